/*
 * Ends the ad button's pause by storing the flag that makes the button usable and then asking the
 * views to refresh.
 */
using configs.Constants;
using core.eventsystem;
using core.timers;
using platform.engine;
using platform.storage;

namespace daily
{
    /// <summary>The 30-minute pause of the piggy bank's ad button; the live one is <see cref="Instantiate"/>.</summary>
    public class PiggyBankTimerButton : CountdownTimer
    {
        private sealed class Live { public PiggyBankTimerButton Timer; }

        /// <summary>
        /// Null before any component has woken or once the last one is destroyed; PiggyBankTimers
        /// then works on the stored keys instead.
        /// </summary>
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

        /// <summary>
        /// The flag is stored before the event goes out, so a view that refreshes on it already
        /// reads 1.
        /// </summary>
        protected override void TimerCompleted()
        {
            Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
            base.TimerCompleted();
            EventManager.Invoke(PiggyBankEvents.UPDATE_VISUAL);
        }

        public string Format(float seconds) => FormatTime(seconds);
    }
}
