/*
 * Builds one event per call from the caller's values and passes it to AnalyticsSdk.Send. The
 * league, tournament and ticket events add the player's rank, read when the event is built, while
 * the boss events carry only match details. No state is kept, so places, scores and counts must be
 * final when a method is called.
 */
using data.configs;

namespace services.analytics
{
    /// <summary>Reports of the leagues' and the weekend tournament's results and of the tickets won.</summary>
    public static class TournamentCustomEvents
    {
        public const string LEAGUE_REWARD = "League_Reward";
        public const string TOURNAMENTS_REWARD = "Tournaments_Reward";
        public const string TICKETS_SOURCE = "Tickets_Source";
        public const string BOSS_MATCH_START = "Boss_Match_Start";
        public const string BOSS_MATCH_END = "Boss_Match_End";

        /// <summary>
        /// The match count comes before the place here, while OnFinishTournament takes the place
        /// first. Both are int, so swapped arguments would compile and be reported under the wrong
        /// names.
        /// </summary>
        public static void OnLeagueRewardTake(LeaguesType league, int leagueMatchCount, int playerPlace) => AnalyticsSdk.Send(new AnalyticsEventParameters(LEAGUE_REWARD)
            .Add("League_Rank", league.ToString()).Add("League_position", playerPlace)
            .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add("League_Match_Count", leagueMatchCount));

        /// <summary>
        /// A null name is sent as an empty string, so the parameter is still present.
        /// </summary>
        public static void OnFinishTournament(string tournamentName, int playerPlace, int tournamentMatchCount) => AnalyticsSdk.Send(new AnalyticsEventParameters(TOURNAMENTS_REWARD)
            .Add("Tournaments_Name", tournamentName ?? string.Empty).Add("Tournaments_position", playerPlace)
            .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.TOURNAMENTS_MATCH_COUNT, tournamentMatchCount));

        /// <summary>
        /// The boss's health is reported as passed in; OnBossMatchEnd takes its own value as the
        /// last argument.
        /// </summary>
        public static void OnBossMatchStart(string bossName, int boosHp) => AnalyticsSdk.Send(new AnalyticsEventParameters(BOSS_MATCH_START)
            .Add("Boss_Name", bossName ?? string.Empty).Add("Boss_HP", boosHp));

        /// <summary>A tower boss match is over: a won match reads "Win", any other result its own name.</summary>
        public static void OnBossMatchEnd(string bossName, MatchResult matchResult, int scorePlayer, int scoreBot, int boosHp) => AnalyticsSdk.Send(new AnalyticsEventParameters(BOSS_MATCH_END)
            .Add("Boss_Name", bossName ?? string.Empty).Add("Result", matchResult == MatchResult.Won ? "Win" : matchResult.ToString())
            .Add("Score_Player", scorePlayer).Add("Score_Bot", scoreBot).Add("Boss_HP", boosHp));

        /// <summary>
        /// The ticket total and match count come from the caller; unlike the shop events, this does
        /// not read PlayedMatches.
        /// </summary>
        public static void OnReceiveTicket(string source, int amount, int total, int matchCount) => AnalyticsSdk.Send(new AnalyticsEventParameters(TICKETS_SOURCE)
            .Add("Source", source ?? string.Empty).Add("Amount", amount).Add("Tickets_Count", total)
            .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, matchCount));
    }
}
