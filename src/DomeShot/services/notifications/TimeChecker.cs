namespace services.notifications
{
    /// <summary>Keeps notifications inside the daytime window, 08:00 to 20:00 local time.</summary>
    public static class TimeChecker
    {
        public const int MORNING = 8;
        public const int EVENING = 20;

        /// <summary>The time itself inside the window; before it, 08:00 that day; after it, 08:00 the next day.</summary>
        public static DateTime CheckSendTime(DateTime time)
        {
            if (time.Hour >= MORNING && time.Hour < EVENING) return time;
            DateTime morning = time.Date.AddHours(MORNING);
            return time.Hour < MORNING ? morning : morning.AddDays(1);
        }

        /// <summary>
        /// The delivery time of the <paramref name="index"/>-th retention message. A time outside the window
        /// moves to a morning counted from the base's day, not its own, and the next message counts its gap from
        /// that moved time.
        /// </summary>
        public static DateTime FormatTime(int index, IReadOnlyList<int> repeatInHours, DateTime? lastDeliveryTime, DateTime now)
        {
            DateTime baseTime = lastDeliveryTime ?? now;
            int gap = lastDeliveryTime.HasValue && index > 0 ? repeatInHours[index] - repeatInHours[index - 1] : repeatInHours[index];
            DateTime candidate = baseTime.AddHours(gap);
            if (candidate.Hour >= MORNING && candidate.Hour < EVENING) return candidate;
            DateTime baseMorning = baseTime.Date.AddHours(MORNING);
            if (candidate.Hour >= EVENING) return baseMorning.AddDays(1);
            return candidate.Date <= baseTime.Date ? baseMorning : baseMorning.AddDays(1);
        }

        public static DateTime FormatTime(int index, IReadOnlyList<int> repeatInHours, DateTime? lastDeliveryTime) =>
            FormatTime(index, repeatInHours, lastDeliveryTime, LocalClock.Now);
    }
}
