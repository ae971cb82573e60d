namespace platform.render
{
    /// <summary>Smooth one-dimensional gradient noise in about -1..1, the same for the same seed and input.</summary>
    public static class GradientNoise
    {
        public static float Sample(float x, int seed)
        {
            float fi = MathF.Floor(x);
            int i = (int)fi;
            float f = x - fi;
            float g0 = Gradient(i, seed), g1 = Gradient(i + 1, seed);
            float u = f * f * f * (f * (f * 6f - 15f) + 10f);
            float v0 = g0 * f, v1 = g1 * (f - 1f);
            return (v0 + (v1 - v0) * u) * 2f;
        }

        /// <summary>Two octaves, for a shake that is not too regular.</summary>
        public static float Fractal(float x, int seed) => (Sample(x, seed) * 2f + Sample(x * 2.13f + 17.7f, seed ^ 0x5bd1e995)) / 3f;

        private static float Gradient(int i, int seed)
        {
            uint h = (uint)i * 0x9E3779B1u ^ (uint)seed * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }
}
