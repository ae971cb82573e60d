/*
 * Builds the character selector's object tree in code and wires its components together by
 * assigning their fields. Build makes the window, the clipped viewport with its sideways row, the
 * cards controller and the tutorial, and hands the dialog references to the parts it needs.
 * BuildCard makes one card's tree for the Card prefab, which Build passes to the controller.
 * FitContent depends on the controller's card list, so it has to run again whenever the number of
 * cards changes. Distances are in reference units, and several numbers here are derived from one
 * another.
 */
using System.Numerics;
using bots.find_opponent;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace progression.selector
{
    /// <summary>
    /// The roster on the 1920x1080 reference: a title ribbon, a close button and one row of 300x560 cards that
    /// scrolls sideways; about five cards show at once.
    /// </summary>
    public static class CharacterSelectorViews
    {
        public const string TITLE = "CharacterSelector/Title";
        public static readonly Vector2 CardSize = new(300f, 560f);
        public const float CardGap = 24f;
        /// <summary>
        /// One card plus one gap: 300 + 24 = 324. It is written out rather than computed, so a
        /// change to CardSize or CardGap must be repeated here or FitContent measures the row
        /// wrongly.
        /// </summary>
        public const float CardStep = 324f;
        public static readonly Vector2 ViewportSize = new(1760f, 640f);
        public static readonly Vector2 BarSize = new(250f, 44f);

        /// <summary>
        /// Static fields initialise in the order they are written, so this stays below CardSize and
        /// BarSize, which BuildCard reads.
        /// </summary>
        public static readonly Prefab Card = RectTransform.CreatePrefab("SelectorCard", BuildCard);

        public static void Build(GameObject go)
        {
            CharacterSelectorDialog dialog = DialogViews.Root<CharacterSelectorDialog>(go);
            var root = (RectTransform)go.Transform;
            Image shade = go.AddComponent<Image>();
            shade.Color = ui.kit.DialogContainer.BackdropColor;
            RectTransform window = DialogViews.Window(root, new Vector2(1840f, 900f));
            DialogViews.Title(window, TITLE);
            dialog.closeButton = DialogViews.CloseButton(window);

            RectTransform viewport = DialogViews.Element("Viewport", window, new Vector2(0f, -40f), ViewportSize);
            // A fully transparent image still gives the viewport something to hit, so a drag that
            // begins in the gap between two cards can reach the scroll.
            Image catcher = viewport.GameObject.AddComponent<Image>();
            catcher.Color = Color.White.WithAlpha(0f);
            viewport.GameObject.AddComponent<RectMask>();
            RectTransform content = DialogViews.Element("Content", viewport, Vector2.Zero, ViewportSize);
            // Both anchors and the pivot sit at the left middle. SizeDelta is then the content's
            // real size, and when FitContent widens it the row grows to the right while its left
            // edge stays put.
            content.AnchorMin = new Vector2(0f, 0.5f);
            content.AnchorMax = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.AnchoredPosition = Vector2.Zero;
            HorizontalLayoutGroup row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = CardGap;
            // The 12 on the left and 12 on the right are the 24 that FitContent adds to the width;
            // keep the two in step.
            row.Padding = new RectOffset(12, 12, 0, 0);
            row.ChildAlignment = TextAnchor.MiddleLeft;
            // The row only places its children. With size control off, each card keeps the 300x560
            // that BuildCard gives it.
            row.ChildControlWidth = false;
            row.ChildControlHeight = false;
            ui.scroll.MultiTouchScrollRect scroll = viewport.GameObject.AddComponent<ui.scroll.MultiTouchScrollRect>();
            scroll.Content = content;
            scroll.Viewport = viewport;
            scroll.Vertical = false;
            scroll.MovementType = ScrollMovementType.Elastic;
            ui.scroll.ScrollViews.AddBar(scroll, vertical: false);

            CharacterCardsController cards = content.GameObject.AddComponent<CharacterCardsController>();
            cards._selectorCard = Card;
            cards._istParent = content;
            dialog._characterCardsController = cards;
            dialog._multiTouchScrollRect = scroll;
            dialog._selector = content;

            // The tutorial shares the content and the layout row with the dialog, and the two hold
            // references to each other. It is switched off once wired, so it stays idle until
            // something enables it.
            CharacterSelectorTutorial tutorial = go.AddComponent<CharacterSelectorTutorial>();
            tutorial._characterSelectorDialog = dialog;
            dialog._characterSelectorTutorial = tutorial;
            tutorial._buttonParent = content;
            tutorial._layoutGroup = row;
            tutorial._maskForTutorial = lobby.MaskForTutorialHandler.Build(go.Transform);
            tutorial.Enabled = false;
        }

        /// <summary>The content's width for its cards, and the farthest it scrolls.</summary>
        public static void FitContent(CharacterSelectorDialog dialog)
        {
            int n = dialog._characterCardsController._selectorCards.Count;
            // Padding plus n steps, less the gap that the last card does not need. Eight cards
            // give 24 + 8 * 324 - 24 = 2592.
            float width = 24f + n * CardStep - CardGap;
            dialog._selector.SizeDelta = new Vector2(width, ViewportSize.Y);
            // Only what overhangs the viewport can be scrolled: 2592 - 1760 = 832 for eight cards.
            // Five cards take 1620, which fits, so the result is held at 0 instead of going
            // negative.
            dialog._maxSize = MathF.Max(0f, width - ViewportSize.X);
        }

        private static void BuildCard(GameObject go)
        {
            var root = (RectTransform)go.Transform;
            root.SizeDelta = CardSize;
            Image back = go.AddComponent<Image>();
            // Only a starting look; SelectorCard.SetBackground swaps the sprite by status.
            back.SpriteId = SelectorCard.BACK_OPEN;
            back.Type = ImageType.Sliced;
            Button button = go.AddComponent<Button>();
            // The button's own state transition is off, so it does not restyle the background,
            // whose sprite carries the card's status. The scale animation added next is there for
            // the press.
            button.Transition = SelectableTransition.None;
            go.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            SelectorCard card = go.AddComponent<SelectorCard>();
            card._imageBackground = back;
            card._buttonOpenCharacterUpdate = button;

            card._textCharName = Line(root, "Name", new Vector2(0f, 235f), 44f);
            RectTransform figure = DialogViews.Element("Figure", root, new Vector2(0f, 70f), new Vector2(250f, 250f));
            card._skinAvatar = figure.GameObject.AddComponent<AvatarGraphic>();
            card._skinAvatar.PreserveAspect = true;
            // The figure takes no hits, so a tap on it lands on the background that belongs to the
            // button.
            card._skinAvatar.RaycastTarget = false;
            card._skeletonTransform = figure;
            // The lock and the check mark share one spot. That works because SetBackground enables
            // the lock only for Close and the check only for Select, so they do not overlap.
            card._lockImage = DialogViews.Icon(root, "icon/lock", new Vector2(105f, 160f), 70f);
            card._selectImage = DialogViews.Icon(root, "icon/check", new Vector2(105f, 160f), 70f);
            card._textStatus = Line(root, "Status", new Vector2(0f, -80f), 34f);
            card._textLevel = Line(root, "Level", new Vector2(0f, -130f), 36f);

            RectTransform bar = DialogViews.Element("PowerBar", root, new Vector2(0f, -185f), BarSize);
            Image barBack = bar.GameObject.AddComponent<Image>();
            barBack.SpriteId = DialogViews.DarkPanelSprite;
            barBack.Type = ImageType.Sliced;
            barBack.RaycastTarget = false;
            // The fill is inset by 4 on each side: its left edge is at -125 + 4 = -121 and it is
            // 242 wide. The left pivot set next makes that position its left edge, so a change of
            // width moves only the right end.
            RectTransform fill = DialogViews.Element("Fill", bar, new Vector2(-BarSize.X * 0.5f + 4f, 0f), BarSize - new Vector2(8f, 8f));
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/white";
            fillImage.Color = Color.FromHex("#5BE36A");
            fillImage.RaycastTarget = false;
            PowerPointVisual points = bar.GameObject.AddComponent<PowerPointVisual>();
            points._progressBar = fill;
            points._pointsText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Points", bar, Vector2.Zero, BarSize), null,
                Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter));
            card._powerPointVisual = points;
            card._powerPointPanel = bar.GameObject;
            Image arrow = DialogViews.Icon(bar, "icon/plus", new Vector2(BarSize.X * 0.5f + 4f, 0f), 56f);
            arrow.GameObject.SetActive(false);
            // The mediators must exist before the indicator below, which takes its reference to
            // them from the card.
            card._cardMediators = go.AddComponent<CardMediators>();
            card._cardMediators._selectorCard = card;
            LevelUpIndicatorCharSelector indicator = go.AddComponent<LevelUpIndicatorCharSelector>();
            indicator._levelIndicator = arrow.GameObject;
            indicator._cardMediators = card._cardMediators;
            indicator._animationPossibility = Shine(bar);
            card._levelUpIndicator = indicator;
            card._textRank = Line(root, "Rank", new Vector2(0f, -240f), 32f);
        }

        public const float ShineWidth = 18f;

        // A pale streak that runs along the bar while the card can level up; it ends inside the bar, so no mask is needed.
        private static AnimationPossibilityLevelUp Shine(RectTransform bar)
        {
            // Centre of the streak at the start: -125 + 9 + 4 = -112, so its 18 units begin at
            // -121, level with the fill's left edge.
            float left = -BarSize.X * 0.5f + ShineWidth * 0.5f + 4f;
            // Half of the end width is taken off here rather than half of ShineWidth, so the
            // streak still stops 4 units inside the bar at the width it has on arrival.
            float right = BarSize.X * 0.5f - AnimationPossibilityLevelUp.SHINE_END_WIDTH * 0.5f - 4f;
            RectTransform holder = DialogViews.Element("Shine", bar, Vector2.Zero, BarSize);
            // The holder is inactive while its parts are wired, so the animation component does
            // not wake before its image and its two end points are set. Switching it on last lets
            // it start with everything in place.
            holder.GameObject.SetActive(false);
            // Start and end are markers of zero size; only their positions matter.
            RectTransform start = DialogViews.Element("ShineStart", holder, new Vector2(left, 0f), Vector2.Zero);
            RectTransform end = DialogViews.Element("ShineEnd", holder, new Vector2(right, 0f), Vector2.Zero);
            RectTransform streak = DialogViews.Element("Streak", holder, new Vector2(left, 0f), new Vector2(ShineWidth, BarSize.Y - 10f));
            Image image = streak.GameObject.AddComponent<Image>();
            image.SpriteId = "ui/bar/fill/white";
            image.Color = Color.White.WithAlpha(0.45f);
            image.RaycastTarget = false;
            streak.GameObject.SetActive(false);
            AnimationPossibilityLevelUp shine = holder.GameObject.AddComponent<AnimationPossibilityLevelUp>();
            shine._possibilityLevelUpImage = image;
            shine._possibilityLevelUpStartPosition = start;
            shine._possibilityLevelUpEndPosition = end;
            holder.GameObject.SetActive(true);
            return shine;
        }

        private static Text Line(RectTransform parent, string name, Vector2 at, float size)
        {
            // The box is 270 wide, 15 short of the card's edge on each side, and 16 taller than
            // the font: size 44 gives a height of 60.
            RectTransform rect = DialogViews.Element(name, parent, at, new Vector2(CardSize.X - 30f, size + 16f));
            Text text = DialogViews.OnPicture(DialogViews.Label(rect, null, Text.DisplayFont, size, Color.White, TextAnchor.MiddleCenter));
            // Translated text varies in length, so the font may shrink from the given size down to
            // 80% of MinReadableSize to fit the box.
            text.BestFit = true;
            text.MinFontSize = DialogViews.MinReadableSize * 0.8f;
            text.MaxFontSize = size;
            return text;
        }
    }
}
