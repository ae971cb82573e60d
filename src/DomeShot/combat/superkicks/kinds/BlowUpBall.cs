/*
 * Ends other ball effects by event, then plays the explosion sound and leaves the blast and the
 * ball's return to a pooled ExplosiveBall.
 */
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;

namespace combat.superkicks.kinds
{
    /// <summary>The match ball blows up where it is and comes back at its starting place.</summary>
    public sealed class BlowUpBall : UniqueSuperKick
    {
        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager.Invoke(BoostEvents.DISABLE_ACCURATE_SHOT);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            // Multiple balls are ended along two channels, the spell's own event here and the
            // boost item, picked out by its type, on the next line.
            EventManager.Invoke(MagicSpellEvents.MULT_BALL_SPELL_UN_EXECUTE);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(boosts.MultipleBallsBoost));
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            EventManager.Invoke(SuperSpellSoundEvent.ROCKET_EXPLODE);
            // The sound above does not depend on the pool; without a pool or a blast object only
            // the respawn is skipped.
            ExplosiveBall blast = PoolManager.Instance?.GetFromPool<ExplosiveBall>();
            blast?.RespawnBall(true);
        }
    }
}
