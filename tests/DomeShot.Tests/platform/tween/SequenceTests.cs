/*
 * Checks how a sequence places children and callbacks on its timeline, and how it plays, loops,
 * replays and kills them. Build makes a shared two-second timeline that writes its events to a
 * log, and OneLoop is the order expected there; the other tests build small sequences of their
 * own. Several tests pass many events in one long frame, since order must follow the timeline and
 * not the frame rate. They raise MaximumDeltaTime first, so that the long step is not cut short.
 */
using platform.engine;
using platform.tween;

namespace DomeShot.Tests.Platform.Tweening
{
    public class SequenceTests
    {
        private sealed class Box
        {
            public float A, B, C, D;
        }

        /// <summary>
        /// 0    A 0→1 (1 s), B 0→1 (0.5 s, joined), callback "cb 0"
        /// 0.75 callback
        /// 1    callback "cb 1", then C (1 s) starts
        /// 1.5  D inserted (0.25 s)
        /// 2    callback "cb end"
        /// </summary>
        private static Sequence Build(Box box, List<string> log)
        {
            // The callback at 0 is added last yet must fire first, so time decides and not the
            // order of the calls. At equal times a child's end comes before the callback appended
            // after it: "A done" before "cb 1", "C done" before "cb end".
            Sequence s = Tweens.Sequence();
            s.Append(Tweens.To(() => box.A, v => box.A = v, 1f, 1f).OnComplete(() => log.Add("A done")))
                .Join(Tweens.To(() => box.B, v => box.B = v, 1f, 0.5f).OnComplete(() => log.Add("B done")))
                .InsertCallback(0.75f, () => log.Add("cb 0.75"))
                .AppendCallback(() => log.Add("cb 1"))
                .Append(Tweens.To(() => box.C, v => box.C = v, 1f, 1f)
                    .OnStart(() => log.Add("C start"))
                    .OnComplete(() => log.Add("C done")))
                .Insert(1.5f, Tweens.To(() => box.D, v => box.D = v, 1f, 0.25f).OnComplete(() => log.Add("D done")))
                .AppendCallback(() => log.Add("cb end"))
                .InsertCallback(0f, () => log.Add("cb 0"));
            s.OnStepComplete(() => log.Add("loop"));
            return s;
        }

        /// <summary>
        /// B ends at 0.5 s and D at 1.5 + 0.25 = 1.75 s, which puts "D done" before "C done" at 2
        /// s.
        /// </summary>
        private static readonly string[] OneLoop =
        {
            "cb 0", "B done", "cb 0.75", "A done", "cb 1", "C start", "D done", "C done", "cb end", "loop",
        };

        /// <summary>
        /// At 0.5 s the sequence is broken off while A runs and before C has started; at 2.5 s it
        /// has already finished.
        /// </summary>
        [Theory]
        [InlineData(0.5f)]
        [InlineData(2.5f)]
        public void A_kept_sequence_replays_every_child_from_where_its_value_stands_with_callbacks_again(float brokenOffAt)
        {
            using var host = new TestHost();
            var box = new Box();
            var log = new List<string>();
            // Without this the sequence would kill itself at its end and could not be replayed.
            Sequence s = Build(box, log).SetAutoKill(false);
            host.Advance(brokenOffAt);
            s.Pause();
            // Moved by hand while paused, so that a replay using the old start values would give
            // different numbers.
            box.A = 0.5f;
            box.C = 0.25f;
            log.Clear();

            Assert.True(s.Replay());
            host.Advance(0.5f);
            // A now runs from 0.5 to 1, and the default ease gives 0.75 at half time: 0.5 + 0.5 ×
            // 0.75 = 0.875. From the old start of 0 it would be 0.75.
            Assert.Equal(0.875f, box.A, 3); // half way (eased) from where A stood, not from the start it read before
            host.Advance(1.6f);

            Assert.Equal(OneLoop, log);
            Assert.Equal(new[] { 1f, 1f, 1f, 1f }, new[] { box.A, box.B, box.C, box.D });
            // Complete and still active at once, which is possible only because auto kill is off.
            Assert.True(s.IsActive && s.IsComplete);
        }

        [Fact]
        public void A_sequence_refuses_to_replay_when_it_kills_itself_or_a_child_was_killed()
        {
            using var host = new TestHost();
            var box = new Box();
            var target = new object();
            // Auto kill is on by default, so the replay is refused even before the sequence has
            // played.
            Sequence once = Build(box, new List<string>());
            Assert.False(once.Replay());

            Sequence kept = Tweens.Sequence().SetAutoKill(false)
                .Append(Tweens.To(() => box.A, v => box.A = v, 1f, 0.2f).SetTarget(target))
                .Append(Tweens.To(() => box.B, v => box.B = v, 1f, 0.2f));
            host.Advance(0.5f);
            // Kills only the first child, through its target. The sequence itself is kept, but it
            // can no longer play in full and so must refuse.
            Tweens.Kill(target);
            Assert.False(kept.Replay());
        }

        /// <summary>
        /// The 5 s frame is longer than both two-second loops together, so all events of both fall
        /// into a single step.
        /// </summary>
        [Theory]
        [InlineData(1f / 60f)]
        [InlineData(0.3f)]
        [InlineData(5f)]
        public void Callbacks_fire_in_time_order_once_per_loop_whatever_the_frame_length(float frameSeconds)
        {
            using var host = new TestHost();
            host.Runtime.Time.MaximumDeltaTime = 10f;
            var box = new Box();
            var log = new List<string>();
            Sequence s = Build(box, log).SetLoops(2);
            bool done = false;
            s.OnComplete(() => done = true);

            Assert.Equal(2f, s.Duration, 5);
            // The limit turns a sequence that never completes into a failed assertion instead of
            // an endless test; 1000 frames of 1/60 s are far more than the 4 s needed.
            for (int i = 0; i < 1000 && !done; i++) host.Step(1, frameSeconds);

            // C starts only in the first loop: a restarted loop rewinds its children rather than starting them again.
            string[] second = OneLoop.Where(e => e != "C start").ToArray();
            Assert.Equal(OneLoop.Concat(second), log);
            Assert.Equal((1f, 1f, 1f, 1f), (box.A, box.B, box.C, box.D));
            Assert.False(s.IsActive);
        }

        [Fact]
        public void One_long_frame_plays_every_child_to_its_end_before_what_follows()
        {
            using var host = new TestHost();
            host.Runtime.Time.MaximumDeltaTime = 10f;
            float x = 0f;
            var seen = new List<float>();
            Sequence s = Tweens.Sequence()
                .Append(Tweens.To(() => x, v => x = v, 10f, 1f))
                .AppendCallback(() => seen.Add(x))
                .Append(Tweens.To(() => x, v => x = v, 20f, 1f))
                .AppendCallback(() => seen.Add(x));

            // Three seconds cover the whole two-second timeline, so both tweens and both callbacks
            // run within this step.
            host.Step(1, 3f);

            // The second tween starts from the first one's end, and each callback sees its moment's value.
            Assert.Equal(new[] { 10f, 20f }, seen);
            Assert.Equal(20f, x);
        }

        /// <summary>
        /// The callback sits at 0.25 s of a linear half-second move, where x is 5 in either
        /// direction, hence the same text twice. At 0.8 s the way back has reached about 4, and by
        /// 1.1 s the second loop is over.
        /// </summary>
        [Fact]
        public void Yoyo_sequence_plays_back_to_its_start_and_fires_callbacks_again_on_the_way_back()
        {
            using var host = new TestHost();
            float x = 0f;
            var log = new List<string>();
            Sequence s = Tweens.Sequence()
                .Append(Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear))
                .InsertCallback(0.25f, () => log.Add($"mid {x:F0}"))
                .SetLoops(2, LoopType.Yoyo);

            host.Advance(0.5f);
            Assert.Equal(10f, x, 3);
            host.Advance(0.3f);
            Assert.InRange(x, 1f, 9f);
            host.Advance(0.3f);

            Assert.Equal(0f, x);
            Assert.False(s.IsActive);
            Assert.Equal(new[] { "mid 5", "mid 5" }, log);
        }

        /// <summary>
        /// Each prepend pushes the earlier content back. The inner sequence starts at 0, moves to 1
        /// s behind the delay and to 1.5 s behind the interval, so its callback is due at 1.5 + 0.5
        /// = 2 s, the end of the outer one.
        /// </summary>
        [Fact]
        public void Nested_sequence_with_prepend_and_intervals_keeps_its_place_on_the_timeline()
        {
            using var host = new TestHost();
            host.Runtime.Time.MaximumDeltaTime = 10f;
            var log = new List<string>();
            Sequence inner = Tweens.Sequence()
                .AppendInterval(0.5f)
                .AppendCallback(() => log.Add($"inner {Time.TimeSinceStart:F1}"));
            Sequence outer = Tweens.Sequence()
                .Append(inner)
                .AppendCallback(() => log.Add("after inner"))
                .Prepend(Tweens.Delay(1f).OnComplete(() => log.Add("prepended")))
                .PrependInterval(0.5f);

            Assert.Equal(2f, outer.Duration, 5);
            Assert.True(inner.IsInSequence);
            host.Step(1, 1.6f);
            Assert.Equal(new[] { "prepended" }, log);
            // The callback is due at 2.0 but logs 2.1, because Time shows the time of the frame
            // and not the moment on the timeline.
            host.Step(1, 0.5f);
            Assert.Equal(new[] { "prepended", "inner 2.1", "after inner" }, log);
        }

        [Fact]
        public void Killing_the_sequence_in_its_own_callback_stops_everything_after_it()
        {
            using var host = new TestHost();
            host.Runtime.Time.MaximumDeltaTime = 10f;
            float x = 0f;
            var log = new List<string>();
            // Declared before it is built, because the callback below has to capture it to kill
            // it.
            Sequence s = null;
            s = Tweens.Sequence()
                .AppendCallback(() => log.Add("first"))
                .AppendInterval(0.5f)
                .AppendCallback(() => { log.Add("kill"); s.Kill(); })
                .Append(Tweens.To(() => x, v => x = v, 1f, 0.5f).OnKill(() => log.Add("child killed")))
                .AppendCallback(() => log.Add("never"));
            s.OnKill(() => log.Add("seq killed"));

            // This one frame would pass the whole timeline, so the kill must take effect in the
            // middle of it. The last tween never starts and x stays 0, yet its OnKill still runs,
            // before that of the sequence.
            host.Step(1, 2f);
            // Further frames show that nothing comes back to life later.
            host.Step(5);

            Assert.Equal(new[] { "first", "kill", "child killed", "seq killed" }, log);
            Assert.Equal(0f, x);
        }

        [Fact]
        public void Kill_by_target_reaches_children_inside_a_sequence()
        {
            using var host = new TestHost();
            var a = new GameObject("a").Transform;
            var b = new GameObject("b").Transform;
            Sequence s = Tweens.Sequence()
                .Append(a.TweenLocalPositionX(5f, 1f))
                .Join(b.TweenLocalPositionX(5f, 1f));
            host.Advance(0.2f);
            Assert.True(Tweens.IsTweening(a));

            // The result counts the one child that belongs to this transform. The sequence plays
            // on without it: b still reaches 5, and only then does the sequence end by itself.
            Assert.Equal(1, Tweens.Kill(a));
            float frozen = a.LocalPosition.X;
            host.Advance(1f);

            Assert.False(Tweens.IsTweening(a));
            Assert.Equal(frozen, a.LocalPosition.X);
            Assert.Equal(5f, b.LocalPosition.X);
            Assert.False(s.IsActive);
        }
    }
}
