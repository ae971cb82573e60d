using data.configs;
using platform.engine;

namespace ui.widgets
{
    /// <summary>How the tutorials' iris looks and how long it takes to close.</summary>
    public sealed class MaskTransitionConfig
    {
        public const string FileName = "maskTransitionConfig";

        public float AnimationTime;

        /// <summary>The dark layer, as red, green, blue and alpha.</summary>
        public float[] Color;

        public Color DarkColor => Color is { Length: 4 } c ? new Color(c[0], c[1], c[2], c[3]) : new Color(0f, 0f, 0f, 0.75f);

        private sealed class Holder
        {
            public readonly MaskTransitionConfig Config = ConfigAssets.LoadOrEmpty<MaskTransitionConfig>(FileName);
        }

        public static MaskTransitionConfig Current => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Config;
    }
}
