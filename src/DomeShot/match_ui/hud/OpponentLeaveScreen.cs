/*
 * Builds the window for an opponent who drops out and returns its OpponentLeave component with the
 * whole tree hidden. Two full-screen panels share one dimmed root: the waiting panel is left
 * switched on and the opponent-left panel off, so showing the root first presents the waiting
 * state. Build fills the component's fields while the root is inactive, and the caller supplies
 * the player's control panel, which lives outside this tree.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace match_ui.hud
{
    /// <summary>Builds the waiting panel with its countdown and loading circle, and the opponent-left panel.</summary>
    public static class OpponentLeaveScreen
    {
        public const string WaitingTitleTerm = "Match/Opponent.Waiting.Title";
        public const string WaitingBodyTerm = "Match/Opponent.Waiting.Body";
        public const string LeftTitleTerm = "Match/Opponent.Left.Title";
        public const string ConfirmTerm = "Match/Opponent.Left.Confirm";
        public const string LoadingCircleSprite = "ui/loading_circle";

        public static OpponentLeave Build(RectTransform screen, GameObject playerControlPanel)
        {
            RectTransform root = RectTransform.CreateStretched("Opponent left window", screen);
            root.GameObject.SetActive(false);
            Image dim = root.GameObject.AddComponent<Image>();
            dim.Color = Color.Black.WithAlpha(0.6f);

            RectTransform waiting = RectTransform.CreateStretched("Awaiting opponent panel", root);
            RectTransform waitWindow = DialogViews.Window(waiting, new Vector2(860f, 560f), DialogViews.DarkPanelSprite);
            DialogViews.Title(waitWindow, WaitingTitleTerm, DialogViews.BlueRibbonSprite);
            DialogViews.Body(waitWindow, WaitingBodyTerm, new Vector2(0f, 110f), new Vector2(740f, 110f), fontSize: 40f);
            Image circle = DialogViews.Icon(waitWindow, LoadingCircleSprite, new Vector2(0f, -100f), 230f);
            // Shares its centre with the loading circle and is created after it, so the number is
            // drawn on top. It is a sibling, not a child, so turning the circle's rect leaves the
            // digits upright.
            RectTransform numberRect = DialogViews.Element("Countdown", waitWindow, new Vector2(0f, -100f), new Vector2(200f, 120f));
            Text number = DialogViews.OnPicture(DialogViews.Label(numberRect, null, Text.DisplayFont, 84f, Color.White, TextAnchor.MiddleCenter));

            RectTransform left = RectTransform.CreateStretched("Opponent left panel", root);
            RectTransform leftWindow = DialogViews.Window(left, new Vector2(900f, 560f));
            DialogViews.Title(leftWindow, LeftTitleTerm, DialogViews.GoldRibbonSprite);
            DialogViews.Icon(leftWindow, "icon/trophy", new Vector2(0f, 90f), 150f);
            // Built without a term, unlike the title: the text is left to be filled in through
            // _enemyLeftAnnouncement.
            Text announcement = DialogViews.Body(leftWindow, null, new Vector2(0f, -40f), new Vector2(780f, 110f), onLightPanel: true, fontSize: 46f);
            Button confirm = DialogViews.RoleButton(leftWindow, "Confirm button", ButtonRole.Confirm, ConfirmTerm, new Vector2(0f, -180f), new Vector2(420f, 130f));
            // Hidden on its own, apart from the root, so that the two panels do not appear
            // together when the root is shown.
            left.GameObject.SetActive(false);

            OpponentLeave flow = root.GameObject.AddComponent<OpponentLeave>();
            flow._playerControlPanel = playerControlPanel;
            flow._awaitingOpponentPanel = waiting.GameObject;
            flow._opponentLeftPanel = left.GameObject;
            flow._opponentLeftConfirmation = confirm;
            flow._timerCounting = number;
            flow._enemyLeftAnnouncement = announcement;
            flow._loadingCircleRect = (RectTransform)circle.Transform;
            // Woken now so it hears the match's end while it waits hidden.
            root.GameObject.SetActive(true);
            root.GameObject.SetActive(false);
            return flow;
        }
    }
}
