using platform.engine;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace lobby
{
    /// <summary>Wires the lobby's store and character buttons and the box and skin events to the lobby dialog.</summary>
    public sealed class LobbyEventsHandler : Behaviour
    {
        public LobbyDialog _lobbyDialog;
        public Button _storeButton;

        public void SetLobbyDialog(LobbyDialog lobbyDialog) => _lobbyDialog = lobbyDialog;

        public Button GetStoreButton() => _storeButton;
    }
}
