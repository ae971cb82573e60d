using platform.engine;

namespace match_ui.hud
{
    /// <summary>Marks the object that holds the opponent's speech cloud.</summary>
    public sealed class SpeechController : Behaviour
    {
    }
}
