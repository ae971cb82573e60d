/*
 * Checks how the canvas scaler and rect transforms turn reference pixels into window pixels. The
 * tests build a UiScene with a 1920x1080 reference, place boxes under its root, and call Step so
 * that scale and layout catch up before screen or window rectangles are read. Two vertical
 * directions are in play: anchored positions and ScreenRect count up from the bottom, while
 * WindowRect counts down from the top.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    public class CanvasAndRectTests
    {
        /// <summary>
        /// The scale is the width ratio and the height ratio blended on a logarithmic scale. For
        /// 2400x1080 the ratios are 1.25 and 1, so a match of 0.5 gives the square root of 1.25,
        /// 1.118034, where a plain average would give 1.125.
        /// </summary>
        [Theory]
        [InlineData(1280, 720, 0f, 2f / 3f)]
        [InlineData(1920, 1080, 0.5f, 1f)]
        [InlineData(2400, 1080, 0f, 1.25f)]
        [InlineData(2400, 1080, 1f, 1f)]
        [InlineData(2400, 1080, 0.5f, 1.118034f)]
        public void Scaler_matches_width_or_height_logarithmically(int width, int height, float match, float expected)
        {
            using var ui = new UiScene(width, height);
            ui.Scaler.MatchWidthOrHeight = match;
            ui.Step();
            Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
            Rect root = ui.Root.Rect;
            // The root is measured in reference units, so it grows as the scale shrinks: 2400 /
            // 1.118034 is about 2146.6 wide.
            Assert.Equal(width / expected, root.Width, 2);
            Assert.Equal(height / expected, root.Height, 2);
        }

        [Fact]
        public void Reference_pixels_map_onto_a_1280x720_window()
        {
            using var ui = new UiScene(1280, 720);
            // Top right corner, 100 reference pixels in from both edges, 300x150.
            var rt = (RectTransform)RectTransform.CreateObject("corner", ui.Root).Transform;
            // With both anchors on one point SizeDelta is the full size. The pivot in the same
            // corner makes the anchored position the gap from the window's edges.
            rt.AnchorMin = rt.AnchorMax = Vector2.One;
            rt.Pivot = Vector2.One;
            rt.SizeDelta = new Vector2(300f, 150f);
            rt.AnchoredPosition = new Vector2(-100f, -100f);
            var centre = UiScene.Box("centre", ui.Root, new Vector2(960f, 540f), new Vector2(192f, 108f));
            ui.Step();

            Rect corner = rt.WindowRect;
            // The left edge lies 400 reference pixels in from the right, and at a scale of 2/3
            // that is 1280 - 266.67 = 1013.33.
            Assert.Equal(1280f - (100f + 300f) * 2f / 3f, corner.X, 2);
            Assert.Equal(100f * 2f / 3f, corner.Y, 2);
            Assert.Equal(200f, corner.Width, 2);
            Assert.Equal(100f, corner.Height, 2);

            Rect middle = centre.WindowRect;
            // The top edge is at 540 + 54 = 594 from the bottom, which is 486 from the top, and
            // 486 * 2/3 = 324.
            Assert.Equal(new Vector2(576f, 324f), middle.Min);
            Assert.Equal(new Vector2(128f, 72f), middle.Size);
        }

        [Fact]
        public void Window_resize_rescales_canvas_and_stretched_children_follow()
        {
            using var ui = new UiScene(1920, 1080);
            var bar = (RectTransform)RectTransform.CreateObject("bar", ui.Root).Transform;
            bar.AnchorMin = new Vector2(0f, 1f);
            bar.AnchorMax = Vector2.One;
            bar.Pivot = new Vector2(0.5f, 1f);
            // The anchors span the parent's width, so the x part is a difference and not a size:
            // 1920 - 40 = 1880, centred from 20 to 1900. The y anchors coincide, so 120 is the
            // real height.
            bar.SizeDelta = new Vector2(-40f, 120f);
            bar.AnchoredPosition = new Vector2(0f, -10f);
            ui.Step();
            Assert.Equal(Rect.MinMax(20f, 10f, 1900f, 130f), bar.WindowRect);

            // Halves the window in both directions. The next Step has to notice this by itself, as
            // the test does not tell the canvas.
            ui.Host.Runtime.Application.ScreenWidth = 960;
            ui.Host.Runtime.Application.ScreenHeight = 540;
            ui.Step();
            Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 4);
            Rect r = bar.WindowRect;
            Assert.Equal(10f, r.X, 3);
            Assert.Equal(5f, r.Y, 3);
            Assert.Equal(940f, r.Width, 3);
            Assert.Equal(60f, r.Height, 3);
            // The resize changes the scale, not the stored layout, so the anchored position stays
            // in reference units.
            Assert.Equal(new Vector2(0f, -10f), bar.AnchoredPosition);
        }

        [Fact]
        public void Offsets_size_and_edge_insets_agree()
        {
            using var ui = new UiScene();
            RectTransform parent = UiScene.Box("parent", ui.Root, new Vector2(500f, 500f), new Vector2(400f, 200f));
            var child = (RectTransform)RectTransform.CreateObject("child", parent).Transform;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.One;
            // The offsets are the distances of the child's corners from its anchors. In a 400x200
            // parent they leave 400 - 10 - 30 = 360 by 200 - 20 - 40 = 140.
            child.OffsetMin = new Vector2(10f, 20f);
            child.OffsetMax = new Vector2(-30f, -40f);
            // Read without a Step, so these properties must follow from the offsets at once. The
            // rect is relative to the centred pivot, SizeDelta is OffsetMax minus OffsetMin, and
            // the anchored position is the mean of the two offsets.
            Assert.Equal(new Rect(-180f, -70f, 360f, 140f), child.Rect);
            Assert.Equal(new Vector2(-40f, -60f), child.SizeDelta);
            Assert.Equal(new Vector2(-10f, -10f), child.AnchoredPosition);

            // The anchors remain stretched, so the call has to find the SizeDelta that gives 100:
            // 100 - 400 = -300.
            child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100f);
            Assert.Equal(100f, child.Rect.Width);
            child.SetInsetAndSizeFromParentEdge(RectEdge.Top, 15f, 50f);
            ui.Step();
            Rect screen = child.ScreenRect;
            // The parent's top edge is at 500 + 100 = 600, and the inset of 15 is measured
            // downward from there.
            Assert.Equal(600f - 15f, screen.YMax, 3);
            Assert.Equal(50f, screen.Height, 3);
        }

        [Fact]
        public void Moving_through_the_plain_transform_moves_the_anchored_position()
        {
            using var ui = new UiScene();
            RectTransform rt = UiScene.Box("a", ui.Root, new Vector2(100f, 100f), new Vector2(10f, 10f));
            rt.Position = new Vector3(300f, 250f, 0f);
            // The box is anchored to the lower left corner of the root, so world and anchored
            // coordinates agree here.
            Assert.Equal(new Vector2(300f, 250f), rt.AnchoredPosition);

            // Reparenting keeps the world position and measures the anchored position in the new parent.
            RectTransform other = UiScene.Box("other", ui.Root, new Vector2(1000f, 500f), new Vector2(200f, 200f));
            rt.SetParent(other, true);
            ui.Step();
            Assert.Equal(new Vector3(300f, 250f, 0f), rt.Position);
            // The new parent's lower left corner is at (900, 400), so the unmoved box is now at
            // (-600, -150) from it.
            Assert.Equal(new Vector2(300f - 900f, 250f - 400f), rt.AnchoredPosition);
        }

        [Fact]
        public void Ui_prefab_instances_stand_on_their_anchors()
        {
            using var ui = new UiScene();
            Prefab prefab = RectTransform.CreatePrefab("card", go =>
            {
                var rt = (RectTransform)go.Transform;
                // Anchors the card to the lower right corner. No anchored position is set, so an
                // instance must stand exactly on that anchor.
                rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0f);
                rt.SizeDelta = new Vector2(50f, 50f);
                go.AddComponent<Image>();
            });
            GameObject card = GameObject.Instantiate(prefab, ui.Root);
            ui.Step();
            // The copy must keep the rect transform and not fall back to a plain one, or the
            // anchors would be lost.
            Assert.IsType<RectTransform>(card.Transform);
            Assert.Equal(new Vector2(1920f, 0f), card.Transform.Position2D());
        }
    }
}
