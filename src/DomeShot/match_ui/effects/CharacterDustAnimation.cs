using System.Numerics;
using core.eventsystem;
using match;
using platform.engine;
using platform.render.skeleton;
using configs.Constants;

namespace match_ui.effects
{
    /// <summary>
    /// The puff at a character's feet on a step. It stays on the ground and upright whatever the character does.
    /// </summary>
    public sealed class CharacterDustAnimation : Behaviour
    {
        public const string DUST_ANIMATION_IDLE = "Dust_Idle";

        public float _animationChance = ParticleEffectsConfig.Current.DustAnimationChance;
        public float _groundYPosition = ParticleEffectsConfig.Current.DustGroundY;
        public BasicCharacter _character;
        /// <summary>The draw in [0, 1] each step compares with the chance.</summary>
        public Func<float> _randomValue = static () => EffectsRandom.Value;

        private readonly Subscriptions subs = new();
        private SkeletonAnimation _skeletonAnimation;
        private Vector3 _initialLocalEuler;

        public SkeletonAnimation SkeletonAnimation => _skeletonAnimation;

        protected internal override void Awake()
        {
            _skeletonAnimation = GameObject.GetComponent<SkeletonAnimation>();
            _character ??= GameObject.GetComponentInParent<BasicCharacter>();
            _initialLocalEuler = Transform.LocalEulerAngles;
        }

        protected internal override void OnEnable() => subs.On(UpdateHubEvents.LATE_UPDATE, KeepOnGround);

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnDestroy() => subs.Clear();

        private void KeepOnGround()
        {
            Transform.Position = new Vector3(Transform.Position.X, _groundYPosition, 0f);
            Transform.LocalEulerAngles = _initialLocalEuler;
        }

        public void PlayDustAnimation()
        {
            float r = _randomValue();
            if (r > _animationChance || _character == null || !_character.Grounded) return;
            AnimationState state = _skeletonAnimation?.AnimationState;
            if (state == null) return;
            // The finished puff stays on its track; winding it back restarts it without a new track entry.
            TrackEntry current = state.GetCurrent(0);
            if (current != null && current.Name == DUST_ANIMATION_IDLE) current.TrackTime = 0f;
            else state.SetAnimation(0, DUST_ANIMATION_IDLE, false);
        }

        /// <summary>
        /// True restores the puff's renderer; false flips it, so hiding and then showing the character through the
        /// same call leaves it as it was.
        /// </summary>
        public void HideOrShowDust(bool isActive)
        {
            if (_skeletonAnimation == null) return;
            _skeletonAnimation.Enabled = isActive || !_skeletonAnimation.Enabled;
        }
    }
}
