using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>Where a sprite's pixels live on the GPU and how the painter meant it to be placed.</summary>
    public readonly struct SpriteRegion
    {
        public SpriteRegion(Texture2D texture, Rectangle source, System.Numerics.Vector2 pivot, float pixelsPerUnit,
            System.Numerics.Vector4 slice = default)
        {
            Texture = texture;
            Source = source;
            Pivot = pivot;
            PixelsPerUnit = pixelsPerUnit;
            Slice = slice;
        }

        public Texture2D Texture { get; }
        public Rectangle Source { get; }
        public System.Numerics.Vector2 Pivot { get; }
        public float PixelsPerUnit { get; }
        public System.Numerics.Vector4 Slice { get; }
        public int Width => Source.Width;
        public int Height => Source.Height;
    }
}
