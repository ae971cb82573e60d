/*
 * Fills the draw list with a fixed set of samples so that the renderer's output can be checked by
 * eye. Install paints two small sprites in code, registers them and adds Draw to the draw phase.
 * Each Draw sets the camera, adds world shapes, then screen samples, and ends with DrawInput,
 * which echoes pointer, keys and typed text. Positions in screen space are mostly fixed pixels,
 * while moving samples follow the unscaled clock. The typed text is the one thing carried from
 * frame to frame.
 */
using System.Numerics;
using DomeShot.Art;
using DomeShot.Desktop.Rendering;
using DomeShot.Desktop.Text;
using platform.engine;
using platform.input;
using platform.render;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// The renderer's test card (--test-card): one of every kind of draw command, in both spaces, with pivots,
    /// rotation, flips, nine-slice, the three fills, clipping and a missing sprite, for checking by eye.
    /// </summary>
    public sealed class TestCard
    {
        /// <summary>
        /// These ids tie the painted images to the sprite commands: the painters store them in
        /// SpriteImage.Id and the commands name them in SpriteId.
        /// </summary>
        private const string Marker = "testcard/marker";
        private const string Panel = "testcard/panel";
        /// <summary>
        /// The array order is also the left-to-right order of the squares in DrawInput.
        /// </summary>
        private static readonly Key[] Arrows = { Key.Left, Key.Up, Key.Right, Key.Down };

        private readonly EngineRuntime runtime;
        private readonly DrawList list;
        private string typed = string.Empty;

        private TestCard(EngineRuntime runtime, DrawList list)
        {
            this.runtime = runtime;
            this.list = list;
        }

        /// <summary>
        /// The sprites are registered before the system that refers to them. The runtime's
        /// reference to Draw keeps the card alive, so nothing is returned.
        /// </summary>
        public static void Install(EngineRuntime runtime, DrawList list, TextureRegistry textures)
        {
            textures.Add(PaintMarker());
            textures.Add(PaintPanel());
            runtime.AddSystem(FramePhase.Draw, 0, new TestCard(runtime, list).Draw);
        }

        private void Draw()
        {
            float t = runtime.Time.UnscaledTime;
            list.Camera = new CameraView { Center = Vector2.Zero, OrthographicSize = 5f, Background = new Color(0.13f, 0.14f, 0.17f) };

            // World: a metre grid, then shapes around the origin.
            for (int x = -9; x <= 9; x++) list.Line(DrawSpace.World, new Vector2(x, -5f), new Vector2(x, 5f), 0.01f, new Color(1f, 1f, 1f, 0.12f));
            for (int y = -5; y <= 5; y++) list.Line(DrawSpace.World, new Vector2(-9f, y), new Vector2(9f, y), 0.01f, new Color(1f, 1f, 1f, 0.12f));
            list.Line(DrawSpace.World, new Vector2(-9f, 0f), new Vector2(9f, 0f), 0.03f, new Color(1f, 0.3f, 0.3f, 0.6f));
            list.Rect(DrawSpace.World, new Rect(-6f, -4f, 2f, 1f), new Color(0.95f, 0.55f, 0.15f));
            list.Rect(DrawSpace.World, new Rect(-6f, -2.5f, 2f, 1f), new Color(0.95f, 0.55f, 0.15f), filled: false, thickness: 0.08f);
            // The three markers share a bottom-centre pivot and differ in one thing each way: this
            // one is tilted by 30, the next is mirrored, and the last is half transparent and
            // turns by 45 a second.
            list.Sprite(DrawSpace.World, Marker, new Vector2(-2f, -4f), new Vector2(1.5f, 1.5f), new Vector2(0.5f, 0f), 30f, Color.White);
            list.Sprite(DrawSpace.World, Marker, new Vector2(0f, -4f), new Vector2(1.5f, 1.5f), new Vector2(0.5f, 0f), 0f, Color.White, flipX: true);
            list.Sprite(DrawSpace.World, Marker, new Vector2(2f, -4f), Vector2.Zero, new Vector2(0.5f, 0f), t * 45f, new Color(1f, 1f, 1f, 0.5f));
            list.Circle(DrawSpace.World, new Vector2(5f, -3f), 0.8f, new Color(0.3f, 0.8f, 1f));
            list.Circle(DrawSpace.World, new Vector2(5f, -3f), 1.2f, Color.White, filled: false, thickness: 0.06f);
            // Triangles are added as raw commands with their corners in Position, End and Third.
            // This one is filled; the next sets Thickness instead and leaves Filled unset, giving
            // the outline case.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Triangle, Space = DrawSpace.World, Filled = true, Color = new Color(0.6f, 0.9f, 0.3f),
                Position = new Vector2(6.5f, 1f), End = new Vector2(8.5f, 1f), Third = new Vector2(7.5f, 3f),
            });
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Triangle, Space = DrawSpace.World, Thickness = 0.05f, Color = Color.Yellow,
                Position = new Vector2(6.5f, -1.5f), End = new Vector2(8.5f, -1.5f), Third = new Vector2(7.5f, 0.5f),
            });
            list.Text(DrawSpace.World, "world 0.5 m", FontLibrary.Body, 0.5f, new Vector2(0f, 4.5f), Color.White, TextAlign.Center);

            // Screen: panels, fills, text alignment, clipping.
            DrawPanel(new Vector2(24f, 24f), new Vector2(380f, 150f), 1f);
            list.Text(DrawSpace.Screen, "Nine-slice panel", FontLibrary.Display, 30f, new Vector2(44f, 40f), Color.White);
            list.Text(DrawSpace.Screen, "Съешь же ещё этих мягких булок", FontLibrary.Body, 20f, new Vector2(44f, 84f), new Color(0.9f, 0.95f, 1f));
            list.Text(DrawSpace.Screen, "two lines,\nthe second one longer", FontLibrary.Body, 18f, new Vector2(44f, 114f), new Color(0.8f, 0.85f, 0.9f));

            // Swings between 0 and 1 about every 3.14 seconds, so the horizontal and vertical
            // fills pass through both empty and full. The radial one stays at 0.7.
            float fill = 0.5f + 0.5f * MathF.Sin(t * 2f);
            AddFilled(new Vector2(430f, 30f), new Vector2(260f, 36f), FillMethod.Horizontal, fill, new Color(0.4f, 0.9f, 0.4f));
            AddFilled(new Vector2(430f, 80f), new Vector2(36f, 120f), FillMethod.Vertical, fill, new Color(0.9f, 0.7f, 0.3f));
            AddFilled(new Vector2(490f, 80f), new Vector2(120f, 120f), FillMethod.Radial360, 0.7f, Color.White);
            // Install registers no sprite under this id, so the command exercises the renderer's
            // missing-sprite path.
            list.Sprite(DrawSpace.Screen, "testcard/does-not-exist", new Vector2(640f, 80f), new Vector2(60f, 60f), Vector2.Zero, 0f, Color.White);

            // One vertical line serves as the anchor for three texts: the first should start at
            // it, the second straddle it and the third end at it.
            float guide = runtime.Application.ScreenWidth - 220f;
            list.Line(DrawSpace.Screen, new Vector2(guide, 20f), new Vector2(guide, 150f), 1f, new Color(1f, 0.3f, 0.3f));
            list.Text(DrawSpace.Screen, "left", FontLibrary.Body, 24f, new Vector2(guide, 24f), Color.White, TextAlign.Left);
            list.Text(DrawSpace.Screen, "centre", FontLibrary.Body, 24f, new Vector2(guide, 64f), Color.White, TextAlign.Center);
            list.Text(DrawSpace.Screen, "right", FontLibrary.Body, 24f, new Vector2(guide, 104f), Color.White, TextAlign.Right);

            // Spans guide - 160 to guide + 40. On a screen 1280 wide, guide is 1060 and the box
            // runs from 900 to 1100.
            var clip = new Rect(guide - 160f, 170f, 200f, 60f);
            list.Rect(DrawSpace.Screen, clip, new Color(1f, 1f, 1f, 0.1f), layer: 5);
            // The text's start sways between guide - 220 and guide - 140, so it crosses the box's
            // left edge at guide - 160 and clipping shows there too.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Space = DrawSpace.Screen, Text = "clipped text runs past its box", Font = FontLibrary.Display,
                FontSize = 28f, Position = new Vector2(guide - 180f + 40f * MathF.Sin(t), 180f), Color = Color.Yellow, SortingLayer = 5,
                Order = 1, HasClip = true, Clip = clip,
            });
            // Centred on guide + 20 and 80 wide, the turned rectangle sticks out past the box's
            // right edge at guide + 40, which tests clipping of a rotated shape.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Rect, Space = DrawSpace.Screen, Position = new Vector2(guide + 20f, 200f), Size = new Vector2(80f, 30f),
                Pivot = new Vector2(0.5f, 0.5f), Rotation = 20f, Filled = true, Color = new Color(0.9f, 0.3f, 0.5f),
                SortingLayer = 5, Order = 2, HasClip = true, Clip = clip,
            });

            DrawInput();
        }

        /// <summary>The pointer as a ring (filled while held), the typed text, the held arrow keys and the pause state.</summary>
        private void DrawInput()
        {
            // Without a registered input state the card still draws, just without this part.
            InputState input = runtime.Get<InputState>();
            if (input == null) return;
            // Keeps the last 40 characters: with 38 held and 5 new, the start index is 3 and the
            // oldest three drop out. While the total is 40 or less, Math.Max keeps the index at 0.
            if (input.TypedText.Length > 0) typed = (typed + input.TypedText)[Math.Max(0, typed.Length + input.TypedText.Length - 40)..];
            // Runs after the append, so a backspace also removes a character typed in the same
            // frame.
            if (input.GetKeyDown(Key.Backspace) && typed.Length > 0) typed = typed[..^1];
            for (int i = 0; i < input.TouchCount; i++)
            {
                Touch touch = input.GetTouch(i);
                list.Circle(DrawSpace.Screen, touch.Position, 18f, new Color(1f, 0.9f, 0.2f, 0.8f), layer: 9);
            }
            // At 22 the ring is larger than the touch discs of 18, so it stays visible around a
            // held pointer.
            list.Circle(DrawSpace.Screen, input.MousePosition, 22f, Color.White, layer: 9, filled: false, thickness: 2f);

            float y = runtime.Application.ScreenHeight - 40f;
            list.Text(DrawSpace.Screen, typed, FontLibrary.Body, 22f, new Vector2(24f, y), Color.White, layer: 9);
            for (int i = 0; i < Arrows.Length; i++)
                list.Rect(DrawSpace.Screen, new Rect(24f + i * 30f, y - 34f, 24f, 24f),
                    input.GetKey(Arrows[i]) ? new Color(0.3f, 1f, 0.4f) : new Color(1f, 1f, 1f, 0.2f), layer: 9);
            if (runtime.Application.IsPaused)
                list.Text(DrawSpace.Screen, "paused", FontLibrary.Display, 40f, new Vector2(runtime.Application.ScreenWidth * 0.5f, y - 30f),
                    new Color(1f, 0.5f, 0.3f), TextAlign.Center, layer: 9);
        }

        /// <summary>
        /// The 14-pixel slice borders contain the panel's 12-pixel rounded corners, so stretching
        /// the middle leaves the corners undistorted.
        /// </summary>
        private void DrawPanel(Vector2 at, Vector2 size, float alpha)
        {
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite, Space = DrawSpace.Screen, SpriteId = Panel, Position = at, Size = size,
                Color = new Color(1f, 1f, 1f, alpha), Slice = new Vector4(14f, 14f, 14f, 14f), FillAmount = 1f,
            });
        }

        /// <summary>
        /// The method also picks the picture: a radial fill uses the marker unsliced, the straight
        /// fills use the nine-sliced panel, so fill and slicing are tested together.
        /// </summary>
        private void AddFilled(Vector2 at, Vector2 size, FillMethod method, float amount, Color color)
        {
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite, Space = DrawSpace.Screen, SpriteId = method == FillMethod.Radial360 ? Marker : Panel,
                Position = at, Size = size, Color = color, Fill = method, FillAmount = amount,
                Slice = method == FillMethod.Radial360 ? Vector4.Zero : new Vector4(14f, 14f, 14f, 14f),
            });
        }

        /// <summary>Top half red, bottom half blue, a green stripe on the left: shows turns and flips at a glance.</summary>
        private static SpriteImage PaintMarker()
        {
            const int n = 64;
            var rgba = new byte[n * n * 4];
            for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Pixels are stored row by row at four bytes each: x=1, y=2 gives (2 * 64 + 1) * 4
                // = 516.
                int i = (y * n + x) * 4;
                (byte r, byte g, byte b) = x < 12 ? ((byte)40, (byte)200, (byte)60) : y < n / 2 ? ((byte)220, (byte)50, (byte)50) : ((byte)50, (byte)80, (byte)220);
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = 255;
            }
            return new SpriteImage { Id = Marker, Width = n, Height = n, Rgba = rgba, Pivot = new Vector2(0.5f, 0f), PixelsPerUnit = 64f };
        }

        /// <summary>A rounded frame: a dark rim, a light inner edge and a translucent blue middle.</summary>
        private static SpriteImage PaintPanel()
        {
            const int n = 48, radius = 12;
            var rgba = new byte[n * n * 4];
            for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Distance to the inner square from 12 to 35, zero inside it. Taking both axes
                // together rounds the corners: pixel (0, 0) gets 12 and 12, so d is about 17,
                // while (0, 24) gets 12 and 0.
                float dx = Math.Max(0, Math.Max(radius - x, x - (n - 1 - radius)));
                float dy = Math.Max(0, Math.Max(radius - y, y - (n - 1 - radius)));
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Falls from 1 at d = 11.5 to 0 at 12.5, a one-pixel soft edge. The corner pixel
                // at 17 is fully transparent.
                float coverage = Math.Clamp(radius + 0.5f - d, 0f, 1f);
                // Goes from 0 at d = 8 to 1 at 9, separating the middle from the rim.
                float rim = Math.Clamp(d - (radius - 4f), 0f, 1f);
                int i = (y * n + x) * 4;
                // The colour blends from (60, 130, 220) in the middle to (40, 70, 140) on the rim.
                rgba[i] = (byte)(40 + (1f - rim) * 20);
                rgba[i + 1] = (byte)(70 + (1f - rim) * 60);
                rgba[i + 2] = (byte)(140 + (1f - rim) * 80);
                // The rim is opaque and the middle has alpha 200, both scaled by coverage: a
                // straight-edge pixel with coverage 0.5 gets 127.
                rgba[i + 3] = (byte)(coverage * (rim > 0.5f ? 255 : 200));
            }
            return new SpriteImage { Id = Panel, Width = n, Height = n, Rgba = rgba };
        }
    }
}
