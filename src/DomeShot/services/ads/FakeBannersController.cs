using platform.engine;

namespace services.ads
{
    /// <summary>
    /// The placeholder strips of a screen that has no banner of its own but keeps room for the lobby's: shown while
    /// banners may come for this player, hidden on request.
    /// </summary>
    public sealed class FakeBannersController : Behaviour
    {
        public List<GameObject> _bannerBackGrounds = new();

        /// <summary>Some strip is on the screen.</summary>
        public bool AnyShown
        {
            get
            {
                foreach (GameObject back in _bannerBackGrounds)
                    if (back.IsAlive() && back.ActiveSelf) return true;
                return false;
            }
        }

        public void TryEnableBannerBackground()
        {
            if (shop.InAppLoader.IsNoAdsBought || !AdsBanner.BannerRemoteEnabled()) return;
            SetAll(true);
        }

        public void DisableBannerBackground() => SetAll(false);

        public void SetActiveBanners(bool isActive)
        {
            if (isActive) TryEnableBannerBackground();
            else DisableBannerBackground();
        }

        private void SetAll(bool active)
        {
            foreach (GameObject back in _bannerBackGrounds)
                if (back.IsAlive()) back.SetActive(active);
        }
    }
}
