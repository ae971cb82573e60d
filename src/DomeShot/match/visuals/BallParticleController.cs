/*
 * Turns a contact point of the ball into a puff: a play method takes an instance from the pool,
 * places it and passes it to Play, which applies the visibility flag before starting the emitter.
 * The flag sits in a State object kept by the current engine runtime, so it belongs to that
 * runtime. When there is no pool manager, or the pool gives nothing, the request is dropped
 * without an error.
 */
using System.Numerics;
using core.pool;
using platform.engine;

namespace match.visuals
{
    /// <summary>
    /// Spawns the ball's dust and rebound puffs. The visibility switch is read when a puff is spawned: a puff made
    /// while the ball is invisible stays invisible.
    /// </summary>
    public static class BallParticleController
    {
        public const float GROUND_Y_DELTA = -0.3f;
        public const float REBOUND_MAX_X = 9.8f;

        private sealed class State
        {
            public bool MeshRendererEnabled = true;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static bool MeshRendererEnabled => S.MeshRendererEnabled;

        public static void PlayDustAnimation(Vector2 contactPoint)
        {
            BallDustParticle dust = PoolManager.Instance?.GetFromPool<BallDustParticle>();
            if (dust == null) return;
            dust.SetupTransform(new Vector3(contactPoint.X, contactPoint.Y + GROUND_Y_DELTA, 0f), 0f);
            Play(dust);
        }

        public static void PlayReboundAnimation(Vector2 contactPoint)
        {
            // The limits themselves still count: x = 9.8 gives a flash, x = 9.9 does not.
            if (contactPoint.X > REBOUND_MAX_X || contactPoint.X < -REBOUND_MAX_X) return;
            BallReboundParticle rebound = PoolManager.Instance?.GetFromPool<BallReboundParticle>();
            if (rebound == null) return;
            // The flash sprays along local +y, so 90 degrees at x = 9 sends it towards -x and -90
            // at x = -9 sends it towards +x; x = 0 takes -90.
            rebound.SetupTransform(new Vector3(contactPoint.X, contactPoint.Y, 0f), contactPoint.X > 0f ? 90f : -90f);
            Play(rebound);
        }

        private static void Play(BallBurstParticle particle)
        {
            if (particle.meshRenderer != null) particle.meshRenderer.Enabled = S.MeshRendererEnabled;
            particle.PlayAnimation();
        }

        public static void ShowVisibility() => S.MeshRendererEnabled = true;
        public static void HideVisibility() => S.MeshRendererEnabled = false;
        public static void ToggleVisibility() => S.MeshRendererEnabled = !S.MeshRendererEnabled;
    }
}
