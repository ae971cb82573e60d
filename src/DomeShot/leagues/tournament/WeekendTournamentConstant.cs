/*
 * Names the saved preference keys and fixed counts that the tournament's classes share, each key
 * being an alias of an entry in the common key catalogue.
 */
using configs.Constants;

namespace leagues.tournament
{
    /// <summary>The tournament's preference keys and counts.</summary>
    public static class WeekendTournamentConstant
    {
        /// <summary>
        /// Holds 1 from the tournament's start until its reward is collected, then 0, so 1 without
        /// a running tournament means a reward is waiting.
        /// </summary>
        public static readonly string TournamentStatus = PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS;
        public static readonly string TournamentStatusShow = PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS_SHOW;
        public static readonly string MatchNumberStartLeague = PreferenceKeyCatalogue.Leagues.MATCH_NUMBER_START_LEAGUE;
        public static readonly string DataTicket = PreferenceKeyCatalogue.Leagues.DATA_TICKET;
        public static readonly string DataPoint = PreferenceKeyCatalogue.Leagues.DATA_POINT;
        public static readonly string TournamentPlayedMatches = PreferenceKeyCatalogue.Leagues.TOURNAMENT_PLAYED_MATCHES;
        public static readonly string TournamentID = PreferenceKeyCatalogue.Leagues.TOURNAMENT_ID;

        /// <summary>
        /// The board class has its own count of 30, which a change here does not reach.
        /// </summary>
        public const int SlotCount = 30;
        public const int MatchCount = 1;
        public const int MatchCountOldGame = 4;
        public const int MatchOpenLeague = 4;
    }
}
