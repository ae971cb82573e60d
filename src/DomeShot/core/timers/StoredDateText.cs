using System.Globalization;

namespace core.timers
{
    /// <summary>
    /// Moments kept as text in the preferences. They are written in the culture-free round-trip form
    /// ("2026-03-02T09:00:00.0000000+00:00"), so a change of the desktop's locale never turns a stored date
    /// into nonsense; texts written by older builds in a culture's own form are still read.
    /// </summary>
    public static class StoredDateText
    {
        public static string Format(DateTimeOffset moment) => moment.ToString("o", CultureInfo.InvariantCulture);

        /// <summary>Reads the round-trip form first, then the current culture's form, then the invariant one.</summary>
        public static bool TryParse(string text, out DateTimeOffset moment)
        {
            moment = default;
            if (string.IsNullOrWhiteSpace(text)) return false;
            text = text.Trim();
            return DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)
                || DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)
                || DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
        }
    }
}
