/*
 * Checks the rects that the layout groups and the content size fitter give to boxes, against
 * positions worked out by hand. Each test builds a box in a UiScene, adds a group or fitter, sets
 * its fields and calls Step before it reads a rect, so the values belong to the frame after the
 * change. The scene is 1920 by 1080, where reference and screen pixels coincide, and y points up.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    public class LayoutTests
    {
        /// <summary>
        /// Sets only the size and leaves the anchors and position alone, since the parent's group
        /// decides where the child goes.
        /// </summary>
        private static RectTransform Child(Transform parent, string name, Vector2 size)
        {
            var rt = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
            rt.SizeDelta = size;
            return rt;
        }

        [Fact]
        public void Vertical_group_stacks_children_with_spacing_and_padding()
        {
            using var ui = new UiScene();
            RectTransform column = UiScene.Box("column", ui.Root, new Vector2(960f, 540f), new Vector2(600f, 800f));
            var group = UiScene.Add<VerticalLayoutGroup>(column);
            group.Padding = new RectOffset(10, 20, 30, 40);
            group.Spacing = 15f;
            RectTransform a = Child(column, "a", new Vector2(100f, 50f));
            RectTransform b = Child(column, "b", new Vector2(200f, 70f));
            // At 999 pixels high, this child would push c far down if an inactive child still
            // counted; it must take neither height nor spacing.
            RectTransform hidden = Child(column, "hidden", new Vector2(10f, 999f));
            hidden.GameObject.SetActive(false);
            RectTransform c = Child(column, "c", new Vector2(150f, 30f));
            ui.Step();

            // Left is 660 and top 940. Measured down from the top, a starts at the padding of 30,
            // b at 30 + 50 + 15 = 95 and c at 95 + 70 + 15 = 180.
            float left = 960f - 300f, top = 540f + 400f;
            Assert.Equal(Rect.MinMax(left + 10f, top - 30f - 50f, left + 110f, top - 30f), a.ScreenRect);
            Assert.Equal(Rect.MinMax(left + 10f, top - 95f - 70f, left + 210f, top - 95f), b.ScreenRect);
            Assert.Equal(Rect.MinMax(left + 10f, top - 180f - 30f, left + 160f, top - 180f), c.ScreenRect);

            // Centred children, widths stretched to the padded column, and a fitter that wraps the column round them.
            group.ChildAlignment = TextAnchor.UpperCenter;
            ui.Step();
            // Padding of 10 on the left and 20 on the right leaves 670 to 1240, whose middle is
            // 955.
            Assert.Equal(960f - 5f, b.ScreenRect.Center.X, 3);
            group.ChildControlWidth = true;
            group.ChildForceExpandWidth = true;
            var fitter = UiScene.Add<ContentSizeFitter>(column);
            fitter.VerticalFit = FitMode.PreferredSize;
            ui.Step();
            // The width is 600 - 10 - 20. The height below comes to 250: top and bottom padding,
            // three visible children and two gaps.
            Assert.Equal(570f, a.Rect.Width, 3);
            Assert.Equal(30f + 50f + 15f + 70f + 15f + 30f + 40f, column.Rect.Height, 3);
        }

        [Fact]
        public void Horizontal_group_shares_surplus_by_flexible_size()
        {
            using var ui = new UiScene();
            RectTransform row = UiScene.Box("row", ui.Root, new Vector2(500f, 500f), new Vector2(500f, 100f));
            var group = UiScene.Add<HorizontalLayoutGroup>(row);
            group.ChildControlWidth = true;
            group.ChildControlHeight = true;
            RectTransform a = Child(row, "a", Vector2.Zero);
            RectTransform b = Child(row, "b", Vector2.Zero);
            var ea = UiScene.Add<LayoutElement>(a);
            ea.PreferredWidth = 50f;
            ea.FlexibleWidth = 1f;
            var eb = UiScene.Add<LayoutElement>(b);
            eb.PreferredWidth = 50f;
            eb.FlexibleWidth = 3f;
            eb.PreferredHeight = 60f;
            ui.Step();
            // The preferred widths use 100 of the row's 500, and the surplus of 400 is split 1 to
            // 3, giving 50 + 100 and 50 + 300.
            Assert.Equal(150f, a.Rect.Width, 3);
            Assert.Equal(350f, b.Rect.Width, 3);
            Assert.Equal(400f, b.ScreenRect.X, 3);
            Assert.Equal(60f, b.Rect.Height, 3);
            Assert.Equal(0f, a.Rect.Height, 3);
        }

        [Fact]
        public void Grid_fills_rows_of_fixed_column_count_from_the_top_left()
        {
            using var ui = new UiScene();
            RectTransform area = UiScene.Box("grid", ui.Root, new Vector2(500f, 500f), new Vector2(400f, 400f));
            var grid = UiScene.Add<GridLayoutGroup>(area);
            grid.CellSize = new Vector2(100f, 50f);
            grid.Spacing = new Vector2(10f, 5f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 3;
            var cells = new List<RectTransform>();
            for (int i = 0; i < 5; i++) cells.Add(Child(area, $"c{i}", new Vector2(7f, 7f)));
            var fitter = UiScene.Add<ContentSizeFitter>(area);
            fitter.VerticalFit = FitMode.PreferredSize;
            ui.Step();

            // Five cells in three columns make two rows, 50 + 5 + 50. The box shrinks about its
            // centre at y 500, which puts its top at 552.5.
            Assert.Equal(105f, area.Rect.Height, 3);
            float left = 300f, top = 500f + 52.5f;
            Assert.Equal(new Rect(left, top - 50f, 100f, 50f), cells[0].ScreenRect);
            Assert.Equal(new Rect(left + 220f, top - 50f, 100f, 50f), cells[2].ScreenRect);
            // Index 4 is the second row and second column: 100 + 10 across, with its lower edge 50
            // + 5 + 50 below the top.
            Assert.Equal(new Rect(left + 110f, top - 105f, 100f, 50f), cells[4].ScreenRect);
        }

        [Fact]
        public void Content_size_fitter_sizes_a_label_to_its_text()
        {
            using var ui = new UiScene();
            RectTransform rt = UiScene.Box("label", ui.Root, new Vector2(500f, 500f), new Vector2(10f, 10f));
            var text = UiScene.Add<Text>(rt);
            text.FontSize = 20f;
            text.Value = "abcd";
            var fitter = UiScene.Add<ContentSizeFitter>(rt);
            fitter.HorizontalFit = FitMode.PreferredSize;
            fitter.VerticalFit = FitMode.PreferredSize;
            ui.Step();
            Assert.Equal(4 * 20f * 0.55f, rt.Rect.Width, 3);
            Assert.Equal(24f, rt.Rect.Height, 3);
        }
    }
}
