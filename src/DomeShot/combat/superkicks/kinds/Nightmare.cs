/*
 * Takes a nightmare from the pool, gives it the opponent's side as target and lets it shoot the
 * match ball at where the opponent stands at that moment. The user's animations are started by
 * events afterwards and do not depend on the shot.
 */
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using match.balls;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The nightmare ball: the match ball is shot at the opponent carrying a nightmare that puts it to sleep when
    /// it arrives.
    /// </summary>
    public sealed class Nightmare : UniqueSuperKick
    {
        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_SPINY_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            EventManager.Invoke(MagicSpellEvents.BLOCK_ELECTRIC_BALL);
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            NightmareBall nightmare = PoolManager.Instance?.GetFromPool<NightmareBall>();
            // The target is the side opposite the user, so the flag is inverted here, as it is for
            // the opponent below; the two must stay in step.
            nightmare?.SetTarget(!isPlayer);
            Ball ball = BaseGameManager.Instance?.Ball;
            BasicCharacter opponent = User(!isPlayer);
            // The shot needs nightmare, ball and opponent together; if one is missing it is left
            // out and the animations still play.
            if (nightmare != null && ball != null && opponent != null) nightmare.AimedShot(ball.Rigidbody, opponent.Transform.Position);
            EventManager<bool>.Invoke(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, isPlayer);
            EventManager<bool>.Invoke(SuperPunchEvents.START_FREDDY_ANIMATION, isPlayer);
        }
    }
}
