using configs.Constants;
using daily.tasks;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;
using rewards.boxes;
using services.analytics;

namespace daily.rewards
{
    /// <summary>A box won by the daily tasks is opened on the spot: rolled, credited, counted and reported.</summary>
    public static class DailyBoxOpening
    {
        public static void Open(BoxDataType kind, RewardSource source) => global::rewards.GloryRoadGrants.OpenBox(kind, source);
    }
}
