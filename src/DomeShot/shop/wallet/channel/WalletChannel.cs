using System.Collections;
using configs.Constants;
using core.coroutines;
using core.loader;
using core.logging;
using ui.dialogs.lobbyDialog;
using platform.engine;
using platform.services;
using platform.storage;
using shop.purchase;
using shop.wallet.core;

namespace shop.wallet.channel
{
    /// <summary>
    /// The wallet-payment channel: chosen once per run, on when the stored real country is the wallet's and a
    /// backend is configured. It loads the wallet price list (retrying, then backing off), and recovers payments
    /// paid while the game was away: once at start, and after a resume (or a purchase left to it) every 10 s while
    /// the lobby is up. A recovered payment is granted once, by the ledger of granted payments, and only then marked
    /// consumed; one already in the ledger is only marked consumed.
    /// </summary>
    public sealed class WalletChannel : Behaviour, IWalletShop
    {
        public const string ObjectName = "Wallet Channel";
        public const string StatusSuccess = WalletCore.StatusSuccess;

        private sealed class State
        {
            public bool Chosen, InUse, PricesLoaded, InventoryLoaded;
            public IReadOnlyList<ShopItemData> ShopItemDatas = Array.Empty<ShopItemData>();
            public IReadOnlyList<InventoryItemData> InventoryItemDatas = Array.Empty<InventoryItemData>();
            public WalletChannel Instance;
            public Func<bool> LobbyUp = static () => LobbyDialog.LobbyEnabled;
            public readonly HashSet<string> Consuming = new(StringComparer.Ordinal);
            public int RecoveredThisRun;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        private int _reconnectCount;
        private bool _checking;

        /// <summary>The channel sells this run's products.</summary>
        public static bool InUse => S.InUse;

        /// <summary>The wallet price list has arrived, or the channel is off: either way the shop may build.</summary>
        public static bool PricesLoaded => S.PricesLoaded;

        /// <summary>The last requested list of unconsumed payments has arrived.</summary>
        public static bool InventoryLoaded => S.InventoryLoaded;

        public static IReadOnlyList<ShopItemData> ShopItemDatas => S.ShopItemDatas;
        public static IReadOnlyList<InventoryItemData> InventoryItemDatas => S.InventoryItemDatas;

        /// <summary>The run's channel component, once made.</summary>
        public static WalletChannel Instance => S.Instance;

        /// <summary>
        /// The backend client: the run's one, or in an online run one made from the wallet settings; null in a local
        /// run without one.
        /// </summary>
        public static WalletCore Core =>
            WalletCore.Instance ?? (ServiceRegistry.Current.Mode == ServicesMode.Online ? WalletCore.Create() : null);

        /// <summary>The recovery checks wait for this; the lobby on screen unless a test says otherwise.</summary>
        internal static Func<bool> LobbyUp
        {
            get => S.LobbyUp;
            set => S.LobbyUp = value ?? (static () => LobbyDialog.LobbyEnabled);
        }

        /// <summary>Makes the run's channel, kept across scene loads.</summary>
        public static WalletChannel Create()
        {
            State s = S;
            if (s.Instance != null && s.Instance.GameObject.IsAlive()) return s.Instance;
            var host = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(host);
            s.Instance = host.AddComponent<WalletChannel>();
            return s.Instance;
        }

        /// <summary>Decides the channel for the run, once the player's country is known.</summary>
        public void InitShopData()
        {
            State s = S;
            if (s.Chosen) return;
            s.Chosen = true;
            WalletChannelTuning tuning = WalletChannelTuning.Current;
            string country = Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY);
            if (string.IsNullOrEmpty(tuning.Country) || country != tuning.Country)
            {
                StayOff("the stored real country is not the wallet's");
                return;
            }
            WalletCore core = Core;
            if (core == null || !core.HasBackend)
            {
                StayOff("no wallet backend is configured");
                return;
            }
            s.InUse = true;
            core.CurrentCountry = tuning.CountryCode;
            CustomLog.Send("Wallet channel on for this run.");
            InitShopItems();
            CoroutineHandler.StartRoutine(CheckInventoryOnStart());
        }

        private static void StayOff(string why)
        {
            S.PricesLoaded = true;
            CustomLog.Send("Wallet channel off for this run: " + why + ".");
        }

        private void InitShopItems()
        {
            Core?.GetShopItems(WalletChannelTuning.Current.Currency, OnShopItems, OnShopItemsError);
        }

        private static void OnShopItems(IReadOnlyList<ShopItemData> items)
        {
            State s = S;
            s.ShopItemDatas = (IReadOnlyList<ShopItemData>)items ?? Array.Empty<ShopItemData>();
            s.PricesLoaded = true;
        }

        // Three quick retries as before, then on with a growing wait instead of giving the run's prices up.
        private void OnShopItemsError(string message)
        {
            CustomLog.SendWarning(WalletLog.ErrorGetShopItems + message);
            WalletChannelTuning tuning = WalletChannelTuning.Current;
            float wait = _reconnectCount < tuning.PriceListQuickRetries
                ? tuning.PriceListQuickRetrySeconds
                : RetryDelay(_reconnectCount - tuning.PriceListQuickRetries);
            _reconnectCount++;
            CoroutineHandler.StartRoutine(RetryShopItems(wait));
        }

        private IEnumerator RetryShopItems(float wait)
        {
            yield return new WaitForSecondsRealtime(wait);
            InitShopItems();
        }

        // The backend client's backoff: the wait before the retry after the given number of earlier retries.
        private static float RetryDelay(int retry) => Core?.Settings?.RetryDelay(retry) ?? 1f;

        private sealed class Fetch
        {
            public IReadOnlyList<InventoryItemData> Payments;
        }

        // Asks for the unconsumed payments until they arrive, waiting longer after each failure.
        private static IEnumerator FetchInventory(Fetch into)
        {
            for (int attempt = 0; ; attempt++)
            {
                WalletCore core = Core;
                if (core == null) yield break;
                S.InventoryLoaded = false;
                bool done = false;
                core.GetInventory(WalletCore.GetDeviceId(), payments =>
                {
                    State s = S;
                    s.InventoryItemDatas = (IReadOnlyList<InventoryItemData>)payments ?? Array.Empty<InventoryItemData>();
                    s.InventoryLoaded = true;
                    into.Payments = s.InventoryItemDatas;
                    done = true;
                }, message =>
                {
                    CustomLog.SendWarning(WalletLog.ErrorGetInventory + message);
                    done = true;
                });
                while (!done) yield return null;
                if (into.Payments != null) yield break;
                yield return new WaitForSecondsRealtime(RetryDelay(attempt));
            }
        }

        private static IEnumerator CheckInventoryOnStart()
        {
            var fetch = new Fetch();
            yield return FetchInventory(fetch);
            while (!S.LobbyUp()) yield return null;
            Recover(fetch.Payments);
        }

        protected internal override void OnApplicationPause(bool paused)
        {
            if (!paused && InUse && PricesLoaded && LoadDataSystem.AllAssetsLoaded) StartRecoveryLoop();
        }

        /// <summary>Starts the recovery checks every 10 s while the lobby is up; once per run.</summary>
        public void StartRecoveryLoop()
        {
            if (_checking || !InUse) return;
            _checking = true;
            CoroutineHandler.StartRoutine(CheckInventoryRuntime());
        }

        /// <summary>The recovery checks run.</summary>
        public bool Checking => _checking;

        private static IEnumerator CheckInventoryRuntime()
        {
            float check = WalletChannelTuning.Current.RecoveryCheckSeconds;
            while (true)
            {
                yield return new WaitForSeconds(check);
                while (!S.LobbyUp()) yield return null;
                var fetch = new Fetch();
                yield return FetchInventory(fetch);
                Recover(fetch.Payments);
            }
        }

        /// <summary>
        /// Grants the paid payments of the list, in order, unless the ledger has them; then marks each consumed. The
        /// one-time products are never marked consumed. A list holds no more than a player could have paid while
        /// away: past the tuning's grants per check the rest waits for the next check, past its grants per run for
        /// the next run, and such a list is logged as an error. The grants of one check reach the disk in one save.
        /// While the ledger of granted payments cannot be read, a payment it might hold is left unconsumed.
        /// </summary>
        public static void Recover(IReadOnlyList<InventoryItemData> payments)
        {
            if (payments == null) return;
            State s = S;
            WalletChannelTuning tuning = WalletChannelTuning.Current;
            int perCheck = Math.Max(1, tuning.RecoveryGrantsPerCheck);
            int perRun = Math.Max(perCheck, tuning.RecoveryGrantsPerRun);
            bool sandbox = Core?.Settings?.Sandbox ?? false;
            int paid = 0, granted = 0, unreadable = 0, waiting = 0;
            InAppLoader loader = InAppLoader.Current;
            using (loader?.OneSave())
            {
                foreach (InventoryItemData payment in payments.ToArray())
                {
                    if (payment == null || payment.status != StatusSuccess || string.IsNullOrEmpty(payment.payment_id)) continue;
                    paid++;
                    bool before = InAppLoader.WalletPaymentGranted(payment.payment_id);
                    if (!before && !PurchaseLedger.IsReadable)
                    {
                        unreadable++;
                        continue;
                    }
                    if (!before && (granted >= perCheck || s.RecoveredThisRun >= perRun))
                    {
                        waiting++;
                        continue;
                    }
                    WalletPurchases.DeleteID(payment.payment_id);
                    bool now = !before && WalletItems.GetItem(payment.item_id, payment.payment_id, sandbox);
                    if (now)
                    {
                        granted++;
                        s.RecoveredThisRun++;
                    }
                    if ((before || now) && WalletItems.IsSetConsume(payment.item_id)) Instance?.Consume(payment.payment_id, payment.item_id);
                }
            }
            if (unreadable > 0)
                CustomLog.SendWarning($"Wallet: {unreadable} paid payment(s) stay unconsumed, as the ledger of granted purchases cannot be read.");
            if (waiting > 0)
                CustomLog.SendError($"Wallet: the backend listed {paid} paid payments at once; {granted} were granted now " +
                                    $"(at most {perCheck} a check and {perRun} a run) and {waiting} wait unconsumed.");
        }

        /// <summary>Marks a granted payment consumed at the backend, retrying with a growing wait.</summary>
        public void Consume(string paymentId, string itemId)
        {
            if (string.IsNullOrEmpty(paymentId) || !S.Consuming.Add(paymentId)) return;
            CoroutineHandler.StartRoutine(ConsumeWithRetries(paymentId, itemId));
        }

        private static IEnumerator ConsumeWithRetries(string paymentId, string itemId)
        {
            int attempts = Math.Max(1, WalletChannelTuning.Current.ConsumeAttempts);
            try
            {
                for (int attempt = 0; attempt < attempts; attempt++)
                {
                    WalletCore core = Core;
                    if (core == null) yield break;
                    bool done = false, consumed = false;
                    core.ConsumeItem(WalletCore.GetDeviceId(), paymentId, itemId, id =>
                    {
                        CustomLog.Send(WalletLog.ConsumeItemSuccess + id);
                        consumed = done = true;
                    }, message =>
                    {
                        CustomLog.SendWarning(WalletLog.ConsumeItemError + message);
                        done = true;
                    });
                    while (!done) yield return null;
                    if (consumed) yield break;
                    if (attempt + 1 < attempts) yield return new WaitForSecondsRealtime(RetryDelay(attempt));
                }
                CustomLog.SendWarning("Wallet payment " + WalletCore.ShortId(paymentId) + " stays unconsumed; a recovery check marks it later.");
            }
            finally
            {
                S.Consuming.Remove(paymentId);
            }
        }
    }
}
