using data.configs;
using platform.engine;
using platform.services;

namespace services.ads
{
    /// <summary>
    /// Our own ad values, read once per run: how long the stand-in's full-screen ads run and when they may be closed,
    /// and how failed loads back off.
    /// </summary>
    public sealed class AdsValues
    {
        public const string PATH = "dataFiles/adsValues";

        public float InterstitialSeconds = 5f;
        public float InterstitialClosableAfterSeconds = 2f;
        public float RewardedSeconds = 15f;
        /// <summary>A rewarded ad may be closed at once (earning nothing): an ad never hides the way back for long.</summary>
        public float RewardedClosableAfterSeconds = 1f;

        /// <summary>The wait before the first retry of a failed load; each further failure doubles it.</summary>
        public float RetryFirstDelaySeconds = 1f;
        public float RetryMaxDelaySeconds = 60f;

        private sealed class Holder { public AdsValues Value; }

        public static AdsValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.Load<AdsValues>(PATH) ?? new AdsValues();
            }
        }

        public SandboxAdTimings Timings => new(InterstitialSeconds, InterstitialClosableAfterSeconds, RewardedSeconds, RewardedClosableAfterSeconds);
    }
}
