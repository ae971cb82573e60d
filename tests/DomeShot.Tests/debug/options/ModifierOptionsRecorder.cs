#if !RELEASE_BUILD
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using debug.options;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>
    /// A fresh option set on a test host, with everything it says in one ordered list: the modifier records it sends,
    /// the removals it asks for, the goalkeeper cheat it raises and the options it tells the panel of.
    /// </summary>
    internal sealed class ModifierOptionsRecorder : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly DebugOptions Options;
        public readonly List<object> Said = new();
        private readonly Subscriptions subs = new();

        public ModifierOptionsRecorder()
        {
            Options = new DebugOptions();
            subs.On<BaseModifierData>(ModificatorEvents.CREATE_MODIFIER, Said.Add)
                .On<ModifierKind>(ModificatorEvents.DELETE_MODIFIER, k => Said.Add(new Removal(k)))
                .On<bool>(UniqueSuperKickEvents.USE_GOALKEEPER_CHEAT, on => Said.Add(new GoalkeeperCheat(on)));
            Options.OptionChanged += (_, name) => Said.Add(new Told(name));
        }

        public sealed record Removal(ModifierKind Kind);
        public sealed record GoalkeeperCheat(bool On);
        public sealed record Told(string Option);

        public IEnumerable<BaseModifierData> Records => Said.OfType<BaseModifierData>();

        /// <summary>Sets an option through its panel row, by name, converting the value to the option's type.</summary>
        public void Set(string option, object value) => Options.Set(option, value);

        public object Get(string option) => Options.Get(option);

        /// <summary>Sets the option and answers what it said, forgetting what came before.</summary>
        public List<object> After(string option, object value)
        {
            Said.Clear();
            Set(option, value);
            return new List<object>(Said);
        }

        public static object Field(BaseModifierData record, string field) =>
            record.GetType().GetField(field)?.GetValue(record) ?? throw new ArgumentException($"{record.GetType().Name} has no field {field}");

        public void Dispose()
        {
            subs.Clear();
            Host.Dispose();
        }
    }
}
#endif
