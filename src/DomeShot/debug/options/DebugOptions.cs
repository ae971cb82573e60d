#if !RELEASE_BUILD
using System.ComponentModel;
using platform.engine;

namespace debug.options
{
    /// <summary>
    /// The option set of the debug panel of test builds: public properties and the rows of its option table are
    /// the editable values, public parameterless methods the buttons, grouped by category. Each change acts on the
    /// running game at once and announces itself on the bus. One set lives for the run; the panel creates it.
    /// The options are split by what they touch over the partial files beside this one; where many options share
    /// one shape (the live configuration, the bot's record, the modifiers) they are rows of the table.
    /// </summary>
    public sealed partial class DebugOptions : INotifyPropertyChanged, IDebugOptionTable
    {
        private readonly List<DebugOption> _table = new();

        /// <summary>The panel's own change delegate: (option set, option name), told before <see cref="PropertyChanged"/>.</summary>
        public event Action<DebugOptions, string> OptionChanged;

        public event PropertyChangedEventHandler PropertyChanged;

        /// <summary>The run's option set, made on first use.</summary>
        public static DebugOptions Current => EngineRuntime.Current.GetOrCreate(static () => new DebugOptions());

        public DebugOptions()
        {
            InitModifierDefaults();
            InitCheatDefaults();
            AddConfigOptions(_table);
            AddBotOptions(_table);
            AddModifierOptions(_table);
        }

        IReadOnlyList<DebugOption> IDebugOptionTable.TableOptions => _table;

        /// <summary>Tells the panel, then every property-changed listener, that an option changed.</summary>
        private void Notify(string optionName)
        {
            OptionChanged?.Invoke(this, optionName);
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(optionName));
        }

        partial void InitModifierDefaults();

        partial void InitCheatDefaults();

        partial void AddConfigOptions(List<DebugOption> table);

        partial void AddBotOptions(List<DebugOption> table);

        partial void AddModifierOptions(List<DebugOption> table);
    }
}
#endif
