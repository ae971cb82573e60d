using platform.engine;

namespace combat
{
    /// <summary>A request to tint the player's character: back to default, one blend, a loop, or a plain colour.</summary>
    public sealed class ColorCorrectionInfo
    {
        public bool SetDefault;
        public bool Smooth;
        public bool Loop;
        public Color Color;
        /// <summary>Seconds one blend takes.</summary>
        public float Speed;
        /// <summary>Seconds between the two colours of a loop that does not blend.</summary>
        public float ChangeDelay;
    }
}
