/*
 * Electrifies the ball for the user's side and, for the same seven seconds, listens for a defence
 * lunge meeting the ball. Activate opens that listening window, and it closes through its timer,
 * through the first lunge that explodes the ball, or through RemoveListeners. Timers are not
 * cancelled, so a counter tells the newest one from those left over from earlier uses.
 */
using boosts;
using combat.superkicks.objects;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The ball crackles for the user's side for seven seconds and shocks the opponent at every touch; a defence
    /// lunge that meets it in that time blows it up in an electric burst.
    /// </summary>
    public sealed class Electroshock : UniqueSuperKick
    {
        public const float EFFECT_DURATION = 7f;

        private readonly Subscriptions _lunge = new();
        private int _activation;

        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisibleBallBoost));
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            EventManager.Invoke(SuperSpellSoundEvent.SUPER_START_ELECTRICK);
            ActivateSuperKickForBall(isPlayer, BallEffectEnum.Electric, false);

            _lunge.Clear();
            _lunge.On(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL, Explode);
            // Each timer remembers its own number. Used at 0 s and again at 4 s, the timer ending
            // at 7 s holds 1 while the counter is 2 and does nothing; the one ending at 11 s
            // matches and closes the window.
            int activation = ++_activation;
            CoroutineHandler.CallActionWithDelay(EFFECT_DURATION, () =>
            {
                if (activation == _activation) _lunge.Clear();
            });
        }

        public override void RemoveListeners() => _lunge.Clear();

        private void Explode()
        {
            // Unsubscribing first makes this a single explosion per use, however often the lunge
            // touches the ball.
            _lunge.Clear();
            EventManager.Invoke(SuperSpellSoundEvent.ROCKET_EXPLODE);
            ElectrickExplosiveBall blast = PoolManager.Instance?.GetFromPool<ElectrickExplosiveBall>();
            if (blast != null)
            {
                blast.RespawnBall(true);
                return;
            }
            // With no blast from the pool, the ball is still sent back through the plain respawn
            // event.
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball != null) EventManager<GameObject>.Invoke(BallManipulationEvents.RESPAWN_BALL, ball.GameObject);
        }
    }
}
