using match;

namespace bots.states
{
    /// <summary>A step back towards the bot's own goal, never past its back line before the goal line.</summary>
    public sealed class MovingBackwardState : BaseBotState
    {
        public const float BACK_LINE_X = OwnGoalGuard.BackLineX;

        public MovingBackwardState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        public override void Enter() { }
        public override void Exit() { }

        public override void Execute()
        {
            if (!IsMovementStateRecentlyUsed(this)) return;
            WriteInDictionary(this);
            DetermineBotDistanceToBall();
            MoveBack();
            if (_distanceToBall == DistanceToBall.BotNear) SwitchTo<BallPlayingState>();
        }

        private void MoveBack()
        {
            if (IsStunned()) return;
            float botX = BotPosition.X;
            bool pastBackLine = _isBotOnLeftSide ? botX < -BACK_LINE_X : botX > BACK_LINE_X;
            if (pastBackLine) SwitchTo<IdlingState>();
            else if (_isBotOnLeftSide) MoveLeft();
            else MoveRight();
            SwitchTo<BallHuntingState>();
        }
    }
}
