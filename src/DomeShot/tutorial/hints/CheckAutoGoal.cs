using match;
using platform.engine;

namespace tutorial.hints
{
    /// <summary>
    /// Watches for an own goal for a training hint: a goal counted for the right-hand side completes the hint when
    /// the player touched the ball last; with <see cref="_invert"/>, when the bot did. A later goal overwrites it.
    /// </summary>
    public sealed class CheckAutoGoal : Behaviour
    {
        public bool _invert;

        private bool _isComplete;

        public bool IsComplete => _isComplete;

        public void CheckGoal(string target) => _isComplete = (target == TagConstants.CharacterTags.PLAYER_TAG) ^ _invert;
    }
}
