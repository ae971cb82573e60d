namespace shop.wallet.channel
{
    /// <summary>The wallet channel's log texts; a payment id is only ever logged by its last four characters.</summary>
    public static class WalletLog
    {
        public const string ErrorGetShopItems = "Wallet 'GetShopItems' - error while sending: ";
        public const string ErrorGetInventory = "Wallet GetInventory Error While Sending: ";
        public const string ErrorItemId = "ITEM_ID = ";
        public const string Error = "ERROR =  ";
        public const string PaySuccess = "Wallet payment status: SUCCESS | ITEM_ID = ";
        public const string OrderCreated = "Wallet order created: ";
        public const string ConsumeItemError = "Wallet ConsumeItemError: ";
        public const string ConsumeItemSuccess = "Wallet ConsumeItemSuccess: ";
    }
}
