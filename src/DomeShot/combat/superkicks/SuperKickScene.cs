using platform.engine;

namespace combat.superkicks
{
    /// <summary>The match scene's super-kick components: the controller that fires them, the bot's cooldown and the throw dispatcher.</summary>
    public static class SuperKickScene
    {
        /// <summary>The super kicks' pooled templates, one per pooled kind; the match scene registers them when it loads.</summary>
        public static void RegisterTemplates(core.pool.PoolManager pool)
        {
            objects.BallSuperKickTemplates.Register(pool);
        }

        public static GameObject Build(Transform parent)
        {
            var go = new GameObject("Super kicks", parent);
            var controller = go.AddComponent<UniqueSuperKickController>();
            controller._checkAction = go.AddComponent<tutorial.hints.CheckAction>().Watch<tutorial.hints.CheckAction>(tutorial.hints.HintKeys.NO_SUPER_KICK);
            go.AddComponent<BotSuperKickController>();
            objects.ThrownTemplates.Register(core.pool.PoolManager.Instance);
            go.AddComponent<SuperKickController>();
            go.AddComponent<SuperPunchController>();
            objects.hammer.HammerTemplates.Register(core.pool.PoolManager.Instance, go.Transform);
            go.AddComponent<objects.RocketBallHandler>();
            if (core.pool.PoolManager.Instance is { } pool) objects.EffectBallParts.Register(pool);
            return go;
        }
    }
}
