using configs.Constants;
using System.Numerics;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;

namespace combat.fatality
{
    /// <summary>The fatality-point bar: "n/max" and a fill that is full at the maximum and above it.</summary>
    public sealed class FatalityPointsVisual : Behaviour
    {
        public const string POINTS_FORMAT = "{0}/{1}";

        public RectTransform _progressBarRect;
        public Text _pointsText;

        private Vector2 _startProgressBarSizeDelta;
        private FatalityPoints _fatalityPoints;
        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            _fatalityPoints = new FatalityPoints(GetData.IsInitialized ? GetData.Get<FatalityData>() : null, SavedDataSettings.FatalityPointsMaxAmount);
            subs.On(FatalityEvents.FATALITY_POINTS_ADD, Refresh)
                .On<bool>(FatalityEvents.FATALITY_POINTS_REMOVE, _ => Refresh());
        }

        protected internal override void OnEnable() => Refresh();

        protected internal override void OnDestroy() => subs.Clear();

        public void UpdateVisualImmediately(bool changeInFrontOfAnimation) => Refresh();

        private void Refresh()
        {
            // The full size is taken on the first update: the bar is wired after the widget wakes.
            if (_startProgressBarSizeDelta == Vector2.Zero && _progressBarRect != null) _startProgressBarSizeDelta = _progressBarRect.SizeDelta;
            int points = _fatalityPoints.GetPoints(), max = _fatalityPoints.GetMaxPoints();
            if (_pointsText != null) _pointsText.Value = string.Format(POINTS_FORMAT, points, max);
            if (_progressBarRect != null)
                _progressBarRect.SizeDelta = new Vector2(_startProgressBarSizeDelta.X * Math.Clamp(points / (float)max, 0f, 1f), _startProgressBarSizeDelta.Y);
        }
    }
}
