using DomeShot.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// The sprites of the game as GPU textures, by id. Painted images arrive as straight RGBA and are stored
    /// premultiplied, as the renderer blends premultiplied. Small sprites share atlas pages; large ones get a
    /// texture each. Also holds the few shapes the renderer needs itself (a white pixel, an anti-aliased disc).
    /// </summary>
    public sealed class TextureRegistry : ISpriteCatalog, platform.ui.ISpriteBorderSource, IDisposable
    {
        private const int CircleDiameter = 256;

        private readonly GraphicsDevice device;
        private readonly Dictionary<string, SpriteRegion> sprites = new(StringComparer.Ordinal);
        private readonly List<AtlasPage> pages = new();
        private readonly List<Texture2D> ownTextures = new();

        public TextureRegistry(GraphicsDevice device)
        {
            this.device = device;
            // The white block is 3x3 and only its middle pixel is sampled, so stretching it never blends in a border.
            SpriteRegion block = Place(Solid(3, 3, 255), 3, 3, System.Numerics.Vector2.Zero, 1f);
            White = new SpriteRegion(block.Texture, new Rectangle(block.Source.X + 1, block.Source.Y + 1, 1, 1),
                System.Numerics.Vector2.Zero, 1f);
            Circle = Place(PaintDisc(CircleDiameter), CircleDiameter, CircleDiameter, new System.Numerics.Vector2(0.5f, 0.5f), 1f);
        }

        public SpriteRegion White { get; }
        public SpriteRegion Circle { get; }
        public int Count => sprites.Count;

        /// <summary>Adds every image the source yields; a failing source or a broken image is logged and skipped.</summary>
        public void AddAll(Func<IEnumerable<SpriteImage>> source)
        {
            if (source == null) return;
            try
            {
                foreach (SpriteImage image in source()) Add(image);
            }
            catch (Exception e)
            {
                EngineLog.Error($"Painting the sprites failed after {sprites.Count} of them: {e}");
            }
        }

        public bool Add(SpriteImage image)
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
            if (sprites.ContainsKey(image.Id)) EngineLog.Warning($"Sprite '{image.Id}' was painted twice; the later one is used.");

            float ppu = image.PixelsPerUnit > 0f ? image.PixelsPerUnit : 100f;
            SpriteRegion placed = Place(Premultiply(image.Rgba), image.Width, image.Height, image.Pivot, ppu);
            sprites[image.Id] = new SpriteRegion(placed.Texture, placed.Source, placed.Pivot, placed.PixelsPerUnit, image.Slice);
            return true;
        }

        /// <summary>
        /// Shows a texture made at run time (a captured picture) under <paramref name="id"/>; the registry owns it
        /// from now on, and a texture it replaces under the same id is released.
        /// </summary>
        public void SetTexture(string id, Texture2D texture)
        {
            if (sprites.TryGetValue(id, out SpriteRegion old) && ownTextures.Remove(old.Texture)) old.Texture.Dispose();
            ownTextures.Add(texture);
            sprites[id] = new SpriteRegion(texture, new Rectangle(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f), 100f);
        }

        public bool TryGet(string id, out SpriteRegion region)
        {
            if (id != null) return sprites.TryGetValue(id, out region);
            region = default;
            return false;
        }

        public bool TryGetSize(string spriteId, out System.Numerics.Vector2 pixels)
        {
            if (TryGet(spriteId, out SpriteRegion r))
            {
                pixels = new System.Numerics.Vector2(r.Width, r.Height);
                return true;
            }
            pixels = System.Numerics.Vector2.Zero;
            return false;
        }

        public bool TryGetInfo(string spriteId, out SpriteInfo info)
        {
            if (TryGet(spriteId, out SpriteRegion r))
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
            bool found = TryGet(spriteId, out SpriteRegion r) && r.Slice != System.Numerics.Vector4.Zero;
            border = found ? r.Slice : System.Numerics.Vector4.Zero;
            return found;
        }

        /// <summary>Straight RGBA to premultiplied RGBA, rounding to the nearest value.</summary>
        public static byte[] Premultiply(byte[] rgba)
        {
            var result = new byte[rgba.Length];
            for (int i = 0; i < rgba.Length; i += 4)
            {
                int a = rgba[i + 3];
                result[i] = (byte)((rgba[i] * a + 127) / 255);
                result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
                result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
                result[i + 3] = (byte)a;
            }
            return result;
        }

        private SpriteRegion Place(byte[] premultiplied, int width, int height, System.Numerics.Vector2 pivot, float ppu)
        {
            if (AtlasPage.Fits(width, height))
            {
                for (int i = 0; i < pages.Count; i++)
                    if (pages[i].TryAdd(premultiplied, width, height, out Rectangle src)) return new SpriteRegion(pages[i].Texture, src, pivot, ppu);
                var page = new AtlasPage(device);
                pages.Add(page);
                if (page.TryAdd(premultiplied, width, height, out Rectangle fresh)) return new SpriteRegion(page.Texture, fresh, pivot, ppu);
            }
            var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            texture.SetData(premultiplied);
            ownTextures.Add(texture);
            return new SpriteRegion(texture, new Rectangle(0, 0, width, height), pivot, ppu);
        }

        private static byte[] Solid(int width, int height, byte value)
        {
            var data = new byte[width * height * 4];
            Array.Fill(data, value);
            return data;
        }

        /// <summary>A white disc filling the square, with a one-pixel soft edge (premultiplied).</summary>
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
                    data[i] = data[i + 1] = data[i + 2] = data[i + 3] = v;
                }
            }
            return data;
        }

        public void Dispose()
        {
            foreach (AtlasPage p in pages) p.Dispose();
            foreach (Texture2D t in ownTextures) t.Dispose();
            pages.Clear();
            ownTextures.Clear();
            sprites.Clear();
        }
    }
}
