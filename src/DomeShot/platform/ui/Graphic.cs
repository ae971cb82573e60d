using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>Base of the UI's components: a behaviour on a UI object.</summary>
    public abstract class UiBehaviour : Behaviour
    {
        public RectTransform RectTransform => Transform as RectTransform;

        public virtual bool IsActive() => IsActiveAndEnabled;
    }

    /// <summary>Base of everything the UI draws: a colour (with alpha) and whether it catches pointer events.</summary>
    public abstract class Graphic : UiBehaviour
    {
        public Color Color = Color.White;
        public bool RaycastTarget = true;

        private Color fadeFrom = Color.White;
        private Color fadeTo = Color.White;
        private float fadeStart;
        private float fadeDuration;
        private bool fadeUnscaled;

        /// <summary>
        /// Fades the colour the graphic is multiplied with (widgets tint their graphics through it, so the colour
        /// set by game code is kept).
        /// </summary>
        public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha = false)
        {
            Color current = CurrentTint;
            if (!useAlpha) target.A = current.A;
            StartFade(current, target, duration, ignoreTimeScale);
        }

        public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        {
            Color current = CurrentTint;
            StartFade(current, current.WithAlpha(alpha), duration, ignoreTimeScale);
        }

        private void StartFade(Color from, Color to, float duration, bool unscaled)
        {
            // Asked again for the colour it is already fading to: the running fade goes on.
            if (to == fadeTo && (duration > 0f || from == to)) return;
            fadeFrom = from;
            fadeTo = to;
            fadeDuration = MathF.Max(0f, duration);
            fadeUnscaled = unscaled;
            fadeStart = Now(unscaled);
        }

        private static float Now(bool unscaled)
        {
            TimeState t = EngineRuntime.Current.Time;
            return unscaled ? t.UnscaledTime : t.Time;
        }

        /// <summary>The tint reached by the current fade, at this moment.</summary>
        public Color CurrentTint
        {
            get
            {
                if (fadeDuration <= 0f) return fadeTo;
                float t = (Now(fadeUnscaled) - fadeStart) / fadeDuration;
                return t >= 1f ? fadeTo : Color.Lerp(fadeFrom, fadeTo, t);
            }
        }

        /// <summary>Adds this graphic's drawing to the frame; <paramref name="context"/> maps local points to the window.</summary>
        internal abstract void Draw(ref UiDrawContext context);

        /// <summary>Whether a screen point (y up) in local space hits the graphic; the rectangle unless a graphic says otherwise.</summary>
        public virtual bool IsRaycastLocationValid(Vector2 localPoint) => RectTransformUtility.ContainsInclusive(RectTransform.Rect, localPoint);
    }
}
