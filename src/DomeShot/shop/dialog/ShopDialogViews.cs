using System.Numerics;
using core.Dialogs;
using core.timers;
using platform.engine;
using platform.ui;
using shop.panels;
using shop.scroll;
using ui.animation;
using ui.dialogs;
using ui.widgets;

namespace shop.dialog
{
    /// <summary>
    /// The shop's prefab: the title, the category bar, and the scroll of six panels (ad offers with the starter
    /// strip, boxes, fatality points, coins, gems, tickets), with the box view over everything.
    /// </summary>
    public static class ShopDialogViews
    {
        public const string TITLE = "Shop/Title";
        public const string PRICE_TEST = "Test buy";
        public static readonly string[] CategoryTerms = { "Shop/Category.Offers", "Shop/Category.Boxes", "Shop/Category.Fatality", "Shop/Category.Coins", "Shop/Category.Gems", "Shop/Category.Tickets" };
        public static readonly string[] CategoryIcons = { "icon/gift", "box/simple_box", ShopArt.FatalityPoints, ShopArt.Coin, ShopArt.Gem, ShopArt.Ticket };
        public const string ActiveSprite = "ui/button/orange";
        public const string InactiveSprite = "ui/button/blue";

        public const float ViewWidth = 1800f;
        public const float ViewHeight = 700f;
        public const float CardWidth = 240f;
        public const float CardHeight = 420f;
        public const float CardGap = 24f;
        /// <summary>Cards per panel, in category order; they cover the shipped deal lists.</summary>
        public static readonly int[] CardsPerPanel = { 0, 6, 3, 3, 6, 3 };
        public const float OffersWidth = 1340f;
        public static readonly Vector2 CoinsCounterAt = new(-640f, 445f);
        public static readonly Vector2 GemsCounterAt = new(600f, 445f);

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(ShopDialog), Build);

        private static readonly Color Gold = Color.FromHex("#FFC629");

        /// <summary>The width of panel <paramref name="category"/>: its cards in a row with a margin each side.</summary>
        public static float PanelWidth(int category) =>
            category == 0 ? OffersWidth : CardsPerPanel[category] * (CardWidth + CardGap) + 110f;

        private static void Build(GameObject go)
        {
            ShopDialog dialog = DialogViews.Root<ShopDialog>(go);
            dialog.Priority = 20;
            ui.dialogs.rewardDialog.RewardDialogViews.Backdrop(go);
            var root = (RectTransform)go.Transform;

            RectTransform window = DialogViews.Window(root, new Vector2(1880f, 1000f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(window);
            // The balances the cards spend, in the header either side of the title, so a purchase is seen counting.
            dialog._coinsCounter = shop.counters.CoinCounterViews.Build(window, CoinsCounterAt, false);
            dialog._gemsCounter = GemsCounter(window);

            RectTransform bar = DialogViews.Element("CategoryBar", window, new Vector2(0f, 330f), new Vector2(1600f, 110f));
            RectTransform view = DialogViews.Element("View", window, new Vector2(0f, -90f), new Vector2(ViewWidth, ViewHeight));
            view.GameObject.AddComponent<Mask>();
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            float total = 0f;
            for (int i = 0; i < 6; i++) total += PanelWidth(i) + (i > 0 ? ShopScrollController.SPACING : 0f);
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(total, ViewHeight));
            content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.AnchoredPosition = Vector2.Zero;

            RectTransform mid = DialogViews.Element("MidPoint", view, Vector2.Zero, new Vector2(4f, 4f));
            mid.AnchorMin = mid.AnchorMax = new Vector2(0f, 0.5f);
            mid.AnchoredPosition = Vector2.Zero;

            bool wasActive = go.ActiveSelf;
            ShopScroll scroll = view.GameObject.AddComponent<ShopScroll>();
            scroll.Content = content;
            scroll.Viewport = view;
            scroll.Vertical = false;
            scroll.MovementType = ScrollMovementType.Elastic;

            ShopScrollController controller = view.GameObject.AddComponent<ShopScrollController>();
            scroll._controller = controller;
            controller._shopScroll = scroll;
            controller._contentRect = content;
            controller._midPointRect = mid;
            controller._activeSprite = ActiveSprite;
            controller._inActiveSprite = InactiveSprite;

            float x = 0f;
            for (int i = 0; i < 6; i++)
            {
                float width = PanelWidth(i);
                RectTransform panelRect = DialogViews.Element("Panel" + i, content, Vector2.Zero, new Vector2(width, ViewHeight - 20f));
                panelRect.AnchorMin = panelRect.AnchorMax = new Vector2(0f, 0.5f);
                panelRect.Pivot = new Vector2(0f, 0.5f);
                panelRect.AnchoredPosition = new Vector2(x, 0f);
                x += width + ShopScrollController.SPACING;
                Image back = panelRect.GameObject.AddComponent<Image>();
                back.SpriteId = DialogViews.LightPanelSprite;
                back.Type = ImageType.Sliced;
                back.RaycastTarget = false;
                BaseShopPanel panel = i switch
                {
                    0 => BuildOffers(panelRect, dialog),
                    1 => BuildBoxes(panelRect),
                    2 => BuildFatality(panelRect),
                    3 => BuildCoins(panelRect),
                    4 => BuildGems(panelRect),
                    _ => BuildTickets(panelRect),
                };
                panel._itemRect = panelRect;
                controller._shopItems.Add(panel);
                controller._categoryItems.Add(CategoryButton(bar, i));
            }

            foreach (Button button in content.GameObject.GetComponentsInChildren<Button>(true))
                button.GameObject.AddComponent<ShopTouchRelease>()._controller = controller;

            dialog._rewardBoxVisual = rewards.boxes.BoxOpeningViews.CreateOpening(root);
            dialog._rewardBoxVisual._iShop = true;
            dialog._rewardBoxVisual.GameObject.SetActive(false);
        }

        private static shop.counters.GemVisualController GemsCounter(RectTransform window)
        {
            Vector2 size = shop.counters.CoinCounterViews.PlateSize;
            RectTransform plate = DialogViews.Element("GemCounter", window, GemsCounterAt, size);
            plate.GameObject.SetActive(false);
            Image back = plate.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            Image icon = DialogViews.Icon(plate, ShopArt.Gem, new Vector2(-size.X / 2f + 50f, 0f), 76f);
            RectTransform amount = DialogViews.Element("Amount", plate, new Vector2(35f, 0f), new Vector2(200f, 76f));
            Text number = DialogViews.Label(amount, null, Text.DisplayFont, 50f, Color.White, TextAnchor.MiddleCenter);
            shop.counters.GemVisualController gems = plate.GameObject.AddComponent<shop.counters.GemVisualController>();
            gems._gemsValueText = number;
            gems._textTransform = amount;
            gems._iconImage = icon;
            gems._color = Color.White;
            plate.GameObject.SetActive(true);
            return gems;
        }

        private static ShopCategoryitem CategoryButton(RectTransform bar, int index)
        {
            const float width = 250f;
            RectTransform rect = DialogViews.Element("Category" + index, bar, new Vector2((index - 2.5f) * (width + 16f), 0f), new Vector2(width, 100f));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = InactiveSprite;
            image.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            DialogViews.Icon(rect, CategoryIcons[index], new Vector2(-82f, 4f), 70f);
            RectTransform labelRect = DialogViews.Element("Label", rect, new Vector2(36f, 4f), new Vector2(160f, 70f));
            Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, CategoryTerms[index], Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter));
            label.BestFit = true;
            label.MinFontSize = DialogViews.MinReadableSize;
            label.MaxFontSize = 34f;
            ShopCategoryitem item = rect.GameObject.AddComponent<ShopCategoryitem>();
            item._mainButton = button;
            item._categoryImage = image;
            return item;
        }

        private static Vector2 CardAt(int index, int count) => new((index - (count - 1) * 0.5f) * (CardWidth + CardGap), -30f);

        private static void Header(RectTransform panel, int category)
        {
            RectTransform rect = DialogViews.Element("Header", panel, new Vector2(0f, 300f), new Vector2(panel.SizeDelta.X - 60f, 70f));
            DialogViews.Label(rect, CategoryTerms[category], Text.DisplayFont, 46f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
        }

        /// <summary>A card: its frame, picture, amount and the buy button with the price; returns the button, the price and the amount.</summary>
        private static (RectTransform card, Button buy, Text price, Text amount) Card(RectTransform panel, int index, int count, string picture, string priceIcon)
        {
            RectTransform card = DialogViews.Element("Card" + index, panel, CardAt(index, count), new Vector2(CardWidth, CardHeight));
            Image frame = card.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            frame.RaycastTarget = false;
            Image pictureImage = DialogViews.Icon(card, picture, new Vector2(0f, 70f), 170f);
            StoreItemEffects.Add(card, pictureImage, new Vector2(CardWidth, CardHeight));
            RectTransform amountRect = DialogViews.Element("Amount", card, new Vector2(0f, -60f), new Vector2(CardWidth - 20f, 90f));
            Text amount = DialogViews.OnPicture(DialogViews.Label(amountRect, null, Text.DisplayFont, 44f, Gold, TextAnchor.MiddleCenter));
            amount.BestFit = true;
            amount.MinFontSize = DialogViews.MinReadableSize;
            amount.MaxFontSize = 44f;
            Button buy = DialogViews.RoleButton(card, "BuyButton", priceIcon == null ? ButtonRole.Buy : ButtonRole.Confirm, null, new Vector2(0f, -160f), new Vector2(CardWidth - 16f, 96f));
            Text price = buy.GetComponentInChildren<Text>(true);
            if (priceIcon != null)
            {
                DialogViews.Icon((RectTransform)buy.Transform, priceIcon, new Vector2(-74f, 6f), 54f);
                ((RectTransform)price.Transform).AnchoredPosition = new Vector2(26f, 6f);
                ((RectTransform)price.Transform).SizeDelta = new Vector2(140f, 66f);
            }
            buy.GameObject.AddComponent<ButtonClickScaleAnimation>();
            return (card, buy, price, amount);
        }

        private static T Panel<T>(RectTransform rect) where T : BaseShopPanel, new()
        {
            // Added while inactive, so the panel's wait for the prices starts when the shop is made, not now.
            bool was = rect.GameObject.ActiveSelf;
            rect.GameObject.SetActive(false);
            T panel = rect.GameObject.AddComponent<T>();
            rect.GameObject.SetActive(was);
            return panel;
        }

        private static BaseShopPanel BuildBoxes(RectTransform rect)
        {
            Header(rect, 1);
            BoxShopPanel panel = Panel<BoxShopPanel>(rect);
            string[] pictures = { "box/simple_box", "box/big_box", "box/mega_box", "box/mega_pack", "box/epic_pack", "box/legendary_pack" };
            for (int i = 0; i < CardsPerPanel[1]; i++)
            {
                var (card, buy, price, amount) = Card(rect, i, CardsPerPanel[1], pictures[i], ShopArt.Gem);
                BoxShopItem item = card.GameObject.AddComponent<BoxShopItem>();
                item._buyButton = buy;
                item._priceText = price;
                item._rewardCountText = amount;
                item._openShopOnNotEnough = false;
                RectTransform info = DialogViews.Element("Info", card, new Vector2(CardWidth * 0.5f - 34f, CardHeight * 0.5f - 34f), new Vector2(58f, 58f));
                Image infoImage = info.GameObject.AddComponent<Image>();
                infoImage.SpriteId = "icon/info";
                item._boxInfoButton = info.GameObject.AddComponent<Button>();
                panel._boxShopItems.Add(item);
                panel._shopEventsNames.Add("Shop_box_" + i);
            }
            return panel;
        }

        private static BaseShopPanel BuildFatality(RectTransform rect)
        {
            Header(rect, 2);
            FatalityShopPanel panel = Panel<FatalityShopPanel>(rect);
            for (int i = 0; i < CardsPerPanel[2]; i++)
            {
                var (card, buy, price, amount) = Card(rect, i, CardsPerPanel[2], ShopArt.FatalityPoints, ShopArt.Coin);
                FatalityShopItem item = card.GameObject.AddComponent<FatalityShopItem>();
                item._buyButton = buy;
                item._priceText = price;
                item._rewardCountText = amount;
                panel._fatalityShopItems.Add(item);
                panel._shopEventsNames.Add("Shop_fatality_" + i);
            }
            return panel;
        }

        private static BaseShopPanel BuildCoins(RectTransform rect)
        {
            Header(rect, 3);
            CoinsShopPanel panel = Panel<CoinsShopPanel>(rect);
            for (int i = 0; i < CardsPerPanel[3]; i++)
            {
                var (card, buy, price, amount) = Card(rect, i, CardsPerPanel[3], ShopArt.Pile("coins", i), ShopArt.Gem);
                CoinsShopItem item = card.GameObject.AddComponent<CoinsShopItem>();
                item._buyButton = buy;
                item._priceText = price;
                item._rewardCountText = amount;
                item._openShopOnNotEnough = false;
                panel._coinsShopItems.Add(item);
                panel._shopEventsNames.Add("Shop_coins_" + i);
            }
            return panel;
        }

        private static BaseShopPanel BuildGems(RectTransform rect)
        {
            Header(rect, 4);
            GemsShopPanel panel = Panel<GemsShopPanel>(rect);
            for (int i = 0; i < CardsPerPanel[4]; i++)
            {
                var (card, buy, price, amount) = Card(rect, i, CardsPerPanel[4], ShopArt.Pile("gems", i / 2), null);
                GemShopItem item = card.GameObject.AddComponent<GemShopItem>();
                item._buyButton = buy;
                item._priceText = price;
                item._rewardCountText = amount;
                // The larger packs also switch ads off.
                item._hasNoAdsIcon = i >= 2;
                item._noAdsIcon = DialogViews.Icon(card, ShopArt.NoAds, new Vector2(-CardWidth * 0.5f + 40f, CardHeight * 0.5f - 40f), 70f).GameObject;
                // The no-ads badge of the larger packs grows and shrinks gently to catch the eye.
                item._noAdsIcon.AddComponent<StoreMoreLessTween>();
                RectTransform sale = DialogViews.Element("Sale", card, new Vector2(CardWidth * 0.5f - 46f, CardHeight * 0.5f - 30f), new Vector2(96f, 48f));
                Image saleImage = sale.GameObject.AddComponent<Image>();
                saleImage.SpriteId = "ui/button/red";
                saleImage.Type = ImageType.Sliced;
                saleImage.RaycastTarget = false;
                DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", sale, Vector2.Zero, new Vector2(90f, 40f)), "Shop/Sale", Text.DisplayFont, 28f, Color.White, TextAnchor.MiddleCenter));
                item._salesIcon = sale.GameObject;
                panel._gemShopItems.Add(item);
            }
            return panel;
        }

        private static BaseShopPanel BuildTickets(RectTransform rect)
        {
            Header(rect, 5);
            TicketShopPanel panel = Panel<TicketShopPanel>(rect);
            for (int i = 0; i < CardsPerPanel[5]; i++)
            {
                var (card, buy, price, amount) = Card(rect, i, CardsPerPanel[5], ShopArt.Ticket, null);
                TicketShopItem item = card.GameObject.AddComponent<TicketShopItem>();
                item._buyButton = buy;
                item._priceText = price;
                item._rewardCountText = amount;
                panel._ticketShopItems.Add(item);
                panel._shopEventsNames.Add("Shop_tickets_" + i);
            }
            return panel;
        }

        private static BaseShopPanel BuildOffers(RectTransform rect, ShopDialog dialog)
        {
            Header(rect, 0);
            // The starter offer's strip on the left, the two ad offers beside it.
            RectTransform strip = DialogViews.Element("OfferStrip", rect, new Vector2(-380f, -30f), new Vector2(480f, 560f));
            ShopOfferController offer = strip.GameObject.AddComponent<ShopOfferController>();
            RectTransform offerRoot = DialogViews.Element("Offer", strip, Vector2.Zero, strip.SizeDelta);
            Image offerBack = offerRoot.GameObject.AddComponent<Image>();
            offerBack.SpriteId = DialogViews.PanelSprite;
            offerBack.Type = ImageType.Sliced;
            offerBack.RaycastTarget = false;
            DialogViews.Body(offerRoot, "InApp/InApp.OfferTitle", new Vector2(0f, 220f), new Vector2(420f, 70f), false, 44f);
            DialogViews.Icon(offerRoot, ShopArt.NoAds, new Vector2(-90f, 80f), 150f);
            DialogViews.Icon(offerRoot, ShopArt.Pile("coins", 2), new Vector2(100f, 80f), 150f);
            offer._coinsValueText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Coins", offerRoot, new Vector2(100f, -20f), new Vector2(220f, 70f)),
                null, Text.DisplayFont, 48f, Gold, TextAnchor.MiddleCenter));
            offer._buyOfferButton = DialogViews.RoleButton(offerRoot, "BuyOffer", ButtonRole.Buy, null, new Vector2(0f, -170f), new Vector2(360f, 110f));
            offer._offerPriceText = offer._buyOfferButton.GetComponentInChildren<Text>(true);
            RectTransform discount = DialogViews.Element("Discount", offerRoot, new Vector2(170f, 230f), new Vector2(140f, 60f));
            Image discountImage = discount.GameObject.AddComponent<Image>();
            discountImage.SpriteId = "ui/button/red";
            discountImage.Type = ImageType.Sliced;
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", discount, Vector2.Zero, new Vector2(130f, 50f)), "Shop/Discount", Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter));
            offer._discountLabel = discount.GameObject;
#if !RELEASE
            offer._buyOfferTest = DialogViews.RoleButton(offerRoot, "TestBuyOffer", ButtonRole.Secondary, null, new Vector2(0f, -250f), new Vector2(200f, 56f));
            offer._buyOfferTest.GetComponentInChildren<Text>(true).Value = PRICE_TEST;
#endif
            offer._offer = offerRoot.GameObject;
            offer._offerPanelRect = strip;
            offerRoot.GameObject.SetActive(false);
            dialog._shopOfferController = offer;

            rect.GameObject.SetActive(false);
            OffersShopPanel panel = rect.GameObject.AddComponent<OffersShopPanel>();
            panel._timerLocalization = rect.GameObject.AddComponent<LocalizationTimer>();
            RectTransform coinsOffer = AdOffer(rect, panel, new Vector2(40f, -30f), true);
            RectTransform fatalityOffer = AdOffer(rect, panel, new Vector2(400f, -30f), false);
            AdOffersCentering centring = rect.GameObject.AddComponent<AdOffersCentering>();
            centring._strip = offerRoot.GameObject;
            centring._coinsOffer = coinsOffer;
            centring._fatalityOffer = fatalityOffer;
            centring._besideStripX = 220f;
            centring._centredX = 0f;
            centring._gap = 360f;
            centring._y = -30f;
            rect.GameObject.SetActive(true);
            return panel;
        }

        private static RectTransform AdOffer(RectTransform parent, OffersShopPanel panel, Vector2 at, bool coins)
        {
            RectTransform card = DialogViews.Element(coins ? "CoinsOffer" : "FatalityOffer", parent, at, new Vector2(320f, 560f));
            Image frame = card.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            frame.RaycastTarget = false;
            DialogViews.Body(card, coins ? "Shop/FreeCoins" : "Shop/FreeFatality", new Vector2(0f, 220f), new Vector2(290f, 70f), true, 40f);
            Image icon = DialogViews.Icon(card, coins ? ShopArt.Pile("coins", 1) : ShopArt.FatalityPoints, new Vector2(0f, 80f), 170f);
            // Under the picture, so a capped offer, which hides its picture, hides its amount with it.
            Text amount = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Amount", icon.Transform, new Vector2(0f, -110f), new Vector2(280f, 70f)),
                null, Text.DisplayFont, 48f, Gold, TextAnchor.MiddleCenter));
            Text note = DialogViews.Body(card, "Shop/NoRewards", new Vector2(0f, 80f), new Vector2(290f, 110f), true, 36f);
            Text countdown = DialogViews.Label(DialogViews.Element("Countdown", card, new Vector2(0f, -90f), new Vector2(290f, 60f)),
                null, Text.DisplayFont, 40f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            note.GameObject.SetActive(false);
            countdown.GameObject.SetActive(false);

            Button watch = DialogViews.RoleButton(card, "Watch", ButtonRole.Confirm, "Shop/Watch", new Vector2(0f, -190f), new Vector2(280f, 110f));
            DialogViews.Icon((RectTransform)watch.Transform, "icon/play", new Vector2(-100f, 6f), 54f);
            ShopRewardButton reward = watch.GameObject.AddComponent<ShopRewardButton>();
            reward._button = watch;
            ButtonPulsationAnimation pulse = watch.GameObject.AddComponent<ButtonPulsationAnimation>();
            pulse._buttonTransform = watch.Transform;
            pulse._maxSizeMultiplier = 1.06f;
            pulse._animationDuration = 0.8f;
            reward._pulsationAnimation = pulse;

            RectTransform badge = DialogViews.Element("ViewsLeft", card, new Vector2(130f, 255f), new Vector2(70f, 70f));
            Image badgeImage = badge.GameObject.AddComponent<Image>();
            badgeImage.SpriteId = "ui/button/red";
            badgeImage.Type = ImageType.Sliced;
            Text left = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Count", badge, Vector2.Zero, new Vector2(60f, 60f)),
                null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter));

            if (coins)
            {
                panel._coinsText = amount; panel._coinsIcon = icon; panel._noRewardsCoinsText = note; panel._noRewardsCoinsTimeText = countdown;
                panel._coinsRewardButton = reward; panel._coinNotificator = badgeImage; panel._coinsRewardCount = left;
            }
            else
            {
                panel._pointsText = amount; panel._fatalityIcon = icon; panel._noRewardsFatalityText = note; panel._noRewardsFatalityTimeText = countdown;
                panel._fatalityRewardButton = reward; panel._fatalityNotificator = badgeImage; panel._fatalityRewardCount = left;
            }
            return card;
        }
    }
}
