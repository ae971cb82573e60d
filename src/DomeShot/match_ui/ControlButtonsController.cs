using match;
using platform.engine;

namespace match_ui
{
    /// <summary>Binds the player's controls to the player's character; the keyboard reads them while bound.</summary>
    public sealed class ControlButtonsController : Behaviour
    {
        private Player _bound;

        public bool IsBound => _bound != null;

        /// <summary>The movement buttons trade places while set; the swapped-buttons count owns it.</summary>
        public bool ReverseMove { get; set; }

        public void SetUpUIButtons(Player player)
        {
            if (_bound != null || player == null) return;
            _bound = player;
            player.KeyboardEnabled = true;
        }

        public void ClearUIButtonsDelegates(Player player)
        {
            if (_bound != null) _bound.KeyboardEnabled = false;
            _bound = null;
        }
    }
}
