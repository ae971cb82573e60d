/*
 * Assembles UI object trees in code and hands their parts to the components that run them. Four
 * prefabs wrap the builders: three small cards and the whole opening, which CreateOpening
 * instantiates. Each card builder goes through CardPanel for size and background, CardText for
 * labels and Animator for the animation component; big cards also get Glow. BuildOpening places
 * everything under one root and wires the view, card, summary, counter and ad components to each
 * other by writing their fields, so a part has to exist before the line that hands it on.
 */
using System.Numerics;
using bots.find_opponent;
using gloryRoad;
using lobby;
using platform.engine;
using platform.ui;
using progression;
using ui.dialogs;

namespace rewards.boxes
{
    /// <summary>
    /// Builds the box opening: the summary's pooled cards (coins, power points, the ad offer) and the lobby's
    /// full-screen opening with its big cards, summary, counters and buttons, on the 1920x1080 reference.
    /// </summary>
    public static class BoxOpeningViews
    {
        public const string CardSprite = "reward/card";
        public const string AdsCardSprite = "reward/card/ads";
        public const string RaysSprite = "fx/rays";
        /// <summary>
        /// Serves as the size of a small card, the cell of the summary grid and the basis of the
        /// row's height and padding, so a change here moves all of them together.
        /// </summary>
        public static readonly Vector2 SummaryCell = new(400f, 500f);
        public static readonly Vector2 GridCell = new(330f, 430f);
        private static readonly Color Backdrop = new(0.07f, 0.05f, 0.15f, 0.93f);
        /// <summary>
        /// Static fields initialise in textual order, so the colours and sizes have to stay above
        /// the prefabs, whose builders read them.
        /// </summary>
        private static readonly Color Gold = Color.FromHex("#FFD23F");

        public static readonly Prefab CoinCard = RectTransform.CreatePrefab("CoinsReward", go => BuildCoinCard(go, small: true));
        public static readonly Prefab PowerPointCard = RectTransform.CreatePrefab("PowerPointsReward", go => BuildPowerPointCard(go, small: true));
        public static readonly Prefab AdsCard = RectTransform.CreatePrefab("AdsBoxReward", BuildAdsCard);
        public static readonly Prefab Opening = RectTransform.CreatePrefab("LobbyRewardBoxVisual", BuildOpening);

        /// <summary>A new opening view under <paramref name="parent"/> (the lobby's canvas), switched off until a box opens.</summary>
        public static LobbyRewardBoxVisual CreateOpening(Transform parent)
        {
            // The component is looked up on the instance's own root, where BuildOpening adds it.
            LobbyRewardBoxVisual view = GameObject.Instantiate(Opening, parent).GetComponent<LobbyRewardBoxVisual>();
            view.GameObject.SetActive(false);
            return view;
        }

        /// <summary>
        /// Gives a card its animation with the current values and the picture it moves. The caller
        /// still has to add the amount texts, the name and any glow, because those differ from card
        /// to card.
        /// </summary>
        private static RewardAnimation Animator(GameObject go, Image icon)
        {
            RewardAnimation animation = go.AddComponent<RewardAnimation>();
            animation.Use(BoxOpeningValues.Current);
            animation._icons = icon;
            return animation;
        }

        /// <summary>
        /// Adds a glow centred on a point of the card and fills in its component. The component
        /// goes on the card itself, so a card can carry several, as the big power-point card does.
        /// Call it after the card's contents are built, since the sibling order decides what covers
        /// what.
        /// </summary>
        private static GlowEffect Glow(RectTransform card, Vector2 at, float size)
        {
            BoxOpeningValues v = BoxOpeningValues.Current;
            GlowEffect glow = card.GameObject.AddComponent<GlowEffect>();
            // The durations are read while the card is being built, from whatever values are
            // current at that moment.
            glow._durationGlowEffect = v.GlowDuration;
            glow._durationBackEffect = v.BackEffectDuration;
            RectTransform root = DialogViews.Element("Glow", card, at, new Vector2(size, size));
            // As first sibling the glow's root is drawn before the card's background and so lies
            // behind it. A second glow on the same card goes in front of the first in that order
            // and is still behind the panel.
            root.SetAsFirstSibling();
            Image back = DialogViews.Icon(root, RaysSprite, Vector2.Zero, size * 0.35f);
            // The rays stay active but have zero scale, so they take no visible space until
            // something scales them up; halo, flash and spark are switched off instead.
            back.Transform.LocalScale = Vector3.Zero;
            Image halo = DialogViews.Icon(root, "fx/glow", Vector2.Zero, size);
            halo.Color = Gold.WithAlpha(0.75f);
            // Parented to the card and not to the glow's root, so it is the last child and covers
            // the picture and texts added before it, where the halo stays behind them.
            Image white = DialogViews.Icon(card, "fx/glow", at, size * 0.9f);
            white.Color = Color.White.WithAlpha(0f);
            Image particle = DialogViews.Icon(root, "fx/spark", Vector2.Zero, 60f);
            particle.GameObject.SetActive(false);
            // A 1x1 marker without a graphic, above the glow's centre by 45% of its size: for a
            // glow of 736 that is about 331 units up.
            RectTransform end = DialogViews.Element("GlowEnd", root, new Vector2(0f, size * 0.45f), Vector2.One);
            glow._glowEffect = halo.GameObject;
            glow._backEffect = back;
            glow._whiteEffect = white;
            glow._glowParticle = particle;
            glow._glowEndPoint = end;
            halo.GameObject.SetActive(false);
            white.GameObject.SetActive(false);
            return glow;
        }

        /// <summary>
        /// Sizes the card and adds its background as a child of its own. Contents go on the
        /// returned rect beside the background, so scaling the background away does not scale the
        /// texts. The object must already have a RectTransform, or the cast throws.
        /// </summary>
        private static RectTransform CardPanel(GameObject go, bool small, string sprite, out GameObject background)
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = small ? SummaryCell : new Vector2(620f, 760f);
            // The panel is smaller than the card: 320x440 in a 400x500 cell leaves 40 units free
            // at each side and 30 above and below.
            Vector2 panelSize = small ? new Vector2(320f, 440f) : new Vector2(560f, 720f);
            RectTransform panel = DialogViews.Element("Background", rect, Vector2.Zero, panelSize);
            Image image = panel.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.Type = ImageType.Sliced;
            // Card decoration ignores raycasts, so in the opening a tap on a card can reach the
            // tap area lying behind it.
            image.RaycastTarget = false;
            background = panel.GameObject;
            return rect;
        }

        /// <summary>
        /// Makes an empty label; its text is set later by the card's component or a localization
        /// component. The font size given is the upper limit: best fit shrinks a long translation
        /// down to the smallest readable size but never enlarges a short one.
        /// </summary>
        private static Text CardText(RectTransform parent, string name, Vector2 at, Vector2 size, float fontSize, Color color)
        {
            Text text = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element(name, parent, at, size), null, Text.DisplayFont, fontSize, color, TextAnchor.MiddleCenter));
            text.BestFit = true;
            text.MinFontSize = DialogViews.MinReadableSize;
            text.MaxFontSize = fontSize;
            return text;
        }

        /// <summary>A coin card on <paramref name="go"/>: the summary's small one, or the big one of an opening.</summary>
        public static CoinsReward BuildCoinCard(GameObject go, bool small)
        {
            // Scales every offset, size and font of the contents from one small layout. The panel
            // has its own two sizes: the 280 wide name becomes 448, which fits the big panel's
            // 560.
            float k = small ? 1f : 1.6f;
            RectTransform rect = CardPanel(go, small, CardSprite, out GameObject background);
            CoinsReward card = go.AddComponent<CoinsReward>();
            card._rewardBackground = background;
            card._currencyName = CardText(rect, "Name", new Vector2(0f, 165f * k), new Vector2(280f * k, 60f * k), 40f * k, Color.White);
            Image icon = DialogViews.Icon(rect, "icon/coins/3", new Vector2(0f, 10f * k), 210f * k);
            card._currencyAmount = CardText(rect, "Amount", new Vector2(0f, -160f * k), new Vector2(280f * k, 80f * k), 64f * k, Gold);
            RewardAnimation animation = Animator(go, icon);
            // The animation holds the same Text objects as the card, so the card writes the values
            // and the animation moves them.
            animation._amount.Add(card._currencyAmount);
            animation._name = card._currencyName;
            // Only the big card glows, with a size of 460 * 1.6 = 736 around the coin picture. A
            // small card leaves the field null.
            if (!small) animation._glowEffect = Glow(rect, new Vector2(0f, 10f * k), 460f * k);
            card._rewardAnimation = animation;
            return card;
        }

        /// <summary>A power-point card on <paramref name="go"/>: the summary's small one, or the big one of an opening.</summary>
        public static PowerPointsReward BuildPowerPointCard(GameObject go, bool small)
        {
            float k = small ? 1f : 1.6f;
            RectTransform rect = CardPanel(go, small, CardSprite, out GameObject background);
            PowerPointsReward card = go.AddComponent<PowerPointsReward>();
            card._rewardBackground = background;
            card._characterName = CardText(rect, "Character", new Vector2(0f, 175f * k), new Vector2(280f * k, 56f * k), 38f * k, Color.White);
            // The figure is an empty avatar here; the character is chosen when the card is filled.
            // On the big card it measures 320x320.
            RectTransform figure = DialogViews.Element("Figure", rect, new Vector2(0f, 40f * k), new Vector2(200f * k, 200f * k));
            card._character = figure.GameObject.AddComponent<AvatarGraphic>();
            card._character.PreserveAspect = true;
            card._character.RaycastTarget = false;
            card._powerPointsName = CardText(rect, "PointsName", new Vector2(0f, -85f * k), new Vector2(280f * k, 40f * k), 28f * k, Color.White);
            card._powerPointsAmount = CardText(rect, "Amount", new Vector2(40f * k, -140f * k), new Vector2(180f * k, 60f * k), 52f * k, Gold);
            Image pointsIcon = DialogViews.Icon(rect, "icon/power_points", new Vector2(-80f * k, -140f * k), 28f * k);
            card._powerPointVisual = Bar(rect, new Vector2(0f, -190f * k), new Vector2(260f * k, 34f * k));
            RewardAnimation animation = Animator(go, card._character);
            animation._iconPowerPoint = pointsIcon;
            // Card and animation refer to each other: the animation gets the whole card here, and
            // the card gets the animation at the end.
            animation._powerPointsReward = card;
            animation._amount.Add(card._powerPointsAmount);
            animation._name = card._characterName;
            if (!small)
            {
                animation._glowEffect = Glow(rect, new Vector2(0f, 40f * k), 460f * k);
                // The second glow belongs to the small points icon and uses the same offset, so
                // moving the icon means moving this glow too. On the big card it is 192 wide at
                // (-128, -224).
                animation._glowEffectPowerPoint = Glow(rect, new Vector2(-80f * k, -140f * k), 120f * k);
            }
            card._rewardAnimation = animation;
            return card;
        }

        /// <summary>
        /// Builds a dark bar with a fill and a text, and returns the component that holds both.
        /// Width and height come from the caller, and the inset of 4 units stays the same at each
        /// card size.
        /// </summary>
        private static PowerPointVisual Bar(RectTransform parent, Vector2 at, Vector2 size)
        {
            RectTransform back = DialogViews.Element("PowerBar", parent, at, size);
            Image backImage = back.GameObject.AddComponent<Image>();
            backImage.SpriteId = DialogViews.DarkPanelSprite;
            backImage.Type = ImageType.Sliced;
            backImage.RaycastTarget = false;
            // Placed at the bar's left edge plus the inset and pivoted on its own left edge, so a
            // change of width moves only the right end. For a bar of 260 it starts at -126 and is
            // 252 wide, ending at 126 when full.
            RectTransform fill = DialogViews.Element("Fill", back, new Vector2(-size.X * 0.5f + 4f, 0f), new Vector2(size.X - 8f, size.Y - 8f));
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/white";
            fillImage.Color = Color.FromHex("#5BE36A");
            fillImage.RaycastTarget = false;
            PowerPointVisual visual = back.GameObject.AddComponent<PowerPointVisual>();
            visual._progressBar = fill;
            // Added after the fill, so the numbers are drawn over it.
            visual._pointsText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Points", back, Vector2.Zero, size), null, Text.DisplayFont, size.Y * 0.7f, Color.White, TextAnchor.MiddleCenter));
            return visual;
        }

        /// <summary>
        /// The ad offer exists only as a small card. Its animation gets the icon alone: no amount
        /// text, no name and no glow.
        /// </summary>
        private static void BuildAdsCard(GameObject go)
        {
            RectTransform rect = CardPanel(go, true, AdsCardSprite, out GameObject background);
            AdsBoxReward card = go.AddComponent<AdsBoxReward>();
            card._rewardBackground = background;
            card._adsBoxName = CardText(rect, "Title", new Vector2(0f, 165f), new Vector2(280f, 60f), 40f, Color.White);
            Image icon = DialogViews.Icon(rect, "icon/power_points", new Vector2(0f, 20f), 170f);
            DialogViews.Icon(rect, "icon/ad", new Vector2(80f, 90f), 80f);
            card._adsButton = DialogViews.RoleButton(rect, "Watch", ButtonRole.Buy, "BoxOpening/Watch", new Vector2(0f, -150f), new Vector2(260f, 100f));
            // Takes the label that RoleButton has already created, so the card can change the
            // button's text.
            card._adsBoxButtonText = card._adsButton.GetComponentInChildren<Text>();
            card._rewardAnimation = Animator(go, icon);
        }

        /// <summary>
        /// Builds the opening from back to front: backdrop, tap area, box, big cards, summary, then
        /// counter, hint, buttons and ad panel. Later siblings are drawn over earlier ones and get
        /// touches first, so the tap area has to stay below the buttons or it would take their
        /// presses.
        /// </summary>
        private static void BuildOpening(GameObject go)
        {
            var root = (RectTransform)go.Transform;
            // Anchors at both corners with no extra size make the opening fill its parent at any
            // resolution.
            root.AnchorMin = Vector2.Zero;
            root.AnchorMax = Vector2.One;
            root.SizeDelta = Vector2.Zero;
            CanvasGroup group = go.AddComponent<CanvasGroup>();
            Image backdrop = go.AddComponent<Image>();
            backdrop.SpriteId = "fx/white";
            backdrop.Color = Backdrop;
            // The tap area is hidden at times without hiding the opening.
            RectTransform tapArea = RectTransform.CreateStretched("TapArea", root);
            // Fully transparent, but still a graphic, which the button needs in order to be hit.
            // Its raycasts are left on, unlike those of the decorative images.
            Image tapSurface = tapArea.GameObject.AddComponent<Image>();
            tapSurface.SpriteId = "fx/white";
            tapSurface.Color = Color.White.WithAlpha(0f);
            Button tapButton = tapArea.GameObject.AddComponent<Button>();

            LobbyRewardBoxVisual view = go.AddComponent<LobbyRewardBoxVisual>();
            // The group sits on the root, so its alpha applies to backdrop, cards and buttons
            // together.
            view._transition = group;
            view._tapButton = tapButton;

            BaseBoxRewardVisual cards = go.AddComponent<BaseBoxRewardVisual>();
            view._boxRewardVisual = cards;

            // The closed box with its title and name; it hops until the first tap opens it.
            RectTransform box = RectTransform.CreateStretched("Box", root);
            view._rewardTitle = CardText(box, "Title", new Vector2(0f, 390f), new Vector2(1200f, 110f), 78f, Color.White);
            // Comes before the box picture so that it shines from behind; at 760 against 460 it
            // reaches 150 units past the picture on each side.
            RectTransform glowRect = DialogViews.Element("Burst", box, new Vector2(0f, 10f), new Vector2(760f, 760f));
            Image burst = glowRect.GameObject.AddComponent<Image>();
            burst.SpriteId = "fx/glow";
            burst.RaycastTarget = false;
            Image boxImage = DialogViews.Icon(box, "box/simple_box", new Vector2(0f, 10f), 460f);
            view._rewardDescription = CardText(box, "Name", new Vector2(0f, -300f), new Vector2(900f, 90f), 64f, Gold);
            RewardAnimationInGloryRoad reveal = box.GameObject.AddComponent<RewardAnimationInGloryRoad>();
            reveal.Use(RewardRevealValues.Current);
            reveal._icons = boxImage;
            reveal._rewardAnimationData = ui.widgets.RewardAnimationData.BuiltIn(boxImage);
            reveal._concentration = burst;
            reveal._boxStep = view;
            // Title, burst, picture and name are all children of this one object, so switching it
            // shows or hides the closed box as a whole.
            cards._boxDescriptionContainer = box.GameObject;
            cards._rewardImage = boxImage;
            cards._rewardAnimationInGloryRoad = reveal;
            box.GameObject.SetActive(false);

            // The big cards get no position of their own and so share one spot. Each starts
            // inactive, since two active ones would cover each other.
            GameObject coin = RectTransform.CreateObject("Coins", root);
            cards._coinsReward = BuildCoinCard(coin, small: false);
            coin.SetActive(false);
            GameObject points = RectTransform.CreateObject("PowerPoints", root);
            cards._powerPointsReward = BuildPowerPointCard(points, small: false);
            points.SetActive(false);
            cards._characterReward = BuildCharacterCard(root);

            cards._finishedBoxRewardsView = BuildSummary(root, view);

            RectTransform left = DialogViews.Element("ItemsLeft", root, new Vector2(-760f, -430f), new Vector2(220f, 120f));
            LeftItemReward counter = left.GameObject.AddComponent<LeftItemReward>();
            // A small stack of card backs with the number of cards still to come.
            RectTransform stack = DialogViews.Element("Stack", left, Vector2.Zero, new Vector2(220f, 120f));
            // Offsets and tilt come from the index: the first back is at (-30, -6) turned by 12,
            // the second at (-16, 0) turned by 2 and drawn on top.
            for (int i = 0; i < 2; i++)
            {
                RectTransform back = DialogViews.Element("Card" + i, stack, new Vector2(-30f + i * 14f, -6f + i * 6f), new Vector2(84f, 104f));
                back.LocalRotation = 12f - i * 10f;
                Image backImage = back.GameObject.AddComponent<Image>();
                backImage.SpriteId = CardSprite;
                backImage.Type = ImageType.Sliced;
                backImage.RaycastTarget = false;
            }
            GameObject badge = DialogViews.Icon(stack, "ui/badge/red", new Vector2(40f, 36f), 80f).GameObject;
            // Despite its name the field holds the whole stack, so the card backs and the badge
            // disappear together while the counter component's own object stays active.
            counter._textLeftItem = stack.GameObject;
            counter._textLeftItemCount = CardText((RectTransform)badge.Transform, "Count", new Vector2(0f, 3f), new Vector2(66f, 60f), 44f, Color.White);
            stack.GameObject.SetActive(false);

            Text hint = CardText(DialogViews.Element("TapHint", root, new Vector2(0f, -470f), new Vector2(900f, 70f)), "Label", Vector2.Zero, new Vector2(900f, 70f), 44f, Color.White);
            hint.GameObject.AddComponent<ui.widgets.LocalizedText>().Term = "BoxOpening/TapToContinue";
            // The label's parent is stored, not the label, and the ad panel below receives the
            // same object.
            view._skipReward = hint.Transform.Parent.GameObject;

            // This button and Exit share the bottom centre: it spans -335 to -465 in height and
            // Exit -365 to -495, so showing both at once would make them overlap.
            view._adsButton = DialogViews.RoleButton(root, "MorePoints", ButtonRole.Buy, "BoxOpening/MorePoints", new Vector2(0f, -400f), new Vector2(460f, 130f));
            DialogViews.Icon((RectTransform)view._adsButton.Transform, "icon/ad", new Vector2(-190f, 40f), 90f);
            view._refuseButton = DialogViews.RoleButton(root, "NoThanks", ButtonRole.Secondary, "BoxOpening/NoThanks", new Vector2(0f, -500f), new Vector2(320f, 90f));
            // Its edges lie 40 units from the right and 25 from the top of the 1920x1080
            // reference.
            view._refuseButtonTop = DialogViews.RoleButton(root, "NoThanksTop", ButtonRole.Secondary, "BoxOpening/NoThanks", new Vector2(760f, 470f), new Vector2(320f, 90f));
            view._exitButton = DialogViews.RoleButton(root, "Exit", ButtonRole.Confirm, "BoxOpening/Continue", new Vector2(0f, -430f), new Vector2(420f, 130f));

            RectTransform panelRoot = RectTransform.CreateStretched("AdsPanel", root);
            // The component sits on the stretched parent and only the inner panel is switched off,
            // so the component remains active while its buttons are hidden.
            RewardAdsPanel adsPanel = panelRoot.GameObject.AddComponent<RewardAdsPanel>();
            adsPanel._lobbyRewardBoxVisual = view;
            // Copies the reference as it is now, so the hint has to be assigned to the view before
            // this line; otherwise the panel would get null.
            adsPanel._tapObject = view._skipReward;
            adsPanel._adsPanel = DialogViews.Element("Panel", panelRoot, new Vector2(0f, -420f), new Vector2(900f, 160f)).GameObject;
            adsPanel._lookAdsButton = DialogViews.RoleButton((RectTransform)adsPanel._adsPanel.Transform, "Watch", ButtonRole.Buy, "BoxOpening/MorePoints", new Vector2(-200f, 0f), new Vector2(400f, 130f));
            adsPanel._exitButton = DialogViews.RoleButton((RectTransform)adsPanel._adsPanel.Transform, "Exit", ButtonRole.Confirm, "BoxOpening/Continue", new Vector2(230f, 0f), new Vector2(360f, 130f));
            adsPanel._adsPanel.SetActive(false);
            view._rewardAdsPanel = adsPanel;
            // Held, an ad button keeps the other buttons of its screen from taking a second finger.
            view._adsButton.GameObject.AddComponent<MultiplyButtonBlocker>()._otherButtons = new[] { view._refuseButton, view._refuseButtonTop, view._exitButton };
            // The blocked buttons are listed by hand, so a button added to either screen has to be
            // added to its list as well.
            adsPanel._lookAdsButton.GameObject.AddComponent<MultiplyButtonBlocker>()._otherButtons = new[] { adsPanel._exitButton };
        }

        /// <summary>The new-character card, hidden, under <paramref name="root"/>; the league reward window shows a won character on it too.</summary>
        public static CharacterReward BuildCharacterCard(RectTransform root)
        {
            GameObject go = RectTransform.CreateObject("NewCharacter", root);
            // The background is dropped because CharacterReward has no field for it.
            RectTransform rect = CardPanel(go, false, CardSprite, out _);
            CharacterReward card = go.AddComponent<CharacterReward>();
            card._characterTitle = CardText(rect, "Title", new Vector2(0f, 300f), new Vector2(500f, 80f), 56f, Gold);
            RectTransform figure = DialogViews.Element("Figure", rect, new Vector2(0f, 20f), new Vector2(420f, 420f));
            card._character = figure.GameObject.AddComponent<AvatarGraphic>();
            card._character.PreserveAspect = true;
            card._character.RaycastTarget = false;
            card._characterName = CardText(rect, "Name", new Vector2(0f, -270f), new Vector2(500f, 90f), 72f, Color.White);
            RewardAnimation animation = Animator(go, card._character);
            // The roles are shifted on this card: the character's name takes the place of the
            // amount, and the collection title that of the name.
            animation._amount.Add(card._characterName);
            animation._name = card._characterTitle;
            // Wider than the 560 panel by 100 units on each side, so the halo shows around the
            // card.
            animation._glowEffect = Glow(rect, new Vector2(0f, 20f), 760f);
            card._rewardAnimation = animation;
            go.SetActive(false);
            return card;
        }

        /// <summary>
        /// Prepares two empty containers for the small cards, a single row and a grid, and leaves
        /// both inactive. The component goes on the opening's root, so switching the containers
        /// does not switch it off.
        /// </summary>
        private static FinishedBoxRewardsView BuildSummary(RectTransform root, LobbyRewardBoxVisual view)
        {
            FinishedBoxRewardsView summary = root.GameObject.AddComponent<FinishedBoxRewardsView>();
            summary._waitTime = BoxOpeningValues.Current.SummaryWaitTime;
            summary._lobbyRewardBoxVisual = view;
            RectTransform row = DialogViews.Element("Row", root, new Vector2(0f, 40f), new Vector2(1800f, SummaryCell.Y));
            HorizontalLayoutGroup layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            // Left alignment lets the padding alone decide where the first card starts: (1800 -
            // 400) / 2 = 700, so a single card covers 700 to 1100 around the middle at 900.
            layout.ChildAlignment = TextAnchor.MiddleLeft;
            // The first card's left edge when it stands alone in the middle; more cards move the row left.
            layout.Padding.Left = (int)((1800f - SummaryCell.X) * 0.5f);
            summary._rewardsContentHorizontal = row;
            summary._horizontalLayoutGroup = layout;
            RectTransform grid = DialogViews.Element("Grid", root, new Vector2(0f, 40f), new Vector2(1800f, 900f));
            GridLayoutGroup gridLayout = grid.GameObject.AddComponent<GridLayoutGroup>();
            gridLayout.CellSize = SummaryCell;
            // Negative spacing overlaps the cells' empty margins, not the panels: cells step by
            // 360 and 460, which leaves 40 units between 320 wide panels and 20 between 440 high
            // ones.
            gridLayout.Spacing = new Vector2(-40f, -40f);
            gridLayout.Constraint = GridConstraint.FixedColumnCount;
            gridLayout.ConstraintCount = 4;
            gridLayout.ChildAlignment = TextAnchor.MiddleCenter;
            // Shrinks the container, so the same small cards serve row and grid. Four columns take
            // 4 * 400 - 3 * 40 = 1480 units, drawn 1184 wide.
            grid.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            summary._rewardsContentGrid = grid;
            row.GameObject.SetActive(false);
            grid.GameObject.SetActive(false);
            return summary;
        }
    }
}
