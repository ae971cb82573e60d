using data.save;

namespace daily
{
    /// <summary>
    /// Whether the daily features are open to the player: each opens once enough matches were played and the store
    /// tutorial is done. Every gate reads its inputs afresh.
    /// </summary>
    public static class ToggleForGameElements
    {
        public static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;

        public static bool IsTutorialBoosterComplete => GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Store) == 1;

        public static bool IsDailyRewardEventActive => IsOpenAfter(Counts?.MatchCountToOpenDailyReward ?? 0);

        public static bool IsDailyTaskEventActive => IsOpenAfter(Counts?.MatchCountToOpenDailyTask ?? 0);

        public static bool IsPiggyBankActive => IsOpenAfter(Counts?.MatchCountToOpenPiggyBank ?? 0);

        private static data.configs.LobbyDialogsConfig Counts => match.MatchConfig.Gameplay?.LobbyDialogsConfig;

        // The store tutorial is read only once the match count is reached.
        private static bool IsOpenAfter(int matches) => PlayedMatches >= matches && IsTutorialBoosterComplete;
    }
}
