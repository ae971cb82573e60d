using System.Numerics;
using configs.Constants;
using core.pool;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace boosts.modifiers.objects
{
    /// <summary>The pooled objects only the hazard modifiers bring: the dagger. Bombs, bottles, markers and nightmare balls are pooled with the super kicks and the special balls.</summary>
    public static class HazardTemplates
    {
        public static readonly Prefab DaggerTemplate = new("Dagger", BuildDagger);

        public static void Register(PoolManager pool) => pool?.AddPoolItem(DaggerTemplate);

        private static void BuildDagger(GameObject go)
        {
            ModifierObjectValues.DaggerValues v = ModifierObjectValues.Current.Dagger;
            // On the characters' trigger layer it feels the characters' bodies, the ball and the stadium, not the
            // ground it lands in.
            go.Layer = LayerConstants.CHARACTER_TRIGGERS;
            var body = go.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            body.SleepMode = RigidbodySleepMode2D.NeverSleep;
            var blade = go.AddComponent<BoxCollider2D>();
            blade.IsTrigger = true;
            blade.Size = new Vector2(v.Width * 0.6f, v.Length * 0.8f);
            // The art lies pointing right; a quarter turn clockwise points it down, and the dagger falls point first.
            var art = new GameObject("Look", go.Transform);
            art.Transform.LocalRotation = -90f;
            SpriteRenderer look = art.AddComponent<SpriteRenderer>();
            look.SpriteId = "proj/dagger";
            look.Size = new Vector2(v.Length, v.Width);
            look.SortingLayerName = MatchScene.BallLayer;
            look.SortingOrder = 3;
            Dagger dagger = go.AddComponent<Dagger>();
            dagger._spawnPositionY = v.SpawnPositionY;
            dagger._endPositionYMin = v.EndPositionYMin;
            dagger._endPositionYMax = v.EndPositionYMax;
            dagger._rotateValue = v.RotateValue;
            dagger._durationFly = v.DurationFly;
            dagger._offset = v.Offset;
            dagger._durationWarning = v.DurationWarning;
            dagger._durationWaitToDestroy = v.DurationWaitToDestroy;
        }
    }
}
