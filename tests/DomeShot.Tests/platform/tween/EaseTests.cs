/*
 * Pins down the easing curves: end points and clamping for each Ease value, known samples, and the
 * shape of overshooting and bouncing curves. These call EaseCurves.Evaluate directly; only the
 * custom curve needs a TestHost, as it is tested through a running tween.
 */
using platform.tween;

namespace DomeShot.Tests.Platform.Tweening
{
    public class EaseTests
    {
        /// <summary>
        /// Reads the enum itself, so a newly added ease is tested without touching this list.
        /// </summary>
        public static TheoryData<Ease> AllEases()
        {
            var data = new TheoryData<Ease>();
            foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
            return data;
        }

        [Theory]
        [MemberData(nameof(AllEases))]
        public void Every_ease_starts_at_0_ends_at_1_and_its_in_out_halves_mirror(Ease ease)
        {
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
            // Times outside 0 to 1 are held at the end values, even for curves that overshoot in
            // between.
            Assert.Equal(0f, EaseCurves.Evaluate(ease, -0.5f), 5);
            Assert.Equal(1f, EaseCurves.Evaluate(ease, 1.5f), 5);
            // The name decides which curves must mirror. For InOutQuad, 0.125 at 0.25 pairs with
            // 0.875 at 0.75, which adds up to 1.
            if (!ease.ToString().StartsWith("InOut")) return;
            foreach (float t in new[] { 0.1f, 0.3f, 0.45f })
                Assert.Equal(1f, EaseCurves.Evaluate(ease, t) + EaseCurves.Evaluate(ease, 1f - t), 4);
            Assert.Equal(0.5f, EaseCurves.Evaluate(ease, 0.5f), 4);
        }

        /// <summary>
        /// The power curves can be checked by hand: InCubic gives 0.5³ = 0.125 and OutQuart 1 −
        /// 0.5⁴ = 0.9375. InBack is negative because it first dips below its start.
        /// </summary>
        [Theory]
        [InlineData(Ease.Linear, 0.25f, 0.25f)]
        [InlineData(Ease.InQuad, 0.5f, 0.25f)]
        [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
        [InlineData(Ease.InCubic, 0.5f, 0.125f)]
        [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
        [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
        [InlineData(Ease.InSine, 0.5f, 0.29289f)]
        [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
        [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
        [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
        [InlineData(Ease.InBack, 0.5f, -0.08770f)]
        [InlineData(Ease.OutBounce, 0.5f, 0.76563f)]
        [InlineData(Ease.InBounce, 0.5f, 0.23438f)]
        [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
        public void Known_values(Ease ease, float t, float expected)
        {
            Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
        }

        [Fact]
        public void Overshooting_eases_leave_the_range_and_bounce_rises_steadily_into_its_end()
        {
            float peak = 0f;
            for (float t = 0f; t <= 1f; t += 0.01f) peak = MathF.Max(peak, EaseCurves.Evaluate(Ease.OutBack, t));
            Assert.InRange(peak, 1.05f, 1.15f);
            Assert.True(EaseCurves.Evaluate(Ease.OutElastic, 0.15f) > 1f);

            // Only the last stretch is sampled, since a bounce falls back earlier on.
            float previous = EaseCurves.Evaluate(Ease.OutBounce, 0.96f);
            for (float t = 0.965f; t <= 1f; t += 0.005f)
            {
                float v = EaseCurves.Evaluate(Ease.OutBounce, t);
                Assert.True(v >= previous && v <= 1f, $"OutBounce({t}) = {v}");
                previous = v;
            }
        }

        [Fact]
        public void A_custom_curve_drives_the_tween()
        {
            using var host = new TestHost();
            float x = 0f;
            // A step function: at 0.4 s it still gives 0, at 0.6 s it gives 1, so x jumps straight
            // to 10.
            Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(t => t < 0.5f ? 0f : 1f);
            host.Advance(0.4f);
            Assert.Equal(0f, x);
            host.Advance(0.2f);
            Assert.Equal(10f, x);
        }
    }
}
