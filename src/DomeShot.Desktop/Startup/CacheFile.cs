using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using platform.storage;

namespace DomeShot.Desktop.Startup
{
    /// <summary>
    /// One file of the start-up cache: a header (format, the key of what made it, the length of what follows and
    /// its checksum) and a list of byte sections. A file is trusted only when all of that agrees; anything else is
    /// reported with the reason, so the caller builds the contents again. Written atomically.
    /// </summary>
    public static class CacheFile
    {
        // Also raised when the packing changes: a cache of the old layout would keep the old pages.
        public const int FormatVersion = 5;
        private static readonly byte[] Magic = "DSCACHE\n"u8.ToArray();

        public static bool Write(DataFolder folder, string name, string key, IReadOnlyList<byte[]> sections, out string failure)
        {
            long length = 4;
            ulong sum = Checksum.Start;
            foreach (byte[] section in sections)
            {
                length += 8 + section.Length;
                sum = Checksum.Combine(sum, Checksum.Of(section));
            }
            return folder.WriteAtomic(name, stream =>
            {
                using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(key ?? string.Empty);
                writer.Write(length);
                writer.Write(sum);
                writer.Write(sections.Count);
                foreach (byte[] section in sections)
                {
                    writer.Write((long)section.Length);
                    writer.Write(section);
                }
            }, out failure);
        }

        /// <summary>The file's sections when it is whole and was made under <paramref name="key"/>; otherwise null and why.</summary>
        public static List<byte[]> Read(DataFolder folder, string name, string key, out string reason)
        {
            string path;
            try
            {
                path = folder.PathOf(name);
                if (!File.Exists(path))
                {
                    reason = "no cache yet";
                    return null;
                }
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
                using var reader = new BinaryReader(stream, Encoding.UTF8);
                return ReadFrom(stream, reader, key, out reason);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                reason = "unreadable: " + e.Message;
                return null;
            }
        }

        /// <summary>
        /// Checks the whole file as <see cref="Read"/> does but keeps only where each section lies, so a section is
        /// read when it is wanted; null and why when the file cannot be trusted.
        /// </summary>
        public static CacheIndex Open(DataFolder folder, string name, string key, out string reason)
        {
            try
            {
                string path = folder.PathOf(name);
                if (!File.Exists(path))
                {
                    reason = "no cache yet";
                    return null;
                }
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
                using var reader = new BinaryReader(stream, Encoding.UTF8);
                var sections = new List<CacheIndex.Section>();
                if (!Scan(stream, reader, key, out reason, (offset, data) => sections.Add(new CacheIndex.Section(offset, data.Length, Checksum.Of(data)))))
                    return null;
                return new CacheIndex(path, sections);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                reason = "unreadable: " + e.Message;
                return null;
            }
        }

        private static List<byte[]> ReadFrom(FileStream stream, BinaryReader reader, string key, out string reason)
        {
            var sections = new List<byte[]>();
            return Scan(stream, reader, key, out reason, (_, data) => sections.Add(data.ToArray())) ? sections : null;
        }

        /// <summary>Checks the header and walks the sections, handing each to <paramref name="section"/> with its offset.</summary>
        private static bool Scan(FileStream stream, BinaryReader reader, string key, out string reason, Action<long, ReadOnlySpan<byte>> section)
        {
            if (stream.Length < Magic.Length + 4 || !reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            {
                reason = "not a cache file";
                return false;
            }
            int format = reader.ReadInt32();
            if (format != FormatVersion)
            {
                reason = $"cache format {format}, this build writes {FormatVersion}";
                return false;
            }
            string made = ReadKey(reader);
            if (made != key)
            {
                reason = "made by another art version";
                return false;
            }
            if (stream.Length - stream.Position < 16)
            {
                reason = "truncated";
                return false;
            }
            long length = reader.ReadInt64();
            ulong expected = reader.ReadUInt64();
            if (stream.Length - stream.Position != length)
            {
                reason = $"truncated or padded: {stream.Length - stream.Position} bytes where {length} were written";
                return false;
            }
            int count = reader.ReadInt32();
            ulong sum = Checksum.Start;
            byte[] buffer = null; // one buffer for every section: only their sums and places are kept
            for (int i = 0; i < count; i++)
            {
                long size = stream.Length - stream.Position >= 8 ? reader.ReadInt64() : -1;
                if (size < 0 || size > stream.Length - stream.Position || size > int.MaxValue)
                {
                    reason = "damaged section table";
                    return false;
                }
                long offset = stream.Position;
                if (buffer == null || buffer.Length < size) buffer = new byte[size];
                Span<byte> data = buffer.AsSpan(0, (int)size);
                stream.ReadExactly(data);
                sum = Checksum.Combine(sum, Checksum.Of(data));
                section(offset, data);
            }
            if (sum != expected || stream.Position != stream.Length)
            {
                reason = "checksum mismatch";
                return false;
            }
            reason = null;
            return true;
        }

        private static string ReadKey(BinaryReader reader)
        {
            try
            {
                return reader.ReadString();
            }
            catch (Exception e) when (e is EndOfStreamException or FormatException or DecoderFallbackException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Where the sections of a checked cache file lie. A section read later is checked again against the sum it
    /// had when the file was opened, so a file changed under a running game is noticed rather than shown.
    /// </summary>
    public sealed class CacheIndex
    {
        public readonly record struct Section(long Offset, int Length, ulong Sum);

        private readonly string path;
        private readonly List<Section> sections;

        public CacheIndex(string path, List<Section> sections)
        {
            this.path = path;
            this.sections = sections;
        }

        public int Count => sections.Count;

        /// <summary>The byte length of a section, without reading it.</summary>
        public int Length(int index) => sections[index].Length;

        public byte[] Read(int index)
        {
            Section s = sections[index];
            var data = new byte[s.Length];
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1))
            {
                stream.Position = s.Offset;
                stream.ReadExactly(data);
            }
            if (Checksum.Of(data) != s.Sum) throw new InvalidDataException($"{Path.GetFileName(path)} changed since the start");
            return data;
        }
    }

    /// <summary>A fast 64-bit checksum for telling a damaged cache file from a whole one (not against tampering).</summary>
    public static class Checksum
    {
        public const ulong Start = 0x9E3779B97F4A7C15UL;
        private const ulong Prime = 0x100000001B3UL;

        public static ulong Of(ReadOnlySpan<byte> data)
        {
            ulong h = Start ^ (ulong)data.Length;
            ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(data);
            foreach (ulong w in words) h = Mix(h ^ w);
            for (int i = words.Length * 8; i < data.Length; i++) h = Mix(h ^ data[i]);
            return h;
        }

        public static ulong Combine(ulong sum, ulong part) => Mix(sum ^ part) + Prime;

        private static ulong Mix(ulong h)
        {
            h *= Prime;
            return h ^ (h >> 29);
        }
    }
}
