using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace shop.noads
{
    /// <summary>The no-ads window's prefab: the title ribbon, the crossed-out ad, the old price struck through and the buy button with the price.</summary>
    public static class NoAdsDialogViews
    {
        public const string TITLE = "InApp/InApp.NoAdsTitle";
        public const string BODY = "InApp/InApp.NoAdsBody";
        public const string OLD_PRICE_LABEL = "InApp/InApp.NoAdsOldPrice";
        public const string ICON = "icon/no_ads";
        public const string RAYS = "fx/rays";
        private static readonly Vector2 WindowSize = new(1000f, 720f);

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(NoAdsDialog), Build);

        private static void Build(GameObject go)
        {
            NoAdsDialog dialog = DialogViews.Root<NoAdsDialog>(go);
            dialog.Priority = 25;
            ui.dialogs.rewardDialog.RewardDialogViews.Backdrop(go);

            // Behind the top banner, so the window never shows through it.
            RectTransform strip = DialogViews.Element("BannerBackground", go.Transform, new Vector2(0f, 540f - 70f), new Vector2(1920f * 1.5f, 140f));
            Image stripImage = strip.GameObject.AddComponent<Image>();
            stripImage.Color = DialogViews.TextInk;
            stripImage.RaycastTarget = false;
            dialog._bannerBackground = strip.GameObject;

            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(window);
            // The rays turn behind the crossed-out ad for as long as the offer is up.
            Image rays = DialogViews.Icon(window, RAYS, new Vector2(-300f, 60f), 420f);
            rays.Color = new Color(1f, 0.86f, 0.35f, 0.75f);
            rays.RaycastTarget = false;
            rays.GameObject.AddComponent<ui.animation.ItemsAnimation.NoAdsRaysAnimation>();
            DialogViews.Icon(window, ICON, new Vector2(-300f, 60f), 260f);
            DialogViews.Body(window, BODY, new Vector2(140f, 100f), new Vector2(560f, 220f), false, 46f);

            NoAdsController controller = window.GameObject.AddComponent<NoAdsController>();
            controller._noAdsDialog = dialog;
            dialog._noAdsController = controller;

            DialogViews.Body(window, OLD_PRICE_LABEL, new Vector2(140f, -50f), new Vector2(300f, 50f), false, 34f);
            controller._oldPrice = DialogViews.Body(window, null, new Vector2(140f, -105f), new Vector2(300f, 60f), false, 44f);
            RectTransform strike = DialogViews.Element("Strike", controller._oldPrice.RectTransform, Vector2.Zero, new Vector2(200f, 6f));
            Image strikeImage = strike.GameObject.AddComponent<Image>();
            strikeImage.Color = DialogViews.WarningInk;
            strikeImage.RaycastTarget = false;

            controller._buyButton = DialogViews.RoleButton(window, "BuyButton", ButtonRole.Buy, null, new Vector2(0f, -240f), new Vector2(420f, 130f));
            controller._priceTxt = controller._buyButton.GetComponentInChildren<Text>(true);
            // The price swells once and settles each time the window opens.
            TextFontSizeAnimation pricePulse = controller._priceTxt.GameObject.AddComponent<TextFontSizeAnimation>();
            pricePulse._text = controller._priceTxt;
            pricePulse._fontSizeOnEnable = controller._priceTxt.FontSize;
            pricePulse._fontSizeOnDisable = controller._priceTxt.FontSize;
            pricePulse._fontSizeForAnimation = controller._priceTxt.FontSize * 1.25f;
            pricePulse._durationForFontSizeAnimation = 0.25f;
            pricePulse._durationForRewindFontSizeAnimation = 0.3f;
            pricePulse._isSetFontSizeOnEnable = true;
            pricePulse._isPlayFontSizeAnimationWithRewindOnEnable = true;
            pricePulse._isSetFontSizeOnDisable = true;
#if !RELEASE
            controller._testBuyButton = DialogViews.RoleButton(window, "TestBuyButton", ButtonRole.Secondary, null, new Vector2(-380f, -300f), new Vector2(200f, 70f));
            controller._testButtonTxt = controller._testBuyButton.GetComponentInChildren<Text>(true);
            controller._testButtonTxt.Value = "Test buy";
#endif
        }
    }
}
