/*
 * Checks when an interstitial shows, when its callback runs and how the no-ads offer is counted
 * alongside. Apart from one test on a bare AdsInterstitial, each test builds an AdsFixture, sets
 * the matches played and the last result, and makes its requests through the shared AdsHandler.
 * Ask is the common path: it requests the ad, follows it to its end if it came up, and checks that
 * the callback ran exactly once either way. Requests within a test build on each other, because
 * the tier-one turn and the offer count carry over from one to the next.
 */
using configs.Constants;
using core.sdk;
using data.configs;
using platform.storage;
using services.ads;

namespace DomeShot.Tests.Services.Ads
{
    public class AdsInterstitialTests
    {
        public enum Last { Win, Draw, Lose, Left }

        /// <summary>
        /// The flags stand for loss, draw and leaving, in that order; a win is the case where none
        /// is set.
        /// </summary>
        private static void SetResult(Last last) => AdsHandler.Interstitial.SetLastMatchResult(
            last == Last.Lose, last == Last.Draw, last == Last.Left);

        /// <summary>Asks for the interstitial as the debriefing does; returns whether it showed, and checks the callback ran once.</summary>
        private static bool Ask(AdsFixture f)
        {
            int calls = 0;
            AdsHandler.Interstitial.ShowInterstitial(AdsConstants.Placements.INTER_ON_MATCH_WIN, () => calls++);
            bool shown = f.InterstitialOnScreen;
            // A refused request runs the callback before ShowInterstitial returns, so the count is
            // already 1. A shown ad holds it back until the ad is over, so the count is still 0
            // here.
            Assert.Equal(shown ? 0 : 1, calls);
            if (shown)
            {
                f.WatchToEnd();
                Assert.Equal(1, calls);
                // The next ad must be loaded before the test asks again, or a second request could
                // be refused for want of an ad.
                f.WaitForAds();
            }
            return shown;
        }

        /// <summary>
        /// With one match played, the second-match rule decides: a win shows with all three
        /// after-result rules off, and does not show with all three on if that rule is off. A loss
        /// then needs the after-loss rule as well. With three matches played, the rule for the last
        /// result decides, and leaving counts as a loss. Zero matches never pass in this table,
        /// even with an unlock of 0, and 2 played stay below an unlock of 3. The tier-one row is
        /// refused because the first eligible request there is passed over.
        /// </summary>
        [Theory]
        // played, unlock, second-match rule, after win, after draw, after lose, last result, tier one -> shown
        [InlineData(0, 0, true, true, true, true, Last.Win, false, false)]
        [InlineData(2, 3, true, true, true, true, Last.Win, false, false)]
        [InlineData(1, 1, true, false, false, false, Last.Win, false, true)]
        [InlineData(1, 1, false, true, true, true, Last.Win, false, false)]
        [InlineData(1, 1, true, true, true, false, Last.Lose, false, false)]
        [InlineData(1, 1, true, true, true, true, Last.Lose, false, true)]
        [InlineData(1, 1, true, true, true, true, Last.Win, true, false)]
        [InlineData(3, 1, false, true, false, false, Last.Win, false, true)]
        [InlineData(3, 1, false, false, true, true, Last.Win, false, false)]
        [InlineData(3, 1, false, false, true, false, Last.Draw, false, true)]
        [InlineData(3, 1, false, false, false, true, Last.Left, false, true)]
        [InlineData(3, 1, false, true, true, false, Last.Left, false, false)]
        public void The_rules_decide_whether_an_interstitial_shows_and_the_callback_always_runs_once(
            int played, int unlock, bool second, bool afterWin, bool afterDraw, bool afterLose, Last last, bool tierOne, bool shown)
        {
            using var f = new AdsFixture(new Interstitials
            {
                Enabled = true, MatchesToUnlock = unlock, SecondMatchInterstitial = second,
                AfterWinInterstitial = afterWin, AfterDrawInterstitial = afterDraw, AfterLoseInterstitial = afterLose,
            });
            AdsFixture.TierOne(tierOne);
            f.Played = played;
            SetResult(last);

            Assert.Equal(shown, Ask(f));
        }

        [Fact]
        public void A_loss_with_the_after_loss_rule_off_runs_the_offer_step_once_and_shows_nothing()
        {
            // The after-loss rule is left out, so the test relies on it being off by default.
            using var f = new AdsFixture(new Interstitials { Enabled = true, MatchesToUnlock = 1, SecondMatchInterstitial = true, AfterWinInterstitial = true });
            f.Played = 1;
            SetResult(Last.Lose);

            Assert.False(Ask(f));
            // The first step after the network came up raises the offer.
            Assert.Equal(1, f.Count(AdsEvents.SHOW_NO_ADS_OFFER));
            // The tower's event goes out on the same step as the offer.
            Assert.Equal(1, f.Count(AdsEvents.SHOW_NO_ADS_OFFER_IN_TOWER));
        }

        [Fact]
        public void In_a_tier_one_country_every_second_eligible_request_shows_starting_with_the_second()
        {
            using var f = new AdsFixture();
            AdsFixture.TierOne(true);
            f.Played = 5;
            SetResult(Last.Win);

            // ToArray runs the four requests once and in order, which matters because each one
            // moves the turn on for the next.
            bool[] shown = Enumerable.Range(0, 4).Select(_ => Ask(f)).ToArray();

            Assert.Equal(new[] { false, true, false, true }, shown);
        }

        [Fact]
        public void Interstitials_have_no_time_spacing_back_to_back_requests_both_show()
        {
            using var f = new AdsFixture();
            AdsFixture.TierOne(false);
            f.Played = 5;
            SetResult(Last.Win);

            // Ask waits for the next ad to load before it returns, so loading is the only gap
            // between the two requests.
            Assert.True(Ask(f));
            Assert.True(Ask(f));
        }

        [Fact]
        public void The_no_ads_offer_comes_on_steps_1_5_and_9_and_interstitial_closes_share_the_count()
        {
            using var f = new AdsFixture();
            f.Played = 5;
            SetResult(Last.Win);

            // This interstitial's close is step 1 of the offer count and raises the offer, so the
            // loop below begins at 2.
            Assert.True(Ask(f));
            Assert.Equal(1, f.Count(AdsEvents.SHOW_NO_ADS_OFFER));
            var steps = new List<int>();
            // Each call moves the count on by one: steps 2 to 4 give false, 5 true, 6 to 8 false
            // and 9 true.
            for (int step = 2; step <= 9; step++)
                if (AdsHandler.Interstitial.CheckMatchCountAfterOffer()) steps.Add(step);

            Assert.Equal(new[] { 5, 9 }, steps);
            // Checking does not raise the offer itself.
            Assert.Equal(1, f.Count(AdsEvents.SHOW_NO_ADS_OFFER));
        }

        [Fact]
        public void Before_the_network_is_up_the_first_offer_comes_on_the_fourth_step()
        {
            // This object's counter has not been armed by a network start. Counting from 0 and
            // hitting each multiple of four gives calls 4 and 8; counting from -1, as after a
            // start, gives 1, 5 and 9.
            var interstitial = new AdsInterstitial();
            bool[] steps = Enumerable.Range(0, 8).Select(_ => interstitial.CheckMatchCountAfterOffer()).ToArray();
            Assert.Equal(new[] { false, false, false, true, false, false, false, true }, steps);
        }

        [Fact]
        public void Only_the_first_closed_interstitial_writes_the_flag_and_unlocks_the_no_ads_button()
        {
            using var f = new AdsFixture();
            f.Played = 5;
            SetResult(Last.Win);
            AdsHandler.Interstitial.ShowInterstitial(AdsConstants.Placements.INTER_ON_MATCH_WIN, null);
            // With the ad still on the screen the flag must be absent: it is written at the close,
            // not at the display. The null callback has to be accepted as well.
            Assert.False(Preferences.HasKey(AdsInterstitial.FIRST_INTER_SHOW));

            f.WatchToEnd();
            Assert.Equal(1, Preferences.GetInt(AdsInterstitial.FIRST_INTER_SHOW));
            Assert.Equal(1, f.Count(OfferDialogEvents.SHOW_NO_ADS_BUTTON));

            // A second ad is shown and closed to prove that the button event is not raised again.
            f.WaitForAds();
            Assert.True(Ask(f));
            Assert.Equal(1, f.Count(OfferDialogEvents.SHOW_NO_ADS_BUTTON));
        }

        [Fact]
        public void An_interstitial_that_fails_to_display_still_calls_back_exactly_once()
        {
            using var f = new AdsFixture();
            f.Played = 5;
            SetResult(Last.Win);
            int calls = 0;
            // Another full-screen ad is already up: the display fails.
            f.Ads.ShowRewarded(f.Settings.RewardedAdUnitId, AdsConstants.Placements.REWARDED_EXTRA);
            AdsHandler.Interstitial.ShowInterstitial(AdsConstants.Placements.INTER_ON_MATCH_WIN, () => calls++);
            // A failed display may be reported after ShowInterstitial has returned, so a few steps
            // pass before the count is read.
            f.Host.Step(3);
            Assert.Equal(1, calls);
            // The rewarded ad now closes, and that must not run the interstitial's callback a
            // second time.
            f.WatchToEnd();
            Assert.Equal(1, calls);
        }

        [Fact]
        public void The_interstitial_shows_the_sandbox_screen_with_its_placement_and_closes_by_its_button_after_two_seconds()
        {
            using var f = new AdsFixture();
            f.Played = 5;
            SetResult(Last.Win);
            int calls = 0;
            AdsHandler.Interstitial.ShowInterstitial(AdsConstants.Placements.INTER_ON_MATCH_WIN, () => calls++);
            f.Scene.Step();

            Assert.True(f.Overlay.IsShown);
            Assert.True(f.Ads.IsMuted);
            Assert.Equal(AdsConstants.Placements.INTER_ON_MATCH_WIN, f.Overlay._placement.Value);
            // Two countdowns run side by side: 5 seconds until the ad ends by itself and 2 until
            // it may be closed.
            Assert.Equal("Ends in 5 s", f.Overlay._countdown.Value);
            Assert.Equal("Close in 2", f.Overlay._closeLabel.Value);
            // The button still shows its countdown, so this tap must be ignored.
            f.TapClose();
            Assert.True(f.InterstitialOnScreen, "closed before it may be");

            // After two seconds the label changes and the same tap works, 3 seconds before the ad
            // would have ended by itself.
            f.Scene.Seconds(2f);
            Assert.Equal(SandboxAdOverlay.CLOSE, f.Overlay._closeLabel.Value);
            f.TapClose();
            Assert.False(f.Ads.IsShowing);
            Assert.False(f.Overlay.IsShown);
            Assert.Equal(1, calls);
        }

        [Fact]
        public void The_ads_handler_object_counts_each_shown_ad_and_reports_its_view()
        {
            using var f = new AdsFixture();
            f.Played = 5;
            SetResult(Last.Win);
            Assert.True(Ask(f));
            // Ask has already waited for both ads to load, so the rewarded one is ready.
            AdsHandler.Reward.SafeShowReward(AdsConstants.Placements.REWARDED_EXTRA, null);
            f.WatchToEnd();

            Assert.Equal((1, 1), (AdViewCounts.Current.ShowedInterstitials, AdViewCounts.Current.ShowedRewardAds));
            // The report is matched as raw text, so the order of the JSON keys matters: Call_From
            // must come directly before Placement.
            string analytics = File.ReadAllText(Path.Combine(f.Host.DataFolder, f.Settings.AnalyticsFileName));
            Assert.Contains("\"Call_From\":\"OnAdInterDisplayed\",\"Placement\":\"int_on_match_win\"", analytics);
            Assert.Contains("\"Call_From\":\"OnRewardDisplayed\",\"Placement\":\"rv_extra_reward\"", analytics);
        }

        [Fact]
        public void Offline_no_interstitial_shows_and_the_callback_runs_at_once()
        {
            using var f = new AdsFixture();
            f.Played = 5;
            SetResult(Last.Win);
            f.GoOffline();

            // The fixture loaded the ads before the connection dropped. Ask also checks that the
            // callback ran before the request returned.
            Assert.False(Ask(f));
        }
    }
}
