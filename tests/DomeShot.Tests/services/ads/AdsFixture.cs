/*
 * Builds the surroundings the ad tests run in and gives them short ways to drive and observe them.
 * The constructor's order matters: the scene comes first because it holds the host, then the
 * player record and the ad rules, then the event counters, the connection and last the network, so
 * that the counters hear its start. Tests then set country and matches played, ask for ads through
 * AdsHandler and look at Ads, Overlay and Count. Waits step the host until a condition holds.
 */
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.sdk;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.input;
using platform.services;
using platform.storage;
using services.ads;

namespace DomeShot.Tests.Services.Ads
{
    /// <summary>
    /// The dialog layer, the saved player record, the connection watch and the ad network brought up the way the ads
    /// loader does it, with the interstitial rules a test gives.
    /// </summary>
    internal sealed class AdsFixture : IDisposable
    {
        private readonly Subscriptions subs = new();
        private readonly Dictionary<string, int> counts = new();

        /// <summary>
        /// Without rules, interstitials are enabled from the first played match and after a win,
        /// draw or loss. With startAds false the network stays down until the test calls StartAds.
        /// </summary>
        public AdsFixture(Interstitials rules = null, bool online = true, bool startAds = true)
        {
            Scene = new DialogScene();
            ui.dialogs.CommonDialogs.Register();
            var player = new PlayerData();
            player.InitializeDefaultData(null);
            GetData.Initialize(new Dictionary<Type, global::data.save.Data> { [typeof(PlayerData)] = player });
            RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig
            {
                Interstitials = rules ?? new Interstitials
                {
                    Enabled = true, MatchesToUnlock = 1, SecondMatchInterstitial = true,
                    AfterWinInterstitial = true, AfterDrawInterstitial = true, AfterLoseInterstitial = true,
                },
            };
            foreach (string name in new[]
            {
                AdsEvents.SHOW_NO_ADS_OFFER_IN_TOWER, LobbyEvents.BLOCK_ANALYTICS_REWARD, OfferDialogEvents.SHOW_NO_ADS_BUTTON, AdsEvents.ADS_INITIALIZE,
            })
            {
                string key = name;
                subs.On(key, () => counts[key] = Count(key) + 1);
            }
            // This event carries a bool, so it needs a typed listener and cannot join the loop
            // above. The value is ignored; only the raise is counted.
            subs.On<bool>(AdsEvents.SHOW_NO_ADS_OFFER, _ => counts[AdsEvents.SHOW_NO_ADS_OFFER] = Count(AdsEvents.SHOW_NO_ADS_OFFER) + 1);
            var watch = new GameObject("Internet");
            // The component is added while the object is off, so Connection is already set when
            // the object comes on.
            watch.SetActive(false);
            Connection = watch.AddComponent<AppInternetConnection>();
            watch.SetActive(true);
            if (online)
            {
                Connection.CheckConnection(() => { });
                Host.StepUntil(() => AppInternetConnection.Connected);
            }
            if (startAds) StartAds();
        }

        public DialogScene Scene { get; }
        public TestHost Host => Scene.Host;
        public AppInternetConnection Connection { get; }
        public LocalAdsService Ads => (LocalAdsService)ServiceRegistry.Current.Ads;
        public SandboxAdOverlay Overlay => SandboxAdOverlay.Current;
        public ServiceSettings Settings => ServiceRegistry.Current.Settings;

        /// <summary>
        /// An event not heard yet counts as 0, which also lets the listeners store 1 on the first
        /// raise.
        /// </summary>
        public int Count(string eventName) => counts.TryGetValue(eventName, out int n) ? n : 0;

        /// <summary>As the ads loader does: the handler's object hears the start request and the network comes up.</summary>
        public void StartAds()
        {
            AdsSdkStarter.Create();
            EventManager.Invoke(AdsEvents.InitAds);
            // The count runs from construction, so 1 stands for the first start in this fixture.
            Host.StepUntil(() => Count(AdsEvents.ADS_INITIALIZE) == 1);
            WaitForAds();
        }

        /// <summary>
        /// Needed again after an ad has been shown, so that the next request does not meet one that
        /// is still loading.
        /// </summary>
        public void WaitForAds() => Host.StepUntil(() =>
            Ads.IsInterstitialLoaded(Settings.InterstitialAdUnitId) && Ads.IsRewardedLoaded(Settings.RewardedAdUnitId));

        public int Played
        {
            set => GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, value);
        }

        /// <summary>
        /// Sets the stored country that the interstitial rules depend on; call it before asking for
        /// an ad.
        /// </summary>
        public static void TierOne(bool tierOne) =>
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, tierOne ? "Germany" : "Kazakhstan");

        /// <summary>
        /// IsShowing is tested first, so CurrentAd is read only while an ad is up.
        /// </summary>
        public bool InterstitialOnScreen => Ads.IsShowing && Ads.CurrentAd.Format == AdFormat.Interstitial;
        public bool RewardedOnScreen => Ads.IsShowing && Ads.CurrentAd.Format == AdFormat.Rewarded;

        public bool NoAdDialogOpen =>
            GameObject.FindObjectOfType<ui.dialogs.NoAvailableAdsDialog>() is { } d && d.GameObject.ActiveInHierarchy;

        /// <summary>Lets the ad on the screen run to its end.</summary>
        public void WatchToEnd() => Host.StepUntil(() => !Ads.IsShowing, 60 * 30);

        /// <summary>
        /// Taps whether or not the button may close the ad yet, so a test can also check that an
        /// early tap does nothing.
        /// </summary>
        public void TapClose()
        {
            Scene.Tap((platform.ui.RectTransform)Overlay._closeButton.Transform);
        }

        /// <summary>
        /// Key down and key up get a step each, so both changes are seen.
        /// </summary>
        public void PressEscape()
        {
            Host.Input.SetKey(Key.Escape, true);
            Scene.Step();
            Host.Input.SetKey(Key.Escape, false);
            Scene.Step();
        }

        /// <summary>
        /// The connection watch does not notice the loss at once, so this steps on, within a limit
        /// of 60 * 15, until it reports being offline.
        /// </summary>
        public void GoOffline()
        {
            Host.Input.SetKey(Key.F9, true);
            Scene.Step();
            Host.Input.SetKey(Key.F9, false);
            Host.StepUntil(() => !AppInternetConnection.Connected, 60 * 15);
        }

        /// <summary>
        /// The listeners go first, so nothing raised while the scene is torn down is counted.
        /// </summary>
        public void Dispose()
        {
            subs.Clear();
            Scene.Dispose();
        }
    }
}
