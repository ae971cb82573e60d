using System.Globalization;
using platform.storage;

namespace shop.offers
{
    /// <summary>
    /// The offer's moments in the preferences, as UTC in the culture-free round-trip form. Texts written by older
    /// builds in the culture's own date format are still read, as UTC; a missing or unreadable text is the zero date.
    /// </summary>
    public static class OfferDates
    {
        public static readonly DateTime Zero = DateTime.MinValue;

        public static DateTime Read(string key) => Parse(Preferences.GetString(key));

        public static void Write(string key, DateTime utc) =>
            Preferences.SetString(key, DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture));

        public static DateTime Parse(string text)
        {
            if (string.IsNullOrWhiteSpace(text)) return Zero;
            text = text.Trim();
            const DateTimeStyles utc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
            if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime moment)
                || DateTime.TryParse(text, CultureInfo.CurrentCulture, utc, out moment)
                || DateTime.TryParse(text, CultureInfo.InvariantCulture, utc, out moment))
                return DateTime.SpecifyKind(moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : moment, DateTimeKind.Utc);
            return Zero;
        }
    }
}
