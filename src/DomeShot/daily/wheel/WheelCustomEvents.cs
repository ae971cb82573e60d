using services.analytics;

namespace daily.wheel
{
    /// <summary>The wheel's analytics: the prize of each spin and the tickets a spin spends.</summary>
    public static class WheelCustomEvents
    {
        public const string LUCKY_SPIN = "LuckySpin_Halloween";
        public const string TICKETS_SINK = "Tickets_Sink";
        // The count keys carry a Cyrillic capital Es, as the reports have always been named.
        public const string SPIN_COUNT = "Spin_\u0421ount";

        public static void OnRewardFromSpin(string rewardName, int ticketCount, int spinCount) => AnalyticsSdk.Send(new AnalyticsEventParameters(LUCKY_SPIN)
            .Add("Reward_Name", rewardName ?? string.Empty).Add("Tickets_Count", ticketCount)
            .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(SPIN_COUNT, spinCount));

        public static void OnTicketSink(string place, int amount, int ticketsLeft, int matchCount) => AnalyticsSdk.Send(new AnalyticsEventParameters(TICKETS_SINK)
            .Add("Sink", place ?? string.Empty).Add("Amount", amount).Add("Tickets_Count", ticketsLeft)
            .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, matchCount));
    }
}
