using platform.engine;

namespace core.timers
{
    /// <summary>The current run's device clock as moments with their UTC offset.</summary>
    public static class DeviceTime
    {
        public static DateTimeOffset UtcNow => new(DateTime.SpecifyKind(EngineRuntime.Current.Clock.UtcNow, DateTimeKind.Utc), TimeSpan.Zero);

        /// <summary>The device's local time, with the device zone's offset at this moment.</summary>
        public static DateTimeOffset LocalNow
        {
            get
            {
                IDeviceClock clock = EngineRuntime.Current.Clock;
                var utc = new DateTimeOffset(DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc), TimeSpan.Zero);
                return TimeZoneInfo.ConvertTime(utc, clock.TimeZone ?? TimeZoneInfo.Utc);
            }
        }
    }
}
