using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using leagues.bots;
using platform.engine;
using platform.storage;
using core.Dialogs;

namespace leagues.views
{
    /// <summary>
    /// Ranks the player among the bots of his league and remembers where he was last seen, so that a rise or fall
    /// across a zone limit can be shown as his slot flying to its new place.
    /// </summary>
    public class LeagueLeaderboardController : Behaviour
    {
        public const string PLAYER_RANK = PreferenceKeyCatalogue.Leagues.PLAYER_RANK;
        public const string PLAYER_LEAGUE = PreferenceKeyCatalogue.Leagues.PLAYER_OLD_LEAGUE;
        public const int SLOTS_COUNT = 30;

        private sealed class Current { public LeagueLeaderboardController League; }

        /// <summary>The league's controller of this run.</summary>
        public static LeagueLeaderboardController Instantiate
        {
            get
            {
                LeagueLeaderboardController c = EngineRuntime.CurrentOrNull?.Get<Current>()?.League;
                return c != null && !c.IsDestroyed ? c : null;
            }
            private set => EngineRuntime.Current.GetOrCreate(static () => new Current()).League = value;
        }

        public LeagueUnitController _leagueUnitController;
        public int _playerOldIndex;
        public bool _playerRankChanged;

        private readonly Subscriptions subs = new();

        public BaseLeagueUnit[] LeaderboardUnits { get; protected set; } = Array.Empty<BaseLeagueUnit>();
        public int PlayerRank { get; protected set; }

        protected internal override void Awake()
        {
            UpdateLeaderboard(false);
            InitController();
        }

        protected internal override void OnEnable() =>
            subs.On<bool>(LeaguesEvents.UPDATE_LEADERBOARD, UpdateLeaderboard)
                .On(LeaguesEvents.UPDATE_UNITS, UpdateUnits);

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnDestroy()
        {
            subs.Clear();
            if (EngineRuntime.CurrentOrNull?.Get<Current>()?.League == this) Instantiate = null;
        }

        public virtual void UpdateLeaderboard(bool withAnimation)
        {
            LeaderboardUnits = ReadUnits();
            SortLeaderboardInfo(withAnimation);
        }

        protected virtual void InitController() => Instantiate = this;

        /// <summary>The preference under which the player's last seen place is kept.</summary>
        public virtual string GetDataName() => PLAYER_RANK;

        protected BaseLeagueUnit[] ReadUnits() => _leagueUnitController?.GetAllUnits() ?? Array.Empty<BaseLeagueUnit>();

        private void SortLeaderboardInfo(bool withAnimation)
        {
            Order(LeaderboardUnits);
            for (int i = 0; i < LeaderboardUnits.Length && i < SLOTS_COUNT; i++) LeaderboardUnits[i].UnitData.Rank = i + 1;
            BaseLeagueUnit player = FindPlayer(LeaderboardUnits);
            PlayerRank = player?.UnitData.Rank ?? 0;
            EventManager.Invoke(LeaguesEvents.ON_LEADERBOARD_UPDATE);

            if (!DialogPreloading.AllAssetsLoaded || CheckForChangePlayerLeague()) return;
            CheckForChangePlayerRank(withAnimation);
            if (!withAnimation || !_playerRankChanged) return;
            PlayerRank = _playerOldIndex + 1;
            SortListForOldPlayerIndex();
            _playerRankChanged = false;
            EventManager<bool>.Invoke(LeaguesEvents.SHOW_LEAGUES_DIALOG, true);
            EventManager.Invoke(LeaguesEvents.PLAY_CHANGE_POSITION_ANIMATION);
        }

        /// <summary>
        /// Highest whole points first; the fractions a bot gains between hours do not count, and on equal points the
        /// player stands ahead of the bots. Otherwise the board keeps its order.
        /// </summary>
        public static void Order(BaseLeagueUnit[] units)
        {
            // An insertion sort: stable, and allocation-free for thirty rows.
            for (int i = 1; i < units.Length; i++)
            {
                BaseLeagueUnit unit = units[i];
                int j = i - 1;
                while (j >= 0 && Before(unit, units[j]))
                {
                    units[j + 1] = units[j];
                    j--;
                }
                units[j + 1] = unit;
            }
        }

        /// <summary>A ranked copy of <paramref name="units"/>, each numbered by its place and given the boost level.</summary>
        public static BaseLeagueUnit[] Rank(BaseLeagueUnit[] units, int boostLevel)
        {
            var sorted = (BaseLeagueUnit[])units.Clone();
            Order(sorted);
            for (int i = 0; i < sorted.Length; i++)
            {
                sorted[i].UnitData.Rank = i + 1;
                sorted[i].UpdateBoostLevel(boostLevel);
            }
            return sorted;
        }

        private static bool Before(BaseLeagueUnit a, BaseLeagueUnit b)
        {
            int pa = a.VisiblePoints, pb = b.VisiblePoints;
            if (pa != pb) return pa > pb;
            return !a.UnitData.IsBot && b.UnitData.IsBot;
        }

        protected static BaseLeagueUnit FindPlayer(BaseLeagueUnit[] units)
        {
            for (int i = 0; i < units.Length; i++)
                if (units[i] is PlayerUnit) return units[i];
            return null;
        }

        /// <summary>A new league since the last look: the place there is stored, and nothing is animated.</summary>
        protected virtual bool CheckForChangePlayerLeague()
        {
            string current = EnumText.NameOf((LeaguesType)CurrentLeague);
            string old = Preferences.GetString(PLAYER_LEAGUE);
            if (string.IsNullOrEmpty(old)) old = current;
            bool changed = old != current;
            if (changed) Preferences.SetInt(GetDataName(), FindPlayer(LeaderboardUnits)?.UnitData.Rank ?? 0);
            Preferences.SetString(PLAYER_LEAGUE, current);
            return changed;
        }

        protected static int CurrentLeague => GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0;

        protected virtual void CheckForChangePlayerRank(bool withAnimation)
        {
            int old = Preferences.GetInt(GetDataName(), 0);
            _playerOldIndex = old - 1;
            BaseLeagueUnit player = FindPlayer(LeaderboardUnits);
            int now = player?.UnitData.Rank ?? 0;
            if (withAnimation && old != 0 && old != now && player != null && player.VisiblePoints != 0)
            {
                LeaguesSetting setting = SavedDataSettings.Current.Leagues?.LeaguesSetting;
                int p = setting?.MinPromotionRank ?? 0, r = setting?.MinRetentionRank ?? 0;
                if (old > r && now <= r) ShouldShowLeagueWindow();
                if (old <= r && now > r) ShouldShowLeagueWindow();
                if (now <= p) ShouldShowLeagueWindow();
                if (old <= p && now > p) ShouldShowLeagueWindow();
            }
            Preferences.SetInt(GetDataName(), now);
        }

        private void ShouldShowLeagueWindow()
        {
            _playerRankChanged = true;
            EventManager<bool>.Invoke(LeaguesEvents.SHOW_LEAGUES_DIALOG, true);
        }

        /// <summary>The player shown at the place he was last seen, the others closing up around him.</summary>
        protected void SortListForOldPlayerIndex()
        {
            BaseLeagueUnit[] units = LeaderboardUnits;
            int from = Array.IndexOf(units, FindPlayer(units));
            if (from < 0) return;
            int to = Math.Clamp(_playerOldIndex, 0, units.Length - 1);
            BaseLeagueUnit player = units[from];
            if (from < to) Array.Copy(units, from + 1, units, from, to - from);
            else if (from > to) Array.Copy(units, to, units, to + 1, from - to);
            units[to] = player;
        }

        private void UpdateUnits()
        {
            LeaderboardUnits = ReadUnits();
            Order(LeaderboardUnits);
            SortListForOldPlayerIndex();
        }

        /// <summary>The player's 1-based place; 1 when he is not on the board.</summary>
        public int GetPlayerPlace()
        {
            for (int i = 0; i < LeaderboardUnits.Length; i++)
                if (!LeaderboardUnits[i].UnitData.IsBot) return i + 1;
            return 1;
        }

        /// <summary>The player's place when the board is ordered as now, whatever place he is being shown at.</summary>
        public int GetOrderedPlayerPlace()
        {
            BaseLeagueUnit[] copy = (BaseLeagueUnit[])LeaderboardUnits.Clone();
            Order(copy);
            int i = Array.IndexOf(copy, FindPlayer(copy));
            return i < 0 ? 1 : i + 1;
        }
    }
}
