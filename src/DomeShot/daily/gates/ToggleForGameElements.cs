using configs.Constants;
using core.startup;
using data.prefs;
using data.save;

namespace daily
{
    /// <summary>
    /// Whether the daily features are open to the player: each opens once enough matches were played and the store
    /// tutorial is done; the weekend tournament opens a few matches after the leagues. Every gate reads its inputs
    /// afresh. The developer switches are run-scoped and false until a <see cref="DailyFeatureSwitches"/> is made.
    /// </summary>
    public static class ToggleForGameElements
    {
        public const int MatchCount = 1;
        public const int MatchCountOldGame = 4;
        public const int MatchOpenLeague = 4;
        private const string MatchNumberStartLeague = PreferenceKeyCatalogue.Leagues.MATCH_NUMBER_START_LEAGUE;

        // Boxed once: the gates are asked at every refresh of the lobby's task button.
        private static readonly Enum PlayedMatchesKey = PlayerDataType.PlayedMatches;
        private static readonly Enum StoreTutorialKey = TutorialType.Store;

        public static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayedMatchesKey) : 0;

        public static bool IsTutorialBoosterComplete => GetData.IsInitialized && GetData.GetInt<TutorialData>(StoreTutorialKey) == 1;

        public static bool IsDailyRewardEventActive => IsOpenAfter(Counts?.MatchCountToOpenDailyReward ?? 0);

        public static bool IsDailyTaskEventActive => IsOpenAfter(Counts?.MatchCountToOpenDailyTask ?? 0);

        public static bool IsPiggyBankActive => IsOpenAfter(Counts?.MatchCountToOpenPiggyBank ?? 0);

        public static bool IsWeekendTournamentActive => IsTournamentOpen(strict: false);

        /// <summary>The tournament gate asked after a match: one match later than <see cref="IsWeekendTournamentActive"/>.</summary>
        public static bool IsWeekendTournamentActiveDebrief => IsTournamentOpen(strict: true);

        public static bool EnableDailyReward { get => DailyFeatureSwitches.Flags.EnableDailyReward; set => DailyFeatureSwitches.Flags.EnableDailyReward = value; }
        public static bool EnableDailyTask { get => DailyFeatureSwitches.Flags.EnableDailyTask; set => DailyFeatureSwitches.Flags.EnableDailyTask = value; }
        public static bool EnableDailyEventOnStartGame { get => DailyFeatureSwitches.Flags.EnableDailyEventOnStartGame; set => DailyFeatureSwitches.Flags.EnableDailyEventOnStartGame = value; }
        public static bool DisableRemoteConfig { get => DailyFeatureSwitches.Flags.DisableRemoteConfig; set => DailyFeatureSwitches.Flags.DisableRemoteConfig = value; }
        public static bool DisableRank { get => DailyFeatureSwitches.Flags.DisableRank; set => DailyFeatureSwitches.Flags.DisableRank = value; }

        /// <summary>The played-matches count from which the tournament opens; -1 until the leagues opened.</summary>
        public static int MatchOpenTournament()
        {
            if (!Prefs.HasKey(MatchNumberStartLeague)) return -1;
            Prefs.Read(MatchNumberStartLeague, out int start);
            return start;
        }

        /// <summary>Profiles from before the tournament existed get a start match once their leagues are open.</summary>
        public static void SetupStartMatchTournamentStart()
        {
            if (LeaguesData.IsLeaguesOpen && !Prefs.HasKey(MatchNumberStartLeague)) Prefs.Write(MatchNumberStartLeague, MatchOpenLeague);
        }

        private static data.configs.LobbyDialogsConfig Counts => match.MatchConfig.Gameplay?.LobbyDialogsConfig;

        // The store tutorial is read only once the match count is reached.
        private static bool IsOpenAfter(int matches) => PlayedMatches >= matches && IsTutorialBoosterComplete;

        private static bool IsTournamentOpen(bool strict)
        {
            int played = PlayedMatches;
            if (InitialManager.IsNewVersion)
            {
                SetupStartMatchTournamentStart();
                return Reached(played, MatchCountOldGame, strict) && LeaguesData.IsLeaguesOpen;
            }
            int start = MatchOpenTournament();
            return start != -1 && Reached(played, start + MatchCount, strict);
        }

        private static bool Reached(int played, int needed, bool strict) => strict ? played > needed : played >= needed;
    }
}
