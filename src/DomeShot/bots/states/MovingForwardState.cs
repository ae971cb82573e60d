/*
 * Runs the bot forward in steps gated by MovementDelay until a randomly chosen time is up, the
 * ball falls behind or comes near, and then switches state.
 */
using match;
using platform.engine;

namespace bots.states
{
    /// <summary>A short run towards the opponent's half.</summary>
    public sealed class MovingForwardState : BaseBotState
    {
        private float _runStarted;
        /// <summary>
        /// Chosen at the run's first step and kept until the next Enter clears _running.
        /// </summary>
        private float _runSeconds;
        private bool _running;

        public MovingForwardState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        // Each entry is a new run: it lasts from its first step, not from the end of the last one.
        public override void Enter() => _running = false;
        public override void Exit() { }

        public override void Execute()
        {
            if (!IsMovementStateRecentlyUsed(this)) return;
            WriteInDictionary(this);
            DetermineBotDistanceToBall();
            MoveForward();
            if (_distanceToBall == DistanceToBall.BotNear) SwitchTo<BallPlayingState>();
        }

        private void MoveForward()
        {
            if (IsStunned()) return;
            float botX = BotPosition.X, ballX = BallPosition.X;
            // Behind means over one unit towards the bot's own goal: a left-side bot at 2 turns
            // back for a ball at 0.5.
            bool ballBehind = _isBotOnLeftSide ? ballX - botX < -1f : botX - ballX < -1f;
            if (ballBehind)
            {
                SwitchTo<MovingBackwardState>();
                return;
            }
            StepForward();
            float now = Now;
            if (!_running)
            {
                _running = true;
                _runStarted = now;
                // A reducer above the roll makes the time negative, so the run ends on its first
                // step.
                _runSeconds = GameRandom.Range(0.6f, 1.5f) - _botSettings.MoveForwardReducer;
            }
            if (now < _runStarted + _runSeconds) return;
            SwitchTo<BallHuntingState>();
        }
    }
}
