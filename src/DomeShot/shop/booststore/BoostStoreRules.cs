using data.catalogue;
using data.remote;
using data.save;

namespace shop.booststore
{
    /// <summary>The boost store's rules over the saved boost record: unlocking by trophies, the row's order and the purchase.</summary>
    public static class BoostStoreRules
    {
        public const string BOOSTER_COLLECTION = "Booster";

        /// <summary>A boost unlocks once the trophies are past its glory-road milestone; standing on it is not enough.</summary>
        public static void UnlockByTrophies(SpellId id, int totalTrophies)
        {
            List<data.configs.GloryRoadReward> rewards = RemoteConfigsSettings.GloryRoadRewardsConfig?.GloryRoadRewards;
            if (rewards == null || !GetData.IsInitialized) return;
            string name = id.ToString();
            for (int i = 0; i < rewards.Count; i++)
            {
                data.configs.GloryRoadReward r = rewards[i];
                if (r.CollectionType == BOOSTER_COLLECTION && r.ItemType == name && r.Milestone < totalTrophies)
                    GetData.Get<BoostData>().ChangeOpenBoostStatus(id, true);
            }
        }

        /// <summary>
        /// The row's order: by boost, then, unless every boost is unlocked, the unlocked or usable ones first and in
        /// each group the ones not owned before the owned. A usable boost used up before it was unlocked locks again.
        /// </summary>
        public static List<BoosterItem> SortItems(IReadOnlyList<BoosterItem> items)
        {
            var sorted = new List<BoosterItem>(items.Count);
            for (int i = 0; i < items.Count; i++)
            {
                BoosterItem b = items[i];
                if (b.CanUse() && !b.IsOpen() && b.GetAmount() == 0) b.ChangeBoostStatus(false);
                sorted.Add(b);
            }
            // List.Sort is not stable; the boosts' own order breaks every tie.
            sorted.Sort(static (a, b) => a.SpellId.CompareTo(b.SpellId));
            bool allOpen = sorted.TrueForAll(static b => b.IsOpen());
            if (allOpen) return sorted;
            var ordered = new List<BoosterItem>(sorted.Count);
            foreach (bool available in new[] { true, false })
                foreach (bool owned in new[] { false, true })
                    foreach (BoosterItem b in sorted)
                        if ((b.IsOpen() || b.CanUse()) == available && (b.GetAmount() > 0) == owned) ordered.Add(b);
            return ordered;
        }

        /// <summary>
        /// Buys one boost at its numeric buy cost: one more in stock, usable, and the coins taken. Refused without
        /// a word when the coins do not suffice (the card has already shown why).
        /// </summary>
        public static bool Buy(BoosterItem booster)
        {
            if (booster == null || !GetData.IsInitialized) return false;
            int price = booster.BuyCost;
            if (GetData.GetInt<BankData>(BankDataType.Coins) < price) return false;
            booster.AddAmount(1);
            booster.ChangeBoostStatus(true);
            GetData.IncrementInt<BankData>(BankDataType.Coins, -price);
            return true;
        }
    }
}
