/*
 * Judges whether a saved PNG shows a drawn picture by counting its distinct colours. Run reads the
 * file and turns the count into a printed verdict and a return code. Inspect does the decoding: it
 * walks the chunks, joins the image data, has Inflate unpack it and Unfilter rebuild the pixel
 * bytes, then collects the colours in a set. Input it rejects raises InvalidDataException, which
 * Run reports as unreadable.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// Tells a real frame from a blank one: decodes an 8-bit, non-interlaced RGB or RGBA PNG (what the
    /// screenshot writes) and counts its distinct colours.
    /// </summary>
    public static class PngCheck
    {
        /// <summary>A frame with fewer colours than this is taken for blank (a cleared screen, one flat fill).</summary>
        public const int MinDistinctColours = 16;

        public readonly record struct Summary(int Width, int Height, int DistinctColours);

        /// <summary>Prints what the file holds; 0 when it looks drawn, 1 when blank or unreadable.</summary>
        public static int Run(string path, TextWriter output)
        {
            try
            {
                Summary s = Inspect(File.ReadAllBytes(path));
                bool drawn = s.DistinctColours >= MinDistinctColours;
                output.WriteLine($"{path}: {s.Width}x{s.Height}, {s.DistinctColours} distinct colours: {(drawn ? "drawn" : "blank")}");
                return drawn ? 0 : 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                output.WriteLine($"{path}: not a readable PNG: {e.Message}");
                return 1;
            }
        }

        public static Summary Inspect(byte[] png)
        {
            ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
            if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("no PNG signature");

            int width = 0, height = 0, channels = 0;
            // The IDAT chunks together hold one zlib stream that may be cut anywhere, so they are
            // joined before inflating.
            using var idat = new MemoryStream();
            int at = 8;
            while (at + 8 <= png.Length)
            {
                // PNG lengths are unsigned; read as signed, a value of 2^31 or more turns negative
                // and is rejected below.
                int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
                string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
                if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException($"chunk {type} runs past the end");
                ReadOnlySpan<byte> data = png.AsSpan(at + 8, length);
                if (type == "IHDR")
                {
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    byte depth = data[8], colourType = data[9], interlace = data[12];
                    if (depth != 8 || interlace != 0 || (colourType != 2 && colourType != 6))
                        throw new InvalidDataException($"only 8-bit non-interlaced RGB/RGBA is read (depth {depth}, colour type {colourType}, interlace {interlace})");
                    channels = colourType == 6 ? 4 : 3;
                }
                else if (type == "IDAT") idat.Write(data);
                else if (type == "IEND") break;
                // The 12 is four bytes each of length, type and checksum. The 13-byte IHDR that
                // starts at 8 thus leads on to 33.
                at += 12 + length;
            }
            if (width <= 0 || height <= 0 || channels == 0) throw new InvalidDataException("no image header");

            byte[] pixels = Unfilter(Inflate(idat.ToArray()), width, height, channels);
            var colours = new HashSet<int>();
            for (int i = 0; i < pixels.Length; i += channels)
            {
                int rgb = pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2];
                // Alpha goes into the top byte, which rgb leaves zero, so XOR merges the two
                // without loss. The same RGB at two alphas counts as two colours.
                colours.Add(channels == 4 ? rgb ^ pixels[i + 3] << 24 : rgb);
            }
            return new Summary(width, height, colours.Count);
        }

        private static byte[] Inflate(byte[] zlib)
        {
            using var input = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress);
            using var output = new MemoryStream();
            input.CopyTo(output);
            return output.ToArray();
        }

        /// <summary>
        /// Undoes the per-row prediction. Each raw row is one filter byte followed by stride bytes,
        /// so an RGB image 2 pixels wide has a stride of 6 and raw rows of 7. Surplus raw bytes are
        /// ignored.
        /// </summary>
        private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
        {
            int stride = width * bpp;
            if (raw.Length < (stride + 1) * height) throw new InvalidDataException("image data is short");
            var result = new byte[stride * height];
            for (int y = 0; y < height; y++)
            {
                byte filter = raw[y * (stride + 1)];
                int src = y * (stride + 1) + 1, dst = y * stride, up = dst - stride;
                for (int x = 0; x < stride; x++)
                {
                    // The neighbours (left, above, above left) come from the rebuilt bytes, so
                    // rows and bytes must be handled in ascending order. Outside the image they
                    // count as 0.
                    int a = x >= bpp ? result[dst + x - bpp] : 0;
                    int b = y > 0 ? result[up + x] : 0;
                    int c = x >= bpp && y > 0 ? result[up + x - bpp] : 0;
                    int v = raw[src + x];
                    // The sum is kept modulo 256, as the format defines it: 200 + 100 gives 44.
                    result[dst + x] = (byte)(filter switch
                    {
                        0 => v,
                        1 => v + a,
                        2 => v + b,
                        3 => v + (a + b) / 2,
                        4 => v + Paeth(a, b, c),
                        _ => throw new InvalidDataException($"unknown filter {filter}"),
                    });
                }
            }
            return result;
        }

        /// <summary>
        /// Picks the neighbour closest to a + b - c, ties going to a, then b. With a=10, b=20, c=12
        /// the estimate is 18, the distances are 8, 2 and 6, and b is returned.
        /// </summary>
        private static int Paeth(int a, int b, int c)
        {
            int p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }
}
