/*
 * Checks how AiNames turns text into the bots' nicknames and how it draws one. Each test loads a
 * list through ReadCsv, then looks at the static Names array or calls GetRandomName. The list is
 * shared static state, so the order of reads within a test matters, and one test needs it to be
 * still null at its start.
 */
using bots;

namespace DomeShot.Tests.Bots
{
    /// <summary>The bots' nicknames as the shipped list and hand-edited lists give them.</summary>
    public sealed class AiNamesTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of this class for each test case, so each case gets its own
        /// host and disposes it afterwards.
        /// </summary>
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        [Theory]
        [InlineData("Kaze\nLupo\n", new[] { "Kaze", "Lupo" })]
        [InlineData("Kaze\nLupo", new[] { "Kaze", "Lupo" })]
        [InlineData("Kaze\r\nLupo\r\n", new[] { "Kaze", "Lupo" })]
        [InlineData("Kaze\r\nLupo", new[] { "Kaze", "Lupo" })]
        [InlineData("Kaze\n\n\r\nLupo\n\n", new[] { "Kaze", "Lupo" })]
        [InlineData("Solo", new[] { "Solo" })]
        [InlineData(" spaced name \n", new[] { " spaced name " })]
        [InlineData("", new string[0])]
        [InlineData("\n\r\n", new string[0])]
        public void Each_line_is_one_name_whatever_its_line_break_and_blank_lines_are_no_names(string text, string[] expected)
        {
            AiNames.ReadCsv(text);
            Assert.Equal(expected, AiNames.Names);
        }

        [Fact]
        public void A_missing_text_keeps_the_list_read_before()
        {
            Assert.Null(AiNames.Names);
            AiNames.ReadCsv((string)null);
            Assert.Null(AiNames.Names);

            AiNames.ReadCsv("Kaze\nLupo\n");
            AiNames.ReadCsv((string)null);
            Assert.Equal(new[] { "Kaze", "Lupo" }, AiNames.Names);
        }

        [Theory]
        [InlineData(null)]
        [InlineData("")]
        [InlineData("\r\n\n")]
        public void A_bot_still_gets_a_name_when_the_list_is_empty_or_was_never_read(string text)
        {
            // The null row skips the read, which covers a draw made before any list was loaded.
            if (text != null) AiNames.ReadCsv(text);
            string name = AiNames.GetRandomName();
            Assert.StartsWith(AiNames.GENERATED_NAME_PREFIX, name);
            Assert.True(name.Length > AiNames.GENERATED_NAME_PREFIX.Length);
        }

        [Fact]
        public void The_shipped_list_holds_a_few_hundred_distinct_tags_that_every_draw_comes_from()
        {
            AiNames.ReadCsv();
            string[] names = AiNames.Names;
            Assert.InRange(names.Length, 300, 1000);
            // A set drops repeats, so a single duplicate name makes its count smaller than the
            // array's length.
            Assert.Equal(names.Length, new HashSet<string>(names).Count);
            Assert.All(names, n =>
            {
                Assert.Equal(n.Trim(), n);
                Assert.InRange(n.Length, 3, 16);
                Assert.DoesNotContain('\r', n);
            });
            var drawn = new HashSet<string>();
            for (int i = 0; i < 200; i++) drawn.Add(AiNames.GetRandomName());
            // The first argument is the superset: a generated fallback name among the draws would
            // fail here.
            Assert.Subset(new HashSet<string>(names), drawn);
            // Draws can repeat: 200 even draws from 300 names give about 146 distinct ones, from
            // 1000 about 181, so 100 leaves room for chance.
            Assert.True(drawn.Count > 100, "the draw should spread over the list");
        }
    }
}
