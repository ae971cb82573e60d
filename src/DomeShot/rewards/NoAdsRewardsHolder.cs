/*
 * Holds the reward list of the no-ads purchase and pays its entries into the saved game data.
 * Current loads the list on first use and calls BuildRewards, which must run before rewards are
 * read or obtained, since an entry has no Reward until it is built. ObtainAllRewards then walks
 * the list by position, and ObtainReward sends each entry to the helper for its kind.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;

namespace rewards
{
    /// <summary>What the no-ads purchase pays, as the designers list it.</summary>
    public sealed class NoAdsValues
    {
        public const string PATH = "dataFiles/noAdsRewardsConfig";

        /// <summary>
        /// Starts empty, so a file that names no rewards gives a holder that pays nothing.
        /// </summary>
        public List<RewardModel> Rewards = new();
    }

    /// <summary>The rewards of the no-ads purchase, handed out together right after it.</summary>
    public sealed class NoAdsRewardsHolder : BaseRewardsHolder
    {
        /// <summary>
        /// The same list object as in the values passed in, so dropping or changing entries here
        /// changes those values too.
        /// </summary>
        private readonly List<RewardModel> _noAdsRewards;

        /// <summary>
        /// Missing values or a null list become an empty list, which lets the other methods loop
        /// without null checks.
        /// </summary>
        public NoAdsRewardsHolder(NoAdsValues values) => _noAdsRewards = values?.Rewards ?? new List<RewardModel>();

        private sealed class Holder { public NoAdsRewardsHolder Value; }

        /// <summary>The run's holder, built from the shipped list the first time it is asked for.</summary>
        public static NoAdsRewardsHolder Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                // Later calls return the stored holder, including any reward replaced through
                // ChangeReward.
                if (h.Value != null) return h.Value;
                h.Value = new NoAdsRewardsHolder(ConfigAssets.Load<NoAdsValues>(NoAdsValues.PATH));
                h.Value.BuildRewards();
                return h.Value;
            }
        }

        public override void BuildRewards()
        {
            // Must come before the loop, which would fail on a null entry. Later entries move up:
            // in a list of A, null, B, entry B ends at index 1, and that is the index the other
            // methods expect.
            _noAdsRewards.RemoveAll(static m => m == null);
            // A modifier of 1 leaves currency amounts as listed. Building again overwrites rewards
            // set by ChangeReward.
            foreach (RewardModel model in _noAdsRewards) model.BuildReward(1);
        }

        public override int Count() => _noAdsRewards.Count;

        public override List<Reward> GetRewardsList()
        {
            // A new list on each call, so adding to it or removing from it does not alter the
            // holder.
            var list = new List<Reward>(_noAdsRewards.Count);
            foreach (RewardModel model in _noAdsRewards) list.Add(model.Reward);
            return list;
        }

        public override void ChangeReward(Reward reward, int index)
        {
            // An index outside the list is ignored.
            if (index >= 0 && index < _noAdsRewards.Count) _noAdsRewards[index].SetReward(reward);
        }

        public override void ObtainAllRewards()
        {
            for (int i = 0; i < Count(); i++) ObtainReward(i);
        }

        public override void RemoveReward(int index) { }

        public override void ObtainReward(int index)
        {
            // A position without a reward, or save data that is not initialized, ends the call
            // with nothing paid.
            Reward reward = GetRewardByKey(index);
            if (reward == null || !GetData.IsInitialized) return;
            int item = reward.GetIndexOfItem();
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency: PickCurrencyReward(); break;
                case RewardCollectionType.Booster: PickBoosterReward((SpellId)item, reward.Amount); break;
                case RewardCollectionType.Character: PickCharacterReward(item); break;
                case RewardCollectionType.Box: PickBoxReward((BoxDataType)item); break;
            }
        }

        // The purchase's coins come from the offer's settings, whatever the list's entry says.
        private static void PickCurrencyReward()
        {
            // If any part of the offer's settings is missing, the amount falls back to 0 and the
            // balance stays as it was.
            int coins = data.remote.RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.CoinsReward ?? 0;
            GetData.IncrementInt<BankData>(BankDataType.Coins, coins);
            Preferences.SetInt(PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD, RateUsRewardsHolder.REWARD_TAKEN);
        }

        private static void PickBoosterReward(SpellId spell, int amount)
        {
            BoostData boosts = GetData.Get<BoostData>();
            boosts.IncrementIntData(spell, amount);
            boosts.ChangeBoostStatus(spell, true);
            // Raised on each grant whatever the earlier count, and after the count and status are
            // written.
            EventManager<SpellId>.Invoke(StoreEvents.BOOST_BOUGHT, spell);
        }

        private static void PickCharacterReward(int character)
        {
            CollectionsData collections = GetData.Get<CollectionsData>();
            // A character already owned is left alone, with no power points paid in its place.
            if (!collections.OwnsCharacter(character)) collections.SetIntData(CollectionType.CharacterIndex, character);
        }

        // The box joins the owned boxes unopened; its kind's count is not touched.
        private static void PickBoxReward(BoxDataType kind)
        {
            // Queued before the events go out, so that listeners looking at the owned boxes find
            // the new one.
            GetData.Get<BoxData>().AddInBoxSequence(kind);
            EventManager.Invoke(AnimationEvents.BOX_CHANGE);
            EventManager.Invoke(RespectRewardEvents.CHECK_VISIBILITY);
        }
    }
}
