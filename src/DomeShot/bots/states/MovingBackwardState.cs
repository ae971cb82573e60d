/*
 * Sets the walking input towards the bot's own goal, at most once per MovementDelay, then switches
 * to BallHuntingState or BallPlayingState; the input outlives the switch.
 */
using match;

namespace bots.states
{
    /// <summary>A step back towards the bot's own goal, never past its back line before the goal line.</summary>
    public sealed class MovingBackwardState : BaseBotState
    {
        public MovingBackwardState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        public override void Enter() { }
        public override void Exit() { }

        public override void Execute()
        {
            // True means the gate is open, so a pass within MovementDelay of the last one changes
            // nothing.
            if (!IsMovementStateRecentlyUsed(this)) return;
            WriteInDictionary(this);
            DetermineBotDistanceToBall();
            MoveBack();
            if (_distanceToBall == DistanceToBall.BotNear) SwitchTo<BallPlayingState>();
        }

        private void MoveBack()
        {
            if (IsStunned()) return;
            if (IsPastBackLine()) SwitchTo<IdlingState>();
            else StepBack();
            SwitchTo<BallHuntingState>();
        }
    }
}
