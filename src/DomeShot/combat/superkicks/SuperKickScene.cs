using platform.engine;

namespace combat.superkicks
{
    /// <summary>The match scene's super-kick components: the controller that fires them, the bot's cooldown and the throw dispatcher.</summary>
    public static class SuperKickScene
    {
        public static GameObject Build(Transform parent)
        {
            var go = new GameObject("Super kicks", parent);
            var controller = go.AddComponent<UniqueSuperKickController>();
            controller._checkAction = go.AddComponent<tutorial.hints.CheckAction>();
            go.AddComponent<BotSuperKickController>();
            objects.ThrownTemplates.Register(core.pool.PoolManager.Instance);
            go.AddComponent<SuperKickController>();
            return go;
        }
    }
}
