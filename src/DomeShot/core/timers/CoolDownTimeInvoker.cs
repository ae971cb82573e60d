using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace core.timers
{
    /// <summary>Which tick of <see cref="CoolDownTimeInvoker"/> a <see cref="CoolDownTimer"/> follows.</summary>
    public enum CooldownTimerType
    {
        /// <summary>Every frame, by the scaled frame time.</summary>
        UpdateTick = 0,

        /// <summary>Every frame, by the real frame time.</summary>
        UpdateUnscaledTick = 1,

        /// <summary>One second at a time, on the whole seconds of scaled time that all such timers share.</summary>
        OneSecTick = 2,

        /// <summary>One second at a time, on the whole seconds of real time that all such timers share.</summary>
        OneSecUnscaledTick = 3,
    }

    /// <summary>
    /// The one tick source of every cooldown timer: the frame's scaled and real time, and whole seconds of each
    /// counted in step for all timers, so second counters on screen change on the same frame.
    /// </summary>
    public sealed class CoolDownTimeInvoker : IDisposable
    {
        private readonly Subscriptions subs = new();
        private float _oneSecTimer;
        private float _oneSecUnscaledTimer;

        public CoolDownTimeInvoker()
        {
            subs.On(UpdateHubEvents.UPDATE, FrameStep);
        }

        /// <summary>The invoker of the current run, made on first use.</summary>
        public static CoolDownTimeInvoker Current => EngineRuntime.Current.GetOrCreate(static () => new CoolDownTimeInvoker());

        // The timers of each tick, in the order they started. Timers start and stop all through a match, so they
        // are kept in lists rather than events: joining and leaving a list allocates nothing.
        private readonly List<CoolDownTimer>[] _timers =
        {
            new List<CoolDownTimer>(16), new List<CoolDownTimer>(16), new List<CoolDownTimer>(16), new List<CoolDownTimer>(16),
        };

        // A tick calls the timers that were on it when it began, even one an earlier timer stops.
        private readonly List<CoolDownTimer> _walk = new(16);

        internal void Join(CoolDownTimer timer, CooldownTimerType type) => _timers[(int)type].Add(timer);

        // By reference: a list's own remove would make the type's equality comparer at the first timer that ends.
        internal void Leave(CoolDownTimer timer, CooldownTimerType type)
        {
            List<CoolDownTimer> timers = _timers[(int)type];
            for (int i = 0; i < timers.Count; i++)
            {
                if (!ReferenceEquals(timers[i], timer)) continue;
                timers.RemoveAt(i);
                return;
            }
        }

        /// <summary>Stops hearing the frame event.</summary>
        public void Dispose() => subs.Clear();

        private void FrameStep()
        {
            float delta = Time.DeltaTime;
            Tick(CooldownTimerType.UpdateTick, delta);
            _oneSecTimer += delta;
            if (_oneSecTimer >= 1f)
            {
                // At most one second a frame; the remainder carries over to the next frames.
                _oneSecTimer -= 1f;
                Tick(CooldownTimerType.OneSecTick, 1f);
            }

            float unscaled = Time.UnscaledDeltaTime;
            Tick(CooldownTimerType.UpdateUnscaledTick, unscaled);
            _oneSecUnscaledTimer += unscaled;
            if (_oneSecUnscaledTimer >= 1f)
            {
                _oneSecUnscaledTimer -= 1f;
                Tick(CooldownTimerType.OneSecUnscaledTick, 1f);
            }
        }

        private void Tick(CooldownTimerType type, float seconds)
        {
            List<CoolDownTimer> timers = _timers[(int)type];
            if (timers.Count == 0) return;
            _walk.Clear();
            _walk.AddRange(timers);
            try
            {
                for (int i = 0; i < _walk.Count; i++) _walk[i].Tick(seconds);
            }
            finally
            {
                _walk.Clear();
            }
        }
    }
}
