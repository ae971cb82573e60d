using platform.engine;

namespace bots
{
    /// <summary>
    /// A bot's reaction to something it sees in play: it acts once the thing has held for its reaction time, and
    /// looks afresh once it has stopped holding for a moment.
    /// </summary>
    public sealed class Reaction
    {
        // A sight lost for a moment, the ball's bounce or a step, is not a new sight.
        private const float LostSeconds = 0.2f;
        private float _since = float.NaN;
        private float _lastSeen = float.NegativeInfinity;

        /// <summary>Whether <paramref name="seen"/> has held, frame after frame, for <paramref name="seconds"/>.</summary>
        public bool Noticed(bool seen, float seconds)
        {
            float now = Time.TimeSinceStart;
            if (!seen)
            {
                if (now - _lastSeen > LostSeconds) _since = float.NaN;
                return false;
            }
            if (float.IsNaN(_since)) _since = now;
            _lastSeen = now;
            return now - _since >= seconds;
        }
    }
}
