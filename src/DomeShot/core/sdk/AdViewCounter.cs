using platform.engine;

namespace core.sdk
{
    /// <summary>The player's counts of shown ads, kept with the saved player record.</summary>
    public interface IAdViewCounter
    {
        int ShowedInterstitials { get; }
        int ShowedRewardAds { get; }
        void AddInterstitial();
        void AddRewardAd();
    }

    /// <summary>
    /// Where the ad counts live. The saved-data store installs its player record here; until it does, the
    /// counts of the current run are kept.
    /// </summary>
    public static class AdViewCounts
    {
        private sealed class Counts
        {
            public IAdViewCounter Installed;
            public readonly RunCounter Run = new();
        }

        // Read with no run (a unit test of a formula), the counts start from zero each time.
        private static Counts S => EngineRuntime.CurrentOrNull?.GetOrCreate(static () => new Counts()) ?? new Counts();

        public static IAdViewCounter Current
        {
            get
            {
                Counts s = S;
                return s.Installed ?? s.Run;
            }
            set => EngineRuntime.Current.GetOrCreate(static () => new Counts()).Installed = value;
        }

        private sealed class RunCounter : IAdViewCounter
        {
            public int ShowedInterstitials { get; private set; }
            public int ShowedRewardAds { get; private set; }
            public void AddInterstitial() => ShowedInterstitials++;
            public void AddRewardAd() => ShowedRewardAds++;
        }
    }
}
