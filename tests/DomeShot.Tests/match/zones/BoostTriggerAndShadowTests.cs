/*
 * Checks two things in a running match: when the goalkeeper boost is switched by the player's
 * position, and how the ground shadows follow, scale and hide. The boost test listens to the
 * switch events and moves the player across the area border. The shadow tests take the shadow
 * component from the ball or the player and read its state after a step or a direct call.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match.zones;
using platform.engine;

namespace DomeShot.Tests.Match.Zones
{
    public class BoostTriggerAndShadowTests
    {
        [Fact]
        public void The_goalkeeper_boost_is_off_from_the_match_start_and_comes_on_only_when_the_player_leaves_the_area_before_its_goal()
        {
            using var f = new MatchFixture();
            // Keeps the switch events in the order they arrive, so both their count and the latest
            // state can be checked.
            var switches = new List<(bool on, SpellId id)>();
            int botOn = 0;
            EventManager<SpellId>.AddListener(MagicSpellEvents.ENABLE_AI_GOAL_BOOST, id => switches.Add((true, id)));
            EventManager<SpellId>.AddListener(MagicSpellEvents.DISABLE_AI_GOAL_BOOST, id => switches.Add((false, id)));
            EventManager.AddListener(MagicSpellEvents.ENABLE_AI_GOAL_BOOST_AI, () => botOn++);
            f.WaitOutSceneStart();
            f.StartAndKickOff();
            Assert.Equal(new[] { (false, SpellId.AiGoalkeeper) }, switches);

            // Outside at the start: the boost comes on only after entering and leaving the area.
            f.Player.PlaceAt(new Vector3(-8.7f, 0.02f, 0f));
            // Entering the area adds a second "off" entry, and leaving it for X = -3 adds the
            // third entry, the first "on".
            f.Host.Step(3);
            Assert.Equal(2, switches.Count);
            Assert.False(switches[^1].on);
            f.Player.PlaceAt(new Vector3(-3f, 0.02f, 0f));
            f.Host.Step(3);
            Assert.Equal((true, SpellId.AiGoalkeeper), switches[^1]);
            Assert.Equal(3, switches.Count);
            Assert.Equal(0, botOn);
        }

        [Fact]
        public void The_ball_shadow_lies_under_the_ball_on_the_ground_never_turns_and_shrinks_as_the_ball_rises()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            ShadowController shadow = f.Ball.GetComponentInChildren<ShadowController>();

            f.Throw(new Vector2(2f, 0.4f), Vector2.Zero);
            // The ball is given a spin so that a shadow turning along with its parent would fail
            // the rotation check.
            f.Ball.Rigidbody.AngularVelocity = 600f;
            f.Host.Step();
            Assert.Equal(2f, shadow.Transform.Position.X, 2);
            Assert.Equal(shadow._groundYPosition, shadow.Transform.Position.Y, 3);
            Assert.Equal(0f, shadow.Transform.Rotation, 1);
            // Adding g to both heights makes t run from 0 at Y = -g to 1 at _maxHeight. The scale
            // goes linearly from 1 to the smallest scale, so at t = 0.5 it lies midway between
            // them.
            float g = MathF.Abs(shadow._groundYPosition);
            float t = (f.Ball.Transform.Position.Y + g) / (shadow._maxHeight + g);
            Assert.Equal(1f + (shadow._smallestShadowScale - 1f) * t, shadow.Transform.LocalScale.X, 3);

            f.Throw(new Vector2(-3f, 20f), Vector2.Zero);
            f.Host.Step();
            // Thrown to height 20, the shadow must hold exactly its smallest scale and not shrink
            // past it.
            Assert.Equal(shadow._smallestShadowScale, shadow.Transform.LocalScale.X, 3);
            Assert.Equal(-3f, shadow.Transform.Position.X, 2);
        }

        [Fact]
        public void Each_invisibility_switch_flips_the_shadow_and_the_default_always_shows_it()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            ShadowController shadow = f.Player.GetComponentInChildren<ShadowController>();
            Assert.True(shadow.IsShown);
            f.Player.HideOrShowPlayer(false);
            Assert.False(shadow.IsShown);
            // The state is checked only after both calls, so it is the pair that must leave the
            // shadow hidden.
            shadow.HideOrShow(false);
            shadow.HideOrShow(false);
            Assert.False(shadow.IsShown);
            f.Player.DefaultHideShowParam();
            Assert.True(shadow.IsShown);
            // A second default call on a shadow already shown proves that the default sets the
            // state and does not toggle it.
            f.Player.DefaultHideShowParam();
            Assert.True(shadow.IsShown);
        }
    }
}
