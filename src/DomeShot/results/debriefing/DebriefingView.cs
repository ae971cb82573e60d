/*
 * Builds the debriefing screen's object tree in code and wires its components to one another; it
 * computes none of the match's figures itself. Build is handed to the prefab and works from the
 * root down: banner strip and bought line, content, window, rank badges, reward rows, offer
 * buttons, token box, then the panel switching. The private helpers make one widget each and
 * return its component or hand its children out, and Build stores these in the fields of the
 * dialog and the animations. EndMatchInfo is added near the end, and one instance of it is shared
 * by the components that need the figures.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace results.debriefing
{
    /// <summary>
    /// Lays the debriefing out: the result ribbon, both players with flags and the score, the rank badges of the
    /// first panel, then the reward rows with their x2 offers, the token box and the exit and play buttons.
    /// Positions are reference pixels from the window's centre.
    /// </summary>
    public static class DebriefingView
    {
        /// <summary>
        /// Text terms handed to the button and label builders, not the shown words. X2 goes to the
        /// two ad offers, X2_FREE to the middle offer, which is built without the ad mark, and
        /// TAKEN to the label laid over a button once its offer is used.
        /// </summary>
        public const string PLAY = "Debriefing/Play";
        public const string EXIT = "Debriefing/Exit";
        public const string SKIP = "Debriefing/Skip";
        public const string X2 = "Debriefing/X2";
        public const string X2_FREE = "Debriefing/X2.Free";
        public const string TAKEN = "Debriefing/X2.Taken";
        public const string ROW_SPRITE = "ui/debriefing/row";
        public const string X2_BADGE = "ui/debriefing/x2";

        /// <summary>
        /// Half of this, 820 by 470, bounds the positions given to the window's children, which are
        /// measured from its centre. Changing it means checking those positions again, since they
        /// are written as plain numbers.
        /// </summary>
        public static readonly Vector2 WindowSize = new(1640f, 940f);
        public const float ContentTop = 540f;

        /// <summary>
        /// Static fields are initialised in the order they are written, and SkipAt and SkipSize,
        /// which Build reads, come after this one. Build therefore has to be called once the class
        /// has finished initialising, not from inside this initialiser.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(DebriefingDialog), Build);

        private static void Build(GameObject go)
        {
            DebriefingDialog dialog = DialogViews.Root<DebriefingDialog>(go);
            dialog.Priority = 0;
            // Made once and reused: the fixed opponent rank and the last match's figures are heard between showings.
            dialog.DestroyOnClose = false;
            // The strip the top banner fills, at the screen's top; the rest of the screen moves under it while it shows.
            var banner = services.ads.LobbyBannerViews.Build(go);
            dialog._bannerController = banner;
            var topLine = go.AddComponent<DebriefingTopLine>();
            // The same object goes to the component that switches it on and off and to the fit's
            // backdrops below. TopLine also moves it to the front of the root's child list, ahead
            // of the banner built just before.
            topLine._background = TopLine(go);
            RectTransform content = DialogViews.Element("Content", go.Transform, Vector2.Zero, Vector2.Zero);
            var fit = go.AddComponent<services.ads.UnderBannerFit>();
            // Both strips are listed because either can stand at the top: the banner at first, the
            // plain line after an offer is bought. Leaving the line out would let the content lose
            // its offset when the banner goes.
            fit._backdrops = new[] { banner._background, topLine._background };
            fit._content = content;
            // The coin counter reaches the screen's top edge; the window's shadow hangs below it.
            fit._contentTop = ContentTop;
            // The window's lower half is 940 / 2 = 470, and the shadow's vertical offset is taken
            // from it so that the fitted area covers the shadow as well.
            fit._contentBottom = WindowSize.Y / 2f - DialogViews.ShadowOffset.Y;

            RectTransform window = DialogViews.Window(content, WindowSize, DialogViews.DarkPanelSprite);
            Text title = DialogViews.Title(window, null, DialogViews.BlueRibbonSprite);
            shop.counters.CoinCounterViews.Build(content, new Vector2(760f, 505f), debriefing: true);
            // In the window's free top corner, clear of the names, the flags and the ribbon.
            gloryRoad.GloryRoadButton road = gloryRoad.GloryRoadButtonViews.Build(window, new Vector2(620f, 390f));
            road._isDebriefingDialog = true;
            dialog._gloryRoadButton = road._button;

            DebriefingOpenWindowAnimation salute = window.GameObject.AddComponent<DebriefingOpenWindowAnimation>();
            // Three bursts, one above each side and one above the centre. They only wait here;
            // EndMatchInfo starts them through the StartAnimation callback assigned further down.
            foreach (Vector2 at in new[] { new Vector2(-520f, 300f), new Vector2(0f, 360f), new Vector2(520f, 300f) })
                salute._fireworks.Add(Firework(window, at));

            var flags = window.GameObject.AddComponent<DebriefingCountryFlags>();
            flags._playerFlag = Flag(window, new Vector2(-640f, 250f));
            flags._enemyFlag = Flag(window, new Vector2(640f, 250f));
            // Names, scores and flags mirror each other about x = 0, so a shift on one side needs
            // the opposite shift on the other. The colon sits 6 higher than the scores, at 256
            // against 250.
            Text playerName = Label(window, "PlayerName", new Vector2(-360f, 250f), new Vector2(420f, 90f), 52f);
            Text enemyName = Label(window, "OpponentName", new Vector2(360f, 250f), new Vector2(420f, 90f), 52f);
            Text playerScore = Label(window, "PlayerScore", new Vector2(-70f, 250f), new Vector2(120f, 130f), 110f);
            Label(window, "Colon", new Vector2(0f, 256f), new Vector2(40f, 130f), 100f).Value = ":";
            Text enemyScore = Label(window, "OpponentScore", new Vector2(70f, 250f), new Vector2(120f, 130f), 110f);

            var progress = window.GameObject.AddComponent<DebriefingProgressBarAnimation>();
            var mediator = window.GameObject.AddComponent<DebriefingRankMediator>();
            mediator._progressBar = progress;
            // Both sides' badges in one area, which the first debriefing keeps hidden.
            RectTransform rankArea = DialogViews.Element("RankArea", window, Vector2.Zero, window.SizeDelta);
            // The badge helper returns the animation and hands out the trophy text separately,
            // because the two go to different owners: the animation to the panel switching, the
            // text to the mediator.
            RankBarAnimation playerRank = RankBadge(rankArea, new Vector2(-450f, 40f), true, progress, out Text playerRankTrophies);
            RankBarAnimation enemyRank = RankBadge(rankArea, new Vector2(450f, 40f), false, progress, out Text enemyRankTrophies);
            mediator._playerTrophies = playerRankTrophies;
            mediator._opponentTrophies = enemyRankTrophies;

            // Rows are 88 high and stand 100 apart, which leaves a gap of 12. The three heights
            // are repeated in PiggyRow as the rows' open positions and have to stay equal to
            // those.
            DebriefingRewardItem trophies = Row(window, RewardType.Trophies, "icon/trophy", new Vector2(0f, 120f));
            DebriefingRewardItem coins = Row(window, RewardType.Coins, "icon/coin", new Vector2(0f, 20f));
            DebriefingRewardItem tokens = Row(window, RewardType.Tokens, "icon/token", new Vector2(0f, -80f));
            // The array's order matters: PiggyRow pairs each row by index with the heights it may
            // be moved to.
            DebriefingRewardItem piggy = PiggyRow(window, new[] { trophies, coins, tokens });
            // Under the right offer that doubles it; shown once leagues count.
            RespectRewardItem respect = Row<RespectRewardItem>(window, RewardType.Respect, "icon/respect", new Vector2(520f, -60f), new Vector2(380f, 88f));
            respect._canvasGroup = respect.GameObject.AddComponent<CanvasGroup>();

            var ads = window.GameObject.AddComponent<DebriefingRewardAdsController>();
            dialog._adsController = ads;
            ads._rewardItems.AddRange(new[] { trophies, coins, tokens, piggy, respect });
            // The left and middle buttons are 150 high at 70 and -90, so the left one ends at -5
            // and the middle one starts at -15. The middle one passes false for the ad mark and
            // drops its caption and taken label, which nothing here swaps.
            DebriefingItem left = OfferButton<DebriefingItem>(window, "LeftX2", new Vector2(-520f, 70f), true, X2, out Button leftButton, out GameObject leftOffer, out GameObject leftTaken);
            DebriefingItem middle = OfferButton<DebriefingItem>(window, "MiddleX2", new Vector2(-520f, -90f), false, X2_FREE, out Button middleButton, out _, out _);
            // The crystals and the respect for an ad: it exists for the player only once leagues count.
            // Its column holds the group that hides it: the button's own group dims it while it cannot be pressed.
            RectTransform rightColumn = DialogViews.Element("RightX2Column", window, new Vector2(520f, 70f), new Vector2(300f, 150f));
            // Placed at zero because the column around it already carries the position. The column
            // has the button's own size, 300 by 150, so the layout matches the left button's.
            X2RewardItem right = OfferButton<X2RewardItem>(rightColumn, "RightX2", Vector2.Zero, true, X2, out Button rightButton, out GameObject rightOffer, out GameObject rightTaken);
            right._canvasGroup = rightColumn.GameObject.AddComponent<CanvasGroup>();
            // Each offer needs the controller that holds all the buttons, and the controller needs
            // the buttons, so the links are made here, after both sides exist.
            foreach (DebriefingItem offer in new[] { left, middle, right }) offer._offers = ads;
            ads._leftButton = leftButton;
            ads._rightButton = rightButton;
            ads._middleButton = middleButton;
            // The caption and the taken label are handed over as a pair, so that the controller
            // can hide one and show the other.
            ads._leftOfferTexts = new[] { leftOffer };
            ads._leftTakeText = leftTaken;
            ads._rightOfferTexts = new[] { rightOffer };
            ads._rightTakeText = rightTaken;

            Text hint = Label(window, "Hint", new Vector2(0f, -200f), new Vector2(HintWidth, 70f), 36f);

            var box = window.GameObject.AddComponent<DebriefingBoxAnimation>();
            TokenBox(window, box, new Vector2(-470f, -330f));

            // The bottom row is tight: the token box ends at x = -190, the exit button covers 10
            // to 350 and the play button 370 to 750. Widening one of the two buttons by more than
            // 20 towards the other makes them touch.
            dialog.MainButton = DialogViews.RoleButton(window, "ExitButton", ButtonRole.Secondary, EXIT, new Vector2(180f, -330f), new Vector2(340f, 150f));
            dialog._playButton = DialogViews.RoleButton(window, "PlayButton", ButtonRole.Confirm, PLAY, new Vector2(560f, -330f), new Vector2(380f, 150f));
            // The buttons the player acts on in the finished screen share one handler type. The
            // skip button is made after this loop and does not get the handler.
            foreach (Button b in new[] { dialog.MainButton, dialog._playButton, leftButton, middleButton, rightButton, dialog._gloryRoadButton })
                b.GameObject.AddComponent<DebriefingButtonHandler>();
            // Under the right offer, wholly right of the hint line, so it never covers the hint.
            Button skip = DialogViews.RoleButton(window, "SkipButton", ButtonRole.Secondary, SKIP, SkipAt, SkipSize);
            // Starts hidden; the switcher receives the button together with the wait after which
            // it is to be offered.
            skip.GameObject.SetActive(false);

            var switcher = window.GameObject.AddComponent<DebriefingSwitchAnimation>();
            // Read while the dialog is built, and the dialog is kept on close, so a value changed
            // later does not reach a screen that already exists.
            switcher._wait = DebriefingValues.Current.SkipOfferedSeconds;
            switcher._skipButton = skip;
            // The first panel consists of the two rank badges. GetComponent finds their
            // DebriefingItem only because RankBadge adds one to the same object as the animation.
            switcher._firstOpenListItemsTransform = new DebriefingItem[] { playerRank.GetComponent<DebriefingItem>(), enemyRank.GetComponent<DebriefingItem>() };
            // The second panel in three parts: the reward rows, the offers, and the left offer's
            // pulsation.
            switcher._debriefingListItems = new[] { trophies, coins, tokens, piggy, respect };
            switcher._secondOpenItemsTransform = new[] { left, middle, right };
            switcher._adsButtonPulsationItem = leftButton.GameObject.AddComponent<PulsationAnimationItem>();

            var first = window.GameObject.AddComponent<FirstObjectAnimation>();
            first._debriefingSwitchAnimation = switcher;
            var home = window.GameObject.AddComponent<DebriefingSwitcher>();
            home._dialog = dialog;
            home._playButton = dialog._playButton;
            home._homeButton = dialog.MainButton;
            home._firstObjectAnimation = first;
            // With the default numbers the first panel lasts 1.6 seconds and the skip button's
            // wait is 2.5.
            home._firstPanelSeconds = DebriefingValues.Current.FirstPanelSeconds;

            // On the screen's root, so that its mask darkens the whole screen however the window is fitted under a banner.
            dialog._tutorialEndWindow = results.end_window.EndWindowViews.AddTutorialEndWindow(go, dialog,
                (RectTransform)dialog.MainButton.Transform, rankArea.GameObject);

            // Made last, so every view above already listens when the figures are handed out.
            RectTransform figures = DialogViews.Element("Figures", window, Vector2.Zero, Vector2.Zero);
            EndMatchInfo info = figures.GameObject.AddComponent<EndMatchInfo>();
            info._titleText = title;
            info._playerNameText = playerName;
            info._opponentNameText = enemyName;
            info._playerScoreText = playerScore;
            info._opponentScoreText = enemyScore;
            info._hintText = hint;
            // Passed as a callback, so EndMatchInfo can start the fireworks without knowing the
            // animation's type.
            info._startVictoryFireworks = salute.StartAnimation;
            // All four get the same instance, so the offers, the rank progress and the box work
            // from one set of figures, and a new view that needs them is to be given this one too.
            dialog._endMatchInfo = info;
            ads._endMatchInfo = info;
            progress._endMatchInfo = info;
            box._endMatchInfo = info;
            foreach (RankBarAnimation bar in new[] { playerRank, enemyRank }) bar._progressBar = progress;
            // After the figures: the pool's refill is woken once the match has drawn its tokens from it.
            DialogViews.Element("TokenRefill", window, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<progression.DebriefingTokenMediatorUpdater>();
        }

        /// <summary>
        /// The hint is centred, so it covers x from -410 to 410.
        /// </summary>
        public const float HintWidth = 820f;
        /// <summary>
        /// The button covers x from 470 to 730, 60 clear of the hint, and y from -240 to -140,
        /// between the respect row's lower edge at -104 and the play button's top at -255.
        /// </summary>
        public static readonly Vector2 SkipAt = new(600f, -190f), SkipSize = new(260f, 100f);

        // A line across the screen's top, in the banner's place; shown once an offer is bought.
        private static GameObject TopLine(GameObject screen)
        {
            RectTransform line = services.ads.InGameBannerViews.BannerBackground((RectTransform)screen.Transform, services.ads.BannerValues.Current);
            line.GameObject.Name = "Top line";
            // First among the root's children, so that later siblings are drawn over the line
            // instead of being covered by it.
            line.Transform.SetAsFirstSibling();
            // Hidden from the start; DebriefingTopLine shows it on a purchase and hides it again
            // at each enabling.
            line.GameObject.SetActive(false);
            return line.GameObject;
        }

        private static Text Label(RectTransform parent, string name, Vector2 at, Vector2 size, float fontSize)
        {
            // No term is passed, because the text is set from code: names, scores and amounts
            // rather than fixed phrases.
            Text t = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element(name, parent, at, size), null, Text.DisplayFont, fontSize, Color.White, TextAnchor.MiddleCenter));
            // Long names and big numbers shrink to stay in the box. The given size is the upper
            // limit and the shared readable size the lower one.
            t.BestFit = true;
            t.MaxFontSize = fontSize;
            t.MinFontSize = DialogViews.MinReadableSize;
            return t;
        }

        private static Image Flag(RectTransform parent, Vector2 at)
        {
            Image flag = DialogViews.Icon(parent, "flag/none", at, 120f);
            flag.GameObject.Name = "Flag";
            return flag;
        }

        private static DebriefingFirework Firework(RectTransform parent, Vector2 at)
        {
            RectTransform rect = DialogViews.Element("Firework", parent, at, new Vector2(10f, 10f));
            var f = rect.GameObject.AddComponent<DebriefingFirework>();
            string[] sprites = { "fx/sparkle/gold", "fx/sparkle", "fx/sparkle/violet" };
            var sparks = new Image[12];
            for (int i = 0; i < sparks.Length; i++)
            {
                // The remainder deals the three sprites in turn, so the 12 sparks hold 4 of each:
                // 0, 3, 6 and 9 are gold. They all start at the centre, switched off.
                sparks[i] = DialogViews.Icon(rect, sprites[i % sprites.Length], Vector2.Zero, 70f);
                sparks[i].GameObject.SetActive(false);
            }
            f._sparks = sparks;
            return f;
        }

        /// <summary>
        /// Makes one side's badge with its icon and trophy count. Only the player's gets the
        /// progress bar below it; the opponent's shows the rank and the number alone.
        /// </summary>
        private static RankBarAnimation RankBadge(RectTransform parent, Vector2 at, bool isPlayer, DebriefingProgressBarAnimation progress, out Text trophies)
        {
            RectTransform rect = DialogViews.Element(isPlayer ? "PlayerRank" : "OpponentRank", parent, at, new Vector2(220f, 260f));
            rect.GameObject.AddComponent<DebriefingItem>();
            var bar = rect.GameObject.AddComponent<RankBarAnimation>();
            bar._isPlayer = isPlayer;
            bar._progressBar = progress;
            bar._rankIcon = DialogViews.Icon(rect, "rank/1", new Vector2(0f, 30f), 190f);
            RectTransform row = DialogViews.Element("RankTrophiesRow", rect, new Vector2(0f, -110f), new Vector2(220f, 60f));
            trophies = Label(row, "RankTrophies", new Vector2(20f, 0f), new Vector2(160f, 60f), 44f);
            DialogViews.Icon(row, "icon/trophy", new Vector2(-80f, 0f), 56f);
            if (isPlayer) RankProgress(rect, bar);
            return bar;
        }

        // The player's trophies within the rank, replayed from before the match to after it.
        private static void RankProgress(RectTransform badge, RankBarAnimation badgeAnimation)
        {
            // The frame hangs below the badge's own box: the badge reaches down to -130, and the
            // frame covers -148 to -192.
            RectTransform frame = DialogViews.Element("RankProgress", badge, new Vector2(0f, -170f), new Vector2(260f, 44f));
            Image back = frame.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/bar/frame";
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform fill = DialogViews.Element("Fill", frame, new Vector2(-122f, 0f), new Vector2(244f, 30f));
            // With the pivot on the left edge the fill runs from -122 to 122 and leaves 8 at each
            // end of the 260 wide frame. A change of width then moves only its right end; with a
            // centred pivot it would grow both ways.
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/gold";
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;
            var visual = frame.GameObject.AddComponent<progression.rank.SkinRankVisual>();
            visual._progressBar = fillImage;
            // The badge's icon is shared, so a rank change replayed by the bar shows on the big
            // badge and not on a second picture.
            visual._rankImage = badgeAnimation._rankIcon;
            visual._trophiesInCurrentRank = Label(frame, "RankCount", Vector2.Zero, new Vector2(250f, 44f), 32f);
            var animation = frame.GameObject.AddComponent<progression.rank.SkinRankAnimation>();
            animation._skinRankVisual = visual;
            animation._rankBarAnimation = badgeAnimation;
            animation._powerPointsBackTransform = badgeAnimation._rankIcon?.Transform;
            // Time grows with the change: at the default 0.04 a gain of 30 trophies takes 1.2
            // seconds, which fits in the default first panel of 1.6.
            animation._animationMultiplier = DebriefingValues.Current.RankBarSecondsPerTrophy;
        }

        private static DebriefingRewardItem Row(RectTransform parent, RewardType type, string icon, Vector2 at) =>
            Row<DebriefingRewardItem>(parent, type, icon, at, new Vector2(560f, 88f));

        /// <summary>
        /// Builds a reward row of any width around the given item type. The icon's centre stays 70
        /// from the left edge: a 560 row puts it at 70 - 280 = -210, a 380 row at 70 - 190 = -120.
        /// The value's box follows the width too, at 360 and 270.
        /// </summary>
        private static T Row<T>(RectTransform parent, RewardType type, string icon, Vector2 at, Vector2 size) where T : DebriefingRewardItem, new()
        {
            float half = size.X / 2f;
            RectTransform rect = DialogViews.Element(type + "Row", parent, at, size);
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = ROW_SPRITE;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            var item = rect.GameObject.AddComponent<T>();
            item._type = type;
            // The icon has a group of its own, so it can be faded without fading the row's back or
            // its value.
            item._iconCanvasGroup = DialogViews.Icon(rect, icon, new Vector2(70f - half, 0f), 84f).GameObject.AddComponent<CanvasGroup>();
            item._rewardValueText = Label(rect, "Value", new Vector2(60f, 0f), new Vector2(half + 80f, 80f), 60f);
            return item;
        }

        // The piggy bank's crystals under the other rows, which close up while the line shows.
        private static DebriefingRewardItem PiggyRow(RectTransform parent, DebriefingRewardItem[] rows)
        {
            // The line is a wrapper around an ordinary row. The handler gets both: the group and
            // rectangle of the wrapper, and the row's object inside it, which can be switched
            // separately.
            RectTransform line = DialogViews.Element("PiggyLine", parent, new Vector2(0f, -118f), new Vector2(560f, 88f));
            CanvasGroup group = line.GameObject.AddComponent<CanvasGroup>();
            DebriefingRewardItem piggy = Row(line, RewardType.PiggyCrystal, "icon/piggy", Vector2.Zero);
            var handler = line.GameObject.AddComponent<daily.PiggyDebriefingHandler>();
            handler._piggyLine = group;
            handler._lineRect = line;
            handler._piggyReward = piggy.GameObject;
            // The conversion keeps the order, so index 0 is trophies, 1 coins and 2 tokens in both
            // height lists below.
            handler._rewardRows = Array.ConvertAll(rows, r => (RectTransform)r.Transform);
            handler._rowsOnTutor = new[] { 120f, 20f, -80f };
            // Closed up, the rows stand 86 apart instead of 100, and the piggy line at -118
            // continues the same step below the tokens at -32.
            handler._rowsAfterTutor = new[] { 140f, 54f, -32f };
            handler._rectOnTutor = -118f;
            handler._rectAfterTutor = -118f;
            return piggy;
        }

        private static T OfferButton<T>(RectTransform parent, string name, Vector2 at, bool isAd, string term,
            out Button button, out GameObject offer, out GameObject taken) where T : DebriefingItem, new()
        {
            button = DialogViews.RoleButton(parent, name, isAd ? ButtonRole.Buy : ButtonRole.Secondary, term, at, new Vector2(300f, 150f));
            // Takes the button's first child as the caption to hide later. This relies on
            // RoleButton making the caption first; a child put before it would be hidden in its
            // place.
            offer = button.Transform.GetChild(0).GameObject;
            // Centred at (130, 60) on a 300 by 150 button, the 76 wide badge sticks out by 18 at
            // the right and 23 at the top.
            Image badge = DialogViews.Icon((RectTransform)button.Transform, isAd ? "icon/ad" : X2_BADGE, new Vector2(130f, 60f), 76f);
            RectTransform takenRect = DialogViews.Element("Taken", button.Transform, new Vector2(0f, 6f), new Vector2(260f, 110f));
            Text takenLabel = DialogViews.OnPicture(DialogViews.Label(takenRect, TAKEN, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));
            takenLabel.BestFit = true;
            takenLabel.MinFontSize = DialogViews.MinReadableSize;
            taken = takenRect.GameObject;
            taken.SetActive(false);
            // The badge lies over the button's corner, so it must not catch the press meant for
            // the button.
            badge.RaycastTarget = false;
            button.GameObject.AddComponent<DimmedWhenDisabled>();
            var item = button.GameObject.AddComponent<T>();
            item._isButton = true;
            item._button = button;
            item._isAdsButton = isAd;
            return item;
        }

        /// <summary>
        /// Lays out the box icon, the box count and the token bar, and stores them in the animation
        /// it is given, which drives them afterwards.
        /// </summary>
        private static void TokenBox(RectTransform parent, DebriefingBoxAnimation box, Vector2 at)
        {
            RectTransform rect = DialogViews.Element("TokenBox", parent, at, new Vector2(560f, 150f));
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = ROW_SPRITE;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            box._boxIcon = DialogViews.Icon(rect, "box/simple_box", new Vector2(-205f, 4f), 130f);
            box._boxesText = Label(rect, "Boxes", new Vector2(-160f, -46f), new Vector2(70f, 50f), 40f);
            RectTransform frame = DialogViews.Element("Bar", rect, new Vector2(70f, -14f), new Vector2(360f, 48f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            RectTransform fillRect = DialogViews.Element("Fill", frame, Vector2.Zero, new Vector2(348f, 36f));
            Image fill = fillRect.GameObject.AddComponent<Image>();
            fill.SpriteId = "ui/bar/fill/gold";
            // This bar is drawn as a fraction of a fixed 348 wide picture, unlike the rank bar,
            // whose fill is placed by its left edge. It starts empty, and the animation raises the
            // amount.
            fill.Type = ImageType.Filled;
            fill.FillMethod = ImageFillMethod.Horizontal;
            fill.FillAmount = 0f;
            box._fill = fill;
            box._progressText = Label(rect, "Progress", new Vector2(70f, 36f), new Vector2(300f, 50f), 40f);
            DialogViews.Icon(rect, "icon/token", new Vector2(-100f, 36f), 48f);
        }
    }
}
