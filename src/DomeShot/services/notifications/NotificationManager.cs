/*
 * Drives the notification kinds and the calendar from the application's life cycle. Awake makes
 * the kinds, gives them the schedules object and starts the daily timer. A pause or quit runs
 * SendNotification, which clears the notifier and fills it again. A return from pause compares the
 * last close time with today, and both that check and the daily timer lead to OnNewDay, which
 * moves the calendar and sets up the kinds and the timer again.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.loader;
using core.timers;
using data.prefs;
using platform.engine;

namespace services.notifications
{
    /// <summary>
    /// Decides when notifications are planned: at every pause and when the player quits, everything pending
    /// is cancelled and planned anew from the current state, so two pauses in a row leave one set.
    /// </summary>
    public sealed class NotificationManager : Behaviour
    {
        public const string DAILY_TIMER_NAME = PreferenceKeyCatalogue.CoreServices.NOTIFICATION_SCHEDULES_DAILY_TIMER;

        internal List<NotificationBase> _notifications = new();
        internal NotificationSchedules _notificationSchedules;
        private DailyTimer _dailyTimer;
        private readonly Subscriptions subs = new();

        public IReadOnlyList<NotificationBase> Notifications => _notifications;

        protected internal override void Awake()
        {
            // A list that is already filled is kept; only an empty one is made from the
            // configuration.
            if (_notifications.Count == 0) _notifications = NotificationFactory.Make(NotificationValues.Current);
            InitNotifications();
            CreateDailyTimer();
            // The quit event and OnApplicationQuit can both plan; cancelling first keeps the
            // second run from doubling the set.
            subs.On(LobbyEvents.ON_APPLICATION_QUIT, SendNotification);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            _dailyTimer?.RemoveListener(OnNewDay, null);
            _dailyTimer?.Stop();
            _dailyTimer = null;
        }

        protected internal override void OnApplicationPause(bool paused)
        {
            // A pause before the assets are loaded falls through to the time check, which also
            // does nothing until they are.
            if (paused && LoadDataSystem.AllAssetsLoaded)
            {
                Prefs.Write(PreferenceKeyCatalogue.AdsAnalyticsNotifications.LAST_CLOSE_TIME,
                    LocalClock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
                SendNotification();
                return;
            }
            if (GameObject.ActiveInHierarchy) StartCoroutine(CheckTimeAtEndOfFrame());
        }

        // Closing the window plans as a pause does.
        protected internal override void OnApplicationQuit()
        {
            if (!LoadDataSystem.AllAssetsLoaded) return;
            SendNotification();
            // Saved after sending because sending writes new ids into the entries, and the next
            // session needs those ids to cancel them.
            _notificationSchedules?.Save();
        }

        /// <summary>Cancels everything pending, then sends every taking-part kind and the calendar again.</summary>
        public void SendNotification()
        {
            if (_notificationSchedules == null) return;
            _notificationSchedules._notifier?.CancelAllNotification();
            // A kind takes part when IsCantSand is true.
            foreach (NotificationBase kind in _notifications)
                if (kind.IsCantSand) kind.Send();
            // The calendar goes last so that entries the daily reward has just planned are sent in
            // the same pass.
            _notificationSchedules.SendPlanningNotification();
        }

        private IEnumerator CheckTimeAtEndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            CheckTime();
        }

        // A last close on a later day than today means the device clock was set back.
        private void CheckTime()
        {
            if (!LoadDataSystem.AllAssetsLoaded) return;
            // Closed on the 10th with the clock now on the 8th, the count is -2 and the calendar
            // is moved back. An unknown close time reads as DateTime.MinValue, far in the past,
            // and triggers nothing.
            if (LocalClock.WholeDays(LastCloseTime(), LocalClock.Today) < 0) OnNewDay();
        }

        private static DateTime LastCloseTime()
        {
            Prefs.Read(PreferenceKeyCatalogue.AdsAnalyticsNotifications.LAST_CLOSE_TIME, out string text);
            // The range test is needed because the DateTime constructor throws on ticks outside
            // it.
            return long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long ticks)
                && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
                ? new DateTime(ticks)
                : DateTime.MinValue;
        }

        private void OnNewDay()
        {
            _notificationSchedules?.Refresh();
            if (_dailyTimer != null)
            {
                // The old timer is let go before CreateDailyTimer replaces the field; otherwise it
                // would keep its listener and OnNewDay could run from both.
                _dailyTimer.RemoveListener(OnNewDay, null);
                _dailyTimer.Stop();
                _dailyTimer.Reset();
            }
            InitNotifications();
            CreateDailyTimer();
        }

        private void InitNotifications()
        {
            foreach (NotificationBase kind in _notifications) kind.Init(_notificationSchedules);
        }

        private void CreateDailyTimer()
        {
            _dailyTimer = new DailyTimer(DAILY_TIMER_NAME, TimeSpan.Zero, false);
            _dailyTimer.AddListener(OnNewDay, null);
        }
    }
}
