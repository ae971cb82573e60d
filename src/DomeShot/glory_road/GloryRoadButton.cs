using data.catalogue;
using data.save;

namespace gloryRoad
{
    /// <summary>What the rest of the game asks of the glory road before its screen exists.</summary>
    public static class GloryRoadButton
    {
        /// <summary>The player's trophies reach the next road reward and some reward is still to take.</summary>
        public static bool CanGetReward()
        {
            if (!GetData.IsInitialized) return false;
            List<data.configs.GloryRoadReward> road = data.remote.RemoteConfigsSettings.GloryRoadRewardsConfig?.GloryRoadRewards;
            if (road == null) return false;
            int taken = GetData.GetInt<CollectionsData>(CollectionType.RewardKey);
            if (taken < 0 || taken >= road.Count || road[taken] == null) return false;
            return GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies) >= road[taken].Milestone;
        }

        /// <summary>Opens the road's window at once: for an opening when asked or when a reward is due.</summary>
        public static void ShowGloryRoadDialog(bool openReward, bool isDebriefing) =>
            core.Dialogs.DialogManager.Instance?.ShowDialogImmediately<GloryRoadDialog>(new[] { openReward || CanGetReward(), isDebriefing });
    }
}
