using System.Globalization;
using platform.engine;
using platform.tween;
using platform.ui;

namespace shop.counters
{
    /// <summary>What the coin and gem counters share: the alarm red, the number's text, its pop and its shake.</summary>
    public static class CounterText
    {
        public static readonly Color AlarmRed = new(0.88f, 0.34f, 0.34f, 1f);
        public const float PopScale = 1.25f;
        public const float PopDuration = 0.5f;
        public const float PopBackDuration = 0.1f;
        public const float SwellScale = 1.2f;
        public const float SwellDuration = 0.2f;

        /// <summary>
        /// The number a count shows on its way: the running counter rounded down, held inside the count. Steps that do
        /// not divide the duration would otherwise carry the last tick past the balance before it lands.
        /// </summary>
        public static int OnTheWay(float counter, int from, int final) =>
            Math.Clamp((int)MathF.Floor(counter), Math.Min(from, final), Math.Max(from, final));

        public static void Write(Text text, int value)
        {
            if (text == null) return;
            string shown = value.ToString(CultureInfo.InvariantCulture);
            if (text.Value != shown) text.Value = shown;
        }

        /// <summary>Swells the number and comes back; <paramref name="popBack"/> is the counter's own cached back-tween.</summary>
        public static void Pop(Transform number, float delay, Action popBack)
        {
            if (number == null) return;
            number.TweenScale(PopScale, PopDuration).SetDelay(delay).OnComplete(popBack);
        }

        public static void PopBack(Transform number) => number?.TweenScale(1f, PopBackDuration);

        /// <summary>Reddens and shakes the number; the colour and size come back when the shake ends.</summary>
        public static void Shake(Text text, ShakeData data, Color normal)
        {
            if (text == null) return;
            text.Color = AlarmRed;
            text.Transform.ShakeScale(data.Duration, data.Strength, data.Vibrato, data.Randomness)
                .OnComplete(() =>
                {
                    text.Color = normal;
                    text.Transform.LocalScale = System.Numerics.Vector3.One;
                });
        }

        public static Tween Swell(Transform t, float scale) => t?.TweenScale(scale, SwellDuration);
    }
}
