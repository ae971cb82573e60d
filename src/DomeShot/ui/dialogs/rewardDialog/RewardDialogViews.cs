/*
 * Builds the object tree of the reward dialog in code and registers it as a prefab with the dialog
 * catalogue. Build wires the parts into the fields that RewardDialog and RewardPanel work with at
 * run time: the backdrop, the resizable window, the card grid and the collect button. Register has
 * to run before the catalogue can supply this dialog.
 */
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.kit;

namespace ui.dialogs.rewardDialog
{
    /// <summary>The reward dialog's prefab: a dark backdrop that takes the reward too, a panel with the card row and a collect button.</summary>
    public static class RewardDialogViews
    {
        public const string TITLE = "Dialogs/RewardDialog.Title";
        public const string COLLECT = "Dialogs/RewardDialog.Collect";
        public static readonly Vector2 CellSize = new(150f, 180f);
        public const float CellSpacing = 40f;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(RewardDialog), Build);

        public static void Register() => DialogCatalog.Register<RewardDialog>(Prefab);

        /// <summary>A full-screen dim button behind a dialog's window.</summary>
        public static Button Backdrop(GameObject go)
        {
            RectTransform rect = DialogViews.Element("DarkBackground", go.Transform, Vector2.Zero, Vector2.Zero);
            DialogContainer.Stretch(rect);
            Image dim = rect.GameObject.AddComponent<Image>();
            dim.Color = new Color(0.05f, 0.04f, 0.1f, 0.72f);
            Button button = rect.GameObject.AddComponent<Button>();
            // The button covers the whole screen, so it shows no visual reaction when tapped.
            button.Transition = SelectableTransition.None;
            return button;
        }

        private static void Build(GameObject go)
        {
            RewardDialog dialog = DialogViews.Root<RewardDialog>(go);
            dialog.Priority = 20;
            // RewardDialog listens to this button while enabled, so a tap beside the window takes
            // the reward as well.
            dialog._background = Backdrop(go);
            // The starting width is (150 + 40) * 2 + 150 = 530, the same as RewardPanel computes
            // for its least number of cells; keep the two formulas in step.
            RectTransform window = DialogViews.Window(go.Transform, new Vector2((CellSize.X + CellSpacing) * 2 + 150f, 560f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);

            RewardPanel panel = window.GameObject.AddComponent<RewardPanel>();
            // The panel resizes the window itself, so the frame grows with the number of rewards.
            panel._panel = window;
            RectTransform row = DialogViews.Element("Content", window, new Vector2(0f, 20f), new Vector2(0f, CellSize.Y));
            // Anchored to both side edges with no extra width, the row follows the window when
            // RewardPanel widens it.
            row.AnchorMin = new Vector2(0f, 0.5f);
            row.AnchorMax = new Vector2(1f, 0.5f);
            GridLayoutGroup grid = row.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = CellSize;
            grid.Spacing = new Vector2(CellSpacing, 0f);
            grid.ChildAlignment = TextAnchor.MiddleCenter;
            // RewardPanel takes its cell width and spacing from this grid, so changing CellSize or
            // CellSpacing also changes the panel width.
            panel._grid = grid;

            dialog._rewardPanel = panel;
            dialog.MainButton = DialogViews.RoleButton(window, "CollectButton", ButtonRole.Confirm, COLLECT,
                new Vector2(0f, -190f), new Vector2(360f, 120f));
        }
    }
}
