using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace tower
{
    /// <summary>
    /// Carries a tower opponent's modifier requests into its match. They are sent when Play is pressed on the tower
    /// screen, before the opponent search, while the match's modifier controller does not exist yet; what was sent
    /// then is sent again as the match starts. A tower match left before it starts takes nothing into the next one.
    /// </summary>
    public static class TowerMatchModifiers
    {
        private sealed class Pending
        {
            public readonly List<BaseModifierData> Records = new();
            public readonly Subscriptions Capture = new();
            public readonly Subscriptions Delivery = new();
        }

        private static Pending P => EngineRuntime.Current.GetOrCreate(static () => new Pending());

        public static IReadOnlyList<BaseModifierData> Records => P.Records;

        /// <summary>Keeps every modifier request raised while <paramref name="send"/> runs, for the match about to start.</summary>
        public static void SendForNextMatch(Action send)
        {
            Pending p = P;
            Clear();
            p.Capture.On<BaseModifierData>(ModificatorEvents.CREATE_MODIFIER, p.Records.Add);
            try
            {
                send();
            }
            finally
            {
                p.Capture.Clear();
            }
            p.Delivery.On(GameEvents.ON_START_SOLO_GAME, Deliver)
                .On(TowerEvent.EXIT_MATCH, Clear);
        }

        public static void Clear()
        {
            Pending p = P;
            p.Records.Clear();
            p.Delivery.Clear();
        }

        private static void Deliver()
        {
            Pending p = P;
            p.Delivery.Clear();
            var records = new List<BaseModifierData>(p.Records);
            p.Records.Clear();
            foreach (BaseModifierData record in records) EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);
        }
    }
}
