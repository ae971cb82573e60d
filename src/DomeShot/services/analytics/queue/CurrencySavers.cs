/*
 * Records and sends the events for coins, fatality points, currency accruals, gems, shop visits
 * and purchases. A recorder adds its values to the saver's value lists and files an index record
 * of their positions, or stores a whole object, and then queues the event's name. The container
 * copies these names into its own queue and calls the matching sender once per name, which takes
 * the oldest waiting entry. Events of one saver share value lists that sending does not shorten,
 * so Initialize replaces lists, index records and queue together. The constructors call it too, so
 * a new saver can record at once.
 */
using System.Globalization;
using core.logging;

namespace services.analytics.queue
{
    /// <summary>Coins, fatality points and currency accruals.</summary>
    public sealed class CoinsAnalyticsSaver : BaseAnalyticsSaver
    {
        /// <summary>
        /// The container's dispatch table spells these names as text, so a change here needs the
        /// same change there.
        /// </summary>
        public const string COINS_SOURCE = "Coins_Source";
        public const string COINS_SINK = "Coins_Sink";
        /// <summary>
        /// Serves as the queue name only; the event goes out as FatalityPoint_Source.
        /// </summary>
        public const string FATALITY_POINTS_SOURCE = "FatalityPoints_Source";
        public const string FATALITY_USE = "Fatality_Use";
        public const string CURRENCY_ACCRUAL = "Currency_Accrual";

        /// <summary>
        /// An accrual is sent only if its type equals one of these exactly, case included.
        /// </summary>
        private static readonly string[] AccrualKinds = { "Earned", "Bought" };

        public List<int> CustomSaverNewLevel { get; set; }
        public List<int> CustomSaverTutorialCompletedStep { get; set; }
        public List<Dictionary<string, string>> CustomSaverSlotNumberBoostNames { get; set; }
        /// <summary>
        /// Holds whole accruals in recording order; no index record points into it.
        /// </summary>
        public List<CurrencyAccrualData> CustomSaverCurrencyAccrual { get; set; }
        public List<InAppProductData> CustomSaverInAppProductData { get; set; }
        public List<CustomProperty> CustomSaverCustomProperty { get; set; }
        /// <summary>
        /// Four events of this saver write here, so a record's index in this list often differs
        /// from its index in a list that fewer events use.
        /// </summary>
        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverCoinsBalance { get; set; }
        public Dictionary<string, List<int>> CustomSaverFatalityBalance { get; set; }
        public Dictionary<string, List<int>> CustomSaverAmount { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverSink { get; set; }
        public Dictionary<string, List<string>> CustomSaverSource { get; set; }

        /// <summary>
        /// The class is sealed, so the Initialize that runs is the one below, and it needs nothing
        /// set beforehand.
        /// </summary>
        public CoinsAnalyticsSaver() => Initialize();

        public override void Initialize()
        {
            // Drops the queue and the index records. The lists they point into are replaced in the
            // same call, so no old index meets a new list.
            base.Initialize();
            CustomSaverNewLevel = new List<int>();
            CustomSaverTutorialCompletedStep = new List<int>();
            CustomSaverSlotNumberBoostNames = new List<Dictionary<string, string>>();
            CustomSaverCurrencyAccrual = new List<CurrencyAccrualData>();
            CustomSaverInAppProductData = new List<InAppProductData>();
            CustomSaverCustomProperty = new List<CustomProperty>();
            // Taken from the constant because its C is not the Latin letter; the log code looks
            // the parameter up by the same constant.
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverCoinsBalance = ValueList.Ints("Coins_Balance");
            CustomSaverFatalityBalance = ValueList.Ints("Fatality_point");
            CustomSaverAmount = ValueList.Ints("Amount");
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverSink = ValueList.Texts("Sink");
            CustomSaverSource = ValueList.Texts("Source");
        }

        /// <summary>
        /// On an empty saver, an amount of 50 and the other four values each land at index 0 of
        /// their lists, and the record keeps five zeros under the lists' keys. End then files the
        /// record and queues Coins_Source. A null source or rank is stored as empty text.
        /// </summary>
        public void SaveAnalyticsOnCoinsReceived(string source, int amount, int matchCount, string playerRank, int currentCoins) =>
            Begin(COINS_SOURCE).Text(CustomSaverSource, source).Int(CustomSaverAmount, amount).Int(CustomSaverMatchCount, matchCount)
                .Text(CustomSaverRank, playerRank).Int(CustomSaverCoinsBalance, currentCoins).End();

        /// <summary>
        /// The argument currentCoins goes to the fatality balance list and is sent as
        /// Fatality_point, not as the coin balance.
        /// </summary>
        public void SaveAnalyticsOnFatalityPointsReceived(string source, int amount, int matchCount, string playerRank, int currentCoins) =>
            Begin(FATALITY_POINTS_SOURCE).Text(CustomSaverSource, source).Int(CustomSaverAmount, amount).Int(CustomSaverMatchCount, matchCount)
                .Text(CustomSaverRank, playerRank).Int(CustomSaverFatalityBalance, currentCoins).End();

        /// <summary>
        /// The last three arguments come in another order than in the received event, and
        /// currentCoins and matchCount are both int, so a swap compiles. After one receipt of 50, a
        /// spend of 30 leaves the Amount list as 50, 30; this record keeps index 1 for Amount but 0
        /// for Sink.
        /// </summary>
        public void SaveAnalyticsOnCoinsSpentOnBoost(string boosterName, int amount, string playerRank, int currentCoins, int matchCount) =>
            Begin(COINS_SINK).Text(CustomSaverSink, boosterName).Int(CustomSaverAmount, amount).Text(CustomSaverRank, playerRank)
                .Int(CustomSaverCoinsBalance, currentCoins).Int(CustomSaverMatchCount, matchCount).End();

        public void SaveAnalyticsOnFatalityUsed(int matchCount, string playerRank) =>
            Begin(FATALITY_USE).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverRank, playerRank).End();

        public void SaveAnalyticsOnCurrencyAccrual(CurrencyAccrualData currencyAccrualData)
        {
            // Null stores nothing and queues nothing, so a queued name does not come without its
            // entry.
            if (currencyAccrualData == null) return;
            (CustomSaverCurrencyAccrual ??= new List<CurrencyAccrualData>()).Add(currencyAccrualData);
            // Comes after the entry is stored, because this call raises AddToSendQueue.
            Queue(CURRENCY_ACCRUAL);
        }

        public void SendAnalyticsOnCoinsReceived()
        {
            // Taken before the send, which removes the record: with three waiting, the log says 3
            // and not 2.
            int count = CountOf(COINS_SOURCE);
            SendOldest(COINS_SOURCE, COINS_SOURCE, r =>
            {
                // The reads fill the parameters in this order, and a value missing from the record
                // drops the whole event.
                r.Text(CustomSaverSource);
                r.Int(CustomSaverAmount);
                r.Int(CustomSaverMatchCount);
                r.Text(CustomSaverRank);
                r.Int(CustomSaverCoinsBalance);
            }, r =>
            {
                // This callback runs only when the reads found no problem, just before the event
                // goes to the service.
                CustomLog.Send("CoinsForVictory Source: dictionary count " + count);
                // The lookup throws on a missing key, so each name used here must be the key of a
                // list read above.
                CustomLog.Send("Source " + r.Parameters["Source"]);
                CustomLog.Send("Amount " + r.Parameters["Amount"]);
                CustomLog.Send("Match count " + r.Parameters[AnalyticsSaver.MATCH_COUNT]);
                CustomLog.Send("Rank " + r.Parameters["Rank"]);
                CustomLog.Send("CoinsForVictory Balance " + r.Parameters["Coins_Balance"]);
            });
        }

        /// <summary>
        /// The name sent lacks the s of the queue name, so the two arguments cannot be merged into
        /// one constant.
        /// </summary>
        public void SendAnalyticsOnFatalityPointsReceived() => SendOldest(FATALITY_POINTS_SOURCE, "FatalityPoint_Source", r =>
        {
            r.Text(CustomSaverSource);
            r.Int(CustomSaverAmount);
            r.Int(CustomSaverMatchCount);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverFatalityBalance);
        });

        public void SendAnalyticsOnCoinsSpentOnBoost()
        {
            // Counts the waiting spends before SendOldest takes one away; receipts wait in a list
            // of their own and are not included.
            int count = CountOf(COINS_SINK);
            SendOldest(COINS_SINK, COINS_SINK, r =>
            {
                r.Text(CustomSaverSink);
                r.Int(CustomSaverAmount);
                r.Text(CustomSaverRank);
                r.Int(CustomSaverCoinsBalance);
                r.Int(CustomSaverMatchCount);
            }, r =>
            {
                CustomLog.Send("CoinsForVictory Sink: dictianary count " + count);
                CustomLog.Send("Sink " + r.Parameters["Sink"]);
                CustomLog.Send("Amoun " + r.Parameters["Amount"]);
                CustomLog.Send("Rank " + r.Parameters["Rank"]);
                CustomLog.Send("CoinsForVictory balance " + r.Parameters["Coins_Balance"]);
                CustomLog.Send("Match count " + r.Parameters[AnalyticsSaver.MATCH_COUNT]);
            });
        }

        public void SendAnalyticsOnFatalityUsed()
        {
            // Counts the waiting uses only, although their values sit in lists shared with the
            // coin events.
            int count = CountOf(FATALITY_USE);
            SendOldest(FATALITY_USE, FATALITY_USE, r =>
            {
                r.Int(CustomSaverMatchCount);
                r.Text(CustomSaverRank);
            }, r =>
            {
                CustomLog.Send("Fatality Use: dictionary count " + count);
                CustomLog.Send("Match count " + r.Parameters[AnalyticsSaver.MATCH_COUNT]);
                CustomLog.Send("Rank " + r.Parameters["Rank"]);
            });
        }

        /// <summary>An accrual of an unknown kind stays queued until the queue is emptied.</summary>
        public void SendAnalyticsOnCurrencyAccrual()
        {
            // Only looks at the first entry; the removal waits until after the send.
            if (!TryOldest(CustomSaverCurrencyAccrual, out CurrencyAccrualData accrual)) return;
            CustomLog.Send("Currency Accrual: dictionary count " + CustomSaverCurrencyAccrual.Count);
            // Returns before the removal, so the entry stays first and the accruals behind it wait
            // too, until Initialize replaces the list.
            if (accrual == null || Array.IndexOf(AccrualKinds, accrual.AccrualType) < 0) return;
            // The last argument is true for Bought and false for Earned, the only other type that
            // gets this far.
            Service?.CurrencyAccrual(accrual.CurrencyName, accrual.Amount, "currency", accrual.AccrualType == "Bought");
            CustomLog.Send(string.Format(CultureInfo.InvariantCulture, "Currency accrual data - Amount: {0}, CurrencyName: {1}, Accrual type: {2} ",
                accrual.Amount, accrual.CurrencyName, accrual.AccrualType));
            // Not reached if the service throws, so the accrual then stays first in the list. A
            // null service does not prevent the removal.
            CustomSaverCurrencyAccrual.RemoveAt(0);
        }
    }

    /// <summary>Gems received and spent.</summary>
    public sealed class GemsAnalyticsSaver : BaseAnalyticsSaver
    {
        /// <summary>
        /// Both names serve as queue name and as the name of the event sent.
        /// </summary>
        public const string GEMS_SOURCE = "Gems_Source";
        public const string GEMS_SINK = "Gems_Sink";

        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverGemsBalance { get; set; }
        public Dictionary<string, List<int>> CustomSaverAmount { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverSink { get; set; }
        public Dictionary<string, List<string>> CustomSaverSource { get; set; }

        public GemsAnalyticsSaver() => Initialize();

        public override void Initialize()
        {
            // The base call drops the index records and the lines after it drop the values.
            // Keeping the old records with new lists would make their indexes point outside the
            // lists.
            base.Initialize();
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverGemsBalance = ValueList.Ints("Gems_Balance");
            CustomSaverAmount = ValueList.Ints("Amount");
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverSink = ValueList.Texts("Sink");
            CustomSaverSource = ValueList.Texts("Source");
        }

        public void SaveAnalyticsOnGemsSource(string source, int amount, int matchCount, string playerRank, int currentGems) =>
            Begin(GEMS_SOURCE).Text(CustomSaverSource, source).Int(CustomSaverAmount, amount).Int(CustomSaverMatchCount, matchCount)
                .Text(CustomSaverRank, playerRank).Int(CustomSaverGemsBalance, currentGems).End();

        /// <summary>
        /// Here currentGems comes before matchCount, the reverse of the source event. Both are int,
        /// so the compiler does not notice a swap.
        /// </summary>
        public void SaveAnalyticsOnGemsSink(string sink, int amount, string playerRank, int currentGems, int matchCount) =>
            Begin(GEMS_SINK).Text(CustomSaverSink, sink).Int(CustomSaverAmount, amount).Text(CustomSaverRank, playerRank)
                .Int(CustomSaverGemsBalance, currentGems).Int(CustomSaverMatchCount, matchCount).End();

        /// <summary>
        /// No log callback is passed, so this sender writes to the log only when a record is
        /// dropped.
        /// </summary>
        public void SendAnalyticsOnGemsSource() => SendOldest(GEMS_SOURCE, GEMS_SOURCE, r =>
        {
            r.Text(CustomSaverSource);
            r.Int(CustomSaverAmount);
            r.Int(CustomSaverMatchCount);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverGemsBalance);
        });

        /// <summary>
        /// Shares four lists with the source event and finds its own values through the indexes in
        /// its record, whichever event was recorded first.
        /// </summary>
        public void SendAnalyticsOnGemsSink() => SendOldest(GEMS_SINK, GEMS_SINK, r =>
        {
            r.Text(CustomSaverSink);
            r.Int(CustomSaverAmount);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverGemsBalance);
            r.Int(CustomSaverMatchCount);
        });
    }

    /// <summary>Shop visits and store purchases.</summary>
    public sealed class ShopEventsSaver : BaseAnalyticsSaver
    {
        /// <summary>
        /// Routes a purchase to its sender; the service is called through a payment method and does
        /// not get this name.
        /// </summary>
        public const string IN_APP_PRODUCT = "In_App_Product_Const";

        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverCoinsBalance { get; set; }
        public Dictionary<string, List<int>> CustomSaverGemsBalance { get; set; }
        public Dictionary<string, List<int>> CustomSaverFatalityBalance { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public List<InAppProductData> CustomSaverInAppProductData { get; set; }

        public ShopEventsSaver() => Initialize();

        public override void Initialize()
        {
            base.Initialize();
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverCoinsBalance = ValueList.Ints("Coins_Balance");
            CustomSaverGemsBalance = ValueList.Ints("Gems_Balance");
            CustomSaverFatalityBalance = ValueList.Ints("Fatality_point");
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverInAppProductData = new List<InAppProductData>();
        }

        /// <summary>
        /// The recorder and the sender both take the queue name from here, so they agree. The
        /// results must also match the container's dispatch keys, Shop_Open and Shop_Close.
        /// </summary>
        private static string NameOf(bool isOpen) =>
            (isOpen ? AnalyticsSaver.AnalyticsToSend.Shop_Open : AnalyticsSaver.AnalyticsToSend.Shop_Close).ToString();

        /// <summary>
        /// Openings and closings wait in separate record lists but share the value lists. After one
        /// opening and one closing, each value list holds two values; the opening's record points
        /// to index 0 and the closing's to index 1.
        /// </summary>
        public void SaveAnalyticsOnShopOpen(bool isOpen, int matchCount, string playerRank, int currentCoins, int currentGems, int currentFatality) =>
            Begin(NameOf(isOpen)).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverRank, playerRank).Int(CustomSaverCoinsBalance, currentCoins)
                .Int(CustomSaverGemsBalance, currentGems).Int(CustomSaverFatalityBalance, currentFatality).End();

        public void SaveAnalyticsOnInAppPurchase(InAppProductData inAppProductData)
        {
            // A null purchase is ignored before anything is stored, so no name is queued for it.
            if (inAppProductData == null) return;
            (CustomSaverInAppProductData ??= new List<InAppProductData>()).Add(inAppProductData);
            Queue(IN_APP_PRODUCT);
        }

        public void SendAnalyticsOnShopOpen(bool isOpen)
        {
            string name = NameOf(isOpen);
            // Counts records of the same kind only, openings or closings, before the send takes
            // one away.
            int count = CountOf(name);
            SendOldest(name, name, r =>
            {
                r.Int(CustomSaverMatchCount);
                r.Text(CustomSaverRank);
                r.Int(CustomSaverCoinsBalance);
                r.Int(CustomSaverGemsBalance);
                r.Int(CustomSaverFatalityBalance);
            }, _ => CustomLog.Send("Shop open: dictionary count " + count));
        }

        public void SendAnalyticsOnInAppPurchase()
        {
            if (!TryOldest(CustomSaverInAppProductData, out InAppProductData p)) return;
            CustomLog.Send("In App Prouduct Data: dictionary count " + CustomSaverInAppProductData.Count);
            // The recorder refuses null, but the list has a public setter, so a null entry is
            // still possible. It sends nothing and is removed below, so it does not block the
            // purchases behind it.
            if (p != null)
            {
                Service?.VirtualCurrencyPayment(p.PurchaseID, p.PurchaseType, p.PurchaseAmount, p.TotalPrice, p.PurchaseCurrency);
                CustomLog.Send(string.Format(CultureInfo.InvariantCulture, "InAppProductData - PurchaseId: {0}, PurchaseType: {1}, PurchaseAmount: {2}, TotalPrice: {3}, PurchaseCurrency: {4}",
                    p.PurchaseID, p.PurchaseType, p.PurchaseAmount, p.TotalPrice, p.PurchaseCurrency));
            }
            // Runs after the send, so an exception from the service leaves the purchase first in
            // the list for a later call.
            CustomSaverInAppProductData.RemoveAt(0);
        }
    }
}
