using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace match.fans
{
    /// <summary>
    /// One fan in the stands: idles in a calm or an aggressive loop, starting at a random moment so the crowd does
    /// not move in step, and cheers whenever the ball reaches either score zone.
    /// </summary>
    public sealed class FanController : Behaviour
    {
        private const int TRACK = 0;
        private const float MAX_START_DELAY = 0.5f;

        /// <summary>Lower and upper bound of the extra repeats of a joy animation.</summary>
        public Vector2 _joyCycle = new(1f, 3f);
        public int _idleCycle = 1;
        public int _aggressiveIdleCycle = 2;

        /// <summary>Chance that the next idle is an aggressive one.</summary>
        public float _aggressiveIdleChance = 0.3f;

        public string _idle = "idle";
        public List<string> _aggressiveIdle = new();
        public List<string> _joyAnimations = new();

        private SkeletonAnimation _animation;
        private Renderer _renderer;
        private TrackEntry _lastQueued;
        private Action _startIdle;
        private Action<TrackEntry> _onQueuedComplete;
        private readonly Subscriptions subs = new();

        /// <summary>The clip playing now, or null.</summary>
        public string CurrentAnimation => _animation?.AnimationState?.GetCurrent(TRACK)?.Name;

        public SkeletonAnimation Animation => _animation;

        protected internal override void Awake()
        {
            _animation = GameObject.GetComponent<SkeletonAnimation>();
            _renderer = _animation;
            _startIdle = StartIdle;
            _onQueuedComplete = OnQueuedComplete;

            subs.On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, Cheer)
                .On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, Cheer)
                .On(OptimizationEvent.SWITCH_GAME_ELEMENT, StartIdle);

            float u = GameRandom.Range(0f, MAX_START_DELAY);
            Timer.PlayOnceMilliseconds(_startIdle, (int)Math.Round(u * 1000f, MidpointRounding.ToEven));
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            // A fan removed before its first idle must not be called by the scheduler afterwards.
            Timer.RemoveListener(_startIdle);
        }

        /// <summary>Dresses the fan and shows the outfit at once.</summary>
        public void SetSkin(SkinData skin)
        {
            Skeleton skeleton = _animation?.Skeleton;
            if (skeleton == null) return;
            skeleton.SetSkin(skin);
            skeleton.SetSlotsToSetupPose();
            _animation.UpdateSkeleton(0f);
        }

        public void SetOrder(int order)
        {
            if (_renderer != null) _renderer.SortingOrder = order;
        }

        /// <summary>A calm idle, or now and then an aggressive one.</summary>
        public void StartIdle()
        {
            if (IsDestroyed) return;
            float r = GameRandom.Value;
            if (r > _aggressiveIdleChance || _aggressiveIdle.Count == 0) Play(_idle, _idleCycle);
            else Play(_aggressiveIdle[GameRandom.Range(0, _aggressiveIdle.Count)], _aggressiveIdleCycle);
        }

        /// <summary>A joy animation, replacing whatever the fan was doing.</summary>
        public void Cheer()
        {
            if (IsDestroyed || _joyAnimations.Count == 0) return;
            string joy = _joyAnimations[GameRandom.Range(0, _joyAnimations.Count)];
            float v = GameRandom.Range(_joyCycle.X, _joyCycle.Y);
            Play(joy, (int)Math.Round(v, MidpointRounding.ToEven));
        }

        private void Play(string animationName, int extraRepeats)
        {
            AnimationState state = _animation?.AnimationState;
            if (state == null) return;
            TrackEntry last = state.SetAnimation(TRACK, animationName, false);
            if (last == null) return;
            for (int i = 0; i < extraRepeats; i++) last = state.AddAnimation(TRACK, animationName, false, 0f) ?? last;
            _lastQueued = last;
            last.Complete += _onQueuedComplete;
        }

        private void OnQueuedComplete(TrackEntry entry)
        {
            if (entry != _lastQueued) return;
            _lastQueued = null;
            StartIdle();
        }
    }
}
