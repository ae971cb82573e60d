using data.save;
using match;
using platform.engine;

namespace bots.states
{
    /// <summary>The strong bots' rush to the kick-off ball.</summary>
    public sealed class MatchStartState : BaseBotState
    {
        public MatchStartState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        public override void Enter() => MoveLeft();
        public override void Exit() { }

        public override void Execute()
        {
            DetermineBotDistanceToBall();
            if (TrainingProgress() <= 1)
            {
                SwitchTo<BallHuntingState>();
                return;
            }
            float reach = GameRandom.Range(1.6f, 1.8f);
            if (MathF.Abs(_botDistanceToBall.X) < reach)
            {
                StayIdle();
                if (MathF.Abs(_botDistanceToBall.Y) < 0.6f)
                {
                    // Driven low: lifted, the ball comes off the player's head in a loop over the bot into its net.
                    _baseAI.IsLowShot = true;
                    _baseAI.Shoot();
                    SwitchTo<BallHuntingState>();
                }
            }
            // The rush is a run at the kick-off ball. Once something has stopped it, the kick-off is over and the
            // chase takes over; else the bot would stand there for as long as the player does not come at it.
            else if (_baseAI.HorialAxis >= 0f) SwitchTo<BallHuntingState>();
            if (_player.LastFrameVelocity.X > 0f) SwitchTo<BallHuntingState>();
        }

        internal static int TrainingProgress() => GetData.IsInitialized ? GetData.Get<TutorialData>().TotalProgress : 0;
    }
}
