/*
 * Answers yes-or-no questions about the player's progress by comparing saved numbers with fixed
 * values; nothing is cached, so each answer follows the save as it stands.
 */
using data.save;
using platform.engine;

namespace match
{
    /// <summary>The tutorial and scene tests the match flow asks.</summary>
    public static class GameStateChecker
    {
        /// <summary>
        /// Without initialised save data this yields 1, so tests for 1 or non-zero pass and the
        /// Store test for 0 fails.
        /// </summary>
        private static int Tutorial(TutorialType t) => GetData.IsInitialized ? GetData.GetInt<TutorialData>(t) : 1;

        public static bool IsTutorialCompleted => Tutorial(TutorialType.TotalProgress) == 1;
        public static bool IsFirstMatch => Tutorial(TutorialType.TotalProgress) == 1;
        public static bool IsTutorial => Tutorial(TutorialType.TotalProgress) != 0;
        public static bool GloryRoadTutorialCompleted => Tutorial(TutorialType.GloryRoad) == 1;
        public static bool IsBeforeStoreTutorialCompleted => Tutorial(TutorialType.Store) == 0;
        public static bool IsTutorialScene => SceneManager.ActiveScene?.Name == SceneNames.GAME_TUTORIAL;
        public static bool IsTutorialMatchCompleted => PlayedMatches == 0 && IsTutorialScene;
        public static bool TutorialMatchCompletedForFatality => PlayedMatches == 0;
        /// <summary>
        /// The fallback of 1 makes both zero-match tests false until the save can be read.
        /// </summary>
        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 1;
    }
}
