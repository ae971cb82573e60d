using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace progression
{
    /// <summary>
    /// A character's power-point bar: the fill is the bar's horizontal scale (points over the next level's
    /// target), the text "points/target", and at the top level a look of its own. With a reward set it fills from
    /// the points before the reward to the points after.
    /// </summary>
    public sealed class PowerPointVisual : Behaviour
    {
        public const string POINTS_FORMAT = "{0}/{1}";
        public const string MAX_LEVEL_TEXT = "MAX";
        public const float FILL_TIME = 1.2f;

        public Transform _progressBar;
        public Text _pointsText;
        public Image _icon;
        public string[] _icons = { "icon/power_points" };
        public GameObject _maxLevelLook;

        public bool isAnimateProgressBar;
        public int rewardPowerPoint;

        private Tween _fill;

        /// <summary>The bar's scale: x is the filled share, up to 1.</summary>
        public Vector3 SetProgressBarScale(int points, int target)
        {
            float share = target <= 0 ? 1f : Math.Clamp(points / (float)target, 0f, 1f);
            return new Vector3(share, 1f, 0f);
        }

        public void SetIcon(int index)
        {
            if (_icon != null && _icons != null && index >= 0 && index < _icons.Length) _icon.SpriteId = _icons[index];
        }

        public void SetupVisualForMaxLevel()
        {
            StopFill();
            if (_progressBar != null) _progressBar.LocalScale = Vector3.One;
            if (_pointsText != null) _pointsText.Value = MAX_LEVEL_TEXT;
            _maxLevelLook?.SetActive(true);
        }

        /// <summary>Draws points against target; with the animation on, fills over the last <see cref="rewardPowerPoint"/> of them.</summary>
        public void Show(int points, int target)
        {
            StopFill();
            _maxLevelLook?.SetActive(false);
            if (!isAnimateProgressBar || rewardPowerPoint <= 0)
            {
                Draw(points, target);
                return;
            }
            int from = Math.Max(0, points - rewardPowerPoint);
            Draw(from, target);
            int shown = from;
            _fill = Tweens.To(() => (float)shown, v =>
            {
                shown = (int)MathF.Round(v);
                Draw(shown, target);
            }, points, FILL_TIME).SetEase(Ease.OutCubic);
        }

        public bool IsFilling => _fill != null && _fill.IsActive && !_fill.IsComplete;

        /// <summary>The bar has reached the points it was last shown with.</summary>
        public bool IsAnimationPowerPointComplete => !IsFilling;

        /// <summary>The next show draws its points at once.</summary>
        public void SkipAnimationPowerPoint()
        {
            isAnimateProgressBar = false;
            _fill?.Complete();
            StopFill();
        }

        /// <summary>Stops a fill where it starts: the bar shows the points from before the reward.</summary>
        public void HoldAtStart() => StopFill();

        protected internal override void OnDestroy() => StopFill();

        private void Draw(int points, int target)
        {
            if (_progressBar != null) _progressBar.LocalScale = SetProgressBarScale(points, target) with { Z = 1f };
            if (_pointsText != null) _pointsText.Value = string.Format(CultureInfo.InvariantCulture, POINTS_FORMAT, points, target);
        }

        private void StopFill()
        {
            _fill?.Kill();
            _fill = null;
        }
    }
}
