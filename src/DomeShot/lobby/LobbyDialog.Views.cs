/*
 * Builds the lobby dialog's whole object tree in code and wires its components to one another,
 * with no scene or asset behind it. The static positions are fed to one long build method, which
 * CreatePrefab receives as the dialog's prefab builder. It creates the hub first, then the bars,
 * buttons, controllers and panels, and stores references to them in the dialog's public fields,
 * which the life-cycle code reads later. Order matters twice: later steps use objects and
 * components made by earlier ones, and a later sibling is drawn over an earlier one. Smaller
 * helpers make the tower tutorial, level badge, skip button and quit question, whose visible parts
 * start hidden.
 */
using System.Numerics;
using core.Dialogs;
using lobby;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace ui.dialogs.lobbyDialog
{
    // The hub's layout on the 1920x1080 reference: currencies and the gear across the top, below the banner's strip
    // and with room above for the reward badges; the flag under the gear; the player's figure in the middle with the
    // league label and fatality bar on its left; Play below it with the free-coins button beside it and the streak's
    // strip under it.
    public sealed partial class LobbyDialog
    {
        /// <summary>
        /// Shared by the name, gems, coins, trophies and gear, so changing it moves the whole row.
        /// Positions count from the screen's centre: half of 1080 is 540, so 370 puts the row's
        /// middle 170 below the top edge.
        /// </summary>
        public const float TopRowY = 370f;
        public static readonly Vector2 NameAt = new(-690f, TopRowY);
        public static readonly Vector2 CoinsAt = new(130f, TopRowY);
        public static readonly Vector2 TrophiesAt = new(590f, TopRowY);
        public static readonly Vector2 GemsAt = new(-285f, TopRowY);
        public static readonly Vector2 GearAt = new(875f, TopRowY);
        public static readonly Vector2 FlagAt = new(875f, 250f);
        public static readonly Vector2 CoinsAdAt = new(-450f, -200f);
        public static readonly Vector2 RoadButtonAt = new(-740f, -200f);
        public static readonly Vector2 FigureAt = new(0f, 125f);
        /// <summary>
        /// Also sets the level badge's offset through LevelBadgeAt, so a new size moves the badge
        /// along with the figure's shoulder.
        /// </summary>
        public const float FigureSize = 400f;
        // The streak's strip lies under Play, between the piggy bank and the no-ads button: the left column is full
        // with the league label, the fatality bar and the towers.
        public static readonly Vector2 WinStreakAt = new(0f, -360f);
        public static readonly Vector2 FatalityAt = new(-640f, 60f);
        // Play leaves room on its right for the Boosts button, which in turn keeps clear of the token bar's icon.
        public static readonly Vector2 PlayAt = new(-20f, -200f);
        /// <summary>
        /// With its centre at (-20, -200), Play covers x from -290 to 250 and y from -285 to -115;
        /// check these edges before moving a neighbour such as StoreButtonAt or CoinsAdAt.
        /// </summary>
        public static readonly Vector2 PlaySize = new(540f, 170f);
        public static readonly Vector2 SeasonPassAt = new(-700f, -380f);
        public static readonly Vector2 RespectTrackAt = new(640f, 215f);
        public static readonly Vector2 OfferLabelAt = new(620f, -360f);
        public static readonly Vector2 NoAdsButtonAt = new(430f, -370f);
        public static readonly Vector2 DailyTaskButtonAt = new(800f, -350f);
        public static readonly Vector2 ShopButtonAt = new(-320f, 100f);
        public static readonly Vector2 StoreButtonAt = new(380f, -200f);
        public static readonly Vector2 PiggyBankButtonAt = new(-330f, -380f);
        public static readonly Vector2 ChampionButtonAt = new(-640f, -50f);
        public static readonly Vector2 TowerReminderTextAt = new(0f, 200f);

        // The tower's lobby tutorial and its reminder both work on the lobby's tower button.
        private static void TowerEntryTutorials(GameObject go, RectTransform root, LobbyDialog dialog, LobbyChampingButtonController champion)
        {
            // Both components are added to the lobby's root object, not to the button, and share
            // this one button object and its Button component.
            GameObject button = champion.GameObject;
            // Reuses a CanvasGroup the button may already carry and adds one only when there is
            // none, so the button does not end up with two.
            CanvasGroup group = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
            // The root is switched off while the two components are added and filled, so that
            // their enable callbacks do not run with empty fields. The earlier state is put back
            // at the end: a root that came in inactive stays inactive.
            bool wasActive = go.ActiveSelf;
            go.SetActive(false);
            tower.TowerTutorialInLobby tutorial = go.AddComponent<tower.TowerTutorialInLobby>();
            tutorial._dirtyDozenButtonCanvasGroup = group;
            tutorial._dirtyDozenButton = champion._button;
            tutorial._defaultButtonParent = root;
            // Read once, here, so the dialog's _tutorialLobby has to be set before this method
            // runs; without a lobby tutorial the mask is null.
            tutorial._maskForTutorial = dialog._tutorialLobby?.Mask;
            tutorial._hand = TowerTutorialHand((RectTransform)button.Transform);

            // One and a half times the reference, 2880x1620 for 1920x1080, so the shade still
            // reaches the edges on screens of another shape. The window inside keeps the plain
            // reference size, so its contents use the same coordinates as the hub.
            RectTransform panel = DialogViews.Element("TowerReminderPanel", root, Vector2.Zero, LobbyHubView.ReferenceSize * 1.5f);
            panel.GameObject.AddComponent<Image>().Color = DialogViews.TextInk.WithAlpha(0.7f);
            RectTransform window = DialogViews.Element("TowerReminderWindow", panel, Vector2.Zero, LobbyHubView.ReferenceSize);
            DialogViews.Body(window, tower.TowerReminder.TEXT_TERM, TowerReminderTextAt, new Vector2(1200f, 200f));
            Button close = DialogViews.CloseButton(window);
            // An empty holder made after the text and the close button, so whatever is parented to
            // it draws above them and above the shade.
            RectTransform lift = DialogViews.Element("TowerReminderButtonHolder", window, Vector2.Zero, LobbyHubView.ReferenceSize);
            // Only the panel is hidden; the reminder component sits on the root and so does not go
            // inactive with it.
            panel.GameObject.SetActive(false);
            tower.TowerReminder reminder = go.AddComponent<tower.TowerReminder>();
            reminder._towerReminderPanel = panel.GameObject;
            reminder._towerButton = champion._button;
            reminder._towerButtonObject = button;
            reminder._closeButton = close;
            reminder._buttonParent = lift;
            go.SetActive(wasActive);
        }
        /// <summary>
        /// Measured from the tower button, not from the screen, because the hand is the button's
        /// child.
        /// </summary>
        public static readonly Vector2 TowerHandAt = new(95f, -70f);
        /// <summary>
        /// The far end of the hand's movement, in the same button space: from (95, -70) to (60,
        /// -35) is 35 left and 35 up, towards the button's middle.
        /// </summary>
        public static readonly Vector2 TowerHandReach = new(60f, -35f);

        // The pointing hand of the tower tutorial rides on the tower button, so it is lifted onto the mask with it.
        private static GameObject TowerTutorialHand(RectTransform button)
        {
            GameObject hand = GameObject.Instantiate(results.end_window.EndWindowViews.Hand, button);
            hand.Name = "TowerTutorialHand";
            ((RectTransform)hand.Transform).AnchoredPosition = TowerHandAt;
            // A bare one-unit marker that only supplies a position. It hangs on the button and not
            // on the hand, since a target under the hand would move along with it and never be
            // reached.
            RectTransform reach = DialogViews.Element("TowerTutorialHandReach", button, TowerHandReach, Vector2.One);
            tutorial.finishing.SimpleHandAnimation bob = hand.AddComponent<tutorial.finishing.SimpleHandAnimation>();
            bob._hand = hand.Transform;
            bob._target = reach;
            bob._autoDisable = false;
            // Handed back hidden; the caller gives it to the tutorial as _hand.
            hand.SetActive(false);
            return hand;
        }

        public static readonly Vector2 WheelButtonAt = new(872f, 128f);
        // Where the wheel's button stands, which shows only while no tournament runs (the tournament's board opens
        // the wheel then); a little larger, so a little further right, clear of the box slot.
        public static readonly Vector2 TournamentButtonAt = new(884f, 128f);
        // At the screen's left edge, beside the league label and clear of its cup.
        public static readonly Vector2 DailyRewardButtonAt = new(-875f, 215f);

        public const string LEAVING_TITLE = "Lobby/LeavingPanel.Title";
        public const string LEAVING_QUESTION = "Lobby/LeavingPanel.Question";
        public const string LEAVING_YES = "Lobby/LeavingPanel.Yes";
        public const string LEAVING_NO = "Lobby/LeavingPanel.No";

        /// <summary>
        /// Runs as the prefab's builder, so it only creates and connects; the values on show are
        /// filled in later by Refresh and ApplyParams. A new element belongs after whatever it
        /// reads from and before the sibling reordering at the end.
        /// </summary>
        private static void Build(GameObject go)
        {
            LobbyDialog dialog = DialogViews.Root<LobbyDialog>(go);
            dialog.Priority = 0;
            go.AddComponent<match.leave.EarlyLobbyCheck>();
            go.AddComponent<services.analytics.MatchCountGeneral>();
            // Has to be on the root before the season pass button is built, because its
            // _seasonPassButton is filled below through GetComponent.
            go.AddComponent<gloryRoad.SeasonPassManager>();
            var root = (RectTransform)go.Transform;

            // Comes first because the box slot, gems, league label, figure and rank badge used
            // further down are all taken from the hub.
            dialog._hub = LobbyHubView.Build(go, FigureAt, FigureSize, NameAt, GemsAt);
            // Over the backdrop and under everything else: the strip takes the screen's top edge while a banner may come.
            dialog._findOpponentBannerController = services.ads.LobbyBannerViews.Build(go);
            services.ads.LobbyBannerViews.RescaleFigure(go, dialog._hub);
            // The first sibling is drawn first. Doing this once the banner's strip exists leaves
            // the backdrop behind the strip too.
            root.Find("Backdrop")?.SetAsFirstSibling();
            dialog._boxInLobby = dialog._hub._boxSlot;
            LobbyBoxViews.Built boxes = LobbyBoxViews.Build(go, root, dialog._hub._boxSlot, RespectTrackAt);
            dialog._boxInfoButton = boxes.BoxInfoButton;
            // Looked up by child name, as are Backdrop and Gems, so renaming one of those objects
            // means changing the string here as well.
            RectTransform plate = (RectTransform)root.Find("NamePlate");
            dialog._playerName = LobbyHubView.NameLabel(plate);

            // The returned set is used several times below: its controller and burst also serve
            // the respect bar, and the piggy bank receives the whole set.
            LobbyRewardBars.Built bars = LobbyRewardBars.Build(go, root, CoinsAt, TrophiesAt, new Vector2(0f, -60f));
            dialog._animationController = bars.Controller;
            dialog._coinsCounter = bars.Coins;
            dialog._trophiesCounter = bars.Trophies;
            // The same label the coins counter writes to, not a second one: a change through
            // either field shows in both.
            dialog._coins = bars.Coins._text;
            shop.counters.GemVisualController gems = shop.counters.LobbyCounterViews.Gems((RectTransform)root.Find("Gems"), dialog._hub._gems);
            Button coinsPlus = shop.counters.LobbyCounterViews.CoinsPlus((RectTransform)bars.Coins.Transform);
            gloryRoad.SeasonPassLobbyButton seasonButton = gloryRoad.seasonPass.SeasonPassLobbyButtonViews.Build(root, SeasonPassAt);
            go.GetComponent<gloryRoad.SeasonPassManager>()._seasonPassButton = seasonButton.GameObject;
            bars.Controller._seasonPassLobbyButton = seasonButton;

            dialog._fatalityPoints = combat.fatality.FatalityPointsBar.Build("FatalityPoints", root, FatalityAt);
            // The lobby's points follow every change the match's finishing moves show, its refill timer caught up.
            dialog._fatalityPoints.GameObject.AddComponent<match_ui.hud.DebriefingFatalityMediator>()._fatalityPointsVisual = dialog._fatalityPoints;
            dialog._mediatorsHolder = go.AddComponent<LobbyMediatorsHolder>();
            dialog._mediatorsHolder._fatalityPointsVisual = dialog._fatalityPoints;
            dialog._mediatorsHolder._tokensVisual = boxes.Tokens;
            // The hub's method is passed as a delegate, so the mediators holder can change the
            // rank badge without a reference to the hub itself.
            dialog._mediatorsHolder._skinRankVisual = dialog._hub.ShowRankBadge;

            dialog.MainButton = DialogViews.RoleButton(root, "PlayButton", ButtonRole.Confirm, PLAY, PlayAt, PlaySize);
            // The gear takes the base dialog's close button slot, so code that handles closeButton
            // here is dealing with the settings gear.
            dialog.closeButton = lobby.settings.LobbySettingsViews.GearButton(root, GearAt);
            services.country.CountryPickerViews.Build(go.Transform, root, FlagAt);
            LobbySideButtonsViews.BuildCoinsButton(root, CoinsAdAt);
            dialog._gloryRoadButton = gloryRoad.GloryRoadButtonViews.Build(root, RoadButtonAt);
            // The lambda looks up the controller at the moment of the tap, because
            // _lobbyDialogController is only assigned further down. Passing its method directly
            // here would fail on a null reference.
            shop.offers.OfferLabel offerLabel = shop.offers.OfferLabelViews.Build(root, OfferLabelAt, () => dialog._lobbyDialogController?.OnOfferButton(false));
            shop.dialog.ShopButton shopButton = shop.dialog.ShopButtonViews.Build(go, root, ShopButtonAt, offerLabel);
            var shopCategories = new shop.ShopCategories();
            // Both plus buttons reuse the shop button's own opening handler, each bound with its
            // category's index. The indices come from ShopCategories rather than literals, so they
            // follow that class if its order changes.
            shop.dialog.LobbyShopButtonsHandler shopOpening = shopButton.GetComponent<shop.dialog.LobbyShopButtonsHandler>();
            shopOpening.Bind(gems._addButton, shopCategories.GemsIndex);
            shopOpening.Bind(coinsPlus, shopCategories.CoinsIndex);
            GameObject noAdsButton = shop.noads.NoAdsLobbyViews.Build(root, NoAdsButtonAt)._noAdsOfferButton;
            match_ui.effects.LobbyWinterView.Build(go, root);
            dialog._winStreak = results.win_streak.WinStreakLobby.Build(go, go.Transform, WinStreakAt);
            // Set from the win streak's tutorial, which may be null, as the check below allows;
            // Awake then looks for a TutorialLobby on the object instead. This must stay ahead of
            // TowerEntryTutorials, which takes the mask from it.
            dialog._tutorialLobby = dialog._winStreak._tutorial;
            leagues.LeaguesLabel leaguesLabel = leagues.views.LeaguesLabelViews.Build(dialog._hub._leagueLabel);
            if (dialog._tutorialLobby != null) dialog._tutorialLobby._leaguesLabel = leaguesLabel;
            // Joins the respect bar to the controller that already runs the coin and trophy bars,
            // with the same burst, so the three belong to one reward animation set.
            leaguesLabel._respectBar = LobbyRewardBars.AddBar<results.debriefing.RespectItemAnimation>(bars.Controller, (RectTransform)leaguesLabel.Transform, "Respect",
                results.debriefing.RewardType.Respect, bars.Burst, leaguesLabel._viewData.LeagueCupIcon.RectTransform, "icon/respect", leagues.views.LeaguesLabelViews.RespectBadgeAt);

            LobbyButtonsListeners buttons = go.AddComponent<LobbyButtonsListeners>();
            // Only Play and the gear are registered by this loop; a button added to the hub is not
            // covered unless it is put in this array. Both must already be assigned.
            foreach (Button b in new[] { dialog.MainButton, dialog.closeButton })
            {
                buttons._buttonList.Add(b);
                b.GameObject.AddComponent<LobbyButtonHandler>()._button = b;
            }

            // Stays hidden until ApplyParams switches it on for an after-match opening that is not
            // a tower match.
            dialog._skipButton = SkipButton(root);
            dialog._lobbyDialogController = go.AddComponent<LobbyDialogController>();
            dialog._lobbyDialogController._playButton = dialog.MainButton;
            dialog._lobbyDialogController._boxButton = boxes.BoxButton;
            dialog._lobbyDialogController._boxInfoButton = boxes.BoxInfoButton;
            dialog._lobbyDialogController._leaguesButton = leaguesLabel._leaguesButton;
            dialog._lobbyEventsHandler = go.AddComponent<LobbyEventsHandler>();
            dialog._lobbyEventsHandler._noAdsOfferButton = noAdsButton;
            dialog._lobbyEventsHandler._storeButton = shop.booststore.BoostStoreLobbyButton.Build(root, StoreButtonAt);
            LobbyChampingButtonController champion = LobbyChampingButtonController.Build(root, ChampionButtonAt);
            // Needs the champion button made just above and the tutorial mask from the win streak
            // step.
            TowerEntryTutorials(go, root, dialog, champion);
            LobbyPlayerDoll doll = go.AddComponent<LobbyPlayerDoll>();
            doll._playerDoll = dialog._hub._figure;
            dialog._lobbyEventsHandler._lobbyPlayerDoll = doll;
            dialog._lobbyEventsHandler._boxInLobbyHolder = boxes.Holder;
            dialog._lobbyEventsHandler._respectRewardVisual = boxes.Respect;
            dialog._dialogStateHandler = go.AddComponent<DialogStateHandler>();

            RectTransform dark = DialogViews.Element("DarkPanel", root, Vector2.Zero, LobbyHubView.ReferenceSize * 1.5f);
            Image darkImage = dark.GameObject.AddComponent<Image>();
            darkImage.Color = DialogViews.TextInk.WithAlpha(0.6f);
            dark.GameObject.SetActive(false);
            // The handler goes on the root, since a component on the dark panel itself would be
            // inactive whenever the panel is.
            go.AddComponent<DarkPanelHandler>()._darkPanel = dark.GameObject;

            // Receives the Play and shop button objects, so it has to follow the steps that make
            // them.
            progression.carousel.LobbySkinChoice choice =
                progression.carousel.LobbySkinChoiceViews.Build(go, root, dialog, dialog._hub, dialog.MainButton.GameObject, shopButton.GameObject);
            dialog._lobbyEventsHandler._characterDialogButton = choice._characterButton;
            dialog._leavingPanel = BuildLeavingPanel(go, root);

            dialog._levelNotification = LevelBadge(go, root);
            dialog._mediatorsHolder._levelNotification = dialog._levelNotification;
            // The tournament has no screen yet: its label stays off the hub.
            dialog._awardsButtonHandler = go.AddComponent<AwardsButtonHandler>();
            dialog._awardsButtonHandler._awardsButton = daily.loginRewards.DailyRewardLobbyButton.Build(go, root, DailyRewardButtonAt)._button;
            // The list gets the panel object and not the LeavingPanel component's own object: the
            // component lives on the root, whose active state says nothing about whether the
            // question is open.
            dialog._awardsButtonHandler._gameObjectsStopShowReward.Add(dialog._leavingPanel._panel);
            LobbyDecoratingController decorating = go.AddComponent<LobbyDecoratingController>();
            decorating._decoration = go.AddComponent<LobbyDecorating>();
            daily.tasks.DailyTaskLobbyButton tasks = daily.tasks.DailyTaskLobbyButton.Build(go, root, DailyTaskButtonAt);
            dialog._lobbyDialogController._taskOpenWindowButton = tasks._button;
            daily.tasks.DailyTaskVisual taskWindow = daily.tasks.DailyTaskWindowViews.Build(go, root, (RectTransform)tasks._button.Transform, tasks._statusCheck, dialog);
            // Button and window need each other: the window is built from the button's transform
            // and status check, and the button then gets the window's controller. Hence the button
            // first and this link last.
            tasks._controller = taskWindow._dailyTaskController;
            daily.tasks.DailyTaskGotoLights.Attach((RectTransform)dialog.MainButton.Transform, daily.tasks.DailyTaskGotoName.PlayButton, 760f);
            dialog._piggyBankLobbyController = daily.PiggyBankLobbyController.Build(go, root, PiggyBankButtonAt, bars);
            daily.wheel.WheelLobbyButton.Build(go, root, WheelButtonAt);
            leagues.tournament.LobbyWeekendTournamentHandler.Build(root, TournamentButtonAt);
            // The task window covers the hub, the buttons made after it too (its tour's mask lies inside it); only
            // the box opening goes over everything.
            taskWindow._window.Transform.SetAsLastSibling();
            boxes.Opening.Transform.SetAsLastSibling();
        }

        /// <summary>
        /// Static fields are initialised in the order they are written, so this must stay below
        /// FigureAt; placed above it, FigureAt would still read as zero. With the present numbers
        /// it is (0, 125) + (144, 152) = (144, 277).
        /// </summary>
        public static readonly Vector2 LevelBadgeAt = FigureAt + new Vector2(FigureSize * 0.36f, FigureSize * 0.38f);

        /// <summary>The red badge on the figure's shoulder: how many characters the coins can level up now.</summary>
        private static LevelNotificationLobby LevelBadge(GameObject go, RectTransform root)
        {
            // Sits on the root so that it stays active while the badge it shows and hides is
            // switched off.
            LevelNotificationLobby notice = go.AddComponent<LevelNotificationLobby>();
            RectTransform badge = DialogViews.Element("LevelBadge", root, LevelBadgeAt, new Vector2(86f, 86f));
            Image back = badge.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/badge/red";
            // The badge overlaps the figure, so its image lets touches through to what lies
            // beneath.
            back.RaycastTarget = false;
            RectTransform number = DialogViews.Element("Count", badge, new Vector2(0f, 2f), new Vector2(70f, 70f));
            // No text is given at build time; the count is written later through
            // _notificationInfo.
            notice._notificationInfo = DialogViews.Label(number, null, Text.DisplayFont, 48f, Color.White, TextAnchor.MiddleCenter);
            notice._notificationBack = badge.GameObject;
            badge.GameObject.SetActive(false);
            return notice;
        }

        // Shown while the after-match sequence runs; it catches no touch of its own.
        private static Button SkipButton(RectTransform root)
        {
            RectTransform rect = DialogViews.Element("SkipButton", root, new Vector2(0f, -460f), new Vector2(10f, 10f));
            Button button = rect.GameObject.AddComponent<Button>();
            rect.GameObject.SetActive(false);
            return button;
        }

        private static LeavingPanel BuildLeavingPanel(GameObject go, RectTransform root)
        {
            // The component stays on the root and only _panel is switched, so the question can be
            // opened while the panel is inactive.
            LeavingPanel leaving = go.AddComponent<LeavingPanel>();
            RectTransform panel = DialogViews.Element("LeavingPanel", root, Vector2.Zero, LobbyHubView.ReferenceSize * 1.5f);
            Image shade = panel.GameObject.AddComponent<Image>();
            shade.Color = DialogViews.TextInk.WithAlpha(0.7f);
            RectTransform window = DialogViews.Window(panel, new Vector2(980f, 560f));
            DialogViews.Title(window, LEAVING_TITLE, DialogViews.RibbonSprite);
            DialogViews.Body(window, LEAVING_QUESTION, new Vector2(0f, 40f), new Vector2(820f, 180f), onLightPanel: false, fontSize: 48f);
            // Quitting gets the danger look and staying the confirm look. At 360 wide and 220
            // either side of the middle, the buttons leave a gap of 80 and end 400 from the
            // centre, inside the window's half width of 490.
            leaving._yesButton = DialogViews.RoleButton(window, "YesButton", ButtonRole.Danger, LEAVING_YES, new Vector2(-220f, -170f), new Vector2(360f, 140f));
            leaving._noButton = DialogViews.RoleButton(window, "NoButton", ButtonRole.Confirm, LEAVING_NO, new Vector2(220f, -170f), new Vector2(360f, 140f));
            leaving._closeButton = DialogViews.CloseButton(window);
            leaving._panel = panel.GameObject;
            panel.GameObject.SetActive(false);
            return leaving;
        }
    }
}
