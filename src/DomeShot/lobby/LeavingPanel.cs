/*
 * Shows a quit question and moves the back key between it and the lobby. ActivatePanel keeps the
 * caller's back action and arms its own; DeactivatePanel re-arms the kept one and hides the panel.
 * No, close and the back key all end in DeactivatePanel, while Yes goes to QuitGame.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace lobby
{
    /// <summary>
    /// The quit question over the lobby. While it is up it holds the back key (back answers No); No and the close
    /// button give the key back to the action that opened it, Yes quits the game.
    /// </summary>
    public sealed class LeavingPanel : Behaviour
    {
        public GameObject _panel;
        public Button _yesButton;
        public Button _noButton;
        public Button _closeButton;

        private Action _systemBackButtonAction;
        private Action quitGame, backToLobby, deactivatePanel;
        /// <summary>
        /// Lets Wire run its body once and tells OnDestroy whether there are listeners to remove.
        /// </summary>
        private bool wired;

        public bool IsShown => _panel != null && _panel.ActiveSelf;

        protected internal override void Awake() => Wire();

        protected internal override void OnDestroy()
        {
            if (!wired) return;
            _yesButton?.OnClick.RemoveListener(quitGame);
            _noButton?.OnClick.RemoveListener(backToLobby);
            _closeButton?.OnClick.RemoveListener(backToLobby);
        }

        private void Wire()
        {
            if (wired) return;
            wired = true;
            quitGame = QuitGame;
            backToLobby = BackToLobby;
            deactivatePanel = DeactivatePanel;
            _yesButton?.OnClick.AddListener(quitGame);
            _noButton?.OnClick.AddListener(backToLobby);
            _closeButton?.OnClick.AddListener(backToLobby);
        }

        public void ActivatePanel(Action action)
        {
            // Awake may not have run yet when the panel is first asked for, and deactivatePanel
            // must exist before it is given to the back key.
            Wire();
            _panel?.SetActive(true);
            _systemBackButtonAction = action;
            SystemBackButton.ListenSystemBackButtonClick(deactivatePanel);
        }

        public void DeactivatePanel()
        {
            // With a null action the back key is not reassigned, but the panel still hides.
            if (_systemBackButtonAction != null) SystemBackButton.ListenSystemBackButtonClick(_systemBackButtonAction);
            _panel?.SetActive(false);
        }

        public void BackToLobby() => DeactivatePanel();

        public void QuitGame()
        {
            // Raised before quitting so that listeners can act while the application still runs.
            EventManager.Invoke(LobbyEvents.ON_APPLICATION_QUIT);
            Application.Quit();
        }
    }
}
