/*
 * Drives cooldown timers through a test host in fixed frames of 1/16 second and compares what they
 * report with exact lists of values. The constructor adds the update hub before a test makes its
 * timers, then each test starts timers, steps frames and reads the state or the event log. Watch
 * turns both timer events into one ordered list of strings, so the order of values and endings is
 * checked along with their content. The cases cover scaled and unscaled time, shared one-second
 * steps, pausing, zero seconds, an undefined timer type and the training timer.
 */
using core.timers;
using platform.engine;

namespace DomeShot.Tests.Core
{
    public class CoolDownTimerTests : CoreTestBase
    {
        /// <summary>
        /// One sixteenth is exact in binary, so repeated subtraction leaves no rounding error and
        /// the tests can compare floats for equality. Sixteen frames make exactly one second.
        /// </summary>
        private const float Sixteenth = 0.0625f;

        /// <summary>
        /// The base constructor runs first, so the host already exists when the hub's object is
        /// created.
        /// </summary>
        public CoolDownTimerTests() => AddHub();

        /// <summary>Writes down what a timer tells its owner.</summary>
        private sealed class Watch
        {
            public readonly List<string> Log = new();

            /// <summary>
            /// Attach it before calling Start, because Start already reports values within the call
            /// and those entries would be missed.
            /// </summary>
            public Watch(CoolDownTimer timer)
            {
                // Four decimals are enough to show 0.0625 in full, and the invariant culture keeps
                // the decimal point on machines that write a comma.
                timer.OnTimerValueChangedEvent += v => Log.Add(v.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture));
                timer.OnTimerFinishedEvent += () => Log.Add("finished");
            }
        }

        [Fact]
        public void A_frame_timer_reports_its_start_value_twice_then_each_frame_then_zero_and_finished()
        {
            var timer = new CoolDownTimer(CooldownTimerType.UpdateTick);
            var watch = new Watch(timer);
            timer.Start(0.25f, false);
            Assert.True(timer.IsActive);
            Host.Step(4, Sixteenth);
            // Start with seconds gives the first two entries and the four frames give the next
            // four. The last frame reaches zero and adds "finished", seven entries in all.
            Assert.Equal(new[] { "0.25", "0.25", "0.1875", "0.125", "0.0625", "0", "finished" }, watch.Log);
            Assert.False(timer.IsActive);
            Assert.Equal(0f, timer.SecondsRemain);

            Host.Step(3, Sixteenth);
            Assert.Equal(7, watch.Log.Count); // no longer ticking
        }

        [Fact]
        public void Scaled_timers_stand_still_at_time_scale_zero_while_unscaled_ones_run_on()
        {
            var timers = new Dictionary<CooldownTimerType, CoolDownTimer>();
            foreach (CooldownTimerType type in Enum.GetValues<CooldownTimerType>())
            {
                timers[type] = new CoolDownTimer(type);
                timers[type].Start(10f, false);
            }
            Time.TimeScale = 0f;
            // 32 frames of 0.0625 s make 2 s, so timers on unscaled time go from 10 to 8 while the
            // scaled ones keep 10.
            Host.Step(32, Sixteenth); // two real seconds

            Assert.Equal(10f, timers[CooldownTimerType.UpdateTick].SecondsRemain);
            Assert.Equal(10f, timers[CooldownTimerType.OneSecTick].SecondsRemain);
            // The frame timer is compared to three decimals, while the whole-second timer below
            // must match exactly.
            Assert.Equal(8f, timers[CooldownTimerType.UpdateUnscaledTick].SecondsRemain, 3);
            Assert.Equal(8f, timers[CooldownTimerType.OneSecUnscaledTick].SecondsRemain);
        }

        [Fact]
        public void Whole_second_timers_started_apart_step_and_end_on_the_same_frames()
        {
            var first = new CoolDownTimer(CooldownTimerType.OneSecTick);
            var second = new CoolDownTimer(CooldownTimerType.OneSecTick);
            var changes = new List<(int frame, string who, float value)>();
            first.OnTimerValueChangedEvent += v => changes.Add((Time.FrameCount, "first", v));
            second.OnTimerValueChangedEvent += v => changes.Add((Time.FrameCount, "second", v));

            first.Start(5f, false);
            // Eight frames put the second start half a second after the first, midway between two
            // whole-second steps.
            Host.Step(8, Sixteenth);
            second.Start(5f, false);
            // Drops the reports made by starting, so that only the steps remain: five for each
            // timer.
            changes.Clear();
            Host.Step(16 * 5, Sixteenth);

            Assert.False(first.IsActive);
            Assert.False(second.IsActive);
            Assert.Equal(10, changes.Count);
            // Both timers must report in the same frame with the same value, so the list is read
            // in pairs. Which of the two comes first is left open.
            for (int i = 0; i < changes.Count; i += 2)
            {
                Assert.Equal(changes[i].frame, changes[i + 1].frame);
                Assert.Equal(changes[i].value, changes[i + 1].value);
            }
            Assert.Equal(0f, changes[^1].value);
            // The steps fall on frames 16, 32, 48, 64 and 80. The second timer loses a whole
            // second at frame 16, only eight frames after its start, so it lasts 72 frames, or 4.5
            // s.
            Assert.Equal(80, changes[^1].frame); // started on frame 8, the second timer ended after only 4.5 s
        }

        [Fact]
        public void Pause_resume_stop_and_reduce_act_only_in_their_states()
        {
            var timer = new CoolDownTimer(CooldownTimerType.UpdateTick, 2f);
            var watch = new Watch(timer);
            // This overload uses the 2 seconds given to the constructor and reports them once,
            // unlike the overload with seconds, which reports twice.
            timer.Start(false);
            timer.Start(9f, false); // a running timer ignores a new start and its seconds
            Assert.Equal(new[] { "2" }, watch.Log);

            timer.Pause();
            Assert.True(timer.IsPaused);
            Assert.False(timer.IsActive);
            Host.Step(8, Sixteenth);
            timer.Stop(); // does nothing on a paused timer
            timer.ReduceTime(0.5f); // a paused timer still takes the reduction and reports it
            // The paused frames and the Stop add nothing, so the second "2" comes from Pause and
            // "1.5" from the reduction.
            Assert.Equal(new[] { "2", "2", "1.5" }, watch.Log);
            Assert.True(timer.IsPaused);

            timer.Resume();
            timer.Stop();
            // Resume reports 1.5 again. Stop now finds a running timer, sets it to zero and
            // announces the end just as a normal finish would.
            Assert.Equal(new[] { "2", "2", "1.5", "1.5", "0", "finished" }, watch.Log);
            Assert.False(timer.IsActive || timer.IsPaused);

            watch.Log.Clear();
            timer.ReduceTime(3f); // idle: reaching zero raises nothing
            Assert.Empty(watch.Log);

            timer.Start(1f, false);
            timer.ReduceTime(4f);
            // Taking 4 from 1 is held at zero, so the log shows "0" and not "-3", and the timer
            // finishes within the call.
            Assert.Equal(new[] { "1", "1", "0", "finished" }, watch.Log);
        }

        [Fact]
        public void Starting_with_zero_seconds_is_logged_and_finishes_at_once_and_again_on_the_first_tick()
        {
            var lines = new List<string>();
            EngineLog.Sink = (_, line) => lines.Add(line);
            var timer = new CoolDownTimer(CooldownTimerType.UpdateTick);
            var watch = new Watch(timer);
            timer.Start(0f, false);
            // Setting zero seconds reports and finishes first, then the start itself reports zero
            // again. The timer is still running after that, which is why the next frame finishes
            // it a second time.
            Assert.Equal(new[] { "0", "finished", "0" }, watch.Log);
            Assert.Contains("CoolDownTimer You are trying to start timer with remaining seconds equal 0", lines);
            Host.Step(1, Sixteenth);
            Assert.Equal(new[] { "0", "finished", "0", "0", "finished" }, watch.Log);

            // The cast gives a type outside the enum's named values. Starting it logs the value,
            // and the frames that follow leave its 3 seconds untouched.
            var wrong = new CoolDownTimer((CooldownTimerType)7, 3f);
            wrong.Start(false);
            Assert.Contains("7 is wrong", lines);
            Host.Step(5, Sixteenth);
            Assert.Equal(3f, wrong.SecondsRemain);
        }

        [Fact]
        public void A_training_timer_holds_its_value_until_it_is_reduced_to_zero()
        {
            var timer = new TutorialCoolDownTimer(CooldownTimerType.UpdateTick);
            var watch = new Watch(timer);
            timer.Start(5f, false);
            // 120 frames are 7.5 s, longer than the 5 s set, so an ordinary timer would have ended
            // by now.
            Host.Step(120, Sixteenth);
            Assert.Equal(5f, timer.SecondsRemain);
            Assert.True(timer.IsActive);

            timer.ReduceTime(2f);
            Host.Step(1, Sixteenth);
            Assert.Equal(3f, timer.SecondsRemain);
            // The earlier reduction left 3, so this one reaches exactly zero and ends the timer
            // without waiting for a frame.
            timer.ReduceTime(3f);
            Assert.False(timer.IsActive);
            Assert.Equal("finished", watch.Log[^1]);
        }
    }
}
