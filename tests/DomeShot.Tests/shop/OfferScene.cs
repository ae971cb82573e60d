/*
 * Sets up a whole test run around the starter offer. The constructor makes a new host and fills
 * saved data, remote values and the sandbox store, then by default starts the purchase flow. A
 * test next gets a controller in one of two ways: Open wires a bare one from plain texts, while
 * ShowDialog and OpenAsPlayer take it from the real dialog. BuildLabel adds the lobby icon and is
 * meant to run before either. Restart replaces the host and carries only the listed preferences
 * over, so objects taken from the scene earlier belong to the ended run.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using shop.offers;

namespace DomeShot.Tests.Shop
{
    /// <summary>
    /// A lobby-like run with the offer dialog's controller on a screen of texts: a player who owns no-ads, a store
    /// that knows the offer's prices, and the offer's remote values. <see cref="Restart"/> starts a new run on the
    /// same saved preferences.
    /// </summary>
    internal sealed class OfferScene : IDisposable
    {
        public const string BaseId = "test.starter_offer";
        public const string DiscountId = "test.starter_offer_discount";
        /// <summary>
        /// In seconds, and passed on as the offer's OfferDurationSeconds: 60 seconds into the
        /// discount the countdown reads 59m 00s.
        /// </summary>
        public const double Duration = 3600d;

        /// <summary>
        /// Keys that Restart copies with GetString. A new saved key has to go into the list that
        /// matches its type, or it is lost or misread over a restart.
        /// </summary>
        private static readonly string[] SavedKeys =
        {
            PreferenceKeyCatalogue.Shop.EXPIRATION_DATE, PreferenceKeyCatalogue.Shop.LAST_OFFER_END_DATE,
            PreferenceKeyCatalogue.Shop.OFFER_STATE, PreferenceKeyCatalogue.Shop.OFFER_LAST_CLAIM_TIME,
        };

        /// <summary>
        /// Keys that Restart copies with GetInt. NO_ADS_BOUGHT has to be among them because only
        /// the constructor writes it, not Configure.
        /// </summary>
        private static readonly string[] SavedInts =
        {
            PreferenceKeyCatalogue.Shop.SHOULD_OFFER_LAST_CHANCE, PreferenceKeyCatalogue.Shop.OFFER_DIALOG_FIRST_TIME_OPENED,
            PreferenceKeyCatalogue.Shop.DISCOUNT_ID, PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, PreferenceKeyCatalogue.Shop.IN_APP_LOADER,
        };

        private readonly Subscriptions subs = new();
        /// <summary>
        /// One entry per event raised, in order, so a repeated event shows up twice.
        /// </summary>
        private readonly List<string> heard = new();

        /// <summary>
        /// The scene comes first because Host reads through it, and the clock is set before
        /// Configure so that the purchase flow starts at the requested time. PlayedMatches and
        /// StoreUp are assigned before Configure, which reads both.
        /// </summary>
        public OfferScene(int playedMatches = 5, bool noAds = true, bool storeUp = true, DateTime? utcNow = null)
        {
            Scene = new DialogScene();
            if (utcNow != null) Host.Clock.Set(utcNow.Value);
            PlayedMatches = playedMatches;
            StoreUp = storeUp;
            Configure();
            if (noAds) Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
        }

        public DialogScene Scene { get; private set; }
        public TestHost Host => Scene.Host;
        /// <summary>
        /// Null until Open, ShowDialog or OpenAsPlayer sets it. After Restart it still points at
        /// the old run's controller until one of them is called again.
        /// </summary>
        public OfferController Controller { get; private set; }
        /// <summary>
        /// This text and the ones below, like Buy, are filled by Open alone; the real dialog brings
        /// its own views and leaves these untouched.
        /// </summary>
        public Text Price { get; private set; }
        public Text StandardPrice { get; private set; }
        public Text Timer { get; private set; }
        public Text Description { get; private set; }
        public Text Badge { get; private set; }
        public Button Buy { get; private set; }
        /// <summary>
        /// Kept so that Configure can write the same number again into the new run after Restart.
        /// </summary>
        public int PlayedMatches { get; }
        public bool StoreUp { get; }
        public RemoteOffers Remote { get; } = new();
        public IReadOnlyList<string> Heard => heard;

        /// <summary>
        /// Values a test may change at any time, but the game sees them only once ApplyRemote
        /// copies them; Configure does that at the start and again on Restart.
        /// </summary>
        public sealed class RemoteOffers
        {
            public bool EnableDiscount = true;
            public int DiscountId = 1;
            public int MinDaysBetweenDiscount = 7;
        }

        public DateTime Now => Host.Clock.UtcNow;

        private void Configure()
        {
            new SavedData().Initialize();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, PlayedMatches);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            // Five matches are needed and the constructor's default is five played, so a default
            // player only just qualifies. The ids have to match the products registered below,
            // where the prices come from.
            RemoteConfigsSettings.InAppPurchasesConfig = new InAppPurchasesConfig
            {
                NoAdsOffer = new NoAdsOffer
                {
                    BaseCostID = BaseId, DiscountCostID = DiscountId, DiscountAmount = 0.5f, OfferDurationSeconds = Duration,
                    MatchesUntilOfferDialogAppear = 5, CoinsReward = 1000, NoAdsIDBasic = "test.no_ads_10", NoAdsIDTierOne = "test.no_ads_20",
                },
            };
            ApplyRemote();
            var store = (LocalSandboxStore)Host.Services.Billing;
            store.RegisterProduct(new StoreProduct(BaseId, ProductType.NonConsumable, "$9.99", 9.99m, "USD"));
            store.RegisterProduct(new StoreProduct(DiscountId, ProductType.NonConsumable, "$4.99", 4.99m, "USD"));
            // The loaded flag is static and could still be set by an earlier run, so a scene
            // without a store clears it explicitly.
            if (StoreUp) StartPurchaseFlow();
            else core.loader.LoadDataSystem.IsInAppLoaded = false;
        }

        // The game's purchase flow over the sandbox store, started as the loading screen starts it.
        public void StartPurchaseFlow()
        {
            var loader = new shop.InAppLoader { Name = nameof(shop.InAppLoader), Priority = 16 };
            core.loader.LoadDataSystem system = core.loader.LoadDataSystem.Create(new core.loader.BaseLoader[] { loader });
            // InitManagers starts with the host's main thread as the current context, so its
            // awaited continuations are queued there and run by Host.Step below. The finally block
            // gives the test thread its own context back even if the start throws.
            SynchronizationContext previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Host.Runtime.MainThread);
            Task run;
            try { run = system.InitManagers(); }
            finally { SynchronizationContext.SetSynchronizationContext(previous); }
            // Each round waits for the background worker to go idle and then steps one frame, so
            // finished work is picked up on the main thread. Both the task and the loader have to
            // be done, with 600 rounds as the limit.
            for (int i = 0; i < 600 && !(run.IsCompleted && loader.IsInitialized); i++)
            {
                Assert.True(core.loader.LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)));
                Host.Step();
            }
            // Running out of rounds ends the loop silently; this turns it into a clear failure
            // here instead of a puzzling one later in the test.
            Assert.True(loader.IsInitialized, "The purchase flow did not start.");
        }

        /// <summary>
        /// Replaces the whole shop config with a copy of the current Remote values, so call it
        /// again after changing Remote.
        /// </summary>
        public void ApplyRemote() =>
            RemoteConfigsSettings.shopConfig = new ShopConfig
            {
                OffersConfig = new OffersConfig
                {
                    EnableDiscount = Remote.EnableDiscount, DiscountId = Remote.DiscountId, MinDaysBetweenDiscount = Remote.MinDaysBetweenDiscount,
                },
            };

        /// <summary>Builds the dialog's controller and lets the lobby set the offer up, as the loader does.</summary>
        public OfferController Open()
        {
            // Subscribes before the controller exists, so events raised during its setup are heard
            // too. Call Open once per run, since a second call would subscribe again and record
            // each event twice.
            foreach (string e in new[]
                     {
                         OfferDialogEvents.STANDARD_OFFER, OfferDialogEvents.OFFER_TO_DISCOUNT, OfferDialogEvents.LAST_CHANCE,
                         OfferDialogEvents.ON_TIMER_FINISHED, OfferDialogEvents.ON_BUY_OFFER, OfferDialogEvents.DISABLE_OFFER_BUTTONS,
                     })
                subs.On(e, () => heard.Add(e));
            var root = new GameObject("Offer Dialog", Scene.Manager.Transform);
            Price = NewText(root, "Price");
            StandardPrice = NewText(root, "Standard Price");
            Timer = NewText(root, "Timer");
            Description = NewText(root, "Description");
            Badge = NewText(root, "Badge");
            // The badge component sits on the same object as the text it writes to, so Badge shows
            // both its wording and whether it is visible.
            var badge = Badge.GameObject.AddComponent<DiscountLabel>();
            badge._discountTxt = Badge;
            Buy = new GameObject("Buy", root.Transform).AddComponent<Button>();
            Controller = root.AddComponent<OfferController>();
            Controller._price = Price;
            Controller._standardPrice = StandardPrice;
            Controller._timerText = Timer;
            Controller._someAdditionalTxt = Description;
            Controller._discountLabel = badge;
            Controller._buyOffer = Buy;
            Controller._lastChanceTemplate = new GameObject("Last Chance Template", root.Transform).AddComponent<LastChanceAnimation>();
            // The overlay is not built here: the template calls BuildOverlay through this delegate
            // when it needs one, and Overlay reads the result.
            Controller._lastChanceTemplate._create = BuildOverlay;
            Controller._lastChanceTemplate.GameObject.SetActive(false);
            Scene.Step();
            // A controller made after the store started sets itself up; one made before hears the store's start.
            if (!StoreUp) EventManager.Invoke(ShopEvents.INIT_OFFER);
            // Gives whatever the setup or the event above started one more frame before the test
            // looks at it.
            Scene.Step();
            return Controller;
        }

        /// <summary>Opens the real offer dialog from the lobby, as the lobby's queue does.</summary>
        public OfferDialog ShowDialog()
        {
            OfferDialogViews.Register();
            var dialog = Scene.Manager.ShowDialogImmediately<OfferDialog>(CallingDialog.LobbyDialog, false);
            Controller = dialog._offerController;
            Scene.Step();
            if (!StoreUp) EventManager.Invoke(ShopEvents.INIT_OFFER);
            // The countdown runs during these two seconds, so a discount that starts with this
            // opening has already lost about that much when the dialog is returned.
            Scene.Seconds(2f);
            return dialog;
        }

        /// <summary>
        /// Opens the offer dialog as a player does in a running game: the purchase flow started (and announced the
        /// offer) long before the dialog was first made.
        /// </summary>
        public OfferDialog OpenAsPlayer()
        {
            // Unlike ShowDialog, this never raises INIT_OFFER, so the dialog has to set the offer
            // up from the state it finds.
            OfferDialogViews.Register();
            var dialog = Scene.Manager.ShowDialogImmediately<OfferDialog>(CallingDialog.LobbyDialog, false);
            Controller = dialog._offerController;
            Scene.Seconds(2f);
            return dialog;
        }

        /// <summary>The lobby's offer icon with its countdown text; made before the dialog, as the lobby is.</summary>
        public OfferLabel BuildLabel(bool plusOne = false)
        {
            var root = new GameObject("Offer Label", Scene.Manager.Transform);
            // Kept inactive while the fields are filled, so the label first becomes active with
            // all its parts in place.
            root.SetActive(false);
            var label = root.AddComponent<OfferLabel>();
            // The icon is a child of the label's object, and the timer and exclamation mark are
            // children of the icon. Hiding the icon therefore hides them too, while the label
            // itself stays active and can show it again.
            label._offerButton = new GameObject("Offer Icon", root.Transform);
            label._offerButtonImage = label._offerButton.AddComponent<Image>();
            label._timerText = NewText(label._offerButton, "Offer Timer");
            label._exclamationPoint = new GameObject("Exclamation", label._offerButton.Transform).AddComponent<Image>();
            // Asks for one match more before the offer is available: with it, five played matches
            // show the icon but leave CanEnableOfferLabel false, and six make it true.
            label._increasePlayedMatchesByOne = plusOne;
            root.SetActive(true);
            Scene.Step();
            return label;
        }

        private static LastChanceAnimation BuildOverlay(Transform parent)
        {
            var go = new GameObject("Last Chance", parent);
            var overlay = go.AddComponent<LastChanceAnimation>();
            overlay._previousPrice = NewText(go, "Previous Price");
            overlay._discountPrice = NewText(go, "Discount Price");
            overlay._buyButton = new GameObject("Overlay Buy", go.Transform).AddComponent<Button>();
            overlay._closeButton = new GameObject("Overlay Close", go.Transform).AddComponent<Button>();
            return overlay;
        }

        /// <summary>
        /// Looked up through the current Controller on each read, so a controller has to exist
        /// first.
        /// </summary>
        public LastChanceAnimation Overlay => Controller._lastChanceTemplate._animation;

        private static Text NewText(GameObject root, string name) => new GameObject(name, root.Transform).AddComponent<Text>();

        /// <summary>Ends this run and starts the game again on the same saved offer keys.</summary>
        public void Restart(TimeSpan away)
        {
            // Both snapshots are taken while the old host is alive. Keys that were never written
            // are skipped, so they stay absent after the restart instead of turning into 0 or an
            // empty text.
            var ints = SavedInts.Where(Preferences.HasKey).ToDictionary(k => k, k => Preferences.GetInt(k));
            var strings = SavedKeys.Where(Preferences.HasKey).ToDictionary(k => k, k => Preferences.GetString(k));
            // Worked out from the old clock before it is disposed: ending at 10:00 with two hours
            // away starts the next run at 12:00.
            DateTime then = Now + away;
            subs.Clear();
            heard.Clear();
            Scene.Dispose();
            Scene = new DialogScene();
            Host.Clock.Set(then);
            Configure();
            // Written back after Configure, so the saved values win over anything the starting
            // purchase flow stored under the same keys.
            foreach (var (k, v) in ints) Preferences.SetInt(k, v);
            foreach (var (k, v) in strings) Preferences.SetString(k, v);
        }

        public void Dispose()
        {
            // Subscriptions go before the scene, as in Restart, so nothing raised while it shuts
            // down reaches this object.
            subs.Clear();
            Scene.Dispose();
        }
    }
}
