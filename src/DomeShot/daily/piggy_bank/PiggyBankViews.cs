/*
 * Builds the piggy bank dialog entirely in code and wires its behaviours to each other through
 * their fields. BuildDialog is the body of DialogPrefab, which Register files under the dialog's
 * type; it lays out the window first, then fills the controller, visual, element and animation
 * components with the objects it made. Smaller builders add the falling crystals, gems panel,
 * developer column, gems counter and tutorial layers, and the order of these calls decides what
 * lies on top. After that the only code here that still runs is PiggyBankInfoSwitch, which keeps
 * the two hints exclusive on every frame.
 */
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using rewards.panels;
using ui.dialogs;

namespace daily
{
    /// <summary>Builds the piggy bank's window: the bag on its rays, level and fill, the ad and purchase openings.</summary>
    public static class PiggyBankViews
    {
        public const string TITLE = "PiggyBank/Dialog.Title";
        public const string INFO = "PiggyBank/Dialog.Info";
        public const string FILL_INFO = "PiggyBank/Dialog.FillInfo";
        public const string OPEN = "PiggyBank/Dialog.Open";
        public const string OPEN_FREE = "PiggyBank/Dialog.OpenFree";
        public const string GREY_BUTTON_SPRITE = "ui/button/grey";
        public static readonly Vector2 WindowSize = new(1360f, 820f);
        public static readonly Vector2 ButtonSize = new(440f, 150f);
        /// <summary>
        /// The two button centres are 500 apart and a button is 440 wide, so 60 stays free between
        /// them. A wider ButtonSize has to move both positions.
        /// </summary>
        public static readonly Vector2 AdsButtonAt = new(-250f, -270f);
        public static readonly Vector2 BuyButtonAt = new(250f, -270f);
        /// <summary>
        /// Midway between the two openings, where a 440 wide button reaches from -220 to 220 and
        /// would cover part of the buy button, which starts at 30. The place therefore only works
        /// while the buy button is hidden.
        /// </summary>
        public static readonly Vector2 TutorialButtonAt = new(0f, -270f);
        /// <summary>
        /// Used under two parents: the rays, bank and crystals sit in the window, while the point
        /// the gems fly from sits on the dialog's root. They coincide only as long as the window is
        /// centred on the root.
        /// </summary>
        public static readonly Vector2 BankAt = new(-360f, 60f);
        /// <summary>The strip the gems panel drops into, over the top of the window; the panel waits out of it above.</summary>
        public static readonly Vector2 RewardPanelsAt = new(0f, 455f);
        public static readonly Vector2 RewardPanelsSize = new(600f, 170f);
        /// <summary>
        /// Leaves a margin of 20 at each side and 15 above and below inside the 600 by 170 strip.
        /// </summary>
        public static readonly Vector2 RewardPanelSize = new(560f, 140f);
        /// <summary>
        /// Must stay larger than half the strip plus half the panel, 85 + 70 = 155, or a centred
        /// panel would still show its lower edge while it waits. At 180 it clears the strip by 25.
        /// </summary>
        public const float RewardPanelSlide = 180f;

        /// <summary>
        /// Static fields are initialised in the order they are written, so the sizes and positions
        /// above are set before this line runs. Keep it below them.
        /// </summary>
        public static readonly Prefab DialogPrefab = RectTransform.CreatePrefab(nameof(PiggyBankDialog), BuildDialog);

        public static void Register() => DialogCatalog.Register<PiggyBankDialog>(DialogPrefab);

        /// <summary>
        /// The root object carries the behaviours and the child elements carry the pictures, so
        /// hiding a child does not stop the behaviour that drives it.
        /// </summary>
        private static void BuildDialog(GameObject go)
        {
            PiggyBankDialog dialog = DialogViews.Root<PiggyBankDialog>(go);
            dialog.HideOthers = false;
            // Far larger than the window, so that it dims the whole screen. Its image keeps its
            // raycast target, unlike the decorative ones below, so taps beside the window land
            // here and not on the hub behind.
            RectTransform background = DialogViews.Element("Background", go.Transform, Vector2.Zero, new Vector2(4000f, 4000f));
            background.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.03f, 0.12f, 0.55f);
            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            DialogViews.Title(window, TITLE);
            dialog.closeButton = DialogViews.CloseButton(window);

            // Placed on the root and not in the window: it spans 427 to 523 in height, just above
            // the window's top edge at 410.
            GemsCounter(go.Transform, new Vector2(-700f, 475f));
            PiggyBankController controller = go.AddComponent<PiggyBankController>();
            PiggyBankVisual visual = go.AddComponent<PiggyBankVisual>();
            PiggyBankElementController elements = go.AddComponent<PiggyBankElementController>();
            // The dialog is given only the controller; the visual and the element controller are
            // reached through it.
            controller._piggyBankVisual = visual;
            controller._elementController = elements;
            dialog._controller = controller;

            // The bag on its turning rays, left.
            RectTransform rays = DialogViews.Element("Rays", window, BankAt, new Vector2(520f, 520f));
            Image raysImage = rays.GameObject.AddComponent<Image>();
            raysImage.SpriteId = "fx/rays";
            raysImage.Color = new Color(1f, 0.86f, 0.4f, 0.55f);
            // The rays are decoration, and with raycasts on their 520 square would take taps meant
            // for what lies under it.
            raysImage.RaycastTarget = false;
            rays.GameObject.AddComponent<PiggyBankAnimationRays>();
            // Parent of both the bag and the level badge, so the break animation can treat them as
            // one through the bank and its CanvasGroup. The rays are a sibling and are not
            // affected by that group.
            RectTransform bank = DialogViews.Element("Bank", window, BankAt, new Vector2(340f, 340f));
            CanvasGroup bankGroup = bank.GameObject.AddComponent<CanvasGroup>();
            // A separate element inside the bank because the jump gets only this one; the badge
            // keeps its place while the bag moves.
            RectTransform bag = DialogViews.Element("Bag", bank, Vector2.Zero, new Vector2(340f, 340f));
            DialogViews.Icon(bag, "icon/piggy", Vector2.Zero, 320f).RaycastTarget = false;
            RectTransform arrow = DialogViews.Element("LevelBadge", bank, new Vector2(120f, -120f), new Vector2(110f, 110f));
            Image arrowImage = arrow.GameObject.AddComponent<Image>();
            arrowImage.SpriteId = "ui/badge/red";
            arrowImage.RaycastTarget = false;
            visual._currentLevel = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Level", arrow, Vector2.Zero, new Vector2(100f, 80f)),
                null, Text.DisplayFont, 56f, Color.White, TextAnchor.MiddleCenter));

            // Level, fill and the window's countdown, right.
            visual._tmpTextLevelStatus = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("LevelStatus", window, new Vector2(230f, 230f), new Vector2(640f, 70f)),
                null, Text.DisplayFont, 58f, Color.FromHex("#FFD23F"), TextAnchor.MiddleCenter));
            // Both hints take the same place and size, so they would overprint each other if shown
            // together. PiggyBankInfoSwitch, added further down, prevents that.
            GameObject info = DialogViews.Body(window, INFO, new Vector2(230f, 130f), new Vector2(660f, 110f), false, 36f).GameObject;
            GameObject fillInfo = DialogViews.Body(window, FILL_INFO, new Vector2(230f, 130f), new Vector2(660f, 110f), false, 36f).GameObject;
            RectTransform barRow = DialogViews.Element("BarRow", window, new Vector2(230f, 20f), new Vector2(640f, 70f));
            // The bar reaches from -300 to 260 in its row and the gem icon starts at 250, so the
            // icon overlaps the bar's end by 10.
            visual._progressBar = Bar(barRow, new Vector2(-20f, 0f), new Vector2(560f, 60f), 36f);
            DialogViews.Icon(barRow, "icon/gem", new Vector2(290f, 0f), 80f).RaycastTarget = false;
            visual._maxCrystal = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Max", barRow, new Vector2(290f, -50f), new Vector2(140f, 40f)),
                null, Text.DisplayFont, 28f, Color.White, TextAnchor.MiddleCenter), 0.6f);
            RectTransform timerRow = DialogViews.Element("WindowTimer", window, new Vector2(230f, -80f), new Vector2(560f, 60f));
            Image clock = DialogViews.Icon(timerRow, "icon/timer", new Vector2(-200f, 0f), 56f);
            clock.RaycastTarget = false;
            Text windowTimer = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Text", timerRow, new Vector2(60f, 0f), new Vector2(420f, 56f)),
                null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleLeft), 0.6f);

            // The two openings with their greyed stand-ins; the ad button moves to the middle during the tutorial.
            Button ads = Opening(window, "AdsButton", ButtonRole.Confirm, AdsButtonAt, out RectTransform adsRect);
            visual._iconAds = DialogViews.Icon(adsRect, "icon/ad", new Vector2(-150f, 8f), 84f);
            visual._iconAds.RaycastTarget = false;
            visual._break = Word(adsRect, "Break", OPEN, new Vector2(30f, 24f), new Vector2(260f, 60f), 44f);
            visual._leftToBreak = Word(adsRect, "LeftToBreak", null, new Vector2(30f, -34f), new Vector2(260f, 44f), 34f);
            // Spans -200 to 200 and so covers the same area as the ad mark, word and count.
            // SwitchButtonElement shows either this countdown or those three.
            visual._timerRestoreButton = Word(adsRect, "PauseTimer", null, new Vector2(0f, 6f), new Vector2(400f, 70f), 40f);
            // The tutorial's first opening is free: the ad button says so in place of its ad mark and count.
            Text free = Word(adsRect, "Free", OPEN_FREE, new Vector2(0f, 6f), new Vector2(400f, 90f), 48f);
            // Starts off because it lies over the ad button's normal content; the element
            // controller receives it in _onTutorial.
            free.GameObject.SetActive(false);
            Button buy = Opening(window, "BuyButton", ButtonRole.Buy, BuyButtonAt, out RectTransform buyRect);
            visual._costBreak = Word(buyRect, "Price", null, new Vector2(0f, 6f), new Vector2(400f, 90f), 52f);

            // The grey twins have the same position and size as the live buttons and are created
            // after them, so they would cover them. That is why both are switched off below.
            Button adsGrey = Opening(window, "AdsButtonGrey", null, AdsButtonAt, out RectTransform adsGreyRect);
            DialogViews.Icon(adsGreyRect, "icon/ad", new Vector2(-150f, 8f), 84f).RaycastTarget = false;
            Text adsGreyText = Word(adsGreyRect, "Break", OPEN, new Vector2(30f, 6f), new Vector2(260f, 70f), 44f);
            Button buyGrey = Opening(window, "BuyButtonGrey", null, BuyButtonAt, out RectTransform buyGreyRect);
            Text buyGreyText = Word(buyGreyRect, "Break", OPEN, new Vector2(0f, 6f), new Vector2(400f, 70f), 44f);
            PiggyBankAnimationUnavailability adsRefuse = adsGrey.GameObject.AddComponent<PiggyBankAnimationUnavailability>();
            // Holds the rectangle of the whole grey button and not an Image, so the icon and the
            // word, being its children, belong to it too.
            adsRefuse._image = adsGreyRect;
            adsRefuse._text = adsGreyText;
            PiggyBankAnimationUnavailability buyRefuse = buyGrey.GameObject.AddComponent<PiggyBankAnimationUnavailability>();
            buyRefuse._image = buyGreyRect;
            buyRefuse._text = buyGreyText;
            adsGrey.GameObject.SetActive(false);
            buyGrey.GameObject.SetActive(false);

            controller._adsButton = ads;
            controller._buyButton = buy;
            // _breakButton, _breakButtonUnavailability and _unavailability run in parallel: index
            // 0 is the ad opening and index 1 the purchase. Change the order in all three or in
            // none.
            elements._breakButton = new[] { ads, buy };
            elements._breakButtonUnavailability = new[] { adsGrey, buyGrey };
            // This window has no such pictures; an empty array lets a loop over the field simply
            // do nothing, where null would throw.
            elements._imageInactive = Array.Empty<GameObject>();
            elements._unavailability = new[] { adsRefuse, buyRefuse };
            elements._tmpTextTimer = windowTimer;
            elements._iconTimer = clock.GameObject;
            elements._gameObjectTextInfo = info;
            // PiggyBankVisual.SwitchButtonElement switches this same object, so its state depends
            // on whichever code touched it last.
            elements._gameObjectTextBreak = visual._break.GameObject;
            elements._onTutorial = new[] { free.GameObject };
            // The ad mark and count are also switched by PiggyBankVisual. Its SetLeftToBreak
            // returns early during the tutorial, so it does not bring them back then.
            elements._afterTutorial = new[] { buyRect.GameObject, visual._iconAds.GameObject, visual._leftToBreak.GameObject };
            // The two positions differ only in x, 0 against -250, and only the live ad button's
            // rectangle is handed over to be moved, not its grey twin's.
            elements._rectTransformTutorialPosition = TutorialButtonAt;
            elements._rectTransformDefaultPosition = AdsButtonAt;
            elements._adsButtonRect = adsRect;
            // Both hints are on at this point; the first LateUpdate of the switch turns the fill
            // hint off.
            info.SetActive(true);
            windowTimer.GameObject.SetActive(false);
            clock.GameObject.SetActive(false);
            // The fill hint stands in for the opening hint while the bank cannot be opened yet.
            go.AddComponent<PiggyBankInfoSwitch>().Set(info, fillInfo);

            PiggyBankBagJump jump = go.AddComponent<PiggyBankBagJump>();
            jump._bag = bag;
            controller._bagJump = jump;
            PiggyBankProgressBarAnimation barAnimation = go.AddComponent<PiggyBankProgressBarAnimation>();
            // The progress bar component sits on the frame, so this is the whole bar with its text
            // and not just the fill.
            barAnimation._bar = (RectTransform)visual._progressBar.Transform;
            controller._progressBarAnimation = barAnimation;
            PiggyBankLevelAnimation levelAnimation = go.AddComponent<PiggyBankLevelAnimation>();
            levelAnimation._levelText = visual._tmpTextLevelStatus;
            levelAnimation._arrowText = visual._currentLevel;
            levelAnimation._arrowImage = arrow;
            // One level animation is shared: the visual applies the level through it on a refresh,
            // and the break animation below holds the same instance.
            visual._levelAnimation = levelAnimation;
            PiggyBankBreakAnimation breakAnimation = go.AddComponent<PiggyBankBreakAnimation>();
            breakAnimation._bank = bank;
            breakAnimation._bankGroup = bankGroup;
            breakAnimation._controller = controller;
            breakAnimation._dialog = dialog;
            breakAnimation._levelAnimation = levelAnimation;
            // Called after the rest of the window is built, because later siblings are drawn over
            // earlier ones and the crystals have to fall in front.
            breakAnimation._crystalFalls = CrystalFalls(go, window);
            controller._breakAnimation = breakAnimation;
            controller._itemPanelsController = GemsPanel(go.Transform);

            BuildCheat(go, controller);

            PiggyBankTutorialFinal tutorial = go.AddComponent<PiggyBankTutorialFinal>();
            tutorial._dialog = dialog;
            tutorial._controller = controller;
            tutorial._button = ads;
            // Comes last so that the blocker and skip layers lie over everything built before
            // them.
            TutorialParts(tutorial, go.Transform);
            dialog._tutorial = tutorial;
        }

        // The crystals that spill out of the bank as it bursts, hidden until then, over everything in the window.
        private static PiggyBankCrystalFall[] CrystalFalls(GameObject go, RectTransform window)
        {
            PiggyBankAnimationValues values = PiggyBankAnimationValues.Current;
            // A negative count would make the array allocation throw, so it is treated as zero and
            // the bank bursts without crystals.
            var falls = new PiggyBankCrystalFall[Math.Max(0, values.CrystalCount)];
            for (int i = 0; i < falls.Length; i++)
            {
                // Spreads the crystals evenly around the bank's centre. With five crystals and a
                // spread of 200 the offsets are -100, -50, 0, 50 and 100. A single crystal needs
                // its own case, since 0 / 0 in floats gives NaN and would spoil the position.
                float across = falls.Length == 1 ? 0f : values.StartSpread * ((float)i / (falls.Length - 1) - 0.5f);
                Vector2 start = BankAt + new Vector2(across, 0f);
                Image crystal = DialogViews.Icon(window, "icon/gem", start, values.CrystalSize);
                crystal.GameObject.Name = "FallingCrystal" + i;
                crystal.RaycastTarget = false;
                crystal.GameObject.SetActive(false);
                // Added to the root and not to the crystal, which is inactive until it falls and
                // could not run a behaviour of its own.
                PiggyBankCrystalFall fall = go.AddComponent<PiggyBankCrystalFall>();
                fall._crystal = crystal.RectTransform;
                fall._image = crystal;
                fall._startPoint = start;
                falls[i] = fall;
            }
            return falls;
        }

        // The gems panel the opening's crystals fly to from the bank, above the window.
        private static ItemPanelsController GemsPanel(Transform parent)
        {
            ItemPanelsController panels = ItemPanelViews.Strip(parent, RewardPanelsAt, RewardPanelsSize);
            // A bare 1 by 1 holder for the flying gems, created after the strip so that they pass
            // in front of the panel.
            RectTransform flights = DialogViews.Element("GemFlights", parent, Vector2.Zero, Vector2.One);
            RectTransform from = DialogViews.Element("GemsFlyFrom", parent, BankAt, Vector2.One);
            ItemPanelViews.Panel(panels, tasks.DailyTaskRewardType.Gems, "icon/gem", RewardPanelSize, RewardPanelSlide, flights);
            // The reward type must match the one given to Panel above, as it is what links the
            // flights to their panel.
            ItemPanelViews.Flights(flights.GameObject, from, new[] { tasks.DailyTaskRewardType.Gems });
            return panels;
        }

        // The developer buttons in a column left of the window; hidden unless switched on in a test build.
        private static void BuildCheat(GameObject go, PiggyBankController controller)
        {
            // Covers -930 to -710, leaving 30 free beside the window's left edge at -680.
            RectTransform panel = DialogViews.Element("PiggyCheat", go.Transform, new Vector2(-820f, 0f), new Vector2(220f, 780f));
            PiggyBankCheat cheat = go.AddComponent<PiggyBankCheat>();
            cheat._panel = panel.GameObject;
            cheat._controller = controller;
            // The order is fixed by the indexes assigned below; a label inserted in the middle
            // shifts every later button to the wrong action.
            string[] labels = { "+Level", "+1", "+Half", "+Full", "-1", "Reset", "Buy" };
            var buttons = new Button[labels.Length];
            for (int i = 0; i < labels.Length; i++)
            {
                // Seven buttons step down by 110 from 330 to -330. With a height of 96 they reach
                // 378 either way, inside the panel's 390; an eighth would not fit.
                buttons[i] = DialogViews.RoleButton(panel, "Cheat" + i, ButtonRole.Secondary, null, new Vector2(0f, 330f - i * 110f), new Vector2(200f, 96f));
                // The label goes in as plain text with a null term, so it is not looked up as a
                // translation key.
                Word((RectTransform)buttons[i].Transform, "Label", null, new Vector2(0f, 4f), new Vector2(180f, 70f), 34f).Value = labels[i];
            }
            cheat._addLevel = buttons[0];
            cheat._addOne = buttons[1];
            cheat._addHalf = buttons[2];
            cheat._addFull = buttons[3];
            cheat._removeOne = buttons[4];
            cheat._reset = buttons[5];
            cheat._buy = buttons[6];
            panel.GameObject.SetActive(false);
        }

        // The gems the opening credits count up here, over the dimmed hub.
        private static void GemsCounter(Transform parent, Vector2 at)
        {
            RectTransform plate = DialogViews.Element("GemsCounter", parent, at, new Vector2(300f, 96f));
            // Kept inactive while the counter is added and its fields are filled, so its start-up
            // callbacks do not run on empty fields. Activating the plate at the end lets them run.
            plate.GameObject.SetActive(false);
            Image back = plate.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            Image icon = DialogViews.Icon(plate, "icon/gem", new Vector2(-100f, 0f), 76f);
            icon.RaycastTarget = false;
            RectTransform amount = DialogViews.Element("Amount", plate, new Vector2(35f, 0f), new Vector2(200f, 76f));
            Text number = DialogViews.Label(amount, null, Text.DisplayFont, 50f, Color.White, TextAnchor.MiddleCenter);
            shop.counters.GemVisualController counter = plate.GameObject.AddComponent<shop.counters.GemVisualController>();
            counter._gemsValueText = number;
            counter._iconImage = icon;
            counter._textTransform = amount;
            plate.GameObject.SetActive(true);
        }

        /// <summary>The tutorial's skip layer, input blocker, hand and focus dim.</summary>
        public static void TutorialParts(PiggyBankTutorialBase tutorial, Transform parent)
        {
            // The colour is fully transparent, but the image still catches taps, which is all this
            // layer is for.
            RectTransform blocker = DialogViews.Element("PiggyTutorialBlocker", parent, Vector2.Zero, new Vector2(4000f, 4000f));
            blocker.GameObject.AddComponent<Image>().Color = Color.Clear;
            blocker.GameObject.SetActive(false);
            // Created after the blocker and therefore above it, so a tap still reaches the skip
            // button when both are on.
            RectTransform skip = DialogViews.Element("PiggyTutorialSkip", parent, Vector2.Zero, new Vector2(4000f, 4000f));
            skip.GameObject.AddComponent<Image>().Color = Color.Clear;
            Button skipButton = skip.GameObject.AddComponent<Button>();
            // The coach bubble above takes the screen's input while it shows; the tap to go on must still arrive.
            skip.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
            skip.GameObject.SetActive(false);
            tutorial._inputBlocker = blocker.GameObject;
            tutorial._skipButton = skipButton;
            // The hand and the dim are templates shared with other screens; a change to either
            // shows there as well.
            tutorial._handTemplate = results.end_window.EndWindowViews.Hand;
            tutorial._maskTemplate = results.win_streak.WinStreakViews.FocusDim;
        }

        /// <summary>A fill bar with its "value/target" text, as the daily tasks draw theirs.</summary>
        public static tasks.DailyTaskPanelProgressBar Bar(RectTransform parent, Vector2 at, Vector2 size, float fontSize)
        {
            RectTransform frame = DialogViews.Element("Progress", parent, at, size);
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;
            // The fill is 10 smaller than the frame in both directions. For a 560 by 60 bar it is
            // 550 by 50 and placed at x = -275, the left inner edge.
            RectTransform fill = DialogViews.Element("Fill", frame, new Vector2(-(size.X - 10f) / 2f, 0f), new Vector2(size.X - 10f, size.Y - 10f));
            // With the pivot on the left edge, scaling x makes the fill grow rightwards: at 0.5 it
            // covers -275 to 0. A centred pivot would grow it both ways.
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/violet";
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;
            // Starts empty until a first progress value is set.
            fill.LocalScale = new Vector3(0f, 1f, 1f);
            tasks.DailyTaskPanelProgressBar bar = frame.GameObject.AddComponent<tasks.DailyTaskPanelProgressBar>();
            bar._progressBarImages = fillImage;
            bar._progressBarBack = frame;
            // The text is a child of the frame and not of the fill, whose x scale would squash the
            // digits.
            bar._taskProgressText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Value", frame, Vector2.Zero, size),
                null, Text.DisplayFont, fontSize, Color.White, TextAnchor.MiddleCenter), 0.5f);
            return bar;
        }

        /// <summary>
        /// A null role asks for the greyed look: the button is built as a secondary one and then
        /// only its sprite is replaced. It gets no caption here; callers add theirs with Word on
        /// the returned rectangle.
        /// </summary>
        private static Button Opening(RectTransform window, string name, ButtonRole? role, Vector2 at, out RectTransform rect)
        {
            Button button = DialogViews.RoleButton(window, name, role ?? ButtonRole.Secondary, null, at, ButtonSize);
            if (role == null) button.GameObject.GetComponent<Image>().SpriteId = GREY_BUTTON_SPRITE;
            rect = (RectTransform)button.Transform;
            return button;
        }

        /// <summary>
        /// A null term creates the text without a translation, for values that code writes later,
        /// such as the price or the countdown.
        /// </summary>
        private static Text Word(RectTransform parent, string name, string term, Vector2 at, Vector2 size, float fontSize)
        {
            Text text = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element(name, parent, at, size), term, Text.DisplayFont, fontSize,
                Color.White, TextAnchor.MiddleCenter), 0.7f);
            // Long translations and prices shrink to fit the box instead of spilling over.
            // fontSize is the upper limit, so a short word does not grow beyond it.
            text.BestFit = true;
            text.MaxFontSize = fontSize;
            text.MinFontSize = DialogViews.MinReadableSize;
            return text;
        }
    }

    /// <summary>Shows the fill hint while the opening hint is off, so one of the two always explains the window.</summary>
    public sealed class PiggyBankInfoSwitch : Behaviour
    {
        public GameObject _info, _fillInfo;

        public void Set(GameObject info, GameObject fillInfo)
        {
            _info = info;
            _fillInfo = fillInfo;
        }

        /// <summary>
        /// Polling after the frame's updates means no code that switches the opening hint has to
        /// know about the fill hint, and both change in the same frame.
        /// </summary>
        protected internal override void LateUpdate()
        {
            // Does nothing until Set has supplied both objects.
            if (_info == null || _fillInfo == null) return;
            bool infoShown = _info.ActiveSelf;
            // Acts only when both are on or both are off. With both on, the fill hint is turned
            // off; once they differ nothing is written.
            if (_fillInfo.ActiveSelf == infoShown) _fillInfo.SetActive(!infoShown);
        }
    }
}
