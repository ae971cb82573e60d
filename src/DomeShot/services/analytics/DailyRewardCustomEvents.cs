namespace services.analytics
{
    /// <summary>Reports of the login rewards.</summary>
    public static class DailyRewardCustomEvents
    {
        public const string LOGIN_REWARD = "Login_Reward";

        /// <summary>A claimed login day; <paramref name="rewardType"/> 1 is a plain claim, 2 a doubled one.</summary>
        public static void OnDailyRewardTake(int loginDay, int rewardType) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters(LOGIN_REWARD)
                .Add("Login_Day", loginDay).Add("Reward_Type", rewardType == 2 ? "Double" : "Base"));
    }
}
