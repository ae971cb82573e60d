using match;

namespace bots.states
{
    /// <summary>A punch at the player in reach, then a follow-up: stand if the player runs off ahead, else press on.</summary>
    public sealed class MeleeAttackState : BaseBotState
    {
        public MeleeAttackState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player) { }

        /// <summary>
        /// A punch is thrown at all: not before the training has taught fighting, nor at a player already stunned.
        /// </summary>
        public static bool CanAttack(BasicCharacter player) =>
            MatchStartState.TrainingProgress() >= 2 && (player.CombatController == null || !player.CombatController.Immune);

        public override void Enter()
        {
            if (!CanAttack(_player)) return;
            System.Numerics.Vector2 v = _player.LastFrameVelocity;
            float runX = v.LengthSquared() > 0f ? System.Numerics.Vector2.Normalize(v).X : 0f;
            float faceX = _baseAI.Direction.X;
            bool runsAway = (runX < 0f && faceX < 0f) || (runX > 0f && faceX > 0f);
            if (runsAway) SwitchTo<IdlingState>();
            else SwitchTo<MovingForwardState>();
            _baseAI.Shoot();
        }

        public override void Exit() { }

        public override void Execute()
        {
            DetermineBotDistanceToBall();
            if (_distanceToBall == DistanceToBall.BotNear) SwitchTo<BallPlayingState>();
            else SwitchTo<BallHuntingState>();
        }
    }
}
