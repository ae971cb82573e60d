using platform.engine;
using platform.tween;
using platform.ui;

namespace daily.tasks
{
    /// <summary>
    /// The countdown's clock: on showing, its parts fade in from faint while both hands turn, the minute hand once
    /// per <see cref="_clockDuration"/> and the hour hand at half that pace, for as long as it is shown.
    /// </summary>
    public sealed class ClockAnimation : Behaviour
    {
        public const float ALPHA_ANIMATION = 0.2f;
        public const float ALPHA_ANIMATION_END = 1f;
        public const float ROTATE_OFFSET = 360f;
        public const int HOUR_HAND = 1;
        public const int MINUTE_HAND = 2;

        public GameObject _clock;
        public List<Image> _clockParts = new();
        public float _clockDuration = 2f;
        public Color _colorClock = Color.White;

        private Sequence sequence;
        private Tween hourTurn, minuteTurn;
        private Action startHands;

        public bool IsTurning => hourTurn != null || minuteTurn != null;

        protected internal override void Awake()
        {
            startHands = StartHands;
        }

        protected internal override void OnEnable()
        {
            foreach (Image part in _clockParts) if (part != null) part.Color = _colorClock;
            if (!GameObject.ActiveInHierarchy) return;
            foreach (Image part in _clockParts) if (part != null) part.Color = _colorClock.WithAlpha(ALPHA_ANIMATION);
            if (_clock != null && !_clock.ActiveSelf) _clock.SetActive(true);
            Stop();
            sequence = Tweens.Sequence();
            foreach (Image part in _clockParts)
                if (part != null) sequence.Join(part.TweenFade(ALPHA_ANIMATION_END, _clockDuration).SetEase(Ease.Linear));
            sequence.OnStart(startHands);
        }

        protected internal override void OnDisable() => Stop();

        private void StartHands()
        {
            Turn(HOUR_HAND, 2f * _clockDuration, ref hourTurn);
            Turn(MINUTE_HAND, _clockDuration, ref minuteTurn);
        }

        // One endless tween turns the hand a full turn after another for as long as the clock shows.
        private void Turn(int index, float seconds, ref Tween running)
        {
            running = null;
            if (!IsActiveAndEnabled || index >= _clockParts.Count || _clockParts[index] == null) return;
            Transform hand = _clockParts[index].Transform;
            running = hand.TweenLocalRotation(hand.LocalRotation - ROTATE_OFFSET, seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }

        private void Stop()
        {
            sequence?.Kill();
            hourTurn?.Kill();
            minuteTurn?.Kill();
            sequence = null;
            hourTurn = minuteTurn = null;
        }
    }
}
