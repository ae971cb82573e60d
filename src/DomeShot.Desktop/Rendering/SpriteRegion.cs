using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>Where a sprite's pixels live on the GPU and how the painter meant it to be placed.</summary>
    public readonly struct SpriteRegion
    {
        public SpriteRegion(AtlasPage page, Rectangle source, System.Numerics.Vector2 pivot, float pixelsPerUnit,
            System.Numerics.Vector4 slice = default, bool opaque = false)
        {
            Opaque = opaque;
            Page = page;
            Source = source;
            Pivot = pivot;
            PixelsPerUnit = pixelsPerUnit;
            Slice = slice;
        }

        /// <summary>The page the sprite is on; its texture is there only while the page is on the GPU.</summary>
        public AtlasPage Page { get; }

        public Texture2D Texture => Page?.Texture;
        public Rectangle Source { get; }
        public System.Numerics.Vector2 Pivot { get; }
        public float PixelsPerUnit { get; }
        public System.Numerics.Vector4 Slice { get; }

        /// <summary>Every pixel is fully opaque.</summary>
        public bool Opaque { get; }
        public int Width => Source.Width;
        public int Height => Source.Height;
    }
}
