/*
 * Checks the draw commands that a UI scene emits for masks, alpha, sorting and image types, along
 * with sprite lookups, pointer blocking and allocation. The tests set up boxes with UiScene, call
 * Step to lay out and draw a frame, and then pick commands out of ui.Draws, usually through Only.
 * Boxes are placed in reference pixels measured up from the parent's lower left corner, while
 * commands are in window pixels measured down from the top. In a 960x540 scene a reference length
 * is therefore halved and y is flipped.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    public class DrawingTests
    {
        /// <summary>
        /// Collects the matches and lets Assert.Single reject both none and several, so a
        /// duplicated draw fails the test just as a missing one does.
        /// </summary>
        private static DrawCommand Only(UiScene ui, Func<DrawCommand, bool> match)
        {
            var found = new List<DrawCommand>();
            for (int i = 0; i < ui.Draws.Count; i++)
                if (match(ui.Draws[i])) found.Add(ui.Draws[i]);
            return Assert.Single(found);
        }

        [Fact]
        public void Masks_clip_children_in_window_pixels_and_nested_masks_intersect()
        {
            using var ui = new UiScene(960, 540);
            RectTransform outer = UiScene.Box("outer", ui.Root, new Vector2(500f, 500f), new Vector2(400f, 400f));
            UiScene.Add<RectMask>(outer);
            RectTransform inner = UiScene.Box("inner", outer, new Vector2(400f, 200f), new Vector2(200f, 200f));
            UiScene.Add<RectMask>(inner);
            UiScene.Add<Image>(inner).SpriteId = "panel";
            RectTransform leaf = UiScene.Box("leaf", inner, new Vector2(100f, 100f), new Vector2(50f, 50f));
            UiScene.Add<Image>(leaf).Color = Color.Red;
            ui.Step();

            DrawCommand panel = Only(ui, c => c.SpriteId == "panel");
            // The panel image sits on the same object as the inner mask, yet it is cut by the
            // outer mask alone: a mask clips what lies below it, not its own image.
            Assert.True(panel.HasClip);
            Assert.Equal(Rect.MinMax(150f, 190f, 350f, 390f), panel.Clip); // outer only: 300..700 reference, halved
            DrawCommand red = Only(ui, c => c.Color == Color.Red);
            Assert.Equal(DrawSpace.Screen, red.Space);
            Assert.Equal(DrawKind.Rect, red.Kind);
            Assert.Equal(Rect.MinMax(300f, 240f, 350f, 340f), red.Clip); // inner (600..800, 400..600) cut by outer (..700)
            // The leaf's centre is at (700, 500), so it covers 675..725 by 475..525. Halved and
            // flipped, its top left is (337.5, 540 - 262.5 = 277.5). Position and size stay whole
            // although half of the leaf is outside the clip.
            Assert.Equal(new Vector2(337.5f, 277.5f), red.Position);
            Assert.Equal(new Vector2(25f, 25f), red.Size);
        }

        [Fact]
        public void Alpha_multiplies_through_canvas_groups_unless_a_group_ignores_its_parents()
        {
            using var ui = new UiScene();
            RectTransform a = UiScene.Box("a", ui.Root, new Vector2(500f, 500f), new Vector2(100f, 100f));
            UiScene.Add<CanvasGroup>(a).Alpha = 0.5f;
            RectTransform b = UiScene.Box("b", a, new Vector2(50f, 50f), new Vector2(50f, 50f));
            var group = UiScene.Add<CanvasGroup>(b);
            group.Alpha = 0.5f;
            UiScene.Add<Image>(b).Color = new Color(1f, 1f, 1f, 0.8f);
            ui.Step();
            // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
            Assert.Equal(0.2f, Only(ui, c => c.Kind == DrawKind.Rect).Color.A, 5);

            group.IgnoreParentGroups = true;
            ui.Step();
            // Without the parent group 0.5 * 0.8 = 0.4 is left.
            Assert.Equal(0.4f, Only(ui, c => c.Kind == DrawKind.Rect).Color.A, 5);

            group.Alpha = 0f;
            ui.Step();
            // A fully transparent image is left out of the list and not sent with zero alpha.
            Assert.Equal(0, ui.Draws.Count);
        }

        [Fact]
        public void Commands_carry_the_canvas_order_and_a_nested_override()
        {
            using var ui = new UiScene();
            ui.Canvas.SortingOrder = 5;
            UiScene.Add<Image>(UiScene.Box("base", ui.Root, new Vector2(100f, 100f), new Vector2(10f, 10f))).SpriteId = "base";
            RectTransform popup = UiScene.Box("popup", ui.Root, new Vector2(100f, 100f), new Vector2(10f, 10f));
            var nested = UiScene.Add<Canvas>(popup);
            UiScene.Add<Image>(popup).SpriteId = "popup";
            ui.Step();
            // Without OverrideSorting the nested canvas passes on the order of the canvas above
            // it.
            Assert.Equal(5, Only(ui, c => c.SpriteId == "popup").Order);

            nested.OverrideSorting = true;
            nested.SortingOrder = 50;
            ui.Step();
            Assert.Equal(5, Only(ui, c => c.SpriteId == "base").Order);
            Assert.Equal(50, Only(ui, c => c.SpriteId == "popup").Order);

            nested.Enabled = false;
            ui.Step();
            // Disabling the nested canvas drops what is under it; the popup does not fall back to
            // the outer canvas, so just the base image remains.
            Assert.Equal(1, ui.Draws.Count);
        }

        [Fact]
        public void Filled_sliced_and_rotated_images()
        {
            using var ui = new UiScene(960, 540);
            var bar = UiScene.Add<Image>(UiScene.Box("bar", ui.Root, new Vector2(500f, 500f), new Vector2(400f, 40f)));
            bar.SpriteId = "bar";
            bar.Type = ImageType.Filled;
            bar.FillMethod = ImageFillMethod.Horizontal;
            bar.FillOrigin = FillOrigin.Right;
            bar.FillAmount = 0.25f;
            var plain = UiScene.Add<Image>(UiScene.Box("plain", ui.Root, new Vector2(500f, 200f), new Vector2(400f, 40f)));
            plain.Type = ImageType.Filled;
            plain.FillAmount = 0.5f;
            var panel = UiScene.Add<Image>(UiScene.Box("panel", ui.Root, new Vector2(1000f, 500f), new Vector2(300f, 200f)));
            panel.SpriteId = "panel";
            panel.Type = ImageType.Sliced;
            panel.Border = new Vector4(12f, 10f, 12f, 20f);
            RectTransform tilted = UiScene.Box("tilted", ui.Root, new Vector2(1500f, 500f), new Vector2(100f, 100f));
            tilted.LocalRotation = 30f;
            UiScene.Add<Image>(tilted).SpriteId = "star";
            ui.Step();

            DrawCommand b = Only(ui, c => c.SpriteId == "bar");
            // A filled sprite keeps its full rectangle, and the clip does the cutting. The bar is
            // 200 pixels wide in the window, so a quarter from the right is 50 pixels, 300 to 350.
            Assert.Equal(new Vector2(150f, 280f), b.Position);
            Assert.True(b.HasClip);
            Assert.Equal(Rect.MinMax(300f, 280f, 350f, 300f), b.Clip);
            DrawCommand p = Only(ui, c => c.Kind == DrawKind.Rect);
            // An image without a sprite has no picture to preserve, so its rectangle is simply
            // made shorter: 200 * 0.5 = 100.
            Assert.Equal(new Vector2(100f, 20f), p.Size);

            DrawCommand s = Only(ui, c => c.SpriteId == "panel");
            // The slice borders stay in the units in which they were set, and Thickness carries
            // the canvas scale of 0.5 alongside them.
            Assert.Equal(new Vector4(12f, 10f, 12f, 20f), s.Slice);
            Assert.Equal(0.5f, s.Thickness, 5);

            DrawCommand star = Only(ui, c => c.SpriteId == "star");
            Assert.Equal(30f, star.Rotation, 3);
            // A rotated image is placed by its pivot, here the centre at (750, 540 - 250 = 290),
            // while the unrotated bar above is placed by its top left corner.
            Assert.Equal(new Vector2(750f, 290f), star.Position);
            Assert.Equal(new Vector2(50f, 50f), star.Size);
            Assert.Equal(new Vector2(0.5f, 0.5f), star.Pivot);
        }

        /// <summary>
        /// A small catalogue that knows one sprite, "wide", and serves as the source of both sizes
        /// and borders.
        /// </summary>
        private sealed class Sprites : ISpriteCatalog, ISpriteBorderSource
        {
            public bool TryGetSize(string id, out Vector2 pixels)
            {
                pixels = id == "wide" ? new Vector2(200f, 50f) : Vector2.Zero;
                return id == "wide";
            }

            public bool TryGetBorder(string id, out Vector4 border)
            {
                // The border is written whatever the id is, so a caller has to go by the return
                // value and not by the numbers.
                border = new Vector4(8f, 8f, 8f, 8f);
                return id == "wide";
            }
        }

        [Fact]
        public void Sprite_sizes_and_borders_come_from_the_catalogue()
        {
            using var ui = new UiScene(960, 540);
            var sprites = new Sprites();
            ui.Ui.Sprites = sprites;
            ui.Ui.SpriteBorders = sprites;
            RectTransform rt = UiScene.Box("logo", ui.Root, new Vector2(500f, 500f), new Vector2(400f, 400f));
            var image = UiScene.Add<Image>(rt);
            image.SpriteId = "wide";
            image.PreserveAspect = true;
            ui.Step();
            DrawCommand fitted = Only(ui, c => c.SpriteId == "wide");
            Assert.Equal(new Vector2(200f, 50f), fitted.Size); // 400x100 reference, centred, at half scale
            // The fitted image covers 450..550 vertically, and its top becomes 540 - 275 = 265 in
            // the window.
            Assert.Equal(new Vector2(150f, 265f), fitted.Position);

            image.PreserveAspect = false;
            image.Type = ImageType.Sliced;
            // Resizes the rect to the sprite's 200x50, which is drawn as 100x25 at half scale.
            image.SetNativeSize();
            ui.Step();
            DrawCommand sliced = Only(ui, c => c.SpriteId == "wide");
            Assert.Equal(new Vector2(100f, 25f), sliced.Size);
            // No border was set on the image, so the 8 on each side must come from the catalogue.
            Assert.Equal(new Vector4(8f), sliced.Slice);
            // The preferred width is in reference units, so it is the sprite's 200 and not the 100
            // pixels drawn.
            Assert.Equal(200f, LayoutUtility.GetPreferredWidth(rt));
        }

        [Fact]
        public void Switched_off_canvas_draws_nothing_and_catches_no_pointer()
        {
            using var ui = new UiScene();
            var log = new List<string>();
            ui.MakeButton("b", new Vector2(500f, 500f), new Vector2(200f, 200f), log: log);
            ui.Canvas.Enabled = false;
            ui.Step();
            Assert.Equal(0, ui.Draws.Count);
            // The tap hits the middle of the button, so the switched-off canvas is the one reason
            // for the log to stay empty.
            ui.Tap(new Vector2(500f, 500f));
            Assert.Empty(log);
            Assert.False(ui.Ui.Events.IsPointerOverUi(0));
            // Switching the canvas on again and repeating the same tap proves that the button was
            // hittable all along.
            ui.Canvas.Enabled = true;
            ui.Tap(new Vector2(500f, 500f));
            Assert.Single(log);
        }

        [Fact]
        public void Steady_frames_of_layout_drawing_and_pointer_events_do_not_allocate()
        {
            // Builds a busy scene on purpose: a masked scroll view, automatic layout, rich text
            // with best fit and radial fills, so the frames measured pass through many code paths.
            using var ui = new UiScene(1280, 720);
            RectTransform view = UiScene.Box("view", ui.Root, new Vector2(960f, 540f), new Vector2(600f, 600f));
            UiScene.Add<Image>(view);
            UiScene.Add<RectMask>(view);
            var scroll = UiScene.Add<ScrollRect>(view);
            var content = (RectTransform)RectTransform.CreateObject("content", view).Transform;
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1f);
            scroll.Content = content;
            var column = UiScene.Add<VerticalLayoutGroup>(content);
            column.ChildControlWidth = true;
            column.Spacing = 8f;
            UiScene.Add<ContentSizeFitter>(content).VerticalFit = FitMode.PreferredSize;
            // Twenty rows of 80 with 19 gaps of 8 come to 1752 units, far more than the 600 that
            // the view shows.
            for (int i = 0; i < 20; i++)
            {
                Button b = ui.MakeButton($"row{i}", Vector2.Zero, new Vector2(100f, 80f), content);
                var label = UiScene.Add<Text>(UiScene.Box("label", b.Transform, new Vector2(50f, 40f), new Vector2(300f, 60f)));
                label.Value = $"<color=#FFE572>Row</color> {i} with a longer caption that wraps";
                label.BestFit = true;
                var fill = UiScene.Add<Image>(UiScene.Box("fill", b.Transform, new Vector2(20f, 20f), new Vector2(30f, 30f)));
                fill.Type = ImageType.Filled;
                fill.FillMethod = ImageFillMethod.Radial360;
                fill.FillAmount = 0.4f;
            }
            // Two pointers are put down and not released, so the measured frames handle active
            // pointers too.
            ui.Pointer(0, new Vector2(960f, 540f), true);
            ui.Pointer(1, new Vector2(200f, 200f), true);
            // Lets first-use work such as growing buffers and caches happen before counting
            // begins; otherwise the zero below could not hold.
            ui.Step(30);

            var before = ThreadAllocations.Start();
            ui.Step(60);
            // Read before the assertions so that anything they allocate is not counted.
            long allocated = before.Bytes;
            // Guards against an empty success: a scene that drew nothing would not allocate
            // either.
            Assert.True(ui.Draws.Count > 60);
            Assert.Equal(0, allocated);
        }
    
        [Theory]
        [InlineData("12", "17")]
        [InlineData("0:45", "0:44")]
        [InlineData("x3 combo", "x4 combo")]
        public void A_label_changing_between_one_line_texts_each_frame_lays_out_without_garbage(string a, string b)
        {
            using var ui = new UiScene(1280, 720);
            var label = UiScene.Add<Text>(UiScene.Box("count", ui.Root, new Vector2(640f, 360f), new Vector2(300f, 80f)));
            label.FontSize = 40;
            // Both strings exist before measuring, so switching between them costs no allocation
            // in the test itself.
            string[] texts = { a, b };
            // Shows each text twice as a warm-up. The last index is 3, an odd one, so the label
            // ends on b.
            for (int i = 0; i < 4; i++)
            {
                label.Value = texts[i % 2];
                ui.Step();
            }
            Assert.Equal(b, label.GetLineText(0));

            var before = ThreadAllocations.Start();
            for (int i = 0; i < 30; i++)
            {
                label.Value = texts[i % 2];
                ui.Step();
            }
            // A new text forces a new layout on each of the 30 frames, so zero bytes means that
            // the layout reuses its storage even when the content changes.
            Assert.Equal(0, before.Bytes);
            // Index 29 is odd, so b must be showing. This proves that the layout really followed
            // the changes and did not keep an old line.
            Assert.Equal(b, label.GetLineText(0));
        }
}
}
