/*
 * Draws a code-built skeleton in its setup pose and at moments of its clips, and hands the
 * pictures to GalleryWriter.SaveSheet as one sheet. Render prepares the data once, then calls Pose
 * per tile; Pose makes a fresh Skeleton each time, so no clip leaks into the next picture. Render
 * owns the returned images and disposes them after saving.
 */
using System.Numerics;
using platform.render.skeleton;
using SkiaSharp;

namespace DomeShot.Art.Gallery
{
    /// <summary>
    /// Review sheets of the interface rigs built as skeletons in code (the coach, the finger): the setup pose and
    /// three moments of every clip, each posed with the engine's own skeleton and drawn from the painted sprites.
    /// </summary>
    internal static class SkeletonSheet
    {
        /// <summary>
        /// Small enough for the four-per-row tiles of 497 px, so SaveSheet shows the pictures
        /// unscaled.
        /// </summary>
        private const int Size = 420;

        public static void Render(string folder, string name, SkeletonData data, IReadOnlyDictionary<string, SpriteImage> byId, Vector2 origin)
        {
            data.Prepare();
            var tiles = new List<(string, SKImage)> { ("setup", Pose(data, null, 0f, byId, origin)) };
            foreach (AnimationData clip in data.Animations)
                for (int k = 0; k < 3; k++)
                {
                    // A clip of 1.2 is shown at 0, 0.4 and 0.8; its end is not drawn.
                    float t = clip.Duration * k / 3f;
                    tiles.Add((clip.Name + " " + t.ToString("0.00"), Pose(data, clip, t, byId, origin)));
                }
            GalleryWriter.SaveSheet(Path.Combine(folder, name + ".png"), name, tiles, 4);
            foreach (var t in tiles) t.Item2.Dispose();
        }

        private static SKImage Pose(SkeletonData data, AnimationData clip, float time, IReadOnlyDictionary<string, SpriteImage> byId, Vector2 origin)
        {
            var skeleton = new Skeleton(data);
            // The order matters: the clip changes the setup pose, and the world transform must
            // come last because the bone matrices read below depend on it. A null clip leaves the
            // setup pose.
            skeleton.SetToSetupPose();
            clip?.Apply(skeleton, time, true, 1f);
            skeleton.UpdateWorldTransform();

            using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
            SKCanvas c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            // Skeleton units are reference pixels, y up.
            Matrix3x2 view = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(origin.X, Size - origin.Y);
            using var sampling = new SKPaint { IsAntialias = true };
            foreach (Slot slot in skeleton.DrawOrder)
            {
                AttachmentData a = slot?.Attachment;
                if (a == null || slot.Bone == null || slot.Color.A <= 0f) continue;
                // A sprite set on the slot wins over the attachment's own, and the attachment's
                // name is the last resort.
                string id = slot.SpriteOverride ?? a.Sprite ?? slot.AttachmentName;
                if (!byId.TryGetValue(id, out SpriteImage sprite)) continue;
                Matrix3x2 local = Matrix3x2.CreateScale(a.ScaleX, a.ScaleY) * Matrix3x2.CreateRotation(a.Rotation * MathF.PI / 180f)
                                  * Matrix3x2.CreateTranslation(a.X, a.Y);
                Matrix3x2 m = local * slot.Bone.Matrix * view;
                using SKImage image = GalleryWriter.ToImage(sprite);
                // Modulate multiplies the sprite by the slot colour, so white changes nothing and
                // alpha fades it. The channels are expected in 0 to 1; the cast truncates, 0.5
                // becoming 127.
                var tint = new SKColor((byte)(slot.Color.R * 255f), (byte)(slot.Color.G * 255f), (byte)(slot.Color.B * 255f), (byte)(slot.Color.A * 255f));
                using var paint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
                c.Save();
                c.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));
                // The view already flipped y, which would turn the image upside down; this second
                // flip sets it upright, so the rectangle below is measured with y down.
                c.Scale(1f, -1f);
                float w = a.Width, h = a.Height;
                // Stretches the sprite to the attachment's size with the pivot at (0, 0). For
                // 100x80 and pivot (0.5, 0.25) it runs from (-50, -60) to (50, 20), 20 px below
                // the pivot.
                var dest = new SKRect(-a.PivotX * w, -(1f - a.PivotY) * h, (1f - a.PivotX) * w, a.PivotY * h);
                c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
                c.Restore();
            }
            return surface.Snapshot();
        }
    }
}
