/*
 * Builds the tournament's board, start, result and rules dialogs in code and enters them in the
 * dialog catalog by type. The prefab fields tie a dialog's type name to its build method; that
 * method puts the dialog component on the root object, lays out a window and hands the finished
 * widgets to the dialog's fields. Behaviour stays in the dialog classes, so a widget left
 * unassigned here is one its dialog cannot reach. The board borrows its sizes, scroll view and
 * slot template from LeaguesDialogViews, so changes there show here too.
 */
using System.Numerics;
using core.Dialogs;
using leagues.views;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace leagues.tournament
{
    /// <summary>The weekend tournament's four dialogs.</summary>
    public static class WeekendTournamentViews
    {
        public const string TITLE = "Tournament/Title";
        public const string START_BODY = "Tournament/Start.Body";
        public const string START_BUTTON = "Tournament/Start.Button";
        public const string RULES_BUTTON = "Tournament/Rules.Button";
        public const string WHEEL_BUTTON = "Tournament/Wheel.Button";
        public const string RULES_TITLE = "Tournament/Rules.Title";
        public const string RULES_BODY = "Tournament/Rules.Body";
        public const string FINAL_TITLE = "Tournament/Final.Title";
        public const string FINAL_PLACE = "Tournament/Final.Place";
        public const string FINAL_REWARD = "Tournament/Final.Reward";
        public const string FINAL_NO_REWARD = "Tournament/Final.NoReward";
        public const string FINAL_BUTTON = "Tournament/Final.Button";
        public const string ENDS_IN = "Tournament/EndsIn";

        /// <summary>
        /// The prefab takes its name from the dialog class through nameof, so renaming the class
        /// renames the prefab as well.
        /// </summary>
        public static readonly Prefab Main = RectTransform.CreatePrefab(nameof(MainWeekendTournamentDialog), BuildMain);
        public static readonly Prefab Start = RectTransform.CreatePrefab(nameof(StartWeekendTournamentDialog), BuildStart);
        public static readonly Prefab Final = RectTransform.CreatePrefab(nameof(FinalWeekendTournamentDialog), BuildFinal);
        public static readonly Prefab Info = RectTransform.CreatePrefab(nameof(InfoWeekendTournamentDialog), BuildInfo);

        public static void Register()
        {
            DialogCatalog.Register<MainWeekendTournamentDialog>(Main);
            DialogCatalog.Register<StartWeekendTournamentDialog>(Start);
            DialogCatalog.Register<FinalWeekendTournamentDialog>(Final);
            DialogCatalog.Register<InfoWeekendTournamentDialog>(Info);
        }

        /// <summary>
        /// Lays out the board window: title, countdown, a masked scrolling list and two buttons on
        /// the lower edge. The list's parts are wired to WeekendTournamentBoard, and the board in
        /// turn to the dialog.
        /// </summary>
        private static void BuildMain(GameObject go)
        {
            MainWeekendTournamentDialog dialog = DialogViews.Root<MainWeekendTournamentDialog>(go);
            dialog.Priority = 14;
            dialog.HideOthers = false;
            Vector2 size = LeaguesDialogViews.WindowSize;
            RectTransform window = DialogViews.Window(go.Transform, size);
            DialogViews.Title(window, TITLE, DialogViews.BlueRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(window);
            Countdown(window, new Vector2(0f, 360f));

            RectTransform root = DialogViews.Element("Board", window, new Vector2(0f, -40f), new Vector2(size.X - 80f, 760f));
            // The scale sits on the parent, so lane, view and content shrink together, to 0.85 in
            // width and 0.9 in height, while their own sizes stay in the shared league units.
            root.LocalScale = new Vector3(0.85f, 0.9f, 0.9f);
            // Forty units larger than the view both ways, which leaves a rim of 20 on each side
            // before scaling.
            RectTransform lane = DialogViews.Element("Lane", root, Vector2.Zero, LeaguesDialogViews.ViewSize + new Vector2(40f, 40f));
            Image laneImage = lane.GameObject.AddComponent<Image>();
            laneImage.SpriteId = DialogViews.DarkPanelSprite;
            laneImage.Type = ImageType.Sliced;
            // The lane is only a backdrop, so it must not catch touches meant for the list.
            laneImage.RaycastTarget = false;
            RectTransform view = DialogViews.Element("View", root, Vector2.Zero, LeaguesDialogViews.ViewSize);
            // The mask clips the list to the shape of the image added next, without drawing that
            // image; its colour is almost fully transparent too.
            view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            // Thirty cells tall, so a different number of places needs another factor here.
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(LeaguesDialogViews.SlotWidth, LeaguesDialogViews.CellHeight * 30f));
            // Hung from the top centre of the view, so the list extends downwards from there. The
            // position is zeroed afterwards because it is measured from these anchors and the
            // pivot.
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
            content.AnchoredPosition = Vector2.Zero;
            // Ten units against one cell's height, the same step per place that the league board
            // leans by: three cells down make 30 units sideways.
            ui.scroll.AngularScrollRect scroll = LeaguesDialogViews.BoardScrollView(view, content, 10f / LeaguesDialogViews.CellHeight);
            WeekendTournamentBoard board = root.GameObject.AddComponent<WeekendTournamentBoard>();
            board._contentRect = content;
            AngularScrollerConfig config = LeaguesDialogViews.BoardScroller(scroll);
            config.ExtraIndent = 0f;
            board._scrollerConfig = config;
            // The method itself is handed over, not a slot, so the board can make as many slots as
            // it needs.
            board._slotTemplate = LeaguesDialogViews.Slot;
            dialog._weekendTournamentBoard = board;

            // Offsets count from the window's centre. The button's middle is 230 in from the left
            // edge, which leaves 50 beside its 360 width, and 20 above the bottom, so its 110
            // height hangs 35 below the window.
            dialog._buttonInfo = DialogViews.RoleButton(window, "RulesButton", ButtonRole.Secondary, RULES_BUTTON,
                new Vector2(-size.X / 2f + 230f, -size.Y / 2f + 20f), new Vector2(360f, 110f));
            // Mirrors the rules button at the right edge; the two must be moved together to stay
            // level.
            dialog._wheelOpen = DialogViews.RoleButton(window, "WheelButton", ButtonRole.Buy, WHEEL_BUTTON,
                new Vector2(size.X / 2f - 230f, -size.Y / 2f + 20f), new Vector2(360f, 110f));
        }

        /// <summary>
        /// The caption spans -330 to -10 and is aligned right, the value spans 10 to 330 and is
        /// aligned left, so the two meet around a gap of 20 however long the texts are.
        /// </summary>
        private static void Countdown(RectTransform parent, Vector2 at)
        {
            RectTransform timer = DialogViews.Element("Countdown", parent, at, new Vector2(700f, 60f));
            DialogViews.Label(DialogViews.Element("Caption", timer, new Vector2(-170f, 0f), new Vector2(320f, 56f)), ENDS_IN, Text.BodyFont, 38f, DialogViews.BodyInk, TextAnchor.MiddleRight);
            WeekendTournamentEndTimerVisual visual = timer.GameObject.AddComponent<WeekendTournamentEndTimerVisual>();
            visual._timer = timer.GameObject;
            // Made without a text key, because the visual component writes the time itself.
            visual._timerText = DialogViews.Label(DialogViews.Element("Value", timer, new Vector2(170f, 0f), new Vector2(320f, 56f)), null, Text.DisplayFont, 44f, DialogViews.BodyInk, TextAnchor.MiddleLeft);
        }

        /// <summary>
        /// HideOthers is left at its default here, while the other three builders turn it off.
        /// </summary>
        private static void BuildStart(GameObject go)
        {
            StartWeekendTournamentDialog dialog = DialogViews.Root<StartWeekendTournamentDialog>(go);
            dialog.Priority = 15;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1000f, 700f));
            DialogViews.Title(window, TITLE, DialogViews.BlueRibbonSprite);
            DialogViews.Icon(window, "icon/ticket", new Vector2(0f, 150f), 200f);
            DialogViews.Body(window, START_BODY, new Vector2(0f, -40f), new Vector2(820f, 180f));
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog._openTournament = DialogViews.RoleButton(window, "OpenButton", ButtonRole.Confirm, START_BUTTON, new Vector2(0f, -240f), new Vector2(420f, 120f));
        }

        /// <summary>
        /// Two groups share one spot below the place number, the reward and the consolation text.
        /// The dialog gets both objects, so it can switch between them.
        /// </summary>
        private static void BuildFinal(GameObject go)
        {
            FinalWeekendTournamentDialog dialog = DialogViews.Root<FinalWeekendTournamentDialog>(go);
            dialog.Priority = 16;
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1000f, 720f));
            DialogViews.Title(window, FINAL_TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Body(window, FINAL_PLACE, new Vector2(0f, 200f), new Vector2(820f, 70f));
            RectTransform place = DialogViews.Element("Place", window, new Vector2(0f, 100f), new Vector2(300f, 120f));
            dialog._placeText = DialogViews.OnPicture(DialogViews.Label(place, null, Text.DisplayFont, 110f, Color.FromHex("#FFC629"), TextAnchor.MiddleCenter));
            RectTransform reward = DialogViews.Element("Reward", window, new Vector2(0f, -50f), new Vector2(820f, 160f));
            // The icon ends at -265 and the text starts at -230, so widening either by more than
            // 35 on that side makes them touch.
            DialogViews.Icon(reward, "icon/gift", new Vector2(-330f, 0f), 130f);
            DialogViews.Body(reward, FINAL_REWARD, new Vector2(80f, 0f), new Vector2(620f, 150f));
            dialog._reward = reward.GameObject;
            // Same position and size as the reward group; with both active their texts would lie
            // over each other.
            RectTransform none = DialogViews.Element("NoReward", window, new Vector2(0f, -50f), new Vector2(820f, 160f));
            DialogViews.Body(none, FINAL_NO_REWARD, Vector2.Zero, new Vector2(820f, 150f));
            dialog._noReward = none.GameObject;
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog.MainButton = DialogViews.RoleButton(window, "TakeButton", ButtonRole.Confirm, FINAL_BUTTON, new Vector2(0f, -250f), new Vector2(420f, 120f));
        }

        /// <summary>
        /// A reading window whose sole control is the close button. The body is 920 wide in a
        /// window of 1100, a margin of 90 on both sides.
        /// </summary>
        private static void BuildInfo(GameObject go)
        {
            InfoWeekendTournamentDialog dialog = DialogViews.Root<InfoWeekendTournamentDialog>(go);
            dialog.Priority = 17;
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1100f, 720f));
            DialogViews.Title(window, RULES_TITLE, DialogViews.BlueRibbonSprite);
            DialogViews.Body(window, RULES_BODY, new Vector2(0f, -30f), new Vector2(920f, 460f), fontSize: 40f);
            dialog.closeButton = DialogViews.CloseButton(window);
        }
    }
}
