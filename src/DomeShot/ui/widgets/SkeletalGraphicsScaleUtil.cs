using System.Numerics;
using platform.engine;

namespace ui.widgets
{
    public delegate void SkeletalGraphicScaleChange(float factor);

    /// <summary>
    /// A character drawn inside the UI is authored for one window aspect; on another aspect it is rescaled once
    /// when it starts, and its followers are told the same factor.
    /// </summary>
    public sealed class SkeletalGraphicsScaleUtil : Behaviour
    {
        public const float AspectTolerance = 0.05f;

        public float _initialAspect = 16f / 9f;
        public Vector2 _initialScale = Vector2.One;

        public event SkeletalGraphicScaleChange scaleChange;

        protected internal override void Start() => ChangeScale();

        public void ChangeScale()
        {
            if (Screen.Height <= 0) return;
            float aspect = Screen.Width / (float)Screen.Height;
            if (MathF.Abs(aspect - _initialAspect) < AspectTolerance) return;
            float factor = _initialAspect / aspect;
            Transform.LocalScale = new Vector3(_initialScale.X * factor, _initialScale.Y * factor, 0f);
            scaleChange?.Invoke(factor);
        }
    }
}
