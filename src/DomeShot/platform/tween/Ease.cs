namespace platform.tween
{
    /// <summary>Easing curves: map normalised time 0..1 to progress (0 at the start, 1 at the end).</summary>
    public enum Ease
    {
        Linear,
        InSine,
        OutSine,
        InOutSine,
        InQuad,
        OutQuad,
        InOutQuad,
        InCubic,
        OutCubic,
        InOutCubic,
        InQuart,
        OutQuart,
        InOutQuart,
        InQuint,
        OutQuint,
        InOutQuint,
        InExpo,
        OutExpo,
        InOutExpo,
        InCirc,
        OutCirc,
        InOutCirc,
        InBack,
        OutBack,
        InOutBack,
        InElastic,
        OutElastic,
        InOutElastic,
        InBounce,
        OutBounce,
        InOutBounce,
    }

    /// <summary>
    /// Evaluates the eases. Each family is written once as its "in" curve (bounce as its "out" curve); the other
    /// two shapes are mirrors of it, so every family meets 0 and 1 at its ends in the same way.
    /// </summary>
    public static class EaseCurves
    {
        /// <summary>How far the back eases overshoot.</summary>
        public const float DefaultOvershoot = 1.70158f;

        /// <summary>Peak of the elastic eases (values below 1 act as 1).</summary>
        public const float DefaultAmplitude = 1f;

        /// <summary>Length of one elastic swing, as a share of the whole curve.</summary>
        public const float DefaultPeriod = 0.3f;

        public static float Evaluate(Ease ease, float t) =>
            Evaluate(ease, t, DefaultOvershoot, DefaultAmplitude, DefaultPeriod);

        /// <summary>
        /// <paramref name="overshoot"/> shapes the back eases; <paramref name="amplitude"/> and
        /// <paramref name="period"/> shape the elastic ones. Time outside 0..1 is clamped.
        /// </summary>
        public static float Evaluate(Ease ease, float t, float overshoot, float amplitude, float period)
        {
            if (t < 0f) t = 0f;
            else if (t > 1f) t = 1f;
            switch (ease)
            {
                case Ease.Linear: return t;
                case Ease.InSine: return InSine(t);
                case Ease.OutSine: return 1f - InSine(1f - t);
                case Ease.InOutSine: return t < 0.5f ? 0.5f * InSine(2f * t) : 1f - 0.5f * InSine(2f - 2f * t);
                case Ease.InQuad: return t * t;
                case Ease.OutQuad: return Out(Power(1f - t, 2));
                case Ease.InOutQuad: return InOut(t, 2);
                case Ease.InCubic: return Power(t, 3);
                case Ease.OutCubic: return Out(Power(1f - t, 3));
                case Ease.InOutCubic: return InOut(t, 3);
                case Ease.InQuart: return Power(t, 4);
                case Ease.OutQuart: return Out(Power(1f - t, 4));
                case Ease.InOutQuart: return InOut(t, 4);
                case Ease.InQuint: return Power(t, 5);
                case Ease.OutQuint: return Out(Power(1f - t, 5));
                case Ease.InOutQuint: return InOut(t, 5);
                case Ease.InExpo: return InExpo(t);
                case Ease.OutExpo: return 1f - InExpo(1f - t);
                case Ease.InOutExpo: return t < 0.5f ? 0.5f * InExpo(2f * t) : 1f - 0.5f * InExpo(2f - 2f * t);
                case Ease.InCirc: return InCirc(t);
                case Ease.OutCirc: return 1f - InCirc(1f - t);
                case Ease.InOutCirc: return t < 0.5f ? 0.5f * InCirc(2f * t) : 1f - 0.5f * InCirc(2f - 2f * t);
                case Ease.InBack: return InBack(t, overshoot);
                case Ease.OutBack: return 1f - InBack(1f - t, overshoot);
                case Ease.InOutBack:
                    // The halves are shorter, so the overshoot is raised to keep the same look.
                    float s = overshoot * 1.525f;
                    return t < 0.5f ? 0.5f * InBack(2f * t, s) : 1f - 0.5f * InBack(2f - 2f * t, s);
                case Ease.InElastic: return InElastic(t, amplitude, period);
                case Ease.OutElastic: return 1f - InElastic(1f - t, amplitude, period);
                case Ease.InOutElastic:
                    return t < 0.5f
                        ? 0.5f * InElastic(2f * t, amplitude, period)
                        : 1f - 0.5f * InElastic(2f - 2f * t, amplitude, period);
                case Ease.InBounce: return 1f - OutBounce(1f - t);
                case Ease.OutBounce: return OutBounce(t);
                case Ease.InOutBounce: return t < 0.5f ? 0.5f - 0.5f * OutBounce(1f - 2f * t) : 0.5f + 0.5f * OutBounce(2f * t - 1f);
                default: return t;
            }
        }

        private static float Power(float t, int n)
        {
            float r = t;
            for (int i = 1; i < n; i++) r *= t;
            return r;
        }

        private static float Out(float mirroredIn) => 1f - mirroredIn;

        private static float InOut(float t, int n) =>
            t < 0.5f ? 0.5f * Power(2f * t, n) : 1f - 0.5f * Power(2f - 2f * t, n);

        private static float InSine(float t) => t >= 1f ? 1f : 1f - MathF.Cos(t * MathF.PI * 0.5f);

        private static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

        private static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

        private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

        private static float InElastic(float t, float amplitude, float period)
        {
            if (t <= 0f) return 0f;
            if (t >= 1f) return 1f;
            if (period <= 0f) period = DefaultPeriod;
            float a = MathF.Max(1f, amplitude);
            // Phase chosen so the curve leaves 1 at t = 1 with the given amplitude.
            float phase = period / (2f * MathF.PI) * MathF.Asin(1f / a);
            float u = t - 1f;
            return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - phase) * 2f * MathF.PI / period));
        }

        private static float OutBounce(float t)
        {
            // Four falling arcs: each parabola touches 1 and bounces back up less high.
            const float k = 7.5625f;
            if (t < 1f / 2.75f) return k * t * t;
            if (t < 2f / 2.75f)
            {
                t -= 1.5f / 2.75f;
                return k * t * t + 0.75f;
            }
            if (t < 2.5f / 2.75f)
            {
                t -= 2.25f / 2.75f;
                return k * t * t + 0.9375f;
            }
            t -= 2.625f / 2.75f;
            return k * t * t + 0.984375f;
        }
    }
}
