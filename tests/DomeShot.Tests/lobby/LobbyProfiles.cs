using data.save;

namespace DomeShot.Tests.Lobby
{
    /// <summary>Profile set-ups shared by the booted-game lobby tests.</summary>
    internal static class LobbyProfiles
    {
        /// <summary>Every glory-road reward taken: a match pays only into the lobby's own bars and nothing opens the road.</summary>
        public static void TakeWholeGloryRoad()
        {
            for (int key = 0; key < gloryRoad.GloryRoadProgress.RewardsCount; key++) GetData.SetInt<CollectionsData>(CollectionType.RewardKey, key);
        }

        /// <summary>A player six matches in, past the daily tasks' gate, with every lobby tour and popup behind them.</summary>
        public static void PastEveryLobbyPopup()
        {
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Daily.LoginRewards.LoginRewardRecords.TaskTourDone();
            Daily.LoginRewards.LoginRewardRecords.ClaimToday();
            platform.storage.Preferences.SetString(ui.dialogs.rateDialog.RateUsDate.KEY, "2001-01-01");
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, 1);
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK, 1);
            TakeWholeGloryRoad();
        }
    }
}
