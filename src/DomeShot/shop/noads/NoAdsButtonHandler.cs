/*
 * Switches the button object on or off by ShouldShow, checked at every enable and again when
 * ON_BUY_NO_ADS arrives in between.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;

namespace shop.noads
{
    /// <summary>The lobby's no-ads button: there once the first interstitial was shown, gone once no-ads is bought.</summary>
    public sealed class NoAdsButtonHandler : Behaviour
    {
        public GameObject _noAdsOfferButton;

        private readonly Subscriptions whileEnabled = new();

        public static bool ShouldShow =>
            !InAppLoader.IsNoAdsBought && Preferences.HasKey(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FIRST_INTER_SHOW);

        protected internal override void OnEnable()
        {
            whileEnabled.On(AdsEvents.ON_BUY_NO_ADS, Refresh);
            // Nothing is subscribed while disabled, so this catches up on a purchase or a first
            // interstitial that happened meanwhile.
            Refresh();
        }

        protected internal override void OnDisable() => whileEnabled.Clear();

        private void Refresh() => _noAdsOfferButton?.SetActive(ShouldShow);
    }
}
