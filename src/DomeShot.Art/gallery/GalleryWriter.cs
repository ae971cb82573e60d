using System.Runtime.InteropServices;
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using platform.engine;
using SkiaSharp;

namespace DomeShot.Art.Gallery
{
    /// <summary>
    /// Review sheets: every sprite on labelled tiles over a checkerboard, one sheet per family, each character on a
    /// sheet of its own with all its poses, and a roster of all characters side by side.
    /// </summary>
    public static class GalleryWriter
    {
        private const int SheetWidth = 2048;
        private const int Tile = 224;
        private const int LabelHeight = 30;
        private const int Gap = 12;

        /// <summary>Renders the sheets into the folder; returns 0 on success, 1 when something failed (logged).</summary>
        public static int Render(string folder) => Render(folder, ArtLibrary.Default);

        public static int Render(string folder, ArtLibrary library)
        {
            try
            {
                Directory.CreateDirectory(folder);
                var sprites = library.PaintAll().ToList();
                var byId = sprites.ToDictionary(s => s.Id, StringComparer.Ordinal);
                Parallel.ForEach(sprites.GroupBy(s => FamilyOf(s.Id)).ToList(), group =>
                {
                    var tiles = group.Select(s => (s.Id, Image: ToImage(s))).ToList();
                    SaveSheet(Path.Combine(folder, SafeName(group.Key) + ".png"), group.Key, tiles);
                    foreach (var t in tiles) t.Image.Dispose();
                });

                foreach (var ground in new[] { "street", "china", "metro", "iceberg" })
                    SceneComposer.Render(Path.Combine(folder, "scene_" + ground + ".png"), ground, byId);
                GroundViews.Render(folder, byId);

                var catalog = CharacterCatalog.All;
                var roster = new (string, SKImage)[catalog.Count];
                Parallel.For(0, catalog.Count, i => roster[i] = PoseSheet(folder, catalog[i], byId));
                SaveSheet(Path.Combine(folder, "roster.png"), "roster", roster.ToList(), 6);
                foreach (var r in roster) r.Item2.Dispose();
                EngineLog.Info("Gallery written to " + folder);
                return 0;
            }
            catch (Exception e)
            {
                EngineLog.Error("Gallery failed: " + e);
                return 1;
            }
        }

        /// <summary>Writes one character's sheet of poses; returns its idle picture for the roster.</summary>
        private static (string, SKImage) PoseSheet(string folder, CharacterDesign design, IReadOnlyDictionary<string, SpriteImage> byId)
        {
            var images = new Dictionary<string, SKImage>(StringComparer.Ordinal);
            var rig = RigLibrary.For(design.Name);
            var poses = new List<(string, SKImage)>();
            foreach (var clip in rig.Clips)
            {
                for (int k = 0; k < 3; k++)
                {
                    float t = clip.Duration * k / 3f;
                    poses.Add((clip.Name + " " + t.ToString("0.00"), RigComposer.Compose(rig, byId, clip.Name, t, 0.5f, imageCache: images)));
                }
            }

            poses.Add(("alt kit idle", RigComposer.Compose(rig, byId, "idle", 0f, 0.5f, "alt", images)));
            string weaponSkin = "weapon_" + ArtIds.Snake(rig.DefaultWeapon);
            poses.Add(("weapon idle", RigComposer.Compose(rig, byId, "idle", 0f, 0.5f, weaponSkin, images)));
            poses.Add(("weapon finishing", RigComposer.Compose(rig, byId, "finishing_move", 0.55f, 0.5f, weaponSkin, images)));
            SaveSheet(Path.Combine(folder, "pose_" + design.Name + ".png"), "poses " + design.Name, poses);
            foreach (var p in poses) p.Item2.Dispose();
            var idle = RigComposer.Compose(rig, byId, "idle", 0f, 0.6f, imageCache: images);
            foreach (var image in images.Values) image.Dispose();
            return (design.Name + " (" + design.Rarity + ")", idle);
        }

        /// <summary>The sheet a sprite goes on: its first path segment, or the first two for characters and stadiums.</summary>
        public static string FamilyOf(string id)
        {
            var parts = id.Split('/');
            if (parts.Length > 2 && (parts[0] == "char" || parts[0] == "stadium")) return parts[0] + "_" + parts[1];
            return parts[0];
        }

        private static string SafeName(string s) => s.Replace('/', '_');

        internal static SKImage ToImage(SpriteImage s)
        {
            var info = new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var handle = GCHandle.Alloc(s.Rgba, GCHandleType.Pinned);
            try
            {
                using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), s.Width * 4);
                return SKImage.FromPixelCopy(pixmap);
            }
            finally
            {
                handle.Free();
            }
        }

        private static void SaveSheet(string path, string title, List<(string Label, SKImage Image)> tiles, int? perRow = null)
        {
            int tile = perRow.HasValue ? (SheetWidth - Gap) / perRow.Value - Gap : Tile;
            int cols = Math.Max(1, (SheetWidth - Gap) / (tile + Gap));
            int rows = (tiles.Count + cols - 1) / cols;
            int header = 56;
            int height = header + rows * (tile + LabelHeight + Gap) + Gap;
            using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(Tone.Hex("2A2645"));
            using var font = new SKFont(Fonts.Label, 15);
            using var titleFont = new SKFont(Fonts.Label, 30);
            using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawText(title + "  (" + tiles.Count + ")", Gap, 38, SKTextAlign.Left, titleFont, text);
            using var light = new SKPaint { Color = Tone.Hex("CFCFDA") };
            using var dark = new SKPaint { Color = Tone.Hex("AFAFBF") };
            using var sampling = new SKPaint { IsAntialias = true };
            for (int i = 0; i < tiles.Count; i++)
            {
                int col = i % cols, row = i / cols;
                float x = Gap + col * (tile + Gap);
                float y = header + row * (tile + LabelHeight + Gap);
                c.Save();
                c.ClipRect(new SKRect(x, y, x + tile, y + tile));
                for (int cy = 0; cy < tile; cy += 16)
                for (int cx = 0; cx < tile; cx += 16)
                    c.DrawRect(x + cx, y + cy, 16, 16, ((cx + cy) / 16) % 2 == 0 ? light : dark);
                var img = tiles[i].Image;
                float scale = Math.Min(1f, Math.Min((tile - 8f) / img.Width, (tile - 8f) / img.Height));
                if (img.Width < 24 && img.Height < 24) scale = Math.Min((tile - 8f) / img.Width, (tile - 8f) / img.Height);
                float w = img.Width * scale, h = img.Height * scale;
                c.DrawImage(img, new SKRect(x + (tile - w) / 2, y + (tile - h) / 2, x + (tile + w) / 2, y + (tile + h) / 2),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
                c.Restore();
                var label = tiles[i].Label;
                while (label.Length > 4 && font.MeasureText(label) > tile) label = "…" + label.Substring(2);
                c.DrawText(label, x + 2, y + tile + 20, SKTextAlign.Left, font, text);
                using var info = new SKFont(Fonts.Label, 11);
                using var dim = new SKPaint { Color = Tone.Hex("9F9BC4"), IsAntialias = true };
                c.DrawText(img.Width + "x" + img.Height, x + tile - 2, y + 12, SKTextAlign.Right, info, dim);
            }

            using var snap = surface.Snapshot();
            using var data = snap.Encode(SKEncodedImageFormat.Png, 90);
            using var file = File.Create(path);
            data.SaveTo(file);
        }
    }

    internal static class Fonts
    {
        private static readonly Lazy<SKTypeface> LabelFace = new(() =>
        {
            foreach (var f in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf" })
                if (File.Exists(f)) return SKTypeface.FromFile(f);
            return SKTypeface.Default;
        });

        public static SKTypeface Label => LabelFace.Value;
    }
}
