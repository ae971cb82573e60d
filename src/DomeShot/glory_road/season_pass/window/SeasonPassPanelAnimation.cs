/*
 * Plays the opening of a panel in two sequences, held in turn by one field. PlayAnimation rewinds
 * the panel to its locked look and waits, then Open runs scale, rise and fade side by side, and
 * PutLockAway clears up at the end. It has to start after SeasonPassPanel.ChangePanelState, which
 * would otherwise overwrite the rewound look.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace gloryRoad.seasonPass
{
    /// <summary>A level reached since the last visit: the lock fades, the reward rises and its claim button grows in.</summary>
    public sealed class SeasonPassPanelAnimation : Behaviour
    {
        public const float START_DELAY = 0.55f;

        public Vector2 _openedPosition;
        public Vector2 _closePosition;
        public RectTransform _rewardPanelTransform;
        public Transform _buttonTransform;
        public CanvasGroup _lockCanvasGroup;
        public float _animationDuration = 0.45f;
        public Ease _panelEase = Ease.OutBack;
        public Ease _buttonEase = Ease.OutBack;
        public float _finalYPos;

        private Sequence running;

        public bool IsPlaying => running != null && running.IsActive;

        public void PlayAnimation()
        {
            // Stops an earlier run in either stage, so that two sequences do not move the same
            // objects.
            running?.Kill();
            if (_rewardPanelTransform != null) _rewardPanelTransform.AnchoredPosition = _closePosition;
            if (_buttonTransform != null)
            {
                _buttonTransform.LocalScale = Vector3.Zero;
                _buttonTransform.GameObject.SetActive(false);
            }
            if (_lockCanvasGroup != null)
            {
                _lockCanvasGroup.GameObject.SetActive(true);
                _lockCanvasGroup.Alpha = 1f;
            }
            // With the default duration the whole show lasts 0.55 + 0.45 = 1 second.
            running = Tweens.Sequence().AppendInterval(START_DELAY).AppendCallback(Open).SetLink(GameObject);
        }

        private void Open()
        {
            Sequence open = Tweens.Sequence();
            if (_buttonTransform != null)
            {
                // PlayAnimation left the scale at zero, so the button appears without a jump.
                _buttonTransform.GameObject.SetActive(true);
                open.Join(_buttonTransform.TweenScale(1f, _animationDuration).SetEase(_buttonEase));
            }
            if (_rewardPanelTransform != null) open.Join(_rewardPanelTransform.TweenAnchoredPositionY(_finalYPos, _animationDuration).SetEase(_panelEase));
            if (_lockCanvasGroup != null) open.Join(_lockCanvasGroup.TweenFade(0f, _animationDuration));
            running = open.OnComplete(PutLockAway).SetLink(GameObject);
        }

        private void PutLockAway()
        {
            if (_lockCanvasGroup == null) return;
            _lockCanvasGroup.GameObject.SetActive(false);
            // Opaque again while hidden, so the lock can be seen when it is next switched on.
            _lockCanvasGroup.Alpha = 1f;
        }

        protected internal override void OnDestroy() => running?.Kill();
    }
}
