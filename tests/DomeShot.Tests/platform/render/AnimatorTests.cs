/*
 * Checks the animator's state machine: conditions, triggers, exit times, clip events, rebinding,
 * crossfades and time scaling. The tests share one controller layout, built afresh by Controller
 * and attached to a new object by Make. They set parameters on the animator, let the host run
 * frames of a sixtieth of a second, and then read the state info. Two helper classes listen from
 * the side: one counts entries to and exits from Idle, the other keeps the last sample sent to the
 * animation target.
 */
using platform.engine;
using platform.render.animation;
using platform.render;

namespace DomeShot.Tests.Platform.Render
{
    public class AnimatorTests
    {
        private sealed class EnterCounter : AnimatorStateBehaviour
        {
            public int Entered;
            public int Exited;
            public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => Entered++;
            public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) => Exited++;
        }

        private sealed class Recorder : Behaviour, IAnimationTarget
        {
            public AnimationSample Last;
            public void ApplyAnimation(in AnimationSample sample) => Last = sample;
        }

        /// <summary>
        /// Attached to Idle by Controller. xUnit creates a new instance of the test class for each
        /// test, so the counts start at zero.
        /// </summary>
        private readonly EnterCounter idleBehaviour = new();

        /// <summary>Idle (1 s, loops) ⇄ Run on Speed; any state → Jump (0.5 s) on a trigger; Jump → Land at its end; Land → Idle once grounded.</summary>
        private AnimatorController Controller()
        {
            var c = new AnimatorController("character");
            c.AddParameter("Speed", AnimatorParameterType.Float);
            // Grounded starts as true, given as 1. Tests that want Land to hold must therefore
            // clear it first.
            c.AddParameter("Grounded", AnimatorParameterType.Bool, 1f);
            c.AddParameter("Jump", AnimatorParameterType.Trigger);
            c.AddParameter("Combo", AnimatorParameterType.Int);
            AnimatorLayer layer = c.AddLayer("Base");
            AnimatorState idle = layer.AddState("Idle", "idle", 1f, true).AddBehaviour(idleBehaviour);
            AnimatorState run = layer.AddState("Move.Run", "run", 0.8f, true);
            AnimatorState jump = layer.AddState("Jump", "jump", 0.5f, false);
            AnimatorState land = layer.AddState("Land", "land", 0.5f, false);
            AnimatorState combo = layer.AddState("Combo", "combo", 1f, false);
            idle.AddTransition(run).When(AnimatorConditionMode.Greater, "Speed", 0.1f);
            run.AddTransition(idle).When(AnimatorConditionMode.Less, "Speed", 0.1f);
            idle.AddTransition(combo).When(AnimatorConditionMode.Equals, "Combo", 2f);
            layer.AddAnyStateTransition(jump).When(AnimatorConditionMode.If, "Jump");
            jump.AddTransition(land).WithExitTime(1f);
            // Both must be met: Grounded is true and half of the 0.5 s clip has played, which is
            // 0.25 s.
            land.AddTransition(idle).When(AnimatorConditionMode.If, "Grounded").WithExitTime(0.5f);
            // The later event is added first on purpose, so that a list fired in order of adding
            // would fail the event test.
            c.FindClip("idle").AddEvent(0.75f, "B", "second", 2f).AddEvent(0.25f, "A", "first", 1f);
            return c;
        }

        private static Animator Make(AnimatorController controller)
        {
            Animator a = new GameObject("animated").AddComponent<Animator>();
            a.Controller = controller;
            return a;
        }

        /// <summary>
        /// Walks through the states one step at a time. After each parameter change the animator
        /// needs a frame to take the transition.
        /// </summary>
        [Fact]
        public void Bool_float_int_and_trigger_conditions_move_between_states_and_a_trigger_is_used_once()
        {
            using var host = new TestHost();
            Animator a = Make(Controller());
            host.Step();
            Assert.True(a.GetCurrentStateInfo().IsName("Idle"));

            a.SetFloat("Speed", 1f);
            host.Step();
            AnimatorStateInfo info = a.GetCurrentStateInfo();
            // A state answers to its short name, to its dotted path and to the path with the layer
            // name in front.
            Assert.True(info.IsName("Run") && info.IsName("Move.Run") && info.IsName("Base.Move.Run"));
            Assert.False(info.IsName("Idle"));
            a.SetFloat("Speed", 0f);
            host.Step();
            Assert.True(a.GetCurrentStateInfo().IsName("Idle"));

            a.SetTrigger("Jump");
            host.Step();
            Assert.True(a.GetCurrentStateInfo().IsName("Jump"));
            // Taking the transition resets the trigger; left set, it could start the jump again.
            Assert.False(a.GetBool("Jump"));
            host.Step(5);
            info = a.GetCurrentStateInfo();
            Assert.True(info.IsName("Jump"));
            // Five frames are about 0.083 s, or 0.17 of the 0.5 s clip. A restart on each frame
            // would keep the value near 0.
            Assert.InRange(info.NormalizedTime, 0.15f, 0.25f); // not restarted by the any-state transition

            a.SetInteger("Combo", 2);
            Assert.True(a.GetCurrentStateInfo().IsName("Jump")); // only Idle leads there
        }

        /// <summary>
        /// Jump leaves on exit time alone, while Land also needs Grounded, so the two show the exit
        /// time with and without a condition.
        /// </summary>
        [Fact]
        public void Exit_time_holds_a_state_until_its_clip_has_played_and_conditions_still_gate_it()
        {
            using var host = new TestHost();
            Animator a = Make(Controller());
            a.SetBool("Grounded", false);
            a.SetTrigger("Jump");
            host.Step();
            host.Advance(0.4f);
            Assert.True(a.GetCurrentStateInfo().IsName("Jump"));
            // About 0.55 s have now passed since the jump began, more than the clip's 0.5 s.
            host.Advance(0.15f);
            Assert.True(a.GetCurrentStateInfo().IsName("Land"));

            host.Advance(1f);
            Assert.True(a.GetCurrentStateInfo().IsName("Land")); // not grounded
            // Land does not loop, yet its normalized time keeps counting past 1 while the state is
            // held.
            Assert.True(a.GetCurrentStateInfo().NormalizedTime > 1f);
            a.SetBool("Grounded", true);
            // The exit time has long passed, so only the condition was missing and a single frame
            // is enough.
            host.Step();
            Assert.True(a.GetCurrentStateInfo().IsName("Idle"));
        }

        /// <summary>
        /// Listens both through the general event and through a handler registered for A, since an
        /// event must reach both.
        /// </summary>
        [Fact]
        public void Events_fire_once_per_loop_in_time_order_with_their_payloads()
        {
            using var host = new TestHost();
            Animator a = Make(Controller());
            var fired = new List<string>();
            a.EventFired += e => fired.Add($"{e.FunctionName}:{e.StringParameter}:{e.FloatParameter}");
            int handled = 0;
            a.SetEventHandler("A", _ => handled++);

            // Idle lasts 1 s, so two seconds cover two loops, with A at 0.25 and B at 0.75 in
            // each.
            host.Advance(2f);
            Assert.Equal(new[] { "A:first:1", "B:second:2", "A:first:1", "B:second:2" }, fired);
            Assert.Equal(2, handled);

            fired.Clear();
            // Moves from about 2 s to 4.6 s in one call. That passes 2.25, 2.75, 3.25, 3.75 and
            // 4.25, but not 4.75, so the list ends with A.
            a.Update(2.6f); // one long step crosses several loops
            Assert.Equal(new[] { "A:first:1", "B:second:2", "A:first:1", "B:second:2", "A:first:1" }, fired);
        }

        /// <summary>
        /// Changes each kind of state first (parameters, a pending trigger, the current state) so
        /// that Rebind has something to undo.
        /// </summary>
        [Fact]
        public void Rebind_returns_to_the_default_state_with_default_parameters_and_enters_it_again()
        {
            using var host = new TestHost();
            Animator a = Make(Controller());
            host.Step();
            Assert.Equal(1, idleBehaviour.Entered);

            a.SetFloat("Speed", 3f);
            a.SetBool("Grounded", false);
            a.SetTrigger("Jump");
            a.Play("Land", 0, 0.5f);
            Assert.True(a.GetCurrentStateInfo().IsName("Land"));
            Assert.Equal(0.5f, a.GetCurrentStateInfo().NormalizedTime);
            // Play switches at once, without a step, and Idle gets its exit callback.
            Assert.Equal(1, idleBehaviour.Exited);

            a.Rebind();
            AnimatorStateInfo info = a.GetCurrentStateInfo();
            Assert.True(info.IsName("Idle"));
            Assert.Equal(0f, info.NormalizedTime);
            Assert.Equal(0f, a.GetFloat("Speed"));
            Assert.True(a.GetBool("Grounded"));
            Assert.False(a.GetBool("Jump"));
            host.Step();
            Assert.Equal(2, idleBehaviour.Entered);
            // Had the old speed of 3 or the jump trigger survived, this step would have led out of
            // Idle.
            Assert.True(a.GetCurrentStateInfo().IsName("Idle"));
        }

        /// <summary>
        /// Samples a 0.2 s fade at its midpoint and again after its end.
        /// </summary>
        [Fact]
        public void Crossfade_blends_into_the_target_and_the_target_gets_both_clips()
        {
            using var host = new TestHost();
            Animator a = Make(Controller());
            Recorder target = a.GameObject.AddComponent<Recorder>();
            a.Target = target;
            host.Step();

            a.CrossFadeInFixedTime("Jump", 0.2f);
            host.Advance(0.1f);
            Assert.True(a.IsInTransition());
            // The sample names the new clip as Clip and the old one as FromClip. Weight belongs to
            // the new clip and is about 0.1 / 0.2 = 0.5 here.
            Assert.Equal("jump", target.Last.Clip);
            Assert.Equal("idle", target.Last.FromClip);
            Assert.InRange(target.Last.Weight, 0.4f, 0.6f);

            host.Advance(0.15f);
            Assert.False(a.IsInTransition());
            Assert.True(a.GetCurrentStateInfo().IsName("Jump"));
            Assert.Null(target.Last.FromClip);
            // Jump's clock started with the fade, not after it, so it stands at 0.1 + 0.15 = 0.25
            // s.
            Assert.Equal(0.25f, target.Last.Time, 2);
        }

        /// <summary>
        /// Each row gives the update mode, the time scale, the wanted overall speed and the
        /// normalized time expected after half a second.
        /// </summary>
        [Theory]
        [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 0f)]
        [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 0.5f)]
        [InlineData(AnimatorUpdateMode.Normal, 1f, 2f, 1f)]
        [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 0.25f)]
        public void Time_follows_the_update_mode_time_scale_and_speeds(AnimatorUpdateMode mode, float timeScale, float speed, float expected)
        {
            using var host = new TestHost();
            AnimatorController c = Controller();
            // Makes Idle's playback speed depend on the same parameter that also triggers Run, so
            // its value has to stay below 0.1.
            c.Layers[0].DefaultState.SpeedParameter = "Speed";
            Animator a = Make(c);
            a.UpdateMode = mode;
            a.SetFloat("Speed", 0.05f); // stays under the run threshold
            // Dividing by 0.05 cancels the parameter: for speed 1 the animator runs at 20, and 20
            // * 0.05 = 1.
            a.Speed = speed / 0.05f;
            Time.TimeScale = timeScale;
            // Thirty frames are 0.5 s. At speed 2 the 1 s clip has played once and reads 1, not 0,
            // so the value does not wrap at a loop. At time scale 0.5 it reads 0.25.
            host.Step(30);
            Assert.Equal(expected, a.GetCurrentStateInfo().NormalizedTime, 2);
        }
    }
}
