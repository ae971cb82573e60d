using configs.Constants;
using core;
using core.eventsystem;
using platform.engine;
using platform.render.animation;
using platform.render;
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
        public static readonly string[] GatesShakeAnimations = { "gatesShakeAnim", "gatesShakeAnim2" };
        public const string SMALL_GATES_ANIMATION_NAME = "fly";
        public const float ANIMATION_TIME = 0.2f;

        private readonly Transform _gatesRootTransform;
        private readonly Animator _gatesAnimator;
        private readonly float _initialPosY;
        private readonly GatesSide _gatesSide;
        private bool _isBigMainState;

        public GatesAnimation(Transform root, GatesSide side)
        {
            _gatesRootTransform = root;
            _gatesSide = side;
            _initialPosY = root != null ? root.LocalPosition.Y : 0f;
            _gatesAnimator = root?.GameObject.GetComponent<Animator>();
        }

        public bool EditFromModifier { get; set; }
        public GateCloseEnum Size { get; private set; }

        public void EnlargeGates(bool isBigMainState)
        {
            _isBigMainState = isBigMainState;
            PlayAnimation();
            Slide(Game.ConfigStorage?.BoostRatios?.GatesEnlargedPositionY ?? _initialPosY);
            Size = GateCloseEnum.Big;
            if (_gatesSide == GatesSide.RightGate) EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Big);
        }

        public void ReduceGates()
        {
            PlayAnimation();
            Slide(Game.ConfigStorage?.BoostRatios?.GatesReducedPositionY ?? _initialPosY);
            Size = GateCloseEnum.Small;
            if (_gatesSide == GatesSide.RightGate) EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Small);
        }

        public void ReturnNormalSize(bool isModInActive)
        {
            if (isModInActive) _isBigMainState = false;
            else if (_isBigMainState)
            {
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
            Size = GateCloseEnum.Normal;
            EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Normal);
            Slide(_initialPosY);
        }

        public void PlayAnimation()
        {
            if (_gatesAnimator == null || _gatesAnimator.Controller == null) return;
            _gatesAnimator.Play(GatesShakeAnimations[GameRandom.Range(0, GatesShakeAnimations.Length)]);
        }

        private void Slide(float y)
        {
            if (_gatesRootTransform == null) return;
            _gatesRootTransform.TweenLocalPositionY(y, ANIMATION_TIME).SetEase(Ease.Linear);
        }
    }
}
