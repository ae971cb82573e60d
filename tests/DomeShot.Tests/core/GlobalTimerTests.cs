/*
 * Checks the game clock: how it moves with play, what is stored on pause and quit, and how the
 * time away is worked out from the stored moment. The host's device clock can be moved on its own,
 * which stands for time in the background, while Host.Advance and Host.Step run frames. The
 * constructor sets up the hub and then starts the clock, so a test begins with the clock at Start.
 * Stored moments are text in Preferences, and the culture tests check that the text survives a
 * change of culture.
 */
using System.Globalization;
using core.eventsystem;
using core.timers;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Core
{
    public class GlobalTimerTests : CoreTestBase
    {
        /// <summary>
        /// The moment the host's device clock shows when a test begins, so results can be written
        /// as Start plus whole seconds.
        /// </summary>
        private static readonly DateTimeOffset Start = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

        public GlobalTimerTests()
        {
            AddHub();
            GlobalTimer.InitTime();
        }

        /// <summary>
        /// Fails the test if the stored text cannot be read, so a caller never compares against a
        /// default date.
        /// </summary>
        private static DateTimeOffset Saved()
        {
            Assert.True(StoredDateText.TryParse(Preferences.GetString(GlobalTimer.TIME_KEY), out DateTimeOffset saved));
            return saved;
        }

        [Fact]
        public void The_clock_moves_one_second_per_second_of_scaled_play_and_stands_still_at_time_scale_zero()
        {
            Assert.Equal(Start, GlobalTimer.Time);
            // The extra 0.05 s puts the third whole second safely behind the last frame. The clock
            // moves in whole seconds, so it shows exactly 3.
            Host.Advance(3.05f);
            Assert.Equal(Start.AddSeconds(3), GlobalTimer.Time);
            Assert.Equal(GlobalTimer.Time, GlobalTimer.TimeLocal);

            Time.TimeScale = 0f;
            Host.Advance(5f);
            Time.TimeScale = 1f;
            Assert.Equal(Start.AddSeconds(3), GlobalTimer.Time);
        }

        [Fact]
        public void Without_a_saved_moment_there_was_no_time_away()
        {
            Assert.False(Preferences.HasKey(GlobalTimer.TIME_KEY));
            Host.Clock.Advance(TimeSpan.FromHours(5));
            Assert.Equal(TimeSpan.Zero, GlobalTimer.GetDifferenceTime());

            // Unreadable text counts the same as no stored moment: zero time away, no exception.
            Preferences.SetString(GlobalTimer.TIME_KEY, "not a date");
            Assert.Equal(TimeSpan.Zero, GlobalTimer.GetDifferenceTime());
        }

        [Fact]
        public void A_pause_saves_the_clock_and_the_return_resets_it_from_the_device_and_tells_the_time_away()
        {
            // One frame is less than a second, so the moment saved below is still exactly Start.
            Host.Step();
            Host.Runtime.SetPaused(true);
            Assert.Equal(Start, Saved());
            Assert.True(Preferences.HasKey(GlobalTimer.TIME_LOCAL_KEY));

            // Two hours in the background, without frames.
            Host.Clock.Advance(TimeSpan.FromHours(2));
            Host.Runtime.SetPaused(false);
            Host.Step();

            // Read after the step, since that frame may move the device clock too. The time away
            // can then exceed two hours by a fraction of a second, which the range below allows
            // for.
            DateTimeOffset device = new(Host.Clock.UtcNow, TimeSpan.Zero);
            Assert.Equal(device, GlobalTimer.Time);
            TimeSpan away = GlobalTimer.GetDifferenceTime();
            Assert.Equal(device - Start, away);
            Assert.InRange(away, TimeSpan.FromHours(2), TimeSpan.FromHours(2) + TimeSpan.FromSeconds(1));
            Assert.Equal(away, GlobalTimer.TimeDifference);
        }

        [Fact]
        public void Quitting_saves_the_clock_once_and_stops_it()
        {
            Host.Advance(2.05f);
            Assert.False(Preferences.HasKey(GlobalTimer.TIME_KEY));
            Host.Runtime.Quit();
            Assert.Equal(Start.AddSeconds(2), Saved());

            // More frames after quitting must not move the clock past the saved moment, and the
            // pause listener must be gone.
            Host.Advance(2.05f);
            Assert.Equal(Start.AddSeconds(2), GlobalTimer.Time);
            Assert.False(EventManager.EventDictionary.ContainsKey(configs.Constants.UpdateHubEvents.APP_PAUSE));
        }

        /// <summary>
        /// The pairs differ in date order, separators and, for ar-SA, the default calendar, so text
        /// in the current culture's form would not carry over.
        /// </summary>
        [Theory]
        [InlineData("de-DE", "en-US")]
        [InlineData("ru-RU", "ja-JP")]
        [InlineData("ar-SA", "en-GB")]
        public void A_moment_written_under_one_culture_reads_back_under_another(string writer, string reader)
        {
            CultureInfo before = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo(writer);
                Host.Runtime.SetPaused(true);
                CultureInfo.CurrentCulture = new CultureInfo(reader);
                Assert.Equal(Start, Saved());
                // No frame runs here, so the 90 minutes can come only from the device clock minus
                // the stored moment.
                Host.Clock.Advance(TimeSpan.FromMinutes(90));
                Assert.Equal(TimeSpan.FromMinutes(90), GlobalTimer.GetDifferenceTime());
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }

        [Fact]
        public void A_moment_stored_in_a_culture_s_own_form_by_an_older_build_is_still_read_in_that_culture()
        {
            CultureInfo before = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
                // Russian text puts the day first, 02.03.2026 for 2 March. Read month first it
                // would be 3 February, so the fallback has to use the current culture.
                Preferences.SetString(GlobalTimer.TIME_KEY, Start.ToString(CultureInfo.CurrentCulture));
                Host.Clock.Advance(TimeSpan.FromMinutes(30));
                Assert.Equal(TimeSpan.FromMinutes(30), GlobalTimer.GetDifferenceTime());
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }
    }
}
