/*
 * Works out, for each kind, whether a notification should be set up and for what time.
 * NotificationManager calls Send at a pause or quit. The daily reward writes entries into the
 * seven-day calendar, which the manager sends afterwards, and it plans again only when its last
 * planning time allows. The other three hand their messages straight to the schedules object's
 * SendNotification, which does not record them, so they are worked out anew at each call. Send
 * does nothing while the schedules object given to Init is null.
 */
using core.logging;
using daily;
using configs.Constants;
using data.prefs;
using platform.engine;

namespace services.notifications
{
    /// <summary>The daily reward waiting: two notifications a day for some days ahead, planned once a day.</summary>
    public sealed class DailyRewardNotification : LongTermNotification
    {
        internal int _timeToSecondNotification;
        internal NotificationOptionsData _data = new();

        /// <summary>
        /// NotificationManager calls this at Awake and again on each new day, so it must bear being
        /// run repeatedly on one object.
        /// </summary>
        public override void Init(NotificationSchedules notificationSchedules)
        {
            base.Init(notificationSchedules);
            SetSend(true);
        }

        public override void Send()
        {
            if (_notificationSchedules == null) return;
            DateTime now = LocalClock.Now;
            bool pastHour = now.Hour >= _notificationTime;
            // This comes before the once-a-day test, so today's entries of this type go even when
            // nothing new is planned.
            if (pastHour) _notificationSchedules.CancelNotificationInDay(_type, now);
            // A clock set back gives a negative count, which also lets it plan again.
            int days = LocalClock.WholeDays(_lastSendTime, now);
            if (!ToggleForGameElements.IsDailyRewardEventActive || (days < 1 && days >= 0)) return;

            _notificationSchedules.CancelAllNotificationByType(_type);
            // Past the hour the first day is tomorrow, so one day fewer keeps the last day the
            // same: a _countSendDay of 7 covers days 1 to 6 instead of 0 to 6, still inside the
            // calendar.
            int n = pastHour ? _countSendDay - 1 : _countSendDay;
            for (int i = 0; i < n; i++)
            {
                _notificationSchedules.PlanningNotification(_data, _type, TimeOf(_notificationTime, i, now, pastHour));
                _notificationSchedules.PlanningNotification(_data, _type, TimeOf(_notificationTime + _timeToSecondNotification, i, now, pastHour));
            }
            // Reached only after planning; the early returns leave the old time in place, so a
            // later Send can still plan today.
            StoreLastSendTime(now);
        }

        private static DateTime TimeOf(int hour, int day, DateTime now, bool pastHour)
        {
            // The hour may pass 23: 20 + 5 gives 25, which is 01:00 of the next day before
            // CheckSendTime gets it.
            DateTime time = now.Date.AddHours(hour);
            if (pastHour) time = time.AddDays(1);
            return TimeChecker.CheckSendTime(time).AddDays(day);
        }
    }

    /// <summary>Messages that invite the player back, at rising hours from the pause.</summary>
    public sealed class MotivationalNotification : ShortTermNotification
    {
        public const string RETENTION_TYPE = "Notification/Notifications.Retention.";
        public const string TITLE = ".Title";
        public const string BODY = ".Body";

        internal int[] _repeatInHours = Array.Empty<int>();
        private DateTime? _lastDeliveryTime;

        /// <summary>The retention numbers the remote configuration allows; an empty list sends nothing.</summary>
        internal Func<int[]> AvailableNotifications = static () =>
            data.remote.RemoteConfigsSettings.AdvertisementConfig?.DeviceNotifications?.AvailableNotifications;

        public override void Send()
        {
            if (_notificationSchedules == null) return;
            // Cleared so that the first FormatTime call gets no time from an earlier pass; each
            // later call gets the time of the message before it.
            _lastDeliveryTime = null;
            int[] available = AvailableNotifications();
            if (available == null || available.Length == 0)
            {
                CustomLog.SendWarning("No retention messages are configured; none is sent.");
                return;
            }
            DateTime now = LocalClock.Now;
            for (int i = 0; i < _repeatInHours.Length; i++)
            {
                // Nothing removes a drawn number, so one pass can use it twice. A 3 gives the
                // title key "Notification/Notifications.Retention.3.Title".
                int number = available[GameRandom.Range(0, available.Length)];
                var data = new NotificationOptionsData(RETENTION_TYPE + number + TITLE, RETENTION_TYPE + number + BODY);
                DateTime time = TimeChecker.FormatTime(i, _repeatInHours, _lastDeliveryTime, now);
                _lastDeliveryTime = time;
                _notificationSchedules.SendNotification(data, time);
            }
        }
    }

    /// <summary>The piggy bank can be broken.</summary>
    public sealed class PiggyBankNotification : ShortTermNotification
    {
        internal NotificationOptionsData _data = new();

        public override void Send()
        {
            if (_notificationSchedules == null) return;
            Prefs.Read(PreferenceKeyCatalogue.DailyFeatures.BREAK_BANK_POSSIBLE, out int possible);
            // With the flag at 1, or without a running countdown, there is no coming moment to
            // announce, so nothing is sent.
            if (possible == 1) return;
            PiggyBankTimerButton countdown = PiggyBankTimerButton.Instantiate;
            if (countdown == null || !countdown.IsRunning) return;
            DateTime time = LocalClock.Now.AddSeconds(countdown.RemainingSeconds);
            _notificationSchedules.SendNotification(_data, TimeChecker.CheckSendTime(time));
        }
    }

    /// <summary>The tokens are refilled.</summary>
    public sealed class TokensNotification : ShortTermNotification
    {
        internal NotificationOptionsData _data = new();

        public override void Send()
        {
            if (_notificationSchedules == null) return;
            int seconds = rewards.TokensMediator.RestorationTimeInSeconds;
            // Zero seconds leaves no refill to wait for.
            if (seconds == 0) return;
            _notificationSchedules.SendNotification(_data, TimeChecker.CheckSendTime(LocalClock.Now.AddSeconds(seconds)));
        }
    }
}
