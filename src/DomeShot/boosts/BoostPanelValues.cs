using data.configs;
using platform.engine;

namespace boosts
{
    /// <summary>The booster column of the match screen: where it stands and how big its buttons are, in layout units.</summary>
    public sealed class BoostPanelValues
    {
        public const string PATH = "dataFiles/boostPanelConfig";

        /// <summary>The column's centre, from the right edge and from the screen's middle height.</summary>
        [ValueRange(0d, 900d)] public float RightMargin = 112f;
        [ValueRange(-500d, 500d)] public float CentreY = 30f;
        [ValueRange(40d, 400d)] public float ButtonSize = 136f;
        [ValueRange(1d, 200d)] public float Spacing = 26f;
        /// <summary>The icon's share of the button.</summary>
        [ValueRange(0.3d, 1d)] public float IconShare = 0.82f;
        /// <summary>The seconds number's size and the icon brightness of a greyed button.</summary>
        [ValueRange(10d, 200d)] public float SecondsFontSize = 64f;
        [ValueRange(0.05d, 1d)] public float DisabledBrightness = 0.5f;
        /// <summary>Sparks of the pop at the cooldown's end.</summary>
        [ValueRange(1d, 64d)] public int PopSparks = 12;

        /// <summary>The flying sprite of a super kick: time, horizontal flight, rise and fades.</summary>
        [ValueRange(0.05d, 10d)] public float FlyDuration = 1.1f;
        [ValueRange(0.1d, 30d)] public float FlyX = 6f;
        [ValueRange(-10d, 10d)] public float FlyRise = 2.2f;
        [ValueRange(-10d, 10d)] public float StartOffsetX = 0.6f;
        [ValueRange(-10d, 10d)] public float StartOffsetY = 1.4f;
        [ValueRange(0.01d, 1d)] public float EndFade = 0.05f;
        [ValueRange(0.01d, 1d)] public float DefaultFade = 1f;
        [ValueRange(0.01d, 5d)] public float PunchScale = 0.35f;
        [ValueRange(0.01d, 5d)] public float PunchDuration = 0.4f;
        [ValueRange(1d, 30d)] public int PunchVibrato = 8;
        [ValueRange(0.01d, 1d)] public float PunchElasticity = 0.6f;

        private sealed class Loaded { public BoostPanelValues Value; }

        public static BoostPanelValues Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<BoostPanelValues>(PATH);
            }
        }
    }
}
