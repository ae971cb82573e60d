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

        public static bool IsDailyRewardEventActive =>
            PlayedMatches >= (match.MatchConfig.Gameplay?.LobbyDialogsConfig?.MatchCountToOpenDailyReward ?? 0) && IsTutorialBoosterComplete;

        public static bool IsPiggyBankActive =>
            PlayedMatches >= (match.MatchConfig.Gameplay?.LobbyDialogsConfig?.MatchCountToOpenPiggyBank ?? 0) && IsTutorialBoosterComplete;
    }
}
