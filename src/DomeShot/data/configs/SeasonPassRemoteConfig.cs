namespace data.configs
{
    /// <summary>The season pass (remote key "SeasonPassRemoteConfig").</summary>
    public class SeasonPassRemoteConfig
    {
        /// <summary>Days of the month on the device clock bounding the pass window; up to the 28th so every month has them.</summary>
        [ValueRange(1, 28)] public int StartDay;
        [ValueRange(1, 28)] public int EndDay;
        /// <summary>The window opens at StartHour:00 of StartDay and closes at EndHour:00 of EndDay.</summary>
        [ValueRange(0, 23)] public int StartHour;
        [ValueRange(0, 23)] public int EndHour;
        /// <summary>Free rewards collected before the paid-pass offer opens.</summary>
        public int RewardCountForShowOffer;
        /// <summary>Store product of the paid pass.</summary>
        public string InAppID;
        /// <summary>One per pass level.</summary>
        public List<BaseReward> FreeRewards;
        public List<BaseReward> PaidRewards;
    }
}
