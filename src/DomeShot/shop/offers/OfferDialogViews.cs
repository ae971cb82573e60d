using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.kit;

namespace shop.offers
{
    /// <summary>The starter offer dialog's prefab: the title ribbon, three reward cards, the prices, countdown and buy button.</summary>
    public static class OfferDialogViews
    {
        public const string TITLE = "InApp/InApp.OfferTitle";
        public const string BUY = "InApp/InApp.Buy";
        public const string LIMITED = "InApp/InApp.LimitedOffer";
        public const string LAST_CHANCE_TITLE = "InApp/InApp.LastChanceTitle";
        private static readonly Vector2 WindowSize = new(1180f, 820f);
        private static readonly string[] CardIcons = { "icon/ad", "icon/speed", "icon/coin" };

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(OfferDialog), Build);
        private static readonly Prefab Overlay = RectTransform.CreatePrefab("LastChanceOverlay", BuildOverlay);

        public static void Register() => DialogCatalog.Register<OfferDialog>(Prefab);

        private static void Build(GameObject go)
        {
            OfferDialog dialog = DialogViews.Root<OfferDialog>(go);
            dialog.Priority = 20;
            dialog.DestroyOnClose = false;
            ui.dialogs.rewardDialog.RewardDialogViews.Backdrop(go);
            RectTransform back = DialogViews.Window(go.Transform, WindowSize);
            Text title = DialogViews.Title(back, TITLE, DialogViews.GoldRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(back);

            OfferDialogAnimation anim = back.GameObject.AddComponent<OfferDialogAnimation>();
            OfferController controller = back.GameObject.AddComponent<OfferController>();
            dialog._offerController = controller;
            controller._offerAnimation = anim;
            anim._offerWindowBack = back.GameObject;
            anim._backButton = dialog.closeButton.GameObject;
            anim._offerTitle = title.Transform.Parent.GameObject;
            anim._offerTitleBg = title.Transform.Parent;
            anim._titleText = title;
            controller._offerTitle = anim._offerTitle;

            RectTransform window = DialogViews.Element("Offer Window", back, new Vector2(0f, 40f), new Vector2(1040f, 380f));
            anim._offerWindow = window.GameObject;
            for (int i = 0; i < 3; i++)
            {
                RectTransform card = DialogViews.Element("Card", window, new Vector2(-340f + i * 340f, 0f), new Vector2(260f, 320f));
                card.GameObject.AddComponent<Image>().SpriteId = DialogViews.PanelSprite;
                anim._cards.Add(card.GameObject);
                Image icon = DialogViews.Icon(card, CardIcons[i], new Vector2(0f, 30f), 150f);
                (i == 0 ? anim._cardsIconScaled : anim._cardsIconMoved).Add(icon.GameObject);
                Text amount = DialogViews.Body(card, null, new Vector2(0f, -110f), new Vector2(240f, 70f), true);
                anim._cardsAmount.Add(amount.GameObject);
                anim._cardsTitle.Add(DialogViews.Body(card, null, new Vector2(0f, 130f), new Vector2(240f, 50f), true, 34f).GameObject);
                if (i == 2) dialog._coinsAmount = amount;
                if (i > 0) anim._plus.Add(DialogViews.Icon(window, "icon/plus", new Vector2(-170f + (i - 1) * 340f, 0f), 70f).GameObject);
            }

            controller._someAdditionalTxt = DialogViews.Body(back, null, new Vector2(0f, 280f), new Vector2(900f, 90f), true, 56f);
            anim._dialogTitleText = controller._someAdditionalTxt;
            controller._limitedOfferText = DialogViews.Body(back, LIMITED, new Vector2(-360f, -200f), new Vector2(360f, 60f), true, 36f);
            RectTransform clock = DialogViews.Element("Clock", back, new Vector2(-470f, -260f), new Vector2(80f, 80f));
            for (int i = 0; i < 3; i++) anim._clockParts.Add(DialogViews.Icon(clock, "icon/timer", Vector2.Zero, 80f - i * 20f));
            controller._clock = anim._clock = clock.GameObject;
            controller._timerText = DialogViews.Body(back, null, new Vector2(-300f, -260f), new Vector2(260f, 70f), true, 48f);
            anim._countdownText = controller._timerText;

            controller._standardPrice = DialogViews.Body(back, null, new Vector2(340f, -200f), new Vector2(260f, 60f), true, 40f);
            anim._standardPrice = controller._standardPrice.GameObject;
            RectTransform line = DialogViews.Element("Strike", controller._standardPrice.RectTransform, Vector2.Zero, new Vector2(200f, 6f));
            line.GameObject.AddComponent<Image>().Color = DialogViews.WarningInk;
            anim._standardPriceLine = line.GameObject;

            RectTransform badge = DialogViews.Element("Discount", back, new Vector2(500f, 330f), new Vector2(170f, 170f));
            anim._discountIcon = badge.GameObject.AddComponent<Image>();
            anim._discountIcon.SpriteId = "icon/star";
            anim._discountIcon.Color = DialogViews.WarningInk;
            anim._discount = badge.GameObject;
            DiscountLabel discount = badge.GameObject.AddComponent<DiscountLabel>();
            discount._discountTxt = DialogViews.Body(badge, null, Vector2.Zero, new Vector2(150f, 80f), false, 48f);
            // The star overlaps the close button and is drawn over it: it must not take the taps meant for it.
            anim._discountIcon.RaycastTarget = false;
            discount._discountTxt.RaycastTarget = false;
            controller._discountLabel = discount;

            Button buy = DialogViews.RoleButton(back, "BuyButton", ButtonRole.Buy, null, new Vector2(200f, -300f), new Vector2(380f, 120f));
            controller._buyOffer = buy;
            anim._buyButton = buy.GetComponent<Image>();
            controller._price = buy.GetComponentInChildren<Text>(true);

#if !RELEASE
            dialog._setOfferStandard = DialogViews.RoleButton(back, "TestStandard", ButtonRole.Secondary, null, new Vector2(-450f, -390f), new Vector2(200f, 60f));
            dialog._setOfferDiscount = DialogViews.RoleButton(back, "TestDiscount", ButtonRole.Secondary, null, new Vector2(-230f, -390f), new Vector2(200f, 60f));
            dialog._setOfferToLastChance = DialogViews.RoleButton(back, "TestLastChance", ButtonRole.Secondary, null, new Vector2(-10f, -390f), new Vector2(200f, 60f));
            dialog._setOfferStandard.GetComponentInChildren<Text>(true).Value = "Standard";
            dialog._setOfferDiscount.GetComponentInChildren<Text>(true).Value = "Discount";
            dialog._setOfferToLastChance.GetComponentInChildren<Text>(true).Value = "Last chance";
#endif
            RectTransform template = DialogViews.Element("Last Chance Template", back, Vector2.Zero, Vector2.Zero);
            template.GameObject.SetActive(false);
            controller._lastChanceTemplate = template.GameObject.AddComponent<LastChanceAnimation>();
            controller._lastChanceTemplate._create = parent => GameObject.Instantiate(Overlay, parent).GetComponent<LastChanceAnimation>();
        }

        private static void BuildOverlay(GameObject go)
        {
            LastChanceAnimation overlay = go.AddComponent<LastChanceAnimation>();
            DialogContainer.Stretch((RectTransform)go.Transform);
            ui.dialogs.rewardDialog.RewardDialogViews.Backdrop(go);
            RectTransform panel = DialogViews.Window(go.Transform, new Vector2(820f, 600f));
            DialogViews.Title(panel, LAST_CHANCE_TITLE);
            overlay._lastChanceText = DialogViews.Label(DialogViews.Element("LastChance", panel, new Vector2(0f, 150f), new Vector2(700f, 90f)),
                OfferController.LAST_CHANCE_KEY, Text.DisplayFont, 64f, DialogViews.WarningInk, TextAnchor.MiddleCenter);
            DialogViews.Body(panel, "InApp/InApp.LastChanceBody", new Vector2(0f, 70f), new Vector2(700f, 70f), true, 36f);
            overlay._previousPrice = DialogViews.Body(panel, null, new Vector2(0f, -20f), new Vector2(300f, 70f), true);
            RectTransform strike = DialogViews.Element("Strike", overlay._previousPrice.RectTransform, Vector2.Zero, new Vector2(200f, 6f));
            strike.GameObject.AddComponent<Image>().Color = DialogViews.WarningInk;
            overlay._previousPriceLine = strike.GameObject;
            RectTransform badge = DialogViews.Element("Discount", panel, new Vector2(330f, 230f), new Vector2(150f, 150f));
            Image star = badge.GameObject.AddComponent<Image>();
            star.SpriteId = "icon/star";
            star.Color = DialogViews.WarningInk;
            overlay._discountLabel = badge.GameObject.AddComponent<DiscountLabel>();
            overlay._discountLabel._discountTxt = DialogViews.Body(badge, null, Vector2.Zero, new Vector2(130f, 70f), false, 42f);
            star.RaycastTarget = false;
            overlay._discountLabel._discountTxt.RaycastTarget = false;
            overlay._buyButton = DialogViews.RoleButton(panel, "BuyButton", ButtonRole.Buy, null, new Vector2(0f, -180f), new Vector2(380f, 120f));
            overlay._discountPrice = overlay._buyButton.GetComponentInChildren<Text>(true);
            overlay._closeButton = DialogViews.CloseButton(panel);
        }
    }
}
