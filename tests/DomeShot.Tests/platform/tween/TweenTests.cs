/*
 * Runs tweens on a simulated game clock and checks the values, callbacks and lifetimes that come
 * out. The tests share one pattern: a TestHost is created first, tweens are built on locals or on
 * game objects, time is moved with Advance or Step, and then the animated value and the tween's
 * state are read. Checkpoints mostly sit a little before or after a boundary, so the result does
 * not hang on which frame crosses it. Final values are mostly compared exactly, because a finished
 * tween has to land on its end value and not merely near it.
 */
using System.Collections;
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;
using Color = platform.engine.Color;

namespace DomeShot.Tests.Platform.Tweening
{
    public class TweenTests
    {
        /// <summary>
        /// StartCoroutine is called on a component, so the coroutine test needs a Behaviour to
        /// attach. It is empty because nothing but the coroutine matters there.
        /// </summary>
        private sealed class Runner : Behaviour
        {
        }

        /// <summary>
        /// Each case animates 0 to 10 in loops of 0.5 s. Restart ends on 10 however many loops run,
        /// Yoyo ends on 0 after an even count and on 10 after an odd one, and Incremental adds 10
        /// per loop, so three loops give 30.
        /// </summary>
        [Theory]
        [InlineData(LoopType.Restart, 2, 10f)]
        [InlineData(LoopType.Yoyo, 2, 0f)]
        [InlineData(LoopType.Yoyo, 3, 10f)]
        [InlineData(LoopType.Incremental, 3, 30f)]
        public void Loops_end_on_the_value_their_type_implies(LoopType type, int loops, float expected)
        {
            using var host = new TestHost();
            float x = 0f;
            int steps = 0;
            Tween t = Tweens.To(() => x, v => x = v, 10f, 0.5f).SetLoops(loops, type).OnStepComplete(() => steps++);

            // Stops 0.1 s short of the end, then goes 0.1 s past it. With three loops that is 1.4
            // s and 1.6 s around an end at 1.5 s, which pins the total duration from both sides.
            host.Advance(0.5f * loops - 0.1f);
            Assert.True(t.IsPlaying);
            host.Advance(0.2f);

            Assert.Equal(expected, x);
            // The step callback counts the last loop as well, so three loops give three calls.
            Assert.Equal(loops, steps);
            Assert.False(t.IsActive);
        }

        [Fact]
        public void A_kept_tween_replays_from_where_the_value_stands_and_a_self_killing_one_refuses()
        {
            using var host = new TestHost();
            float x = 0f;
            // SetAutoKill(false) is what leaves the tween active after it completes; Replay
            // depends on that.
            var kept = Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);
            host.Advance(0.6f);
            Assert.Equal(10f, x);
            Assert.True(kept.IsActive);

            // The value is changed behind the tween's back. Replay has to read 4 through the
            // getter as its new start, not reuse the old start of 0 or the old end of 10.
            x = 4f;
            Assert.True(kept.Replay(8f));
            host.Advance(0.25f);
            // Halfway through the linear replay gives 4 + (8 - 4) * 0.5 = 6. One decimal of
            // tolerance leaves room for whole frames not adding up to exactly 0.25 s.
            Assert.Equal(6f, x, 1);
            Assert.Equal(4f, kept.StartValue);
            host.Advance(0.3f);
            Assert.Equal(8f, x);

            float y = 0f;
            var once = Tweens.To(() => y, v => y = v, 1f, 0.5f);
            // Replay is refused while this tween is still running, and the refusal must not
            // disturb it: it goes on to its own target of 1, not 2. The second call shows the same
            // answer after it has ended.
            Assert.False(once.Replay(2f));
            host.Advance(0.6f);
            Assert.Equal(1f, y);
            Assert.False(once.Replay(2f));
        }

        [Fact]
        public void Yoyo_returns_through_the_middle_to_the_exact_start()
        {
            using var host = new TestHost();
            var go = new GameObject("g");
            go.Transform.LocalScale = new Vector3(0.3f);
            // Two yoyo loops of 0.4 s make one trip out to 1.7 and back, 0.8 s in all.
            go.Transform.TweenScale(1.7f, 0.4f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);

            host.Advance(0.4f);
            // This is the turning point. InOutSine is flat at its ends, so being a frame off the
            // turn hardly changes the scale and three decimals still hold.
            Assert.Equal(1.7f, go.Transform.LocalScale.X, 3);
            host.Advance(0.2f);
            // At 0.6 s the way back is half done and the scale is near 1.0. The range proves that
            // the return is animated and does not jump to the start.
            Assert.InRange(go.Transform.LocalScale.X, 0.5f, 1.5f);
            host.Advance(0.3f);
            // Exact equality on 0.3 catches an end computed as 1.7 minus a difference, which could
            // leave a rounding error.
            Assert.Equal(new Vector3(0.3f), go.Transform.LocalScale);
        }

        [Fact]
        public void A_delay_holds_the_value_and_the_start_is_read_when_it_ends()
        {
            using var host = new TestHost();
            float x = 5f;
            bool started = false;
            Tweens.To(() => x, v => x = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started = true);

            host.Advance(0.3f);
            Assert.Equal(5f, x);
            // Written during the delay, so the tween must pick up 8 and not the 5 that stood there
            // when it was created.
            x = 8f;
            host.Advance(0.15f);
            Assert.Equal(8f, x);
            // Only 0.45 s of the 0.5 s delay has passed, so the start callback must not have run
            // yet.
            Assert.False(started);

            host.Advance(0.55f);
            Assert.True(started);
            // After 1.0 s in total the tween is halfway: 8 + (10 - 8) * 0.5 = 9. Had the start
            // been read at creation, the value would be 7.5 and fall outside the range.
            Assert.InRange(x, 8.9f, 9.2f);
        }

        [Fact]
        public void From_shows_its_start_at_once_even_behind_a_delay_and_ends_on_the_current_value()
        {
            using var host = new TestHost();
            var image = RectTransform.CreateObject("img").AddComponent<Image>();
            image.Color = new Color(1f, 0.5f, 0.25f, 1f);
            float y = 3f;
            // From swaps the ends. With SetRelative the 2 is an offset, so y starts at 3 + 2 = 5
            // and travels back to 3.
            Tweens.To(() => y, v => y = v, 2f, 0.5f).SetRelative().From().SetDelay(0.5f);
            image.TweenFade(0f, 0.5f).From().SetDelay(0.5f);

            // No time has been advanced yet, so From itself must have written the start values,
            // delay or not.
            Assert.Equal(5f, y);
            Assert.Equal(0f, image.Color.A);
            host.Advance(0.4f);
            Assert.Equal(5f, y);

            // Brings the total to 1.1 s, past the 0.5 s delay plus the 0.5 s duration.
            host.Advance(0.7f);
            Assert.Equal(3f, y);
            // Comparing the whole colour shows that the fade restored alpha and left red, green
            // and blue alone.
            Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), image.Color);
        }

        [Fact]
        public void Unscaled_tweens_run_while_time_is_frozen_and_scaled_ones_hold()
        {
            using var host = new TestHost();
            float scaled = 0f, unscaled = 0f;
            bool called = false;
            Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
            Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(unscaled: true);
            Tweens.DelayedCall(0.3f, () => called = true).SetUpdate(true);

            // Freezes scaled time. Over the next 0.6 s the two unscaled tweens reach their ends at
            // 0.5 s and 0.3 s, while the scaled one stays at 0.
            Time.TimeScale = 0f;
            host.Advance(0.6f);
            Assert.Equal(0f, scaled);
            Assert.Equal(1f, unscaled);
            Assert.True(called);

            Time.TimeScale = 2f;
            // At double speed 0.26 s counts as 0.52 s, just enough for the 0.5 s tween. It also
            // shows that the frozen tween resumes rather than being lost.
            host.Advance(0.26f);
            Assert.Equal(1f, scaled);
        }

        /// <summary>
        /// With false the object stays where the kill found it and only the kill callback runs.
        /// With true it jumps to 0.7 and the complete callback runs before the kill callback.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Kill_stops_where_it_is_or_jumps_to_the_exact_end(bool complete)
        {
            using var host = new TestHost();
            var log = new List<string>();
            var go = new GameObject("g");
            go.Transform.LocalPosition = new Vector3(0.1f, 0f, 0f);
            Tween t = go.Transform.TweenLocalPositionX(0.7f, 1f).SetEase(Ease.OutBack)
                .OnComplete(() => log.Add("complete"))
                .OnKill(() => log.Add("kill"));
            host.Advance(0.3f);
            // Taken right before the kill as the expected resting place. OutBack overshoots its
            // target on the way, so this value cannot be worked out as a simple fraction of the
            // distance.
            float mid = go.Transform.LocalPosition.X;

            t.Kill(complete);
            // A full second more would expose a killed tween that still writes to the position.
            host.Advance(1f);

            Assert.False(t.IsActive);
            Assert.Equal(complete ? 0.7f : mid, go.Transform.LocalPosition.X);
            Assert.Equal(complete ? new[] { "complete", "kill" } : new[] { "kill" }, log);
            // Checks that the manager has let go of the tween as well, beyond the tween's own
            // inactive flag.
            Assert.Equal(0, TweenManager.Current.ActiveCount);
        }

        [Fact]
        public void Complete_ends_an_endless_loop_with_the_loop_it_is_in()
        {
            using var host = new TestHost();
            float x = 0f;
            bool completed = false;
            Tween t = Tweens.To(() => x, v => x = v, 1f, 0.2f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
            // Loops last 0.2 s, so 0.3 s is the middle of the second one, which runs from 1 back
            // to 0. That is why Complete is expected to leave 0 here. With a loop count of -1
            // there is no last loop to jump to.
            host.Advance(0.3f);

            t.Complete();

            Assert.True(completed);
            Assert.Equal(0f, x);
            Assert.False(t.IsActive);
        }

        [Fact]
        public void A_tween_made_in_a_callback_starts_on_the_next_update()
        {
            using var host = new TestHost();
            float x = 0f;
            Tween follow = null;
            Tweens.DelayedCall(0.1f, () => follow = Tweens.To(() => x, v => x = v, 1f, 1f));

            // Stops on the very frame whose callback creates the tween. That frame's time must not
            // be charged to it, so Elapsed is still 0 and it has not started.
            host.StepUntil(() => follow != null);
            Assert.Equal(0f, follow.Elapsed);
            Assert.False(follow.HasStarted);
            host.Step();
            // The following step counts as one full frame, so the new tween is neither skipped nor
            // advanced twice.
            Assert.Equal(TestHost.FrameSeconds, follow.Elapsed, 5);
        }

        [Fact]
        public void A_tween_on_a_destroyed_object_stops_without_touching_it()
        {
            using var host = new TestHost();
            var image = RectTransform.CreateObject("img").AddComponent<Image>();
            var rect = (RectTransform)image.Transform;
            var killed = new List<string>();
            int updates = 0;
            // Covers three ways for a tween to be tied to the object: a shortcut on one of its
            // components, an explicit SetLink on a tween of a plain local, and a child of a
            // sequence.
            Tween fill = image.TweenFillAmount(0f, 1f).OnUpdate(() => updates++).OnKill(() => killed.Add("fill"));
            float moved = 0f;
            Tween linked = Tweens.To(() => moved, v => moved = v, 1f, 1f).SetLink(image.GameObject).OnKill(() => killed.Add("linked"));
            float other = 0f;
            // One child moves the doomed rect and the other moves a plain local. Losing the first
            // must not stop the second.
            Sequence s = Tweens.Sequence()
                .Append(rect.TweenAnchoredPositionX(100f, 1f))
                .Join(Tweens.To(() => other, v => other = v, 1f, 1f));
            host.Advance(0.3f);

            GameObject.Destroy(image.GameObject);
            host.Step();
            // These snapshots are taken after the step that follows Destroy, so they hold the last
            // values written. A later change means that something still animates the dead object.
            float fillAtDestroy = image.FillAmount, movedAtDestroy = moved;
            Vector2 anchoredAtDestroy = rect.AnchoredPosition;
            int updatesAtDestroy = updates;
            host.Advance(1f);

            Assert.Equal(fillAtDestroy, image.FillAmount);
            Assert.Equal(movedAtDestroy, moved);
            Assert.Equal(anchoredAtDestroy, rect.AnchoredPosition);
            Assert.Equal(updatesAtDestroy, updates);
            Assert.False(fill.IsActive);
            Assert.False(linked.IsActive);
            // Each kill callback runs once, in the order in which the tweens were created.
            Assert.Equal(new[] { "fill", "linked" }, killed);
            // The unrelated child still reaches its end, and the sequence then finishes normally.
            Assert.Equal(1f, other);
            Assert.False(s.IsActive);
        }

        [Fact]
        public void Rewind_shows_the_start_and_restart_plays_again_after_the_delay()
        {
            using var host = new TestHost();
            var go = new GameObject("g");
            int starts = 0;
            // The delay and the duration add up to 0.7 s. Auto-kill is off because Rewind and
            // Restart are called after completion.
            Tween t = go.Transform.TweenLocalRotation(720f, 0.5f).SetDelay(0.2f).SetAutoKill(false).OnStart(() => starts++);
            host.Advance(1f);
            // The angle is kept as 720 and not wrapped to 0, which is what lets the test tell the
            // end from the start.
            Assert.Equal(720f, go.Transform.LocalRotation);
            Assert.True(t.IsComplete && t.IsActive);

            t.Rewind();
            Assert.Equal(0f, go.Transform.LocalRotation);
            // Rewind leaves the tween stopped: half a second would be enough to pass the delay and
            // show movement if it were playing.
            host.Advance(0.5f);
            Assert.Equal(0f, go.Transform.LocalRotation);

            t.Restart();
            // 0.15 s lies within the 0.2 s delay, so Restart must have gone back to before the
            // delay. The next 0.6 s brings the total to 0.75 s, past the end at 0.7 s.
            host.Advance(0.15f);
            Assert.Equal(0f, go.Transform.LocalRotation);
            host.Advance(0.6f);
            Assert.Equal(720f, go.Transform.LocalRotation);
            // One start for the first run and one for the restart; Rewind alone adds none.
            Assert.Equal(2, starts);
        }

        [Fact]
        public void Rewinding_from_its_own_update_callback_leaves_the_tween_at_its_start()
        {
            using var host = new TestHost();
            var go = new GameObject("panel");
            // Declared before it is assigned because the lambda below captures t, and C# rejects
            // the use of an unassigned local.
            Tween t = null;
            t = go.Transform.TweenPositionY(-15f, 2f).OnUpdate(() =>
            {
                // Rewinds in the middle of the tween's own update. Whatever the update does after
                // the callback must not write the old position again or carry on playing.
                if (go.Transform.Position.Y < -1f) t.Rewind();
            });

            // Longer than the 2 s duration, so a tween that kept running would have reached -15
            // and completed.
            host.Advance(3f);

            Assert.Equal(0f, go.Transform.Position.Y);
            Assert.False(t.IsPlaying);
            Assert.True(t.IsActive);
        }

        [Fact]
        public async Task A_routine_waits_for_completion_and_a_task_reports_a_kill()
        {
            using var host = new TestHost();
            var runner = new GameObject("r").AddComponent<Runner>();
            var canvas = new GameObject("c").AddComponent<CanvasGroup>();
            // -1 lies outside the alpha values used here, so it means that the routine has not
            // resumed yet.
            float resumedAlpha = -1f;
            IEnumerator Routine()
            {
                yield return canvas.TweenFade(0f, 0.5f).WaitForCompletion();
                resumedAlpha = canvas.Alpha;
            }
            runner.StartCoroutine(Routine());
            // Five seconds is far longer than the test advances, so the task can end only through
            // the kill below.
            Task<bool> killedTask = Tweens.Delay(5f).SetId("wait").ToAwaitable();

            host.Advance(0.4f);
            Assert.Equal(-1f, resumedAlpha);
            host.Advance(0.2f);
            Assert.Equal(0f, resumedAlpha);

            Assert.False(killedTask.IsCompleted);
            // Kill by id returns how many tweens it ended, and the task is complete as soon as it
            // returns, with no further frame needed.
            Assert.Equal(1, Tweens.Kill("wait"));
            Assert.True(killedTask.IsCompleted);
            // The result false stands for killed rather than completed. The task is already done,
            // so this await does not suspend.
            Assert.False(await killedTask);
        }

        [Fact]
        public void Punch_and_shake_swing_and_end_exactly_where_they_began_and_repeat_with_the_seed()
        {
            (List<Vector3> positions, List<Vector3> scales) Run()
            {
                using var host = new TestHost(seed: 7);
                var go = new GameObject("cam");
                go.Transform.LocalPosition = new Vector3(1f, 2f, -10f);
                go.Transform.ShakePosition(0.5f, 0.4f, vibrato: 20);
                go.Transform.PunchScale(0.3f, 0.5f);
                var positions = new List<Vector3>();
                var scales = new List<Vector3>();
                // The 40 frames outlast both 0.5 s effects, so the last sample is the resting
                // value, while the earlier ones show the swing.
                for (int i = 0; i < 40; i++)
                {
                    host.Step();
                    positions.Add(go.Transform.LocalPosition);
                    scales.Add(go.Transform.LocalScale);
                }
                return (positions, scales);
            }

            (List<Vector3> positions, List<Vector3> scales) = Run();
            (List<Vector3> againPositions, List<Vector3> againScales) = Run();
            Assert.Equal(positions, againPositions);
            Assert.Equal(scales, againScales);

            var origin = new Vector3(1f, 2f, -10f);
            Assert.Equal(origin, positions[^1]);
            Assert.Equal(Vector3.One, scales[^1]);
            float widest = positions.Max(p => Vector2.Distance(p.XY(), origin.XY()));
            // The shake's reach is 0.4. The lower bound rejects a shake that hardly moves, and the
            // small extra above allows for float rounding.
            Assert.InRange(widest, 0.2f, 0.4f + 1e-4f);
            float widestScale = scales.Max(s => s.X);
            // A punch of 0.3 on a scale of 1 peaks at 1.3 at most.
            Assert.InRange(widestScale, 1.2f, 1.3f + 1e-4f);
            Assert.True(scales.Min(s => s.X) < 0.9f, "the punch swings back past the start");
        }

        [Fact]
        public void Jump_hops_above_the_line_and_lands_on_the_end()
        {
            using var host = new TestHost();
            var go = new GameObject("grenade");
            go.Transform.TweenJump(new Vector3(4f, 0f, 0f), 2f, 1, 1f).SetEase(Ease.Linear);

            host.Advance(0.5f);
            // Halfway through a single hop of height 2 the object is at its peak, and linear
            // easing puts x at half of 4.
            Assert.InRange(go.Transform.Position.Y, 1.9f, 2.01f);
            Assert.InRange(go.Transform.Position.X, 1.9f, 2.1f);
            host.Advance(0.6f);
            Assert.Equal(new Vector3(4f, 0f, 0f), go.Transform.Position);
        }

        [Theory]
        [InlineData(PathType.Linear)]
        [InlineData(PathType.CatmullRom)]
        public void A_path_moves_at_even_speed_through_its_waypoints_and_ends_on_the_last(PathType type)
        {
            using var host = new TestHost();
            // Raises the limit on frame time so that the step length passed below reaches the
            // tween uncut.
            host.Runtime.Time.MaximumDeltaTime = 10f;
            var go = new GameObject("coin");
            var corner = new Vector3(3f, 0f, 0f);
            var end = new Vector3(3f, 4f, 0f);
            // The straight route is 3 + 4 = 7 units in 1 s, so each of the 40 steps covers about
            // 0.175.
            PathTween path = go.Transform.TweenPath(new[] { corner, end }, 1f, type).SetEase(Ease.Linear);
            float nearestToCorner = float.MaxValue;
            var previous = Vector3.Zero;
            var steps = new List<float>();
            for (int i = 0; i < 40; i++)
            {
                host.Step(1, 1f / 40f);
                Vector3 p = go.Transform.Position;
                nearestToCorner = MathF.Min(nearestToCorner, Vector3.Distance(p, corner));
                steps.Add(Vector3.Distance(p, previous));
                previous = p;
            }

            // One more step, since forty float additions of 1/40 may fall just short of 1.
            host.Step();
            Assert.False(path.IsActive);
            Assert.Equal(end, go.Transform.Position);
            Assert.True(nearestToCorner < 0.2f, $"passes the corner within {nearestToCorner}");
            float mean = steps.Average();
            // Even speed is judged by the straight distance between samples. On the linear path
            // the step across the corner cuts it, about 0.152 instead of 0.175, which still fits
            // within 15 percent.
            Assert.All(steps, d => Assert.InRange(d, mean * 0.85f, mean * 1.15f));
            // The straight path measures 7; the upper bound leaves room for the curve, which bows
            // out around the corner.
            Assert.InRange(path.Length, 6.99f, 7.5f);
        }
    }
}
