using System.IO.Compression;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using DomeShot.Art;
using DomeShot.Desktop.Rendering;
using platform.storage;

namespace DomeShot.Desktop.Startup
{
    /// <summary>
    /// The painted atlases and synthesised clips of one art version, kept in the data folder's "cache" folder so a
    /// second start loads them instead of painting. Each file carries the key of the art code that made it; a
    /// file of another key, a damaged or a truncated one is not used (the caller paints again and writes it anew).
    /// </summary>
    public sealed class ArtCache
    {
        public const string Folder = "cache";

        private readonly DataFolder folder;

        public ArtCache(DataFolder folder, string key)
        {
            this.folder = folder;
            Key = key;
        }

        /// <summary>What the files must have been made under: the art code's version and the cache format.</summary>
        public string Key { get; }

        /// <summary>
        /// A key that changes whenever the art assembly is rebuilt with other code (its module version id) or the
        /// cache format changes. The id itself is the key: hashing it would only load the crypto library at start-up.
        /// </summary>
        public static string KeyOf(Assembly art) => art.ManifestModule.ModuleVersionId.ToString("N") + "-" + CacheFile.FormatVersion + "-" + Rendering.SpriteFamily.Layout;

        public static string FileOf(string name) => Folder + "/" + name;

        /// <summary>
        /// The atlas of the file when it can be trusted. Only its table is held: each page's pixels are read from
        /// the file (and unpacked) whenever the page is asked for them.
        /// </summary>
        public PackedAtlas ReadAtlas(string name, out string reason)
        {
            CacheIndex index = CacheFile.Open(folder, FileOf(name), Key, out reason);
            if (index == null) return null;
            try
            {
                return AtlasFrom(index);
            }
            catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or InvalidDataException)
            {
                reason = "unreadable contents: " + e.Message;
                return null;
            }
        }

        /// <summary>Writes the atlas with each page packed small (the pages are mostly empty or flat colour).</summary>
        public bool WriteAtlas(string name, PackedAtlas atlas, out string failure)
        {
            var sections = new byte[atlas.Pages.Count + 1][];
            sections[0] = Describe(atlas);
            Parallel.For(0, atlas.Pages.Count, p => sections[p + 1] = Deflate(atlas.Pages[p].ReadPixels() ?? Array.Empty<byte>()));
            return CacheFile.Write(folder, FileOf(name), Key, sections, out failure);
        }

        private static byte[] Deflate(byte[] pixels)
        {
            using var packed = new MemoryStream(pixels.Length / 8 + 64);
            using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(pixels);
            return packed.ToArray();
        }

        private static byte[] Inflate(byte[] packed, int length)
        {
            var pixels = new byte[length];
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            deflate.ReadExactly(pixels);
            if (deflate.Read(new byte[1]) != 0) throw new InvalidDataException("a page unpacks to more than its size");
            return pixels;
        }

        /// <summary>
        /// Clips longer than this many bytes of samples (the grounds' crowd beds) are left in the file until they are
        /// first played: only a match plays them, and one ground's at a time.
        /// </summary>
        public const int HeldClipBytes = 2 << 20;

        /// <summary>The clips of the file when it can be trusted; the long ones (<see cref="HeldClipBytes"/>) are read from it when first played.</summary>
        public List<SoundClip> ReadClips(string name, out string reason)
        {
            CacheIndex index = CacheFile.Open(folder, FileOf(name), Key, out reason);
            if (index == null) return null;
            try
            {
                return ClipsFrom(index);
            }
            catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or InvalidDataException)
            {
                reason = "unreadable contents: " + e.Message;
                return null;
            }
        }

        public bool WriteClips(string name, IReadOnlyList<SoundClip> clips, out string failure)
        {
            var sections = new List<byte[]>(clips.Count + 1);
            using (var table = new MemoryStream())
            using (var w = new BinaryWriter(table, Encoding.UTF8))
            {
                w.Write(clips.Count);
                foreach (SoundClip clip in clips)
                {
                    w.Write(clip.Id ?? string.Empty);
                    w.Write(clip.SampleRate);
                    w.Write(clip.Channels);
                    w.Write(clip.Loop);
                }
                w.Flush();
                sections.Add(table.ToArray());
            }
            foreach (SoundClip clip in clips) sections.Add(MemoryMarshal.AsBytes((clip.Samples ?? clip.ReadSamples?.Invoke() ?? Array.Empty<short>()).AsSpan()).ToArray());
            return CacheFile.Write(folder, FileOf(name), Key, sections, out failure);
        }

        private static byte[] Describe(PackedAtlas atlas)
        {
            using var table = new MemoryStream();
            using var w = new BinaryWriter(table, Encoding.UTF8);
            w.Write(atlas.Pages.Count);
            foreach (PackedPage page in atlas.Pages)
            {
                w.Write(page.Width);
                w.Write(page.Height);
                w.Write(page.Group ?? SpriteFamily.Ui);
            }
            w.Write(atlas.Sprites.Count);
            foreach (PackedSprite s in atlas.Sprites)
            {
                w.Write(s.Id);
                w.Write(s.Page);
                w.Write(s.X);
                w.Write(s.Y);
                w.Write(s.Width);
                w.Write(s.Height);
                w.Write(s.Pivot.X);
                w.Write(s.Pivot.Y);
                w.Write(s.PixelsPerUnit);
                w.Write(s.Slice.X);
                w.Write(s.Slice.Y);
                w.Write(s.Slice.Z);
                w.Write(s.Slice.W);
                w.Write(s.Opaque);
            }
            w.Flush();
            return table.ToArray();
        }

        private static PackedAtlas AtlasFrom(CacheIndex index)
        {
            using var r = new BinaryReader(new MemoryStream(index.Read(0)), Encoding.UTF8);
            var atlas = new PackedAtlas();
            int pages = r.ReadInt32();
            if (pages != index.Count - 1) throw new InvalidDataException($"{pages} pages listed, {index.Count - 1} stored");
            for (int p = 0; p < pages; p++)
            {
                int width = r.ReadInt32(), height = r.ReadInt32();
                string group = r.ReadString();
                if (width <= 0 || height <= 0 || (long)width * height * 4 > int.MaxValue)
                    throw new InvalidDataException($"page {p} is {width}x{height}");
                int section = p + 1, length = width * height * 4;
                atlas.Pages.Add(new PackedPage { Width = width, Height = height, Group = group, Reader = () => Inflate(index.Read(section), length) });
            }
            int count = r.ReadInt32();
            for (int i = 0; i < count; i++)
            {
                var s = new PackedSprite(r.ReadString(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(),
                    new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadSingle(), new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), r.ReadBoolean());
                if (s.Page < 0 || s.Page >= pages) throw new InvalidDataException($"sprite '{s.Id}' is on page {s.Page} of {pages}");
                atlas.Sprites.Add(s);
            }
            return atlas;
        }

        private static List<SoundClip> ClipsFrom(CacheIndex index)
        {
            using var r = new BinaryReader(new MemoryStream(index.Read(0)), Encoding.UTF8);
            int count = r.ReadInt32();
            if (count != index.Count - 1) throw new InvalidDataException($"{count} clips listed, {index.Count - 1} stored");
            var clips = new List<SoundClip>(count);
            for (int i = 0; i < count; i++)
            {
                string id = r.ReadString();
                int rate = r.ReadInt32(), channels = r.ReadInt32();
                bool loop = r.ReadBoolean();
                int section = i + 1, bytes = index.Length(section);
                if (bytes % 2 != 0) throw new InvalidDataException($"clip '{id}' has an odd byte count");
                if (bytes > HeldClipBytes)
                    clips.Add(new SoundClip { Id = id, SampleRate = rate, Channels = channels, Loop = loop, SampleCount = bytes / 2, ReadSamples = () => SamplesOf(index.Read(section)) });
                else
                    clips.Add(new SoundClip { Id = id, SampleRate = rate, Channels = channels, Loop = loop, Samples = SamplesOf(index.Read(section)) });
            }
            return clips;
        }

        private static short[] SamplesOf(byte[] bytes)
        {
            var samples = new short[bytes.Length / 2];
            bytes.AsSpan().CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
            return samples;
        }
    }
}
