#if !RELEASE_BUILD
using System.Numerics;
using data.configs;
using platform.engine;

namespace debug.buttons
{
    /// <summary>Sizes and places of the test-build buttons on the match screen and of the hidden-mode tap area.</summary>
    public sealed class DebugButtonsLayout
    {
        public const string PATH = "dataFiles/debugButtonsLayout";

        public Vector2 ButtonSize = new(150f, 64f);
        /// <summary>The top button's centre from the screen's top left corner, in reference pixels.</summary>
        public Vector2 ColumnTop = new(100f, -230f);
        public float ButtonSpacing = 76f;
        public float FontSize = 26f;
        public string AddForceLabel = "Up", RespawnLabel = "Reset", StopLabel = "Stop", AddBotLabel = "Add bot", RemoveBotLabel = "No bot";
        public string FinishLabel = "Finish";
        /// <summary>The tap area, square, at the screen's bottom left corner.</summary>
        [ValueRange(10, 400)] public float HiddenModeAreaSize = 90f;

        private sealed class Loaded { public DebugButtonsLayout Value; }

        public static DebugButtonsLayout Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<DebugButtonsLayout>(PATH);
            }
        }
    }
}
#endif
