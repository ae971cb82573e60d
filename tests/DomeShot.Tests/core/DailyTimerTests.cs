/*
 * Tests a timer that counts to a daily boundary, stores that boundary in preferences and checks it
 * about once a second. StartAt sets the clock, initialises the global time and builds the timer
 * with two callbacks, which write their names into a shared list so that their order can be
 * compared. Time is then moved either with frames, which let checks run, or on the clock alone,
 * which acts like time spent away. The tests cover choosing the boundary, crossing it, restarting,
 * pausing and quitting.
 */
using core.timers;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Core
{
    public class DailyTimerTests : CoreTestBase
    {
        private const string Key = "TASK_PREFS_NAME_TIMER";
        private readonly List<string> calls = new();
        private DailyTimer timer;

        public DailyTimerTests()
        {
            AddHub();
        }

        /// <summary>
        /// The order matters: the timer works out or loads its boundary in the constructor, so the
        /// clock and the global time must be ready first. A test that needs a stored boundary
        /// writes it before calling this.
        /// </summary>
        private void StartAt(DateTime utc, TimeSpan timeOfDay, bool isLocal = false)
        {
            Host.Clock.Set(utc);
            GlobalTimer.InitTime();
            timer = new DailyTimer(Key, timeOfDay, isLocal);
            timer.AddListener(OnEnd, OnUpdate);
        }

        private void OnEnd() => calls.Add("end");

        private void OnUpdate() => calls.Add("update");

        private static DateTimeOffset StoredBoundary()
        {
            // A missing or unreadable entry fails the test here and does not pass on a default
            // date.
            Assert.True(StoredDateText.TryParse(Preferences.GetString(Key), out DateTimeOffset stored));
            return stored;
        }

        [Theory]
        [InlineData("2026-03-02T10:15:00", "00:00:00", "2026-03-03T00:00:00", "13:45:00")]
        [InlineData("2026-03-02T11:59:30", "12:00:00", "2026-03-02T12:00:00", "00:00:30")]
        [InlineData("2026-03-02T12:00:00", "12:00:00", "2026-03-03T12:00:00", "1.00:00:00")]
        [InlineData("2026-03-02T10:30:00", "10:45:00", "2026-03-02T10:45:00", "00:15:00")]
        [InlineData("2026-12-31T23:00:00", "1.06:00:00", "2027-01-01T06:00:00", "07:00:00")]
        public void A_new_timer_counts_to_the_next_boundary_and_stores_it(string now, string timeOfDay, string boundary, string left)
        {
            // A boundary equal to the current time counts as passed, so 12:00 at 12:00 gives the
            // next day and a full 24 hours. A time of day of 1.06:00:00 is thirty hours, and from
            // 23:00 on 31 December it leads to 06:00 on 1 January, 7 hours away.
            StartAt(DateTime.Parse(now), TimeSpan.Parse(timeOfDay));

            // The parsed text has no zone, so its kind is unspecified and it can take a zero
            // offset on a machine in any zone.
            var expected = new DateTimeOffset(DateTime.Parse(boundary), TimeSpan.Zero);
            Assert.Equal(expected, timer.NextUpdateTime);
            Assert.Equal(TimeSpan.Parse(left), timer.TimeToUpdate);
            // The boundary is in preferences straight after construction, with no frame stepped.
            Assert.Equal(expected, StoredBoundary());
        }

        [Fact]
        public void The_local_clock_picks_the_local_date_and_reads_that_wall_clock_boundary_as_utc()
        {
            TimeZoneInfo plusThree = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");
            Host.Runtime.Clock = new ManualDeviceClock(new DateTime(2026, 3, 2, 22, 30, 0), plusThree);
            // The clock has just been replaced, so the global time is initialised again before the
            // timers are built.
            GlobalTimer.InitTime();

            // Local time is already 01:30 on the 3rd: the local boundary is 00:00 of the 4th, read as UTC.
            var local = new DailyTimer("TIMER_WHEEL_FORTUNE", TimeSpan.Zero, true);
            var universal = new DailyTimer("TOURNAMENT_TIMER", TimeSpan.Zero, false);

            Assert.Equal(new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero), local.NextUpdateTime);
            // From 22:30 UTC on the 2nd to 00:00 on the 4th is 25.5 hours. The timer that uses UTC
            // takes midnight of the 3rd, 1.5 hours away.
            Assert.Equal(TimeSpan.FromHours(25.5), local.TimeToUpdate);
            Assert.Equal(new DateTimeOffset(2026, 3, 3, 0, 0, 0, TimeSpan.Zero), universal.NextUpdateTime);
            Assert.Equal(TimeSpan.FromHours(1.5), universal.TimeToUpdate);
        }

        [Fact]
        public void Crossing_the_boundary_calls_the_end_callbacks_before_the_update_every_second_until_stopped()
        {
            StartAt(new DateTime(2026, 3, 2, 23, 59, 58), TimeSpan.Zero);

            Host.Advance(1.05f);
            Assert.Equal(new[] { "update" }, calls);
            // Two seconds were left at the start, and the check after one second leaves exactly
            // one.
            Assert.Equal(TimeSpan.FromSeconds(1), timer.TimeToUpdate);

            Host.Advance(1f);
            Assert.Equal(new[] { "update", "end", "update" }, calls);
            Host.Advance(1f);
            // The timer does not move to a new boundary by itself. The old one stays in the past,
            // so each check calls the end again until the owner stops the timer.
            Assert.Equal(new[] { "update", "end", "update", "end", "update" }, calls);

            timer.Stop();
            Host.Advance(3f);
            Assert.Equal(5, calls.Count);
        }

        [Fact]
        public void An_owner_that_removes_its_callbacks_at_the_end_gets_no_update_and_a_reset_gives_a_new_day()
        {
            StartAt(new DateTime(2026, 3, 2, 23, 59, 59), TimeSpan.Zero);
            // Takes off the callbacks that StartAt added, so that NewDay alone handles the end.
            timer.RemoveListener(OnEnd, OnUpdate);
            DailyTimer first = timer;
            // Runs inside the timer's own end callbacks, so the timer has to allow its listeners
            // to be removed while it is calling them.
            void NewDay()
            {
                calls.Add("new day");
                // Removing OnUpdate here also cancels the update that would have followed in the
                // same check.
                first.RemoveListener(NewDay, OnUpdate);
                first.Stop();
                // Reset clears the stored boundary. Otherwise the next timer with this key would
                // load the one that has just passed.
                first.Reset();
            }
            first.AddListener(NewDay, OnUpdate);

            Host.Advance(1.05f);
            Assert.Equal(new[] { "new day" }, calls);
            Assert.False(Preferences.HasKey(Key));

            var next = new DailyTimer(Key, TimeSpan.Zero, false);
            // The clock is now just past midnight on the 3rd, so the new timer counts to midnight
            // of the 4th.
            Assert.Equal(new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero), next.NextUpdateTime);
        }

        [Fact]
        public void A_restart_keeps_the_stored_boundary_even_a_past_one_and_ends_at_the_first_check()
        {
            // Stored before the timer is built, because the constructor reads this key and keeps a
            // valid date even if it has passed.
            Preferences.SetString(Key, StoredDateText.Format(new DateTimeOffset(2026, 3, 1, 0, 0, 0, TimeSpan.Zero)));
            StartAt(new DateTime(2026, 3, 2, 9, 0, 0), TimeSpan.Zero);

            Assert.Equal(new DateTimeOffset(2026, 3, 1, 0, 0, 0, TimeSpan.Zero), timer.NextUpdateTime);
            Assert.True(timer.TimeToUpdate < TimeSpan.Zero);
            // Thirty frames are half a second. A past boundary does not call the end on creation,
            // only at the first one-second check.
            Host.Step(30);
            Assert.Empty(calls);
            Host.Advance(1f);
            Assert.Equal(new[] { "end", "update" }, calls);
        }

        [Fact]
        public void An_unreadable_stored_boundary_is_replaced_by_a_fresh_one()
        {
            Preferences.SetString(Key, "31/31/31 25:99");
            StartAt(new DateTime(2026, 3, 2, 9, 0, 0), TimeSpan.FromHours(6));

            // At 09:00 the 06:00 boundary of the same day has passed, so the replacement falls on
            // the 3rd.
            Assert.Equal(new DateTimeOffset(2026, 3, 3, 6, 0, 0, TimeSpan.Zero), StoredBoundary());
        }

        [Fact]
        public void Checks_stop_at_time_scale_zero_and_while_paused_and_a_return_reloads_the_boundary()
        {
            StartAt(new DateTime(2026, 3, 2, 9, 0, 0), TimeSpan.FromHours(10));
            Time.TimeScale = 0f;
            Host.Advance(3f);
            Assert.Empty(calls);
            Time.TimeScale = 1f;

            Host.Runtime.SetPaused(true);
            // Changes the stored boundary from 10:00 to 09:30 behind the timer's back, so the
            // later assertion can tell a reload from the value it held before.
            Preferences.SetString(Key, StoredDateText.Format(new DateTimeOffset(2026, 3, 2, 9, 30, 0, TimeSpan.Zero)));
            Host.Advance(2f);
            Assert.Empty(calls);

            Host.Clock.Advance(TimeSpan.FromMinutes(20));
            Host.Runtime.SetPaused(false);
            Host.Step();
            Assert.Equal(new DateTimeOffset(2026, 3, 2, 9, 30, 0, TimeSpan.Zero), timer.NextUpdateTime);
            Host.Advance(1.05f);
            // The clock is a little past 09:20, before the reloaded 09:30, so the check gives an
            // update without an end and just under ten minutes remain.
            Assert.Equal(new[] { "update" }, calls);
            Assert.InRange(timer.TimeToUpdate, TimeSpan.FromMinutes(9), TimeSpan.FromMinutes(10));
        }

        [Fact]
        public void Quitting_stops_the_timer_and_keeps_its_boundary()
        {
            StartAt(new DateTime(2026, 3, 2, 9, 0, 0), TimeSpan.FromHours(10));
            Preferences.DeleteKey(Key); // only the quit can write it again
            Host.Runtime.Quit();

            Assert.False(timer.IsActive);
            // With the key deleted above, this date can only come from the boundary the timer
            // still held when it was stopped.
            Assert.Equal(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero), StoredBoundary());
        }
    }
}
