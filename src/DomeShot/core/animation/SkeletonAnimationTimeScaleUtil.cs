using platform.engine;
using platform.render.skeleton;

namespace core.animation
{
    /// <summary>
    /// Plays the chosen animation (every animation when no name is given) of the skeleton on its own object at a
    /// random speed between two bounds, and puts the speed back when the animation completes or, with an event
    /// name, when the animation fires that event.
    /// </summary>
    public sealed class SkeletonAnimationTimeScaleUtil : Behaviour
    {
        /// <summary>Empty for every animation.</summary>
        public string _animationName = string.Empty;

        /// <summary>Empty to put the speed back when the animation completes.</summary>
        public string _eventName = string.Empty;

        public float _minTimeScale = 1f;
        public float _maxTimeScale = 1f;

        private SkeletonAnimation skeletonAnimation;
        private AnimationState listenedState;
        private Action<TrackEntry> onStart;
        private Action<SkeletonAnimation> onRebuilt;

        /// <summary>The time scale of the last animation started, whether it was sped up or not.</summary>
        public float InitialTimeScale { get; private set; } = 1f;

        protected internal override void Awake()
        {
            skeletonAnimation = GameObject.GetComponent<SkeletonAnimation>();
            if (skeletonAnimation == null) EngineLog.Warning($"'{Name}': no skeleton animation to set the speed of.");
        }

        protected internal override void Start()
        {
            if (skeletonAnimation == null) return;
            onStart = OnAnimationStart;
            onRebuilt = OnRebuilt;
            skeletonAnimation.Rebuilt += onRebuilt;
            Listen(skeletonAnimation.AnimationState);
        }

        protected internal override void OnDestroy()
        {
            if (skeletonAnimation != null && onRebuilt != null) skeletonAnimation.Rebuilt -= onRebuilt;
            Listen(null);
        }

        // A rebuilt skeleton has a new animation state, whose starting animation began before this hears of it.
        private void OnRebuilt(SkeletonAnimation _) => Listen(skeletonAnimation.AnimationState);

        private void Listen(AnimationState state)
        {
            if (listenedState == state) return;
            if (listenedState != null) listenedState.Start -= onStart;
            listenedState = state;
            if (state == null) return;
            state.Start += onStart;
            // The starting animation is announced while the skeleton is built, before the first frame: take it up now.
            IReadOnlyList<TrackEntry> tracks = state.Tracks;
            for (int i = 0; i < tracks.Count; i++)
            {
                TrackEntry current = tracks[i];
                if (current != null && current.Started) OnAnimationStart(current);
            }
        }

        private void OnAnimationStart(TrackEntry entry)
        {
            float initial = entry.TimeScale;
            InitialTimeScale = initial;
            if (!string.IsNullOrEmpty(_animationName) && _animationName != entry.Name) return;
            entry.TimeScale = GameRandom.Range(_minTimeScale, _maxTimeScale);
            // Each entry goes back to its own speed: another start in between must not change what it returns to.
            new SpeedRestore(entry, initial, _eventName);
        }

        /// <summary>Puts one entry's time scale back once, on its completion or on the named event.</summary>
        private sealed class SpeedRestore
        {
            private readonly TrackEntry entry;
            private readonly float timeScale;
            private readonly string eventName;

            public SpeedRestore(TrackEntry entry, float timeScale, string eventName)
            {
                this.entry = entry;
                this.timeScale = timeScale;
                this.eventName = eventName;
                if (string.IsNullOrEmpty(eventName)) entry.Complete += OnComplete;
                else entry.Event += OnEvent;
                entry.End += OnEnd;
            }

            private void OnComplete(TrackEntry _) => Restore();

            private void OnEvent(TrackEntry _, EventKey e)
            {
                if (e.Name == eventName) Restore();
            }

            private void OnEnd(TrackEntry _) => Unhook();

            private void Restore()
            {
                entry.TimeScale = timeScale;
                Unhook();
            }

            private void Unhook()
            {
                entry.Complete -= OnComplete;
                entry.Event -= OnEvent;
                entry.End -= OnEnd;
            }
        }
    }
}
