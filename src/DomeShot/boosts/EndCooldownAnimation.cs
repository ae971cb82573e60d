using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.tween;

namespace boosts
{
    /// <summary>The pop of a booster button whose cooldown has ended: a quick swell back to size, then sparks.</summary>
    public sealed class EndCooldownAnimation : Behaviour
    {
        public const float POP_SCALE = 1.2f;
        public const float POP_DURATION = 0.2f;

        public UiParticleSystem _particle;
        public Transform _buttonTransform;

        private Tween _pop;
        private Action _onPopped;

        protected internal override void Awake() => _onPopped = PlayParticle;

        protected internal override void OnEnable()
        {
            if (_buttonTransform != null) _buttonTransform.LocalScale = Vector3.One;
        }

        protected internal override void OnDisable() => _pop?.Kill();

        public void PlayAnimation()
        {
            if (_buttonTransform == null) return;
            _pop?.Kill();
            _buttonTransform.LocalScale = new Vector3(POP_SCALE, POP_SCALE, 1f);
            _pop = _buttonTransform.TweenScale(1f, POP_DURATION).SetEase(Ease.Linear).OnComplete(_onPopped);
        }

        private void PlayParticle() => _particle?.Play();
    }
}
