/*
 * Plays a won match in the booted game and follows its crystals from the debriefing to the piggy
 * button in the lobby. The bank is credited before the lobby shows, but the button holds the new
 * crystals back from its fill until the flying icons have landed. The test therefore compares the
 * stored bank, the button's text and the update event at three points: after the match, in flight
 * and after landing.
 */
using configs.Constants;
using core.eventsystem;
using daily;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using platform.storage;
using results.debriefing;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Daily.PiggyBank
{
    /// <summary>The booted game: the crystals a won match put in the bank fly from the debriefing into the hub's piggy button.</summary>
    public sealed class PiggyBankLobbyFlightTests
    {
        /// <summary>
        /// Reads the fill as the player sees it, which can lag behind the stored bank.
        /// </summary>
        private static string Fill(PiggyBankLobbyController button) => button._progressBar._taskProgressText.Value;

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void After_a_won_match_the_crystals_fly_into_the_piggy_button_whose_fill_counts_them_when_they_land(bool doubled)
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            // The new bank's first crystals.
            Assert.Equal(10, PiggyBankData.GetCurrentBank());
            var heard = new List<float>();
            float clock = 0f;
            // The handler reads the clock when the event fires, and the clock moves only in the
            // two frame loops below.
            var subs = new Subscriptions().On(PiggyBankEvents.UPDATE_VISUAL, () => heard.Add(clock));

            DebriefingDialog debriefing = DomeShot.Tests.Lobby.LobbyProfiles.PlayToDebriefing(boot, 3, 1);
            Assert.Equal(MatchResult.Won, debriefing._endMatchInfo.MatchResult);
            if (doubled)
            {
                // The doubled reward needs a rewarded ad watched to its end, so the test waits for
                // the local ad, completes it and leaves time for the result to be applied.
                var ads = (platform.services.LocalAdsService)platform.services.ServiceRegistry.Current.Ads;
                debriefing._adsController.OnRightButton();
                boot.FramesUntil(() => ads.IsShowing, 10 * 60);
                ads.CompleteCurrentAd(true);
                boot.Frames(150);
            }
            // A win puts in 3 crystals and the ad makes it 6, so the bank goes from 10 to 13 or
            // 16.
            int crystals = doubled ? 6 : 3;
            Assert.Equal(10 + crystals, PiggyBankData.GetCurrentBank());
            Assert.Equal(crystals, debriefing._endMatchInfo.MatchRewardInfo.PiggyBankMathInfo.RewardByMatch);

            var lobby = (LobbyDialog)core.Dialogs.DialogManager.Instance.GetDialog(nameof(LobbyDialog));
            PiggyBankLobbyController button = lobby._piggyBankLobbyController;
            PiggyBankItemAnimation bar = button._rewardBar;
            // The bar must be among the lobby's animation items, or the lobby would not play its
            // flight.
            Assert.Contains(bar, lobby._animationController._animationItems);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            GameObject first = bar._rewardIconsObjects[0];
            boot.FramesUntil(() => first.ActiveInHierarchy, 2 * 60);
            // Drops updates heard before the first icon appeared, so the check in flight covers
            // only the flight itself.
            heard.Clear();

            // On their way the crystals are not in the fill yet; the bar's badge tells how many come.
            Assert.True(button.IsShown);
            Assert.Equal("+" + crystals, bar._rewardText.Value);
            // The bank already stores 13 or 16 here, but the button still shows 10.
            Assert.Equal("10/20", Fill(button));
            System.Numerics.Vector3 end = bar._rewardIconEndTransform.Position;
            float startDistance = System.Numerics.Vector3.Distance(first.Transform.Position, end);
            for (int i = 0; i < 30; i++)
            {
                boot.Frames();
                clock += TestHost.FrameSeconds;
            }
            Assert.True(System.Numerics.Vector3.Distance(first.Transform.Position, end) < startDistance);
            Assert.Equal("10/20", Fill(button));
            Assert.Empty(heard);

            // The last crystal lands: the bank refreshes and the button counts them in.
            for (int i = 0; i < 120; i++)
            {
                boot.Frames();
                clock += TestHost.FrameSeconds;
            }
            Assert.NotEmpty(heard);
            // Once landed, the fill reads 13/20 or 16/20, and the button holds nothing back.
            Assert.Equal($"{10 + crystals}/20", Fill(button));
            Assert.Equal(0, button.HeldCrystals);
            Assert.All(bar._rewardIconsObjects, icon => Assert.False(icon.ActiveSelf));
            subs.Clear();
        }
    }
}
