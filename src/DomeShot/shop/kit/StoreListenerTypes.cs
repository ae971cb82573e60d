namespace shop.kit
{
    /// <summary>The listener's answer to a delivered purchase: Complete lets the store forget it, Pending keeps it.</summary>
    public enum PurchaseProcessingResult
    {
        Complete,
        Pending,
    }

    public enum InitializationFailureReason
    {
        PurchasingUnavailable,
        NoProductsAvailable,
        AppNotKnown,
    }

    public enum PurchaseFailureReason
    {
        PurchasingUnavailable,
        ExistingPurchasePending,
        ProductUnavailable,
        SignatureInvalid,
        UserCancelled,
        PaymentDeclined,
        DuplicateTransaction,
        Unknown,
    }

    /// <summary>The platforms the kit tells apart; only the Apple ones can restore transactions on request.</summary>
    public enum RuntimePlatform
    {
        LinuxPlayer,
        WindowsPlayer,
        OSXPlayer,
        IPhonePlayer,
        Android,
    }

    public sealed record PurchaseEventArgs(Product PurchasedProduct);

    /// <summary>What the kit's store calls back.</summary>
    public interface IStoreListener
    {
        void OnInitialized(StoreController controller, StoreExtensionProvider extensions);
        void OnInitializeFailed(InitializationFailureReason error);
        void OnInitializeFailed(InitializationFailureReason error, string message);
        PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase);
        void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
    }
}
