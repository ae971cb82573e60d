using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// One texture that many sprites share, so a frame of sprites is a handful of draw calls. Pictures arrive as
    /// straight RGBA and go in premultiplied, each ringed by a copy of its own edge (see <see cref="AtlasSlot"/>),
    /// so bilinear sampling at the border never picks up a neighbour. The conversion runs through one scratch
    /// buffer that every upload reuses. A page of a packed atlas comes onto the GPU only when it is asked for and
    /// can leave it again when its pixels can be read anew.
    /// </summary>
    public sealed class AtlasPage : IResidentPage, IDisposable
    {
        public const int MaxSize = 2048;

        /// <summary>
        /// The tallest a page may be (the device is opened with the profile that allows it): a group that fills
        /// more than a square page still draws from one texture.
        /// </summary>
        public const int MaxHeight = 4096;

        private readonly GraphicsDevice device;
        private readonly PackedPage packed;
        private bool failed;

        public AtlasPage(GraphicsDevice device, int width, int height)
        {
            Texture = new Texture2D(device, Math.Max(1, width), Math.Max(1, height), false, SurfaceFormat.Color);
            Group = SpriteFamily.Ui;
        }

        /// <summary>A texture made elsewhere (a loose picture, a captured one): always on the GPU.</summary>
        public AtlasPage(Texture2D texture)
        {
            Texture = texture;
            Group = SpriteFamily.Ui;
        }

        /// <summary>A page of a packed atlas, uploaded whole when it is first loaded.</summary>
        public AtlasPage(GraphicsDevice device, PackedPage page)
        {
            this.device = device;
            packed = page;
            Group = page.Group ?? SpriteFamily.Ui;
        }

        /// <summary>The page's texture; null while it is not on the GPU.</summary>
        public Texture2D Texture { get; private set; }

        public string Group { get; }
        public bool IsResident => Texture != null;

        /// <summary>What the page holds on the GPU (four bytes a pixel), nothing while it is not there.</summary>
        public long Bytes => Texture == null ? 0 : (long)Texture.Width * Texture.Height * 4;

        /// <summary>A page whose pixels cannot be read again stays once it is up.</summary>
        public bool CanRelease => packed is { CanReread: true };

        public bool Load()
        {
            if (Texture != null) return true;
            if (packed == null || failed) return false;
            byte[] pixels = null;
            try
            {
                pixels = packed.ReadPixels();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                EngineLog.Error($"Textures: a page of '{Group}' could not be read ({e.Message}); its sprites are missing.");
            }
            if (pixels == null || pixels.Length != packed.Width * packed.Height * 4)
            {
                failed = true;
                if (pixels != null) EngineLog.Error($"Textures: a page of '{Group}' holds {pixels.Length} bytes for {packed.Width}x{packed.Height}; its sprites are missing.");
                return false;
            }
            // Named by its group, so a frame's batches can be told apart in the report.
            var texture = new Texture2D(device, packed.Width, packed.Height, false, SurfaceFormat.Color) { Name = Group + " " + packed.Width + "x" + packed.Height };
            texture.SetData(pixels);
            // Where the pixels can be read again they are not kept; where they cannot, the page stays up instead.
            packed.Pixels = null;
            Texture = texture;
            return true;
        }

        public void Release()
        {
            if (!CanRelease) return;
            Texture?.Dispose();
            Texture = null;
        }

        /// <summary>Uploads straight RGBA pixels at the slot; returns the picture's source rectangle on the page.</summary>
        public Rectangle Upload(byte[] straight, int width, int height, in AtlasSlot slot, ref byte[] scratch) =>
            UploadInto(Texture, straight, width, height, slot, ref scratch);

        public static Rectangle UploadInto(Texture2D texture, byte[] straight, int width, int height, in AtlasSlot slot, ref byte[] scratch)
        {
            int bytes = Bordered(straight, width, height, slot, ref scratch, out int bw, out int bh);
            texture.SetData(0, new Rectangle(slot.X - slot.BorderLeft, slot.Y - slot.BorderTop, bw, bh), scratch, 0, bytes);
            return new Rectangle(slot.X, slot.Y, width, height);
        }

        /// <summary>
        /// Writes the picture premultiplied (rounded to the nearest value) into the start of the scratch buffer,
        /// ringed by the slot's copies of its edge; grows the buffer only when it is too small. Returns the bytes written.
        /// </summary>
        public static int Bordered(byte[] straight, int width, int height, in AtlasSlot slot, ref byte[] scratch, out int bw, out int bh)
        {
            bw = width + slot.BorderLeft + slot.BorderRight;
            bh = height + slot.BorderTop + slot.BorderBottom;
            int bytes = bw * bh * 4;
            if (scratch == null || scratch.Length < bytes) scratch = new byte[Math.Max(bytes, (scratch?.Length ?? 0) * 2)];
            if ((long)bw * bh < ParallelPixels)
            {
                for (int y = 0; y < bh; y++) BorderedRow(straight, width, height, slot.BorderTop, slot.BorderLeft, bw, scratch, y);
                return bytes;
            }
            // A picture the size of the screen (a sky, a backdrop) would otherwise be most of a page's packing time.
            byte[] to = scratch;
            int top = slot.BorderTop, left = slot.BorderLeft, rowWidth = bw;
            Parallel.For(0, bh, y => BorderedRow(straight, width, height, top, left, rowWidth, to, y));
            return bytes;
        }

        /// <summary>Pictures of at least this many pixels (with their border) are premultiplied on every core.</summary>
        public const int ParallelPixels = 1 << 18;

        private static void BorderedRow(byte[] straight, int width, int height, int top, int left, int bw, byte[] scratch, int y)
        {
            int from = Math.Clamp(y - top, 0, height - 1) * width * 4;
            int row = y * bw * 4;
            for (int x = 0; x < bw; x++)
            {
                int i = from + Math.Clamp(x - left, 0, width - 1) * 4, o = row + x * 4;
                int a = straight[i + 3];
                scratch[o] = (byte)((straight[i] * a + 127) / 255);
                scratch[o + 1] = (byte)((straight[i + 1] * a + 127) / 255);
                scratch[o + 2] = (byte)((straight[i + 2] * a + 127) / 255);
                scratch[o + 3] = (byte)a;
            }
        }

        public void Dispose()
        {
            Texture?.Dispose();
            Texture = null;
        }
    }
}
