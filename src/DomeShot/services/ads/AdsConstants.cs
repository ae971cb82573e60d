/*
 * Keeps the ad placement names and one banner threshold as compile-time constants, with no logic
 * of its own. Most names are complete, while the two that end in an underscore are prefixes the
 * caller finishes with a number: level 3 of the season pass gives season_pass_reward_3.
 */
namespace services.ads
{
    public static class AdsConstants
    {
        public static class BannerConstants
        {
            /// <summary>Played matches below which a tier-one player sees no banner.</summary>
            public const int MATCH_FOR_SHOW_BANNER_IN_TIR_ONE = 4;
        }

        /// <summary>The placement names the ad network reports by.</summary>
        public static class Placements
        {
            /// <summary>
            /// AdsHandler files waiting callbacks under the placement text, so two names with equal
            /// text passed to it would share one slot.
            /// </summary>
            public const string INTER_ON_MATCH_WIN = "int_on_match_win";
            public const string INTER_ON_COMPANY_WIN = "int_on_company_win";
            public const string INTER_ON_GR_REWARD = "int_on_gr_reward";
            /// <summary>
            /// AdsBanner.PLACEMENT spells out the same text separately, so a change has to be made
            /// in both places.
            /// </summary>
            public const string BANNER_IN_GAME = "banner_ingame";
            public const string REWARDED_WIN_X2 = "rv_win_x2";
            public const string REWARDED_LOSE_X4 = "rv_lose_x4";
            public const string REWARDED_COINS_SHOP = "rv_extra_shop_coins";
            public const string REWARDED_COINS_LOBBY = "rv_extra_lobby_coins";
            public const string REWARDED_FATALITY_SHOP = "rv_extra_shop_fatality";
            public const string REWARDED_EXTRA = "rv_extra_reward";
            public const string REWARDED_FATALITY_CORE = "rv_fatality_core";
            public const string REWARDED_CHEST_EXTRA_REWARD = "rv_chest_extra_reward";
            public const string REWARDED_WINSTREAK = "rv_winstreak_reward";
            public const string REWARDED_DAILY_TASK = "rv_daily_task_reward";
            public const string CHANGE_DAILY_TASK = "change_quest_reward";
            public const string LOGIN_REWARD = "rv_login_reward";
            public const string WHEEL_FORTUNE_SPIN = "rv_wheel_fortune_spin";
            public const string LEFT_DEBRIEFING_REWARD = "rv_debriefing_left";
            /// <summary>
            /// This text is also the start of the left one's, so compare whole names, not
            /// beginnings.
            /// </summary>
            public const string RIGHT_DEBRIEFING_REWARD = "rv_debriefing";
            /// <summary>Followed by the season-pass level, from 1.</summary>
            public const string SEASON_PASS_REWARD = "season_pass_reward_";
            /// <summary>Followed by the piggy bank's current level.</summary>
            public const string PIGGY_BANK_REWARD = "piggy_bank_reward_";
        }
    }
}
