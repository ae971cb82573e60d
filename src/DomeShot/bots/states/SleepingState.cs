using match;

namespace bots.states
{
    /// <summary>Frozen by a match effect: stands and does nothing.</summary>
    public sealed class SleepingState : BaseBotState
    {
        public SleepingState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        public override void Enter() => StayIdle();
        public override void Execute() { }
        public override void Exit() { }
    }
}
