/*
 * Holds the end window's tunable numbers, with defaults in the field initializers. Current reads
 * the config on first use and keeps it in a holder owned by the running engine, so later callers
 * share one instance and must not change it for themselves.
 */
using data.configs;
using platform.engine;

namespace results.end_window
{
    /// <summary>The designers' numbers of the end window, its counters, statistics and tutorial.</summary>
    public sealed class EndWindowValues
    {
        public const string PATH = "dataFiles/endWindowConfig";

        public CountingValues Counting = new();
        public float FlyingStepSeconds = 0.08f;
        public int FlyingIcons = 8;
        public float ZoomSeconds = 0.3f;
        public float[] LowerStatColor = { 1f, 0.42f, 0.35f, 1f };
        public float[] HandPosition = { 60f, -70f };
        public float HandRotation = 20f;

        public sealed class CountingValues
        {
            public float DurationOfStep = 0.05f;
            public float TotalDuration = 0.6f;
            public int AmountModifier = 0;
            public float FontSizeForAnimation = 84f;
            public float NormalFontSize = 68f;
            public float FontPulseSeconds = 0.05f;
        }

        private sealed class Holder { public EndWindowValues Value; }

        public static EndWindowValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= Read();
            }
        }

        private static EndWindowValues Read()
        {
            EndWindowValues v = ConfigAssets.Load<EndWindowValues>(PATH) ?? new EndWindowValues();
            // A config can set these members to null, which would undo their initializers. A new
            // array or nested object needs the same line here; array lengths are checked where
            // they are used.
            v.Counting ??= new();
            v.LowerStatColor ??= new[] { 1f, 0.42f, 0.35f, 1f };
            v.HandPosition ??= new[] { 60f, -70f };
            return v;
        }

        /// <summary>
        /// Three numbers give an opaque color, a fourth sets the alpha, and a null or shorter array
        /// gives white.
        /// </summary>
        public static Color ToColor(float[] c) =>
            c == null || c.Length < 3 ? Color.White : new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }
}
