using System.Collections;
using System.Numerics;
using core.pool;
using platform.engine;
using platform.render;

namespace match.visuals
{
    /// <summary>
    /// A pooled one-shot puff of the ball: placed, played once, and back in its pool when its last particle is gone.
    /// </summary>
    public abstract class BallBurstParticle : Behaviour, IPoolable
    {
        public ParticleEmitter meshRenderer;

        private Coroutine _playRoutine;

        public bool IsTakenFromPool { get; set; }

        /// <summary>The clip name the puff plays.</summary>
        public abstract string AnimationName { get; }

        public void SetupTransform(Vector3 position, float rotation)
        {
            Transform.Position = position;
            Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        }

        public void PlayAnimation()
        {
            if (meshRenderer == null) return;
            if (_playRoutine != null) StopCoroutine(_playRoutine);
            meshRenderer.Stop(true);
            meshRenderer.Play();
            _playRoutine = StartCoroutine(DespawnWhenDone());
        }

        private IEnumerator DespawnWhenDone()
        {
            float lifetime = meshRenderer.Duration + meshRenderer.StartLifetime.Max;
            yield return new WaitForSeconds(lifetime);
            _playRoutine = null;
            Despawn();
        }

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool()
        {
            _playRoutine = null;
            if (meshRenderer != null)
            {
                meshRenderer.Stop(true);
                meshRenderer.Enabled = true;
            }
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }

    /// <summary>The dust that rises where the ball lands.</summary>
    public sealed class BallDustParticle : BallBurstParticle
    {
        public override string AnimationName => "animation";
    }

    /// <summary>The flash where the ball hits a crossbar.</summary>
    public sealed class BallReboundParticle : BallBurstParticle
    {
        public override string AnimationName => "rebound";
    }

    /// <summary>The spark where a character's foot or head hits the ball.</summary>
    public sealed class HeadHitTheBallParticle : BallBurstParticle
    {
        public override string AnimationName => CharacterHitTheBallAnimation.HIT_THE_BALL_PARTICLE;
    }
}
