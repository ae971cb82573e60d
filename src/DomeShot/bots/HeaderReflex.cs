using match;
using platform.engine;

namespace bots
{
    /// <summary>
    /// Heads a ball in flight whatever state the bot is in: as soon as a jump would bring the head to a ball in front
    /// of it, the bot decides once, at its level's header chance, whether it goes up for this ball, and jumps when it
    /// does. The zones round the head only see a ball that is already close, by then too late to jump for.
    /// </summary>
    public sealed class HeaderReflex
    {
        private readonly BaseAI _bot;
        private readonly Ball _ball;
        private readonly float _forward;
        private bool _decided;
        private bool _goesUp;

        public HeaderReflex(BaseAI bot, Ball ball)
        {
            _bot = bot;
            _ball = ball;
            _forward = bot.Direction.X > 0f ? 1f : -1f;
        }

        /// <summary>Looks at the ball once a frame of play; <paramref name="chance"/> is out of 100.</summary>
        public void Look(int chance)
        {
            if (!_bot.Grounded || _bot.IsBlocked) return;
            if (!HeaderTiming.JumpMeetsBall(_bot, _ball, _forward))
            {
                _decided = false;
                return;
            }
            if (!_decided)
            {
                _decided = true;
                _goesUp = GameRandom.Range(1, 101) <= chance;
            }
            if (_goesUp) _bot.ForceJump();
        }
    }
}
