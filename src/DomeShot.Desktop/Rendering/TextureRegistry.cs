using DomeShot.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// The sprites of the game as GPU textures, by id. Painted images arrive as straight RGBA and are stored
    /// premultiplied, as the renderer blends premultiplied. Sprites share atlas pages by family; one too big
    /// for a page gets a texture of its own. The pages of a packed atlas come onto the GPU by group as they are
    /// first drawn and leave when no screen draws them (<see cref="TextureResidency"/>). Also holds the few shapes the renderer needs itself (a white pixel, an anti-aliased disc).
    /// </summary>
    public sealed class TextureRegistry : ISpriteCatalog, platform.ui.ISpriteBorderSource, IDisposable
    {
        private const int CircleDiameter = 256;
        // Ids of the renderer's own shapes: no painted sprite's id starts with a NUL, so none can take their place.
        private static readonly string WhiteBlockId = new('\0', 1);
        private static readonly string CircleId = new('\0', 2);
        private static readonly string GlyphAreaId = new('\0', 3);

        /// <summary>The room kept empty on the match screen's page for the fonts' glyphs (display above, body below).</summary>
        public const int GlyphAreaWidth = AtlasPage.MaxSize, GlyphAreaHeight = 768;

        private readonly GraphicsDevice device;
        private readonly Dictionary<string, SpriteRegion> sprites = new(StringComparer.Ordinal);
        private readonly List<AtlasPage> pages = new();
        private readonly List<AtlasPage> ownTextures = new();
        private readonly TextureResidency residency = new();
        private byte[] scratch;
        private SpriteRegion white;
        private SpriteRegion circle;
        private SpriteRegion glyphArea;
        private bool hasShapes;

        public TextureRegistry(GraphicsDevice device)
        {
            this.device = device;
        }

        /// <summary>A white pixel; the renderer stretches it for rectangles, lines and plain triangles.</summary>
        public SpriteRegion White
        {
            get
            {
                if (!hasShapes) Place(new List<SpriteImage>());
                return white;
            }
        }

        /// <summary>An anti-aliased white disc filling its square, for filled circles.</summary>
        public SpriteRegion Circle
        {
            get
            {
                if (!hasShapes) Place(new List<SpriteImage>());
                return circle;
            }
        }

        public int Count => sprites.Count;

        /// <summary>Called after a frame in which pages came onto the GPU or left it.</summary>
        public Action ResidencyChanged
        {
            get => residency.Changed;
            set => residency.Changed = value;
        }

        /// <summary>The atlas pages and loose textures on the GPU now, for the memory report.</summary>
        public int PageCount
        {
            get
            {
                int count = ownTextures.Count;
                foreach (AtlasPage p in pages) count += p.IsResident ? 1 : 0;
                return count;
            }
        }

        /// <summary>What those textures hold on the GPU (four bytes a pixel).</summary>
        public long TextureBytes
        {
            get
            {
                long bytes = 0;
                foreach (AtlasPage p in pages) bytes += p.Bytes;
                foreach (AtlasPage t in ownTextures) bytes += t.Bytes;
                return bytes;
            }
        }

        /// <summary>Called once a frame after it is drawn: groups no screen has drawn for a while leave the GPU.</summary>
        public void EndFrame() => residency.EndFrame();

        /// <summary>
        /// Adds every image the source yields, packed by family (see <see cref="SpriteFamily"/>); a failing source
        /// or a broken image is logged and skipped. The painted pixels are not kept once they are on the GPU.
        /// </summary>
        public void AddAll(Func<IEnumerable<SpriteImage>> source)
        {
            if (source == null) return;
            var images = new List<SpriteImage>();
            try
            {
                foreach (SpriteImage image in source())
                    if (IsValid(image)) images.Add(image);
            }
            catch (Exception e)
            {
                EngineLog.Error($"Painting the sprites failed after {images.Count} of them: {e}");
            }
            Place(images);
        }

        public bool Add(SpriteImage image)
        {
            if (!IsValid(image)) return false;
            Place(new List<SpriteImage> { image });
            return true;
        }

        internal static bool IsValid(SpriteImage image)
        {
            if (image == null || string.IsNullOrEmpty(image.Id))
            {
                EngineLog.Warning("A sprite without an id was skipped.");
                return false;
            }
            if (image.Width <= 0 || image.Height <= 0 || image.Rgba == null || image.Rgba.Length != image.Width * image.Height * 4)
            {
                EngineLog.Warning($"Sprite '{image.Id}' has no valid pixels ({image.Width}x{image.Height}, {image.Rgba?.Length ?? 0} bytes) and was skipped.");
                return false;
            }
            return true;
        }

        /// <summary>Packs the images (and, the first time, the renderer's own shapes with the UI) onto new pages and uploads them.</summary>
        private void Place(List<SpriteImage> images)
        {
            bool withShapes = !hasShapes;
            hasShapes = true;
            if (withShapes) images.AddRange(ShapeImages());

            var items = new AtlasItem[images.Count];
            for (int i = 0; i < images.Count; i++)
                items[i] = new AtlasItem(SpriteFamily.Of(images[i].Id), images[i].Width, images[i].Height);
            AtlasLayout layout = AtlasLayout.Pack(items, AtlasPage.MaxSize);
            int firstPage = pages.Count;
            for (int p = 0; p < layout.PageCount; p++)
            {
                (int w, int h) = layout.PageSize(p);
                pages.Add(new AtlasPage(device, w, h));
            }

            for (int i = 0; i < images.Count; i++)
            {
                SpriteImage image = images[i];
                AtlasSlot slot = layout.Slots[i];
                AtlasPage page;
                Rectangle source;
                if (slot.Page == AtlasSlot.Loose)
                {
                    page = new AtlasPage(new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color));
                    ownTextures.Add(page);
                    source = AtlasPage.UploadInto(page.Texture, image.Rgba, image.Width, image.Height, slot, ref scratch);
                }
                else
                {
                    page = pages[firstPage + slot.Page];
                    source = page.Upload(image.Rgba, image.Width, image.Height, slot, ref scratch);
                }
                images[i] = null; // its pixels are on the GPU now
                Register(image, page, source);
            }
            scratch = null;
        }

        private void Register(SpriteImage image, AtlasPage page, Rectangle source)
        {
            float ppu = image.PixelsPerUnit > 0f ? image.PixelsPerUnit : 100f;
            Register(image.Id, new SpriteRegion(page, source, image.Pivot, ppu, image.Slice), warnTwice: true);
        }

        private void Register(string id, SpriteRegion region, bool warnTwice)
        {
            if (id == WhiteBlockId)
            {
                Rectangle s = region.Source;
                white = new SpriteRegion(region.Page, new Rectangle(s.X + 1, s.Y + 1, 1, 1), System.Numerics.Vector2.Zero, 1f);
                return;
            }
            if (id == GlyphAreaId)
            {
                glyphArea = region;
                return;
            }
            if (id == CircleId)
            {
                circle = new SpriteRegion(region.Page, region.Source, new System.Numerics.Vector2(0.5f, 0.5f), 1f);
                return;
            }
            if (warnTwice && sprites.ContainsKey(id)) EngineLog.Warning($"Sprite '{id}' was painted twice; the later one is used.");
            sprites[id] = region;
        }

        /// <summary>
        /// Shows the sprites of <paramref name="atlas"/> in place of every packed sprite so far; the pages they were
        /// on are released. The UI's pages go up at once, one upload each; the others when first drawn. Pictures set
        /// at run time (<see cref="SetTexture"/>) stay.
        /// </summary>
        public void Use(PackedAtlas atlas)
        {
            var next = new AtlasPage[atlas.Pages.Count];
            for (int p = 0; p < next.Length; p++)
            {
                next[p] = new AtlasPage(device, atlas.Pages[p]);
                if (next[p].Group == SpriteFamily.Ui) next[p].Load();
            }

            var kept = new List<KeyValuePair<string, SpriteRegion>>();
            foreach (KeyValuePair<string, SpriteRegion> entry in sprites)
                if (ownTextures.Contains(entry.Value.Page)) kept.Add(entry);
            sprites.Clear();
            foreach (KeyValuePair<string, SpriteRegion> entry in kept) sprites.Add(entry.Key, entry.Value);
            foreach (AtlasPage old in pages) old.Dispose();
            pages.Clear();
            glyphArea = default;
            residency.Clear();
            foreach (AtlasPage page in next)
            {
                pages.Add(page);
                residency.Add(page);
            }

            foreach (PackedSprite s in atlas.Sprites)
            {
                if (s.Page < 0 || s.Page >= next.Length) continue;
                Register(s.Id, new SpriteRegion(next[s.Page], new Rectangle(s.X, s.Y, s.Width, s.Height), s.Pivot, s.PixelsPerUnit, s.Slice, s.Opaque), warnTwice: false);
            }
            hasShapes = true;
        }

        /// <summary>
        /// The page and rectangle kept for the fonts' glyphs in the atlas in use, on the GPU for as long as the atlas is;
        /// false when the atlas keeps no room for them (the fonts then draw from textures of their own).
        /// </summary>
        public bool TryGetGlyphArea(out Texture2D texture, out Rectangle area)
        {
            texture = glyphArea.Page != null && glyphArea.Page.Load() ? glyphArea.Texture : null;
            area = glyphArea.Source;
            return texture != null;
        }

        /// <summary>An empty picture holding the glyphs' room in a packed atlas.</summary>
        internal static SpriteImage GlyphAreaImage() => new()
        {
            Id = GlyphAreaId, Width = GlyphAreaWidth, Height = GlyphAreaHeight, Rgba = new byte[GlyphAreaWidth * GlyphAreaHeight * 4],
            Pivot = System.Numerics.Vector2.Zero, PixelsPerUnit = 1f,
        };

        /// <summary>The renderer's own shapes, packed with the match screen's pictures.</summary>
        internal static SpriteImage[] ShapeImages() => new[]
        {
            // The white block is 3x3 and only its middle pixel is sampled, so stretching it never blends in a border.
            new SpriteImage { Id = WhiteBlockId, Width = 3, Height = 3, Rgba = Solid(3, 3, 255), Pivot = System.Numerics.Vector2.Zero, PixelsPerUnit = 1f },
            new SpriteImage { Id = CircleId, Width = CircleDiameter, Height = CircleDiameter, Rgba = PaintDisc(CircleDiameter), PixelsPerUnit = 1f },
        };

        /// <summary>
        /// Shows a texture made at run time (a captured picture) under <paramref name="id"/>; the registry owns it
        /// from now on, and a texture it replaces under the same id is released.
        /// </summary>
        public void SetTexture(string id, Texture2D texture)
        {
            if (sprites.TryGetValue(id, out SpriteRegion old) && ownTextures.Remove(old.Page)) old.Page.Dispose();
            var page = new AtlasPage(texture);
            ownTextures.Add(page);
            sprites[id] = new SpriteRegion(page, new Rectangle(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f), 100f);
        }

        /// <summary>The sprite to draw, its page brought onto the GPU first if it is not there; false when it is unknown or its page could not be loaded.</summary>
        public bool TryGet(string id, out SpriteRegion region)
        {
            if (id != null && sprites.TryGetValue(id, out region)) return residency.Use(region.Page);
            region = default;
            return false;
        }

        private bool TryDescribe(string id, out SpriteRegion region)
        {
            if (id != null) return sprites.TryGetValue(id, out region);
            region = default;
            return false;
        }

        public bool TryGetSize(string spriteId, out System.Numerics.Vector2 pixels)
        {
            if (TryDescribe(spriteId, out SpriteRegion r))
            {
                pixels = new System.Numerics.Vector2(r.Width, r.Height);
                return true;
            }
            pixels = System.Numerics.Vector2.Zero;
            return false;
        }

        public bool TryGetInfo(string spriteId, out SpriteInfo info)
        {
            if (TryDescribe(spriteId, out SpriteRegion r))
            {
                info = new SpriteInfo
                {
                    Pixels = new System.Numerics.Vector2(r.Width, r.Height), Pivot = r.Pivot,
                    PixelsPerUnit = r.PixelsPerUnit, Slice = r.Slice,
                };
                return true;
            }
            info = default;
            return false;
        }

        public bool TryGetBorder(string spriteId, out System.Numerics.Vector4 border)
        {
            bool found = TryDescribe(spriteId, out SpriteRegion r) && r.Slice != System.Numerics.Vector4.Zero;
            border = found ? r.Slice : System.Numerics.Vector4.Zero;
            return found;
        }

        private static byte[] Solid(int width, int height, byte value)
        {
            var data = new byte[width * height * 4];
            Array.Fill(data, value);
            return data;
        }

        /// <summary>A white disc filling the square, with a one-pixel soft edge.</summary>
        private static byte[] PaintDisc(int diameter)
        {
            var data = new byte[diameter * diameter * 4];
            float r = diameter * 0.5f - 1f;
            float c = diameter * 0.5f;
            for (int y = 0; y < diameter; y++)
            {
                for (int x = 0; x < diameter; x++)
                {
                    float dx = x + 0.5f - c, dy = y + 0.5f - c;
                    float coverage = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                    byte v = (byte)MathF.Round(coverage * 255f);
                    int i = (y * diameter + x) * 4;
                    data[i] = data[i + 1] = data[i + 2] = 255;
                    data[i + 3] = v;
                }
            }
            return data;
        }

        public void Dispose()
        {
            foreach (AtlasPage p in pages) p.Dispose();
            foreach (AtlasPage t in ownTextures) t.Dispose();
            pages.Clear();
            residency.Clear();
            ownTextures.Clear();
            sprites.Clear();
            hasShapes = false;
        }
    }
}
