using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;

namespace lobby.settings
{
    /// <summary>
    /// The language: two arrows step through the languages we ship, wrapping at both ends. Each step stores the
    /// language's key name, switches the texts when there is a table for it, and tells the texts built by code.
    /// </summary>
    public sealed class LanguageSettings : Behaviour
    {
        public const string Localization = PreferenceKeyCatalogue.Lobby.LOCALIZATION;

        private sealed class Callbacks { public Action Changed; }

        /// <summary>Raised when the language panel shows and after every change of language.</summary>
        public static event Action OnLanguageChanged
        {
            add => EngineRuntime.Current.GetOrCreate(static () => new Callbacks()).Changed += value;
            remove => EngineRuntime.Current.GetOrCreate(static () => new Callbacks()).Changed -= value;
        }

        public Text _languageName;
        public Button _leftArrow;
        public Button _rightArrow;
        public string[] _languagesInGameName = Array.Empty<string>();
        public string[] _languageKeyNames = Array.Empty<string>();
        public int _currentIndex;

        private readonly Subscriptions subs = new();

        public int CurrentIndex => _currentIndex;

        protected internal override void Awake()
        {
            Action left = OnLeftArrow;
            Action right = OnRightArrow;
            Button l = _leftArrow;
            Button r = _rightArrow;
            if (l != null) subs.Add(() => l.OnClick.AddListener(left), () => l.OnClick.RemoveListener(left));
            if (r != null) subs.Add(() => r.OnClick.AddListener(right), () => r.OnClick.RemoveListener(right));

            int found = Array.IndexOf(_languageKeyNames, Preferences.GetString(Localization));
            if (found < 0 || found >= _languagesInGameName.Length) return;
            _currentIndex = found;
            ShowName();
        }

        protected internal override void OnEnable() => RaiseLanguageChanged();

        protected internal override void OnDestroy() => subs.Clear();

        public void OnLeftArrow() => Step(_currentIndex <= 0 ? _languagesInGameName.Length - 1 : _currentIndex - 1);

        public void OnRightArrow() => Step(_currentIndex >= _languagesInGameName.Length - 1 ? 0 : _currentIndex + 1);

        private void Step(int index)
        {
            if (_languagesInGameName.Length == 0 || index >= _languageKeyNames.Length) return;
            _currentIndex = index;
            ShowName();
            string key = _languageKeyNames[index];
            Preferences.SetString(Localization, key);
            // A language without a table is still stored; the texts stay as they are.
            if (platform.localization.Localization.IsLanguageAvailable(key)) platform.localization.Localization.CurrentLanguage = key;
            Preferences.Store.Save();
            RaiseLanguageChanged();
        }

        private void ShowName()
        {
            if (_languageName != null) _languageName.Value = _languagesInGameName[_currentIndex];
        }

        private static void RaiseLanguageChanged() => EngineRuntime.Current.Get<Callbacks>()?.Changed?.Invoke();
    }
}
