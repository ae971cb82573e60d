using platform.engine;

namespace data.configs
{
    /// <summary>Rank trophies and match coins (remote key "characterRank").</summary>
    public class CharacterRankConfig
    {
        public TutorialMilestone TutorialMilestone = new();
        public CoinsRewardItem CoinsReward = new();
        /// <summary>Rank to the total rank trophies at which it starts.</summary>
        public Dictionary<int, int> TrophiesToGetRank;
        public Dictionary<int, RankRewardItem> RewardsOnRank;

        /// <summary>
        /// The index of the player's last obtained glory-road reward (-1 for none); the saved collections
        /// install it for the current run when they start.
        /// </summary>
        public static Func<int> LastObtainedRewardKey
        {
            get => EngineRuntime.CurrentOrNull?.Get<Hooks>()?.LastObtainedRewardKey;
            set => EngineRuntime.Current.GetOrCreate(static () => new Hooks()).LastObtainedRewardKey = value;
        }

        private sealed class Hooks { public Func<int> LastObtainedRewardKey; }

        /// <summary>Rank trophies of a result, with the player's progress on the glory road read from the saved data.</summary>
        public int GetTrophiesByRank(int rank, MatchResult matchResult, bool isBot)
        {
            Func<int> source = LastObtainedRewardKey;
            int lastKey = source?.Invoke() ?? -1;
            return GetTrophiesByRank(rank, matchResult, isBot, lastKey);
        }

        /// <summary>
        /// Before the end of the glory-road tutorial every result gives the player the tutorial trophies; after it
        /// (and always for a bot) the rank's own values. A rank without values gives 0.
        /// </summary>
        public int GetTrophiesByRank(int rank, MatchResult matchResult, bool isBot, int lastObtainedRewardKey)
        {
            TutorialMilestone tutorial = TutorialMilestone ?? new TutorialMilestone();
            if (lastObtainedRewardKey < tutorial.IndexOfLastTutorialMilestone && !isBot) return tutorial.TrophiesUntilEndLastTutorialMilestone;
            if (RewardsOnRank == null || !RewardsOnRank.TryGetValue(rank, out RankRewardItem reward) || reward == null)
            {
                EngineLog.Warning($"Rank {rank} has no trophies configured.");
                return 0;
            }
            return matchResult switch
            {
                MatchResult.Won => reward.TrophiesForVictory,
                MatchResult.Draw => reward.TrophiesForDraw,
                MatchResult.Lose => reward.TrophiesForLose,
                _ => 0,
            };
        }

        public int GetCoinsReward(MatchResult matchResult)
        {
            CoinsRewardItem coins = CoinsReward ?? new CoinsRewardItem();
            return matchResult switch
            {
                MatchResult.Won => coins.CoinsForVictory,
                MatchResult.Draw => coins.CoinsForDraw,
                MatchResult.Lose => coins.CoinsForLose,
                _ => 0,
            };
        }
    }

    public class TutorialMilestone
    {
        /// <summary>Glory-road reward index that ends the tutorial part.</summary>
        public int IndexOfLastTutorialMilestone;
        /// <summary>Trophies every result gives before that.</summary>
        public int TrophiesUntilEndLastTutorialMilestone;
    }

    public class CoinsRewardItem
    {
        public int CoinsForVictory;
        public int CoinsForDraw;
        public int CoinsForLose;
    }

    public class RankRewardItem
    {
        public int TrophiesForVictory;
        public int TrophiesForDraw;
        /// <summary>Signed: a loss takes trophies away.</summary>
        [AnyValue] public int TrophiesForLose;
    }
}
