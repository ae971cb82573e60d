namespace data.catalogue
{
    /// <summary>
    /// A reward list the catalogue keeps (glory road, no-ads purchase, rate-us, season pass). The reward
    /// features derive from it; the catalogue only builds each list once and hands the holder out.
    /// </summary>
    public abstract class BaseRewardsHolder
    {
        public abstract void BuildRewards();
        public abstract void ObtainReward(int index);
        public abstract void RemoveReward(int index);
        public abstract void ObtainAllRewards();
        public abstract int Count();
    }
}
