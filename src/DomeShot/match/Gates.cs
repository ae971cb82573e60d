using System.Numerics;
using configs.Constants;
using core;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render.animation;
using platform.render;

using platform.tween;

namespace match
{
    public enum GatesSide
    {
        LeftGate = 0,
        RightGate = 1,
    }

    /// <summary>The size a goal reports to the modifier visuals.</summary>
    public enum GateCloseEnum
    {
        Normal = 0,
        Big = 1,
        Small = 2,
    }

    /// <summary>
    /// One goal of the pitch: its score zone, crossbar, goal line at the mouth, aim point and size animator.
    /// The goal line is where the ball's centre counts as in: below the crossbar, past the front edge.
    /// </summary>
    public sealed class Gates : Behaviour
    {
        public GatesSide _gateSide;
        public Transform _root;
        public Transform _frontEdge;
        public Transform _target;
        public GameObject _scoreZone;
        public GameObject _crossBar;
        /// <summary>Height of the crossbar's underside above the ground; a ball centre above it is over the goal.</summary>
        public float _mouthHeight = 2.9f;

        public GatesSide Side => _gateSide;
        public Transform FrontEdge => _frontEdge;
        public Transform Target => _target;
        public GatesAnimation GatesAnimation { get; set; }
        public bool ScoreZoneActive => _scoreZone == null || _scoreZone.ActiveSelf;

        protected internal override void Awake()
        {
            float scale = MatchConfig.EnvironmentRatios.GateScale;
            if (scale <= 0f) scale = 1f;
            if (_root != null) _root.LocalScale = new Vector3(scale, scale, 1f);
            _mouthHeight *= scale;
            GatesAnimation = new GatesAnimation(_root, _gateSide);
            EventManager.AddListener(BoostModifiers.REDUCE_GATES_ON_START, OnReduceOnStart);
            EventManager.AddListener(BoostModifiers.SET_NORMAL_GATES, OnSetNormal);
            EventManager<int>.AddListener(CollisionsEvents.BALL_WITH_CROSSBAR, OnCrossbarHit);
        }

        protected internal override void Start()
        {
            EventManager<Gates>.Invoke(CreationEvents.GATES_SEND, this);
            EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Normal);
        }

        protected internal override void OnDestroy()
        {
            EventManager.RemoveListener(BoostModifiers.REDUCE_GATES_ON_START, OnReduceOnStart);
            EventManager.RemoveListener(BoostModifiers.SET_NORMAL_GATES, OnSetNormal);
            EventManager<int>.RemoveListener(CollisionsEvents.BALL_WITH_CROSSBAR, OnCrossbarHit);
        }

        public void SetupScoreZone(bool active) => _scoreZone?.SetActive(active);

        private void OnReduceOnStart()
        {
            if (_gateSide != GatesSide.RightGate) return;
            GatesAnimation.EditFromModifier = true;
            GatesAnimation.ReduceGates();
        }

        private void OnSetNormal()
        {
            if (_gateSide != GatesSide.RightGate) return;
            GatesAnimation.EditFromModifier = false;
            GatesAnimation.ReturnNormalSize(false);
        }

        private void OnCrossbarHit(int hash)
        {
            if (_crossBar != null && _crossBar.GetHashCode() == hash) GatesAnimation.PlayAnimation();
        }

        /// <summary>Whether a ball centre moving from one point to the next crosses this goal's line under the crossbar.</summary>
        public bool CrossesGoalLine(Vector2 from, Vector2 to)
        {
            if (_frontEdge == null) return false;
            float line = _frontEdge.Position.X;
            float ground = _frontEdge.Position.Y;
            bool inward = _gateSide == GatesSide.RightGate ? from.X < line && to.X >= line : from.X > line && to.X <= line;
            if (!inward) return false;
            float t = MathF.Abs(to.X - from.X) > 1e-6f ? (line - from.X) / (to.X - from.X) : 1f;
            float y = from.Y + (to.Y - from.Y) * t;
            return y < ground + _mouthHeight && y > ground - 1f;
        }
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

    /// <summary>The roof of a goal: a ball landing on it is thrown back towards the pitch centre.</summary>
    public sealed class AboveGatesRicochet : Behaviour
    {
        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Rigidbody2D body = collision.Rigidbody;
            GameObject other = body != null ? body.GameObject : collision.Collider.GameObject;
            if (other.Tag != TagConstants.BallTags.BALL_TAG && other.Tag != TagConstants.BallTags.FAKE_BALL_TAG) return;
            if (body == null || collision.ContactCount == 0) return;
            // Seen from the roof, a ball coming down on top pushes along a downward normal.
            if (collision.GetContact(0).Normal.Y > 0f) return;
            float a = MatchConfig.EnvironmentRatios.GatesRicochetAngle * MathF.PI / 180f;
            var d = Transform.Position.X <= 0f ? new Vector2(MathF.Cos(a), MathF.Sin(a)) : new Vector2(-MathF.Cos(a), MathF.Sin(a));
            body.Velocity = Vector2.Zero;
            body.AddForce(d * MatchConfig.EnvironmentRatios.GatesRicochetForce);
        }
    }

    /// <summary>Draws the crossbar behind the ball while a ball is inside the goal mouth.</summary>
    public sealed class CrossbarSortingOrderChanger : Behaviour
    {
        public SpriteRenderer _crossBarRenderer;
        private bool _isBallInTriggerZone;
        private int _initialSortingOrder;

        protected internal override void Awake() => _initialSortingOrder = _crossBarRenderer?.SortingOrder ?? 0;

        protected internal override void OnTriggerStay2D(Collider2D other)
        {
            if (_isBallInTriggerZone || !IsBall(other)) return;
            EventManager.Invoke(ClassEvents.BALL_IN_GATE_TRIGGER_ZONE);
            _isBallInTriggerZone = true;
            if (_crossBarRenderer != null) _crossBarRenderer.SortingOrder = 0;
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (!IsBall(other)) return;
            EventManager.Invoke(ClassEvents.BALL_OUT_GATE_TRIGGER_ZONE);
            _isBallInTriggerZone = false;
            if (_crossBarRenderer != null) _crossBarRenderer.SortingOrder = _initialSortingOrder;
        }

        private static bool IsBall(Collider2D c)
        {
            GameObject owner = c.AttachedRigidbody != null ? c.AttachedRigidbody.GameObject : c.GameObject;
            return owner.Tag == TagConstants.BallTags.BALL_TAG || owner.Tag == TagConstants.BallTags.FAKE_BALL_TAG;
        }
    }
}
