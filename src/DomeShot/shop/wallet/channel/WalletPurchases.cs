using System.Collections;
using core.coroutines;
using core.eventsystem;
using core.logging;
using platform.engine;
using platform.services;
using shop.wallet.core;

namespace shop.wallet.channel
{
    /// <summary>
    /// One wallet purchase at a time: the payment is created, its confirmation page opens in the system browser,
    /// and its status is polled, every 2 s at first and backing off to 30 s, for at most 10 minutes. A paid payment is
    /// granted once through the purchase flow and then marked consumed; one still pending past the limit is left to
    /// the recovery checks, and the popup says the product will arrive.
    /// </summary>
    public static class WalletPurchases
    {
        public const string MessageKeyWaitForProduct = "InApp/InApp.Yoomoney.WaitForProduct";
        public const string MessageKeyWaitFailed = "InApp/InApp.Yoomoney.FailedPurchase";
        public const string MessageKeyWillArrive = "InApp/InApp.Wallet.WillArrive";
        public const string StatusSuccess = "SUCCESS";
        public const string StatusPending = "PENDING";

        private sealed class State
        {
            public readonly List<string> CurrentPaymentIds = new();
            public string PaymentId, ItemId;
            public Func<string, bool> Accrual;
            public bool InProgress;
            public string PollingPaymentId;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>A purchase is between its Buy and its outcome.</summary>
        public static bool InProgress => S.InProgress;

        /// <summary>The payment and item of the last order or success.</summary>
        public static string LastPaymentId => S.PaymentId;
        public static string LastItemId => S.ItemId;

        /// <summary>The first price-list entry of an item id, or null.</summary>
        public static ShopItemData GetItem(string itemId)
        {
            if (string.IsNullOrEmpty(itemId)) return null;
            foreach (ShopItemData item in WalletChannel.ShopItemDatas)
                if (item != null && item.item_id == itemId) return item;
            return null;
        }

        /// <summary>The price text shown in the shop: the wallet price and the currency, or dots while it is unknown.</summary>
        public static string PriceText(string itemId)
        {
            ShopItemData item = GetItem(itemId);
            return item == null || string.IsNullOrEmpty(item.price) ? " . . . " : item.price + " " + WalletChannelTuning.Current.Currency;
        }

        public static bool IsIdProcessed(string paymentId) => paymentId != null && S.CurrentPaymentIds.Contains(paymentId);

        public static void DeleteID(string paymentId) => S.CurrentPaymentIds.Remove(paymentId);

        public static void AddPaymentID(string paymentId)
        {
            if (!string.IsNullOrEmpty(paymentId) && !S.CurrentPaymentIds.Contains(paymentId)) S.CurrentPaymentIds.Add(paymentId);
        }

        /// <summary>
        /// Buys one price-list item; <paramref name="accrual"/> grants it when it is paid (given the payment id, true
        /// once granted). While another purchase runs the new one is refused and the wait popup shows again.
        /// </summary>
        public static void Pay(ShopItemData itemData, Func<string, bool> accrual)
        {
            State s = S;
            IWalletOperations core = WalletChannel.Operations;
            if (itemData == null || core == null)
            {
                OnErrorPurchaseItem(itemData?.item_id, "the item or the wallet backend is missing");
                return;
            }
            if (s.InProgress)
            {
                CustomLog.SendWarning("Wallet purchase of '" + itemData.item_id + "' refused: another purchase is still running.");
                EventManager<string>.Invoke(ShopEvents.SHOW_YOOMONEY_POPUP, MessageKeyWaitForProduct);
                return;
            }
            s.InProgress = true;
            s.Accrual = accrual;
            string itemId = itemData.item_id;
            core.NewPayment(core.DeviceId(), WalletChannelTuning.Current.Currency, itemId,
                answer => OnNewPayment(itemId, answer), message => OnErrorPurchaseItem(itemId, message));
        }

        private static void OnNewPayment(string itemId, NewPaymentReceivedData answer)
        {
            string status = answer?.status;
            string paymentId = answer?.payment_id;
            if (string.IsNullOrEmpty(paymentId))
            {
                OnErrorPurchaseItem(itemId, "the new payment has no id");
                return;
            }
            if (status == StatusPending && !string.IsNullOrEmpty(answer.confirm_url))
            {
                OnOrderCreatedSuccess(itemId, paymentId);
                ServiceRegistry.Current.Bridge?.OpenUrl(answer.confirm_url);
            }
            else if (status == StatusSuccess) OnOrderCreatedSuccess(itemId, paymentId);
            else
            {
                OnErrorPurchaseItem(itemId, "payment status:" + status);
                return;
            }
            S.PollingPaymentId = paymentId;
            CoroutineHandler.StartRoutine(PollStatus(itemId, paymentId));
        }

        private static void OnOrderCreatedSuccess(string itemId, string paymentId)
        {
            State s = S;
            s.ItemId = itemId;
            s.PaymentId = paymentId;
            AddPaymentID(paymentId);
            EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            EventManager<string>.Invoke(ShopEvents.SHOW_YOOMONEY_POPUP, MessageKeyWaitForProduct);
            CustomLog.Send(WalletLog.OrderCreated + WalletLog.Short(paymentId));
        }

        private sealed class Answer
        {
            public bool Done;
            public string Status;
            public string Error;
        }

        // Real seconds, so a paused game keeps polling; an answer that never comes is cut off by the limit too.
        private static IEnumerator PollStatus(string itemId, string paymentId)
        {
            WalletChannelTuning tuning = WalletChannelTuning.Current;
            float wait = tuning.StatusFirstWaitSeconds, elapsed = 0f;
            while (true)
            {
                yield return new WaitForSecondsRealtime(wait);
                elapsed += wait;
                if (!IsIdProcessed(paymentId))
                {
                    // A recovery check granted it meanwhile.
                    EndPolling(paymentId);
                    yield break;
                }
                IWalletOperations core = WalletChannel.Operations;
                var answer = new Answer();
                core?.CheckPaymentStatus(core.DeviceId(), paymentId, itemId,
                    a => { answer.Status = a?.status; answer.Done = true; },
                    e => { answer.Error = e ?? string.Empty; answer.Done = true; });
                float asked = Time.UnscaledTime;
                while (!answer.Done && core != null && elapsed + (Time.UnscaledTime - asked) < tuning.StatusLimitSeconds) yield return null;
                elapsed += Time.UnscaledTime - asked;
                if (answer.Done && answer.Error == null)
                {
                    if (answer.Status == StatusSuccess)
                    {
                        OnSuccessPurchaseItem(itemId, paymentId);
                        yield break;
                    }
                    if (answer.Status != StatusPending)
                    {
                        DeleteID(paymentId);
                        OnErrorPurchaseItem(itemId, "payment status:" + answer.Status);
                        yield break;
                    }
                }
                else if (answer.Done) CustomLog.SendWarning("Wallet status check of " + WalletLog.Short(paymentId) + " failed: " + answer.Error);
                if (elapsed >= tuning.StatusLimitSeconds)
                {
                    GiveUp(itemId, paymentId);
                    yield break;
                }
                wait = Math.Min(WalletChannelTuning.Next(wait, tuning.StatusMaxWaitSeconds), Math.Max(0.1f, tuning.StatusLimitSeconds - elapsed));
            }
        }

        private static void GiveUp(string itemId, string paymentId)
        {
            CustomLog.SendWarning("Wallet payment " + WalletLog.Short(paymentId) + " of '" + itemId + "' is still unpaid after the polling limit; the recovery checks take it over.");
            EndPolling(paymentId);
            EventManager<string>.Invoke(ShopEvents.SHOW_YOOMONEY_POPUP, MessageKeyWillArrive);
            WalletChannel.Instance?.StartRecoveryLoop();
        }

        private static void EndPolling(string paymentId)
        {
            State s = S;
            if (s.PollingPaymentId != paymentId) return;
            s.PollingPaymentId = null;
            s.Accrual = null;
            s.InProgress = false;
        }

        /// <summary>A payment's success answer: granted once if it was ordered in this run and not granted yet.</summary>
        public static void OnSuccessPurchaseItem(string itemId, string paymentId)
        {
            State s = S;
            if (!IsIdProcessed(paymentId))
            {
                EndPolling(paymentId);
                return;
            }
            DeleteID(paymentId);
            s.PaymentId = paymentId;
            s.ItemId = itemId;
            Func<string, bool> accrual = s.PollingPaymentId == paymentId ? s.Accrual : null;
            EndPolling(paymentId);
            bool granted = accrual != null
                ? accrual(paymentId)
                : InAppLoader.Current?.GrantWalletPayment(itemId, paymentId, null, WalletItems.SetOffersStatus) ?? false;
            if (!granted)
            {
                // Left unconsumed at the backend: the recovery checks grant it once the game can.
                CustomLog.SendWarning("Wallet payment " + WalletLog.Short(paymentId) + " of '" + itemId + "' is paid but could not be granted yet.");
                WalletChannel.Instance?.StartRecoveryLoop();
                return;
            }
            if (WalletItems.IsSetConsume(itemId)) WalletChannel.Instance?.Consume(paymentId, itemId);
            CustomLog.Send(WalletLog.PaySuccess + itemId, LogColor.Green);
        }

        /// <summary>Any failure of the purchase: nothing is granted and the failed-purchase popup shows.</summary>
        public static void OnErrorPurchaseItem(string itemId, string message)
        {
            State s = S;
            s.Accrual = null;
            s.InProgress = false;
            s.PollingPaymentId = null;
            EventManager<string>.Invoke(ShopEvents.SHOW_YOOMONEY_POPUP, MessageKeyWaitFailed);
            CustomLog.SendError(WalletLog.ErrorItemId + itemId + " | " + WalletLog.Error + message);
        }
    }
}
