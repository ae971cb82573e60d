using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.render;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The least of a blast that an effect ball leaves: it bursts where the match ball is, puts the ball back in play
    /// and goes back after its picture. Leaving a match takes it back at once.
    /// </summary>
    public abstract class EffectBallBlast : Behaviour, IPoolable
    {
        public const float LIFE = 1.2f;

        public SpriteRenderer _picture;

        private readonly Subscriptions _subs = new();
        private Coroutine _life;

        public bool IsTakenFromPool { get; set; }

        protected internal override void OnEnable()
        {
            _subs.Clear();
            _subs.On(BackButtonEvents.MATCH_END_EVENT, Despawn);
        }

        protected internal override void OnDisable()
        {
            _subs.Clear();
            _life = null;
        }

        public virtual void OnTookFromPool()
        {
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball != null) Transform.Position = new Vector3(ball.Transform.Position.X, ball.Transform.Position.Y, 0f);
            if (_picture != null) _picture.Enabled = true;
            if (_life != null) StopCoroutine(_life);
            _life = StartCoroutine(Life());
        }

        public virtual void OnReturnToPool()
        {
            if (_life != null) StopCoroutine(_life);
            _life = null;
            if (_picture != null) _picture.Enabled = false;
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        /// <summary>Puts the match ball back in play: at its spawn point, or still and where it is.</summary>
        public void RespawnBall(bool toDefaultPlace)
        {
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball == null) return;
            EventManager<GameObject>.Invoke(toDefaultPlace ? BallManipulationEvents.RESPAWN_BALL : BallManipulationEvents.RESPAWN_BALL_ON_POSITION, ball.GameObject);
        }

        private IEnumerator Life()
        {
            yield return new WaitForSeconds(LIFE);
            _life = null;
            Despawn();
        }
    }

    /// <summary>The burst a rocket ball ends in.</summary>
    public sealed class ExplosiveRocket : EffectBallBlast { }

    /// <summary>The burst of an electric ball that a defence lunge met.</summary>
    public sealed class ElectrickExplosiveBall : EffectBallBlast { }
}
