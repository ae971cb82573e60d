using System.Numerics;
using platform.engine;
using platform.ui;

namespace ui.dialogs.rewardDialog
{
    /// <summary>The reward dialog's panel: a row of cards whose width follows the number of rewards.</summary>
    public sealed class RewardPanel : Behaviour
    {
        /// <summary>Room left and right of the row.</summary>
        public const float SIDE_MARGIN = 150f;
        /// <summary>Fewer rewards than this still get a panel this many cells wide.</summary>
        public const int LEAST_CELLS = 2;
        private const int ShownAsIsFrom = 3;

        public RectTransform _panel;
        public GridLayoutGroup _grid;
        private float cellWidth, spacing;

        public Transform ContentContainer => _grid?.Transform;

        protected internal override void Awake()
        {
            if (_grid == null) return;
            cellWidth = _grid.CellSize.X;
            spacing = _grid.Spacing.X;
        }

        public void SetupRewardPanelSize(int amountOfRewards)
        {
            if (_panel == null) return;
            int cells = amountOfRewards >= ShownAsIsFrom ? amountOfRewards : LEAST_CELLS;
            _panel.SizeDelta = new Vector2((cellWidth + spacing) * cells + SIDE_MARGIN, _panel.SizeDelta.Y);
        }
    }
}
