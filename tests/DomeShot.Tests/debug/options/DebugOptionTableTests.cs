#if !RELEASE_BUILD
using debug.options;
using debug.panel;
using DomeShot.Tests.Platform.Storage;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The option set's table file against what the panel shows.</summary>
    public sealed class DebugOptionTableTests
    {
        [Fact]
        public void Every_row_of_the_option_file_is_a_panel_row_under_its_heading_in_the_files_order()
        {
            using var log = new LogCapture();
            List<DebugOptionRows.Row> rows = DebugOptionRows.Current.Rows;
            DebugPanelRows table = DebugPanelRows.Read(typeof(DebugOptions), new DebugOptions());

            Assert.Equal(176, rows.Count);
            Assert.Empty(log.Lines);
            foreach (IGrouping<string, DebugOptionRows.Row> heading in rows.GroupBy(r => r.Category))
            {
                DebugCategory shown = table.Categories.Single(c => c.Name == heading.Key);
                Assert.Equal(heading.Select(r => r.Name), shown.Rows.Where(r => r.Kind != DebugRowKind.Action).Select(r => r.Name));
            }
            Assert.Equal(rows.Count, rows.Select(r => r.Name).Distinct().Count());
        }

        [Fact]
        public void A_rows_range_and_step_are_the_panels_and_a_row_without_them_is_open_with_a_step_of_one()
        {
            using var host = new TestHost();
            var options = new DebugOptions();
            DebugRow stun = options.Row("StunPowerPercent");
            Assert.Equal((2d, 50d, 1d, "Modificator.Stun"), (stun.Min, stun.Max, stun.Step, stun.Category));
            DebugRow rank = options.Row("SetFixedCharRank");
            Assert.Equal((0d, 15d, 1d), (rank.Min, rank.Max, rank.Step));
            DebugRow loop = options.Row("LoopBotSizeChanges");
            Assert.Equal((DebugRowKind.Toggle, double.NegativeInfinity, double.PositiveInfinity, 1d), (loop.Kind, loop.Min, loop.Max, loop.Step));
        }
    }
}
#endif
