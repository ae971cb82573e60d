/*
 * Boots the whole game through BootHost, plays a match from the lobby and checks both the
 * debriefing and the lobby counters that follow it. The tests share one path: first start,
 * PlayFromLobby, an end to the match, WaitForDebriefing, then a tap on the debriefing's main
 * button that brings the lobby back. The first test lets the match run out, the second leaves it
 * early and the third forces a win through WinNow. Amounts read from GetData are the reference for
 * what the screens show. LobbyDialog.AfterMatchRoutinesDone is a static count, so it is compared
 * with a value taken earlier, not with a fixed number.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using platform.localization;
using platform.ui;
using results.debriefing;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The real game: a match from the lobby, the debriefing flown in after it, and the way back to the lobby.</summary>
    public class AfterMatchRoutineTests
    {
        /// <summary>
        /// Comparing the nullable result with true makes a missing manager count as "no match", so
        /// this can be polled while the lobby is still up.
        /// </summary>
        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        private static void PlayFromLobby(BootHost boot)
        {
            // Shown can give null, and the next line uses the dialog's MainButton unchecked, so
            // this wait must come first.
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => MatchActive, 8 * 60);
            boot.Frames(30);
        }

        /// <summary>
        /// The limit depends on how the match ends: 110 * 60 frames for one played out, 20 * 60
        /// after WinNow and 120 after leaving early.
        /// </summary>
        private static DebriefingDialog WaitForDebriefing(BootHost boot, int maxFrames)
        {
            boot.FramesUntil(() => boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, maxFrames);
            DebriefingDialog debriefing = boot.Shown<DebriefingDialog>();
            // Turns a debriefing that never came into a clear failure here instead of a null
            // reference in the calling test.
            Assert.NotNull(debriefing);
            return debriefing;
        }

        /// <summary>
        /// Gives the title in the current language, so the tests do not depend on which one the
        /// boot chose. Any result but Won and Draw falls to the lost title, Default included, which
        /// is why the first test rules out Default before comparing titles.
        /// </summary>
        private static string Title(MatchResult result) => Localization.Translate(result switch
        {
            MatchResult.Won => EndMatchInfo.TITLE_WON,
            MatchResult.Draw => EndMatchInfo.TITLE_DRAW,
            _ => EndMatchInfo.TITLE_LOST,
        });

        [Fact]
        public void A_played_match_ends_in_the_debriefing_and_its_exit_hands_the_rewards_to_the_lobby()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // A won match first offers the finishing move; waving it away leads on to the debriefing.
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            PlayFromLobby(boot);
            // Nothing steers this match, so the checks below must hold for a win, a draw or a
            // loss; that is why the title is derived from the result and the coins only have to be
            // above zero.
            DebriefingDialog debriefing = WaitForDebriefing(boot, 110 * 60);
            EndMatchInfo info = debriefing._endMatchInfo;
            Assert.True(info.WritesThisShowing);
            Assert.NotEqual(MatchResult.Default, info.MatchResult);
            Assert.Equal(Title(info.MatchResult), info._titleText.Value);
            Assert.Equal(info.PlayerScore.ToString(), info._playerScoreText.Value);
            Assert.Equal(info.EnemyScore.ToString(), info._opponentScoreText.Value);
            Assert.True(info.MatchRewardInfo.CoinsRewardInfo.RewardByMatch > 0);

            var lobby = (LobbyDialog)core.Dialogs.DialogManager.Instance.GetDialog(nameof(LobbyDialog));
            boot.Frames(70);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            boot.Frames(2);
            // Read after the exit, so the match's coins are already in this amount and the lobby
            // counter has to arrive at it.
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            Assert.False(debriefing.IsAdsEnd);
            // The hand-off has its 3 s before the lobby goes on.
            int done = LobbyDialog.AfterMatchRoutinesDone;
            // 2.8 s and then 0.4 s put one check on each side of the 3 s mark. At 2.8 s the
            // counter has reached the saved coins but the routine is still running; at 3.2 s it
            // has finished exactly once.
            boot.Host.Advance(2.8f);
            Assert.Equal(coins, lobby._coinsCounter.Shown);
            Assert.Equal(done, LobbyDialog.AfterMatchRoutinesDone);
            boot.Host.Advance(0.4f);
            Assert.Equal(done + 1, LobbyDialog.AfterMatchRoutinesDone);
            // The balance is read again instead of reusing coins, because the glory road can pay
            // coins of its own once the lobby goes on.
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LobbyDialog.COINS_FORMAT,
                GetData.GetInt<BankData>(BankDataType.Coins)), boot.Shown<LobbyDialog>()._coins.Value);
        }

        [Fact]
        public void A_match_left_early_shows_a_loss_without_rewards()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // A won match first offers the finishing move; waving it away leads on to the debriefing.
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            PlayFromLobby(boot);
            // Taken before the match is left, so that a payment made on leaving would show as a
            // difference below.
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            DebriefingDialog debriefing = WaitForDebriefing(boot, 120);
            EndMatchInfo info = debriefing._endMatchInfo;
            Assert.Equal(MatchResult.Lose, info.MatchResult);
            Assert.Equal(Title(MatchResult.Lose), info._titleText.Value);
            MatchRewardInfo figures = info.MatchRewardInfo;
            // One tuple covers coins, trophies, tokens and rank trophies, so a failure prints all
            // four figures together.
            Assert.Equal((0, 0, 0, 0), (figures.CoinsRewardInfo.RewardByMatch, figures.TrophiesMatchInfo.RewardByMatch,
                figures.TokensMatchInfo.RewardByMatch, figures.RankTrophiesMatchInfo.RewardByMatch));
            // The figures above are only what the debriefing holds; this checks that the saved
            // balance did not move either.
            Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));

            boot.Frames(70);
            // Taken before the tap, unlike in the first test: with nothing to hand over, the
            // routine could finish during the wait for the lobby and would then be missed.
            int done = LobbyDialog.AfterMatchRoutinesDone;
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            // Nothing was handed over, so the lobby goes on almost at once.
            boot.Host.Advance(0.2f);
            Assert.Equal(done + 1, LobbyDialog.AfterMatchRoutinesDone);
        }

        /// <summary>Ends the running match at once with the player ahead.</summary>
        private static void WinNow(BootHost boot)
        {
            // Needs a running match, since Instance is used unchecked. The order counts: the
            // scores go in first, then the event has the result updated from 3 to 1, and only then
            // is the clock set to 1 so that the match runs out.
            BaseGameManager m = BaseGameManager.Instance;
            m.PlayerScore = 3;
            m.EnemyScore = 1;
            EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
            m.SetRealTime(1);
        }

        // The bank has the match coins and trophies (doubled by the left x2) the moment the debriefing is left; the
        // lobby's counters must still show the amounts from before the match while the icons fly, then count up.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void After_a_won_match_the_lobby_counters_hold_the_old_coins_and_trophies_while_the_icons_fly_then_count_to_the_saved_amounts(bool doubled)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            // The road would pay its own coins as it opens after the fly-in.
            LobbyProfiles.TakeWholeGloryRoad();
            PlayFromLobby(boot);
            // Both starting amounts are read after the glory road was taken, so its payments are
            // already inside them and do not blur the sums below.
            int before = GetData.GetInt<BankData>(BankDataType.Coins);
            int trophiesBefore = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            WinNow(boot);
            DebriefingDialog debriefing = WaitForDebriefing(boot, 20 * 60);
            Assert.Equal(MatchResult.Won, debriefing._endMatchInfo.MatchResult);
            int coins = debriefing._endMatchInfo.MatchRewardInfo.CoinsRewardInfo.RewardByMatch;
            Assert.True(coins > 0);
            // Being shown is not enough for a tap to count: the dialog must accept input and its
            // button must be interactable and visible.
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            if (doubled)
            {
                // The cast gives the test control over the ad: it waits until one is loaded, the
                // tap shows it, and CompleteCurrentAd(true) ends it. The frames after that leave
                // time for the doubled reward to be saved before the bank is read.
                var ads = (platform.services.LocalAdsService)platform.services.ServiceRegistry.Current.Ads;
                Button left = debriefing._adsController._leftButton;
                boot.FramesUntil(() => ads.IsRewardedLoaded(DebriefingRewardAdsController.LEFT_PLACEMENT) && left.Interactable && left.GameObject.ActiveInHierarchy, 10 * 60);
                boot.Tap(left);
                Assert.True(ads.IsShowing);
                ads.CompleteCurrentAd(true);
                boot.Frames(150);
            }
            // The main button has not been tapped yet, so the coins are saved while the debriefing
            // is still up. With 500 before and 40 for the match, the bank must hold 540, or 580
            // after the ad.
            int bank = GetData.GetInt<BankData>(BankDataType.Coins);
            Assert.Equal(before + (doubled ? 2 : 1) * coins, bank);
            int trophies = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            Assert.True(trophies > trophiesBefore);

            var lobby = (LobbyDialog)core.Dialogs.DialogManager.Instance.GetDialog(nameof(LobbyDialog));
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            // The first coin icon turning active marks the start of the flight. At that moment the
            // bank already holds the new amounts, so a counter that simply read the save would
            // fail the next checks.
            Transform icon = lobby._coinsCounter._bar._rewardIconsObjects[0].Transform;
            boot.FramesUntil(() => icon.GameObject.ActiveInHierarchy, 2 * 60);
            Assert.Equal(before, lobby._coinsCounter.Shown);
            Assert.Equal(trophiesBefore, lobby._trophiesCounter.Shown);
            Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, LobbyDialog.COINS_FORMAT, before), lobby._coins.Value);

            boot.Host.Advance(3.2f);
            // The won trophies reach the glory road's first milestones: its coins may have landed on top by now.
            int road = GetData.GetInt<BankData>(BankDataType.Coins) - bank;
            // Just two surpluses pass, none or the first entry's amount. With a bank of 580 and an
            // entry of 50, a balance of 580 or 630 is accepted and 600 is not.
            Assert.True(road == 0 || road == gloryRoad.GloryRoadProgress.Entries[0].Amount, $"{road} coins besides the match's");
            Assert.Equal(bank + road, lobby._coinsCounter.Shown);
            Assert.Equal(trophies, lobby._trophiesCounter.Shown);
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LobbyDialog.COINS_FORMAT, bank + road), lobby._coins.Value);
        }
    }
}
