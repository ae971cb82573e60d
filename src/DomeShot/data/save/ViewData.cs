using core.logging;

namespace data.save
{
    /// <summary>The win streak as the screens show it; it may lag behind the real one within a run.</summary>
    public sealed class ViewData : Data
    {
        private int _winsStrike;

        public override void InitializeDefaultData(Save save) { }

        public override void SaveData(Save save) { }

        // Every start shows the real streak.
        public override void GetLoadedData(Save save) => _winsStrike = save.PlayerData?.WinsStrike ?? 0;

        public override int GetIntData(Enum dataType) => dataType is ViewDataType.WinStrike ? _winsStrike : 0;

        public override void SetIntData(Enum dataType, int value)
        {
            if (dataType is ViewDataType.WinStrike) _winsStrike = value;
            else CustomLog.Send(string.Format("Such type {0} is unavailable to be set", dataType));
        }

        public override void IncrementIntData(Enum dataType, int value)
        {
            if (dataType is ViewDataType.WinStrike) _winsStrike += value;
            else CustomLog.Send(string.Format("Such type {0} is unavailable to be increment", dataType));
        }
    }
}
