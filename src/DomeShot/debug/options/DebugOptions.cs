#if !RELEASE_BUILD
using System.ComponentModel;
using platform.engine;

namespace debug.options
{
    /// <summary>
    /// The option set of the debug panel of test builds: public properties are the editable values, public
    /// parameterless methods the buttons, grouped by <see cref="CategoryAttribute"/>. Each change acts on the
    /// running game at once and announces itself on the bus. One set lives for the run; the panel creates it.
    /// The options are split by what they touch over the partial files beside this one.
    /// </summary>
    public sealed partial class DebugOptions : INotifyPropertyChanged
    {
        /// <summary>The panel's own change delegate: (option set, option name), told before <see cref="PropertyChanged"/>.</summary>
        public event Action<DebugOptions, string> OptionChanged;

        public event PropertyChangedEventHandler PropertyChanged;

        /// <summary>The run's option set, made on first use.</summary>
        public static DebugOptions Current => EngineRuntime.Current.GetOrCreate(static () => new DebugOptions());

        public DebugOptions()
        {
            InitModifierDefaults();
            InitCheatDefaults();
        }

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
