/*
 * Tests the static Timer, which keeps a list of pending callbacks and walks it each frame against
 * a clock in whole milliseconds. The constructor sets it up, and each test schedules items, steps
 * the host by chosen frame lengths and compares a log of ids with firing times. PlayOnce and Play
 * take seconds, PlayOnceMilliseconds takes milliseconds. Because the clock drops fractions, one
 * frame of 62.5 ms reads as 62 and two read as 125, which explains the odd numbers expected below.
 */
using core.timers;
using platform.engine;
using Timer = core.timers.Timer;

namespace DomeShot.Tests.Core
{
    public class TimerTests : CoreTestBase
    {
        // Frame lengths that are exact in binary, so the float clock lands on whole milliseconds.
        private const float Sixteenth = 0.0625f;
        /// <summary>
        /// One frame is 15.625 ms, so 64 of them make exactly one second.
        /// </summary>
        private const float SixtyFourth = 0.015625f;

        private readonly List<string> log = new();

        public TimerTests()
        {
            AddHub();
            Timer.Init();
            Timer.Init(); // a repeated set-up must not make the clock run faster
        }

        /// <summary>
        /// Gives each id its own object. Delegates made from the same owner's Fire are equal and
        /// those of different owners are not, which is what RemoveListener goes by.
        /// </summary>
        private sealed class Owner
        {
            private readonly List<string> log;
            private readonly string id;

            public Owner(List<string> log, string id)
            {
                this.log = log;
                this.id = id;
            }

            public void Fire() => log.Add($"{id}@{Timer.CurrentMilliseconds}");
        }

        [Fact]
        public void A_one_shot_fires_once_on_the_first_frame_at_its_time_and_leaves_the_list()
        {
            var owner = new Owner(log, "a");
            var ticks = new List<int>();
            Timer.PlayOnce(owner.Fire, 2, t => ticks.Add(t.timeLeft));
            // A null callback is not added, so the count below stays at 1.
            Timer.PlayOnce(null, 1);
            Assert.Equal(1, Timer.PendingCount);

            // 31 frames are 1937.5 ms, just short of the 2 seconds; the next frame lands on 2000.
            Host.Step(31, Sixteenth);
            Assert.Empty(log);
            Host.Step(1, Sixteenth);
            Assert.Equal(new[] { "a@2000" }, log);
            Assert.Equal(0, Timer.PendingCount);
            Assert.Equal(32, ticks.Count); // every pending frame and once more on the frame it fires
            // The first frame reads 62 ms, and 2000 - 62 leaves 1938.
            Assert.Equal(1938, ticks[0]);
            Assert.Equal(0, ticks[^1]);

            Host.Step(40, Sixteenth);
            Assert.Single(log);
        }

        [Fact]
        public void With_the_time_scale_at_zero_nothing_fires_and_the_time_left_stands_still()
        {
            var ticks = new List<int>();
            Timer.PlayOnceMilliseconds(new Owner(log, "a").Fire, 100, t => ticks.Add(t.timeLeft));
            Host.Step(1, Sixteenth);
            Time.TimeScale = 0f;
            Host.Step(30, Sixteenth);
            Assert.Empty(log);
            // One frame has passed before the scale drops to zero, so 100 - 62 = 38 must stay the
            // same in each tick up to here.
            Assert.All(ticks, t => Assert.Equal(38, t));
            Time.TimeScale = 1f;
            // The clock goes on from 62.5 ms to 125, the first frame at or past the due time of
            // 100.
            Host.Step(1, Sixteenth);
            Assert.Equal(new[] { "a@125" }, log);
        }

        [Fact]
        public void An_equal_callback_removes_the_earlier_of_two_items_and_items_due_together_fire_in_adding_order()
        {
            var a = new Owner(log, "a");
            var b = new Owner(log, "b");
            Timer.PlayOnce(a.Fire, 1);
            Timer.PlayOnce(a.Fire, 3);
            Timer.PlayOnceMilliseconds(b.Fire, 2000);
            // Due 10 ms before b but added after it. The frame before 2000 reads 1937, so both
            // come due together and b still goes first.
            Timer.PlayOnceMilliseconds(new Owner(log, "c").Fire, 1990);

            // Passes a newly made delegate to show that matching is by equality. Only the first
            // match is removed, the one due at 1 s, so the item due at 3 s still fires.
            Assert.True(Timer.RemoveListener(new Action(a.Fire)));
            Host.Step(32, Sixteenth);
            Assert.Equal(new[] { "b@2000", "c@2000" }, log); // due on the same frame: list order
            Host.Step(16, Sixteenth);
            Assert.Equal("a@3000", log[^1]);

            Timer.PlayOnce(a.Fire, 1);
            Assert.True(Timer.RemoveListener(a.Fire));
            Assert.False(Timer.RemoveListener(a.Fire));
            Assert.False(Timer.RemoveListener(null));
        }

        [Fact]
        public void A_repeating_item_is_rescheduled_from_the_moment_it_fired()
        {
            Timer.Play(new Owner(log, "r").Fire, 1, false);
            // 15 frames reach 937.5 ms, and the longer one after them ends at 1031.
            Host.Step(15, Sixteenth);
            Host.Step(1, 0.09375f); // overshoots the due time by 31 ms
            Assert.Equal(new[] { "r@1031" }, log);

            Host.Step(63, SixtyFourth); // 2015 ms: past 2000, short of 1031 + 1000
            Assert.Single(log);
            // Now the clock reads 2031, exactly 1000 ms after the last firing. Counting from the
            // planned time would have fired at 2000 instead.
            Host.Step(1, SixtyFourth);
            Assert.Equal(new[] { "r@1031", "r@2031" }, log);
            Assert.Equal(1, Timer.PendingCount);
        }

        [Fact]
        public void Callbacks_may_change_the_list_during_the_walk_and_a_failing_one_holds_nothing_back()
        {
            var later = new Owner(log, "later");
            var second = new Owner(log, "second");
            Timer.PlayOnceMilliseconds(() =>
            {
                log.Add("first");
                Timer.PlayOnceMilliseconds(later.Fire, 0); // added during the walk: fires in this walk
                // The second item is due in this same walk but has not been reached yet, so
                // removing it must keep it from firing.
                Timer.RemoveListener(second.Fire);
            }, 10);
            Timer.PlayOnceMilliseconds(second.Fire, 10);
            Timer.PlayOnceMilliseconds(() => throw new InvalidOperationException("boom"), 10);
            Timer.PlayOnceMilliseconds(new Owner(log, "after").Fire, 10);

            Host.Step(1, Sixteenth);
            // The item added during the walk goes to the end of the list, hence after "after". The
            // one that threw has left the list like the others.
            Assert.Equal(new[] { "first", "after@62", "later@62" }, log);
            Assert.Equal(0, Timer.PendingCount);
        }

        [Fact]
        public void Fired_one_shots_rescheduled_again_and_again_keep_their_own_callbacks_ticks_and_times()
        {
            // A bot's kick block: each kick schedules the next unblock once the last has fired.
            var a = new Owner(log, "a");
            var b = new Owner(log, "b");
            var ticks = new List<int>();
            void Again()
            {
                a.Fire();
                // Scheduled at 125 ms and due at 250, it gets its first tick in the same walk with
                // 125 left, then 250 - 187 = 63, then 0 as it fires.
                Timer.PlayOnceMilliseconds(b.Fire, 125, t => ticks.Add(t.timeLeft));
                Timer.PlayOnceMilliseconds(a.Fire, 250);
            }
            Timer.PlayOnceMilliseconds(Again, 125);
            Host.Step(2, Sixteenth);
            Host.Step(4, Sixteenth);
            Assert.Equal(new[] { "a@125", "b@250", "a@375" }, log);
            Assert.Equal(new[] { 125, 63, 0 }, ticks);
            Assert.Equal(0, Timer.PendingCount);

            // An item its own callback took out is not handed to the next one scheduled in that callback.
            Action self = null;
            // Declared as null first so that the lambda can refer to itself when it removes its
            // own item.
            self = () =>
            {
                log.Add("self");
                Timer.RemoveListener(self);
                Timer.PlayOnceMilliseconds(b.Fire, 62);
            };
            Timer.PlayOnceMilliseconds(self, 62);
            Host.Step(1, Sixteenth);
            // At 437 ms the callback has removed itself and scheduled b for 499. Only b may be
            // pending, and it fires on the next frame, at 500.
            Assert.Equal(1, Timer.PendingCount);
            Host.Step(1, Sixteenth);
            Assert.Equal(new[] { "a@125", "b@250", "a@375", "self", "b@500" }, log);
            Assert.Equal(0, Timer.PendingCount);
        }

        [Fact]
        public void After_a_week_of_play_a_one_second_repeat_still_fires_once_a_second()
        {
            var fired = new List<long>();
            Timer.Play(() => fired.Add(Timer.CurrentMilliseconds), 1, false);
            // Raised so that frames an hour long are not cut short, and lowered again before the
            // fine-grained part.
            Host.Runtime.Time.MaximumDeltaTime = 3600f;
            Host.Step(7 * 24, 3600f); // a week in hour-long frames
            Host.Runtime.Time.MaximumDeltaTime = 0.1f;
            // A float counting seconds can move only in steps of 1/16 s at this size, so an exact
            // value here and the 17 ms limits below need a finer clock.
            Assert.Equal(7L * 24 * 3600 * 1000, Timer.CurrentMilliseconds);
            fired.Clear();

            Host.Advance(3f);
            Assert.Equal(3, fired.Count);
            // The last long frame ended on the week mark and fired there, so the next firing is
            // due 1000 ms later; up to 17 ms is allowed for waiting on a frame.
            Assert.InRange(fired[0] - 7L * 24 * 3600 * 1000, 1000, 1017);
            for (int i = 1; i < fired.Count; i++) Assert.InRange(fired[i] - fired[i - 1], 1000, 1017);
        }
    }
}
