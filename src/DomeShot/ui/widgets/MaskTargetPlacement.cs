using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;

namespace ui.widgets
{
    /// <summary>Where an element's centre is on the screen (pixels, y up), as the masks measure it.</summary>
    internal static class MaskTargetPlacement
    {
        private const float CentredPivotEpsilon = 1e-10f;

        /// <summary>
        /// A centred element is converted as it stands; any other pivot is moved to the centre for the
        /// measurement and put back, so the element does not move.
        /// </summary>
        public static Vector2 PivotScreenPosition(RectTransform target, ref Camera camera, bool mainCameraWhenCentred)
        {
            Vector2 off = target.Pivot - new Vector2(0.5f, 0.5f);
            if (off.LengthSquared() < CentredPivotEpsilon)
            {
                if (mainCameraWhenCentred) camera = Camera.Main;
                return RectTransformUtility.WorldToScreenPoint(target.Position.XY());
            }
            Vector2 kept = target.AnchoredPosition;
            Vector2 size = target.Rect.Size;
            Vector3 scale = target.LocalScale;
            target.AnchoredPosition = kept + new Vector2(scale.X * (0.5f - target.Pivot.X) * size.X, scale.Y * (0.5f - target.Pivot.Y) * size.Y);
            Vector2 screen = RectTransformUtility.WorldToScreenPoint(target.Position.XY());
            target.AnchoredPosition = kept;
            return screen;
        }
    }
}
