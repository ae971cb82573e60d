/*
 * Lets the player pick a control scheme with two arrows and keeps its name on screen in the
 * current language. Awake hooks the arrows and the language change, then reads the saved index;
 * both arrows go through Step, which updates, saves and announces the choice. The hooks are held
 * in one subscription list that OnDestroy clears.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.services;
using platform.storage;
using platform.ui;

namespace lobby.settings
{
    /// <summary>
    /// The control scheme: two arrows step through the schemes, wrapping at both ends; each step is saved at once
    /// and told to the match controls. A saved scheme outside the list shows the first one and is left as it is.
    /// </summary>
    public sealed class ControlsSettings : Behaviour
    {
        public const string CONTROLS_TYPE = PreferenceKeyCatalogue.Lobby.CONTROLS_TYPE;
        public const string CONTROL_TYPE_PROPERTY = "Control_Type";
        public const string BUTTONS_PROPERTY_VALUE = "Buttons";
        public const string JOYSTICK_PROPERTY_VALUE = "Joystick";

        public Text _controlsName;
        public Button _leftArrow;
        public Button _rightArrow;
        /// <summary>
        /// Translation keys, not display text; the position in the array is the value that is saved
        /// and announced.
        /// </summary>
        public string[] _controlsNames = Array.Empty<string>();
        public int _currentIndex;

        private readonly Subscriptions subs = new();

        public int CurrentIndex => _currentIndex;

        protected internal override void Awake()
        {
            Action left = OnLeftArrow;
            Action right = OnRightArrow;
            Action<string> retranslate = _ => ShowName();
            Button l = _leftArrow;
            Button r = _rightArrow;
            if (l != null) subs.Add(() => l.OnClick.AddListener(left), () => l.OnClick.RemoveListener(left));
            if (r != null) subs.Add(() => r.OnClick.AddListener(right), () => r.OnClick.RemoveListener(right));
            subs.Add(() => Localization.LanguageChanged += retranslate, () => Localization.LanguageChanged -= retranslate);

            int saved = Preferences.GetInt(CONTROLS_TYPE);
            if (saved >= 0 && saved < _controlsNames.Length) _currentIndex = saved;
            ShowName();
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// Wraps at the start: with three schemes, left from 0 gives 2, and right from 2 gives 0.
        /// With an empty list this yields -1, which Step discards.
        /// </summary>
        public void OnLeftArrow() => Step(_currentIndex <= 0 ? _controlsNames.Length - 1 : _currentIndex - 1);

        public void OnRightArrow() => Step(_currentIndex >= _controlsNames.Length - 1 ? 0 : _currentIndex + 1);

        private void Step(int index)
        {
            if (_controlsNames.Length == 0) return;
            _currentIndex = index;
            ShowName();
            // Stored before the event goes out, so a listener that reads the preference already
            // finds the new index.
            Preferences.SetInt(CONTROLS_TYPE, index);
            Preferences.Store.Save();
            // Only index 0 is reported as buttons; 1 and anything above it count as joystick.
            ServiceRegistry.Current?.Analytics?.SetUserProperty(CONTROL_TYPE_PROPERTY, index == 0 ? BUTTONS_PROPERTY_VALUE : JOYSTICK_PROPERTY_VALUE);
            EventManager<int>.Invoke(PlayerControlEvents.CHANGE_CONTROLS_TYPE, index);
        }

        private void ShowName()
        {
            // The range check also covers an empty list, where index 0 has no name to show.
            if (_controlsName != null && _currentIndex < _controlsNames.Length) _controlsName.Value = Localization.Translate(_controlsNames[_currentIndex]);
        }
    }
}
