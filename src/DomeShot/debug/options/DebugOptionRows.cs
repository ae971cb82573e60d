#if !RELEASE_BUILD
using boosts.modifiers;
using data.configs;
using platform.engine;

namespace debug.options
{
    /// <summary>
    /// The option table of the debug option set, one row an option in the panel's order: where it sorts, its range
    /// and step, what it writes into and what a change raises. Read once per run.
    /// </summary>
    public sealed class DebugOptionRows
    {
        public const string PATH = "dataFiles/debugOptions";

        public sealed class Row
        {
            public string Category;
            public string Name;
            /// <summary>The range and step of a number; a bound left out leaves the number open that way, the step is 1 then.</summary>
            public double? Min, Max, Step;
            /// <summary>The live record written, by its type's name; a change notifies the panel, then raises the events below.</summary>
            public string Record;
            /// <summary>The field of the record, or of the modifier values, that is written; the option's own name where left out.</summary>
            public string Field;
            /// <summary>The modifier this switch sends when turned on and removes when turned off.</summary>
            public ModifierKind Switch;
            /// <summary>The modifier whose parameter of the hand-switch values this is.</summary>
            public ModifierKind Modifier;
            /// <summary>What a parameter's change does besides storing it; <see cref="ParameterRule.Resend"/> where left out.</summary>
            public ParameterRule Rule;
            /// <summary>Raised bare after a record's change.</summary>
            public string Event;
            /// <summary>Raised with the changed record (its bare listeners hear it too).</summary>
            public string RecordEvent;
            /// <summary>The option's reading and writing are the option set's own code, found by its name.</summary>
            public bool Code;
        }

        public List<Row> Rows = new();

        private sealed class Loaded { public DebugOptionRows Value; }

        public static DebugOptionRows Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<DebugOptionRows>(PATH);
            }
        }
    }
}
#endif
