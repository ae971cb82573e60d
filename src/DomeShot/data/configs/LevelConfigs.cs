/*
 * Answers what a power level costs and how much it strengthens a character. Both configurations
 * work alike: a public getter asks the private Entry method for the level's record, and Entry logs
 * a warning and returns null when the table or the record is missing. The getter then falls back
 * to a neutral number, 0 for costs and 1 for multipliers, so callers never receive null.
 */
using platform.engine;

namespace data.configs
{
    public interface ILevelConditions
    {
        int GetPowerPointsBy(int level);
        int GetCoinsBy(int level);
        int GetNumberOfLevels();
    }

    /// <summary>The cost of each power level (remote key "levelPowerConditions").</summary>
    public class LevelConditionsConfig : ILevelConditions
    {
        /// <summary>Power level to what reaching it takes.</summary>
        public Dictionary<int, LevelConditions> LevelConditions;

        /// <summary>Power points that lead from the level below to <paramref name="level"/>; 0 (logged) when unknown.</summary>
        public int GetPowerPointsBy(int level) => Entry(level)?.PowerPoints ?? 0;

        /// <summary>
        /// A missing level yields 0 coins, the same number as a level that costs nothing; only the
        /// logged warning tells them apart.
        /// </summary>
        public int GetCoinsBy(int level) => Entry(level)?.Coins ?? 0;

        /// <summary>
        /// Counts the entries and does not look at the keys: a table holding levels 2 to 10 gives
        /// 9, not 10.
        /// </summary>
        public int GetNumberOfLevels()
        {
            if (LevelConditions != null) return LevelConditions.Count;
            EngineLog.Warning(string.Format("{0} is null", nameof(LevelConditions)));
            return 0;
        }

        private LevelConditions Entry(int level)
        {
            if (LevelConditions == null)
            {
                EngineLog.Warning(string.Format("{0} is null", nameof(LevelConditions)));
                return null;
            }
            // A key whose value is null counts as missing and falls through to the warning.
            if (LevelConditions.TryGetValue(level, out LevelConditions entry) && entry != null) return entry;
            EngineLog.Warning(string.Format("{0} not contains {1}", nameof(LevelConditions), level));
            return null;
        }
    }

    public class LevelConditions
    {
        public int PowerPoints;
        public int Coins;
    }

    public interface ILevelPowerUp
    {
        float GetHealthModifier(int levelPower);
        float GetSpeedModifier(int levelPower);
        float GetShotPowerModifier(int levelPower);
        float GetMeleePowerModifier(int levelPower);
    }

    /// <summary>Stat multipliers of each power level (remote key "levelPowerUp").</summary>
    public class LevelPowerUpConfig : ILevelPowerUp
    {
        /// <summary>
        /// Neutral factor: multiplying a stat by it leaves the stat unchanged.
        /// </summary>
        public const float STANDARD_MODIFIER = 1.0f;

        public Dictionary<int, UpgradeCharacter> UpgradeCharacterLevels;

        /// <summary>
        /// The fallback applies just when the whole entry is missing. A modifier left out of an
        /// existing entry comes back as 0, not as 1.
        /// </summary>
        public float GetHealthModifier(int levelPower) => Entry(levelPower)?.HealthModifier ?? STANDARD_MODIFIER;
        public float GetSpeedModifier(int levelPower) => Entry(levelPower)?.SpeedModifier ?? STANDARD_MODIFIER;
        public float GetShotPowerModifier(int levelPower) => Entry(levelPower)?.ShotPowerModifier ?? STANDARD_MODIFIER;
        public float GetMeleePowerModifier(int levelPower) => Entry(levelPower)?.MeleePowerModifier ?? STANDARD_MODIFIER;

        private UpgradeCharacter Entry(int levelPower)
        {
            if (UpgradeCharacterLevels == null)
            {
                EngineLog.Warning(string.Format("{0} is null", nameof(UpgradeCharacterLevels)));
                return null;
            }
            if (UpgradeCharacterLevels.TryGetValue(levelPower, out UpgradeCharacter entry) && entry != null) return entry;
            EngineLog.Warning("Level not found!");
            return null;
        }
    }

    public class UpgradeCharacter
    {
        [ValueRange(ValueRangeAttribute.AboveZero)] public float HealthModifier;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float SpeedModifier;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float ShotPowerModifier;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float MeleePowerModifier;
    }
}
