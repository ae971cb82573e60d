/*
 * Keeps the season pass's numbers and claimed reward indexes in one record that moves to and from
 * the save as a whole. InitializeDefaultData or GetLoadedData puts a record in place, the
 * enum-keyed methods read and change it, and SaveData hands it back to the save. Which season was
 * started is kept apart from the record, in static properties over Prefs, so ResetData leaves
 * those values alone. IsStillCurrentSeason compares the stored id with the local month.
 */
using System.Globalization;
using configs.Constants;
using core.logging;
using core.timers;
using data.catalogue;
using data.prefs;

namespace data.save
{
    /// <summary>The season pass's saved state: season points, claimed rewards and the boosts bought for the season.</summary>
    public sealed class SeasonPassData : Data
    {
        private SeasonPassDataSave _seasonPassDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            // Must come before the assignment below: it swaps in a new record, and the save has to
            // receive that one, not the record it replaces.
            ResetData();
            if (save != null) save.SeasonPassDataSave = _seasonPassDataSave;
            _seasonPassDataSave.OldPoints = _seasonPassDataSave.RespectPoints;
        }

        /// <summary>
        /// ResetData replaces the record without touching any save, so a save keeps the earlier
        /// record until this runs.
        /// </summary>
        public override void SaveData(Save save) => save.SeasonPassDataSave = _seasonPassDataSave;

        public override void GetLoadedData(Save save)
        {
            _seasonPassDataSave = save.SeasonPassDataSave ?? new SeasonPassDataSave();
            // A save may hold the record without its lists, and the reward methods below use them
            // with no null check.
            _seasonPassDataSave.ReceivedFreeRewards ??= new List<int>();
            _seasonPassDataSave.ReceivedPaidRewards ??= new List<int>();
        }

        public override int GetIntData(Enum dataType)
        {
            // A key of another enum gives 0, which a caller cannot tell from a stored 0.
            if (!TryKey(dataType, out SeasonPassDataType key)) return 0;
            SeasonPassDataSave s = _seasonPassDataSave;
            return key switch
            {
                SeasonPassDataType.RespectPoints => s.RespectPoints,
                SeasonPassDataType.RespectBoost => s.RespectBoost,
                SeasonPassDataType.CoinsBoost => s.CoinsBoost,
                SeasonPassDataType.GemsBoost => s.GemsBoost,
                SeasonPassDataType.PowerPontsBoost => s.PowerPointsBoost,
                SeasonPassDataType.OldPoints => s.OldPoints,
                SeasonPassDataType.LastOpenedAnimation => s.LastOpenedRewardAnimation,
                _ => 0,
            };
        }

        /// <summary>Sets the field of the key; the coin boost is only raised or cleared, never lowered.</summary>
        public override void SetIntData(Enum dataType, int value)
        {
            TryKey(dataType, out SeasonPassDataType key);
            SeasonPassDataSave s = _seasonPassDataSave;
            // A key of another enum becomes int.MinValue, which matches no case, so it reaches the
            // default branch and is logged instead of changing a field.
            switch (dataType is SeasonPassDataType ? key : (SeasonPassDataType)int.MinValue)
            {
                case SeasonPassDataType.RespectPoints: s.RespectPoints = value; break;
                case SeasonPassDataType.RespectBoost: s.RespectBoost = value; break;
                // With 20 stored, 30 replaces it, 10 is dropped without a log line, and 0 clears
                // it.
                case SeasonPassDataType.CoinsBoost: if (value == 0 || value >= s.CoinsBoost) s.CoinsBoost = value; break;
                case SeasonPassDataType.GemsBoost: s.GemsBoost = value; break;
                case SeasonPassDataType.PowerPontsBoost: s.PowerPointsBoost = value; break;
                case SeasonPassDataType.OldPoints: s.OldPoints = value; break;
                case SeasonPassDataType.LastOpenedAnimation: s.LastOpenedRewardAnimation = value; break;
                default: CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType)); break;
            }
        }

        /// <summary>
        /// Only the two point counters can be incremented; the boosts and the last opened animation
        /// are changed through SetIntData. A negative value subtracts.
        /// </summary>
        public override void IncrementIntData(Enum dataType, int value)
        {
            if (dataType is SeasonPassDataType.RespectPoints) _seasonPassDataSave.RespectPoints += value;
            else if (dataType is SeasonPassDataType.OldPoints) _seasonPassDataSave.OldPoints += value;
            else CustomLog.Send(string.Format("Such type {0} do is now allowed to be increment", dataType));
        }

        /// <summary>
        /// Any type other than Paid is looked up in the free list, whereas SetReceivedReward
        /// refuses a type that is neither Free nor Paid.
        /// </summary>
        public bool CheckReceivedReward(SeasonPassType type, int index) =>
            (type == SeasonPassType.Paid ? _seasonPassDataSave.ReceivedPaidRewards : _seasonPassDataSave.ReceivedFreeRewards).Contains(index);

        public void SetReceivedReward(SeasonPassType type, int index)
        {
            if (type == SeasonPassType.Free) _seasonPassDataSave.ReceivedFreeRewards.Add(index);
            else if (type == SeasonPassType.Paid) _seasonPassDataSave.ReceivedPaidRewards.Add(index);
            else CustomLog.SendWarning("Incorect data type");
        }

        /// <summary>The current season was started by the start dialog.</summary>
        public static bool SeasonWasStarted
        {
            get
            {
                Prefs.Read(PreferenceKeyCatalogue.GloryRoad.SEASON_WAS_STARTED, out int value);
                // Only a stored 1 counts as started; any other number reads as false.
                return value == 1;
            }
            set => Prefs.Write(PreferenceKeyCatalogue.GloryRoad.SEASON_WAS_STARTED, value ? 1 : 0);
        }

        /// <summary>The season that was started: its month and four-digit year, "32026" for March 2026.</summary>
        public static string CurrentSeasonId
        {
            get
            {
                Prefs.Read(PreferenceKeyCatalogue.GloryRoad.CURRENT_SEASON_ID, out string value);
                return value;
            }
            // Null is stored as an empty text, which IsStillCurrentSeason treats as no id kept.
            set => Prefs.Write(PreferenceKeyCatalogue.GloryRoad.CURRENT_SEASON_ID, value ?? string.Empty);
        }

        /// <summary>
        /// The month has no leading zero but the year always has four digits, so the last four
        /// characters are the year: December 2026 gives "122026" and January 2026 "12026".
        /// </summary>
        public static string SeasonIdOf(DateTimeOffset localTime) =>
            string.Concat(localTime.Month.ToString(CultureInfo.InvariantCulture), localTime.Year.ToString("0000", CultureInfo.InvariantCulture));

        public static void UpdateSeasonId() => CurrentSeasonId = SeasonIdOf(GlobalTimer.TimeLocal);

        /// <summary>Whether the started season is this month's; a season started before its id was kept takes this month's.</summary>
        public static bool IsStillCurrentSeason()
        {
            string id = CurrentSeasonId;
            // A stored "32026" holds through March 2026 by local time and fails from 1 April, when
            // the computed id becomes "42026".
            if (!string.IsNullOrEmpty(id)) return id == SeasonIdOf(GlobalTimer.TimeLocal);
            // Without an id the answer is true either way, but only a started season gets this
            // month's id written, so later calls compare against it.
            if (SeasonWasStarted) UpdateSeasonId();
            return true;
        }

        /// <summary>A new season: all numbers 0, no rewards claimed.</summary>
        public void ResetData() => _seasonPassDataSave = new SeasonPassDataSave();
    }
}
