using platform.engine;

namespace shop
{
    /// <summary>The store window as the rest of the game asks after it before its screen exists.</summary>
    public static class StoreAndBoostSelectionWindow
    {
        private sealed class State { public bool Opening; }

        /// <summary>The store is on its way in: the lobby's Play and gear wait.</summary>
        public static bool IsStoreOpening
        {
            get => EngineRuntime.CurrentOrNull?.Get<State>()?.Opening ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new State()).Opening = value;
        }
    }
}
