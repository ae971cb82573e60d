/*
 * Checks two text effects: a discount label that formats a fraction as a percentage, and a line
 * that rises, stays, fades and hides itself. The label is checked right after the call, while the
 * rising line is followed by advancing the host's clock between assertions. The times given to
 * Advance add up, so changing one moves the later checks.
 */
using System.Numerics;
using DomeShot.Tests.Core.Animation;
using platform.engine;
using platform.render.skeleton;
using platform.tween;
using platform.ui;
using shop.offers;
using tween;
using ui.animation;

namespace DomeShot.Tests.Ui.Widgets
{
    /// <summary>The offer's discount label, and the rising text of the finishing moves.</summary>
    public sealed class OfferLabelAndTextTweenTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        [Theory]
        [InlineData(0.5f, true, "-50%")]
        [InlineData(0.15f, true, "-15%")]
        [InlineData(0.075f, false, "-7.5%")]
        public void The_discount_label_reads_minus_the_percentage_and_shows_only_when_asked(float amount, bool show, string expected)
        {
            GameObject labelObject = RectTransform.CreateObject("Discount");
            var label = labelObject.AddComponent<DiscountLabel>();
            label._discountTxt = labelObject.AddComponent<Text>();

            label.ActivateDiscount(amount, show);

            // The text is written even when the label stays hidden, as the -7.5% row shows.
            Assert.Equal(expected, label._discountTxt.Value);
            Assert.Equal(show, labelObject.ActiveSelf);
        }

        [Fact]
        public void The_rising_text_comes_up_from_below_stays_fades_and_is_put_away_ready_for_next_time()
        {
            GameObject line = RectTransform.CreateObject("More Moves");
            Text text = line.AddComponent<Text>();
            var rise = line.AddComponent<MoveYAndHideTween>();
            rise._duration = 2f;
            rise._verticalOffset = 100f;
            line.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
            line.SetActive(false);

            rise.Animate();
            Assert.True(line.ActiveSelf);
            // Animate places the line at once at its resting height less the offset, 300 - 100 =
            // 200, before any frame runs.
            Assert.Equal(200f, line.Transform.LocalPosition.Y);
            host.Advance(0.52f);
            Assert.Equal(300f, line.Transform.LocalPosition.Y);
            // The clock is now at 1.48 of 2 seconds, and the text is still fully opaque.
            host.Advance(0.96f);
            Assert.Equal(1f, text.Color.A);
            // At 1.73 seconds the fade is under way, and at 2.03 it is over.
            host.Advance(0.25f);
            Assert.InRange(text.Color.A, 0.01f, 0.99f);
            host.Advance(0.3f);

            Assert.False(line.ActiveSelf);
            // Opacity and height are restored while the line is hidden, so the next Animate starts
            // from a visible text.
            Assert.Equal(1f, text.Color.A);
            Assert.Equal(300f, line.Transform.LocalPosition.Y);

            // Announced again while still rising, it still settles where it belongs.
            rise.Animate();
            host.Advance(0.2f);
            // At 0.2 seconds the line is still below 300. A restart that took this height for the
            // resting one would settle too low.
            rise.Animate();
            host.Advance(0.6f);
            Assert.Equal(300f, line.Transform.LocalPosition.Y);
        }
    }
}
