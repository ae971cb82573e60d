using System.Numerics;
using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>
    /// On screens narrower than 2.22:1 the buttons get wider and move apart, so the thumbs still find them where
    /// the wide layout put them; the movement buttons are then anchored to their parent's rectangle.
    /// </summary>
    public sealed class ControlButtonsAdaptation : Behaviour
    {
        public const float BASE_RATIO = 2.22f;
        public const float RATIO_COEFFICIENT = 130f;

        public RectTransform _shootButton, _lowShotButton, _jumpButton, _leftButton, _rightButton;

        protected internal override void Awake() => Adapt(Screen.Width, Screen.Height);

        public void Adapt(float screenWidth, float screenHeight)
        {
            if (screenHeight <= 0f) return;
            float a = BASE_RATIO - screenWidth / screenHeight;
            if (a < 0f) return;
            // The movement buttons become shares of their parent's rectangle: it must have its size in layout units
            // (the canvas scaled to the window) first, not the window's pixels of a canvas not yet laid out.
            if (_leftButton != null || _rightButton != null) Canvas.ForceUpdateCanvases();
            float d = RATIO_COEFFICIENT * a;
            MoveEdges(_shootButton, -d, 0f);
            MoveEdges(_lowShotButton, -2f * d, -d);
            MoveEdges(_leftButton, -d / 2f, -d / 2f);
            MoveEdges(_rightButton, d / 2f, d / 2f);
            MoveEdges(_jumpButton, 0f, 1.5f * d);
            AnchorToParent(_leftButton);
            AnchorToParent(_rightButton);
        }

        private static void MoveEdges(RectTransform rect, float left, float right)
        {
            if (rect == null) return;
            rect.OffsetMin += new Vector2(left, 0f);
            rect.OffsetMax += new Vector2(right, 0f);
        }

        /// <summary>Turns the offsets into anchors, keeping the corners where they are.</summary>
        private static void AnchorToParent(RectTransform rect)
        {
            if (rect?.Parent is not RectTransform parent) return;
            Rect p = parent.Rect;
            if (p.Width <= 0f || p.Height <= 0f) return;
            Vector2 size = new(p.Width, p.Height);
            Vector2 min = rect.AnchorMin + rect.OffsetMin / size;
            Vector2 max = rect.AnchorMax + rect.OffsetMax / size;
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
    }
}
