using core.timers;
using platform.engine;
using platform.storage;

namespace daily
{
    /// <summary>
    /// The 3-day window after an opening: when it runs out unopened the saved crystals and watched ads are lost and
    /// a new window starts from that moment. A window that ran out while the game was closed is found when the timer
    /// is next enabled, and is emptied once. The live one is <see cref="Instantiate"/>.
    /// </summary>
    public class PiggyBankTimer : CountdownTimer
    {
        private sealed class Live { public PiggyBankTimer Timer; }

        public static PiggyBankTimer Instantiate
        {
            get
            {
                PiggyBankTimer timer = EngineRuntime.Current.GetOrCreate(static () => new Live()).Timer;
                return timer == null || timer.IsDestroyed ? null : timer;
            }
        }

        protected internal override void Awake()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Live()).Timer = this;
            base.Awake();
        }

        // The bank empties here rather than in the dialog, so a window that ends while the dialog is closed still
        // takes the crystals; the dialog only refreshes on the end event.
        protected override void TimerCompleted()
        {
            PiggyBankData.DeleteDeposit();
            PiggyBankData.ResetBreakLevel();
            base.TimerCompleted();
            StartTimer(PiggyBankController.TIME_RESTORE);
            core.eventsystem.EventManager.Invoke(configs.Constants.PiggyBankEvents.UPDATE_VISUAL);
        }

        public string Format(float seconds) => FormatTime(seconds);
    }

    /// <summary>Starts and stops the two piggy-bank countdowns whether or not their components are alive.</summary>
    public static class PiggyBankTimers
    {
        public static void StartWindow() => Start(PiggyBankTimer.Instantiate, nameof(PiggyBankTimer), PiggyBankController.TIME_RESTORE);

        public static void StartButtonPause() =>
            Start(PiggyBankTimerButton.Instantiate, nameof(PiggyBankTimerButton), PiggyBankController.TIME_RESTORE_BUTTON);

        public static void StopBoth()
        {
            Stop(PiggyBankTimer.Instantiate, nameof(PiggyBankTimer));
            Stop(PiggyBankTimerButton.Instantiate, nameof(PiggyBankTimerButton));
        }

        public static void StopButtonPause() => Stop(PiggyBankTimerButton.Instantiate, nameof(PiggyBankTimerButton));

        // Without a live component the keys are written as the component writes them; it resumes from them when enabled.
        private static void Start(CountdownTimer live, string name, float seconds)
        {
            if (live != null)
            {
                live.StartTimer(seconds);
                return;
            }
            data.prefs.Prefs.Write(name + CountdownTimer.SUFFIX_TIMER_START, StoredDateText.Format(DeviceTime.LocalNow));
            data.prefs.Prefs.Write(name + CountdownTimer.SUFFIX_TIMER_DURATION, seconds);
        }

        private static void Stop(CountdownTimer live, string name)
        {
            if (live != null)
            {
                live.StopTimer();
                return;
            }
            Preferences.DeleteKey(name + CountdownTimer.SUFFIX_TIMER_START);
            Preferences.DeleteKey(name + CountdownTimer.SUFFIX_TIMER_DURATION);
        }
    }
}
