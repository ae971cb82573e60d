/*
 * Holds one record with the daily-award number, its month, the last claim time and the rate-us
 * flag, and passes it whole to and from the save. The two numbers go through the enum-keyed
 * methods; the flag and the claim time have methods of their own.
 */
using core.logging;

namespace data.save
{
    /// <summary>The rate-us award and an older daily-award state.</summary>
    public sealed class TempAwardsData : Data
    {
        private TempAwardsDataSave _tempAwardsDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            // One new record serves both this object and the save, so later changes here show in
            // that save too.
            _tempAwardsDataSave = new TempAwardsDataSave();
            if (save != null) save.TempAwardsData = _tempAwardsDataSave;
        }

        public override void SaveData(Save save) => save.TempAwardsData = _tempAwardsDataSave;

        /// <summary>
        /// A save without this record starts it as in a new game.
        /// </summary>
        public override void GetLoadedData(Save save) => _tempAwardsDataSave = save.TempAwardsData ?? new TempAwardsDataSave();

        public override int GetIntData(Enum dataType)
        {
            if (dataType is AwardsType.CurrentDailyAward) return _tempAwardsDataSave.CurrentDailyAward;
            if (dataType is AwardsType.Month) return _tempAwardsDataSave.Month;
            // Any other key, null included, reads as 0 without a log line, while setting one is
            // logged.
            return 0;
        }

        public override void SetIntData(Enum dataType, int value)
        {
            if (dataType is AwardsType.CurrentDailyAward) _tempAwardsDataSave.CurrentDailyAward = value;
            else if (dataType is AwardsType.Month) _tempAwardsDataSave.Month = value;
            else CustomLog.Send(string.Format("{0} is not allowed to be set as int", dataType));
        }

        /// <summary>
        /// Neither number can be incremented: the call only logs, so a caller has to read, add and
        /// set.
        /// </summary>
        public override void IncrementIntData(Enum dataType, int value) =>
            CustomLog.Send(string.Format("{0} is not allowed to be incremented", dataType));

        public bool IsRateUsGranted() => _tempAwardsDataSave.IsRateUsGranted;
        public void Rated() => _tempAwardsDataSave.IsRateUsGranted = true;
        /// <summary>
        /// Null becomes an empty text; the format is the caller's, as nothing here parses it.
        /// </summary>
        public void SetClaimTime(string claimTime) => _tempAwardsDataSave.LastClaimTime = claimTime ?? string.Empty;
        public string GetLastClaimTime() => _tempAwardsDataSave.LastClaimTime;
        public void NullifyCurrentDailyAward() => _tempAwardsDataSave.CurrentDailyAward = 0;
    }
}
