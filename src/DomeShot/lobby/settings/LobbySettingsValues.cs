using data.configs;
using platform.engine;

namespace lobby.settings
{
    /// <summary>
    /// The lists the settings panels step through: one term per control scheme (in the order of the scheme
    /// numbers), and the languages we ship as shown and as stored (two lists of the same length and order).
    /// </summary>
    public sealed class LobbySettingsValues
    {
        public const string PATH = "dataFiles/lobbySettingsConfig";

        public string[] ControlsNames = { "Lobby/Settings.Controls.Buttons", "Lobby/Settings.Controls.Joystick" };
        public string[] LanguagesInGameName = { "English", "Русский" };
        public string[] LanguageKeyNames = { "English", "Russian" };

        private sealed class Holder { public LobbySettingsValues Value; }

        public static LobbySettingsValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= Read();
            }
            set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = value;
        }

        private static LobbySettingsValues Read()
        {
            LobbySettingsValues v = ConfigAssets.Load<LobbySettingsValues>(PATH) ?? new LobbySettingsValues();
            var defaults = new LobbySettingsValues();
            if (v.ControlsNames is not { Length: > 0 }) v.ControlsNames = defaults.ControlsNames;
            // A shown name without its stored key (or the other way round) cannot be chosen.
            if (v.LanguagesInGameName is not { Length: > 0 } || v.LanguageKeyNames is not { Length: > 0 }
                || v.LanguagesInGameName.Length != v.LanguageKeyNames.Length)
            {
                core.logging.CustomLog.SendWarning("The lobby settings' language lists are empty or of different lengths; the built-in lists are used.");
                v.LanguagesInGameName = defaults.LanguagesInGameName;
                v.LanguageKeyNames = defaults.LanguageKeyNames;
            }
            return v;
        }
    }
}
