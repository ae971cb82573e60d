using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// The waits of modifier routines. Values come from records, so a bad one must neither hang nor race a match:
    /// a wait of zero or less lasts one frame, and a range given upside down is used between its two ends.
    /// </summary>
    public static class ModifierWaits
    {
        /// <summary>A wait of <paramref name="seconds"/>, or of one frame when it is zero or less.</summary>
        public static object For(float seconds) => seconds > 0f ? new WaitForSeconds(seconds) : null;

        /// <summary>A uniform time between the two ends, whichever is the larger.</summary>
        public static float Between(float a, float b) => a <= b ? GameRandom.Range(a, b) : GameRandom.Range(b, a);
    }
}
