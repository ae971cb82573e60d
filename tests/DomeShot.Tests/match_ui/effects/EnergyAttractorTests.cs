/*
 * Follows one energy orb from the bot to the player until it destroys itself. The test makes it
 * from the template, assigns both characters before the first step, then samples its height and
 * the player's tint on each frame.
 */
using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.render.skeleton;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.MatchUi.Effects
{
    public sealed class EnergyAttractorTests
    {
        [Fact]
        public void The_orb_flies_from_the_dummy_to_the_player_lights_the_player_up_and_is_gone_after_its_out_clip()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Vector3 from = f.Bot.Transform.Position;
            GameObject go = GameObject.Instantiate(EnergyAttractor.Template, from);
            EnergyAttractor orb = go.GetComponent<EnergyAttractor>();
            orb.Player = f.Player;
            orb.Enemy = f.Bot;
            SkeletonAnimation playerRig = f.Player.GameObject.GetComponentInChildren<SkeletonAnimation>();

            // The in clip plays where the orb was made, then it follows its curve.
            f.Host.Advance(0.2f);
            Assert.Equal(from.X, go.Transform.Position.X, 3);
            float highest = float.MinValue;
            bool lit = false;
            // The cap of 600 steps makes an orb that never ends fail the test instead of hanging
            // it.
            for (int i = 0; i < 600 && !go.IsDestroyed; i++)
            {
                f.Host.Step();
                // Checked again after the step, because the orb may be destroyed in it and its
                // transform must not be read then.
                if (go.IsDestroyed) break;
                highest = MathF.Max(highest, go.Transform.Position.Y);
                // Latches once the tint is seen; from then on the orb must stay within EPSILON of
                // the player's X.
                lit |= playerRig.Color == EnergyAttractor.ArrivalTint;
                if (lit) Assert.InRange(MathF.Abs(go.Transform.Position.X - f.Player.Transform.Position.X), 0f, EnergyAttractor.EPSILON);
            }

            Assert.True(go.IsDestroyed);
            Assert.True(lit);
            Assert.Equal(Color.White, playerRig.Color);
            Assert.True(highest > MathF.Max(from.Y, f.Player.Transform.Position.Y) + 0.2f, "the orb arcs over");
        }
    }
}
