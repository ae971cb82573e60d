/*
 * Drives the width of the trophy bar and the marker at its end from the totals in GloryRoadState.
 * Setup has to run before any sizing, since it records the slot width that each width calculation
 * takes. SetSizeFor places bar and marker at once, while TweenProgressBar grows the bar and then
 * chains marker and hand-over through completion callbacks. The three tween fields hold the stages
 * of that chain, so a new sizing, a new growth or destruction can stop it at any stage.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace gloryRoad
{
    /// <summary>The trophy bar under the slots: it grows to the trophy total, then its trophy marker pops up.</summary>
    public sealed class ProgressBar : Behaviour
    {
        public const float MARKER_DURATION = 1f;
        public const float OPEN_DELAY = 0.1f;

        public RectTransform _barBordersRect;
        public float _barInitialWidth;
        public RectTransform _progressBarImageRect;
        public RectTransform _trophyBarRect;
        public Text _trophyAmount;
        private Tween _barTween, _markerTween, _openTween;

        public RectTransform TrophyBarRect => _trophyBarRect;

        /// <summary>Takes the frame's width as one slot and stretches the frame to the road's length.</summary>
        public void Setup()
        {
            if (_barBordersRect == null) return;
            // The slot width has to be read before the next line overwrites it with the stretched
            // one, so Setup is meant to run once per frame object.
            _barInitialWidth = _barBordersRect.SizeDelta.X;
            _barBordersRect.SizeDelta = ProgressBarCalculator.ReturnBarWidth(GloryRoadState.SlotCount, _barInitialWidth, _barBordersRect);
        }

        protected internal override void OnEnable()
        {
            // Zero scale keeps the marker hidden until the growth's second stage scales it to one;
            // PlaceMarker only moves it and does not reveal it.
            if (_trophyBarRect != null) _trophyBarRect.LocalScale = Vector3.Zero;
            if (_trophyAmount != null) _trophyAmount.Value = GloryRoadState.Total.ToString();
        }

        public void SetProgressBarRectDeltaSize() => SetSizeFor(GloryRoadState.Total);

        public void SetOldProgressBarDeltaSize() => SetSizeFor(GloryRoadState.OldTrophies);

        public void TweenProgressBar(Button backButton, Action onRewardOpen)
        {
            // Ends a chain still under way, so that two tweens never write the same bar width.
            StopAllAnimations();
            (Vector2 size, int duration) = ProgressBarCalculator.ForRoad().CalculateTweenForProgressBar(GloryRoadState.SlotCount, _barInitialWidth, _progressBarImageRect, GloryRoadState.Total);
            _barTween = _progressBarImageRect.TweenSizeDelta(size, duration).OnComplete(() =>
            {
                // PlaceMarker reads the bar's current width, so it waits until the growth has
                // reached its final size.
                PlaceMarker();
                if (_trophyAmount != null) _trophyAmount.Value = GloryRoadState.Total.ToString();
                // Without a marker a plain delay of the same length stands in, so AfterGrowth
                // still runs, and at the same moment.
                _markerTween = _trophyBarRect != null
                    ? _trophyBarRect.TweenScale(Vector3.One, MARKER_DURATION).OnComplete(() => AfterGrowth(backButton, onRewardOpen))
                    : Tweens.DelayedCall(MARKER_DURATION, () => AfterGrowth(backButton, onRewardOpen));
            });
        }

        public void StopAllAnimations()
        {
            _barTween?.Kill();
            _markerTween?.Kill();
            _openTween?.Kill();
            _barTween = _markerTween = _openTween = null;
        }

        protected internal override void OnDestroy() => StopAllAnimations();

        private void AfterGrowth(Button backButton, Action onRewardOpen)
        {
            if (onRewardOpen != null)
            {
                _openTween = Tweens.DelayedCall(OPEN_DELAY, () =>
                {
                    onRewardOpen();
                    ContentScroller.EnableBackButton(backButton);
                });
                // The reward path ends here: scrolling, the tutorial and the info button are left
                // alone when a reward is about to open.
                return;
            }
            ContentScroller.ToggleHorizontalScrolling(true);
            // A first-run road that opened no reward dialog starts its tutorial here, once the bar has shown the trophies.
            if (TutorialGloryRoad.NeedToShowGloryRoadTutorial() && core.Dialogs.DialogPreloading.AllAssetsLoaded)
            {
                EventManager.Invoke(TutorialEvents.RUN_GLORY_ROAD_TUTORIAL);
                return;
            }
            if (!GloryRoadDialog.IsRewardScrolling && GloryRoadState.TutorialComplete)
                EventManager<bool>.Invoke(GloryRoadEvents.CHANGE_INFO_BUTTON_ENABLED, true);
        }

        private void SetSizeFor(int trophies)
        {
            if (_progressBarImageRect == null) return;
            // A tween left running would overwrite the width set below on its next step.
            StopAllAnimations();
            (Vector2 size, _) = ProgressBarCalculator.ForRoad().CalculateTweenForProgressBar(GloryRoadState.SlotCount, _barInitialWidth, _progressBarImageRect, trophies);
            _progressBarImageRect.SizeDelta = size;
            PlaceMarker();
        }

        /// <summary>
        /// Puts the marker at the bar's end and keeps its height: a bar at x 20 that is 300 wide
        /// gives x 320.
        /// </summary>
        private void PlaceMarker()
        {
            if (_trophyBarRect == null || _progressBarImageRect == null) return;
            _trophyBarRect.AnchoredPosition = new Vector2(_progressBarImageRect.AnchoredPosition.X + _progressBarImageRect.SizeDelta.X, _trophyBarRect.AnchoredPosition.Y);
        }
    }
}
