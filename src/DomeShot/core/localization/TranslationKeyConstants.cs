/*
 * Holds translation term keys as compile-time strings in nested static classes, with no state and
 * no code that runs. A caller hands a complete key to a Localization lookup, or appends a suffix
 * to a prefix key first. Only the string reaches the lookup, so a value must match its term in the
 * table, and the compiler cannot check that: GetTranslationOnEnglish returns null for a term
 * without English text, and TranslateBundleOnActiveLanguage adds only a space for a key it cannot
 * translate. Because const values are copied into the assemblies that use them, a changed value
 * reaches those only when they are rebuilt too.
 */
namespace configs.Constants
{
    /// <summary>
    /// Translation term keys that the code names directly: a folder of the table, "/", a term. Values that end
    /// in "." are prefixes that the code completes (with a league name, for instance).
    /// </summary>
    public static class TranslationKeyConstants
    {
        /// <summary>
        /// Grouped by use and not by table folder: the keys from CAMPAIGN_TUTORIAL_IN_LOBBY on live
        /// under "Tower/", the ones before it under "Tutorial/". The folder therefore cannot be
        /// worked out from the class name.
        /// </summary>
        public static class Tutorial
        {
            public const string NO_NAME_KEY = "Tutorial/GameTutorial.TrainingMatch.End.You";
            public const string BOT_NAME_KEY = "Tutorial/GameTutorial.TrainingMatch.End.Bot";
            public const string TUTORIAL_UPGRADE_CHARACTER = "Tutorial/GameTutorial.Coach.UpgradeCharacter";
            public const string LEAGUE_UNLOCKED_STEP_HINT = "Tutorial/GameTutorial.Coach.Leagues.DebriefingTutor";
            public const string LEADER_BOARD_STEP_HINT = "Tutorial/GameTutorial.Coach.Leagues.LeaderBoard";
            public const string EARLY_FINISH = "Tutorial/GameTutorial.Coach.Leagues.EarlyFinish";
            public const string TUTORIAL_FATALITY = "Tutorial/GameTutorial.Coach.Fatality";
            public const string CAMPAIGN_TUTORIAL_IN_LOBBY = "Tower/Tower.Tutorial.InLobby";
            public const string TOWER_TUTORIAL_PHASE_FIRST = "Tower/Tower.Tutorial.WinMinionFirst";
            public const string TOWER_TUTORIAL_PHASE_SECOND = "Tower/Tower.Tutorial.WinMinionSecond";
            /// <summary>
            /// The constants count phases while the terms count opponents, so the numbers part
            /// here: phase three is "WinBossOne" and phase four is "WinBossTwo". A term cannot be
            /// built from a phase number; pick the constant.
            /// </summary>
            public const string TOWER_TUTORIAL_PHASE_THIRD = "Tower/Tower.Tutorial.WinBossOne";
            public const string TOWER_TUTORIAL_PHASE_FOURTH = "Tower/Tower.Tutorial.WinBossTwo";
            public const string TOWER_TUTORIAL_PHASE_FINAL = "Tower/Tower.Tutorial.Final";
        }

        public static class Lobby
        {
            /// <summary>
            /// The text is split over two terms, and each needs its own lookup.
            /// TranslateBundleOnActiveLanguage can join such parts: it keeps the order of the key
            /// list and puts a space after each.
            /// </summary>
            public const string INFO_KEY_FIRST_PART = "Lobby/LobbyDialog.TokensInfoFirstPart";
            public const string INFO_KEY_SECOND_PART = "Lobby/LobbyDialog.TokensInfoSecondPart";
            public const string TOKENS_KEY = "Lobby/LobbyDialog.Tokens";
            public const string SUPER_SHOT_DESCRIPTION_KEY = "Lobby/Lobby.StoreWindow.Booster.Description.SuperShot";
            public const string MAIN_DESCRIPTION_KEY = "Lobby/BoxInfo.MainDescription";
            public const string CHANCE_COIN_POWER_POINT_DESCRIPTION_KEY = "Lobby/BoxInfo.ChanceCoinAndPowerPoints";
            public const string CHANCE_OPEN_CHAR_DESCRIPTION_KEY = "Lobby/BoxInfo.ChanceOpenChar";
            public const string AMOUNT_COIN_DESCRIPTION_KEY = "Lobby/BoxInfo.AmountCoin";
            public const string AMOUNT_POWER_POINT_DESCRIPTION_KEY = "Lobby/BoxInfo.AmountPowerPoint";
            public const string RANGE_FROM_DESCRIPTION_KEY = "Lobby/BoxInfo.Range.From";
            public const string RANGE_TO_DESCRIPTION_KEY = "Lobby/BoxInfo.Range.To";
            public const string CONDITION_LOCALIZATION_KEY = "Lobby/Lobby.MainScreen.CharSelector.UnlockDemands";
            /// <summary>
            /// This key is a complete term as well as the start of the two below it, which add
            /// ".One" and ".Few" for other word forms. It has no closing dot, so code that appends
            /// a form must supply the dot itself.
            /// </summary>
            public const string WINS_TEXT_KEY = "Lobby/Lobby.WinStreak.Wins";
            public const string WINS_TEXT_KEY_ONE = "Lobby/Lobby.WinStreak.Wins.One";
            public const string WINS_TEXT_KEY_FEW = "Lobby/Lobby.WinStreak.Wins.Few";
        }

        public static class Other
        {
            public const string HOUR_KEY = "Other/Time.ShortHour";
            public const string MINUTE_KEY = "Other/Time.ShortMinute";
            public const string SECOND_KEY = "Other/Time.ShortSecond";
            public const string DAY_KEY = "Other/Time.ShortDay";
            public const string TOKENS_AFTER_KEY = "Other/Tokens.TokensAfter";
            public const string FREE_STATUS_KEY = "Other/StoreAndBoostSelectionWindow.BoostItemInStore.Free";
            /// <summary>
            /// The three results share the start "Other/EndWindow.Title." but their endings are
            /// YouWon, YouLost and Draw, so each result has to be mapped to its constant one by
            /// one.
            /// </summary>
            public const string TITLE_WIN_KEY = "Other/EndWindow.Title.YouWon";
            public const string TITLE_LOOSE_KEY = "Other/EndWindow.Title.YouLost";
            public const string TITLE_DRAW_KEY = "Other/EndWindow.Title.Draw";
            public const string OPPONENT_LEFT_LOCALIZATION_KEY = "Other/Ingame.Opponent.Left.Caption";
            public const string LOOK_ADS_KEY = "Other/Debriefing.Ads.X";
            public const string REWARD_RECEIVED_KEY = "Other/Debriefing.Ads.RewardReceived";
            public const string AWAITING_OPPONENT_KEY = "Other/StartWindow.SearchingOpponent";
            public const string CONTINUE_TRANSLATION_KEY = "Other/EndWindow.Button.Continue";
        }

        public static class GloryRoad
        {
            public const string SUPER_ACTION_NAME_KEY = "GloryRoad/GloryRoadDialog.Reward.Special.SuperShot";
            public const string METRO_NAME_KEY = "GloryRoad/GloryRoadDialog.Reward.Arena.Metro";
            /// <summary>
            /// The league keys here are complete terms, one for each league, and are looked up as
            /// they stand. The name keys in Leagues work differently: they are prefixes and need a
            /// suffix first.
            /// </summary>
            public const string IRON_LEAGUE_KEY = "GloryRoad/GloryRoadDialog.League.IronLeague";
            public const string BRONZE_LEAGUE_KEY = "GloryRoad/GloryRoadDialog.League.BronzeLeague";
            public const string SILVER_LEAGUE_KEY = "GloryRoad/GloryRoadDialog.League.SilverLeague";
            public const string GOLD_LEAGUE_KEY = "GloryRoad/GloryRoadDialog.League.GoldLeague";
            public const string RUBY_LEAGUE_KEY = "GloryRoad/GloryRoadDialog.League.RubyLeague";
            public const string DIAMOND_LEAGUE_KEY = "GloryRoad/GloryRoadDialog.League.DiamondLeague";
            public const string MASTER_LEAGUE_KEY = "GloryRoad/GloryRoadDialog.League.MasterLeague";
        }

        public static class Characters
        {
            public const string SUPER_ACTION_DESCRIPTION_KEY = "Characters/ParametersInfo.Ability";
            public const string SECOND_NAME_SMILEY_KEY = "Characters/CharacterName.Second.Smiely";
            public const string DESCRIPTION_FIRST_PART_KEY = "Characters/CharacterDescription.FirstPart";
            public const string DESCRIPTION_SECOND_PART_KEY = "Characters/CharacterDescription.SecondPart";
            public const string CHARACTER_SOURCE_KEY = "Characters/CharacterDescription.CharacterSource";
        }

        /// <summary>
        /// The folder of these terms is "ALeagues", with a leading A that the class name lacks. A
        /// key put together from the class name would start with "Leagues/" and name a different
        /// term.
        /// </summary>
        public static class Leagues
        {
            public const string DOWNGRADES_TRANSLATION_KEY = "ALeagues/Leagues.FinishWindow.LeagueDowngrades";
            public const string PROMOTIONS_TRANSLATION_KEY = "ALeagues/Leagues.FinishWindow.LeaguePromotions";
            public const string RETENTION_TRANSLATION_KEY = "ALeagues/Leagues.FinishWindow.LeagueRetention";
            /// <summary>
            /// Each hint pairs with one of the three outcome keys above, but the term changes in
            /// two places: "LeagueDowngrades" becomes "Hint.Downgrades". Appending to the outcome
            /// key does not give its hint, so a new outcome needs a constant in both sets.
            /// </summary>
            public const string DOWNGRADES_HINT_TRANSLATION_KEY = "ALeagues/Leagues.FinishWindow.Hint.Downgrades";
            public const string PROMOTIONS_HINT_TRANSLATION_KEY = "ALeagues/Leagues.FinishWindow.Hint.Promotions";
            public const string RETENTION_HINT_TRANSLATION_KEY = "ALeagues/Leagues.FinishWindow.Hint.Retention";
            public const string TAKE_REWARD_TRANSLATION_KEY = "ALeagues/Leagues.FinishWindow.TakeReward";
            public const string POINTS_TRANSLATION_KEY = "ALeagues/Leagues.Text.Points";
            /// <summary>
            /// The word form is joined on without a dot here, "Points" to "PointsOne", whereas the
            /// win-streak keys in Lobby go from "Wins" to "Wins.One". One shared rule for appending
            /// the form would miss one of the two sets.
            /// </summary>
            public const string POINTS_ONE_TRANSLATION_KEY = "ALeagues/Leagues.Text.PointsOne";
            public const string POINTS_FEW_TRANSLATION_KEY = "ALeagues/Leagues.Text.PointsFew";
            public const string RANK_TRANSLATION_KEY = "ALeagues/Leagues.Text.Rank";
            /// <summary>
            /// A prefix of its own: "DirtyDozen" stands before "Name.", so no suffix added to
            /// LEAGUES_NAME_TRANSLATION_KEY can produce these terms. The caller has to choose the
            /// prefix before it appends the name.
            /// </summary>
            public const string LEAGUES_NAME_TRANSLATION_DIRTY_DOZEN_KEY = "ALeagues/Leagues.DirtyDozen.Name.";
            public const string LEFT_TIME_TRANSLATION_KEY = "ALeagues/Leagues.Label.Left";
            /// <summary>
            /// The closing dot belongs to the value, so the caller appends the bare suffix:
            /// "ALeagues/Leagues.Name." plus "X" gives "ALeagues/Leagues.Name.X". Adding another
            /// dot, or dropping this one, changes every term built from it.
            /// </summary>
            public const string LEAGUES_NAME_TRANSLATION_KEY = "ALeagues/Leagues.Name.";
        }

        public static class DailyEvents
        {
            public const string REWARD_TEXT_KEY = "DailyEvents/DailyTask.Description.CoinMore";
        }

        public static class InApp
        {
            public const string LAST_CHANCE_OFFER = "InApp/InApp.LastChanceOffer";
            public const string DISCOUNT_OFFER = "InApp/InApp.DiscountOffer";
        }
    }
}
