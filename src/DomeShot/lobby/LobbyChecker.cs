using configs.Constants;
using data.save;
using platform.engine;
using platform.storage;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>The lobby's own tutorials: which are due.</summary>
    public static class LobbyChecker
    {
        private sealed class State { public bool Pending; }

        /// <summary>A lobby tutorial waits for the player (set by the lobby tutorials once they exist).</summary>
        public static bool TutorialPending
        {
            get => EngineRuntime.CurrentOrNull?.Get<State>()?.Pending ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new State()).Pending = value;
        }

        public static bool HasAnyTutorialInLobby() => TutorialPending;

        /// <summary>The win-streak tour has not been run to its end.</summary>
        public static bool IsWinStreakTutorialActive() =>
            Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR) != 1;

        private static int Tutorial(TutorialType type) => GetData.IsInitialized ? GetData.GetInt<TutorialData>(type) : 0;

        public static bool HaveNewSkin() => Tutorial(TutorialType.Character) != -1;

        public static bool IsSkinTutorialComplete() => Tutorial(TutorialType.Character) == 0;

        public static bool IsLevelUpCharacter() => GetData.IsInitialized && Tutorial(TutorialType.CharacterLevelUp) != -1;

        public static bool IsLevelUpCharacterComplete() => Tutorial(TutorialType.CharacterLevelUp) == 2;

        public static bool CanStartLeagueTutorial() =>
            Preferences.GetInt(PreferenceKeyCatalogue.Lobby.LEAGUE_LEADERBOARD_TUTOR) != 1 &&
            Preferences.GetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR) == 1;
    }
}
