/*
 * Checks how FirstDayChecker decides whether the player is on the first day, using two stored
 * preferences: a flag of 1 or 0 and the date of the first check. The tests set the tutorial
 * progress and sometimes a stored value, run Check, and read both preferences back. Time comes
 * from the host's clock, fixed at noon UTC on 10 May 2026, and GlobalTimer is initialised again
 * after each advance before the next Check.
 */
using configs.Constants;
using core.timers;
using daily.loginRewards;
using data.save;
using platform.storage;
using Xunit;

namespace DomeShot.Tests.Daily.LoginRewards
{
    /// <summary>The first 24 hours after the first check are the player's first day; profiles from before the check never have one.</summary>
    public sealed class FirstDayCheckerTests
    {
        private const string FirstDay = FirstDayChecker.IS_FIRST_DAY_KEY;
        private const string Date = FirstDayChecker.LAST_CHECKED_DATE_KEY;

        /// <summary>
        /// The saved data must exist before the progress is written into it, and the timer is
        /// initialised last, on the host's fixed clock.
        /// </summary>
        private static TestHost Host(int totalProgress)
        {
            var host = new TestHost(utcNow: new DateTime(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc));
            new SavedData().Initialize();
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, totalProgress);
            GlobalTimer.InitTime();
            return host;
        }

        [Fact]
        public void A_fresh_install_is_on_its_first_day_until_24_hours_after_the_first_check()
        {
            using TestHost host = Host(totalProgress: 0);
            FirstDayChecker.Check();
            Assert.Equal(1, Preferences.GetInt(FirstDay));
            string stored = Preferences.GetString(Date);
            Assert.Equal("2026-05-10T12:00:00.0000000+00:00", stored);

            // Progress now looks like a trained profile, yet the stored date decides, so the first
            // day goes on.
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            host.Clock.Advance(TimeSpan.FromHours(23));
            GlobalTimer.InitTime();
            FirstDayChecker.Check();
            Assert.Equal(1, Preferences.GetInt(FirstDay));
            Assert.Equal(stored, Preferences.GetString(Date));

            // 23 + 2 = 25 hours after the first check, just past the limit; the date itself stays
            // as first written.
            host.Clock.Advance(TimeSpan.FromHours(2));
            GlobalTimer.InitTime();
            FirstDayChecker.Check();
            Assert.Equal(0, Preferences.GetInt(FirstDay));
            Assert.Equal(stored, Preferences.GetString(Date));
        }

        [Fact]
        public void A_trained_profile_from_before_the_check_has_no_first_day()
        {
            using TestHost host = Host(totalProgress: 3);
            // The flag starts at 1 so that the 0 below must come from Check and not from a missing
            // key.
            Preferences.SetInt(FirstDay, 1);
            FirstDayChecker.Check();
            Assert.Equal(0, Preferences.GetInt(FirstDay));
            Assert.False(Preferences.HasKey(Date));
        }

        // stored date text -> first day
        [Theory]
        [InlineData("2026-05-10T02:00:00.0000000+00:00", 1)]
        [InlineData("2026-05-09T02:00:00.0000000+00:00", 0)]
        [InlineData("10.05.2026 02:00:00", 1)]
        [InlineData("08.05.2026 23:59:59", 0)]
        [InlineData("not a date", 0)]
        [InlineData("31.13.2026 25:00:00", 0)]
        public void The_stored_date_is_read_in_the_current_and_the_older_form_and_an_unreadable_one_counts_as_long_ago(string stored, int firstDay)
        {
            using TestHost host = Host(totalProgress: 3);
            // Against noon on 10 May, 02:00 that day is 10 hours ago and gives 1, while 02:00 on 9
            // May is 34 hours ago and gives 0. The dotted form is day first. Check leaves the text
            // as it was, even when it cannot be read.
            Preferences.SetString(Date, stored);
            FirstDayChecker.Check();
            Assert.Equal(firstDay, Preferences.GetInt(FirstDay));
            Assert.Equal(stored, Preferences.GetString(Date));
        }
    }
}
