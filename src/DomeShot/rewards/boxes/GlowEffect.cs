/*
 * Runs three separate effects behind a card's icon: a burst that grows and fades, a particle that
 * flies to an end point, and a white flash that fades out. Each sequence is built on first use and
 * then replayed, so it lives until OnDestroy kills it. RewardAnimation calls SwitchGlow before a
 * reveal and starts the other effects from its sequence callbacks. An effect whose image is
 * missing does nothing.
 */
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

        // Made once and replayed: a card's glow makes no garbage after its first showing.
        private Sequence back, particleFlight, whiteFade;
        private Action particleHome;

        protected internal override void Awake()
        {
            // The home position is read before a flight has moved the particle; particleHome puts
            // it back there after each flight.
            if (_glowParticle != null) _defaultPositionParticle = _glowParticle.Transform.LocalPosition;
        }

        protected internal override void OnDestroy()
        {
            back?.Kill();
            particleFlight?.Kill();
            whiteFade?.Kill();
        }

        protected internal override void OnDisable()
        {
            SwitchGlow(false);
            // Stopped and shrunk to nothing, so a card shown again does not start with a
            // half-faded burst.
            back?.Pause();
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
            _backEffect.Transform.LocalScale = Vector3.Zero;
            _backEffect.Color = Color.White;
            // With the default 0.2 s the burst grows to scale 5 in 0.2 s and fades over the next
            // 0.4 s.
            back ??= Kept(Tweens.Sequence()
                .Append(_backEffect.Transform.TweenScale(5f, _durationBackEffect))
                .Append(_backEffect.TweenFade(0f, 2f * _durationBackEffect)));
            back.Replay();
        }

        private static Sequence Kept(Sequence s)
        {
            // Without auto-kill off, a finished sequence could not be replayed; the pause leaves
            // the start to Replay.
            s.SetAutoKill(false).Pause();
            return s;
        }

        public void WhiteEffectFadeTween(float duration)
        {
            if (_whiteEffect == null) return;
            _whiteEffect.Color = Color.White;
            // The length is fixed when the sequence is built, so a different duration needs a new
            // one; the same duration replays the old.
            if (whiteFade == null || whiteFade.Duration != duration)
            {
                whiteFade?.Kill();
                whiteFade = Kept(Tweens.Sequence().Append(_whiteEffect.TweenFade(0f, duration)));
            }
            whiteFade.Replay();
        }

        public void PlayGlowEffect()
        {
            if (_glowParticle == null || _glowEndPoint == null) return;
            _glowParticle.GameObject.SetActive(true);
            particleHome ??= () =>
            {
                _glowParticle.Transform.LocalPosition = _defaultPositionParticle;
                _glowParticle.GameObject.SetActive(false);
            };
            // The end point and duration are read only here, at the first flight.
            particleFlight ??= Kept(Tweens.Sequence().Append(_glowParticle.Transform.TweenLocalPosition(_glowEndPoint.LocalPosition, _durationGlowEffect))
                .OnComplete(particleHome));
            particleFlight.Replay();
        }
    }
}
