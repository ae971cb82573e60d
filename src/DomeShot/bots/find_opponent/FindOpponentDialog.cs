using platform.engine;

namespace bots.find_opponent
{
    /// <summary>The find-opponent screen, as far as the boost selection needs it: whether its next opening reloads the selection.</summary>
    public sealed class FindOpponentDialog
    {
        private sealed class Flags { public bool InvokeBoostPicker; }

        private static Flags S => EngineRuntime.Current.GetOrCreate(static () => new Flags());

        /// <summary>True while the screen's next opening should reload the boost selection.</summary>
        public static bool InvokeBoostPicker { get => S.InvokeBoostPicker; set => S.InvokeBoostPicker = value; }
    }
}
