/*
 * Checks the debriefing dialog against the saved balances rather than against fixed figures. The
 * first test boots the game, plays a match to its debriefing and compares the difference in coins
 * and trophies with the row texts. The second drives a DebriefingScene by hand through a training
 * match and a counted win, reusing the same dialog both times. Both read the save before the
 * payment, because afterwards the old balance can only be had from the coin counter or by
 * subtraction. Rows and badges are animated, so the tests let time pass before reading them.
 */
using System.Globalization;
using configs.Constants;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.localization;
using platform.storage;
using results.debriefing;

namespace DomeShot.Tests.Results.Debriefing
{
    /// <summary>What the debriefing tells the player against what the game wrote: the rows, the coin counter, the rank badges.</summary>
    public sealed class DebriefingFiguresTests
    {
        private static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);
        private static int Trophies => GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);

        /// <summary>
        /// Single throws when the dialog has no row of this type or has two, so a lookup also
        /// proves that the row is unique.
        /// </summary>
        private static string RowText(DebriefingDialog debriefing, RewardType type) =>
            debriefing._adsController._rewardItems.Single(i => i.Type == type)._rewardValueText.Value;

        private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);

        // A new player's match is paid as a win until the win-streak tutorial is closed, whatever the score; the title
        // and the score stay the match as played, the rows are what was paid, and the coin counter stands on the
        // balance from before the match.
        [Theory]
        [InlineData(0, 7, false)]
        [InlineData(0, 7, true)]
        [InlineData(3, 1, true)]
        public void The_rows_show_what_the_match_paid_and_the_title_and_score_the_match_as_played(int goals, int against, bool winStreakTutorialClosed)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            // The tutorial key is set after the lobby is reached and before the match starts, so
            // the payment of this match already sees it.
            if (winStreakTutorialClosed) Preferences.SetInt(match.MathDataSaver.WINS_TRIKE_TUTOR, 1);
            // Both balances are taken before play, since the payment is measured as the
            // difference: a balance of 100 that becomes 130 means 30 paid.
            int coinsBefore = Coins, trophiesBefore = Trophies;

            DebriefingDialog debriefing = DomeShot.Tests.Lobby.LobbyProfiles.PlayToDebriefing(boot, goals, against);
            EndMatchInfo info = debriefing._endMatchInfo;
            int paidCoins = Coins - coinsBefore, paidTrophies = Trophies - trophiesBefore;
            // With the tutorial open, 0:7 is paid as Won; once it is closed, 0:7 is paid as Lose
            // and 3:1 as Won. A draw would fall to Lose here, so a drawn score cannot be added to
            // the data without extending this choice.
            MatchResult paidAs = !winStreakTutorialClosed || goals > against ? MatchResult.Won : MatchResult.Lose;
            Assert.Equal(core.Game.ConfigStorage.CharacterRankConfig.GetCoinsReward(paidAs), paidCoins);
            // Holds for the lost match with the tutorial closed too: a defeat still earns some
            // total trophies.
            Assert.True(paidTrophies > 0);

            Assert.Equal(Localization.Translate(goals > against ? EndMatchInfo.TITLE_WON : EndMatchInfo.TITLE_LOST), info._titleText.Value);
            Assert.Equal(goals > against ? MatchResult.Won : MatchResult.Lose, info.MatchResult);
            Assert.Equal((Plain(goals), Plain(against)), (info._playerScoreText.Value, info._opponentScoreText.Value));
            shop.counters.CurrencyController counter = debriefing.GetComponentInChildren<shop.counters.CurrencyController>();
            Assert.True(counter._isDebriefingDialog);
            // The bank already holds the payment at this point, yet the counter must still read
            // the old balance.
            Assert.Equal(Plain(coinsBefore), counter._valueTxt.Value);

            // The rows count up over time, so the wait ends once both show their final signed
            // amount. The 60 frames after it prove that the texts stay there and do not run past
            // the paid figure.
            boot.FramesUntil(() => RowText(debriefing, RewardType.Coins) == DebriefingRewardItem.Signed(paidCoins)
                                   && RowText(debriefing, RewardType.Trophies) == DebriefingRewardItem.Signed(paidTrophies), 10 * 60);
            boot.Frames(60);
            Assert.Equal(DebriefingRewardItem.Signed(paidCoins), RowText(debriefing, RewardType.Coins));
            Assert.Equal(DebriefingRewardItem.Signed(paidTrophies), RowText(debriefing, RewardType.Trophies));
            Assert.Equal(Plain(coinsBefore), counter._valueTxt.Value);
        }

        // The training match is not counted, and its debriefing keeps both ranks out; the reused screen shows both
        // badges again after the next match, each with the trophies that side's rank really moved by.
        [Fact]
        public void The_rank_badges_stay_out_of_the_first_debriefing_only_and_then_show_both_sides_changes()
        {
            using var s = new DebriefingScene(2, 1);
            // Zero played matches makes the coming debriefing the first one, which is the case
            // that hides the badges.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 0);
            match.MatchFlow.RequestLobby(afterMatch: true);
            s.Show();
            s.Seconds(1f);
            // The true argument includes inactive objects; without it the hidden badges would not
            // be found. The array is kept, because the same badges are checked again after the
            // next match.
            RankBarAnimation[] badges = s.Dialog.GetComponentsInChildren<RankBarAnimation>(true);
            Assert.Equal(2, badges.Length);
            Assert.All(badges, b => Assert.False(b.GameObject.ActiveInHierarchy));
            s.Dialog.Close();
            s.Seconds(1f);

            // The next match, won 1:0 and counted at its whistle.
            match.flow.PlayedMatchCount.BeginMatch();
            // The score has to stand before UPDATE_MATCH_RESULT is raised, and the match is
            // counted and saved before the lobby is requested, so the debriefing finds a finished
            // 1:0 win.
            s.Match.Manager.PlayerScore = 1;
            s.Match.Manager.EnemyScore = 0;
            core.eventsystem.EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
            match.flow.PlayedMatchCount.CountAtWhistle();
            s.Match.Manager.TrySaveMathDataAfterMatch();
            match.MatchFlow.RequestLobby(afterMatch: true);
            // Read before Show, because the player's rank trophies move only after this point; a
            // later reading would make the change zero.
            int rankTrophiesBefore = DebriefingScene.RankTrophies;
            s.Show();
            // Stops 0.2 s before the first panel's time is up, when the badges have grown almost
            // to full size and are still on screen.
            s.Seconds(DebriefingValues.Current.FirstPanelSeconds - 0.2f);

            RankBarAnimation player = badges.Single(b => b._isPlayer), opponent = badges.Single(b => !b._isPlayer);
            var progress = s.Dialog.GetComponentInChildren<DebriefingProgressBarAnimation>();
            var mediator = s.Dialog.GetComponentInChildren<DebriefingRankMediator>();
            Assert.All(badges, b => Assert.True(b.GameObject.ActiveInHierarchy && b.Transform.LocalScale.X > 0.9f));
            Assert.Equal(progression.RankSprite.Shipped.For(player.ShownRank), player._rankIcon.SpriteId);
            Assert.Equal(progression.RankSprite.Shipped.For(progress.EnemyRankModel.GetRank()), opponent._rankIcon.SpriteId);

            int playerChange = DebriefingScene.RankTrophies - rankTrophiesBefore;
            // The opponent's change comes from the before and after ranks in the reward info,
            // while the player's comes from the save.
            int opponentChange = progress.EnemyRankRewardInfo.RankAfterMatch.AllTrophies - progress.EnemyRankRewardInfo.RankBeforeMatch.AllTrophies;
            Assert.True(playerChange > 0);
            // Zero is allowed, as a beaten opponent may have nothing to lose; a gain is not.
            Assert.True(opponentChange <= 0, $"the beaten opponent moved by {opponentChange}");
            Assert.Equal(MatchResult.Lose, opponent.Result);
            Assert.Equal(DebriefingRewardItem.Signed(playerChange), mediator._playerTrophies.Value);
            Assert.Equal(DebriefingRewardItem.Signed(opponentChange), mediator._opponentTrophies.Value);
            Assert.True(mediator._playerTrophies.IsActiveAndEnabled && mediator._opponentTrophies.IsActiveAndEnabled);
        }
    }
}
