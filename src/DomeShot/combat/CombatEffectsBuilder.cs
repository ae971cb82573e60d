/*
 * Assembles the combat parts of a character in code and defines three pooled trigger objects.
 * Register hands their templates to the pool; a template's build function uses Trigger for the
 * body and collider and Flash for the sprite, and Lunge joins the two for the defence triggers.
 * Dress works on one character object: it adds and initialises the effect controller, hangs hidden
 * aura emitters under a common parent, gives only the player a tint component, and sets the spawn
 * points. Looks and amounts come from the shared StatusEffectsConfig, positions and sizes from the
 * constants here.
 */
using System.Numerics;
using combat.knockout;
using core.pool;
using match;
using match.visuals;
using match_ui.effects;
using platform.engine;
using platform.physics;
using platform.render;

namespace combat
{
    /// <summary>
    /// Puts a character's status effects, auras, tint and super-kick spawn points on it, and brings the pooled
    /// knock-out triggers into the match.
    /// </summary>
    public static class CombatEffectsBuilder
    {
        /// <summary>
        /// Sorting order of the auras on the characters' layer; the trigger flash takes one more,
        /// 5, and so is drawn over them.
        /// </summary>
        private const int AuraOrder = 4;
        // The character template faces -x: "ahead" is towards -x in its own frame.
        private static readonly Vector3 KnockoutPoint = new(-0.9f, 1.1f, 0f);
        private static readonly Vector3 TennisBallPoint = new(-0.8f, 1.6f, 0f);
        private static readonly Vector3 DefaultPoint = new(-0.6f, 1.0f, 0f);
        private static readonly Vector3 BombPoint = new(-0.7f, 2.0f, 0f);
        private static readonly Vector3 MolotovPoint = new(-0.6f, 2.1f, 0f);
        private static readonly Vector2 KnockoutSize = new(1.0f, 1.4f);
        private static readonly Vector2 LungeSize = new(1.2f, 1.2f);
        private static readonly Vector2 BigLungeSize = new(2.2f, 1.8f);
        private const float LungeReach = 0.6f;

        /// <summary>
        /// The calls run from the inside out: Trigger has to add the KnockoutTrigger first, because
        /// Flash parents its sprite to that component's transform and stores the renderer in it.
        /// </summary>
        public static readonly Prefab KnockoutTemplate = new("Knockout trigger", go => Flash(Trigger<KnockoutTrigger>(go, KnockoutSize), "fx/punch_flash", 0.8f));
        public static readonly Prefab DefenseLungeTemplate = new("Defense lunge trigger", go => Lunge<DefenseLungeTrigger>(go, LungeSize));
        public static readonly Prefab DefenseLungeBigTemplate = new("Defense lunge trigger big", go => Lunge<DefenseLungeTriggerBig>(go, BigLungeSize));

        public static void Register(PoolManager pool)
        {
            if (pool == null) return;
            pool.AddPoolItem(KnockoutTemplate);
            pool.AddPoolItem(DefenseLungeTemplate);
            pool.AddPoolItem(DefenseLungeBigTemplate);
        }

        /// <summary>
        /// The combat controller has to be on the object already, and the sound control and ice
        /// animation on it or its children, since they are looked up here once. Nothing checks for
        /// an earlier call, so a second one would add everything again.
        /// </summary>
        public static void Dress(GameObject go, BasicCharacter character, bool isPlayer)
        {
            StatusEffectsConfig config = StatusEffectsConfig.Current;
            EffectController effects = go.AddComponent<EffectController>();
            effects._basicCharacter = character;
            effects._baseCombatController = go.GetComponent<BaseCombatController>();
            effects._sfxControl = go.GetComponentInChildren<SfxControl>(true);
            effects._playerIceAnimation = go.GetComponentInChildren<PlayerIceAnimation>(true);
            effects._effectOwner = isPlayer ? OwnerEffect.Player : OwnerEffect.Enemy;
            // Init hands the sound control, combat controller and character to each effect, and
            // the ice animation to the frostbite, so the fields above must be filled first.
            effects.Init();

            var auras = new GameObject("Auras", go.Transform);
            CharacterParticleController particles = go.AddComponent<CharacterParticleController>();
            particles._isPlayer = isPlayer;
            particles._increasedSpeedParticle = Aura(auras.Transform, "Increased speed", config.IncreasedSpeedAura);
            particles._stunsImmunityParticle = Aura(auras.Transform, "Stuns immunity", config.StunsImmunityAura);
            particles._immunityParticle = Aura(auras.Transform, "Immunity", config.ImmunityAura);
            particles._infectiveParticle = Aura(auras.Transform, "Infective", config.InfectiveAura);
            particles._invulnerabilityEffect = Aura(auras.Transform, "Invulnerability", config.InvulnerabilityAura);

            VisualEffectController glow = go.AddComponent<VisualEffectController>();
            // Aura returns its object switched off, but the emitter on it can still be fetched.
            // The glow controller keeps the emitter itself, where the particle controller above
            // keeps the objects.
            glow._impregnabilityParticleSystem = Aura(auras.Transform, "Impregnability", config.ImpregnabilityGlow).GetComponent<ParticleEmitter>();

            if (isPlayer)
            {
                ColorCorection tint = go.AddComponent<ColorCorection>();
                // A character without a skeleton leaves this null, and the tint then skips its
                // colour writes.
                tint._skeletonMecanim = character.CharacterSkeleton?.GetComponent<platform.render.skeleton.SkeletonAnimation>();
            }

            SpawnObjHandler spawn = go.AddComponent<SpawnObjHandler>();
            spawn._spawnSuperKick = new SpawnSuperKickObjBase[]
            {
                Point<KnockoutPosition>(go.Transform, "Knockout point", KnockoutPoint),
                Point<TennisBallPosition>(go.Transform, "Tennis ball point", TennisBallPoint),
            };
            // A plain point kept apart from the array above; it lies closer to the character and
            // lower than the two points there.
            spawn._default = Point<SpawnSuperKickObjBase>(go.Transform, "Super kick point", DefaultPoint);
            // The bomb and molotov points go to the character instead of the spawn handler, and
            // only as transforms.
            character.SpawnBombPosition = Point<SpawnSuperKickObjBase>(go.Transform, "Bomb point", BombPoint).Transform;
            character.SpawnMolotovPosition = Point<SpawnSuperKickObjBase>(go.Transform, "Molotov point", MolotovPoint).Transform;
        }

        private static T Point<T>(Transform parent, string name, Vector3 local) where T : SpawnSuperKickObjBase, new()
        {
            var go = new GameObject(name, parent);
            // The position is in the parent's frame, so the point follows the character as it
            // moves.
            go.Transform.LocalPosition = local;
            T point = go.AddComponent<T>();
            point._transform = go.Transform;
            return point;
        }

        /// <summary>
        /// The look must have four colour channels, since they are read by index;
        /// StatusEffectsConfig replaces a look that does not.
        /// </summary>
        private static GameObject Aura(Transform parent, string name, StatusEffectsConfig.AuraLook look)
        {
            var go = new GameObject(name + " aura", parent);
            go.Transform.LocalPosition = new Vector3(0f, look.Height, 0f);
            ParticleEmitter p = go.AddComponent<ParticleEmitter>();
            p.SpriteId = look.Sprite;
            p.StartColor = new Color(look.Color[0], look.Color[1], look.Color[2], look.Color[3]);
            p.EmissionRate = look.Rate;
            p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSpeed = new FloatRange(0.2f, 0.5f);
            // Particles vary from 70 percent of the configured size up to all of it: 0.4 gives
            // 0.28 to 0.4.
            p.StartSize = new FloatRange(look.Size * 0.7f, look.Size);
            p.ShapeRadius = 0.5f;
            p.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            // The cap matters only at high rates. At the default rate of 8 and the longest life of
            // 0.9 seconds about 7 particles are alive, while a rate of 40 at the average life of
            // 0.7 would want 28 and is held at 20.
            p.MaxParticles = 20;
            p.SimulationSpace = SimulationSpace.Local;
            p.SortingLayerName = MatchScene.CharactersLayer;
            p.SortingOrder = AuraOrder;
            go.SetActive(false);
            return go;
        }

        private static T Trigger<T>(GameObject go, Vector2 size) where T : KnockoutTrigger, new()
        {
            go.Layer = LayerConstants.CHARACTER_TRIGGERS;
            var body = go.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            // A kinematic body is not pushed by forces, and keeping it awake lets its overlaps be
            // checked even while it stands still.
            body.SleepMode = RigidbodySleepMode2D.NeverSleep;
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = size;
            return go.AddComponent<T>();
        }

        private static T Flash<T>(T trigger, string sprite, float scale) where T : KnockoutTrigger
        {
            var go = new GameObject("Flash", trigger.Transform);
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var flash = go.AddComponent<SpriteRenderer>();
            flash.SpriteId = sprite;
            flash.SortingLayerName = MatchScene.CharactersLayer;
            flash.SortingOrder = AuraOrder + 1;
            trigger._flash = flash;
            return trigger;
        }

        private static void Lunge<T>(GameObject go, Vector2 size) where T : DefenseLungeTrigger, new()
        {
            T lunge = Trigger<T>(go, size);
            // This is the box that Trigger has just added, so Trigger must have run before the
            // lookup.
            lunge._boxCollider2D = go.GetComponent<BoxCollider2D>();
            lunge._offset = LungeReach;
            // The wide trigger overlaps the narrow one: one flash shows the lunge.
            if (lunge is not DefenseLungeTriggerBig) Flash(lunge, "fx/lunge_flash", 0.6f);
        }
    }
}
