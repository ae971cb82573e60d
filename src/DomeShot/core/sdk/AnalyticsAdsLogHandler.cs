/*
 * Listens to the ads service from Awake until OnDestroy and routes AdShown by ad format. The
 * shared count in AdViewCounts.Current goes up first, then the analytics event carries the new
 * totals, then AttributionLoader compares that same count with its marker target. Banner
 * impressions match no case and are not counted.
 */
using core.eventsystem;
using core.loader;
using platform.engine;
using platform.services;

namespace core.sdk
{
    /// <summary>
    /// Counts every shown interstitial and rewarded ad, sends the ad-view analytics event and tells the
    /// attribution tracker, when one is registered.
    /// </summary>
    public sealed class AnalyticsAdsLogHandler : Behaviour
    {
        public const string AdsViewEvent = "Ads_View";
        public const string RewardSource = "OnRewardDisplayed";
        public const string InterstitialSource = "OnAdInterDisplayed";

        private readonly Subscriptions subs = new();

        /// <summary>The ad network reported with each view.</summary>
        public string NetworkName { get; set; } = "local";

        protected internal override void Awake()
        {
            // Both lambdas capture this one instance, so the unsubscribe reaches the service that
            // was subscribed to.
            IAdsService ads = ServiceRegistry.Current.Ads;
            subs.Add(() => ads.AdShown += OnAdShown, () => ads.AdShown -= OnAdShown);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnAdShown(AdInfo ad)
        {
            IAdViewCounter counts = AdViewCounts.Current;
            AttributionLoader attribution = LoadDataSystem.GetLoaderInstance<AttributionLoader>();
            switch (ad.Format)
            {
                case AdFormat.Rewarded:
                    // Must come before the two calls below: after 2 rewarded ads this makes 3,
                    // Reward_Showed is sent as 3, and a marker target of 3 matches by equality.
                    counts.AddRewardAd();
                    SendView(RewardSource, ad.Placement, counts);
                    attribution?.OnRewardView();
                    break;
                case AdFormat.Interstitial:
                    counts.AddInterstitial();
                    SendView(InterstitialSource, ad.Placement, counts);
                    attribution?.OnInterstitialView();
                    break;
            }
        }

        /// <summary>
        /// Both totals are sent for either format, so an interstitial view also reports the
        /// rewarded count so far.
        /// </summary>
        private void SendView(string source, string placement, IAdViewCounter counts) =>
            ServiceRegistry.Current.Analytics.LogEvent(AdsViewEvent, new Dictionary<string, object>
            {
                ["Call_From"] = source,
                ["Placement"] = placement ?? string.Empty,
                ["Network_Name"] = NetworkName,
                ["Interstitial_Showed"] = counts.ShowedInterstitials,
                ["Reward_Showed"] = counts.ShowedRewardAds,
            });
    }
}
