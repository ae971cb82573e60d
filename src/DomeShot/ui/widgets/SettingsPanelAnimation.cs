using platform.tween;
using platform.ui;

namespace ui.widgets
{
    /// <summary>The in-match settings panel's slide: open at anchored y 0, closed where it stood when it was made.</summary>
    public sealed class SettingsPanelAnimation
    {
        public const float SLIDE_DURATION = 1f;

        private readonly RectTransform _panelRect;
        private readonly System.Numerics.Vector2 _initialPos;

        public SettingsPanelAnimation(RectTransform panelRect)
        {
            _panelRect = panelRect;
            _initialPos = panelRect.AnchoredPosition;
        }

        public bool IsOpen => _panelRect.AnchoredPosition.Y == 0f;
        public float ClosedY => _initialPos.Y;

        /// <summary>Opens a panel that is not fully open; closes an open one. A slide under way is overtaken from where it is.</summary>
        public void SlidePanel()
        {
            float target = IsOpen ? _initialPos.Y : 0f;
            _panelRect.TweenAnchoredPositionY(target, SLIDE_DURATION).SetEase(Ease.InOutSine);
        }

        public void CheckPanelPositionY()
        {
            if (IsOpen) SlidePanel();
        }

        public void ResetPosition() => _panelRect.AnchoredPosition = _initialPos;
    }
}
