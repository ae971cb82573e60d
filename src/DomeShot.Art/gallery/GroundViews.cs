using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Gallery
{
    /// <summary>
    /// A ground as the match camera frames it at 1280x720: the repeating layers laid out side by side as the stadium
    /// places them, the pitch, both goals and the foreground pieces, seen from a chosen camera x. The joins of the
    /// repeating layers fall inside the view at every camera position, so these pictures show whether they join.
    /// </summary>
    public static class GroundViews
    {
        public const int Width = 1280, Height = 720;

        /// <summary>Camera positions the review pictures are taken from: the kick-off view and the camera's reach each way.</summary>
        public static readonly float[] CameraXs = { -1f, 0f, 1f };

        /// <summary>A repeating layer of every ground: its id suffix, the height of its bottom, its tile width and count.</summary>
        public sealed record Strip(string Name, float Y, float TileWidth, int Tiles);

        // Where the stadium lays the layers out (metres; the stadium layout file of the game holds the same numbers).
        private const float CameraY = 3.9f, CameraHalfHeight = 7f, GoalX = 11.2f, FrontEdgeX = 12.3f, FrontY = -3.25f;
        private static readonly Vector2 FrontSize = new(1.4f, 2.8f);
        private const float Ppm = Height / (2f * CameraHalfHeight);

        public static readonly Strip[] Strips =
        {
            new("sky", -1f, 32f, 1),
            new("far", 4.6f, 20.48f, 3),
            new("stands", 0.9f, 20.48f, 3),
            new("boards", 0.22f, 8f, 5),
        };

        /// <summary>The metro's track runs the width of the view too.</summary>
        public static readonly Strip Track = new("track", 5.6f, 8f, 6);

        public static IEnumerable<Strip> StripsOf(string ground) => ground == "metro" ? Strips.Append(Track) : Strips;

        /// <summary>Writes "ground_&lt;ground&gt;_&lt;x&gt;.png" for every ground and camera position.</summary>
        public static void Render(string folder, IReadOnlyDictionary<string, SpriteImage> sprites)
        {
            foreach (var ground in new[] { "street", "china", "metro", "iceberg" })
            foreach (float x in CameraXs)
            {
                using var view = View(ground, x, sprites);
                using var data = view.Encode(SKEncodedImageFormat.Png, 90);
                using var file = File.Create(Path.Combine(folder, $"ground_{ground}_{x:+0;-0;0}.png"));
                data.SaveTo(file);
            }
        }

        /// <summary>The whole view of a ground from camera x: layers, pitch, goals and foreground.</summary>
        public static SKImage View(string ground, float cameraX, IReadOnlyDictionary<string, SpriteImage> sprites)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(Tone.Hex("2A2645"));
            string root = "stadium/" + ground + "/";
            foreach (var strip in StripsOf(ground)) DrawStrip(c, sprites, root, strip, cameraX);
            Draw(c, sprites, "pitch/full", Vector2.Zero, cameraX);
            foreach (var side in new[] { -1f, 1f })
            foreach (var part in new[] { "goal/back", "goal/frame", "goal/net", "goal/crossbar", "goal/post" })
                Draw(c, sprites, part, new Vector2(side * GoalX, 0f), cameraX, side > 0);
            Draw(c, sprites, root + "left_front", new Vector2(-FrontEdgeX, FrontY), cameraX, size: FrontSize.X);
            Draw(c, sprites, root + "right_front", new Vector2(FrontEdgeX, FrontY), cameraX, size: FrontSize.X);
            return surface.Snapshot();
        }

        /// <summary>One repeating layer alone over transparency, and the screen columns where two of its tiles meet.</summary>
        public static (SKImage Image, IReadOnlyList<int> Joins) StripView(string ground, Strip strip, float cameraX,
            IReadOnlyDictionary<string, SpriteImage> sprites)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            DrawStrip(surface.Canvas, sprites, "stadium/" + ground + "/", strip, cameraX);
            var joins = new List<int>();
            float first = -(strip.Tiles - 1) * 0.5f * strip.TileWidth;
            for (int i = 0; i < strip.Tiles - 1; i++)
            {
                int column = (int)MathF.Round(ScreenX(first + (i + 0.5f) * strip.TileWidth, cameraX));
                if (column > 2 && column < Width - 2) joins.Add(column);
            }

            return (surface.Snapshot(), joins);
        }

        private static void DrawStrip(SKCanvas c, IReadOnlyDictionary<string, SpriteImage> sprites, string root, Strip strip, float cameraX)
        {
            float first = -(strip.Tiles - 1) * 0.5f * strip.TileWidth;
            for (int i = 0; i < strip.Tiles; i++)
                Draw(c, sprites, root + strip.Name, new Vector2(first + i * strip.TileWidth, strip.Y), cameraX, size: strip.TileWidth);
        }

        private static float ScreenX(float worldX, float cameraX) => Width / 2f + (worldX - cameraX) * Ppm;

        /// <summary>Draws a sprite at its pivot; a given <paramref name="size"/> stretches it to that width as the stadium does.</summary>
        private static void Draw(SKCanvas c, IReadOnlyDictionary<string, SpriteImage> sprites, string id, Vector2 at, float cameraX,
            bool flip = false, float? size = null)
        {
            if (!sprites.TryGetValue(id, out var sprite)) return;
            float ppu = size.HasValue ? sprite.Width / size.Value : sprite.PixelsPerUnit;
            var toLocal = new Matrix3x2(1f / ppu, 0, 0, -1f / ppu, -sprite.Pivot.X * sprite.Width / ppu, (1f - sprite.Pivot.Y) * sprite.Height / ppu);
            var world = Matrix3x2.CreateScale(flip ? -1f : 1f, 1f) * Matrix3x2.CreateTranslation(at);
            var toScreen = new Matrix3x2(Ppm, 0, 0, -Ppm, Width / 2f - cameraX * Ppm, Height / 2f + CameraY * Ppm);
            var m = toLocal * world * toScreen;
            using var image = GalleryWriter.ToImage(sprite);
            c.Save();
            c.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            // Hard edges as on the screen: a soft edge would paint a faint line of its own where two tiles meet.
            using var paint = new SKPaint { IsAntialias = false };
            c.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
            c.Restore();
        }
    }
}
