using configs.Constants;
using platform.storage;

namespace shop
{
    /// <summary>The purchase flags the rest of the game reads.</summary>
    public static class InAppLoader
    {
        public static bool IsNoAdsBought => Preferences.GetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT) == 1;

        public static bool IsOfferBought => Preferences.GetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER) == 1;
    }
}
