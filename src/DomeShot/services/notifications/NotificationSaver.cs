using System.Text.Json;
using core.logging;
using configs.Constants;
using data.prefs;

namespace services.notifications
{
    /// <summary>
    /// Loads, saves and adjusts the calendar kept as compact JSON under "NotificationSchedules". A calendar that
    /// cannot be read is replaced by a clear one and said so in the log; the saved text is overwritten only by
    /// the next save.
    /// </summary>
    public sealed class NotificationSaver
    {
        public const string PP_NOTIFICATION_SCHEDULES_NAME = PreferenceKeyCatalogue.AdsAnalyticsNotifications.NOTIFICATION_SCHEDULES;

        private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

        /// <summary>The saved calendar adjusted to <paramref name="today"/>, or a clear one.</summary>
        public Schedules Load(DateTime today, Action<int> cancel, Action cancelAll)
        {
            if (!Prefs.HasKey(PP_NOTIFICATION_SCHEDULES_NAME)) return Clear(today);
            Prefs.Read(PP_NOTIFICATION_SCHEDULES_NAME, out string json);
            Schedules loaded = Parse(json, out string problem);
            if (loaded == null)
            {
                CustomLog.SendWarning($"The notification calendar cannot be read ({problem}); a clear calendar is used.");
                return Clear(today);
            }
            RefreshSchedules(loaded, today, cancel, cancelAll);
            return loaded;
        }

        public void Save(Schedules schedules)
        {
            if (schedules == null) return;
            Prefs.Write(PP_NOTIFICATION_SCHEDULES_NAME, JsonSerializer.Serialize(schedules, Options));
        }

        public static string ToJson(Schedules schedules) => JsonSerializer.Serialize(schedules, Options);

        /// <summary>Seven empty days from today's local midnight.</summary>
        public static Schedules Clear(DateTime today)
        {
            var schedules = new Schedules();
            for (int i = 0; i < NotificationSchedules.SCHEDULES_LENGTH_IN_DAYS; i++)
                schedules.SchedulesList.Add(NotificationDay.Empty(today.Date.AddDays(i)));
            return schedules;
        }

        /// <summary>
        /// Moves the calendar to start at today. Forward, past days go (their entries have fired or are moot);
        /// back by up to six days, the calendar shifts right and the days pushed off the end are cancelled;
        /// back by more, everything is cancelled.
        /// </summary>
        public static void RefreshSchedules(Schedules schedules, DateTime today, Action<int> cancel, Action cancelAll)
        {
            List<NotificationDay> days = schedules.SchedulesList;
            int length = NotificationSchedules.SCHEDULES_LENGTH_IN_DAYS;
            DateTime midnight = today.Date;
            int d = (int)(midnight - days[0].Day.Date).TotalDays;
            if (d == 0) return;
            var result = new List<NotificationDay>(length);
            if (d > 0)
            {
                foreach (NotificationDay day in days)
                    if (day.Day.Date >= midnight) result.Add(day);
                for (int k = result.Count; k < length; k++) result.Add(NotificationDay.Empty(midnight.AddDays(k)));
            }
            else
            {
                int n = -d;
                if (n > length - 1)
                {
                    cancelAll?.Invoke();
                    schedules.SchedulesList = Clear(midnight).SchedulesList;
                    return;
                }
                for (int k = 0; k < n; k++) result.Add(NotificationDay.Empty(midnight.AddDays(k)));
                for (int k = 0; k < length - n; k++) result.Add(days[k]);
                for (int k = length - n; k < length; k++) CancelEntries(days[k], cancel);
            }
            schedules.SchedulesList = result;
        }

        private static void CancelEntries(NotificationDay day, Action<int> cancel)
        {
            for (int i = day.DailySchedules.Count - 1; i >= 0; i--)
            {
                if (day.DailySchedules[i].Id != 0) cancel?.Invoke(day.DailySchedules[i].Id);
                day.DailySchedules.RemoveAt(i);
            }
        }

        private static Schedules Parse(string json, out string problem)
        {
            problem = null;
            if (string.IsNullOrWhiteSpace(json))
            {
                problem = "it is empty";
                return null;
            }
            Schedules schedules;
            try
            {
                schedules = JsonSerializer.Deserialize<Schedules>(json, Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                problem = e.Message;
                return null;
            }
            if (schedules?.SchedulesList == null || schedules.SchedulesList.Count != NotificationSchedules.SCHEDULES_LENGTH_IN_DAYS)
            {
                problem = "it does not hold seven days";
                return null;
            }
            foreach (NotificationDay day in schedules.SchedulesList)
            {
                if (day?.DailySchedules == null || day.DayTicks < 0 || day.DayTicks > DateTime.MaxValue.Ticks)
                {
                    problem = "a day is missing or out of range";
                    return null;
                }
                day.DailySchedules.RemoveAll(static e => e == null || e.DayTicks < 0 || e.DayTicks > DateTime.MaxValue.Ticks);
                foreach (NotificationsInfo e in day.DailySchedules) e.OptionsData ??= new NotificationOptionsData();
            }
            return schedules;
        }
    }
}
