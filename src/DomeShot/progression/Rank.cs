using core.logging;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace progression
{
    /// <summary>
    /// The rank of one character over a rank store: the total rank trophies decide the rank by the rank table.
    /// Each applied result is announced first with the trophies given.
    /// </summary>
    public class Rank
    {
        private sealed class Notifications { public Action<int> TrophiesChanged; }

        private readonly IRank rankData;
        protected readonly CharacterRankConfig config;

        public Rank(IRank rankData, CharacterRankConfig characterRankConfig)
        {
            this.rankData = rankData;
            config = characterRankConfig ?? new CharacterRankConfig();
        }

        /// <summary>Raised by every player rank model with the trophies a result gives, before they are applied.</summary>
        public static event Action<int> TrophiesChanged
        {
            add => EngineRuntime.Current.GetOrCreate(static () => new Notifications()).TrophiesChanged += value;
            remove => EngineRuntime.Current.GetOrCreate(static () => new Notifications()).TrophiesChanged -= value;
        }

        public CharacterNames Character { get; set; }
        public int CurrentRank { get; private set; } = RankData.START_RANK;
        public int TotalTrophies { get; private set; }
        public int TrophiesInCurrentRank => TotalTrophies - NumberOfTrophiesInCurrentRank();
        public int MaxRank => config.TrophiesToGetRank?.Count ?? 1;

        public void UpdateDataForRank()
        {
            CurrentRank = Math.Max(RankData.START_RANK, rankData.GetRankDataBy(Character, RankDataType.Rank));
            TotalTrophies = rankData.GetRankDataBy(Character, RankDataType.Trophies);
        }

        public void UpdateDataForRankForCharacterWithSave()
        {
            if (GetData.IsInitialized) Character = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            UpdateDataForRank();
            Save();
        }

        /// <summary>The trophies at which the next rank starts (the last rank's own threshold at the top).</summary>
        public int NumberOfTrophiesToNextRank() => Threshold(CurrentRank + 1) ?? Threshold(MaxRank) ?? 0;

        /// <summary>The trophies at which the current rank starts.</summary>
        public int NumberOfTrophiesInCurrentRank() => Threshold(CurrentRank) ?? 0;

        public int GetStartNumberOfTrophiesForCurrenRank() => NumberOfTrophiesInCurrentRank();

        public void SetTrophiesAfterMatch(int trophies, MatchResult result)
        {
            if (result is not (MatchResult.Won or MatchResult.Draw or MatchResult.Lose))
            {
                CustomLog.Send("MatchResult is incorrect");
                return;
            }
            Announce(trophies);
            TotalTrophies = Apply(TotalTrophies, trophies, result);
            CurrentRank = RankOf(TotalTrophies);
            Save();
        }

        protected virtual void Announce(int trophies) =>
            EngineRuntime.Current.GetOrCreate(static () => new Notifications()).TrophiesChanged?.Invoke(trophies);

        /// <summary>The player's total never falls below 0 and stops at the last rank's threshold.</summary>
        protected virtual int Apply(int total, int trophies, MatchResult result) =>
            Math.Clamp(total + trophies, 0, Threshold(MaxRank) ?? int.MaxValue);

        protected int? Threshold(int rank) =>
            config.TrophiesToGetRank != null && config.TrophiesToGetRank.TryGetValue(rank, out int t) ? t : null;

        private int RankOf(int total)
        {
            int rank = RankData.START_RANK;
            for (int r = 1; r <= MaxRank; r++)
                if (Threshold(r) is int t && total >= t) rank = r;
            return rank;
        }

        private void Save()
        {
            rankData.SetRankDataBy(Character, RankDataType.Rank, CurrentRank);
            rankData.SetRankDataBy(Character, RankDataType.Trophies, TotalTrophies);
        }
    }
}
