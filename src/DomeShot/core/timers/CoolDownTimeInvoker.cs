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

        public event Action<float> OnUpdateTimeTickEvent;
        public event Action<float> OnUpdateUnscaledTimeTickEvent;
        public event Action OnOneSyncedSecondTickEvent;
        public event Action OnOneSyncedSecondUnscaledTickEvent;

        /// <summary>Stops hearing the frame event.</summary>
        public void Dispose() => subs.Clear();

        private void FrameStep()
        {
            float delta = Time.DeltaTime;
            OnUpdateTimeTickEvent?.Invoke(delta);
            _oneSecTimer += delta;
            if (_oneSecTimer >= 1f)
            {
                // At most one second a frame; the remainder carries over to the next frames.
                _oneSecTimer -= 1f;
                OnOneSyncedSecondTickEvent?.Invoke();
            }

            float unscaled = Time.UnscaledDeltaTime;
            OnUpdateUnscaledTimeTickEvent?.Invoke(unscaled);
            _oneSecUnscaledTimer += unscaled;
            if (_oneSecUnscaledTimer >= 1f)
            {
                _oneSecUnscaledTimer -= 1f;
                OnOneSyncedSecondUnscaledTickEvent?.Invoke();
            }
        }
    }
}
