#if !RELEASE_BUILD
using data.configs;
using platform.engine;

namespace debug.drawing
{
    /// <summary>How the training match's debug drawing looks: the collider outlines and the contact dots.</summary>
    public sealed class DebugDrawingConfig
    {
        public const string PATH = "dataFiles/debugDrawingConfig";

        /// <summary>Outline width in metres (about 4 pixels at the match camera).</summary>
        public float OutlineWidth = 0.06f;
        public float[] OutlineColor = { 0f, 1f, 0f, 1f };
        public string OutlineSortingLayer = "StadiumFront";
        public int OutlineSortingOrder = 1000;
        public int CircleSegments = 25;

        public float DotRadius = 0.06f;
        public float[] DotColor = { 1f, 0f, 0f, 1f };
        public int DotSortingOrder = 1001;
        /// <summary>How much larger a dot is than its template.</summary>
        public float DotScale = 2f;
        public float DotLifetime = 2f;

        public Color Outline => ColorOf(OutlineColor);
        public Color Dot => ColorOf(DotColor);

        private static Color ColorOf(float[] c) =>
            c is { Length: >= 3 } ? new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f) : Color.White;

        private sealed class Loaded { public DebugDrawingConfig Value; }

        public static DebugDrawingConfig Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<DebugDrawingConfig>(PATH);
            }
        }
    }
}
#endif
