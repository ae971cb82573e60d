/*
 * Shows how far the player is through the current level and which levels are behind them.
 * SeasonPassVisualController calls UpdateVisual, which reads the points and level from the config
 * and gives each pip its state; no progress is stored here, so a call redraws from scratch. The
 * same controller asks GetCurrentPanelRect which pip to scroll to.
 */
using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.ui;

namespace gloryRoad.seasonPass
{
    /// <summary>The bar of the level being filled, with one numbered pip per level along the ladder.</summary>
    public sealed class ProgressPanel : Behaviour
    {
        public RectTransform _fillBar;
        public Text _progressText;
        public List<PositionPanel> _positionPanels = new();

        public void UpdateVisual(SeasonPassConfig config)
        {
            int max = config.GetMaxPointsOnCurrentLevel();
            int points = config.GetPointsOnCurrentLevel(false);
            // A maximum of zero or less gives an empty bar instead of a division by zero; 30 of
            // 120 points gives 0.25.
            float ratio = max <= 0 ? 0f : Math.Clamp((float)points / max, 0f, 1f);
            if (_fillBar != null)
            {
                Vector3 scale = _fillBar.LocalScale;
                _fillBar.LocalScale = new Vector3(ratio, scale.Y, scale.Z);
            }
            if (_progressText != null) _progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", points, max);
            int level = config.GetCurrentLevel();
            // At level 3 pips 0 to 2 turn gold, numbered 1 to 3.
            for (int i = 0; i < _positionPanels.Count; i++) _positionPanels[i].Show(i < level, i + 1);
        }

        /// <summary>
        /// Index level is the first pip not yet reached; at the top level the clamp falls back to
        /// the last one.
        /// </summary>
        public RectTransform GetCurrentPanelRect(int level) =>
            _positionPanels.Count == 0 ? null : (RectTransform)_positionPanels[Math.Clamp(level, 0, _positionPanels.Count - 1)].Transform;
    }

    /// <summary>A level's pip: its number, gold once the level is reached.</summary>
    public sealed class PositionPanel : Behaviour
    {
        public Image _statusImg;
        public Text _levelNumber;

        public bool IsReached => _statusImg != null && _statusImg.GameObject.ActiveSelf;

        public void Show(bool reached, int number)
        {
            _statusImg?.GameObject.SetActive(reached);
            if (_levelNumber != null) _levelNumber.Value = number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
