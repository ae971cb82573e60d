using configs.Constants;

namespace core.sdk
{
    /// <summary>Today's rewarded ads that pay coins outside the match (the lobby's coins button), against a daily cap.</summary>
    public sealed class CoinsPointsCoreCounter : RewardAdsDailyCounter
    {
        public CoinsPointsCoreCounter(int numberOfMaxPossibleRewardsPerDay)
            : base(PreferenceKeyCatalogue.AdsAnalyticsNotifications.COINS_POINTS_CORE, numberOfMaxPossibleRewardsPerDay) { }

        /// <summary>True once today's cap is reached; a new day starts the count again.</summary>
        public bool CanNotOpenNextAdsReward() => IsCapReached;

        public void IncreaseNumberOfAdsRewardViewedPerDay() => AddView();
    }
}
