/*
 * Checks that the WAV reader turns 8 and 16 bit PCM into 16 bit samples and refuses other input
 * with a reason. The tests build their files in memory with a small writer that puts down whatever
 * format, channel count and bit depth it is given, valid or not. Each refused case therefore
 * differs from a good file in one respect, and the test looks for a telling part of the error
 * text.
 */
using System.Text;
using platform.audio;

namespace DomeShot.Tests.Platform.Audio
{
    /// <summary>Tiny WAV files in memory, built chunk by chunk so each test can spoil one part.</summary>
    internal static class Wav
    {
        public static byte[] Pcm(int channels, int bits, byte[] data, int rate = 8000, ushort format = 1, bool extraChunk = false)
        {
            var body = new MemoryStream();
            var w = new BinaryWriter(body);
            w.Write(Encoding.ASCII.GetBytes("WAVE"));
            if (extraChunk)
            {
                w.Write(Encoding.ASCII.GetBytes("LIST"));
                // The size field says 3 although 4 bytes follow, since a chunk's padding byte is
                // not counted. A reader that skips only 3 would look for the next chunk one byte
                // too early.
                w.Write(3u);
                w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
            }
            w.Write(Encoding.ASCII.GetBytes("fmt "));
            w.Write(16u);
            w.Write(format);
            w.Write((ushort)channels);
            w.Write((uint)rate);
            w.Write((uint)(rate * channels * bits / 8));
            w.Write((ushort)(channels * bits / 8));
            w.Write((ushort)bits);
            w.Write(Encoding.ASCII.GetBytes("data"));
            w.Write((uint)data.Length);
            w.Write(data);
            w.Flush();
            var file = new MemoryStream();
            var f = new BinaryWriter(file);
            f.Write(Encoding.ASCII.GetBytes("RIFF"));
            // The RIFF size covers everything after this field, including the WAVE mark, which is
            // why the body is built first.
            f.Write((uint)body.Length);
            f.Write(body.ToArray());
            f.Flush();
            return file.ToArray();
        }
    }

    public class WavReaderTests
    {
        [Fact]
        public void Sixteen_bit_stereo_keeps_its_samples_in_order_past_other_chunks()
        {
            // Samples are little-endian: 00 80 is 0x8000, or -32768, and FF 7F is 0x7FFF, or
            // 32767. The eight bytes make two stereo frames, hence 2 / 4000 seconds.
            byte[] data = { 0x01, 0x00, 0xFF, 0xFF, 0x00, 0x80, 0xFF, 0x7F };
            Assert.True(WavReader.TryRead("a", Wav.Pcm(2, 16, data, 4000, extraChunk: true), out PcmClip clip, out string error), error);
            Assert.Equal(new short[] { 1, -1, short.MinValue, short.MaxValue }, clip.Samples);
            Assert.Equal(2, clip.Channels);
            Assert.Equal(4000, clip.SampleRate);
            Assert.Equal(2f / 4000f, clip.Seconds);
        }

        [Fact]
        public void Eight_bit_mono_is_centred_on_128()
        {
            Assert.True(WavReader.TryRead("b", Wav.Pcm(1, 8, new byte[] { 128, 0, 255 }), out PcmClip clip, out _));
            // Each byte becomes (value - 128) * 256, so 255 gives 127 * 256 = 32512 and not the
            // full 32767.
            Assert.Equal(new short[] { 0, -32768, 32512 }, clip.Samples);
        }

        /// <summary>
        /// In the last case the cut at 30 bytes falls inside the format chunk, whose 16 bytes start
        /// at offset 20 and should run to 36.
        /// </summary>
        public static TheoryData<string, byte[], string> Refused => new()
        {
            { "empty", Array.Empty<byte>(), "RIFF" },
            { "not RIFF", Encoding.ASCII.GetBytes("OggS0000WAVEfmt "), "RIFF" },
            { "compressed", Wav.Pcm(1, 16, new byte[4], format: 3), "unsupported format 3" },
            { "24 bits", Wav.Pcm(1, 24, new byte[6]), "24 bits" },
            { "six channels", Wav.Pcm(6, 16, new byte[12]), "6 channels" },
            { "no samples", Wav.Pcm(1, 16, Array.Empty<byte>()), "no samples" },
            { "cut short", Wav.Pcm(1, 16, new byte[40])[..30], "past the end" },
        };

        [Theory]
        [MemberData(nameof(Refused))]
        public void Other_forms_are_refused_with_the_reason(string _, byte[] file, string reason)
        {
            Assert.False(WavReader.TryRead("x", file, out PcmClip clip, out string error));
            Assert.Null(clip);
            Assert.Contains(reason, error);
        }
    }
}
