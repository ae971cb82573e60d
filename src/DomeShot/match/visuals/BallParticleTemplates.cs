using core.pool;
using platform.engine;
using platform.render;

namespace match.visuals
{
    /// <summary>The pooled templates of the ball's puffs.</summary>
    public static class BallParticleTemplates
    {
        public static readonly Prefab Dust = new("Ball dust", BuildDust);
        public static readonly Prefab Rebound = new("Ball rebound", BuildRebound);
        public static readonly Prefab HitSpark = new("Ball hit spark", BuildHitSpark);

        // A puff lives under a second and the ball lands, rebounds and is kicked a few times in that while.
        private const int PuffsOutAtOnce = 8;

        public static void Register(PoolManager pool)
        {
            if (pool == null) return;
            pool.AddPoolItem(Dust, PuffsOutAtOnce);
            pool.AddPoolItem(Rebound, PuffsOutAtOnce);
            pool.AddPoolItem(HitSpark, PuffsOutAtOnce);
        }

        private static void BuildDust(GameObject go)
        {
            ParticleEmitter e = Emitter(go, "fx/dust");
            e.Duration = 0.1f;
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
            e.EndSizeFactor = 0.3f;
            e.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            go.AddComponent<BallReboundParticle>().meshRenderer = e;
        }

        private static void BuildHitSpark(GameObject go)
        {
            ParticleEmitter e = Emitter(go, "fx/spark");
            e.Duration = 0.05f;
            e.Bursts = new[] { new ParticleBurst(0f, 7) };
            e.StartLifetime = new FloatRange(0.12f, 0.22f);
            e.StartSpeed = new FloatRange(3f, 6f);
            e.StartSize = new FloatRange(0.15f, 0.28f);
            // Local +x is turned along the shot, so the sparks fly on with the ball.
            e.Direction = 0f;
            e.ConeAngle = 70f;
            e.StartColor = new Color(1f, 0.92f, 0.6f, 1f);
            e.EndSizeFactor = 0.2f;
            e.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            go.AddComponent<HeadHitTheBallParticle>().meshRenderer = e;
        }

        private static ParticleEmitter Emitter(GameObject go, string sprite)
        {
            var e = go.AddComponent<ParticleEmitter>();
            e.SpriteId = sprite;
            e.Looping = false;
            e.PlayOnAwake = false;
            e.EmissionRate = 0f;
            e.MaxParticles = 16;
            e.SortingLayerName = MatchScene.BallLayer;
            e.SortingOrder = 5;
            // Every puff waiting in the pool is ready to play: the first kick of a match builds nothing.
            e.Reserve();
            return e;
        }
    }
}
