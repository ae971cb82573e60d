/*
 * Builds the objects the finishing move puts on screen and animates its flames. Each prefab pairs
 * a name with a build method that fills an empty object in code, so sizes are read from
 * FatalityValues.Current at build time and a changed value reaches only objects built later. The
 * charred body carries its own smoke and two flames, and the loose flame prefab shares the Flame
 * helper with them. Flame attaches FlameFlicker, which takes over the object's scale and rotation
 * from then on.
 */
using configs.Constants;
using System.Numerics;
using combat.superkicks.objects;
using match;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace combat.fatality
{
    /// <summary>The finishing move's objects: the lit bomb (the grenade in its finishing-move form), the charred body and its flames.</summary>
    public static class BombalityTemplates
    {
        public const string CHARRED_BODY_SPRITE = "fatality/charred_body";
        public const string FLAME_SPRITE = "fatality/flame";
        /// <summary>
        /// Base of a small stack within the characters' layer: the body is at 3, its smoke at 4 and
        /// the flames at 5, so flames draw over smoke and smoke over the body.
        /// </summary>
        public const int BODY_ORDER = 3;

        public static readonly Prefab Bomb = new("Fatality bomb", BuildBomb);
        public static readonly Prefab CharredBody = new("Charred body", BuildCharredBody);
        public static readonly Prefab FlamePiece = new("Flame", BuildFlame);

        private static void BuildBomb(GameObject go)
        {
            SkeletonAnimation skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = SkeletonCatalog.Current.Get(ThrownRigNames.Grenade);
            skeleton.StartingAnimation = ThrownRigNames.GRENADE_IDLE;
            skeleton.StartingLoop = true;
            skeleton.SortingLayerName = MatchScene.BallLayer;
            skeleton.SortingOrder = 2;
            // The grenade finds its throw on itself when it wakes: the throw goes on first.
            go.AddComponent<tween.FireGrenadeTween>();
            Grenade grenade = go.AddComponent<Grenade>();
            grenade._skeletonAnimation = skeleton;
            grenade._meshRenderer = skeleton;
            grenade._isFatality = true;
        }

        private static void BuildCharredBody(GameObject go)
        {
            FatalityValues.BodyValues v = FatalityValues.Current.Body;
            var look = new GameObject("Look", go.Transform);
            SpriteRenderer body = look.AddComponent<SpriteRenderer>();
            body.SpriteId = CHARRED_BODY_SPRITE;
            body.Size = new Vector2(v.Width, v.Height);
            // The pivot is at the bottom centre, so the object's origin is at the body's base. The
            // smoke and flame heights below are fractions of v.Height measured up from there.
            body.Pivot = new Vector2(0.5f, 0f);
            body.SortingLayerName = MatchScene.CharactersLayer;
            body.SortingOrder = BODY_ORDER;

            var smokeObject = new GameObject("Smoke", go.Transform);
            smokeObject.Transform.LocalPosition = new Vector3(0f, v.Height * 0.85f, 0f);
            ParticleEmitter smoke = smokeObject.AddComponent<ParticleEmitter>();
            smoke.SpriteId = "fx/smoke";
            smoke.EmissionRate = v.SmokeRate;
            smoke.StartLifetime = new FloatRange(0.8f, 1.4f);
            smoke.StartSize = new FloatRange(0.3f, 0.6f);
            smoke.StartSpeed = new FloatRange(0.4f, 0.9f);
            smoke.EndSizeFactor = 2f;
            smoke.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            smoke.MaxParticles = 24;
            smoke.SortingLayerName = MatchScene.CharactersLayer;
            smoke.SortingOrder = BODY_ORDER + 1;

            for (int i = 0; i < 2; i++)
            {
                var flame = new GameObject("Flame " + i, go.Transform);
                // The first flame sits left and low, the second right and higher. With a width of
                // 2 and a height of 3 they land at (-0.6, 1.05) and (0.7, 1.8).
                flame.Transform.LocalPosition = new Vector3((i == 0 ? -0.3f : 0.35f) * v.Width, v.Height * (i == 0 ? 0.35f : 0.6f), 0f);
                Flame(flame, v.FlameSize * (i == 0 ? 0.8f : 0.6f), BODY_ORDER + 2);
            }
        }

        private static void BuildFlame(GameObject go) => Flame(go, FatalityValues.Current.Body.FlameSize, BODY_ORDER + 2);

        private static void Flame(GameObject go, float size, int order)
        {
            SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = FLAME_SPRITE;
            sprite.Size = new Vector2(size, size * 1.3f);
            // Pivoting near the bottom keeps the flame's foot almost still while FlameFlicker
            // stretches and sways it.
            sprite.Pivot = new Vector2(0.5f, 0.1f);
            sprite.SortingLayerName = MatchScene.CharactersLayer;
            sprite.SortingOrder = order;
            go.AddComponent<FlameFlicker>()._sprite = sprite;
        }
    }

    /// <summary>A flame's flutter: its height breathes and it sways a little, each flame at its own pace.</summary>
    public sealed class FlameFlicker : Behaviour
    {
        public const float SPEED = 9f;
        public const float STRETCH = 0.12f;
        public const float SWAY_DEGREES = 6f;

        public SpriteRenderer _sprite;

        private float _phase;
        private Vector3 _scale = Vector3.One;

        protected internal override void Awake()
        {
            // A random start within about one full sine turn (2π is roughly 6.28) keeps flames
            // built together from moving in step.
            _phase = GameRandom.Range(0f, 6.28f);
            // Update multiplies this stored scale rather than the current one, so the flutter does
            // not build up over frames. A scale set from elsewhere after Awake is overwritten.
            _scale = Transform.LocalScale;
        }

        protected internal override void Update()
        {
            _phase += Time.DeltaTime * SPEED;
            // s runs from 0.88 to 1.12, and the width gets 2 - s: at the peak a flame is 1.12
            // times as tall and 0.88 times as wide.
            float s = 1f + STRETCH * MathF.Sin(_phase);
            Transform.LocalScale = new Vector3(_scale.X * (2f - s), _scale.Y * s, _scale.Z);
            // The sway runs at 0.6 of the stretch's pace, so the two drift apart instead of
            // repeating as one motion.
            Transform.LocalEulerAngles = new Vector3(0f, 0f, SWAY_DEGREES * MathF.Sin(_phase * 0.6f));
        }
    }
}
