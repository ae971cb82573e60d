/*
 * Zeroes the walking input on entry, then Execute hands over to BallPlayingState when the ball is
 * near, or to BallHuntingState once the pause is over and the bot is not stunned.
 */
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.states
{
    /// <summary>Stands for a moment, then hunts again.</summary>
    public sealed class IdlingState : BaseBotState
    {
        private const float EXTRA_IDLE_SECONDS = 0.5f;

        private float _idlingTimer;

        public IdlingState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        public override void Enter()
        {
            if (_baseAI.Grounded) EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            StayIdle();
        }

        public override void Exit() { }

        public override void Execute()
        {
            DetermineBotDistanceToBall();
            if (_distanceToBall == DistanceToBall.BotNear) SwitchTo<BallPlayingState>();
            if (IsStunned()) return;
            float now = Now;
            // The pause counts from the last hand-over to the hunt: with a MovementDelay of 0.4 it
            // ends 0.9 seconds after it.
            if (now < _idlingTimer + _botSettings.MovementDelay + EXTRA_IDLE_SECONDS) return;
            _idlingTimer = now;
            SwitchTo<BallHuntingState>();
        }
    }
}
