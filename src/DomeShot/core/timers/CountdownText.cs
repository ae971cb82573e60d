using System.Globalization;
using platform.localization;

namespace core.timers
{
    /// <summary>The short unit words a countdown is written with ("d", "h", "m", "s" in English).</summary>
    public readonly record struct CountdownUnits(string Day, string Hour, string Minute, string Second)
    {
        public const string DAY_KEY = "Other/Time.ShortDay";
        public const string HOUR_KEY = "Other/Time.ShortHour";
        public const string MINUTE_KEY = "Other/Time.ShortMinute";
        public const string SECOND_KEY = "Other/Time.ShortSecond";

        /// <summary>The words of the current language.</summary>
        public static CountdownUnits Translated() =>
            new(Localization.Translate(DAY_KEY), Localization.Translate(HOUR_KEY), Localization.Translate(MINUTE_KEY), Localization.Translate(SECOND_KEY));

        /// <summary>The words a label's unit holder keeps; none reads as the current language's.</summary>
        public static CountdownUnits Of(LocalizationTimer holder) => holder == null ? Translated()
            : new(holder.GetTimerText(TextTimerType.Day), holder.GetTimerText(TextTimerType.Hours),
                holder.GetTimerText(TextTimerType.Minute), holder.GetTimerText(TextTimerType.Second));
    }

    /// <summary>
    /// How every countdown of the game reads: its two largest units, so a week-long season says "6d 23h", an
    /// evening "4h 20m" and the last hour "7m 05s". A moment already past reads zero ("0m 00s").
    /// </summary>
    public static class CountdownText
    {
        public static string Format(TimeSpan left, CountdownUnits units)
        {
            long seconds = left <= TimeSpan.Zero ? 0 : (long)Math.Floor(left.TotalSeconds);
            long days = seconds / 86400, hours = seconds / 3600 % 24, minutes = seconds / 60 % 60;
            CultureInfo c = CultureInfo.InvariantCulture;
            if (days > 0) return string.Format(c, "{0}{1} {2}{3}", days, units.Day, hours, units.Hour);
            if (hours > 0) return string.Format(c, "{0}{1} {2:00}{3}", hours, units.Hour, minutes, units.Minute);
            return string.Format(c, "{0}{1} {2:00}{3}", minutes, units.Minute, seconds % 60, units.Second);
        }

        public static string Format(float seconds, CountdownUnits units) => Format(ToSpan(seconds), units);

        /// <summary>What the text shows of <paramref name="left"/>: two countdowns with the same reading read the same.</summary>
        public static long Reading(TimeSpan left)
        {
            long seconds = left <= TimeSpan.Zero ? 0 : (long)Math.Floor(left.TotalSeconds);
            long days = seconds / 86400, hours = seconds / 3600 % 24, minutes = seconds / 60 % 60;
            if (days > 0) return 3_000_000_000L + days * 24 + hours;
            if (hours > 0) return 2_000_000_000L + hours * 60 + minutes;
            return 1_000_000_000L + minutes * 60 + seconds % 60;
        }

        public static TimeSpan ToSpan(float seconds) => TimeSpan.FromMilliseconds(Math.Round(Math.Max(0f, seconds) * 1000.0));
    }

    /// <summary>
    /// A countdown label's text, built again only when its reading or its words change: a ticking countdown that
    /// shows days and hours makes one text an hour, not one a second.
    /// </summary>
    public sealed class CountdownLine
    {
        private long reading = -1;
        private CountdownUnits units;
        private string text = string.Empty;

        public string Format(TimeSpan left, CountdownUnits words)
        {
            long now = CountdownText.Reading(left);
            if (now == reading && words == units) return text;
            reading = now;
            units = words;
            return text = CountdownText.Format(left, words);
        }

        public string Format(float seconds, CountdownUnits words) => Format(CountdownText.ToSpan(seconds), words);
    }
}
