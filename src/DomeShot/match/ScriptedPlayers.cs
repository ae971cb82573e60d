using platform.input;

namespace match
{
    /// <summary>
    /// Players played by a program through the keys a person would press, one frame at a time: the bot ladder's
    /// bench plays whole matches with them, and a scripted desktop run hands the keys to one for a stretch of a
    /// match ("autopilot" lines), so what it checks does not hang on how the bot happens to play that day.
    /// </summary>
    public static class ScriptedPlayers
    {
        private static readonly (string Name, Action<BaseGameManager, InputState, int> Play)[] Players =
        {
            ("right+kick", RightAndKick),
            ("chaser", Chaser),
            ("defender", Defender),
        };

        public static IEnumerable<string> Names => Players.Select(p => p.Name);

        /// <summary>The player of that name (one of <see cref="Names"/>), or null.</summary>
        public static Action<BaseGameManager, InputState, int> Named(string name) =>
            Array.Find(Players, p => p.Name == name).Play;

        public static void Release(InputState keys)
        {
            keys.SetKey(Key.A, false);
            keys.SetKey(Key.D, false);
            keys.SetKey(Key.W, false);
            keys.SetKey(Key.K, false);
        }

        public static void RightAndKick(BaseGameManager m, InputState keys, int frame)
        {
            Release(keys);
            keys.SetKey(Key.D, true);
            keys.SetKey(Key.K, frame % 20 == 0);
        }

        // Gets behind the ball (on its own goal's side of it), runs through it and kicks; a ball over its head it
        // jumps at. A ball behind it is gone round with a jump rather than pushed back into its own goal. A ball high
        // in the air is met where it comes down, from behind that point, rather than run under and past.
        public static void Chaser(BaseGameManager m, InputState keys, int frame)
        {
            Release(keys);
            float px = m.Player.Transform.Position.X;
            System.Numerics.Vector3 ball = m.Ball.Transform.Position;
            float dx = ball.X - px;
            if (dx < 0.2f)
            {
                keys.SetKey(Key.A, true);
                if (dx > -1.2f && ball.Y < 1.2f && m.Player.Grounded) keys.SetKey(Key.W, true);
                return;
            }
            if (ball.Y > HighBall && LandingX(m.Ball) is float landing)
            {
                float spot = Math.Min(landing, FarestChase) - BehindLanding;
                if (px > spot + 0.3f) keys.SetKey(Key.A, true);
                else if (px < spot - 0.3f) keys.SetKey(Key.D, true);
                return;
            }
            keys.SetKey(Key.D, true);
            if (dx < 1.4f) keys.SetKey(Key.K, frame % 12 == 0);
            if (dx < 1.5f && ball.Y > 1.8f && ball.Y < 3.5f && m.Player.Grounded) keys.SetKey(Key.W, true);
        }

        private const float HighBall = 3.5f;
        private const float BehindLanding = 0.8f;
        private const float FarestChase = 8f;

        // Where a ball in flight comes down to head height, bounces aside.
        private static float? LandingX(Ball ball)
        {
            var rb = ball.Rigidbody;
            float g = MathF.Abs(platform.physics.Physics2D.Gravity.Y * rb.GravityScale);
            if (g <= 0f) return null;
            float above = ball.Transform.Position.Y - 2.2f;
            float t = (rb.Velocity.Y + MathF.Sqrt(rb.Velocity.Y * rb.Velocity.Y + 2f * g * above)) / g;
            return ball.Transform.Position.X + rb.Velocity.X * t;
        }

        // Keeps in front of its goal and clears whatever comes into its third; goes back once the ball has gone.
        public static void Defender(BaseGameManager m, InputState keys, int frame)
        {
            const float home = -8.5f;
            if (m.Ball.Transform.Position.X < -3.5f)
            {
                Chaser(m, keys, frame);
                return;
            }
            Release(keys);
            float px = m.Player.Transform.Position.X;
            if (px < home - 0.3f) keys.SetKey(Key.D, true);
            else if (px > home + 0.3f) keys.SetKey(Key.A, true);
        }
    }
}
