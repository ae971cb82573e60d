using System.Numerics;

namespace platform.engine
{
    /// <summary>
    /// The one source of randomness. Seeded per run (a fixed seed in tests and with --seed), so runs repeat.
    /// A float range includes both ends; an integer range excludes its upper end.
    /// </summary>
    public sealed class RandomSource
    {
        private System.Random random;

        public RandomSource(int seed)
        {
            Reseed(seed);
        }

        public int Seed { get; private set; }

        public void Reseed(int seed)
        {
            Seed = seed;
            random = new System.Random(seed);
        }

        public float Value => (float)(random.Next(0, 16777217) / 16777216.0);

        public float Range(float min, float max) => min + (max - min) * Value;

        public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

        public Vector2 InsideUnitCircle
        {
            get
            {
                float angle = Range(0f, MathF.PI * 2f);
                float radius = MathF.Sqrt(Value);
                return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            }
        }

        public Vector2 OnUnitCircle
        {
            get
            {
                float angle = Range(0f, MathF.PI * 2f);
                return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }

        public double NextDouble() => random.NextDouble();
    }

    /// <summary>Static view of the current run's random source.</summary>
    public static class GameRandom
    {
        private static RandomSource S => EngineRuntime.Current.Random;

        public static float Value => S.Value;
        public static float Range(float min, float max) => S.Range(min, max);
        public static int Range(int min, int max) => S.Range(min, max);
        public static Vector2 InsideUnitCircle => S.InsideUnitCircle;
        public static Vector2 OnUnitCircle => S.OnUnitCircle;
    }
}
