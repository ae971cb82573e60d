using System.Numerics;
using platform.engine;
using platform.ui;

namespace services.ads
{
    /// <summary>
    /// What a screen without a banner of its own adds to keep the banner's room: placeholder strips it switches with
    /// its own showing, and a header strip sized to the banner.
    /// </summary>
    public static class FakeBannerViews
    {
        /// <summary>
        /// A hidden placeholder strip across the top of each of <paramref name="parents"/> (the screen itself when none
        /// is given), under the screen's other content, and the controller that switches them.
        /// </summary>
        public static FakeBannersController Placeholders(GameObject screen, params RectTransform[] parents)
        {
            BannerValues values = BannerValues.Current;
            FakeBannersController controller = screen.GetComponent<FakeBannersController>() ?? screen.AddComponent<FakeBannersController>();
            if (parents.Length == 0) parents = new[] { (RectTransform)screen.Transform };
            foreach (RectTransform parent in parents)
            {
                RectTransform strip = InGameBannerViews.BannerBackground(parent, values);
                strip.Transform.SetAsFirstSibling();
                controller._bannerBackGrounds.Add(strip.GameObject);
            }
            return controller;
        }

        /// <summary>
        /// A strip across the top of <paramref name="parent"/> as high as the banner, less <paramref name="contentIndent"/>
        /// reference pixels (the data file's indent when none is given); it sizes and shows itself when the screen is made.
        /// </summary>
        public static FakeBannerResizer Resizer(RectTransform parent, float? contentIndent = null)
        {
            BannerValues values = BannerValues.Current;
            RectTransform rect = RectTransform.CreateAnchored("Banner header", parent, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.Transform.SetAsFirstSibling();
            Image image = rect.GameObject.AddComponent<Image>();
            image.Color = values.Background;
            image.RaycastTarget = false;
            // It sizes itself when it wakes: at once on a screen that is already up, else when the screen first shows.
            FakeBannerResizer resizer = rect.GameObject.AddComponent<FakeBannerResizer>();
            resizer._bannerRect = rect;
            if (contentIndent is { } indent)
            {
                resizer._contentIndent = indent;
                if (rect.GameObject.ActiveInHierarchy) resizer.Resize();
            }
            return resizer;
        }
    }
}
