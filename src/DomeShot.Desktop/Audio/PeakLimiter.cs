namespace DomeShot.Desktop.Audio
{
    /// <summary>
    /// The last stage of the mix: a look-ahead peak limiter on a stereo pair, linked so both channels get the same
    /// gain. The signal is delayed by the look-ahead; the gain starts falling before a peak arrives and is never
    /// above what that peak needs, so no sample leaves louder than <see cref="Threshold"/>. It climbs back to 1
    /// with the release time once the loud part has passed.
    /// </summary>
    public sealed class PeakLimiter
    {
        private readonly int length;
        private readonly float[] delayLeft;
        private readonly float[] delayRight;
        private readonly float[] needed;
        private readonly float[] envelope;
        private readonly float releaseStep;
        private double envelopeSum;
        private float held = 1f;
        private int at;

        /// <param name="sampleRate">Frames a second.</param>
        /// <param name="threshold">The highest absolute sample that may leave, below 1 to leave room for the device's resampling.</param>
        /// <param name="lookAheadSeconds">How long before a peak the gain starts to fall (and so the delay).</param>
        /// <param name="releaseSeconds">How long the gain takes to come back most of the way after a peak.</param>
        public PeakLimiter(int sampleRate, float threshold = 0.89f, float lookAheadSeconds = 0.003f, float releaseSeconds = 0.15f)
        {
            if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
            if (!(threshold > 0f && threshold <= 1f)) throw new ArgumentOutOfRangeException(nameof(threshold));
            Threshold = threshold;
            length = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate));
            delayLeft = new float[length];
            delayRight = new float[length];
            needed = new float[length];
            envelope = new float[length];
            Array.Fill(needed, 1f);
            Array.Fill(envelope, 1f);
            envelopeSum = length;
            releaseStep = 1f - MathF.Exp(-1f / (MathF.Max(0.001f, releaseSeconds) * sampleRate));
        }

        public float Threshold { get; }

        /// <summary>How many frames the output lags the input.</summary>
        public int Latency => length - 1;

        /// <summary>The gain applied to the frame that left last (1 = untouched).</summary>
        public float Gain { get; private set; } = 1f;

        /// <summary>Limits the frames in place; each channel's output is the input of <see cref="Latency"/> frames before.</summary>
        public void Process(Span<float> left, Span<float> right)
        {
            if (left.Length != right.Length) throw new ArgumentException("Both channels need the same number of frames.");
            for (int i = 0; i < left.Length; i++)
            {
                float l = float.IsFinite(left[i]) ? left[i] : 0f;
                float r = float.IsFinite(right[i]) ? right[i] : 0f;
                float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
                needed[at] = peak > Threshold ? Threshold / peak : 1f;

                // The lowest gain any frame in the look-ahead needs; the release climbs only up to it.
                float lowest = 1f;
                for (int k = 0; k < length; k++)
                    if (needed[k] < lowest) lowest = needed[k];
                float next = held + (1f - held) * releaseStep;
                held = MathF.Min(lowest, next);

                // The average of the last look-ahead's worth of gains: smooth, and for the frame leaving now every
                // one of them was at most what it needs.
                envelopeSum += held - envelope[at];
                envelope[at] = held;
                float gain = (float)Math.Min(1d, envelopeSum / length);

                int oldest = (at + 1) % length;
                float outLeft = delayLeft[oldest], outRight = delayRight[oldest];
                delayLeft[at] = l;
                delayRight[at] = r;
                if (length == 1)
                {
                    outLeft = l;
                    outRight = r;
                }
                at = oldest;
                Gain = gain;
                left[i] = outLeft * gain;
                right[i] = outRight * gain;
            }
        }
    }
}
