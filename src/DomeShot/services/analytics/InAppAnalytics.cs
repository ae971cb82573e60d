using configs.Constants;
using platform.engine;
using platform.storage;

namespace services.analytics
{
    /// <summary>
    /// Reports of the offers sold for real money. The no-ads window's opening counts up the stored opening number;
    /// its purchase reports the number as stored. Both always reach the analytics service, online or not.
    /// </summary>
    public sealed class InAppAnalytics
    {
        public const string NO_ADS_POPUP = "Offer_NoAds_Popup";
        public const string NO_ADS_BUY = "Offer_NoAds_Buy";

        private sealed class Holder { public readonly InAppAnalytics Value = new(); }

        public static InAppAnalytics Current => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value;

        public void OnNoAdsOfferOpen(NoAdsOfferSource source, string country, string price)
        {
            int count = Preferences.GetInt(PreferenceKeyCatalogue.AdsAnalyticsNotifications.NO_ADS_OFFER_SOURCE) + 1;
            Preferences.SetInt(PreferenceKeyCatalogue.AdsAnalyticsNotifications.NO_ADS_OFFER_SOURCE, count);
            Send(NO_ADS_POPUP, source, country, price, count);
        }

        public void OnNoAdsOfferBought(NoAdsOfferSource source, string country, string price) =>
            Send(NO_ADS_BUY, source, country, price, Preferences.GetInt(PreferenceKeyCatalogue.AdsAnalyticsNotifications.NO_ADS_OFFER_SOURCE));

        private static void Send(string name, NoAdsOfferSource source, string country, string price, int count) =>
            AnalyticsSdk.SendAlways(new AnalyticsEventParameters(name)
                .Add("Source", source.ToString())
                .Add("Condition", country ?? string.Empty)
                .Add("Price", price ?? string.Empty)
                .Add("Count", count));
    }
}
