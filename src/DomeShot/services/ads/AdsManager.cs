using configs.Constants;
using core.eventsystem;
using core.loader;
using core.logging;
using core.sdk;
using core.timers;
using platform.engine;
using platform.services;
using platform.storage;

namespace services.ads
{
    /// <summary>
    /// The ads loader: once the sign-in loader has finished, well or not, it gives the network the signed-in user's
    /// id (none, logged, when the sign-in failed), asks the ads handler to bring the network up and reports its stage.
    /// It never holds the game back: it is not critical and its only wait ends with the sign-in's own load.
    /// </summary>
    public sealed class AdsManager : BaseLoader
    {
        public const string STAGE = "Load_Complete_AdsManager";
        public const string NO_USER = "Ads: no signed-in user; the ad network starts without a user id.";

        private sealed class StartFlag { public bool SdkInitialized; }

        /// <summary>The loader has asked for the network's start-up in this run; banners wait for it.</summary>
        public static bool _sdkInitialized => EngineRuntime.CurrentOrNull?.Get<StartFlag>()?.SdkInitialized == true;

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            SignInServiceLoader signIn = LoadDataSystem.GetLoaderInstance<SignInServiceLoader>();
            Task signedIn = signIn?.LoadingTask ?? Task.CompletedTask;
            await SwitchToWorker();
            try
            {
                await LoaderWorker.Shared.Await(signedIn);
            }
            catch (Exception)
            {
                // The sign-in logged its own failure; the ads go on without a user.
            }
            await MainTreadRun(Start);
        }

        private static void Start()
        {
            IAdsService ads = ServiceRegistry.Current.Ads;
            SignInServiceUserModel user = SignInServiceLoader.User;
            if (user == null || string.IsNullOrEmpty(user.id)) CustomLog.SendWarning(NO_USER);
            else ads.SetUserId(user.id);
            EventManager.Invoke(AdsEvents.InitAds);
            EngineRuntime.Current.GetOrCreate(static () => new StartFlag()).SdkInitialized = true;
            LoadStages.Report(STAGE);
            if (!debug.ReleaseState.IsRelease) ads.SetVerboseLogging(IsDebugBuild);
        }

        internal static bool IsDebugBuild
        {
            get
            {
#if DEBUG
                return true;
#else
                return false;
#endif
            }
        }

        /// <summary>Notes when the starter offer was last shown, in UTC; nothing reads it back.</summary>
        public static void SaveLastShowOfferTime() =>
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.LAST_SAVE_KEY, StoredDateText.Format(DeviceTime.UtcNow));

        /// <summary>The moment <see cref="SaveLastShowOfferTime"/> wrote, also in the older local culture form; null when none reads.</summary>
        public static DateTimeOffset? LastShowOfferTime =>
            StoredDateText.TryParse(Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.LAST_SAVE_KEY), out DateTimeOffset at) ? at : null;
    }
}
