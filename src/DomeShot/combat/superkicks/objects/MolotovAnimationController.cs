/*
 * Switches the bottle's skeleton and renderer for each stage of a throw. Enabling leaves the
 * bottle hidden, SetIdle shows it burning, BreakingAnimation plays the break and tells the caller
 * how long to wait, and BreakingAnimationInActive hides it again. The same hiding also answers the
 * event that ends all buffs.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace combat.superkicks.objects
{
    /// <summary>The bottle's look: the burning idle while it flies, and the break.</summary>
    public sealed class MolotovAnimationController : Behaviour
    {
        public SkeletonAnimation _animationMolotov;
        public Renderer _meshRenderer;
        public string _idle = ThrownRigNames.MOLOTOV_IDLE;
        public string _breaking = ThrownRigNames.MOLOTOV_BREAKING;
        public bool _isDoubleMolotov;

        private readonly Subscriptions _subs = new();

        protected internal override void OnEnable()
        {
            if (_animationMolotov != null) _animationMolotov.Enabled = true;
            // The bottle stays unseen until SetIdle, which MolotovSuperKick calls once the
            // thrower's swing is over.
            if (_meshRenderer != null) _meshRenderer.Enabled = false;
            _subs.Clear();
            _subs.On(BuffEvents.IN_ACTIVE_BUFFS_ALL, BreakingAnimationInActive);
        }

        protected internal override void OnDisable() => _subs.Clear();

        public void SetIdle()
        {
            if (_meshRenderer != null) _meshRenderer.Enabled = true;
            Play(_idle, true);
        }

        /// <summary>The bottle of the double throw flies unlit.</summary>
        public void DisableFire()
        {
            Skeleton skeleton = _animationMolotov?.Skeleton;
            Slot slot = skeleton?.FindSlot(ThrownRigNames.MOLOTOV_FIRE_SLOT);
            if (slot == null) return;
            skeleton.SetAttachment(slot.Index, null);
            slot.Color = new Color(0f, 0f, 0f, 0f);
            // A step of zero seconds applies the change without moving the animation on.
            _animationMolotov.UpdateSkeleton(0f);
        }

        /// <summary>Plays the break and returns how long it lasts.</summary>
        public float BreakingAnimation()
        {
            Play(_breaking, false);
            EventManager.Invoke(SuperSpellSoundEvent.MOLOTOV_EXPLODE);
            // The length is that of whatever plays on track 0. If the break clip is missing, Play
            // leaves the earlier clip there and its length is returned; with nothing playing the
            // result is 0.
            return _animationMolotov?.AnimationState?.GetCurrent(0)?.Animation.Duration ?? 0f;
        }

        public void BreakingAnimationInActive()
        {
            // A bottle of the double throw ignores every request to hide, both from the buff event
            // and from a direct call.
            if (_isDoubleMolotov) return;
            if (_animationMolotov != null) _animationMolotov.Enabled = false;
            if (_meshRenderer != null) _meshRenderer.Enabled = false;
        }

        private void Play(string clip, bool loop)
        {
            if (_animationMolotov?.AnimationState != null && _animationMolotov.SkeletonData?.FindAnimation(clip) != null)
                _animationMolotov.AnimationState.SetAnimation(0, clip, loop);
        }
    }
}
