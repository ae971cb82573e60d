using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace bots.find_opponent
{
    /// <summary>Moves an element of the screen from where it was built to its place, and back at once on a rewind.</summary>
    public class TweenMoveAnimation : Behaviour
    {
        public Transform _tweenTarget;
        public Transform _endValue;
        public float _duration;
        public Ease _ease = Ease.OutBack;
        public Vector3 _startPosition;
        public bool _setStartPosition;
        protected Tween _moveTween;

        public virtual void Tween() => MoveAnimation();

        public virtual void RewindImmediately() => RewindMoveAnimationImmediately();

        public virtual void MoveAnimation()
        {
            TrySaveStartPosition();
            _moveTween?.Kill();
            _moveTween = _tweenTarget.TweenLocalPosition(_endValue.LocalPosition, _duration).SetEase(_ease);
        }

        public virtual void TrySaveStartPosition()
        {
            if (_setStartPosition || _tweenTarget == null) return;
            _startPosition = _tweenTarget.LocalPosition;
            _setStartPosition = true;
        }

        public virtual void RewindMoveAnimationImmediately()
        {
            _moveTween?.Kill();
            _moveTween = null;
            if (_setStartPosition && _tweenTarget != null) _tweenTarget.LocalPosition = _startPosition;
        }

        protected internal override void OnDestroy() => _moveTween?.Kill();
    }

    /// <summary>
    /// An avatar's fly-in: it slides to its place while a dark shadow copy shakes behind it, and flickers as it lands.
    /// </summary>
    public sealed class TweenMoveAnimationForAvatarInOpponentDialog : TweenMoveAnimation
    {
        public const float FADE_START = 0.35f;
        public const float SHAKE_STEP = 0.2f;
        public const float FLICKER_STEP = 0.04f;
        public const float SHADOW_FADE = 0.5f;
        public static readonly float[] FlickerFades = { 0.3f, 0.6f, 0.7f, 0.3f, 0.8f, 0.4f, 0.6f, 0.5f, 0.4f };

        public Transform _secondTweenTarget;
        public float _multiplierShadowPlayer;
        public float _xOffset;
        public AvatarGraphic _skeleton;
        public AvatarGraphic _skeletonShadow;
        public Vector3 _secondStartPosition;
        public Sequence _moveSequence;
        public Sequence _fadeSequence;
        public Sequence _shadowSequence;
        private float _fade;

        public float Fade => _fade;

        protected internal override void OnEnable() => _secondTweenTarget?.GameObject.SetActive(true);

        public override void TrySaveStartPosition()
        {
            if (_setStartPosition) return;
            base.TrySaveStartPosition();
            if (_secondTweenTarget != null) _secondStartPosition = _secondTweenTarget.LocalPosition;
        }

        public override void MoveAnimation()
        {
            TrySaveStartPosition();
            KillSequences();
            _secondTweenTarget?.GameObject.SetActive(true);
            _moveSequence = Tweens.Sequence()
                .Append(_tweenTarget.TweenLocalPosition(_endValue.LocalPosition, _duration).SetEase(_ease))
                .InsertCallback(_duration * _multiplierShadowPlayer, StartShadowShake)
                .InsertCallback(FADE_START, StartFlicker);
        }

        public override void RewindMoveAnimationImmediately()
        {
            KillSequences();
            _secondTweenTarget?.GameObject.SetActive(true);
            if (_setStartPosition)
            {
                _tweenTarget.LocalPosition = _startPosition;
                if (_secondTweenTarget != null) _secondTweenTarget.LocalPosition = _secondStartPosition;
            }
            ApplyFade(0f);
            _secondTweenTarget?.GameObject.SetActive(false);
        }

        private void StartShadowShake()
        {
            if (_secondTweenTarget == null) return;
            _secondTweenTarget.LocalPosition = _tweenTarget.LocalPosition;
            float x = _secondTweenTarget.LocalPosition.X;
            _shadowSequence = Tweens.Sequence()
                .Append(_secondTweenTarget.TweenLocalPositionX(x + _xOffset, SHAKE_STEP).SetEase(Ease.InBounce))
                .Append(_secondTweenTarget.TweenLocalPositionX(x - _xOffset, SHAKE_STEP).SetEase(Ease.OutBounce))
                .Append(_secondTweenTarget.TweenLocalPositionX(x + _xOffset, SHAKE_STEP).SetEase(Ease.InBounce))
                .Append(_secondTweenTarget.TweenLocalPositionX(x - _xOffset, SHAKE_STEP).SetEase(Ease.OutBounce))
                .AppendCallback(EndShadowShake);
        }

        private void EndShadowShake()
        {
            if (_skeletonShadow != null)
            {
                _skeletonShadow.BaseColor = Color.White.WithAlpha(0.4f);
                _skeletonShadow.Enabled = false;
            }
            _secondTweenTarget?.GameObject.SetActive(false);
        }

        private void StartFlicker()
        {
            if (_skeletonShadow != null) _skeletonShadow.Enabled = true;
            ApplyFade(0.5f);
            _fadeSequence = Tweens.Sequence();
            for (int i = 0; i < FlickerFades.Length; i++)
                _fadeSequence.Append(Tweens.To(GetFade, ApplyFade, FlickerFades[i], FLICKER_STEP));
            _fadeSequence.AppendCallback(ClearFade);
        }

        private float GetFade() => _fade;

        private void ClearFade() => ApplyFade(0f);

        /// <summary>The avatar takes the fade, its shadow half of it; both are redrawn with it.</summary>
        public void ApplyFade(float value)
        {
            _fade = value;
            if (_skeleton != null) _skeleton.TextureFade = value;
            if (_skeletonShadow != null)
            {
                _skeletonShadow.TextureFade = value * SHADOW_FADE;
                bool shadowOn = _skeletonShadow.Enabled;
                _skeletonShadow.Enabled = false;
                _skeletonShadow.Enabled = shadowOn;
            }
        }

        private void KillSequences()
        {
            _moveSequence?.Kill();
            _fadeSequence?.Kill();
            _shadowSequence?.Kill();
            _moveSequence = _fadeSequence = _shadowSequence = null;
        }

        protected internal override void OnDestroy() => KillSequences();
    }

    /// <summary>
    /// A name label's flight: squashed, it moves to its place, grows back to size with a flash and swings in along a
    /// curve. The opponent's label waits for the end of the search.
    /// </summary>
    public sealed class TweenNameAnimation : TweenMoveAnimation
    {
        public const int PATH_RESOLUTION = 10;

        public Vector2 _scaleForAnimation;
        public Transform _secondPoint;
        public Transform _thirdPoint;
        public float _multiplierForTimer;
        public float _multiplierForScaledTimer;
        public float _multiplierForScaleDuration;
        public float _multiplierForPathDuration;
        public Ease _easeForPath;
        public bool _isEnemy;
        public PathType _pathType;
        public Sequence _pathSequence;
        public Tween _tweenScaledInPath;
        public Tween _tweenPath;
        private readonly Subscriptions _subs = new();

        protected internal override void OnDestroy()
        {
            _subs.Clear();
            KillAll();
        }

        public override void MoveAnimation()
        {
            TrySaveStartPosition();
            if (!_isEnemy)
            {
                Play();
                return;
            }
            if (!_subs.IsListening) _subs.On(ClassEvents.FIND_OPPONENT_ANIMATION_END, OnSearchEnd);
        }

        private void OnSearchEnd()
        {
            EventManager.Invoke(GameEvents.VS_COMPLETE_SOUND);
            Play();
        }

        public void Play()
        {
            KillAll();
            float d = _duration;
            _tweenTarget.LocalScale = new Vector3(_scaleForAnimation.X, _scaleForAnimation.Y, 0f);
            Vector3[] path = { _secondPoint.Position, _thirdPoint.Position, _endValue.Position };
            _pathSequence = Tweens.Sequence().Append(_tweenTarget.TweenPosition(_endValue.Position, d).SetEase(_ease));
            _tweenScaledInPath = _tweenTarget.TweenScale(Vector3.One, d * _multiplierForScaleDuration).SetEase(Flash)
                .SetDelay(d * _multiplierForScaledTimer);
            _tweenPath = _tweenTarget.TweenPath(path, d * _multiplierForPathDuration, _pathType).SetEase(_easeForPath)
                .SetDelay(d * _multiplierForTimer);
        }

        /// <summary>Overshoots and settles in quick beats, like a flashbulb.</summary>
        private static float Flash(float t) => 1f - MathF.Cos(t * MathF.PI * 3.5f) * (1f - t) * (1f - t);

        public override void RewindMoveAnimationImmediately()
        {
            KillAll();
            if (_setStartPosition) _tweenTarget.LocalPosition = _startPosition;
        }

        private void KillAll()
        {
            _pathSequence?.Kill();
            _tweenScaledInPath?.Kill();
            _tweenPath?.Kill();
            _moveTween?.Kill();
        }
    }

    /// <summary>Flies the screen's elements in each time it opens and puts them back when it closes.</summary>
    public sealed class FindOpponentTweenAnimationController : Behaviour
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();
        public readonly List<TweenMoveAnimation> _moveAnimations = new();

        protected internal override void OnEnable()
        {
            if (FindOpponentDialog.Preload) return;
            for (int i = 0; i < _moveAnimations.Count; i++) _moveAnimations[i].TrySaveStartPosition();
            StartCoroutine(PlayAtFrameEnd());
        }

        protected internal override void OnDisable()
        {
            if (FindOpponentDialog.Preload) return;
            for (int i = 0; i < _moveAnimations.Count; i++) _moveAnimations[i].RewindMoveAnimationImmediately();
        }

        private IEnumerator PlayAtFrameEnd()
        {
            yield return EndOfFrame;
            for (int i = 0; i < _moveAnimations.Count; i++) _moveAnimations[i].MoveAnimation();
        }
    }
}
