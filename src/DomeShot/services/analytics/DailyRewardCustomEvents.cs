using platform.storage;
using PrefKeys = configs.Constants.PreferenceKeyCatalogue;

namespace services.analytics
{
    /// <summary>Reports of the login rewards and the daily tasks.</summary>
    public static class DailyRewardCustomEvents
    {
        public const string LOGIN_REWARD = "Login_Reward";
        public const string DAILY_MISSIONS_POPUP = "Daily_Missions_Popup";
        public const string DAILY_MISSIONS_REWARD = "Daily_Missions_Reward";

        /// <summary>A claimed login day; <paramref name="rewardType"/> 1 is a plain claim, 2 a doubled one.</summary>
        public static void OnDailyRewardTake(int loginDay, int rewardType) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters(LOGIN_REWARD)
                .Add("Login_Day", loginDay).Add("Reward_Type", rewardType == 2 ? "Double" : "Base"));

        /// <summary>
        /// The task window opened: reported once after each daily reset, which deletes the flag. The flag is written
        /// offline too, so a first opening offline is never reported later.
        /// </summary>
        public static void OnDailyTasksOpenAfterReset()
        {
            string flag = PrefKeys.AdsAnalyticsNotifications.NEED_TO_SEND_OPEN_TASKS_EVENT;
            if (Preferences.HasKey(flag)) return;
            AnalyticsSdk.Send(new AnalyticsEventParameters(DAILY_MISSIONS_POPUP)
                .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));
            Preferences.SetInt(flag, 1);
        }

        /// <summary>A task milestone's reward taken; the type is "Core", "Meta" or "Ads".</summary>
        public static void OnDailyTaskRewardTake(string rewardCharacteristic, int missionNumber) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters(DAILY_MISSIONS_REWARD)
                .Add("Mission_Num", missionNumber).Add("Mission_Type", rewardCharacteristic));
    }
}
