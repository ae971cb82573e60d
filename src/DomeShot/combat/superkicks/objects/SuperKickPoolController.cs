using core.pool;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>Remembers the last rage ball or spiny ball taken from the pool, for the run.</summary>
    public static class SuperKickPoolController
    {
        private sealed class Last
        {
            public IPoolable SuperKick;
        }

        private static Last S => EngineRuntime.Current.GetOrCreate(static () => new Last());

        public static IPoolable LastUsedSuperKick => S.SuperKick;

        public static void SaveLastSuperKick(IPoolable superKick) => S.SuperKick = superKick;

        public static void DisableLastSuperKick() => S.SuperKick?.Despawn();

        public static void DisableRageBall()
        {
            if (S.SuperKick is RageBall rage) rage.Despawn();
        }
    }
}
