using configs.Constants;
using leagues.bots;
using platform.engine;

namespace leagues
{
    /// <summary>
    /// Ranks a board: by whole points, best first, the player ahead of any bot with as many. Each unit's board place is
    /// written into its data; the player's place is kept in <see cref="PlayerRank"/>.
    /// </summary>
    public class LeagueLeaderboardController : Behaviour
    {
        private sealed class Registry { public LeagueLeaderboardController League; }

        public LeagueUnitController _unitController;

        /// <summary>The league board of this run.</summary>
        public static LeagueLeaderboardController Instantiate
        {
            get => EngineRuntime.CurrentOrNull?.Get<Registry>()?.League;
            protected set => EngineRuntime.Current.GetOrCreate(static () => new Registry()).League = value;
        }

        public BaseLeagueUnit[] LeaderboardUnits { get; private set; } = Array.Empty<BaseLeagueUnit>();

        /// <summary>The player's place (1 = first); 1 before the board was ranked.</summary>
        public int PlayerRank { get; private set; } = 1;

        protected internal override void Awake() => InitController();

        protected virtual void InitController() => Instantiate = this;

        protected virtual string GetDataName() => PreferenceKeyCatalogue.Leagues.PLAYER_RANK;

        /// <summary>The league board's bookkeeping of the player's last seen place when the league changes.</summary>
        protected virtual void CheckForChangePlayerRank()
        {
        }

        /// <summary>Ranks the units of the board again.</summary>
        public void UpdateLeaderboard(bool animate)
        {
            if (_unitController == null) return;
            LeaderboardUnits = Rank(_unitController.GetAllUnits(), LeaguesExtension.GetBoostLevel());
            PlayerRank = GetPlayerPlace();
            CheckForChangePlayerRank();
        }

        public int GetPlayerPlace()
        {
            for (int i = 0; i < LeaderboardUnits.Length; i++)
                if (!LeaderboardUnits[i].UnitData.IsBot) return i + 1;
            return 1;
        }

        /// <summary>The units sorted and numbered: whole points decide, the player first on a tie, bots keep their order otherwise.</summary>
        public static BaseLeagueUnit[] Rank(BaseLeagueUnit[] units, int boostLevel)
        {
            var sorted = (BaseLeagueUnit[])units.Clone();
            var order = new Dictionary<BaseLeagueUnit, int>(sorted.Length);
            for (int i = 0; i < sorted.Length; i++) order[sorted[i]] = i;
            Array.Sort(sorted, (a, b) =>
            {
                int byPoints = b.VisiblePoints.CompareTo(a.VisiblePoints);
                if (byPoints != 0) return byPoints;
                if (a.UnitData.IsBot != b.UnitData.IsBot) return a.UnitData.IsBot ? 1 : -1;
                return order[a].CompareTo(order[b]);
            });
            for (int i = 0; i < sorted.Length; i++)
            {
                sorted[i].UnitData.Rank = i + 1;
                sorted[i].UpdateBoostLevel(boostLevel);
            }
            return sorted;
        }
    }
}
