/*
 * Changes a goal's size by sliding its root to a configured height, playing the arrow look that
 * goes with it and shaking the goal. EnlargeGates and ReduceGates each set Size and start a slide;
 * ReturnNormalSize decides whether the goal may really go back or must return to a lasting big or
 * reduced state. Two flags hold those lasting states: _isBigMainState, set through EnlargeGates,
 * and EditFromModifier, set by the owner. The right goal also reports its big and small sizes
 * through an event.
 */
using configs.Constants;
using core;
using core.eventsystem;
using platform.engine;
using platform.render.animation;
using platform.render;
using platform.render.skeleton;
using platform.tween;

namespace match
{
    /// <summary>The size a goal reports to the modifier visuals.</summary>
    public enum GateCloseEnum
    {
        Normal = 0,
        Big = 1,
        Small = 2,
    }

    /// <summary>A goal's size changes: the visual root slides to the enlarged or reduced height and back.</summary>
    public sealed class GatesAnimation
    {
        /// <summary>
        /// GatesShake builds its animator states from entries 0 and 1 and gives each its own length
        /// and amplitude, so the order and the count matter there too.
        /// </summary>
        public static readonly string[] GatesShakeAnimations = { "gatesShakeAnim", "gatesShakeAnim2" };
        /// <summary>
        /// Despite its name it is played on both the big and the small look, and GatesLooks
        /// registers its animation under it.
        /// </summary>
        public const string SMALL_GATES_ANIMATION_NAME = "fly";
        public const float ANIMATION_TIME = 0.2f;

        private const int TRACK = 0;

        private readonly Transform _gatesRootTransform;
        private readonly Animator _gatesAnimator;
        private readonly SkeletonAnimation _bigGatesAnimation;
        private readonly SkeletonAnimation _smallGatesAnimation;
        /// <summary>
        /// The height ReturnNormalSize slides back to, read once in the constructor; the root
        /// should therefore be at rest when this object is made.
        /// </summary>
        private readonly float _initialPosY;
        private GatesSide _gatesSide;
        /// <summary>
        /// True while the big size is the goal's lasting state, which makes ReturnNormalSize(false)
        /// enlarge it again.
        /// </summary>
        private bool _isBigMainState;

        public GatesAnimation(Transform root, GatesSide side, SkeletonAnimation bigGatesAnimation = null, SkeletonAnimation smallGatesAnimation = null)
        {
            _gatesRootTransform = root;
            _bigGatesAnimation = bigGatesAnimation;
            _smallGatesAnimation = smallGatesAnimation;
            _initialPosY = root != null ? root.LocalPosition.Y : 0f;
            _gatesAnimator = FindAnimator(root);
            SetGateSide(side);
        }

        public GatesSide Side => _gatesSide;

        /// <summary>
        /// While true, returning to normal ends in the reduced size instead.
        /// </summary>
        public bool EditFromModifier { get; set; }
        public GateCloseEnum Size { get; private set; }

        /// <summary>
        /// Pass true to make the big size lasting, false for a temporary one; a false call also
        /// clears an earlier lasting state.
        /// </summary>
        public void EnlargeGates(bool isBigMainState)
        {
            if (_bigGatesAnimation != null) _bigGatesAnimation.Enabled = true;
            _isBigMainState = isBigMainState;
            PlayAnimation();
            Fly(_bigGatesAnimation);
            // The configured value is an absolute local height, not an offset. With no config
            // loaded the goal slides to its normal height, though Size still reads Big.
            Slide(Game.ConfigStorage?.BoostRatios?.GatesEnlargedPositionY ?? _initialPosY);
            Size = GateCloseEnum.Big;
            if (_gatesSide == GatesSide.RightGate) EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Big);
        }

        public void ReduceGates()
        {
            if (_smallGatesAnimation != null) _smallGatesAnimation.Enabled = true;
            PlayAnimation();
            Fly(_smallGatesAnimation);
            Slide(Game.ConfigStorage?.BoostRatios?.GatesReducedPositionY ?? _initialPosY);
            Size = GateCloseEnum.Small;
            if (_gatesSide == GatesSide.RightGate) EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Small);
        }

        /// <summary>
        /// Checks the lasting big state first, then the modifier's reduction, then resets. After
        /// EnlargeGates(true), a call with false enlarges again, while a call with true drops the
        /// lasting state and goes on to the reduced or normal size.
        /// </summary>
        public void ReturnNormalSize(bool isModInActive)
        {
            if (isModInActive) _isBigMainState = false;
            else if (_isBigMainState)
            {
                // True keeps the lasting state set, so further calls with false give the same
                // result.
                EnlargeGates(true);
                return;
            }
            if (_gatesRootTransform == null) return;
            if (EditFromModifier)
            {
                ReduceGates();
                return;
            }
            PlayAnimation();
            ResetSkeleton(_bigGatesAnimation);
            ResetSkeleton(_smallGatesAnimation);
            Size = GateCloseEnum.Normal;
            EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Normal);
            Slide(_initialPosY);
        }

        public void PlayAnimation()
        {
            // Goals without an animator or controller simply don't shake.
            if (_gatesAnimator == null || _gatesAnimator.Controller == null) return;
            _gatesAnimator.Play(GatesShakeAnimations[GameRandom.Range(0, GatesShakeAnimations.Length)]);
        }

        /// <summary>Puts a size look back to its setup pose and hides it; an absent look is skipped.</summary>
        public void ResetSkeleton(SkeletonAnimation skeleton)
        {
            if (skeleton == null) return;
            // The track is cleared before the pose is reset, so the animation can't pose the
            // skeleton again afterwards; clearing alone would leave the arrows as last drawn.
            skeleton.AnimationState?.ClearTrack(TRACK);
            skeleton.Skeleton?.SetToSetupPose();
            skeleton.Enabled = false;
        }

        public void SetGateSide(GatesSide side) => _gatesSide = side;

        private static void Fly(SkeletonAnimation skeleton) => skeleton?.AnimationState?.SetAnimation(TRACK, SMALL_GATES_ANIMATION_NAME, false);

        /// <summary>
        /// Searches the root and then its ancestors, and the nearest animator wins; a null root
        /// gives null.
        /// </summary>
        private static Animator FindAnimator(Transform from)
        {
            for (Transform t = from; t != null; t = t.Parent)
            {
                var animator = t.GameObject.GetComponent<Animator>();
                if (animator != null) return animator;
            }
            return null;
        }

        private void Slide(float y)
        {
            if (_gatesRootTransform == null) return;
            _gatesRootTransform.TweenLocalPositionY(y, ANIMATION_TIME).SetEase(Ease.Linear);
        }
    }
}
