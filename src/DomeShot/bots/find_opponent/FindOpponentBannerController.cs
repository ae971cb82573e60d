using platform.engine;

namespace bots.find_opponent
{
    /// <summary>The backdrop behind the banner of the find-opponent screen, shown only when a banner may come.</summary>
    public sealed class FindOpponentBannerController : Behaviour
    {
        public GameObject _background;

        public void EnableBannerBackground()
        {
            bool show = !core.sdk.CountriesController.CheckCountryForBanner() && platform.services.ServiceRegistry.Current?.Ads != null;
            _background?.SetActive(show);
        }
    }
}
