/*
 * Keeps one number, the points that finishing moves draw on, and offers it both by enumeration key
 * and through the IFatalityPoints methods. The latter pass the FatalityPoints key to the former,
 * so both routes follow the same rules. Nothing here caps the value at the configured maximum;
 * that amount is only the starting stock of a new game.
 */
using core.logging;

namespace data.save
{
    /// <summary>The points that pay for finishing moves; a new player starts with the configured maximum.</summary>
    public sealed class FatalityData : Data, IFatalityPoints
    {
        public const int MIN_VALUE_FOR_FATALITY_POINTS = 0;

        private FatalityDataSave _fatalityDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            _fatalityDataSave = new FatalityDataSave(SavedDataSettings.FatalityPointsMaxAmount);
            if (save != null) save.FatalityDataSave = _fatalityDataSave;
        }

        public override void SaveData(Save save) => save.FatalityDataSave = _fatalityDataSave;

        /// <summary>
        /// A save without this part gets a record built without the configured maximum, which only
        /// InitializeDefaultData passes in.
        /// </summary>
        public override void GetLoadedData(Save save) => _fatalityDataSave = save.FatalityDataSave ?? new FatalityDataSave();

        /// <summary>
        /// A key of another kind gives 0, the same answer as having no points left.
        /// </summary>
        public override int GetIntData(Enum dataType) => dataType is FatalityDataType.FatalityPoints ? _fatalityDataSave.FatalityPoints : 0;

        public override void SetIntData(Enum dataType, int value)
        {
            if (dataType is FatalityDataType.FatalityPoints) _fatalityDataSave.FatalityPoints = value;
            else CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType));
        }

        /// <summary>Adds without bounds.</summary>
        public override void IncrementIntData(Enum dataType, int value)
        {
            if (dataType is FatalityDataType.FatalityPoints) _fatalityDataSave.FatalityPoints += value;
            else CustomLog.Send(string.Format("Such type {0} do is now allowed to be increment", dataType));
        }

        public int GetPoints() => GetIntData(FatalityDataType.FatalityPoints);
        public void SetPoints(int points) => SetIntData(FatalityDataType.FatalityPoints, points);
        public void IncrementPoints(int points) => IncrementIntData(FatalityDataType.FatalityPoints, points);
        /// <summary>
        /// The comparison is strict: 0 points are not enough, 1 is.
        /// </summary>
        public bool EnoughFatalityPoints() => GetPoints() > MIN_VALUE_FOR_FATALITY_POINTS;
    }
}
