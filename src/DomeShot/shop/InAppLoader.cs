using System.Collections;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.loader;
using core.logging;
using core.sdk;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using rewards;
using shop.purchase;
using shop.wallet.channel;
using shop.wallet.core;

namespace shop
{
    /// <summary>
    /// The loader and store listener of real-money purchases. It offers the store the catalogue of the configuration,
    /// retries the store's start every 5 seconds until it is up, starts purchases, and grants each completed one:
    /// the grant, its ledger entry and the save are written before the store is told the purchase is delivered, so a
    /// purchase delivered again after a stop is acknowledged without a second grant. It keeps the no-ads and
    /// starter-offer flags and hands out the starter offer's rewards once the store tutorial is done.
    /// </summary>
    public sealed class InAppLoader : BaseLoader
    {
        public const float DELAY_FOR_TRY_LOAD = 5f;
        public const int OFFER_REWARD = 5000;
        public const string OLD_NO_ADS_PRICE_ID = "com.quorvane.game.domeshot.no_ads_10";
        public const string OLD_NO_ADS_PRICE_TIR_ONE_ID = "com.quorvane.game.domeshot.no_ads_20";
        public const string MONEY_BOX_ID = "com.quorvane.game.domeshot.money_box_5";
        public const string STAGE = "Load_Complete_InAppLoader";
        public const string FAILED_PURCHASE_KEY = "InApp/InApp.Yoomoney.FailedPurchase";
        public const string DISCOUNT_DESCRIPTION_KEY = "InApp/InApp.DiscountOffer";
        public const string NOT_INITIALIZED = "BuyProductID FAIL. Not initialized.";
        public const string NOT_AVAILABLE = "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase";
        public const string RETRY = "InApp is not loaded. Try load again";
        public const string PRICE_NOT_FOUND = "Price not found!";

        private enum PurchaseKind { Unknown, NoAds, Offer, Table }

        public readonly List<string> _gemsIdList = new();
        public readonly List<string> _noAdsIdList = new();
        public string _noAdsOfferId;
        public List<string> _gemsIdForRemoveAds = new();
        public List<string> _offerIdDeals = new();
        public List<string> _noAdsIdDeals = new();
        public RewardsCreator _rewardsCreator;

        // One callback per product: a later purchase of another product never runs this one.
        private readonly Dictionary<string, Action> _callbacks = new(StringComparer.Ordinal);
        private readonly List<PurchaseResult> _deliveredEarly = new();
        private readonly Subscriptions subs = new();
        private IStoreBilling _store;
        private bool _initializing;

        public InAppLoader()
        {
            InAppLoaderLists lists = ConfigAssets.Load<InAppLoaderLists>(InAppLoaderLists.PATH);
            if (lists == null) return;
            _gemsIdForRemoveAds = lists.GemsIdForRemoveAds ?? new List<string>();
            _offerIdDeals = lists.OfferIdDeals ?? new List<string>();
            _noAdsIdDeals = lists.NoAdsIdDeals ?? new List<string>();
        }

        /// <summary>The run's purchase loader, or null before the pipeline has it.</summary>
        public static InAppLoader Current => LoadDataSystem.GetLoaderInstance<InAppLoader>();

        /// <summary>Checks every success before it is granted.</summary>
        public IReceiptValidator ReceiptValidator { get; set; } = new LocalReceiptValidator();

        public static bool IsNoAdsBought
        {
            get => Preferences.GetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT) == 1;
            set => Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, value ? 1 : 0);
        }

        /// <summary>The starter offer is bought.</summary>
        public static bool IsOfferBought
        {
            get => Preferences.GetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER) == 1;
            set => Preferences.SetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER, value ? 1 : 0);
        }

        private static bool IsRewardCollected
        {
            get => Preferences.GetInt(PreferenceKeyCatalogue.Shop.COLLECTED) == 1;
            set => Preferences.SetInt(PreferenceKeyCatalogue.Shop.COLLECTED, value ? 1 : 0);
        }

        public bool IsInitialized => _store != null && _store.IsInitialized && LoadDataSystem.IsInAppLoaded;

        /// <summary>The no-ads product of the player's country tier, read afresh on every call.</summary>
        public static string CurrentNoAdsId()
        {
            NoAdsOffer offer = RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer;
            return services.country.CountriesController.IsTirOneCountry() ? offer?.NoAdsIDTierOne : offer?.NoAdsIDBasic;
        }

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            if (!IsInitialized) InitializePurchasing();
            CoroutineHandler.StartRoutine(TryLoad());
            await SwitchToWorker();
        }

        private IEnumerator TryLoad()
        {
            var wait = new WaitForSecondsRealtime(DELAY_FOR_TRY_LOAD);
            yield return wait;
            if (_state != LoaderState.Loaded)
            {
                _state = LoaderState.Loaded;
                LoadDataSystem.IsInAppLoaded = false;
            }
            // Endless on purpose: the store may come back at any time of the run.
            while (!LoadDataSystem.IsInAppLoaded)
            {
                CustomLog.Send(RETRY);
                InitializePurchasing();
                yield return wait;
            }
        }

        /// <summary>Offers the catalogue to the store; nothing while an attempt runs or the store is up.</summary>
        public void InitializePurchasing()
        {
            if (_initializing || IsInitialized) return;
            _store = ServiceRegistry.Current.Billing;
            _store.PurchaseUpdated -= OnPurchaseUpdated;
            _store.PurchaseUpdated += OnPurchaseUpdated;
            BuildCatalogue();
            var ids = new List<string>(_noAdsIdList.Count + _gemsIdList.Count + 1);
            ids.AddRange(_noAdsIdList);
            ids.AddRange(_gemsIdList);
            string seasonPass = RemoteConfigsSettings.SeasonPassRemoteConfig?.InAppID;
            if (!string.IsNullOrEmpty(seasonPass)) ids.Add(seasonPass);
            _initializing = true;
            PurchaseLedger.CheckAtStart(_store);
            CoroutineHandler.StartRoutine(AwaitInitialization(_store.InitializeAsync(ids)));
        }

        private IEnumerator AwaitInitialization(Task<bool> initialization)
        {
            while (!initialization.IsCompleted) yield return null;
            _initializing = false;
            if (initialization.Status == TaskStatus.RanToCompletion && initialization.Result) OnInitialized();
            else OnInitializeFailed(initialization.Exception?.GetBaseException().Message ?? "PurchasingUnavailable");
        }

        private void BuildCatalogue()
        {
            NoAdsOffer offer = RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer;
            AddOnce(_noAdsIdList, offer?.BaseCostID);
            AddOnce(_noAdsIdList, offer?.DiscountCostID);
            ShopConfig shop = RemoteConfigsSettings.shopConfig;
            foreach (GemsDeal deal in shop?.GemsConfig?.GemsDeals ?? new List<GemsDeal>())
            {
                AddOnce(_gemsIdList, deal?.ProductId);
                AddOnce(_gemsIdList, deal?.SalesProductId);
            }
            foreach (TicketDeal deal in shop?.TicketConfig?.TicketDeals ?? new List<TicketDeal>()) AddOnce(_gemsIdList, deal?.ProductId);
            List<PiggyBankDeal> piggies = shop?.PiggyBankConfig?.PiggyBankDeals;
            for (int i = 1; piggies != null && i < piggies.Count; i++) AddOnce(_gemsIdList, piggies[i]?.ProductId);
            AddOnce(_gemsIdList, MONEY_BOX_ID);
            _noAdsOfferId = CurrentNoAdsId();
            AddOnce(_noAdsIdList, _noAdsOfferId);
            AddOnce(_noAdsIdList, OLD_NO_ADS_PRICE_ID);
            AddOnce(_noAdsIdList, OLD_NO_ADS_PRICE_TIR_ONE_ID);
        }

        private static void AddOnce(List<string> list, string id)
        {
            if (!string.IsNullOrEmpty(id) && !list.Contains(id)) list.Add(id);
        }

        private void OnInitialized()
        {
            CustomLog.Send("OnInitialized: PASS");
            _rewardsCreator = new RewardsCreator();
            _rewardsCreator.CreateRewards();
            LoadDataSystem.IsInAppLoaded = true;
            EventManager.Invoke(ShopEvents.INIT_OFFER);
            LoadStages.Report(STAGE);
            _state = LoaderState.Loaded;

            // What the store delivered again while it started is granted now that the tables exist.
            PurchaseResult[] early = _deliveredEarly.ToArray();
            _deliveredEarly.Clear();
            foreach (PurchaseResult purchase in early) ProcessPurchase(purchase);

            TryRestorePurchases();
            subs.Clear();
            subs.On(LobbyEvents.ON_ENABLE, TryRestorePurchases)
                .On(OfferDialogEvents.TRY_RESTORE_PURCHASES, TryRestorePurchases)
                .On(IOSEvents.RESTORE_PURCHASES_ON_IOS, RestoreIOSPurchases);
        }

        private void OnInitializeFailed(string reason)
        {
            CustomLog.SendWarning("OnInitializeFailed InitializationFailureReason:" + reason);
            LoadDataSystem.IsInAppLoaded = false;
            _state = LoaderState.Loaded;
        }

        /// <summary>Buys any product; <paramref name="onOfferBought"/> runs when this product's purchase is granted.</summary>
        public void BuyNonConsumable(string id, Action onOfferBought)
        {
            if (id == null) return;
            if (onOfferBought != null) _callbacks[id] = onOfferBought;
            else _callbacks.Remove(id);
            if (!IsInitialized)
            {
                CustomLog.SendWarning(NOT_INITIALIZED);
                _callbacks.Remove(id);
                return;
            }
            if (WalletChannel.InUse)
            {
                BuyThroughWallet(id);
                return;
            }
            if (_store.GetProduct(id) == null)
            {
                CustomLog.SendWarning(NOT_AVAILABLE);
                _callbacks.Remove(id);
                return;
            }
            CustomLog.Send("Purchasing product asychronously: '" + id + "'");
            CoroutineHandler.StartRoutine(AwaitPurchase(_store.PurchaseAsync(id), id));
        }

        // The wallet sells by its own price list; an id the list lacks fails like a product the store lacks.
        private void BuyThroughWallet(string id)
        {
            ShopItemData item = WalletPurchases.GetItem(id);
            if (item == null)
            {
                CustomLog.SendWarning(NOT_AVAILABLE);
                OnPurchaseFailed(id, "NotInWalletPriceList");
                return;
            }
            WalletPurchases.Pay(item, paymentId =>
            {
                _callbacks.Remove(id, out Action callback);
                return GrantWalletPayment(id, paymentId, callback, WalletItems.SetOffersStatus);
            });
        }

        /// <summary>The ledger's name of a wallet payment, apart from the store's transaction ids.</summary>
        public static string WalletLedgerKey(string paymentId) => "wallet:" + paymentId;

        /// <summary>The wallet payment has been granted on this device.</summary>
        public static bool WalletPaymentGranted(string paymentId) => !string.IsNullOrEmpty(paymentId) && PurchaseLedger.Contains(WalletLedgerKey(paymentId));

        /// <summary>
        /// Grants a product paid through the wallet, by its id, exactly once per payment: the grant,
        /// <paramref name="beforeSave"/>, the ledger entry and the save go together, before the payment may be marked
        /// consumed. True when the payment is granted (now or before); false when it cannot be granted yet (an unknown
        /// product or no saved game), so it stays unconsumed for a later check.
        /// </summary>
        public bool GrantWalletPayment(string productId, string paymentId, Action onOfferBought, Action<string> beforeSave)
        {
            if (string.IsNullOrEmpty(paymentId) || string.IsNullOrEmpty(productId)) return false;
            if (WalletPaymentGranted(paymentId))
            {
                CustomLog.Send($"Wallet payment {WalletCore.ShortId(paymentId)} was granted before; not granted again.");
                return true;
            }
            PurchaseKind kind = KindOf(productId);
            if (kind == PurchaseKind.Unknown || !GetData.IsInitialized)
            {
                CustomLog.SendWarning(kind == PurchaseKind.Unknown
                    ? "ProcessPurchase: FAIL. Unrecognized product: '" + productId + "'"
                    : $"ProcessPurchase: FAIL. No saved game to grant '{productId}' into; the payment stays unconsumed.");
                return false;
            }
            CustomLog.Send("ProcessPurchase: PASS. Product: '" + productId + "'");
            bool runCallback;
            switch (kind)
            {
                case PurchaseKind.NoAds:
                    RemoveAds(initOffer: false);
                    runCallback = true;
                    break;
                case PurchaseKind.Offer:
                    IsOfferBought = true;
                    runCallback = CollectRewardedItems();
                    break;
                default:
                    runCallback = GrantFromTable(productId);
                    break;
            }
            beforeSave?.Invoke(productId);
            PurchaseLedger.Add(WalletLedgerKey(paymentId));
            SaveNow();
            PurchaseReports.WalletPayment(paymentId, productId, WalletPurchases.GetItem(productId)?.price, WalletChannelTuning.Current.Currency);
            if (runCallback) onOfferBought?.Invoke();
            if (kind != PurchaseKind.NoAds) EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            return true;
        }

        private IEnumerator AwaitPurchase(Task<PurchaseResult> purchase, string id)
        {
            while (!purchase.IsCompleted) yield return null;
            PurchaseResult result = purchase.Status == TaskStatus.RanToCompletion ? purchase.Result : null;
            if (result == null) OnPurchaseFailed(id, PurchaseStatus.Failed.ToString());
            else if (result.Status == PurchaseStatus.Success) ProcessPurchase(result);
            else if (result.Status == PurchaseStatus.Pending) CustomLog.Send("Purchase of '" + id + "' is pending at the store.");
            else OnPurchaseFailed(id, result.Status.ToString());
        }

        private void OnPurchaseUpdated(PurchaseResult result)
        {
            if (result == null || result.Status != PurchaseStatus.Success) return;
            if (_rewardsCreator == null) _deliveredEarly.Add(result);
            else ProcessPurchase(result);
        }

        private void OnPurchaseFailed(string id, string reason)
        {
            _callbacks.Remove(id);
            EventManager<string>.Invoke(ShopEvents.SHOW_YOOMONEY_POPUP, FAILED_PURCHASE_KEY);
            CustomLog.SendWarning($"OnPurchaseFailed: FAIL. Product: '{id}', PurchaseFailureReason: {reason}");
        }

        /// <summary>
        /// Grants one completed purchase, then writes its ledger entry with the save and only then acknowledges it.
        /// False when it stays pending: a rejected receipt, an unknown product or no saved game to grant into.
        /// </summary>
        public bool ProcessPurchase(PurchaseResult purchase)
        {
            string id = purchase?.ProductId;
            if (!ReceiptValidator.Validate(purchase, out string problem))
            {
                CustomLog.SendWarning($"ProcessPurchase: FAIL. The receipt of '{id}' is rejected ({problem}); the purchase stays pending.");
                _callbacks.Remove(id ?? string.Empty);
                return false;
            }
            if (PurchaseLedger.Contains(purchase.TransactionId))
            {
                CustomLog.Send($"ProcessPurchase: '{purchase.TransactionId}' was granted before; acknowledged without a second grant.");
                _callbacks.Remove(id);
                _store?.Acknowledge(purchase.TransactionId);
                return true;
            }
            if (PurchaseLedger.CannotTell(purchase.TransactionId))
            {
                CustomLog.SendWarning($"ProcessPurchase: '{purchase.TransactionId}' was delivered before and the purchase ledger cannot be read; the purchase stays pending.");
                _callbacks.Remove(id);
                return false;
            }
            PurchaseKind kind = KindOf(id);
            if (kind == PurchaseKind.Unknown || !GetData.IsInitialized)
            {
                CustomLog.SendWarning(kind == PurchaseKind.Unknown
                    ? "ProcessPurchase: FAIL. Unrecognized product: '" + id + "'"
                    : $"ProcessPurchase: FAIL. No saved game to grant '{id}' into; the purchase stays pending.");
                _callbacks.Remove(id);
                return false;
            }

            _callbacks.Remove(id, out Action callback);
            bool runCallback = kind switch
            {
                PurchaseKind.NoAds => CheckByNoAdsOffer(purchase),
                PurchaseKind.Offer => CheckBuyOffer(purchase),
                _ => ProcessPurchases(purchase),
            };
            PurchaseLedger.Add(purchase.TransactionId);
            SaveNow();
            _store?.Acknowledge(purchase.TransactionId);
            if (runCallback) callback?.Invoke();
            EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            return true;
        }

        private PurchaseKind KindOf(string id)
        {
            if (string.IsNullOrEmpty(id)) return PurchaseKind.Unknown;
            NoAdsOffer offer = RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer;
            // Every no-ads id, of either tier and the old ones, turns ads off; only the two offer ids are the offer.
            if (id == _noAdsOfferId || id == offer?.NoAdsIDTierOne || id == offer?.NoAdsIDBasic || id == OLD_NO_ADS_PRICE_ID ||
                id == OLD_NO_ADS_PRICE_TIR_ONE_ID)
                return PurchaseKind.NoAds;
            if (id == offer?.BaseCostID || id == offer?.DiscountCostID) return PurchaseKind.Offer;
            return _rewardsCreator?.Find(id) != null ? PurchaseKind.Table : PurchaseKind.Unknown;
        }

        // The caller's callback runs on every no-ads purchase, a repeated one too.
        private static bool CheckByNoAdsOffer(PurchaseResult purchase)
        {
            CustomLog.Send("ProcessPurchase: PASS. Product: '" + purchase.ProductId + "'");
            RemoveAds(initOffer: false);
            if (LoadDataSystem.AllAssetsLoaded && match.GameStateChecker.GloryRoadTutorialCompleted) PurchaseReports.PaymentAndAttribution(purchase);
            return true;
        }

        private bool CheckBuyOffer(PurchaseResult purchase)
        {
            CustomLog.Send("ProcessPurchase: PASS. Product: '" + purchase.ProductId + "'");
            if (IsOfferBought) return false;
            IsOfferBought = true;
            bool collected = CollectRewardedItems();
            if (LoadDataSystem.AllAssetsLoaded && Preferences.HasKey(PreferenceKeyCatalogue.Shop.OFFER_1ST_SHOW)) PurchaseReports.PaymentAndAttribution(purchase);
            return collected;
        }

        private bool ProcessPurchases(PurchaseResult purchase)
        {
            string id = purchase.ProductId;
            CustomLog.Send("ProcessPurchase: PASS. Product: '" + id + "'");
            bool seasonPass = GrantFromTable(id);
            PurchaseReports.TableGrant(purchase, LoadDataSystem.AllAssetsLoaded);
            return seasonPass;
        }

        // A consumable's or the season pass's grant; true for the season pass, whose callback runs.
        private bool GrantFromTable(string id)
        {
            IInAppReward reward = _rewardsCreator.Find(id);
            reward.GetReward();
            if (reward is GemReward)
            {
                EventManager.Invoke(AdsEvents.GEMS_BOUGTH);
                if (_gemsIdForRemoveAds.Contains(id)) RemoveAds(initOffer: true);
            }
            return reward is shop.purchase.SeasonPassReward;
        }

        private static void RemoveAds(bool initOffer)
        {
            if (IsNoAdsBought) return;
            AdsHandler.Banner.HideBanner();
            IsNoAdsBought = true;
            EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            if (initOffer && WalletChannel.InUse) EventManager.Invoke(ShopEvents.INIT_OFFER);
        }

        /// <summary>Hands out the starter offer's rewards, once the store tutorial is done; false while it waits for it.</summary>
        private static bool CollectRewardedItems()
        {
            if (GetData.GetInt<TutorialData>(TutorialType.Store) != 1) return false;
            NoAdsRewardsHolder.Current.ObtainAllRewards();
            GloryRoadAwards road = GloryRoadAwards.Current;
            if (road.Count() > 0) road.ChangeReward(new Reward(RewardCollectionType.Currency, 0, OFFER_REWARD), road.Count() - 1);
            IsRewardCollected = true;
            return true;
        }

        /// <summary>The starter offer's rewards, when it is bought and they are still owed.</summary>
        public void TryRestorePurchases()
        {
            if (IsRewardCollected || !IsOfferBought || !GetData.IsInitialized) return;
            if (CollectRewardedItems()) SaveNow();
        }

        /// <summary>Sets the offer bought and runs its grant (test buttons).</summary>
        public void Buy()
        {
            IsOfferBought = true;
            if (CollectRewardedItems()) SaveNow();
        }

        public void RestoreIOSPurchases()
        {
            if (!IsInitialized || Preferences.HasKey(PreferenceKeyCatalogue.Shop.ALL_RESTORED)) return;
            if (Preferences.HasKey(PreferenceKeyCatalogue.Shop.RESTRED_NO_ADS_PREFS))
            {
                AdsHandler.Banner.HideBanner();
                IsNoAdsBought = true;
                EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            }
            if (Preferences.HasKey(PreferenceKeyCatalogue.Shop.RESTRED_OFFER_PREFS)) IsOfferBought = true;
        }

        /// <summary>The restore grant of one owned product; no flow of the game calls it.</summary>
        public void GrantReward(string definitionID)
        {
            if (_noAdsIdDeals.Contains(definitionID))
            {
                if (Preferences.HasKey(PreferenceKeyCatalogue.Shop.RESTRED_NO_ADS_PREFS)) return;
                AdsHandler.Banner.HideBanner();
                IsNoAdsBought = true;
                EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
                Preferences.SetInt(PreferenceKeyCatalogue.Shop.RESTRED_NO_ADS_PREFS, 1);
                return;
            }
            if (!_offerIdDeals.Contains(definitionID) || Preferences.HasKey(PreferenceKeyCatalogue.Shop.RESTRED_OFFER_PREFS)) return;
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.RESTRED_OFFER_PREFS, 1);
            if (IsOfferBought) return;
            IsOfferBought = true;
            EventManager.Invoke(ShopEvents.ON_RESTORE_OFFER);
            CollectRewardedItems();
        }

        /// <summary>
        /// The price text of a product: the wallet's price and currency while the wallet sells (dots while it lacks
        /// the product), else the store's; empty, logged, while the store does not know it.
        /// </summary>
        public string BuildPrice(string id)
        {
            if (WalletChannel.InUse) return WalletPurchases.PriceText(id);
            string price = _store != null && _store.IsInitialized ? _store.GetProduct(id)?.LocalizedPrice : null;
            if (!string.IsNullOrEmpty(price)) return price;
            CustomLog.SendWarning(PRICE_NOT_FOUND);
            return string.Empty;
        }

        public static DiscountData BuildNoAdsDiscount(double timeLeft)
        {
            NoAdsOffer offer = RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer;
            return new DiscountData(offer?.DiscountCostID, DISCOUNT_DESCRIPTION_KEY, timeLeft, offer?.DiscountAmount ?? 0f);
        }

        // The grant and its ledger entry reach the disk in one save, before the store hears the purchase is delivered.
        private int _oneSaveDepth;
        private bool _saveWaiting;

        /// <summary>
        /// Until disposed, the grants made write the game once, at the end, instead of one save each: for grants made
        /// together within one frame, whose ledger entries reach the disk with that one save.
        /// </summary>
        public IDisposable OneSave()
        {
            _oneSaveDepth++;
            return new OneSaveScope(this);
        }

        private sealed class OneSaveScope : IDisposable
        {
            private InAppLoader loader;

            public OneSaveScope(InAppLoader loader) => this.loader = loader;

            public void Dispose()
            {
                InAppLoader l = loader;
                loader = null;
                if (l == null || --l._oneSaveDepth > 0 || !l._saveWaiting) return;
                l._saveWaiting = false;
                WriteGame();
            }
        }

        private void SaveNow()
        {
            if (_oneSaveDepth > 0)
            {
                _saveWaiting = true;
                return;
            }
            WriteGame();
        }

        private static void WriteGame()
        {
            SavedData saved = SavedData.Current;
            if (saved != null) saved.Save();
            else Preferences.Save();
        }
    }

    /// <summary>A discount of the starter offer: the product sold at it, its text key, its seconds and its fraction off.</summary>
    public sealed record DiscountData(string DiscountID, string DescriptionKey, double Time, float DiscountAmount);
}
