/*
 * Moves the listed panels by the banner's height when enabled and back by it when disabled.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace rewards.panels
{
    /// <summary>Keeps the reward panels below a top banner while it shows.</summary>
    public sealed class PanelOffsetController : Behaviour
    {
        public RectTransform _topBanner;
        public readonly List<GameObject> _tokensPanels = new();

        protected internal override void OnEnable() => Shift(+1f);

        protected internal override void OnDisable() => Shift(-1f);

        private void Shift(float sign)
        {
            if (_topBanner == null) return;
            // Read anew on each call, so the two shifts cancel out only if the height and the list
            // stay the same between them: at height 120, y goes from -40 to 80 and back.
            float height = _topBanner.SizeDelta.Y;
            foreach (GameObject panel in _tokensPanels)
            {
                if (panel == null) continue;
                Vector3 p = panel.Transform.LocalPosition;
                panel.Transform.LocalPosition = sign > 0f ? new Vector3(p.X, p.Y + height, 0f) : new Vector3(p.X, p.Y - height, p.Z);
            }
        }
    }
}
