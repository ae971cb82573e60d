/*
 * Builds the login-reward dialog's object tree in code and links its components to one another.
 * Prefab holds Build as its recipe and Register enters it in the dialog catalogue. Build makes the
 * window and the controllers first, then the visible parts, whose helpers return the component
 * that Build stores in the controller, getter or dialog. Offsets are taken from the parent's
 * centre with y upwards, and later siblings are drawn over earlier ones, so the order of creation
 * is also the order of layers.
 */
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;
using Color = platform.engine.Color;

namespace daily.loginRewards
{
    /// <summary>
    /// The login-reward dialog's prefab: the week's seven day panels in a row under the title and header, the week
    /// strip at the top right, the character with the text of its week at the bottom left, the take and x2
    /// buttons (or the countdown) at the bottom, and the info button with its popup.
    /// </summary>
    public static class DailyRewardDialogViews
    {
        public const string TITLE = "DailyReward/Title";
        public const string TAKE = "DailyReward/Take";
        public const string TAKE_X2 = "DailyReward/TakeX2";
        public static readonly Vector2 WindowSize = new(1720f, 960f);
        public static readonly Vector2 DaySize = new(212f, 300f);
        /// <summary>
        /// Distance between day centres: 226 less the width of 212 leaves a gap of 14. Seven steps
        /// take 1582, which fits the 1720 window; check this again when changing the day size or
        /// the count.
        /// </summary>
        public const float DaySpacing = 226f;
        public const float DaysY = 60f;
        public const int DayCount = 7;
        /// <summary>
        /// Not derived from the setting's _maxWeek. WeekStrip's placing also assumes three.
        /// </summary>
        public const int WeekMarkers = 3;
        /// <summary>
        /// With a width of 320 this button spans x -220 to 100 and the x2 button 140 to 460. Their
        /// common middle is 120, where Build centres the countdown, so the countdown takes the
        /// buttons' place; move all three together.
        /// </summary>
        public static readonly Vector2 TakeAt = new(-60f, -330f);
        public static readonly Vector2 TakeX2At = new(300f, -330f);
        public static readonly Vector2 ClaimButtonSize = new(320f, 130f);
        public static readonly Color DueTint = Color.FromHex("#5B4A9E");
        /// <summary>
        /// Colours both the current day's frame and the character's week text, so a change here
        /// shows in both.
        /// </summary>
        public static readonly Color CurrentGlow = Color.FromHex("#FFE572");

        /// <summary>
        /// Stays below the sizes and colours: static fields are initialised in textual order, and
        /// Build must not read them while they are still zero.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(DailyRewardDialog.DIALOG_NAME, Build);

        public static void Register() => DialogCatalog.Register<DailyRewardDialog>(Prefab);

        private static void Build(GameObject go)
        {
            DailyRewardDialog dialog = DialogViews.Root<DailyRewardDialog>(go);
            dialog.Priority = 20;
            // The instance outlives a close, so anything that must be fresh at each showing
            // belongs in the dialog's OnEnable and not in its Awake.
            dialog.DestroyOnClose = false;
            // Over the lobby, which stays in view under its dark panel.
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);

            DailyRewardController controller = go.AddComponent<DailyRewardController>();
            DailyRewardPanelController panels = go.AddComponent<DailyRewardPanelController>();
            // The setting and data controller are not assigned here: the controller's EnsureAwake
            // creates them when missing and passes the data and weeks on through this link.
            controller._panelController = panels;
            dialog._controller = controller;

            RectTransform header = DialogViews.Element("Header", window, new Vector2(-250f, WindowSize.Y / 2f - 130f), new Vector2(900f, 64f));
            controller._description = go.AddComponent<DailyRewardDescription>();
            controller._description._text = DialogViews.OnPicture(DialogViews.Label(header, null, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleLeft), 0.8f);

            // Must be assigned before the week text is made below, which is stored in a field of
            // this component.
            controller._weekController = WeekStrip(go, window);

            RectTransform row = DialogViews.Element("Days", window, new Vector2(0f, DaysY), new Vector2(DaySpacing * DayCount, DaySize.Y));
            // Panels are added from left to right, so the list's order is the day order, with
            // index 0 holding the first day.
            for (int i = 0; i < DayCount; i++)
                panels._panels.Add(DayPanel(row, i));

            controller._character = Character(window);
            controller._weekController._localization = WeekText(go, window);

            DailyRewardGetter getter = go.AddComponent<DailyRewardGetter>();
            getter._panelController = panels;
            // The controller and the dialog share one getter: the first refreshes its button
            // state, the second forwards the claim clicks to it.
            controller._getter = getter;
            dialog._getter = getter;
            DailyRewardGetterButton buttons = go.AddComponent<DailyRewardGetterButton>();
            DailyRewardGetterText texts = go.AddComponent<DailyRewardGetterText>();
            getter._buttons = buttons;
            getter._texts = texts;
            dialog._buttons = buttons;
            buttons.GETReward = DialogViews.RoleButton(window, "TakeButton", ButtonRole.Confirm, null, TakeAt, ClaimButtonSize);
            // The caption is looked up by its child name. If the button has no such child the
            // field stays null, and the x2 caption below then skips its shift.
            texts._takeLabel = buttons.GETReward.Transform.Find("Label")?.GameObject.GetComponent<Text>();
            buttons.GETRewardAds = DialogViews.RoleButton(window, "TakeX2Button", ButtonRole.Buy, null, TakeX2At, ClaimButtonSize);
            RectTransform adsRect = (RectTransform)buttons.GETRewardAds.Transform;
            // The icon's centre is at -160 + 58 = -102, so it covers x -140 to -64. The caption is
            // moved 36 to the right to make room for it.
            DialogViews.Icon(adsRect, "icon/ad", new Vector2(-ClaimButtonSize.X / 2f + 58f, 6f), 76f);
            texts._x2Label = adsRect.Find("Label")?.GameObject.GetComponent<Text>();
            if (texts._x2Label != null) ((RectTransform)texts._x2Label.Transform).AnchoredPosition = new Vector2(36f, 6f);
            // One close button is given to both the claim buttons' component and the base dialog,
            // so both act on the same object.
            buttons._closeButton = DialogViews.CloseButton(window);
            dialog.closeButton = buttons._closeButton;

            RectTransform countdown = DialogViews.Element("Countdown", window, new Vector2(120f, -330f), new Vector2(900f, 80f));
            Text countdownText = DialogViews.OnPicture(DialogViews.Label(countdown, null, Text.DisplayFont, 48f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            // The getter's texts and the timer hold the same Text, so what one writes replaces
            // what the other wrote.
            texts.TextReceivedReward = countdownText;
            controller._timer = go.AddComponent<DailyRewardTimer>();
            controller._timer._text = countdownText;

            Info(dialog, window);
            getter._connectionLost = ConnectionLost(go);
            dialog._cheatPanel = CheatPanel(go, window, controller);
        }

        private static DailyRewardWeekController WeekStrip(GameObject go, RectTransform window)
        {
            DailyRewardWeekController weeks = go.AddComponent<DailyRewardWeekController>();
            RectTransform strip = DialogViews.Element("WeekStrip", window, new Vector2(560f, WindowSize.Y / 2f - 130f), new Vector2(420f, 90f));
            for (int i = 0; i < WeekMarkers; i++)
            {
                // Subtracting 1 centres exactly three markers, at x -130, 0 and 130. Another count
                // needs another offset.
                RectTransform marker = DialogViews.Element("Week" + (i + 1), strip, new Vector2((i - 1) * 130f, 0f), new Vector2(96f, 96f));
                Image back = marker.GameObject.AddComponent<Image>();
                back.SpriteId = "ui/button/round/blue";
                back.PreserveAspect = true;
                back.RaycastTarget = false;
                DailyRewardWeekPanel panel = marker.GameObject.AddComponent<DailyRewardWeekPanel>();
                // The orange disc has the full size of the blue one and so hides it when active.
                // The check comes over both and the number is made last, to stay on top.
                Image current = DialogViews.Icon(marker, "ui/button/round/orange", Vector2.Zero, 96f);
                current.GameObject.Name = "Current";
                panel._currentImage = current.GameObject;
                Image past = DialogViews.Icon(marker, "icon/check", Vector2.Zero, 64f);
                past.GameObject.Name = "Past";
                panel._pastImage = past.GameObject;
                RectTransform number = DialogViews.Element("Number", marker, new Vector2(0f, 2f), new Vector2(80f, 80f));
                Text text = DialogViews.OnPicture(DialogViews.Label(number, null, Text.DisplayFont, 48f, Color.White, TextAnchor.MiddleCenter), 0.8f);
                text.SetText((i + 1).ToString());
                weeks._weekPanels.Add(panel);
            }
            return weeks;
        }

        private static DailyRewardPanel DayPanel(RectTransform row, int index)
        {
            // Centres the row on its middle day: index 0 gives (0 - 3) * 226 = -678, index 3 gives
            // 0 and index 6 gives 678.
            float x = (index - (DayCount - 1) / 2f) * DaySpacing;
            RectTransform rect = DialogViews.Element("Day" + (index + 1), row, new Vector2(x, 0f), DaySize);
            GameObject go = rect.GameObject;
            DailyRewardPanel panel = go.AddComponent<DailyRewardPanel>();
            DailyRewardPanelVisualController visual = go.AddComponent<DailyRewardPanelVisualController>();
            DailyPanelTextController texts = go.AddComponent<DailyPanelTextController>();
            panel._visualController = visual;
            panel._textController = texts;
            visual._texts = texts;

            // Made first, so the plate covers all but a rim. The 26 extra units show as 13 on each
            // side, just inside the 14 gap to the next day.
            visual._imageCurrent = Sliced(rect, "Current", "ui/frame", DaySize + new Vector2(26f, 26f), CurrentGlow);
            Image plate = Sliced(rect, "Plate", DialogViews.DarkPanelSprite, DaySize, Color.White);
            visual._imageReceived = Sliced(rect, "Received", DialogViews.DarkPanelSprite, DaySize, new Color(0.35f, 0.35f, 0.45f, 0.85f));
            visual._imageMain = Sliced(rect, "Main", "ui/panel/inner", DaySize - new Vector2(20f, 20f), Color.White);
            visual._imageMain.Color = DueTint;
            _ = plate;
            // Centred at y -150 + 44 = -106. The description label below uses the same offset to
            // sit on this strip, so move them together.
            visual._imageBottom = Sliced(rect, "Bottom", "ui/panel/inner", new Vector2(DaySize.X - 24f, 64f), DueTint);
            ((RectTransform)visual._imageBottom.Transform).AnchoredPosition = new Vector2(0f, -DaySize.Y / 2f + 44f);

            RectTransform title = DialogViews.Element("DayTitle", rect, new Vector2(0f, DaySize.Y / 2f - 36f), new Vector2(DaySize.X - 16f, 50f));
            texts._dayTitle = DialogViews.Label(title, null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter);
            visual._imageReward = DialogViews.Icon(rect, "icon/coin", new Vector2(0f, 18f), 124f);
            RectTransform amount = DialogViews.Element("Amount", rect, new Vector2(0f, -60f), new Vector2(DaySize.X - 16f, 50f));
            texts._amount = DialogViews.OnPicture(DialogViews.Label(amount, null, Text.DisplayFont, 42f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            RectTransform description = DialogViews.Element("Description", rect, new Vector2(0f, -DaySize.Y / 2f + 44f), new Vector2(DaySize.X - 30f, 50f));
            texts._description = DialogViews.Label(description, null, Text.BodyFont, 28f, Color.White, TextAnchor.MiddleCenter);
            // Lets a long text shrink from 28 down to the smallest readable size to fit the
            // 182-wide box.
            texts._description.BestFit = true;
            texts._description.MaxFontSize = 28f;
            texts._description.MinFontSize = DialogViews.MinReadableSize;
            // Made last so that it lies over the reward icon, whose lower right corner it
            // overlaps.
            visual._checkImage = DialogViews.Icon(rect, "icon/check", new Vector2(58f, -16f), 80f);
            return panel;
        }

        private static bots.find_opponent.AvatarGraphic Character(RectTransform window)
        {
            RectTransform rect = DialogViews.Element("Character", window, new Vector2(-680f, -290f), new Vector2(300f, 300f));
            var graphic = rect.GameObject.AddComponent<bots.find_opponent.AvatarGraphic>();
            graphic.PreserveAspect = true;
            graphic.RaycastTarget = false;
            return graphic;
        }

        private static DailyRewardWeekLocalization WeekText(GameObject go, RectTransform window)
        {
            DailyRewardWeekLocalization loc = go.AddComponent<DailyRewardWeekLocalization>();
            // On a dark strip of its own, inside the window's edge: the glow colour reads on it at a full size.
            RectTransform rect = DialogViews.Element("CharacterWeek", window, new Vector2(-540f, -116f), new Vector2(600f, 68f));
            Image strip = rect.GameObject.AddComponent<Image>();
            strip.SpriteId = "ui/bar/frame";
            strip.Type = ImageType.Sliced;
            strip.RaycastTarget = false;
            RectTransform line = DialogViews.Element("Text", rect, Vector2.Zero, new Vector2(570f, 60f));
            loc._text = DialogViews.OnPicture(DialogViews.Label(line, null, Text.DisplayFont, 38f, CurrentGlow, TextAnchor.MiddleCenter), 0.8f);
            loc._text.BestFit = true;
            loc._text.MaxFontSize = 38f;
            loc._text.MinFontSize = DialogViews.MinReadableSize;
            return loc;
        }

        private static void Info(DailyRewardDialog dialog, RectTransform window)
        {
            // Gives (-790, 410), near the top left corner. The popup's centre is then (-410, 240)
            // and its top edge 360, just under the button's lower edge at 362, so the open popup
            // leaves the button uncovered.
            Vector2 at = new(-WindowSize.X / 2f + 70f, WindowSize.Y / 2f - 70f);
            RectTransform rect = DialogViews.Element("InfoButton", window, at, new Vector2(96f, 96f));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = "ui/button/round/blue";
            image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            DialogViews.Icon(rect, "icon/info", Vector2.Zero, 64f);
            dialog._infoButton = button;
            // Kept for CheckInfoClose, which leaves the popup open when a touch falls inside this
            // rectangle.
            dialog._infoButtonRect = rect;

            RectTransform panel = DialogViews.Element("InfoPanel", window, at + new Vector2(380f, -170f), new Vector2(680f, 240f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/bubble";
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform textRect = DialogViews.Element("Text", panel, Vector2.Zero, new Vector2(620f, 200f));
            dialog._infoText = DialogViews.Label(textRect, null, Text.BodyFont, 30f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            dialog._infoText.BestFit = true;
            dialog._infoText.MaxFontSize = 30f;
            dialog._infoText.MinFontSize = DialogViews.MinReadableSize;
            dialog._infoPanel = panel.GameObject;
            panel.GameObject.SetActive(false);
        }

        private static GameObject ConnectionLost(GameObject go)
        {
            // A child of the root and not of the window: at 2880 by 1620 it reaches well past the
            // window. Unlike the decorative images, it does not switch RaycastTarget off, so it
            // can catch taps meant for the buttons under it.
            RectTransform back = DialogViews.Element("NoConnection", go.Transform, Vector2.Zero, new Vector2(1920f * 1.5f, 1080f * 1.5f));
            Image image = back.GameObject.AddComponent<Image>();
            image.Color = DialogViews.TextInk.WithAlpha(0.5f);
            DialogViews.Icon(back, "icon/no_connection", Vector2.Zero, 220f);
            back.GameObject.SetActive(false);
            return back.GameObject;
        }

        private static DailyRewardCheatPanel CheatPanel(GameObject go, RectTransform window, DailyRewardController controller)
        {
            // Centred at y -540 with half its height 45, so its top at -495 lies 15 below the
            // window's lower edge and covers none of the dialog.
            RectTransform rect = DialogViews.Element("CheatPanel", window, new Vector2(-WindowSize.X / 2f + 200f, -WindowSize.Y / 2f - 60f), new Vector2(380f, 90f));
            // The component sits on the root and not on the panel it toggles, so hiding the panel
            // does not disable the component that has to show it again.
            DailyRewardCheatPanel cheat = go.AddComponent<DailyRewardCheatPanel>();
            cheat._controller = controller;
            cheat._panel = rect.GameObject;
            cheat._nextDay = CheatButton(rect, "NextDay", "+1 day", new Vector2(-95f, 0f));
            cheat._nextWeek = CheatButton(rect, "NextWeek", "+1 week", new Vector2(95f, 0f));
            rect.GameObject.SetActive(false);
            return cheat;
        }

        private static Button CheatButton(RectTransform parent, string name, string label, Vector2 at)
        {
            Button button = DialogViews.RoleButton(parent, name, ButtonRole.Secondary, null, at, new Vector2(180f, 80f));
            // The caption is set as literal text after creation; a button without a Label child
            // simply stays without one.
            button.Transform.Find("Label")?.GameObject.GetComponent<Text>()?.SetText(label);
            return button;
        }

        /// <summary>
        /// Adds a stretched picture at the parent's centre; a caller that needs another place moves
        /// it afterwards. Raycasts are off so that these layers do not take touches.
        /// </summary>
        private static Image Sliced(RectTransform parent, string name, string sprite, Vector2 size, Color color)
        {
            RectTransform rect = DialogViews.Element(name, parent, Vector2.Zero, size);
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.Type = ImageType.Sliced;
            image.Color = color;
            image.RaycastTarget = false;
            return image;
        }
    }
}
