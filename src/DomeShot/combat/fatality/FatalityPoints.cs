using configs.Constants;
using data.save;

namespace combat.fatality
{
    /// <summary>
    /// The fatality-point counter over the saved record. It keeps nothing of its own, so every counter over the
    /// same record agrees. The maximum bounds only the refill and the bar: bought points may lie above it.
    /// </summary>
    public sealed class FatalityPoints : IFatalityPoints
    {
        public const int STANDARD_MAX_POINTS = 5;
        public const int MIN_POINTS = 0;

        private readonly IFatalityPoints _fatalityPoints;
        private readonly int _maxPoints;

        public FatalityPoints(IFatalityPoints fatalityPoints, int maxPoints)
        {
            _fatalityPoints = fatalityPoints;
            _maxPoints = maxPoints > 0 ? maxPoints : STANDARD_MAX_POINTS;
        }

        public int GetMaxPoints() => _maxPoints;
        public int GetPoints() => _fatalityPoints?.GetPoints() ?? 0;
        public void SetPoints(int points) => _fatalityPoints?.SetPoints(points);
        public bool EnoughFatalityPoints() => _fatalityPoints?.EnoughFatalityPoints() ?? false;

        public void IncrementPoints(int points)
        {
            if (GetPoints() + points < MIN_POINTS) SetPoints(MIN_POINTS);
            else _fatalityPoints?.IncrementPoints(points);
        }
    }
}
