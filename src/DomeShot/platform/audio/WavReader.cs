/*
 * Turns the bytes of a WAVE file into a PcmClip that an IPcmClipRegistry can take. TryRead walks
 * the chunks in file order, takes the layout from the format chunk, and hands the first data chunk
 * to Decode, which widens it to 16-bit samples. A failure returns false with a null clip and a
 * reason; success returns a null error.
 */
using System.Buffers.Binary;

namespace platform.audio
{
    /// <summary>Decoded sound: 16-bit samples, channels interleaved.</summary>
    public sealed class PcmClip
    {
        /// <summary>
        /// Keeps the given array without copying it, so later changes by the caller would show in
        /// the clip.
        /// </summary>
        public PcmClip(string id, int sampleRate, int channels, short[] samples)
        {
            Id = id;
            SampleRate = sampleRate;
            Channels = channels;
            Samples = samples;
        }

        public string Id { get; }
        public int SampleRate { get; }
        public int Channels { get; }
        public short[] Samples { get; }
        /// <summary>
        /// Samples counts both channels: 88200 samples at 44100 Hz stereo last 1 second.
        /// </summary>
        public float Seconds => Samples.Length / (float)(SampleRate * Channels);
    }

    /// <summary>A device that can take decoded sound at run time, beside the clips its host registered.</summary>
    public interface IPcmClipRegistry
    {
        /// <summary>
        /// SilentAudioDevice keeps only the clip's id and Seconds from this.
        /// </summary>
        void RegisterClip(PcmClip clip);
    }

    /// <summary>
    /// Reads RIFF/WAVE files holding uncompressed PCM, 8 or 16 bits, mono or stereo. Anything else is refused
    /// with the reason, never half-read.
    /// </summary>
    public static class WavReader
    {
        private const ushort PcmFormat = 1;

        public static bool TryRead(string id, ReadOnlySpan<byte> file, out PcmClip clip, out string error)
        {
            clip = null;
            // The length test must come first, because Tag indexes without checking bounds.
            if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            {
                error = "not a RIFF/WAVE file";
                return false;
            }
            int channels = 0, rate = 0, bits = 0;
            bool hasFormat = false;
            int offset = 12;
            // A chunk header takes 8 bytes; a shorter tail ends the walk.
            while (offset + 8 <= file.Length)
            {
                uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
                int body = offset + 8;
                // Compared unsigned before the casts to int, so a size above int.MaxValue is
                // refused instead of turning negative.
                if (size > (uint)(file.Length - body))
                {
                    error = "a chunk runs past the end of the file";
                    return false;
                }
                ReadOnlySpan<byte> chunk = file.Slice(body, (int)size);
                if (Tag(file, offset, "fmt "))
                {
                    if (chunk.Length < 16)
                    {
                        error = "the format chunk is too short";
                        return false;
                    }
                    ushort format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                    channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                    // Capped so the cast cannot go negative; a rate of 0 is refused below.
                    rate = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]));
                    bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                    // Decode relies on this check: it divides by a frame size made from bits and
                    // channels, which must not be zero.
                    if (format != PcmFormat || (bits != 8 && bits != 16) || (channels != 1 && channels != 2) || rate <= 0)
                    {
                        error = $"unsupported format {format} ({bits} bits, {channels} channels, {rate} Hz); only 8 or 16-bit PCM, mono or stereo";
                        return false;
                    }
                    hasFormat = true;
                }
                else if (Tag(file, offset, "data"))
                {
                    // Without the format, the sample width and channel count are still 0.
                    if (!hasFormat)
                    {
                        error = "the data chunk comes before the format chunk";
                        return false;
                    }
                    short[] samples = Decode(chunk, bits, channels);
                    if (samples.Length == 0)
                    {
                        error = "no samples";
                        return false;
                    }
                    // The first data chunk ends the read; whatever follows it is not looked at.
                    clip = new PcmClip(id, rate, channels, samples);
                    error = null;
                    return true;
                }
                // Chunks are padded to an even size.
                offset = body + (int)size + (int)(size & 1);
            }
            error = hasFormat ? "no data chunk" : "no format chunk";
            return false;
        }

        private static short[] Decode(ReadOnlySpan<byte> data, int bits, int channels)
        {
            int bytesPerFrame = bits / 8 * channels;
            // Counts whole frames only. With 16-bit stereo a frame is 4 bytes, so 10 bytes give 2
            // frames, 4 samples, and the last 2 bytes are dropped.
            int count = data.Length / bytesPerFrame * channels;
            var samples = new short[count];
            // Shifting by 8 fills the 16-bit range: 0 becomes -32768, 128 becomes 0 and 255
            // becomes 32512.
            if (bits == 8)
            {
                // 8-bit samples are unsigned around 128.
                for (int i = 0; i < count; i++) samples[i] = (short)((data[i] - 128) << 8);
            }
            else
            {
                for (int i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2));
            }
            return samples;
        }

        /// <summary>
        /// Compares four bytes exactly, case and trailing space included; the caller ensures they
        /// lie within the file.
        /// </summary>
        private static bool Tag(ReadOnlySpan<byte> file, int offset, string tag)
        {
            for (int i = 0; i < 4; i++)
                if (file[offset + i] != tag[i]) return false;
            return true;
        }
    }
}
