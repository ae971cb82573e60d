using platform.engine;

namespace data.catalogue
{
    /// <summary>
    /// A reward list the catalogue keeps (glory road, no-ads purchase, rate-us, season pass). A reward's position in
    /// the list is its key. The catalogue builds each list once and hands the holder out.
    /// </summary>
    public abstract class BaseRewardsHolder
    {
        public abstract void BuildRewards();

        /// <summary>Puts <paramref name="reward"/> at <paramref name="index"/> when that entry exists.</summary>
        public virtual void ChangeReward(data.catalogue.Reward reward, int index) { }

        public abstract void ObtainReward(int index);
        public abstract void RemoveReward(int index);
        public abstract void ObtainAllRewards();
        public abstract int Count();

        /// <summary>The reward of a key; past the end the last one (logged); none for an empty list or a negative key.</summary>
        public virtual data.catalogue.Reward GetRewardByKey(int rewardKey)
        {
            List<data.catalogue.Reward> list = GetRewardsList();
            if (list.Count == 0 || rewardKey < 0)
            {
                EngineLog.Warning(string.Format("Trying to get unexisted reward with index {0}", rewardKey));
                return null;
            }
            if (rewardKey > list.Count - 1)
            {
                EngineLog.Warning(string.Format("Trying to get unexisted reward with index {0}", rewardKey));
                rewardKey = list.Count - 1;
            }
            return list[rewardKey];
        }

        /// <summary>The first key whose reward is of that kind; 0 when none is.</summary>
        public virtual int GetFirstRewardIndexWithType(RewardCollectionType collectionType)
        {
            List<data.catalogue.Reward> list = GetRewardsList();
            for (int i = 0; i < list.Count; i++)
                if (list[i] != null && list[i].CollectionType == collectionType) return i;
            return 0;
        }

        /// <summary>A new list of the rewards in key order.</summary>
        public virtual List<data.catalogue.Reward> GetRewardsList() => new();
    }
}
