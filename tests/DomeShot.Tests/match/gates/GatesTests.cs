/*
 * Checks that a goal's colliders and its drawing move together when they should and apart when
 * they should not. A scale change and the enlarge spell are sent as events and must move the
 * crossbar, while a ball in the net may shake only the drawn part. Positions are read before the
 * change and compared after enough steps for it to finish.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Tests.Match.Gates
{
    public sealed class GatesTests
    {
        private static match.Gates Gate(MatchFixture f, GatesSide side) => side == GatesSide.LeftGate ? f.Manager.LeftGate : f.Manager.RightGate;

        /// <summary>
        /// The crossbar belongs to the colliders, so its transform shows where the goal really is,
        /// whatever is drawn.
        /// </summary>
        private static Transform Crossbar(match.Gates g) => g._crossBar.Transform;

        [Theory]
        [InlineData(GatesSide.LeftGate)]
        [InlineData(GatesSide.RightGate)]
        public void A_new_gate_scale_grows_the_colliders_and_the_drawing_together_about_the_front_post(GatesSide side)
        {
            using var f = new MatchFixture();
            match.Gates g = Gate(f, side);
            Vector3 bar = Crossbar(g).Position;
            // Keeps its sign, so 0.9 and 1.05 times this value lie in front of and behind the goal
            // line for either goal.
            float post = g.FrontEdge.Position.X;
            EventManager<EnvironmentRatios>.Invoke(ParameterChangeEvents.CHANGE_ENVIRONMENT_GATES_SCALE, new EnvironmentRatios { GateScale = 1.5f });
            f.Host.Step();

            // Height and size both grow by 1.5, so the goal is scaled upwards from height zero.
            Assert.Equal(bar.Y * 1.5f, Crossbar(g).Position.Y, 3);
            Assert.Equal(1.5f, Crossbar(g).LossyScale.Y, 3);
            Assert.Equal(1.5f, g._bigGatesAnimation.Transform.LossyScale.Y, 3);
            // The root still stands where the front post was, so the goal grows away from the
            // pitch and its line stays in place.
            Assert.Equal(post, g._root.Position.X, 3);
            // The cover over the goal's feet grows with it and keeps its top on the grass line.
            Assert.Equal(1.5f, g._uglinessHider.LossyScale.X, 3);
            Assert.Equal(1.5f, g._uglinessHider.LossyScale.Y, 3);
            Assert.Equal(match.locations.StadiumLayout.Current.PitchY, g._uglinessHider.Position.Y, 3);
            // A ball centre just over the old crossbar now goes in under the new one.
            Assert.True(g.CrossesGoalLine(new Vector2(post * 0.9f, bar.Y + 0.2f), new Vector2(post * 1.05f, bar.Y + 0.2f)));
        }

        [Fact]
        public void The_players_enlarge_spell_lifts_the_left_goal_flies_its_big_look_and_gives_it_back()
        {
            using var f = new MatchFixture();
            // The height of the lift is read from this storage, so it has to exist before the
            // spell is sent.
            core.Game.ConfigStorage = data.remote.ConfigStorage.Create();
            match.Gates left = f.Manager.LeftGate, right = f.Manager.RightGate;
            float barY = Crossbar(left).Position.Y;
            float enlarged = core.Game.ConfigStorage.BoostRatios.GatesEnlargedPositionY;
            // With a lift near zero the comparisons below would pass even if the goal never moved.
            Assert.True(enlarged > 0.1f, $"enlarged by {enlarged}");

            EventManager.Invoke(MagicSpellEvents.ENABLE_ENLARGE_GATES_FOR_PLAYER);
            // Read before any step, so the event itself has to start the animation.
            Assert.Equal(GatesAnimation.SMALL_GATES_ANIMATION_NAME, left._bigGatesAnimation.AnimationState.GetCurrent(0)?.Name);
            // Gives the goal time to reach its full height; the same wait is used for the way
            // down.
            f.Host.Advance(0.3f);
            Assert.Equal(barY + enlarged, Crossbar(left).Position.Y, 3);
            // The spell is the player's and lifts the left goal only.
            Assert.Equal(barY, Crossbar(right).Position.Y, 3);
            // The goal line follows the raised crossbar.
            Assert.True(left.MouthHeight > barY + enlarged - 0.2f);

            EventManager.Invoke(MagicSpellEvents.DISABLE_ENLARGE_GATES_FOR_PLAYER);
            f.Host.Advance(0.3f);
            Assert.Equal(barY, Crossbar(left).Position.Y, 3);
            Assert.False(left._bigGatesAnimation.Enabled);
            // The look has to be hidden and its track emptied too, so no old animation is left on
            // it.
            Assert.Null(left._bigGatesAnimation.AnimationState.GetCurrent(0));
        }

        [Fact]
        public void The_ball_against_the_back_of_the_net_shakes_the_drawn_goal_but_not_its_colliders()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // A bot that plays may have scored by now, and a goal being handled changes how the ball is met.
            f.HoldBot();
            f.Host.Advance(0.4f);
            match.Gates g = f.Manager.RightGate;
            // The drawn part is a child of its own under the root, which is why it can shake
            // without moving the colliders.
            Transform look = g._root.GameObject.Transform.Find("Look");
            Vector3 bar = Crossbar(g).Position;
            var body = f.Ball.GetComponent<platform.physics.Rigidbody2D>();
            // One unit from the wall at 12 units a second, the ball needs about five frames to get
            // there, well inside the 20 watched below.
            body.Position = new Vector2(MatchScene.WallX - 1f, 1f);
            body.Velocity = new Vector2(12f, 0f);
            float widest = 0f;
            for (int i = 0; i < 20; i++)
            {
                f.Host.Step();
                // The widest swing is kept because the goal swings back, and a single late reading
                // could find it near zero.
                widest = MathF.Max(widest, MathF.Abs(look.LocalPosition.X));
            }
            Assert.True(widest > 0.02f, $"widest {widest}");
            // Compared without tolerance: the collider must not have moved at all.
            Assert.Equal(bar, Crossbar(g).Position);
            f.Host.Advance(1f);
            Assert.Equal(0f, look.LocalPosition.X, 4);
        }
    }
}
