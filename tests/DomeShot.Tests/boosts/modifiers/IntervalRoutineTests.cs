/*
 * Checks the timing of modifiers that repeat at an interval and of those that act once after a
 * wait. ModifierFixture takes the record first and starts the match afterwards, and RunTo then
 * moves the clock to given moments, so events can be compared with computed times. The electric
 * gates show the repeating case, including a goal pause and zero waits, and the big gates show the
 * one-shot case and its cancelling. Times are compared through Near, since switches land on whole
 * frames.
 */
using boosts.modifiers;
using boosts.modifiers.objects;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    /// <summary>The framework's interval and one-shot routines, driven by the test host's clock through the electric gates and the big gates.</summary>
    public class IntervalRoutineTests
    {
        /// <summary>
        /// Two and a half frames at 60 per second, about 0.042 s, the tolerance for comparing event
        /// times.
        /// </summary>
        private const float Frame = 2.5f / 60f;

        private static ElectroGatesModifierData Electric(float interval, float duration) =>
            new() { ModifierType = ModifierKind.ElectroGatesModifier, Interval = interval, Duration = duration };

        /// <summary>
        /// Single throws when a side has no switcher or more than one, so a wrong scene fails here
        /// and not in a later assertion.
        /// </summary>
        private static ElectricGatesSwitcher Switcher(GatesSide side) =>
            GameObject.FindObjectsOfType<ElectricGatesSwitcher>().Single(s => s._gatesSide == side);

        [Fact]
        public void The_interval_waits_3_35_s_then_switches_at_a_fixed_period_when_both_ends_are_equal()
        {
            using var m = new ModifierFixture();
            m.F.Record(ElectroGatesModifier.StartLeft, ElectroGatesModifier.DisableLeft);
            ModifierFixture.Send(Electric(2f, 1f));
            m.StartMatch();

            m.RunTo(5.2f);
            Assert.False(Switcher(GatesSide.LeftGate).EffectShown, "nothing before 3.35 s and the first wait");
            m.RunTo(5.5f);
            Assert.True(Switcher(GatesSide.LeftGate).EffectShown);
            Assert.False(Switcher(GatesSide.RightGate).EffectShown, "the bot's gate only on request");
            m.RunTo(12f);

            // The first switch comes at 3.35 + 2 = 5.35 s. One period is the wait of 2 plus the
            // duration of 1, so the next follow at 8.35 and 11.35, and each switch-off comes 1 s
            // after its switch-on. The third would come at 12.35, after the run has ended.
            float[] on = m.Times(ElectroGatesModifier.StartLeft), off = m.Times(ElectroGatesModifier.DisableLeft);
            Assert.Equal(new[] { 5.35f, 8.35f, 11.35f }, on, new Near(Frame));
            Assert.Equal(new[] { 6.35f, 9.35f }, off.Take(2), new Near(Frame));
        }

        [Fact]
        public void A_wait_that_ends_in_the_goal_pause_switches_on_half_a_second_after_play_resumes()
        {
            using var m = new ModifierFixture();
            m.F.Record(ElectroGatesModifier.StartLeft);
            ModifierFixture.Send(Electric(2f, 1f));
            m.StartMatch();

            // The wait runs from 3.35 to 5.35 s, so closing the gates' possibility at 4 s and
            // opening it at 7 s puts the end of the wait inside the pause. The switch then comes
            // at 7 + 0.5 = 7.5 s.
            m.RunTo(4f);
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, false);
            m.RunTo(7f);
            Assert.Empty(m.Times(ElectroGatesModifier.StartLeft));
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, true);
            m.RunTo(8f);

            Assert.Equal(new[] { 7.5f }, m.Times(ElectroGatesModifier.StartLeft), new Near(Frame));
        }

        [Fact]
        public void A_random_wait_falls_between_its_ends_either_way_round()
        {
            using var host = new TestHost(7);
            // Even draws pass the ends in order and odd ones reversed, and both must stay within 2
            // to 5.
            var draws = Enumerable.Range(0, 400).Select(i => i % 2 == 0 ? ModifierWaits.Between(2f, 5f) : ModifierWaits.Between(5f, 2f)).ToArray();
            Assert.All(draws, d => Assert.InRange(d, 2f, 5f));
            Assert.True(draws.Min() < 2.3f && draws.Max() > 4.7f, "the draws cover the range");
        }

        [Fact]
        public void Zero_waits_last_a_frame_each_and_never_hang_the_match()
        {
            using var m = new ModifierFixture();
            m.F.Record(ElectroGatesModifier.StartLeft, ElectroGatesModifier.DisableLeft);
            ModifierFixture.Send(Electric(0f, -1f));
            m.StartMatch();
            m.RunTo(3.35f);
            int before = m.F.Count(ElectroGatesModifier.StartLeft);

            m.Host.Step(30);

            int switches = m.F.Count(ElectroGatesModifier.StartLeft) - before;
            // With no interval and a negative duration, on and off take a frame each, so 30 frames
            // hold about 15 switch-ons. A routine that skipped the frame would never return from
            // Step.
            Assert.InRange(switches, 10, 16);
        }

        [Fact]
        public void The_one_shot_enlarges_the_players_gate_once_after_its_wait_and_until_it_is_disabled()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(new BigGatesModifierData { ModifierType = ModifierKind.DisposableBigGatesModifier, Interval = 2f });
            m.StartMatch();
            Gates left = m.F.Manager.LeftGate;

            // The one-shot has no lead of 3.35 s: its 2 s count from the start of the match, so
            // the gate changes between 1.9 and 2.1 s.
            m.RunTo(1.9f);
            Assert.Equal(GateCloseEnum.Normal, left.GatesAnimation.Size);
            m.RunTo(2.1f);
            Assert.Equal(GateCloseEnum.Big, left.GatesAnimation.Size);
            m.RunTo(20f);
            Assert.Equal(GateCloseEnum.Big, left.GatesAnimation.Size);

            ModifierFixture.Delete(ModifierKind.DisposableBigGatesModifier);
            // The gate is back to normal as soon as the deletion returns, without a further frame.
            Assert.Equal(GateCloseEnum.Normal, left.GatesAnimation.Size);
        }

        [Fact]
        public void A_one_shot_disabled_before_its_wait_touches_no_gate()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(new BigGatesModifierData { ModifierType = ModifierKind.DisposableBigGatesModifier, Interval = 2f });
            m.StartMatch();
            m.RunTo(1f);
            ModifierFixture.Delete(ModifierKind.DisposableBigGatesModifier);
            // Runs well past the 2 s at which the gate would have grown, so a wait that survived
            // the deletion would show.
            m.RunTo(5f);
            Assert.Equal(GateCloseEnum.Normal, m.F.Manager.LeftGate.GatesAnimation.Size);
            Assert.Equal(GateCloseEnum.Normal, m.F.Manager.RightGate.GatesAnimation.Size);
        }
    }

    /// <summary>
    /// Treats two floats as equal when they differ by no more than the tolerance, so Assert.Equal
    /// can compare whole lists of event times, element by element.
    /// </summary>
    internal sealed class Near : IEqualityComparer<float>
    {
        private readonly float tolerance;
        public Near(float tolerance) => this.tolerance = tolerance;
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code. A constant is
        /// the simple way to keep that rule, as nearby floats hash differently.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
