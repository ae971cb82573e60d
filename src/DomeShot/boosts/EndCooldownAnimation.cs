using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.render;
using platform.tween;

namespace boosts
{
    /// <summary>The pop of a booster button whose cooldown has ended: a quick swell back to size, then sparks.</summary>
    public sealed class EndCooldownAnimation : Behaviour
    {
        /// <summary>The pop of a round cooldown button: a burst of gold sparks from its centre, played by the pop.</summary>
        public static EndCooldownAnimation AddTo(platform.ui.RectTransform rect, float size, int sparkCount)
        {
            platform.ui.RectTransform sparksRect = platform.ui.RectTransform.CreateAnchored("Sparks", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            var sparks = sparksRect.GameObject.AddComponent<UiParticleSystem>();
            sparks.PlayOnStart = false;
            sparks.Looping = false;
            sparks.MaxParticles = sparkCount + 4;
            sparks.EmissionRate = 0f;
            sparks.Duration = 0.6f;
            sparks.Bursts = new[] { new ParticleBurst(0f, sparkCount) };
            sparks.ShapeSize = new Vector2(size * 0.7f, size * 0.7f);
            sparks.ConeAngle = 360f;
            sparks.StartSpeed = new FloatRange(120f, 240f);
            sparks.StartSize = new FloatRange(10f, 20f);
            sparks.StartLifetime = new FloatRange(0.25f, 0.45f);
            sparks.StartColor = new Color(1f, 0.88f, 0.35f, 1f);
            sparks.EndAlpha = 0f;

            var pop = rect.GameObject.AddComponent<EndCooldownAnimation>();
            pop._buttonTransform = rect;
            pop._particle = sparks;
            return pop;
        }

        public const float POP_SCALE = 1.2f;
        public const float POP_DURATION = 0.2f;

        public UiParticleSystem _particle;
        public Transform _buttonTransform;

        // Kept alive between pops so a pop makes no new tween.
        private ValueTween<Vector3> _pop;
        private Action _onPopped;

        protected internal override void Awake() => _onPopped = PlayParticle;

        // Made before the first pop, paused until one plays it.
        protected internal override void Start()
        {
            if (_buttonTransform == null || _pop != null) return;
            _pop = MakePop();
            _pop.Pause();
        }

        protected internal override void OnEnable()
        {
            if (_buttonTransform != null) _buttonTransform.LocalScale = Vector3.One;
        }

        protected internal override void OnDisable() => _pop?.Pause();

        public void PlayAnimation()
        {
            if (_buttonTransform == null) return;
            _pop?.Pause();
            _buttonTransform.LocalScale = new Vector3(POP_SCALE, POP_SCALE, 1f);
            if (_pop != null && _pop.Replay(Vector3.One)) return;
            _pop?.Kill();
            _pop = MakePop();
        }

        private ValueTween<Vector3> MakePop() => _buttonTransform.TweenScale(1f, POP_DURATION).SetEase(Ease.Linear).OnComplete(_onPopped)
            .SetAutoKill(false).SetLink(GameObject);

        private void PlayParticle() => _particle?.Play();
    }
}
