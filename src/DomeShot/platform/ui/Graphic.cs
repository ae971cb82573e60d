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

    /// <summary>Alpha, interactivity and pointer blocking for a whole subtree of UI.</summary>
    public class CanvasGroup : Behaviour
    {
        public float Alpha = 1f;
        public bool Interactable = true;
        public bool BlocksRaycasts = true;
        public bool IgnoreParentGroups;

        /// <summary>True when no group on this object or above it (up to one that ignores its parents) turns interaction off.</summary>
        public static bool AllowsInteraction(Transform from)
        {
            for (Transform t = from; t != null; t = t.Parent)
            {
                CanvasGroup g = t.GameObject.GetComponent<CanvasGroup>();
                if (g == null || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
            return true;
        }
    }

    public enum ImageType
    {
        Simple,
        Sliced,
        Filled,
    }

    public enum ImageFillMethod
    {
        Horizontal,
        Vertical,
        Radial360,
    }

    /// <summary>Where a fill starts: horizontal Left/Right, vertical Bottom/Top, radial Bottom/Right/Top/Left.</summary>
    public static class FillOrigin
    {
        public const int Left = 0, Right = 1;
        public const int Bottom = 0, Top = 1;
        public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
    }

    /// <summary>A sprite (plain, nine-sliced or filled) or a plain coloured rectangle when no sprite is set.</summary>
    public class Image : Graphic, ILayoutElement
    {
        public string SpriteId;
        public ImageType Type = ImageType.Simple;
        public float FillAmount = 1f;
        public bool PreserveAspect;
        public ImageFillMethod FillMethod = ImageFillMethod.Horizontal;
        public int FillOrigin;
        public bool FillClockwise = true;

        /// <summary>Nine-slice borders in sprite pixels (left, bottom, right, top); when unset they come from the UI's border source.</summary>
        public Vector4? Border;

        /// <summary>Sliced borders are drawn at (reference pixels per sprite pixel) = 1 / this.</summary>
        public float PixelsPerUnitMultiplier = 1f;

        public bool HasSprite => !string.IsNullOrEmpty(SpriteId);

        /// <summary>The sprite's size in pixels, when the UI's sprite catalogue knows it.</summary>
        public bool TryGetSpriteSize(out Vector2 size)
        {
            size = Vector2.Zero;
            UiSystem ui = UiSystem.ForCurrentRun;
            return HasSprite && ui?.Sprites != null && ui.Sprites.TryGetSize(SpriteId, out size);
        }

        /// <summary>Sizes the element to its sprite's pixel size.</summary>
        public void SetNativeSize()
        {
            if (!TryGetSpriteSize(out Vector2 size) || RectTransform == null) return;
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = size;
        }

        internal Vector4 ResolveBorder()
        {
            if (Border.HasValue) return Border.Value;
            UiSystem ui = UiSystem.ForCurrentRun;
            return HasSprite && ui?.SpriteBorders != null && ui.SpriteBorders.TryGetBorder(SpriteId, out Vector4 b) ? b : Vector4.Zero;
        }

        internal override void Draw(ref UiDrawContext context) => UiGraphicsDrawer.DrawImage(this, ref context);

        // A sprite asks for its pixel size in a layout; a plain rectangle asks for nothing.
        public float MinWidth => 0f;
        public float MinHeight => 0f;
        public float PreferredWidth => TryGetSpriteSize(out Vector2 s) ? s.X : 0f;
        public float PreferredHeight => TryGetSpriteSize(out Vector2 s) ? s.Y : 0f;
        public float FlexibleWidth => -1f;
        public float FlexibleHeight => -1f;
        public int LayoutPriority => 0;
    }

    /// <summary>Clips the drawing and the pointer hits of its children to its rectangle (axis-aligned on screen).</summary>
    public class RectMask : UiBehaviour
    {
        /// <summary>Extra margin in reference pixels around the rectangle (positive grows the clip).</summary>
        public Vector4 Padding;

        /// <summary>The clip rectangle in window pixels.</summary>
        public Rect WindowClipRect
        {
            get
            {
                RectTransform rt = RectTransform;
                if (rt == null) return default;
                Rect r = rt.Rect;
                r = Rect.MinMax(r.XMin - Padding.X, r.YMin - Padding.Y, r.XMax + Padding.Z, r.YMax + Padding.W);
                Span<Vector2> c = stackalloc Vector2[4];
                c[0] = new Vector2(r.XMin, r.YMin);
                c[1] = new Vector2(r.XMin, r.YMax);
                c[2] = new Vector2(r.XMax, r.YMax);
                c[3] = new Vector2(r.XMax, r.YMin);
                Matrix3x2 m = rt.WorldMatrix;
                for (int i = 0; i < 4; i++) c[i] = Vector2.Transform(c[i], m);
                return ScreenSpace.ScreenToWindow(RectTransform.BoundsOf(c));
            }
        }
    }

    /// <summary>
    /// A mask shaped by its own graphic. Shapes other than the rectangle are not cut out: it clips to its
    /// rectangle like <see cref="RectMask"/>, and may hide its own graphic.
    /// </summary>
    public class Mask : RectMask
    {
        public bool ShowMaskGraphic = true;
    }

    /// <summary>Nine-slice borders of sprites in sprite pixels (left, bottom, right, top).</summary>
    public interface ISpriteBorderSource
    {
        bool TryGetBorder(string spriteId, out Vector4 border);
    }
}
