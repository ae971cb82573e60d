/*
 * Provides one cell of the country grid, built once as a prefab and handed out through the pool.
 * CountriesSwitcher takes a cell from the pool, calls SetupData and places it under its grid. A
 * tap stores the country's name in the preferences and raises an event, on which the switcher
 * redraws its flag and closes the panel.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using data.configs;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace services.country
{
    /// <summary>One country of the picker's grid: its flag and name; a tap makes it the player's flag.</summary>
    public sealed class CountryItem : Behaviour, IPoolable
    {
        public const float CELL_WIDTH = 140f;
        public const float CELL_HEIGHT = 140f;

        public Image _image;
        public Text _countryName;
        public Button _button;
        public Country _country;

        /// <summary>
        /// CountriesSwitcher looks for this same instance among the pool's items before registering
        /// it, so it must stay a single shared object.
        /// </summary>
        public static readonly Prefab Template = RectTransform.CreatePrefab(nameof(CountryItem), Build);

        public Country Country => _country;
        public bool IsTakenFromPool { get; set; }

        public void OnTookFromPool() { }
        public void OnReturnToPool() { }
        public void Despawn() => PoolManager.Instance?.ReturnToPool(GameObject);

        /// <summary>
        /// Overwrites both flag and name, so nothing from an earlier country remains on a reused
        /// cell; a null country gives an empty name.
        /// </summary>
        public void SetupData(Country country)
        {
            _country = country;
            if (_image != null) _image.SpriteId = match_ui.hud.ScorePanelFlags.FlagSprite(country);
            if (_countryName != null) _countryName.Value = country?.Name ?? string.Empty;
        }

        /// <summary>
        /// Paired with OnDisable, so a cell switched off and on again still answers a tap once.
        /// </summary>
        protected internal override void OnEnable() => _button?.OnClick.AddListener(OnClick);

        protected internal override void OnDisable() => _button?.OnClick.RemoveListener(OnClick);

        private void OnClick()
        {
            // Without a name nothing is stored or raised, and the panel stays open.
            if (_country?.Name == null) return;
            // Stored before the event, because the switcher's handler reads this key to pick the
            // flag. The real country has its own key and is untouched.
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY, _country.Name);
            Preferences.Save();
            EventManager.Invoke(CountryFlagsEvents.PLAYER_COUNTRY_CHANGED);
        }

        private static void Build(GameObject go)
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = new Vector2(CELL_WIDTH, CELL_HEIGHT);
            Image hit = go.AddComponent<Image>();
            // Zero alpha: the image spans the cell as its tap area without being seen.
            hit.Color = new Color(1f, 1f, 1f, 0f);
            Button button = go.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            go.AddComponent<ui.widgets.ButtonClickScaleAnimation>();

            RectTransform flagRect = DialogViews.Element("Flag", rect, new Vector2(0f, 18f), new Vector2(112f, 76f));
            Image flag = flagRect.GameObject.AddComponent<Image>();
            flag.PreserveAspect = true;
            flag.RaycastTarget = false;

            // Centred 68 below the flag; half heights of 38 and 17 leave a gap of 13.
            RectTransform nameRect = DialogViews.Element("Name", rect, new Vector2(0f, -50f), new Vector2(CELL_WIDTH - 6f, 34f));
            Text name = DialogViews.Label(nameRect, null, Text.BodyFont, 22f, DialogViews.BodyOnPanel, TextAnchor.MiddleCenter);
            name.BestFit = true;
            name.MaxFontSize = 22f;
            name.MinFontSize = 12f;

            // SetupData and OnEnable skip null references, so one left unset here shows up only as
            // a missing flag, name or tap.
            CountryItem item = go.AddComponent<CountryItem>();
            item._image = flag;
            item._countryName = name;
            item._button = button;
        }
    }
}
