using configs.Constants;
using core.startup;
using data.save;
using platform.storage;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>
    /// Where the player stands in the tutorials, asked by the lobby and by the features that start a tutorial of their
    /// own. Nothing is kept here: every answer reads the saved tutorial record and the preferences afresh (a missing
    /// key reads 0).
    /// </summary>
    public static class LobbyChecker
    {
        /// <summary>The skin tutorial's "no new skin waits" value.</summary>
        public const int NO_NEW_SKIN = -1;
        public const int SKIN_TUTORIAL_COMPLETE = 0;
        public const int LEVEL_UP_NOT_STARTED = -1;
        public const int LEVEL_UP_COMPLETE = 2;
        public const int FIRST_BOOST_DUE = 2;
        public const int STORE_TUTORIAL_COMPLETE = 1;

        private static int Tutorial(TutorialType type) => GetData.IsInitialized ? GetData.GetInt<TutorialData>(type) : 0;

        private static bool PreferenceIsOne(string key) => Preferences.GetInt(key, 0) == 1;

        public static bool HaveNewSkin() => Tutorial(TutorialType.Character) != NO_NEW_SKIN;

        public static bool IsSkinTutorialComplete() => Tutorial(TutorialType.Character) == SKIN_TUTORIAL_COMPLETE;

        public static bool CheckTutorialSkin() => HaveNewSkin() && !IsSkinTutorialComplete();

        public static bool IsLevelUpCharacter() => Tutorial(TutorialType.CharacterLevelUp) != LEVEL_UP_NOT_STARTED;

        public static bool IsLevelUpCharacterComplete() => Tutorial(TutorialType.CharacterLevelUp) == LEVEL_UP_COMPLETE;

        public static bool CanStartCombatTutorial(TutorialState progress) => progress == TutorialState.CombatAvailable;

        public static bool CanStartBaseTutorial(TutorialState progress) => progress == TutorialState.BaseCompleted;

        public static bool CanStartFirstBoostTutorial(int playerBoostsCount, int boosterProgress) =>
            boosterProgress == FIRST_BOOST_DUE && playerBoostsCount != 0;

        public static bool CanStartStoreTutorial(int playerBoostsCount) =>
            Tutorial(TutorialType.Store) != STORE_TUTORIAL_COMPLETE && playerBoostsCount != 0;

        /// <summary>Combat, base, first boost, store and level-up, in this order.</summary>
        public static List<bool> FillTutorialList(TutorialState progress, int playerBoostsCount, int boosterProgress) => new()
        {
            CanStartCombatTutorial(progress),
            CanStartBaseTutorial(progress),
            CanStartFirstBoostTutorial(playerBoostsCount, boosterProgress),
            CanStartStoreTutorial(playerBoostsCount),
            !IsLevelUpCharacterComplete(),
        };

        public static bool CheckTutorialList(List<bool> list)
        {
            if (list == null) return false;
            foreach (bool due in list)
                if (due) return true;
            return false;
        }

        public static bool HasAnyTutorialInLobby()
        {
            int boosts = GetData.IsInitialized ? GetData.Get<BoostData>().GetTotalBoostsCollected() : 0;
            return CheckTutorialList(FillTutorialList((TutorialState)Tutorial(TutorialType.TotalProgress), boosts,
                Tutorial(TutorialType.Booster)));
        }

        /// <summary>The win-streak tour has not been run to its end.</summary>
        public static bool IsWinStreakTutorialActive() => !PreferenceIsOne(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR);

        public static bool IsWinDailyTaskTutorialActive() => !PreferenceIsOne(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK);

        public static bool IsWinPiggyBankTutorialActive() => !PreferenceIsOne(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK);

        /// <summary>The debriefing half of the league tutorial is done and the leaderboard half is not.</summary>
        public static bool CanStartLeagueTutorial() =>
            !PreferenceIsOne(PreferenceKeyCatalogue.Lobby.LEAGUE_LEADERBOARD_TUTOR)
            && Preferences.GetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 0) == 1;

        public static bool CanRestoreOfferIfBought() =>
            daily.ToggleForGameElements.PlayedMatches
                >= (data.remote.RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.MatchesUntilOfferDialogAppear ?? int.MaxValue)
            && shop.InAppLoader.IsOfferBought;
    }
}
