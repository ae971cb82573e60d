using System.Numerics;
using platform.engine;
using Color = platform.engine.Color;

namespace platform.tween
{
    /// <summary>The arithmetic a value tween needs of its type.</summary>
    public abstract class ValueMath<T>
    {
        /// <summary>Exact at both ends: t = 0 gives a, t = 1 gives b.</summary>
        public abstract T Lerp(T a, T b, float t);

        public abstract T Add(T a, T b);
        public abstract T Subtract(T a, T b);
        public abstract T Scale(T a, float k);
    }

    internal sealed class FloatMath : ValueMath<float>
    {
        public static readonly FloatMath Instance = new();
        public override float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
        public override float Add(float a, float b) => a + b;
        public override float Subtract(float a, float b) => a - b;
        public override float Scale(float a, float k) => a * k;
    }

    internal sealed class IntMath : ValueMath<int>
    {
        public static readonly IntMath Instance = new();
        public override int Lerp(int a, int b, float t) => a + (int)MathF.Round((b - a) * t, MidpointRounding.AwayFromZero);
        public override int Add(int a, int b) => a + b;
        public override int Subtract(int a, int b) => a - b;
        public override int Scale(int a, float k) => (int)MathF.Round(a * k, MidpointRounding.AwayFromZero);
    }

    internal sealed class Vector2Math : ValueMath<Vector2>
    {
        public static readonly Vector2Math Instance = new();
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
        public override Vector2 Scale(Vector2 a, float k) => a * k;
    }

    internal sealed class Vector3Math : ValueMath<Vector3>
    {
        public static readonly Vector3Math Instance = new();
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
        public override Vector3 Scale(Vector3 a, float k) => a * k;
    }

    internal sealed class ColorMath : ValueMath<Color>
    {
        public static readonly ColorMath Instance = new();

        // Unclamped, so back and elastic eases may overshoot; the renderer clamps channels.
        public override Color Lerp(Color a, Color b, float t)
        {
            float s = 1f - t;
            return new Color(a.R * s + b.R * t, a.G * s + b.G * t, a.B * s + b.B * t, a.A * s + b.A * t);
        }

        public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
        public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        public override Color Scale(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    }

    /// <summary>
    /// Tweens a value read and written through a getter and a setter, from its value when the delay ends
    /// to an end value. <see cref="From()"/> turns it round; <c>SetRelative</c> makes the end an offset.
    /// </summary>
    public sealed class ValueTween<T> : Tween
    {
        private readonly Func<T> getter;
        private readonly Action<T> setter;
        private readonly ValueMath<T> math;
        private T givenEnd;
        private T startValue;
        private T endValue;
        private bool captured;

        internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, ValueMath<T> math)
            : base(duration)
        {
            this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
            this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
            this.math = math;
            givenEnd = endValue;
        }

        internal bool IsRelative { get; set; }

        public T StartValue => startValue;
        public T EndValue => captured ? endValue : givenEnd;

        /// <summary>
        /// Plays from the given end value to the value the property holds now; the start is shown at once,
        /// even before any delay is over. A relative tween (<c>SetRelative</c> called first) starts at the
        /// current value plus the given one.
        /// </summary>
        public ValueTween<T> From()
        {
            if (!CanTurnRound()) return this;
            T current = getter();
            T start = IsRelative ? math.Add(current, givenEnd) : givenEnd;
            UseFrom(start, current);
            return this;
        }

        /// <summary>Plays from <paramref name="start"/> to the end value given at creation; the start is shown at once.</summary>
        public ValueTween<T> From(T start)
        {
            if (!CanTurnRound()) return this;
            T end = IsRelative ? math.Add(getter(), givenEnd) : givenEnd;
            UseFrom(start, end);
            return this;
        }

        /// <summary>Changes the end value; before the start this is the given end, after it the target itself.</summary>
        public ValueTween<T> ChangeEndValue(T end)
        {
            if (captured) endValue = end;
            else givenEnd = end;
            return this;
        }

        /// <summary>
        /// Plays again, from the value the property holds when it starts to <paramref name="end"/>, as a new tween
        /// would; for a tween kept alive (<c>SetAutoKill(false)</c>) so that a repeated move makes no new one.
        /// False when the tween was killed, sits in a sequence or kills itself at its end.
        /// </summary>
        public bool Replay(T end)
        {
            if (!ResetToReplay()) return false;
            givenEnd = end;
            return true;
        }

        /// <summary>As <see cref="Replay(T)"/>, over a new length: one kept move serves moves of differing lengths.</summary>
        public bool Replay(T end, float duration)
        {
            if (!Replay(end)) return false;
            SetDuration(duration);
            return true;
        }

        // The start is read again when it next starts; a start given by From() is not kept.
        internal override void ResetForReplay()
        {
            base.ResetForReplay();
            captured = false;
        }

        private bool CanTurnRound()
        {
            if (!HasStarted && !captured) return true;
            EngineLog.Warning("From() must be called before a tween starts.");
            return false;
        }

        private void UseFrom(T start, T end)
        {
            if (IsLinkDestroyed) return;
            captured = true;
            startValue = start;
            endValue = end;
            setter(start);
        }

        protected override void Startup()
        {
            if (captured) return;
            captured = true;
            startValue = getter();
            endValue = IsRelative ? math.Add(startValue, givenEnd) : givenEnd;
        }

        protected override void Render(float from, float to, int loop, bool fireCallbacks)
        {
            float e = EasedProgress(to, loop);
            if (LoopType == LoopType.Incremental && loop > 0)
            {
                T shift = math.Scale(math.Subtract(endValue, startValue), loop);
                setter(math.Lerp(math.Add(startValue, shift), math.Add(endValue, shift), e));
            }
            else
            {
                setter(math.Lerp(startValue, endValue, e));
            }
        }

    }
}
