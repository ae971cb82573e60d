/*
 * Chooses the country flags for both sides of the score panel, shows them, and announces them by
 * event. Awake indexes the catalogue by country name and continent code, then resolves the saved
 * player country; the opponent's flag is set later, when one of the subscribed match events calls
 * SetupEnemyFlag. The choices are kept in Preferences, which lets RestoreDebriefingFlag announce
 * them again from an instance whose Awake has not run. Lookups depend on FillDictionaries having
 * run and on the saved continent having been read, as that steers the random fallback.
 */
using data.configs;
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;
using platform.storage;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>
    /// The flags beside the two names. The player's follows the player's country; the opponent, presented as a
    /// player, gets a random country of the player's own continent each match, or the player's flag in the tower.
    /// </summary>
    public sealed class ScorePanelFlags : Behaviour
    {
        private const string CatalogueFlagPrefix = "flag_";
        private const string SpriteFlagPrefix = "flag/";

        /// <summary>
        /// Keyed by NameCode. A country's СontinentName holds the same code, which is why it can be
        /// used directly as the key here.
        /// </summary>
        private readonly Dictionary<string, Сontinent> _continentsDictionary = new();
        private readonly Dictionary<string, Country> _countriesDictionary = new();
        public Image _playerFlagImage, _aiFlagImage;
        public ItemsCountry _itemsCountry;
        private string _playerContinentText, _playerCountryText;
        private bool _initialized;
        private readonly Subscriptions subs = new();

        public string PlayerFlag => _playerFlagImage?.SpriteId;
        public string EnemyFlag => _aiFlagImage?.SpriteId;

        /// <summary>
        /// Resolved on first use and then kept: an assigned catalogue comes first, then the game's
        /// configuration, then the built-in one.
        /// </summary>
        private ItemsCountry Catalogue => _itemsCountry ??= core.Game.ConfigStorage?.ItemsCountry ?? ItemsCountry.LoadBuiltIn();

        protected internal override void Awake()
        {
            // Marks that this instance drives a live panel, which turns RestoreDebriefingFlag into
            // a no-op.
            _initialized = true;
            FillDictionaries();
            subs.On(ClassEvents.FIND_OPPONENT_ANIMATION_END, SetupEnemyFlag)
                .On(TutorialEvents.START_FATALITY_TUTORIAL, SetupEnemyFlag)
                .On(TutorialEvents.START_TUTORIAL_MATCH, SetupEnemyFlag)
                .On(CountryFlagsEvents.PLAYER_COUNTRY_CHANGED, UpdatePlayerFlag);
            _playerCountryText = Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY);
            // Both values must be read before SetupPlayerFlag, because an unknown country falls
            // back to a random one from this continent.
            _playerContinentText = Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT);
            SetupPlayerFlag();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void FillDictionaries()
        {
            // Cleared first so that a refill leaves no stale entries. Entries without a key are
            // skipped, and of two with the same key the later one wins.
            _continentsDictionary.Clear();
            _countriesDictionary.Clear();
            ItemsCountry c = Catalogue;
            if (c?.Countries != null)
                foreach (Country country in c.Countries)
                    if (country?.Name != null) _countriesDictionary[country.Name] = country;
            if (c?.Сontinents != null)
                foreach (Сontinent continent in c.Сontinents)
                    if (continent?.NameCode != null) _continentsDictionary[continent.NameCode] = continent;
        }

        private void SetupPlayerFlag()
        {
            Country country = FindCountryFlagByCountryName(_playerCountryText, true);
            if (country == null) return;
            ShowFlag(_playerFlagImage, country);
            // Saves the country actually shown. If the lookup fell back to a random one, that
            // choice is now the player's saved country instead of changing on each start.
            Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY, country.Name);
            Preferences.Save();
        }

        /// <summary>The country of that name, or a random one near the player; only the player's own lookup moves the saved continent.</summary>
        public Country FindCountryFlagByCountryName(string name, bool isPlayer)
        {
            // The null check has to come first, since a dictionary lookup with a null key throws.
            if (name != null && _countriesDictionary.TryGetValue(name, out Country found))
            {
                if (isPlayer)
                {
                    // Keeps the continent in step with the country, in memory and in the saved
                    // data, so opponents are drawn from the right place. Lookups for the opponent
                    // pass false and leave it alone.
                    _playerContinentText = found.СontinentName;
                    Preferences.SetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT, found.СontinentName);
                }
                return found;
            }
            CustomLog.Send("Cannot find country for " + _playerCountryText + "Set random country");
            return RandomNearPlayer();
        }

        /// <summary>
        /// Draws from the player's continent if it is known and has countries, otherwise from the
        /// whole catalogue. Returns null when there is no country at all, so callers have to check.
        /// </summary>
        private Country RandomNearPlayer()
        {
            if (_playerContinentText != null && _continentsDictionary.TryGetValue(_playerContinentText, out Сontinent continent)
                && continent.Country != null && continent.Country.Count > 0)
                return continent.Country[GameRandom.Range(0, continent.Country.Count)];
            List<Country> all = Catalogue?.Countries;
            return all == null || all.Count == 0 ? null : all[GameRandom.Range(0, all.Count)];
        }

        public void UpdatePlayerFlag()
        {
            // Reads the name again, because the change event carries no value; the new country
            // must already be in Preferences when it is raised.
            _playerCountryText = Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY);
            Country country = FindCountryFlagByCountryName(_playerCountryText, true);
            if (country != null) ShowFlag(_playerFlagImage, country);
        }

        public void SetupEnemyFlag()
        {
            // In the tower the opponent wears the player's flag. No country is drawn, so this
            // branch returns before anything is saved.
            if (tower.TowerData.IsTowerMatch)
            {
                if (_aiFlagImage != null) _aiFlagImage.SpriteId = PlayerFlag;
                EventManager<string>.Invoke(CountryFlagsEvents.SET_ENEMY_FLAG, PlayerFlag);
                return;
            }
            Country enemy = RandomNearPlayer();
            if (enemy == null) return;
            ShowFlag(_aiFlagImage, enemy);
            // Saved by name, so that RestoreDebriefingFlag can find the same opponent country
            // after the match.
            Preferences.SetString(ConfigConstants.PrefsKeys.ENEMY_COUNTRY, enemy.Name);
            Preferences.Save();
            EventManager<string>.Invoke(CountryFlagsEvents.SET_ENEMY_FLAG, EnemyFlag);
            EventManager<string>.Invoke(CountryFlagsEvents.SET_PLAYER_FLAG, PlayerFlag);
        }

        /// <summary>For a screen that shows the last match's flags without a panel of its own in the scene.</summary>
        public void RestoreDebriefingFlag()
        {
            // The panel's own Awake has already loaded the data and shown the flags, so there is
            // nothing to restore.
            if (_initialized) return;
            FillDictionaries();
            _playerCountryText = Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY);
            _playerContinentText = Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_CONTINENT);
            string enemyName = Preferences.GetString(ConfigConstants.PrefsKeys.ENEMY_COUNTRY);
            // Passes false for the player as well, since merely showing an old result should not
            // rewrite the saved continent.
            Country player = FindCountryFlagByCountryName(_playerCountryText, false);
            Country enemy = FindCountryFlagByCountryName(enemyName, false);
            EventManager<string>.Invoke(CountryFlagsEvents.SET_ENEMY_FLAG, FlagSprite(enemy));
            EventManager<string>.Invoke(CountryFlagsEvents.SET_PLAYER_FLAG, FlagSprite(player));
        }

        /// <summary>Rebuilds the flat country list from the continents, each country taking its continent's code.</summary>
        public void PrepareCatalogue()
        {
            ItemsCountry c = Catalogue;
            if (c == null) return;
            c.Countries ??= new List<Country>();
            // The existing list is emptied and refilled in place, so holders of it see the new
            // contents. The lookup dictionaries are not touched here; they change when
            // FillDictionaries runs.
            c.Countries.Clear();
            if (c.Сontinents == null) return;
            foreach (Сontinent continent in c.Сontinents)
            {
                if (continent?.Country == null) continue;
                foreach (Country country in continent.Country)
                {
                    country.СontinentName = continent.NameCode;
                    c.Countries.Add(country);
                }
            }
        }

        private static void ShowFlag(Image image, Country country)
        {
            if (image != null) image.SpriteId = FlagSprite(country);
        }

        /// <summary>The catalogue names flags "flag_de"; the art registry has them as "flag/de".</summary>
        public static string FlagSprite(Country country)
        {
            string id = country?.FlagImage;
            // A missing country or flag still yields a sprite id, the same "flag/none" that the
            // score panel starts with.
            if (string.IsNullOrEmpty(id)) return SpriteFlagPrefix + "none";
            // An id without the catalogue prefix is returned unchanged, so one already in the
            // "flag/de" form passes through.
            return id.StartsWith(CatalogueFlagPrefix, StringComparison.Ordinal) ? SpriteFlagPrefix + id.Substring(CatalogueFlagPrefix.Length) : id;
        }
    }
}
