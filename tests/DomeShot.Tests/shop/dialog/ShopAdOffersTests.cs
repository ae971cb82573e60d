/*
 * Follows the shop's rewarded ad offers through a day, and the shop button that reports them.
 * Daily use is kept in preferences as a date and a count; the tests reach a cap either by watching
 * ads to the end or by writing those two values directly. The badge adds up the offers still open
 * and a paid season row still to be bought, and is worked out again when RefreshBadge is called.
 * The last test opens the shop from a bound plus button.
 */
using System.Numerics;
using configs.Constants;
using core.timers;
using data.save;
using platform.services;
using platform.storage;
using platform.ui;
using services.ads;
using shop;
using shop.offers;
using shop.panels;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class ShopAdOffersTests
    {
        /// <summary>
        /// Writes a use count together with today's UTC date. The two belong together, as a count
        /// dated to another day would not limit today.
        /// </summary>
        private static void ViewedToday(string counter, int count)
        {
            Preferences.SetString(PreferenceKeyCatalogue.AdsRewardsDate(counter), StoredDateText.Format(GlobalTimer.Time.ToUniversalTime()));
            Preferences.SetInt(PreferenceKeyCatalogue.AdsRewardsNumber(counter), count);
        }

        /// <summary>
        /// True when the whole capped look is in place at once. A false result shows just that one
        /// sign is missing, so the reset is also checked through the button and the count.
        /// </summary>
        private static bool LooksCapped(OffersShopPanel p) =>
            !p._fatalityRewardButton.Button.Interactable && !p._fatalityRewardButton.Button.GetComponent<Image>().Enabled
            && !p._fatalityIcon.GameObject.ActiveSelf && p._noRewardsFatalityText.GameObject.ActiveSelf
            && p._noRewardsFatalityTimeText.GameObject.ActiveSelf && !p._fatalityNotificator.Enabled && p._fatalityRewardCount.Value == string.Empty;

        [Fact]
        public void The_third_watched_fatality_ad_caps_the_offer_and_the_daily_reset_brings_it_back()
        {
            // The limit is lowered to 3 while the scene is being set up, so the panel opens with
            // three views left.
            using var s = new ShopScene(tune: c => c.OffersConfig.FatalityPointsDailyCount = 3);
            LocalAdsService ads = s.GoOnline(OffersShopPanel.FATALITY_PLACEMENT);
            s.Open(new OfferData(), true);
            OffersShopPanel panel = s.Panel<OffersShopPanel>();
            int points = GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints);
            Assert.Equal("3", panel._fatalityRewardCount.Value);

            for (int i = 0; i < 3; i++)
            {
                Assert.False(LooksCapped(panel));
                s.Tap(panel._fatalityRewardButton.Button);
                Assert.True(ads.IsShowing);
                // Passing true ends the ad as watched, which is what earns the reward and uses up
                // a view.
                ads.CompleteCurrentAd(true);
                s.Scene.Step(2);
                // The next tap needs a loaded ad, so the loop waits for one after the first two
                // views. After the third the offer is capped and there is nothing to wait for.
                if (i < 2) s.Scene.Host.StepUntil(() => ads.IsRewardedLoaded(OffersShopPanel.FATALITY_PLACEMENT));
            }
            Assert.Equal(points + 3 * RemoteFatality, GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints));
            Assert.True(LooksCapped(panel));
            // The countdown shows as the offer caps, not at the day timer's next tick.
            Assert.Matches(@"^\d{1,2}\S* \d\d\S*$", panel._noRewardsFatalityTimeText.Value);
            s.Scene.Seconds(1.1f);
            // The shape is one or two digits with a unit, a space, then exactly two digits with a
            // unit, such as 5h 07m. It must survive the day timer's tick too.
            Assert.Matches(@"^\d{1,2}\S* \d\d\S*$", panel._noRewardsFatalityTimeText.Value);

            // A drag over the shop never brings the capped offer back.
            Vector2 at = s.ViewPoint;
            s.Scene.Press(0, at);
            s.Scene.Step();
            s.Scene.Press(0, at + new Vector2(-80f, 0f));
            s.Scene.Step();
            s.Scene.Release(0, at + new Vector2(-80f, 0f));
            s.Scene.Step(3);
            Assert.True(LooksCapped(panel));

            // The clock jumps a full day, then 2.5 s of frames give the day timer time to notice
            // it.
            s.Scene.Host.Clock.Advance(TimeSpan.FromDays(1));
            s.Scene.Seconds(2.5f);
            Assert.False(LooksCapped(panel));
            Assert.True(panel._fatalityRewardButton.Button.Interactable);
            Assert.Equal("3", panel._fatalityRewardCount.Value);
        }

        /// <summary>
        /// Read from the current shop config at each use, so the expected total follows whatever
        /// reward is set.
        /// </summary>
        private static int RemoteFatality => data.remote.RemoteConfigsSettings.shopConfig.OffersConfig.FatalityPointsForReward;

        /// <summary>
        /// Two units are shown, and the second is padded to two digits. From one hour up these are
        /// hours and minutes, so 5:07:03 drops its 3 seconds; below that they are minutes and
        /// seconds, so 0:04:09 reads 4m 09s.
        /// </summary>
        [Theory]
        [InlineData(5, 7, 3, "5h 07m")]
        [InlineData(0, 0, 0, "0m 00s")]
        [InlineData(0, 4, 9, "4m 09s")]
        [InlineData(23, 59, 59, "23h 59m")]
        public void The_countdown_reads_for_its_size_in_the_panels_unit_words(int h, int m, int sec, string expected)
        {
            using var s = new ShopScene();
            s.Open(new OfferData(), true);
            OffersShopPanel panel = s.Panel<OffersShopPanel>();
            panel._timerLocalization._keyLocalizationHoursTextTime = "h";
            panel._timerLocalization._keyLocalizationMinuteTextTime = "m";
            panel._timerLocalization._keyLocalizationSecondTextTime = "s";
            // Must run after the keys are set, as it turns them into the words that the countdown
            // uses.
            panel._timerLocalization.LoadLocalization();
            string text = panel.CountdownText(new TimeSpan(h, m, sec));
            // Untranslated keys come back as themselves, so the pieces show plainly.
            Assert.Equal(expected, text);
        }

        [Theory]
        [InlineData(true, true, 2)]
        [InlineData(false, false, 0)]
        [InlineData(true, false, 1)]
        [InlineData(false, true, 1)]
        public void The_shop_button_badge_counts_what_waits(bool coinsLeft, bool fatalityLeft, int expected)
        {
            using var s = new ShopScene();
            // A count of 99 is well past the daily limit, so this offer no longer waits. Each
            // offer left adds 1 to the badge.
            if (!coinsLeft) ViewedToday(PreferenceKeyCatalogue.AdsAnalyticsNotifications.COINS_POINTS_CORE, 99);
            if (!fatalityLeft) ViewedToday(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FATALITY_POINTS_CORE, 99);
            // The preferences were written behind the button's back, so the badge has to be asked
            // to count again.
            s.Button.RefreshBadge();
            Assert.Equal(expected, s.Button.BadgeCount);
            Assert.Equal(expected > 0, s.Button._notificator.ActiveSelf);
            // At 0 the badge is hidden, so its text is not checked.
            if (expected > 0) Assert.Equal(expected.ToString(), s.Button._notificatorText.Value);
        }

        [Theory]
        [InlineData(true, false, 1)]   // a started season without its paid row waits in the shop
        [InlineData(true, true, 0)]    // the paid row bought
        [InlineData(false, false, 0)]  // the season not started
        public void The_shop_button_badge_counts_an_open_paid_season_row(bool started, bool bought, int expected)
        {
            using var s = new ShopScene();
            var season = new DomeShot.Tests.GloryRoad.SeasonPass.SeasonFixture(s.Scene);
            season.Eligible();
            season.At(10, 12);
            s.Scene.Step();
            data.save.SeasonPassData.SeasonWasStarted = started;
            gloryRoad.SeasonPassManager.IsPaidBought = bought;
            // Runs after both flags are set, because the season's state is worked out from them.
            gloryRoad.SeasonPassManager.CheckSeasonState();
            // Both ad offers capped today, so the season is all the badge can count.
            ViewedToday(PreferenceKeyCatalogue.AdsAnalyticsNotifications.COINS_POINTS_CORE, 99);
            ViewedToday(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FATALITY_POINTS_CORE, 99);

            s.Button.RefreshBadge();

            // The row counts when the season has started and its paid part is not bought; the
            // other two cases give 0.
            Assert.Equal(expected, s.Button.BadgeCount);
            Assert.Equal(expected > 0, s.Button._notificator.ActiveSelf);
            if (expected > 0) Assert.Equal("1", s.Button._notificatorText.Value);
        }

        [Fact]
        public void A_plus_button_before_any_offer_state_opens_the_shop_at_its_category_with_the_buttons_state()
        {
            using var s = new ShopScene();
            shop.dialog.LobbyShopButtonsHandler handler = s.Button.GetComponent<shop.dialog.LobbyShopButtonsHandler>();
            RectTransform rect = (RectTransform)RectTransform.CreateObject("Plus", s.Rig.Lobby.Transform).Transform;
            // The button is made from nothing, so it gets a size and an image to give the tap
            // something to hit.
            rect.SizeDelta = new Vector2(80f, 80f);
            rect.GameObject.AddComponent<Image>();
            Button button = rect.GameObject.AddComponent<Button>();
            handler.Bind(button, new ShopCategories().CoinsIndex);

            s.Tap(button);
            s.Scene.Seconds(0.7f);
            Assert.True(s.ShopShown);
            // No offer data was handed over in this test, so the shop must have received it by way
            // of the button.
            Assert.NotNull(s.Shop._shopOfferData);
            // Compares the full list in order: 0 first, then 3. A missing, extra or swapped
            // opening would fail.
            Assert.Equal(new[] { "open:0", "open:3" }, s.Heard.Where(h => h.StartsWith("open:")));
        }
    }
}
