using platform.engine;
using System.Globalization;
using core.logging;
using core.timers;
using data.prefs;

namespace leagues
{
    /// <summary>
    /// The season's stored moments: UTC wall-clock times written in the culture-free round-trip form. A text that
    /// older builds wrote in the device culture's own form is still read (as UTC), so a change of region or language
    /// never ends a season; what cannot be read counts as the minimum date.
    /// </summary>
    public static class LeagueDateText
    {
        public static DateTime Read(string key)
        {
            Prefs.Read(key, out string text);
            return Parse(text, key);
        }

        public static void Write(string key, DateTime utc) =>
            Prefs.Write(key, StoredDateText.Format(new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeSpan.Zero)));

        public static DateTime Parse(string text, string key = null)
        {
            if (string.IsNullOrWhiteSpace(text)) return DateTime.MinValue;
            text = text.Trim();
            const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTimeOffset exact))
                return exact.UtcDateTime;
            if (DateTime.TryParse(text, CultureInfo.CurrentCulture, asUtc, out DateTime legacy)
                || DateTime.TryParse(text, CultureInfo.InvariantCulture, asUtc, out legacy))
                return DateTime.SpecifyKind(legacy, DateTimeKind.Utc);
            EngineLog.Warning($"Leagues: the date '{text}' under {key ?? "a key"} cannot be read; it counts as the minimum date.");
            return DateTime.MinValue;
        }
    }
}
