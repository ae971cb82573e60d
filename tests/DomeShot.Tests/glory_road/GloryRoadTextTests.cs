/*
 * Checks that texts on the glory road have real translations. One test takes its cases from the
 * source code itself by scanning the road's folder for quoted keys, while another builds the
 * shipped road and collects the keys its rewards use. Both look the keys up in the built-in
 * localization tables. The remaining tests pin league names, the format of season boost amounts
 * and the template for season boosts.
 */
using System.Text.RegularExpressions;
using gloryRoad;
using platform.localization;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>Every road text the window names reads in English and in Russian; a missing one would show its key.</summary>
    public sealed class GloryRoadTextTests
    {
        private static readonly Regex Term = new("\"(GloryRoad/[A-Za-z0-9_.]+)\"", RegexOptions.Compiled);

        public static IEnumerable<object[]> NamedTerms()
        {
            // Climbs from the test binaries to the folder holding the solution file, so the test
            // needs to run inside a source checkout.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "DomeShot.sln"))) dir = dir.Parent;
            string src = Path.Combine(dir!.FullName, "src", "DomeShot");
            // Only a complete quoted literal matches; a key assembled at run time yields no case.
            // Group 1 drops the quotes, and Distinct gives a key used in several places one case.
            return Directory.EnumerateFiles(Path.Combine(src, "glory_road"), "*.cs", SearchOption.AllDirectories)
                .SelectMany(file => Term.Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
                .Distinct()
                .Select(term => new object[] { term });
        }

        [Theory]
        [MemberData(nameof(NamedTerms))]
        public void A_road_term_has_an_english_and_a_russian_text(string term)
        {
            LocalizationTables tables = LocalizationTables.LoadBuiltIn();
            foreach (string language in new[] { "English", "Russian" })
            {
                Assert.True(tables.TryTranslate(term, language, out string text), term + " has no " + language + " text");
                Assert.False(string.IsNullOrWhiteSpace(text));
            }
        }

        [Fact]
        public void The_names_and_kinds_of_the_shipped_road_s_rewards_read_in_english_and_russian()
        {
            using var host = new TestHost();
            data.catalogue.GameRewards catalogue = data.catalogue.GameRewards.LoadBuiltIn();
            catalogue.Initialize();
            // The catalogue is initialized and set on Game before the road builds its rewards, and
            // the same instance supplies the collection titles below.
            core.Game.SetGameRewards(catalogue);
            var road = new rewards.GloryRoadAwards(static () => data.save.SavedDataSettings.Current.GloryRoad);
            road.BuildRewards();
            LocalizationTables tables = LocalizationTables.LoadBuiltIn();
            // A reward gives up to two keys; one without an item gives null for the first, which
            // the filter drops.
            var terms = road.GetRewardsList().SelectMany(r => new[] { r.Item?.ItemNameKey, catalogue.GetCollectionTitle(r.CollectionType) })
                .Where(t => !string.IsNullOrEmpty(t)).Distinct().ToList();
            Assert.NotEmpty(terms);
            // A lookup that returns the key itself counts as untranslated. Failures are gathered
            // in a list so that one run names them all.
            var untranslated = terms.Where(t => !new[] { "English", "Russian" }.All(l => tables.TryTranslate(t, l, out string text) && text != t)).ToList();
            Assert.True(untranslated.Count == 0, "shown as keys: " + string.Join(", ", untranslated));
        }

        [Theory]
        [InlineData(data.configs.League.Ruby, "English", "Ruby league")]
        [InlineData(data.configs.League.Master, "Russian", "Лига мастеров")]
        public void A_league_marker_reads_its_league_name(data.configs.League league, string language, string expected) =>
            Assert.Equal(expected, LocalizationTables.LoadBuiltIn().Translate(GloryRoadLeagueItem.GetLeagueKey(league), language));

        // The fourth season boost is a count, the others a percentage.
        [Theory]
        [InlineData(0, 5, "+ 5%")]
        [InlineData(2, 10, "+ 10%")]
        [InlineData(3, 5, "+ 5")]
        public void A_season_boost_reads_its_amount_with_a_plus_sign(int itemIndex, int amount, string expected) =>
            Assert.Equal(expected, gloryRoad.GrRewardVisualSpBoostPrefab.BoostText(itemIndex, amount));

        [Fact]
        public void Season_boosts_have_a_template_of_their_own()
        {
            var templates = gloryRoad.GloryRoadViews.VisualTemplates();
            // Assert.Single fails on no match as well as on several, and its match must be the
            // very SeasonBoostVisual instance.
            Assert.Same(gloryRoad.GloryRoadViews.SeasonBoostVisual,
                Assert.Single(templates, t => t.Kind == data.catalogue.RewardCollectionType.SeasonPassBoost).Prefab);
        }
    }
}
