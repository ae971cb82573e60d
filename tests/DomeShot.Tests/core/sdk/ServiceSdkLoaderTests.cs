/*
 * Runs the sign-in, social SDK, crash reporting and attribution loaders, and the ads log handler,
 * against local services and small fakes. The constructor installs a ServiceRegistry on the host's
 * runtime; a test that needs another service swaps it in before the load starts, then starts the
 * load through OnMain and steps frames until its task ends. Results are read from loader states,
 * from what the fakes recorded, and from the analytics and log files in the host's data folder.
 * Events go through the static EventManager, so tests that subscribe clear their receipt.
 */
using configs.Constants;
using core.eventsystem;
using core.loader;
using core.sdk;
using data.configs;
using data.prefs;
using DomeShot.Tests.Core.Loader;
using platform.engine;
using platform.services;

namespace DomeShot.Tests.Core.Sdk
{
    public class ServiceSdkLoaderTests : LoaderTestBase
    {
        /// <summary>
        /// Both keys are distinctive strings, so searching the log for them cannot match other text
        /// by chance.
        /// </summary>
        private const string AttributionKey = "attr-3f9a-secret";
        private const string TrackerKey = "trk-77c1-secret";

        /// <summary>Keeps the key it was started with, which the local stand-in does not show.</summary>
        private sealed class KeyedAttribution : IAttributionService
        {
            /// <summary>
            /// Public so that tests can read the tracked events and the customer user id, which the
            /// wrapper only passes on.
            /// </summary>
            public readonly LocalAttributionService Inner = new();
            public string Key;
            public bool IsInitialized => Inner.IsInitialized;

            public void Initialize(string key)
            {
                Key = key;
                Inner.Initialize(key);
            }

            public void SetCustomerUserId(string userId) => Inner.SetCustomerUserId(userId);
            public void TrackEvent(string name, IReadOnlyDictionary<string, string> values = null) => Inner.TrackEvent(name, values);
            public void TrackPurchase(string productId, decimal price, string currencyCode) => Inner.TrackPurchase(productId, price, currencyCode);
        }

        /// <summary>
        /// A sign-in that is over at once and never yields a user. Cancel picks how it ends: a
        /// canceled task, or a task that completes with false.
        /// </summary>
        private sealed class RefusingSignIn : IRemoteConfigService
        {
            public bool Cancel;
            public bool IsSignedIn => false;
            public string PlayerId => null;
            public string EnvironmentId { get; set; }

            /// <summary>
            /// The token is created already canceled because Task.FromCanceled throws for a token
            /// on which cancellation was not requested.
            /// </summary>
            public Task<bool> SignInAnonymouslyAsync() => Cancel ? Task.FromCanceled<bool>(new CancellationToken(true)) : Task.FromResult(false);

            public Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null) =>
                Task.FromResult<IReadOnlyDictionary<string, string>>(new Dictionary<string, string>());
        }

        /// <summary>A sign-in that answers only when the test says so.</summary>
        private sealed class LateSignIn : IRemoteConfigService
        {
            public readonly TaskCompletionSource<bool> Answer = new();
            /// <summary>
            /// The completion check comes first: Result would block on a pending answer and throw
            /// on a failed one. PlayerId builds on this and stays null until the answer is true.
            /// </summary>
            public bool IsSignedIn => Answer.Task.IsCompletedSuccessfully && Answer.Task.Result;
            public string PlayerId => IsSignedIn ? "late-player-7" : null;
            public string EnvironmentId { get; set; }
            public Task<bool> SignInAnonymouslyAsync() => Answer.Task;

            public Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null) =>
                Task.FromResult<IReadOnlyDictionary<string, string>>(new Dictionary<string, string>());
        }

        /// <summary>
        /// Reports Status as the outcome of the dependency check and records whether the default
        /// instance was started after it.
        /// </summary>
        private sealed class CrashPlatform : ICrashReportingPlatform
        {
            public int Status;
            public bool IsStarted { get; private set; }
            public Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(Status);
            public void StartDefaultInstance() => IsStarted = true;
        }

        private readonly ServiceRegistry services;
        private readonly KeyedAttribution attribution = new();

        /// <summary>
        /// xUnit creates the class anew for each test case, so each one gets its own registry and
        /// recorder.
        /// </summary>
        public ServiceSdkLoaderTests()
        {
            services = ServiceRegistry.Install(Host.Runtime, new ServiceRegistry(Host.Runtime,
                settings: new ServiceSettings { AttributionKey = AttributionKey, TrackerKey = TrackerKey }));
            // Has to happen before a loader or tracker starts; otherwise the key goes to the
            // registry's own service and attribution.Key stays null.
            services.Attribution = attribution;
        }

        /// <summary>
        /// Reads the file afresh on each call, so a check sees what was written up to that moment.
        /// Before the first event there may be no file, which counts as empty text and not as an
        /// error.
        /// </summary>
        private string AnalyticsText
        {
            get
            {
                string path = Path.Combine(Host.DataFolder, services.Settings.AnalyticsFileName);
                return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
            }
        }

        /// <summary>
        /// Handlers run inside the frame loop's context, so an await in them resumes there. The
        /// lambda is not async: an exception that leaves Invoke reaches the test directly and is
        /// not lost in the discarded task.
        /// </summary>
        private void Raise(string eventName) => OnMain(() =>
        {
            EventManager.Invoke(eventName);
            return Task.CompletedTask;
        });

        [Fact]
        public void Every_service_loader_reaches_loaded_in_the_pipeline_against_the_stand_ins()
        {
            List<BaseLoader> listed = ServiceSdkLoaders.CreateListed();
            AttributionLoader attributionLoader = ServiceSdkLoaders.CreateAttribution();
            // The attribution loader is handed over apart from the list. It is expected only after
            // ADS_INITIALIZE, which is why the first wait below covers just the listed loaders.
            LoadDataSystem system = LoadDataSystem.Create(listed, s => s.AttributionLoader = attributionLoader);

            Task run = OnMain(system.InitManagers);
            // Waits for the run's task and for each loader's own state, so the checks do not
            // depend on the run ending last.
            FramesUntil(() => run.IsCompleted && listed.TrueForAll(l => l.State == LoaderState.Loaded));
            Raise(AdsEvents.ADS_INITIALIZE);
            FramesUntil(() => LoadDataSystem.GetLoaderInstance<AttributionLoader>() != null);
            Frames(2);

            Assert.Equal(LoaderState.Loaded, attributionLoader.State);
            Assert.Equal(services.RemoteConfig.PlayerId, SignInServiceLoader.User?.id);
            // Signed in anonymously: the player's name comes from the name dialog, not from the computer's account.
            Assert.StartsWith("local-", SignInServiceLoader.User.id);
            Assert.Equal(string.Empty, SignInServiceLoader.User.name);
            // Compares whole values, not parts of them; fields that are not strings become null
            // and cannot match.
            Assert.DoesNotContain(Environment.UserName, SignInServiceLoader.User.GetUpdateFields().Values.Select(v => v as string));
            Assert.True(services.Tracker.IsInitialized);
            Assert.True(((LocalCrashReporter)services.CrashReporter).Keys.ContainsKey("appVersion"));
            Assert.True(LoadDataSystem.GetLoaderInstance<CrashReportingLoader>().IsLoaded);
            Assert.True(LoadDataSystem.GetLoaderInstance<SocialSdkLoader>().IsLoaded);
            Assert.Equal(AttributionKey, attribution.Key);

            // Each stage is reported under its own name twice, as the event and as the parameter.
            // A stage X has to appear as "event":"X","params":{"X":"Load"}.
            foreach (string stage in new[] { SignInServiceLoader.STAGE, SocialSdkLoader.STAGE, CrashReportingLoader.STAGE, AttributionLoader.STAGE })
                Assert.Contains($"\"event\":\"{stage}\",\"params\":{{\"{stage}\":\"Load\"}}", AnalyticsText);
            string log = LogText;
            Assert.Contains("SignInServiceLoader - loaded successfully.", log);
            Assert.Contains("DebugPanelLoader - loaded successfully.", log);
            // The log is kept in a plain file, so neither the keys nor the player id may turn up
            // in it.
            Assert.DoesNotContain(AttributionKey, log);
            Assert.DoesNotContain(TrackerKey, log);
            Assert.DoesNotContain(services.RemoteConfig.PlayerId, log);
        }

        /// <summary>
        /// A sign-in answering false has to log AUTH_FAULTED, a canceled one AUTH_CANCELED. In both
        /// cases the loader ends in Error and AUTH_COMPLETE is not raised.
        /// </summary>
        [Theory]
        [InlineData(false, SignInServiceLoader.AUTH_FAULTED)]
        [InlineData(true, SignInServiceLoader.AUTH_CANCELED)]
        public void A_refused_sign_in_ends_the_wait_in_error_without_a_user(bool cancel, string line)
        {
            services.RemoteConfig = new RefusingSignIn { Cancel = cancel };
            var signIn = new SignInServiceLoader { IsCritical = true };
            // Critical as well and with a different priority: it has to reach Loaded even though
            // the critical sign-in failed, so an error ends the wait without stopping the
            // pipeline.
            var next = new DebugPanelLoader { IsCritical = true, Priority = 5 };
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { signIn, next });
            int announced = 0;
            var receipt = new Subscriptions().On(SignInServiceEvents.AUTH_COMPLETE, () => announced++);

            Task run = OnMain(system.InitManagers);
            FramesUntil(() => run.IsCompleted);
            // Cleared before the assertions, so a failing one does not leave the handler
            // subscribed.
            receipt.Clear();

            Assert.Equal(0, announced);
            Assert.Equal(LoaderState.Error, signIn.State);
            Assert.Null(SignInServiceLoader.User);
            Assert.Equal(LoaderState.Loaded, next.State);
            Assert.Contains("[Error] " + line + "\n", LogText);
            Assert.Contains("Error loading - SignInServiceLoader: " + line, LogText);
        }

        [Fact]
        public void Trackers_started_before_a_late_sign_in_learn_the_user_id_when_it_completes_on_the_main_thread()
        {
            var late = new LateSignIn();
            services.RemoteConfig = late;
            var analyticsTracker = new services.analytics.AnalyticsServiceTracker("app");
            var attributionTracker = new services.analytics.AttributionTracker("key");
            // Both trackers start while PlayerId is still null, so they can get the id only from
            // the later completion.
            analyticsTracker.InitializeTracker();
            attributionTracker.InitializeTracker();
            // The test's own thread steps the host, so it is the main thread that AUTH_COMPLETE
            // has to be raised on.
            int mainThread = Environment.CurrentManagedThreadId;
            var raisedOn = new List<int>();
            var receipt = new Subscriptions().On(SignInServiceEvents.AUTH_COMPLETE, () => raisedOn.Add(Environment.CurrentManagedThreadId));

            var signIn = new SignInServiceLoader();
            Task load = OnMain(signIn.LoadAsync);
            // Five frames with the answer pending show that nothing is announced and no id is sent
            // early.
            Frames(5);
            Assert.Empty(raisedOn);
            Assert.DoesNotContain("\"userId\"", AnalyticsText);
            Assert.Null(attribution.Inner.CustomerUserId);

            late.Answer.SetResult(true);
            FramesUntil(() => load.IsCompleted);

            Assert.Equal(LoaderState.Loaded, signIn.State);
            // One entry with this thread's id proves two things: the event was raised once, and
            // not on the worker.
            Assert.Equal(new[] { mainThread }, raisedOn);
            Assert.Contains("\"userId\":\"late-player-7\"", AnalyticsText);
            Assert.Equal("late-player-7", attribution.Inner.CustomerUserId);
            receipt.Clear();
            analyticsTracker.Teardown();
            attributionTracker.Teardown();
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_social_sdk_reports_its_stage_and_switches_automatic_events_on_two_seconds_later(bool alreadyInitialised)
        {
            // Covers a tracker that is running before the loader gets to it; the outcome has to be
            // the same as when the loader finds it not yet started.
            if (alreadyInitialised) services.Tracker.Initialize(TrackerKey);
            var social = new SocialSdkLoader();
            Task load = OnMain(social.LoadAsync);
            FramesUntil(() => load.IsCompleted);
            Frames(2);

            Assert.True(social.IsLoaded);
            Assert.Contains(SocialSdkLoader.STAGE, AnalyticsText);
            Assert.Contains(((LocalTrackerService)services.Tracker).Tracked, e => e.Name == TrackerSocialSdk.ACTIVATE_APP_EVENT);
            // Still off although the load is done and two more frames have passed. Advancing by
            // the full delay then passes the moment at which both switches turn on.
            Assert.False(social.Sdk.AutoLogAppEventsEnabled);
            Host.Advance(SocialSdkLoader.AUTO_EVENTS_DELAY);
            Assert.True(social.Sdk.AutoLogAppEventsEnabled);
            Assert.True(social.Sdk.AdvertiserIdCollectionEnabled);

            // The argument reads against the method's name: false stops game time and true lets it
            // run again.
            SocialSdkLoader.OnHideGame(false);
            Assert.Equal(0f, Time.TimeScale);
            SocialSdkLoader.OnHideGame(true);
            Assert.Equal(1f, Time.TimeScale);
        }

        /// <summary>
        /// The load ends in Loaded either way. Status 0 starts the platform and logs no complaint;
        /// status 3 leaves it unstarted and puts the 3 into the log line.
        /// </summary>
        [Theory]
        [InlineData(0, true)]
        [InlineData(3, false)]
        public void Crash_reporting_completes_at_once_and_starts_only_when_its_dependencies_are_there(int status, bool started)
        {
            var platform = new CrashPlatform { Status = status };
            var crash = new CrashReportingLoader { Platform = platform };
            Task load = OnMain(crash.LoadAsync);
            FramesUntil(() => load.IsCompleted);

            Assert.Equal(LoaderState.Loaded, crash.State);
            Assert.Equal(started, platform.IsStarted);
            Assert.Equal(!started, LogText.Contains("Could not resolve all crash reporting dependencies: 3"));
        }

        [Fact]
        public void Shown_ads_are_counted_sent_to_analytics_and_mark_the_configured_ones_for_attribution()
        {
            var config = new AdvertisementConfig
            {
                Interstitials = new Interstitials { CountForAttributionEvent = 5 },
                InterstitialRewards = new InterstitialRewards { CountForAttributionEvent = 2 },
            };
            // The source is a delegate set on the class itself, so the loader created next reads
            // these thresholds instead of the loaded configuration.
            AttributionLoader.AdvertisementConfigSource = () => config;
            AttributionLoader attributionLoader = ServiceSdkLoaders.CreateAttribution();
            LoadDataSystem.Create(Array.Empty<BaseLoader>(), s => s.AttributionLoader = attributionLoader);
            Raise(AdsEvents.ADS_INITIALIZE);
            FramesUntil(() => LoadDataSystem.GetLoaderInstance<AttributionLoader>() != null);
            new GameObject("Ads Log").AddComponent<AnalyticsAdsLogHandler>();
            services.Ads.Initialize(services.Settings.AdsAppKey);
            var ads = (LocalAdsService)services.Ads;

            var markersAt = new List<string>();
            // Loads, shows and completes one ad, and notes the view count if that sent a marker.
            // Markers are told from other tracked events by their "at_" prefix, and comparing the
            // number before and after ties each one to the ad that caused it.
            void ShowOne(AdFormat format)
            {
                if (format == AdFormat.Interstitial) ads.LoadInterstitial("between");
                else ads.LoadRewarded("bonus");
                // The ad is ready only after the load delay; the extra 0.1 seconds keeps the show
                // from falling right on the edge.
                Host.Advance(services.Settings.AdLoadDelaySeconds + 0.1f);
                int before = attribution.Inner.Tracked.Count(e => e.Name.StartsWith("at_", StringComparison.Ordinal));
                if (format == AdFormat.Interstitial) ads.ShowInterstitial("between");
                else ads.ShowRewarded("bonus");
                // Ends the ad before the next one is loaded. The second count comes after this, so
                // a marker sent on display or on completion is caught.
                ads.CompleteCurrentAd(true);
                if (attribution.Inner.Tracked.Count(e => e.Name.StartsWith("at_", StringComparison.Ordinal)) > before)
                    markersAt.Add(format + " " + (format == AdFormat.Interstitial ? AdViewCounts.Current.ShowedInterstitials : AdViewCounts.Current.ShowedRewardAds));
            }

            // One ad more than each threshold: six against 5 and three against 2. A marker sent
            // from the threshold onwards would add "Interstitial 6" and "Rewarded 3", so the
            // expected list pins it to the exact count.
            for (int i = 0; i < 6; i++) ShowOne(AdFormat.Interstitial);
            for (int i = 0; i < 3; i++) ShowOne(AdFormat.Rewarded);

            Assert.Equal(new[] { "Interstitial 5", "Rewarded 2" }, markersAt);
            Assert.Contains(attribution.Inner.Tracked, e => e.Name == AttributionLoader.INTER_EVENT_NAME);
            Assert.Contains(attribution.Inner.Tracked, e => e.Name == AttributionLoader.REWARD_EVENT_NAME);
            // Written by the sixth interstitial, before a rewarded ad was shown, hence 6 and 0.
            Assert.Contains("\"event\":\"Ads_View\",\"params\":{\"Call_From\":\"OnAdInterDisplayed\",\"Placement\":\"between\",\"Network_Name\":\"local\",\"Interstitial_Showed\":6,\"Reward_Showed\":0}", AnalyticsText);
            Assert.Contains("\"Call_From\":\"OnRewardDisplayed\",\"Placement\":\"bonus\"", AnalyticsText);
        }

        [Fact]
        public void Without_an_attribution_loader_ads_are_still_counted_and_reported()
        {
            // With no attribution loader set, the handler has to count and report the view by
            // itself and send no marker.
            LoadDataSystem.Create(Array.Empty<BaseLoader>());
            var handler = new GameObject("Ads Log").AddComponent<AnalyticsAdsLogHandler>();
            services.Ads.Initialize(string.Empty);
            var ads = (LocalAdsService)services.Ads;
            ads.LoadRewarded("bonus");
            Host.Advance(services.Settings.AdLoadDelaySeconds + 0.1f);
            ads.ShowRewarded("bonus");

            Assert.Equal(1, AdViewCounts.Current.ShowedRewardAds);
            Assert.Contains("\"Call_From\":\"OnRewardDisplayed\"", AnalyticsText);
            Assert.Empty(attribution.Inner.Tracked);

            // With the handler gone, a second ad must leave the count at 1, which shows that it
            // stops listening when destroyed. The first ad is still open here and is completed
            // before the next is loaded.
            GameObject.DestroyImmediate(handler.GameObject);
            ads.CompleteCurrentAd(true);
            ads.LoadRewarded("bonus");
            Host.Advance(services.Settings.AdLoadDelaySeconds + 0.1f);
            ads.ShowRewarded("bonus");
            Assert.Equal(1, AdViewCounts.Current.ShowedRewardAds);
        }

        /// <summary>
        /// Serializes twice: Payload is a string that itself holds JSON, and its json field is JSON
        /// text once more. A reader has to parse level by level.
        /// </summary>
        private static string Receipt(object payload) =>
            System.Text.Json.JsonSerializer.Serialize(new { Store = "GooglePlay", Payload = System.Text.Json.JsonSerializer.Serialize(payload) });

        /// <summary>
        /// From worst to best: no JSON, JSON that is not an object, a payload that is not JSON, a
        /// payload without a signature, and a full one. Only the last counts as a store receipt.
        /// </summary>
        public static TheoryData<string, bool> Receipts => new()
        {
            { "not json at all", false },
            { "[1,2]", false },
            { "{\"Store\":\"LocalSandbox\",\"Payload\":\"sandbox\"}", false },
            { Receipt(new { json = "{\"orderId\":\"A1\"}" }), false },
            { Receipt(new { json = "{\"orderId\":\"A1\"}", signature = "c2ln" }), true },
        };

        [Theory]
        [MemberData(nameof(Receipts))]
        public void A_purchase_is_reported_with_the_country_only_when_its_receipt_carries_the_store_payload(string receipt, bool reported)
        {
            // The country is stored before the loader runs, so it is there when the purchase is
            // processed.
            Prefs.Write(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, "DE");
            var loader = ServiceSdkLoaders.CreateAttribution();
            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);

            loader.OnProcessPurchase(new StoreProduct("coins_small", ProductType.Consumable, "0,99 €", 0.99m, "EUR"), receipt);

            if (!reported)
            {
                // A rejected receipt suppresses both events, not just the country.
                Assert.Empty(attribution.Inner.Tracked);
                return;
            }
            TrackedEvent purchase = Assert.Single(attribution.Inner.Tracked, e => e.Name == "purchase");
            Assert.Equal("coins_small", purchase.Values["productId"]);
            // The price is taken from the decimal 0.99 and written with a point; the display text
            // "0,99 €" must not get through.
            Assert.Equal("0.99", purchase.Values["price"]);
            Assert.Equal("EUR", purchase.Values["currency"]);
            TrackedEvent country = Assert.Single(attribution.Inner.Tracked, e => e.Name == AttributionLoader.PLAYER_COUNTRY_EVENT_NAME);
            Assert.Equal("DE", country.Values[AttributionLoader.VALUE_FIELD]);
        }
    }
}
