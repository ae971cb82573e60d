/*
 * Checks how the daily limits on rewarded ads survive in saved preferences: when a count starts
 * again, and in what form the time of the last view is written and read. A test first calls Start
 * to set the clock and the update hour, then plants or records a view, and asks the counter
 * whether the next ad is locked. Counters keep their state under DateKey and NumberKey in
 * Preferences, so separate objects of one kind see the same count. The last test applies the same
 * rules on stored time to the starter offer.
 */
using System.Globalization;
using data.configs;
using data.remote;
using platform.storage;
using services.ads;

namespace DomeShot.Tests.Services.Ads
{
    public class AdsRewardsCounterTests : IDisposable
    {
        private const int Cap = 3;
        /// <summary>
        /// The hour, in UTC, at which a capped day ends when updateOnMidnight is false.
        /// </summary>
        private const int UpdateHour = 10;
        /// <summary>
        /// Taken when xUnit builds the object for a test, before the test switches culture, and put
        /// back in the finally blocks so that later tests on the thread are not affected.
        /// </summary>
        private readonly CultureInfo culture = CultureInfo.CurrentCulture;
        private TestHost host;

        /// <summary>
        /// Text without an offset is taken as UTC, so "2026-03-02 09:00" means the same instant
        /// whatever the machine's zone or culture.
        /// </summary>
        private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

        /// <summary>
        /// Must run before a counter is used, since the counter takes both the present time and the
        /// update hour from what is set here.
        /// </summary>
        private void Start(string now)
        {
            host = new TestHost(utcNow: At(now));
            RemoteConfigsSettings.gameplayConfig = new GameplayConfig { DailyTaskConfig = new DailyTaskConfig { UpdateHour = UpdateHour } };
        }

        /// <summary>
        /// Writes straight to the counter's own keys, which lets a test place a view in the past,
        /// or store unreadable text, without moving the clock.
        /// </summary>
        private static void Viewed(AdsRewardsCounter counter, string at, int count)
        {
            Preferences.SetString(counter.DateKey, at);
            Preferences.SetInt(counter.NumberKey, count);
        }

        /// <summary>
        /// The day runs from 10:00 to 10:00. A view at 20:00 on 1 March still locks at 09:00 on the
        /// 2nd and is released by 11:00. A view at 08:00 on the 2nd belongs to the day before, so
        /// it is released at 10:30 of the same date.
        /// </summary>
        [Theory]
        // last view (UTC ISO), now -> locked, count afterwards
        [InlineData("2026-03-01T20:00:00.0000000+00:00", "2026-03-02 09:00", true, 3)]
        [InlineData("2026-03-01T20:00:00.0000000+00:00", "2026-03-02 11:00", false, 0)]
        [InlineData("2026-03-02T08:00:00.0000000+00:00", "2026-03-02 09:30", true, 3)]
        [InlineData("2026-03-02T08:00:00.0000000+00:00", "2026-03-02 10:30", false, 0)]
        [InlineData("2026-03-02T10:30:00.0000000+00:00", "2026-03-02 22:00", true, 3)]
        public void The_daily_cap_holds_until_the_update_hour_and_then_starts_again(string lastView, string now, bool locked, int countAfter)
        {
            Start(now);
            var counter = new FatalityPointsCoreCounter(Cap);
            Viewed(counter, lastView, Cap);

            Assert.Equal(locked, counter.CanNotOpenNextAdsReward(out TimeSpan left, updateOnMidnight: false));
            // The question itself resets the stored count once the day has turned; while locked
            // the count stays at the cap.
            Assert.Equal(countAfter, Preferences.GetInt(counter.NumberKey));
            Assert.InRange(left, TimeSpan.Zero, TimeSpan.FromDays(1));
        }

        [Fact]
        public void Views_count_up_to_the_cap_and_the_first_use_writes_now_in_utc()
        {
            Start("2026-03-02 12:00");
            var counter = new CoinsPointsCoreCounter(Cap);
            // With no view stored yet, this first question is what writes the date checked next.
            Assert.False(counter.CanNotOpenNextAdsReward(out _, false));
            Assert.Equal("2026-03-02T12:00:00.0000000+00:00", Preferences.GetString(counter.DateKey));

            for (int i = 0; i < Cap; i++) counter.IncreaseNumberOfAdsRewardViewedPerDay();

            Assert.True(counter.CanNotOpenNextAdsReward(out _, false));
            // After three views at a cap of three this reads 0 while the counter stays locked: it
            // gives the views left, not the views used.
            Assert.Equal(0, counter.GetNumberOfRewardForDay());
            // Another object of the same kind shares the count.
            Assert.True(new CoinsPointsCoreCounter(Cap).CanNotOpenNextAdsReward(out _, false));
        }

        /// <summary>
        /// The pairs differ in the order of day and month, and ar-SA also uses another calendar by
        /// default, so a date written in the current culture's form would not carry over.
        /// </summary>
        [Theory]
        [InlineData("de-DE", "en-US")]
        [InlineData("en-US", "ar-SA")]
        [InlineData("fr-FR", "ja-JP")]
        public void A_view_written_in_one_culture_is_read_the_same_in_another(string writtenIn, string readIn)
        {
            Start("2026-03-02 12:00");
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo(writtenIn);
                var counter = new TokensOnWinCounter(1);
                counter.IncreaseNumberOfAdsRewardViewedPerDay();
                string stored = Preferences.GetString(counter.DateKey);

                CultureInfo.CurrentCulture = new CultureInfo(readIn);
                Assert.True(counter.CanNotOpenNextAdsReward(out _, true));
                Assert.Equal("2026-03-02T12:00:00.0000000+00:00", stored);
                Assert.Equal(stored, Preferences.GetString(counter.DateKey));
            }
            finally
            {
                CultureInfo.CurrentCulture = culture;
            }
        }

        /// <summary>
        /// In en-US 03/02/2026 is 2 March; read day first it would be 3 February and the lock would
        /// be gone. The last row has no time of day at all.
        /// </summary>
        [Theory]
        // the older form of the stored view, the culture that wrote it
        [InlineData("03/02/2026 11:00:00", "en-US")]
        [InlineData("02.03.2026 11:00:00", "de-DE")]
        [InlineData("2026-03-02", "en-US")]
        public void The_older_local_culture_form_is_still_read(string stored, string cultureName)
        {
            Start("2026-03-02 12:00");
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo(cultureName);
                var counter = new TokensOnLoseCounter(1);
                Viewed(counter, stored, 1);
                Assert.True(counter.CanNotOpenNextAdsReward(out _, true));
                // An old form that can be read is left as it stands, not rewritten in the new one.
                Assert.Equal(stored, Preferences.GetString(counter.DateKey));
            }
            finally
            {
                CultureInfo.CurrentCulture = culture;
            }
        }

        [Fact]
        public void An_unreadable_view_counts_as_now_and_is_written_again()
        {
            Start("2026-03-02 12:00");
            var counter = new TokensOnWinCounter(1);
            // The stored count of 1 is kept and the view is dated now, so damaged text leaves the
            // cap in force instead of giving a free ad.
            Viewed(counter, "not a date", 1);
            Assert.True(counter.CanNotOpenNextAdsReward(out _, true));
            Assert.Equal("2026-03-02T12:00:00.0000000+00:00", Preferences.GetString(counter.DateKey));
        }

        /// <summary>
        /// 23:00 to 01:00 is only two hours but crosses midnight, so the ad is open. 00:30 to 09:00
        /// stays within one date, so it is locked. The last row crosses a year.
        /// </summary>
        [Theory]
        // token ads roll over on the calendar day, not at the update hour
        [InlineData("2026-03-01T23:00:00.0000000+00:00", "2026-03-02 01:00", false)]
        [InlineData("2026-03-02T00:30:00.0000000+00:00", "2026-03-02 09:00", true)]
        [InlineData("2025-12-31T22:00:00.0000000+00:00", "2026-01-01 08:00", false)]
        public void Token_ads_count_by_calendar_day(string lastView, string now, bool locked)
        {
            Start(now);
            var reward = new TokensAdsReward(new AdsTokensOnWinDataHolder(), new TokensOnWinCounter(1), null);
            // Planted through a second counter object; the reward sees it because both use the
            // same preference keys.
            Viewed(new TokensOnWinCounter(1), lastView, 1);

            Assert.Equal(locked, reward.PlacementLockedPerDay());
        }

        [Theory]
        [InlineData("de-DE")]
        [InlineData("ar-SA")]
        public void The_starter_offer_time_is_written_in_utc_iso_whatever_the_culture_and_the_old_form_still_reads(string cultureName)
        {
            Start("2026-03-02 12:00");
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo(cultureName);
                AdsManager.SaveLastShowOfferTime();
                Assert.Equal("2026-03-02T12:00:00.0000000+00:00", Preferences.GetString(configs.Constants.PreferenceKeyCatalogue.AdsAnalyticsNotifications.LAST_SAVE_KEY));
                Assert.Equal(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero), AdsManager.LastShowOfferTime);

                // The old form is written and read under the same culture, as it would be on one
                // player's device.
                Preferences.SetString(configs.Constants.PreferenceKeyCatalogue.AdsAnalyticsNotifications.LAST_SAVE_KEY,
                    new DateTime(2026, 3, 1, 8, 15, 0).ToString(CultureInfo.CurrentCulture));
                // The old text carries no offset, so only the date and clock time are compared.
                Assert.Equal(new DateTime(2026, 3, 1, 8, 15, 0), AdsManager.LastShowOfferTime?.DateTime);
            }
            finally
            {
                CultureInfo.CurrentCulture = culture;
            }
        }

        /// <summary>
        /// The host is null when a test fails before Start has built it.
        /// </summary>
        public void Dispose() => host?.Dispose();
    }
}
