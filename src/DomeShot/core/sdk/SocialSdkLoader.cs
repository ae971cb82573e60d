using System.Collections;
using core.coroutines;
using core.loader;
using core.logging;
using platform.engine;
using platform.services;

namespace core.sdk
{
    /// <summary>
    /// Brings up the social SDK's app events. The loader counts as loaded before the SDK answers, so nothing
    /// waits for it; two seconds after the start the automatic app events and the advertiser id are switched on.
    /// </summary>
    public sealed class SocialSdkLoader : BaseLoader
    {
        public const string STAGE = "Load_Complete_FacebookLoader";
        public const float AUTO_EVENTS_DELAY = 2f;

        private ISocialSdk sdk;

        /// <summary>The SDK; the event tracker under the service settings' tracker key unless set.</summary>
        public ISocialSdk Sdk
        {
            get => sdk ??= new TrackerSocialSdk(ServiceRegistry.Current.Tracker, ServiceRegistry.Current.Settings.TrackerKey);
            set => sdk = value;
        }

        public bool IsLoaded { get; private set; }

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            _state = LoaderState.Loaded;
            ISocialSdk social = Sdk;
            if (social.IsInitialized)
            {
                social.ActivateApp();
                LoadStages.Report(STAGE);
                IsLoaded = true;
            }
            else
            {
                social.Init(OnInitComplete, OnHideGame);
            }
            StartRoutine(EnableAutomaticEvents(social));
        }

        /// <summary>The game pauses while the SDK covers it.</summary>
        public static void OnHideGame(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

        private void OnInitComplete()
        {
            if (Sdk.IsInitialized)
            {
                Sdk.ActivateApp();
                IsLoaded = true;
                LoadStages.Report(STAGE);
            }
            else
            {
                CustomLog.SendError("Social SDK failed to initialise.");
                IsLoaded = false;
            }
        }

        private static void StartRoutine(IEnumerator routine)
        {
            LoadDataSystem host = LoadDataSystem.Instance;
            if (host.IsAlive() && host.IsActiveAndEnabled) host.StartCoroutine(routine);
            else CoroutineHandler.StartRoutine(routine);
        }

        private static IEnumerator EnableAutomaticEvents(ISocialSdk social)
        {
            yield return new WaitForSeconds(AUTO_EVENTS_DELAY);
            social.AutoLogAppEventsEnabled = true;
            social.AdvertiserIdCollectionEnabled = true;
        }
    }
}
