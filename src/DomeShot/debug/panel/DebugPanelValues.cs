#if !RELEASE_BUILD
using data.configs;
using platform.engine;

namespace debug.panel
{
    /// <summary>The debug panel's layout, in reference pixels of a 1920x1080 screen, and its colours (r, g, b, a).</summary>
    public sealed class DebugPanelValues
    {
        public const string PATH = "dataFiles/debugPanel";

        public float PanelWidth = 1500f;
        public float PanelHeight = 1000f;
        public float HeaderHeight = 110f;
        public float RowHeight = 64f;
        public float HeadingHeight = 70f;
        public float RowGap = 6f;
        public float Padding = 24f;
        public float CaptionWidth = 620f;
        public float ValueWidth = 300f;
        public float StepButtonWidth = 90f;
        public float ActionWidth = 300f;
        public float FilterWidth = 560f;
        public float CloseWidth = 200f;
        public float FontSize = 34f;
        public float HeadingFontSize = 38f;
        public float TitleFontSize = 44f;
        public float ScrollSensitivity = 60f;

        public float[] ShadeColor = { 0.06f, 0.05f, 0.12f, 0.72f };
        public float[] WindowColor = { 0.16f, 0.13f, 0.27f, 0.98f };
        public float[] HeadingColor = { 0.27f, 0.22f, 0.45f, 1f };
        public float[] RowColor = { 0.21f, 0.17f, 0.35f, 1f };
        public float[] ButtonColor = { 0.36f, 0.64f, 0.95f, 1f };
        public float[] ActionColor = { 0.36f, 0.78f, 0.36f, 1f };
        public float[] OnColor = { 0.36f, 0.78f, 0.36f, 1f };
        public float[] OffColor = { 0.55f, 0.52f, 0.62f, 1f };
        public float[] FieldColor = { 0.95f, 0.94f, 0.98f, 1f };
        public float[] EditingColor = { 1f, 0.9f, 0.55f, 1f };
        public float[] TextColor = { 1f, 1f, 1f, 1f };
        public float[] FieldTextColor = { 0.11f, 0.08f, 0.19f, 1f };

        public string Title = "Debug options";
        public string FilterHint = "Filter...";
        public string CloseText = "Close";
        public string ActionText = "Run";

        private sealed class Holder { public DebugPanelValues Value; }

        public static DebugPanelValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.LoadOrEmpty<DebugPanelValues>(PATH);
            }
        }

        public static Color ColorOf(float[] rgba, Color fallback) =>
            rgba is { Length: >= 3 } ? new Color(rgba[0], rgba[1], rgba[2], rgba.Length > 3 ? rgba[3] : 1f) : fallback;
    }
}
#endif
