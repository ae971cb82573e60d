using match;
using platform.engine;

namespace bots.states
{
    /// <summary>A short run towards the opponent's half.</summary>
    public sealed class MovingForwardState : BaseBotState
    {
        private float _idlingTimer;

        public MovingForwardState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        public override void Enter() { }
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
            bool ballBehind = _isBotOnLeftSide ? ballX - botX < -1f : botX - ballX < -1f;
            if (ballBehind)
            {
                SwitchTo<MovingBackwardState>();
                return;
            }
            StepForward();
            float run = GameRandom.Range(0.6f, 1.5f);
            float now = Now;
            if (now < _idlingTimer + (run - _botSettings.MoveForwardReducer)) return;
            _idlingTimer = now;
            SwitchTo<BallHuntingState>();
        }
    }
}
