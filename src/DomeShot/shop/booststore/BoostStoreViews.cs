/*
 * Builds the store window in code and wires its parts together, leaving the behaviour to the
 * components it adds. Build runs as the prefab's builder: it creates the elements from back to
 * front, since later siblings are drawn over earlier ones, and hands each component the references
 * it needs. The spawner is shared by the dialog, the scroller and the tutorial, so it has to exist
 * before they are wired. A new element's place in the sequence therefore decides both what it
 * covers and what it can refer to.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using shop.counters;
using shop.flying;
using ui.dialogs;
using ui.scroll;

namespace shop.booststore
{
    /// <summary>
    /// The boost store's layout: title, close button, coin counter with its coin flights, the chosen-count line, the
    /// card row with the super shot first, the not-enough-coins panel, and the tutorial's mask, lift layer and hand.
    /// </summary>
    public static class BoostStoreViews
    {
        public const string TITLE = "BoostStore/Title";
        public const string SELECTED = "BoostStore/Selected";
        public const string NO_BOOSTS = "BoostStore/NoBoosts";
        public const string NOT_ENOUGH_TITLE = "BoostStore/NotEnoughTitle";
        public const string NOT_ENOUGH_BODY = "BoostStore/NotEnoughBody";
        public const string OK = "BoostStore/Ok";
        public static readonly Vector2 ViewSize = new(1760f, 600f);
        /// <summary>
        /// The row reaches from 230 down to -370. The chosen line, 70 high around 270, ends at 235,
        /// so moving either by more than 5 makes them overlap.
        /// </summary>
        public static readonly Vector2 ViewAt = new(0f, -70f);
        // The title, counter and close button stand below the top banner's strip, which the window keeps free.
        public const float HeaderY = 375f;
        public static readonly Vector2 CloseAt = new(880f, 405f);
        public const float ChosenLineY = 270f;
        /// <summary>The flying coins are drawn a little smaller than the counter's coin.</summary>
        public const float FlyingCoinScale = 0.85f;

        /// <summary>
        /// Static fields are initialised in the order written, so this stays below the sizes and
        /// positions that Build reads; placed above them, it could see zeros if the prefab were
        /// built at once.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(StoreAndBoostSelectionWindow.NAME, Build);

        private static void Build(GameObject go)
        {
            StoreAndBoostSelectionWindow dialog = DialogViews.Root<StoreAndBoostSelectionWindow>(go);
            dialog.Priority = 20;
            // A closed store is kept and shown again, so what its components remember carries over
            // to the next opening.
            dialog.DestroyOnClose = false;
            var root = (RectTransform)go.Transform;

            // One and a half times 1920 by 1080, that is 2880 by 1620, so the picture still covers
            // the edges on screens of another shape.
            RectTransform backdrop = DialogViews.Element("Backdrop", root, Vector2.Zero, new Vector2(1920f * 1.5f, 1080f * 1.5f));
            Image back = backdrop.GameObject.AddComponent<Image>();
            back.SpriteId = lobby.LobbyHubView.LOBBY_BACKDROP;
            // The backdrop catches taps so that they do not reach what lies behind the window; the
            // shade above it is only a colour and lets them through.
            back.RaycastTarget = true;
            RectTransform shade = DialogViews.Element("Shade", root, Vector2.Zero, new Vector2(1920f * 1.5f, 1080f * 1.5f));
            Image shadeImage = shade.GameObject.AddComponent<Image>();
            shadeImage.Color = new Color(0.07f, 0.05f, 0.16f, 0.55f);
            shadeImage.RaycastTarget = false;
            // The top banner's strip, above the backdrop and below the header; the controller shows it while a banner may come.
            RectTransform bannerStrip = services.ads.InGameBannerViews.BannerBackground(root, services.ads.BannerValues.Current);
            var banner = go.AddComponent<bots.find_opponent.FindOpponentBannerController>();
            banner._background = bannerStrip.GameObject;
            dialog._findOpponentBannerController = banner;

            DialogViews.Title(DialogViews.Element("Head", root, new Vector2(0f, HeaderY - 60f), new Vector2(820f, 120f)), TITLE, DialogViews.GoldRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(DialogViews.Element("Corner", root, CloseAt, new Vector2(1f, 1f)));

            CurrencyController coins = CoinCounterViews.Build(root, new Vector2(-740f, HeaderY), debriefing: false);

            // The chosen-count line.
            var chosen = root.GameObject.AddComponent<ViewSelectedBoosts>();
            // The label ends at 200 and is aligned right, the count begins at 220 and is aligned
            // left, so the two read as one line with a gap of 20 whatever their lengths.
            RectTransform line = DialogViews.Element("Selected", root, new Vector2(0f, ChosenLineY), new Vector2(900f, 70f));
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", line, new Vector2(-110f, 0f), new Vector2(620f, 70f)),
                SELECTED, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleRight));
            chosen._numberOfBoosterText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Count", line, new Vector2(320f, 0f), new Vector2(200f, 70f)),
                null, Text.DisplayFont, 54f, new Color(1f, 0.84f, 0.2f, 1f), TextAnchor.MiddleLeft));
            chosen._selectedText = line.GameObject;
            // Stands at the same height as the chosen line, so only one of the two can be readable
            // at a time; ViewSelectedBoosts gets both.
            chosen._noAvailableText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("NoBoosts", root, new Vector2(0f, ChosenLineY), new Vector2(1200f, 70f)),
                NO_BOOSTS, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleCenter));
            dialog._viewSelectedBoosts = chosen;

            // The row.
            RectTransform view = DialogViews.Element("View", root, ViewAt, ViewSize);
            view.GameObject.AddComponent<Mask>();
            // The mask needs a graphic to clip by. This one is almost transparent, and it also
            // catches drags that begin between the cards.
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(330f, ViewSize.Y));
            // Anchor and pivot sit at the left middle, so the content grows to the right when it
            // is widened and the first card stays in place. The position is reset afterwards
            // because it is measured from the anchors.
            content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.AnchoredPosition = Vector2.Zero;
            MultiTouchScrollRect scroll = view.GameObject.AddComponent<MultiTouchScrollRect>();
            scroll.Content = content;
            scroll.Viewport = view;
            scroll.Vertical = false;
            scroll.MovementType = ScrollMovementType.Elastic;
            dialog._multiTouchScrollRect = scroll;

            BaseBoostItem superShot = BoostCardViews.SuperShot(content);
            SpawnBoostInStore spawner = root.GameObject.AddComponent<SpawnBoostInStore>();
            // The super shot is built here and takes slot 0; the other cards come from the
            // template below, which is a function that builds a new card under the parent it is
            // given.
            spawner.PlaceAt((RectTransform)superShot.Transform, 0);
            spawner._contentRect = content;
            spawner._cardTemplate = parent => BoostCardViews.Card(parent);
            dialog._spawnBoostInStore = spawner;
            ContentScroller scroller = view.GameObject.AddComponent<ContentScroller>();
            scroller._contentRect = content;
            scroller._scroll = scroll;
            scroller._spawnBoostInStore = spawner;

            // Coins fly from the counter's coin to the card bought; the layer sits above the row.
            RectTransform flights = DialogViews.Element("Flights", root, Vector2.Zero, new Vector2(1f, 1f));
            CoinMoveAnimation coinFlights = flights.GameObject.AddComponent<CoinMoveAnimation>();
            coinFlights._startPoint = coins._coinsIcon.Transform;
            coinFlights._unitSize = 18f;

            dialog._noManyWindow = NotEnoughPanel(root);

            // The tutorial: its mask over the row, the lifted copy above the mask, the hand and the close button's frame.
            lobby.MaskForTutorialHandler mask = lobby.MaskForTutorialHandler.Build(root);
            RectTransform lift = DialogViews.Element("TutorialLift", root, ViewAt, ViewSize);
            RectTransform focus = DialogViews.Element("CloseFocus", root, CloseAt - new Vector2(26f, 26f), new Vector2(150f, 150f));
            Image focusImage = focus.GameObject.AddComponent<Image>();
            focusImage.SpriteId = "fx/glow";
            focusImage.Color = new Color(1f, 0.9f, 0.4f, 0.9f);
            focusImage.RaycastTarget = false;
            focus.GameObject.SetActive(false);
            TutorialStoreWindow tutorial = root.GameObject.AddComponent<TutorialStoreWindow>();
            // The tutorial starts switched off and has to be enabled by whoever begins it; by then
            // the references below are set.
            tutorial.Enabled = false;
            tutorial._spawnBoostInStore = spawner;
            tutorial._maskForTutorial = mask;
            tutorial._parentForBoost = lift;
            tutorial._scrollRect = scroll;
            tutorial._closeButton = dialog.closeButton;
            tutorial._focusParent = focus.GameObject;
            tutorial._handTemplate = Hand;
            dialog._tutorialStore = tutorial;

            // The panel, mask and tutorial layers were added after the flights, so the flights are
            // moved to the end to be drawn above them all.
            flights.SetAsLastSibling();
        }

        private static RectTransform Hand(Transform target)
        {
            RectTransform hand = DialogViews.Element("TutorialHand", target, Vector2.Zero, new Vector2(150f, 150f));
            Image image = hand.GameObject.AddComponent<Image>();
            image.SpriteId = "icon/hand";
            image.PreserveAspect = true;
            // The hand lies over the thing it points at, so it must let taps through.
            image.RaycastTarget = false;
            return hand;
        }

        private static GameObject NotEnoughPanel(RectTransform root)
        {
            RectTransform cover = DialogViews.Element("NotEnoughCoins", root, Vector2.Zero, new Vector2(1920f * 1.5f, 1080f * 1.5f));
            Image dim = cover.GameObject.AddComponent<Image>();
            dim.Color = new Color(0f, 0f, 0f, 0.6f);
            // While the panel is shown, its dimmed cover keeps taps from the store beneath.
            dim.RaycastTarget = true;
            RectTransform window = DialogViews.Window(cover, new Vector2(900f, 560f));
            DialogViews.Title(window, NOT_ENOUGH_TITLE, DialogViews.RibbonSprite);
            DialogViews.Icon(window, "icon/coin", new Vector2(0f, 70f), 150f);
            DialogViews.Body(window, NOT_ENOUGH_BODY, new Vector2(0f, -60f), new Vector2(760f, 120f), false, 40f);
            Button ok = DialogViews.RoleButton(window, "OkButton", ButtonRole.Confirm, OK, new Vector2(0f, -200f), new Vector2(320f, 110f));
            GameObject panel = cover.GameObject;
            // The panel is only hidden, never destroyed, so the same object can be shown again for
            // each refused purchase.
            ok.OnClick.AddListener(() => panel.SetActive(false));
            panel.SetActive(false);
            return panel;
        }
    }
}
