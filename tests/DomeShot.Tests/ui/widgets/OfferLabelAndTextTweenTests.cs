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
    /// <summary>The last-chance label's jumps on each finished clip, and the rising text of the finishing moves.</summary>
    public sealed class OfferLabelAndTextTweenTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        [Fact]
        public void The_discount_label_shows_the_amount_and_jumps_its_three_steps_each_time_the_offer_clip_completes()
        {
            SkeletonAnimation offer = SkeletonFixture.Skeleton("offer", 0f, Vector3.Zero, "idle");
            GameObject labelObject = RectTransform.CreateObject("Discount");
            labelObject.SetActive(false);
            var label = labelObject.AddComponent<DiscountLabel>();
            label._discountTxt = labelObject.AddComponent<Text>();
            var rect = (RectTransform)labelObject.Transform;
            var dialog = new GameObject("Last Chance").AddComponent<LastChanceAnimatedDialog>();
            dialog._discountLabel = label;
            dialog._animation = offer;
            dialog._interval = 0.4f;
            dialog._durations = new[] { 0.4f, 0.4f, 0.4f };
            dialog._movePoints = new[] { new Vector2(0f, 40f), new Vector2(20f, 60f), Vector2.Zero };
            dialog._rotations = new[] { new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -10f), Vector3.Zero };
            dialog._eases = new[] { Ease.Linear, Ease.Linear, Ease.Linear };
            // The idle clip then completes every four seconds.
            offer.TimeScale = 0.25f;

            dialog.StartAnimation(0.3f);
            Assert.True(labelObject.ActiveSelf);
            Assert.Equal("-30%", label._discountTxt.Value);

            host.Advance(3.9f);
            Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
            host.Advance(1.1f);
            Assert.Equal(new Vector2(20f, 60f), rect.AnchoredPosition);
            Assert.Equal(-10f, rect.LocalEulerAngles.Z, 3);
            host.Advance(0.7f);
            Assert.InRange(rect.AnchoredPosition.Length(), 0f, 1e-3f);
            Assert.Equal(0f, rect.LocalEulerAngles.Z, 3);

            host.Advance(2.5f);
            Vector2 jumpingAgain = rect.AnchoredPosition;
            Assert.InRange(jumpingAgain.Y, 1f, 39f);

            dialog.GameObject.SetActive(false);
            host.Step();
            Assert.False(dialog.IsAlive());
            Vector2 stopped = rect.AnchoredPosition;
            host.Advance(5f);
            Assert.Equal(stopped, rect.AnchoredPosition);
        }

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
            Assert.Equal(200f, line.Transform.LocalPosition.Y);
            host.Advance(0.52f);
            Assert.Equal(300f, line.Transform.LocalPosition.Y);
            host.Advance(0.96f);
            Assert.Equal(1f, text.Color.A);
            host.Advance(0.25f);
            Assert.InRange(text.Color.A, 0.01f, 0.99f);
            host.Advance(0.3f);

            Assert.False(line.ActiveSelf);
            Assert.Equal(1f, text.Color.A);
            Assert.Equal(300f, line.Transform.LocalPosition.Y);

            // Announced again while still rising, it still settles where it belongs.
            rise.Animate();
            host.Advance(0.2f);
            rise.Animate();
            host.Advance(0.6f);
            Assert.Equal(300f, line.Transform.LocalPosition.Y);
        }
    }
}
