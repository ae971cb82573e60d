using platform.engine;

namespace gloryRoad
{
    /// <summary>The lobby's season-pass bar. It has nothing to show until the season pass is in the game.</summary>
    public sealed class SeasonPassLobbyButton : Behaviour
    {
        public void UpdateVisual()
        {
        }
    }
}
