using core.logging;
using data.catalogue;
using data.configs;
using data.save;
using services.analytics;

namespace progression
{
    /// <summary>
    /// A character's power points over the saved stores. The saved points are the character's running total and
    /// are never spent: a level is reached when the total passes the sum of the points of every level up to it, so
    /// what lies above that sum carries into the next level. Points only make a level buyable; the level itself
    /// rises through <see cref="LevelUp"/>, which the coin-paid upgrade calls.
    /// </summary>
    public sealed class PowerPoints
    {
        public const int MIN_POINTS = 0;
        public const int FIRST_LEVEL = 1;
        public const string EVENT_PLACE = "LevelUP";

        private readonly int _maxPoints;
        private readonly IPowerPoints _powerPoints;
        private readonly ILevelConditions _levelConditions;
        private readonly CharacterLevelPower _characterLevelPower;
        private CharacterNames _currentCharacter;
        private int _powerPointsInCurrentLevel;

        public event Action GetPowerPoints;
        public event Action<int> SetPowerPoints;
        public event Action<int> IncrementPowerPoints;
        public event Action PowerPointsChanged;
        public event Action<CharacterNames> LevelCanBeIncreased;

        public PowerPoints(IPowerPoints powerPoints, ILevelConditions levelConditions, ILevelPower levelPower, int currentCharacter)
        {
            _powerPoints = powerPoints;
            _levelConditions = levelConditions;
            _characterLevelPower = new CharacterLevelPower(levelPower);
            _currentCharacter = (CharacterNames)currentCharacter;
            _maxPoints = CalculateTotalPowerPointsWithTakeLevels(NumberOfLevels);
            SetPowerPointsInCurrentLevel();
        }

        public PowerPoints(IPowerPoints powerPoints, ILevelConditions levelConditions, ILevelPower levelPower, CharacterNames currentCharacter)
            : this(powerPoints, levelConditions, levelPower, (int)currentCharacter)
        {
        }

        /// <summary>Over the saved game and the level table in force.</summary>
        public static PowerPoints ForCharacter(CharacterNames character) =>
            new(GetData.Get<PowerPointsData>(), LevelTable.Conditions, GetData.Get<LevelPowerData>(), character);

        private int NumberOfLevels => _levelConditions?.GetNumberOfLevels() ?? 0;

        public int GetPoints() => GetPoints(_currentCharacter);

        public int GetPoints(CharacterNames characterNames)
        {
            GetPowerPoints?.Invoke();
            return _powerPoints.GetPoints(characterNames);
        }

        /// <summary>A debug tool's total: stored as given, and the level follows it, down as well as up.</summary>
        public void SetPoints(int points)
        {
            _powerPoints.SetPoints(_currentCharacter, points);
            _characterLevelPower.SetLevel(_currentCharacter, GetLevelByPowerPoints(points, _currentCharacter));
            SetPowerPointsInCurrentLevel();
            SetPowerPoints?.Invoke(points);
            PowerPointsChanged?.Invoke();
        }

        public void IncrementPoints(int points) => IncrementPoints(points, _currentCharacter);

        /// <summary>Adds points (negative takes away) within 0 and the cap; the stored level does not move.</summary>
        public void IncrementPoints(int points, CharacterNames characterNames)
        {
            int total = _powerPoints.GetPoints(characterNames) + points;
            if (total < MIN_POINTS)
            {
                _powerPoints.SetPoints(characterNames, MIN_POINTS);
                CustomLog.Send(string.Format("{0} power points reached a minimum {1}", characterNames, MIN_POINTS));
            }
            else if (total > _maxPoints)
            {
                _powerPoints.SetPoints(characterNames, _maxPoints);
                CustomLog.Send(string.Format("{0} power points peaked {1}", characterNames, _maxPoints));
            }
            else
            {
                _powerPoints.IncrementPoints(characterNames, points);
                CustomLog.Send(string.Format("{0} power points changed by {1}. Total Power Points {2}", characterNames, points, total));
            }
            int newTotal = _powerPoints.GetPoints(characterNames);
            if (GetLevelByPowerPoints(newTotal, characterNames) > _characterLevelPower.GetLevel(characterNames))
                LevelCanBeIncreased?.Invoke(characterNames);
            SetPowerPointsInCurrentLevel();
            IncrementPowerPoints?.Invoke(newTotal);
            PowerPointsChanged?.Invoke();
        }

        public int GetLevel() => _characterLevelPower.GetLevel(_currentCharacter);
        public int NextLevel() => GetLevel() + 1;
        public int PreviousLevel() => Math.Max(FIRST_LEVEL, GetLevel() - 1);

        /// <summary>At the ceiling of the character's own rarity.</summary>
        public bool IsMaxLevel() => GetLevel() >= MaxLevelOf(_currentCharacter);

        public int GetPowerPointsInCurrentLevel() => _powerPointsInCurrentLevel;
        public int GetStartPowerPointsForCurrentLevel() => PointsOfLevel(GetLevel());

        /// <summary>The length of the current level's bar: the next level's own points (the last level's at the top).</summary>
        public int GetPowerPointsToStartNextLevel() => PointsOfLevel(Math.Min(GetLevel() + 1, NumberOfLevels));

        public int GetCoinsByLevel() => CoinsOfLevel(GetLevel());
        public int GetCoinsByNextLevel() => GetLevel() + 1 > NumberOfLevels ? 0 : CoinsOfLevel(GetLevel() + 1);
        public int GetMaxPoints() => _maxPoints;
        public int GetMinPoints() => MIN_POINTS;

        /// <summary>
        /// Whether <paramref name="character"/> can be raised a level now: its points reach a level above the stored
        /// one and the coins pay for the next level. A character at its rarity's ceiling never passes.
        /// </summary>
        public bool CheckLevel(int currentPoints, CharacterNames character, int coins)
        {
            int stored = _characterLevelPower.GetLevel(character);
            return GetLevelByPowerPoints(currentPoints, character) > stored && coins >= CoinsOfLevel(stored + 1);
        }

        /// <summary>Raises the current character one level (at most the table's last); neither points nor coins are checked here.</summary>
        public void LevelUp()
        {
            int before = _powerPointsInCurrentLevel;
            int level = Math.Min(GetLevel() + 1, NumberOfLevels);
            _characterLevelPower.SetLevel(_currentCharacter, level);
            SetPowerPointsInCurrentLevel();
            int after = _powerPointsInCurrentLevel;
            CharacterCustomEvents.OnHeroUpgrade(_currentCharacter, level, after);
            CustomAnalyticsEvents.OnPowerPointsSink(EVENT_PLACE, before - after, _currentCharacter.ToString(), after, AnalyticsConstants.PlayedMatches);
        }

        public void UpdatePowerPointsData() => SetPowerPointsInCurrentLevel();

        public void UpdatePowerPointsData(int characterIndex)
        {
            _currentCharacter = (CharacterNames)characterIndex;
            SetPowerPointsInCurrentLevel();
        }

        public CharacterNames GetCurrentCharacter() => _currentCharacter;

        public void SetNewCharacter(int characterIndex) => _currentCharacter = (CharacterNames)characterIndex;

        public bool PointsInRangeOfAcceptableValues(int points) => points >= MIN_POINTS && points <= _maxPoints;

        private void SetPowerPointsInCurrentLevel()
        {
            int level = GetLevel();
            int max = MaxLevelOf(_currentCharacter);
            _powerPointsInCurrentLevel = level < max
                ? _powerPoints.GetPoints(_currentCharacter) - CalculateTotalPowerPointsWithTakeLevels(level)
                : PointsOfLevel(max);
        }

        private int CalculateTotalPowerPointsWithTakeLevels(int level)
        {
            int total = 0;
            for (int l = 1; l <= level; l++) total += PointsOfLevel(l);
            return total;
        }

        /// <summary>The level a total reaches for a character, capped at its rarity's ceiling (0 when it has none).</summary>
        private int GetLevelByPowerPoints(int total, CharacterNames character)
        {
            int max = MaxLevelOf(character);
            if (max < 1) return 0;
            int threshold = 0;
            for (int level = 1; level <= max; level++)
            {
                threshold += PointsOfLevel(level);
                if (threshold > total) return level - 1;
            }
            return max;
        }

        private static int MaxLevelOf(CharacterNames character) => SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0;

        private int PointsOfLevel(int level) => _levelConditions?.GetPowerPointsBy(level) ?? 0;
        private int CoinsOfLevel(int level) => _levelConditions?.GetCoinsBy(level) ?? 0;
    }

    /// <summary>The level store as the power-point model reaches it.</summary>
    public sealed class CharacterLevelPower
    {
        private readonly ILevelPower _characterLevelPower;

        public CharacterLevelPower(ILevelPower characterLevelPower) => _characterLevelPower = characterLevelPower;

        public int GetLevel(CharacterNames name) => _characterLevelPower.GetLevelPower(name);
        public void SetLevel(CharacterNames name, int levelPower) => _characterLevelPower.SetLevelPower(name, levelPower);
        public void IncreaseLevel(CharacterNames name, int value) => _characterLevelPower.IncrementLevelPower(name, value);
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
