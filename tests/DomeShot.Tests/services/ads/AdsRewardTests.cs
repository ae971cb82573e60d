/*
 * Drives rewarded and interstitial ads through AdsHandler on a simulated scene and checks when a
 * reward is paid, what taps and Escape do, and how failed loads are retried. Each test builds its
 * own AdsFixture, asks for an ad, moves simulated time by steps or seconds, then reads the
 * overlay, the ad service, the event counts and the saved preferences. Nothing happens between
 * steps, so the waits in a test are part of what it checks.
 */
using configs.Constants;
using core.sdk;
using platform.storage;
using services.ads;

namespace DomeShot.Tests.Services.Ads
{
    public class AdsRewardTests
    {
        private const string Placement = AdsConstants.Placements.RIGHT_DEBRIEFING_REWARD;

        [Fact]
        public void Two_taps_within_half_a_second_start_one_ad_and_taps_are_blocked_meanwhile()
        {
            using var f = new AdsFixture();
            // The two callbacks add different amounts so the total tells who paid: 1 is the first
            // tap alone, 10 the second alone, 11 both.
            int earned = 0;
            AdsHandler.Reward.SafeShowReward(Placement, () => earned++);
            AdsHandler.Reward.SafeShowReward(Placement, () => earned += 10);

            Assert.True(f.RewardedOnScreen);
            Assert.Equal(1, f.Count(LobbyEvents.BLOCK_ANALYTICS_REWARD));
            Assert.True(f.Scene.Manager.AdsRaycastBlocker.IsBlocking);
            f.Scene.Seconds(0.4f);
            Assert.True(f.Scene.Manager.AdsRaycastBlocker.IsBlocking);
            // 0.4 s and 0.2 s make 0.6 s since the taps, just past the half second, while the ad
            // itself is still running.
            f.Scene.Seconds(0.2f);
            Assert.False(f.Scene.Manager.AdsRaycastBlocker.IsBlocking);
            Assert.True(AdsHandler.Reward.ShowRewardAvailable);

            f.WatchToEnd();
            Assert.Equal(1, earned);
        }

        public enum Ending { RunsToEnd, CloseButton, Escape }

        [Theory]
        [InlineData(Ending.RunsToEnd, 1)]
        [InlineData(Ending.CloseButton, 0)]
        [InlineData(Ending.Escape, 0)]
        public void A_rewarded_ad_pays_only_when_watched_to_the_end(Ending ending, int paid)
        {
            using var f = new AdsFixture();
            int earned = 0;
            AdsHandler.Reward.SafeShowReward(Placement, () => earned++);
            f.Scene.Step();
            Assert.True(f.Overlay.IsShown);
            Assert.Equal(Placement, f.Overlay._placement.Value);
            Assert.Equal("Ends in 15 s", f.Overlay._countdown.Value);

            // Three seconds into a countdown of 15 leaves the ad unfinished, so closing it here
            // must not pay.
            f.Scene.Seconds(3f);
            switch (ending)
            {
                case Ending.RunsToEnd: f.WatchToEnd(); break;
                case Ending.CloseButton: f.TapClose(); break;
                case Ending.Escape: f.PressEscape(); break;
            }
            f.Scene.Step();

            Assert.False(f.Ads.IsShowing);
            Assert.False(f.Overlay.IsShown);
            Assert.Equal(paid, earned);
            // The saved skip reserve moves together with the reward: 1 after a full view, 0 after
            // an early close.
            Assert.Equal(paid, Preferences.GetInt(AdsReward.RESERVE_SKIPPING_ADS));
            // The next ad loads for the next offer.
            f.WaitForAds();
        }

        [Fact]
        public void Escape_on_an_ad_closes_the_ad_and_not_the_dialog_behind_it()
        {
            using var f = new AdsFixture();
            int backs = 0;
            ui.dialogs.SystemBackButton.EnableButton();
            // The listener stands for the dialog behind the ad; an Escape that got past the ad
            // would raise backs above 0.
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(() => backs++);
            AdsHandler.Reward.SafeShowReward(Placement, null);
            f.Scene.Seconds(2f);

            f.PressEscape();

            Assert.False(f.Ads.IsShowing);
            Assert.Equal(0, backs);
        }

        [Fact]
        public void Offline_a_rewarded_request_opens_the_no_ad_dialog_and_never_pays()
        {
            using var f = new AdsFixture();
            f.GoOffline();
            int earned = 0;

            AdsHandler.Reward.SafeShowReward(Placement, () => earned++);
            f.Scene.Seconds(1f);

            Assert.False(f.Ads.IsShowing);
            Assert.True(f.NoAdDialogOpen);
            Assert.Equal(0, f.Count(LobbyEvents.BLOCK_ANALYTICS_REWARD));
            Assert.Equal(0, earned);
        }

        [Fact]
        public void Failed_loads_retry_after_one_second_doubling_to_a_minute_and_a_load_starts_over()
        {
            using var f = new AdsFixture();
            // Set before the interstitial is shown, so the ad already loaded still plays and the
            // load that follows it is the first to fail.
            f.Ads.SimulateNoFill = true;
            var failures = new List<double>();
            f.Ads.AdFailedToLoad += (ad, _) =>
            {
                // Only interstitial failures are timed; a rewarded load failing in between would
                // break up the gaps.
                if (ad.Format == platform.services.AdFormat.Interstitial) failures.Add(f.Host.Runtime.Time.RealtimeSinceStartup);
            };
            f.Played = 5;
            AdsHandler.Interstitial.SetLastMatchResult(false, false, false);
            AdsHandler.Interstitial.ShowInterstitial(AdsConstants.Placements.INTER_ON_MATCH_WIN, null);
            f.WatchToEnd();

            // Nine failures give the eight gaps compared below. They need about 183 s of waits
            // plus the loads, and the loop gives up after 5400 steps of 0.1 s, or 540 s.
            for (int i = 0; i < 9 * 60 * 10 && failures.Count < 9; i++) f.Host.Step(1, 0.1f);

            // Each gap is the retry's wait plus the network's one-second load.
            double load = f.Settings.AdLoadDelaySeconds;
            // Failures 3 s apart with a load of 1 s give a wait of 2. Rounding takes up the error
            // of the 0.1 s steps.
            double[] waits = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a - load)).ToArray();
            Assert.Equal(new double[] { 1, 2, 4, 8, 16, 32, 60, 60 }, waits);

            f.Ads.SimulateNoFill = false;
            // The retry already pending may have up to a minute left, so the load is awaited
            // rather than expected at once.
            f.Host.StepUntil(() => f.Ads.IsInterstitialLoaded(f.Settings.InterstitialAdUnitId), 61 * 60);
            Assert.Equal(1f, AdsHandler.Interstitial.Retry.NextDelay);
        }
    }
}
