/*
 * Creates the objects and components of the daily-task window in code and wires their fields by
 * hand, since no prefab supplies them. Build is the entry point: it puts the long-lived parts on a
 * host object and the visible ones under a separate window object, then calls a helper for each
 * area. The order matters, because the model, the visual and the close button must exist before
 * the helpers that take them. One model, one points config and one final-reward setting are shared
 * by the parts that need them. Task panels are not made by Build itself; it hands the panel
 * controller a factory for them.
 */
using System.Numerics;
using core.timers;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace daily.tasks
{
    /// <summary>
    /// Builds the daily-task window inside the lobby: the points bar with its milestone marks and the final box
    /// across the top, the countdown under the bar, and the ten task panels in two columns.
    /// </summary>
    public static class DailyTaskWindowViews
    {
        /// <summary>
        /// Positions are offsets from the parent's centre, so this window runs from -780 to 780
        /// across and from -490 to 490 in height.
        /// </summary>
        public static readonly Vector2 WindowSize = new(1560f, 980f);
        public static readonly Vector2 PanelSize = new(740f, 116f);
        public const float BarWidth = 880f;
        /// <summary>
        /// With BarWidth 880 the bar runs from x -690 to 190. The star, the countdown and the login
        /// button are placed relative to this point, so they move with it.
        /// </summary>
        public static readonly Vector2 BarAt = new(-250f, 335f);
        /// <summary>
        /// The final box is 300 wide, so it starts at x 410, to the right of the bar's end at 190.
        /// FinalAt is not derived from BarAt and has to be moved separately.
        /// </summary>
        public static readonly Vector2 FinalAt = new(560f, 305f);
        public const string TITLE = "DailyTask/Window.Title";
        public const string RENEWS = "DailyTask/Window.Renews";
        public const string FINAL_OPEN = "DailyTask/Final.Open";

        /// <summary>The model, the window and its lobby button's status check, on one object of the lobby.</summary>
        public static DailyTaskVisual Build(GameObject lobby, RectTransform root, RectTransform lobbyButton, DailyTaskStatusCheck statusCheck,
            ui.dialogs.lobbyDialog.LobbyDialog lobbyDialog)
        {
            // The host and the window are siblings under root, so hiding the window does not
            // disable the components placed on the host.
            GameObject host = RectTransform.CreateObject("DailyTasks", root);
            var switches = host.AddComponent<DailyFeatureSwitches>();
            // Both flags are set before Apply is called, so that call sees them switched on.
            switches._enableDailyTask = true;
            switches._enableDailyReward = true;
            switches.Apply();
            DailyTaskController model = host.AddComponent<DailyTaskController>();
            DailyTaskVisual visual = host.AddComponent<DailyTaskVisual>();
            visual._dailyTaskController = model;
            visual._dailyTaskStatusCheck = statusCheck;
            visual._buttonRectTransform = lobbyButton;
            visual._timerLocalization = host.AddComponent<LocalizationTimer>();

            // The window object is also the full-screen dim: it is larger than the panel and takes
            // raycasts, so taps beside the panel do not reach the lobby below.
            RectTransform window = DialogViews.Element("DailyTaskWindow", root, Vector2.Zero, LobbyHubViewSize);
            visual._window = window.GameObject;
            Image dim = window.GameObject.AddComponent<Image>();
            dim.Color = DialogViews.TextInk.WithAlpha(0.7f);
            dim.RaycastTarget = true;
            // Only this inner rectangle is given to the visual as the window rect. The dim is its
            // parent, so moving or scaling the rectangle leaves the dim in place.
            RectTransform flying = DialogViews.Element("Fly", window, new Vector2(0f, -30f), WindowSize);
            visual._windowRect = flying;
            RectTransform panel = DialogViews.Window(flying, WindowSize);
            DialogViews.Title(panel, TITLE);
            visual._exitButton = DialogViews.CloseButton(panel);

            var goto_ = host.AddComponent<DailyTaskGoto>();
            goto_._lobbyDialog = lobbyDialog;
            goto_._backGroundObject = NoConnectionBackdrop(window);

            // PointsBar also fills the model's config when it has none, so it runs before the
            // later steps that use the model.
            visual._progressBar = PointsBar(window.GameObject, panel, model);
            // The close button joins the buttons the bar may block, so it must already have been
            // created above.
            visual._progressBar._buttonsForBlock.Add(visual._exitButton);
            BuildCountdown(panel, visual);
            LoginButton(host, window, panel, visual);

            TaskFinalSetting setting = TaskFinalSetting.LoadBuiltIn();
            // The same setting object goes to the data controller and to the box, so the two
            // cannot disagree about the final reward.
            visual._taskFinalDataController = new TaskFinalDataController(setting, model.GetListTask);
            visual._taskFinalController = FinalBox(panel, setting, visual._taskFinalDataController);

            // This controller and the points bar sit on the window object, so unlike the host's
            // components they go inactive with the window.
            DailyTaskPanelController panels = window.GameObject.AddComponent<DailyTaskPanelController>();
            panels._dailyTaskController = model;
            panels._dailyTaskGoto = goto_;
            RectTransform list = DialogViews.Element("Tasks", panel, new Vector2(0f, -130f), new Vector2(WindowSize.X - 60f, 620f));
            // The factory captures the list and builds one panel per call. The index alone decides
            // the place, so calling it twice with the same index would stack two panels on one
            // spot.
            panels._panelTemplate = i => TaskPanel(list, i);
            visual._panelController = panels;
            Tour(host, window, list, panels, model, lobbyDialog);
            // Hidden last, once everything is wired, so the window starts closed and Build returns
            // a complete visual.
            window.GameObject.SetActive(false);
            return visual;
        }

        /// <summary>
        /// One and a half times 1920 by 1080, which gives 2880 by 1620, so full-screen layers still
        /// cover the view when its shape is wider or taller than 16:9.
        /// </summary>
        private static readonly Vector2 LobbyHubViewSize = new(1920f * 1.5f, 1080f * 1.5f);

        /// <summary>
        /// Returns a hidden layer, tinted and with an icon in the middle, for DailyTaskGoto to
        /// show. The icon ignores raycasts, so a tap on it is handled like a tap on the tint around
        /// it.
        /// </summary>
        private static GameObject NoConnectionBackdrop(RectTransform window)
        {
            RectTransform back = DialogViews.Element("NoConnection", window, Vector2.Zero, LobbyHubViewSize);
            Image image = back.GameObject.AddComponent<Image>();
            image.Color = DialogViews.TextInk.WithAlpha(0.5f);
            DialogViews.Icon(back, "icon/no_connection", Vector2.Zero, 220f).RaycastTarget = false;
            back.GameObject.SetActive(false);
            return back.GameObject;
        }

        private static TaskMainProgressBar PointsBar(GameObject go, RectTransform panel, DailyTaskController model)
        {
            TaskMainProgressBar bar = go.AddComponent<TaskMainProgressBar>();
            // The config is loaded only when the model has none, and the bar then takes the
            // model's instance. Loading a second copy for the bar could let its maximum and the
            // model's points drift apart.
            model._config ??= DailyTasksConfig.LoadBuiltIn();
            bar._config = model._config;
            DialogViews.Icon(panel, "icon/star", BarAt + new Vector2(-BarWidth / 2f - 50f, 0f), 92f).RaycastTarget = false;
            RectTransform frame = DialogViews.Element("PointsBar", panel, BarAt, new Vector2(BarWidth, 46f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;
            // The fill is 868 wide inside a frame of 880, which leaves 6 units at each end. Its x
            // of -434 is meant for the left edge, so it is right only together with the pivot set
            // next.
            RectTransform fill = DialogViews.Element("Fill", frame, new Vector2(-(BarWidth - 12f) / 2f, 0f), new Vector2(BarWidth - 12f, 32f));
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/green";
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;
            // With the pivot at the left edge, the x scale acts as the filled share: 0 is empty,
            // 0.5 reaches the middle and 1 is full. The bar starts empty.
            fill.LocalScale = new Vector3(0f, 1f, 1f);
            bar._filledBar = fill;
            // The maximum is what all easy and hard tasks of a day are worth together, so
            // milestones are placed on the scale of a fully completed list.
            int max = bar._config.GetMaxPoints();
            // A config without milestones gives an empty loop and a bar with no marks.
            foreach (TaskRewardItemData item in bar._config._rewardItemData ?? new List<TaskRewardItemData>())
            {
                // The share of the maximum becomes an offset from the frame's centre. With a
                // maximum of 100, milestone 25 lands at -440 + 880 * 0.25 = -220, and 130 is
                // clamped to the right end at 440. The float cast avoids integer division, and a
                // maximum of zero or less puts the mark in the centre instead of dividing.
                float x = max <= 0 ? 0f : -BarWidth / 2f + BarWidth * Math.Clamp((float)item.Milestone / max, 0f, 1f);
                RectTransform mark = DialogViews.Element("Milestone" + item.Milestone, frame, new Vector2(x, 0f), new Vector2(96f, 96f));
                TaskRewardItem reward = mark.GameObject.AddComponent<TaskRewardItem>();
                Image back = mark.GameObject.AddComponent<Image>();
                back.SpriteId = "ui/reward_badge";
                back.RaycastTarget = false;
                // An unknown reward id, or a reward without a sprite, falls back to the gift icon
                // so the mark is never left without a picture name.
                string sprite = daily.rewards.DailyTaskRewardDataController.Current.GetRewardById(item.Reward)?.RewardSprite ?? "icon/gift";
                reward._img = DialogViews.Icon(mark, sprite, new Vector2(0f, 4f), 70f);
                reward._img.RaycastTarget = false;
                RectTransform label = DialogViews.Element("Points", mark, new Vector2(0f, -62f), new Vector2(90f, 40f));
                reward._milestoneText = DialogViews.OnPicture(DialogViews.Label(label, null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleCenter), 0.6f);
                // The whole badge is the animated part, so its icon and points label, being
                // children, move along with it.
                reward._rewardAnimation = mark;
                // Marks are added in config order, so index i here matches index i of the config's
                // milestone list.
                bar._rewardItems.Add(reward);
            }
            return bar;
        }

        // The face first, then the hour and the minute hand, as the clock's animation expects them.
        private static readonly string[] ClockParts = { "icon/clock/face", "icon/clock/hour", "icon/clock/minute" };

        public const string SKIP = "DailyTask/Tutorial.Skip";
        /// <summary>Above the coach's bubble, so the skip button takes the tap the bubble's layer would catch.</summary>
        public const int SkipSortingOrder = tutorial.TutorialBubbleDialog.CanvasSortingOrder + 10;
        /// <summary>
        /// On the 1920 by 1080 skip layer, the 260 by 100 button covers x 650 to 910 and y -490 to
        /// -390, inside the lower right corner.
        /// </summary>
        public static readonly Vector2 SkipAt = new(780f, -440f);

        // The first-time tour: a blocker over the window, the mask a task button is lifted above, and the skip button.
        private static void Tour(GameObject host, RectTransform window, RectTransform list, DailyTaskPanelController panels, DailyTaskController model,
            ui.dialogs.lobbyDialog.LobbyDialog lobbyDialog)
        {
            DailyTaskTutorial tour = host.AddComponent<DailyTaskTutorial>();
            tour._panelController = panels;
            tour._taskController = model;
            // The ten panels stand in two columns with no scrolling, so the list stays where it is.
            tour._contentRect = null;
            // A missing lobby dialog is tolerated here and leaves the tour's controller null.
            tour._lobbyDialogController = lobbyDialog?._lobbyDialogController;
            RectTransform block = DialogViews.Element("TutorialBlock", window, Vector2.Zero, LobbyHubViewSize);
            Image blockImage = block.GameObject.AddComponent<Image>();
            // Fully transparent: the layer is there to catch taps, not to be seen, and it stays
            // inactive until the tour turns it on.
            blockImage.Color = new Color(0f, 0f, 0f, 0f);
            block.GameObject.SetActive(false);
            tour._blockOnTutorial = block.GameObject;
            tour._forTutorialHandler = lobby.MaskForTutorialHandler.Build(window);
            RectTransform layer = DialogViews.Element("SkipLayer", window, Vector2.Zero, new Vector2(1920f, 1080f));
            Canvas canvas = layer.GameObject.AddComponent<Canvas>();
            // A nested canvas follows its parent's sorting unless this is on; without it the order
            // set next would have no effect.
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SkipSortingOrder;
            tour._buttonSkip = DialogViews.RoleButton(layer, "SkipButton", ButtonRole.Secondary, SKIP, SkipAt, new Vector2(260f, 100f));
            tour._buttonSkip.GameObject.SetActive(false);
        }

        public const string LOGIN_REWARDS = "DailyTask/Button.LoginRewards";
        /// <summary>
        /// Works out to (-580, 215), level with the countdown row. At 250 wide the button ends at x
        /// -455, just left of the clock, which starts at -446.
        /// </summary>
        public static readonly Vector2 LoginButtonAt = BarAt + new Vector2(-330f, -120f);

        // Left of the countdown: the login rewards, opened over the window behind its own dark panel.
        private static void LoginButton(GameObject host, RectTransform window, RectTransform panel, DailyTaskVisual visual)
        {
            // Placed on the host, so the button's subscriptions do not depend on the window being
            // shown.
            DailyTaskWindowButton login = host.AddComponent<DailyTaskWindowButton>();
            login._dailyTaskVisual = visual;
            login._buttonDailyReward = DialogViews.RoleButton(panel, "LoginRewardsButton", ButtonRole.Secondary, LOGIN_REWARDS, LoginButtonAt, new Vector2(250f, 84f));
            var rect = (RectTransform)login._buttonDailyReward.Transform;
            // Measured from the button's left edge: at 250 wide the icon's centre is at -125 + 36
            // = -89, so it covers -117 to -61.
            DialogViews.Icon(rect, "icon/gift", new Vector2(-rect.SizeDelta.X / 2f + 36f, 4f), 56f);
            // The label is looked up by its child name. If RoleButton gave the child another name,
            // the fitting below would be skipped and the text could run under the icon.
            Text label = rect.Find("Label")?.GameObject.GetComponent<Text>();
            if (label != null)
            {
                // The label shrinks to 160 and shifts right by 24, so it covers -56 to 104 and
                // stays clear of the gift icon.
                label.RectTransform.SizeDelta = new Vector2(rect.SizeDelta.X - 90f, 60f);
                label.RectTransform.AnchoredPosition = new Vector2(24f, 4f);
                label.MaxFontSize = 30f;
            }
            // A child of the window rather than of the panel, so it can cover the panel and the
            // dim together. DailyTaskWindowButton switches it on and off.
            RectTransform dark = DialogViews.Element("LoginDarkPanel", window, Vector2.Zero, LobbyHubViewSize);
            Image darkImage = dark.GameObject.AddComponent<Image>();
            darkImage.Color = DialogViews.TextInk.WithAlpha(0.6f);
            dark.GameObject.SetActive(false);
            login._darkPanel = dark.GameObject;
        }

        private static void BuildCountdown(RectTransform panel, DailyTaskVisual visual)
        {
            // The row hangs 120 below the bar and has the same width, so offsets inside it run
            // from -440 to 440.
            RectTransform row = DialogViews.Element("Countdown", panel, BarAt + new Vector2(0f, -120f), new Vector2(BarWidth, 50f));
            RectTransform clock = DialogViews.Element("Clock", row, new Vector2(-170f, 0f), new Vector2(52f, 52f));
            ClockAnimation clockAnimation = clock.GameObject.AddComponent<ClockAnimation>();
            clockAnimation._clock = clock.GameObject;
            foreach (string part in ClockParts) clockAnimation._clockParts.Add(DialogViews.Icon(clock, part, Vector2.Zero, 52f));
            visual._clockAnimation = clockAnimation;
            // Right-aligned and ending at x 100, while the time begins at 112 and is left-aligned.
            // The two meet at a fixed gap whatever the length of either text.
            RectTransform label = DialogViews.Element("Renews", row, new Vector2(-80f, 0f), new Vector2(360f, 50f));
            visual._renewsLabel = DialogViews.OnPicture(DialogViews.Label(label, RENEWS, Text.BodyFont, 32f, Color.White, TextAnchor.MiddleRight), 0.5f);
            // One line in every language: a longer text shrinks rather than wraps.
            visual._renewsLabel.HorizontalOverflow = HorizontalWrapMode.Overflow;
            visual._renewsLabel.BestFit = true;
            visual._renewsLabel.MaxFontSize = 32f;
            visual._renewsLabel.MinFontSize = DialogViews.MinReadableSize;
            RectTransform time = DialogViews.Element("Time", row, new Vector2(262f, 0f), new Vector2(300f, 50f));
            visual._timeToUpdate = DialogViews.OnPicture(DialogViews.Label(time, null, Text.DisplayFont, 36f, Color.White, TextAnchor.MiddleLeft), 0.6f);
        }

        /// <summary>
        /// Builds the box and fills the controller's fields. The button gets no caption of its own,
        /// because the status text and the stage pair created here take that place.
        /// </summary>
        private static TaskFinalController FinalBox(RectTransform panel, TaskFinalSetting setting, TaskFinalDataController data)
        {
            RectTransform box = DialogViews.Element("FinalBox", panel, FinalAt, new Vector2(300f, 230f));
            Image back = box.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            TaskFinalController final = box.GameObject.AddComponent<TaskFinalController>();
            final._setting = setting;
            final._dataController = data;
            final._imageReward = DialogViews.Icon(box, setting.RewardImage, new Vector2(0f, 30f), 150f);
            final._imageReward.RaycastTarget = false;
            Button button = DialogViews.RoleButton(box, "OpenFinal", ButtonRole.Buy, null, new Vector2(0f, -72f), new Vector2(230f, 72f));
            final._rewardButton = button;
            // Relies on RoleButton having put its picture on the button's own object; a picture on
            // a child would leave this null.
            final._buttonImage = button.GameObject.GetComponent<Image>();
            var buttonRect = (RectTransform)button.Transform;
            final._statusText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Status", buttonRect, Vector2.Zero, new Vector2(210f, 60f)),
                null, Text.DisplayFont, 36f, Color.White, TextAnchor.MiddleCenter), 0.7f);
            final._statusText.BestFit = true;
            final._statusText.MinFontSize = DialogViews.MinReadableSize;
            final._statusText.MaxFontSize = 36f;
            // The stage pair has the same place and size as the status text, so the two are
            // alternatives. Grouping both numbers under one object lets a single switch show or
            // hide them.
            RectTransform stage = DialogViews.Element("Stage", buttonRect, Vector2.Zero, new Vector2(210f, 60f));
            final._stageLabels = stage.GameObject;
            // Right-aligned, with the maximum left-aligned beside it, so the two numbers read as a
            // pair however many digits they have.
            final._stageText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Current", stage, new Vector2(-28f, 0f), new Vector2(100f, 60f)),
                null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleRight), 0.7f);
            final._maxStageText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Max", stage, new Vector2(44f, 0f), new Vector2(60f, 60f)),
                null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleLeft), 0.7f);
            return final;
        }

        /// <summary>
        /// Panels are 740 wide, so the columns cover -755 to -15 and 15 to 755, with a gap of 30
        /// between them.
        /// </summary>
        private static readonly float[] Columns = { -385f, 385f };

        /// <summary>
        /// Builds one panel and wires its parts; the texts stay empty here. Inside the 740 width
        /// the order is description and step bar, then the reward, then the buttons.
        /// </summary>
        private static DailyTaskPanel TaskPanel(RectTransform list, int index)
        {
            // The remainder picks the column and the integer quotient the row, so panels fill left
            // to right and then down. Index 3 gives column 1, row 1: (385, 124). Rows step by 124,
            // a 116 high panel plus a gap of 8, and index 9 ends at -248, which centres five rows
            // in the list.
            Vector2 at = new(Columns[index % 2], 248f - (index / 2) * 124f);
            RectTransform rect = DialogViews.Element("Task" + index, list, at, PanelSize);
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/panel/inner";
            back.Type = ImageType.Sliced;
            DailyTaskPanel panel = rect.GameObject.AddComponent<DailyTaskPanel>();

            RectTransform description = DialogViews.Element("Description", rect, new Vector2(-150f, 20f), new Vector2(410f, 60f));
            panel._taskDescription = DialogViews.OnPicture(DialogViews.Label(description, null, Text.BodyFont, 30f, Color.White, TextAnchor.MiddleLeft), 0.5f);
            panel._taskDescription.BestFit = true;
            panel._taskDescription.MaxFontSize = 30f;
            // A long task text shrinks from 30 down to 22 to stay inside its 410 by 60 box, above
            // the step bar.
            panel._taskDescription.MinFontSize = 22f;
            panel._dailyTaskPanelProgressBar = StepBar(rect);

            RectTransform reward = DialogViews.Element("Reward", rect, new Vector2(115f, 0f), new Vector2(90f, 100f));
            DailyTaskPanelVisualReward visual = reward.GameObject.AddComponent<DailyTaskPanelVisualReward>();
            visual._taskRewardImage = DialogViews.Icon(reward, "icon/star", new Vector2(0f, 16f), 58f);
            visual._taskRewardImage.RaycastTarget = false;
            visual._taskRewardText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Amount", reward, new Vector2(0f, -32f), new Vector2(90f, 40f)),
                null, Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter), 0.6f);
            panel._dailyTaskPanelVisualReward = visual;

            // The two action views share one area: the main one covers x 180 to 360, and the other
            // is narrower and further left to leave room for the swap button. Showing both at once
            // would stack them.
            panel._actionButtonTaskMain = ActionView(rect, "Main", new Vector2(270f, 0f), new Vector2(180f, 84f));
            panel._actionButtonTaskOnSwap = ActionView(rect, "OnSwap", new Vector2(235f, 0f), new Vector2(130f, 84f));
            panel._swapTask = DialogViews.RoleButton(rect, "Swap", ButtonRole.Secondary, null, new Vector2(330f, 0f), new Vector2(64f, 84f));
            DialogViews.Icon((RectTransform)panel._swapTask.Transform, "icon/swap", Vector2.Zero, 44f).RaycastTarget = false;

            // The mask covers the whole panel, buttons included, so its image and the light must
            // ignore raycasts or taps would stop here.
            RectTransform mask = DialogViews.Element("SwapMask", rect, Vector2.Zero, PanelSize);
            // The mask takes its shape from this image, which is kept almost invisible so that it
            // does not tint the panel.
            mask.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.01f);
            mask.GameObject.GetComponent<Image>().RaycastTarget = false;
            mask.GameObject.AddComponent<Mask>();
            // The light starts at x -740 and is 140 wide, so it ends at -670, well outside the
            // panel's left edge at -370. The mask therefore hides it until the animation moves it
            // in.
            RectTransform light = DialogViews.Element("Light", mask, new Vector2(-PanelSize.X, 0f), new Vector2(140f, PanelSize.Y));
            Image lightImage = light.GameObject.AddComponent<Image>();
            lightImage.SpriteId = "ui/shine";
            lightImage.RaycastTarget = false;
            TaskPanelAnimation swapEffect = rect.GameObject.AddComponent<TaskPanelAnimation>();
            swapEffect._main = back;
            swapEffect._mask = mask;
            swapEffect._light = light;
            swapEffect._buttonSwap = panel._swapTask;
            panel._taskPanelAnimation = swapEffect;
            return panel;
        }

        /// <summary>
        /// The panel's counterpart to PointsBar: a frame, a fill that grows from the left, a hidden
        /// glow and the progress text on top.
        /// </summary>
        private static DailyTaskPanelProgressBar StepBar(RectTransform rect)
        {
            RectTransform frame = DialogViews.Element("Progress", rect, new Vector2(-150f, -30f), new Vector2(410f, 32f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;
            // The fill is 400 wide in a frame of 410, so with the left pivot it runs from -200 to
            // 200 and leaves 5 units at each end.
            RectTransform fill = DialogViews.Element("Fill", frame, new Vector2(-200f, 0f), new Vector2(400f, 22f));
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/violet";
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;
            fill.LocalScale = new Vector3(0f, 1f, 1f);
            // Larger than the frame on every side, so it shows as a rim around the bar. It stays
            // off until the progress bar component turns it on.
            RectTransform glow = DialogViews.Element("Glow", frame, Vector2.Zero, new Vector2(430f, 56f));
            Image glowImage = glow.GameObject.AddComponent<Image>();
            glowImage.SpriteId = "ui/bar/glow";
            glowImage.RaycastTarget = false;
            glow.GameObject.SetActive(false);
            DailyTaskPanelProgressBar bar = frame.GameObject.AddComponent<DailyTaskPanelProgressBar>();
            bar._progressBarImages = fillImage;
            bar._progressBarBack = frame;
            bar._effectBar = glow.GameObject;
            bar._taskProgressText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Value", frame, Vector2.Zero, new Vector2(400f, 32f)),
                null, Text.DisplayFont, 26f, Color.White, TextAnchor.MiddleCenter), 0.5f);
            return bar;
        }

        /// <summary>
        /// Makes one action button with a text, an ad icon and a done mark. The size is passed in
        /// because the text box and the mark's place are derived from it, which lets the wide and
        /// narrow views share this code.
        /// </summary>
        private static ActionButtonTask ActionView(RectTransform rect, string name, Vector2 at, Vector2 size)
        {
            Button button = DialogViews.RoleButton(rect, name, ButtonRole.Confirm, null, at, size);
            var brect = (RectTransform)button.Transform;
            ActionButtonTask view = button.GameObject.AddComponent<ActionButtonTask>();
            view._button = button;
            view._taskButtonImage = button.GameObject.GetComponent<Image>();
            button.GameObject.AddComponent<ActionButtonHandler>()._button = button;
            // The text box is the button less 26 by 10, so 180 by 84 leaves 154 by 74 and the
            // caption keeps off the rim.
            view._buttonText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Text", brect, Vector2.Zero, size - new Vector2(26f, 10f)),
                null, Text.DisplayFont, 36f, Color.White, TextAnchor.MiddleCenter), 0.7f);
            view._buttonText.BestFit = true;
            view._buttonText.MaxFontSize = 36f;
            view._buttonText.MinFontSize = 22f;
            view._imageAds = DialogViews.Icon(brect, "icon/ad", Vector2.Zero, 56f);
            view._imageAds.RaycastTarget = false;
            // The ad icon and the done mark both start hidden, so a new view shows a plain button
            // until its state is set.
            view._imageAds.GameObject.SetActive(false);
            // The done mark stays when the button's picture goes.
            view._checkImage = DialogViews.Icon(brect, "icon/check", new Vector2(-size.X / 2f - 14f, 0f), 56f);
            // The mark's centre lies 14 beyond the button's left edge, at x -104 for a width of
            // 180. It is a child of the button, so deactivating the whole button object would hide
            // it too.
            view._checkImage.RaycastTarget = false;
            view._checkImage.GameObject.SetActive(false);
            return view;
        }
    }
}
