using bots.find_opponent;
using platform.engine;
using platform.ui;

namespace services.ads
{
    /// <summary>The strip a screen reserves at its top for the banner, with the controller that shows it while a banner may come.</summary>
    public static class LobbyBannerViews
    {
        public static FindOpponentBannerController Build(GameObject screen)
        {
            RectTransform background = InGameBannerViews.BannerBackground((RectTransform)screen.Transform, BannerValues.Current);
            background.Transform.SetAsFirstSibling();
            FindOpponentBannerController controller = screen.AddComponent<FindOpponentBannerController>();
            controller._background = background.GameObject;
            return controller;
        }

        /// <summary>The lobby figure and its rank badge at the banner's two sizes, from the banner values.</summary>
        public static CharRescaleOnByOffer RescaleFigure(GameObject screen, lobby.LobbyHubView hub)
        {
            BannerValues values = BannerValues.Current;
            CharRescaleOnByOffer rescale = screen.AddComponent<CharRescaleOnByOffer>();
            rescale._charSkin = hub._figure?.Transform;
            rescale._rectTransformRank = hub._rankBadge?.Transform as RectTransform;
            rescale._buttonClickScaleAnimation = hub._figurePress;
            rescale._charSkinSizeOnAds = values.LobbyFigureScaleOnAds;
            rescale._charSkinSizeOffAds = values.LobbyFigureScaleOffAds;
            rescale._rankPositionOnAds = values.LobbyRankYOnAds;
            rescale._rankPositionOffAds = values.LobbyRankYOffAds;
            return rescale;
        }
    }
}
