using data.configs;
using platform.engine;

namespace results.debriefing
{
    /// <summary>The debriefing's designer numbers, from its data file.</summary>
    public sealed class DebriefingValues
    {
        public const string PATH = "dataFiles/debriefingConfig";

        public float[] WinColor = { 1f, 0.8f, 0.2f, 1f };
        public float[] DrawColor = { 0.55f, 0.8f, 1f, 1f };
        public float[] LoseColor = { 1f, 0.38f, 0.32f, 1f };
        public float FireworkMinDelay = 0.1f;
        public float FireworkMaxDelay = 0.9f;
        public float FirstPanelSeconds = 1.6f;
        public float SkipOfferedSeconds = 2.5f;
        /// <summary>Seconds the first panel's rank bar takes per trophy of change; a whole win replays before the panel goes.</summary>
        public float RankBarSecondsPerTrophy = 0.04f;

        private sealed class Holder { public DebriefingValues Value; }

        public static DebriefingValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.Load<DebriefingValues>(PATH) ?? new DebriefingValues();
            }
        }

        public static Color ToColor(float[] c) =>
            c == null || c.Length < 3 ? Color.White : new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }
}
