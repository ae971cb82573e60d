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

        // Seconds until the last particle is gone; below zero while nothing plays. A countdown, not a routine,
        // so a puff allocates nothing.
        private float _remaining = -1f;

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
            meshRenderer.Stop(true);
            meshRenderer.Play();
            _remaining = meshRenderer.Duration + meshRenderer.StartLifetime.Max;
        }

        protected internal override void Update()
        {
            if (_remaining < 0f) return;
            _remaining -= Time.DeltaTime;
            if (_remaining > 0f) return;
            _remaining = -1f;
            Despawn();
        }

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool()
        {
            _remaining = -1f;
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
