using data.save;

namespace combat.fatality
{
    /// <summary>
    /// The player's fatality points over the saved store. It keeps nothing of its own, so every counter over the
    /// same store (the lobby's refill, each bar, the finishing move, rewards) always reads the same count.
    /// The maximum bounds only the refill and the bar's fill: bought points may lie above it.
    /// </summary>
    public sealed class FatalityPoints : IFatalityPoints
    {
        public const int STANDARD_MAX_POINTS = 5;
        public const int MIN_POINTS = 0;

        private readonly int _maxPoints;
        private readonly IFatalityPoints _fatalityPoints;

        public FatalityPoints(IFatalityPoints fatalityPoints, int maxPoints, bool isNewGame)
        {
            _fatalityPoints = fatalityPoints;
            _maxPoints = maxPoints > 0 ? maxPoints : STANDARD_MAX_POINTS;
            // A fresh profile starts full; this runs at every construction while the first run lasts.
            if (isNewGame && _fatalityPoints.GetPoints() != _maxPoints) _fatalityPoints.SetPoints(_maxPoints);
        }

        public FatalityPoints(IFatalityPoints fatalityPoints, int maxPoints)
            : this(fatalityPoints, maxPoints, false)
        {
        }

        /// <summary>A counter over the saved record with the configured maximum, as every bar builds its own.</summary>
        public static FatalityPoints OverSave(bool isNewGame = false) =>
            new(SavedStore(), SavedDataSettings.FatalityPointsMaxAmount, isNewGame);

        // Before the saved game is loaded (a screen built on its own) a new save's record stands in.
        private static IFatalityPoints SavedStore()
        {
            if (GetData.IsInitialized) return GetData.Get<FatalityData>();
            var record = new FatalityData();
            record.InitializeDefaultData(null);
            return record;
        }

        public int GetMaxPoints() => _maxPoints;

        public int GetPoints() => _fatalityPoints.GetPoints();

        public void SetPoints(int points) => _fatalityPoints.SetPoints(points);

        public void IncrementPoints(int points)
        {
            if (GetPoints() + points < MIN_POINTS) _fatalityPoints.SetPoints(MIN_POINTS);
            else _fatalityPoints.IncrementPoints(points);
        }

        public bool EnoughFatalityPoints() => _fatalityPoints.EnoughFatalityPoints();

        /// <summary>The share of the bar that is filled: 0 to 1.</summary>
        public float FillPercent() => Math.Clamp(GetPoints() / (float)_maxPoints, 0f, 1f);

        public bool IsFull() => GetPoints() >= _maxPoints;
    }

    /// <summary>Where received fatality points came from; the member's name is the source reported to analytics.</summary>
    public enum FatalityPointsSource
    {
        Daily_Task = 0,
        LuckySpin = 1,
        RewardVideo_Shop = 2,
        RewardVideo_Fatality = 3,
        Shop_handful_fatality_points = 4,
        Shop_bag_fatality_points = 5,
        Shop_chest_fatality_points = 6,
    }
}
