/*
 * Checks the arithmetic of the store's grid layout and the sizing of a store page. MakeGrid builds
 * a grid under the dialog manager, lets the test configure it, adds the cells and runs one step so
 * that the layout is done. Tests then read the resulting rows, columns and cell size, or use
 * Placed to get a cell's place relative to the grid. The page test builds its own scroll view
 * instead.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    public sealed class StoreGridTests : IDisposable
    {
        private readonly DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        private (CustomGridLayout grid, List<RectTransform> cells) MakeGrid(Vector2 size, int children, Action<CustomGridLayout> configure)
        {
            var rect = (RectTransform)RectTransform.CreateObject("Grid", scene.Manager.Transform).Transform;
            rect.SizeDelta = size;
            var grid = rect.GameObject.AddComponent<CustomGridLayout>();
            // The settings are applied before the children exist, so the step below lays out the
            // full set with them.
            configure(grid);
            var cells = new List<RectTransform>();
            for (int i = 0; i < children; i++)
            {
                var cell = (RectTransform)RectTransform.CreateObject("Cell" + i, rect).Transform;
                cell.GameObject.AddComponent<Image>();
                cells.Add(cell);
            }
            scene.Step();
            return (grid, cells);
        }

        /// <summary>Where a cell shows on the screen, from the grid's top left corner.</summary>
        private static Rect Placed(CustomGridLayout grid, RectTransform cell)
        {
            // The layout is brought up to date first, because a test may have changed the children
            // since the last step.
            UiSystem.Current.UpdateLayout();
            Rect g = grid.RectTransform.WindowRect, c = cell.WindowRect;
            return new Rect(c.X - g.X, c.Y - g.Y, c.Width, c.Height);
        }

        /// <summary>
        /// Uniform takes the square root rounded up for both: 5 and 9 children give 3, and 10 give
        /// 4. Height fixes the rows that way and derives the columns, 5 / 3 rounded up to 2, and
        /// Width does the reverse. With one count fixed the other is rounded up, as 7 / 3 to 3 and
        /// 7 / 2 to 4. With both fixed the child count is ignored, so 7 children still give 2 by 2.
        /// </summary>
        [Theory]
        [InlineData(CustomGridLayout.FitType.Uniform, 5, 0, 0, 3, 3)]
        [InlineData(CustomGridLayout.FitType.Uniform, 9, 0, 0, 3, 3)]
        [InlineData(CustomGridLayout.FitType.Uniform, 10, 0, 0, 4, 4)]
        [InlineData(CustomGridLayout.FitType.Height, 5, 0, 0, 3, 2)]
        [InlineData(CustomGridLayout.FitType.Width, 5, 0, 0, 2, 3)]
        [InlineData(CustomGridLayout.FitType.FixedColumns, 7, 0, 3, 3, 3)]
        [InlineData(CustomGridLayout.FitType.FixedRows, 7, 2, 0, 2, 4)]
        [InlineData(CustomGridLayout.FitType.FixedColumnsAndRows, 7, 2, 2, 2, 2)]
        public void Rows_and_columns_follow_the_fit(CustomGridLayout.FitType fit, int children, int rows, int columns, int expectedRows, int expectedColumns)
        {
            var (grid, _) = MakeGrid(new Vector2(900f, 600f), children, g =>
            {
                g.Fit = fit;
                g.Rows = rows;
                g.Columns = columns;
            });
            Assert.Equal((expectedRows, expectedColumns), (grid.Rows, grid.Columns));
        }

        [Fact]
        public void Cells_fill_the_width_less_spacing_and_whole_pixel_padding_shares()
        {
            var (grid, cells) = MakeGrid(new Vector2(900f, 600f), 7, g =>
            {
                g.Fit = CustomGridLayout.FitType.FixedColumns;
                g.Columns = 3;
                g.Spacing = new Vector2(30f, 0f);
                g.Padding = new RectOffset(10, 10, 0, 0);
            });
            // A third of the width is 300. Two gaps of 30 cost 60 / 3 = 20 per cell, and each
            // side's padding costs 10 / 3 cut to 3, so 300 - 20 - 3 - 3 = 274.
            Assert.Equal(274f, grid.CellSize.X, 3);
            Rect seventh = Placed(grid, cells[6]);
            Assert.Equal(10f, seventh.X, 3);
            // The seventh cell opens the third row, and rows are 600 / 3 = 200 high without
            // vertical spacing.
            Assert.Equal(2 * 200f, seventh.Y, 3);
            Rect second = Placed(grid, cells[1]);
            Assert.Equal(10f + 274f + 30f, second.X, 3);
            Assert.Equal(274f, second.Width, 3);
        }

        [Theory]
        [InlineData(2, 290f, 600f)]
        [InlineData(3, 193.333f, 620f)]
        public void The_vertical_spacing_is_taken_once_per_row_count(int rows, float cellHeight, float lastRowEnd)
        {
            var (grid, cells) = MakeGrid(new Vector2(900f, 600f), rows, g =>
            {
                g.Fit = CustomGridLayout.FitType.FixedColumnsAndRows;
                g.Rows = rows;
                g.Columns = 1;
                g.Spacing = new Vector2(0f, 20f);
            });
            // Each cell gives up 20 / rows: 600 / 2 - 10 = 290 and 600 / 3 - 6.667 = 193.333.
            Assert.Equal(cellHeight, grid.CellSize.Y, 2);
            Rect last = Placed(grid, cells[^1]);
            // The cells still stand 20 apart, so the last row ends at 2 * 290 + 20 = 600, or at 3
            // * 193.333 + 40 = 620.
            Assert.Equal(lastRowEnd, last.YMax, 1);
        }

        [Fact]
        public void An_inactive_child_keeps_its_cell()
        {
            var (grid, cells) = MakeGrid(new Vector2(900f, 600f), 5, g => g.Fit = CustomGridLayout.FitType.Uniform);
            cells[0].GameObject.SetActive(false);
            scene.Step();
            // Counting just the four active children would give 2 by 2 and cells 450 wide; 3 by 3
            // and 300 show that all five count.
            Assert.Equal((3, 3), (grid.Rows, grid.Columns));
            // The first active child takes the first cell; the hidden one still counts towards the grid's size.
            Assert.Equal(0f, Placed(grid, cells[1]).X, 3);
            Assert.Equal(300f, grid.CellSize.X, 3);
        }

        [Fact]
        public void An_empty_grid_places_nothing_and_keeps_its_cell_size()
        {
            var (grid, _) = MakeGrid(new Vector2(900f, 600f), 0, g =>
            {
                g.Fit = CustomGridLayout.FitType.Uniform;
                // An arbitrary size is set so that any recalculation for zero children would show.
                g._cellSize = new Vector2(12f, 34f);
            });
            Assert.Equal(new Vector2(12f, 34f), grid.CellSize);
            Assert.Equal((0, 0), (grid.Rows, grid.Columns));
        }

        [Fact]
        public void A_page_is_one_viewport_wide_and_knows_whether_it_has_items()
        {
            var view = (RectTransform)RectTransform.CreateObject("Scroll", scene.Manager.Transform).Transform;
            view.SizeDelta = new Vector2(1400f, 700f);
            view.GameObject.AddComponent<ScrollRect>();
            GameObject pageObject = RectTransform.CreateObject("Page", view);
            // The page is off until its grid is assigned, so its setup on activation finds the
            // grid in place.
            pageObject.SetActive(false);
            ((RectTransform)pageObject.Transform).SizeDelta = new Vector2(300f, 650f);
            var cells = (RectTransform)RectTransform.CreateObject("Cells", pageObject.Transform).Transform;
            var page = pageObject.AddComponent<BaseStoreGrid>();
            page._gridLayout = cells.GameObject.AddComponent<CustomGridLayout>();
            pageObject.SetActive(true);

            // The width is taken from the scroll view, 1400 in place of 300, while the page keeps
            // its own height of 650. No step runs in between, so activation alone does this.
            Assert.Equal(new Vector2(1400f, 650f), page.Rect.SizeDelta);
            Assert.False(page.HasItems);
            // An item added after activation counts at once, so HasItems reflects the current
            // children.
            RectTransform.CreateObject("Item", cells);
            Assert.True(page.HasItems);
            page.Hide();
            Assert.False(pageObject.ActiveSelf);
            page.Show();
            Assert.True(pageObject.ActiveSelf);
        }
    }
}
