/*
 * Builds the leagues window in code and wires its controllers together. Build makes the frame and
 * header, then the board and the league list as two pages on the same spot, the buttons along the
 * foot, the information panel and the layers for the hints. Each helper creates elements, adds the
 * component that drives them and fills in its fields, so the order matters wherever one part is
 * handed to another. Positions are offsets from the parent's centre, except in the scrolled
 * contents, which hang from their top edge.
 */
using System.Numerics;
using core.Dialogs;
using leagues.rewards;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace leagues.views
{
    /// <summary>The leagues window's prefab: the board, the league list, the information tabs and the hint's catcher.</summary>
    public static class LeaguesDialogViews
    {
        public const string LIST_BUTTON = "ALeagues/Leagues.Button.List";
        public const string BOARD_BUTTON = "ALeagues/Leagues.Button.Board";
        public const string INFO_TAB = "ALeagues/Leagues.Info.Tab";
        public const string LIST_TAB = "ALeagues/Leagues.Info.ListTab";
        /// <summary>
        /// A prefix: BuildInfoPanel appends the line's number, giving keys that end in Line1 to
        /// Line3.
        /// </summary>
        public const string INFO_LINE = "ALeagues/Leagues.Info.Line";
        public const string INFO_LIST = "ALeagues/Leagues.Info.List";
        public const string TIME_LEFT = configs.Constants.TranslationKeyConstants.Leagues.LEFT_TIME_TRANSLATION_KEY;
        public const string EARLY_FINISH_BUTTON = "ALeagues/Leagues.Button.EarlyFinish";
        /// <summary>
        /// The icon and sound arrays in BuildInfoPanel hold three entries each; a larger count
        /// needs longer arrays, or the loop runs past their end.
        /// </summary>
        public const int INFO_LINES = 3;

        /// <summary>
        /// Buttons and cup are placed from half of this size, 780 by 490, so they move with the
        /// window's edges when it changes.
        /// </summary>
        public static readonly Vector2 WindowSize = new(1560f, 980f);
        /// <summary>
        /// The height is six board cells of 110, the same six that BoardScroller counts as visible.
        /// In the league list four cells of 160 take 640 of it.
        /// </summary>
        public static readonly Vector2 ViewSize = new(1320f, 660f);
        /// <summary>
        /// Narrower than the view by 140, which leaves the leaning rows room to shift sideways
        /// before the mask cuts them.
        /// </summary>
        public const float SlotWidth = 1180f;
        public const float BossSize = 112f;
        /// <summary>
        /// Ten more than SlotHeight, and that is the gap between two places on the board.
        /// </summary>
        public const float CellHeight = 110f;
        public const float SlotHeight = 100f;
        public const float LeagueCellHeight = 160f;

        /// <summary>
        /// Static fields are set in the order they are written, and Build reads
        /// TutorialCoachPosition and TimerBesideFinish, which stand further down. Build therefore
        /// has to run after the class has been initialised.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LeaguesDialog), Build);

        /// <summary>
        /// Registers the dialogs that belong to the leagues along with the window itself, so one
        /// call at start covers the finish, the rewards, the weekend tournament and the hint's
        /// bubble.
        /// </summary>
        public static void Register()
        {
            DialogCatalog.Register<LeaguesDialog>(Prefab);
            LeagueFinishViews.Register();
            LeagueRewardViews.Register();
            tournament.WeekendTournamentViews.Register();
            tutorial.TutorialNoAdaptBubbleDialog.Register();
        }

        /// <summary>The board scrolls so its leaning list slides along its own slant.</summary>
        public static AngularScrollerConfig BoardScroller(ScrollRect scroll) => new()
        {
            CentralPositionIndex = 3,
            VisibleSellCount = 6,
            CellCount = LeagueLeaderboardController.SLOTS_COUNT,
            CellHeight = CellHeight,
            // The two zone dividers add their height below the last place.
            ExtraIndent = 80f,
            ScrollDuration = 0.5f,
            AngularCoefficient = 10f / CellHeight,
            ScrollRect = scroll,
        };

        /// <summary>The leaning lists' scroll view: the content slides along the slant of its slots, with a bar at the right.</summary>
        public static ui.scroll.AngularScrollRect BoardScrollView(RectTransform view, RectTransform content, float angularCoefficient)
        {
            ui.scroll.AngularScrollRect scroll = ui.scroll.ScrollViews.On<ui.scroll.AngularScrollRect>(view, content, horizontal: false, vertical: true, ScrollMovementType.Clamped);
            // Sideways travel per unit of height. The board passes 10 / 110, so scrolling by one
            // cell of 110 shifts the content by 10, which has to equal the step between
            // neighbouring slots.
            scroll.AngularCoefficient = angularCoefficient;
            ui.scroll.ScrollViews.AddBar(scroll, vertical: true);
            return scroll;
        }

        private static void Build(GameObject go)
        {
            LeaguesDialog dialog = DialogViews.Root<LeaguesDialog>(go);
            // Lower than the reward window's 18, so rewards can be handed over on top of it.
            dialog.Priority = 14;
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            // Made without a key, because the title shows the current league's name, which the
            // dialog writes.
            Text title = DialogViews.Title(window, null, DialogViews.GoldRibbonSprite);
            dialog._currentLeagueName = title;
            dialog.closeButton = DialogViews.CloseButton(window);
            // The outside-tap checker is handed the close button, so that button has to be made
            // first.
            ui.widgets.InfoViews.OutsideTap<ui.widgets.OutsideTapCheckerLeagues>(go.Transform, dialog.closeButton)._leaguesDialog = dialog;

            RectTransform header = DialogViews.Element("Header", window, new Vector2(0f, 360f), new Vector2(WindowSize.X - 120f, 110f));
            // Caption and value are each 320 wide and sit 170 to either side of the middle. One is
            // aligned right and the other left, so the words and the time meet across a gap of 20
            // whatever their length.
            RectTransform timer = DialogViews.Element("Timer", header, TimerBesideFinish, new Vector2(700f, 60f));
            RectTransform timerCaption = DialogViews.Element("Caption", timer, new Vector2(-170f, 0f), new Vector2(320f, 56f));
            DialogViews.Label(timerCaption, TIME_LEFT, Text.BodyFont, 38f, DialogViews.BodyInk, TextAnchor.MiddleRight);
            RectTransform timerValue = DialogViews.Element("Value", timer, new Vector2(170f, 0f), new Vector2(320f, 56f));
            dialog._timerText = DialogViews.Label(timerValue, null, Text.DisplayFont, 44f, DialogViews.BodyInk, TextAnchor.MiddleLeft);

            RectTransform boardRoot = DialogViews.Element("LeaderBord", window, new Vector2(0f, -40f), new Vector2(WindowSize.X - 80f, 760f));
            // Shrinks the whole board page, so sizes inside it are not screen sizes: the view's
            // 1320 by 660 comes out as 1122 by 594.
            boardRoot.LocalScale = new Vector3(0.85f, 0.9f, 0.9f);
            RectTransform listRoot = DialogViews.Element("LeaguesListWindow", window, new Vector2(0f, -40f), new Vector2(WindowSize.X - 80f, 760f));
            // The list page starts at no size and is switched off once built, so the window opens
            // on the board. The swap animation below gets both pages to exchange them.
            listRoot.LocalScale = Vector3.Zero;

            dialog._leaderboard = BuildBoard(boardRoot, window);
            // A child of the window and not of the board page, so the page's scale does not touch
            // it. It lies at (-650, 380), near the upper left corner.
            dialog._leaderboard._cupImages = DialogViews.Icon(window, "league/study", new Vector2(-WindowSize.X / 2f + 130f, WindowSize.Y / 2f - 110f), 190f);
            // Read back after the icon has been placed, so the stored position follows any change
            // to the numbers above.
            dialog._leaderboard._defaultCupPosition = dialog._leaderboard._cupImages.Transform.LocalPosition;
            BuildList(listRoot);
            listRoot.GameObject.SetActive(false);

            SwapLeagueWindowAnimation swap = window.GameObject.AddComponent<SwapLeagueWindowAnimation>();
            swap._leaderBord = boardRoot.GameObject;
            swap._leaguesListWindow = listRoot.GameObject;
            dialog._swapLeagueWindowAnimation = swap;

            // At (-550, -470) and 110 high, the button reaches from -525 to -415 and so straddles
            // the window's lower edge at -490. The information button and the league buttons share
            // this height.
            dialog._leagueListButton = DialogViews.RoleButton(window, "LeagueListButton", ButtonRole.Secondary, LIST_BUTTON,
                new Vector2(-WindowSize.X / 2f + 230f, -WindowSize.Y / 2f + 20f), new Vector2(360f, 110f));
            // The board gets the same button as a plain object, next to the dialog's reference to
            // it as a Button.
            dialog._leaderboard._leagueListButton = dialog._leagueListButton.GameObject;

            Button infoButton = DialogViews.RoleButton(window, "InfoButton", ButtonRole.Secondary, null,
                new Vector2(WindowSize.X / 2f - 120f, -WindowSize.Y / 2f + 20f), new Vector2(110f, 110f));
            // The button was made without a key, so the question mark is written straight into its
            // label, if it has one, and is the same in every language.
            Text infoLabel = infoButton.Transform.Find("Label")?.GameObject.GetComponent<Text>();
            if (infoLabel != null) infoLabel.Value = "?";
            dialog._infoPanel = BuildInfoPanel(window);
            GameObject infoPanel = dialog._infoPanel;
            // This press just opens the panel; the panel's own close button hides it again.
            infoButton.OnClick.AddListener(() => infoPanel.SetActive(true));

            BuildEarlyFinish(go, dialog, header, timer);
            tower.screens.TowerScreenViews.BuildLeagueButtons(window, dialog, new Vector2(0f, -WindowSize.Y / 2f + 20f));

            // Covers the full 1920 by 1080 and hangs from the dialog's root, so presses beside the
            // window count too. It starts switched off, since it would otherwise catch presses
            // meant for the buttons.
            RectTransform skip = DialogViews.Element("TutorialSkip", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            // Almost invisible, but still a picture, which gives the press something to hit.
            skip.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            dialog._leagueTutorialSkip = skip.GameObject.AddComponent<LeagueTutorialSkip>();
            skip.GameObject.SetActive(false);
            dialog._tutorialCoachTransform = TutorialCoachPosition;
        }

        /// <summary>
        /// Where the coach goes in the bubble's own anchor (which already sits low on the screen): a little lower, so the
        /// bubble lies along the window's foot, clear of the header's finish button it speaks about.
        /// </summary>
        public static readonly Vector3 TutorialCoachPosition = new(0f, -40f, 0f);

        /// <summary>Beside the finish button the countdown moves left; in the last league, which has no button, it is centred.</summary>
        public static readonly Vector2 TimerBesideFinish = new(-220f, 0f);

        /// <summary>
        /// Adds the early finish to the header: button, info button, explanation panel and
        /// first-time hint. The controller also receives the timer, since the timer's place depends
        /// on whether the button is there.
        /// </summary>
        private static void BuildEarlyFinish(GameObject go, LeaguesDialog dialog, RectTransform header, RectTransform timer)
        {
            EarlyFinishController early = header.GameObject.AddComponent<EarlyFinishController>();
            early._leaguesDialog = dialog;
            // Despite the field's name this is the countdown block. Its place beside the button is
            // stored as the default position, the same value Build used to place it.
            early._leagueNameBlock = timer.Transform;
            early._defaultPosition = new Vector3(TimerBesideFinish, 0f);
            // The button spans 170 to 550 in the header. The timer, 700 wide around -220, ends at
            // 130, so 40 stays free between them. The info button follows from 575 to 665.
            early._finishButton = DialogViews.RoleButton(header, "EarlyFinishButton", ButtonRole.Confirm, EARLY_FINISH_BUTTON, new Vector2(360f, 0f), new Vector2(380f, 100f));
            // Taken from the button's own object, so the button's picture has to sit there and not
            // on a child.
            early._finishButtonImage = early._finishButton.GameObject.GetComponent<Image>();

            RectTransform info = DialogViews.Element("EarlyFinishInfo", header, new Vector2(620f, 0f), new Vector2(90f, 90f));
            EarlyFinishInfoButton infoButton = info.GameObject.AddComponent<EarlyFinishInfoButton>();
            infoButton._image = info.GameObject.AddComponent<Image>();
            // The sprite comes from the component's own field, so the component must be added
            // before its picture is set.
            infoButton._image.SpriteId = infoButton._greenSprite;
            infoButton._button = info.GameObject.AddComponent<Button>();
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", info, new Vector2(0f, 4f), new Vector2(70f, 70f)), null, Text.DisplayFont, 54f, Color.White, TextAnchor.MiddleCenter), 0.7f).Value = "i";
            early._infoButton = infoButton;

            // Its top edge, at -150 + 95 = -55, meets the lower edge of the 110 high header, so
            // the panel opens directly beneath it.
            RectTransform panel = DialogViews.Element("EarlyFinishInfoPanel", header, new Vector2(420f, -150f), new Vector2(560f, 190f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            early._infoText = DialogViews.Label(DialogViews.Element("Text", panel, Vector2.Zero, new Vector2(520f, 160f)), null, Text.BodyFont, 32f, Color.White, TextAnchor.MiddleCenter);
            // Translations differ in length: the text starts at 32 and shrinks to fit its 520 by
            // 160 box, but not below the readable minimum.
            early._infoText.BestFit = true;
            early._infoText.MinFontSize = DialogViews.MinReadableSize;
            early._infoText.MaxFontSize = 32f;
            early._infoPanel = panel.GameObject;
            panel.GameObject.SetActive(false);

            // The hint's focus darkens the window; the button is lifted onto it while the coach speaks.
            RectTransform focus = DialogViews.Element("EarlyFinishFocus", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            Image dark = focus.GameObject.AddComponent<Image>();
            dark.Color = new Color(0f, 0f, 0f, 0.6f);
            // The dark layer stays off until the hint runs; left on, it would dim the window at
            // every opening.
            focus.GameObject.SetActive(false);
            // The hint sits on the dialog's root and is given the button, the dark layer and the
            // coach's place. The controller gets it in return on the last line, so it can start
            // the hint.
            EarlyFinishTutorial tutorial = go.AddComponent<EarlyFinishTutorial>();
            tutorial._earlyFinishButton = early._finishButton;
            tutorial._buttonFocus = focus.GameObject;
            tutorial._leaguesDialog = dialog;
            tutorial._tutorialCoachTransform = TutorialCoachPosition;
            early._earlyFinishTutorial = tutorial;
        }

        /// <summary>
        /// Builds the board page: backing, masked view, scrolled content, zone dividers and the
        /// slot that flies when the player's place changes. The 30 list slots are not made here;
        /// the board receives a template to make them with.
        /// </summary>
        private static LeagueLeaderboard BuildBoard(RectTransform root, RectTransform window)
        {
            // Forty larger than the view both ways, so a border of 20 shows on every side of the
            // list.
            RectTransform lane = DialogViews.Element("Lane", root, Vector2.Zero, ViewSize + new Vector2(40f, 40f));
            Image laneImage = lane.GameObject.AddComponent<Image>();
            laneImage.SpriteId = DialogViews.DarkPanelSprite;
            laneImage.Type = ImageType.Sliced;
            // The backing is decoration and must not take presses or drags meant for the list.
            laneImage.RaycastTarget = false;

            RectTransform view = DialogViews.Element("View", root, Vector2.Zero, ViewSize);
            // Cuts the rows off at the view's edge. The mask takes its shape from the picture
            // added next, which itself is not drawn.
            view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            // Room for thirty places: 30 x 110 = 3300. The 30 has to stay equal to
            // LeagueLeaderboardController.SLOTS_COUNT, or the last places cannot be reached or
            // empty space follows them.
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(SlotWidth, CellHeight * 30f));
            // Anchor and pivot at the top centre put the first place at the view's upper edge
            // while nothing is scrolled.
            content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.AnchoredPosition = Vector2.Zero;
            // The same ratio stands in BoardScroller; change both together, or dragging and
            // scrolling to a place would follow different slants.
            ui.scroll.AngularScrollRect scroll = BoardScrollView(view, content, 10f / CellHeight);

            LeagueLeaderboard board = root.GameObject.AddComponent<LeagueLeaderboard>();
            board._contentRect = content;
            board._scrollRect = scroll;
            board._scrollerConfig = BoardScroller(scroll);
            board._slotTemplate = parent => Slot(parent);

            ZoneController zones = root.GameObject.AddComponent<ZoneController>();
            zones._scrollRect = scroll;
            // The dividers hang from the page and not from the scrolled content, so they do not
            // move with the list by themselves; ZoneController gets the scroll view for that
            // reason. The labels come back through the out arguments.
            zones._retentionSlot = Divider(root, LeaderboardSlotConfig.Default._promotionColor, out zones._retentionZone);
            zones._promotionSlot = Divider(root, LeaderboardSlotConfig.Default._downgradesColor, out zones._promotionZone);
            board._zoneController = zones;

            ChangePositionAnimation animation = root.GameObject.AddComponent<ChangePositionAnimation>();
            animation._leaderboard = board;
            animation._zoneController = zones;
            // The flying copy is outside the list's mask, so it shows while it passes the window's edge.
            animation._animationSlot = Slot(root);
            animation._animationSlot.GameObject.Name = "FlyingSlot";
            // Hidden until a change of place is played, so that no extra row lies over the board.
            animation._animationSlot.GameObject.SetActive(false);
            board._changePositionAnimation = animation;
            return board;
        }

        private static GameObject Divider(RectTransform parent, string sprite, out Text label)
        {
            // The divider is as wide as a slot, but just the plate in its middle, 220 wide, is
            // drawn.
            RectTransform divider = DialogViews.Element("ZoneDivider", parent, Vector2.Zero, new Vector2(SlotWidth, 50f));
            RectTransform plate = DialogViews.Element("Plate", divider, Vector2.Zero, new Vector2(220f, 46f));
            Image image = plate.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            RectTransform text = DialogViews.Element("Label", plate, new Vector2(0f, 2f), new Vector2(200f, 44f));
            label = DialogViews.OnPicture(DialogViews.Label(text, null, Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter), 0.7f);
            return divider.GameObject;
        }

        /// <summary>A board slot: rank, flag, name, score, then the place's rewards.</summary>
        public static LeagueLeaderboardSlot Slot(Transform parent)
        {
            // Builds both the rows of the list and the flying copy, so a change here keeps the two
            // looking alike.
            RectTransform rect = DialogViews.Element("LeagueSlot", parent, Vector2.Zero, new Vector2(SlotWidth, SlotHeight));
            LeagueLeaderboardSlot slot = rect.GameObject.AddComponent<LeagueLeaderboardSlot>();
            // Everything visible in the row goes in here, because ChangeSlotVisibility switches
            // this object. The two zone marks further down hang from the slot itself and outlast
            // it.
            RectTransform container = DialogViews.Element("Container", rect, Vector2.Zero, rect.SizeDelta);
            slot._container = container.GameObject;
            Image back = container.GameObject.AddComponent<Image>();
            back.SpriteId = LeaderboardSlotConfig.Default.BaseBackSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            slot._backGroundImages.Add(back);

            // Parts are placed from the slot's left edge, -590: the rank is centred at -500, the
            // score at 170 and the rewards at 370, 450 and 530. The last reward ends at 568,
            // within the right edge at 590.
            float left = -SlotWidth / 2f;
            slot._ratingNumberText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Rank", container, new Vector2(left + 90f, 0f), new Vector2(100f, 80f)),
                null, Text.DisplayFont, 48f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            slot._statusImage = DialogViews.Icon(container, "league/marker/player", new Vector2(left + 32f, 0f), 46f);
            // Off until SetSlot finds that the slot holds the player.
            slot._statusImage.Enabled = false;
            slot._flagImg = DialogViews.Icon(container, "flag/none", new Vector2(left + 170f, 0f), 64f);
            // The game's own country list when there is one, otherwise the built-in list, so flags
            // can be found without a loaded configuration.
            slot._itemsCountry = core.Game.ConfigStorage?.ItemsCountry ?? data.configs.ItemsCountry.LoadBuiltIn();
            RectTransform name = DialogViews.Element("Name", container, new Vector2(left + 440f, 0f), new Vector2(440f, 70f));
            slot._playerNameText = DialogViews.OnPicture(DialogViews.Label(name, null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleLeft), 0.7f);
            // Names vary in length, so the text shrinks from 40 to stay within 440 and clear of
            // the score beside it.
            slot._playerNameText.BestFit = true;
            slot._playerNameText.MinFontSize = DialogViews.MinReadableSize;
            slot._playerNameText.MaxFontSize = 40f;
            RectTransform score = DialogViews.Element("Score", container, new Vector2(left + 760f, 0f), new Vector2(160f, 70f));
            slot._playerScoreText = DialogViews.OnPicture(DialogViews.Label(score, null, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleRight), 0.8f);
            DialogViews.Icon(container, "icon/respect", new Vector2(left + 870f, 0f), 54f);
            for (int i = 0; i < 3; i++) slot._rewardSlots.Add(RewardIcon(container, new Vector2(left + 960f + i * 80f, 0f)));
            // Empty until SetRewards fills them, so a place that earns nothing shows no gift
            // icons.
            for (int i = 0; i < slot._rewardSlots.Count; i++) slot._rewardSlots[i].Hide();

            // Points on the slot's top edge without a picture of their own; they mark where a zone
            // would begin above this place.
            slot._promotionPanel = DialogViews.Element("PromotionMark", rect, new Vector2(0f, SlotHeight / 2f), Vector2.One).GameObject;
            slot._retentionPanel = DialogViews.Element("RetentionMark", rect, new Vector2(0f, SlotHeight / 2f), Vector2.One).GameObject;

            RectTransform cheat = DialogViews.Element("CheatInfo", container, new Vector2(left + 440f, -38f), new Vector2(600f, 30f));
            LeagueUnitCheatInfoPanel panel = cheat.GameObject.AddComponent<LeagueUnitCheatInfoPanel>();
            // The panel switches its own object, which is why it keeps its subscription while it
            // is hidden.
            panel._cheatInfoPanel = cheat.GameObject;
            panel._cheatInfoText = DialogViews.Label(cheat, null, Text.BodyFont, 22f, Color.White, TextAnchor.MiddleLeft);
            slot._leagueUnitCheatInfoPanel = panel;
            return slot;
        }

        /// <summary>
        /// Shared by the board's three rewards per place and the list's five prizes per league, so
        /// a change of size has to fit both spacings, 80 and 96.
        /// </summary>
        public static LeagueRewardSlot RewardIcon(RectTransform parent, Vector2 at)
        {
            RectTransform rect = DialogViews.Element("Reward", parent, at, new Vector2(76f, 76f));
            LeagueRewardSlot slot = rect.GameObject.AddComponent<LeagueRewardSlot>();
            slot._icon = DialogViews.Icon(rect, "icon/gift", new Vector2(0f, 6f), 64f);
            RectTransform amount = DialogViews.Element("Amount", rect, new Vector2(0f, -28f), new Vector2(100f, 34f));
            slot._amount = DialogViews.OnPicture(DialogViews.Label(amount, null, Text.DisplayFont, 28f, Color.White, TextAnchor.MiddleCenter), 0.6f);
            return slot;
        }

        private static void BuildList(RectTransform root)
        {
            RectTransform view = DialogViews.Element("View", root, Vector2.Zero, ViewSize);
            view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            // Eleven cells of 160 make 1760. LeagueListWindow sets this height again when it
            // creates its slots, from its own count and the config's cell height.
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(SlotWidth, LeagueCellHeight * 11f));
            content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.AnchoredPosition = Vector2.Zero;
            // 10 / 160 matches the list's default _cellOffset of 10 per row; a change to one needs
            // the other.
            ui.scroll.AngularScrollRect scroll = BoardScrollView(view, content, 10f / LeagueCellHeight);

            LeagueListWindow list = root.GameObject.AddComponent<LeagueListWindow>();
            list._contentRect = content;
            list._scrollerConfig = new AngularScrollerConfig
            {
                CentralPositionIndex = 2, VisibleSellCount = 4, CellCount = 11, CellHeight = LeagueCellHeight, ExtraIndent = 20f,
                ScrollDuration = 0.4f, AngularCoefficient = 10f / LeagueCellHeight, ScrollRect = scroll,
            };
            // LeagueListWindow calls this for each league when it first fills the list, so no rows
            // exist yet.
            list._slotTemplate = LeagueSlot;
        }

        private static LeagueInfoSlot LeagueSlot(Transform parent)
        {
            // Twelve less than the cell, which leaves the gap between two leagues.
            RectTransform rect = DialogViews.Element("LeagueInfoSlot", parent, Vector2.Zero, new Vector2(SlotWidth, LeagueCellHeight - 12f));
            LeagueInfoSlot slot = rect.GameObject.AddComponent<LeagueInfoSlot>();
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = LeaderboardSlotConfig.Default.BaseBackSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            slot._backGroundImages.Add(back);
            float left = -SlotWidth / 2f;
            slot._cupImage = DialogViews.Icon(rect, "league/study", new Vector2(left + 90f, 0f), 130f);
            slot._bossImage = DialogViews.Icon(rect, "icon/character", new Vector2(left + 220f, 0f), BossSize);
            slot._bossImage.GameObject.Name = "Boss";
            LeagueSlotIconAdjust adjust = rect.GameObject.AddComponent<LeagueSlotIconAdjust>();
            // Given the boss picture's rectangle, so the adjustment moves that picture alone and
            // not the cup beside it.
            adjust._icon = (RectTransform)slot._bossImage.Transform;
            slot._leagueSlotIconAdjust = adjust;
            RectTransform name = DialogViews.Element("Name", rect, new Vector2(left + 435f, 0f), new Vector2(290f, 80f));
            slot._leagueName = DialogViews.OnPicture(DialogViews.Label(name, null, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleLeft), 0.8f);
            slot._leagueName.BestFit = true;
            slot._leagueName.MinFontSize = DialogViews.MinReadableSize;
            slot._leagueName.MaxFontSize = 44f;
            PrizeFundSlot fund = rect.GameObject.AddComponent<PrizeFundSlot>();
            // The five icons run from 30 to 414, and the last ends at 452. The marker of the
            // player's league, centred at 530 and 64 wide, begins at 498.
            for (int i = 0; i < 5; i++) fund._prizeFundSlots.Add(RewardIcon(rect, new Vector2(left + 620f + i * 96f, 0f)));
            slot._prizeFundSlot = fund;
            slot._currentImg = DialogViews.Icon(rect, "league/marker/player", new Vector2(SlotWidth / 2f - 60f, 0f), 64f).GameObject;
            return slot;
        }

        /// <summary>
        /// Builds the information panel with two tabs over two pages of the same size and place.
        /// The first page is left on and the second off, so it opens on the explanation; the panel
        /// itself starts hidden.
        /// </summary>
        private static GameObject BuildInfoPanel(RectTransform window)
        {
            RectTransform panel = DialogViews.Element("InfoPanel", window, Vector2.Zero, WindowSize - new Vector2(120f, 160f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            Button close = DialogViews.CloseButton(panel);
            GameObject panelObject = panel.GameObject;
            close.OnClick.AddListener(() => panelObject.SetActive(false));

            LeagueInfoWindow tabs = panel.GameObject.AddComponent<LeagueInfoWindow>();
            // The panel is 980 - 160 = 820 high, so the tabs sit at 410 - 70 = 340.
            float top = panel.SizeDelta.Y / 2f - 70f;
            tabs._infoButton = Tab(panel, INFO_TAB, new Vector2(-220f, top), out tabs._infoButtonText, out tabs._infoStroke);
            tabs._listButton = Tab(panel, LIST_TAB, new Vector2(220f, top), out tabs._listButtonText, out tabs._listStroke);

            RectTransform info = DialogViews.Element("InfoPage", panel, new Vector2(0f, -60f), new Vector2(1200f, 560f));
            tabs._infoWindow = info.GameObject;
            LeagueInfoAnimations animations = info.GameObject.AddComponent<LeagueInfoAnimations>();
            // Icons, sounds and text keys are matched by index: entry 0 goes with Line1.
            // Reordering one array means reordering the other and the texts.
            string[] icons = { "icon/respect", "league/marker/player", "icon/gift" };
            string[] sounds =
            {
                configs.Constants.AnimationSoundEvent.ANIMATION_LEAGUE_INFO_FIRST,
                configs.Constants.AnimationSoundEvent.ANIMATION_LEAGUE_INFO_SECOND,
                configs.Constants.AnimationSoundEvent.ANIMATION_LEAGUE_INFO_THIRD,
            };
            for (int i = 0; i < INFO_LINES; i++)
            {
                // The lines lie at 180, 0 and -180, each 160 high, so 20 stays free between them
                // and all three fit the page's 560.
                RectTransform line = DialogViews.Element("Line" + (i + 1), info, new Vector2(0f, 180f - i * 180f), new Vector2(1160f, 160f));
                DialogViews.Icon(line, icons[i], new Vector2(-500f, 0f), 120f);
                DialogViews.Body(line, INFO_LINE + (i + 1), new Vector2(80f, 0f), new Vector2(960f, 150f), fontSize: 40f);
                // Added from top to bottom, each with the sound of its own line.
                animations._animatedObjects.Add(new LeagueInfoAnimationItem { Item = line.GameObject, HasAnimationSound = true, AudioSubscription = sounds[i] });
            }
            tabs._leagueInfoAnimations = animations;

            RectTransform list = DialogViews.Element("ListPage", panel, new Vector2(0f, -60f), new Vector2(1200f, 560f));
            tabs._listWindow = list.GameObject;
            DialogViews.Body(list, INFO_LIST, new Vector2(0f, 200f), new Vector2(1100f, 120f), fontSize: 38f);
            // Taken from the enum, so a new league appears here without a change; the list page
            // and its count of eleven do not follow by themselves.
            Array leagues = Enum.GetValues(typeof(data.configs.LeaguesType));
            for (int i = 0; i < leagues.Length; i++)
            {
                var league = (data.configs.LeaguesType)leagues.GetValue(i);
                // Six leagues to a row: league 5 ends row 0, and league 6 starts row 1.
                int row = i / 6, col = i % 6;
                // Row 0 runs from -500 to 500. The second row has five, so it is moved by 100 and
                // runs from -400 to 400, centred below the first. The shift fits just that count.
                float x = -500f + col * 200f + (row == 1 ? 100f : 0f);
                float y = 20f - row * 230f;
                DialogViews.Icon(list, LeaguesIconConfig.Default.GetLeagueIconInfo(league).Icon, new Vector2(x, y), 120f);
                RectTransform caption = DialogViews.Element("League", list, new Vector2(x, y - 90f), new Vector2(200f, 50f));
                // The key is the shared prefix followed by the enum value's name, so renaming a
                // league in the enum also changes the key that is looked up.
                Text text = DialogViews.Label(caption, configs.Constants.TranslationKeyConstants.Leagues.LEAGUES_NAME_TRANSLATION_KEY + league, Text.DisplayFont, 28f, Color.White, TextAnchor.MiddleCenter);
                text.BestFit = true;
                text.MinFontSize = 20f;
                text.MaxFontSize = 28f;
            }
            // Switched off after it has been filled; its tab brings it up.
            list.GameObject.SetActive(false);
            panel.GameObject.SetActive(false);
            return panel.GameObject;
        }

        /// <summary>
        /// Makes a tab as a text with an underline and hands both back beside the button, so that
        /// LeagueInfoWindow can mark the chosen one.
        /// </summary>
        private static Button Tab(RectTransform parent, string term, Vector2 at, out Text label, out GameObject stroke)
        {
            RectTransform rect = DialogViews.Element("Tab", parent, at, new Vector2(400f, 90f));
            Image image = rect.GameObject.AddComponent<Image>();
            // Nearly transparent, so the tab looks like bare text while its full 400 by 90 can be
            // pressed.
            image.Color = new Color(0f, 0f, 0f, 0.01f);
            Button button = rect.GameObject.AddComponent<Button>();
            label = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", rect, Vector2.Zero, new Vector2(380f, 70f)), term, Text.DisplayFont, 42f, Color.White, TextAnchor.MiddleCenter), 0.7f);
            RectTransform line = DialogViews.Element("Underline", rect, new Vector2(0f, -44f), new Vector2(300f, 10f));
            Image lineImage = line.GameObject.AddComponent<Image>();
            lineImage.SpriteId = "ui/bar/fill/gold";
            lineImage.Type = ImageType.Sliced;
            // The underline leaves presses to the tab beneath it.
            lineImage.RaycastTarget = false;
            stroke = line.GameObject;
            return button;
        }
    }
}
