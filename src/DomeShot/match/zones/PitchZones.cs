/*
 * Assembles the zone objects in code. Build first sets which layers the zones can feel, then makes
 * two red zones, one controller object that parents four effect zones, and two boost triggers, and
 * returns the five roots. The private builders make one object each and fill in the public fields
 * of its behaviours. Objects are kept inactive, themselves or through their parent, until those
 * fields are set, because behaviours such as ZoneController and IdlePunishmentZone read them in
 * Awake. AddShadow stands apart and is called for each owner that needs a shadow.
 */
using System.Numerics;
using data.catalogue;
using match.visuals;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.zones
{
    /// <summary>
    /// Lays the pitch's zones into the scene "game": the two anti-camping zones before the goals, the effect
    /// zones (one fire zone, two double-fire zones, one ice puddle) waiting inactive, and the boost triggers before
    /// each goal; and gives the ball and the characters their ground shadows.
    /// </summary>
    public static class PitchZones
    {
        /// <summary>The effect zones' own layer: they feel character bodies and each other, nothing else.</summary>
        public const int ZONES_LAYER = 13;
        public const float GROUND_Y = 0f;
        public const float ZONE_HEIGHT = 1.4f;

        /// <summary>Lays the zones and returns their root objects, which only a running match needs.</summary>
        public static List<GameObject> Build()
        {
            // Goes through all 32 layers and writes an explicit true or false for each, so the
            // outcome does not depend on earlier settings. Layer 13 itself gives false, meaning
            // not ignored, which lets an ice puddle notice a fire zone.
            for (int layer = 0; layer < 32; layer++)
                Physics2D.IgnoreLayerCollision(ZONES_LAYER, layer, layer != ZONES_LAYER && layer != LayerConstants.Character.PLAYER);

            var roots = new List<GameObject> { BuildIdleZone(ZoneSide.LeftZone, true), BuildIdleZone(ZoneSide.RightZone, false) };

            var controllerObject = new GameObject("Effect zones");
            // Held inactive until the list is full: ZoneController.Awake walks _zones to switch
            // them off, and would miss zones added after it had run.
            controllerObject.SetActive(false);
            ZoneController controller = controllerObject.AddComponent<ZoneController>();
            // SwitchZone starts one zone per request, so the entries of a kind limit how many can
            // run together: one fire, two double fires and one puddle. The last two arguments are
            // the lifetime in seconds and the damage.
            controller._zones.Add(BuildFlame(controllerObject.Transform, ZoneEnum.Flame, 5f, 10));
            controller._zones.Add(BuildFlame(controllerObject.Transform, ZoneEnum.DoubleFlame, 4f, 8));
            controller._zones.Add(BuildFlame(controllerObject.Transform, ZoneEnum.DoubleFlame, 4f, 8));
            controller._zones.Add(BuildIce(controllerObject.Transform));
            controllerObject.SetActive(true);
            roots.Add(controllerObject);

            roots.Add(BuildBoostTrigger<BoostZoneTriggerPlayer>(TriggerType.Player, -1f));
            roots.Add(BuildBoostTrigger<BoostZoneTriggerEnemy>(TriggerType.AI, 1f));
            return roots;
        }

        private static GameObject BuildIdleZone(ZoneSide side, bool isPlayerZone)
        {
            float s = side == ZoneSide.LeftZone ? -1f : 1f;
            float from = BasicCharacter.MIN_PUNISHMENT_BORDER_X, to = BasicCharacter.MAX_PUNISHMENT_BORDER_X;
            var go = new GameObject(side == ZoneSide.LeftZone ? "Left red zone" : "Right red zone");
            go.SetActive(false);
            // The borders are distances from the middle of the pitch, and the sign mirrors them to
            // the left half. With borders of 4 and 6, say, the left zone is centred on -5 and is 2
            // wide.
            go.Transform.Position = new Vector3(s * (from + to) / 2f, GROUND_Y + 0.12f, 0f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "fx/danger_zone";
            sprite.Size = new Vector2(to - from, 0.7f);
            sprite.SortingLayerName = MatchScene.PitchLayer;
            sprite.SortingOrder = 5;
            var blink = go.AddComponent<DangerZoneBlink>();
            blink._sprites = new[] { sprite };
            IdlePunishmentZone zone = go.AddComponent<IdlePunishmentZone>();
            zone._zoneSprites = new[] { sprite };
            zone._zoneSide = side;
            zone._isPlayerZone = isPlayerZone;
            // Activated last, so that IdlePunishmentZone.Awake finds the blink component and the
            // sprites it has to hide.
            go.SetActive(true);
            return go;
        }

        private static GameObject ZoneObject(string name, Transform parent, out BoxCollider2D trigger)
        {
            // The tag is needed for zones to react to each other: IceZone.CheckTriggerZone turns
            // away anything without it. The object sits under the still inactive controller, so
            // its behaviours do not wake while it is being built.
            var go = new GameObject(name, parent) { Tag = TagConstants.StadiumTags.ZONE_TAG, Layer = ZONES_LAYER };
            go.Transform.Position = new Vector3(0f, GROUND_Y, 0f);
            // A body that only carries a sensor: it never moves by itself, and lets two zones feel each other.
            SensorBody(go);
            trigger = go.AddComponent<BoxCollider2D>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector2(3.2f, ZONE_HEIGHT);
            // Lifting the box by half its height puts its lower edge on the ground line, so it
            // covers heights 0 to 1.4. In width it reaches 1.6 to each side of the zone's
            // position.
            trigger.Offset = new Vector2(0f, ZONE_HEIGHT / 2f);
            return go;
        }

        private static FlameZone BuildFlame(Transform parent, ZoneEnum kind, float lifeTime, int damage)
        {
            GameObject go = ZoneObject(kind == ZoneEnum.Flame ? "Fire zone" : "Double fire zone", parent, out _);
            var picture = new GameObject("Flames", go.Transform);
            picture.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
            var sprite = picture.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "fx/zone_fire";
            // Wider than the 3.2 trigger, so the outer 0.2 on each side is picture only and
            // touches nobody.
            sprite.Size = new Vector2(3.6f, 1.5f);
            sprite.SortingLayerName = MatchScene.CharactersLayer;
            sprite.SortingOrder = 30;

            var sparks = new GameObject("Embers", go.Transform);
            sparks.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
            var emitter = sparks.AddComponent<ParticleEmitter>();
            // The embers must not start by themselves; the zone receives the emitter through
            // _sfxZone.
            emitter.PlayOnAwake = false;
            emitter.SpriteId = "fx/fire";
            emitter.EmissionRate = 14f;
            emitter.StartLifetime = new FloatRange(0.5f, 0.9f);
            emitter.StartSpeed = new FloatRange(1.2f, 2.4f);
            emitter.StartSize = new FloatRange(0.25f, 0.45f);
            emitter.EndSizeFactor = 0.2f;
            emitter.ShapeRadius = 1.5f;
            emitter.ConeAngle = 20f;
            emitter.SortingLayerName = MatchScene.CharactersLayer;
            emitter.SortingOrder = 31;

            FlameZone zone = go.AddComponent<FlameZone>();
            zone._zoneName = kind;
            zone._zoneLifeTime = lifeTime;
            zone._dealDamage = damage;
            zone._sfxZone = emitter;
            return zone;
        }

        private static IceZone BuildIce(Transform parent)
        {
            GameObject go = ZoneObject("Ice puddle", parent, out BoxCollider2D trigger);
            var puddle = new GameObject("Puddle", go.Transform);
            puddle.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            var sprite = puddle.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "fx/zone_ice";
            // The ice is drawn 0.3 beyond the trigger on each side, so a character at the very rim
            // is not yet frozen.
            sprite.Size = new Vector2(3.8f, 0.9f);
            sprite.SortingLayerName = MatchScene.PitchLayer;
            sprite.SortingOrder = 6;

            // The frozen sheet over the water, drawn as far as the ice has spread.
            var iceMaterial = new Material(IceAnimation.FILL_SHADER);
            iceMaterial.SetFloat(IceAnimation.FILL_FROM_LEFT, 1f);
            var sheet = new GameObject("Ice sheet", puddle.Transform);
            var sheetSprite = sheet.AddComponent<IceFillRenderer>();
            sheetSprite.SpriteId = "fx/ice_fill";
            sheetSprite.Size = sprite.Size;
            sheetSprite.SortingLayerName = MatchScene.PitchLayer;
            sheetSprite.SortingOrder = 7;
            // The same material goes to the sheet, which draws with it, and to ZoneIceAnimation
            // below. With two separate materials the sheet would no longer follow the animation's
            // spread.
            sheetSprite._material = iceMaterial;

            var crystals = new GameObject("Crystals", puddle.Transform);
            crystals.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
            foreach (float x in new[] { -1.1f, -0.2f, 0.9f })
            {
                var shard = new GameObject("Shard", crystals.Transform);
                // The height follows x, which tilts the row slightly: the shard at -1.1 sits 0.055
                // low and the one at 0.9 sits 0.045 high.
                shard.Transform.LocalPosition = new Vector3(x, 0.05f * x, 0f);
                var shardSprite = shard.AddComponent<SpriteRenderer>();
                shardSprite.SpriteId = "fx/ice_shard";
                shardSprite.Size = new Vector2(0.6f, 0.8f);
                shardSprite.SortingLayerName = MatchScene.CharactersLayer;
                shardSprite.SortingOrder = 29;
            }

            // A child of the zone and not of the puddle, because IceZone.Melt switches the puddle
            // off in the same step that switches this on; under the puddle it would vanish with
            // it.
            var melt = new GameObject("Melting", go.Transform);
            melt.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
            var meltEmitter = melt.AddComponent<ParticleEmitter>();
            meltEmitter.SpriteId = "fx/smoke";
            // Without looping and with a rate of 0, the whole effect is the single burst of 10
            // particles at time 0.
            meltEmitter.Looping = false;
            meltEmitter.Duration = 0.6f;
            meltEmitter.Bursts = new[] { new ParticleBurst(0f, 10) };
            meltEmitter.EmissionRate = 0f;
            meltEmitter.StartLifetime = new FloatRange(0.5f, 0.8f);
            meltEmitter.StartSpeed = new FloatRange(0.4f, 1.0f);
            meltEmitter.StartSize = new FloatRange(0.4f, 0.7f);
            meltEmitter.StartColor = Color.FromHex("#CFEFFF").WithAlpha(0.8f);
            meltEmitter.ShapeRadius = 1.6f;
            meltEmitter.SortingLayerName = MatchScene.CharactersLayer;
            meltEmitter.SortingOrder = 29;

            var animation = puddle.AddComponent<ZoneIceAnimation>();
            animation._boxCollider2D = trigger;
            animation._puddle = sprite;
            animation._material = iceMaterial;
            animation._skeletonAnimation = crystals;
            // The puddle spreads at once and quickly: it freezes nobody until it has.
            animation._animationDelay = 0f;
            animation._animationDuration = 0.35f;

            IceZone zone = go.AddComponent<IceZone>();
            zone._zoneName = ZoneEnum.Ice;
            // Counted from the moment IceZone shows the puddle, so the 0.35 s of spreading is part
            // of the 6 s and leaves about 5.65 s in which it can freeze.
            zone._zoneLifeTime = 6f;
            zone._iceZone = puddle;
            zone._sfxPlayEnd = melt;
            zone._iceAnimation = animation;
            // Starts switched off; ZoneIceAnimation.CompleteAnimation enables it once the puddle
            // has spread.
            trigger.Enabled = false;
            return zone;
        }

        private static GameObject BuildBoostTrigger<T>(TriggerType type, float side) where T : BoostZoneTrigger, new()
        {
            // Before each goal: a character defending its own goal mouth has no use for the goalkeeper boost.
            var go = new GameObject(type + " goalkeeper trigger") { Layer = LayerConstants.BODY_TRIGGERS };
            go.SetActive(false);
            // The box is 3 wide and centred 1.5 inside the goal line, so it runs from the line to
            // 3 units before it: with a goal line at 9, say, from 6 to 9, mirrored when side is
            // -1. Centred at height 1.5, it covers heights 0 to 3.
            go.Transform.Position = new Vector3(side * (MatchScene.GoalLineX - 1.5f), 1.5f, 0f);
            SensorBody(go);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(3f, 3f);
            T trigger = go.AddComponent<T>();
            trigger._triggerType = type;
            trigger._spellId = SpellId.AiGoalkeeper;
            // The trigger type and spell are in place before the object wakes, so the trigger
            // never runs with unset values.
            go.SetActive(true);
            return go;
        }

        /// <summary>
        /// A body that only carries sensors: it never moves by itself, stays awake for good (so a character that
        /// stands still is still seen to enter and leave) and lets two zones feel each other.
        /// </summary>
        private static void SensorBody(GameObject go)
        {
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.FreezeRotation = true;
            body.SleepMode = RigidbodySleepMode2D.NeverSleep;
        }

        /// <summary>Gives a ball or a character its ground shadow, as a child that follows it along the ground line.</summary>
        public static ShadowController AddShadow(GameObject owner, ShadowType type)
        {
            var go = new GameObject("Shadow", owner.Transform);
            go.Transform.LocalPosition = Vector3.Zero;
            bool ball = type == ShadowType.Ball;
            // Has to be set before the ShadowController is added, whose Awake takes this scale as
            // the full size of the shadow.
            go.Transform.LocalScale = Vector3.One;
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = ball ? "shadow/ball" : "shadow/ground";
            sprite.Size = ball ? new Vector2(0.8f, 0.22f) : new Vector2(1.3f, 0.3f);
            sprite.SortingLayerName = MatchScene.PitchLayer;
            sprite.SortingOrder = 8;
            // Added after the sprite, because Awake looks the SpriteRenderer up once and keeps the
            // result. The fields below may follow later, since they are first read in LateStep.
            ShadowController shadow = go.AddComponent<ShadowController>();
            shadow._shadowType = type;
            shadow._groundYPosition = GROUND_Y + 0.02f;
            // The owner's height at which the shadow reaches its smallest scale: 0.35 at height 8
            // for the ball, 0.55 at height 4 for a character.
            shadow._maxHeight = ball ? 8f : 4f;
            shadow._smallestShadowScale = ball ? 0.35f : 0.55f;
            return shadow;
        }
    }
}
