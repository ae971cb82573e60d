using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Lobby
{
    /// <summary>Stand-ins for the screens the hub opens whose own issues are not in yet.</summary>
    public sealed class TowerDialog : TestDialog { }
    public sealed class BlockingDialog : TestDialog { }

    /// <summary>
    /// The hub on the dialog layer with a fresh saved game past the training, the back key polled as the game does
    /// after its first lobby, and the lobby's bus events recorded.
    /// </summary>
    internal sealed class LobbyHubRig : IDisposable
    {
        public readonly DialogScene Scene = new();
        public readonly List<string> Heard = new();
        private readonly Subscriptions subs = new();
        public LobbyDialog Lobby;

        public LobbyHubRig(int played = 0, bool registerStandIns = true)
        {
            new SavedData().Initialize();
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, -1);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
            // The daily tasks' first-time tour has its own tests; here it is behind the player.
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK, 1);
            LobbyDialog.Register();
            if (registerStandIns)
            {
                DialogCatalog.Register<TowerDialog>(TestDialogs.Make<TowerDialog>());
                lobby.settings.LobbySettingsDialog.Register();
            }
            DialogCatalog.Register<BlockingDialog>(TestDialogs.Make<BlockingDialog>(d => d.HideOthers = false));
            SystemBackButton.EnableButton();
            foreach (string e in new[] { GameEvents.PLAY_BUTTON_CLICKED, TowerEvent.EXIT_MATCH, LobbyEvents.ON_APPLICATION_QUIT,
                         LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING })
                subs.On(e, () => Heard.Add(e));
        }

        public LobbyDialog Open(params object[] parameters)
        {
            Lobby = Scene.Manager.ShowDialogImmediately<LobbyDialog>(parameters);
            return Lobby;
        }

        public LobbyDialog OpenAndSettle()
        {
            Open();
            Scene.Step(3);
            return Lobby;
        }

        public int Count(string e) => Heard.Count(h => h == e);

        public bool IsShown(string name) => Scene.Manager.GetDialog(name) is { State: DialogState.Showing or DialogState.Open } d && !d.IsDestroyed;

        public bool LeavingShown => Lobby._leavingPanel.IsShown;

        public void Tap(Button button) => Scene.Tap((RectTransform)button.Transform);

        public void Dispose()
        {
            subs.Clear();
            Scene.Dispose();
        }
    }
}
