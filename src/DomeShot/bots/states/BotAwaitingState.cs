/*
 * Holds the bot still: Execute measures the distances and zeroes the walking input frame after
 * frame, until the ball comes within BallDetectionDistance.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;

namespace bots.states
{
    /// <summary>After the player's goal, below <see cref="Difficulty.Hard"/>: stands still until the ball comes near.</summary>
    public sealed class BotAwaitingState : BaseBotState
    {
        public BotAwaitingState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        public override void Enter() { }
        public override void Exit() { }

        public override void Execute()
        {
            DetermineBotDistanceToBall();
            if (_baseAI.Grounded) EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            StayIdle();
            // PlayerCloser and BotCloser both keep it waiting; only BotNear starts play.
            if (_distanceToBall == DistanceToBall.BotNear) SwitchTo<BallPlayingState>();
        }
    }
}
