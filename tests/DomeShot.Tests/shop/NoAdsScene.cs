/*
 * Gives shop tests a lobby hub with no-ads products, configs and saved settings in place, and
 * records the purchase and lobby events it listens for in Rig.Heard. The constructor builds the
 * rig first, because the scene, store and connectivity are reached through it. It then fills
 * configs, preferences and products, runs the purchase flow if asked, subscribes, and opens the
 * hub last. Loader stays null until StartPurchaseFlow has run.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using shop;
using shop.noads;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Shop
{
    /// <summary>
    /// The hub with the purchase flow over the sandbox store and the no-ads window in the game. The two current
    /// no-ads products are priced apart from the two older ones, so a test sees which price went where.
    /// </summary>
    internal sealed class NoAdsScene : IDisposable
    {
        public const string Basic = "test.no_ads_3";
        public const string TierOne = "test.no_ads_5";

        private readonly Subscriptions subs = new();

        public NoAdsScene(bool firstInterShown = true, bool tierOne = false, bool storeUp = true, int played = 2)
        {
            Rig = new LobbyHubRig(played);
            NoAdsDialog.Register();
            RemoteConfigsSettings.InAppPurchasesConfig = ConfigAssets.Load<InAppPurchasesConfig>("inAppPurchasesConfig");
            RemoteConfigsSettings.InAppPurchasesConfig.NoAdsOffer.NoAdsIDBasic = Basic;
            RemoteConfigsSettings.InAppPurchasesConfig.NoAdsOffer.NoAdsIDTierOne = TierOne;
            RemoteConfigsSettings.shopConfig = ConfigAssets.Load<ShopConfig>("shopConfigs");
            // Banners on, so the hub's banner strip listens for the purchase as in a running game.
            RemoteConfigsSettings.AdvertisementConfig = ConfigAssets.Load<AdvertisementConfig>("advertisementConfig");
            // When the argument is false the key is left unwritten, not set to zero.
            if (firstInterShown) Preferences.SetInt(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FIRST_INTER_SHOW, 1);
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, tierOne ? "United States" : "Brazil");
            Store.RegisterProduct(new StoreProduct(Basic, ProductType.NonConsumable, "$1.99", 1.99m, "USD"));
            Store.RegisterProduct(new StoreProduct(TierOne, ProductType.NonConsumable, "$3.99", 3.99m, "USD"));
            // Registration comes first so that the flow finds both products in the store. With
            // storeUp false the flow is not run at all.
            if (storeUp) StartPurchaseFlow();
            else Connectivity.SimulatedOffline = true;
            // Subscribing before the hub opens lets Heard catch events raised during the opening
            // too.
            foreach (string e in new[]
                     {
                         AdsEvents.ON_BUY_NO_ADS, OfferDialogEvents.SET_OFFER_TO_STANDARD, OfferDialogEvents.DISABLE_NO_ADS_OFFER,
                     })
                subs.On(e, () => Rig.Heard.Add(e));
            // The flag is joined to the event name, so a true value is heard as the name followed
            // by ":True".
            subs.On<bool>(AdsEvents.SHOW_NO_ADS_OFFER, v => Rig.Heard.Add(AdsEvents.SHOW_NO_ADS_OFFER + ":" + v))
                .On<bool>(LobbyEvents.CHANGE_DARK_PANEL_STATE, v => Rig.Heard.Add(LobbyEvents.CHANGE_DARK_PANEL_STATE + ":" + v));
            // A screen made earlier whose banner strip goes away with the purchase, listening ahead of the hub.
            new GameObject("Earlier Banner Strip").AddComponent<bots.find_opponent.FindOpponentBannerController>();
            Scene.Step();
            Rig.OpenAndSettle();
        }

        public LobbyHubRig Rig { get; }
        public DomeShot.Tests.Ui.DialogScene Scene => Rig.Scene;
        public LocalSandboxStore Store => (LocalSandboxStore)Scene.Host.Services.Billing;
        public IConnectivityProbe Connectivity => Scene.Host.Services.Connectivity;
        public InAppLoader Loader { get; private set; }
        public LobbyDialog Lobby => Rig.Lobby;

        public GameObject HubButton => Lobby.GameObject.GetComponentInChildren<NoAdsButtonHandler>(true)._noAdsOfferButton;
        public NoAdsDialog Window => Scene.Manager.GetDialog(nameof(NoAdsDialog)) as NoAdsDialog;
        public bool WindowShown => Rig.IsShown(nameof(NoAdsDialog));
        /// <summary>
        /// Reads through Window, so the dialog has to exist before this is used.
        /// </summary>
        public NoAdsController Controller => Window._noAdsController;

        public void StartPurchaseFlow()
        {
            Loader = new InAppLoader { Name = nameof(InAppLoader), Priority = 16 };
            core.loader.LoadDataSystem system = core.loader.LoadDataSystem.Create(new core.loader.BaseLoader[] { Loader });
            // Awaits inside InitManagers capture the context current at that moment, so the host's
            // main thread is installed for the call and their continuations go to it. The finally
            // block gives the test thread its own context back even if the call throws.
            SynchronizationContext previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Scene.Host.Runtime.MainThread);
            Task run;
            try { run = system.InitManagers(); }
            finally { SynchronizationContext.SetSynchronizationContext(previous); }
            // Drives the task by hand for at most 900 frames. Offline, a completed task is enough;
            // online, the loader must also report itself initialised.
            for (int i = 0; i < 900 && !(run.IsCompleted && (Loader.IsInitialized || Connectivity.SimulatedOffline)); i++)
            {
                // Background work is drained before the frame, so the step does not depend on
                // thread timing.
                Assert.True(core.loader.LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)));
                Scene.Host.Step();
            }
        }

        /// <summary>Taps the hub's no-ads button and lets the window fly in.</summary>
        public NoAdsDialog TapHubButton()
        {
            Rig.Tap(HubButton.GetComponent<Button>());
            Scene.Seconds(1f);
            return Window;
        }

        public void Dispose()
        {
            // Listeners go before the rig is torn down, so teardown adds nothing to Heard through
            // them.
            subs.Clear();
            Rig.Dispose();
        }
    }
}
