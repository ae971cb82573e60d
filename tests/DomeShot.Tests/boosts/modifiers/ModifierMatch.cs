using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    /// <summary>A match that carries modifiers: records go in as the senders send them, times are read from the match start.</summary>
    internal sealed class ModifierMatch : IDisposable
    {
        public readonly MatchFixture F;
        private double _startTime = double.NaN;

        public ModifierMatch(params BaseModifierData[] records)
        {
            F = new MatchFixture();
            F.Listen(ModificatorEvents.START_MODIFIERS, () => _startTime = Time.TimeSinceStartAsDouble);
            foreach (BaseModifierData record in records) Send(record);
        }

        public static void Send(BaseModifierData record) => EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);

        public static void Delete(ModifierKind kind) => EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, kind);

        public GameModifiersController Controller => GameObject.FindObjectOfType<GameModifiersController>();

        /// <summary>Seconds since the modifiers were applied.</summary>
        public float SinceStart => (float)(Time.TimeSinceStartAsDouble - _startTime);

        public void Start()
        {
            F.StartMatch();
            F.Host.StepUntil(() => !double.IsNaN(_startTime), 600);
        }

        /// <summary>Runs frames until the given second after the modifiers were applied.</summary>
        public void RunTo(float second) => F.Host.StepUntil(() => SinceStart >= second, 60 * 120);

        public void Dispose() => F.Dispose();
    }
}
