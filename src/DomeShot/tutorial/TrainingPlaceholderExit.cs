/*
 * Finishes the training when the bound button is pressed. Bind ties GoToLobby to one button
 * through the subscription holder, and OnDestroy releases that tie.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.startup;
using data.prefs;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace tutorial
{
    /// <summary>Counts the training as passed, saves, and opens the lobby in the game scene.</summary>
    public sealed class TrainingPlaceholderExit : Behaviour
    {
        private readonly Subscriptions subs = new();
        private bool leaving;

        public void Bind(Button target)
        {
            // Clearing first lets Bind be called again: the earlier button loses its listener
            // before the new one gets it.
            subs.Clear();
            subs.Add(() => target.OnClick.AddListener(GoToLobby), () => target.OnClick.RemoveListener(GoToLobby));
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void GoToLobby()
        {
            // The scene loads asynchronously, so the button can be pressed again meanwhile; the
            // flag, never reset, stops a second save and load.
            if (leaving) return;
            leaving = true;
            // Set before SaveGame so the save carries it; without initialized data only this write
            // is skipped.
            if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.TotalProgress, (int)TutorialState.TutorialCompleted);
            InitialManager.SaveGame();
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
            SceneManager.LoadSceneAsync(SceneNameConstants.GameScenes.GAME_SCENE);
        }
    }
}
