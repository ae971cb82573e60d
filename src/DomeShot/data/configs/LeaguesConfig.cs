using System.Text.Json.Serialization;
using platform.engine;

namespace data.configs
{
    /// <summary>The eleven leagues, from the tutorial league up.</summary>
    public enum LeaguesType
    {
        Study = 0,
        StreetGang = 1,
        Amateur = 2,
        City = 3,
        Premier = 4,
        Hardcore = 5,
        Conquerors = 6,
        Champion = 7,
        World = 8,
        Heaven = 9,
        Legendary = 10,
    }

    /// <summary>League seasons and their rewards (remote key "LeaguesConfig").</summary>
    public class LeaguesConfig
    {
        public LeaguesSetting LeaguesSetting;
        public LeagueRewardConfig LeagueRewardConfig;
    }

    public class LeaguesSetting
    {
        public int PointsForWin;
        public int PointsForDraw;
        public int PointsForLose;
        public int PointsForLeave;
        [ValueRange(ValueRangeAttribute.AboveZero)] public int BaseLeagueDurationSeconds;
        [ValueRange(ValueRangeAttribute.AboveZero)] public int TutorialLeagueDurationSeconds;
        /// <summary>An hour of the UTC day at which seasons are planned to end.</summary>
        public int LeagueEndTime;
        /// <summary>Worst place that is promoted.</summary>
        public int MinPromotionRank;
        /// <summary>Worst place that stays in the league.</summary>
        public int MinRetentionRank;
        /// <summary>The most hourly ticks one catch-up gives the bots.</summary>
        public int TimeToStopBots;
        public LeaguesBotParameter LeaguesBotParameter;
    }

    public class LeaguesBotParameter
    {
        public List<LeagueBotBoostLevelParameter> BotWinSteakParameters;
        public List<LeagueBotBoostLevelParameter> BotLoseSteakParameters;
        /// <summary>Bots' points per hourly tick by total level: entry k is for level k + 1.</summary>
        public float[] BotsPointsByTime;

        /// <summary>Built from <see cref="BotWinSteakParameters"/> when the record is installed.</summary>
        [JsonIgnore] public Dictionary<int, int> WinSteakParameters;
        [JsonIgnore] public Dictionary<int, int> LoseSteakParameters;

        /// <summary>Builds the two streak tables; of a streak given twice the first entry counts.</summary>
        public void Initialization()
        {
            WinSteakParameters = Build(BotWinSteakParameters, "win");
            LoseSteakParameters = Build(BotLoseSteakParameters, "lose");
        }

        private static Dictionary<int, int> Build(List<LeagueBotBoostLevelParameter> list, string kind)
        {
            var map = new Dictionary<int, int>();
            if (list == null) return map;
            foreach (LeagueBotBoostLevelParameter entry in list)
            {
                if (entry == null) continue;
                if (!map.TryAdd(entry.Streak, entry.BoostLevel))
                    EngineLog.Warning($"Bot {kind} streak {entry.Streak} is configured twice; the first entry is kept.");
            }
            return map;
        }
    }

    public class LeagueBotBoostLevelParameter
    {
        public int Streak;
        /// <summary>Negative on a losing streak: the bot is eased off.</summary>
        [AnyValue] public int BoostLevel;
    }

    public class LeagueRewardConfig
    {
        /// <summary>Order in which reward kinds are shown.</summary>
        public List<DisplayConfig> LeagueDisplayConfigs;
        public List<AwardRange> AwardRanges;
        public List<AwardRange> AwardRangesTournament;
        public List<LeagueInfo> LeagueInfo;

        /// <summary>The range of a board place (counted from 1); -1 when the place is not rewarded.</summary>
        public static int GetAwardRangeIndex(List<AwardRange> ranges, int place)
        {
            if (ranges == null) return -1;
            for (int i = 0; i < ranges.Count; i++)
                if (ranges[i] != null && ranges[i].Contains(place)) return i;
            return -1;
        }

        /// <summary>The rewards of a league, by the league's name; null when the league has none.</summary>
        public LeagueInfo GetLeagueInfo(LeaguesType league)
        {
            if (LeagueInfo == null) return null;
            string name = EnumText.NameOf(league);
            for (int i = 0; i < LeagueInfo.Count; i++)
                if (LeagueInfo[i] != null && LeagueInfo[i].LeagueName == name) return LeagueInfo[i];
            return null;
        }
    }

    public class DisplayConfig
    {
        public string CollectionType;
        public int Priority;
    }

    /// <summary>Board places <see cref="UpperBound"/> + 1 to <see cref="BottomBound"/>.</summary>
    public class AwardRange
    {
        public int UpperBound;
        public int BottomBound;

        public bool Contains(int place) => UpperBound <= place - 1 && place - 1 < BottomBound;
    }

    public class LeagueInfo
    {
        public string LeagueName;
        /// <summary>One reward list per award range.</summary>
        public List<LeagueRewards> LeagueRewards;
    }

    public class LeagueRewards
    {
        public List<LeagueReward> LeagueReward;
    }

    public class LeagueReward
    {
        public string CollectionType;
        public string ItemType;
        public int Amount;
    }
}
