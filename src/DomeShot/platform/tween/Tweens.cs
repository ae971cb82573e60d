using System.Numerics;
using Color = platform.engine.Color;

namespace platform.tween
{
    /// <summary>Makes tweens in the current run and finds them again by target or id.</summary>
    public static class Tweens
    {
        private static TweenManager Manager => TweenManager.Current;

        public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
            Manager.Register(new ValueTween<float>(getter, setter, endValue, duration, FloatMath.Instance));

        public static ValueTween<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
            Manager.Register(new ValueTween<int>(getter, setter, endValue, duration, IntMath.Instance));

        public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
            Manager.Register(new ValueTween<Vector2>(getter, setter, endValue, duration, Vector2Math.Instance));

        public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
            Manager.Register(new ValueTween<Vector3>(getter, setter, endValue, duration, Vector3Math.Instance));

        public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
            Manager.Register(new ValueTween<Color>(getter, setter, endValue, duration, ColorMath.Instance));

        /// <summary>A tween of a value of any type, given its arithmetic.</summary>
        public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ValueMath<T> math) =>
            Manager.Register(new ValueTween<T>(getter, setter, endValue, duration, math ?? throw new ArgumentNullException(nameof(math))));

        /// <summary>
        /// A punch of a 3D value: it swings towards <paramref name="punch"/> and back <paramref name="vibrato"/>
        /// times, overshooting the start by <paramref name="elasticity"/> (0..1) of each swing, and ends at the start.
        /// </summary>
        public static VibrationTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
            int vibrato = 10, float elasticity = 1f) =>
            Manager.Register(VibrationTween.Punch(getter, setter, punch, duration, vibrato, elasticity)).SetEase(Ease.Linear);

        /// <summary>
        /// A shake of a 3D value within <paramref name="strength"/> per axis, <paramref name="vibrato"/> jolts a
        /// second, ending at the start. The jolts come from the run's random source, so a seeded run repeats.
        /// </summary>
        public static VibrationTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
            int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        {
            TweenManager m = Manager;
            return m.Register(VibrationTween.Shake(getter, setter, duration, strength, vibrato, randomness, fadeOut, m.Random))
                .SetEase(Ease.Linear);
        }

        /// <summary>Travels to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="power"/> height.</summary>
        public static JumpTween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration) =>
            Manager.Register(new JumpTween(getter, setter, end, power, jumps, duration));

        /// <summary>From the current value through the waypoints, at an even speed along the path.</summary>
        public static PathTween Path(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration,
            PathType type = PathType.Linear, int resolution = 10) =>
            Manager.Register(new PathTween(getter, setter, waypoints, duration, type, resolution));

        /// <summary>A tween that does nothing for the given seconds: to wait on, or to place in a sequence.</summary>
        public static IntervalTween Delay(float seconds) => Manager.Register(new IntervalTween(seconds)).SetEase(Ease.Linear);

        /// <summary>Calls the action after the given seconds (scaled time unless set otherwise).</summary>
        public static IntervalTween DelayedCall(float seconds, Action action) => Delay(seconds).OnComplete(action);

        public static Sequence Sequence() => Manager.Register(new Sequence());

        /// <summary>Kills every tween aimed at the target or carrying it as id (children of sequences too).</summary>
        public static int Kill(object targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);

        public static void KillAll(bool complete = false) => Manager.KillAll(complete);

        public static bool IsTweening(object targetOrId) => Manager.IsTweening(targetOrId);

        public static int Complete(object targetOrId) => Manager.Complete(targetOrId);
        public static int Pause(object targetOrId) => Manager.Pause(targetOrId);
        public static int Play(object targetOrId) => Manager.Play(targetOrId);

        /// <summary>Ease of new tweens that set none of their own (out-quad unless changed).</summary>
        public static Ease DefaultEase
        {
            get => Manager.DefaultEase;
            set => Manager.DefaultEase = value;
        }
    }
}
