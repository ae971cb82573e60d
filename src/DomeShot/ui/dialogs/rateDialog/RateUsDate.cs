using System.Globalization;
using configs.Constants;
using platform.engine;
using platform.storage;

namespace ui.dialogs.rateDialog
{
    /// <summary>
    /// The day the rate-us offer may come back ("RateUs"). Written as an ISO 8601 date so a change of the system's
    /// language or region never makes it unreadable; an unreadable or missing date means the offer is due.
    /// </summary>
    public static class RateUsDate
    {
        public const string KEY = PreferenceKeyCatalogue.UiFramework.RATE_US;
        public const string FORMAT = "yyyy-MM-dd";

        public static void PostponeBy(int days) =>
            Preferences.SetString(KEY, DeviceClock.Now.Date.AddDays(days).ToString(FORMAT, CultureInfo.InvariantCulture));

        /// <summary>The stored day, or null when there is none or it cannot be read.</summary>
        public static DateTime? Stored()
        {
            if (!Preferences.HasKey(KEY)) return null;
            string text = Preferences.GetString(KEY, string.Empty);
            if (DateTime.TryParseExact(text, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime day)) return day;
            EngineLog.Warning("Rate-us date unreadable; the offer counts as due.");
            return null;
        }

        public static bool EnoughTimeHasPassed()
        {
            DateTime? day = Stored();
            return day == null || DeviceClock.Now.Date >= day.Value;
        }
    }
}
