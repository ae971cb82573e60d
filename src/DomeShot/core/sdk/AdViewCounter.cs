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
        private static IAdViewCounter installed;
        private static RunCounter runCounter;

        public static IAdViewCounter Current
        {
            get
            {
                if (installed != null) return installed;
                EngineRuntime run = EngineRuntime.CurrentOrNull;
                if (runCounter == null || runCounter.Run != run) runCounter = new RunCounter(run);
                return runCounter;
            }
            set => installed = value;
        }

        private sealed class RunCounter : IAdViewCounter
        {
            public readonly EngineRuntime Run;

            public RunCounter(EngineRuntime run) => Run = run;

            public int ShowedInterstitials { get; private set; }
            public int ShowedRewardAds { get; private set; }
            public void AddInterstitial() => ShowedInterstitials++;
            public void AddRewardAd() => ShowedRewardAds++;
        }
    }
}
