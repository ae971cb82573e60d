using System.Numerics;
using platform.engine;

namespace platform.tween
{
    /// <summary>A tween that only passes time: waits, delayed calls, gaps awaited by routines.</summary>
    public sealed class IntervalTween : Tween
    {
        internal IntervalTween(float duration) : base(duration)
        {
        }

        protected override void Render(float from, float to, int loop, bool fireCallbacks)
        {
        }
    }

    /// <summary>
    /// Punches and shakes: an offset that swings around the value the property held at the start and dies
    /// away, ending exactly on that value. The swing is a list of peaks fixed when the tween is made, joined
    /// by straight lines (shake) or half sine arcs (punch).
    /// </summary>
    public sealed class VibrationTween : Tween
    {
        private readonly Func<Vector3> getter;
        private readonly Action<Vector3> setter;
        private readonly Vector3[] peaks;
        private readonly bool smooth;
        private Vector3 origin;

        private VibrationTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3[] peaks, bool smooth)
            : base(duration)
        {
            this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
            this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
            this.peaks = peaks;
            this.smooth = smooth;
        }

        public Vector3 Origin => origin;

        /// <summary>
        /// A punch towards <paramref name="punch"/> and back, swinging <paramref name="vibrato"/> times;
        /// <paramref name="elasticity"/> (0..1) is how far each swing goes past the origin.
        /// </summary>
        internal static VibrationTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
            int vibrato, float elasticity)
        {
            int swings = Math.Max(1, vibrato);
            elasticity = Math.Clamp(elasticity, 0f, 1f);
            var peaks = new Vector3[swings];
            for (int k = 0; k < swings; k++)
            {
                float fade = 1f - (float)k / swings;
                float side = (k & 1) == 0 ? 1f : -elasticity;
                peaks[k] = punch * (side * fade);
            }
            return new VibrationTween(getter, setter, duration, peaks, true);
        }

        /// <summary>
        /// A shake of <paramref name="vibrato"/> jolts per second in random directions within
        /// <paramref name="strength"/> on each axis; each direction turns from the last by at most
        /// <paramref name="randomness"/> degrees plus a half turn, so the shake keeps crossing its origin.
        /// </summary>
        internal static VibrationTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
            int vibrato, float randomness, bool fadeOut, RandomSource random)
        {
            int jolts = Math.Max(2, (int)MathF.Ceiling(Math.Max(1, vibrato) * MathF.Max(duration, 0.01f)));
            randomness = Math.Clamp(randomness, 0f, 180f);
            var peaks = new Vector3[jolts];
            float angle = random.Range(0f, 360f);
            for (int k = 0; k < jolts - 1; k++)
            {
                float fade = fadeOut ? 1f - (float)k / (jolts - 1) : 1f;
                float rad = angle * Mathf.Deg2Rad;
                // Depth (the rotation of a 2D shake) swings from side to side as the plane direction does.
                float depth = ((k & 1) == 0 ? 1f : -1f) * random.Range(0.3f, 1f);
                peaks[k] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, depth * strength.Z) * fade;
                angle += 180f + random.Range(-randomness, randomness);
            }
            peaks[jolts - 1] = Vector3.Zero;
            return new VibrationTween(getter, setter, duration, peaks, false);
        }

        protected override void Startup() => origin = getter();

        protected override void Render(float from, float to, int loop, bool fireCallbacks)
        {
            float p = EasedProgress(to, loop);
            setter(origin + OffsetAt(p));
        }

        private Vector3 OffsetAt(float p)
        {
            if (p <= 0f || p >= 1f) return Vector3.Zero;
            int n = peaks.Length;
            float scaled = p * n;
            int k = Math.Min(n - 1, (int)scaled);
            float f = scaled - k;
            if (smooth) return peaks[k] * MathF.Sin(f * MathF.PI);
            Vector3 before = k == 0 ? Vector3.Zero : peaks[k - 1];
            return Vector3.Lerp(before, peaks[k], f);
        }
    }

    /// <summary>Moves to an end point while hopping: the height adds arcs of the jump power on top of the line.</summary>
    public sealed class JumpTween : Tween
    {
        private readonly Func<Vector3> getter;
        private readonly Action<Vector3> setter;
        private readonly Vector3 end;
        private readonly float power;
        private readonly int jumps;
        private Vector3 start;

        internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
            : base(duration)
        {
            this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
            this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
            this.end = end;
            this.power = power;
            this.jumps = Math.Max(1, jumps);
        }

        protected override void Startup() => start = getter();

        protected override void Render(float from, float to, int loop, bool fireCallbacks)
        {
            float e = EasedProgress(to, loop);
            Vector3 line = start * (1f - e) + end * e;
            // The hops follow plain time so each lasts the same, whatever the ease does to the travel.
            float d = Duration;
            float p = d > 0f ? to / d : 1f;
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
            float hop = p * jumps;
            float f = hop - MathF.Floor(hop);
            if (p >= 1f) f = 0f;
            line.Y += power * 4f * f * (1f - f);
            setter(line);
        }
    }
}
