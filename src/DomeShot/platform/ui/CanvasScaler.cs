using System.Numerics;
using platform.engine;

namespace platform.ui
{
    public enum CanvasScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight,
        Expand,
        Shrink,
    }

    /// <summary>Scales a root canvas with the window, so that layouts made for the reference resolution fit any window.</summary>
    public sealed class CanvasScaler : Behaviour
    {
        public CanvasScaleMode UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        public Vector2 ReferenceResolution = new(1920f, 1080f);
        public ScreenMatchMode ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

        /// <summary>0 scales by the width ratio, 1 by the height ratio; in between a logarithmic blend of the two.</summary>
        public float MatchWidthOrHeight;

        /// <summary>The scale in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
        public float ScaleFactor = 1f;

        public float ComputeScaleFactor(float screenWidth, float screenHeight)
        {
            if (UiScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
            if (screenWidth <= 0f || screenHeight <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
            float wr = screenWidth / ReferenceResolution.X;
            float hr = screenHeight / ReferenceResolution.Y;
            switch (ScreenMatchMode)
            {
                case ScreenMatchMode.Expand:
                    return MathF.Min(wr, hr);
                case ScreenMatchMode.Shrink:
                    return MathF.Max(wr, hr);
                default:
                    float match = Mathf.Clamp01(MatchWidthOrHeight);
                    float log = Mathf.LerpUnclamped(MathF.Log2(wr), MathF.Log2(hr), match);
                    return MathF.Pow(2f, log);
            }
        }

        internal override void InternalAwake()
        {
            GameObject.GetComponent<Canvas>()?.UpdateRootPlacement();
        }
    }
}
