/*
 * Turns the ball into a rocket through the ball effect call of the base class, with the opposing
 * effects listed in DisableBeforeActivate. Unlike the kicks that fetch an object from the pool,
 * this one handles no ball or pooled object itself, so the flight is run elsewhere.
 */
using boosts;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;

namespace combat.superkicks.kinds
{
    /// <summary>The ball becomes the user's rocket and flies at the opponent; every other ball effect ends first.</summary>
    public sealed class RocketBall : UniqueSuperKick
    {
        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_MAGNET_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_SPINY_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE);
            // Size changes are ended as well as invisibility, each by its spell event and again by
            // the type of its boost item below. A new ball boost that must not ride along with the
            // rocket needs its own entries here.
            EventManager.Invoke(MagicSpellEvents.SMALL_BALL_SPELL_UN_EXECUTE);
            EventManager.Invoke(MagicSpellEvents.BIG_BALL_SPELL_UN_EXECUTE);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisibleBallBoost));
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(BallEnlargeBoost));
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(BallReduceBoost));
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisibleBallBoost));
            EventManager.Invoke(MagicSpellEvents.BLOCK_ELECTRIC_BALL);
        }

        public override void Activate(bool isPlayer)
        {
            // The block is tested before the base call, so a blocked kick has no effect at all.
            if (_isBlock) return;
            base.Activate(isPlayer);
            ActivateSuperKickForBall(isPlayer, BallEffectEnum.Rocket, false);
        }
    }
}
