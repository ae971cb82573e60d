/*
 * Follows the free spin from being used to being available again, on a clock the tests move
 * themselves. The state lives in preferences: a flag that is 0 while the spin is used and 1 when
 * it can be taken, and a stored moment at which the countdown ends. The timer component reads
 * both, sends its text out as an event and, when the time is up, sets the flag. Each test
 * therefore writes the preferences first, then starts the timer, then advances the clock.
 */
using configs.Constants;
using core.eventsystem;
using core.startup;
using data.prefs;
using core.timers;
using daily.wheel;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Daily.Wheel
{
    /// <summary>The free spin's countdown over the game's clock, in different time zones.</summary>
    public sealed class WheelFortuneTimerTests
    {
        [Theory]
        [InlineData(3)]
        [InlineData(-5)]
        [InlineData(0)]
        public void A_used_free_spin_comes_back_a_day_later_at_the_same_local_time(int zoneHours)
        {
            // 14:30 local time on the test day.
            var local = new DateTime(2026, 3, 2, 14, 30, 0);
            // The rig takes UTC and an offset, so the offset is subtracted first: 14:30 at +3 is
            // 11:30 UTC, and at -5 it is 19:30 UTC.
            using var rig = new DomeShot.Tests.Daily.DailyTaskRig(local.AddHours(-zoneHours), TimeSpan.FromHours(zoneHours));
            Assert.Equal(new TimeSpan(14, 30, 0), GlobalTimer.TimeLocal.TimeOfDay);
            // The update hour comes back in UTC, so its expected value of 11:30 fits the +3 zone
            // alone.
            if (zoneHours == 3) Assert.Equal(new TimeSpan(11, 30, 0), WheelFortuneTimer.GetHourUpdate(GlobalTimer.TimeLocal, 24));
            var texts = new List<string>();
            var subs = new Subscriptions().On<string>(WheelFortuneEvents.UPDATE_TIMER, texts.Add);
            WheelFortuneTimer timer = new GameObject("Wheel timer").AddComponent<WheelFortuneTimer>();
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            timer.InitTimer();
            rig.Host.Advance(2f);
            Assert.Equal(0, Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE));
            Assert.StartsWith("23", texts[^1]);

            // Time away counts too: after 23 hours 58 minutes a little under two minutes remain,
            // so the flag must still be 0.
            rig.AwayFor(new TimeSpan(23, 58, 0));
            rig.Host.Advance(2f);
            Assert.Equal(0, Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE));
            Assert.Equal("1m 58s", texts[^1]);

            // Two more minutes pass the full day. The end of the countdown sets the flag, sends an
            // empty text and deletes the stored moment.
            rig.AwayFor(TimeSpan.FromMinutes(2));
            rig.Host.Advance(2f);
            Assert.Equal(1, Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE));
            Assert.Equal(string.Empty, texts[^1]);
            Assert.False(Preferences.HasKey(WheelFortuneConst.TIMER_WHEEL_FORTUNE));
            Assert.Equal(new DateTime(2026, 3, 3), GlobalTimer.TimeLocal.Date);
            subs.Clear();
        }

        [Fact]
        public void A_countdown_saved_before_a_restart_resumes_and_a_new_game_makes_the_free_spin_available_at_once()
        {
            using var rig = new DomeShot.Tests.Daily.DailyTaskRig(new DateTime(2026, 3, 2, 10, 0, 0));
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            // The stored value is the end of the countdown, here five seconds after the clock's
            // start, so advancing by seven seconds passes it.
            Prefs.Write(WheelFortuneConst.TIMER_WHEEL_FORTUNE, StoredDateText.Format(new DateTimeOffset(2026, 3, 2, 10, 0, 5, TimeSpan.Zero)));
            WheelFortuneTimer timer = new GameObject("Wheel timer").AddComponent<WheelFortuneTimer>();
            timer.StartTimer();
            rig.Host.Advance(7f);
            Assert.Equal(1, Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE));

            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            InitialManager.IsNewVersion = true;
            WheelFortuneTimer fresh = new GameObject("Wheel timer 2").AddComponent<WheelFortuneTimer>();
            fresh.StartTimer();
            // No time is advanced here: StartTimer itself sets the flag and creates no countdown.
            Assert.Equal(1, Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE));
            Assert.Null(fresh._dailyTimer);
        }
    }
}
