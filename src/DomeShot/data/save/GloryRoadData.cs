/*
 * Turns the trophy total into a count of reached rewards and keeps that count in the save record.
 * CountReceivedRewards works out a fresh value from the configuration and the trophies without
 * storing it; UpdateRewardCount stores it, and GetIntData and GetOpenedRewardCount return the
 * stored one. After the trophies change, the stored count therefore stays as it was until
 * UpdateRewardCount runs.
 */
using core.logging;
using data.configs;

namespace data.save
{
    /// <summary>How many glory-road rewards the player's trophies have reached.</summary>
    public sealed class GloryRoadData : Data
    {
        private GloryRoadDataSave _gloryRoadDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            // Without a save the call does nothing, so the record in use keeps its count.
            if (save == null) return;
            _gloryRoadDataSave = new GloryRoadDataSave();
            save.GloryRoadDataSave = _gloryRoadDataSave;
        }

        public override void SaveData(Save save) => save.GloryRoadDataSave = _gloryRoadDataSave;

        public override void GetLoadedData(Save save) => _gloryRoadDataSave = save.GloryRoadDataSave ?? new GloryRoadDataSave();

        /// <summary>The stored count of reached rewards for its one key.</summary>
        public override int GetIntData(Enum dataType) =>
            dataType is GloryRoadEnum.CurrentReceived ? _gloryRoadDataSave.CurrentReceivedRewardCount : 0;

        /// <summary>The count follows the trophies (<see cref="UpdateRewardCount"/>); it is not set by hand.</summary>
        public override void SetIntData(Enum dataType, int value) { }

        public override void IncrementIntData(Enum dataType, int value) =>
            CustomLog.Send(string.Format("{0} is not supported to increment value", dataType));

        /// <summary>The leading glory-road rewards whose milestone the trophies reach.</summary>
        public int CountReceivedRewards()
        {
            List<GloryRoadReward> rewards = SavedDataSettings.Current.GloryRoad?.GloryRoadRewards;
            if (rewards == null) return 0;
            int trophies = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            int count = 0;
            for (int i = 0; i < rewards.Count; i++)
            {
                // Stops at the first null entry or unreached milestone, so the rewards must be
                // listed by rising milestone. With 45 trophies and milestones 10, 50, 40 the
                // result is 1, because 40 is never looked at.
                if (rewards[i] == null || rewards[i].Milestone > trophies) break;
                count++;
            }
            return count;
        }

        public void UpdateRewardCount()
        {
            _gloryRoadDataSave.CurrentReceivedRewardCount = CountReceivedRewards();
            TrophiesData trophies = GetData.Get<TrophiesData>();
            // Also moves OldTrophies up to the current total, so a caller that needs the earlier
            // value must read it before this call.
            trophies.SetIntData(TrophiesDataType.OldTrophies, trophies.GetIntData(TrophiesDataType.TotalTrophies));
        }

        public int GetOpenedRewardCount() => _gloryRoadDataSave.CurrentReceivedRewardCount;
    }
}
