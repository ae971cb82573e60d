#if !RELEASE_BUILD
using data.save;
using core.eventsystem;
using configs.Constants;
using platform.storage;

namespace tutorial
{
    /// <summary>
    /// A test build's shortcut past every first-run tutorial: the progress and counts the skip asset names. A release
    /// build has none of it, not even the data.
    /// </summary>
    public static class TutorialSkip
    {
        public const int TapsToSkip = 5;

        /// <summary>Whether a tap on the coach counts toward the skip: never in a release build, nor once the training is done.</summary>
        public static bool Counts =>
            !debug.ReleaseState.IsRelease && GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) != 3;

        public static void Apply(SettingTutorialSkip skip)
        {
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, skip.CountTotalProgress);
            GetData.SetInt<TutorialData>(TutorialType.Character, skip.CountCharacterProgress);
            GetData.SetInt<TutorialData>(TutorialType.Booster, skip.CountBoosterProgress);
            GetData.SetInt<TutorialData>(TutorialType.GloryRoad, skip.CountGloryRoadProgress);
            GetData.SetInt<TutorialData>(TutorialType.Store, skip.CountStoreProgress);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, skip.CountCharacterLevelUpProgress);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 3);
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, skip.CountTrophies);
            // The player data's increment steps by one whatever it is given, so the count is added by hand.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) + skip.CountMatch);
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            Preferences.SetInt(PreferenceKeyCatalogue.Tower.CAMPAIGN_TUTORIAL_WAS_FINISHED, 1);
            EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
        }
    }
}
#endif
