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
    }
}
