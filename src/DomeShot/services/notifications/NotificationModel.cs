using System.Text.Json.Serialization;

namespace services.notifications
{
    public enum NotificationType
    {
        TokensNotification = 0,
        DailyRewardNotification = 1,
        MotivationalNotification = 2,
        PiggyBankNotification = 3,
    }

    /// <summary>The translation keys of a notification's title and text.</summary>
    public sealed class NotificationOptionsData
    {
        public string TitleLocalizationKey { get; set; } = string.Empty;
        public string BodyLocalizationKey { get; set; } = string.Empty;

        public NotificationOptionsData() { }

        public NotificationOptionsData(string title, string body)
        {
            TitleLocalizationKey = title ?? string.Empty;
            BodyLocalizationKey = body ?? string.Empty;
        }
    }

    /// <summary>One planned notification of the calendar: when it comes and the id it got when last sent.</summary>
    public sealed class NotificationsInfo
    {
        public string Index { get; set; } = string.Empty;
        public int Id { get; set; }
        public NotificationOptionsData OptionsData { get; set; } = new();
        public int Type { get; set; }

        /// <summary>The delivery time, local, as ticks.</summary>
        [JsonPropertyName("_dayTicks")] public long DayTicks { get; set; }

        [JsonIgnore] public DateTime DeliveryTime => new(DayTicks, DateTimeKind.Local);
    }

    /// <summary>One day of the calendar, from its local midnight.</summary>
    public sealed class NotificationDay
    {
        public List<NotificationsInfo> DailySchedules { get; set; } = new();

        [JsonPropertyName("_dayTicks")] public long DayTicks { get; set; }

        [JsonIgnore] public DateTime Day => new(DayTicks, DateTimeKind.Local);

        public static NotificationDay Empty(DateTime midnight) => new() { DayTicks = midnight.Date.Ticks };
    }

    /// <summary>The calendar: seven days, entry 0 being today.</summary>
    public sealed class Schedules
    {
        public List<NotificationDay> SchedulesList { get; set; } = new();
    }
}
