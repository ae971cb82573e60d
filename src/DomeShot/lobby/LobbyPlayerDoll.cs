using platform.engine;

namespace lobby
{
    /// <summary>The player's figure in the lobby: drawn only while the lobby is open, so it costs nothing under a match.</summary>
    public sealed class LobbyPlayerDoll : Behaviour
    {
        public Behaviour _playerDoll;

        public bool IsDollEnabled => _playerDoll != null && _playerDoll.Enabled;

        public void EnableDoll()
        {
            if (_playerDoll != null) _playerDoll.Enabled = true;
        }

        public void DisableDoll()
        {
            if (_playerDoll != null) _playerDoll.Enabled = false;
        }
    }
}
