/*
 * Checks what EndMatchInfo works out from a finished match and what it writes to the save.
 * AccrualRig plays the match out or leaves it, and Show then brings up the result, pays the
 * rewards and fills MatchRewardInfo. Conditions such as tutorials, road rewards and the piggy bank
 * live in the static save, so they are set before the match and the balances are compared before
 * and after. Further tests cover repeated showings, the end window's own accruals with their
 * analytics lines, and the per-character task counters.
 */
using configs.Constants;
using data.catalogue;
using data.configs;
using data.save;
using platform.storage;
using results.debriefing;
using Xunit;

namespace DomeShot.Tests.Results.Debriefing
{
    public class EndMatchInfoTests
    {
        /// <summary>
        /// Marks the road rewards 0 to count - 1 as obtained, so 3 writes the keys 0, 1 and 2. A
        /// count of 0 leaves the save as it was.
        /// </summary>
        private static void ObtainGloryRoadRewards(int count)
        {
            for (int i = 0; i < count; i++) GetData.SetInt<CollectionsData>(CollectionType.RewardKey, i);
        }

        /// <summary>
        /// Puts the save in the state in which wins fill the piggy bank: the store tutorial done,
        /// ten more matches played and the bank at level 1. Call it before the match is shown, or
        /// the deposit stays 0.
        /// </summary>
        private static void OpenPiggyBank()
        {
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            for (int i = 0; i < 10; i++) GetData.IncrementInt<PlayerData>(PlayerDataType.PlayedMatches, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_CURRENT_LEVEL, 1);
        }

        // Built-in values: glory-road trophies 30 / 12 / 4, coins 30 / 15 / 8; the last tutorial milestone is the third road reward.
        // Until the win-streak tutorial is closed every match is paid as a win: the title keeps the result as played,
        // the figures are what was paid.
        [Theory]
        [InlineData(3, 1, false, true, 3, MatchResult.Won, 30, 30)]
        [InlineData(2, 2, false, true, 3, MatchResult.Draw, 12, 15)]
        [InlineData(0, 2, false, true, 3, MatchResult.Lose, 4, 8)]
        [InlineData(2, 2, false, true, 1, MatchResult.Draw, 30, 15)]
        [InlineData(0, 2, false, true, 0, MatchResult.Lose, 30, 8)]
        [InlineData(3, 0, true, true, 3, MatchResult.Lose, 0, 0)]
        [InlineData(0, 2, false, false, 3, MatchResult.Lose, 30, 30)]
        [InlineData(2, 2, false, false, 3, MatchResult.Draw, 30, 30)]
        [InlineData(3, 0, true, false, 3, MatchResult.Lose, 0, 0)]
        public void The_result_decides_the_title_and_the_figures_shown_are_what_was_paid(int player, int enemy, bool leave,
            bool winStreakTutorialClosed, int roadRewards, MatchResult result, int trophies, int coins)
        {
            using var rig = new AccrualRig();
            // Three rules overlap in the data. With the tutorial open, a match that was played out
            // pays 30 / 30 whatever the score. With it closed, coins follow the result, but
            // trophies stay at the win's 30 until the third road reward: 0:2 with no road rewards
            // pays 30 trophies and 8 coins, with three it pays 4 and 8. Leaving overrides both, so
            // even a 3:0 lead becomes Lose with 0 / 0.
            if (winStreakTutorialClosed) Preferences.SetInt(match.MathDataSaver.WINS_TRIKE_TUTOR, 1);
            ObtainGloryRoadRewards(roadRewards);
            int coinsBefore = AccrualRig.Coins;
            int trophiesBefore = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            (int trophies, int coins)? accrued = null;
            MatchRewardInfo sent = null;
            // Subscribed before the match and its showing, since the figures are announced while
            // these run.
            rig.Info.GetAccrualReward += (t, c) => accrued = (t, c);
            rig.Info.MatchRewardInfoSend += m => sent = m;
            if (leave) rig.Leave(player, enemy); else rig.PlayOut(player, enemy);
            rig.Show();

            Assert.Equal(result, rig.Info.MatchResult);
            // The same two figures are checked in the event, the save, the bundle and
            // EndMatchData, so none of them can drift from what was really paid.
            Assert.Equal((trophies, coins), accrued);
            Assert.Equal(coins, AccrualRig.Coins - coinsBefore);
            Assert.Equal(trophies, GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies) - trophiesBefore);
            Assert.Equal(trophies, sent.TrophiesMatchInfo.RewardByMatch);
            Assert.Equal(coins, sent.CoinsRewardInfo.RewardByMatch);
            Assert.Equal(coins, rig.Info.EndMatchData.GetNumberOfCoins());
            // Leaving forfeits the other rewards as well, including rank trophies, which are
            // neither won nor lost.
            if (leave)
            {
                Assert.Equal(0, sent.TokensMatchInfo.RewardByMatch);
                Assert.Equal(0, sent.RespectMathInfo.RewardByMatch);
                Assert.Equal(0, sent.RankTrophiesMatchInfo.RewardByMatch);
            }
        }

        /// <summary>
        /// The bonus is cut to a whole number before it is added: 10% of 30 is 3, giving 33, while
        /// 10% of 5 is 0.5 and adds nothing. A zero or negative boost leaves the coins unchanged.
        /// </summary>
        [Theory]
        [InlineData(30, 10, 33)]
        [InlineData(5, 10, 5)]
        [InlineData(30, 0, 30)]
        [InlineData(30, -5, 30)]
        public void The_season_coin_bonus_is_a_truncated_percentage(int coins, int boost, int expected) =>
            Assert.Equal(expected, match.MathDataSaver.WithCoinBoost(coins, boost));

        [Fact]
        public void A_won_match_shows_the_boosted_coins()
        {
            using var rig = new AccrualRig();
            // The victory coins are fixed at 30 so that the expected 33 does not depend on the
            // built-in configuration.
            rig.RankConfig.CoinsReward.CoinsForVictory = 30;
            GetData.SetInt<SeasonPassData>(SeasonPassDataType.CoinsBoost, 10);
            rig.PlayOut(2, 1);
            rig.Show();
            Assert.Equal(33, rig.Info.MatchRewardInfo.CoinsRewardInfo.RewardByMatch);
        }

        /// <summary>
        /// The deposit follows the score as played: the win-streak tutorial is still open here and
        /// pays these matches as wins, yet 1:1 and 0:2 put nothing in. For a win it is the player's
        /// own goals, not the goal difference, so 3:1 gives 3.
        /// </summary>
        [Theory]
        [InlineData(3, 1, true, 3)]
        [InlineData(1, 0, true, 1)]
        [InlineData(1, 1, true, 0)]
        [InlineData(0, 2, true, 0)]
        [InlineData(3, 1, false, 0)]
        public void An_open_piggy_bank_takes_the_players_goals_of_a_win(int player, int enemy, bool open, int deposit)
        {
            using var rig = new AccrualRig();
            if (open) OpenPiggyBank();
            rig.PlayOut(player, enemy);
            rig.Show();
            Assert.Equal(deposit, rig.Info.MatchRewardInfo.PiggyBankMathInfo.RewardByMatch);
            Assert.Equal(deposit, Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_DEPOSIT));
        }

        [Fact]
        public void A_showing_again_after_the_match_shows_the_same_figures_and_writes_nothing()
        {
            using var rig = new AccrualRig(gloryRoadDone: false);
            OpenPiggyBank();
            ObtainGloryRoadRewards(3);
            rig.PlayOut(2, 0);
            // Taken after the match but before Show, so the differences below prove that the coins
            // and the rank trophies are written by the showing.
            int coinsBefore = AccrualRig.Coins, rankBefore = AccrualRig.RankTrophiesOfCurrent;

            rig.Show();
            int coinsAfter = AccrualRig.Coins, rankAfter = AccrualRig.RankTrophiesOfCurrent;
            int deposit = Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_DEPOSIT);
            MatchRewardInfo first = rig.Info.MatchRewardInfo;
            Assert.Equal(30, coinsAfter - coinsBefore);
            Assert.True(rankAfter > rankBefore);
            Assert.Equal(2, deposit);
            // SavesCount is the direct sign of a write; the second showing has to leave it at 1.
            Assert.Equal(1, rig.F.Manager.MathDataSaver.SavesCount);

            // Under another dialog and back, as a hidden dialog returns.
            rig.Hide();
            // Showing the same match again has to rebuild the figures without paying: a second
            // payment would double the coins and raise the deposit from 2 to 4.
            rig.Show();
            Assert.Equal(MatchResult.Won, rig.Info.MatchResult);
            Assert.Equal((2, 0), (rig.Info.PlayerScore, rig.Info.EnemyScore));
            Assert.Equal(first.CoinsRewardInfo.RewardByMatch, rig.Info.MatchRewardInfo.CoinsRewardInfo.RewardByMatch);
            Assert.Equal(first.RankTrophiesMatchInfo.RewardByMatch, rig.Info.MatchRewardInfo.RankTrophiesMatchInfo.RewardByMatch);
            Assert.Equal(2, rig.Info.MatchRewardInfo.PiggyBankMathInfo.RewardByMatch);
            Assert.Equal(coinsAfter, AccrualRig.Coins);
            Assert.Equal(rankAfter, AccrualRig.RankTrophiesOfCurrent);
            Assert.Equal(deposit, Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_DEPOSIT));
            Assert.Equal(1, rig.F.Manager.MathDataSaver.SavesCount);

            // The next match writes again.
            rig.Hide();
            rig.PlayOut(1, 0);
            rig.Show();
            Assert.Equal(2, rig.F.Manager.MathDataSaver.SavesCount);
            // The deposit adds up across matches: 2 goals from the first win and 1 from this one.
            Assert.Equal(3, Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_DEPOSIT));
        }

        /// <summary>
        /// The three calls on EndMatchInfo that the accrual test can make once the result is on
        /// screen; each credits a different amount.
        /// </summary>
        public enum EndWindowHook { FollowUpAfterPause, RewardIncreased, BackButton }

        // The end window's paths credit the match coins and report them: the change on the player's card, a coins
        // source "Match" and its accrual; offline the coins still arrive and nothing is sent.
        [Theory]
        [InlineData(EndWindowHook.FollowUpAfterPause, true, 30)]
        [InlineData(EndWindowHook.RewardIncreased, true, 60)]
        [InlineData(EndWindowHook.BackButton, true, 0)]
        [InlineData(EndWindowHook.FollowUpAfterPause, false, 30)]
        public void The_end_windows_accrual_credits_the_coins_and_reports_them_while_online(EndWindowHook hook, bool online, int credited)
        {
            using var rig = new AccrualRig();
            // The reporter and the online state are set up before the match, so whatever the match
            // itself sends is already in the file when the earlier lines are counted.
            services.analytics.AnalyticsSaveReporter.Install();
            if (online) DomeShot.Tests.Services.Analytics.AnalyticsFile.GoOnline(rig.F.Host);
            rig.PlayOut(3, 1);
            rig.Show();
            // Read after Show, so the match's own payment is part of the starting balance and the
            // difference is the hook's credit alone.
            int before = AccrualRig.Coins;
            // The whistle's own payment has told the card its balance already; only what the hook sends counts here.
            int earlierLines = DomeShot.Tests.Services.Analytics.AnalyticsFile.Lines(rig.F.Host).Count();

            switch (hook)
            {
                case EndWindowHook.FollowUpAfterPause: rig.Info.FollowUpAfterPause(); break;
                case EndWindowHook.BackButton: rig.Info.OnRewardBackButtonClicked(); break;
                default:
                    // The amount credited is the one in the data passed in: all 60 coins are
                    // added, not just the 30 above the normal reward.
                    var doubled = new EndMatchData();
                    doubled.SetNumberOfCoins(60);
                    rig.Info.OnRewardIncreased(doubled);
                    break;
            }

            Assert.Equal(before + credited, AccrualRig.Coins);
            // The lines are only appended, so skipping the earlier count leaves those the hook
            // caused.
            var lines = DomeShot.Tests.Services.Analytics.AnalyticsFile.Lines(rig.F.Host).Skip(earlierLines).ToList();
            var sources = lines.Where(l => l.TryGetProperty("event", out var e) && e.GetString() == services.analytics.ReceiveCurrencyEvents.COINS_SOURCE)
                .Select(l => l.GetProperty("params")).ToList();
            var accruals = lines.Where(l => l.TryGetProperty("currencyAccrual", out _)).Select(l => l.GetProperty("currencyAccrual")).ToList();
            var balances = lines.Where(l => l.TryGetProperty("userProperty", out var n) && n.GetString() == "Coins_Balance").ToList();
            // Two cases must stay silent for different reasons: offline, 30 coins are credited but
            // not reported, and the back button credits nothing, so there is nothing to report.
            if (!online || credited == 0)
            {
                Assert.Empty(sources);
                Assert.Empty(accruals);
                Assert.Empty(balances);
                return;
            }
            var sent = Assert.Single(sources);
            Assert.Equal("Match", sent.GetProperty("Source").GetString());
            Assert.Equal(credited, sent.GetProperty("Amount").GetInt32());
            // The source event carries the balance after the credit, while Amount carries the
            // credit itself.
            Assert.Equal(AccrualRig.Coins, sent.GetProperty("Coins_Balance").GetInt32());
            var accrual = Assert.Single(accruals);
            Assert.Equal(("CoinsForVictory", credited, "Coins", "earned"), (accrual.GetProperty("currency").GetString(),
                accrual.GetProperty("amount").GetInt32(), accrual.GetProperty("source").GetString(), accrual.GetProperty("type").GetString()));
            // The card learnt the balance when the coins first moved; from then on it is sent the changes.
            Assert.Equal(credited, balances[^1].GetProperty("value").GetInt32());
        }

        [Fact]
        public void A_loss_takes_rank_trophies_and_reports_the_signed_change()
        {
            using var rig = new AccrualRig();
            ObtainGloryRoadRewards(3);
            var player = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            // Starts the character on 20 rank trophies, so that the defeat has something to take
            // away.
            GetData.Get<RankData>().SetRankDataBy(player, RankDataType.Trophies, 20);
            int lose = rig.RankConfig.RewardsOnRank[1].TrophiesForLose;
            rig.PlayOut(0, 1);
            rig.Show();
            // Guards the test itself: if the configured loss were zero or positive, the checks
            // below would no longer show a loss.
            Assert.True(lose < 0);
            Assert.Equal(20, rig.Info.MatchRewardInfo.RankTrophiesMatchInfo.RewardBeforeMatch);
            Assert.Equal(lose, rig.Info.MatchRewardInfo.RankTrophiesMatchInfo.RewardByMatch);
            Assert.Equal(20 + lose, AccrualRig.RankTrophiesOfCurrent);
        }

        /// <summary>
        /// The limit belongs to the wider value: 19 still gives -10 and 20 already gives -3. The
        /// first argument is null, so the spacing has to be returned without a text to apply it to.
        /// </summary>
        [Theory]
        [InlineData(19, -10f)]
        [InlineData(20, -3f)]
        public void Score_spacing_tightens_below_twenty(int score, float spacing) =>
            Assert.Equal(spacing, EndMatchInfo.SetUpScore(null, score, 0f));

        [Fact]
        public void An_empty_opponent_name_shows_the_training_bot()
        {
            using var rig = new AccrualRig();
            Preferences.SetString(PreferenceKeyCatalogue.BotOpponents.AI_NAMES, string.Empty);
            Assert.Equal(platform.localization.Localization.Translate(EndMatchInfo.TRAINING_BOT_NAME), EndMatchInfo.OpponentName());
            // Without this, a missing translation could pass, because both sides of the check
            // above might simply return the key.
            Assert.NotEqual(EndMatchInfo.TRAINING_BOT_NAME, EndMatchInfo.OpponentName());
        }

        // Outside the tower the debriefing counts the played and won match for the worn character; a tower match
        // has been counted by the match itself as it ended, so its debriefing adds nothing.
        [Theory]
        [InlineData(false, 2, 0, 1, 1)]
        [InlineData(false, 0, 2, 1, 0)]
        [InlineData(true, 2, 0, 0, 0)]
        public void The_debriefing_counts_the_worn_characters_match_outside_the_tower(bool tower, int player, int enemy, int played, int won)
        {
            using var rig = new AccrualRig();
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            // Installed before the match is shown, because the counters read at the end depend on
            // it.
            daily.tasks.DailyTaskPhase.Install();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            // The rewards are initialised and handed to the game before a collection is asked for,
            // and the skin set then decides which character the match is counted for.
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
            core.Game.CurrentSkinSet = rewards.GetCollection<CharactersCollection>(RewardCollectionType.Character).GetCharacterSkinSet(CharacterNames.Harly);
            const string worn = nameof(CharacterNames.Harly);
            rig.PlayOut(player, enemy);
            // The tower flag is set after the match has been played, so the match does not count
            // itself as a tower match and any count found below would have to come from the
            // debriefing.
            if (tower) Preferences.SetInt(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            rig.Show();

            // Counters are kept per task and character, so the key is built from the same
            // character name that is worn.
            int Counted(data.save.DailyTaskName kind) =>
                Preferences.GetInt(daily.tasks.DailyTaskCounters.Key(kind, worn));
            Assert.Equal(played, Counted(data.save.DailyTaskName.DailyTaskPlayCharacter));
            Assert.Equal(won, Counted(data.save.DailyTaskName.DailyTaskWinCharacter));
            // The tower counters stay at 0 in both modes: the debriefing must not count a tower
            // match a second time.
            Assert.Equal(0, Counted(data.save.DailyTaskName.DailyTaskNamePlayCharacterInTower));
            Assert.Equal(0, Counted(data.save.DailyTaskName.DailyTaskNameWinCharacterInTower));
        }
    }
}
