using core.pool;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The last ball-bound super kick taken from the pool (a rage ball or a spiny ball), kept for the run: those
    /// objects save themselves first thing when they are taken, and the record is never cleared.
    /// </summary>
    public static class SuperKickPoolController
    {
        private sealed class Record
        {
            public IPoolable _lastUsedSuperKick;
        }

        private static Record S => EngineRuntime.Current.GetOrCreate(static () => new Record());

        public static IPoolable LastUsedSuperKick => S._lastUsedSuperKick;

        public static void SaveLastSuperKick(IPoolable superKick) => S._lastUsedSuperKick = superKick;

        public static void DisableLastSuperKick() => S._lastUsedSuperKick?.Despawn();

        /// <summary>Takes the last one back only when it is a rage ball: a spiny ball saved after it shields a running rage ball.</summary>
        public static void DisableRageBall()
        {
            if (S._lastUsedSuperKick is RageBall rageBall) rageBall.Despawn();
        }
    }
}
