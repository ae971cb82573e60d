using System.Collections;
using core.coroutines;
using platform.services;

namespace shop.kit
{
    /// <summary>The store's extras beyond buying: the platform it runs on and the Apple platforms' restore.</summary>
    public sealed class StoreExtensionProvider
    {
        internal StoreExtensionProvider(StoreController controller) => AppleExtensions = new AppleExtensions(controller);

        /// <summary>The platform the game runs on; a test may set another.</summary>
        public RuntimePlatform Platform { get; set; } = CurrentPlatform();

        public AppleExtensions AppleExtensions { get; }

        private static RuntimePlatform CurrentPlatform() =>
            OperatingSystem.IsIOS() ? RuntimePlatform.IPhonePlayer
            : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
            : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
            : OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
            : RuntimePlatform.LinuxPlayer;
    }

    /// <summary>Asks the store to hand owned purchases over again; they arrive through the listener's ProcessPurchase.</summary>
    public sealed class AppleExtensions
    {
        private readonly StoreController controller;

        internal AppleExtensions(StoreController controller) => this.controller = controller;

        public void RestoreTransactions(Action<bool> completion) =>
            CoroutineHandler.StartRoutine(AwaitRestore(controller.Billing.RestoreAsync(), completion));

        private IEnumerator AwaitRestore(Task<IReadOnlyList<PurchaseResult>> restore, Action<bool> completion)
        {
            while (!restore.IsCompleted) yield return null;
            bool ok = restore.Status == TaskStatus.RanToCompletion;
            if (ok)
                foreach (PurchaseResult purchase in restore.Result)
                    if (purchase?.Status == PurchaseStatus.Success) controller.Deliver(purchase);
            completion?.Invoke(ok);
        }
    }
}
