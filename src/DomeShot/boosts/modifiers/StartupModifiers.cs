using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// The modifiers a test build was started with (<c>--modifier KIND</c>): their default records are sent once, as
    /// the first match starts and before its characters and ball announce themselves. A release build sends nothing.
    /// </summary>
    public static class StartupModifiers
    {
        private sealed class Pending
        {
            public readonly List<ModifierKind> Kinds = new();
            public readonly Subscriptions Subs = new();
        }

        private static Pending P => EngineRuntime.Current.GetOrCreate(static () => new Pending());

        public static IReadOnlyList<ModifierKind> Kinds => P.Kinds;

        public static void Request(IEnumerable<ModifierKind> kinds)
        {
            Pending p = P;
            foreach (ModifierKind kind in kinds)
                if (!p.Kinds.Contains(kind)) p.Kinds.Add(kind);
            if (p.Kinds.Count == 0) return;
            p.Subs.Clear();
            p.Subs.On(GameEvents.ON_START_SOLO_GAME, SendAll);
        }

        private static void SendAll()
        {
            Pending p = P;
            p.Subs.Clear();
            if (debug.ReleaseState.IsRelease)
            {
                CustomLog.SendWarning("StartupModifiers: a release build ignores --modifier.");
                return;
            }
            for (int i = 0; i < p.Kinds.Count; i++) ModifierRequests.SendDefault(p.Kinds[i]);
        }
    }
}
