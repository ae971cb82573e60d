/*
 * Builds the environment the shop tests share: a lobby hub, shop configuration, an optional
 * purchase flow and a log of events, with shortcuts to the dialog's parts. The constructor
 * prepares configuration and flags first, subscribes next and opens the hub last; after that a
 * test opens the shop with Open or TapShopButton and reads the state. Balances live in the saved
 * data and not in the scene, so the static helpers work without an instance. Dispose must run to
 * remove the subscriptions and tear the hub down.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.loader;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.services;
using platform.ui;
using shop;
using shop.dialog;
using shop.offers;
using shop.panels;
using shop.scroll;

namespace DomeShot.Tests.Shop.Dialog
{
    /// <summary>
    /// The hub with the shipped shop configuration, the purchase flow over the sandbox store (optional) and the shop
    /// dialog in the game. Every announced scroll request, gem change and ticket event is kept in order.
    /// </summary>
    internal sealed class ShopScene : IDisposable
    {
        private readonly Subscriptions subs = new();

        public ShopScene(bool storeUp = false, Action<ShopConfig> tune = null)
        {
            Rig = new LobbyHubRig(2);
            ShopDialog.Register();
            lobby.BoxInfoDialog.Register();
            RemoteConfigsSettings.InAppPurchasesConfig = ConfigAssets.Load<InAppPurchasesConfig>("inAppPurchasesConfig");
            RemoteConfigsSettings.shopConfig = ConfigAssets.Load<ShopConfig>("shopConfigs");
            // Runs after loading and before the hub opens, so a test's changes are in place when
            // cards are filled.
            tune?.Invoke(RemoteConfigsSettings.shopConfig);
            RemoteConfigsManager.RemoteConfigsLoaded = true;
            LoadDataSystem.AllAssetsLoaded = true;
            new GameObject("Exchanger").AddComponent<ShopExChanger>();
            if (storeUp) StartPurchaseFlow();
            // Some events exist both with and without a value under the same key, and both forms
            // are logged: a spending of 40 appears as gems:-40, a plain refresh as gems. Tests
            // rely on this difference and on the order.
            subs.On<int>(ShopEvents.OPEN_SCROLL_ON_POINT, i => Heard.Add("open:" + i))
                .On<int>(ShopEvents.MOVE_SCROLL_TO_POINT, i => Heard.Add("move:" + i))
                .On<int>(StoreEvents.UPDATE_GEMS_VALUE, i => Heard.Add("gems:" + i))
                .On(StoreEvents.UPDATE_GEMS_VALUE, () => Heard.Add("gems"))
                .On(WheelFortuneEvents.UPDATE_TICKET, () => Heard.Add("tickets"))
                .On<int>(WheelFortuneEvents.UPDATE_TICKET, i => Heard.Add("tickets:" + i))
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, () => Heard.Add("closing"))
                .On(ShopEvents.ON_SHOP_DIALOG_CLOSE, () => Heard.Add("shop-closed"));
            // Comes after the subscriptions, so events raised while the hub opens are logged too.
            Rig.OpenAndSettle();
        }

        public LobbyHubRig Rig { get; }
        public List<string> Heard { get; } = new();
        public DomeShot.Tests.Ui.DialogScene Scene => Rig.Scene;
        public LocalSandboxStore Store => (LocalSandboxStore)Scene.Host.Services.Billing;
        /// <summary>
        /// Stays null unless the purchase flow was started.
        /// </summary>
        public InAppLoader Loader { get; private set; }
        public ShopButton Button => Rig.Lobby.GameObject.GetComponentInChildren<ShopButton>(true);
        public ShopDialog Shop => Scene.Manager.GetDialog(nameof(ShopDialog)) as ShopDialog;
        public bool ShopShown => Rig.IsShown(nameof(ShopDialog));
        /// <summary>
        /// Goes through Shop, so it can be used only once the dialog exists.
        /// </summary>
        public ShopScrollController Scroll => Shop.GameObject.GetComponentInChildren<ShopScrollController>(true);
        public float ContentX => Scroll._contentRect.AnchoredPosition.X;
        public T Panel<T>() where T : BaseShopPanel => Shop.GameObject.GetComponentInChildren<T>(true);
        public static int Gems => GetData.GetInt<BankData>(BankDataType.Gems);
        /// <summary>
        /// The balance can only be changed by a difference: with 40 saved, SetGems(100) adds 60,
        /// and SetGems(10) adds -30.
        /// </summary>
        public static void SetGems(int gems) => GetData.IncrementInt<BankData>(BankDataType.Gems, gems - Gems);
        public static void SetCoins(int coins) => GetData.IncrementInt<BankData>(BankDataType.Coins, coins - Coins);
        public static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        /// <summary>Opens the shop as an opener does and lets it fly in.</summary>
        public ShopDialog Open(params object[] arguments)
        {
            ShopOpening.Show(null, arguments);
            // Longer than the half second after opening in which scrolling leaves the highlight
            // alone, so a test starts with a settled shop.
            Scene.Seconds(0.7f);
            return Shop;
        }

        public ShopDialog TapShopButton()
        {
            Rig.Tap(Button._shopButton);
            Scene.Seconds(0.7f);
            return Shop;
        }

        public void Tap(Button button) => Rig.Tap(button);

        public Vector2 ViewPoint => Scene.WindowPoint((RectTransform)Scroll._shopScroll.Transform);

        /// <summary>Connects, and readies the simulated rewarded ads of the given placements.</summary>
        public LocalAdsService GoOnline(params string[] placements)
        {
            var internet = new GameObject("Internet").AddComponent<core.connectivity.AppInternetConnection>();
            internet.CheckConnection(() => { });
            // The check finishes in a later frame, so the scene is stepped until the connection is
            // reported.
            Scene.Host.StepUntil(() => core.connectivity.AppInternetConnection.Connected);
            var ads = (LocalAdsService)Scene.Host.Services.Ads;
            ads.Initialize(null);
            foreach (string placement in placements)
            {
                ads.LoadRewarded(placement);
                // Placements are readied one by one; each must be loaded before the next is
                // requested.
                Scene.Host.StepUntil(() => ads.IsRewardedLoaded(placement));
            }
            return ads;
        }

        public void StartPurchaseFlow()
        {
            Loader = new InAppLoader { Name = nameof(InAppLoader), Priority = 16 };
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { Loader });
            SynchronizationContext previous = SynchronizationContext.Current;
            // InitManagers captures the current context at its awaits, so its continuations are
            // queued to the simulated main thread and run as the host steps. Without this they
            // could run on pool threads, outside the frames.
            SynchronizationContext.SetSynchronizationContext(Scene.Host.Runtime.MainThread);
            Task run;
            // The previous context returns even if the start throws, so the test's own code does
            // not stay bound to the simulated thread.
            try { run = system.InitManagers(); }
            finally { SynchronizationContext.SetSynchronizationContext(previous); }
            // Ends when the run has completed and the loader reports itself initialized, within at
            // most 900 frames. In each round the worker is drained first, so its results are ready
            // for the frame that follows.
            for (int i = 0; i < 900 && !(run.IsCompleted && Loader.IsInitialized); i++)
            {
                Assert.True(LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)));
                Scene.Host.Step();
            }
            // Set once more after the run, so the flag holds whatever the loading did to it.
            LoadDataSystem.AllAssetsLoaded = true;
        }

        public void Dispose()
        {
            // Subscriptions go first, so events raised by the hub's teardown are no longer logged.
            subs.Clear();
            Rig.Dispose();
        }
    }
}
