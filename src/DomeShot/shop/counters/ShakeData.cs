namespace shop.counters
{
    /// <summary>How a counter's number shakes when the player lacks its currency.</summary>
    public sealed class ShakeData
    {
        public float Duration = 0.2f;
        public float Strength = 1f;
        public int Vibrato = 10;
        public float Randomness = 90f;
    }
}
