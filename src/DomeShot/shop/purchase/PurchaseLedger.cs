using configs.Constants;
using core.logging;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;

namespace shop.purchase
{
    /// <summary>
    /// The transaction ids whose purchase has been granted, kept in the preferences store beside the save, so a
    /// purchase the store delivers again after a stop before its acknowledge is not granted twice.
    ///
    /// A ledger that cannot be read is the only proof of what was granted, so it is never written over: the first
    /// look in a run (before the store starts) copies it aside and tells the player, and from then on the purchases
    /// the store held undelivered at that moment, and every recovered wallet payment, stay pending instead of being
    /// granted, as nobody can tell whether they were. What is bought in the run itself is granted and remembered for
    /// the run; should it be delivered again in a later run, it stays pending like the rest.
    /// </summary>
    public static class PurchaseLedger
    {
        public const string KEY = PreferenceKeyCatalogue.Shop.PURCHASE_LEDGER;

        private sealed class State
        {
            public bool Unreadable;
            public readonly HashSet<string> DeliveredBefore = new(StringComparer.Ordinal);
            public readonly HashSet<string> GrantedThisRun = new(StringComparer.Ordinal);
            public bool NotWrittenTold;
        }

        // Made on the first look of the run, which notes what the store already holds.
        private static State S => EngineRuntime.Current.GetOrCreate(static () => Look(ServiceRegistry.Current?.Billing));

        /// <summary>Takes the run's first look at the ledger before <paramref name="store"/> delivers anything again.</summary>
        public static void CheckAtStart(IStoreBilling store)
        {
            if (EngineRuntime.Current.Get<State>() == null) EngineRuntime.Current.Set(Look(store));
        }

        /// <summary>The stored ledger can be read (or there is none yet).</summary>
        public static bool IsReadable => !S.Unreadable;

        /// <summary>The purchase was granted: by the stored ledger, or in this run while the ledger cannot be read.</summary>
        public static bool Contains(string transactionId)
        {
            if (transactionId == null) return false;
            State s = S;
            return s.GrantedThisRun.Contains(transactionId) || (!s.Unreadable && Read().Contains(transactionId));
        }

        /// <summary>
        /// Whether a delivered store purchase cannot be granted because nobody can tell whether it was: the ledger
        /// cannot be read and the store held the purchase before this run.
        /// </summary>
        public static bool CannotTell(string transactionId)
        {
            State s = S;
            return s.Unreadable && transactionId != null && !s.GrantedThisRun.Contains(transactionId) && s.DeliveredBefore.Contains(transactionId);
        }

        /// <summary>Notes a granted purchase; it reaches the disk with the next save of the preferences, unless the stored ledger cannot be read.</summary>
        public static void Add(string transactionId)
        {
            if (transactionId == null) return;
            State s = S;
            if (s.Unreadable)
            {
                s.GrantedThisRun.Add(transactionId);
                if (!s.NotWrittenTold) CustomLog.SendWarning("PurchaseLedger: the stored ledger cannot be read; this run's purchases are remembered for the run only.");
                s.NotWrittenTold = true;
                return;
            }
            List<string> ids = Read();
            if (ids.Contains(transactionId)) return;
            ids.Add(transactionId);
            Preferences.SetString(KEY, JsonUtil.ToJson(ids));
        }

        private static State Look(IStoreBilling store)
        {
            var state = new State();
            string text = Preferences.GetString(KEY);
            (store as LocalSandboxStore)?.NumberAbove(text);
            if (string.IsNullOrEmpty(text) || TryRead(text, out _)) return state;
            state.Unreadable = true;
            IReadOnlyList<PurchaseResult> held = store?.UnacknowledgedPurchases ?? Array.Empty<PurchaseResult>();
            foreach (PurchaseResult purchase in held)
                if (purchase?.TransactionId != null) state.DeliveredBefore.Add(purchase.TransactionId);
            StoredTextKeeper.Keep(KEY, text, "PurchaseLedger: the ledger of granted purchases cannot be read",
                $"it stays as it is; {state.DeliveredBefore.Count} purchase(s) the store holds and recovered wallet payments stay pending");
            return state;
        }

        private static List<string> Read()
        {
            string text = Preferences.GetString(KEY);
            return !string.IsNullOrEmpty(text) && TryRead(text, out List<string> ids) ? ids : new List<string>();
        }

        private static bool TryRead(string text, out List<string> ids)
        {
            if (JsonUtil.TryFromJson(text, out ids) && ids != null && !ids.Contains(null)) return true;
            ids = null;
            return false;
        }
    }
}
