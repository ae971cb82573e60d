using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;
using shop.wallet.core;

namespace shop.wallet.channel
{
    /// <summary>
    /// One wallet purchase at a time: the core creates the payment, opens its confirmation page and polls its status
    /// within its limit. A paid payment ordered in this run is granted once through the purchase flow and then marked
    /// consumed; one still pending past the limit is left to the recovery checks, and the popup says the product
    /// will arrive.
    /// </summary>
    public static class WalletPurchases
    {
        public const string MessageKeyWaitForProduct = "InApp/InApp.Yoomoney.WaitForProduct";
        public const string MessageKeyWaitFailed = "InApp/InApp.Yoomoney.FailedPurchase";
        public const string MessageKeyWillArrive = "InApp/InApp.Wallet.WillArrive";

        /// <summary>The mode that creates the payment at once, without the tokenisation screen.</summary>
        public const int WithoutToken = 1;

        private sealed class State
        {
            public readonly List<string> CurrentPaymentIds = new();
            public string PaymentId, ItemId;
            public Func<string, bool> Accrual;
            public bool InProgress;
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
            WalletCore core = WalletChannel.Core;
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
            s.PaymentId = null;
            s.ItemId = itemData.item_id;
            float.TryParse(itemData.price, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float price);
            core.PurchaseItem(WalletCore.GetDeviceId(), itemData.item_id, itemData.name, itemData.description, price, WalletChannelTuning.Current.Currency,
                OnSuccessPurchaseItem, OnErrorPurchaseItem, OnOrderCreatedSuccess, WithoutToken, string.Empty,
                platform.services.ServiceRegistry.Current.Bridge?.AdvertisingId ?? string.Empty, string.Empty);
        }

        private static void OnOrderCreatedSuccess(string itemId, string paymentId)
        {
            State s = S;
            s.ItemId = itemId;
            s.PaymentId = paymentId;
            AddPaymentID(paymentId);
            EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            EventManager<string>.Invoke(ShopEvents.SHOW_YOOMONEY_POPUP, MessageKeyWaitForProduct);
            CustomLog.Send(WalletLog.OrderCreated + WalletCore.ShortId(paymentId));
        }

        /// <summary>A payment's success answer: granted once if it was ordered in this run and not granted yet.</summary>
        public static void OnSuccessPurchaseItem(string itemId, string paymentId)
        {
            State s = S;
            bool ours = s.PaymentId == paymentId;
            Func<string, bool> accrual = ours ? s.Accrual : null;
            if (ours) EndPurchase();
            if (!IsIdProcessed(paymentId)) return;
            DeleteID(paymentId);
            s.PaymentId = paymentId;
            s.ItemId = itemId;
            bool granted = accrual != null
                ? accrual(paymentId)
                : InAppLoader.Current?.GrantWalletPayment(itemId, paymentId, null, WalletItems.SetOffersStatus) ?? false;
            if (!granted)
            {
                // Left unconsumed at the backend: the recovery checks grant it once the game can.
                CustomLog.SendWarning("Wallet payment " + WalletCore.ShortId(paymentId) + " of '" + itemId + "' is paid but could not be granted yet.");
                WalletChannel.Instance?.StartRecoveryLoop();
                return;
            }
            if (WalletItems.IsSetConsume(itemId)) WalletChannel.Instance?.Consume(paymentId, itemId);
            CustomLog.Send(WalletLog.PaySuccess + itemId, LogColor.Green);
        }

        /// <summary>
        /// Any failure of the purchase: nothing is granted. A payment still pending past the polling limit is left to
        /// the recovery checks and the popup says it will arrive; every other failure shows the failed-purchase popup.
        /// </summary>
        public static void OnErrorPurchaseItem(string itemId, string message)
        {
            State s = S;
            string ordered = s.InProgress ? s.PaymentId : null;
            EndPurchase();
            bool stillPending = message == WalletCore.StillPending;
            EventManager<string>.Invoke(ShopEvents.SHOW_YOOMONEY_POPUP, stillPending ? MessageKeyWillArrive : MessageKeyWaitFailed);
            CustomLog.SendError(WalletLog.ErrorItemId + itemId + " | " + WalletLog.Error + message);
            // An ordered payment may still be paid on its page; the recovery checks deliver it then.
            if (ordered != null && IsIdProcessed(ordered)) WalletChannel.Instance?.StartRecoveryLoop();
        }

        private static void EndPurchase()
        {
            State s = S;
            s.Accrual = null;
            s.InProgress = false;
        }
    }
}
