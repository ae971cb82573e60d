namespace services.analytics
{
    /// <summary>Reports of the tournament's tickets.</summary>
    public static class TournamentCustomEvents
    {
        public const string TICKETS_SOURCE = "Tickets_Source";

        public static void OnReceiveTicket(string source, int amount, int total, int matchCount) => AnalyticsSdk.Send(new AnalyticsEventParameters(TICKETS_SOURCE)
            .Add("Source", source ?? string.Empty).Add("Amount", amount).Add("Total", total).Add(AnalyticsConstants.MATCH_COUNT, matchCount));
    }
}
