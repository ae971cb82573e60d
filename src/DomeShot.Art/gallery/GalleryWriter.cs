/*
 * Turns the painted sprites into PNG sheets to be looked over by eye. Render paints the library
 * once, indexes the sprites by id and hands that map to the scene, ground, skeleton, pose and
 * roster steps, so they draw from the same pixels. ToImage turns raw sprite bytes into a Skia
 * image, callers collect labelled images, and SaveSheet lays them out and encodes the file.
 * SaveSheet leaves the images alive, so whoever made them disposes them once it returns. Parallel
 * iterations own their images and output file, while the sprite map and label typeface are shared
 * between threads.
 */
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
                // Two sprites with the same id make ToDictionary throw, which ends the run with 1
                // before a sheet is written.
                var byId = sprites.ToDictionary(s => s.Id, StringComparer.Ordinal);
                Parallel.ForEach(sprites.GroupBy(s => FamilyOf(s.Id)).ToList(), group =>
                {
                    // The images of a whole family stay in memory until its sheet is saved; they
                    // can only be disposed after SaveSheet has drawn them.
                    var tiles = group.Select(s => (s.Id, Image: ToImage(s))).ToList();
                    SaveSheet(Path.Combine(folder, SafeName(group.Key) + ".png"), group.Key, tiles);
                    foreach (var t in tiles) t.Image.Dispose();
                });

                foreach (var ground in new[] { "street", "china", "metro", "iceberg" })
                    SceneComposer.Render(Path.Combine(folder, "scene_" + ground + ".png"), ground, byId);
                GroundViews.Render(folder, byId);
                // The vector places the skeleton's origin in its 420 px picture, measured from the
                // bottom left: the coach stands centred (210) and 40 px above the lower edge.
                SkeletonSheet.Render(folder, "rig_coach", TutorialRigs.Coach(), byId, new System.Numerics.Vector2(210f, 40f));
                SkeletonSheet.Render(folder, "rig_finger", TutorialRigs.Finger(), byId, new System.Numerics.Vector2(130f, 260f));

                var catalog = CharacterCatalog.All;
                Parallel.For(0, catalog.Count, i => PoseSheet(folder, catalog[i], byId));
                Roster(folder, "roster_match", MatchScale, 8, byId);
                Roster(folder, "roster_card", CardScale, 4, byId);
                Roster(folder, "roster_win", MatchScale, 8, byId, "win", 0.25f);
                EngineLog.Info("Gallery written to " + folder);
                return 0;
            }
            catch (Exception e)
            {
                // A failure inside a parallel loop arrives as an AggregateException, whose text
                // includes the inner exceptions. Sheets saved before the failure stay in the
                // folder.
                EngineLog.Error("Gallery failed: " + e);
                return 1;
            }
        }

        /// <summary>Pixels per metre over the rig's 160: a match shows a standing character about 120 px tall, a card about 330 px.</summary>
        public const float MatchScale = 60f / 160f, CardScale = 165f / 160f;

        /// <summary>Every character in one pose (standing unless told), side by side at one scale, cut to the figure so the sheet shows them at their true size.</summary>
        private static void Roster(string folder, string name, float scale, int perRow, IReadOnlyDictionary<string, SpriteImage> byId, string clip = "idle", float time = 0f)
        {
            var catalog = CharacterCatalog.All;
            // An array filled by index lets the parallel loop write without a lock and keeps the
            // catalog's order on the sheet, whichever character finishes first.
            var tiles = new (string, SKImage)[catalog.Count];
            Parallel.For(0, catalog.Count, i =>
            {
                using var full = RigComposer.Compose(RigLibrary.For(catalog[i].Name), byId, clip, time, scale);
                tiles[i] = (catalog[i].Name + " (" + catalog[i].Rarity + ")", CropToFigure(full));
            });
            SaveSheet(Path.Combine(folder, name + ".png"), name, tiles.ToList(), perRow);
            foreach (var t in tiles) t.Item2.Dispose();
        }

        /// <summary>
        /// Finds the bounding box of the visible pixels and cuts the image to it plus a small
        /// margin. Without the cut, SaveSheet would shrink the figure to fit the empty space around
        /// it, and the roster would no longer show true sizes.
        /// </summary>
        private static SKImage CropToFigure(SKImage image)
        {
            using var bitmap = SKBitmap.FromImage(image);
            // The box starts inside out, so the first visible pixel sets both corners, and a box
            // still inside out after the scan means nothing was visible.
            int x0 = bitmap.Width, y0 = bitmap.Height, x1 = 0, y1 = 0;
            for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                // Nearly transparent pixels, below 16 of 255, don't count, so a faint fringe can't
                // widen the box.
                if (bitmap.GetPixel(x, y).Alpha < 16) continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x);
                y1 = Math.Max(y1, y);
            }

            // An empty picture still yields a 1x1 image, because SaveSheet divides by the width
            // and height.
            if (x1 < x0) return image.Subset(new SKRectI(0, 0, 1, 1));
            const int margin = 6;
            // The right and bottom edges of SKRectI are exclusive, hence the + 1. A figure in
            // columns 10 to 49 is cut from 4 to 56, 52 px wide: its own 40 plus 6 on each side.
            // The clamps keep the margin inside the image.
            return image.Subset(new SKRectI(Math.Max(0, x0 - margin), Math.Max(0, y0 - margin), Math.Min(bitmap.Width, x1 + margin + 1), Math.Min(bitmap.Height, y1 + margin + 1)));
        }

        /// <summary>Writes one character's sheet of poses.</summary>
        private static void PoseSheet(string folder, CharacterDesign design, IReadOnlyDictionary<string, SpriteImage> byId)
        {
            // Sprite images shared by the frames of this one character. Each PoseSheet call has
            // its own dictionary because the calls run in parallel and Dictionary doesn't support
            // concurrent writes; its images are disposed only after the last frame is composed.
            var images = new Dictionary<string, SKImage>(StringComparer.Ordinal);
            var rig = RigLibrary.For(design.Name);
            var poses = new List<(string, SKImage)>();
            foreach (var f in PoseFrames(rig))
                poses.Add((f.Label, RigComposer.Compose(rig, byId, f.Clip, f.Time, 0.5f, f.Skin, images)));
            SaveSheet(Path.Combine(folder, "pose_" + design.Name + ".png"), "poses " + design.Name, poses, 6);
            foreach (var p in poses) p.Item2.Dispose();
            foreach (var image in images.Values) image.Dispose();
        }

        /// <summary>The frames a character's pose sheet shows: three moments of every clip, the last frame of the ones that stop, the alternative kit and the weapon.</summary>
        public static List<(string Label, string Clip, float Time, string Skin)> PoseFrames(CharacterRig rig)
        {
            var frames = new List<(string, string, float, string)>();
            foreach (var clip in rig.Clips)
            {
                // A looping clip's end leads back to its start, so it gets no fourth frame. With a
                // duration of 0.9, a loop is shown at 0, 0.3 and 0.6, and a clip that stops also
                // at 0.9.
                int count = clip.Loop ? 3 : 4;
                for (int k = 0; k < count; k++)
                {
                    float t = clip.Duration * k / 3f;
                    frames.Add((clip.Name + " " + t.ToString("0.00"), clip.Name, t, "default"));
                }
            }

            frames.Add(("alt kit idle", "idle", 0f, "alt"));
            // The skin name must match the one the rig uses for its default weapon: "weapon_" plus
            // the name as ArtIds.Snake writes it.
            string weaponSkin = "weapon_" + ArtIds.Snake(rig.DefaultWeapon);
            frames.Add(("weapon idle", "idle", 0f, weaponSkin));
            frames.Add(("weapon finishing", "finishing_move", 0.55f, weaponSkin));
            return frames;
        }

        /// <summary>The sheet a sprite goes on: its first path segment, or the first two for characters and stadiums.</summary>
        public static string FamilyOf(string id)
        {
            // "char/a/head" gives "char_a", "goal/net" gives "goal", and "stadium/a", with only
            // two segments, gives "stadium". An id without a slash is its own family.
            var parts = id.Split('/');
            if (parts.Length > 2 && (parts[0] == "char" || parts[0] == "stadium")) return parts[0] + "_" + parts[1];
            return parts[0];
        }

        private static string SafeName(string s) => s.Replace('/', '_');

        /// <summary>
        /// Builds a Skia image from the sprite's bytes, read as four per pixel in RGBA order with
        /// straight alpha. Rgba must hold at least Width * Height * 4 bytes, as Skia reads by
        /// pointer with no array bounds check. The caller owns the result.
        /// </summary>
        internal static SKImage ToImage(SpriteImage s)
        {
            var info = new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // Pinning stops the garbage collector from moving the array while Skia holds its
            // address. FromPixelCopy takes its own copy, so the pin can be released before the
            // image is used.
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

        internal static void SaveSheet(string path, string title, List<(string Label, SKImage Image)> tiles, int? perRow = null)
        {
            // With perRow the tile size follows from the column count: 8 per row gives 2036 / 8 -
            // 12 = 242 px, and the next line gets 8 columns back from it. Without it, 224 px tiles
            // also make 8 columns.
            int tile = perRow.HasValue ? (SheetWidth - Gap) / perRow.Value - Gap : Tile;
            int cols = Math.Max(1, (SheetWidth - Gap) / (tile + Gap));
            // Rounds up so that a part-filled last row gets its space: 17 tiles in 8 columns need
            // (17 + 7) / 8 = 3 rows.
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
                // The clip trims checker squares that overhang when the tile isn't a multiple of
                // 16, as with 242. It is lifted before the label, which lies below the tile.
                c.ClipRect(new SKRect(x, y, x + tile, y + tile));
                for (int cy = 0; cy < tile; cy += 16)
                for (int cx = 0; cx < tile; cx += 16)
                    c.DrawRect(x + cx, y + cy, 16, 16, ((cx + cy) / 16) % 2 == 0 ? light : dark);
                var img = tiles[i].Image;
                // Images are only ever shrunk here, keeping 4 px free on each side; a 448 px wide
                // one in a 224 px tile is drawn at 216 / 448, about 0.48.
                float scale = Math.Min(1f, Math.Min((tile - 8f) / img.Width, (tile - 8f) / img.Height));
                // Tiny sprites are enlarged to fill the tile, since they would be unreadable at
                // their own size: 16x16 is drawn 13.5 times larger. The printed size still gives
                // the real pixels.
                if (img.Width < 24 && img.Height < 24) scale = Math.Min((tile - 8f) / img.Width, (tile - 8f) / img.Height);
                float w = img.Width * scale, h = img.Height * scale;
                c.DrawImage(img, new SKRect(x + (tile - w) / 2, y + (tile - h) / 2, x + (tile + w) / 2, y + (tile + h) / 2),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
                c.Restore();
                // Cuts from the front, so the telling end of an id survives. Each pass drops two
                // characters and adds the ellipsis, one shorter overall: "abcdef", "…cdef",
                // "…def". The length limit ends the loop even if the text still doesn't fit.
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
        /// <summary>
        /// Lazy runs the lookup once even when several sheet threads ask together, and they then
        /// share the typeface. Callers must not dispose it.
        /// </summary>
        private static readonly Lazy<SKTypeface> LabelFace = new(() =>
        {
            foreach (var f in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf" })
                if (File.Exists(f)) return SKTypeface.FromFile(f);
            // Without either font file the platform's default face is used, so label widths and
            // shortening can differ between machines.
            return SKTypeface.Default;
        });

        public static SKTypeface Label => LabelFace.Value;
    }
}
