using System.Numerics;
using core.pool;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace combat.superkicks.objects.hammer
{
    /// <summary>
    /// The two pooled hammer rigs (the player's flies toward +x, the bot's toward -x), the end points at the far
    /// ends of the pitch that stop them, and the layer the flying hammers live on.
    /// </summary>
    public static class HammerTemplates
    {
        // The hammers' own layer: they feel the bodies' obstacle triggers, balls, the goalkeeper, shields and the
        // end points, and nothing else feels them.
        public const int HAMMER_LAYER = 16;
        public const string SPRITE = "proj/hammer";
        public const string STREAK_SPRITE = "fx/hammer_streak";

        public static readonly Prefab PlayerRig = new("Hammer rig", go => Build<HarlyPunchController, Hammer>(go, true));
        public static readonly Prefab EnemyRig = new("Enemy hammer rig", go => Build<EnemyHarlyPunchController, EnemyHammer>(go, false));

        public static void Register(PoolManager pool, Transform parent)
        {
            SetUpLayer();
            EndPoint(parent, TagConstants.StadiumTags.RIGHT_POINT, MatchScene.WallX);
            EndPoint(parent, TagConstants.StadiumTags.LEFT_POINT, -MatchScene.WallX);
            pool.AddPoolItem(PlayerRig);
            pool.AddPoolItem(EnemyRig);
        }

        private static void SetUpLayer()
        {
            for (int layer = 0; layer < 32; layer++) Physics2D.IgnoreLayerCollision(HAMMER_LAYER, layer, true);
            Physics2D.IgnoreLayerCollision(HAMMER_LAYER, HAMMER_LAYER, false);
            Physics2D.IgnoreLayerCollision(HAMMER_LAYER, LayerConstants.CHARACTER_TRIGGERS, false);
            Physics2D.IgnoreLayerCollision(HAMMER_LAYER, LayerConstants.BALL, false);
            Physics2D.IgnoreLayerCollision(HAMMER_LAYER, LayerConstants.Character.PLAYER, false);
            Physics2D.IgnoreLayerCollision(HAMMER_LAYER, LayerConstants.Environment.STADIUM, false);
        }

        private static void EndPoint(Transform parent, string tag, float x)
        {
            var go = new GameObject(tag, parent) { Tag = tag, Layer = HAMMER_LAYER };
            go.Transform.Position = new Vector3(x, 3f, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(0.4f, 12f);
        }

        private static void Build<TRig, THammer>(GameObject go, bool isPlayer) where TRig : HarlyPunchController, new() where THammer : Hammer, new()
        {
            HammerValues values = HammerValues.Current;
            var hammerObject = new GameObject("Hammer", go.Transform) { Layer = HAMMER_LAYER };
            hammerObject.Transform.LocalScale = new Vector3(values.HammerScale, values.HammerScale, 1f);
            // A body of its own so that the still end points and shields notice it too; it only ever overlaps.
            var body = hammerObject.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.FreezeRotation = true;
            body.SleepMode = RigidbodySleepMode2D.NeverSleep;
            var box = hammerObject.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(values.ColliderWidth, values.ColliderHeight);
            box.Enabled = false;

            // The hammer's sprite stands upright; in flight it leans head first toward the opponent (the player's
            // hammer is turned about y, so one lean serves both sides).
            var look = new GameObject("Look", hammerObject.Transform);
            look.Transform.LocalEulerAngles = new Vector3(0f, 0f, 70f);
            look.Transform.LocalScale = new Vector3(values.LookScale, values.LookScale, 1f);
            SpriteRenderer sprite = look.AddComponent<SpriteRenderer>();
            sprite.SpriteId = SPRITE;
            sprite.SortingLayerName = MatchScene.BallLayer;
            sprite.SortingOrder = 5;
            var streak = new GameObject("Streak", hammerObject.Transform);
            streak.Transform.LocalPosition = new Vector3(0.7f, 0f, 0f);
            SpriteRenderer lines = streak.AddComponent<SpriteRenderer>();
            lines.SpriteId = STREAK_SPRITE;
            lines.SortingLayerName = MatchScene.BallLayer;
            lines.SortingOrder = 4;

            THammer hammer = hammerObject.AddComponent<THammer>();
            hammer._hammerColliders.Add(box);
            hammer.xPower = isPlayer ? values.XPower : -values.XPower;
            hammer.yPower = values.YPower;

            var start = new GameObject("Start", go.Transform).Transform;
            var end = new GameObject("End", go.Transform).Transform;
            end.LocalPosition = new Vector3(isPlayer ? values.EndX : -values.EndX, 0f, 0f);
            var back = new GameObject("Back", go.Transform).Transform;
            var backEnd = new GameObject("Back end", go.Transform).Transform;

            TRig rig = go.AddComponent<TRig>();
            rig._hammer = hammer;
            hammer._hammerMoveAnimation = rig;
            rig._allTransforms = go.Transform;
            rig._multiplier = values.Multiplier;
            rig._hammerStartValues = values.StartValues(isPlayer);
            rig._hammerMovePosition = new HammerMovePosition { StartTransform = start, EndTransform = end, BackMoveTransform = back, BackMoveEndTransform = backEnd };
        }
    }
}
