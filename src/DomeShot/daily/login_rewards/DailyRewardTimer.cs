using configs.Constants;
using core.logging;
using core.timers;
using daily.tasks;
using platform.engine;
using platform.localization;
using platform.ui;

namespace daily.loginRewards
{
    /// <summary>Watches the login rewards' day boundary (the daily tasks' hour) and counts down to it on the dialog.</summary>
    public sealed class DailyRewardTimer : Behaviour
    {
        public const string TIMER_NAME = PreferenceKeyCatalogue.CoreServices.DAILY_REWARD_PREFS_NAME_TIMER;

        public string _textReceivedLocalizationKey = "DailyReward/NextIn";
        public Text _text;

        private DailyTimer timer;
        private Action newDay;
        private Action onEnd, onTick;
        private string label, lastTime;
        private CountdownUnits units;
        private readonly CountdownLine line = new();

        public DailyTimer Timer => timer;

        /// <summary>Starts the day timer; <paramref name="newDayAction"/> runs once a boundary has passed.</summary>
        public void InitTimer(Action newDayAction)
        {
            newDay = newDayAction;
            onEnd ??= OnBoundary;
            onTick ??= UpdateText;
            StopTimer();
            int hour = DailyTaskController.GetLocalHourUpdate(0);
            timer = new DailyTimer(TIMER_NAME, TimeSpan.FromHours(hour), false);
            if (timer.TimeToUpdate > TimeSpan.FromDays(1))
            {
                // The next boundary is never more than a day away; a later one was kept by a clock since set back
                // (or an edited save), and the day timer aims at the next boundary from now instead.
                CustomLog.SendWarning($"DailyRewardTimer: the saved boundary {timer.NextUpdateTime:u} is more than a day ahead; the next one from now is used.");
                timer.Stop();
                timer.Reset();
                timer = new DailyTimer(TIMER_NAME, TimeSpan.FromHours(hour), false);
            }
            timer.AddListener(onEnd, onTick);
            UpdateText();
        }

        // A boundary passed while the game was closed fires once, however many days went by: the next timer aims at
        // the boundary after now.
        private void OnBoundary()
        {
            DailyTimer ended = timer;
            timer = null;
            if (ended != null)
            {
                ended.RemoveListener(onEnd, onTick);
                ended.Stop();
                ended.Reset();
            }
            newDay?.Invoke();
        }

        public void StopTimer()
        {
            if (timer == null) return;
            timer.RemoveListener(onEnd, onTick);
            timer.Stop();
            timer = null;
        }

        protected internal override void OnEnable()
        {
            label = Localization.Translate(_textReceivedLocalizationKey);
            units = CountdownUnits.Translated();
            lastTime = null;
            UpdateText();
        }

        private void UpdateText()
        {
            if (_text == null || timer == null || !GameObject.ActiveInHierarchy) return;
            // The line is made again only when the time reads differently.
            string time = line.Format(timer.TimeToUpdate, units);
            if (ReferenceEquals(time, lastTime)) return;
            lastTime = time;
            _text.SetText(WithLabel(label, time));
        }

        /// <summary>"Next reward in: 5h 07m" with the time in the highlight colour; a passed boundary reads zero.</summary>
        private static string WithLabel(string label, string time) => string.Format("{0}: <color=#ffe572>{1}</color>", label, time);

        protected internal override void OnDestroy() => StopTimer();
    }
}
