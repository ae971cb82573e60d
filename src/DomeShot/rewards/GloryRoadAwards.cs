using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.engine;

namespace rewards
{
    /// <summary>
    /// The glory road's rewards, one per road entry in the same order, so a reward key indexes both. Obtaining a
    /// key records it among the player's road keys and pays the reward.
    /// </summary>
    public sealed class GloryRoadAwards : BaseRewardsHolder
    {
        private readonly List<Reward> rewards = new();

        private sealed class Holder { public GloryRoadAwards Value; }

        /// <summary>The run's holder, built from the road configuration the first time it is asked for.</summary>
        public static GloryRoadAwards Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                if (h.Value == null)
                {
                    h.Value = new GloryRoadAwards();
                    h.Value.BuildRewards();
                }
                return h.Value;
            }
        }

        /// <summary>Builds the run's holder again from the current configuration.</summary>
        public static void Rebuild() => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = null;

        public override int Count() => rewards.Count;

        public IReadOnlyList<Reward> GetRewardsList() => rewards;

        public override void BuildRewards()
        {
            rewards.Clear();
            List<GloryRoadReward> road = RemoteConfigsSettings.GloryRoadRewardsConfig?.GloryRoadRewards;
            if (road == null) return;
            for (int i = 0; i < road.Count; i++)
            {
                GloryRoadReward entry = road[i];
                RewardCollectionType type = entry != null && entry.TryGetCollectionType(out RewardCollectionType t) ? t : RewardCollectionType.Currency;
                int index = GetRewardIndex(type, entry?.ItemType);
                CollectionItem item = core.Game.Rewards?.GetItemsCount(type) > index
                    ? core.Game.Rewards.GetCollectionItem<CollectionItem>(type, index)
                    : null;
                rewards.Add(new Reward(type, item, entry?.Amount ?? 0));
            }
        }

        public Reward GetRewardByKey(int key)
        {
            if (rewards.Count == 0) return null;
            if (key >= 0 && key < rewards.Count) return rewards[key];
            EngineLog.Warning(string.Format("Trying to get unexisted reward with index {0}", key));
            return rewards[rewards.Count - 1];
        }

        public override void ObtainReward(int index)
        {
            if (index < 0 || index >= rewards.Count || !GetData.IsInitialized) return;
            GetData.SetInt<CollectionsData>(CollectionType.RewardKey, index);
            Pay(rewards[index], +1);
        }

        public override void RemoveReward(int index)
        {
            if (index < 0 || index >= rewards.Count || !GetData.IsInitialized) return;
            GetData.Get<CollectionsData>().RemoveItemFromCollection(CollectionType.RewardKey, index);
            Pay(rewards[index], -1);
        }

        public override void ObtainAllRewards()
        {
            for (int i = 0; i < rewards.Count; i++) ObtainReward(i);
        }

        /// <summary>The item index an entry's item name stands for in its collection; 0 when it names none.</summary>
        public static int GetRewardIndex(RewardCollectionType type, string itemType)
        {
            if (string.IsNullOrEmpty(itemType)) return 0;
            return type switch
            {
                RewardCollectionType.Currency => EnumText.TryParse(itemType, out CurrencyCollectionType c) ? (int)c : 0,
                RewardCollectionType.Character or RewardCollectionType.PowerPoints => EnumText.TryParse(itemType, out CharacterNames n) ? (int)n : 0,
                RewardCollectionType.Box => EnumText.TryParse(itemType, out BoxDataType b) ? (int)b : 0,
                _ => 0,
            };
        }

        private static void Pay(Reward reward, int sign)
        {
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency:
                    bool gems = reward.Item?.Index == (int)CurrencyCollectionType.Gems;
                    GetData.IncrementInt<BankData>(gems ? BankDataType.Gems : BankDataType.Coins, sign * reward.Amount);
                    break;
                case RewardCollectionType.Gems:
                    GetData.IncrementInt<BankData>(BankDataType.Gems, sign * reward.Amount);
                    break;
                default:
                    EngineLog.Info($"Glory road: a {reward.CollectionType} reward is recorded; its payment belongs to its own feature.");
                    break;
            }
        }
    }
}
