/*
 * Builds the shop's visit and gem events and sends them through AnalyticsSdk. Opening and closing
 * share SendVisit, which reads the rank, balances and match count at the moment of the call. Gem
 * gains and spendings share SendGems, which sends the event and then a currency accrual through
 * OtherAnalytics. Nothing is stored here, so callers should change the balance first if the report
 * is to show the new one.
 */
using data.save;

namespace services.analytics
{
    /// <summary>Reports of the shop: its opening and closing, and the gems gained and spent, each with the balances.</summary>
    public static class ShopAnalyticsEvents
    {
        /// <summary>The shop's event names, in their catalogue order.</summary>
        public enum ShopEventNames
        {
            Shop_Open = 0,
            Shop_Close = 1,
            Gems_Sink = 2,
            Gems_Source = 3,
        }

        /// <summary>
        /// The event names come from the enum members through nameof, so renaming a member renames
        /// the event.
        /// </summary>
        public const string SHOP_OPEN = nameof(ShopEventNames.Shop_Open);
        public const string SHOP_CLOSE = nameof(ShopEventNames.Shop_Close);
        public const string GEMS_SOURCE = nameof(ShopEventNames.Gems_Source);
        public const string GEMS_SINK = nameof(ShopEventNames.Gems_Sink);
        public const string GEMS_BALANCE = "Gems_Balance";
        public const string FATALITY_POINT = "Fatality_point";
        public const string GEMS_ACCRUAL_SOURCE = "Coins";

        /// <summary>
        /// The caller chooses the event name; null falls back to Shop_Open.
        /// </summary>
        public static void OnShopOpen(string eventName) => SendVisit(eventName);

        public static void OnShopClose() => SendVisit(SHOP_CLOSE);

        public static void OnGemsReceived(string source, int amount) => SendGems(GEMS_SOURCE, "Source", source, amount);

        public static void OnGemsSink(string sink, int amount) => SendGems(GEMS_SINK, "Sink", sink, amount);

        public static string GetPlayerRank() => AnalyticsConstants.GetPlayerRank();

        public static string GetPlayerName() => AnalyticsConstants.GetPlayerName();

        /// <summary>
        /// Reads 0 until the save data is initialised, so a visit can be reported before then.
        /// </summary>
        private static int FatalityPoints => GetData.IsInitialized ? GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints) : 0;

        private static void SendVisit(string eventName) => AnalyticsSdk.Send(new AnalyticsEventParameters(eventName ?? SHOP_OPEN)
            .Add(AnalyticsConstants.RANK, GetPlayerRank())
            .Add(AnalyticsConstants.COINS_BALANCE, AnalyticsConstants.Coins)
            .Add(GEMS_BALANCE, AnalyticsConstants.Gems)
            .Add(FATALITY_POINT, FatalityPoints)
            .Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));

        // Both movements also go out as the accrual the service has always been sent for them.
        private static void SendGems(string eventName, string placeName, string place, int amount)
        {
            // placeName is the parameter's key: a gain puts its origin under "Source", a spending
            // puts its target under "Sink".
            AnalyticsSdk.Send(new AnalyticsEventParameters(eventName)
                .Add(placeName, place ?? string.Empty)
                .Add("Amount", amount)
                .Add(AnalyticsConstants.RANK, GetPlayerRank())
                .Add(GEMS_BALANCE, AnalyticsConstants.Gems)
                .Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));
            // The accrual checks the connection itself, so none is checked here.
            OtherAnalytics.OnCurrencyAccrual(amount, OtherAnalytics.COINS, GEMS_ACCRUAL_SOURCE, false, false);
        }
    }
}
