using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.widgets
{
    public delegate void ButtonAnimationEnd();

    /// <summary>
    /// The press animation of a button: it shrinks while the finger is on it and springs back on release, with
    /// the click sound. A press that slides off the button before it is lifted still clicks, unless another
    /// animated button was pressed meanwhile.
    /// </summary>
    public class ButtonClickScaleAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public event ButtonAnimationEnd ClickAnimationStart;
        public event ButtonAnimationEnd ClickAnimationEnd;

        public float _firstPartScale = 0.9f;
        public float _firstPartTime = 0.1f;
        public float _secondPartScale = 1f;
        public float _secondPartTime = 0.1f;
        public bool _playSound = true;

        protected Vector3 _startScale = Vector3.One;
        protected Vector3 _firstPartScaleValue;
        protected Vector3 _secondPartScaleValue;
        protected bool _isPointerDown;
        protected Button _button;
        protected bool _isPointerOnButton;
        protected bool _isCurrentActual;

        // Both stages are made once and replayed: a button is pressed again and again, and a steady frame makes nothing.
        private ValueTween<Vector3> pressTween, releaseTween;
        private Transform pressTarget, releaseTarget;
        private Action clickSound;
        private readonly Subscriptions subs = new();
        private Action secondPart;
        private Action raiseEnd;
        private Action<Button> anyButtonDown;

        public Vector3 StartScale => _startScale;

        protected internal override void Awake()
        {
            _button = GameObject.GetComponent<Button>();
            clickSound = PlayClickSound;
            secondPart = SecondPart;
            raiseEnd = RaiseClickAnimationEnd;
            _button?.OnClick.AddListener(clickSound);
            InitStartScale();
        }

        protected virtual void InitStartScale()
        {
            Vector3 scale = Transform.LocalScale;
            _startScale = scale.LengthSquared() < 1e-10f ? Vector3.One : scale;
        }

        protected internal override void OnEnable()
        {
            // Undoes an animation cut off by a disable.
            Transform.LocalScale = _startScale;
            // The listener is made once: buttons are switched on and off with every screen they sit on.
            subs.On(InputInteractionsEvents.ON_BUTTON_DOWN, anyButtonDown ??= OnAnyButtonDown);
        }

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnDestroy()
        {
            _button?.OnClick.RemoveListener(clickSound);
            pressTween?.Kill();
            releaseTween?.Kill();
        }

        public void SetStartScale(Vector3 scale) => _startScale = scale;

        public void UpdateScaleValue()
        {
            _firstPartScaleValue = _startScale * _firstPartScale;
            _secondPartScaleValue = _startScale * _secondPartScale;
        }

        public void ChangeActualState(bool isActual) => _isCurrentActual = isActual;

        public virtual void OnPointerDown(PointerEventData eventData)
        {
            _isPointerDown = true;
            PlayAnimation();
            _isCurrentActual = true;
            EventManager<Button>.Invoke(InputInteractionsEvents.ON_BUTTON_DOWN, _button);
        }

        public virtual void OnPointerUp(PointerEventData eventData)
        {
            _isPointerDown = false;
            SecondPart();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, true);
            // A release over the button is clicked by the button itself.
            if (!_isPointerOnButton && _button.IsAlive() && _isCurrentActual && _button.IsActiveAndEnabled && _button.IsInteractable())
                _button.OnClick.Invoke();
        }

        public virtual void OnPointerEnter(PointerEventData eventData) => _isPointerOnButton = true;

        public virtual void OnPointerExit(PointerEventData eventData) => _isPointerOnButton = false;

        public virtual void PlayAnimation()
        {
            ClickAnimationStart?.Invoke();
            UpdateScaleValue();
            PlayPress();
        }

        /// <summary>The press stage to the pressed scale; at its end the release stage follows if the finger is up.</summary>
        protected void PlayPress()
        {
            releaseTween?.Pause();
            Transform target = AnimatedTransform;
            if (pressTween != null && pressTarget == target && pressTween.Replay(_firstPartScaleValue, _firstPartTime)) return;
            pressTween?.Kill();
            pressTarget = target;
            pressTween = target.TweenScale(_firstPartScaleValue, _firstPartTime).SetAutoKill(false).OnComplete(secondPart);
        }

        /// <summary>The release stage to the resting scale times the release factor; <paramref name="raiseEndEvent"/> raises the end event after it.</summary>
        protected void PlayRelease(bool raiseEndEvent)
        {
            Transform target = AnimatedTransform;
            if (releaseTween != null && releaseTarget == target && releaseTween.Replay(_secondPartScaleValue, _secondPartTime)) return;
            releaseTween?.Kill();
            releaseTarget = target;
            releaseTween = target.TweenScale(_secondPartScaleValue, _secondPartTime).SetAutoKill(false);
            if (raiseEndEvent) releaseTween.OnComplete(raiseEnd);
        }

        /// <summary>
        /// The release stage: to the resting scale times the release factor. A release that cuts the press stage
        /// short ends that stage, so one tap raises the end event once.
        /// </summary>
        public virtual void SecondPart()
        {
            if (_isPointerDown) return;
            StopPressTween();
            PlayRelease(true);
        }

        /// <summary>What the animation moves: the button itself here.</summary>
        protected virtual Transform AnimatedTransform => Transform;

        // Paused, not killed, so it can be replayed; a paused stage raises nothing at its end.
        protected void StopPressTween()
        {
            if (pressTween != null && pressTween.IsPlaying) pressTween.Pause();
        }

        protected virtual void RaiseClickAnimationEnd() => ClickAnimationEnd?.Invoke();

        private void OnAnyButtonDown(Button pressed)
        {
            if (pressed != _button) _isCurrentActual = false;
        }

        private void PlayClickSound()
        {
            if (_playSound) EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
        }
    }

    /// <summary>The same press animation played on a separate token panel instead of the button.</summary>
    public sealed class TokenPanelClickScaleAnimation : ButtonClickScaleAnimation
    {
        public Transform _tokenPanel;

        protected override void InitStartScale()
        {
            if (_tokenPanel != null) _startScale = _tokenPanel.LocalScale;
        }

        /// <summary>Sets the panel and takes its resting scale from it.</summary>
        public void SetTokenPanel(Transform panel)
        {
            _tokenPanel = panel;
            InitStartScale();
        }

        protected override Transform AnimatedTransform => _tokenPanel ?? Transform;

        public override void PlayAnimation()
        {
            UpdateScaleValue();
            PlayPress();
        }

        public override void SecondPart()
        {
            if (_isPointerDown) return;
            StopPressTween();
            PlayRelease(false);
        }
    }
}
