using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;

namespace rewards.respect
{
    /// <summary>
    /// Keeps the respect a match earns while no track is there to hear it (the lobby, and its track with it, may be
    /// made anew after the match): the gain waits in the saved added points, which the next track's record takes in.
    /// </summary>
    public static class RespectRewardAccrual
    {
        private sealed class State
        {
            public readonly Subscriptions Subs = new();
            public int LiveTracks;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>A track that hears the gains itself; while one lives, nothing is put aside.</summary>
        public static void TrackCreated()
        {
            State s = S;
            s.LiveTracks++;
            if (!s.Subs.IsListening) s.Subs.On<int>(LeaguesEvents.RESPECT_CHANGED, OnRespectChanged);
        }

        public static void TrackDestroyed()
        {
            State s = S;
            if (s.LiveTracks > 0) s.LiveTracks--;
        }

        private static void OnRespectChanged(int value)
        {
            if (value <= 0 || S.LiveTracks > 0) return;
            Preferences.SetInt(RespectRewardData.ADDED_POINTS_SAVE, Preferences.GetInt(RespectRewardData.ADDED_POINTS_SAVE, 0) + value);
            Preferences.Save();
        }
    }
}
