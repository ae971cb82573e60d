/*
 * Reacts to the boost's execute and unexecute events by playing a clip and pinning the parent
 * transform, not its own, to the spot where the ball was. A late-update handler does the holding:
 * it cancels the ball's rotation on every pass and rewrites the saved world position while
 * _fixedPosition is set. Start must have recorded the parent's local position before an unexecute,
 * because that is what puts the effect back on the ball.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>
    /// The invisible-ball boost's puff on the match ball: it plays where the ball vanished and stays there while the
    /// ball flies on, without spinning with it. Clone balls show nothing.
    /// </summary>
    public sealed class InvisibleBallAnimationController : Behaviour
    {
        public const string INVISIBLE_ANIMATION_NAME = "FXHideBall";

        public GameObject _ball;
        public SkeletonAnimation _skeletonAnimation;
        public Vector3 _parentInitialPosition;
        public Vector3 _savedPosition;
        public bool _fixedPosition;

        private readonly Subscriptions subs = new();

        private Transform Parent => Transform.Parent;
        /// <summary>
        /// A missing ball counts as a clone too, so past this check the handlers can use _ball
        /// without testing it.
        /// </summary>
        private bool IsClone => _ball == null || _ball.CompareTag(TagConstants.BallTags.FAKE_BALL_TAG);

        protected internal override void Start()
        {
            if (IsClone) return;
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = false;
            if (Parent != null) _parentInitialPosition = Parent.LocalPosition;
        }

        protected internal override void OnEnable() =>
            subs.On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, OnExecute)
                .On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, OnUnexecute)
                .On(UpdateHubEvents.LATE_UPDATE, OnLateUpdate);

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>
        /// The events carry the spell as a plain object; null, other types and other spell ids all
        /// fail the pattern.
        /// </summary>
        private static bool IsInvisibleBall(object spell) => spell is BasicSpell { Id: SpellId.InvisibleBall };

        private void OnExecute((BasicCharacter caster, object spell) pair)
        {
            if (!IsInvisibleBall(pair.spell) || IsClone || _skeletonAnimation == null || Parent == null) return;
            _skeletonAnimation.Enabled = true;
            _skeletonAnimation.AnimationState?.SetAnimation(0, INVISIBLE_ANIMATION_NAME, false);
            // World position, because a local one would go on moving with the ball.
            _savedPosition = Parent.Position;
            _fixedPosition = true;
        }

        private void OnUnexecute((BasicCharacter caster, object spell) pair)
        {
            if (!IsInvisibleBall(pair.spell) || IsClone || _skeletonAnimation == null || Parent == null) return;
            BoostEffectSkeleton.Clear(_skeletonAnimation);
            _fixedPosition = false;
            // Going back to the local offset lets the parent travel with the ball again; the flag
            // is cleared first so the next late update does not restore the saved spot.
            Parent.LocalPosition = _parentInitialPosition;
            _skeletonAnimation.Enabled = false;
        }

        private void OnLateUpdate()
        {
            if (IsClone || Parent == null) return;
            // The opposite angle cancels the ball's spin for a parent directly under it: the ball
            // at 30 and the parent at -30 add up to 0. It runs whether or not the clip is playing.
            Parent.LocalRotation = -_ball.Transform.LocalRotation;
            if (_fixedPosition) Parent.Position = _savedPosition;
        }
    }
}
