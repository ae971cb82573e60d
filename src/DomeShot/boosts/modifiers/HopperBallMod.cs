/*
 * Moves the ball by bus events on each turn of the interval stream. SwitchMod does the whole jump
 * when switched on: it fetches the current ball, draws a spot, ends the special ball effects,
 * respawns the ball there and stops it.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>At random intervals the ball jumps to a random spot over the pitch and stops there.</summary>
    public sealed class HopperBallMod : BaseInterval
    {
        public const float MIN_X = -7f;
        public const float MAX_X = 7f;
        public const float MIN_Y = -1.9f;
        public const float MAX_Y = 5f;

        // The ball rests on our grass line at its radius: a spot lower than that would sink it into the ground.
        private const float LowestOnPitch = MatchScene.BallRadius + 0.05f;

        private readonly float _frequencyMin;
        private readonly float _frequencyMax;

        public HopperBallMod(HopperBallData data)
        {
            _frequencyMin = data.FrequencyMin;
            _frequencyMax = data.FrequencyMax;
        }

        public override ModifierKind Kind => ModifierKind.HopperBallMod;

        public override void Apply()
        {
            base.Apply();
            // The duration is 0 because a jump is over at once and has nothing to keep running.
            StartMainStream(0f, _frequencyMin, _frequencyMax);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            RemoveListener();
        }

        public override void SwitchMod(bool isActive)
        {
            // There is nothing to undo when switched off: the ball stays where it landed.
            if (!isActive) return;
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball == null) return;
            float x = GameRandom.Range(MIN_X, MAX_X);
            // The higher of the two limits wins. With a radius of 0.4 the lowest spot is 0.45, not
            // -1.9.
            float y = GameRandom.Range(MathF.Max(MIN_Y, LowestOnPitch), MAX_Y);
            var data = new RespawnData { Ball = ball, BallPosition = new Vector3(x, y, 0f) };
            // Rocket flight and rage end before the move, so they do not carry on from the new
            // spot; the stop comes last and takes away remaining movement.
            DisableSuperKick();
            EventManager<RespawnData>.Invoke(BallManipulationEvents.RESPAWN_BALL_TO_POSITION, data);
            EventManager.Invoke(BallManipulationEvents.STOP_BALL_MOVEMENT);
        }

        public void DisableSuperKick()
        {
            EventManager.Invoke(EffectBallEvents.STOP_FLYING_ROCKET);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_RAGE_BALL);
        }
    }
}
