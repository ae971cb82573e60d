/*
 * Looks up every value at the moment it is asked for and stores nothing itself, so a caller that
 * saves a change and reads again goes back to the saved data. The road may be missing, and then
 * Road is null while Milestone and Rank answer 0.
 */
using data.configs;
using data.save;
using rewards;

namespace gloryRoad
{
    /// <summary>The saved values the road's pieces read, in one place.</summary>
    internal static class GloryRoadState
    {
        public static int Total => GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
        public static int Rewarded => GetData.GetInt<TrophiesData>(TrophiesDataType.RewardedTrophies);
        public static int OldTrophies => GetData.GetInt<TrophiesData>(TrophiesDataType.OldTrophies);
        public static int ObtainedCount => GetData.GetInt<CollectionsData>(CollectionType.RewardKey);
        public static bool IsObtained(int key) => GetData.Get<CollectionsData>().ContainsIndex(CollectionType.RewardKey, key);
        public static int LastObtainedKey => GetData.Get<CollectionsData>().GetLastObtainedRewardKey();
        public static int ReachedCount => GetData.Get<GloryRoadData>().GetOpenedRewardCount();
        public static int SlotCount => GloryRoadAwards.Current.Count();
        /// <summary>
        /// Needs exactly 1, while ToggleHorizontalScrolling accepts anything but 0.
        /// </summary>
        public static bool TutorialComplete => GetData.GetInt<TutorialData>(TutorialType.GloryRoad) == 1;
        public static int TutorialProgress => GetData.GetInt<TutorialData>(TutorialType.TotalProgress);
        public static List<GloryRoadReward> Road => GloryRoadProgress.Road?.GloryRoadRewards;

        public static int Milestone(int key)
        {
            List<GloryRoadReward> road = Road;
            if (road == null || road.Count == 0) return 0;
            // An index outside the road takes the nearest end: in a road of 5, key 7 reads slot 4.
            return road[Math.Clamp(key, 0, road.Count - 1)]?.Milestone ?? 0;
        }

        public static int Rank(int key)
        {
            List<GloryRoadReward> road = Road;
            // Out of range gives 0, the value SetRank treats as no rank point, instead of the
            // nearest slot's rank.
            return road != null && key >= 0 && key < road.Count ? road[key]?.Rank ?? 0 : 0;
        }
    }
}
