using core.timers;
using platform.engine;

namespace daily
{
    /// <summary>The piggy bank's countdown until it may be broken; the live one is <see cref="Instantiate"/>.</summary>
    public class PiggyBankTimerButton : CountdownTimer
    {
        private sealed class Live { public PiggyBankTimerButton Timer; }

        public static PiggyBankTimerButton Instantiate
        {
            get
            {
                PiggyBankTimerButton timer = EngineRuntime.Current.GetOrCreate(static () => new Live()).Timer;
                return timer == null || timer.IsDestroyed ? null : timer;
            }
        }

        protected internal override void Awake()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Live()).Timer = this;
            base.Awake();
        }
    }
}
