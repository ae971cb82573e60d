namespace DomeShot.Art.Sound
{
    /// <summary>A deterministic random source (xorshift), seeded from text so a clip sounds the same on every run.</summary>
    public sealed class Dice
    {
        private ulong _s;

        public Dice(ulong seed)
        {
            _s = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
        }

        public static Dice For(string text)
        {
            ulong h = 1469598103934665603UL;
            foreach (char ch in text)
            {
                h ^= ch;
                h *= 1099511628211UL;
            }

            return new Dice(h);
        }

        public ulong Next()
        {
            _s ^= _s << 13;
            _s ^= _s >> 7;
            _s ^= _s << 17;
            return _s;
        }

        /// <summary>Uniform in [0, 1).</summary>
        public float Float() => (Next() >> 40) / (float)(1UL << 24);

        /// <summary>Uniform in [-1, 1).</summary>
        public float Signed() => Float() * 2f - 1f;

        public int Int(int max) => (int)(Float() * max) % Math.Max(1, max);
    }

    public enum Wave { Sine, Triangle, Saw, Square, Noise }

    /// <summary>A mono float buffer at 44.1 kHz with the small set of synthesis moves the game's sounds are made of.</summary>
    public sealed class Track
    {
        public const int Rate = 44100;

        public float[] Data { get; }
        public bool Wrap { get; }
        public Dice Dice { get; }

        public Track(float seconds, Dice dice, bool wrap = false)
        {
            Data = new float[Math.Max(1, (int)(seconds * Rate))];
            Dice = dice;
            Wrap = wrap;
        }

        public float Seconds => Data.Length / (float)Rate;

        private void Put(int i, float v)
        {
            if (Wrap) Data[((i % Data.Length) + Data.Length) % Data.Length] += v;
            else if (i >= 0 && i < Data.Length) Data[i] += v;
        }

        private static float Osc(Wave w, float phase, Dice dice)
        {
            float p = phase - MathF.Floor(phase);
            switch (w)
            {
                case Wave.Sine: return MathF.Sin(p * MathF.PI * 2f);
                case Wave.Triangle: return 1f - 4f * MathF.Abs(p - 0.5f);
                case Wave.Saw: return 2f * p - 1f;
                case Wave.Square: return p < 0.5f ? 0.8f : -0.8f;
                default: return dice.Signed();
            }
        }

        /// <summary>
        /// A tone gliding exponentially from f0 to f1 with an attack and an exponential decay; vibrato depth is in
        /// semitones. Harmonics soften the saw and square (a gentle low-pass on the oscillator).
        /// </summary>
        public void Tone(float start, float duration, float f0, float f1, Wave wave, float amp, float attack = 0.005f, float decay = 0f,
            float vibratoHz = 0f, float vibratoDepth = 0f, float soften = 0f)
        {
            int s0 = (int)(start * Rate), n = (int)(duration * Rate);
            double phase = 0;
            float lp = 0f;
            float ratio = f1 / f0;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Rate;
                float u = n > 1 ? i / (float)(n - 1) : 0f;
                float f = f0 * MathF.Pow(ratio, u);
                if (vibratoDepth > 0f) f *= MathF.Pow(2f, vibratoDepth / 12f * MathF.Sin(t * vibratoHz * MathF.PI * 2f));
                phase += f / Rate;
                float v = Osc(wave, (float)phase, Dice);
                if (soften > 0f)
                {
                    lp += (v - lp) * (1f - soften);
                    v = lp;
                }

                float env = Envelope(t, duration, attack, decay);
                Put(s0 + i, v * amp * env);
            }
        }

        /// <summary>Attack ramp, then either an exponential decay (decay &gt; 0: time to fall by 60 dB) or a hold with a short release.</summary>
        public static float Envelope(float t, float duration, float attack, float decay)
        {
            float a = attack > 0f ? Math.Min(1f, t / attack) : 1f;
            float d;
            if (decay > 0f) d = MathF.Exp(-6.9f * Math.Max(0f, t - attack) / decay);
            else d = 1f;
            float release = Math.Min(0.01f, duration * 0.2f);
            float r = t > duration - release ? Math.Max(0f, (duration - t) / release) : 1f;
            return a * d * r;
        }

        /// <summary>Filtered noise: a band between low and high cut-offs (state-variable filter), shaped like a tone.</summary>
        public void Noise(float start, float duration, float lowCut, float highCut, float amp, float attack = 0.002f, float decay = 0f, float sweepTo = 0f)
        {
            int s0 = (int)(start * Rate), n = (int)(duration * Rate);
            var hp = new OnePole();
            var lp1 = new OnePole();
            var lp2 = new OnePole();
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Rate;
                float u = n > 1 ? i / (float)(n - 1) : 0f;
                float hc = sweepTo > 0f ? highCut * MathF.Pow(sweepTo / highCut, u) : highCut;
                float v = Dice.Signed();
                v = lp2.Low(lp1.Low(v, hc), hc);
                v -= hp.Low(v, lowCut);
                Put(s0 + i, v * amp * 2.2f * Envelope(t, duration, attack, decay));
            }
        }

        /// <summary>An inharmonic, ringing strike: partials at the given ratios, each decaying on its own.</summary>
        public void Bell(float start, float freq, float[] ratios, float amp, float decay)
        {
            for (int k = 0; k < ratios.Length; k++)
                Tone(start, decay * 1.2f / (1f + k * 0.35f), freq * ratios[k], freq * ratios[k], Wave.Sine, amp / (1f + k * 0.6f), 0.001f, decay / (1f + k * 0.35f));
        }

        /// <summary>A pitched vowel: a buzzy source through two formant bands, for the cartoon voices.</summary>
        public void Vowel(float start, float duration, float pitch0, float pitch1, float f1, float f2, float amp, float rasp = 0f)
        {
            int s0 = (int)(start * Rate), n = (int)(duration * Rate);
            var a = new Resonator(f1, 90f);
            var b = new Resonator(f2, 140f);
            double phase = 0;
            float ratio = pitch1 / pitch0;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Rate;
                float u = n > 1 ? i / (float)(n - 1) : 0f;
                float f = pitch0 * MathF.Pow(ratio, u) * (1f + 0.015f * MathF.Sin(t * 5.5f * MathF.PI * 2f));
                phase += f / Rate;
                float p = (float)(phase - Math.Floor(phase));
                float src = (1f - 2f * p) + rasp * Dice.Signed();
                float v = a.Process(src) * 0.9f + b.Process(src) * 0.6f;
                Put(s0 + i, v * amp * 0.08f * Envelope(t, duration, 0.02f, 0f) * (1f - 0.4f * u));
            }
        }

        public void Scale(float k)
        {
            for (int i = 0; i < Data.Length; i++) Data[i] *= k;
        }

        /// <summary>Soft saturation, for punch without hard clipping.</summary>
        public void Saturate(float drive)
        {
            for (int i = 0; i < Data.Length; i++) Data[i] = MathF.Tanh(Data[i] * drive) / MathF.Tanh(drive);
        }

        /// <summary>A simple feedback echo, to give hits and cheers a little room.</summary>
        public void Echo(float delay, float feedback, float mix)
        {
            int d = (int)(delay * Rate);
            if (d <= 0) return;
            var wet = new float[Data.Length];
            for (int i = 0; i < Data.Length; i++)
            {
                int j = i - d;
                float prev = j >= 0 ? wet[j] : (Wrap ? wet[(j + Data.Length) % Data.Length] : 0f);
                wet[i] = Data[i] + prev * feedback;
            }

            for (int i = 0; i < Data.Length; i++) Data[i] = Data[i] * (1f - mix) + wet[i] * mix;
        }

        /// <summary>Peak-normalises to the target (0..1) and converts to 16-bit; silence stays silence.</summary>
        public short[] ToPcm(float targetPeak)
        {
            float peak = 0f;
            foreach (var v in Data) peak = Math.Max(peak, MathF.Abs(v));
            var pcm = new short[Data.Length];
            if (peak < 1e-9f) return pcm;
            float k = targetPeak / peak * 32767f;
            for (int i = 0; i < Data.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(Data[i] * k), -32767f, 32767f);
            return pcm;
        }
    }

    /// <summary>One-pole low-pass with the cut-off given per sample.</summary>
    public struct OnePole
    {
        private float _z;

        public float Low(float x, float cutoff)
        {
            float a = 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, Track.Rate * 0.45f) / Track.Rate);
            _z += (x - _z) * a;
            return _z;
        }
    }

    /// <summary>A two-pole resonant band-pass (formants, body resonances).</summary>
    public struct Resonator
    {
        private readonly float _a1, _a2, _g;
        private float _y1, _y2;

        public Resonator(float freq, float bandwidth)
        {
            float r = MathF.Exp(-MathF.PI * bandwidth / Track.Rate);
            _a1 = 2f * r * MathF.Cos(2f * MathF.PI * freq / Track.Rate);
            _a2 = -r * r;
            _g = 1f - r;
            _y1 = 0;
            _y2 = 0;
        }

        public float Process(float x)
        {
            float y = _g * x + _a1 * _y1 + _a2 * _y2;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
