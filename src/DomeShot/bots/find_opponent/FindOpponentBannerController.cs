using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using services.ads;

namespace bots.find_opponent
{
    /// <summary>
    /// The placeholder strip a screen reserves for the banner (the find-opponent screen, the lobby), shown only while a
    /// banner is due. A no-ads purchase or the remote banner switched off removes it for the life of the screen.
    /// </summary>
    public sealed class FindOpponentBannerController : Behaviour
    {
        public GameObject _background;
        public bool _isBannerDestroyed;
        private readonly Subscriptions subs = new();

        /// <summary>The placeholder is on the screen.</summary>
        public bool BackgroundShown => !_isBannerDestroyed && _background != null && !_background.IsDestroyed && _background.ActiveSelf;

        protected internal override void Awake()
        {
            // A screen made ahead of time, before the remote configuration arrived, decides when it is first shown.
            bool remoteKnown = data.remote.RemoteConfigsSettings.AdvertisementConfig != null;
            if (shop.InAppLoader.IsNoAdsBought || (remoteKnown && !AdsBanner.BannerRemoteEnabled()))
            {
                // Nothing more: the first enable removes the placeholder.
                _background?.SetActive(false);
                return;
            }
            subs.On(OfferDialogEvents.ON_BUY_OFFER, CheckAds)
                .On(AdsEvents.ON_BUY_NO_ADS, CheckAds)
                .On(CharacterDialogEvents.ON_ENABLE_DIALOG, DisableBannerBackground)
                .On(LobbyEvents.HIDE_BANNER, DisableBannerBackground)
                .On(LobbyEvents.SHOW_BANNER, OnShowBanner);
            if (_background != null && _background.Transform is RectTransform rect)
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, MaxBannerDataHolder.GetBannerSize());
            _background?.SetActive(remoteKnown && AdsBanner.BannerDue());
        }

        protected internal override void OnEnable()
        {
            CheckAds();
            if (!_isBannerDestroyed && !AdsBanner.BannerDue()) _background?.SetActive(false);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnShowBanner()
        {
            EnableBannerBackground();
            ShowBannerInTop();
        }

        public void CheckAds()
        {
            if (!AdsBanner.BannerRemoteEnabled() || shop.InAppLoader.IsNoAdsBought) DestroyBanner();
        }

        public void EnableBannerBackground()
        {
            // No empty strip for a player the banner does not come for yet (too few matches, the lesson not done).
            if (_isBannerDestroyed || !AdsBanner.BannerDue()) return;
            _background?.SetActive(true);
        }

        public void DisableBannerBackground()
        {
            if (_isBannerDestroyed || (shop.InAppLoader.IsNoAdsBought && AdsBanner.BannerRemoteEnabled())) return;
            _background?.SetActive(false);
        }

        public void ShowBannerInTop() => AdsBanner.ShowBannerInTop();

        public void HideBanner() => AdsBanner.HideBanner();

        public void DestroyBanner()
        {
            if (_isBannerDestroyed) return;
            _isBannerDestroyed = true;
            // The subscriptions go with the component at the end of the frame: dropped now, inside the purchase's
            // raise, they would make the bus skip the listener after this one.
            if (_background != null && !_background.IsDestroyed) GameObject.Destroy(_background);
            _background = null;
            // The controller shares the screen's object here, so only the component goes.
            GameObject.Destroy(this);
        }
    }
}
