/*
 * Builds the whole character card in code and connects its parts. Build runs as the prefab's
 * builder: it creates the figure, bars, parameter rows, spell panels, buttons and sub-windows, and
 * stores them in the fields of the components that drive them. Many components refer to each
 * other, so an element is created first and its references are filled in as its partners come into
 * being; the mediators holder comes near the end because it needs nearly all the views. Positions
 * are offsets in the card's window, and later siblings lie over earlier ones, so the order of
 * creation also decides what covers what.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using progression.rank;
using core.Dialogs;
using ui.dialogs;

namespace progression.card
{
    /// <summary>The card's layout at the 1920x1080 reference: the figure on the left, the numbers on the right.</summary>
    public static class CharacterDialogViews
    {
        /// <summary>
        /// Only hands Build over as a delegate. Static fields are initialised in textual order, so
        /// Rows below is still null at this moment and Build can run only once the class is
        /// initialised.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(CharacterDialog), Build);

        /// <summary>
        /// The order is the order on screen, top first. The first four match the rows in
        /// CardTestViews, so the two views line up when swapped. Row also names the element and
        /// ends the info text's key: Health gives "Characters/ParametersInfo.Health".
        /// </summary>
        private static readonly (Parameters Row, string Icon, string Label, string Fill)[] Rows =
        {
            (Parameters.Health, "icon/heart", "Characters/Card.Health", "ui/bar/fill/green"),
            (Parameters.Speed, "icon/speed", "Characters/Card.Speed", "ui/bar/fill/cyan"),
            (Parameters.ShotPower, "icon/shot_power", "Characters/Card.ShotPower", "ui/bar/fill/gold"),
            (Parameters.MeleePower, "icon/melee_power", "Characters/Card.MeleePower", "ui/bar/fill/red"),
            (Parameters.HitCount, "icon/hit_count", "Characters/Card.HitCount", "ui/bar/fill/violet"),
        };

        /// <summary>
        /// Shared by the frame, both fills and the bar's _fullWidth; these must stay equal for a
        /// full value to end at the frame's edge.
        /// </summary>
        public const float BarWidth = 420f;
        /// <summary>
        /// With 180, LevelCaptionX comes to -172, so the caption runs from -262 to -82 and stops 10
        /// short of the icon's left edge at -72. A wider caption grows to the left only, because
        /// half the width is subtracted.
        /// </summary>
        public const float LevelCaptionWidth = 180f;
        // The power bar stands at x 300 with its icon 330 to the left of its centre, 84 wide; a gap of 10 before it.
        public const float LevelCaptionX = 300f - 330f - 42f - 10f - LevelCaptionWidth * 0.5f;

        public static void Build(GameObject go)
        {
            CharacterDialog dialog = DialogViews.Root<CharacterDialog>(go);
            dialog.Priority = 20;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1800f, 1000f));
            dialog.closeButton = DialogViews.CloseButton(window);

            // The figure, its names and rarity.
            var description = go.AddComponent<CharacterDescriptionVisual>();
            description._smallTitleText = Label(window, new Vector2(-560f, 420f), new Vector2(640f, 50f), 34f, Text.BodyFont);
            description._nameOfCharacter = DialogViews.OnPicture(Label(window, new Vector2(-560f, 360f), new Vector2(640f, 80f), 68f, Text.DisplayFont));
            description._characterSecondName = Label(window, new Vector2(-560f, 305f), new Vector2(640f, 44f), 32f, Text.BodyFont);
            // The figure's centre, x -560, is the axis of the left column. The names, light,
            // stars, rarity bar and test tabs repeat the number, so moving the figure means moving
            // them too; only the carousel reads the position from the figure.
            RectTransform figure = DialogViews.Element("Figure", window, new Vector2(-560f, 0f), new Vector2(540f, 540f));
            dialog._playerSkinAvatar = figure.GameObject.AddComponent<bots.find_opponent.AvatarGraphic>();
            dialog._playerSkinAvatar.PreserveAspect = true;
            var skinAnimation = go.AddComponent<CharacterDialogSkinAnimation>();
            // Set after AddComponent, so an OnEnable that runs before this finds no skin. The
            // animation copes by taking its rest position only once a skin is there.
            skinAnimation._playerSkin = figure;
            dialog._skinAvatarScaler = figure.GameObject.AddComponent<carousel.SkinAvatarScaler>();
            dialog._skinAvatarScaler._characterDialog = dialog;

            var burst = go.AddComponent<ParticleBurst>();
            burst._backLight = DialogViews.Icon(window, "ui/bar/glow", new Vector2(-560f, 0f), 560f);
            // The light was created after the figure and would cover it; taking over the figure's
            // index puts it behind, while the stars added next stay in front.
            burst._backLight.Transform.SetSiblingIndex(figure.Transform.GetSiblingIndex());
            // The count sets the spread, since ParticleBurst divides a full turn by it: ten stars
            // stand 36 degrees apart.
            for (int i = 0; i < 10; i++) burst._stars.Add((RectTransform)DialogViews.Icon(window, "icon/star", new Vector2(-560f, 0f), 64f).Transform);
            // Hides the light and stars until the first Play. It has to follow the loop, because
            // Stop reaches only the stars already in the list.
            burst.Stop();

            var rarity = go.AddComponent<CharacterRarePanel>();
            RectTransform rarityRect = DialogViews.Element("Rarity", window, new Vector2(-560f, -330f), new Vector2(420f, 60f));
            rarity._barImage = rarityRect.GameObject.AddComponent<Image>();
            rarity._barImage.Type = ImageType.Sliced;
            rarity._mainIcon = DialogViews.Icon(rarityRect, "rarity/main/simple", new Vector2(-180f, 0f), 72f);
            rarity._mainLegendaryIcon = DialogViews.Icon(rarityRect, "rarity/main/legendary", new Vector2(-180f, 0f), 84f);
            rarity._rareText = DialogViews.OnPicture(Label(rarityRect, new Vector2(20f, 2f), new Vector2(320f, 56f), 38f, Text.DisplayFont));
            Image rankBadge = DialogViews.Icon(window, "rank/1", new Vector2(-800f, 260f), 120f);
            Text rankText = DialogViews.OnPicture(Label((RectTransform)rankBadge.Transform, new Vector2(0f, -4f), new Vector2(100f, 60f), 44f, Text.DisplayFont));

            // Power bar and level.
            RectTransform barRect = DialogViews.Element("PowerBar", window, new Vector2(300f, 400f), new Vector2(620f, 56f));
            barRect.GameObject.AddComponent<Image>().SpriteId = "ui/bar/frame";
            ((Image)barRect.GameObject.GetComponent<Image>()).Type = ImageType.Sliced;
            RectTransform fill = DialogViews.Element("Fill", barRect, Vector2.Zero, new Vector2(600f, 40f));
            // With the pivot on the left edge a change of width moves only the right end. At -300
            // the full 600 covers -300 to 300, 10 inside the 620 wide bar at each side; a width of
            // 300 would cover -300 to 0.
            fill.Pivot = new Vector2(0f, 0.5f);
            fill.AnchoredPosition = new Vector2(-300f, 0f);
            var fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/blue";
            fillImage.Type = ImageType.Sliced;
            var power = go.AddComponent<PowerPointVisual>();
            power._progressBar = fill;
            power._pointsText = DialogViews.OnPicture(Label(barRect, Vector2.Zero, new Vector2(600f, 50f), 38f, Text.DisplayFont));
            // LevelCaptionX is worked out from this offset and size and from the bar's x of 300,
            // so change them together.
            power._icon = DialogViews.Icon(barRect, "icon/power_points", new Vector2(-330f, 0f), 84f);
            var level = go.AddComponent<LevelPowerVisual>();
            // The caption ends where the bar's power icon begins, so both read.
            Text levelCaption = DialogViews.OnPicture(Label(window, new Vector2(LevelCaptionX, 400f), new Vector2(LevelCaptionWidth, 56f), 40f, Text.DisplayFont));
            levelCaption.BestFit = true;
            // The caption's text comes from its term, while the number beside the bar is a
            // separate label that LevelPowerVisual fills.
            levelCaption.GameObject.AddComponent<ui.widgets.LocalizedText>().Term = "Characters/Card.Level";
            // The bar ends at 300 + 310 = 610, and this label, 140 wide around 680, begins exactly
            // there.
            level._numberOfLevelPowerText = DialogViews.OnPicture(Label(window, new Vector2(680f, 400f), new Vector2(140f, 56f), 44f, Text.DisplayFont));

            // Parameter rows.
            var holder = go.AddComponent<CharacterParametersVisualHolder>();
            RectTransform list = DialogViews.Element("Parameters", window, new Vector2(300f, 110f), new Vector2(1000f, 460f));
            holder._parametersContainer = list.GameObject;
            // Five rows from 180 down to -180, each 80 high, reach from 220 to -220 and so fit the
            // 460 high list. A sixth at -270 would fall outside.
            for (int i = 0; i < Rows.Length; i++) holder._characterParameters.Add(Row(list, Rows[i], 180f - i * 90f));
            // Needs the finished list, since the numbers copy its position and size.
            TestParametersVisualHolder numbers = CardTestViews.Numbers(go, window, list);
            // The number view has four rows where the bars have five. The fifth row's place in the
            // window is 110 - 180 = -70, and the rank strip fills that space.
            SkinRankTextVisual rankNumbers = CardTestViews.RankNumbers(window, new Vector2(300f, -75f));

            // Super kick and sub-boosts.
            var spells = new List<SpellPanel>();
            // The index is cast to SpellType, so the enum's values 0, 1 and 2 decide which panel
            // stands where. Centres at -60, 240 and 540 with panels 280 wide leave gaps of 20.
            for (int i = 0; i < 3; i++) spells.Add(Spell(window, (SpellPanel.SpellType)i, new Vector2(-60f + i * 300f, -225f)));

            // Buttons.
            var upgrade = go.AddComponent<UpgradeButtonVisual>();
            // Gets no label term, unlike the select button: the caption, price and maximum text
            // are built below as separate children, so each can be shown or hidden alone.
            dialog._upgradeButton = DialogViews.RoleButton(window, "Upgrade", ButtonRole.Confirm, null, new Vector2(620f, -400f), new Vector2(420f, 140f));
            upgrade._upgradeButton = dialog._upgradeButton;
            upgrade._upgradeImage = dialog._upgradeButton.GameObject.GetComponent<Image>();
            RectTransform upgradeRect = (RectTransform)dialog._upgradeButton.Transform;
            Text caption = DialogViews.OnPicture(Label(upgradeRect, new Vector2(0f, 26f), new Vector2(380f, 56f), 44f, Text.DisplayFont));
            caption.GameObject.AddComponent<ui.widgets.LocalizedText>().Term = "Characters/Card.Upgrade";
            upgrade._upgradeText = caption.Transform;
            RectTransform coins = DialogViews.Element("Price", upgradeRect, new Vector2(0f, -30f), new Vector2(300f, 56f));
            upgrade._coinsInfo = coins.GameObject;
            DialogViews.Icon(coins, "icon/coin", new Vector2(-80f, 0f), 52f);
            upgrade._coinsText = DialogViews.OnPicture(Label(coins, new Vector2(40f, 0f), new Vector2(180f, 56f), 42f, Text.DisplayFont));
            Text max = DialogViews.OnPicture(Label(upgradeRect, new Vector2(0f, 6f), new Vector2(380f, 90f), 60f, Text.DisplayFont));
            max.Value = PowerPointVisual.MAX_LEVEL_TEXT;
            upgrade._maxLvlText = max.GameObject;
            // The maximum text overlaps the caption and the price, so it starts hidden.
            max.GameObject.SetActive(false);
            upgrade._characterDialogSkinAnimation = skinAnimation;
            upgrade._burst = burst;
            dialog._upgradeButtonVisual = upgrade;

            dialog._selectButton = DialogViews.RoleButton(window, "Select", ButtonRole.Secondary, "Characters/Card.Select", new Vector2(160f, -400f), new Vector2(380f, 140f));
            var select = go.AddComponent<SelectButton>();
            select._selectButton = dialog._selectButton;
            select._upgradeButton = dialog._upgradeButton;
            select._selectImage = dialog._selectButton.GameObject.GetComponent<Image>();
            // The same image is given to the upgrade button's visual and to SelectButton, so the
            // last one to draw it wins. CharacterDialog relies on this by calling SelectButton
            // after the mediators have updated.
            select._upgradeImage = upgrade._upgradeImage;
            select._upgradeButtonVisual = upgrade;
            Image selected = DialogViews.Icon(window, "icon/check", new Vector2(-790f, -260f), 90f);
            select._selected = selected.GameObject;
            dialog._selectButtonController = select;

            // The card's own carousel behind the figure; its Select is the card's.
            SkinSelector strip = carousel.SkinSelectorViews.BuildInCard(window, figure.AnchoredPosition, figure, 540f);
            strip._characterDialog = dialog;
            // The carousel and SelectButton work on the card's one select button, and each also
            // holds the other, so a change to how one uses the button has to be checked against
            // both.
            strip._selectButton = dialog._selectButton;
            strip._selectButtonSwitcher = select;
            dialog._skinSelector = strip;
            select._skinSelector = strip;

            // The two sub-windows the back key closes first.
            NoEnoughWindow noEnough = NoEnoughViews.Build(window);
            upgrade._noCoinsWindow = noEnough;
            // The dialog keeps plain objects, because OnBack and OnDisable only test and hide
            // them; the upgrade button gets the NoEnoughWindow component itself.
            dialog._noCoinsWindow = noEnough.GameObject;
            dialog._maxLevelWindow = MaxLevelWindow(window);
            upgrade._maxLevelWindow = dialog._maxLevelWindow;

            // Comes after the list and the upgrade button because it stores both and adds
            // components to them. Its overlay is also created later than the rows, and so lies
            // over them.
            Tutorial(go, dialog, window, list, upgradeRect);

            // Over everything of the card, the not-enough window included.
            dialog._rewardBoxVisual = rewards.boxes.BoxOpeningViews.CreateOpening(go.Transform);
            dialog._rewardBoxVisual._iShop = true;

            var mediators = go.AddComponent<CharacterMediatorsHolder>();
            mediators._powerPointVisual = power;
            mediators._levelPowerVisual = level;
            mediators._characterParameterVisualHolder = holder;
            mediators._testParametersVisualHolder = numbers;
            mediators._skinRankTextVisual = rankNumbers;
            mediators._bookmarks = CardTestViews.Tabs(go, window, new Vector2(-560f, -430f));
            mediators._skinRankVisual = rarity;
            mediators._rankText = rankText;
            mediators._upgradeButtonVisual = upgrade;
            mediators._characterDescriptionVisual = description;
            mediators._spellPanels = spells;
            // The dialog is passed as the IMediatorRecipient. Whatever is injected through it
            // becomes the dialog's Mediator, which its upgrade and update events then refresh with
            // the shown index.
            mediators._mediatorRecipient = dialog;
            // The dialog, the upgrade button and the carousel all share this one holder, so there
            // is a single set of mediators for the card.
            dialog._characterMediatorsHolder = mediators;
            upgrade._characterMediatorsHolder = mediators;
            strip._characterMediatorsHolder = mediators;
            // A badge on each arrow when the coins can level up other characters than the one shown.
            var badges = go.AddComponent<lobby.CharacterUpgradeNotificator>();
            // The arrows belong to the carousel, so the badges can be made only after BuildInCard
            // has returned it. The dialog and the upgrade button share the one notificator that
            // switches them.
            badges._leftNotificationBack = ArrowBadge(strip._leftArrow);
            badges._rightNotificationBack = ArrowBadge(strip._rightArrow);
            dialog._upgradeNotificator = badges;
            upgrade._characterUpgradeNotificator = badges;
            // Switched on last, so that anything the carousel does on becoming active finds its
            // dialog, select button and mediators holder already set.
            strip.GameObject.SetActive(true);
        }

        // The level-up tutorial's pieces: the mask, an invisible button over the parameters, and the close-button focus.
        private static void Tutorial(GameObject go, CharacterDialog dialog, RectTransform window, RectTransform list, RectTransform upgradeRect)
        {
            var tutorial = go.AddComponent<TutorialInCharacterDialog>();
            tutorial._characterDialog = dialog;
            tutorial._upgradeButton = dialog._upgradeButton;
            tutorial._closeButton = dialog.closeButton;
            tutorial._buttonParent = window;
            tutorial._playBtnRect = upgradeRect;
            tutorial._params = list;
            tutorial._paramsParent = window;
            tutorial._paramsCanvasGroup = list.GameObject.AddComponent<CanvasGroup>();
            tutorial._upgradeCanvasGroup = upgradeRect.GameObject.AddComponent<CanvasGroup>();
            tutorial._maskForTutorial = lobby.MaskForTutorialHandler.Build(go.Transform);

            // Copies the list's place and size, so a tap anywhere on the parameters lands on this
            // button while it is shown.
            RectTransform over = DialogViews.Element("ParametersTutorialButton", window, list.AnchoredPosition, list.SizeDelta);
            Image overImage = over.GameObject.AddComponent<Image>();
            // Fully transparent but still an image: a button needs a graphic to receive taps.
            overImage.Color = new Color(1f, 1f, 1f, 0f);
            tutorial._parameterButton = over.GameObject.AddComponent<Button>();

            // Shares the window's centre and size, so that a position read in the window can be
            // used again inside it.
            RectTransform focus = DialogViews.Element("CloseFocus", window, Vector2.Zero, window.SizeDelta);
            // Far larger than the 1920x1080 reference, so the shade also covers the screen outside
            // the 1800x1000 window.
            RectTransform shade = DialogViews.Element("Shade", focus, Vector2.Zero, new Vector2(4000f, 4000f));
            Image shadeImage = shade.GameObject.AddComponent<Image>();
            shadeImage.Color = new Color(0f, 0f, 0f, 0.75f);
            tutorial._focusController = focus.GameObject;
            RectTransform closeRect = dialog.closeButton != null ? (RectTransform)dialog.closeButton.Transform : null;
            // Without a close button the hand is placed from the centre instead of failing.
            Vector2 closeAt = closeRect?.AnchoredPosition ?? Vector2.Zero;
            // The hand's point lies to the lower left of the button: a button at (800, 400) would
            // put it at (690, 310).
            tutorial._closeButtonTutorTransform = DialogViews.Element("CloseHand", focus, closeAt + new Vector2(-110f, -90f), new Vector2(10f, 10f));
            // Both start hidden: the shade would darken the card, and the overlay would take the
            // taps meant for the rows' info buttons.
            focus.GameObject.SetActive(false);
            over.GameObject.SetActive(false);
        }

        /// <summary>
        /// Builds one parameter row, from left to right the icon, caption, bar, gain and info
        /// button, and returns the component that holds them. The caller stores it in the holder's
        /// list, so the position in Rows is the position there too.
        /// </summary>
        private static CharacterParameterVisual Row(RectTransform list, (Parameters Row, string Icon, string Label, string Fill) spec, float y)
        {
            RectTransform row = DialogViews.Element(spec.Row.ToString(), list, new Vector2(0f, y), new Vector2(1000f, 80f));
            var visual = row.GameObject.AddComponent<CharacterParameterVisual>();
            visual._parameters = spec.Row;
            visual._infoLocalizationKey = "Characters/ParametersInfo." + spec.Row;
            DialogViews.Icon(row, spec.Icon, new Vector2(-460f, 0f), 72f);
            Caption(row, new Vector2(-290f, 0f), new Vector2(250f, 60f), spec.Label);
            RectTransform frame = BarFrame(row, new Vector2(120f, 0f), BarWidth);
            RectTransform current = BarPart(frame, spec.Fill, Color.White, BarWidth);
            // Has the same left edge and full width as the current fill and is created after it,
            // so it lies on top; at 0.75 opacity the colour below still shows through.
            RectTransform extension = BarPart(frame, "ui/bar/fill/white", new Color(1f, 1f, 1f, 0.75f), BarWidth);
            var bar = row.GameObject.AddComponent<CharacterParameterBar>();
            bar._currentParam = current;
            bar._additionalParam = extension;
            bar._fullWidth = BarWidth;
            visual._characterParameterBar = bar;
            // A child of the row and not of the frame, centred on the same spot. Created after
            // both fills, it stays readable over them.
            visual._parameterValue = DialogViews.OnPicture(Label(row, new Vector2(120f, 0f), new Vector2(BarWidth, 50f), 34f, Text.DisplayFont));
            // The frame ends at 120 + 220 = 340, and this label, 120 wide around 400, starts right
            // there.
            visual._upgradeValue = Label(row, new Vector2(400f, 0f), new Vector2(120f, 50f), 34f, Text.DisplayFont);
            visual._upgradeValue.Color = new Color(0.55f, 1f, 0.4f);
            DialogViews.OnPicture(visual._upgradeValue);
            RectTransform info = DialogViews.Element("Info", row, new Vector2(475f, 0f), new Vector2(60f, 60f));
            var infoImage = info.GameObject.AddComponent<Image>();
            infoImage.SpriteId = "icon/info";
            visual._infoButton = info.GameObject.AddComponent<Button>();
            // Opens upwards over the row above, one step of 90 higher. Rows above are earlier
            // siblings, so the popup covers them; opened downwards it would lie under the next
            // row.
            RectTransform popup = DialogViews.Element("Popup", row, new Vector2(250f, 90f), new Vector2(520f, 130f));
            var popupImage = popup.GameObject.AddComponent<Image>();
            popupImage.SpriteId = DialogViews.DarkPanelSprite;
            popupImage.Type = ImageType.Sliced;
            // The popup is a button over its whole area, so a tap anywhere on it can be answered,
            // not just one on the info icon.
            visual._infoBackButton = popup.GameObject.AddComponent<Button>();
            // No term is given here; the key for this text is kept in _infoLocalizationKey.
            visual._infoText = DialogViews.Body(popup, null, Vector2.Zero, new Vector2(480f, 110f), fontSize: 30f);
            visual._infoBack = popup.GameObject;
            popup.GameObject.SetActive(false);
            return visual;
        }

        /// <summary>A row's caption, left-aligned and translated.</summary>
        internal static Text Caption(RectTransform row, Vector2 at, Vector2 size, string term)
        {
            // Label centres its text by default, so the alignment is changed afterwards to make
            // the captions of all rows start on one line.
            Text caption = Label(row, at, size, 36f, Text.BodyFont);
            caption.Alignment = TextAnchor.MiddleLeft;
            caption.GameObject.AddComponent<ui.widgets.LocalizedText>().Term = term;
            return caption;
        }

        /// <summary>The frame a row's bar parts fill, a little wider than the bar.</summary>
        internal static RectTransform BarFrame(RectTransform row, Vector2 at, float barWidth)
        {
            // Leaves 10 on each side and 7 above and below the 30 high fill: a bar of 420 gets a
            // frame of 440 by 44.
            RectTransform frame = DialogViews.Element("Bar", row, at, new Vector2(barWidth + 20f, 44f));
            var frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            return frame;
        }

        /// <summary>A fill growing rightwards from the frame's left end.</summary>
        internal static RectTransform BarPart(RectTransform frame, string sprite, Color color, float barWidth)
        {
            RectTransform part = DialogViews.Element("Fill", frame, Vector2.Zero, new Vector2(barWidth, 30f));
            // The left edge is the fixed point. A bar of 420 is placed at -210, so at half width
            // it covers -210 to 0.
            part.Pivot = new Vector2(0f, 0.5f);
            part.AnchoredPosition = new Vector2(-barWidth * 0.5f, 0f);
            var image = part.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.Type = ImageType.Sliced;
            image.Color = color;
            image.RaycastTarget = false;
            return part;
        }

        private static SpellPanel Spell(RectTransform window, SpellPanel.SpellType type, Vector2 at)
        {
            RectTransform rect = DialogViews.Element(type.ToString(), window, at, new Vector2(280f, 200f));
            var back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/panel/inner";
            back.Type = ImageType.Sliced;
            var panel = rect.GameObject.AddComponent<SpellPanel>();
            panel._spellType = type;
            // Icon, name on one line, and up to three lines of description below it, inside the panel.
            panel._spellIcon = DialogViews.Icon(rect, "icon/superkick/default", new Vector2(0f, 60f), 72f);
            // The name takes -13 to 25 and the description -94 to -10, which keeps both inside the
            // panel's lower edge at -100.
            panel._spellName = DialogViews.OnPicture(Label(rect, new Vector2(0f, 6f), new Vector2(264f, 38f), 28f, Text.DisplayFont));
            // Set after Label, which has already chosen a minimum. The name may now shrink from 28
            // to 20 and the description from 22 to 18.
            panel._spellName.MinFontSize = 20f;
            panel._spellDescription = Label(rect, new Vector2(0f, -52f), new Vector2(264f, 84f), 22f, Text.BodyFont);
            panel._spellDescription.MinFontSize = 18f;
            // Has the icon's position and size and is created after it, so it covers the icon
            // exactly when shown. Moving or resizing the icon means changing the lock as well.
            RectTransform block = DialogViews.Element("Lock", rect, new Vector2(0f, 60f), new Vector2(72f, 72f));
            var lockImage = block.GameObject.AddComponent<Image>();
            lockImage.SpriteId = "icon/lock";
            lockImage.PreserveAspect = true;
            panel._block = block.GameObject;
            return panel;
        }

        private static GameObject ArrowBadge(Button arrow)
        {
            var rect = (RectTransform)arrow.Transform;
            // Placed by the arrow's own size, towards its upper right corner: on a 100x100 arrow
            // the centre is at (36, 36).
            Image badge = DialogViews.Icon(rect, "ui/badge/red", new Vector2(rect.SizeDelta.X * 0.36f, rect.SizeDelta.Y * 0.36f), 44f);
            // Lets a tap on the badge reach the arrow below it.
            badge.RaycastTarget = false;
            badge.GameObject.Name = "LevelUpBadge";
            // Starts hidden; the notificator holds the returned object and shows it when another
            // character can be levelled up.
            badge.GameObject.SetActive(false);
            return badge.GameObject;
        }

        private static GameObject MaxLevelWindow(RectTransform window)
        {
            // The group wraps the panel so that the ribbon, body and button disappear with one
            // switch.
            RectTransform group = DialogViews.Element("MaxLevelWindow", window, Vector2.Zero, new Vector2(900f, 520f));
            RectTransform panel = DialogViews.Window(group, new Vector2(900f, 520f));
            DialogViews.Title(panel, "Characters/Card.MaxLevelTitle", DialogViews.GoldRibbonSprite);
            DialogViews.Body(panel, "Characters/Card.MaxLevelBody", new Vector2(0f, -40f), new Vector2(760f, 260f));
            Button close = DialogViews.CloseButton(panel);
            // Closes only this window and leaves the card open. The back key does the same through
            // the object returned here.
            close.OnClick.AddListener(() => group.GameObject.SetActive(false));
            group.GameObject.SetActive(false);
            return group.GameObject;
        }

        /// <summary>
        /// Creates the white, centred label that the card and its test views start from. No text is
        /// set: the caller adds a LocalizedText, writes Value or leaves it to a component, and may
        /// then change alignment, colour or minimum size.
        /// </summary>
        internal static Text Label(RectTransform parent, Vector2 at, Vector2 size, float fontSize, string font)
        {
            RectTransform rect = DialogViews.Element("Label", parent, at, size);
            Text text = DialogViews.Label(rect, null, font, fontSize, Color.White, TextAnchor.MiddleCenter);
            text.BestFit = true;
            // Keeps the minimum from rising above the maximum: a label smaller than
            // MinReadableSize gets both limits at its own size and does not shrink, while a larger
            // one can shrink down to MinReadableSize.
            text.MinFontSize = Math.Min(fontSize, DialogViews.MinReadableSize);
            text.MaxFontSize = fontSize;
            return text;
        }
    }
}
