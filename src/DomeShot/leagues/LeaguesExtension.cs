using data.configs;
using data.save;
using leagues.results;
using data.catalogue;

namespace leagues
{
    /// <summary>League operations used across the leagues: the bots' boost and the reward places.</summary>
    public static partial class LeaguesExtension
    {
        /// <summary>How much stronger the bots play for the player's current streak (negative on a losing run).</summary>
        public static int GetBoostLevel()
        {
            LeaguesBotParameter p = LeagueSettings.BotParameter;
            if (p == null || !GetData.IsInitialized) return 0;
            int w = GetData.GetInt<PlayerData>(PlayerDataType.WinStrike);
            int l = GetData.GetInt<PlayerData>(PlayerDataType.LoseStrike);
            if (StreakBoost(p.BotWinSteakParameters, p.WinSteakParameters, w, out int boost)) return boost;
            if (StreakBoost(p.BotLoseSteakParameters, p.LoseSteakParameters, l, out boost)) return boost;
            return 0;
        }

        public static int CalculateWinStreakBoostLevel(int streak)
        {
            LeaguesBotParameter p = LeagueSettings.BotParameter;
            return p != null && StreakBoost(p.BotWinSteakParameters, p.WinSteakParameters, streak, out int boost) ? boost : 0;
        }

        public static int CalculateLoseStreakBoostLevel(int streak)
        {
            LeaguesBotParameter p = LeagueSettings.BotParameter;
            return p != null && StreakBoost(p.BotLoseSteakParameters, p.LoseSteakParameters, streak, out int boost) ? boost : 0;
        }

        // First and last mean the configured list's order; a streak past the last entry keeps the last boost.
        private static bool StreakBoost(List<LeagueBotBoostLevelParameter> list, Dictionary<int, int> map, int streak, out int boost)
        {
            boost = 0;
            if (list == null || list.Count == 0 || list[0] == null || list[^1] == null) return false;
            if (streak < list[0].Streak) return false;
            if (streak < list[^1].Streak && map != null && map.TryGetValue(streak, out boost)) return true;
            boost = list[^1].BoostLevel;
            return true;
        }

        private static List<AwardRange> Ranges(bool isTournament)
        {
            LeagueRewardConfig rewards = LeagueSettings.Rewards;
            return isTournament ? rewards?.AwardRangesTournament : rewards?.AwardRanges;
        }

        /// <summary>Whether a place (1 = first) is within the rewarded places.</summary>
        public static bool CanPlayerGetReward(int playerPlace, bool isTournament)
        {
            List<AwardRange> ranges = Ranges(isTournament);
            return ranges != null && ranges.Count > 0 && ranges[^1] != null && playerPlace <= ranges[^1].BottomBound;
        }

        /// <summary>The first range that covers the place; the last range when none does (a place in a gap).</summary>
        public static int GetPlayerRewardIndex(int playerPlace, bool isTournament)
        {
            List<AwardRange> ranges = Ranges(isTournament);
            if (ranges == null || ranges.Count == 0) return 0;
            int index = LeagueRewardConfig.GetAwardRangeIndex(ranges, playerPlace);
            return index >= 0 ? index : ranges.Count - 1;
        }
    }
}

namespace leagues
{
    public static partial class LeaguesExtension
    {
        /// <summary>
        /// A league's prize fund: per item, the amount all rewarded places win together (a range of n places counts n
        /// times), shown by display priority and, within one, the higher catalogue index first.
        /// </summary>
        public static List<KeyValuePair<string, RewardInfo>> CalculatePrizeFund(LeaguesRewards rewards)
        {
            var lines = new Dictionary<string, RewardInfo>(StringComparer.Ordinal);
            var order = new List<string>();
            List<AwardRange> ranges = LeagueSettings.Rewards?.AwardRanges;
            if (rewards == null || ranges == null) return new List<KeyValuePair<string, RewardInfo>>();
            for (int i = 0; i < ranges.Count && i < rewards.Count; i++)
            {
                if (ranges[i] == null) continue;
                int n = ranges[i].BottomBound - ranges[i].UpperBound;
                foreach (LeagueRewardModel model in rewards[i].LeagueRewardsList)
                {
                    global::data.catalogue.Reward r = model.RewardModel;
                    string key = r.Item?.ItemNameKey ?? r.CollectionType + "/" + r.GetIndexOfItem();
                    if (lines.TryGetValue(key, out RewardInfo line)) lines[key] = line with { Amount = line.Amount + n * r.Amount };
                    else
                    {
                        lines[key] = new RewardInfo(r.Item?.LeagueGiftIconSmall, r.CollectionType, model.VisualPriority, r.GetIndexOfItem(), n * r.Amount);
                        order.Add(key);
                    }
                }
            }
            return order.Select(k => new KeyValuePair<string, RewardInfo>(k, lines[k]))
                .OrderBy(p => p.Value.VisualPriority).ThenByDescending(p => p.Value.RewardIndex).ToList();
        }
    }
}
