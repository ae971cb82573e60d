/*
 * Supplies compile-time constants: text keys for the preferences store, scene names, and a few
 * playground and tournament numbers. Prefs passes a key to the store unchanged, so the enclosing
 * class adds no prefix and two constants with equal text would share one entry. Changing a key's
 * text leaves the value saved under the old text unread, and the new key starts as missing. Being
 * const, the values are copied into calling code when it is compiled.
 */
namespace configs.Constants
{
    /// <summary>Preference keys named by the area that owns them.</summary>
    public class PreferenceKeyConstants
    {
        public class Initialize
        {
            public const string GAME_VERSION_CHECK = "GAME_VERSION_CHECK";
        }

        public class Task
        {
            public const string NEED_TO_SEND_OPEN_TASKS_EVENT = "NEED_TO_SEND_OPEN_TASKS_EVENT";
        }

        public class Data
        {
            public const string LAST_APP_VERSION = "LAST_APP_VERSION";
            public const string DISABLE_MUSIC_IN_LOBBY = "DISABLE_MUSIC_IN_LOBBY";
        }

        public class DailyReward
        {
            public const string DAILY_REWARD_ANALYTIC_SENT = "DAILY_REWARD_ANALYTIC_SENT";
        }

        public class Tutorial
        {
            public const string FATALITY_TUTORIAL_STEP = "FATALITY_TUTORIAL_STEP";
            public const string PLAYER_TUTORIAL_SCORE = "PLAYER_TUTORIAL_SCORE";
            public const string ENEMY_TUTORIAL_SCORE = "ENEMY_TUTORIAL_SCORE";
            public const string RUN_ON_START = "RUN_ON_START";
            public const string OPEN_FIRST_BOX = "OPEN_FIRST_BOX";
            public const string EARLY_LEAGUE_FINISH = "EARLY_LEAGUE_FINISH";
        }

        public class WinStreak
        {
            public const string WINS_TRIKE_TUTOR = "WINS_TRIKE_TUTOR";
            public const string REWARD_SKIP_TIME = "REWARD_SKIP_TIME";
        }

        public class League
        {
            public const string LEAGUE_LEADERBOARD_TUTOR = "LEAGUE_LEADERBOARD_TUTOR";
            public const string LEAGUE_DEBRIEFING_TUTOR = "LEAGUE_DEBRIEFING_TUTOR";
        }

        public class Playground
        {
            public const string ICEBERG_LOCATION_OPENED = "ICEBERG_LOCATION_OPENED";
            /// <summary>
            /// Read through Prefs, a missing counter gives 0; writing 1 with addValues then stores
            /// 0 + 1 = 1.
            /// </summary>
            public const string ICEBERG_LOCATION_PLAYED_COUNT = "ICEBERG_LOCATION_PLAYED_COUNT";
            /// <summary>
            /// This and the next constant are plain integers to compute with, not keys.
            /// </summary>
            public const int COUNT_FOR_NEW_PLAYGROUND = 5;
            public const int GEMS_FOR_DUPLICATE = 15;
        }
    }

    /// <summary>
    /// Kept apart from PreferenceKeyConstants, yet its key must still differ from the keys there,
    /// since Prefs stores by text alone.
    /// </summary>
    public static class PrefsConstant
    {
        public const string RELOAD_TUTORIAL_SCENE = "RELOAD_TUTORIAL_SCENE";
    }

    /// <summary>
    /// Here the text differs from the constant's name, so use the constant's value, such as "game",
    /// and not its identifier.
    /// </summary>
    public static class SceneNameConstants
    {
        public static class GameScenes
        {
            public const string GAME_SCENE = "game";
            public const string TUTORIAL_SCENE = "gameTutorial";
        }

        public static class MenuScenes
        {
            public const string MENU_SCENE = "menu";
        }
    }

    /// <summary>
    /// Holds two text keys beside the schedule values. The length is 2 × 86400 = 172800 seconds, so
    /// counting back from a Monday end gives a Saturday start at the same hour.
    /// </summary>
    public static class TournamentConstants
    {
        /// <summary>
        /// Prefs has no date overload, so a date kept through it must first become text or a
        /// number.
        /// </summary>
        public const string END_TOURNAMENT_DATE_TIME = "END_TOURNAMENT_DATE_TIME";
        public const string NEXT_START_DATE = "NEXT_START_DATE";

        /// <summary>The weekday on which a weekend tournament ends.</summary>
        public const DayOfWeek EndTournamentDate = DayOfWeek.Monday;

        /// <summary>A tournament's length in seconds (two days).</summary>
        public const int TotalTournamentDuration = 172800;
    }
}
