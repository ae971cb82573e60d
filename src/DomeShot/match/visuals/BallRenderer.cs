using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;

namespace match.visuals
{
    /// <summary>
    /// Lifts the ball and its shadow above the score panel while the ball passes behind it, except inside a goal
    /// mouth, where the goal's own drawing order must win.
    /// </summary>
    public sealed class BallRenderer : Behaviour
    {
        public SpriteRenderer _ballSprite;
        public SpriteRenderer _shadowSprite;

        private bool _ballInGate;
        private int _initialBallSortingOrder;
        private int _initialShadowSortingOrder;
        private bool _isIncrease;
        private readonly Subscriptions subs = new();

        public bool BallInGate => _ballInGate;
        public bool IsIncreased => _isIncrease;

        protected internal override void Awake()
        {
            if (_ballSprite != null) _initialBallSortingOrder = _ballSprite.SortingOrder;
            if (_shadowSprite != null) _initialShadowSortingOrder = _shadowSprite.SortingOrder;
        }

        private sealed class Registry
        {
            public readonly List<BallRenderer> Active = new(4);
        }

        /// <summary>The balls and clones of this run that are drawn now; the score panel's area looks through them.</summary>
        public static IReadOnlyList<BallRenderer> Active => EngineRuntime.Current.GetOrCreate(static () => new Registry()).Active;

        protected internal override void OnEnable()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Registry()).Active.Add(this);
            _ballInGate = false;
            subs.On(ClassEvents.BALL_IN_GATE_TRIGGER_ZONE, OnBallInGate)
                .On(ClassEvents.BALL_OUT_GATE_TRIGGER_ZONE, OnBallOutGate);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            EngineRuntime.CurrentOrNull?.Get<Registry>()?.Active.Remove(this);
        }

        private void OnBallInGate() => _ballInGate = true;
        private void OnBallOutGate() => _ballInGate = false;

        public void IncreaseSortingOrder(int value)
        {
            if (_isIncrease) return;
            if (_ballInGate)
            {
                ReturnInitialSortingOrder();
                return;
            }
            Lift(_ballSprite, _ballSprite?.SortingOrder + value ?? 0, true);
            Lift(_shadowSprite, _shadowSprite?.SortingOrder + value ?? 0, true);
            _isIncrease = true;
        }

        public void ReturnInitialSortingOrder()
        {
            Lift(_ballSprite, _initialBallSortingOrder, false);
            Lift(_shadowSprite, _initialShadowSortingOrder, false);
            _isIncrease = false;
        }

        // The panel is a canvas, and canvases draw over the world: a raised order alone would still leave the ball
        // under it, so the raised sprite is sorted among the canvases.
        private static void Lift(SpriteRenderer sprite, int order, bool overCanvases)
        {
            if (sprite == null) return;
            sprite.SortingOrder = order;
            sprite.DrawOverCanvases = overCanvases;
        }
    }
}
