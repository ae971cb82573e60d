using match;

namespace tutorial.hints
{
    /// <summary>
    /// The own-goal watch: a goal counted for the right-hand side completes the hint when the player touched the ball
    /// last (with the hint inverted, when the bot did). A later goal overwrites it.
    /// </summary>
    public sealed class CheckAutoGoal : HintTargetingChecker
    {
        public bool IsComplete => _hintTargeting != null && _hintTargeting._isComplete;

        public void CheckGoal(string target)
        {
            if (_hintTargeting == null) return;
            _hintTargeting._isComplete = (target == TagConstants.CharacterTags.PLAYER_TAG) ^ _hintTargeting._invert;
        }
    }
}
