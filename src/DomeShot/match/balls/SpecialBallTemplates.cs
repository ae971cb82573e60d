/*
 * Defines four ball prefabs, each pairing a name with a builder method that equips the empty
 * object it is given, and Register adds them to a match's pool. Three builders start with Body,
 * which gives a solid, tagged ball, and then add their own behaviours and visuals. The nightmare
 * ball skips Body and is only a trigger circle with smoke. Builders also fill the fields of the
 * ball component they add, so a new field there needs wiring here too.
 */
using configs.Constants;
using core.pool;
using match.visuals;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.balls
{
    /// <summary>The pooled templates of the balls that boosts, modifiers and super kicks bring into a match.</summary>
    public static class SpecialBallTemplates
    {
        public static readonly Prefab FakeBallTemplate = new("Fake ball", BuildFakeBall);
        public static readonly Prefab FakeModifierBallTemplate = new("Fake modifier ball", BuildFakeModifierBall);
        public static readonly Prefab FullNightmareBallTemplate = new("Full nightmare ball", BuildFullNightmareBall);
        public static readonly Prefab NightmareBallTemplate = new("Nightmare ball", BuildNightmareBall);

        public static void Register(PoolManager pool)
        {
            // Without a pool nothing is registered and no error is raised.
            if (pool == null) return;
            pool.AddPoolItem(FakeBallTemplate);
            pool.AddPoolItem(FakeModifierBallTemplate);
            pool.AddPoolItem(FullNightmareBallTemplate);
            pool.AddPoolItem(NightmareBallTemplate);
        }

        private static void BuildFakeBall(GameObject go)
        {
            Body(go, 1f);
            go.AddComponent<FakeBallRigidbodyInteraction>();
            go.AddComponent<BallBehindBackSlower>();
            FakeBall ball = go.AddComponent<FakeBall>();
            ball._spriteRenderer = BallVisuals.Build(go, "ball/default", MatchScene.BallRadius).Sprite;
        }

        /// <summary>
        /// Differs from the fake ball in its sprite and in using BallRigidbodyInteraction instead
        /// of the fake ball's own interaction.
        /// </summary>
        private static void BuildFakeModifierBall(GameObject go)
        {
            Body(go, 1f);
            go.AddComponent<BallRigidbodyInteraction>();
            go.AddComponent<BallBehindBackSlower>();
            FakeModifierBall ball = go.AddComponent<FakeModifierBall>();
            ball._spriteRenderer = BallVisuals.Build(go, "ball/fake", MatchScene.BallRadius).Sprite;
        }

        private static void BuildFullNightmareBall(GameObject go)
        {
            // A hazard that floats: it keeps the line the modifier launches it on.
            Body(go, 0f);
            go.AddComponent<BallRigidbodyInteraction>();
            FullNightmareBall ball = go.AddComponent<FullNightmareBall>();
            ball._spriteRenderer = BallVisuals.Build(go, "ball/nightmare", MatchScene.BallRadius).Sprite;

            // The aura sits on a child object, so it follows the ball, and the ball keeps that
            // whole object rather than the emitter. At 14 particles a second living at most 0.7 s,
            // about 10 are alive at once.
            var aura = new GameObject("Aura", go.Transform);
            ParticleEmitter glow = aura.AddComponent<ParticleEmitter>();
            glow.SpriteId = "fx/smoke";
            glow.StartColor = new Color(0.35f, 0.1f, 0.5f, 0.8f);
            glow.EmissionRate = 14f;
            glow.StartLifetime = new FloatRange(0.4f, 0.7f);
            glow.StartSpeed = new FloatRange(0.2f, 0.6f);
            glow.StartSize = new FloatRange(0.3f, 0.5f);
            glow.ConeAngle = 360f;
            glow.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            glow.SortingLayerName = MatchScene.BallLayer;
            // Lower orders draw first within a layer, so the aura stays beneath the burst, which
            // uses 4.
            glow.SortingOrder = -3;
            ball._nightmareParticle = aura;

            var burst = new GameObject("Burst", go.Transform);
            ParticleEmitter pop = burst.AddComponent<ParticleEmitter>();
            pop.SpriteId = "fx/smoke";
            pop.StartColor = new Color(0.3f, 0.08f, 0.45f, 1f);
            // The burst stays idle until something plays it, then runs once.
            pop.PlayOnAwake = false;
            pop.Looping = false;
            // With no steady emission, the particles come only from the burst entry below: 14 at
            // time 0.
            pop.EmissionRate = 0f;
            pop.Duration = 0.4f;
            pop.Bursts = new[] { new ParticleBurst(0f, 14) };
            pop.StartLifetime = new FloatRange(0.3f, 0.5f);
            pop.StartSpeed = new FloatRange(1.5f, 3f);
            pop.StartSize = new FloatRange(0.3f, 0.6f);
            pop.ConeAngle = 360f;
            pop.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            pop.SortingLayerName = MatchScene.BallLayer;
            pop.SortingOrder = 4;
            ball._destroyParticles = pop;
        }

        /// <summary>
        /// Gets no Rigidbody2D, tag or sprite, so its smoke is the only visual added here.
        /// </summary>
        private static void BuildNightmareBall(GameObject go)
        {
            go.Layer = LayerConstants.BALL;
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.IsTrigger = true;
            // A trigger reports overlaps without pushing anything, and the extra 0.15 makes it
            // react slightly before a ball-sized circle would touch.
            trigger.Radius = MatchScene.BallRadius + 0.15f;
            ParticleEmitter smoke = go.AddComponent<ParticleEmitter>();
            smoke.SpriteId = "fx/smoke";
            smoke.StartColor = new Color(0.25f, 0.05f, 0.4f, 0.85f);
            // The smoke does not start with the object; it has to be played through the reference
            // handed to NightmareBall below.
            smoke.PlayOnAwake = false;
            smoke.EmissionRate = 24f;
            smoke.StartLifetime = new FloatRange(0.3f, 0.6f);
            smoke.StartSpeed = new FloatRange(0.1f, 0.5f);
            smoke.StartSize = new FloatRange(0.35f, 0.6f);
            smoke.ConeAngle = 360f;
            smoke.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            smoke.SortingLayerName = MatchScene.BallLayer;
            smoke.SortingOrder = -3;
            NightmareBall effect = go.AddComponent<NightmareBall>();
            effect._collider2D = trigger;
            effect._nightmareBallParticle = smoke;
        }

        /// <summary>
        /// Shared by the three solid balls, which therefore all carry the fake ball tag. A
        /// gravityScale of 1 lets a ball fall normally, while 0 lets it float.
        /// </summary>
        private static void Body(GameObject go, float gravityScale)
        {
            go.Tag = TagConstants.BallTags.FAKE_BALL_TAG;
            go.Layer = LayerConstants.BALL;
            var body = go.AddComponent<Rigidbody2D>();
            // Continuous detection sweeps the path between physics steps, so a fast ball does not
            // skip through a thin collider.
            body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
            body.AngularDrag = 0.3f;
            body.GravityScale = gravityScale;
            var collider = go.AddComponent<CircleCollider2D>();
            // The same radius is passed to BallVisuals for the three solid balls, so change both
            // together to keep picture and contact circle matched.
            collider.Radius = MatchScene.BallRadius;
            collider.SharedMaterial = new PhysicsMaterial2D("Ball", 0.3f, 0.2f);
        }
    }
}
