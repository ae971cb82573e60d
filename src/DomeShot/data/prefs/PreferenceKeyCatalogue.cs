namespace configs.Constants
{
    /// <summary>
    /// Every preference key of the game, grouped by the area that writes it; readers use exactly these
    /// characters. Kinds: i integer, f float, t text. Composed keys are built by the helpers at the end.
    /// </summary>
    public static class PreferenceKeyCatalogue
    {
        /// <summary>Start-up and the timers.</summary>
        public static class CoreServices
        {
            /// <summary>t: the application version seen at the previous start</summary>
            public const string GAME_VERSION_CHECK = "GAME_VERSION_CHECK";
            /// <summary>t: device time saved at pause and quit</summary>
            public const string GLOBAL_TIMER = "GlobalTimer";
            /// <summary>t</summary>
            public const string GLOBAL_TIMER_LOCAL = "GlobalTimerLocal";
            /// <summary>t: next day boundary</summary>
            public const string TASK_PREFS_NAME_TIMER = "TASK_PREFS_NAME_TIMER";
            /// <summary>t: next day boundary</summary>
            public const string DAILY_REWARD_PREFS_NAME_TIMER = "DAILY_REWARD_PREFS_NAME_TIMER";
            /// <summary>t: next day boundary</summary>
            public const string TOURNAMENT_TIMER = "TOURNAMENT_TIMER";
            /// <summary>t: next day boundary</summary>
            public const string NOTIFICATION_SCHEDULES_DAILY_TIMER = "NOTIFICATION_SCHEDULES_DAILY_TIMER";
            /// <summary>t: next day boundary</summary>
            public const string FATALITY_POINT_DAILY_TIMER = "FATALITY_POINT_DAILY_TIMER";
            /// <summary>t: next day boundary</summary>
            public const string ADDITIONAL_TIMER_KEY = "ADDITIONAL_TIMER_KEY";
            /// <summary>t: next day boundary</summary>
            public const string TIMER_WHEEL_FORTUNE = "TIMER_WHEEL_FORTUNE";
            /// <summary>t: time left, a time span</summary>
            public const string TOKEN_TIMER = "TokenTimer";
            /// <summary>t: time left, a time span</summary>
            public const string FATALITY_TIMER = "FatalityTimer";
            /// <summary>t: time left, a time span</summary>
            public const string FATALITY_TIMER_GAME = "FatalityTimerGame";
            /// <summary>t: time left, a time span</summary>
            public const string TOURNAMENT_BOT_TIMER = "TournamentBotTimer";
            /// <summary>t: time left, a time span</summary>
            public const string TOURNAMENT_TIMER_RECOVERY = "TournamentTimer";
            /// <summary>suffix after a countdown's name, t</summary>
            public const string COUNTDOWN_START_SUFFIX = "_StartTime";
            /// <summary>suffix after a countdown's name, f</summary>
            public const string COUNTDOWN_DURATION_SUFFIX = "_Duration";
        }

        /// <summary>Saved data and configuration.</summary>
        public static class SavedData
        {
            /// <summary>t</summary>
            public const string LAST_APP_VERSION = "LAST_APP_VERSION";
            /// <summary>i</summary>
            public const string NEW_GAME = "newGame";
            /// <summary>t: the aggregate save</summary>
            public const string SAVE = "Save";
        }

        /// <summary>Match simulation.</summary>
        public static class MatchSimulation
        {
            /// <summary>i</summary>
            public const string ENEMY_TUTORIAL_SCORE = "ENEMY_TUTORIAL_SCORE";
            /// <summary>i</summary>
            public const string EXIT_TIME_LEAVE = "EXIT_TIME_LEAVE";
            /// <summary>i</summary>
            public const string PLAYER_TUTORIAL_SCORE = "PLAYER_TUTORIAL_SCORE";
        }

        /// <summary>Bot opponents.</summary>
        public static class BotOpponents
        {
            /// <summary>i</summary>
            public const string LOOSING_STREAK = "_loosingStreak";
            /// <summary>i</summary>
            public const string WINNING_STREAK = "_winningStreak";
            /// <summary>t</summary>
            public const string AI_NAMES = "AiNames";
            /// <summary>i</summary>
            public const string DIFFICULTY = "Difficulty";
            /// <summary>i</summary>
            public const string ICEBERG_LOCATION_OPENED = "ICEBERG_LOCATION_OPENED";
            /// <summary>i</summary>
            public const string ICEBERG_LOCATION_PLAYED_COUNT = "ICEBERG_LOCATION_PLAYED_COUNT";
            /// <summary>i, read only; its C is a Cyrillic capital Es</summary>
            public const string MATCH_COUNT = "Match_Сount";
            /// <summary>i</summary>
            public const string NOOB_WAS_UP = "NoobWasUp";
            /// <summary>i</summary>
            public const string OPPONENT_CHARACTER = "OpponentCharacter";
        }

        /// <summary>Combat, super kicks and finishing moves.</summary>
        public static class Combat
        {
            /// <summary>i</summary>
            public const string RUN_ON_START = "RUN_ON_START";
        }

        /// <summary>Match presentation and controls.</summary>
        public static class MatchPresentation
        {
            /// <summary>i</summary>
            public const string DISABLE_UI_AFTER_FIRST_MATCH = "disableUIAfterFirstMatch";
            /// <summary>i</summary>
            public const string DISABLE_UI_BUTTONS_AFTER_FIRST_MATCH = "disableUIButtonsAfterFirstMatch";
            /// <summary>t</summary>
            public const string ENEMY_COUNTRY = "enemyCountry";
            /// <summary>f: decibels</summary>
            public const string MASTER_VOLUME = "masterVolume";
            /// <summary>f: decibels</summary>
            public const string MUSIC_VOLUME = "musicVolume";
            /// <summary>f: decibels</summary>
            public const string SFX_VOLUME = "sfxVolume";
        }

        /// <summary>UI framework and common dialogs.</summary>
        public static class UiFramework
        {
            /// <summary>i</summary>
            public const string CURRENT_RESOLUTION_HEIGHT = "CURRENT_RESOLUTION_HEIGHT";
            /// <summary>i</summary>
            public const string IS_PLAYER_NAME_CHANGED = "IS_PLAYER_NAME_CHANGED";
            /// <summary>i</summary>
            public const string OPEN_URL = "OpenURL";
            /// <summary>t</summary>
            public const string RATE_US = "RateUs";
            /// <summary>i</summary>
            public const string RATE_US_DIALOG_CLOSED = "RateUsDialogClosed";
            /// <summary>i</summary>
            public const string TERMS_OF_USE_DIALOG = "TermsOfUseDialog";
            /// <summary>i: currency counter</summary>
            public const string CURRENCY_DEFAULT = "Default";
            /// <summary>i: currency counter</summary>
            public const string CURRENCY_COIN = "Coin";
            /// <summary>i: currency counter</summary>
            public const string CURRENCY_GEM = "Gem";
        }

        /// <summary>Match results and win streaks.</summary>
        public static class MatchResults
        {
            /// <summary>i</summary>
            public const string CAN_OPEN_OPPONENT_LEAVE = "canOpenOpponentLeave";
            /// <summary>i</summary>
            public const string COIN_REWARD = "CoinReward";
            /// <summary>t</summary>
            public const string REWARD_SKIP_TIME = "REWARD_SKIP_TIME";
            /// <summary>i</summary>
            public const string START_NEW_MATCH = "StartNewMatch";
            /// <summary>i</summary>
            public const string WINS_TRIKE_TUTOR = "WINS_TRIKE_TUTOR";
        }

        /// <summary>Boxes, tokens and rewards.</summary>
        public static class Rewards
        {
            /// <summary>i</summary>
            public const string ADDED_POINTS_SAVE = "ADDED_POINTS_SAVE";
            /// <summary>i</summary>
            public const string BOX_REWARD_SEQUENCE_KEY = "BoxRewardSequenceKey";
            /// <summary>i</summary>
            public const string CURRENT_POINTS_SAVE = "CURRENT_POINTS_SAVE";
            /// <summary>i</summary>
            public const string CURRENT_STAGE_SAVE = "CURRENT_STAGE_SAVE";
            /// <summary>i</summary>
            public const string GET_RATE_US_REWARD = "GET_RATE_US_REWARD";
            /// <summary>i</summary>
            public const string OPEN_FIRST_BOX = "OPEN_FIRST_BOX";
            /// <summary>i</summary>
            public const string OPENED_CHESTS_COUNT = "OPENED_CHESTS_COUNT";
            /// <summary>i</summary>
            public const string POINTS_FOR_OPEN_NEXT_SAVE = "POINTS_FOR_OPEN_NEXT_SAVE";
            /// <summary>i</summary>
            public const string POWER_POINTS_FOR_OPEN_CHARACTER = "PowerPointsForOpenCharacter";
        }

        /// <summary>Lobby.</summary>
        public static class Lobby
        {
            /// <summary>i</summary>
            public const string CONTROLS_TYPE = "ControlsType";
            /// <summary>i</summary>
            public const string DISABLE_MUSIC_IN_LOBBY = "DISABLE_MUSIC_IN_LOBBY";
            /// <summary>i</summary>
            public const string LEAGUE_LEADERBOARD_TUTOR = "LEAGUE_LEADERBOARD_TUTOR";
            /// <summary>t: the chosen language</summary>
            public const string LOCALIZATION = "Localization";
            /// <summary>i</summary>
            public const string RELOAD_TUTORIAL_SCENE = "RELOAD_TUTORIAL_SCENE";
            /// <summary>i</summary>
            public const string STORE_TUTOR_WAS_STARTED = "STORE_TUTOR_WAS_STARTED";
            /// <summary>i</summary>
            public const string TUTORIAL_PLAY_BUTTON_TAP = "TUTORIAL_PLAY_BUTTON_TAP";
            /// <summary>i</summary>
            public const string VIBRATION = "Vibration";
        }

        /// <summary>Leagues and weekend tournament.</summary>
        public static class Leagues
        {
            /// <summary>t</summary>
            public const string ADDED_BOT_POINTS_TIME = "ADDED_BOT_POINTS_TIME";
            /// <summary>i</summary>
            public const string DATA_POINT = "DataPoint";
            /// <summary>i</summary>
            public const string DATA_TICKET = "DataTicket";
            /// <summary>i</summary>
            public const string EARLY_LEAGUE_FINISH = "EARLY_LEAGUE_FINISH";
            /// <summary>t</summary>
            public const string END_TOURNAMENT_DATE_TIME = "END_TOURNAMENT_DATE_TIME";
            /// <summary>i</summary>
            public const string LEAGUE_DEBRIEFING_TUTOR = "LEAGUE_DEBRIEFING_TUTOR";
            /// <summary>t: JSON of the league bots</summary>
            public const string LEAGUE_UNIT_SAVE = "LEAGUE_UNIT_SAVE";
            /// <summary>t</summary>
            public const string LEAGUES_TIMER = "LEAGUES_TIMER";
            /// <summary>i</summary>
            public const string MATCH_NUMBER_START_LEAGUE = "MatchNumberStartLeague";
            /// <summary>t</summary>
            public const string NEXT_START_DATE = "NEXT_START_DATE";
            /// <summary>t</summary>
            public const string PLAYER_OLD_LEAGUE = "PlayerOldLeague";
            /// <summary>i</summary>
            public const string PLAYER_RANK = "PlayerRank";
            /// <summary>t: JSON of the tournament bots</summary>
            public const string TOURNAMENT_UNIT_SAVE = "TOURNAMENT_UNIT_SAVE";
            /// <summary>deleted only</summary>
            public const string TOURNAMENT_ID = "TournamentID";
            /// <summary>i</summary>
            public const string TOURNAMENT_PLAYED_MATCHES = "TournamentPlayedMatches";
            /// <summary>i</summary>
            public const string TOURNAMENT_STATUS = "TournamentStatus";
            /// <summary>i</summary>
            public const string TOURNAMENT_STATUS_SHOW = "TournamentStatusShow";
            /// <summary>i</summary>
            public const string WAS_EARLY_FINISH = "WAS_EARLY_FINISH";
        }

        /// <summary>Tower mode and cutscenes.</summary>
        public static class Tower
        {
            /// <summary>i</summary>
            public const string BOT_DIFFICULTIES_SAVE = "BOT_DIFFICULTIES_SAVE";
            /// <summary>i</summary>
            public const string CAMPAIGN_TUTORIAL_WAS_FINISHED = "CampaignTutorialWasFinished";
            /// <summary>t</summary>
            public const string CURRENT_TOWER_MATCH = "CURRENT_TOWER_MATCH";
            /// <summary>i</summary>
            public const string IS_LOSE_LAST_MATCH = "IS_LOSE_LAST_MATCH";
            /// <summary>i</summary>
            public const string IS_MATCH_IS_TOWER = "IS_MATCH_IS_TOWER";
            /// <summary>i</summary>
            public const string IS_REWARD_RECEIVED = "IS_REWARD_RECEIVED";
            /// <summary>i</summary>
            public const string IS_WIN_LAST_MATCH = "IS_WIN_LAST_MATCH";
            /// <summary>i</summary>
            public const string LAST_RECEIVED_MINION_REWARD = "LAST_RECEIVED_MINION_REWARD";
            /// <summary>i</summary>
            public const string MATCH_AFTER_LAST_REMIND = "MatchAfterLastRemind";
            /// <summary>i</summary>
            public const string TOWER_TUTORIAL_PHRASE_SHOWED = "TOWER_TUTORIAL_PHRASE_SHOWED";
            /// <summary>i</summary>
            public const string TOWER_TUTORIAL_FINISHED = "TowerTutorialFinished";
            /// <summary>prefix before a league type's member name, i</summary>
            public const string CURRENT_PHASE_PREFIX = "CURRENT_PHASE";
        }

        /// <summary>Glory road and season pass.</summary>
        public static class GloryRoad
        {
            /// <summary>i</summary>
            public const string CHEAT_BLOCK_OFFER = "CheatBlockOffer";
            /// <summary>t</summary>
            public const string CURRENT_SEASON_ID = "CurrentSeasonId";
            /// <summary>i</summary>
            public const string SET_NEW_GAME_DAILY_REWARD = "DailyRewardEventsSET_NEW_GAME_DAILY_REWARD";
            /// <summary>i</summary>
            public const string IS_PAID_BOUGHT = "IsPaidBought";
            /// <summary>i</summary>
            public const string IS_SEASON_TUTORIAL_FINISHED = "IsSeasonTutorialFinished";
            /// <summary>i</summary>
            public const string SEASON_WAS_STARTED = "SeasonWasStarted";
            /// <summary>i</summary>
            public const string TUTORIAL_AWARD_RECEIVED = "TUTORIAL_AWARD_RECEIVED";
            /// <summary>i</summary>
            public const string TUTORIAL_AWARD_WAS_OPENED = "TUTORIAL_AWARD_WAS_OPENED";
        }

        /// <summary>Daily features.</summary>
        public static class DailyFeatures
        {
            /// <summary>i</summary>
            public const string ADS_SPIN_POSSIBLE = "ADS_SPIN_POSSIBLE";
            /// <summary>i</summary>
            public const string BREAK_BANK_POSSIBLE = "BREAK_BANK_POSSIBLE";
            /// <summary>i</summary>
            public const string DAILY_REWARD_ANALYTIC_SENT = "DAILY_REWARD_ANALYTIC_SENT";
            /// <summary>t: JSON</summary>
            public const string DAILY_REWARD_KEY_PREFS = "DAILY_REWARD_KEY_PREFS";
            /// <summary>i</summary>
            public const string DAILY_TASK_REWARD_CHARACTER = "DailyTaskRewardCharacter";
            /// <summary>i</summary>
            public const string ICEBERG_LOCATION_HAVE = "ICEBERG_LOCATION_HAVE";
            /// <summary>i</summary>
            public const string IS_CHANGE_PLAYER_TASK_AVAILABLE = "IS_CHANGE_PLAYER_TASK_AVAILABLE";
            /// <summary>i</summary>
            public const string IS_FIRST_CREATION = "IS_FIRST_CREATION";
            /// <summary>i</summary>
            public const string IS_FIRST_DAY_KEY = "IS_FIRST_DAY_KEY";
            /// <summary>t</summary>
            public const string LAST_CHECKED_DATE_KEY = "LAST_CHECKED_DATE_KEY";
            /// <summary>i</summary>
            public const string PIGGY_BANK_CURRENT_LEVEL = "PIGGY_BANK_CURRENT_LEVEL";
            /// <summary>i</summary>
            public const string PIGGY_BANK_DEPOSIT = "PIGGY_BANK_DEPOSIT";
            /// <summary>i</summary>
            public const string PIGGY_BANK_LEFT_TO_BREAK = "PIGGY_BANK_LEFT_TO_BREAK";
            /// <summary>t: JSON</summary>
            public const string REWARD_DATA_SAVE = "REWARD_DATA_SAVE";
            /// <summary>i</summary>
            public const string SAVED_SPIN = "SAVED_SPIN";
            /// <summary>t: JSON</summary>
            public const string SWAP_DATA_SAVE = "SWAP_DATA_SAVE";
            /// <summary>i</summary>
            public const string TASK_FINAL_REWARD = "TASK_FINAL_REWARD";
            /// <summary>i</summary>
            public const string TASK_FINAL_REWARD_STATUS = "TASK_FINAL_REWARD_STATUS";
            /// <summary>t: JSON</summary>
            public const string TASK_KEY_PREFS = "TASK_KEY_PREFS";
            /// <summary>i</summary>
            public const string TASK_POINTS = "TASK_POINTS";
            /// <summary>i</summary>
            public const string TUTORIAL_PIGGY_BANK = "TUTORIAL_PIGGY_BANK";
            /// <summary>i</summary>
            public const string TUTORIAL_PIGGY_BANK_ACTIVE = "TUTORIAL_PIGGY_BANK_ACTIVE";
            /// <summary>i</summary>
            public const string TUTORIAL_TASK = "TUTORIAL_TASK";
            /// <summary>i</summary>
            public const string TUTORIAL_TASK_ACTIVE = "TUTORIAL_TASK_ACTIVE";
        }

        /// <summary>Shop, offers and purchases.</summary>
        public static class Shop
        {
            /// <summary>presence only</summary>
            public const string ALL_RESTORED = "All_Restored";
            /// <summary>i, read only</summary>
            public const string COIN_BEFORE_OPEN_END_WINDOW = "COIN_BEFORE_OPEN_END_WINDOW";
            /// <summary>i</summary>
            public const string COLLECTED = "COLLECTED";
            /// <summary>i</summary>
            public const string DISCOUNT_ID = "DiscountId";
            /// <summary>t</summary>
            public const string EXPIRATION_DATE = "ExpirationDate";
            /// <summary>i</summary>
            public const string IN_APP_LOADER = "InAppLoader";
            /// <summary>t</summary>
            public const string LAST_OFFER_END_DATE = "LastOfferEndDate";
            /// <summary>i</summary>
            public const string NO_ADS_BOUGHT = "NO_ADS_BOUGHT";
            /// <summary>i</summary>
            public const string OFFER_1ST_SHOW = "OFFER_1ST_SHOW";
            /// <summary>i</summary>
            public const string OFFER_DIALOG_FIRST_TIME_OPENED = "OfferDialogFirstTimeOpened";
            /// <summary>i</summary>
            public const string OFFER_JOKER = "OfferJoker";
            /// <summary>t</summary>
            public const string OFFER_LAST_CLAIM_TIME = "OfferLastClaimTime";
            /// <summary>i</summary>
            public const string OFFER_NO_ADS = "OfferNoAds";
            /// <summary>t</summary>
            public const string OFFER_STATE = "OfferState";
            /// <summary>t, the transaction ids whose purchase has been granted</summary>
            public const string PURCHASE_LEDGER = "PurchaseLedger";
            /// <summary>i</summary>
            public const string RESTRED_NO_ADS_PREFS = "Restred_No_Ads_Prefs";
            /// <summary>i</summary>
            public const string RESTRED_OFFER_PREFS = "Restred_Offer_Prefs";
            /// <summary>i</summary>
            public const string SHOULD_OFFER_LAST_CHANCE = "ShouldOfferLastChance";
        }

        /// <summary>Ads, analytics and notifications.</summary>
        public static class AdsAnalyticsNotifications
        {
            /// <summary>i</summary>
            public const string RESERVE_SKIPPING_ADS = "_reserveSkippingAds";
            /// <summary>i</summary>
            public const string FIRST_INTER_SHOW = "FirstInterShow";
            /// <summary>t</summary>
            public const string LAST_CLOSE_TIME = "LAST_CLOSE_TIME";
            /// <summary>t</summary>
            public const string LAST_SAVE_KEY = "LAST_SAVE_KEY";
            /// <summary>t</summary>
            public const string MATCH_COUNT_GENERAL_DATA = "MATCH_COUNT_GENERAL_DATA";
            /// <summary>i</summary>
            public const string NEED_TO_SEND_OPEN_TASKS_EVENT = "NEED_TO_SEND_OPEN_TASKS_EVENT";
            /// <summary>i</summary>
            public const string NO_ADS_OFFER_SOURCE = "NoAdsOfferSource";
            /// <summary>t: JSON</summary>
            public const string NOTIFICATION_SCHEDULES = "NotificationSchedules";
            /// <summary>t: ticks of the daily-reward notification's last planning; the key is its asset's name</summary>
            public const string DAILY_REWARD_NOTIFICATION = "DailyRewardNotification";
            /// <summary>i</summary>
            public const string OPEN_FROM = "OpenFrom";
            /// <summary>t</summary>
            public const string PLAYER_CONTINENT = "playerContinent";
            /// <summary>t</summary>
            public const string PLAYER_COUNTRY = "playerCountry";
            /// <summary>t</summary>
            public const string PLAYER_COUNTRY_CODE = "playerCountryCode";
            /// <summary>t</summary>
            public const string PLAYER_REAL_COUNTRY = "playerRealCountry";
            /// <summary>f</summary>
            public const string RESULT = "Result";
            /// <summary>prefix before a rewarded-ad counter's name</summary>
            public const string ADS_REWARDS_CHECK_TIME_PREFIX = "AdsRewardsCheckTime";
            /// <summary>suffix after a counter's name, t</summary>
            public const string ADS_REWARDS_DATE_SUFFIX = "Date";
            /// <summary>suffix after a counter's name, i</summary>
            public const string ADS_REWARDS_NUMBER_SUFFIX = "NumberOfReward";
            /// <summary>a rewarded-ad counter's name</summary>
            public const string FATALITY_POINTS_CORE = "FatalityPointsCore";
            /// <summary>a rewarded-ad counter's name</summary>
            public const string BOX_ADS_REWARDS = "BoxAdsRewards";
            /// <summary>a rewarded-ad counter's name</summary>
            public const string COINS_POINTS_CORE = "CoinsPointsCore";
            /// <summary>a rewarded-ad counter's name</summary>
            public const string FATALITY_POINTS_META = "FatalityPointsMeta";
            /// <summary>a rewarded-ad counter's name</summary>
            public const string TOKENS_ON_LOSE = "TokensOnLose";
            /// <summary>a rewarded-ad counter's name</summary>
            public const string TOKENS_ON_WIN = "TokensOnWin";
        }

        /// <summary>Tutorial and hints.</summary>
        public static class TutorialHints
        {
            /// <summary>i</summary>
            public const string FATALITY_TUTORIAL_STEP = "FATALITY_TUTORIAL_STEP";
        }

        /// <summary>Debug options and developer tools.</summary>
        public static class DebugOptions
        {
            /// <summary>i</summary>
            public const string BOTS_CHEAT_ENABLE = "BOTS_CHEAT_ENABLE";
            /// <summary>i</summary>
            public const string CHEAT_PANEL_SAVE_KEY = "CHEAT_PANEL_SAVE_KEY";
            /// <summary>i</summary>
            public const string DAILY_TASK_CHEAT_PANEL = "DailyTaskCheatPanel";
            /// <summary>i</summary>
            public const string MATCH_BOOKMARK = "MATCH_BOOKMARK";
            /// <summary>i</summary>
            public const string PIGGY_CHEAT_PANEL = "PIGGY_CHEAT_PANEL";
            /// <summary>i</summary>
            public const string RESTORE_CHEAT_DEV = "RestoreCheatDev";
            /// <summary>i</summary>
            public const string TOWER_CHEAT = "TOWER_CHEAT";
            /// <summary>i</summary>
            public const string WHEEL_CHEAT = "WHEEL_CHEAT";
            /// <summary>i</summary>
            public const string INVISIBLE_MOVE_BUTTONS = "INVISIBLE_MOVE_BUTTONS";
            /// <summary>i</summary>
            public const string INVISIBLE_BOOST_BUTTONS = "INVISIBLE_BOOST_BUTTONS";
            /// <summary>i</summary>
            public const string INVISIBLE_CHEAT_BUTTONS = "INVISIBLE_CHEAT_BUTTONS";
            /// <summary>i</summary>
            public const string INVISIBLE_OTHER_BUTTONS = "INVISIBLE_OTHER_BUTTONS";
        }

        /// <summary>The names of the rewarded-ad daily counters.</summary>
        public static readonly string[] AdsRewardCounterNames =
        {
            AdsAnalyticsNotifications.FATALITY_POINTS_CORE,
            AdsAnalyticsNotifications.BOX_ADS_REWARDS,
            AdsAnalyticsNotifications.COINS_POINTS_CORE,
            AdsAnalyticsNotifications.FATALITY_POINTS_META,
            AdsAnalyticsNotifications.TOKENS_ON_LOSE,
            AdsAnalyticsNotifications.TOKENS_ON_WIN,
        };

        /// <summary>A countdown's start moment: its name + "_StartTime" (t).</summary>
        public static string CountdownStartTime(string timerName) => timerName + CoreServices.COUNTDOWN_START_SUFFIX;

        /// <summary>A countdown's duration: its name + "_Duration" (f).</summary>
        public static string CountdownDuration(string timerName) => timerName + CoreServices.COUNTDOWN_DURATION_SUFFIX;

        /// <summary>A tower's phase: "CURRENT_PHASE" + the league type's member name (i).</summary>
        public static string CurrentPhase(string leagueTypeName) => Tower.CURRENT_PHASE_PREFIX + leagueTypeName;

        /// <summary>A tower's guard-reward marker: "LAST_RECEIVED_MINION_REWARD" + the league type's member name (i).</summary>
        public static string LastReceivedMinionReward(string leagueTypeName) => Tower.LAST_RECEIVED_MINION_REWARD + leagueTypeName;

        /// <summary>The day of a rewarded-ad counter: "AdsRewardsCheckTime" + name + "Date" (t).</summary>
        public static string AdsRewardsDate(string counterName) =>
            AdsAnalyticsNotifications.ADS_REWARDS_CHECK_TIME_PREFIX + counterName + AdsAnalyticsNotifications.ADS_REWARDS_DATE_SUFFIX;

        /// <summary>The count of a rewarded-ad counter: "AdsRewardsCheckTime" + name + "NumberOfReward" (i).</summary>
        public static string AdsRewardsNumber(string counterName) =>
            AdsAnalyticsNotifications.ADS_REWARDS_CHECK_TIME_PREFIX + counterName + AdsAnalyticsNotifications.ADS_REWARDS_NUMBER_SUFFIX;

        /// <summary>A daily task's progress: its kind's member name + its suffix (none, a character or a super-kick asset name) (i).</summary>
        public static string DailyTaskProgress(string taskKindName, string suffix = null) => taskKindName + (suffix ?? string.Empty);
    }
}
