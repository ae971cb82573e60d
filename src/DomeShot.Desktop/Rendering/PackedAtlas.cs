using System.Numerics;
using DomeShot.Art;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// One page of a packed atlas: premultiplied RGBA, row by row from the top, ready to upload whole. Its pixels
    /// are either held here or read again from where they are stored (the start-up cache) each time they are asked for.
    /// </summary>
    public sealed class PackedPage
    {
        public int Width { get; init; }
        public int Height { get; init; }

        /// <summary>The group of sprites on the page (<see cref="SpriteFamily.GroupOf"/>), loaded and released together.</summary>
        public string Group { get; init; } = SpriteFamily.Ui;

        /// <summary>The pixels when they are held in memory; null when they are read from <see cref="Reader"/>.</summary>
        public byte[] Pixels { get; set; }

        /// <summary>Reads the pixels from where they are stored; null when only <see cref="Pixels"/> holds them.</summary>
        public Func<byte[]> Reader { get; init; }

        /// <summary>Whether the pixels can be had again after <see cref="Pixels"/> is dropped.</summary>
        public bool CanReread => Reader != null;

        /// <summary>The page's pixels, from memory or read anew; null when they cannot be had.</summary>
        public byte[] ReadPixels() => Pixels ?? Reader?.Invoke();
    }

    /// <summary>Where a sprite sits in a packed atlas, and how the painter meant it to be placed.</summary>
    /// <param name="Opaque">Every pixel is fully opaque: drawn whole and untinted it hides whatever lies beneath.</param>
    public readonly record struct PackedSprite(string Id, int Page, int X, int Y, int Width, int Height, Vector2 Pivot, float PixelsPerUnit, Vector4 Slice, bool Opaque = false);

    /// <summary>
    /// Sprites packed onto pages by family without a GPU: what a worker thread makes out of the painted pictures,
    /// what the start-up cache stores, and what <see cref="TextureRegistry.Use"/> uploads page by page.
    /// A picture too big for a page is a page of its own.
    /// </summary>
    public sealed class PackedAtlas
    {
        public List<PackedPage> Pages { get; } = new();
        public List<PackedSprite> Sprites { get; } = new();

        /// <summary>
        /// Packs <paramref name="images"/> (and the renderer's own shapes) by family; each picture's pixels are dropped
        /// once copied. The fonts' room (left out of the first frame's few pictures) goes first, so the match screen's pictures join it on one page.
        /// </summary>
        public static PackedAtlas Pack(IList<SpriteImage> images, bool glyphArea = true)
        {
            var all = new List<SpriteImage>(images.Count + 3);
            if (glyphArea) all.Add(TextureRegistry.GlyphAreaImage());
            foreach (SpriteImage image in images)
                if (TextureRegistry.IsValid(image)) all.Add(image);
            all.AddRange(TextureRegistry.ShapeImages());

            var items = new AtlasItem[all.Count];
            for (int i = 0; i < all.Count; i++)
            {
                string family = SpriteFamily.Of(all[i].Id);
                items[i] = new AtlasItem(family, all[i].Width, all[i].Height, SpriteFamily.GroupOf(family));
            }
            AtlasLayout layout = AtlasLayout.Pack(items, AtlasPage.MaxSize, AtlasPage.MaxHeight);

            var atlas = new PackedAtlas();
            for (int p = 0; p < layout.PageCount; p++)
            {
                (int w, int h) = layout.PageSize(p);
                w = Math.Max(1, w);
                h = Math.Max(1, h);
                atlas.Pages.Add(new PackedPage { Width = w, Height = h, Group = layout.PageGroup(p), Pixels = new byte[w * h * 4] });
            }

            // Pictures too big for a page get pages of their own, after the shared ones and in the pictures' order.
            var pageOf = new int[all.Count];
            for (int i = 0; i < all.Count; i++)
            {
                if (layout.Slots[i].Page != AtlasSlot.Loose)
                {
                    pageOf[i] = layout.Slots[i].Page;
                    continue;
                }
                pageOf[i] = atlas.Pages.Count;
                atlas.Pages.Add(new PackedPage { Width = all[i].Width, Height = all[i].Height, Group = items[i].Group, Pixels = new byte[all[i].Width * all[i].Height * 4] });
            }

            // The slots never overlap, so the pictures are copied onto their pages side by side, each worker with its own scratch.
            var sprites = new PackedSprite[all.Count];
            Parallel.For(0, all.Count, static () => (byte[])null, (i, _, scratch) =>
            {
                SpriteImage image = all[i];
                AtlasSlot slot = layout.Slots[i];
                PackedPage page = atlas.Pages[pageOf[i]];
                AtlasPage.Bordered(image.Rgba, image.Width, image.Height, slot, ref scratch, out int bw, out int bh);
                int left = slot.X - slot.BorderLeft, top = slot.Y - slot.BorderTop;
                for (int y = 0; y < bh; y++)
                    Buffer.BlockCopy(scratch, y * bw * 4, page.Pixels, ((top + y) * page.Width + left) * 4, bw * 4);
                float ppu = image.PixelsPerUnit > 0f ? image.PixelsPerUnit : 100f;
                sprites[i] = new PackedSprite(image.Id, pageOf[i], slot.X, slot.Y, image.Width, image.Height, image.Pivot, ppu, image.Slice, IsOpaque(image.Rgba));
                all[i] = null; // its pixels are on the page now
                return scratch;
            }, static _ => { });
            atlas.Sprites.AddRange(sprites);
            return atlas;
        }

        private static bool IsOpaque(byte[] rgba)
        {
            if (rgba == null || rgba.Length < 4) return false;
            for (int i = 3; i < rgba.Length; i += 4)
                if (rgba[i] != 255) return false;
            return true;
        }
    }
}
