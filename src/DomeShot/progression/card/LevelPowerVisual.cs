using System.Globalization;
using platform.engine;
using platform.ui;

namespace progression.card
{
    /// <summary>The level and the rarity's top level, "level/top".</summary>
    public sealed class LevelPowerVisual : Behaviour
    {
        public const string LEVEL_FORMAT = "{0}/{1}";

        public Text _numberOfLevelPowerText;
        public int _level, _maxLevel;

        protected internal override void OnEnable() => _level = 0;

        /// <summary>Always writes.</summary>
        public void UpdateLevelPowerText(int level, int maxLevel)
        {
            _level = level;
            _maxLevel = maxLevel;
            if (_numberOfLevelPowerText != null)
                _numberOfLevelPowerText.Value = string.Format(CultureInfo.InvariantCulture, LEVEL_FORMAT, level, maxLevel);
        }

        /// <summary>Writes only while nothing is shown since the view woke; later it keeps the numbers for the holder's refresh.</summary>
        public void SetNumberOfLevelPowerText(int level, int maxLevel)
        {
            if (_level == 0)
            {
                UpdateLevelPowerText(level, maxLevel);
                return;
            }
            _level = level;
            _maxLevel = maxLevel;
        }
    }
}
