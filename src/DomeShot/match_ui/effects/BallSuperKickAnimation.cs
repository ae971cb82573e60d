/*
 * Drives the plume's skeleton and the place where it is drawn, wholly from game events. Start
 * caches the skeleton and the holder's resting place, then subscribes; OnDisable drops the
 * subscriptions and OnEnable restores them. A super kick starts the idle clip, whose completion
 * leads to the out clip, whose completion switches the skeleton off. The position hold is separate
 * state: a scoring zone sets it, each fixed update reapplies it and resuming play ends it.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>
    /// The plume that trails the ball after a super kick until the ball touches something; a score holds it where the
    /// ball entered the scoring zone until play resumes. Sits on a holder object under the ball.
    /// </summary>
    public sealed class BallSuperKickAnimation : Behaviour
    {
        public const string IDLE_ANIMATION_NAME = "SK_Plume_IDLE";
        public const string OUT_ANIMATION_NAME = "SK_Plume_OUT";
        public const string FAKE_BALL_TAG = "FakeBall";

        public GameObject _ball;

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Both delegates are made once in the constructor, so adding and removing handlers on each
        /// kick reuses them.
        /// </summary>
        private readonly Action<TrackEntry> onIdleComplete;
        private readonly Action<TrackEntry> onOutComplete;
        private SkeletonAnimation _skeletonAnimation;
        /// <summary>
        /// A world position, whereas _initialPosition is local to the holder's parent.
        /// </summary>
        private Vector2 _savedPosition;
        private Vector2 _initialPosition;
        private bool _fixedPosition;
        private bool _isSuperKick;
        /// <summary>
        /// Keeps OnEnable from subscribing before Start has found the skeleton and the resting
        /// place.
        /// </summary>
        private bool _started;

        public BallSuperKickAnimation()
        {
            onIdleComplete = OnIdleComplete;
            onOutComplete = OnOutComplete;
        }

        public bool IsSuperKick => _isSuperKick;
        public bool IsHeld => _fixedPosition;

        /// <summary>The clip on track 0 while the plume shows; null when it is off.</summary>
        public string CurrentAnimation =>
            _skeletonAnimation != null && _skeletonAnimation.Enabled ? _skeletonAnimation.AnimationState?.GetCurrent(0)?.Name : null;

        /// <summary>
        /// The parent is what gets moved, so the plume keeps its own offset within it; without a
        /// parent the object moves itself.
        /// </summary>
        private Transform Holder => Transform.Parent ?? Transform;

        private bool IsCloneBall => _ball != null && _ball.CompareTag(FAKE_BALL_TAG);

        protected internal override void Start()
        {
            // A ball tagged as fake never gets a skeleton or subscriptions here, and since
            // _started stays false, enabling it again changes nothing.
            if (IsCloneBall) return;
            _skeletonAnimation = GameObject.GetComponent<SkeletonAnimation>();
            _initialPosition = Holder.LocalPosition.XY();
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = false;
            _started = true;
            Subscribe();
        }

        protected internal override void OnEnable()
        {
            if (_started) Subscribe();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            DisableAnimation();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void Subscribe()
        {
            // The listening check makes repeated calls harmless, so no event is handled twice.
            if (subs.IsListening || IsCloneBall) return;
            subs.On<AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, StartPlume)
                .On(CollisionsEvents.BALL_ANYTHING_COLLISION, CutIdle)
                .On(PlayerControlEvents.DOME_SHOT, CutIdle)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, OnScoringZone)
                .On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, OnScoringZone)
                .On(GameEvents.RESUME_AFTER_GOAL, Release)
                .On(GameEvents.RESUME_IN_TUTORIAL, Release)
                .On(UpdateHubEvents.FIXED_UPDATE, KeepHold)
                .On(BoostEvents.DISABLE_ACCURATE_SHOT, DisableAnimation)
                .On(GameEvents.ON_GOAL, DisableAnimation);
        }

        private void StartPlume(AccurateShotSpell spell)
        {
            if (_skeletonAnimation == null) return;
            _isSuperKick = true;
            _skeletonAnimation.Enabled = true;
            // A kick may come while an earlier plume still plays; without this the idle handler
            // could be attached twice or the old out handler stay on.
            RemoveHandlers();
            _skeletonAnimation.AnimationState?.SetAnimation(0, IDLE_ANIMATION_NAME, true);
            if (_skeletonAnimation.AnimationState != null) _skeletonAnimation.AnimationState.Complete += onIdleComplete;
        }

        /// <summary>
        /// Swaps the handlers along with the clip, so the plume fades out by itself even if the
        /// ball touches nothing.
        /// </summary>
        private void OnIdleComplete(TrackEntry entry)
        {
            AnimationState state = _skeletonAnimation.AnimationState;
            state.Complete -= onIdleComplete;
            state.SetAnimation(0, OUT_ANIMATION_NAME, false);
            state.Complete += onOutComplete;
        }

        private void OnOutComplete(TrackEntry entry)
        {
            // Complete is raised by the whole animation state, so the end of another clip is
            // ignored and the handler stays attached.
            if (entry.Name != OUT_ANIMATION_NAME) return;
            _skeletonAnimation.AnimationState.Complete -= onOutComplete;
            SwitchOff();
        }

        /// <summary>
        /// Stops just the idle clip; an out clip already running plays to its end. The flag is
        /// cleared in both cases, so a later scoring zone no longer starts the out clip.
        /// </summary>
        private void CutIdle()
        {
            if (_skeletonAnimation == null) return;
            _isSuperKick = false;
            if (CurrentAnimation == IDLE_ANIMATION_NAME) SwitchOff();
        }

        private void OnScoringZone()
        {
            if (_skeletonAnimation == null) return;
            if (_isSuperKick)
            {
                // Removes the idle handler so it cannot start the out clip a second time.
                RemoveHandlers();
                _skeletonAnimation.AnimationState?.SetAnimation(0, OUT_ANIMATION_NAME, false);
                if (_skeletonAnimation.AnimationState != null) _skeletonAnimation.AnimationState.Complete += onOutComplete;
            }
            // The hold applies after ordinary shots too, not just super kicks.
            _fixedPosition = true;
            _savedPosition = Holder.Position.XY();
        }

        private void Release()
        {
            _fixedPosition = false;
            // Returns the holder to its resting place under the ball, even if no hold was on.
            Holder.LocalPosition = new Vector3(_initialPosition, 0f);
        }

        private void KeepHold()
        {
            // The holder is carried along by its moving parent, so the saved world position has to
            // be written again on each fixed update.
            if (_fixedPosition) Holder.Position = new Vector3(_savedPosition, 0f);
        }

        /// <summary>
        /// Leaves _fixedPosition alone: when a goal switches the plume off, the holder stays put
        /// until play resumes.
        /// </summary>
        public void DisableAnimation()
        {
            if (_skeletonAnimation == null) return;
            RemoveHandlers();
            SwitchOff();
        }

        /// <summary>
        /// Callers check the skeleton for null first. Removing a handler that is not attached does
        /// nothing.
        /// </summary>
        private void RemoveHandlers()
        {
            AnimationState state = _skeletonAnimation.AnimationState;
            if (state == null) return;
            state.Complete -= onIdleComplete;
            state.Complete -= onOutComplete;
        }

        private void SwitchOff()
        {
            _isSuperKick = false;
            AnimationState state = _skeletonAnimation.AnimationState;
            if (state != null)
            {
                // Handlers go before the tracks are cleared, so nothing raised by the clearing can
                // call back into this class.
                RemoveHandlers();
                state.ClearTracks();
            }
            // Clearing the tracks leaves the last pose in place, so the skeleton is reset for the
            // next kick.
            _skeletonAnimation.Skeleton?.SetToSetupPose();
            _skeletonAnimation.Enabled = false;
        }
    }
}
