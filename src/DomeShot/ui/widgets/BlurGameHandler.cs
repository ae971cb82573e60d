/*
 * Lifts the panel by the banner's height each time this object is enabled; with a banner 100 high,
 * both vertical offsets become 100 and the horizontal ones stay.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace Blur
{
    /// <summary>Keeps a match dialog's dark panel above the ad banner.</summary>
    public sealed class BlurGameHandler : Behaviour
    {
        public RectTransform _banner;
        public RectTransform _darkPanel;

        protected internal override void OnEnable()
        {
            if (_banner == null || _darkPanel == null) return;
            float height = _banner.Rect.Height;
            _darkPanel.OffsetMin = new Vector2(_darkPanel.OffsetMin.X, height);
            _darkPanel.OffsetMax = new Vector2(_darkPanel.OffsetMax.X, height);
        }
    }
}
