using platform.engine;

namespace results.debriefing
{
    /// <summary>The lobby's hand-off of the match rewards into its bars; the bars come later, so a run starts nothing yet.</summary>
    public sealed class LobbyAnimationController : Behaviour
    {
        /// <summary>Runs started in this lobby.</summary>
        public int Runs { get; private set; }

        public void StartAnimation() => Runs++;
    }
}
