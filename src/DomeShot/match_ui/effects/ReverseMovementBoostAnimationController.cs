/*
 * Listens for executed spells from Awake until OnDestroy. A SwapMovementButtons spell by a caster
 * other than _character enables the skeleton and starts its clip, and the clip's Complete event
 * disables the skeleton again.
 */
using boosts;
using core.eventsystem;
using configs.Constants;
using data.catalogue;
using match;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>The swapped-controls boost's mark over the character it befalls (never over its caster).</summary>
    public sealed class ReverseMovementBoostAnimationController : Behaviour
    {
        public const string ANIMATION_NAME = "FXReverse";

        public BasicCharacter _character;
        public SkeletonAnimation _skeletonAnimation;

        private readonly Subscriptions subs = new();
        private readonly Action<TrackEntry> _onComplete;

        /// <summary>
        /// Set here because a field initializer cannot refer to an instance method; one delegate
        /// then serves each subscription without a new allocation.
        /// </summary>
        public ReverseMovementBoostAnimationController() => _onComplete = OnComplete;

        protected internal override void Awake()
        {
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = false;
            subs.On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, OnExecute);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnExecute((BasicCharacter caster, object spell) pair)
        {
            if (pair.spell is not BasicSpell { Id: SpellId.SwapMovementButtons } || pair.caster == _character) return;
            if (_skeletonAnimation == null) return;
            _skeletonAnimation.Enabled = true;
            // Played without looping on track 0, since the end of this single run is what hides
            // the mark.
            TrackEntry entry = _skeletonAnimation.AnimationState?.SetAnimation(0, ANIMATION_NAME, false);
            if (entry != null) entry.Complete += _onComplete;
        }

        private void OnComplete(TrackEntry entry)
        {
            // The handler belongs to this entry only; the next cast hooks it to the entry it gets
            // then.
            entry.Complete -= _onComplete;
            _skeletonAnimation.Enabled = false;
        }
    }
}
