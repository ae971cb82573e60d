/*
 * Paints one fixed match moment per ground into a PNG. Render issues the draws strictly back to
 * front, since later draws cover earlier ones: backdrop, props, pitch, rear goal parts, shadows,
 * characters, ball, front goal parts and foreground. Draw places a single sprite and Character
 * places the posed parts of a rig; both build a world matrix and pass it to DrawMatrix, which
 * chains sprite pixels, world and screen. World coordinates have y up, and sprites missing from
 * the map are skipped, leaving a gap in the picture instead of an error.
 */
using System.Numerics;
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Gallery
{
    /// <summary>
    /// A review picture of a whole match view for one ground: every layer back to front at its natural size, two
    /// characters, the ball and the goals, so the families can be judged side by side.
    /// </summary>
    internal static class SceneComposer
    {
        private const int W = 1920, H = 1080;
        /// <summary>
        /// Pixels per world unit: 1920 x 1080 shows 24 by 13.5 units. Around Centre that is x from
        /// -12 to 12 and y from -1.55 to 11.95, so the goals at 11.2 sit close to the edges.
        /// </summary>
        private const float Ppm = 80f;
        private static readonly Vector2 Centre = new(0f, 5.2f);

        public static void Render(string path, string ground, IReadOnlyDictionary<string, SpriteImage> sprites)
        {
            using var surface = SKSurface.Create(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(Tone.Hex("2A2645"));
            string root = "stadium/" + ground + "/";
            Draw(c, sprites, root + "sky", new Vector2(0, -1f));
            // The middle copy alone can't span the 24 units in view if it is as wide as the 20.48
            // step, so a neighbour stands on each side.
            foreach (var x in new[] { -20.48f, 0f, 20.48f }) Draw(c, sprites, root + "far", new Vector2(x, 4.6f));
            foreach (var x in new[] { -20.48f, 0f, 20.48f }) Draw(c, sprites, root + "stands", new Vector2(x, 0.9f));
            foreach (var x in new[] { -16f, -8f, 0f, 8f, 16f }) Draw(c, sprites, root + "boards", new Vector2(x, 0.6f));
            Props(c, sprites, ground);
            Draw(c, sprites, "pitch/full", Vector2.Zero);
            foreach (var side in new[] { -1f, 1f })
            {
                var at = new Vector2(side * 11.2f, 0);
                bool flip = side > 0;
                // Only the rear goal parts go in here. Net, crossbar and post follow after the
                // characters and the ball, so that these appear behind them.
                foreach (var part in new[] { "goal/back", "goal/frame" }) Draw(c, sprites, part, at, flip);
            }

            // The shadows share their x with the characters and ball drawn later; move one and the
            // other must move too.
            Draw(c, sprites, "shadow/ground", new Vector2(-3f, 0f));
            Draw(c, sprites, "shadow/ground", new Vector2(3f, 0f));
            Draw(c, sprites, "shadow/ball", new Vector2(0.6f, 0f));
            Character(c, sprites, "Rookie", new Vector2(-3f, 0f), false, "kick", 0.24f);
            Character(c, sprites, "MrFreeze", new Vector2(3f, 0f), true, "idle", 0.3f);
            Draw(c, sprites, "ball/default", new Vector2(0.6f, 1.6f));
            foreach (var side in new[] { -1f, 1f })
            {
                var at = new Vector2(side * 11.2f, 0);
                bool flip = side > 0;
                foreach (var part in new[] { "goal/net", "goal/crossbar", "goal/post" }) Draw(c, sprites, part, at, flip);
            }

            Draw(c, sprites, root + "left_front", new Vector2(-12f, -1.1f));
            Draw(c, sprites, root + "right_front", new Vector2(12f, -1.1f));
            using var snap = surface.Snapshot();
            using var data = snap.Encode(SKEncodedImageFormat.Png, 90);
            using var file = File.Create(path);
            data.SaveTo(file);
        }

        private static void Props(SKCanvas c, IReadOnlyDictionary<string, SpriteImage> sprites, string ground)
        {
            switch (ground)
            {
                case "metro":
                    Draw(c, sprites, "stadium/metro/train_far", new Vector2(-4f, 7.85f));
                    Draw(c, sprites, "stadium/metro/train", new Vector2(6f, 5.6f));
                    break;
                case "iceberg":
                    Draw(c, sprites, "stadium/iceberg/ship", new Vector2(-7f, 6.0f));
                    Draw(c, sprites, "stadium/iceberg/windmill_tower", new Vector2(8f, 5.4f));
                    // The blades are a sprite of their own, placed 4.3 above the tower's position,
                    // at y 9.7.
                    Draw(c, sprites, "stadium/iceberg/windmill_blades", new Vector2(8f, 5.4f + 4.3f));
                    break;
                case "china":
                    Draw(c, sprites, "stadium/china/gate", new Vector2(7f, 5.6f));
                    break;
                // Takes "street" and also any ground name without a case of its own.
                default:
                    Draw(c, sprites, "stadium/street/car", new Vector2(7f, 5.7f));
                    break;
            }
        }

        private static void Character(SKCanvas c, IReadOnlyDictionary<string, SpriteImage> sprites, string name, Vector2 at, bool flip, string clip, float time)
        {
            var rig = RigLibrary.For(name);
            // Parts are drawn in the order Pose returns them, so that order decides which part
            // covers which.
            foreach (var p in RigComposer.Pose(rig, clip, time))
            {
                if (!sprites.TryGetValue(p.Attachment, out var sprite)) continue;
                // Matrix3x2 applies the left factor first: the part is posed, mirrored about the
                // rig's own x = 0, then moved. Mirroring after the move would send the character
                // to the other side of the pitch.
                var world = p.World * Matrix3x2.CreateScale(flip ? -1f : 1f, 1f) * Matrix3x2.CreateTranslation(at);
                DrawMatrix(c, sprite, world);
            }
        }

        private static void Draw(SKCanvas c, IReadOnlyDictionary<string, SpriteImage> sprites, string id, Vector2 at, bool flip = false)
        {
            if (!sprites.TryGetValue(id, out var sprite)) return;
            DrawMatrix(c, sprite, Matrix3x2.CreateScale(flip ? -1f : 1f, 1f) * Matrix3x2.CreateTranslation(at));
        }

        private static void DrawMatrix(SKCanvas c, SpriteImage sprite, Matrix3x2 world)
        {
            using var image = GalleryWriter.ToImage(sprite);
            float ppu = sprite.PixelsPerUnit;
            // Maps image pixels, y down from the top left, to units around the pivot, y up. The
            // pivot is a fraction from the left and bottom: for 200x100 pixels at 100 per unit
            // with pivot (0.5, 0), the top left pixel corner lands at (-1, 1) and the bottom edge
            // at y = 0.
            var toLocal = new Matrix3x2(1f / ppu, 0, 0, -1f / ppu, -sprite.Pivot.X * sprite.Width / ppu, (1f - sprite.Pivot.Y) * sprite.Height / ppu);
            // Flips y back for the screen and puts Centre in the middle: world (0, 0) lands at
            // (960, 956), and (0, 5.2) at (960, 540).
            var toScreen = new Matrix3x2(Ppm, 0, 0, -Ppm, W / 2f - Centre.X * Ppm, H / 2f + Centre.Y * Ppm);
            var m = toLocal * world * toScreen;
            c.Save();
            // SKMatrix takes its values row by row for column vectors, Matrix3x2 is made for row
            // vectors, so M21 and M12 trade places. SetMatrix replaces the canvas matrix, which
            // Restore brings back.
            c.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            using var paint = new SKPaint { IsAntialias = true };
            c.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
            c.Restore();
        }
    }
}
