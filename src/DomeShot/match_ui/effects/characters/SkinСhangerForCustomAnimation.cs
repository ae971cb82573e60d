using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace match_ui.effects.characters
{
    /// <summary>
    /// Keeps the second skeleton of a character dressed like the main one when the skins change in a match, and on
    /// the bot throws a puff of sparks as a match effect swaps its look.
    /// </summary>
    public sealed class SkinСhangerForCustomAnimation : Behaviour
    {
        public bool _isPlayerSkin;
        public bool _isBot;
        public SkeletonAnimation _customSkeleton;
        public SkeletonAnimation _mainSkeleton;
        public List<CharacterAnimation> _characterAnimations = new();
        public ParticleEmitter _changeSkinParticles;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable() =>
            subs.On(GameEvents.CHANGE_SKIN, ChangeSkin)
                .On(ModificatorEvents.CHANGE_BOT_SKIN, PlayChangeSkinParticles);

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnDestroy() => subs.Clear();

        // The main skeleton is re-dressed by its own character in the same event; the second one follows it here,
        // or takes its data when the character itself changed.
        public void ChangeSkin()
        {
            if (_customSkeleton == null || _mainSkeleton == null) return;
            CharacterAnimation.HandOverData(_mainSkeleton, _customSkeleton);
            if (_customSkeleton.Skeleton == null) _customSkeleton.Initialize(false);
            SkinData skin = _mainSkeleton.Skeleton?.Skin;
            if (skin != null) _customSkeleton.SetSkin(skin);
            _customSkeleton.Skeleton?.SetSlotsToSetupPose();
            _customSkeleton.UpdateSkeleton(0f);
            for (int i = 0; i < _characterAnimations.Count; i++) _characterAnimations[i]?.GetAnimationState();
        }

        private void PlayChangeSkinParticles()
        {
            if (!_isBot || _changeSkinParticles == null) return;
            _changeSkinParticles.GameObject.SetActive(true);
            _changeSkinParticles.Play();
        }
    }
}
