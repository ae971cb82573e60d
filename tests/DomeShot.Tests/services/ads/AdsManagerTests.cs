/*
 * Runs the ads loader together with the sign-in loader and checks how the ad network gets started.
 * Each test first adjusts the services or the build state if it needs to, then calls Pipeline,
 * which runs both loaders and steps frames until the network has reported itself, and then
 * inspects the local ad service. The constructor installs settings with a known device and key, so
 * the tests can tell what reaches the network and what shows up in the log.
 */
using configs.Constants;
using core.eventsystem;
using core.loader;
using core.sdk;
using DomeShot.Tests.Core.Loader;
using platform.engine;
using platform.services;
using services.ads;

namespace DomeShot.Tests.Services.Ads
{
    public class AdsManagerTests : LoaderTestBase
    {
        private const string TestDevice = "6F9619FF-8B86-D011-B42D-00C04FC964FF";
        private const string SdkKey = "k3y_of_the_ad_network_for_tests_only_0123456789abcdefghijklmnopqrstuvwxyz_ABCDEFGHIJ";

        /// <summary>
        /// Signing in ends with false instead of throwing or hanging, which leads the sign-in
        /// loader to its Error state. Fetching gives an empty dictionary, not null.
        /// </summary>
        private sealed class RefusingSignIn : IRemoteConfigService
        {
            public bool IsSignedIn => false;
            public string PlayerId => null;
            public string EnvironmentId { get; set; }
            public Task<bool> SignInAnonymouslyAsync() => Task.FromResult(false);
            public Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null) =>
                Task.FromResult<IReadOnlyDictionary<string, string>>(new Dictionary<string, string>());
        }

        private readonly ServiceRegistry services;

        public AdsManagerTests()
        {
            // The installed registry is kept, because a test swaps its RemoteConfig before the
            // loaders run.
            services = ServiceRegistry.Install(Host.Runtime, new ServiceRegistry(Host.Runtime,
                settings: new ServiceSettings { TestDeviceAdvertisingId = TestDevice, AdsAppKey = SdkKey }));
            AddHub();
        }

        private LocalAdsService Ads => (LocalAdsService)services.Ads;

        private (SignInServiceLoader signIn, AdsManager ads) Pipeline()
        {
            var signIn = new SignInServiceLoader { Name = "SignInServiceLoader", Priority = 1, IsCritical = true };
            // Only the sign-in is marked critical, yet the ads loader must still reach Loaded when
            // the sign-in fails.
            var ads = new AdsManager { Name = "AdsManager", Priority = 12 };
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { signIn, ads });
            // The starter and the listener below must exist before the loaders run, or the start
            // request and the network's answer could go unheard.
            AdsSdkStarter.Create();
            int initialised = 0;
            EventManager.AddListener(AdsEvents.ADS_INITIALIZE, () => initialised++);
            Task run = OnMain(system.InitManagers);
            // A task also counts as completed when it has failed, so the loader's state is checked
            // too. The event is waited for separately, as the network may come up after the loader
            // is done.
            FramesUntil(() => run.IsCompleted && ads.State == LoaderState.Loaded && initialised == 1);
            return (signIn, ads);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_ads_loader_waits_for_the_sign_in_to_end_and_starts_the_network_with_its_user_or_none(bool signsIn)
        {
            // The swap comes before Pipeline, so the sign-in loader meets the refusal on its run.
            if (!signsIn) services.RemoteConfig = new RefusingSignIn();

            (SignInServiceLoader signIn, AdsManager ads) = Pipeline();

            Assert.Equal(signsIn ? LoaderState.Loaded : LoaderState.Error, signIn.State);
            Assert.True(AdsManager._sdkInitialized);
            Assert.True(Ads.IsInitialized);
            Assert.True(Ads.IsMuted);
            Assert.True(Ads.HasUserConsent);
            Assert.True(Ads.HasSdkKey);
            // A refused sign-in still starts the network, with null as the user; the log line
            // checked next appears in that case only.
            Assert.Equal(signsIn ? SignInServiceLoader.User.id : null, Ads.UserId);
            Assert.Equal(!signsIn, LogText.Contains(AdsManager.NO_USER));
            Frames(2);
            Assert.Contains(AdsManager.STAGE, File.ReadAllText(Path.Combine(Host.DataFolder, services.Settings.AnalyticsFileName)));
            Assert.DoesNotContain(SdkKey, LogText);
            Assert.DoesNotContain(TestDevice, LogText);
        }

        [Theory]
        [InlineData(false, TestDevice)]
        [InlineData(true, null)]
        public void Only_a_test_build_names_the_test_device_to_the_network(bool release, string sent)
        {
            // The release state is set before Pipeline because the parameter is passed on while
            // the network starts. A release build sends none, so null is expected.
            if (release) debug.ReleaseState.SetRelease();
            Pipeline();
            Assert.Equal(sent, Ads.ExtraParameter(AdsSdkStarter.TEST_DEVICE_PARAMETER));
        }

        [Fact]
        public void Once_the_network_is_up_both_full_screen_ads_load_and_the_offer_counter_is_armed()
        {
            Pipeline();
            // Pipeline returns once the network is up, and the ads may still be loading then,
            // hence a second wait.
            FramesUntil(() => Ads.IsInterstitialLoaded(services.Settings.InterstitialAdUnitId) && Ads.IsRewardedLoaded(services.Settings.RewardedAdUnitId), 200);
            // Starting from -1 puts the first offer on the very first step, where an unarmed
            // counter needs four.
            Assert.Equal(-1, AdsHandler.Interstitial.MatchCountAfterOffer);
        }
    }
}
