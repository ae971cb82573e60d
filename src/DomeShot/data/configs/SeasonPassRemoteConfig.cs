namespace data.configs
{
    /// <summary>The season pass (remote key "SeasonPassRemoteConfig").</summary>
    public class SeasonPassRemoteConfig
    {
        /// <summary>Days of the month on the device clock bounding the pass window.</summary>
        public int StartDay;
        public int EndDay;
        [ValueRange(0, 23)] public int StartHour;
        [ValueRange(0, 24)] public int EndHour;
        /// <summary>Free rewards collected before the paid-pass offer opens.</summary>
        public int RewardCountForShowOffer;
        /// <summary>Store product of the paid pass.</summary>
        public string InAppID;
        /// <summary>One per pass level.</summary>
        public List<BaseReward> FreeRewards;
        public List<BaseReward> PaidRewards;
    }
}
