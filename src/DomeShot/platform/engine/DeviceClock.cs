namespace platform.engine
{
    /// <summary>The device's wall clock. Tests inject a clock they move by hand.</summary>
    public interface IDeviceClock
    {
        DateTime UtcNow { get; }
        DateTime Now { get; }
        TimeZoneInfo TimeZone { get; }
    }

    public sealed class SystemDeviceClock : IDeviceClock
    {
        public DateTime UtcNow => DateTime.UtcNow;
        public DateTime Now => DateTime.Now;
        public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
    }

    /// <summary>A clock that only moves when told to; local time is UTC shifted by a fixed zone.</summary>
    public sealed class ManualDeviceClock : IDeviceClock
    {
        public ManualDeviceClock(DateTime utcNow, TimeZoneInfo zone = null)
        {
            UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
            TimeZone = zone ?? TimeZoneInfo.Utc;
        }

        public DateTime UtcNow { get; private set; }
        public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone), DateTimeKind.Local);
        public TimeZoneInfo TimeZone { get; }

        public void Advance(TimeSpan span) => UtcNow = UtcNow.Add(span);
        public void Set(DateTime utcNow) => UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    }

    /// <summary>Static view of the current run's device clock.</summary>
    public static class DeviceClock
    {
        public static DateTime UtcNow => EngineRuntime.Current.Clock.UtcNow;
        public static DateTime Now => EngineRuntime.Current.Clock.Now;
    }
}
