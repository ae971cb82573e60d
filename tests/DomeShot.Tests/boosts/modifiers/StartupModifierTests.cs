/*
 * Checks that kinds requested at start-up become default records on the event bus once the match
 * starts, and that a release build sends none. Request only notes the kinds; StartMatch is what
 * brings the records out.
 */
using boosts.modifiers;
using boosts.modifiers.objects;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    /// <summary>The test build's <c>--modifier KIND</c>: the kinds' default records reach the controller before the first match.</summary>
    public class StartupModifierTests
    {
        [Fact]
        public void The_requested_kinds_are_sent_with_their_defaults_before_the_first_match_and_act_in_it()
        {
            using var m = new ModifierFixture();
            var records = new List<BaseModifierData>();
            m.F.Listen<BaseModifierData>(ModificatorEvents.CREATE_MODIFIER, records.Add);
            StartupModifiers.Request(new[] { ModifierKind.ElectroGatesModifier, ModifierKind.ProgressiveBotSizeModificator });
            // Nothing may go out at the request itself; the records come during StartMatch.
            Assert.Empty(records);

            m.StartMatch();

            // The records arrive in the order of the request, so the index tells which kind is
            // checked.
            var electric = Assert.IsType<ElectroGatesModifierData>(records[0]);
            Assert.Equal((10f, 5f, false), (electric.Interval, electric.Duration, electric.IsEnemyGateActive));
            var size = Assert.IsType<ChangeBotSizeData>(records[1]);
            Assert.Equal(15, size.SizePercent);
            Assert.All(m.Controller.Modifiers, x => Assert.True(x.MatchActive));
            Assert.Equal(2, m.Controller.Modifiers.Count);

            // A goal would pause the gates' interval: once dropped at the kick-off, the ball stays out of play.
            m.RunTo(3.5f);
            m.F.HoldBall();
            // With an interval of 10 and a duration of 5, second 13.5 lies within the first
            // showing, whether the interval counts from the start or from the kick-off about three
            // seconds later.
            m.RunTo(13.5f);
            Assert.True(GameObject.FindObjectsOfType<ElectricGatesSwitcher>().Single(s => s._gatesSide == GatesSide.LeftGate).EffectShown);
            Assert.True(m.F.Bot.Transform.LocalScale.X > m.F.Bot.StandardSize);
        }

        [Fact]
        public void A_release_build_sends_nothing()
        {
            using var m = new ModifierFixture();
            // The release state has to be set before the request and the match start, as both
            // could otherwise let the kind through.
            debug.ReleaseState.SetRelease();
            StartupModifiers.Request(new[] { ModifierKind.ElectroGatesModifier });
            m.StartMatch();
            Assert.Empty(m.Controller.Modifiers);
        }
    }
}
