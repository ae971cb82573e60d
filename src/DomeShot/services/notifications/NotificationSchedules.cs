/*
 * Holds the planned notifications by day and passes messages to the notifier. There are two ways
 * in: SendNotification passes a message on at once and keeps no record, while PlanningNotification
 * only records an entry, which SendPlanningNotification later sends. Both refuse times outside the
 * seven days, counted from today. The calendar is loaded through EnsureLoaded on first use, and
 * Refresh must move it when the date changes, because entries are placed by their distance from
 * today.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;

namespace services.notifications
{
    /// <summary>
    /// The seven-day calendar of planned notifications and the way to the sender. Entries are sent again at
    /// every pause; the calendar is saved when an entry is planned and when the player quits.
    /// </summary>
    public sealed class NotificationSchedules : Behaviour
    {
        /// <summary>
        /// NotificationSaver accepts a saved calendar only with exactly this many days, so changing
        /// the number makes existing saves be replaced by a clear calendar.
        /// </summary>
        public const int SCHEDULES_LENGTH_IN_DAYS = 7;
        public const string OUT_OF_BOUNDS = "Scheduled notification date is out of calendar bounds";

        internal Notifier _notifier;
        private Schedules _schedules;
        private NotificationSaver _saver;
        private readonly Subscriptions subs = new();

        /// <summary>The calendar, loaded on first use.</summary>
        public Schedules Calendar
        {
            get
            {
                EnsureLoaded();
                return _schedules;
            }
        }

        protected internal override void Start()
        {
            EnsureLoaded();
            subs.On(LobbyEvents.ON_APPLICATION_QUIT, Save);
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// Index 0 is today and 6 the last day; a negative index or 7 and above is refused.
        /// </summary>
        public bool IsDeliveryTimeAvailable(DateTime time) => DayIndexOf(time) is >= 0 and < SCHEDULES_LENGTH_IN_DAYS;

        /// <summary>Sends at once, not recorded; the service's id, or 0 when outside the calendar.</summary>
        public int SendNotification(NotificationOptionsData optionsData, DateTime deliveryTime)
        {
            if (!IsDeliveryTimeAvailable(deliveryTime))
            {
                CustomLog.SendWarning(OUT_OF_BOUNDS);
                return 0;
            }
            // Without a notifier the result is 0 as well, so 0 means that no id was obtained.
            return _notifier != null ? _notifier.SendNotification(optionsData, deliveryTime) : 0;
        }

        /// <summary>Records an entry to be sent at the next pause.</summary>
        public void PlanningNotification(NotificationOptionsData optionsData, NotificationType type, DateTime deliveryTime)
        {
            if (!IsDeliveryTimeAvailable(deliveryTime))
            {
                CustomLog.SendWarning(OUT_OF_BOUNDS);
                return;
            }
            // Id stays 0 until SendPlanningNotification runs, which is how the saver knows there
            // is nothing to cancel when it drops a day.
            Calendar.SchedulesList[DayIndexOf(deliveryTime)].DailySchedules.Add(new NotificationsInfo
            {
                OptionsData = optionsData ?? new NotificationOptionsData(),
                Type = (int)type,
                DayTicks = deliveryTime.Ticks,
            });
            Save();
        }

        /// <summary>
        /// A date outside the calendar is ignored. The removal itself is not saved; it reaches the
        /// preferences at the next Save.
        /// </summary>
        public void CancelNotificationInDay(NotificationType type, DateTime date)
        {
            int index = DayIndexOf(date);
            if (index is >= 0 and < SCHEDULES_LENGTH_IN_DAYS) CancelIn(Calendar.SchedulesList[index], type);
        }

        public void CancelAllNotificationByType(NotificationType type)
        {
            foreach (NotificationDay day in Calendar.SchedulesList) CancelIn(day, type);
        }

        /// <summary>
        /// Unlike the overload with a type, this empties the whole day, whatever the entries'
        /// types.
        /// </summary>
        public void CancelNotificationInDay(NotificationDay day)
        {
            if (day == null) return;
            for (int i = day.DailySchedules.Count - 1; i >= 0; i--)
            {
                _notifier?.CancelNotification(day.DailySchedules[i].Id);
                day.DailySchedules.RemoveAt(i);
            }
        }

        /// <summary>Sends every entry again, day by day; each keeps the id it got.</summary>
        public void SendPlanningNotification()
        {
            foreach (NotificationDay day in Calendar.SchedulesList)
                foreach (NotificationsInfo entry in day.DailySchedules)
                {
                    // The new id replaces the old one, so earlier sendings must be cancelled
                    // before this, as NotificationManager does. An entry that is refused gets id 0
                    // but stays in the calendar.
                    entry.Id = SendNotification(entry.OptionsData, entry.DeliveryTime);
                    entry.Index = string.Empty;
                }
        }

        /// <summary>Moves the calendar to start at today.</summary>
        public void Refresh() =>
            NotificationSaver.RefreshSchedules(Calendar, LocalClock.Today, id => _notifier?.CancelNotification(id), () => _notifier?.CancelAllNotification());

        /// <summary>
        /// Before the first load _saver is null and nothing is written, so an early call cannot
        /// overwrite the saved calendar.
        /// </summary>
        public void Save() => _saver?.Save(_schedules);

        private void EnsureLoaded()
        {
            if (_schedules != null) return;
            _saver = new NotificationSaver();
            // Load may drop days and cancel their entries. The lambdas read _notifier when they
            // are called, so a missing notifier only skips the cancelling.
            _schedules = _saver.Load(LocalClock.Today, id => _notifier?.CancelNotification(id), () => _notifier?.CancelAllNotification());
        }

        private void CancelIn(NotificationDay day, NotificationType type)
        {
            // Going backwards keeps the index right: RemoveAt(i) shifts only later entries, which
            // have already been checked.
            for (int i = day.DailySchedules.Count - 1; i >= 0; i--)
            {
                if (day.DailySchedules[i].Type != (int)type) continue;
                _notifier?.CancelNotification(day.DailySchedules[i].Id);
                day.DailySchedules.RemoveAt(i);
            }
        }

        /// <summary>
        /// Counts from the clock's today, not from the calendar's first day, so the two must agree
        /// before the index is used on SchedulesList.
        /// </summary>
        private static int DayIndexOf(DateTime time) => LocalClock.WholeDays(LocalClock.Today, time);
    }
}
