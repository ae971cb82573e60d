/*
 * Builds the lobby for the settings tests and gives them short ways to tap, open the window and
 * read what was saved. The constructor sets up preferences, analytics and saved data, registers
 * the dialogs and shows the lobby; Open then taps the gear and waits for the window. The panel
 * properties look into the open dialog, so they are for use after the gear has been tapped.
 * Passing the Store of one rig to the next plays a restart, and the first rig should be disposed
 * before that.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Ui;
using lobby.settings;
using platform.services;
using platform.storage;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Lobby
{
    /// <summary>Analytics that keeps what it is told.</summary>
    internal sealed class RecordingAnalytics : IAnalyticsService
    {
        /// <summary>
        /// Holds the parameters as they were passed, without copying them, in the order of the
        /// calls.
        /// </summary>
        public readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events = new();
        /// <summary>
        /// Keeps the last value per name, so a test sees the property as it stands after the final
        /// tap.
        /// </summary>
        public readonly Dictionary<string, string> UserProperties = new();
        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null) => Events.Add((name, parameters));
        public void SetUserProperty(string name, string value) => UserProperties[name] = value;
        public void SetUserId(string userId) { }
    }

    /// <summary>
    /// The lobby with the settings dialog over it, opened from the gear as the player opens it. A restart is a new
    /// run on the same preferences.
    /// </summary>
    internal sealed class LobbySettingsRig : IDisposable
    {
        public readonly DialogScene Scene = new();
        public readonly RecordingAnalytics Analytics = new();
        public readonly List<int> ControlEvents = new();
        private readonly Subscriptions subs = new();

        public LobbySettingsRig(InMemoryPreferencesStore keptPreferences = null)
        {
            // The kept store has to be in place before SavedData is initialized below, or the new
            // run would load from the scene's own store.
            if (keptPreferences != null) Preferences.Use(Scene.Host.Runtime, keptPreferences);
            Store = keptPreferences ?? Scene.Host.Preferences;
            Scene.Host.Services.Analytics = Analytics;
            new SavedData().Initialize();
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            // The dialogs are registered before the manager is asked to show the lobby by its
            // type.
            LobbyDialog.Register();
            LobbySettingsDialog.Register();
            CommonDialogs.Register();
            SystemBackButton.EnableButton();
            Lobby = Scene.Manager.ShowDialogImmediately<LobbyDialog>();
            Scene.Step(2);
            // Subscribed after the lobby is up, so the list holds what the test's own taps cause
            // and nothing from the setup.
            subs.On<int>(PlayerControlEvents.CHANGE_CONTROLS_TYPE, ControlEvents.Add);
        }

        public InMemoryPreferencesStore Store { get; }
        public LobbyDialog Lobby { get; }
        /// <summary>
        /// Gives null when the manager has no such dialog, and the panel properties below then fail
        /// on it.
        /// </summary>
        public LobbySettingsDialog Dialog => Scene.Manager.GetDialog(nameof(LobbySettingsDialog)) as LobbySettingsDialog;

        public SoundSetting Sound => Dialog.GetComponentInChildren<SoundSetting>();
        public MusicSetting Music => Dialog.GetComponentInChildren<MusicSetting>();
        public VibrationSettings Vibration => Dialog.GetComponentInChildren<VibrationSettings>();
        public ControlsSettings Controls => Dialog.GetComponentInChildren<ControlsSettings>();
        public LanguageSettings Language => Dialog.GetComponentInChildren<LanguageSettings>();
        public InputName Name => Dialog.GetComponentInChildren<InputName>();

        /// <summary>
        /// With nothing saved this reads 0, which the tests count as on, since they treat values
        /// from 0 upwards as on.
        /// </summary>
        public static float SavedSfx => Preferences.GetFloat(match_ui.audio.MixerSettings.SOUND_MIXER, 0f);
        public static float SavedMusic => Preferences.GetFloat(match_ui.audio.MixerSettings.MUSIC_MIXER, 0f);

        /// <summary>Taps the gear and waits for the window to finish flying in.</summary>
        public LobbySettingsDialog Open()
        {
            Tap(Lobby.closeButton);
            Scene.Seconds(1f);
            // One second must be enough for the flight; a slower one stops the test here and not
            // at a later tap on a moving button.
            Assert.Equal(DialogState.Open, Dialog.State);
            return Dialog;
        }

        public void Tap(Button button) => Scene.Tap((RectTransform)button.Transform);

        /// <summary>Presses the shown face of an on/off panel, switching it.</summary>
        public void Press(AudioSettings panel) => Tap(panel.ShowsOn ? panel._audioOn : panel._audioOff);

        public void Dispose()
        {
            // The handler is removed before the scene goes, so ControlEvents gets nothing from the
            // teardown.
            subs.Clear();
            Scene.Dispose();
        }
    }
}
