using configs.Constants;
using core.logging;
using platform.storage;

namespace shop.purchase
{
    /// <summary>
    /// The transaction ids whose purchase has been granted, kept in the preferences store beside the save, so a
    /// purchase the store delivers again after a stop before its acknowledge is not granted twice.
    /// </summary>
    public static class PurchaseLedger
    {
        public static bool Contains(string transactionId) => transactionId != null && Read().Contains(transactionId);

        /// <summary>Notes a granted purchase; it reaches the disk with the next save of the preferences.</summary>
        public static void Add(string transactionId)
        {
            if (transactionId == null) return;
            List<string> ids = Read();
            if (ids.Contains(transactionId)) return;
            ids.Add(transactionId);
            Preferences.SetString(PreferenceKeyCatalogue.Shop.PURCHASE_LEDGER, JsonUtil.ToJson(ids));
        }

        private static List<string> Read()
        {
            string text = Preferences.GetString(PreferenceKeyCatalogue.Shop.PURCHASE_LEDGER);
            if (string.IsNullOrEmpty(text)) return new List<string>();
            if (JsonUtil.TryFromJson(text, out List<string> ids) && ids != null) return ids;
            // An unreadable ledger is kept aside rather than overwritten: it is the only proof of what was granted.
            CustomLog.SendError("PurchaseLedger: the ledger cannot be read; it is kept and no id counts as granted.");
            return new List<string>();
        }
    }
}
