/*
 * Builds in code the object trees of the tower's two dialogs, the prefabs of a selection card and
 * a boss life icon, and the tower buttons that the leagues window carries. TowerScreenLayout holds
 * the places and sizes these builders read. BuildTowerDialog adds the run and screen components
 * first and links them, then lets the private builders make the cards, the reward area and the
 * panels and store them in those components' fields. Siblings draw in the order they are added, so
 * several steps cannot trade places. Where a component reads its fields on waking, its object is
 * off while it is wired.
 */
using System.Numerics;
using daily.tasks;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace tower.screens
{
    /// <summary>Where the tower screens' pieces stand on the 1920x1080 reference, and the small moves that keep them there.</summary>
    public static class TowerScreenLayout
    {
        /// <summary>
        /// An opponent card at scale 1. The next guard and the next boss are built at 0.82 of this,
        /// 344.4 by 459.2 units.
        /// </summary>
        public const float CardWidth = 420f;
        public const float CardHeight = 560f;
        public const float SelectionCardWidth = 460f;
        /// <summary>
        /// One card and one gap make the step of 580 units that PlaceCard and SizeContent share.
        /// The arrow of a selection card stands in the middle of the same gap, so changing either
        /// number moves all three.
        /// </summary>
        public const float SelectionCardGap = 120f;
        /// <summary>
        /// Measured from centre to centre. BuildHeal makes a life icon 76 units wide, which leaves
        /// 8 units between neighbours; three of them take 2 * 84 + 76 = 244 units and fit the 300
        /// wide holder made in BossCard.
        /// </summary>
        public const float HealGap = 84f;

        /// <summary>
        /// The places count from the middle of the window, x to the right and y upwards. The
        /// player's card is 360 wide, so it ends at x = -380, and the current guard's card begins
        /// at -40 - 210 = -250.
        /// </summary>
        public static readonly Vector2 PlayerCardAt = new(-560f, 70f);
        public static readonly Vector2 CurrentCardAt = new(-40f, 70f);
        public static readonly Vector2 NextCardAt = new(460f, 70f);
        /// <summary>
        /// Midway between the centres of the current and the next card: (-40 + 460) / 2 = 210. It
        /// is not computed from them, so it has to follow by hand when either card moves.
        /// </summary>
        public static readonly Vector2 ArrowAt = new(210f, 70f);
        /// <summary>
        /// The boss card is 760 wide and reaches from x = -200 to 560, over the ground of the guard
        /// cards. The guard view and the boss view therefore overlap and have to be shown one at a
        /// time.
        /// </summary>
        public static readonly Vector2 BossCardAt = new(180f, 70f);
        /// <summary>
        /// Used twice: for the reward area itself and for the point its icons fly from, so the
        /// flight keeps starting at the area when this value moves.
        /// </summary>
        public static readonly Vector2 RewardAt = new(-300f, -330f);
        public static readonly Vector2 StartAt = new(400f, -330f);
        /// <summary>The strip the reward panels drop into at the top of the screen; a panel waits out of it above.</summary>
        public static readonly Vector2 RewardPanelsAt = new(0f, 455f);
        /// <summary>
        /// Centred on y = 455 and 170 high, the strip runs from 370 to 540, which is the top edge
        /// of the 1080 high reference.
        /// </summary>
        public static readonly Vector2 RewardPanelsSize = new(1800f, 170f);
        /// <summary>
        /// Columns stand 600 apart and a panel is 540 wide, so 60 units stay free between two
        /// columns. The outer panels reach 600 + 270 = 870 from the middle, inside the strip's half
        /// width of 900.
        /// </summary>
        public static readonly Vector2 RewardPanelSize = new(540f, 140f);
        /// <summary>
        /// A waiting panel has its lower edge at 180 - 70 = 110 above the strip's middle, while the
        /// strip ends at 85. Below a slide of 155 a part of the waiting panel would reach into the
        /// strip.
        /// </summary>
        public const float RewardPanelSlide = 180f;
        /// <summary>How far left and right of the middle the currency and the extra panels drop.</summary>
        public const float RewardPanelColumn = 600f;

        /// <summary>A card back at its home, at full size.</summary>
        public static void Home(OpponentCard card)
        {
            // Card and BossCard record the home from LocalPosition while building, so it is put
            // back as a local position and not as an anchored one.
            card.Transform.LocalPosition = card._homePosition;
            // A scale of one suits the smaller next cards too, because Card shrinks them through
            // the size of their rectangles and leaves LocalScale alone.
            card.Transform.LocalScale = Vector3.One;
        }

        /// <summary>
        /// Spreads the icons evenly around the middle of their holder. With three icons the first
        /// stands at -(3 - 1) * 84 / 2 = -84 and the others at 0 and 84; a single icon stands at 0,
        /// and an empty list moves nothing.
        /// </summary>
        public static void RowOfHeals(IReadOnlyList<TowerHealBoss> heals)
        {
            float start = -(heals.Count - 1) * HealGap / 2f;
            for (int i = 0; i < heals.Count; i++) ((RectTransform)heals[i].Transform).AnchoredPosition = new Vector2(start + i * HealGap, 0f);
        }

        /// <summary>
        /// Places a card by its left edge: half a gap comes before the first card and a whole gap
        /// between two. Index 0 starts at x = 60 and index 1 at 60 + 580 = 640. The anchor is the
        /// left middle of the parent, so the places hold while the content grows to the right.
        /// </summary>
        public static void PlaceCard(DirtyDozenShower card, int index)
        {
            var rect = (RectTransform)card.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(SelectionCardGap / 2f + index * (SelectionCardWidth + SelectionCardGap), 0f);
        }

        /// <summary>
        /// Widens the scrolled content to fit the cards placed by PlaceCard; both must use the same
        /// step, or the last card is cut off or followed by a hole. Three cards give 1740 units,
        /// 100 more than the 1640 wide view, so the row starts to scroll. Two cards give 1160 and
        /// fit.
        /// </summary>
        public static void SizeContent(Transform content, int count)
        {
            // With no cards the width stays at 1 instead of dropping to zero. The height is kept
            // as it is, and a transform that is no RectTransform is left untouched.
            if (content is RectTransform rect)
                rect.SizeDelta = new Vector2(Math.Max(1f, count * (SelectionCardWidth + SelectionCardGap)), rect.SizeDelta.Y);
        }
    }

    /// <summary>The prefabs of the tower selection window and the tower screen.</summary>
    public static class TowerViews
    {
        /// <summary>
        /// From here to CHEAT_LOSE the strings are text keys handed to the label and button
        /// builders, not words to show. CARD, HEART and BOSS_LIGHT after them are sprite ids.
        /// </summary>
        public const string SELECTION_TITLE = "Tower/Selection.Title";
        public const string OPEN = "Tower/Selection.Open";
        public const string REWARD_TITLE = "Tower/Selection.Reward";
        public const string BOSS_LABEL = "Tower/TowerDialog.Boss";
        public const string NEXT_LABEL = "Tower/TowerDialog.Next";
        public const string RECEIVED = "Tower/TowerDialog.Received";
        public const string TOWER_TITLE = "Tower/TowerDialog.Title";
        public const string CHEAT_RESTART = "Tower/Cheat.Restart";
        public const string CHEAT_WIN = "Tower/Cheat.Win";
        public const string CHEAT_LOSE = "Tower/Cheat.Lose";
        public const string CARD = "ui/card";
        public const string HEART = "icon/heart";
        public const string BOSS_LIGHT = "fx/rays";

        /// <summary>
        /// Static fields are filled in the order they are written, so the colours stand above the
        /// prefabs, whose card builder reads Faded.
        /// </summary>
        private static readonly Color Gold = new(1f, 0.84f, 0.32f, 1f);
        private static readonly Color Faded = new(1f, 1f, 1f, 0.35f);

        /// <summary>
        /// A prefab carries its builder method. The selection window gives this one to its
        /// controller as the card template, and BossCard does the same with Heal, so neither
        /// builder adds a card or a life icon itself.
        /// </summary>
        public static readonly Prefab SelectionCard = RectTransform.CreatePrefab("DirtyDozenShower", BuildSelectionCard);
        public static readonly Prefab Heal = RectTransform.CreatePrefab("TowerHealBoss", BuildHeal);

        public static void Register()
        {
            DirtyDozenDialog.Register();
            TowerDialog.Register();
        }

        // ---- the selection window ----

        public static void BuildSelectionWindow(GameObject go)
        {
            DirtyDozenDialog dialog = DialogViews.Root<DirtyDozenDialog>(go);
            // The closed window is kept and used again. What this builder hides or shows is a
            // first state only; the components have to set it anew for a later opening.
            dialog.DestroyOnClose = false;
            dialog.Priority = 20;
            var root = (RectTransform)go.Transform;
            RectTransform window = DialogViews.Window(root, new Vector2(1760f, 920f));
            DialogViews.Title(window, SELECTION_TITLE, DialogViews.GoldRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(window);

            // The view is the fixed opening of 1640 by 720 units, and the content under it is the
            // part that moves. The mask on the view cuts off the cards that stand outside it.
            RectTransform view = DialogViews.Element("View", window, new Vector2(0f, -40f), new Vector2(1640f, 720f));
            view.GameObject.AddComponent<Mask>();
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(10f, 720f));
            // Anchor and pivot sit on the left middle, so a wider content from SizeContent grows
            // to the right and its first card stays at the left edge of the view. PlaceCard counts
            // from the same edge.
            content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.AnchoredPosition = Vector2.Zero;
            ui.scroll.MultiTouchScrollRect scroll = view.GameObject.AddComponent<ui.scroll.MultiTouchScrollRect>();
            scroll.Content = content;
            scroll.Viewport = view;
            scroll.Vertical = false;
            scroll.Horizontal = true;
            // Clamped stops the row at its ends, which makes the width set by SizeContent the
            // exact limit of scrolling.
            scroll.MovementType = ScrollMovementType.Clamped;
            // The dialog's _scroll is the moving content, not the scroll component; that one goes
            // into _multiTouchScrollRect.
            dialog._scroll = content;
            dialog._multiTouchScrollRect = scroll;

            // The controller and the dialog hold each other. The controller also gets the card
            // template and the content to put the cards under, which is why it is wired after the
            // scroll parts exist.
            DirtyDozenController controller = go.AddComponent<DirtyDozenController>();
            controller._dirtyDozenDialog = dialog;
            controller._cardTemplate = SelectionCard;
            controller._instParent = content;
            dialog._controller = controller;

            // The tutorial works on the parts made above, the scroll, the close button and the
            // controller, so it comes last. Its skip button has its own raised canvas from
            // TutorialSkip.
            TowerTutorialInDirtyDozen tutorial = go.AddComponent<TowerTutorialInDirtyDozen>();
            tutorial._dialog = dialog;
            tutorial._touchScroll = scroll;
            tutorial._closeButton = dialog.closeButton;
            tutorial._dirtyDozenController = controller;
            tutorial._skipButton = TutorialSkip(window);
        }

        /// <summary>
        /// Lays out one card of the selection row in its open state. The pieces for its other
        /// states, the info text, the veil, the red arrow and the hand, are built too but start
        /// hidden, and the card's components receive references to switch them.
        /// </summary>
        private static void BuildSelectionCard(GameObject go)
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = new Vector2(TowerScreenLayout.SelectionCardWidth, 680f);
            Image back = go.AddComponent<Image>();
            back.SpriteId = CARD;
            back.Type = ImageType.Sliced;
            DirtyDozenShower card = go.AddComponent<DirtyDozenShower>();
            TowerScreenValues values = TowerScreenValues.Current;
            // A height from the screen values wins; when the character has no entry, the default
            // that the card component already carries stays. The general height is read from the
            // Witcher entry, and three other characters have a height of their own.
            card._correctYPosition = values.OffsetOf(data.catalogue.CharacterNames.Witcher)?.SelectionY ?? card._correctYPosition;
            card._correctYPositionForHarly = values.OffsetOf(data.catalogue.CharacterNames.Harly)?.SelectionY ?? card._correctYPositionForHarly;
            card._correctYPositionForBruno = values.OffsetOf(data.catalogue.CharacterNames.Bruno)?.SelectionY ?? card._correctYPositionForBruno;
            card._correctYPositionForBrunoLeon = values.OffsetOf(data.catalogue.CharacterNames.Leon)?.SelectionY ?? card._correctYPositionForBrunoLeon;

            // Added before the skin, so the faded tower picture lies behind the figure. It takes
            // no taps.
            RectTransform tower = DialogViews.Element("TowerBack", rect, new Vector2(0f, 150f), new Vector2(300f, 300f));
            Image towerIcon = tower.GameObject.AddComponent<Image>();
            towerIcon.SpriteId = "icon/tower";
            towerIcon.PreserveAspect = true;
            towerIcon.Color = Faded;
            towerIcon.RaycastTarget = false;

            card._transformSkin = DialogViews.Element("Skin", rect, new Vector2(0f, 130f), new Vector2(260f, 260f));
            // The avatar copies the size of its holder, so _transformSkin is made with its full
            // size first.
            card._skinAvatarTower = Avatar(card._transformSkin);

            RectTransform name = DialogViews.Element("BossName", rect, new Vector2(0f, -40f), new Vector2(400f, 70f));
            card._textLeagueName = DialogViews.OnPicture(DialogViews.Label(name, null, Text.DisplayFont, 50f, Color.White, TextAnchor.MiddleCenter));
            // Best fit shrinks a long name until it fits the 400 by 70 box, and the maximum keeps
            // a short one from growing past 50. The other names and captions with this pair of
            // settings work the same way.
            card._textLeagueName.BestFit = true;
            card._textLeagueName.MaxFontSize = 50f;

            RectTransform rewards = DialogViews.Element("Rewards", rect, new Vector2(0f, -140f), new Vector2(400f, 110f));
            // Three slots at x = -130, 0 and 130. A slot of size 84 is 124 units wide, which
            // leaves 6 units between neighbours, so a larger icon needs a wider step.
            for (int i = 0; i < 3; i++) card._rewardElements.Add(RewardSlot(rewards, new Vector2(-130f + i * 130f, 0f), 84f));

            card._buttonOpenTowerDialog = DialogViews.RoleButton(rect, "OpenButton", ButtonRole.Confirm, OPEN, new Vector2(0f, -265f), new Vector2(330f, 120f));
            // The info text shares its place with the open button, so only one of the two should
            // be visible. The button is the one shown at first.
            RectTransform info = DialogViews.Element("Info", rect, new Vector2(0f, -265f), new Vector2(400f, 120f));
            card._info = DialogViews.Body(info, null, Vector2.Zero, new Vector2(400f, 110f), fontSize: 38f);
            card._infoObj = info.GameObject;
            info.GameObject.SetActive(false);
            card._textMinResult = DialogViews.Body(rect, null, new Vector2(0f, -265f), new Vector2(10f, 10f), fontSize: 30f);
            card._textMinResult.GameObject.SetActive(false);

            // The closed look: a dark veil, the lock and why.
            RectTransform veil = DialogViews.Element("Closed", rect, Vector2.Zero, rect.SizeDelta - new Vector2(24f, 24f));
            Image veilImage = veil.GameObject.AddComponent<Image>();
            veilImage.SpriteId = DialogViews.DarkPanelSprite;
            veilImage.Type = ImageType.Sliced;
            veilImage.Color = new Color(1f, 1f, 1f, 0.55f);
            // The veil is added after the open button and takes taps, so while it shows, a tap on
            // the card does not reach the button beneath.
            veilImage.RaycastTarget = true;
            DialogViews.Icon(veil, "icon/lock", new Vector2(0f, -175f), 110f);
            // Two components drive the closed look: this one holds the veil with its text, and
            // DirtyDozenCardController holds the lists of objects for the open and the closed
            // state. Both point at the same veil object.
            DirtyDozenShowerLock lockTexts = go.AddComponent<DirtyDozenShowerLock>();
            lockTexts._tmpTextInfo = DialogViews.Body(veil, null, new Vector2(0f, -270f), new Vector2(400f, 70f), fontSize: 34f);
            lockTexts._gameObjectClose = veil.GameObject;
            card._dirtyDozenShowerLock = lockTexts;
            DirtyDozenCardController decoration = go.AddComponent<DirtyDozenCardController>();
            // The open button and the veil stand in opposite lists, so they change places when the
            // card opens or closes. A new piece that belongs to one state goes into the matching
            // list.
            decoration._listSwitchObjectsOpen = new[] { card._buttonOpenTowerDialog.GameObject };
            decoration._listSwitchObjectsClose = new[] { veil.GameObject };
            card._dirtyDozenCardController = decoration;
            veil.GameObject.SetActive(false);

            ArrowController arrow = go.AddComponent<ArrowController>();
            // Half a card and half a gap: 230 + 60 = 290 units from the card's middle, the centre
            // of the gap before the next card.
            float arrowX = TowerScreenLayout.SelectionCardWidth / 2f + TowerScreenLayout.SelectionCardGap / 2f;
            arrow._greenArrow = DialogViews.Icon(rect, "ui/arrow/right", new Vector2(arrowX, 0f), 90f);
            // Both arrows lie on the same spot and differ in colour alone. The green one is
            // visible at first and the red one hidden, and they must not be shown together.
            arrow._redArrow = DialogViews.Icon(rect, "ui/arrow/right", new Vector2(arrowX, 0f), 90f);
            arrow._greenArrow.Color = new Color(0.45f, 1f, 0.5f, 1f);
            arrow._redArrow.Color = new Color(1f, 0.38f, 0.32f, 1f);
            arrow._redArrow.GameObject.SetActive(false);
            card._arrowController = arrow;

            // The hand is added last, so it draws over the open button and over the veil.
            RectTransform hand = DialogViews.Element("Hand", rect, new Vector2(120f, -320f), new Vector2(120f, 120f));
            DialogViews.Icon(hand, "icon/hand", Vector2.Zero, 120f);
            card._hand = hand.GameObject;
            hand.GameObject.SetActive(false);
        }

        // ---- the tower screen ----

        public static void BuildTowerDialog(GameObject go)
        {
            TowerDialog dialog = DialogViews.Root<TowerDialog>(go);
            dialog.DestroyOnClose = false;
            dialog.Priority = 21;
            var root = (RectTransform)go.Transform;
            RectTransform window = DialogViews.Window(root, new Vector2(1780f, 960f));
            // The dialog keeps the LocalizedText of the title instead of the plain label, so it
            // can give the title another key or other values.
            dialog._title = DialogViews.Title(window, TOWER_TITLE, DialogViews.GoldRibbonSprite).GetComponent<ui.widgets.LocalizedText>();
            dialog.closeButton = DialogViews.CloseButton(window);

            // The parts under the dialog are enabled after it, in this order: the run, then the screen.
            GameObject runObject = RectTransform.CreateObject("TowerRun", window);
            // The run holds the screen and the screen holds the run. Both are added before either
            // reference is set, so neither can count on the other at the moment it is added.
            TowerController run = runObject.AddComponent<TowerController>();
            GameObject screenObject = RectTransform.CreateObject("TowerScreen", window);
            TowerUIController screen = screenObject.AddComponent<TowerUIController>();
            TowerLocalization texts = screenObject.AddComponent<TowerLocalization>();
            TowerSkinAnimationController poses = screenObject.AddComponent<TowerSkinAnimationController>();
            TowerAnimationController cards = screenObject.AddComponent<TowerAnimationController>();
            TowerReward reward = screenObject.AddComponent<TowerReward>();
            // The timing comes from the screen values and replaces the default in the component.
            // The life icons and the boss's tricks take their durations from there as well.
            cards._durationAnimation = TowerScreenValues.Current.CardSwitchSeconds;
            run._towerUIController = screen;
            poses._towerDialog = dialog;
            dialog._towerController = run;
            dialog._towerUIController = screen;
            dialog._towerReward = reward;
            dialog._skinAnimationController = poses;
            screen._towerController = run;
            screen._towerReward = reward;
            screen._towerAnimationController = cards;
            screen._towerLocalization = texts;
            screen._towerSkinAnimationController = poses;
            screen._towerDialog = dialog;

            // The player's card hangs on the window and not in the guard or boss view, so it stays
            // in place when those two are switched.
            PlayerCard player = BuildPlayerCard(window);
            poses._skeletonAnimationPlayer = player._skinAvatarTower.Graphic;

            // A small holder at the window's middle, so the places in TowerScreenLayout mean the
            // same for its cards as for those that hang on the window itself. Switching the holder
            // switches the guard cards and the arrow together.
            GameObject guardView = DialogViews.Element("GuardView", window, Vector2.Zero, new Vector2(10f, 10f)).GameObject;
            cards._defaultOpponent = guardView;
            cards._currentOpponent = Card<OpponentCard>(guardView.Transform, "CurrentGuard", TowerScreenLayout.CurrentCardAt, 1f, null);
            cards._arrow = DialogViews.Icon((RectTransform)guardView.Transform, "ui/arrow/right", TowerScreenLayout.ArrowAt, 100f).GameObject;
            cards._nextOpponent = Card<OpponentCardClose>(guardView.Transform, "NextGuard", TowerScreenLayout.NextCardAt, 0.82f, NEXT_LABEL);
            // The closed guard and the closed boss share one place and one size. The boss version
            // starts hidden, and showing it means hiding the guard version.
            cards._nextOpponentBoss = Card<OpponentCardBossClose>(guardView.Transform, "NextBoss", TowerScreenLayout.NextCardAt, 0.82f, BOSS_LABEL);
            cards._nextOpponentBoss.GameObject.SetActive(false);
            // The poses work on the figures inside the cards, so they can be wired only after Card
            // has made the avatars. The boss's figure follows below for the same reason.
            poses._animationCurrentGuard = cards._currentOpponent._skinOpponent.Graphic;
            poses._skeletonGraphicClosed = cards._nextOpponent._skinOpponent.Graphic;
            poses._skeletonGraphicClosedBoss = cards._nextOpponentBoss._skinOpponent.Graphic;

            GameObject bossView = DialogViews.Element("BossView", window, Vector2.Zero, new Vector2(10f, 10f)).GameObject;
            cards._finalBossObject = bossView;
            OpponentCardBoss boss = BossCard(bossView.Transform, run);
            cards._bossCards = boss;
            poses._animationCurrentBoss = boss._skinOpponent.Graphic;
            // Hidden only when the boss card is finished: BossCard switches its card on at the end
            // so that it wakes with its fields set, and a card under a hidden parent would stay
            // asleep.
            bossView.SetActive(false);
            // The four opponent cards call back into the poses. The player's card is no
            // OpponentCard and is not part of this loop; the poses got its figure directly.
            foreach (OpponentCard c in new OpponentCard[] { cards._currentOpponent, cards._nextOpponent, cards._nextOpponentBoss, boss })
                c._towerSkinAnimationController = poses;

            BuildRewardArea(window, reward, texts, screen, dialog);
            // One button serves several owners: the screen starts a match with it, the reward
            // component uses it to collect, and the save panel and the tutorial hold it too. A
            // handler or state set by one of them meets the others.
            Button start = DialogViews.RoleButton(window, "StartButton", ButtonRole.Confirm, null, TowerScreenLayout.StartAt, new Vector2(520f, 160f));
            // The caption is built without a key, since TowerLocalization writes it. If the button
            // has no child called Label, the field stays null.
            texts._tmpTextButton = start.Transform.Find("Label")?.GameObject.GetComponent<Text>();
            RectTransform gray = DialogViews.Element("Gray", (RectTransform)start.Transform, Vector2.Zero, new Vector2(520f, 160f));
            Image grayImage = gray.GameObject.AddComponent<Image>();
            grayImage.SpriteId = "ui/button/blue";
            grayImage.Type = ImageType.Sliced;
            grayImage.Color = new Color(0.55f, 0.55f, 0.6f, 1f);
            grayImage.RaycastTarget = false;
            // As the first child the gray picture covers the button's own picture but lies under
            // the caption, which stays readable. It takes no taps, so the button still receives
            // them.
            gray.SetAsFirstSibling();
            texts._imageGray = grayImage;
            gray.GameObject.SetActive(false);
            screen._startMatchButton = start;
            reward._getReward = start;

            // A child of the root, added after the window, so its shade covers the whole tower
            // screen.
            SaveProgressPanel save = BuildSavePanel(root, texts);
            save._towerDialog = dialog;
            save._towerController = run;
            save._towerUIController = screen;
            save._mainButton = start;
            screen._saveProgressPanel = save;
            // Built after the save-progress panel: the coin panel shows over its shade while the loss is weighed.
            rewards.panels.ItemPanelsController panels = BuildRewardPanels(root, window);
            reward._itemPanelsController = panels;
            save._itemPanelsController = panels;

            // The panel object is made in a release build as well, because the screen and the save
            // panel get references to it. There it stays hidden, and the switcher loses its
            // reference, so it has nothing to show.
            TowerCheatPanel cheat = BuildCheatPanel(window, screen);
            screen._towerCheatPanel = cheat;
            save._cheatPanel = cheat;
            TowerCheatPanelSwitcher switcher = screenObject.AddComponent<TowerCheatPanelSwitcher>();
            switcher._towerCheatPanel = cheat.GameObject;
            // Release builds carry no debug panel at all.
            if (debug.ReleaseState.IsRelease) switcher._towerCheatPanel = null;
            if (debug.ReleaseState.IsRelease) cheat.GameObject.SetActive(false);
            // The tutorial hangs its hands on the start button and on one of the boss's tricks, so
            // both must be complete by now.
            dialog._towerTutorial = BuildTutorial(screenObject, window, dialog, start, boss);
            // Built last under the root, so the information covers the window, the save panel and
            // the reward strip.
            boss._infoPanel = BuildBossInfoPanel(root).GameObject;
        }

        // ---- the boss's information ----

        public const string BOSS_INFO_TITLE = "Tower/TowerDialog.Mods";
        /// <summary>
        /// The lines go to the panel in this order, so moving a key moves its line in the list.
        /// </summary>
        public static readonly string[] BossInfoLines =
        {
            "Tower/BossInfo.Lives", "Tower/BossInfo.OneMore", "Tower/BossInfo.LastLife", "Tower/BossInfo.Own",
        };
        /// <summary>
        /// Counted from the middle of the 760 by 620 boss card: 40 units inside its right edge and
        /// 28 below its top.
        /// </summary>
        public static readonly Vector2 BossInfoButtonAt = new(340f, 282f);
        public static readonly Vector2 BossInfoSize = new(1000f, 620f);

        /// <summary>
        /// How the boss's tricks work, as a numbered list over the screen: its close button, the back key or a tap beside
        /// it closes it; a tap on the panel itself only answers with the miss-click sound.
        /// </summary>
        private static InfoBossPanel BuildBossInfoPanel(RectTransform root)
        {
            RectTransform layer = RectTransform.CreateStretched("BossInfo", root);
            Image shade = layer.GameObject.AddComponent<Image>();
            shade.Color = new Color(0.1f, 0.08f, 0.19f, 0.55f);
            // The shade only darkens. Taps beside the panel are the business of OutsideTap below,
            // which gets the close button to work with.
            shade.RaycastTarget = false;
            RectTransform panel = DialogViews.Window(layer, BossInfoSize, DialogViews.LightPanelSprite);
            Button body = panel.GameObject.AddComponent<Button>();
            // The panel is a button only to catch taps on itself, so it shows no pressed or
            // highlighted look.
            body.Transition = SelectableTransition.None;
            panel.GameObject.AddComponent<MissClickInfoButton>()._button = body;
            Text title = DialogViews.Title(panel, null, DialogViews.GoldRibbonSprite);
            // The text area is the panel less 120 in width and 200 in height, 880 by 420 units,
            // which leaves room for the ribbon and the close button.
            RectTransform lines = DialogViews.Element("Lines", panel, new Vector2(0f, -30f), BossInfoSize - new Vector2(120f, 200f));
            Text text = DialogViews.Label(lines, null, Text.BodyFont, 36f, DialogViews.BodyInk, TextAnchor.MiddleLeft);
            text.BestFit = true;
            text.MaxFontSize = 36f;
            Button close = DialogViews.CloseButton(panel);
            ui.widgets.InfoViews.OutsideTap<ui.widgets.OutsideTapChecker>(layer, close);
            // Fields first, then the component wakes with them: the panel starts hidden.
            layer.GameObject.SetActive(false);
            // The title and the text were built without keys. The component takes the keys in
            // _titleKey and _infoText and the labels in _textTitle and _tmpText, so it is the one
            // to fill them.
            InfoBossPanel info = layer.GameObject.AddComponent<InfoBossPanel>();
            info._button = close;
            info._textTitle = title;
            info._tmpText = text;
            info._titleKey = BOSS_INFO_TITLE;
            info._infoText = BossInfoLines;
            return info;
        }

        // ---- the tower tutorials ----

        /// <summary>Above the coach's bubble, which takes every tap under it: the tutorial's hands and its skip button.</summary>
        public const int TutorialSortingOrder = tutorial.TutorialBubbleDialog.CanvasSortingOrder + 10;
        public const string TUTORIAL_SKIP = "Tower/Tower.Tutorial.Skip";
        public static readonly Vector2 TutorialSkipAt = new(700f, 340f);
        public static readonly Vector2 TutorialSkipSize = new(260f, 110f);
        /// <summary>
        /// Offsets from the middle of the target. On the 520 by 160 start button this lies within
        /// the lower right corner, 90 from the right edge and 10 above the bottom.
        /// </summary>
        public static readonly Vector2 PlayHandAt = new(170f, -70f);
        /// <summary>
        /// A trick's slot is 300 by 130, so this point is 30 units below its lower edge and the
        /// hand leaves the trick's text free.
        /// </summary>
        public static readonly Vector2 ModsHandAt = new(110f, -95f);
        public const float TutorialHandSize = 130f;

        private static TowerTutorial BuildTutorial(GameObject screenObject, RectTransform window, TowerDialog dialog, Button start, OpponentCardBoss boss)
        {
            TowerTutorial tutorial = screenObject.AddComponent<TowerTutorial>();
            tutorial._playButton = start;
            tutorial._closeButton = dialog.closeButton;
            tutorial._towerDialog = dialog;
            tutorial._handPlayButton = TutorialHand((RectTransform)start.Transform, PlayHandAt);
            // The hand points at the boss's middle trick, the one the next boss match switches on.
            RectTransform mod = boss._towerModElements.Count > 1 ? (RectTransform)boss._towerModElements[1].Transform : (RectTransform)boss.Transform;
            // BossCard makes three tricks, so index 1 is the middle one. With fewer than two the
            // hand would go on the boss card itself, and the tutorial would still have a hand to
            // show.
            tutorial._handModificator = TutorialHand(mod, ModsHandAt);
            tutorial._skipButton = TutorialSkip(window);
            return tutorial;
        }

        /// <summary>The pointing hand of a tower tutorial on <paramref name="target"/>, hidden until the tutorial shows it.</summary>
        public static GameObject TutorialHand(RectTransform target, Vector2 at)
        {
            RectTransform hand = DialogViews.Element("TutorialHand", target, at, new Vector2(TutorialHandSize, TutorialHandSize));
            Canvas canvas = hand.GameObject.AddComponent<Canvas>();
            // Overriding the sorting frees the hand from the order of its siblings and parents, so
            // it draws over the coach's bubble although it hangs deep inside the window.
            canvas.OverrideSorting = true;
            canvas.SortingOrder = TutorialSortingOrder;
            DialogViews.Icon(hand, "icon/hand", Vector2.Zero, TutorialHandSize).RaycastTarget = false;
            hand.GameObject.SetActive(false);
            return hand.GameObject;
        }

        /// <summary>
        /// Shared by the tutorials of both windows. The layer has a canvas with a sorting order of
        /// its own, which keeps the button above the coach's bubble and so within reach. The layer
        /// stays on and only the button is hidden, so showing the button object is enough.
        /// </summary>
        private static Button TutorialSkip(RectTransform window)
        {
            RectTransform layer = DialogViews.Element("TutorialSkipLayer", window, Vector2.Zero, new Vector2(1920f, 1080f));
            Canvas canvas = layer.GameObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = TutorialSortingOrder;
            Button skip = DialogViews.RoleButton(layer, "TutorialSkip", ButtonRole.Secondary, TUTORIAL_SKIP, TutorialSkipAt, TutorialSkipSize);
            skip.GameObject.SetActive(false);
            return skip;
        }

        private static PlayerCard BuildPlayerCard(RectTransform window)
        {
            RectTransform rect = DialogViews.Element("PlayerCard", window, TowerScreenLayout.PlayerCardAt, new Vector2(360f, 500f));
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.LightPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            PlayerCard card = rect.GameObject.AddComponent<PlayerCard>();
            RectTransform avatar = DialogViews.Element("Avatar", rect, new Vector2(0f, 50f), new Vector2(280f, 280f));
            card._skinAvatarTower = Avatar(avatar);
            RectTransform name = DialogViews.Element("Name", rect, new Vector2(0f, -170f), new Vector2(320f, 70f));
            card._tmpText = DialogViews.OnPicture(DialogViews.Label(name, null, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleCenter));
            card._tmpText.BestFit = true;
            card._tmpText.MaxFontSize = 46f;
            return card;
        }

        /// <summary>
        /// Builds a current or a next opponent's card. The vertical places are shares of the scaled
        /// height h: at scale 1 h is 560, so the name stands at -0.22 * 560 = -123.2, and at 0.82
        /// it stands at about -101. A label adds a ribbon at the top, and null leaves it out.
        /// </summary>
        private static T Card<T>(Transform parent, string name, Vector2 at, float scale, string label) where T : OpponentCard, new()
        {
            RectTransform rect = DialogViews.Element(name, parent, at, new Vector2(TowerScreenLayout.CardWidth, TowerScreenLayout.CardHeight) * scale);
            rect.GameObject.AddComponent<CanvasGroup>();
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = CARD;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            T card = rect.GameObject.AddComponent<T>();
            // Read before any movement, since TowerScreenLayout.Home puts the card back here.
            // Moving the card in this builder after this line would make the home stale.
            card._homePosition = rect.LocalPosition;
            float h = TowerScreenLayout.CardHeight * scale;
            RectTransform avatar = DialogViews.Element("Avatar", rect, new Vector2(0f, h * 0.12f), new Vector2(300f, 300f) * scale);
            card._skinOpponent = Avatar(avatar, true);
            RectTransform nameRect = DialogViews.Element("Name", rect, new Vector2(0f, -h * 0.22f), new Vector2(380f * scale, 64f));
            card._opponentName = DialogViews.OnPicture(DialogViews.Label(nameRect, null, Text.DisplayFont, 46f * scale, Color.White, TextAnchor.MiddleCenter));
            card._opponentName.BestFit = true;
            card._opponentName.MaxFontSize = 46f * scale;
            // The test is for the exact type. The closed cards derive from OpponentCard but do not
            // pass it, so they get no tricks text and _opponentModsText stays unset on them.
            if (typeof(T) == typeof(OpponentCard))
            {
                RectTransform mods = DialogViews.Element("Mods", rect, new Vector2(0f, -h * 0.38f), new Vector2(380f, 90f));
                card._opponentModsText = DialogViews.Label(mods, null, Text.BodyFont, 30f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
                card._opponentModsText.BestFit = true;
                card._opponentModsText.MaxFontSize = 30f;
            }
            if (label != null)
            {
                // The ribbon sits 10 units below the card's top edge and keeps its size at every
                // scale. On a card of scale 0.82 this is 459.2 / 2 - 10 = 219.6.
                RectTransform tag = DialogViews.Element("Tag", rect, new Vector2(0f, h * 0.5f - 10f), new Vector2(260f, 70f));
                Image ribbon = tag.GameObject.AddComponent<Image>();
                ribbon.SpriteId = DialogViews.BlueRibbonSprite;
                ribbon.Type = ImageType.Sliced;
                ribbon.RaycastTarget = false;
                DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", tag, new Vector2(0f, 4f), new Vector2(220f, 50f)),
                    label, Text.DisplayFont, 36f, Color.White, TextAnchor.MiddleCenter));
            }
            return card;
        }

        /// <summary>
        /// Builds the open boss card: lives, light, figure and name on the left, the panel with the
        /// tricks on the right. The run is passed in because the card needs it on waking, together
        /// with the life template and the holder.
        /// </summary>
        private static OpponentCardBoss BossCard(Transform parent, TowerController run)
        {
            RectTransform rect = DialogViews.Element("Boss", parent, TowerScreenLayout.BossCardAt, new Vector2(760f, TowerScreenLayout.CardHeight + 60f));
            rect.GameObject.AddComponent<CanvasGroup>();
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = CARD;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            // The holder stays empty here; the card fills it from _healTemplate when it wakes.
            RectTransform heals = DialogViews.Element("Heals", rect, new Vector2(-170f, 235f), new Vector2(300f, 80f));
            // The boss stands in a turning light, below its lives.
            Image light = DialogViews.Icon(rect, BOSS_LIGHT, new Vector2(-170f, 20f), 460f);
            light.RaycastTarget = false;
            light.Color = new Color(1f, 0.78f, 0.25f, 0.7f);
            light.GameObject.Name = "BossLight";
            // The component gets the light's own transform to turn, so the picture turns and the
            // figure, which is a sibling, stands still.
            light.GameObject.AddComponent<AnimationPanel>()._transformLight = light.Transform;
            RectTransform avatar = DialogViews.Element("Avatar", rect, new Vector2(-170f, 10f), new Vector2(300f, 300f));
            // The life icons are made when the card is first created, so its fields are wired before it wakes.
            rect.GameObject.SetActive(false);
            OpponentCardBoss card = rect.GameObject.AddComponent<OpponentCardBoss>();
            card._homePosition = rect.LocalPosition;
            card._towerController = run;
            card._healTemplate = Heal;
            card._targetSpawn = heals;
            card._skinOpponent = Avatar(avatar, true);
            RectTransform name = DialogViews.Element("Name", rect, new Vector2(-170f, -170f), new Vector2(360f, 70f));
            card._opponentName = DialogViews.OnPicture(DialogViews.Label(name, null, Text.DisplayFont, 52f, Gold, TextAnchor.MiddleCenter));
            card._opponentName.BestFit = true;
            card._opponentName.MaxFontSize = 52f;
            RectTransform own = DialogViews.Element("OwnMods", rect, new Vector2(-170f, -240f), new Vector2(360f, 80f));
            card._instantMod = DialogViews.Label(own, null, Text.BodyFont, 28f, Color.White, TextAnchor.MiddleCenter);
            card._instantMod.BestFit = true;
            card._instantMod.MaxFontSize = 28f;

            RectTransform modsPanel = DialogViews.Element("ModsPanel", rect, new Vector2(190f, 0f), new Vector2(340f, 520f));
            Image modsBack = modsPanel.GameObject.AddComponent<Image>();
            modsBack.SpriteId = DialogViews.DarkPanelSprite;
            modsBack.Type = ImageType.Sliced;
            modsBack.RaycastTarget = false;
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("ModsTitle", modsPanel, new Vector2(0f, 210f), new Vector2(300f, 60f)),
                TowerLocalization.MOD, Text.DisplayFont, 40f, Gold, TextAnchor.MiddleCenter));
            for (int i = 0; i < 3; i++)
            {
                // The slots stand at y = 100, -40 and -180. Each is 130 high, which leaves 10
                // units between two, and the last ends at -245, just inside the panel's lower edge
                // at -260.
                RectTransform slot = DialogViews.Element("Mod" + i, modsPanel, new Vector2(0f, 100f - i * 140f), new Vector2(300f, 130f));
                TowerModElement element = slot.GameObject.AddComponent<TowerModElement>();
                element._durationAnimation = TowerScreenValues.Current.ModTypingSeconds;
                element._modText = DialogViews.Label(slot, null, Text.BodyFont, 32f, Color.White, TextAnchor.MiddleCenter);
                element._modText.BestFit = true;
                element._modText.MaxFontSize = 32f;
                card._towerModElements.Add(element);
                // The tricks start hidden, while their elements are already in the card's list in
                // order from top to bottom.
                slot.GameObject.SetActive(false);
            }
            card._buttonShowInfo = ui.widgets.InfoViews.InfoButton(rect, BossInfoButtonAt);
            // The lives are drawn over the avatar, which its result pose lifts and grows towards them.
            heals.Transform.SetAsLastSibling();
            // Everything the card reads on waking has to be set above this line.
            rect.GameObject.SetActive(true);
            return card;
        }

        /// <summary>
        /// A life is two hearts on one spot: a dark one for a lost life and a bright one over it.
        /// The bright one starts hidden, so a new icon looks empty until TowerHealBoss shows it.
        /// </summary>
        private static void BuildHeal(GameObject go)
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = new Vector2(76f, 76f);
            TowerHealBoss heal = go.AddComponent<TowerHealBoss>();
            heal._duration = TowerScreenValues.Current.HealSeconds;
            Image empty = DialogViews.Icon(rect, HEART, Vector2.Zero, 72f);
            empty.Color = new Color(0.2f, 0.16f, 0.3f, 0.6f);
            heal._inActive = empty.GameObject;
            Image full = DialogViews.Icon(rect, HEART, Vector2.Zero, 72f);
            heal._active = full.GameObject;
            full.GameObject.SetActive(false);
        }

        private static void BuildRewardArea(RectTransform window, TowerReward reward, TowerLocalization texts, TowerUIController screen, TowerDialog dialog)
        {
            RectTransform area = DialogViews.Element("RewardArea", window, TowerScreenLayout.RewardAt, new Vector2(620f, 200f));
            Image back = area.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            // The screen and the reward component each have a _rewardBlock, but not the same
            // object: the screen holds the whole area with its title, the reward component only
            // the row of offered icons.
            screen._rewardBlock = area.GameObject;
            RectTransform title = DialogViews.Element("Title", area, new Vector2(0f, 70f), new Vector2(560f, 50f));
            texts._tmpTextTitle = DialogViews.OnPicture(DialogViews.Label(title, TowerLocalization.REWARD, Text.DisplayFont, 40f, Gold, TextAnchor.MiddleCenter));

            RectTransform block = DialogViews.Element("Offered", area, new Vector2(0f, -20f), new Vector2(600f, 120f));
            reward._rewardBlock = block.GameObject;
            // The single slot for a guard's reward has the same place as the middle one of the
            // three below, so the two sets are alternatives. All of them start hidden through
            // RewardSlot.
            reward._minionRewardItem = RewardSlot(block, Vector2.Zero, 96f);
            for (int i = 0; i < 3; i++) reward._rewardItems.Add(RewardSlot(block, new Vector2(-180f + i * 180f, 0f), 96f));
            RectTransform received = DialogViews.Element("Received", area, new Vector2(0f, -20f), new Vector2(600f, 120f));
            DialogViews.Body(received, RECEIVED, Vector2.Zero, new Vector2(560f, 110f), fontSize: 40f);
            // The field is called _modBlock, yet what it holds is the text that the reward was
            // received. It lies on the same place as the offered icons and starts hidden.
            reward._modBlock = received.GameObject;
            received.GameObject.SetActive(false);
            reward._towerLocalization = texts;
            reward._towerDialog = dialog;
            reward._towerUIController = screen;
        }

        // Every kind a guard or the tower can hand out, the pictures their panels show and the column each drops
        // into: a tower hands out a currency, a box and one extra at once, side by side.
        private static readonly (DailyTaskRewardType Type, string Sprite, float X)[] RewardPanelKinds =
        {
            (DailyTaskRewardType.Coin, "icon/coin", -TowerScreenLayout.RewardPanelColumn), (DailyTaskRewardType.Gems, "icon/gem", -TowerScreenLayout.RewardPanelColumn),
            (DailyTaskRewardType.Box, "box/simple_box", 0f), (DailyTaskRewardType.BigBox, "box/big_box", 0f), (DailyTaskRewardType.MegaBox, "box/mega_box", 0f),
            (DailyTaskRewardType.FatalityPoint, "icon/fatality_points", TowerScreenLayout.RewardPanelColumn), (DailyTaskRewardType.Token, "icon/token", TowerScreenLayout.RewardPanelColumn),
            (DailyTaskRewardType.PowerPoints, "icon/power_points", TowerScreenLayout.RewardPanelColumn), (DailyTaskRewardType.Booster, "icon/ball", TowerScreenLayout.RewardPanelColumn),
        };

        /// <summary>The reward panels at the top of the screen; the reward's icons fly to them from the reward area.</summary>
        private static rewards.panels.ItemPanelsController BuildRewardPanels(RectTransform root, RectTransform window)
        {
            rewards.panels.ItemPanelsController panels = rewards.panels.ItemPanelViews.Strip(root, TowerScreenLayout.RewardPanelsAt, TowerScreenLayout.RewardPanelsSize);
            // Flying icons get a holder under the root instead of the window, so they can travel
            // from the reward area up to the strip. The start point below hangs on the window and
            // moves with it.
            RectTransform flights = DialogViews.Element("RewardFlights", root, Vector2.Zero, Vector2.One);
            RectTransform from = DialogViews.Element("RewardFlyFrom", window, TowerScreenLayout.RewardAt, Vector2.One);
            foreach ((DailyTaskRewardType type, string sprite, float x) in RewardPanelKinds)
            {
                rewards.panels.ItemPanelElement panel = rewards.panels.ItemPanelViews.Panel(panels, type, sprite, TowerScreenLayout.RewardPanelSize,
                    TowerScreenLayout.RewardPanelSlide, flights);
                ((RectTransform)panel.Transform).AnchoredPosition = new Vector2(x, TowerScreenLayout.RewardPanelSlide);
            }
            // The flights get the types in the order of the table, after a panel has been made for
            // each of them. A new kind of reward needs just a row in the table to get both.
            rewards.panels.ItemPanelViews.Flights(flights.GameObject, from, Array.ConvertAll(RewardPanelKinds, static k => k.Type));
            return panels;
        }

        /// <summary>
        /// Builds the question asked after a loss: leave, or pay to keep the progress. The caller
        /// adds the links to the dialog, the run and the screen, so the panel must not be shown
        /// before BuildTowerDialog has set them.
        /// </summary>
        private static SaveProgressPanel BuildSavePanel(RectTransform root, TowerLocalization texts)
        {
            // One and a half times the 1920 by 1080 reference in both directions, so the shade
            // still reaches the edges on a screen that shows more than the reference.
            RectTransform panel = DialogViews.Element("SaveProgressPanel", root, Vector2.Zero, new Vector2(2880f, 1620f));
            Image shade = panel.GameObject.AddComponent<Image>();
            shade.Color = DialogViews.TextInk.WithAlpha(0.7f);
            // Switched off before the component is added, so SaveProgressPanel does not wake until
            // the panel is first shown, with its fields filled.
            panel.GameObject.SetActive(false);
            SaveProgressPanel save = panel.GameObject.AddComponent<SaveProgressPanel>();
            RectTransform window = DialogViews.Window(panel, new Vector2(1000f, 620f));
            texts._lostText = DialogViews.Title(window, TowerLocalization.LOST, DialogViews.RibbonSprite);
            texts._keepText = DialogViews.Body(window, TowerLocalization.KEEP, new Vector2(0f, 130f), new Vector2(860f, 120f), fontSize: 44f);
            texts._forText = DialogViews.Body(window, TowerLocalization.FOR, new Vector2(-150f, 10f), new Vector2(220f, 90f), fontSize: 44f);
            // The price is set against its right edge at x = 140, and the currency icon begins at
            // 200 - 48 = 152. Any number of digits therefore keeps the same distance of 12 to the
            // icon.
            save._textDescription = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Price", window, new Vector2(40f, 10f), new Vector2(200f, 90f)),
                null, Text.DisplayFont, 64f, Gold, TextAnchor.MiddleRight));
            save._currencyIcon = DialogViews.Icon(window, "icon/coin", new Vector2(200f, 10f), 96f);
            save._exit = DialogViews.RoleButton(window, "ExitButton", ButtonRole.Danger, TowerLocalization.EXIT, new Vector2(-230f, -190f), new Vector2(380f, 140f));
            save._save = DialogViews.RoleButton(window, "SaveButton", ButtonRole.Buy, TowerLocalization.SAVE, new Vector2(230f, -190f), new Vector2(380f, 140f));
            return save;
        }

        private static TowerCheatPanel BuildCheatPanel(RectTransform window, TowerUIController screen)
        {
            // Wide enough for the longest caption of every language ("Поражение").
            RectTransform rect = DialogViews.Element("TowerCheatPanel", window, new Vector2(-600f, 390f), new Vector2(580f, 90f));
            TowerCheatPanel cheat = rect.GameObject.AddComponent<TowerCheatPanel>();
            cheat._towerUIController = screen;
            var size = new Vector2(190f, 80f);
            // Three buttons of 190 at a step of 195 leave 5 units between them and fill the panel
            // exactly: 2 * 195 + 190 = 580.
            cheat._restartTower = DialogViews.RoleButton(rect, "Restart", ButtonRole.Secondary, CHEAT_RESTART, new Vector2(-195f, 0f), size);
            cheat._winEmulator = DialogViews.RoleButton(rect, "Win", ButtonRole.Confirm, CHEAT_WIN, new Vector2(0f, 0f), size);
            cheat._loseEmulator = DialogViews.RoleButton(rect, "Lose", ButtonRole.Danger, CHEAT_LOSE, new Vector2(195f, 0f), size);
            // Test-build buttons: their captions may shrink below the readable minimum of the game's own screens.
            foreach (Button b in new[] { cheat._restartTower, cheat._winEmulator, cheat._loseEmulator })
                if (b.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } caption) caption.MinFontSize = 20f;
            rect.GameObject.SetActive(false);
            return cheat;
        }

        // The avatar sits on a holder: its own place is the holder's centre, where a card's lift starts from. The
        // figure inside stands on the avatar's bottom edge; an opponent turns to face the player's card on its left.
        private static SkinAvatarTower Avatar(RectTransform holder, bool facesLeft = false)
        {
            // The size is read from the holder once, so the holder needs its final size before
            // this call.
            RectTransform rect = DialogViews.Element("Skin", holder, Vector2.Zero, holder.SizeDelta);
            // The figure's rectangle has no size of its own; it is just the point that carries the
            // skeleton. Taps go through it to whatever lies below.
            RectTransform figure = DialogViews.Element("Figure", rect, Vector2.Zero, Vector2.Zero);
            SkeletonGraphic graphic = figure.GameObject.AddComponent<SkeletonGraphic>();
            graphic.RaycastTarget = false;
            SkinAvatarTower avatar = rect.GameObject.AddComponent<SkinAvatarTower>();
            avatar._playerSkinAvatar = graphic;
            avatar._facesLeft = facesLeft;
            return avatar;
        }

        /// <summary>
        /// One reward icon with its count at the lower right. The slot is 40 wider and 20 higher
        /// than the icon, and rows of slots must use a step larger than that width: 136 units for
        /// an icon of 96, against the step of 180 in the reward area. It is hidden until a reward
        /// is put into it.
        /// </summary>
        private static TowerRewardElement RewardSlot(RectTransform parent, Vector2 at, float size)
        {
            RectTransform rect = DialogViews.Element("RewardSlot", parent, at, new Vector2(size + 40f, size + 20f));
            TowerRewardElement slot = rect.GameObject.AddComponent<TowerRewardElement>();
            slot._imageReward = DialogViews.Icon(rect, "icon/gift", new Vector2(-18f, 6f), size);
            RectTransform count = DialogViews.Element("Count", rect, new Vector2(18f, -size * 0.38f), new Vector2(size + 20f, 44f));
            slot._countReward = DialogViews.OnPicture(DialogViews.Label(count, null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleRight));
            rect.GameObject.SetActive(false);
            return slot;
        }
    }

    /// <summary>The player's own card on the tower screen: the selected character and the player's name.</summary>
    public sealed class PlayerCard : Behaviour
    {
        public SkinAvatarTower _skinAvatarTower;
        public Text _tmpText;

        /// <summary>
        /// Reads the save anew whenever the card is enabled, so a change of character or name
        /// appears the next time the card is shown. BuildPlayerCard adds the component before it
        /// sets the fields, and the null checks let an early call pass.
        /// </summary>
        protected internal override void OnEnable()
        {
            // Before the save is ready nothing is touched, and the card keeps what it shows until
            // it is enabled again.
            if (!data.save.GetData.IsInitialized) return;
            int index = data.save.GetData.GetInt<data.save.PlayerData>(data.save.PlayerDataType.CharacterIndex);
            // The saved index selects the skin in the character collection. When the rewards are
            // not there yet or hold no such entry, the avatar stays as it is and the name is still
            // written.
            data.catalogue.SkinSet set = core.Game.Rewards?.GetCollectionItem<data.catalogue.SkinSet>(data.catalogue.RewardCollectionType.Character, index);
            if (set != null) _skinAvatarTower?.SetPlayerSkin(set, false);
            if (_tmpText != null) _tmpText.Value = data.save.GetData.Get<data.save.PlayerData>().GetPlayerName();
        }
    }
}

namespace tower.screens
{
    /// <summary>The tower's pieces that other windows carry.</summary>
    public static class TowerScreenViews
    {
        public static readonly Vector2 LeagueButtonSize = new(440f, 110f);
        /// <summary>
        /// The icon covers x = -210 to -130 on a button that begins at -220. BuildLeagueButtons
        /// derives the caption's left edge from these two values.
        /// </summary>
        public const float LeagueIconX = -170f;
        public const float LeagueIconSize = 80f;

        /// <summary>The leagues window's tower button and, in a test build, the reset beside it.</summary>
        public static TowerButtonInLeague BuildLeagueButtons(RectTransform window, leagues.LeaguesDialog dialog, Vector2 at)
        {
            Button button = DialogViews.RoleButton(window, "TowerButton", ButtonRole.Confirm, null, at, LeagueButtonSize);
            var rect = (RectTransform)button.Transform;
            DialogViews.Icon(rect, "icon/tower", new Vector2(LeagueIconX, 6f), LeagueIconSize);
            // The caption takes the button right of its icon, on two lines when it must ("Beat the last tower first").
            RectTransform caption = rect.Find("Label") as RectTransform;
            if (caption != null)
            {
                // The free room runs from 8 units right of the icon to 22 units before the
                // button's edge: left = -170 + 40 + 8 = -122 and right = 220 - 22 = 198. The
                // caption is then centred at 38 and is 320 wide.
                float left = LeagueIconX + LeagueIconSize / 2f + 8f, right = LeagueButtonSize.X / 2f - 22f;
                caption.AnchoredPosition = new Vector2((left + right) / 2f, 6f);
                caption.SizeDelta = new Vector2(right - left, LeagueButtonSize.Y - 26f);
            }
            bool wasActive = button.GameObject.ActiveSelf;
            // The button is off while the component is added, so TowerButtonInLeague first wakes
            // with its fields set. The earlier state is put back afterwards, whichever it was.
            button.GameObject.SetActive(false);
            TowerButtonInLeague towerButton = button.GameObject.AddComponent<TowerButtonInLeague>();
            towerButton._buttonTower = button;
            towerButton._tmpTextButton = rect.Find("Label")?.GameObject.GetComponent<Text>();
            towerButton._leaguesDialog = dialog;
            button.GameObject.SetActive(wasActive);

            // The reset stands 220 + 110 = 330 units to the right of the tower button. It is 180
            // wide, so 20 units stay free between the two.
            Button cheat = DialogViews.RoleButton(window, "TowerCheatButton", ButtonRole.Danger, TowerViews.CHEAT_RESTART,
                at + new Vector2(LeagueButtonSize.X / 2f + 110f, 0f), new Vector2(180f, 90f));
            // The reset's component lives on an object of its own and not on the button, so it
            // stays awake even while the button is hidden. It is added with the object off, for
            // the same reason as above.
            GameObject holder = RectTransform.CreateObject("TowerCheatInLeague", window);
            holder.SetActive(false);
            TowerCheatInLeague reset = holder.AddComponent<TowerCheatInLeague>();
            reset._buttonCheat = cheat;
            reset._towerButtonInLeague = towerButton;
            holder.SetActive(true);
            return towerButton;
        }
    }
}
