/*
 * Keeps the trophy total, the last change to it, the old total and the reward milestones on either
 * side, all in one record shared with the save. The total moves only through IncrementIntData,
 * which also remembers the change and reports gains to the daily tasks. SetIntData covers the
 * other values, apart from the last change, which NullifyRewardedTrophies clears.
 */
using core.logging;
using daily.tasks;

namespace data.save
{
    /// <summary>The player's trophies and the glory-road milestones around them.</summary>
    public sealed class TrophiesData : Data
    {
        private TrophiesDataSave _trophiesDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            _trophiesDataSave = new TrophiesDataSave();
            if (save != null) save.TrophiesData = _trophiesDataSave;
        }

        public override void SaveData(Save save) => save.TrophiesData = _trophiesDataSave;

        /// <summary>
        /// A save without trophies gets a new record, so the reads below never meet null.
        /// </summary>
        public override void GetLoadedData(Save save) => _trophiesDataSave = save.TrophiesData ?? new TrophiesDataSave();

        public override int GetIntData(Enum dataType)
        {
            if (!TryKey(dataType, out TrophiesDataType key)) return 0;
            return key switch
            {
                TrophiesDataType.TotalTrophies => _trophiesDataSave.TrophiesAmount,
                TrophiesDataType.ToNextReward => _trophiesDataSave.NextRewardUnlockAmount,
                TrophiesDataType.ToPreviousReward => _trophiesDataSave.PreviousRewardUnlockAmount,
                TrophiesDataType.RewardedTrophies => _trophiesDataSave.RewardedTrophiesAmount,
                TrophiesDataType.OldTrophies => _trophiesDataSave.OldTrophies,
                _ => 0,
            };
        }

        /// <summary>Only the milestones and the old total may be set; the total moves by increments.</summary>
        public override void SetIntData(Enum dataType, int value)
        {
            TryKey(dataType, out TrophiesDataType key);
            // A key of another enum is treated as TotalTrophies, which has no case here, so it is
            // refused and logged just as the total itself is.
            switch (dataType is TrophiesDataType ? key : TrophiesDataType.TotalTrophies)
            {
                case TrophiesDataType.OldTrophies: _trophiesDataSave.OldTrophies = value; break;
                case TrophiesDataType.ToPreviousReward: _trophiesDataSave.PreviousRewardUnlockAmount = value; break;
                case TrophiesDataType.ToNextReward: _trophiesDataSave.NextRewardUnlockAmount = value; break;
                default: CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType)); break;
            }
        }

        /// <summary>
        /// With a total of 100, a value of 30 gives 130, remembers 30 and reports 30 to the task; a
        /// following -8 gives 122, remembers -8 and reports nothing.
        /// </summary>
        public override void IncrementIntData(Enum dataType, int value)
        {
            // Other keys are ignored without a log line, unlike in SetIntData.
            if (dataType is not TrophiesDataType.TotalTrophies) return;
            // Overwritten, not summed: it holds the latest change only, until the next increment
            // or NullifyRewardedTrophies.
            _trophiesDataSave.RewardedTrophiesAmount = value;
            _trophiesDataSave.TrophiesAmount += value;
            // A loss is no progress towards a trophy task.
            if (value > 0) DailyTaskReports.Send(DailyTaskName.DailyTaskNameGetTrophies, value);
        }

        public void NullifyRewardedTrophies() => _trophiesDataSave.RewardedTrophiesAmount = 0;
    }
}
