using System.Numerics;

namespace DomeShot.Art
{
    /// <summary>
    /// One painted picture: straight (not premultiplied) RGBA bytes, row by row from the top, with the pivot,
    /// the pixels per world metre and the nine-slice borders the renderer needs.
    /// </summary>
    public sealed class SpriteImage
    {
        public string Id { get; init; }
        public int Width { get; init; }
        public int Height { get; init; }
        public byte[] Rgba { get; init; }

        /// <summary>Pivot as 0..1 of the size, (0,0) = bottom left.</summary>
        public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

        /// <summary>Pixels per metre when the sprite is drawn in the world at its natural size.</summary>
        public float PixelsPerUnit { get; init; } = 100f;

        /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero where the sprite stretches whole.</summary>
        public Vector4 Slice { get; init; }
    }

    /// <summary>
    /// A synthesised sound: mono or stereo 16-bit samples, held (<see cref="Samples"/>) or left where they are stored
    /// until the sound is first played (<see cref="ReadSamples"/>, with their count in <see cref="SampleCount"/>).
    /// </summary>
    public sealed class SoundClip
    {
        private readonly int? sampleCount;

        public string Id { get; init; }
        public int SampleRate { get; init; } = 44100;
        public int Channels { get; init; } = 1;
        public short[] Samples { get; init; }
        public bool Loop { get; init; }

        /// <summary>Reads the samples when they are not held; may throw when their store can no longer be read.</summary>
        public Func<short[]> ReadSamples { get; init; }

        public int SampleCount
        {
            get => Samples?.Length ?? sampleCount ?? 0;
            init => sampleCount = value;
        }

        public float Seconds => SampleCount / (float)(SampleRate * Channels);
    }

    /// <summary>Paints one sprite (or a family of sprites) by id.</summary>
    public interface ISpritePainter
    {
        /// <summary>The ids this painter answers for.</summary>
        IEnumerable<string> Ids { get; }

        SpriteImage Paint(string id);
    }

    /// <summary>Synthesises one or more sound clips by id.</summary>
    public interface ISoundSynth
    {
        IEnumerable<string> Ids { get; }

        SoundClip Synthesize(string id);
    }
}
