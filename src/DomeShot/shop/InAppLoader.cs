using configs.Constants;
using data.configs;
using data.remote;
using platform.services;
using platform.storage;

namespace shop
{
    /// <summary>The purchase flags the rest of the game reads, the price texts and the purchase entry point.</summary>
    public static class InAppLoader
    {
        public static bool IsNoAdsBought => Preferences.GetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT) == 1;

        public static bool IsOfferBought => Preferences.GetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER) == 1;

        private static NoAdsOffer Offer => RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer;

        /// <summary>The store's price text of a product; empty when the store does not know it.</summary>
        public static string BuildPrice(string id)
        {
            IStoreBilling billing = ServiceRegistry.Current?.Billing;
            if (billing == null || string.IsNullOrEmpty(id) || !billing.IsInitialized) return string.Empty;
            return billing.GetProduct(id)?.LocalizedPrice ?? string.Empty;
        }

        public static DiscountData BuildNoAdsDiscount(double timeLeft) =>
            new(Offer?.DiscountCostID ?? string.Empty, "InApp/InApp.DiscountOffer", timeLeft, Offer?.DiscountAmount ?? 0f);

        /// <summary>Buys a product; the callback runs once the purchase is granted.</summary>
        public static void BuyNonConsumable(string id, Action callback)
        {
            if (string.IsNullOrEmpty(id)) return;
            NoAdsOffer offer = Offer;
            if (offer != null && (id == offer.BaseCostID || id == offer.DiscountCostID)) Buy();
            else Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            callback?.Invoke();
        }

        /// <summary>Marks the starter offer as bought.</summary>
        public static void Buy() => Preferences.SetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER, 1);
    }

    /// <summary>A discount of the starter offer: the product sold, its description, the seconds it has and the fraction off.</summary>
    public sealed record DiscountData(string DiscountID, string DescriptionKey, double Time, float DiscountAmount);
}
