/*
 * Runs one goal of the pitch: it scales the goal, reacts to boost and spell events by changing its
 * size, shakes it on crossbar hits and tests whether a ball crossed its line. Awake builds the
 * GatesAnimation that the event handlers use without a null check, and Start then announces the
 * finished goal. Size changes go through that animator, which moves the same root that MouthHeight
 * reads, so an enlarged or reduced goal also changes which balls CrossesGoalLine accepts.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using platform.engine;
using platform.render.skeleton;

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
        /// <summary>
        /// Kept at the same scale as the root by Rescale, so it must be scaled together with it.
        /// </summary>
        public Transform _uglinessHider;
        public Transform _frontEdge;
        public Transform _target;
        public GameObject _scoreZone;
        public GameObject _crossBar;
        public SkeletonAnimation _bigGatesAnimation;
        public SkeletonAnimation _smallGatesAnimation;
        /// <summary>Height of the crossbar's underside above the root, in the root's units; a ball centre above it is over the goal.</summary>
        public float _mouthHeight = 2.9f;

        private readonly Subscriptions subs = new();

        public GatesSide Side => _gateSide;
        public Transform FrontEdge => _frontEdge;
        public Transform Target => _target;
        public GatesAnimation GatesAnimation { get; set; }
        /// <summary>
        /// A goal with no score zone assigned counts as active.
        /// </summary>
        public bool ScoreZoneActive => _scoreZone == null || _scoreZone.ActiveSelf;

        protected internal override void Awake()
        {
            Rescale(MatchConfig.EnvironmentRatios.GateScale);
            if (_smallGatesAnimation != null) _smallGatesAnimation.Enabled = false;
            if (_bigGatesAnimation != null) _bigGatesAnimation.Enabled = true;
            // Must exist before the subscriptions below, because their handlers call it directly.
            GatesAnimation = new GatesAnimation(_root, _gateSide, _bigGatesAnimation, _smallGatesAnimation);
            // The player's enlarge spell is wired to the left goal alone, while the start-of-match
            // reduction acts on the right one through the side checks in its handlers.
            if (_gateSide == GatesSide.LeftGate)
                subs.On(MagicSpellEvents.ENABLE_ENLARGE_GATES_FOR_PLAYER, OnEnlargeForPlayer)
                    .On(MagicSpellEvents.DISABLE_ENLARGE_GATES_FOR_PLAYER, OnEnlargeForPlayerEnd);
            subs.On(BoostModifiers.REDUCE_GATES_ON_START, OnReduceOnStart)
                .On(BoostModifiers.SET_NORMAL_GATES, OnSetNormal)
                .On<int>(CollisionsEvents.BALL_WITH_CROSSBAR, OnCrossbarHit)
                .On<EnvironmentRatios>(ParameterChangeEvents.CHANGE_ENVIRONMENT_GATES_SCALE, OnScaleChanged);
        }

        /// <summary>The crossbar's underside above the ground now, after the scale and any size slide.</summary>
        public float MouthHeight => _root == null ? _mouthHeight : _root.LocalPosition.Y + _mouthHeight * _root.LocalScale.Y;

        /// <summary>
        /// A zero or negative scale falls back to 1, so a missing setting can't collapse or mirror
        /// the goal. Depth stays 1: a scale of 1.2 gives (1.2, 1.2, 1).
        /// </summary>
        private void Rescale(float scale)
        {
            if (scale <= 0f) scale = 1f;
            var s = new Vector3(scale, scale, 1f);
            if (_root != null) _root.LocalScale = s;
            if (_uglinessHider != null) _uglinessHider.LocalScale = s;
        }

        private void OnScaleChanged(EnvironmentRatios ratios)
        {
            if (ratios == null) return;
            Rescale(ratios.GateScale);
            // The new animator takes the root's current height as its normal one and starts with
            // Size at Normal and EditFromModifier off.
            GatesAnimation = new GatesAnimation(_root, _gateSide, _bigGatesAnimation, _smallGatesAnimation);
        }

        /// <summary>
        /// Passing false marks the enlargement as temporary, so the later ReturnNormalSize(false)
        /// can undo it.
        /// </summary>
        private void OnEnlargeForPlayer() => GatesAnimation.EnlargeGates(false);

        private void OnEnlargeForPlayerEnd() => GatesAnimation.ReturnNormalSize(false);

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
            // Set first so that a later ReturnNormalSize falls back to the reduced size for as
            // long as the modifier holds.
            GatesAnimation.EditFromModifier = true;
            GatesAnimation.ReduceGates();
        }

        private void OnSetNormal()
        {
            if (_gateSide != GatesSide.RightGate) return;
            // Has to be cleared before the call below, which would otherwise reduce the goal
            // again.
            GatesAnimation.EditFromModifier = false;
            GatesAnimation.ReturnNormalSize(false);
        }

        private void OnCrossbarHit(int hash)
        {
            // Each goal hears about every crossbar hit; the hash of the struck object picks the
            // one that shakes.
            if (_crossBar != null && _crossBar.GetHashCode() == hash) GatesAnimation.PlayAnimation();
        }

        /// <summary>Whether a ball centre moving from one point to the next crosses this goal's line under the crossbar.</summary>
        public bool CrossesGoalLine(Vector2 from, Vector2 to)
        {
            if (_frontEdge == null) return false;
            float line = _frontEdge.Position.X;
            float ground = _frontEdge.Position.Y;
            // One end of the test is strict and the other inclusive, so a ball that stops exactly
            // on the line counts on that step and not again on the next. Moving back out of the
            // goal never counts.
            bool inward = _gateSide == GatesSide.RightGate ? from.X < line && to.X >= line : from.X > line && to.X <= line;
            if (!inward) return false;
            // The share of the step at which the line is reached. For a line at 8, a move from
            // (7.5, 1) to (8.5, 2) gives t = 0.5 and a height of 1.5. A step too short to divide
            // by uses the end point's height.
            float t = MathF.Abs(to.X - from.X) > 1e-6f ? (line - from.X) / (to.X - from.X) : 1f;
            float y = from.Y + (to.Y - from.Y) * t;
            // The one-unit allowance below the front edge still accepts a ball centre slightly
            // under ground level.
            return y < ground + MouthHeight && y > ground - 1f;
        }
    }
}
