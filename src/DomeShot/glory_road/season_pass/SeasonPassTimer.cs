/*
 * Shows the season's remaining time and counts it down in a coroutine. StartTimer reads
 * TimeToFinish once, and Tick then subtracts a second per wait without consulting it again. That
 * is why the pause event stops the count and the after-pause event starts it over from a fresh
 * reading. _timerRoutine holds the coroutine so that StopTimer can end it.
 */
using System.Collections;
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.timers;
using platform.engine;
using platform.ui;

namespace gloryRoad.seasonPass
{
    /// <summary>The time left in the season, ticking down by the second; paused with the application.</summary>
    public sealed class SeasonPassTimer : Behaviour
    {
        private static readonly WaitForSeconds OneSecond = new(1f);

        public Text _timerText;
        public bool _startOnEnable = true;
        public LocalizationTimer _timerLocalization;

        private readonly Subscriptions subs = new();
        private Coroutine _timerRoutine;

        protected internal override void Awake() => _timerLocalization?.LoadLocalization();

        protected internal override void OnEnable()
        {
            if (_startOnEnable) StartTimer();
            subs.On(UpdateHubEvents.APP_PAUSE, StopTimer).On(UpdateHubEvents.APP_AFTER_PAUSE, StartTimer);
        }

        protected internal override void OnDisable()
        {
            if (_startOnEnable) StopTimer();
            subs.Clear();
        }

        /// <summary>Starts over from the season's time left.</summary>
        public void StartTimer()
        {
            // Stopping first keeps a repeated start from leaving two countdowns writing to the
            // same text.
            StopTimer();
            _timerRoutine = StartCoroutine(Tick(SeasonPassManager.TimeToFinish));
        }

        public void StopTimer()
        {
            if (_timerRoutine != null) StopCoroutine(_timerRoutine);
            _timerRoutine = null;
        }

        public static string Format(TimeSpan left, LocalizationTimer units) => CountdownText.Format(left, CountdownUnits.Of(units));

        private IEnumerator Tick(TimeSpan left)
        {
            Show(left);
            // With 2.5 seconds left the values run 2.5, 1.5, 0.5 and -0.5. Show displays the last
            // as zero, and the loop ends there.
            while (left > TimeSpan.Zero)
            {
                yield return OneSecond;
                left -= TimeSpan.FromSeconds(1);
                Show(left);
            }
            Show(left);
            _timerRoutine = null;
        }

        private void Show(TimeSpan left)
        {
            if (_timerText != null) _timerText.Value = Format(left < TimeSpan.Zero ? TimeSpan.Zero : left, _timerLocalization);
        }
    }
}
