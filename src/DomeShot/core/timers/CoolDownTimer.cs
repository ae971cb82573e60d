using platform.engine;

namespace core.timers
{
    /// <summary>
    /// Counts seconds down to zero on one tick of the shared <see cref="CoolDownTimeInvoker"/>, telling its owner
    /// the seconds left and when they have run out. It can be paused, resumed, shortened and stopped early.
    /// </summary>
    public class CoolDownTimer
    {
        private CoolDownTimeInvoker invoker;
        private CoolDownTimeInvoker joined;

        public CoolDownTimer(CooldownTimerType type)
            : this(type, 0f)
        {
        }

        public CoolDownTimer(CooldownTimerType type, float seconds)
            : this(type, seconds, null)
        {
        }

        /// <summary>A timer on a tick source of its own choosing; without one it uses the run's invoker.</summary>
        public CoolDownTimer(CooldownTimerType type, float seconds, CoolDownTimeInvoker invoker)
        {
            Type = type;
            SecondsRemain = seconds;
            this.invoker = invoker;
        }

        public CooldownTimerType Type { get; }
        public float SecondsRemain { get; private set; }
        public bool IsActive { get; private set; }
        public bool IsPaused { get; private set; }

        /// <summary>The seconds left, after every change.</summary>
        public event Action<float> OnTimerValueChangedEvent;

        public event Action OnTimerFinishedEvent;

        /// <summary>Sets the seconds and starts counting; ignored while the timer runs.</summary>
        public void Start(float seconds, bool isPause)
        {
            if (IsActive) return;
            SecondsRemain = seconds;
            OnTimerValueChangedEvent?.Invoke(seconds);
            Start(isPause);
        }

        /// <summary>Starts counting from the seconds left; ignored while the timer runs.</summary>
        public void Start(bool isPause)
        {
            if (IsActive) return;
            if (SecondsRemain == 0f)
            {
                EngineLog.Info("CoolDownTimer You are trying to start timer with remaining seconds equal 0");
                if (!isPause) OnTimerFinishedEvent?.Invoke();
            }
            IsActive = true;
            IsPaused = false;
            Subscribe();
            OnTimerValueChangedEvent?.Invoke(SecondsRemain);
        }

        /// <summary>Takes seconds off in any state; a running timer that reaches zero finishes.</summary>
        public void ReduceTime(float value)
        {
            SecondsRemain -= value;
            CheckForEnd();
        }

        public void Pause()
        {
            if (!IsActive || IsPaused) return;
            IsActive = false;
            IsPaused = true;
            Unsubscribe();
            OnTimerValueChangedEvent?.Invoke(SecondsRemain);
        }

        public void Resume()
        {
            if (!IsPaused || IsActive) return;
            IsActive = true;
            IsPaused = false;
            Subscribe();
            OnTimerValueChangedEvent?.Invoke(SecondsRemain);
        }

        /// <summary>Ends a running timer early, with the finished event; a paused timer must be resumed first.</summary>
        public void Stop()
        {
            if (!IsActive) return;
            Unsubscribe();
            SecondsRemain = 0f;
            IsActive = false;
            IsPaused = false;
            OnTimerValueChangedEvent?.Invoke(0f);
            OnTimerFinishedEvent?.Invoke();
        }

        /// <summary>One frame of a per-frame timer.</summary>
        protected virtual void OnTick(float deltaTime)
        {
            SecondsRemain -= deltaTime;
            CheckForEnd();
        }

        protected void CheckForEnd()
        {
            if (SecondsRemain <= 0f) Stop();
            else OnTimerValueChangedEvent?.Invoke(SecondsRemain);
        }

        private void OnWholeSecond()
        {
            SecondsRemain -= 1f;
            CheckForEnd();
        }

        /// <summary>One tick of the invoker: a frame's time, or one whole second.</summary>
        internal void Tick(float seconds)
        {
            if (Type == CooldownTimerType.UpdateTick || Type == CooldownTimerType.UpdateUnscaledTick) OnTick(seconds);
            else OnWholeSecond();
        }

        private void Subscribe()
        {
            if (joined != null) return;
            if (Type < CooldownTimerType.UpdateTick || Type > CooldownTimerType.OneSecUnscaledTick)
            {
                EngineLog.Warning(string.Format("{0} is wrong", Type));
                return;
            }
            joined = invoker ??= CoolDownTimeInvoker.Current;
            joined.Join(this, Type);
        }

        private void Unsubscribe()
        {
            joined?.Leave(this, Type);
            joined = null;
        }
    }
}
