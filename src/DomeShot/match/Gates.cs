using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match
{
    public enum GatesSide
    {
        LeftGate = 0,
        RightGate = 1,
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

        private readonly Subscriptions subs = new();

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
            subs.On(BoostModifiers.REDUCE_GATES_ON_START, OnReduceOnStart)
                .On(BoostModifiers.SET_NORMAL_GATES, OnSetNormal)
                .On<int>(CollisionsEvents.BALL_WITH_CROSSBAR, OnCrossbarHit);
        }

        protected internal override void Start()
        {
            EventManager<Gates>.Invoke(CreationEvents.GATES_SEND, this);
            EventManager<GateCloseEnum>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, GateCloseEnum.Normal);
        }

        protected internal override void OnDestroy() => subs.Clear();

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
}
