/*
 * Checks two parts of the match results: a counter that climbs to a final value in steps, and a
 * pair of statistics columns where the lower figure of a row is coloured. Counter and Columns
 * build the components in code on inactive objects and activate them once wired; the tests then
 * advance the shared host and read the texts. The column tests write the static match statistics
 * first, raise GAME_FINISH, and read texts and colours two steps later.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.ui;
using results.end_window;

namespace DomeShot.Tests.Results.EndWindow
{
    public sealed class CountingAndStatisticsTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each case, so each case runs on its own
        /// host and Dispose ends it.
        /// </summary>
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        /// <summary>
        /// The object stays inactive until its text and timings are assigned, so the counter is not
        /// activated with unset fields.
        /// </summary>
        private TextAnimation Counter(int amountModifier, float totalDuration, float stepSeconds)
        {
            var go = new GameObject("Counter");
            go.SetActive(false);
            var text = go.AddComponent<Text>();
            TextAnimation counter = go.AddComponent<TextAnimation>();
            counter._score = text;
            counter._amountModifier = amountModifier;
            counter._totalDuration = totalDuration;
            counter._durationOfStep = stepSeconds;
            go.SetActive(true);
            return counter;
        }

        // The text at each tenth of a second after the count starts.
        private List<string> Record(TextAnimation counter, int final, int tenths)
        {
            counter.SetMaxValue(final);
            counter.StartCounting();
            var shown = new List<string>();
            for (int i = 0; i < tenths; i++)
            {
                // Time advances before each reading, so entry i is the text at (i + 1) tenths; the
                // text at the moment of starting is not recorded.
                host.Advance(0.1f);
                shown.Add(counter._score.Value);
            }
            return shown;
        }

        /// <summary>
        /// The length of the expected array also sets how many tenths are sampled. 120 moves by a
        /// quarter, 30, and each value holds for two samples. For 10 with modifier 1 the step is 2
        /// + 1 x 2 = 4; after +8 another step would reach 12, so the count ends on +10. Zero and
        /// negative finals stand at the first sample, with no plus sign.
        /// </summary>
        [Theory]
        [InlineData(120, 0, 0.1f, new[] { "+30", "+30", "+60", "+60", "+90", "+90", "+120", "+120" })]
        [InlineData(10, 1, 0.2f, new[] { "+4", "+4", "+8", "+10", "+10" })]
        // A step that would be 0 still moves by 1: 3 counts 1, 2, 3.
        [InlineData(3, 0, 0.1f, new[] { "+1", "+1", "+2", "+2", "+3" })]
        [InlineData(0, 0, 0.1f, new[] { "0" })]
        [InlineData(-2, 0, 0.1f, new[] { "-2" })]
        public void A_count_shows_each_multiple_of_its_step_and_ends_on_the_final_value(int final, int modifier, float total, string[] expected)
        {
            TextAnimation counter = Counter(modifier, total, 0.1f);
            host.Step();
            Assert.Equal(TextAnimation.DEFAULT_TEXT, counter._score.Value);
            // Sampled a hair after each tenth so the frame that writes a value is inside the sample.
            host.Advance(0.01f);
            Assert.Equal(expected, Record(counter, final, expected.Length));
        }

        /// <summary>
        /// Each column joins the inactive root before its component is added, so nothing under the
        /// root becomes active until the texts, both columns and the colour are wired.
        /// </summary>
        private (StatsEndShower left, StatsEndShower right, StatsEndComparator cmp) Columns()
        {
            var root = new GameObject("Stats");
            root.SetActive(false);
            StatsEndShower Column(StatsEndShower.Owner owner)
            {
                var col = new GameObject(owner.ToString());
                col.Transform.SetParent(root.Transform, false);
                Text T() => new GameObject("t").AddComponent<Text>();
                Text a = T(), b = T(), c = T(), d = T();
                StatsEndShower s = col.AddComponent<StatsEndShower>();
                s._owner = owner;
                s._firstStat = a;
                s._secondStat = b;
                s._thirdStat = c;
                s._fourthStat = d;
                return s;
            }
            StatsEndShower left = Column(StatsEndShower.Owner.Player), right = Column(StatsEndShower.Owner.Enemy);
            StatsEndComparator cmp = root.AddComponent<StatsEndComparator>();
            cmp._leftStats = left;
            cmp._rightStats = right;
            cmp._lowerColor = new Color(1f, 0f, 0f);
            root.SetActive(true);
            return (left, right, cmp);
        }

        [Theory]
        [InlineData("de-DE")]
        [InlineData("ru-RU")]
        [InlineData("en-US")]
        public void The_lower_number_of_a_row_is_marked_whatever_the_number_format_of_the_device(string culture)
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
            // The culture is ambient state that outlives the test body, hence the restore in the
            // finally block even when an assertion fails.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            try
            {
                (StatsEndShower left, StatsEndShower right, _) = Columns();
                host.Step();
                CharacterInGameStatistics.PlayerShotsAmount = 3;
                CharacterInGameStatistics.EnemyShotsAmount = 5;
                CharacterInGameStatistics.PlayerDealtDamageAmount = 12.5f;
                CharacterInGameStatistics.EnemyDealtDamageAmount = 12.47f;
                CharacterInGameStatistics.PlayerKnockDownAmount = 2;
                CharacterInGameStatistics.EnemyKnockDownAmount = 1;
                // 10.5 against 9.75: read back as "10,5" and "9,75" with a comma culture it would be 105 against 975.
                CharacterInGameStatistics.PlayerUsedBoostAmount = 4;
                CharacterInGameStatistics.EnemyUsedBoostAmount = 4;
                EventManager.Invoke(GameEvents.GAME_FINISH);
                host.Step(2);

                // The rows run shots, damage, knock-downs, boosts, and the damage keeps a dot as
                // its separator under all three cultures.
                Assert.Equal(new[] { "3", "12.5", "2", "4" }, left.TextList.Select(t => t.Value));
                Assert.Equal(new[] { "5", "12.47", "1", "4" }, right.TextList.Select(t => t.Value));
                Color red = new(1f, 0f, 0f);
                // Red goes to 3 against 5 on the left and to 1 against 2 on the right. The equal
                // boosts mark neither side, and neither does 12.5 against 12.47, a gap of only
                // 0.03.
                Assert.Equal(new[] { red, Color.White, Color.White, Color.White }, left.TextList.Select(t => t.Color));
                Assert.Equal(new[] { Color.White, Color.White, red, Color.White }, right.TextList.Select(t => t.Color));
            }
            finally
            {
                CultureInfo.CurrentCulture = saved;
            }
        }

        [Fact]
        public void Damage_with_a_fraction_compares_as_a_number_under_a_comma_culture()
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            try
            {
                (StatsEndShower left, StatsEndShower right, _) = Columns();
                host.Step();
                // Only the damage pair is set, and only index 1 is read below: the other
                // statistics are static and may still hold values from an earlier test.
                CharacterInGameStatistics.PlayerDealtDamageAmount = 10.5f;
                CharacterInGameStatistics.EnemyDealtDamageAmount = 9.75f;
                EventManager.Invoke(GameEvents.GAME_FINISH);
                host.Step(2);
                Assert.Equal(Color.White, left.TextList[1].Color);
                Assert.NotEqual(Color.White, right.TextList[1].Color);
            }
            finally
            {
                CultureInfo.CurrentCulture = saved;
            }
        }
    }
}
