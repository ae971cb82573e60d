/*
 * Shoots the match ball at the position its user has at the moment of use, then hangs a pooled
 * magnet above that same spot. The position is read once, so the shot and the magnet agree on it
 * even though the user may be moving. A missing ball skips only the shot, while a missing user
 * ends the kick before either step.
 */
using System.Numerics;
using boosts;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using System.Text.Json.Serialization;

namespace combat.superkicks.kinds
{
    /// <summary>The ball is shot back to its user, under a magnet that hangs above the user for a second.</summary>
    public sealed class BallMagnet : UniqueSuperKick
    {
        [JsonInclude] public float _magnetBallPosY = 2.6f;

        public float MagnetBallPosY => _magnetBallPosY;

        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager.Invoke(BoostEvents.DISABLE_ACCURATE_SHOT);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_MAGNET_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisibleBallBoost));
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            _isPlayer = isPlayer;
            BasicCharacter user = User(isPlayer);
            if (user == null) return;
            Vector3 at = user.Transform.Position;
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball != null) AccurateShot.ShotBallToTarget(ball.Rigidbody, at);

            MagnetBall magnet = PoolManager.Instance?.GetFromPool<MagnetBall>();
            if (magnet == null) return;
            // The world position is set first and SetParent is told to keep it, so the magnet
            // starts here and then follows the user. With the user at Y 1 and the default height
            // of 2.6 it starts at Y 3.6.
            magnet.Transform.Position = new Vector3(at.X, at.Y + _magnetBallPosY, at.Z);
            magnet.Transform.SetParent(user.Transform, true);
        }
    }
}
