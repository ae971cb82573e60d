using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace rewards
{
    /// <summary>
    /// The glory road's rewards, one per road entry and in the same order, so a reward key indexes both. Taking
    /// a reward appends its key to the taken keys and hands it out by kind.
    /// </summary>
    public sealed class GloryRoadAwards : BaseRewardsHolder
    {
        private readonly Func<GloryRoadRewardsConfig> road;
        private readonly List<Reward> rewards = new();

        public GloryRoadAwards(Func<GloryRoadRewardsConfig> road) => this.road = road ?? (static () => null);

        private sealed class Holder { public GloryRoadAwards Value; }

        /// <summary>The run's holder, built from the road in force the first time it is asked for.</summary>
        public static GloryRoadAwards Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                if (h.Value == null)
                {
                    h.Value = new GloryRoadAwards(static () => gloryRoad.GloryRoadProgress.Road);
                    h.Value.BuildRewards();
                }
                return h.Value;
            }
        }

        /// <summary>Replaces the run's holder (tests, and a road fetched after start-up).</summary>
        public static void Use(GloryRoadAwards holder)
        {
            holder?.BuildRewards();
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = holder;
        }

        public IReadOnlyList<Reward> GetRewardsList() => rewards;

        public override int Count() => rewards.Count;

        public override void BuildRewards()
        {
            rewards.Clear();
            List<GloryRoadReward> entries = road()?.GloryRoadRewards;
            if (entries == null) return;
            for (int i = 0; i < entries.Count; i++)
            {
                GloryRoadReward entry = entries[i];
                RewardCollectionType type = RewardCollectionType.Currency;
                if (entry == null || !entry.TryGetCollectionType(out type))
                    EngineLog.Warning($"Glory road entry {i} names no reward kind; it is shown as coins.");
                int index = GetRewardIndex(type, entry?.ItemType);
                rewards.Add(new Reward(type, index, entry?.Amount ?? 0, ItemOf(type, index)));
            }
        }

        /// <summary>The reward of a key; past the end, the last one.</summary>
        public Reward GetRewardByKey(int key)
        {
            if (rewards.Count == 0) return null;
            if (key < 0 || key >= rewards.Count)
            {
                EngineLog.Warning(string.Format("Trying to get unexisted reward with index {0}", key));
                return rewards[Math.Clamp(key, 0, rewards.Count - 1)];
            }
            return rewards[key];
        }

        /// <summary>The first key whose reward is of that kind; 0 when none is.</summary>
        public int GetFirstRewardIndexWithType(RewardCollectionType type)
        {
            for (int i = 0; i < rewards.Count; i++)
                if (rewards[i].CollectionType == type) return i;
            return 0;
        }

        /// <summary>The item index an entry's item name stands for in its collection; 0 when it names none.</summary>
        public static int GetRewardIndex(RewardCollectionType type, string itemType)
        {
            Type names = type switch
            {
                RewardCollectionType.Currency => typeof(CurrencyCollectionType),
                RewardCollectionType.Booster => typeof(SpellId),
                RewardCollectionType.Character or RewardCollectionType.PowerPoints => typeof(CharacterNames),
                RewardCollectionType.Playground => typeof(Playground),
                RewardCollectionType.Box => typeof(BoxDataType),
                _ => null,
            };
            if (names == null || string.IsNullOrEmpty(itemType)) return 0;
            return Enum.TryParse(names, itemType, false, out object value) ? Convert.ToInt32(value) : 0;
        }

        public override void ObtainReward(int key)
        {
            if (key < 0 || key >= rewards.Count || !GetData.IsInitialized) return;
            GetData.SetInt<CollectionsData>(CollectionType.RewardKey, key);
            GloryRoadGrants.Grant(rewards[key], +1, road()?.RewardForLocationDuplicate ?? 0);
        }

        public override void RemoveReward(int key)
        {
            if (key < 0 || key >= rewards.Count || !GetData.IsInitialized) return;
            GetData.Get<CollectionsData>().RemoveItemFromCollection(CollectionType.RewardKey, key);
            GloryRoadGrants.Grant(rewards[key], -1, 0);
        }

        public override void ObtainAllRewards()
        {
            for (int i = GetData.IsInitialized ? GetData.GetInt<CollectionsData>(CollectionType.RewardKey) : rewards.Count; i < rewards.Count; i++)
                ObtainReward(i);
        }

        private static CollectionItem ItemOf(RewardCollectionType type, int index)
        {
            GameRewards catalogue = core.Game.Rewards;
            return catalogue?.GetItemsCount(type) > 0 ? catalogue.GetCollectionItem<CollectionItem>(type, index) : null;
        }
    }
}
