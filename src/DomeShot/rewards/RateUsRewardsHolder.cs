using data.catalogue;
using data.configs;
using configs.Constants;
using data.save;
using platform.engine;
using platform.storage;

namespace rewards
{
    /// <summary>The designers' side of rating the game: the days until a dismissed offer comes back and what rating pays.</summary>
    public sealed class RateUsValues
    {
        public const string PATH = "dataFiles/rateUsConfig";

        public int DaysToNextRateUs = 3;
        public List<RewardEntry> Rewards = new();

        public sealed class RewardEntry
        {
            public RewardCollectionType Type;
            /// <summary>Position in its collection: for currency 0 and 1 are coins, 2 gems; for boosters the list position.</summary>
            public int Index;
            public int Amount;
            public string Icon;
        }
    }

    /// <summary>
    /// The rewards for rating the game. They are shown by the reward dialog and the full rate-us dialog's preview,
    /// and handed out together once the player takes them.
    /// </summary>
    public sealed class RateUsRewardsHolder : BaseRewardsHolder
    {
        /// <summary>"GET_RATE_US_REWARD" once the reward is taken.</summary>
        public const int REWARD_TAKEN = 2;
        private const int GemsIndex = 2;

        private readonly RateUsValues values;
        private readonly List<Reward> rewards = new();

        public RateUsRewardsHolder(RateUsValues values) => this.values = values ?? new RateUsValues();

        private sealed class Holder { public RateUsRewardsHolder Value; }

        /// <summary>The run's holder, built from the shipped file the first time it is asked for.</summary>
        public static RateUsRewardsHolder Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                if (h.Value == null)
                {
                    h.Value = new RateUsRewardsHolder(ConfigAssets.Load<RateUsValues>(RateUsValues.PATH));
                    h.Value.BuildRewards();
                }
                return h.Value;
            }
        }

        /// <summary>Replaces the run's holder (tests and a reloaded file).</summary>
        public static void Use(RateUsRewardsHolder holder)
        {
            holder?.BuildRewards();
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = holder;
        }

        public int DaysToNextRateUs => Math.Max(0, values.DaysToNextRateUs);

        public override List<Reward> GetRewardsList() => new(rewards);

        public override void ChangeReward(Reward reward, int index)
        {
            if (index >= 0 && index < rewards.Count) rewards[index] = reward;
        }

        public override int Count() => rewards.Count;

        public override void BuildRewards()
        {
            rewards.Clear();
            foreach (RateUsValues.RewardEntry entry in values.Rewards ?? new List<RateUsValues.RewardEntry>())
            {
                if (entry == null || entry.Amount <= 0)
                {
                    EngineLog.Warning("Rate-us rewards: an entry without an amount is left out.");
                    continue;
                }
                CollectionItem item = core.Game.Rewards?.GetItemsCount(entry.Type) > entry.Index
                    ? core.Game.Rewards.GetCollectionItem<CollectionItem>(entry.Type, entry.Index)
                    : null;
                rewards.Add(new Reward(entry.Type, item, entry.Amount, entry.Icon));
            }
        }

        public override void ObtainAllRewards()
        {
            using (ClaimSave.Begin())
            {
                for (int i = 0; i < rewards.Count; i++) ObtainReward(i);
                Preferences.SetInt(PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD, REWARD_TAKEN);
            }
        }

        public override void ObtainReward(int index)
        {
            if (index < 0 || index >= rewards.Count || !GetData.IsInitialized) return;
            Reward reward = rewards[index];
            RateUsValues.RewardEntry entry = values.Rewards[IndexOfEntry(index)];
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency:
                    GetData.IncrementInt<BankData>(entry.Index == GemsIndex ? BankDataType.Gems : BankDataType.Coins, reward.Amount);
                    Preferences.SetInt(PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD, REWARD_TAKEN);
                    break;
                case RewardCollectionType.Booster:
                    SpellId spell = reward.Item is BoosterItem booster ? booster.SpellId : (SpellId)entry.Index;
                    BoostData boosts = GetData.Get<BoostData>();
                    boosts.IncrementIntData(spell, reward.Amount);
                    boosts.ChangeBoostStatus(spell, true);
                    core.eventsystem.EventManager<SpellId>.Invoke(StoreEvents.BOOST_BOUGHT, spell);
                    break;
                default:
                    EngineLog.Warning($"Rate-us rewards: a {reward.CollectionType} reward is not handed out.");
                    break;
            }
        }

        /// <summary>A rating is never taken back.</summary>
        public override void RemoveReward(int index) { }

        // Entries left out while building shift the positions; find the entry behind the index-th reward.
        private int IndexOfEntry(int index)
        {
            int kept = -1;
            for (int i = 0; i < values.Rewards.Count; i++)
            {
                RateUsValues.RewardEntry e = values.Rewards[i];
                if (e == null || e.Amount <= 0) continue;
                if (++kept == index) return i;
            }
            return index;
        }
    }
}
