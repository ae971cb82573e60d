using data.catalogue;
using data.configs;
using data.save;

namespace progression
{
    /// <summary>Which owned characters can level up now: enough points for the next level and the coins to pay for it.</summary>
    public sealed class LevelPowerUp
    {
        private readonly PowerPoints _powerPoints;
        private readonly CharacterNames[] _characterNames = Enum.GetValues<CharacterNames>();
        private readonly bool[] _charactersLevelUp;

        public LevelPowerUp(PowerPoints powerPoints)
        {
            _powerPoints = powerPoints;
            _charactersLevelUp = new bool[_characterNames.Length];
        }

        public bool[] GetCharacterWithLevelPowerUp() => _charactersLevelUp;

        public bool CheckLevelUpForCharacters(int coins)
        {
            if (GetData.IsInitialized)
                foreach (int index in GetData.Get<CollectionsData>().GetOpenCharacters())
                    if (index >= 0 && index < _charactersLevelUp.Length) _charactersLevelUp[index] = CanLevelUp((CharacterNames)index, coins);
            return Array.IndexOf(_charactersLevelUp, true) >= 0;
        }

        public int GetNumberOfCharacterWhatCanLevelUp(int coins)
        {
            if (!CheckLevelUpForCharacters(coins)) return 0;
            int count = 0;
            foreach (bool flag in _charactersLevelUp)
                if (flag) count++;
            return count;
        }

        private bool CanLevelUp(CharacterNames character, int coins)
        {
            ILevelConditions conditions = LevelTable.Conditions;
            ILevelPower levels = GetData.Get<LevelPowerData>();
            int level = Math.Max(LevelPowerData.START_LEVEL, levels.GetLevelPower(character));
            if (conditions == null || level >= levels.MaxLevelPower()) return false;
            int needed = 0;
            for (int l = 1; l <= level + 1; l++) needed += conditions.GetPowerPointsBy(l);
            return _powerPoints.GetPoints(character) >= needed && coins >= conditions.GetCoinsBy(level + 1);
        }
    }
}
