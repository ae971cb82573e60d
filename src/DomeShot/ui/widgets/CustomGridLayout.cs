using System.Numerics;
using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// A grid that fits a number of rows and columns into its rectangle and sizes every cell to fill it. Rows and
    /// columns count every direct child, inactive ones too, so a hidden item keeps its cell.
    /// </summary>
    public class CustomGridLayout : LayoutGroup
    {
        public enum FitType
        {
            Uniform = 0,
            Width = 1,
            Height = 2,
            FixedRows = 3,
            FixedColumns = 4,
            FixedColumnsAndRows = 5,
        }

        public FitType Fit;
        public int Rows;
        public int Columns;
        public Vector2 Spacing;
        public Vector2 _cellSize;

        public Vector2 CellSize => _cellSize;

        protected override Vector3 ComputeInputs(int axis)
        {
            float padding = PaddingOnAxis(axis);
            return new Vector3(padding, padding, -1f);
        }

        // The whole grid is placed in the horizontal step; the vertical one has nothing left to do.
        public override void SetLayout(int axis)
        {
            if (axis == 0) Arrange();
        }

        private void Arrange()
        {
            RectTransform self = RectTransform;
            int count = Transform.ChildCount;
            if (self == null || count == 0) return;

            if (Fit is FitType.Uniform or FitType.Width or FitType.Height)
                Rows = Columns = (int)MathF.Ceiling(MathF.Sqrt(count));
            if (Fit is FitType.Height or FitType.FixedRows && Rows > 0)
                Columns = CeilDiv(count, Rows);
            else if (Fit is FitType.Width or FitType.FixedColumns && Columns > 0)
                Rows = CeilDiv(count, Columns);

            Rect r = self.Rect;
            if (Rows == 0 || Columns == 0) return;

            // The padding shares are whole pixels; the vertical spacing is taken once per row count.
            _cellSize.X = r.Width / Columns - Spacing.X / Columns * (Columns - 1) - Padding.Left / Columns - Padding.Right / Columns;
            _cellSize.Y = r.Height / Rows - Spacing.Y / Rows - Padding.Top / Rows - Padding.Bottom / Rows;

            int index = 0;
            for (int i = 0; i < count; i++)
            {
                var child = Transform.GetChild(i);
                if (!IsLayoutChild(child)) continue;
                int column = index % Columns;
                int row = index / Columns;
                float x = _cellSize.X * column + Spacing.X * column + Padding.Left;
                float y = _cellSize.Y * row + Spacing.Y * row + Padding.Top;
                SetChildAlongAxis((RectTransform)child, 0, x, _cellSize.X);
                SetChildAlongAxis((RectTransform)child, 1, y, _cellSize.Y);
                index++;
            }
        }

        private static int CeilDiv(int a, int b) => (a + b - 1) / b;
    }
}
