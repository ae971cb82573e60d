using core.logging;
using core.timers;
using data.configs;
using data.remote;
using platform.engine;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// The season's window in the month, on the device's local clock. It opens at StartHour:00 of StartDay and closes
    /// at EndHour:00 of EndDay: the same instant ends the active flag and the lobby's countdown. Days before StartDay
    /// are inside, so a month's season is open from its first day when StartDay comes later.
    /// </summary>
    public static class SeasonCalendar
    {
        /// <summary>The season record in force; one whose days or hours cannot be a calendar gives way to the shipped one.</summary>
        public static SeasonPassRemoteConfig Record
        {
            get
            {
                SeasonPassRemoteConfig record = RemoteConfigsSettings.SeasonPassRemoteConfig;
                if (IsValid(record)) return record;
                SeasonPassRemoteConfig builtIn = BuiltIn;
                EngineLog.Warning("Season pass: the season record's days or hours are out of range; the shipped record is used.");
                RemoteConfigsSettings.SeasonPassRemoteConfig = builtIn;
                return builtIn;
            }
        }

        private static SeasonPassRemoteConfig BuiltIn =>
            ConfigAssets.LoadOrEmpty<SeasonPassRemoteConfig>(ConfigConstants.LocalConfigName.SEASON_PASS_REMOTE_CONFIG);

        public static bool IsValid(SeasonPassRemoteConfig record) => record != null
            && record.StartDay is >= 1 and <= 28 && record.EndDay is >= 1 and <= 28
            && record.StartHour is >= 0 and <= 23 && record.EndHour is >= 0 and <= 23;

        public static bool IsInside(DateTimeOffset local) => IsInside(Record, local);

        public static bool IsInside(SeasonPassRemoteConfig record, DateTimeOffset local)
        {
            if (local >= EndOf(record, local)) return false;
            return !(local.Day == record.StartDay && local.Hour < record.StartHour);
        }

        /// <summary>Time left until this month's season closes; negative after that moment.</summary>
        public static TimeSpan TimeToFinish() => TimeToFinish(Record, GlobalTimer.TimeLocal);

        public static TimeSpan TimeToFinish(SeasonPassRemoteConfig record, DateTimeOffset local) => EndOf(record, local) - local;

        private static DateTimeOffset EndOf(SeasonPassRemoteConfig record, DateTimeOffset local)
        {
            int day = Math.Clamp(record.EndDay, 1, DateTime.DaysInMonth(local.Year, local.Month));
            return new DateTimeOffset(local.Year, local.Month, day, Math.Clamp(record.EndHour, 0, 23), 0, 0, local.Offset);
        }
    }
}
