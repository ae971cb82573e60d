using System.Numerics;
using core.pool;
using match;
using match.visuals;
using match_ui.effects;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.animation;
using platform.render.skeleton;

namespace bots
{
    /// <summary>
    /// The pooled body of the goalkeeper clone: a character's colliders, arcs and look, with the portal it comes
    /// out of. It carries no spells and no combat of its own: nothing hurts it, a knock-out only sends it away.
    /// </summary>
    public static class AIGoalkeeperTemplate
    {
        public static readonly Prefab Template = new("Goalkeeper", Build);

        // Where a clone waits between uses: under the pitch, out of play and out of sight.
        public static readonly Vector3 StorePosition = new(0f, -20f, 0f);

        public static void Register(PoolManager pool) => pool.AddPoolItem(Template);

        private static void Build(GameObject go)
        {
            go.Tag = TagConstants.CharacterTags.AI_GOALKEEPER;
            go.Layer = LayerConstants.Character.PLAYER;
            var body = go.AddComponent<Rigidbody2D>();
            body.FreezeRotation = true;
            body.Mass = 70f;
            // Still until the portal drops it, as its portal leaves it between uses.
            body.BodyType = RigidbodyType2D.Static;
            var material = new PhysicsMaterial2D("Goalkeeper", 0f, 0f);

            // The same body as the match characters, facing -x like their template.
            BodyPart(go, TagConstants.BodyPartTags.FOOT_TOP, new Vector2(0f, 0.4f), new Vector2(0.7f, 0.8f), material);
            BodyPart(go, TagConstants.BodyPartTags.CHEST, new Vector2(0f, 1.1f), new Vector2(0.8f, 0.6f), material);
            var head = new GameObject(TagConstants.BodyPartTags.HEAD_TOP, go.Transform) { Tag = TagConstants.BodyPartTags.HEAD_TOP, Layer = LayerConstants.Character.PLAYER };
            head.Transform.LocalPosition = new Vector3(0f, 1.65f, 0f);
            var headCircle = head.AddComponent<CircleCollider2D>();
            headCircle.Radius = 0.32f;
            headCircle.SharedMaterial = material;

            var view = go.AddComponent<CharacterBodyView>();
            view._legs = CharacterBodyView.Part(go.Transform, "Legs", new Vector2(0f, 0.4f), new Vector2(0.8f, 0.8f), 0);
            view._body = CharacterBodyView.Part(go.Transform, "Body", new Vector2(0f, 1.1f), new Vector2(1.0f, 0.9f), 1);
            view._head = CharacterBodyView.Part(go.Transform, "Head", new Vector2(0f, 1.7f), new Vector2(0.8f, 0.8f), 2);
            view.SetVisible(false);
            var skeleton = new GameObject("Skeleton", go.Transform).AddComponent<Animator>();
            skeleton.Controller = CharacterAnimatorControllers.Create();
            SkeletonAnimation rig = skeleton.GameObject.AddComponent<SkeletonAnimation>();
            rig.SortingLayerName = MatchScene.CharactersLayer;
            rig.Enabled = false;

            AIGoalkeeper keeper = go.AddComponent<AIGoalkeeper>();
            keeper._inPool = true;
            keeper._startPositionForAIPlayer = StorePosition;
            keeper._skeleton = skeleton;
            keeper._bodyView = view;
            keeper._headTransform = head.Transform;

            CharacterPartsPose pose = skeleton.GameObject.AddComponent<CharacterPartsPose>();
            pose._legs = view._legs.Transform;
            pose._body = view._body.Transform;
            pose._head = view._head.Transform;
            CharacterLook look = go.AddComponent<CharacterLook>();
            look._character = keeper;
            look._view = view;
            look._animator = skeleton;
            look._skeleton = rig;
            CharacterColliderController colliders = go.AddComponent<CharacterColliderController>();
            colliders._headCollider = head;
            colliders._charactersForChangCollier.AddRange(CharacterHeadColliders.Current._charactersForChangCollier);
            keeper._colliderController = colliders;

            match.arc.CharacterArcs.Add(go, keeper, goalkeeper: true);
            keeper._appearAnimation = Portal(go, body, rig);
        }

        private static GoalkeeperAppearAnimation Portal(GameObject keeper, Rigidbody2D body, Renderer look)
        {
            BoostEffectsConfig config = BoostEffectsConfig.Current;
            var portal = new GameObject("Portal", keeper.Transform);
            // The portal opens on the ground while the clone still waits below it.
            portal.Transform.LocalPosition = new Vector3(0f, -config.GoalkeeperStartY, 0f);
            SkeletonAnimation skeleton = portal.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = SkeletonCatalog.Current.Get(BoostEffectRigNames.GoalkeeperPortal);
            skeleton.SortingLayerName = MatchScene.CharactersLayer;
            skeleton.SortingOrder = -1;
            skeleton.Enabled = false;
            GoalkeeperAppearAnimation appear = portal.AddComponent<GoalkeeperAppearAnimation>();
            appear._rbGoalkeeper = body;
            appear._goalkeeperMeshRenderer = look;
            appear._skeletonAnimation = skeleton;
            appear._goalkeeperStartYPos = config.GoalkeeperStartY;
            appear._riseYPos = config.GoalkeeperRiseY;
            return appear;
        }

        private static void BodyPart(GameObject root, string tag, Vector2 local, Vector2 size, PhysicsMaterial2D material)
        {
            var go = new GameObject(tag, root.Transform) { Tag = tag, Layer = LayerConstants.Character.PLAYER };
            go.Transform.LocalPosition = new Vector3(local, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.SharedMaterial = material;
        }
    }
}
