using configs.Constants;
using System.Globalization;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.ui;

namespace results.win_streak
{
    /// <summary>
    /// The word beside the streak number. Russian picks one of three plural forms by the number; every other
    /// language has one word for any count and is not rewritten when the number changes.
    /// </summary>
    public sealed class WinStreakTextLocalizator : Behaviour
    {
        public const string RUSSIAN = "Russian";
        public const string WINS_TEXT_KEY = "Lobby/Lobby.WinStreak.Wins";
        public const string WINS_TEXT_KEY_ONE = "Lobby/Lobby.WinStreak.Wins.One";
        public const string WINS_TEXT_KEY_FEW = "Lobby/Lobby.WinStreak.Wins.Few";

        public Text _text;
        public Text _count;

        private readonly Subscriptions subs = new();
        private Action<string> languageChanged;

        protected internal override void Awake()
        {
            languageChanged = _ => SetLocalizationText();
            Action<string> handler = languageChanged;
            subs.On(WinStreakEvents.ON_CHANGE_COUNT, OnUpdateCount)
                .Add(() => Localization.LanguageChanged += handler, () => Localization.LanguageChanged -= handler);
        }

        protected internal override void OnEnable() => SetLocalizationText();

        protected internal override void OnDestroy() => subs.Clear();

        public void SetLocalizationText()
        {
            if (Localization.CurrentLanguage == RUSSIAN) UpdateRussianLocalization();
            else Write(WINS_TEXT_KEY);
        }

        public void OnUpdateCount()
        {
            if (Localization.CurrentLanguage == RUSSIAN) UpdateRussianLocalization();
        }

        public void UpdateRussianLocalization()
        {
            if (!int.TryParse(_count?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)) count = 0;
            Write(GetKey(CheckCount(count)));
        }

        /// <summary>Above 20 only the last digit decides (21 is one, 22 few, 25 many); 11 to 14 stay many.</summary>
        public static int CheckCount(int count) => count <= 20 ? count : count % 10;

        public static string GetKey(int count) => count switch
        {
            1 => WINS_TEXT_KEY_ONE,
            >= 2 and <= 4 => WINS_TEXT_KEY_FEW,
            _ => WINS_TEXT_KEY,
        };

        private void Write(string key)
        {
            if (_text != null) _text.Value = Localization.Translate(key);
        }
    }
}
