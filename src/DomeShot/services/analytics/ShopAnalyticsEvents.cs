namespace services.analytics
{
    /// <summary>Reports of the shop's gem movements.</summary>
    public static class ShopAnalyticsEvents
    {
        public const string GEMS_SOURCE = "Gems_Source";
        public const string GEMS_SINK = "Gems_Sink";
        public const string SHOP_OPEN = "Shop_Open";
        public const string SHOP_CLOSE = "Shop_Close";

        public static void OnShopOpen(string eventName) => AnalyticsSdk.Send(new AnalyticsEventParameters(eventName ?? SHOP_OPEN)
            .Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches).Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()));

        public static void OnShopClose() => AnalyticsSdk.Send(new AnalyticsEventParameters(SHOP_CLOSE)
            .Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches).Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()));

        public static void OnGemsReceived(string source, int amount) => AnalyticsSdk.Send(new AnalyticsEventParameters(GEMS_SOURCE)
            .Add("Source", source ?? string.Empty).Add("Amount", amount).Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));

        public static void OnGemsSink(string sink, int amount) => AnalyticsSdk.Send(new AnalyticsEventParameters(GEMS_SINK)
            .Add("Sink", sink ?? string.Empty).Add("Amount", amount).Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()));
    }
}
