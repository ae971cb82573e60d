using configs.Constants;
using data.configs;
using platform.engine;

namespace combat.fatality
{
    /// <summary>
    /// The finishing move's layout: the characters' marks, the bomb's and the charred body's look, the screen's texts,
    /// and how long an offer no one answers waits before the match goes on.
    /// </summary>
    public sealed class FatalityValues
    {
        public const string PATH = "dataFiles/fatalityConfig";

        public sealed class MarkValues
        {
            public float LeftX = -2.4f;
            public float RightX = 2.4f;
            public float Y = 0.02f;
        }

        public sealed class BodyValues
        {
            [ValueRange(ValueRangeAttribute.AboveZero)] public float Width = 1.6f;
            [ValueRange(ValueRangeAttribute.AboveZero)] public float Height = 2.5f;
            [ValueRange(ValueRangeAttribute.AboveZero)] public float FlameSize = 0.7f;
            [ValueRange(ValueRangeAttribute.AboveZero)] public float SmokeRate = 10f;
        }

        public sealed class ScreenValues
        {
            public string ButtonText = "BOOM!";
            public string SkipText = "Tap anywhere to skip";
            public string BannerText = "KA-BOOM!";
            public string AdOfferText = "Out of bombs! Watch an ad for one more?";
            public string WatchText = "Watch";
            [ValueRange(ValueRangeAttribute.AboveZero)] public float ButtonSize = 300f;
            public float ButtonY = -170f;
            public float BannerY = -330f;
            [ValueRange(ValueRangeAttribute.AboveZero)] public float BannerFontSize = 104f;
        }

        /// <summary>Seconds the button waits for a winner who neither presses it nor taps away; then the phase ends as a skip.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero)] public float UnansweredOfferSeconds = 8f;
        public MarkValues Marks = new();
        public BodyValues Body = new();
        public ScreenValues Screen = new();

        private sealed class Loaded { public readonly FatalityValues Values = ConfigAssets.LoadOrEmpty<FatalityValues>(PATH); }

        public static FatalityValues Current => EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Values;
    }
}
