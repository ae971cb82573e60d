using core.timers;

namespace services.notifications
{
    /// <summary>The device's local wall-clock time, as the notifications plan with it.</summary>
    internal static class LocalClock
    {
        public static DateTime Now => DateTime.SpecifyKind(DeviceTime.LocalNow.DateTime, DateTimeKind.Local);
        public static DateTime Today => Now.Date;

        /// <summary>Whole days from <paramref name="from"/> to <paramref name="to"/>, truncated toward zero.</summary>
        public static int WholeDays(DateTime from, DateTime to) => (int)Math.Truncate((to - from).TotalDays);
    }
}
