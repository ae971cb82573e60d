using data.catalogue;
using data.configs;
using data.save;

namespace progression
{
    /// <summary>
    /// A character's power points over the saved stores: the saved points are the character's running total, so
    /// the share of the current level is the total less what the levels reached so far took.
    /// </summary>
    public sealed class PowerPoints
    {
        private readonly IPowerPoints _store;
        private readonly ILevelConditions _levelConditions;
        private readonly ILevelPower _levelPower;

        public PowerPoints(IPowerPoints store, ILevelConditions levelConditions, ILevelPower levelPower, CharacterNames currentCharacter)
        {
            _store = store;
            _levelConditions = levelConditions;
            _levelPower = levelPower;
            this.currentCharacter = currentCharacter;
        }

        public CharacterNames currentCharacter { get; private set; }

        public void SetNewCharacter(int characterIndex) => currentCharacter = (CharacterNames)characterIndex;

        /// <summary>The current character's stored level.</summary>
        public int GetLevel() => _levelPower.GetLevelPower(currentCharacter);

        /// <summary>The coin price of the level the character stands on.</summary>
        public int GetCoinsByLevel() => _levelConditions?.GetCoinsBy(GetLevel()) ?? 0;

        /// <summary>The coin price of the next level; 0 above the table.</summary>
        public int GetCoinsByNextLevel()
        {
            int next = GetLevel() + 1;
            return _levelConditions == null || next > _levelConditions.GetNumberOfLevels() ? 0 : _levelConditions.GetCoinsBy(next);
        }

        /// <summary>Raises the current character one level, at most to the table's top; the caller checks points and coins.</summary>
        public void LevelUp()
        {
            int top = _levelConditions?.GetNumberOfLevels() ?? LevelPowerData.MAX_LEVEL;
            _levelPower.SetLevelPower(currentCharacter, Math.Min(GetLevel() + 1, top));
        }

        /// <summary>Over the saved game and the built-in level table.</summary>
        public static PowerPoints ForCharacter(CharacterNames character) =>
            new(GetData.Get<PowerPointsData>(), LevelTable.Conditions, GetData.Get<LevelPowerData>(), character);

        public int GetPoints(CharacterNames character) => _store.GetPoints(character);

        public void IncrementPoints(int amount, CharacterNames character) => _store.IncrementPoints(character, amount);

        public int CurrentLevel => Math.Max(LevelPowerData.START_LEVEL, _levelPower.GetLevelPower(currentCharacter));

        public bool IsMaxLevel() => CurrentLevel >= _levelPower.MaxLevelPower();

        /// <summary>The points gathered since the current level was reached.</summary>
        public int powerPointsInCurrentLevel
        {
            get
            {
                int spent = 0;
                for (int level = 1; level <= CurrentLevel; level++) spent += _levelConditions?.GetPowerPointsBy(level) ?? 0;
                return Math.Max(0, GetPoints(currentCharacter) - spent);
            }
        }

        /// <summary>
        /// Whether <paramref name="character"/> can be raised a level now: its points reach a level above the stored
        /// one and the coins pay for the next level. A character at its rarity's ceiling never passes.
        /// </summary>
        public bool CheckLevel(int currentPoints, CharacterNames character, int coins)
        {
            int stored = _levelPower.GetLevelPower(character);
            return GetLevelByPowerPoints(currentPoints, character) > stored
                && coins >= (_levelConditions?.GetCoinsBy(stored + 1) ?? 0);
        }

        /// <summary>The level a total reaches for a character, capped at its rarity's ceiling (0 when it has none).</summary>
        private int GetLevelByPowerPoints(int total, CharacterNames character)
        {
            int max = SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0;
            if (max < 1) return 0;
            int threshold = 0;
            for (int level = 1; level <= max; level++)
            {
                threshold += _levelConditions?.GetPowerPointsBy(level) ?? 0;
                if (threshold > total) return level - 1;
            }
            return max;
        }

        /// <summary>The points that lead from the current level to the next one.</summary>
        public int GetPowerPointsToStartNextLevel() => IsMaxLevel() ? 0 : _levelConditions?.GetPowerPointsBy(CurrentLevel + 1) ?? 0;
    }

    /// <summary>The level table in force: the configuration storage's, else the shipped one.</summary>
    public static class LevelTable
    {
        public static ILevelConditions Conditions =>
            data.remote.DefaultDataStorage.Current.LevelConditionsConfig
            ?? (data.remote.DefaultDataStorage.Current.LevelConditionsConfig =
                ConfigAssets.LoadOrEmpty<LevelConditionsConfig>(ConfigConstants.LocalConfigName.LEVEL_POWER_CONDITIONS_NAME));
    }
}
