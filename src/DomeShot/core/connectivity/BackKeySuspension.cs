using platform.engine;

namespace core.connectivity
{
    /// <summary>
    /// Holds the back key off while a no-connection overlay is shown. The back-button handler reads
    /// <see cref="IsSuspended"/> (or hears <see cref="Changed"/>) and ignores the key meanwhile.
    /// </summary>
    public static class BackKeySuspension
    {
        private sealed class State
        {
            public bool IsSuspended;
            public Action<bool> Changed;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>False with no run: nothing can have suspended the key.</summary>
        public static bool IsSuspended => EngineRuntime.CurrentOrNull?.Get<State>()?.IsSuspended ?? false;

        /// <summary>Heard within the current run; a new run starts with no listeners.</summary>
        public static event Action<bool> Changed
        {
            add => S.Changed += value;
            remove => S.Changed -= value;
        }

        public static void StopListenSystemBackButtonClick() => Set(true);

        public static void ActivateSystemBackButton() => Set(false);

        private static void Set(bool suspended)
        {
            State s = S;
            if (s.IsSuspended == suspended) return;
            s.IsSuspended = suspended;
            s.Changed?.Invoke(suspended);
        }
    }
}
