/*
 * Sends currency accruals and level-ups straight to the analytics service while connected, and
 * gathers booster purchases first. The first purchase of a batch starts a coroutine; purchases
 * made while it waits only change the batch's lines. When the wait ends, each line goes out as an
 * accrual and a virtual-currency payment, then the batch is emptied and ready for the next
 * purchase. The batch belongs to the current EngineRuntime.
 */
using System.Collections;
using core.coroutines;
using core.localization;
using data.catalogue;
using platform.engine;
using platform.localization;

namespace services.analytics
{
    /// <summary>One booster line of the purchase batch.</summary>
    public sealed class InAppProductData
    {
        public string PurchaseID;
        public string PurchaseType;
        public int PurchaseAmount;
        public int PurchasePrice;
        /// <summary>
        /// Stays 0 until the batch is sent, when it is worked out from amount and unit price.
        /// </summary>
        public int TotalPrice;
        public string PurchaseCurrency;
    }

    /// <summary>
    /// Currency reports: accruals, the rank level-up, and the boosters bought with coins, gathered for
    /// <see cref="AGGREGATION_TIME"/> seconds so that a run of purchases becomes one report per booster.
    /// </summary>
    public static class OtherAnalytics
    {
        public const string COINS = "CoinsForVictory";
        public const string TROPHY = "Trophy";
        public const string BOOSTER = "Booster_";
        public const string PRICE = "CoinsForPurchase";
        public const string BOOSTER_TYPE = "BOOSTER";
        public const string IN_APP_SOURCE = "inApp";
        public const float AGGREGATION_TIME = 5.0f;

        private sealed class Batch
        {
            public readonly Dictionary<string, InAppProductData> InAppProductsData = new(StringComparer.Ordinal);
            /// <summary>
            /// True while no routine is waiting. It starts true so that the first purchase starts
            /// one.
            /// </summary>
            public bool IsAggregationCompleted = true;
        }

        private static readonly WaitForSecondsRealtime AggregationWait = new(AGGREGATION_TIME);

        private static Batch S => EngineRuntime.Current.GetOrCreate(static () => new Batch());

        public static IReadOnlyDictionary<string, InAppProductData> InAppProductsData => S.InAppProductsData;

        /// <summary>An accrual while connected; a booster's currency is "Booster_" and its English name.</summary>
        public static void OnCurrencyAccrual(int amount, string currencyName, string sourceName, bool bought, bool isBooster)
        {
            // Without an English translation the name as given is used after the prefix.
            if (isBooster) currencyName = BOOSTER + (Localization.GetTranslationOnEnglish(currencyName) ?? currencyName);
            if (AnalyticsSdk.IsConnected) AnalyticsSdk.Service?.CurrencyAccrual(currencyName, amount, sourceName, bought);
        }

        public static void OnLevelUp(int newLevel)
        {
            if (AnalyticsSdk.IsConnected) AnalyticsSdk.Service?.LevelUp(newLevel);
        }

        /// <summary>A booster bought with coins in the boost store; reported with the others of the next 5 s.</summary>
        public static void OnInAppPurchase(BoosterItem booster)
        {
            // A null booster is ignored; one without an English name is reported under its spell
            // id.
            if (booster == null) return;
            string name = Localization.GetTranslationOnEnglish(booster.ItemNameKey) ?? booster.SpellId.ToString();
            OnInAppPurchase(BOOSTER + name, booster.BuyCost);
        }

        /// <summary>
        /// The key must not be null, as it indexes the dictionary, and must already carry the
        /// booster prefix. Later purchases do not extend the wait: with purchases at 0 s and 4 s,
        /// both are sent at about 5 s.
        /// </summary>
        public static void OnInAppPurchase(string key, int price)
        {
            Batch batch = S;
            if (batch.InAppProductsData.TryGetValue(key, out InAppProductData line)) line.PurchaseAmount++;
            else
                batch.InAppProductsData.Add(key, new InAppProductData
                {
                    PurchaseID = key, PurchaseType = BOOSTER_TYPE, PurchaseAmount = 1, PurchasePrice = price, PurchaseCurrency = PRICE,
                });
            if (!batch.IsAggregationCompleted) return;
            // Lowered before the routine starts, so further purchases join this batch instead of
            // starting a second routine.
            batch.IsAggregationCompleted = false;
            CoroutineHandler.StartRoutine(SendAfterAggregation(batch));
        }

        /// <summary>
        /// The batch is passed in rather than read from S after the wait, so the routine empties
        /// the same batch whose flag was lowered.
        /// </summary>
        private static IEnumerator SendAfterAggregation(Batch batch)
        {
            yield return AggregationWait;
            foreach (InAppProductData line in batch.InAppProductsData.Values)
            {
                // Three purchases at 50 give a total of 150.
                line.TotalPrice = line.PurchaseAmount * line.PurchasePrice;
                // PurchaseID already begins with the booster prefix, so isBooster is false; true
                // would add the prefix again.
                OnCurrencyAccrual(line.PurchaseAmount, line.PurchaseID, IN_APP_SOURCE, false, false);
                if (AnalyticsSdk.IsConnected)
                    AnalyticsSdk.Service?.VirtualCurrencyPayment(line.PurchaseID, line.PurchaseType, line.PurchaseAmount, line.TotalPrice,
                        line.PurchaseCurrency);
            }
            batch.InAppProductsData.Clear();
            // Until this is true again, no purchase can start another routine.
            batch.IsAggregationCompleted = true;
        }
    }
}
