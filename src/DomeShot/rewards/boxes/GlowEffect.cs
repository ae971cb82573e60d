using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>The glow, the light burst and the white flash behind a card's icon.</summary>
    public sealed class GlowEffect : Behaviour
    {
        public GameObject _glowEffect;
        public Image _glowParticle;
        public Transform _glowEndPoint;
        public float _durationGlowEffect = 0.4f;
        public Image _backEffect;
        public float _durationBackEffect = 0.2f;
        public Image _whiteEffect;
        public Vector3 _defaultPositionParticle;

        private Tween particleFlight, whiteFade;
        private Sequence back;

        protected internal override void Awake()
        {
            if (_glowParticle != null) _defaultPositionParticle = _glowParticle.Transform.LocalPosition;
        }

        protected internal override void OnDisable()
        {
            SwitchGlow(false);
            back?.Kill();
            back = null;
            if (_backEffect == null) return;
            _backEffect.Transform.LocalScale = Vector3.Zero;
            _backEffect.Color = Color.White;
        }

        public void SwitchGlow(bool active)
        {
            if (_glowEffect == null) return;
            _whiteEffect?.GameObject.SetActive(active);
            _glowEffect.SetActive(active);
        }

        public void PlayBackEffect()
        {
            if (_backEffect == null) return;
            back?.Kill();
            _backEffect.Transform.LocalScale = Vector3.Zero;
            _backEffect.Color = Color.White;
            back = Tweens.Sequence()
                .Append(_backEffect.Transform.TweenScale(5f, _durationBackEffect))
                .Append(_backEffect.TweenFade(0f, 2f * _durationBackEffect));
        }

        public void WhiteEffectFadeTween(float duration)
        {
            if (_whiteEffect == null) return;
            whiteFade?.Kill();
            _whiteEffect.Color = Color.White;
            whiteFade = _whiteEffect.TweenFade(0f, duration);
        }

        public void PlayGlowEffect()
        {
            if (_glowParticle == null || _glowEndPoint == null) return;
            particleFlight?.Kill();
            _glowParticle.GameObject.SetActive(true);
            particleFlight = _glowParticle.Transform.TweenLocalPosition(_glowEndPoint.LocalPosition, _durationGlowEffect).OnComplete(() =>
            {
                _glowParticle.Transform.LocalPosition = _defaultPositionParticle;
                _glowParticle.GameObject.SetActive(false);
            });
        }
    }
}
