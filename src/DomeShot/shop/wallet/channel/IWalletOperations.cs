using shop.wallet.core;

namespace shop.wallet.channel
{
    /// <summary>
    /// The backend requests the wallet channel and the test screen make. Each is answered once, later, on the main
    /// thread, through exactly one of its two callbacks.
    /// </summary>
    public interface IWalletOperations
    {
        /// <summary>A backend address is configured and this run may reach it.</summary>
        bool IsConfigured { get; }

        /// <summary>The backend and the provider run in their test mode.</summary>
        bool Sandbox { get; }

        /// <summary>The two-letter country the requests name.</summary>
        string Country { get; set; }

        /// <summary>This installation's id, or null when it cannot be read.</summary>
        string DeviceId();

        void GetShopItems(string currency, Action<IReadOnlyList<ShopItemData>> onSuccess, Action<string> onError);

        void GetInventory(string deviceId, Action<IReadOnlyList<InventoryItemData>> onSuccess, Action<string> onError);

        void ConsumeItem(string deviceId, string paymentId, string itemId, Action<string> onSuccess, Action<string> onError);

        /// <summary>Creates a payment without a token; a confirmation address that may not be opened is an error.</summary>
        void NewPayment(string deviceId, string currency, string itemId, Action<NewPaymentReceivedData> onSuccess, Action<string> onError);

        /// <summary>One status request, at once.</summary>
        void CheckPaymentStatus(string deviceId, string paymentId, string itemId, Action<CheckPaymentStatusReceivedData> onSuccess, Action<string> onError);
    }
}
