using platform.engine;

namespace match_ui.hud
{
    /// <summary>The staged leaving of a losing opponent; the score panel asks it to try after a clear lead.</summary>
    public sealed class OpponentLeave : Behaviour
    {
        public void InitializeLeavingStream()
        {
        }
    }
}
