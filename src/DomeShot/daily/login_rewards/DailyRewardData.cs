using configs.Constants;
using core.logging;
using data.save;
using platform.storage;

namespace daily.loginRewards
{
    /// <summary>Where a login-reward day stands.</summary>
    public enum DailyRewardStatus
    {
        /// <summary>Not due yet.</summary>
        Default = 0,
        /// <summary>Due, waiting behind the claimable day.</summary>
        NotReceived = 1,
        Retrieved = 2,
        /// <summary>Claimable now.</summary>
        Current = 3,
    }

    /// <summary>The login rewards' own save, kept under their own preference as indented JSON.</summary>
    public sealed class DailyRewardData
    {
        public const string KEY = PreferenceKeyCatalogue.DailyFeatures.DAILY_REWARD_KEY_PREFS;
        /// <summary>The reward status of the day that can be taken now.</summary>
        public const int STATUS_CURRENT = (int)DailyRewardStatus.Current;

        /// <summary>The stored week, or an empty one when there is none or it cannot be read.</summary>
        public DailyRewardDataSave LoadData()
        {
            string text = Preferences.GetString(KEY, string.Empty);
            if (string.IsNullOrEmpty(text)) return new DailyRewardDataSave();
            if (JsonUtil.TryFromJson(text, out DailyRewardDataSave save) && save != null)
            {
                save.dailyRewardPanelData ??= new();
                save.dailyRewardPanelData.RemoveAll(r => r == null);
                save.currentReward ??= new DailyRewardDataPanel();
                return save;
            }
            CustomLog.SendWarning("DailyRewardData: the stored login rewards cannot be read; a new week starts.");
            return new DailyRewardDataSave();
        }

        public void SaveData(DailyRewardDataSave save)
        {
            if (save == null) return;
            Preferences.SetString(KEY, JsonUtil.ToJson(save, indented: true));
        }
    }
}
