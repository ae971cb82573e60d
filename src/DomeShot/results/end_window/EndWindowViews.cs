/*
 * Builds the end window's object trees in code and wires the components to each other. BuildWindow
 * makes the dialog's frame, its buttons and the tokens offer, while BuildLayout makes the part
 * that EndWindowController instantiates into the frame's Visuals element. The small helpers below
 * each make one repeated piece and return the component or text that the caller must store.
 * AddTutorialEndWindow stands apart: it equips an existing screen with the hand and iris prefabs.
 */
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using results.debriefing;
using ui.dialogs;
using ui.widgets;

namespace results.end_window
{
    /// <summary>The translation terms of the end window and its offer.</summary>
    public static class EndWindowTerms
    {
        public const string TITLE = "EndWindow/Title";
        public const string NEW_MATCH = "EndWindow/NewMatch";
        public const string LOBBY = "EndWindow/Lobby";
        public const string STORE = "EndWindow/Store";
        public const string OFFER_WATCH = "EndWindow/Offer.Watch";
        public const string OFFER_BACK = "EndWindow/Offer.NoThanks";
        public const string OFFER_CONTINUE = "Common/Continue";
    }

    /// <summary>
    /// The prefabs of the end window, its tokens offer and the tutorial's hand and iris. Nothing registers the
    /// end window by itself: the after-match path is the debriefing.
    /// </summary>
    public static class EndWindowViews
    {
        /// <summary>
        /// BuildWindow reads Layout, and static fields are set from top to bottom, so that builder
        /// has to run after Layout is assigned or the dialog would get no visuals.
        /// </summary>
        public static readonly Prefab Window = RectTransform.CreatePrefab(nameof(EndWindowController), BuildWindow);
        public static readonly Prefab Layout = RectTransform.CreatePrefab(nameof(EndWindowVisual), BuildLayout);
        public static readonly Prefab Hand = RectTransform.CreatePrefab("TutorialHand", BuildHand);
        public static readonly Prefab Iris = RectTransform.CreatePrefab("TutorialIris", BuildIris);

        /// <summary>
        /// Has to be called before anything asks for the dialog by its type.
        /// </summary>
        public static void Register() => DialogCatalog.Register<EndWindowController>(Window);

        private static void BuildWindow(GameObject go)
        {
            EndWindowController dialog = DialogViews.Root<EndWindowController>(go);
            EndWindowValues v = EndWindowValues.Current;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1300f, 860f));
            DialogViews.Title(window, EndWindowTerms.TITLE, DialogViews.GoldRibbonSprite);
            // The size matches the one BuildLayout gives its root, 1200 by 560; change both
            // together.
            dialog._visualsContainer = DialogViews.Element("Visuals", window, new Vector2(0f, 40f), new Vector2(1200f, 560f));
            // One layout fills all three slots, so the controller's choice between banner, wide
            // and normal currently gives the same visuals. A separate layout only needs to be
            // assigned to its slot here.
            dialog._newVisual = dialog._wideScreenVisual = dialog._bannerVisual = Layout;
            // Parented to the root and not to the window panel, so it lies outside the container
            // given to the zoom below. The controller shows it only on wide screens.
            RectTransform coinsBack = DialogViews.Element("CoinsBackground", go.Transform, new Vector2(0f, 470f), new Vector2(420f, 100f));
            dialog._coinsBackground = coinsBack.GameObject.AddComponent<Image>();
            dialog._coinsBackground.SpriteId = DialogViews.DarkPanelSprite;
            // The lobby button is the dialog's MainButton, the only one GloryRoadStep enables
            // after the first match, so a new player can leave only through it.
            dialog.MainButton = DialogViews.RoleButton(window, "LobbyButton", ButtonRole.Secondary, EndWindowTerms.LOBBY,
                new Vector2(-330f, -340f), new Vector2(400f, 120f));
            // The term is null because this button carries an icon instead of a caption.
            dialog._gloryRoadButton = DialogViews.RoleButton(window, "GloryRoadButton", ButtonRole.Secondary, null,
                new Vector2(560f, 340f), new Vector2(120f, 120f));
            DialogViews.Icon((RectTransform)dialog._gloryRoadButton.Transform, "icon/road", Vector2.Zero, 84f);
            dialog._tokensRewardWindow = BuildOffer(go.Transform);
            ZoomAnimation zoom = window.GameObject.AddComponent<ZoomAnimation>();
            zoom._container = window;
            zoom._duration = v.ZoomSeconds;
        }

        private static void BuildLayout(GameObject go)
        {
            var root = (RectTransform)go.Transform;
            root.SizeDelta = new Vector2(1200f, 560f);
            EndWindowVisual visual = go.AddComponent<EndWindowVisual>();
            // EndMatchInfo sits beside the visual and is shared: the score counters get it here,
            // and the controller reaches it through the visual to hear when the result is filled.
            // Without this link the dialog would subscribe to nothing.
            visual._endMatchInfo = go.AddComponent<EndMatchInfo>();
            ScoreInfo score = go.AddComponent<ScoreInfo>();
            score._endMatchInfo = visual._endMatchInfo;
            score._trophies = Counter(root, "Trophies", "icon/trophy", new Vector2(-260f, 150f));
            score._gold = Counter(root, "Coins", "icon/coin", new Vector2(260f, 150f));
            Stats(root);
            visual._startNewMatchButton = DialogViews.RoleButton(root, "NewMatchButton", ButtonRole.Confirm, EndWindowTerms.NEW_MATCH,
                new Vector2(330f, -260f), new Vector2(440f, 120f));
            visual._storeButton = DialogViews.RoleButton(root, "StoreButton", ButtonRole.Buy, EndWindowTerms.STORE,
                new Vector2(0f, -120f), new Vector2(300f, 100f));
        }

        private static TextAnimation Counter(RectTransform parent, string name, string icon, Vector2 center)
        {
            RectTransform row = DialogViews.Element(name, parent, center, new Vector2(460f, 130f));
            Image back = row.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            DialogViews.Icon(row, icon, new Vector2(-160f, 0f), 100f);
            RectTransform textRect = DialogViews.Element("Amount", row, new Vector2(50f, 0f), new Vector2(320f, 110f));
            TextAnimation counter = row.GameObject.AddComponent<TextAnimation>();
            // The size 68 equals the default NormalFontSize in EndWindowValues. If the two differ,
            // the number changes size for good after its first pulse.
            counter._score = DialogViews.OnPicture(DialogViews.Label(textRect, null, Text.DisplayFont, 68f, Color.White, TextAnchor.MiddleCenter));
            counter.ApplyValues(EndWindowValues.Current.Counting);
            return counter;
        }

        private static void Stats(RectTransform parent)
        {
            RectTransform panel = DialogViews.Element("Statistics", parent, new Vector2(0f, 10f), new Vector2(700f, 110f));
            // Columns 300 wide at -190 and 190 cover -340 to -40 and 40 to 340, which fits the 700
            // wide panel and leaves 80 between the two sides.
            StatsEndShower left = Column(panel, StatsEndShower.Owner.Player, -190f);
            StatsEndShower right = Column(panel, StatsEndShower.Owner.Enemy, 190f);
            StatsEndComparator comparator = panel.GameObject.AddComponent<StatsEndComparator>();
            comparator._leftStats = left;
            comparator._rightStats = right;
            comparator._lowerColor = EndWindowValues.ToColor(EndWindowValues.Current.LowerStatColor);
        }

        private static StatsEndShower Column(RectTransform panel, StatsEndShower.Owner owner, float x)
        {
            RectTransform col = DialogViews.Element(owner + "Stats", panel, new Vector2(x, 0f), new Vector2(300f, 110f));
            var texts = new Text[4];
            string[] icons = { "icon/ball", "icon/melee_power", "icon/hit_count", "icon/speed" };
            for (int i = 0; i < 4; i++)
            {
                // Four cells at -112, -37, 38 and 113, each 74 wide, fill the 300 wide column with
                // a gap of 1. A fifth figure would need a smaller pitch or a wider column.
                float cx = -112f + i * 75f;
                DialogViews.Icon(col, icons[i], new Vector2(cx, 26f), 44f);
                RectTransform t = DialogViews.Element("Stat" + i, col, new Vector2(cx, -26f), new Vector2(74f, 50f));
                texts[i] = DialogViews.OnPicture(DialogViews.Label(t, null, Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter), 0.6f);
            }
            StatsEndShower shower = col.GameObject.AddComponent<StatsEndShower>();
            shower._owner = owner;
            // The icons above follow the same order, so reordering either one alone would put a
            // figure under the wrong picture.
            shower._firstStat = texts[0];
            shower._secondStat = texts[1];
            shower._thirdStat = texts[2];
            shower._fourthStat = texts[3];
            return shower;
        }

        private static TokensRewardWindow BuildOffer(Transform root)
        {
            RectTransform panel = DialogViews.Window(root, new Vector2(820f, 560f), DialogViews.LightPanelSprite);
            panel.GameObject.Name = "TokensRewardWindow";
            // Switched off before the offer component is added, so the offer does not come alive
            // half wired; the controller switches it on once a result is there.
            panel.GameObject.SetActive(false);
            // The offer stays pressable while the window under it holds its own input off.
            panel.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
            TokensRewardWindow offer = panel.GameObject.AddComponent<TokensRewardWindow>();
            RectTransform multiplier = DialogViews.Element("Multiplier", panel, new Vector2(0f, 190f), new Vector2(300f, 110f));
            offer._rewardText = DialogViews.OnPicture(DialogViews.Label(multiplier, null, Text.DisplayFont, 90f, Color.FromHex("#FFC629"), TextAnchor.MiddleCenter));
            // The two rows are 96 high and 100 apart, covering -88 to 108. The out arguments write
            // the texts straight into the offer's fields.
            offer._tokensUIContainer = OfferRow(panel, "TokensRow", "icon/token", 60f, out offer._beforeTokens, out offer._afterTokens);
            offer._coinsUIContainer = OfferRow(panel, "CoinsRow", "icon/coin", -40f, out offer._beforeCoins, out offer._afterCoins);
            // This block covers -90 to 110, the same area as the two before-and-after rows, so it
            // is an alternative to them and not an addition.
            RectTransform plain = DialogViews.Element("StandardReward", panel, new Vector2(0f, 10f), new Vector2(700f, 200f));
            offer._standardRewardUIContainer = plain.GameObject;
            offer._standardCoins = PlainAmount(plain, "icon/coin", -170f);
            offer._standardTokens = PlainAmount(plain, "icon/token", 170f);
            offer._rewardButton = DialogViews.RoleButton(panel, "WatchButton", ButtonRole.Confirm, EndWindowTerms.OFFER_WATCH,
                new Vector2(0f, -170f), new Vector2(440f, 120f));
            DialogViews.Icon((RectTransform)offer._rewardButton.Transform, "icon/ad", new Vector2(-170f, 6f), 70f);
            // Has the same place and size as the watch button, so only one of the two can be shown
            // at a time.
            offer._continueButton = DialogViews.RoleButton(panel, "ContinueButton", ButtonRole.Confirm, EndWindowTerms.OFFER_CONTINUE,
                new Vector2(0f, -170f), new Vector2(440f, 120f));
            offer._backButton = DialogViews.RoleButton(panel, "BackButton", ButtonRole.Secondary, EndWindowTerms.OFFER_BACK,
                new Vector2(0f, -265f), new Vector2(320f, 80f));
            return offer;
        }

        /// <summary>
        /// The first text covers -210 to -10, the arrow 10 to 70 and the second text 90 to 290, so
        /// both amounts keep a gap of 20 to the arrow. A wider amount needs new offsets here.
        /// </summary>
        private static GameObject OfferRow(RectTransform panel, string name, string icon, float y, out Text before, out Text after)
        {
            RectTransform row = DialogViews.Element(name, panel, new Vector2(0f, y), new Vector2(640f, 96f));
            DialogViews.Icon(row, icon, new Vector2(-260f, 0f), 80f);
            before = Amount(row, "Before", -110f);
            DialogViews.Icon(row, "ui/arrow/right", new Vector2(40f, 0f), 60f);
            after = Amount(row, "After", 190f);
            return row.GameObject;
        }

        private static Text Amount(RectTransform row, string name, float x)
        {
            RectTransform rect = DialogViews.Element(name, row, new Vector2(x, 0f), new Vector2(200f, 90f));
            return DialogViews.Label(rect, null, Text.DisplayFont, 60f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
        }

        /// <summary>
        /// The x is a reference point between icon and number, not the center of the text: -170
        /// puts the icon at -250 and the amount at -120.
        /// </summary>
        private static Text PlainAmount(RectTransform plain, string icon, float x)
        {
            DialogViews.Icon(plain, icon, new Vector2(x - 80f, 0f), 90f);
            return Amount(plain, "Amount", x + 50f);
        }

        private static void BuildHand(GameObject go)
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = new Vector2(130f, 130f);
            Image image = go.AddComponent<Image>();
            image.SpriteId = "icon/hand";
            // The hand is drawn over a button, and as a raycast target it would take the press
            // meant for that button.
            image.RaycastTarget = false;
        }

        private static void BuildIris(GameObject go)
        {
            Image image = go.AddComponent<Image>();
            image.Color = MaskTransitionConfig.Current.DarkColor;
            go.AddComponent<MaskTransitionEllipse>();
        }

        /// <summary>Gives a screen the tutorial end window over its exit button.</summary>
        public static TutorialEndWindow AddTutorialEndWindow(GameObject host, BaseDialog dialog, RectTransform exitButton, GameObject rankContainer)
        {
            EndWindowValues v = EndWindowValues.Current;
            TutorialEndWindow tutorial = host.AddComponent<TutorialEndWindow>();
            tutorial._debriefingDialog = dialog;
            tutorial._exitButton = exitButton;
            tutorial._rankContainer = rankContainer;
            tutorial._handTemplate = Hand;
            tutorial._maskTemplate = Iris;
            // A position with fewer than two numbers falls back to zero instead of failing on the
            // index.
            tutorial._buttonExitHandPosition = v.HandPosition.Length >= 2 ? new Vector2(v.HandPosition[0], v.HandPosition[1]) : Vector2.Zero;
            tutorial._buttonHandRotation = v.HandRotation;
            return tutorial;
        }
    }
}
