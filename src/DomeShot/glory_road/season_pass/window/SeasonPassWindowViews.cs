/*
 * Builds the season window's prefab in code and wires its parts together. BuildWindow makes the
 * root and a sideways scroll view, then calls helpers that build one piece each and return it or
 * store it on the controllers. Pieces that scroll with the ladder are children of the content and
 * placed through AtLeft; the bar, row tags, timer and buy button hang on the root and stay put.
 * Columns sets the length of the lists, so index i means the same level in pips, free panels and
 * paid panels. Whatever depends on the player's progress is left to the controllers.
 */
using System.Numerics;
using core.Dialogs;
using core.timers;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.kit;
using ui.widgets;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// The season window's prefab: the ladder of levels scrolling sideways, a column per level with its pip, its
    /// free reward above its paid one; the bar of the level being filled, the time left and the buy button on top.
    /// </summary>
    public static class SeasonPassWindowViews
    {
        public const string TITLE = "SeasonPass/Title";
        public const string FREE = "SeasonPass/Free";
        public const string PAID = "SeasonPass/Paid";
        public const string CLAIM = "SeasonPass/Claim";
        public const string TIME_LEFT = "SeasonPass/TimeLeft";
        public const string UNLOCK = "SeasonPass/Unlock";

        /// <summary>
        /// Panels are 220 wide, so neighbours stand 30 apart.
        /// </summary>
        public const float COLUMN_WIDTH = 250f;
        public const float VIEW_WIDTH = 1640f;
        public const float VIEW_HEIGHT = 760f;
        /// <summary>
        /// Heights are measured from the middle of the content, whose edges are at 380 and -380.
        /// The free panels cover -25 to 245 and the paid ones -335 to -65, which leaves 40 between
        /// the rows and room for the pips above.
        /// </summary>
        public const float PIPS_Y = 300f;
        public const float FREE_Y = 110f;
        public const float PAID_Y = -200f;
        public static readonly Vector2 PanelSize = new(220f, 270f);
        public static readonly Vector2 RewardClosed = new(0f, 0f);
        /// <summary>
        /// A claimable reward sits 20 higher than a locked or claimed one.
        /// </summary>
        public static readonly Vector2 RewardOpened = new(0f, 20f);

        /// <summary>
        /// Static fields are set in the order they are written, so this must stay below the vectors
        /// that the builder reads.
        /// </summary>
        public static readonly Prefab Window = RectTransform.CreatePrefab(nameof(SeasonPassDialog), BuildWindow);

        /// <summary>The column count: one per level, no more than either reward row holds.</summary>
        public static int Columns(SeasonPassConfig config) =>
            Math.Min(config.LevelCount, Math.Min(config._seasonPassAwards.FreeRewards.Count, config._seasonPassAwards.PaidRewards.Count));

        private static void BuildWindow(GameObject go)
        {
            SeasonPassDialog dialog = DialogViews.Root<SeasonPassDialog>(go);
            dialog.Priority = 14;
            var root = (RectTransform)go.Transform;
            RectTransform background = DialogViews.Element("Background", root, Vector2.Zero, new Vector2(1920f, 1080f));
            background.GameObject.AddComponent<Image>().SpriteId = SeasonPassIcons.BACKGROUND;
            DialogViews.Title(DialogViews.Element("Head", root, new Vector2(0f, 450f), new Vector2(900f, 120f)), TITLE, DialogViews.GoldRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(DialogViews.Element("Corner", root, new Vector2(880f, 460f), new Vector2(1f, 1f)));

            SeasonPassConfig config = SeasonPassConfig.Current;
            // The smallest of three counts wins: 30 levels with 30 free and 28 paid rewards make
            // 28 columns, so no column lacks an entry in either row.
            int columns = Columns(config);
            RectTransform view = DialogViews.Element("View", root, new Vector2(110f, -110f), new Vector2(VIEW_WIDTH, VIEW_HEIGHT));
            view.GameObject.AddComponent<Mask>();
            // Gives the mask a shape to cut by and the scroll a surface to drag on, while an alpha
            // of 0.01 keeps it all but invisible.
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            // Twelve columns make 3000 units; with no columns the content is still one column
            // wide.
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(Math.Max(1, columns) * COLUMN_WIDTH, VIEW_HEIGHT));
            // Anchor and pivot both go to the left edge, so position 0 shows the start of the
            // ladder and negative values move on along it; SetContentRect counts on this. The
            // position is set last because it is measured from the anchors.
            content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.AnchoredPosition = Vector2.Zero;
            ui.scroll.MultiTouchScrollRect scroll = view.GameObject.AddComponent<ui.scroll.MultiTouchScrollRect>();
            scroll.Content = content;
            scroll.Viewport = view;
            scroll.Vertical = false;
            scroll.MovementType = ScrollMovementType.Elastic;
            ui.scroll.ScrollViews.AddBar(scroll, vertical: false);

            var visual = go.AddComponent<SeasonPassVisualController>();
            var rewards = go.AddComponent<SeasonPassRewardController>();
            visual._contentRect = content;
            visual._viewportRect = view;
            // Takes both parents, because the bar stays put on the root while the pips scroll with
            // the content.
            visual._progressPanel = BuildProgress(root, content, columns);
            for (int i = 0; i < columns; i++)
            {
                // The middle of the column: 125, 375, 625 and so on, the same sum that places the
                // pips.
                float x = COLUMN_WIDTH * (i + 0.5f);
                SeasonPassPanel free = BuildPanel(content, "Free" + i, new Vector2(x, FREE_Y), SeasonPassIcons.FREE_PANEL);
                SeasonPassPanel paid = BuildPanel(content, "Paid" + i, new Vector2(x, PAID_Y), SeasonPassIcons.PAID_PANEL);
                visual._freePanels.Add(free);
                visual._paidPanels.Add(paid);
            }
            rewards._freePanels = visual._freePanels;
            rewards._paidPanels = visual._paidPanels;

            // The tags are outside the scrolled content, so the view's own offset of -110 is added
            // to line them up with their rows: 0 for the free row, -310 for the paid. Both labels
            // join _panelTitles to get one shared font size.
            visual._panelTitles.Add(RowTag(root, "FreeRow", FREE, SeasonPassIcons.FREE_ROW, new Vector2(-850f, -110f + FREE_Y)));
            visual._panelTitles.Add(RowTag(root, "PaidRow", PAID, SeasonPassIcons.PAID_ROW, new Vector2(-850f, -110f + PAID_Y)));

            dialog._timer = BuildTimer(go, root);
            BuildBuy(root, visual, rewards);

            // Made last so that it lies over the rest of the window; it starts hidden, and the
            // offer dialog's events switch it on and off.
            RectTransform dark = DialogViews.Element("DarkPanel", root, Vector2.Zero, new Vector2(1920f, 1080f));
            dark.GameObject.AddComponent<Image>().Color = new Color(0.06f, 0.04f, 0.12f, 0.6f);
            dark.GameObject.SetActive(false);
            visual._darkPanel = dark.GameObject;
            visual._layoutGroupsRects.Add(content);
            dialog._visualController = visual;
            dialog._rewardController = rewards;
        }

        private static ProgressPanel BuildProgress(RectTransform root, RectTransform content, int columns)
        {
            RectTransform holder = DialogViews.Element("Progress", root, new Vector2(-200f, 340f), new Vector2(760f, 70f));
            ProgressPanel progress = holder.GameObject.AddComponent<ProgressPanel>();
            Image frame = DialogViews.Element("Frame", holder, Vector2.Zero, new Vector2(760f, 60f)).GameObject.AddComponent<Image>();
            frame.SpriteId = SeasonPassIcons.BAR_FRAME;
            frame.Type = ImageType.Sliced;
            RectTransform fill = DialogViews.Element("Fill", holder, new Vector2(-370f, 0f), new Vector2(740f, 44f));
            // ProgressPanel scales the fill along x, so the pivot must be on the left for it to
            // grow rightward. From -370 it runs 740 to 370, which leaves 10 inside the frame at
            // each end.
            fill.Pivot = new Vector2(0f, 0.5f);
            fill.AnchoredPosition = new Vector2(-370f, 0f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = SeasonPassIcons.BAR;
            fillImage.Type = ImageType.Sliced;
            progress._fillBar = fill;
            progress._progressText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Points", holder, Vector2.Zero, new Vector2(400f, 56f)),
                null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));
            DialogViews.Icon(holder, "icon/respect", new Vector2(-440f, 4f), 96f);

            // The track the pips sit on, the length of the ladder.
            RectTransform track = AtLeft(DialogViews.Element("Track", content, Vector2.Zero, new Vector2(Math.Max(1, columns) * COLUMN_WIDTH - 80f, 26f)),
                new Vector2(Math.Max(1, columns) * COLUMN_WIDTH * 0.5f, PIPS_Y));
            // The track is 80 shorter than the ladder, so it stops 40 short of each end.
            Image trackImage = track.GameObject.AddComponent<Image>();
            trackImage.SpriteId = SeasonPassIcons.BAR_FRAME;
            trackImage.Type = ImageType.Sliced;
            trackImage.RaycastTarget = false;
            for (int i = 0; i < columns; i++)
            {
                RectTransform pipRect = AtLeft(DialogViews.Element("Level" + i, content, Vector2.Zero, new Vector2(84f, 84f)), new Vector2(COLUMN_WIDTH * (i + 0.5f), PIPS_Y));
                PositionPanel pip = pipRect.GameObject.AddComponent<PositionPanel>();
                DialogViews.Icon(pipRect, SeasonPassIcons.LEVEL, Vector2.Zero, 84f);
                // The plain picture stays on underneath; Show switches just this one, and the
                // number is added last to stay on top of both.
                pip._statusImg = DialogViews.Icon(pipRect, SeasonPassIcons.LEVEL_REACHED, Vector2.Zero, 84f);
                pip._levelNumber = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Number", pipRect, new Vector2(0f, 2f), new Vector2(84f, 60f)),
                    null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter));
                progress._positionPanels.Add(pip);
            }
            return progress;
        }

        /// <summary>
        /// Builds one reward panel, with the claim button and check hidden until ChangePanelState
        /// picks a state. The children are made from back to front, so the veil of a claimed reward
        /// covers its picture.
        /// </summary>
        private static SeasonPassPanel BuildPanel(RectTransform content, string name, Vector2 at, string cardSprite)
        {
            RectTransform rect = AtLeft(DialogViews.Element(name, content, Vector2.Zero, PanelSize), at);
            Image card = rect.GameObject.AddComponent<Image>();
            card.SpriteId = cardSprite;
            card.Type = ImageType.Sliced;
            card.RaycastTarget = false;
            SeasonPassPanel panel = rect.GameObject.AddComponent<SeasonPassPanel>();

            RectTransform reward = DialogViews.Element("Reward", rect, RewardClosed, new Vector2(200f, 160f));
            panel._rewardPanelTransform = reward;
            panel._openedPosition = RewardOpened;
            panel._closePosition = RewardClosed;
            panel._image = DialogViews.Icon(reward, "icon/gift", new Vector2(0f, 42f), 112f);
            panel._rewardCount = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Count", reward, new Vector2(0f, -38f), new Vector2(200f, 52f)),
                null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));

            // The veil is 24 smaller than the card each way, a margin of 12 on each side. The
            // check is its child, so one SetActive shows both.
            RectTransform check = DialogViews.Element("Received", rect, Vector2.Zero, PanelSize - new Vector2(24f, 24f));
            Image dim = check.GameObject.AddComponent<Image>();
            dim.Color = new Color(0.1f, 0.08f, 0.19f, 0.45f);
            dim.RaycastTarget = false;
            DialogViews.Icon(check, SeasonPassIcons.CHECK, new Vector2(0f, 10f), 120f);
            check.GameObject.SetActive(false);
            panel._receivedIcon = check.GameObject;

            RectTransform lockRect = DialogViews.Element("Lock", rect, new Vector2(0f, -100f), new Vector2(70f, 70f));
            // ChangePanelState and the opening animation both set the lock's opacity through this
            // group.
            lockRect.GameObject.AddComponent<CanvasGroup>();
            DialogViews.Icon(lockRect, SeasonPassIcons.LOCK, Vector2.Zero, 70f);
            panel._lockIcon = lockRect.GameObject;

            // Takes nearly the same spot as the lock. ChangePanelState never shows both; they
            // overlap just during the opening animation, while one grows and the other fades.
            Button button = DialogViews.RoleButton(rect, "ClaimButton", ButtonRole.Confirm, CLAIM, new Vector2(0f, -102f), new Vector2(190f, 76f));
            panel._button = button;
            // The panel picks the button's sprite (claim now or wait your turn); a pressed swap would put it back.
            button.GameObject.GetComponent<PressedSprite>().Enabled = false;
            panel._buttonRectTransform = (RectTransform)button.Transform;
            panel._activeButtonSprite = SeasonPassIcons.CLAIM_BUTTON;
            panel._nonActiveButtonSprite = SeasonPassIcons.WAITING_BUTTON;
            panel._pulsation = button.GameObject.AddComponent<PulsationAnimationItem>();
            panel._pulsation._maxSizeValue = 1.08f;
            // A child of the button, so it is seen just while the button is, whatever
            // SetAdsIconState has set.
            Image ad = DialogViews.Icon((RectTransform)button.Transform, SeasonPassIcons.AD, new Vector2(-92f, 30f), 62f);
            ad.GameObject.SetActive(false);
            panel._adsIcon = ad.GameObject;
            button.GameObject.SetActive(false);

            SeasonPassPanelAnimation animation = rect.GameObject.AddComponent<SeasonPassPanelAnimation>();
            animation._rewardPanelTransform = reward;
            animation._openedPosition = RewardOpened;
            animation._closePosition = RewardClosed;
            // Has to match the opened position's height, or the animation would end somewhere
            // other than where ChangePanelState puts the reward.
            animation._finalYPos = RewardOpened.Y;
            animation._buttonTransform = button.Transform;
            animation._lockCanvasGroup = lockRect.GameObject.GetComponent<CanvasGroup>();
            panel._panelAnimation = animation;
            return panel;
        }

        // The ladder's pieces stand on the content's left edge, so a column's x is its distance along the ladder.
        private static RectTransform AtLeft(RectTransform rect, Vector2 at)
        {
            // Anchors come before the position, which is measured from them.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = at;
            return rect;
        }

        private static Text RowTag(RectTransform root, string name, string term, string sprite, Vector2 at)
        {
            RectTransform tag = DialogViews.Element(name, root, at, new Vector2(170f, 80f));
            Image image = tag.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            Text label = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", tag, new Vector2(0f, 3f), new Vector2(150f, 60f)),
                term, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));
            // The limits for best fit while the controller looks for the shared size.
            label.MinFontSize = DialogViews.MinReadableSize;
            label.MaxFontSize = 40f;
            return label;
        }

        private static SeasonPassTimer BuildTimer(GameObject go, RectTransform root)
        {
            RectTransform holder = DialogViews.Element("Timer", root, new Vector2(-640f, 450f), new Vector2(480f, 90f));
            DialogViews.Icon(holder, "icon/timer", new Vector2(-200f, 0f), 80f);
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Caption", holder, new Vector2(40f, 24f), new Vector2(380f, 40f)),
                TIME_LEFT, Text.BodyFont, 32f, Color.White, TextAnchor.MiddleLeft), 0.7f);
            SeasonPassTimer timer = holder.GameObject.AddComponent<SeasonPassTimer>();
            // No term here, unlike the caption: the text is handed to the timer.
            timer._timerText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Left", holder, new Vector2(40f, -18f), new Vector2(380f, 50f)),
                null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleLeft));
            // Goes on the window's root, not on the holder, which is why the method takes both.
            timer._timerLocalization = go.AddComponent<LocalizationTimer>();
            return timer;
        }

        private static void BuildBuy(RectTransform root, SeasonPassVisualController visual, SeasonPassRewardController rewards)
        {
            RectTransform holder = DialogViews.Element("PaidButton", root, new Vector2(540f, 330f), new Vector2(500f, 150f));
            Button buy = DialogViews.RoleButton(holder, "BuyButton", ButtonRole.Buy, UNLOCK, new Vector2(0f, 10f), new Vector2(480f, 110f));
            rewards._paidButton = buy;
            rewards._testBuyButton = DialogViews.RoleButton(holder, "TestBuyButton", ButtonRole.Secondary, "SeasonPass/TestBuy", new Vector2(0f, -82f), new Vector2(220f, 64f));
            // The visual controller gets the holder, so hiding it after the purchase takes both
            // buttons along, while the reward controller gets the buttons themselves.
            visual._paidButton = holder.GameObject;
        }
    }
}
