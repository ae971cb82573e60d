/*
 * Builds the thrown objects entirely in code: each template pairs a name with a method that adds
 * bodies, colliders, pictures and scripts to an empty object and wires their references. Register
 * is the entry point; it sets the collision layers, publishes the two templates loaded by name,
 * adds the other four to the pool and prepares some tennis balls. The grenade and the bomb share
 * one builder, as do the single and double molotov, so a change there affects both. Sizes and
 * forces of those come from ThrownSuperKickValues when an instance is built, while the tennis ball
 * and landing mark use numbers written here.
 */
using System.Numerics;
using configs.Constants;
using core.pool;
using data.configs;
using match;
using match.zones;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.skeleton;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The thrown super-kick objects: the grenade and molotov the dispatcher loads by name, and the pooled tennis
    /// ball, falling bomb, double molotov and landing mark.
    /// </summary>
    public static class ThrownTemplates
    {
        /// <summary>Thrown bodies that feel only the ground and the stadium; their sensors sit on the characters' trigger layer.</summary>
        public const int THROWN = 17;
        /// <summary>Thrown bodies that also bounce off the characters.</summary>
        public const int THROWN_SOLID = 18;

        // The effects draw from their own sequence, not the match's: loading them changes nothing in play.
        private const int EffectSeed = 0x5EED;

        // Tennis serves between two goals each keep their ball until the goal, so a few wait ready.
        private const int TennisBallsReady = 3;

        public static readonly Prefab JokerTemplate = new(SuperKickResources.JOKER_SUPER_KICK, go => BuildJoker<JokerSuperKick, BlastWave>(go));
        /// <summary>
        /// The type and the flag must agree: the flag sets gravity and the bottle's look, while the
        /// type decides which script runs and whether the pair's extra fields are filled.
        /// </summary>
        public static readonly Prefab MolotovTemplate = new(SuperKickResources.MOLOTOV_SUPER_KICK, go => BuildMolotov<MolotovSuperKick>(go, false));
        public static readonly Prefab TennisBallTemplate = new("Tennis ball", BuildTennisBall);
        public static readonly Prefab BombTemplate = new("Falling bomb", BuildBomb);
        public static readonly Prefab DoubleMolotovTemplate = new("Double molotov", go => BuildMolotov<DoubleMolotov>(go, true));
        public static readonly Prefab LandingMarkTemplate = new("Landing mark", BuildLandingMark);

        /// <summary>
        /// A null pool still gets the layers and both named templates; only the pooled objects are
        /// left out. The warm-up comes last because it can only take tennis balls once their
        /// template is in the pool.
        /// </summary>
        public static void Register(PoolManager pool)
        {
            SetUpLayers();
            SuperKickResources.Register(SuperKickResources.JOKER_SUPER_KICK, JokerTemplate);
            SuperKickResources.Register(SuperKickResources.MOLOTOV_SUPER_KICK, MolotovTemplate);
            if (pool == null) return;
            pool.AddPoolItem(TennisBallTemplate);
            pool.AddPoolItem(BombTemplate);
            pool.AddPoolItem(DoubleMolotovTemplate);
            pool.AddPoolItem(LandingMarkTemplate);
            WarmUp<TennisBall>(pool, TennisBallsReady);
        }

        private static void SetUpLayers()
        {
            for (int layer = 0; layer < 32; layer++)
            {
                bool scenery = layer == LayerConstants.Environment.GROUND || layer == LayerConstants.Environment.STADIUM;
                // The third argument means "ignore", hence the negation. The loop writes the pair
                // for all 32 layers, so whatever was set before for these two layers is
                // overwritten, and a new layer that thrown bodies should hit must be named here.
                Physics2D.IgnoreLayerCollision(THROWN, layer, !scenery);
                Physics2D.IgnoreLayerCollision(THROWN_SOLID, layer, !(scenery || layer == LayerConstants.Character.PLAYER));
            }
        }

        // Builds the instances the match will need while the scene loads, so none is made during play.
        private static void WarmUp<T>(PoolManager pool, int count) where T : class, IPoolable
        {
            // Despawn gives an object back to PoolManager.Instance, not to the pool passed in, so
            // warming any other pool would send its balls to the wrong one.
            if (PoolManager.Instance != pool) return;
            var taken = new List<T>(count);
            // All are taken before any is returned. Returning each at once could hand the same
            // ball out again, and three rounds would then leave one ball ready instead of three.
            for (int i = 0; i < count; i++)
            {
                T item = pool.GetFromPool<T>();
                if (item != null) taken.Add(item);
            }
            for (int i = 0; i < taken.Count; i++) taken[i].Despawn();
        }

        /// <summary>
        /// Makes the whole grenade tree: the root carries the body and the scripts, and the
        /// children carry sensor, picture, shadow, trail, blast wave and explosion. The type
        /// parameters let the bomb put its own kick and wave on the same tree; the constraints
        /// guarantee that the fields set here exist on both.
        /// </summary>
        private static void BuildJoker<TKick, TWave>(GameObject go) where TKick : JokerSuperKick, new() where TWave : BlastWave, new()
        {
            ThrownSuperKickValues.GrenadeValues v = ThrownSuperKickValues.Current.Grenade;
            go.Tag = TagConstants.BallTags.GRENADE;
            go.Layer = THROWN;
            var body = go.AddComponent<Rigidbody2D>();
            // Automatic mass would derive the weight from the collider's area; turning it off
            // makes the configured mass count, and with it the effect of a throw force.
            body.UseAutoMass = false;
            body.Mass = v.Mass;
            body.SharedMaterial = new PhysicsMaterial2D("Grenade", 0.6f, v.Bounciness);
            go.AddComponent<CircleCollider2D>().Radius = v.ColliderRadius;

            // The root's layer ignores characters, so the body itself never reports them. This
            // trigger on another layer does, and with the default radii it reaches 0.08 beyond the
            // body, 0.38 against 0.3.
            var sensor = new GameObject("Sensor", go.Transform) { Layer = LayerConstants.CHARACTER_TRIGGERS };
            var sense = sensor.AddComponent<CircleCollider2D>();
            sense.IsTrigger = true;
            sense.Radius = v.SensorRadius;

            var visual = new GameObject("Grenade", go.Transform);
            SkeletonAnimation skeleton = Skeleton(visual, ThrownRigNames.Grenade, ThrownRigNames.GRENADE_IDLE);
            Grenade grenade = visual.AddComponent<Grenade>();
            grenade._skeletonAnimation = skeleton;
            grenade._meshRenderer = skeleton;

            var shadow = new GameObject("Shadow", go.Transform);
            SpriteRenderer shade = shadow.AddComponent<SpriteRenderer>();
            shade.SpriteId = "shadow/ball";
            shade.Size = new Vector2(v.ShadowWidth, v.ShadowHeight);
            shade.SortingLayerName = MatchScene.BallLayer;
            // Places the shadow at the bottom edge of the body's circle, so it follows a change of
            // ColliderRadius.
            shadow.Transform.LocalPosition = new Vector3(0f, -v.ColliderRadius, 0f);
            shadow.SetActive(false);

            var trailObject = new GameObject("Trail", go.Transform);
            ParticleEmitter trail = trailObject.AddComponent<ParticleEmitter>();
            trail.SpriteId = "fx/smoke";
            trail.EmissionRate = 30f;
            trail.StartLifetime = new FloatRange(0.2f, 0.35f);
            trail.StartSize = new FloatRange(v.StandardSizeTrail * 0.7f, v.StandardSizeTrail);
            trail.StartSpeed = new FloatRange(0f, 0.1f);
            // At 30 puffs a second living at most 0.35 seconds, about 11 exist at once, so the cap
            // of 16 does not thin the trail. Raising rate or lifetime may need a higher cap.
            trail.MaxParticles = 16;
            trail.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            trail.SortingLayerName = MatchScene.BallLayer;
            trail.SetSeed(EffectSeed);

            var blastObject = new GameObject("Blast wave", go.Transform) { Layer = LayerConstants.CHARACTER_TRIGGERS };
            // With its own body the ring is a separate physics object; without one, its collider
            // would count as part of the grenade's body.
            var blastBody = blastObject.AddComponent<Rigidbody2D>();
            blastBody.BodyType = RigidbodyType2D.Kinematic;
            // A body that stands still may fall asleep and stop being checked for contacts; this
            // one has to keep noticing them.
            blastBody.SleepMode = RigidbodySleepMode2D.NeverSleep;
            var ring = blastObject.AddComponent<CircleCollider2D>();
            ring.IsTrigger = true;
            // Almost a point at build time. The explosion radius is given to the wave separately
            // below, so this number does not set the blast's reach.
            ring.Radius = 0.01f;
            TWave wave = blastObject.AddComponent<TWave>();
            wave._explosionForce = v.ExplosionForce;
            wave._explosionForceBall = v.ExplosionForceBall;
            wave._upliftBall = v.UpliftBall;
            wave._explosionRadius = v.StandardWaveRadius;
            // Switched off at build, so the ring touches nothing until the object is activated.
            blastObject.SetActive(false);
            ParticleEmitter blast = Burst(new GameObject("Explosion", go.Transform), "fx/explosion", new FloatRange(1.6f, 2.6f), new FloatRange(0.5f, 2f), 8);

            JokerSuperKickSetting setting = go.AddComponent<JokerSuperKickSetting>();
            setting._trailRenderer = trail;
            setting._grenadeObject = visual;
            setting._timerToExplosion = v.TimerToExplosion;
            setting._radiusBlastWave = v.RadiusBlastWave;
            setting._speedBlastWave = v.SpeedBlastWave;
            setting._throwPower = v.ThrowPower;
            setting._timingAdjustment = v.TimingAdjustment;
            setting._bigSizeGrenade = v.BigSizeGrenade;
            setting._smallSizeGrenade = v.SmallSizeGrenade;
            setting._bigSizeTrail = v.BigSizeTrail;
            setting._smallSizeTrail = v.SmallSizeTrail;
            setting._standardWaveRadius = v.StandardWaveRadius;
            setting._smallWaveRadius = v.SmallWaveRadius;
            setting._bigWaveRadius = v.BigWaveRadius;
            JokerSuperKickSizeController size = go.AddComponent<JokerSuperKickSizeController>();
            // The size controller and the kick hold the same wave, trail and setting objects, so
            // what one changes the other sees.
            size._blastWave = wave;
            size._trailRenderer = trail;
            size._setting = setting;

            TKick kick = go.AddComponent<TKick>();
            kick._grenade = grenade;
            kick._grenadeRigidbody2D = body;
            kick._blastCollider2D = ring;
            kick._blastBody = blastBody;
            kick._blastWave = wave;
            kick._trailRenderer = trail;
            kick._sfxControl = blast;
            kick._setting = setting;
            kick._sizeController = size;
            kick._trail = trailObject;
            kick._shadow = shadow;
        }

        /// <summary>
        /// Takes the finished grenade tree and changes only what differs for a bomb, so it has to
        /// run after BuildJoker, which adds the components looked up here.
        /// </summary>
        private static void BuildBomb(GameObject go)
        {
            BuildJoker<Bomb, BombBlastWave>(go);
            Bomb bomb = go.GetComponent<Bomb>();
            bomb._fallingDelay = ThrownSuperKickValues.Current.Bomb.FallingDelay;
            // The argument true includes inactive objects. The blast wave was switched off by
            // BuildJoker, so without it the search would find nothing and the next line would fail
            // on null.
            bomb._bombBlastWave = go.GetComponentInChildren<BombBlastWave>(true);
            bomb._bombBlastWave._damageShare = ThrownSuperKickValues.Current.Bomb.DamageShare;
            // GetComponent looks at the root only, so this is the body's circle and not the sensor
            // or the blast ring, which sit on children.
            bomb._damageCollider = go.GetComponent<CircleCollider2D>();
            // Replaces the dynamic type the grenade keeps: gravity and forces do not move the bomb
            // while it is kinematic.
            go.GetComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        }

        private static void BuildMolotov<T>(GameObject go, bool isDouble) where T : MolotovSuperKick, new()
        {
            ThrownSuperKickValues.MolotovValues v = ThrownSuperKickValues.Current.Molotov;
            go.Layer = THROWN_SOLID;
            var body = go.AddComponent<Rigidbody2D>();
            body.UseAutoMass = false;
            body.Mass = v.Mass;
            // Only the double molotov reads its gravity from the config; the single bottle stays
            // at 1 whatever the file says.
            body.GravityScale = isDouble ? v.DoubleGravityScale : 1f;
            body.BodyType = RigidbodyType2D.Kinematic;
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(v.ColliderWidth, v.ColliderHeight);
            // Together with the kinematic type this keeps a new bottle inert: it neither falls nor
            // collides until the body is made dynamic and the box is enabled.
            box.Enabled = false;

            var visual = new GameObject("Bottle", go.Transform);
            SkeletonAnimation skeleton = Skeleton(visual, ThrownRigNames.Molotov, ThrownRigNames.MOLOTOV_IDLE);
            MolotovAnimationController look = visual.AddComponent<MolotovAnimationController>();
            look._animationMolotov = skeleton;
            look._meshRenderer = skeleton;
            look._isDoubleMolotov = isDouble;

            T molotov = go.AddComponent<T>();
            molotov._brokenAnim = look;
            molotov._rigidbody2D = body;
            molotov._collidersMolotov = new Collider2D[] { box };
            molotov._multDisable = v.MultDisable;
            molotov._strengthThrow = v.StrengthThrow;
            molotov._durationRotate = v.DurationRotate;
            molotov._startRotatePos = v.StartRotatePos;
            molotov._endRotatePos = v.EndRotatePos;
            molotov._durationWaitThrowing = v.DurationWaitThrowing;
            // The pair's script has its own body field besides the inherited one. Both must point
            // to the same body, or the two would act on different objects.
            if (molotov is DoubleMolotov pair)
            {
                pair._molotovRb = body;
                pair._target = OwnerEffect.Player;
            }
        }

        private static void BuildTennisBall(GameObject go)
        {
            // On this layer the ball really collides with characters, which TennisBall needs
            // because it handles hits in OnCollisionEnter2D and not in a trigger.
            go.Layer = THROWN_SOLID;
            var body = go.AddComponent<Rigidbody2D>();
            body.UseAutoMass = false;
            // FeedingBall serves with a force, so the mass decides the speed: at 0.1 the same
            // force gives ten times the speed it would give at 1.
            body.Mass = 0.1f;
            body.GravityScale = 0.6f;
            body.SharedMaterial = new PhysicsMaterial2D("Tennis ball", 0.2f, 0.75f);
            go.AddComponent<CircleCollider2D>().Radius = 0.16f;
            SpriteRenderer look = go.AddComponent<SpriteRenderer>();
            // Drawn larger than it hits and on a bright halo, so a serve reads at a glance in front of the crowd.
            look.SpriteId = "proj/tennis_ball";
            // The picture is 0.5 across, while the collider of radius 0.16 is 0.32 across;
            // changing one does not change the other.
            look.Size = new Vector2(0.5f, 0.5f);
            look.SortingLayerName = MatchScene.BallLayer;
            look.SortingOrder = 1;
            var halo = new GameObject("Halo", go.Transform).AddComponent<SpriteRenderer>();
            halo.SpriteId = "fx/glow";
            halo.Size = new Vector2(1f, 1f);
            halo.Color = new Color(1f, 0.97f, 0.55f, 0.75f);
            halo.SortingLayerName = MatchScene.BallLayer;
            // One below the ball's order in the same layer, so the glow stays behind the ball.
            halo.SortingOrder = 0;
            var hit = new GameObject("Hit", go.Transform);
            // TennisBall emits MaxParticles on a hit, so the last argument is also the number of
            // stars shown: 6.
            ParticleEmitter sfx = Burst(hit, "fx/hit_star", new FloatRange(0.4f, 0.7f), new FloatRange(1f, 2.5f), 6);
            TennisBall ball = go.AddComponent<TennisBall>();
            ball._rigidbody2D = body;
            ball._sfx = sfx;
        }

        /// <summary>
        /// The mark gets no body or collider here, and it is drawn in the pitch layer, not the
        /// ball's.
        /// </summary>
        private static void BuildLandingMark(GameObject go)
        {
            SpriteRenderer mark = go.AddComponent<SpriteRenderer>();
            mark.SpriteId = "fx/danger_zone";
            mark.Size = new Vector2(1.6f, 0.4f);
            mark.SortingLayerName = MatchScene.PitchLayer;
            go.AddComponent<IdlePunishmentPoolable>();
        }

        /// <summary>A burst of sprites that shows only when emitted.</summary>
        private static ParticleEmitter Burst(GameObject go, string sprite, FloatRange size, FloatRange speed, int max)
        {
            ParticleEmitter p = go.AddComponent<ParticleEmitter>();
            p.SpriteId = sprite;
            p.PlayOnAwake = false;
            p.Looping = false;
            // A zero rate, no looping and no play on awake leave Emit as the only source of
            // particles.
            p.EmissionRate = 0f;
            p.StartLifetime = new FloatRange(0.35f, 0.6f);
            p.StartSize = size;
            p.StartSpeed = speed;
            p.ConeAngle = 180f;
            p.MaxParticles = max;
            // Alpha falls to 0 over each particle's life, so sprites fade out instead of vanishing
            // at once.
            p.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            p.SortingLayerName = MatchScene.GoalsLayer;
            p.SetSeed(EffectSeed);
            return p;
        }

        private static SkeletonAnimation Skeleton(GameObject go, string rig, string idle)
        {
            SkeletonAnimation skeleton = go.AddComponent<SkeletonAnimation>();
            // The rig name has to match an entry in the skeleton catalog, and the idle clip has to
            // belong to that rig.
            skeleton.SkeletonData = SkeletonCatalog.Current.Get(rig);
            skeleton.StartingAnimation = idle;
            skeleton.StartingLoop = true;
            skeleton.SortingLayerName = MatchScene.BallLayer;
            skeleton.SortingOrder = 2;
            return skeleton;
        }
    }
}
