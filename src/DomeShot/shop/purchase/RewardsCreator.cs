using core.logging;
using data.configs;
using data.remote;

namespace shop.purchase
{
    /// <summary>
    /// The grant tables of store purchases, keyed by product id: gem packs (under a deal's normal and sale id),
    /// ticket packs, piggy banks (from the second deal: the first is no store product) and the season pass.
    /// </summary>
    public sealed class RewardsCreator
    {
        public const string DUPLICATE = "RewardsCreator: the product id '{0}' is listed more than once; the first entry stands.";

        private readonly Dictionary<string, IInAppReward> _rewardsGem = new(StringComparer.Ordinal);
        private readonly Dictionary<string, IInAppReward> _rewardsTicket = new(StringComparer.Ordinal);
        private readonly Dictionary<string, IInAppReward> _rewardPiggyBank = new(StringComparer.Ordinal);
        private readonly Dictionary<string, IInAppReward> _rewardSeasonPass = new(StringComparer.Ordinal);
        private readonly HashSet<string> _allIds = new(StringComparer.Ordinal);

        public IReadOnlyDictionary<string, IInAppReward> RewardsGem => _rewardsGem;
        public IReadOnlyDictionary<string, IInAppReward> RewardsTicket => _rewardsTicket;
        public IReadOnlyDictionary<string, IInAppReward> RewardPiggyBank => _rewardPiggyBank;
        public IReadOnlyDictionary<string, IInAppReward> RewardSeasonPass => _rewardSeasonPass;

        /// <summary>Fills the tables from the configuration in force now.</summary>
        public void CreateRewards() => CreateRewards(RemoteConfigsSettings.shopConfig, RemoteConfigsSettings.SeasonPassRemoteConfig);

        public void CreateRewards(ShopConfig shop, SeasonPassRemoteConfig seasonPass)
        {
            _rewardsGem.Clear();
            _rewardsTicket.Clear();
            _rewardPiggyBank.Clear();
            _rewardSeasonPass.Clear();
            _allIds.Clear();

            bool doubled = shop?.GemsConfig?.XBonusEnabled == true;
            foreach (GemsDeal deal in shop?.GemsConfig?.GemsDeals ?? new List<GemsDeal>())
            {
                if (deal == null) continue;
                var reward = new GemReward(deal.ProductId, doubled ? deal.Gems * 2 : deal.Gems, deal.ShopEventName);
                Add(_rewardsGem, deal.ProductId, reward);
                Add(_rewardsGem, deal.SalesProductId, reward);
            }
            foreach (TicketDeal deal in shop?.TicketConfig?.TicketDeals ?? new List<TicketDeal>())
                if (deal != null) Add(_rewardsTicket, deal.ProductId, new TicketReward(deal.ProductId, deal.Tickets, deal.ShopEventName));
            List<PiggyBankDeal> piggies = shop?.PiggyBankConfig?.PiggyBankDeals;
            for (int i = 1; piggies != null && i < piggies.Count; i++)
                if (piggies[i] != null) Add(_rewardPiggyBank, piggies[i].ProductId, new PiggyBankReward(piggies[i].ProductId));
            if (seasonPass != null) Add(_rewardSeasonPass, seasonPass.InAppID, new SeasonPassReward(seasonPass.InAppID));
        }

        /// <summary>The entry of a product in any table, or null.</summary>
        public IInAppReward Find(string productId)
        {
            if (productId == null) return null;
            if (_rewardsGem.TryGetValue(productId, out IInAppReward r) || _rewardsTicket.TryGetValue(productId, out r) ||
                _rewardPiggyBank.TryGetValue(productId, out r) || _rewardSeasonPass.TryGetValue(productId, out r))
                return r;
            return null;
        }

        // An id is unique across all four tables; a repeat is a configuration mistake, logged, never thrown.
        private void Add(Dictionary<string, IInAppReward> table, string productId, IInAppReward reward)
        {
            if (string.IsNullOrEmpty(productId)) return;
            if (!_allIds.Add(productId))
            {
                CustomLog.SendWarning(string.Format(DUPLICATE, productId));
                return;
            }
            table[productId] = reward;
        }
    }
}
