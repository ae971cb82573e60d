namespace data.configs
{
    /// <summary>
    /// What a road record must hold before it is used: rewards at strictly growing milestones (the bars divide
    /// by their differences) and a gem amount for every rank an entry names.
    /// </summary>
    public static class GloryRoadConfigCheck
    {
        /// <summary>Why the record cannot be used; null when it can.</summary>
        public static string Problem(GloryRoadRewardsConfig config)
        {
            List<GloryRoadReward> road = config?.GloryRoadRewards;
            if (road == null || road.Count == 0) return "the road has no rewards";
            int maxRank = 0;
            for (int i = 0; i < road.Count; i++)
            {
                if (road[i] == null) return $"reward {i} is empty";
                if (i > 0 && road[i - 1] != null && road[i].Milestone <= road[i - 1].Milestone)
                    return $"milestone {road[i].Milestone} of reward {i} does not grow past {road[i - 1].Milestone}";
                maxRank = Math.Max(maxRank, road[i].Rank);
            }
            int gems = config.GloryRoadGemsRewards?.Count ?? 0;
            return gems < maxRank ? $"{gems} gem amounts for {maxRank} ranks" : null;
        }

        /// <summary>The record when it holds, else the shipped road (logged).</summary>
        public static GloryRoadRewardsConfig OrBuiltIn(GloryRoadRewardsConfig config, string source)
        {
            string problem = Problem(config);
            if (problem == null) return config;
            core.logging.CustomLog.SendWarning($"The glory road from {source} is refused: {problem}; the built-in road is used.");
            return data.save.SavedDataSettings.Current.GloryRoad;
        }
    }
}
