/*
 * Checks how the score panel picks, shows, announces and stores the flags of the player and the
 * opponent. Each test writes the country preferences first and then builds the component, because
 * switching it on already reads them. Opponents are drawn by the find-opponent event or by a
 * direct call, and the results are read from the component, from the flag events and from the
 * preferences. One catalogue of countries is shared by all tests and serves to turn names into
 * continents and sprite ids.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using match_ui.hud;
using platform.engine;
using platform.storage;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.MatchUi.Hud
{
    public class ScorePanelFlagsTests
    {
        private static readonly ItemsCountry Catalogue = ItemsCountry.LoadBuiltIn();

        /// <summary>
        /// The object is switched off before the component is added, so both images are in place by
        /// the time it wakes. With inScene false it stays off, and only methods called directly do
        /// any work.
        /// </summary>
        private static ScorePanelFlags Flags(bool inScene = true)
        {
            var go = new GameObject("Flags");
            go.SetActive(false);
            var flags = go.AddComponent<ScorePanelFlags>();
            flags._playerFlagImage = new GameObject("Player flag").AddComponent<Image>();
            flags._aiFlagImage = new GameObject("Enemy flag").AddComponent<Image>();
            go.SetActive(inScene);
            return flags;
        }

        /// <summary>
        /// First throws when no country has the name, so a test also fails if the component stores
        /// a country outside the catalogue.
        /// </summary>
        private static Country Named(string name) => Catalogue.Countries.First(c => c.Name == name);
        private static IEnumerable<string> FlagsOf(string continent) =>
            Catalogue.Countries.Where(c => c.СontinentName == continent).Select(ScorePanelFlags.FlagSprite);

        [Theory]
        [InlineData("Germany", "EU")]
        [InlineData("Canada", "NA")]
        [InlineData("Japan", "AS")]
        public void Every_opponent_comes_from_the_player_s_continent_and_is_kept_as_the_last_opponent(string country, string continent)
        {
            using var host = new TestHost(seed: 7);
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY, country);
            ScorePanelFlags flags = Flags();
            var announced = new List<string>();
            // Subscribed after the component is built, so only the loop's draws are counted: 30
            // events must give exactly 30 announcements.
            var subs = new Subscriptions().On<string>(CountryFlagsEvents.SET_ENEMY_FLAG, announced.Add);
            var seen = new HashSet<string>();
            for (int i = 0; i < 30; i++)
            {
                EventManager.Invoke(ClassEvents.FIND_OPPONENT_ANIMATION_END);
                Assert.Contains(flags.EnemyFlag, FlagsOf(continent));
                Assert.Equal(flags.EnemyFlag, ScorePanelFlags.FlagSprite(Named(Preferences.GetString(ConfigConstants.PrefsKeys.ENEMY_COUNTRY))));
                seen.Add(flags.EnemyFlag);
            }
            subs.Clear();
            // A draw that stuck to one country would pass every check inside the loop; two
            // different flags show that it varies.
            Assert.True(seen.Count > 1);
            Assert.Equal(30, announced.Count);
            Assert.Equal(ScorePanelFlags.FlagSprite(Named(country)), flags.PlayerFlag);
            Assert.Equal(continent, Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT));
        }

        [Fact]
        public void An_unknown_country_is_replaced_by_one_of_the_player_s_continent_saved_as_the_player_s()
        {
            using var host = new TestHost(seed: 3);
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY, "Atlantis");
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT, "SA");
            ScorePanelFlags flags = Flags();
            string saved = Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY);
            Assert.Equal("SA", Named(saved).СontinentName);
            Assert.Equal(ScorePanelFlags.FlagSprite(Named(saved)), flags.PlayerFlag);
            string log = Path.Combine(host.DataFolder, core.logging.LogOutput.FileName);
            // The expected text has no space between the country name and the next word. The match
            // is exact, so rewording the log message breaks this test.
            Assert.Contains(File.ReadAllLines(log), l => l.Contains("Cannot find country for AtlantisSet random country"));
        }

        [Fact]
        public void With_an_unknown_continent_the_opponent_may_come_from_anywhere()
        {
            using var host = new TestHost(seed: 5);
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY, "Atlantis");
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT, "XX");
            ScorePanelFlags flags = Flags();
            var continents = new HashSet<string>();
            for (int i = 0; i < 40; i++)
            {
                flags.SetupEnemyFlag();
                continents.Add(Named(Preferences.GetString(ConfigConstants.PrefsKeys.ENEMY_COUNTRY)).СontinentName);
            }
            // Forty draws must reach at least three continents, which rules out a fallback that
            // settles on a single one.
            Assert.True(continents.Count > 2);
        }

        [Fact]
        public void In_the_tower_the_opponent_shows_the_player_s_flag_and_the_last_opponent_stays()
        {
            using var host = new TestHost();
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY, "France");
            Preferences.SetString(ConfigConstants.PrefsKeys.ENEMY_COUNTRY, "Spain");
            // The tower setting is in place before the component is built and before the draw. The
            // opponent then copies France's flag from the player, while the stored Spain must not
            // be overwritten.
            Preferences.SetInt(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            ScorePanelFlags flags = Flags();
            string announced = null;
            var subs = new Subscriptions().On<string>(CountryFlagsEvents.SET_ENEMY_FLAG, s => announced = s);
            flags.SetupEnemyFlag();
            subs.Clear();
            Assert.Equal("flag/fr", flags.EnemyFlag);
            Assert.Equal(flags.PlayerFlag, flags.EnemyFlag);
            Assert.Equal("flag/fr", announced);
            Assert.Equal("Spain", Preferences.GetString(ConfigConstants.PrefsKeys.ENEMY_COUNTRY));
        }

        [Fact]
        public void Restoring_the_last_match_s_flags_leaves_the_player_s_continent_alone()
        {
            using var host = new TestHost();
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY, "France");
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT, "EU");
            Preferences.SetString(ConfigConstants.PrefsKeys.ENEMY_COUNTRY, "Brazil");
            // The object stays off, so the two flags announced below can come only from
            // RestoreDebriefingFlag and not from the component waking up.
            ScorePanelFlags debriefing = Flags(inScene: false);
            string enemy = null, player = null;
            var subs = new Subscriptions()
                .On<string>(CountryFlagsEvents.SET_ENEMY_FLAG, s => enemy = s)
                .On<string>(CountryFlagsEvents.SET_PLAYER_FLAG, s => player = s);
            debriefing.RestoreDebriefingFlag();
            subs.Clear();
            Assert.Equal("flag/br", enemy);
            Assert.Equal("flag/fr", player);
            // Brazil is outside EU, so a continent taken from the restored opponent would show
            // here.
            Assert.Equal("EU", Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT));
        }

        [Fact]
        public void Every_catalogue_flag_is_a_painted_sprite()
        {
            var painted = new HashSet<string>(new DomeShot.Art.Sprites.FlagPainter().Ids);
            // Gathers the ids that have no sprite instead of a yes or no, so a failure names the
            // flags to be painted.
            string[] missing = Catalogue.Countries.Select(ScorePanelFlags.FlagSprite).Where(id => !painted.Contains(id)).ToArray();
            Assert.Empty(missing);
        }
    }
}
