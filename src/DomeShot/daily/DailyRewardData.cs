using configs.Constants;
using core.logging;
using data.save;
using platform.storage;

namespace daily
{
    /// <summary>The daily rewards' own save (they keep it under their own preference), as the lobby reads it.</summary>
    public sealed class DailyRewardData
    {
        public const string KEY = PreferenceKeyCatalogue.DailyFeatures.DAILY_REWARD_KEY_PREFS;
        /// <summary>The reward status of the day that can be taken now.</summary>
        public const int STATUS_CURRENT = 3;

        /// <summary>The stored week, or an empty one when there is none or it cannot be read.</summary>
        public DailyRewardDataSave LoadData()
        {
            string text = Preferences.GetString(KEY, string.Empty);
            if (string.IsNullOrEmpty(text)) return new DailyRewardDataSave();
            if (JsonUtil.TryFromJson(text, out DailyRewardDataSave save) && save != null) return save;
            CustomLog.SendWarning("DailyRewardData: the stored daily rewards cannot be read; none is due.");
            return new DailyRewardDataSave();
        }
    }
}
