using configs.Constants;
using core.eventsystem;
using core.loader;
using core.pool;
using data.configs;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace services.country
{
    /// <summary>
    /// The flag picker: a button with the player's flag opens a grid of every country of the flag list; a tap on one
    /// makes it the shown flag. Only the flag changes: the real country and its rules stay as detected.
    /// </summary>
    public sealed class CountriesSwitcher : Behaviour
    {
        public const string NO_FLAG = "flag/none";

        public Button _switchButton;
        public Button _closePanelButton;
        public Image _countryIcon;
        public ItemsCountry _itemsCountryData;
        public RectTransform _parent;
        public GameObject _selectPanel;
        public bool _isGridInitialized;

        private readonly Subscriptions subs = new();
        private readonly List<CountryItem> items = new();

        public IReadOnlyList<CountryItem> Items => items;
        public bool IsPanelOpen => _selectPanel != null && _selectPanel.ActiveSelf;
        public string ShownFlag => _countryIcon?.SpriteId;

        private ItemsCountry Catalogue => _itemsCountryData ??= CountryNames.Catalogue;

        protected internal override void OnEnable()
        {
            UpdateCountryImage();
            InitializeGrid();
            _switchButton?.OnClick.AddListener(OpenPanel);
            _closePanelButton?.OnClick.AddListener(ClosePanel);
            subs.On(CountryFlagsEvents.PLAYER_COUNTRY_CHANGED, ClosePanel);
        }

        protected internal override void OnDisable()
        {
            _switchButton?.OnClick.RemoveListener(OpenPanel);
            _closePanelButton?.OnClick.RemoveListener(ClosePanel);
            subs.Clear();
        }

        public void OpenPanel()
        {
            if (_selectPanel == null || IsPanelOpen) return;
            // The lobby is first enabled before the match scene's pools exist; the grid then waits for the first open.
            InitializeGrid();
            SystemBackButton.TakeControl(ClosePanel);
            // Above whatever the screen built after the picker.
            _selectPanel.Transform.SetAsLastSibling();
            _selectPanel.SetActive(true);
        }

        public void ClosePanel()
        {
            UpdateCountryImage();
            bool wasOpen = IsPanelOpen;
            _selectPanel?.SetActive(false);
            if (wasOpen) SystemBackButton.ReturnControl();
        }

        /// <summary>Once start-up has loaded: the flag of "playerCountry", or the neutral flag when it names no country of the list.</summary>
        public void UpdateCountryImage()
        {
            if (_countryIcon == null || !LoadDataSystem.AllAssetsLoaded) return;
            string name = Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY);
            Country found = null;
            List<Country> countries = Catalogue?.Countries;
            if (countries != null && !string.IsNullOrEmpty(name))
                foreach (Country c in countries)
                    if (c?.Name == name) { found = c; break; }
            _countryIcon.SpriteId = found == null ? NO_FLAG : match_ui.hud.ScorePanelFlags.FlagSprite(found);
        }

        /// <summary>Builds the grid once per widget, in list order, from the pool.</summary>
        public void InitializeGrid()
        {
            if (_isGridInitialized || _parent == null) return;
            PoolManager pool = PoolManager.Instance;
            List<Country> countries = Catalogue?.Countries;
            if (pool == null || countries == null) return;
            EnsureTemplate(pool);
            foreach (Country country in countries)
            {
                if (country == null) continue;
                CountryItem item = pool.GetFromPool<CountryItem>();
                if (item == null) continue;
                item.SetupData(country);
                item.Transform.SetParent(_parent, false);
                item.Transform.LocalScale = System.Numerics.Vector3.One;
                items.Add(item);
            }
            _isGridInitialized = true;
        }

        private static void EnsureTemplate(PoolManager pool)
        {
            foreach (PoolItem item in pool.PoolItems)
                if (item.Template == CountryItem.Template) return;
            pool.AddPoolItem(CountryItem.Template);
        }
    }
}
