using configs.Constants;
using core.logging;

namespace results.win_streak
{
    /// <summary>The coin price of keeping a lost streak, by the player's trophy band.</summary>
    public static class WinStreakKeepPrice
    {
        public const string NO_BANDS_LOG = "Win streak keep: no trophy bands with a price are configured; the coin keep is refused.";

        /// <summary>
        /// Of overlapping bands the last matching one stands. A count outside every band takes the nearest band
        /// (the last of equally near ones, so counts above the top band pay the top price). False only when no band
        /// has a price.
        /// </summary>
        public static bool TryGetPrice(int trophies, IReadOnlyList<TrophiesInterval> bands, int[] costs, out int price)
        {
            price = 0;
            int priced = bands == null || costs == null ? 0 : Math.Min(bands.Count, costs.Length);
            if (priced == 0)
            {
                CustomLog.SendWarning(NO_BANDS_LOG);
                return false;
            }
            int matched = -1, nearest = -1, nearestDistance = int.MaxValue;
            for (int i = 0; i < priced; i++)
            {
                TrophiesInterval band = bands[i];
                if (band.Contains(trophies)) matched = i;
                int distance = band.DistanceTo(trophies);
                if (distance <= nearestDistance)
                {
                    nearestDistance = distance;
                    nearest = i;
                }
            }
            price = costs[matched >= 0 ? matched : nearest];
            return true;
        }
    }
}
