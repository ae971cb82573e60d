using platform.engine;

namespace platform.tween
{
    /// <summary>
    /// Fluent settings for every kind of tween; each returns the tween as its own type so calls chain:
    /// <c>image.TweenFade(0f, 0.3f).SetDelay(1f).SetEase(Ease.InSine).OnComplete(Hide)</c>.
    /// </summary>
    public static class TweenSettings
    {
        public static T SetDelay<T>(this T tween, float seconds) where T : Tween
        {
            tween.SetDelayValue(seconds);
            return tween;
        }

        public static T SetEase<T>(this T tween, Ease ease) where T : Tween
        {
            tween.EaseType = ease;
            tween.IsCustomEase = false;
            return tween;
        }

        /// <summary>A back ease with its own overshoot.</summary>
        public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
        {
            tween.Overshoot = overshoot;
            return tween.SetEase(ease);
        }

        /// <summary>An elastic ease with its own amplitude and period.</summary>
        public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
        {
            tween.Amplitude = amplitude;
            tween.Period = period;
            return tween.SetEase(ease);
        }

        /// <summary>A curve of its own: maps 0..1 time to progress, 0 at the start and 1 at the end.</summary>
        public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
        {
            if (curve == null) return tween.SetEase(Ease.Linear);
            tween.CustomEase = curve;
            tween.IsCustomEase = true;
            return tween;
        }

        /// <summary>Loops: a count (−1 for endless) and how each loop follows the last.</summary>
        public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
        {
            tween.SetLoopsValue(count, type);
            return tween;
        }

        /// <summary>Unscaled: real frame time, so the tween runs while the game's time scale is 0.</summary>
        public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
        {
            tween.UsesUnscaledTime = unscaled;
            return tween;
        }

        /// <summary>Off: a completed tween stays alive (to be rewound or restarted) until it is killed.</summary>
        public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
        {
            tween.AutoKill = autoKill;
            return tween;
        }

        /// <summary>What the tween animates; a component or object target also ends the tween when destroyed.</summary>
        public static T SetTarget<T>(this T tween, object target) where T : Tween
        {
            tween.SetTargetValue(target);
            return tween;
        }

        public static T SetId<T>(this T tween, object id) where T : Tween
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Kills the tween, without touching anything, once the object is destroyed.</summary>
        public static T SetLink<T>(this T tween, GameObject gameObject) where T : Tween
        {
            tween.SetLinkValue(gameObject);
            return tween;
        }

        /// <summary>The end value is an offset from the start value.</summary>
        public static ValueTween<TValue> SetRelative<TValue>(this ValueTween<TValue> tween, bool relative = true)
        {
            if (tween.HasStarted) EngineLog.Warning("SetRelative must be called before a tween starts.");
            else tween.IsRelative = relative;
            return tween;
        }

        public static T SetTimeScale<T>(this T tween, float scale) where T : Tween
        {
            tween.TimeScale = MathF.Max(0f, scale);
            return tween;
        }

        public static T OnStart<T>(this T tween, Action action) where T : Tween
        {
            tween.onStart = action;
            return tween;
        }

        public static T OnUpdate<T>(this T tween, Action action) where T : Tween
        {
            tween.onUpdate = action;
            return tween;
        }

        public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
        {
            tween.onStepComplete = action;
            return tween;
        }

        public static T OnComplete<T>(this T tween, Action action) where T : Tween
        {
            tween.onComplete = action;
            return tween;
        }

        public static T OnKill<T>(this T tween, Action action) where T : Tween
        {
            tween.onKill = action;
            return tween;
        }
    }
}
