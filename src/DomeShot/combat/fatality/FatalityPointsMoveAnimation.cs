/*
 * Plays the loss of a fatality point and closes the bar. While enabled it listens for
 * FATALITY_POINTS_REMOVE, and the handler passes the news on as FATALITY_POINTS_VISUAL_UPDATE
 * before it starts the rise and fade. The end of that sequence hides the moved object and then the
 * bar. Disabling the component drops the subscription and kills a running sequence.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace combat.fatality
{
    /// <summary>The spent point: a "-1" rises off the fatality bar and fades, then the bar closes.</summary>
    public sealed class FatalityPointsMoveAnimation : Behaviour
    {
        public const float ANIMATION_DURATION_VALUE = 0.5f;
        public const float ANIMATION_DELAY_VALUE = 0.3f;

        public FatalityPointsVisual _fatalityPointsVisual;
        public GameObject _fatalityBar;
        public Transform _startTransform;
        public Transform _endTransform;
        public Transform _objectToMoveTransform;
        public CanvasGroup _textAlpha;
        /// <summary>
        /// With false the handler returns after raising the update event, so no sequence is built
        /// and none closes the bar.
        /// </summary>
        public bool _mustPlayRemoveAnimation = true;

        private Sequence _sequence;
        private readonly Subscriptions subs = new();

        public bool IsPlaying => _sequence != null && _sequence.IsActive && !_sequence.IsComplete;

        protected internal override void OnEnable() => subs.On<bool>(FatalityEvents.FATALITY_POINTS_REMOVE, OnPointsRemove);

        protected internal override void OnDisable()
        {
            subs.Clear();
            _sequence?.Kill();
            _sequence = null;
        }

        private void OnPointsRemove(bool needAnimation)
        {
            // Nothing was spent (the winner is at the top level): the bar goes at once.
            if (!needAnimation) HideBar();
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE);
            if (!_mustPlayRemoveAnimation || _objectToMoveTransform == null) return;
            _fatalityPointsVisual?.UpdateVisualImmediately(true);
            _sequence?.Kill();
            _objectToMoveTransform.GameObject.SetActive(true);
            if (_startTransform != null) _objectToMoveTransform.Position = _startTransform.Position;
            // Without an end transform the target is the object's own height, read after it was
            // placed at the start, so it only fades. The value is a local Y, so the end transform
            // should share the object's parent.
            float endY = _endTransform != null ? _endTransform.LocalPosition.Y : _objectToMoveTransform.LocalPosition.Y;
            Sequence s = Tweens.Sequence().Append(_objectToMoveTransform.TweenLocalPositionY(endY, ANIMATION_DURATION_VALUE).SetEase(Ease.OutQuad));
            if (_textAlpha != null)
            {
                // The previous run faded it to 0, so it has to be made visible again.
                _textAlpha.Alpha = 1f;
                // The fade starts at 0.3 s and lasts 0.5 s, so it ends at 0.8 s, after the rise is
                // over at 0.5 s. The closing callback waits for the later of the two.
                s.Join(_textAlpha.TweenFade(0f, ANIMATION_DURATION_VALUE).SetDelay(ANIMATION_DELAY_VALUE));
            }
            s.AppendCallback(() =>
            {
                _objectToMoveTransform.GameObject.SetActive(false);
                HideBar();
            });
            _sequence = s;
        }

        /// <summary>
        /// An assigned bar object wins over the visual's own object; with neither set nothing
        /// happens.
        /// </summary>
        private void HideBar() => (_fatalityBar ?? _fatalityPointsVisual?.GameObject)?.SetActive(false);
    }
}
