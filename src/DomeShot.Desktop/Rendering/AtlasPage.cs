using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// One big texture that many small sprites share, so a frame of sprites is a handful of draw calls.
    /// Sprites are packed on shelves; each gets a one-pixel copy of its own edge around it and a free pixel
    /// beyond that, so bilinear sampling at the border never picks up a neighbour.
    /// </summary>
    internal sealed class AtlasPage : IDisposable
    {
        public const int Size = 2048;
        private const int Border = 1;
        private const int Gap = 1;

        private int shelfY;
        private int shelfHeight;
        private int cursorX;

        public AtlasPage(GraphicsDevice device)
        {
            Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
            Texture.SetData(new byte[Size * Size * 4]);
        }

        public Texture2D Texture { get; }

        public static bool Fits(int width, int height) =>
            width + 2 * (Border + Gap) <= Size / 2 && height + 2 * (Border + Gap) <= Size / 2;

        /// <summary>Copies premultiplied RGBA pixels in; returns false when the page is full.</summary>
        public bool TryAdd(byte[] premultiplied, int width, int height, out Rectangle source)
        {
            int cellW = width + 2 * (Border + Gap);
            int cellH = height + 2 * (Border + Gap);
            if (cursorX + cellW > Size)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }
            if (shelfY + cellH > Size)
            {
                source = Rectangle.Empty;
                return false;
            }

            int x = cursorX + Gap;
            int y = shelfY + Gap;
            byte[] bordered = AddBorder(premultiplied, width, height);
            Texture.SetData(0, new Rectangle(x, y, width + 2 * Border, height + 2 * Border), bordered, 0, bordered.Length);

            cursorX += cellW;
            shelfHeight = Math.Max(shelfHeight, cellH);
            source = new Rectangle(x + Border, y + Border, width, height);
            return true;
        }

        private static byte[] AddBorder(byte[] pixels, int width, int height)
        {
            int bw = width + 2 * Border;
            int bh = height + 2 * Border;
            var result = new byte[bw * bh * 4];
            for (int y = 0; y < bh; y++)
            {
                int sy = Math.Clamp(y - Border, 0, height - 1);
                for (int x = 0; x < bw; x++)
                {
                    int sx = Math.Clamp(x - Border, 0, width - 1);
                    Buffer.BlockCopy(pixels, (sy * width + sx) * 4, result, (y * bw + x) * 4, 4);
                }
            }
            return result;
        }

        public void Dispose() => Texture.Dispose();
    }
}
