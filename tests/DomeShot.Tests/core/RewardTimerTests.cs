/*
 * Drives RewardTimer with a controllable clock and saved preferences, counting reward and second
 * callbacks. Two stored values decide what a resumed timer owes: the time it had left, under its
 * own key, and the moment the game clock was last saved, under GlobalTimer.TIME_KEY. The tests
 * follow the order an owner must keep: initialise the global time, create the timer, add
 * listeners, then call SetResume and ResumeTimer. Rewards that are due arrive inside ResumeTimer,
 * so listeners have to be in place before it.
 */
using core.timers;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Core
{
    public class RewardTimerTests : CoreTestBase
    {
        /// <summary>
        /// Must equal the preference key used by a timer made with RewardTimerName.FatalityTimer,
        /// because the tests create timers by that name and read the result under this text.
        /// </summary>
        private const string Key = "FatalityTimer";
        private int rewards;
        private int seconds;

        public RewardTimerTests()
        {
            AddHub();
            GlobalTimer.InitTime();
        }

        private void OnReward() => rewards++;

        private void OnSecond() => seconds++;

        /// <summary>
        /// The period is in seconds. The timer comes back with listeners attached but not yet
        /// resumed.
        /// </summary>
        private RewardTimer Owned(int period)
        {
            var timer = new RewardTimer(RewardTimerName.FatalityTimer, period);
            timer.AddListenerTimer(OnReward, OnSecond);
            return timer;
        }

        /// <summary>
        /// Call this before creating the timer. It stores the time left and a last-seen moment
        /// lying the given span before the present clock; a negative span puts that moment in the
        /// future.
        /// </summary>
        private void SavedBefore(TimeSpan timeLeft, TimeSpan away)
        {
            Preferences.SetString(Key, timeLeft.ToString("c"));
            Preferences.SetString(GlobalTimer.TIME_KEY, StoredDateText.Format(new DateTimeOffset(Host.Clock.UtcNow, TimeSpan.Zero) - away));
        }

        /// <summary>
        /// With a period of 30 minutes, 10 left and 50 away, the first reward falls due after 10
        /// and the second after 40, and the last 10 leave 20 of the next period. Landing exactly on
        /// zero grants the reward and starts a full period. The negative row stands for a clock set
        /// back: the 15 minutes are added to the time left and nothing is granted.
        /// </summary>
        [Theory]
        [InlineData(10, 50, 2, 20)]
        [InlineData(10, 10, 1, 30)]
        [InlineData(10, 5, 0, 5)]
        [InlineData(10, 100, 4, 30)]
        [InlineData(10, -15, 0, 25)]
        public void Resuming_grants_what_fell_due_while_away(int leftMinutes, int awayMinutes, int granted, int leftAfter)
        {
            SavedBefore(TimeSpan.FromMinutes(leftMinutes), TimeSpan.FromMinutes(awayMinutes));
            RewardTimer timer = Owned(30 * 60);

            timer.SetResume();
            timer.ResumeTimer();

            Assert.Equal(granted, rewards);
            Assert.Equal(TimeSpan.FromMinutes(leftAfter), timer.Time);
        }

        [Fact]
        public void A_new_timer_grants_nothing_before_its_owner_resumes_it_and_never_counts_or_saves_on_its_own()
        {
            // Five minutes away with one minute left would owe rewards, so a grant made too early,
            // by the constructor or by adding the listener, would show in the counter.
            SavedBefore(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(5));
            var timer = new RewardTimer(Key, 60);
            timer.AddListenerTimer(OnReward, OnSecond);
            Assert.Equal(0, rewards);

            Host.Advance(3f);
            // Neither pausing the application nor stopping the timer may change the stored minute
            // while the owner has not resumed it.
            Host.Runtime.SetPaused(true);
            Assert.Equal(0, seconds);
            Assert.Equal("00:01:00", Preferences.GetString(Key));

            timer.StopTimer();
            Assert.Equal("00:01:00", Preferences.GetString(Key));
            Assert.Equal(0, rewards);
        }

        [Fact]
        public void Counting_takes_the_first_second_off_at_once_and_restarts_a_full_period_at_zero()
        {
            RewardTimer timer = Owned(3);
            timer.SetResume();
            timer.ResumeTimer();
            Host.Step();
            // The first frame already takes a second off, so the period of 3 reads 2 here.
            Assert.Equal(TimeSpan.FromSeconds(2), timer.Time);
            Assert.Equal(1, seconds);

            // Two more seconds bring the count to zero, which grants the reward and sets the full
            // 3 seconds again. The extra 0.1 keeps frame rounding from missing the second one.
            Host.Advance(2.1f);
            Assert.Equal(1, rewards);
            Assert.Equal(TimeSpan.FromSeconds(3), timer.Time);
            Assert.Equal(3, seconds);
        }

        [Fact]
        public void Time_away_in_the_background_is_caught_up_on_return()
        {
            RewardTimer timer = Owned(60);
            timer.SetResume();
            timer.ResumeTimer();
            Host.Advance(10.1f);
            TimeSpan before = timer.Time;

            Host.Runtime.SetPaused(true);
            Assert.Equal(before.ToString("c"), Preferences.GetString(Key));
            // Moves the wall clock without running frames, as when the application is suspended.
            Host.Clock.Advance(TimeSpan.FromMinutes(3));
            Host.Runtime.SetPaused(false);
            Host.Step();

            // Three minutes are exactly three periods of 60 seconds, so the time left comes back
            // to where it was, give or take the seconds counted on return.
            Assert.Equal(3, rewards);
            Assert.False(timer.IsPaused);
            Assert.InRange(timer.Time, before - TimeSpan.FromSeconds(2), before);
        }

        [Fact]
        public void An_owner_that_is_full_pauses_and_resets_inside_its_reward_callback_and_stays_paused()
        {
            SavedBefore(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(10));
            // Declared before the local function because the callback needs the timer that is
            // created after it.
            RewardTimer timer = null;
            void Full()
            {
                rewards++;
                timer.PauseTimer();
                timer.ResetTimer();
            }
            timer = new RewardTimer(Key, 60);
            timer.AddRewardListener(Full);
            timer.SetResume();
            timer.ResumeTimer();

            // Ten minutes away with one left would owe ten rewards. The callback pauses the timer
            // at the first, so the catch-up has to notice the pause between grants.
            Assert.Equal(1, rewards);
            Assert.True(timer.IsPaused);
            // Resetting also deletes the stored time, so an old value can't be picked up later.
            Assert.False(Preferences.HasKey(Key));
            Host.Advance(3f);
            Assert.Equal(TimeSpan.FromMinutes(1), timer.Time);
        }

        [Fact]
        public void A_saved_time_that_does_not_parse_counts_as_a_full_period()
        {
            Preferences.SetString(Key, "soon");
            RewardTimer timer = Owned(90);
            timer.SetResume();
            timer.ResumeTimer();

            // Treating the bad text as zero time left would have granted a reward at once.
            Assert.Equal(0, rewards);
            Assert.Equal(TimeSpan.FromSeconds(90), timer.Time);
        }

        [Fact]
        public void Quitting_saves_the_game_clock_and_every_timer_after_it()
        {
            var daily = new DailyTimer("FATALITY_POINT_DAILY_TIMER", TimeSpan.Zero, false);
            RewardTimer first = Owned(600);
            // Never resumed, yet quitting must save it too, with its full 600 seconds written as
            // 00:10:00.
            var second = new RewardTimer(RewardTimerName.TokenTimer, 600);
            first.SetResume();
            first.ResumeTimer();
            Host.Advance(5.1f);
            Assert.False(Preferences.HasKey(Key)); // a running timer keeps its time to itself until it stops

            Host.Runtime.Quit();

            Assert.True(Preferences.HasKey(GlobalTimer.TIME_KEY));
            Assert.True(Preferences.HasKey("FATALITY_POINT_DAILY_TIMER"));
            Assert.Equal(first.Time.ToString("c"), Preferences.GetString(Key));
            Assert.Equal("00:10:00", Preferences.GetString("TokenTimer"));
            Assert.False(daily.IsActive);
        }
    }
}
