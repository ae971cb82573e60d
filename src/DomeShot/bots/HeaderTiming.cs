using System.Numerics;
using match;
using platform.physics;

namespace bots
{
    /// <summary>
    /// When a jump now brings the bot's head to a ball in flight: the ball's path a few tenths of a second ahead
    /// against the head rising at the jump's speed and carried on by the body's run. A header jumped at a ball that is
    /// still high and far comes down before the ball does; the bot walks under it and jumps when they meet.
    /// </summary>
    public static class HeaderTiming
    {
        private const float LookAheadSeconds = 0.45f;
        private const float StepSeconds = 0.05f;
        // Head and ball close enough for the head's arc to take the ball.
        private const float MeetingDistance = 0.85f;
        // Met straight over the head or behind it, a dropping ball goes off the back of the head towards the bot's
        // own goal: the reflex only goes up for one it meets this far in front.
        private const float AheadOfHead = 0.15f;

        /// <summary>
        /// Whether a jump now meets the ball with the head; with <paramref name="forward"/> (the way the bot attacks,
        /// -1 or 1) only where the ball is not behind the head, since a header there sends it back towards the bot's
        /// own goal.
        /// </summary>
        public static bool JumpMeetsBall(BasicCharacter bot, Ball ball, float forward = 0f)
        {
            if (bot?.CharacterStats == null || ball?.Rigidbody == null || bot.DirectionVectors == null) return false;
            Rigidbody2D rb = ball.Rigidbody;
            Vector3 head = bot.DirectionVectors.GetVectorPosition(DirectionVector.Head);
            float rise = bot.CharacterStats.JumpHeight / MathF.Max(bot.CharacterStats.JumpTimeLength, 0.01f);
            Vector2 gravity = Physics2D.Gravity * rb.GravityScale;
            Vector2 p = rb.Position, v = rb.Velocity;
            // The body keeps its run through the jump: a bot running back under a ball leaves it in front.
            float run = bot.Rigidbody != null ? bot.Rigidbody.Velocity.X : 0f;
            for (float t = StepSeconds; t <= LookAheadSeconds; t += StepSeconds)
            {
                Vector2 ballAt = p + v * t + gravity * (0.5f * t * t);
                float headX = head.X + run * t;
                float headY = head.Y + rise * MathF.Min(t, bot.CharacterStats.JumpTimeLength);
                if (forward != 0f && forward * (ballAt.X - headX) < AheadOfHead) continue;
                if (Vector2.Distance(ballAt, new Vector2(headX, headY)) < MeetingDistance) return true;
            }
            return false;
        }
    }
}
