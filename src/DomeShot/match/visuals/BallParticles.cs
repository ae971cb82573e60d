/*
 * Carries the ball's puffs from template to return. Register hands a pool the dust and rebound
 * templates, whose build methods set up an emitter and attach the matching puff component. The
 * controller takes a puff from the pool, places it, applies the visibility flag and plays it; from
 * then on the puff looks after itself, waiting in a coroutine until its particles are gone and
 * then giving itself back. The flag is kept per engine runtime and shared by both kinds of puff.
 */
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

        /// <summary>
        /// The wait that will end the current play; null when no wait is pending.
        /// </summary>
        private Coroutine _playRoutine;

        public bool IsTakenFromPool { get; set; }

        /// <summary>The clip name the puff plays.</summary>
        public abstract string AnimationName { get; }

        /// <summary>
        /// The rotation is in degrees about the z axis and is local, while the position is in world
        /// space.
        /// </summary>
        public void SetupTransform(Vector3 position, float rotation)
        {
            Transform.Position = position;
            Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        }

        public void PlayAnimation()
        {
            if (meshRenderer == null) return;
            // A replay must cancel the earlier wait, or that wait would send the puff back to the
            // pool in the middle of the new play.
            if (_playRoutine != null) StopCoroutine(_playRoutine);
            meshRenderer.Stop(true);
            meshRenderer.Play();
            _playRoutine = StartCoroutine(DespawnWhenDone());
        }

        private IEnumerator DespawnWhenDone()
        {
            // A particle born at the very end of the emission may live for the longest lifetime,
            // so the sum covers the last one: dust waits 0.1 + 0.65 = 0.75 s, a rebound flash 0.05
            // + 0.3 = 0.35 s.
            float lifetime = meshRenderer.Duration + meshRenderer.StartLifetime.Max;
            yield return new WaitForSeconds(lifetime);
            // Cleared before the return, since this routine is about to finish and must not be
            // stopped later as if it were pending.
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
                // The controller may have disabled the emitter while the ball was hidden; enabling
                // it here keeps that from carrying over to the next use.
                meshRenderer.Enabled = true;
            }
        }

        public void Despawn()
        {
            // A puff that is not marked as taken is left alone, so calling this on one already
            // back in the pool does nothing.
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

    /// <summary>The pooled templates of the ball's puffs.</summary>
    public static class BallParticleTemplates
    {
        public static readonly Prefab Dust = new("Ball dust", BuildDust);
        public static readonly Prefab Rebound = new("Ball rebound", BuildRebound);

        public static void Register(PoolManager pool)
        {
            if (pool == null) return;
            pool.AddPoolItem(Dust);
            pool.AddPoolItem(Rebound);
        }

        private static void BuildDust(GameObject go)
        {
            ParticleEmitter e = Emitter(go, "fx/dust");
            e.Duration = 0.1f;
            // The emission rate is 0, so this burst at time 0 is the only source: all ten
            // particles appear together.
            e.Bursts = new[] { new ParticleBurst(0f, 10) };
            e.StartLifetime = new FloatRange(0.4f, 0.65f);
            e.StartSpeed = new FloatRange(0.8f, 2f);
            e.StartSize = new FloatRange(0.4f, 0.7f);
            e.RotationSpeed = new FloatRange(-120f, 120f);
            e.Direction = 90f;
            e.ConeAngle = 160f;
            e.ShapeRadius = 0.25f;
            e.GravityModifier = -0.05f;
            e.StartSizeFactor = 0.6f;
            // With the start factor of 0.6, a particle of size 0.5 grows from 0.3 to 0.75 while
            // its alpha falls to 0, so the dust spreads and thins out.
            e.EndSizeFactor = 1.5f;
            e.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            go.AddComponent<BallDustParticle>().meshRenderer = e;
        }

        private static void BuildRebound(GameObject go)
        {
            ParticleEmitter e = Emitter(go, "fx/spark");
            e.Duration = 0.05f;
            e.Bursts = new[] { new ParticleBurst(0f, 9) };
            e.StartLifetime = new FloatRange(0.18f, 0.3f);
            e.StartSpeed = new FloatRange(2.5f, 5f);
            e.StartSize = new FloatRange(0.18f, 0.32f);
            // Local +y is turned towards the pitch, so the flash sprays away from the goal.
            e.Direction = 90f;
            e.ConeAngle = 120f;
            // The sparks shrink where the dust grows: one of size 0.3 ends at 0.09.
            e.EndSizeFactor = 0.3f;
            e.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            go.AddComponent<BallReboundParticle>().meshRenderer = e;
        }

        /// <summary>
        /// Holds what both puffs share. The despawn wait relies on Looping being off, because only
        /// then does the emission end after Duration.
        /// </summary>
        private static ParticleEmitter Emitter(GameObject go, string sprite)
        {
            var e = go.AddComponent<ParticleEmitter>();
            e.SpriteId = sprite;
            e.Looping = false;
            // Taking a puff from the pool activates its object before it is placed; playing starts
            // only with PlayAnimation.
            e.PlayOnAwake = false;
            e.EmissionRate = 0f;
            // Leaves room for the larger of the two bursts, the ten particles of the dust.
            e.MaxParticles = 16;
            e.SortingLayerName = MatchScene.BallLayer;
            e.SortingOrder = 5;
            return e;
        }
    }

    /// <summary>
    /// Spawns the ball's dust and rebound puffs. The visibility switch is read when a puff is spawned: a puff made
    /// while the ball is invisible stays invisible.
    /// </summary>
    public static class BallParticleController
    {
        public const float GROUND_Y_DELTA = -0.3f;
        public const float REBOUND_MAX_X = 9.8f;

        private sealed class State
        {
            public bool MeshRendererEnabled = true;
        }

        /// <summary>
        /// Looked up on each use so the flag follows the current runtime; the first use creates it
        /// with puffs visible.
        /// </summary>
        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static bool MeshRendererEnabled => S.MeshRendererEnabled;

        public static void PlayDustAnimation(Vector2 contactPoint)
        {
            BallDustParticle dust = PoolManager.Instance?.GetFromPool<BallDustParticle>();
            if (dust == null) return;
            // The dust is drawn a little below the contact: a contact at y = 1 puts it at y = 0.7.
            dust.SetupTransform(new Vector3(contactPoint.X, contactPoint.Y + GROUND_Y_DELTA, 0f), 0f);
            Play(dust);
        }

        public static void PlayReboundAnimation(Vector2 contactPoint)
        {
            // Checked before the pool is asked, so a contact too far out does not take a puff that
            // nobody would play.
            if (contactPoint.X > REBOUND_MAX_X || contactPoint.X < -REBOUND_MAX_X) return;
            BallReboundParticle rebound = PoolManager.Instance?.GetFromPool<BallReboundParticle>();
            if (rebound == null) return;
            rebound.SetupTransform(new Vector3(contactPoint.X, contactPoint.Y, 0f), contactPoint.X > 0f ? 90f : -90f);
            Play(rebound);
        }

        private static void Play(BallBurstParticle particle)
        {
            // Must come after the puff is taken and before it plays. A hidden puff still runs its
            // full wait and returns to the pool like a visible one.
            if (particle.meshRenderer != null) particle.meshRenderer.Enabled = S.MeshRendererEnabled;
            particle.PlayAnimation();
        }

        public static void ShowVisibility() => S.MeshRendererEnabled = true;
        public static void HideVisibility() => S.MeshRendererEnabled = false;
        public static void ToggleVisibility() => S.MeshRendererEnabled = !S.MeshRendererEnabled;
    }
}

namespace match.visuals
{
    /// <summary>The named particles a character carries; the match switches them on and off by event.</summary>
    public enum ParticleType
    {
        Sleep = 0,
    }
}
