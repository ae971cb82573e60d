using configs.Constants;
using core.eventsystem;
using core.sdk;
using data.remote;
using platform.storage;

namespace shop.wallet.channel
{
    /// <summary>
    /// Which store product a paid wallet item is and how it is granted. The starter offer at its base price and the
    /// no-ads product of the player's tier are one-time products: they stay unconsumed at the backend, so a new
    /// installation can restore them, and the flags "OfferJoker" and "OfferNoAds" keep them from being granted twice
    /// on one device.
    /// </summary>
    public static class WalletItems
    {
        /// <summary>The no-ads product of the player's country tier, read afresh.</summary>
        public static string NoAdsOffer => InAppLoader.CurrentNoAdsId();

        /// <summary>The starter offer at its base price, read afresh.</summary>
        public static string OfferId => RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.BaseCostID;

        /// <summary>False for the two one-time products, which are never marked consumed.</summary>
        public static bool IsSetConsume(string itemId) =>
            !string.IsNullOrEmpty(itemId) && itemId != OfferId && itemId != NoAdsOffer;

        /// <summary>One-time products are restored always in a normal build; in sandbox mode only while the debug switch is on.</summary>
        public static bool RestoreAllowed(bool sandbox) =>
            !sandbox || Preferences.GetInt(PreferenceKeyCatalogue.DebugOptions.RESTORE_CHEAT_DEV) == 1;

        /// <summary>Writes the one-time flag of a delivered product.</summary>
        public static void SetOffersStatus(string itemId)
        {
            if (string.IsNullOrEmpty(itemId)) return;
            if (itemId == OfferId) Preferences.SetInt(PreferenceKeyCatalogue.Shop.OFFER_JOKER, 1);
            if (itemId == NoAdsOffer) Preferences.SetInt(PreferenceKeyCatalogue.Shop.OFFER_NO_ADS, 1);
        }

        /// <summary>
        /// Grants a paid item found among the unconsumed payments. True when it was granted now; false when it was
        /// skipped (a one-time product already delivered here, or restoring not allowed) or could not be granted yet.
        /// </summary>
        public static bool GetItem(string productId, string paymentId, bool sandbox)
        {
            InAppLoader loader = InAppLoader.Current;
            if (loader == null || string.IsNullOrEmpty(productId)) return false;
            string offer = OfferId, noAds = NoAdsOffer;
            if (productId == offer)
            {
                if (Preferences.GetInt(PreferenceKeyCatalogue.Shop.OFFER_JOKER) == 1 || !RestoreAllowed(sandbox)) return false;
                return loader.GrantWalletPayment(productId, paymentId, OfferRestored, SetOffersStatus);
            }
            if (productId == noAds)
            {
                if (Preferences.GetInt(PreferenceKeyCatalogue.Shop.OFFER_NO_ADS) == 1 || !RestoreAllowed(sandbox)) return false;
                return loader.GrantWalletPayment(productId, paymentId, NoAdsRestored, SetOffersStatus);
            }
            return loader.GrantWalletPayment(productId, paymentId, null, null);
        }

        private static void OfferRestored()
        {
            EventManager<bool>.Invoke(ShopEvents.OFFER_BUY_IN_SHOP_EVENT, false);
            EventManager.Invoke(ShopEvents.REBUILD);
        }

        // The grant itself turns ads off; this only covers a grant that left the flag unset.
        private static void NoAdsRestored()
        {
            OfferRestored();
            if (InAppLoader.IsNoAdsBought) return;
            AdsHandler.Banner.HideBanner();
            EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
        }
    }
}
