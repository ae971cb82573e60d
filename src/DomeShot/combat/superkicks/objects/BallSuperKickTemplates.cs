/*
 * Builds in code the objects that PoolManager hands out for these super kicks. Each Prefab pairs a
 * name with a builder, and Register passes all eight to the pool. A builder fills the given
 * GameObject with colliders, pictures and behaviours and copies its tuning from
 * BallSuperKicksConfig.Current. The five blasts share the generic Blast and differ in behaviour
 * type, damage zone type and tint. Parts are wired to each other by direct field assignment, so a
 * new reference on a behaviour has to be filled here as well.
 */
using System.Numerics;
using core.pool;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace combat.superkicks.objects
{
    /// <summary>The pooled templates of the rage ball, the spiny shell, the shield and the five blasts.</summary>
    public static class BallSuperKickTemplates
    {
        /// <summary>
        /// Orders compare only within one sorting layer: the shell and the blasts share the ball's
        /// layer, where 8 draws over 3, while the shield's 6 belongs to the characters' layer.
        /// </summary>
        private const int ShieldOrder = 6;
        private const int ShellOrder = 3;
        private const int BlastOrder = 8;

        /// <summary>How far the spiny shell's spikes stand out past the ball's edge, in metres: enough to read at a glance.</summary>
        private const float SpinyShellReach = 0.32f;

        public static readonly Prefab RageBallTemplate = new("Rage ball", BuildRageBall);
        public static readonly Prefab SpinyBallTemplate = new("Spiny ball", BuildSpinyBall);
        public static readonly Prefab ShieldTemplate = new("Shield blocker", BuildShield);
        public static readonly Prefab ExplosiveBallTemplate = new("Explosive ball", go => Blast<ExplosiveBall, SuperKickExplosiveBallDamage>(go, Palette.Fire));
        public static readonly Prefab ElectricExplosiveBallTemplate = new("Electric explosive ball", go => Blast<ElectrickExplosiveBall, ElectrickExplosiveBallDamage>(go, Palette.Electric));
        public static readonly Prefab ExplosiveRocketTemplate = new("Explosive rocket", go => Blast<ExplosiveRocket, SuperKickExplosiveBallDamage>(go, Palette.Fire));
        public static readonly Prefab ExplosiveBallPlayerTemplate = new("Explosive ball of the modifier", go => Blast<ExplosiveBallPlayer, SuperKickExplosiveBallDamage>(go, Palette.Fire));
        public static readonly Prefab BotExplosiveTemplate = new("Bot explosive", BuildBotExplosive);

        private static class Palette
        {
            public static readonly Color Fire = new(1f, 0.55f, 0.15f, 1f);
            public static readonly Color Electric = new(0.45f, 0.85f, 1f, 1f);
        }

        public static void Register(PoolManager pool)
        {
            // A missing pool is skipped without an error. A new template needs both a field above
            // and a line below, or it is not offered to the pool here.
            if (pool == null) return;
            pool.AddPoolItem(RageBallTemplate);
            pool.AddPoolItem(SpinyBallTemplate);
            pool.AddPoolItem(ShieldTemplate);
            pool.AddPoolItem(ExplosiveBallTemplate);
            pool.AddPoolItem(ElectricExplosiveBallTemplate);
            pool.AddPoolItem(ExplosiveRocketTemplate);
            pool.AddPoolItem(ExplosiveBallPlayerTemplate);
            pool.AddPoolItem(BotExplosiveTemplate);
        }

        /// <summary>
        /// Read through a property at each build rather than stored in a static field, so the
        /// values come from the engine runtime that is current at that moment.
        /// </summary>
        private static BallSuperKicksConfig Values => BallSuperKicksConfig.Current;

        private static void BuildRageBall(GameObject go)
        {
            BallSuperKicksConfig.RageBallValues v = Values.RageBall;
            RageBall rage = go.AddComponent<RageBall>();
            rage._countMove = v.CountMove;
            rage._animationDuration = v.AnimationDuration;
            rage._baseStartPointLow = BallSuperKicksConfig.V(v.BaseStartPointLow);
            rage._baseStartPointTop = BallSuperKicksConfig.V(v.BaseStartPointTop);
            rage._pointFactory = BallSuperKicksConfig.V(v.PointFactory);
            rage._ballFactoryPointTop = BallSuperKicksConfig.V(v.BallFactoryPointTop);
            rage._ballFactoryPointLow = BallSuperKicksConfig.V(v.BallFactoryPointLow);
            rage._ballStartSize = v.BallStartSize;

            // The feeler is part of the match ball's body while it rides on it, so it meets what the ball meets;
            // no wider than the ball's own last-touch ring, so it never reaches a goal before the ball does.
            var detector = new GameObject("Rage ball detector", go.Transform) { Layer = LayerConstants.BALL };
            var circle = detector.AddComponent<CircleCollider2D>();
            circle.IsTrigger = true;
            circle.Radius = MatchScene.BallRadius + 0.1f;
            circle.Enabled = false;
            RageBallColliderDetecter feeler = detector.AddComponent<RageBallColliderDetecter>();
            feeler._mainCollider2D = circle;
            feeler._rageBall = rage;
            rage._rageBallCollider = feeler;
            // The glow rides with the feeler on the ball.
            ParticleEmitter glow = detector.AddComponent<ParticleEmitter>();
            glow.SpriteId = "fx/rage_glow";
            glow.StartColor = new Color(1f, 0.35f, 0.15f, 0.9f);
            // At 30 a second and lives of 0.25 to 0.45 s, roughly 7 to 14 particles are alive at
            // once.
            glow.EmissionRate = 30f;
            glow.StartLifetime = new FloatRange(0.25f, 0.45f);
            glow.StartSpeed = new FloatRange(0.1f, 0.4f);
            glow.StartSize = new FloatRange(0.5f, 0.8f);
            glow.ConeAngle = 360f;
            glow.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            // World space leaves emitted particles where they were born, so a moving ball draws a
            // trail that fades as the alpha runs to zero.
            glow.SimulationSpace = SimulationSpace.World;
            glow.SortingLayerName = MatchScene.BallLayer;
            glow.SortingOrder = -3;
        }

        private static void BuildSpinyBall(GameObject go)
        {
            BallSuperKicksConfig.SpinyBallValues v = Values.SpinyBall;
            go.Layer = LayerConstants.BALL;
            FloatingBody(go);
            var circle = go.AddComponent<CircleCollider2D>();
            circle.IsTrigger = true;
            circle.Radius = MatchScene.BallRadius + 0.15f;
            circle.Enabled = false;

            var shell = new GameObject("Shell", go.Transform);
            // The collider and the shell both start switched off and are handed to SpinyBall
            // below, so a fresh build neither shows nor hits until something turns them on.
            shell.SetActive(false);
            SpriteRenderer sprite = shell.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "fx/spiny_shell";
            // Size is a full width, hence twice the radius plus the reach. The picture extends
            // 0.32 past the ball but the touch circle only 0.15, so the outer 0.17 of the spikes
            // touches nothing.
            sprite.Size = new Vector2(2f * (MatchScene.BallRadius + SpinyShellReach), 2f * (MatchScene.BallRadius + SpinyShellReach));
            sprite.SortingLayerName = MatchScene.BallLayer;
            sprite.SortingOrder = ShellOrder;
            SpinyBallAnimation animation = go.AddComponent<SpinyBallAnimation>();
            animation._skeletonAnimation = sprite;

            SpinyBall spiny = go.AddComponent<SpinyBall>();
            spiny._spinyBallAnimation = animation;
            spiny._mainCollider = circle;
            spiny._animationSpiny = shell;
            spiny._waitTime = v.WaitTime;
            spiny._damage = v.Damage;
            spiny._tick = v.Tick;
        }

        private static void BuildShield(GameObject go)
        {
            BallSuperKicksConfig.ShieldValues v = Values.Shield;
            // Tag and layer are the same for shields of both sides; which side a shield serves is
            // written into its ShieldItem when the kick is activated.
            go.Tag = TagConstants.CharacterTags.SHIELD;
            go.Layer = LayerConstants.Character.PLAYER;
            FloatingBody(go);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(0.5f, 2.2f);
            // An offset of half the 2.2 height makes the box run from 0 to 2.2 above the origin,
            // so the object is placed by its foot; the art below is raised by the same 1.1.
            box.Offset = new Vector2(0f, 1.1f);

            var art = new GameObject("Shield art", go.Transform);
            art.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
            SpriteRenderer sprite = art.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "proj/shield";
            sprite.SortingLayerName = MatchScene.CharactersLayer;
            sprite.SortingOrder = ShieldOrder;

            ShieldBlocker shield = go.AddComponent<ShieldBlocker>();
            shield._waitTime = v.WaitTime;
            shield._distanceForPlayer = BallSuperKicksConfig.V(v.DistanceForPlayer);
            shield._distanceForEnemy = BallSuperKicksConfig.V(v.DistanceForEnemy);
        }

        private static void BuildBotExplosive(GameObject go)
        {
            BotExplosive blast = Blast<BotExplosive, SuperKickExplosiveBallDamage>(go, Palette.Fire);
            blast._positionOffset = BallSuperKicksConfig.V(Values.Blast.BotPositionOffset);
        }

        /// <summary>
        /// Builds one blast: a core body, a separate zone with two circles for the damage, a
        /// particle burst, a ring, and then the behaviour that ties them together. The behaviour
        /// comes after the others because its fields are filled with references to them.
        /// </summary>
        private static TBlast Blast<TBlast, TZone>(GameObject go, Color tint)
            where TBlast : BaseExplosion, new() where TZone : SuperKickExplosiveBallDamage, new()
        {
            BallSuperKicksConfig.BlastValues v = Values.Blast;
            go.Layer = LayerConstants.BALL;
            FloatingBody(go);
            var core = go.AddComponent<CircleCollider2D>();
            core.IsTrigger = true;
            core.Radius = v.CoreRadius;

            // The zone has a body of its own, so the core hears only its own contacts.
            var zoneObject = new GameObject("Damage zone", go.Transform) { Layer = LayerConstants.BALL };
            FloatingBody(zoneObject);
            var zone = zoneObject.AddComponent<CircleCollider2D>();
            zone.IsTrigger = true;
            zone.Radius = v.ZoneRadius;
            // Both circles sit on the one zone body beside the same TZone, which is given a
            // reference to each. By default they measure 3 and 1.6, against a core of 0.9.
            var small = zoneObject.AddComponent<CircleCollider2D>();
            small.IsTrigger = true;
            small.Radius = v.ZoneSmallRadius;
            TZone damage = zoneObject.AddComponent<TZone>();
            damage._damageCollider2D = zone;
            damage._damageColliderSmall2D = small;
            damage._maxDistance = v.MaxDistance;
            damage._waitTime = v.WaitTime;
            damage._explosiveDamage = new ExplosiveDamage { MinDamage = v.MinDamage, MaxDamage = v.MaxDamage };

            ParticleEmitter boom = go.AddComponent<ParticleEmitter>();
            boom.SpriteId = "fx/explosion";
            boom.StartColor = tint;
            boom.PlayOnAwake = false;
            boom.Looping = false;
            // With a rate of 0 the burst at time 0 is the only source: ten particles per play, and
            // none until something starts the emitter, since PlayOnAwake is off.
            boom.EmissionRate = 0f;
            boom.Duration = 0.6f;
            boom.Bursts = new[] { new ParticleBurst(0f, 10) };
            boom.StartLifetime = new FloatRange(0.5f, 0.9f);
            boom.StartSpeed = new FloatRange(1f, 3.5f);
            boom.StartSize = new FloatRange(0.9f, 1.8f);
            boom.ConeAngle = 360f;
            boom.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            boom.SortingLayerName = MatchScene.BallLayer;
            boom.SortingOrder = BlastOrder;

            var ring = new GameObject("Shock ring", go.Transform);
            ParticleEmitter wave = ring.AddComponent<ParticleEmitter>();
            wave.SpriteId = "fx/blast_ring";
            wave.StartColor = tint;
            wave.PlayOnAwake = false;
            wave.Looping = false;
            wave.EmissionRate = 0f;
            wave.Duration = 0.5f;
            wave.Bursts = new[] { new ParticleBurst(0f, 1) };
            wave.StartLifetime = new FloatRange(0.45f, 0.45f);
            wave.StartSpeed = new FloatRange(0f, 0f);
            // Twice the zone radius makes the ring as wide as the damage zone, 6 for the default
            // radius of 3, and keeps it matched when ZoneRadius is tuned. With one particle and no
            // speed the ring stays centred.
            wave.StartSize = new FloatRange(2f * v.ZoneRadius, 2f * v.ZoneRadius);
            wave.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            wave.SortingLayerName = MatchScene.BallLayer;
            wave.SortingOrder = BlastOrder - 1;

            TBlast blast = go.AddComponent<TBlast>();
            blast._mainCollider2D = core;
            blast._explosiveBallDamage = damage;
            // Blast and zone share one watch, so both work with the same friendly-fire check.
            blast._checkFriendlyFire = FriendlyFireWatch(go);
            damage._checkFriendlyFire = blast._checkFriendlyFire;
            blast._boomParticle = boom;
            blast._ring = wave;
            blast._vector3ScaleFactor = BallSuperKicksConfig.V(v.ScaleFactor);
            return blast;
        }

        private static tutorial.hints.CheckFriendlyFire FriendlyFireWatch(GameObject go)
        {
            var watch = go.AddComponent<tutorial.hints.CheckFriendlyFire>().Watch<tutorial.hints.CheckFriendlyFire>(tutorial.hints.HintKeys.FRIENDLY_FIRE);
            // The names are taken while the blast is built, so HintController and its Checkers
            // must be ready by then, and a later change to that list does not reach blasts already
            // built.
            watch._characterNamesArray.AddRange(tutorial.hints.HintController.Instance.Checkers.FriendlyFireCharacters);
            return watch;
        }

        /// <summary>A body that feels contacts but does not fall: the object is placed by code every frame.</summary>
        private static void FloatingBody(GameObject go)
        {
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.FreezeRotation = true;
            // Physics may put a body that lies still to sleep, and contacts with it can then go
            // unreported; these bodies have to keep feeling others, so sleeping is ruled out.
            body.SleepMode = RigidbodySleepMode2D.NeverSleep;
        }
    }
}
