/*
 * Places a pooled rage ball level with the match ball and starts its run towards the other side.
 * Without a rage ball from the pool the kick ends early, with neither movement nor sound.
 */
using System.Numerics;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;

namespace combat.superkicks.kinds
{
    /// <summary>The rage ball: the match ball zigzags towards the opponent's goal.</summary>
    public sealed class Rage : UniqueSuperKick
    {
        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(BoostEvents.DISABLE_ACCURATE_SHOT);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_MAGNET_BALL);
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(boosts.InvisibleBallBoost));
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            RageBall rage = PoolManager.Instance?.GetFromPool<RageBall>();
            if (rage == null) return;
            Ball ball = BaseGameManager.Instance?.Ball;
            // Only X comes from the match ball; height and depth start at zero, so a ball at X 3,
            // Y 2 gives a start of 3, 0, 0. This must come before the move starts. With no match
            // ball, the pooled object keeps the position it has.
            if (ball != null) rage.Transform.LocalPosition = new Vector3(ball.Transform.Position.X, 0f, 0f);
            rage.StartBallAMoveAnimation(!isPlayer);
            EventManager.Invoke(SuperSpellSoundEvent.FRANK_SUPER_HIT);
        }
    }
}
