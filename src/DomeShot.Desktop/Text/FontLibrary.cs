using FontStashSharp;
using platform.engine;

namespace DomeShot.Desktop.Text
{
    /// <summary>
    /// The game's two typefaces, "display" and "body", loaded from TTF files beside the executable. Sizes are
    /// rounded to a few steps and the rest is made up by scaling, so auto-fitted text does not rasterise a new
    /// glyph set for every fractional size.
    /// </summary>
    public sealed class FontLibrary : IDisposable
    {
        public const string Display = "display";
        public const string Body = "body";
        public const string DisplayFile = "Comfortaa-Bold.ttf";
        public const string BodyFile = "NotoSans-Regular.ttf";

        private const float MaxRasterSize = 192f;

        private readonly FontSystem display;
        private readonly FontSystem body;

        private FontLibrary(FontSystem display, FontSystem body)
        {
            this.display = display;
            this.body = body;
        }

        public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

        /// <summary>Loads the fonts; a missing file is logged and the other face stands in for it.</summary>
        public static FontLibrary Load(string folder = null)
        {
            folder ??= FontFolder;
            byte[] displayTtf = Read(Path.Combine(folder, DisplayFile));
            byte[] bodyTtf = Read(Path.Combine(folder, BodyFile));
            // Each face falls back on the other for glyphs it lacks.
            FontSystem displaySystem = Make(displayTtf, bodyTtf);
            FontSystem bodySystem = Make(bodyTtf, displayTtf);
            return new FontLibrary(displaySystem ?? bodySystem, bodySystem ?? displaySystem);
        }

        public bool IsAvailable => body != null;

        /// <summary>The texture the glyphs are drawn into (a page of the sprite atlas); null while they have textures of their own.</summary>
        public Microsoft.Xna.Framework.Graphics.Texture2D GlyphTexture { get; private set; }

        /// <summary>
        /// Draws the glyphs into <paramref name="area"/> of <paramref name="texture"/> from now on, the display face in
        /// its upper part and the body face below, so text batches with the pictures of that page; glyphs that no
        /// longer fit go on textures of their own as before. A null texture goes back to textures of their own.
        /// </summary>
        public void PlaceGlyphsOn(Microsoft.Xna.Framework.Graphics.Texture2D texture, Microsoft.Xna.Framework.Rectangle area)
        {
            GlyphTexture = texture;
            bool shared = ReferenceEquals(display, body);
            int split = shared ? area.Bottom : area.Y + area.Height * 2 / 3;
            Place(display, texture, area.Y, split, area.Right);
            if (!shared) Place(body, texture, split, area.Bottom, area.Right);
        }

        private void Place(FontSystem system, Microsoft.Xna.Framework.Graphics.Texture2D texture, int top, int bottom, int width)
        {
            if (system == null) return;
            var own = new List<Microsoft.Xna.Framework.Graphics.Texture2D>();
            foreach (FontAtlas atlas in system.Atlases)
                if (atlas.Texture != null && !ReferenceEquals(atlas.Texture, texture)) own.Add(atlas.Texture);
            system.Reset();
            foreach (Microsoft.Xna.Framework.Graphics.Texture2D t in own) t.Dispose();
            if (texture == null) return;
            var shared = new FontAtlas(width, bottom, 256, texture);
            // Everything above the room is the page's pictures.
            if (top > 0) shared.AddSkylineLevel(0, 0, 0, width, top);
            system.SetFontAtlas(shared);
        }

        /// <summary>The font to draw <paramref name="size"/> pixels with, and the scale that makes up the rest.</summary>
        public bool TryGet(string name, float size, out DynamicSpriteFont font, out float scale)
        {
            FontSystem system = string.Equals(name, Display, StringComparison.OrdinalIgnoreCase) ? display : body;
            if (system == null || !(size > 0.5f))
            {
                font = null;
                scale = 0f;
                return false;
            }
            float raster = RasterSize(size);
            font = system.GetFont(raster);
            scale = size / raster;
            return true;
        }

        public static float RasterSize(float size)
        {
            float r = size <= 32f ? MathF.Round(size)
                : size <= 64f ? MathF.Round(size / 4f) * 4f
                : MathF.Round(size / 8f) * 8f;
            return Math.Clamp(r, 4f, MaxRasterSize);
        }

        private static FontSystem Make(byte[] primary, byte[] fallback)
        {
            if (primary == null) return null;
            try
            {
                var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
                system.AddFont(primary);
                if (fallback != null && !ReferenceEquals(fallback, primary)) system.AddFont(fallback);
                return system;
            }
            catch (Exception e)
            {
                EngineLog.Error($"A font could not be loaded: {e.Message}");
                return null;
            }
        }

        private static byte[] Read(string path)
        {
            try
            {
                return File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"Font file '{path}' could not be read: {e.Message}");
                return null;
            }
        }

        public void Dispose()
        {
            // The shared page belongs to the sprites: the font systems must not release it with their own textures.
            if (GlyphTexture != null) PlaceGlyphsOn(null, default);
            display?.Dispose();
            if (!ReferenceEquals(body, display)) body?.Dispose();
        }
    }
}
