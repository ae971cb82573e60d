using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using rewards;

namespace gloryRoad
{
    /// <summary>
    /// What every piece of the road reads of the saved progress: the trophies, the milestones either side of the
    /// slot in progress, the rewards already taken and whether one is due.
    /// </summary>
    public static class GloryRoadProgress
    {
        /// <summary>The road in force: the fetched record, else the shipped one.</summary>
        public static GloryRoadRewardsConfig Road =>
            data.remote.RemoteConfigsSettings.GloryRoadRewardsConfig ?? SavedDataSettings.Current.GloryRoad;

        public static IReadOnlyList<GloryRoadReward> Entries => (IReadOnlyList<GloryRoadReward>)Road?.GloryRoadRewards ?? Array.Empty<GloryRoadReward>();

        public static int FirstMilestone => Entries.Count > 0 && Entries[0] != null ? Entries[0].Milestone : 0;

        public static int Milestone(int key)
        {
            IReadOnlyList<GloryRoadReward> entries = Entries;
            if (entries.Count == 0) return 0;
            GloryRoadReward entry = entries[Math.Clamp(key, 0, entries.Count - 1)];
            return entry?.Milestone ?? 0;
        }

        public static List<int> Milestones()
        {
            IReadOnlyList<GloryRoadReward> entries = Entries;
            var list = new List<int>(entries.Count);
            for (int i = 0; i < entries.Count; i++) list.Add(entries[i]?.Milestone ?? 0);
            return list;
        }

        public static int TotalTrophies => GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies) : 0;

        /// <summary>
        /// The milestone of the slot in progress. A profile no road pass has touched yet saved 0 here, which would
        /// make it look due at once; it waits for the first milestone instead.
        /// </summary>
        public static int ToNextReward
        {
            get
            {
                int stored = GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesDataType.ToNextReward) : 0;
                return stored > 0 ? stored : FirstMilestone;
            }
        }

        public static int ToPreviousReward => GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesDataType.ToPreviousReward) : 0;

        public static int ObtainedCount => GetData.IsInitialized ? GetData.GetInt<CollectionsData>(CollectionType.RewardKey) : 0;

        /// <summary>The key of the reward taken last; -1 before the first.</summary>
        public static int LastObtainedKey => GetData.IsInitialized ? GetData.Get<CollectionsData>().GetLastObtainedRewardKey() : -1;

        public static int RewardsCount => GloryRoadAwards.Current.Count();

        /// <summary>The trophies reach the slot in progress and some reward is still to take.</summary>
        public static bool CanGetReward() =>
            GetData.IsInitialized && TotalTrophies >= ToNextReward && ObtainedCount < RewardsCount;

        /// <summary>The key of the next reward to take, kept on the last one once all are taken.</summary>
        public static int NextRewardKey => Math.Clamp(ObtainedCount, 0, Math.Max(0, RewardsCount - 1));

        /// <summary>
        /// Stores the slot in progress for the trophies: the first whose milestone is still ahead, or the last.
        /// When it is still ahead the buttons are told to refresh.
        /// </summary>
        public static void StoreSlotInProgress(int trophies)
        {
            IReadOnlyList<GloryRoadReward> entries = Entries;
            if (entries.Count == 0 || !GetData.IsInitialized) return;
            int key = entries.Count - 1;
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i] == null || entries[i].Milestone <= trophies) continue;
                key = i;
                break;
            }
            int milestone = Milestone(key);
            if (milestone <= trophies) return;
            TrophiesData data = GetData.Get<TrophiesData>();
            data.SetIntData(TrophiesDataType.ToPreviousReward, Milestone(key == 0 ? 0 : key - 1));
            data.SetIntData(TrophiesDataType.ToNextReward, milestone);
            EventManager.Invoke(BackButtonEvents.UPDATE_GLORY_ROAD_BUTTON_VALUES);
        }

        /// <summary>
        /// The keys the reward dialog shows after a road pass took rewards: the newest one or two, oldest first.
        /// Nothing taken, nothing shown.
        /// </summary>
        public static void NewestKeysToShow(int obtainedBefore, int obtainedAfter, List<int> keys)
        {
            keys.Clear();
            if (obtainedAfter <= 0 || obtainedAfter <= obtainedBefore) return;
            int first = Math.Max(Math.Max(obtainedBefore, 0), obtainedAfter - 2);
            for (int i = first; i < obtainedAfter; i++) keys.Add(i);
        }
    }
}
