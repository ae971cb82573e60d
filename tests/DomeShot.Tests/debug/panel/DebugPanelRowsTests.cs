#if !RELEASE_BUILD
using debug.options;
using debug.panel;

namespace DomeShot.Tests.Debug.Panel
{
    public class DebugPanelRowsTests
    {
        private static (PanelOptionFixture set, DebugPanelRows table) Read()
        {
            var set = new PanelOptionFixture();
            return (set, DebugPanelRows.Read(typeof(PanelOptionFixture), set));
        }

        [Fact]
        public void Values_and_buttons_are_the_public_settable_properties_and_parameterless_methods()
        {
            (_, DebugPanelRows table) = Read();
            string[] names = table.AllRows.Select(r => r.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray();
            // The text, read-only, static and argument-taking members have no row; a parameterless method is a button whatever it returns.
            Assert.Equal(new[] { "AddGems", "Answer", "Count", "Free", "Lights", "Mode", "Speed", "Unsorted" }, names);
        }

        [Theory]
        [InlineData("Speed", DebugRowKind.Number, 0.5, 2.5, 0.5, "Speed", "Environment")]
        [InlineData("Count", DebugRowKind.Number, -10, -1, 3, "Losses allowed", "ArcShotStats")]
        [InlineData("Free", DebugRowKind.Number, double.NegativeInfinity, double.PositiveInfinity, 1, "Free", "ArcShotStats")]
        [InlineData("Lights", DebugRowKind.Toggle, double.NegativeInfinity, double.PositiveInfinity, 1, "Lights", "Environment")]
        [InlineData("Mode", DebugRowKind.Choice, double.NegativeInfinity, double.PositiveInfinity, 1, "Mode", "Made up")]
        [InlineData("AddGems", DebugRowKind.Action, double.NegativeInfinity, double.PositiveInfinity, 0, "AddGems", "Upgrade.GEMS")]
        [InlineData("Unsorted", DebugRowKind.Action, double.NegativeInfinity, double.PositiveInfinity, 0, "Unsorted", DebugOptionCategories.DEFAULT_HEADING)]
        public void Each_row_carries_its_kind_range_step_caption_and_category(string name, DebugRowKind kind, double min, double max, double step,
            string caption, string category)
        {
            DebugRow row = Read().table.Find(name);
            Assert.Equal(kind, row.Kind);
            Assert.Equal(min, row.Min);
            Assert.Equal(max, row.Max);
            if (kind != DebugRowKind.Action) Assert.Equal(step, row.Step);
            Assert.Equal(caption, row.Caption);
            Assert.Equal(category, row.Category);
        }

        [Fact]
        public void Headings_follow_the_known_order_then_unknown_ones_then_the_default_heading()
        {
            (_, DebugPanelRows table) = Read();
            Assert.Equal(new[] { "ArcShotStats", "Environment", "Upgrade.GEMS", "Made up", DebugOptionCategories.DEFAULT_HEADING },
                table.Categories.Select(c => c.Name).ToArray());
            Assert.Equal(new[] { "Speed", "Lights" }, table.Categories[1].Rows.Select(r => r.Name).ToArray());
        }

        [Theory]
        [InlineData("Speed", 1.0, 1, 1.5)]
        [InlineData("Speed", 2.25, 1, 2.5)]
        [InlineData("Speed", 0.75, -1, 0.5)]
        [InlineData("Count", -5, 1, -2)]
        [InlineData("Count", -2, 1, -1)]
        [InlineData("Count", -8, -1, -10)]
        public void Steps_move_by_the_increment_and_stop_at_the_range(string name, double start, int direction, double expected)
        {
            (PanelOptionFixture set, DebugPanelRows table) = Read();
            if (name == "Speed") set.Speed = (float)start;
            else set.Count = (int)start;
            table.Find(name).StepBy(direction);
            Assert.Equal(expected, name == "Speed" ? set.Speed : set.Count, 6);
        }

        [Theory]
        [InlineData("1.75", 1.75)]
        [InlineData("  2 ", 2)]
        [InlineData("99", 2.5)]
        [InlineData("-3e2", 0.5)]
        [InlineData("1,5", 1)]
        [InlineData("abc", 1)]
        [InlineData("", 1)]
        [InlineData("NaN", 1)]
        public void Typed_text_is_read_invariant_and_clamped_and_bad_text_changes_nothing(string typed, double expected)
        {
            (PanelOptionFixture set, DebugPanelRows table) = Read();
            table.Find("Speed").TrySetText(typed);
            Assert.Equal((float)expected, set.Speed);
        }

        [Fact]
        public void Whole_number_options_take_typed_fractions_rounded()
        {
            (PanelOptionFixture set, DebugPanelRows table) = Read();
            table.Find("Count").TrySetText("-2.6");
            Assert.Equal(-3, set.Count);
            Assert.Equal("-3", table.Find("Count").ValueText);
        }

        [Fact]
        public void Toggles_flip_lists_cycle_round_and_actions_run()
        {
            (PanelOptionFixture set, DebugPanelRows table) = Read();
            table.Find("Lights").Toggle();
            Assert.True(set.Lights);
            Assert.Equal("ON", table.Find("Lights").ValueText);

            DebugRow mode = table.Find("Mode");
            mode.Cycle(-1);
            Assert.Equal(FixtureMode.Frozen, set.Mode);
            mode.Cycle(1);
            Assert.Equal(FixtureMode.Calm, set.Mode);
            Assert.Equal("Calm", mode.ValueText);

            table.Find("AddGems").Run();
            table.Find("Unsorted").Run();
            Assert.Equal(11, set.Runs);
        }

        [Fact]
        public void The_filter_matches_the_name_or_the_caption_ignoring_case()
        {
            DebugRow count = Read().table.Find("Count");
            Assert.True(count.Matches("coun"));
            Assert.True(count.Matches("LOSSES"));
            Assert.False(count.Matches("speed"));
            Assert.True(count.Matches(""));
        }

        [Fact]
        public void The_game_option_set_reads_without_a_fault_and_lists_only_known_kinds()
        {
            using var host = new TestHost();
            DebugPanelRows table = DebugPanelRows.Read(typeof(DebugOptions), DebugOptions.Current);
            foreach (DebugRow row in table.AllRows)
            {
                if (row.Kind == DebugRowKind.Action) continue;
                Assert.NotNull(row.Value);
                Assert.True(row.Min <= row.Max, row.Name);
            }
        }

        /// <summary>A set with one property, options listed as a table and a button.</summary>
        private sealed class TableFixture : IDebugOptionTable
        {
            public float Written = 3f;
            public bool On;

            [System.ComponentModel.Category("Environment")]
            public int First { get; set; }

            [System.ComponentModel.Category("Environment")]
            public void Reset() => Written = 0f;

            public IReadOnlyList<DebugOption> TableOptions => new[]
            {
                new DebugOption("Environment", "Tabled", typeof(float), () => Written, v => Written = (float)v, 1, 5, 0.5),
                new DebugOption("ArcShotStats", "Switched", typeof(bool), () => On, v => On = (bool)v),
                new DebugOption("Environment", "Words", typeof(string), () => "text", _ => { }),
            };
        }

        [Fact]
        public void A_sets_table_options_follow_its_properties_under_their_heading_before_the_buttons_and_write_through_the_row()
        {
            var set = new TableFixture();
            DebugPanelRows table = DebugPanelRows.Read(typeof(TableFixture), set);

            Assert.Equal(new[] { "Switched" }, table.Categories.Single(c => c.Name == "ArcShotStats").Rows.Select(r => r.Name));
            // A text is no kind the panel shows, from a table either.
            Assert.Equal(new[] { "First", "Tabled", "Reset" }, table.Categories.Single(c => c.Name == "Environment").Rows.Select(r => r.Name));
            DebugRow tabled = table.Find("Tabled");
            Assert.Equal((DebugRowKind.Number, false, 1d, 5d, 0.5), (tabled.Kind, tabled.IsInteger, tabled.Min, tabled.Max, tabled.Step));
            tabled.StepBy(1);
            Assert.Equal(3.5f, set.Written);
            tabled.SetNumber(9);
            Assert.Equal(5f, set.Written);
            table.Find("Switched").Toggle();
            Assert.True(set.On);
        }
    }
}
#endif
