#if !RELEASE_BUILD
using System.ComponentModel;
using platform.engine;

namespace debug.options
{
    /// <summary>
    /// The option set of the debug panel of test builds: public properties and the rows of its option table
    /// (<see cref="DebugOptionRows"/>) are the editable values, public parameterless methods the buttons, grouped by
    /// category. Each change acts on the running game at once and announces itself on the bus. One set lives for the
    /// run; the panel creates it. The options are split by what they touch over the partial files beside this one.
    /// </summary>
    public sealed partial class DebugOptions : INotifyPropertyChanged, IDebugOptionTable
    {
        /// <summary>How an option of the table is read and written.</summary>
        private readonly record struct OptionValue(Type Type, Func<object> Read, Action<object> Write)
        {
            public static OptionValue Of<T>(Func<T> read, Action<T> write) => new(typeof(T), () => read(), v => write((T)v));
        }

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
            ReadTable(DebugOptionRows.Current);
        }

        IReadOnlyList<DebugOption> IDebugOptionTable.TableOptions => _table;

        private void ReadTable(DebugOptionRows rows)
        {
            Dictionary<string, OptionValue> coded = CodedOptions().ToDictionary(o => o.Name, o => o.Value);
            foreach (DebugOptionRows.Row row in rows.Rows)
            {
                OptionValue? value = row.Code ? coded.GetValueOrDefault(row.Name)
                    : row.Record != null ? RecordValue(row)
                    : row.Switch != default ? SwitchValue(row.Switch)
                    : row.Modifier != default ? ParameterValue(row)
                    : null;
                if (value is not { } v || string.IsNullOrEmpty(row.Name))
                {
                    EngineLog.Error($"Debug option row '{row.Name}' of {row.Category} names nothing this option set can read and write.");
                    continue;
                }
                _table.Add(new DebugOption(row.Category, row.Name, v.Type, v.Read, v.Write,
                    row.Min ?? double.NegativeInfinity, row.Max ?? double.PositiveInfinity, row.Step ?? 1d));
            }
        }

        /// <summary>The table's options that the set reads and writes in code of its own, by name.</summary>
        private IEnumerable<(string Name, OptionValue Value)> CodedOptions() => BotOptions().Concat(ModifierOptions());

        /// <summary>Tells the panel, then every property-changed listener, that an option changed.</summary>
        private void Notify(string optionName)
        {
            OptionChanged?.Invoke(this, optionName);
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(optionName));
        }

        partial void InitModifierDefaults();

        partial void InitCheatDefaults();
    }
}
#endif
