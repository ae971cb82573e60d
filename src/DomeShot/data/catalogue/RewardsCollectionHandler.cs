using configs.Constants;
using core.eventsystem;
using data.configs;
using platform.engine;

namespace data.catalogue
{
    /// <summary>
    /// Moves the handed-out glory-road rewards after the trophy count was changed by hand (the debug options):
    /// hands out what the trophies now reach, or takes back what they no longer reach.
    /// </summary>
    public static class RewardsCollectionHandler
    {
        /// <summary>How many road rewards the trophies reach: the leading entries whose milestone is at most the trophies.</summary>
        public static int GetCalculatedRewards(BaseRewardsHolder gloryRoad, GloryRoadRewardsConfig config, int totalTrophies)
        {
            int count = gloryRoad?.Count() ?? 0;
            List<GloryRoadReward> road = config?.GloryRoadRewards;
            for (int i = 0; i < count; i++)
            {
                if (road == null || i >= road.Count || road[i] == null)
                {
                    EngineLog.Error($"The glory road has no configured reward {i} of {count}.");
                    EngineLog.Info("Resuming standard workflow");
                    return i;
                }
                if (road[i].Milestone > totalTrophies) return i;
            }
            return count;
        }

        public static void ObtainRewardsAfterTrophiesIncreased(BaseRewardsHolder gloryRoad, GloryRoadRewardsConfig config,
            int totalTrophies, int collectedRewards)
        {
            int due = GetCalculatedRewards(gloryRoad, config, totalTrophies);
            for (int i = collectedRewards; i < due; i++) gloryRoad.ObtainReward(i);
        }

        public static void RemoveRewardsAfterTrophiesDecreased(BaseRewardsHolder gloryRoad, GloryRoadRewardsConfig config,
            int totalTrophies, int collectedRewards)
        {
            int due = GetCalculatedRewards(gloryRoad, config, totalTrophies);
            if (due >= collectedRewards) return;
            for (int i = due; i < collectedRewards; i++) gloryRoad.RemoveReward(i);
            EventManager.Invoke(ClassEvents.TROPHIES_IN_GLORY_ROAD_DECREASE);
        }
    }
}
