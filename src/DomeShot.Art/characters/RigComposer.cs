using System.Numerics;
using DomeShot.Art.Gallery;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Characters
{
    /// <summary>One placed sprite of an evaluated pose: which slot, which sprite, and its world matrix (metres, y up).</summary>
    public readonly record struct PosedSlot(string Slot, string Attachment, Matrix3x2 World, int Order);

    /// <summary>
    /// Evaluates a rig at a clip time (bone world matrices, face and skin attachments) and composes it into a picture.
    /// The skeleton runtime does the same per frame; this is the reference for the gallery, tests and portraits.
    /// </summary>
    public static class RigComposer
    {
        public static List<PosedSlot> Pose(CharacterRig rig, string clipName, float time, string skin = "default")
        {
            var clip = rig.Clip(clipName);
            var world = new Dictionary<string, Matrix3x2>(StringComparer.Ordinal);
            foreach (var bone in rig.Bones) Resolve(rig, bone, clip, time, world);

            var overrides = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var s in rig.Skins)
            {
                if (s.Name != skin) continue;
                foreach (var kv in s.Attachments) overrides[kv.Key] = kv.Value;
            }

            string expression = clip?.ExpressionAt(time) ?? Expressions.Neutral;
            rig.Faces.TryGetValue(expression, out var face);
            var result = new List<PosedSlot>(rig.Slots.Count);
            foreach (var slot in rig.Slots)
            {
                string attachment = slot.Hidden ? null : slot.Attachment;
                if (face != null && face.TryGetValue(slot.Name, out var f)) attachment = f;
                if (overrides.TryGetValue(slot.Name, out var o)) attachment = o;
                if (attachment == null) continue;
                var m = Matrix3x2.CreateTranslation(slot.Offset) * world[slot.Bone];
                result.Add(new PosedSlot(slot.Name, attachment, m, slot.Order));
            }

            result.Sort((a, b) => a.Order.CompareTo(b.Order));
            return result;
        }

        private static Matrix3x2 Resolve(CharacterRig rig, RigBone bone, RigClip clip, float time, Dictionary<string, Matrix3x2> world)
        {
            if (world.TryGetValue(bone.Name, out var known)) return known;
            var key = clip?.Sample(bone.Name, time) ?? new BoneKey(time, 0f);
            var local = Matrix3x2.CreateScale(key.ScaleX, key.ScaleY)
                        * Matrix3x2.CreateRotation((bone.Rotation + key.Rotation) * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(bone.Position + new Vector2(key.X, key.Y));
            var parent = bone.Parent == null ? Matrix3x2.Identity : Resolve(rig, rig.Bone(bone.Parent), clip, time, world);
            var m = local * parent;
            world[bone.Name] = m;
            return m;
        }

        // The picture frame in metres around the root: wide enough for a figure lying on its back, tall enough for a jump with arms up.
        private const float MinX = -2.9f, MaxX = 2.4f, MinY = -0.5f, MaxY = 3.3f;

        /// <summary>Where a point of the world (metres from the root) lands in a composed picture of the given scale.</summary>
        public static SKPoint CanvasPoint(Vector2 world, float scale) => new((world.X - MinX) * 160f * scale, (MaxY - world.Y) * 160f * scale);

        /// <summary>Draws a pose into an image at the given pixels per metre, with a ground line and shadow.</summary>
        public static SKImage Compose(CharacterRig rig, IReadOnlyDictionary<string, SpriteImage> sprites, string clipName, float time, float scale, string skin = "default",
            Dictionary<string, SKImage> imageCache = null, Func<PosedSlot, bool> include = null)
        {
            float ppm = 160f * scale;
            var posed = Pose(rig, clipName, time, skin);
            if (include != null) posed.RemoveAll(p => !include(p));
            int w = (int)((MaxX - MinX) * ppm), h = (int)((MaxY - MinY) * ppm);
            using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            Ink.GroundShadow(c, new SKRect((-0.55f - MinX) * ppm, (MaxY - 0.06f) * ppm, (0.55f - MinX) * ppm, (MaxY + 0.08f) * ppm), 0.4f);
            using var paint = new SKPaint { IsAntialias = true };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
            foreach (var p in posed)
            {
                if (!sprites.TryGetValue(p.Attachment, out var sprite)) continue;
                SKImage image;
                if (imageCache == null) image = GalleryWriter.ToImage(sprite);
                else if (!imageCache.TryGetValue(p.Attachment, out image)) imageCache[p.Attachment] = image = GalleryWriter.ToImage(sprite);
                float ppu = sprite.PixelsPerUnit;
                // Sprite pixel -> sprite metres (pivot at origin, y up) -> world -> canvas (y down).
                var toLocal = new Matrix3x2(1f / ppu, 0, 0, -1f / ppu, -sprite.Pivot.X * sprite.Width / ppu, (1f - sprite.Pivot.Y) * sprite.Height / ppu);
                var toCanvas = new Matrix3x2(ppm, 0, 0, -ppm, -MinX * ppm, MaxY * ppm);
                var m = toLocal * p.World * toCanvas;
                c.Save();
                c.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                c.DrawImage(image, 0, 0, sampling, paint);
                c.Restore();
                if (imageCache == null) image.Dispose();
            }

            return surface.Snapshot();
        }
    }
}
