namespace shop.offers
{
    /// <summary>The part of the offer's time left that its countdowns show: hours, minutes and seconds of a day.</summary>
    public static class OfferCountdown
    {
        private const double Day = 86400d;

        /// <summary>
        /// Rounded up, so a zero means the time is over; the small margin keeps a frame's float drift from showing a
        /// second too many. Whole days are not shown, so a time left of exactly whole days (a day's discount at its
        /// start) would read as over: it shows the day's last second instead.
        /// </summary>
        public static TimeSpan DayPart(double seconds)
        {
            double left = Math.Max(0d, Math.Ceiling(seconds - 0.01));
            if (left > 0d && left % Day == 0d) left = Day - 1d;
            return TimeSpan.FromSeconds(left);
        }
    }
}
