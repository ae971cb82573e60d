/*
 * Checks how a ball squeezed between the two characters near the right goal gets free. Clinch sets
 * the scene and holds the player's key down; the tests then push the bot the other way before
 * every step, since its own movement is switched off. One test waits for the ball to leave the
 * span between the characters, the other looks for the sudden jump in height by which the ball is
 * lifted and compares it with and without an enlarge boost.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using match;
using platform.input;

namespace DomeShot.Tests.Match.BallPart
{
    public class BallClinchTests
    {
        /// <summary>Player and bot stand <paramref name="gap"/> apart around x, the ball on the ground between them, and both push in.</summary>
        private static MatchFixture Clinch(float x, float gap, float offset)
        {
            // The fixture is handed over undisposed; the calling test owns it and disposes it
            // through its using declaration.
            var f = new MatchFixture();
            f.StartAndKickOff();
            // Without this the bot's own steering would compete with the push that the tests give
            // it.
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            f.Player.PlaceAt(new Vector3(x - gap / 2f, 0.02f, 0f));
            f.Bot.PlaceAt(new Vector3(x + gap / 2f, 0.02f, 0f));
            f.Throw(new Vector2(x + offset, 0.4f), Vector2.Zero);
            // The key stays down for the rest of the test, so the player keeps running right,
            // towards the bot.
            f.Host.Input.SetKey(Key.D, true);
            return f;
        }

        private static bool BetweenThem(MatchFixture f)
        {
            // Min and Max keep this right if the characters swap sides. The 0.2 margin keeps a
            // ball at a character's edge counted as held: with characters at 9.2 and 10.4 the span
            // is 9.0 to 10.6.
            float ball = f.Ball.Rigidbody.Position.X;
            float a = f.Player.Transform.Position.X, b = f.Bot.Transform.Position.X;
            return ball > MathF.Min(a, b) - 0.2f && ball < MathF.Max(a, b) + 0.2f;
        }

        [Theory]
        [InlineData(9.8f, 1.2f, 0f)]
        [InlineData(9.3f, 1.2f, 0.3f)]
        [InlineData(8.5f, 1.5f, -0.3f)]
        [InlineData(8.5f, 1.8f, 0.3f)]
        public void A_ball_pressed_between_both_characters_at_the_goal_end_comes_free_towards_the_open_pitch(float x, float gap, float offset)
        {
            using MatchFixture f = Clinch(x, gap, offset);
            // -1 means not yet freed; the loop ends at the first step that finds the ball outside,
            // or after 120 steps, which is two seconds.
            int freedAt = -1;
            for (int i = 0; i < 120 && freedAt < 0; i++)
            {
                // The bot's direction is given again before each step, so the push does not depend
                // on one command lasting.
                f.Bot.SetHorial(-1f, false);
                f.Host.Step();
                if (!BetweenThem(f)) freedAt = i;
            }
            Assert.True(freedAt >= 0, $"the ball is still between the characters after 2 s, at {f.Ball.Rigidbody.Position}");
            Assert.True(f.Ball.Rigidbody.Position.X < f.Player.Transform.Position.X, "it comes out on the pitch side, not into the goal");
            Assert.Equal(0, f.Manager.NumGoalsLeft + f.Manager.NumGoalsRight);
        }

        /// <summary>The height the ball is put at when the clinch lifts it: the first jump of more than a metre in one frame.</summary>
        private static float LiftHeight(MatchFixture f)
        {
            float last = f.Ball.Rigidbody.Position.Y;
            for (int i = 0; i < 30; i++)
            {
                f.Bot.SetHorial(-1f, false);
                f.Host.Step();
                float y = f.Ball.Rigidbody.Position.Y;
                // Ordinary motion would need more than 60 metres a second to rise this far in one
                // frame, so such a jump means the ball was put there.
                if (y - last > 1f) return y;
                last = y;
            }
            // NaN compares as lower than any number, so a lift that never came fails the caller's
            // range check.
            return float.NaN;
        }

        /// <summary>
        /// The usual height is 2.5, and a running boost multiplies it by 1.5 to 3.75. The third row
        /// shows that ending the boost brings the usual height back.
        /// </summary>
        [Theory]
        [InlineData(false, false, 2.5f)]
        [InlineData(true, false, 3.75f)]
        [InlineData(true, true, 2.5f)]
        public void The_clinch_lifts_the_ball_higher_while_an_enlarge_player_boost_runs(bool enlarged, bool ended, float height)
        {
            using MatchFixture f = Clinch(9.8f, 1.2f, 0f);
            var boost = new EnlargePlayerBoost();
            if (enlarged) EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (f.Bot, boost));
            if (ended) EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, (f.Bot, boost));
            // The lift happens within the step; the step's own rise comes on top of the height it was put at.
            Assert.InRange(LiftHeight(f), height, height + 0.1f);
        }
    }
}
