#if !RELEASE_BUILD
using System.Numerics;
using data.configs;
using platform.engine;

namespace debug.tuner
{
    /// <summary>Which rows the tuner window shows and how the window and its buttons are laid out.</summary>
    public sealed class TunerRows
    {
        public const string PATH = "dataFiles/parameterTunerRows";

        public sealed class Row
        {
            public string Caption;
            /// <summary>The name in <see cref="ParametersConst"/> whose range the slider spans.</summary>
            public string Parameter;
            public string EventName;
            public bool IsInt;
        }

        public List<Row> Rows = new();
        /// <summary>Whether the window ends with the control-scheme drop-down.</summary>
        public bool ShowControlsScheme;
        public string ControlsSchemeCaption;
        public string ControlsSchemeEventName;
        [ValueRange(1, 40)] public int RowsPerColumn = 10;
        public Vector2 RowSize = new(800f, 72f);
        public float WindowPadding = 40f;
        public Vector2 ToggleButtonSize = new(150f, 58f);
        /// <summary>The show button's centre from the screen's top left corner, in reference pixels (under the debug buttons).</summary>
        public Vector2 ShowButtonPosition = new(100f, -565f);
        public float FontSize = 30f;

        private sealed class Loaded { public TunerRows Value; }

        public static TunerRows Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<TunerRows>(PATH);
            }
        }
    }
}
#endif
