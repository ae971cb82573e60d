/*
 * Assembles the win-streak screens in code: objects are created, laid out by number and then wired
 * into the fields of the components that drive them. BuildLobbyBar makes the lobby's bar at once
 * and returns its controller, while BuildDialog and BuildFocusDim are handed to prefabs as their
 * builders. BuildDialog calls BuildBar for the row of balls and BuildKeepButton for the two-faced
 * button, and Ball, Picture, Number and Word make the small pieces both screens share. Card count,
 * ball positions, timings and trophy bands come from WinStreakValues.Current, read while building,
 * so later changes there do not move what is already built.
 */
using configs.Constants;
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace results.win_streak
{
    /// <summary>Builds the win streak's screens: the lobby's card bar and the win-streak window with its bar of balls.</summary>
    public static class WinStreakViews
    {
        public const string CARD_EMPTY_SPRITE = "winstreak/card_empty";
        public const string CARD_WON_SPRITE = "winstreak/card_won";
        public const string BALL_ACTIVE_SPRITE = "winstreak/ball_on";
        public const string BALL_INACTIVE_SPRITE = "winstreak/ball_off";
        public const string FIRE_SPRITE = "winstreak/fire";
        public const string BAR_BACK_SPRITE = "winstreak/bar_back";
        public const string BAR_FILL_SPRITE = "winstreak/bar_fill";
        public const string AD_BUTTON_SPRITE = "ui/button/green";
        public const string COIN_BUTTON_SPRITE = "ui/button/orange";

        public const string TITLE = "WinStreak/Dialog.Title";
        public const string DESCRIPTION = "WinStreak/Dialog.Description";
        public const string LOSE_DESCRIPTION = "WinStreak/Dialog.LoseDescription";
        public const string DECLINE = "WinStreak/Dialog.Decline";
        public const string KEEP_BY_AD = "WinStreak/Dialog.KeepByAd";

        public const float BAR_WIDTH = 980f;
        public const float BALL_SIZE = 104f;
        public const float CARD_SPACING = 66f;

        public static readonly Prefab DialogPrefab = RectTransform.CreatePrefab(nameof(WinStreakDialog), BuildDialog);
        public static readonly Prefab FocusDim = RectTransform.CreatePrefab("WinStreakFocus", BuildFocusDim);

        public static void Register() => DialogCatalog.Register<WinStreakDialog>(DialogPrefab);

        /// <summary>The lobby's card bar, hidden until the lobby's check shows it, and its controller on the lobby.</summary>
        public static WinStreakController BuildLobbyBar(GameObject lobby, Transform parent, Vector2 center)
        {
            WinStreakValues values = WinStreakValues.Current;
            int cards = values.Cards;
            // The fixed 110 is room for the end ball and the margins. Five cards give 5 * 66 + 110
            // = 440.
            float width = cards * CARD_SPACING + 110f;
            RectTransform bar = DialogViews.Element("WinStreakBar", parent, center, new Vector2(width, 110f));
            Image back = bar.GameObject.AddComponent<Image>();
            back.SpriteId = BAR_BACK_SPRITE;
            back.Type = ImageType.Sliced;
            Button button = bar.GameObject.AddComponent<Button>();
            bar.GameObject.AddComponent<ButtonClickScaleAnimation>();

            WinStreakPanelInLobby panel = bar.GameObject.AddComponent<WinStreakPanelInLobby>();
            // Must equal the number of card images added in the loop below; both come from the
            // same count.
            panel._delimCount = cards;
            panel._cardStepSeconds = values.CardStepSeconds;
            // Centre of the first card: the bar's left edge, a margin of 20 and half a card step.
            // With five cards that is -220 + 20 + 33 = -167, and the others follow at -101, -35,
            // 31 and 97.
            float left = -width * 0.5f + 20f + CARD_SPACING * 0.5f;
            for (int i = 0; i < cards; i++)
            {
                RectTransform card = DialogViews.Element("Card" + i, bar, new Vector2(left + i * CARD_SPACING, 0f), new Vector2(56f, 78f));
                Image image = card.GameObject.AddComponent<Image>();
                image.SpriteId = CARD_EMPTY_SPRITE;
                image.PreserveAspect = true;
                // The cards take no input, which leaves taps to the bar's own image and its
                // button.
                image.RaycastTarget = false;
                panel._cardImages.Add(image);
            }

            RectTransform end = DialogViews.Element("EndBall", bar, new Vector2(width * 0.5f - 55f, 0f), new Vector2(96f, 96f));
            OverFullWinStreakBall ball = end.GameObject.AddComponent<OverFullWinStreakBall>();
            ball._ball = Picture(end, "Ball", BALL_INACTIVE_SPRITE, Vector2.Zero, 96f);
            RectTransform count = DialogViews.Element("Count", end, Vector2.Zero, new Vector2(96f, 96f));
            // The group holds both the number and its word, so one alpha shows or hides them
            // together. It starts at 0, leaving just the plain ball in view.
            ball._canvasGroup = count.GameObject.AddComponent<CanvasGroup>();
            ball._canvasGroup.Alpha = 0f;
            ball._countText = Number(count, new Vector2(0f, 10f), 46f);
            Word(count, ball._countText, new Vector2(0f, -30f), 22f);
            panel._overFullBall = ball;
            // Hidden only after the children and fields are in place; showing it is left to the
            // controller.
            bar.GameObject.SetActive(false);

            // The controller sits on the lobby and not on the bar, so it stays active while the
            // bar object is switched off.
            WinStreakController controller = lobby.AddComponent<WinStreakController>();
            controller._winStreakProgressBar = panel;
            controller._barButton = button;
            return controller;
        }

        /// <summary>
        /// Builds the dialog's tree from back to front: dim, window, tap catcher, tutorial catcher.
        /// The order matters twice: the full-screen catchers must come after the window to lie over
        /// it, and the view controller and tutorial take references to the close button,
        /// description and dim made before them.
        /// </summary>
        private static void BuildDialog(GameObject go)
        {
            WinStreakDialog dialog = DialogViews.Root<WinStreakDialog>(go);
            dialog.HideOthers = false;
            Vector2 size = new(1300f, 760f);

            // Far larger than the window, so the dim reaches past the window on every side.
            RectTransform background = DialogViews.Element("Background", go.Transform, Vector2.Zero, new Vector2(4000f, 4000f));
            Image dim = background.GameObject.AddComponent<Image>();
            dim.Color = new Color(0.05f, 0.03f, 0.12f, 0.55f);

            RectTransform window = DialogViews.Window(go.Transform, size);
            Text title = DialogViews.Title(window, TITLE);
            dialog.closeButton = DialogViews.CloseButton(window);

            RectTransform description = DialogViews.Element("Description", window, new Vector2(0f, 190f), new Vector2(1100f, 150f));
            // Both texts fill the same place and are both built; the dialog gets a reference to
            // each so it can show the one that fits. Their shared parent is what the short view
            // hides, so that works whichever text is showing.
            GameObject active = DialogViews.Body(description, DESCRIPTION, Vector2.Zero, new Vector2(1100f, 150f), true).GameObject;
            GameObject lose = DialogViews.Body(description, LOSE_DESCRIPTION, Vector2.Zero, new Vector2(1100f, 150f), true).GameObject;
            dialog._activeDescription = active;
            dialog._loseDescription = lose;

            dialog._winStreakProgressBar = BuildBar(window, dialog, new Vector2(-30f, 10f));

            dialog._skipButton = DialogViews.RoleButton(window, "DeclineButton", ButtonRole.Danger, DECLINE, new Vector2(-260f, -255f), new Vector2(420f, 140f));
            dialog._extendButton = BuildKeepButton(window, dialog, new Vector2(260f, -255f), out WinStreakButtonsHandler handler);
            dialog._buttonsHandler = handler;

            RectTransform tapRect = DialogViews.Element("TapCheck", go.Transform, Vector2.Zero, new Vector2(4000f, 4000f));
            Image tapImage = tapRect.GameObject.AddComponent<Image>();
            // A fully clear image draws nothing but gives the button an area to be hit. The object
            // starts inactive and is switched on by the view controller for the short view only,
            // since it would otherwise cover the window's buttons.
            tapImage.Color = Color.Clear;
            Button tap = tapRect.GameObject.AddComponent<Button>();
            tapRect.GameObject.SetActive(false);

            WinStreakViewController view = go.AddComponent<WinStreakViewController>();
            // Only the window's Image component is handed over, not its object. The short view
            // disables that picture, and the progress bar, a child of the same window, stays
            // visible.
            view._mainPanel = window.GameObject.GetComponent<Image>();
            view._background = dim;
            // The object hidden is the title label's parent. The label must therefore sit in a
            // holder of its own: were it placed straight in the window, the short view would
            // switch off the whole window, bar included.
            view._header = title.Transform.Parent.GameObject;
            view._description = description.GameObject;
            view._mainCloseButton = dialog.closeButton.GameObject;
            view._tapCheckButton = tap;
            view._winStreakDialog = dialog;
            dialog._viewController = view;

            RectTransform skipRect = DialogViews.Element("TutorialSkip", go.Transform, Vector2.Zero, new Vector2(4000f, 4000f));
            Image skipImage = skipRect.GameObject.AddComponent<Image>();
            skipImage.Color = Color.Clear;
            Button skip = skipRect.GameObject.AddComponent<Button>();
            // The coach bubble above takes the window's input while it shows; the tap to go on must still arrive.
            skipRect.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
            WinStreakTutorial tutorial = go.AddComponent<WinStreakTutorial>();
            tutorial._skipStepButton = skip;
            tutorial._skipButtonParent = go.Transform;
            tutorial._closeButton = dialog.closeButton;
            tutorial._handTemplate = results.end_window.EndWindowViews.Hand;
            tutorial._maskTemplate = FocusDim;
            dialog._winStreakTutorial = tutorial;
        }

        /// <summary>
        /// Lays out the bar in the frame's own coordinates, where x runs from -490 to 490 around
        /// the centre. PositionsValues needs at least six entries, as the loop reads indexes 1 to
        /// 5.
        /// </summary>
        private static WinStreakProgressBar BuildBar(RectTransform window, WinStreakDialog dialog, Vector2 center)
        {
            WinStreakValues values = WinStreakValues.Current;
            RectTransform frame = DialogViews.Element("ProgressBar", window, center, new Vector2(BAR_WIDTH, 64f));
            Image back = frame.GameObject.AddComponent<Image>();
            back.SpriteId = BAR_BACK_SPRITE;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;

            var fill = (RectTransform)RectTransform.CreateObject("Fill", frame).Transform;
            // Anchors and pivot sit on the left middle, so a change of width moves only the right
            // end. The fill is built at full width, and the bar component gets its rectangle to
            // resize.
            fill.AnchorMin = new Vector2(0f, 0.5f);
            fill.AnchorMax = new Vector2(0f, 0.5f);
            fill.Pivot = new Vector2(0f, 0.5f);
            fill.SizeDelta = new Vector2(BAR_WIDTH, 44f);
            fill.AnchoredPosition = Vector2.Zero;
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = BAR_FILL_SPRITE;
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;

            WinStreakProgressBar bar = frame.GameObject.AddComponent<WinStreakProgressBar>();
            // The bar keeps a reference back to the dialog, which itself receives this bar only
            // once BuildBar has returned.
            bar._winStreakDialog = dialog;
            bar._positionsValues = values.PositionsValues;
            bar._animationData = new WinStreakProgressBarAnimationData
            {
                MainProgressBar = frame, ProgressBarRect = fill, ProgressBarImage = fillImage, TimeToFilling = values.TimeToFilling,
            };
            // The ball at the bar's left end has no fire, so its _fireImage stays null.
            bar._zeroBall = Ball(frame, "ZeroBall", new Vector2(-BAR_WIDTH * 0.5f, 0f), fire: false);
            for (int i = 0; i < 5; i++)
            {
                // Turns a share of the bar into an x: 0.5 gives -490 + 490 = 0, and 1 gives 490.
                float x = -BAR_WIDTH * 0.5f + BAR_WIDTH * values.PositionsValues[i + 1];
                // The last ball moves left by half its size. At a share of 1 its centre is 438 and
                // its right edge 490, level with the end of the bar and clear of the end ball,
                // which starts at 570 - 65 = 505.
                if (i == 4) x -= BALL_SIZE * 0.5f;
                bar._fireBall.Add(Ball(frame, "Ball" + i, new Vector2(x, 0f), fire: true));
            }

            RectTransform end = DialogViews.Element("EndBall", frame, new Vector2(BAR_WIDTH * 0.5f + 80f, 0f), new Vector2(130f, 130f));
            OverFullWinStreakDialogBall endBall = end.GameObject.AddComponent<OverFullWinStreakDialogBall>();
            // The end ball has two layers in the same place, each with its own group and ball
            // picture, so a view can trade one for the other by alpha. The over-full layer starts
            // at 0.
            RectTransform baseLayer = DialogViews.Element("Base", end, Vector2.Zero, new Vector2(130f, 130f));
            endBall._baseCanvasGroup = baseLayer.GameObject.AddComponent<CanvasGroup>();
            endBall._ball = Picture(baseLayer, "Ball", BALL_INACTIVE_SPRITE, Vector2.Zero, 120f);
            RectTransform overLayer = DialogViews.Element("OverFull", end, Vector2.Zero, new Vector2(130f, 130f));
            endBall._overFullCanvasGroup = overLayer.GameObject.AddComponent<CanvasGroup>();
            endBall._overFullCanvasGroup.Alpha = 0f;
            endBall._fireImage = Picture(overLayer, "Fire", FIRE_SPRITE, new Vector2(0f, 20f), 150f);
            Picture(overLayer, "Ball", BALL_ACTIVE_SPRITE, Vector2.Zero, 120f);
            endBall._countText = Number(overLayer, new Vector2(0f, 12f), 54f);
            // The word takes the count text as an argument, so the number has to be made first.
            Word(overLayer, endBall._countText, new Vector2(0f, -34f), 24f);
            bar._overFullBall = endBall;
            return bar;
        }

        /// <summary>
        /// Makes one ball of the bar, always starting with the inactive picture. With fire, the
        /// flame is made before the ball so that it lies behind it.
        /// </summary>
        private static BaseWinStreakBall Ball(RectTransform frame, string name, Vector2 center, bool fire)
        {
            RectTransform rect = DialogViews.Element(name, frame, center, new Vector2(BALL_SIZE, BALL_SIZE));
            BaseWinStreakBall ball = rect.GameObject.AddComponent<BaseWinStreakBall>();
            if (fire)
            {
                ball._fireImage = Picture(rect, "Fire", FIRE_SPRITE, new Vector2(0f, 22f), BALL_SIZE * 1.3f);
                // Clear colour hides the flame until the ball's component gives it a colour; the
                // object itself stays active.
                ball._fireImage.Color = Color.Clear;
            }
            ball._ball = Picture(rect, "Ball", BALL_INACTIVE_SPRITE, Vector2.Zero, BALL_SIZE);
            return ball;
        }

        /// <summary>
        /// Makes one button with two faces, coins and video, lying in the same place. Both are
        /// active when built, and the handler receives both objects, the price text and the
        /// button's image to set up the face in use. The caller must pass the handler on to the
        /// dialog.
        /// </summary>
        private static Button BuildKeepButton(RectTransform window, WinStreakDialog dialog, Vector2 center, out WinStreakButtonsHandler handler)
        {
            Button button = DialogViews.RoleButton(window, "KeepButton", ButtonRole.Buy, null, center, new Vector2(420f, 140f));
            var rect = (RectTransform)button.Transform;
            RectTransform coinFace = DialogViews.Element("CoinFace", rect, new Vector2(0f, 6f), new Vector2(380f, 110f));
            DialogViews.Icon(coinFace, "icon/coin", new Vector2(-110f, 0f), 80f);
            // Built without a text key: the price is a number, and the handler holds this label as
            // its value text.
            Text price = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Price", coinFace, new Vector2(50f, 0f), new Vector2(220f, 90f)),
                null, Text.DisplayFont, 56f, Color.White, TextAnchor.MiddleCenter));
            RectTransform adFace = DialogViews.Element("AdFace", rect, new Vector2(0f, 6f), new Vector2(380f, 110f));
            DialogViews.Icon(adFace, "icon/ad", new Vector2(-130f, 0f), 80f);
            Text watch = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Watch", adFace, new Vector2(40f, 0f), new Vector2(250f, 90f)),
                KEEP_BY_AD, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleCenter));
            // The translated text varies in length, so its size may shrink from 44 down to 24 to
            // stay inside its 250 by 90 box.
            watch.BestFit = true;
            watch.MinFontSize = 24f;
            watch.MaxFontSize = 44f;

            handler = rect.GameObject.AddComponent<WinStreakButtonsHandler>();
            handler._expendButton = button;
            handler._valueText = price;
            handler._coinsRewardButton = coinFace.GameObject;
            handler._videoRewardButton = adFace.GameObject;
            handler._expendButtonImage = rect.GameObject.GetComponent<Image>();
            // A list of its own, so adding or removing bands in the handler leaves the shared
            // settings' list as it was.
            handler._trophiesIntervals = new List<TrophiesInterval>(WinStreakValues.Current.TrophyBands);
            handler._winStreakDialog = dialog;
            return button;
        }

        private static void BuildFocusDim(GameObject go)
        {
            var rect = (RectTransform)go.Transform;
            // Equal anchors at the centre make SizeDelta the real size, so the dim is 4000 by 4000
            // whatever its parent measures.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(4000f, 4000f);
            Image image = go.AddComponent<Image>();
            // The colour is read when the dim is built, so an instance keeps the dark colour that
            // was current at that time.
            image.Color = MaskTransitionConfig.Current.DarkColor;
        }

        /// <summary>
        /// Makes a square picture that keeps the sprite's proportions and takes no input, so it
        /// never gets in the way of a button under it.
        /// </summary>
        private static Image Picture(RectTransform parent, string name, string sprite, Vector2 center, float size)
        {
            RectTransform rect = DialogViews.Element(name, parent, center, new Vector2(size, size));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return image;
        }

        private static Text Number(RectTransform parent, Vector2 center, float fontSize) =>
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Number", parent, center, new Vector2(120f, 60f)),
                null, Text.DisplayFont, fontSize, Color.White, TextAnchor.MiddleCenter));

        /// <summary>
        /// Adds the word that goes with a number. The label has no text key; the localizator gets
        /// both the label and the count text, so the wording can follow the count.
        /// </summary>
        private static void Word(RectTransform parent, Text count, Vector2 center, float fontSize)
        {
            RectTransform rect = DialogViews.Element("Word", parent, center, new Vector2(140f, 34f));
            Text word = DialogViews.OnPicture(DialogViews.Label(rect, null, Text.BodyFont, fontSize, Color.White, TextAnchor.MiddleCenter), 0.6f);
            word.BestFit = true;
            word.MinFontSize = 14f;
            // The requested size is the upper limit: a long translation shrinks towards 14 and a
            // short one never grows past fontSize.
            word.MaxFontSize = fontSize;
            WinStreakTextLocalizator localizator = rect.GameObject.AddComponent<WinStreakTextLocalizator>();
            localizator._text = word;
            localizator._count = count;
        }
    }
}
