using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>
    /// Grows a rectangle made for the reference screen until it covers its parent, keeping its own aspect, so a
    /// backdrop, a dimming layer or a tap area leaves no bare edge on a window narrower or wider than the reference.
    /// It never shrinks below the size it was made with: inside a smaller parent it stays as it was.
    /// </summary>
    public sealed class CoverParentFitter : Behaviour
    {
        public Vector2 _authoredSize;

        protected internal override void Awake()
        {
            if (_authoredSize == Vector2.Zero && Transform is RectTransform rect) _authoredSize = rect.SizeDelta;
        }

        protected internal override void OnEnable() => Apply();

        protected internal override void LateUpdate() => Apply();

        public void Apply()
        {
            if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent) return;
            if (_authoredSize.X <= 0f || _authoredSize.Y <= 0f) return;
            Rect area = parent.Rect;
            float grow = MathF.Max(1f, MathF.Max(area.Width / _authoredSize.X, area.Height / _authoredSize.Y));
            Vector2 size = _authoredSize * grow;
            if (Vector2.DistanceSquared(size, rect.SizeDelta) > 0.01f) rect.SizeDelta = size;
        }
    }
}
