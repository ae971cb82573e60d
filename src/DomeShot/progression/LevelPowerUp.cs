using data.catalogue;
using data.save;

namespace progression
{
    /// <summary>Which owned characters can be raised a level now, one flag per <see cref="CharacterNames"/> value.</summary>
    public sealed class LevelPowerUp
    {
        private readonly PowerPoints _powerPoints;
        private readonly CharacterNames[] _characterNames = Enum.GetValues<CharacterNames>();
        private readonly bool[] _charactersLevelUp;
        private readonly Func<List<int>> _openCharacters;

        public LevelPowerUp(PowerPoints powerPoints)
            : this(powerPoints, static () => GetData.IsInitialized ? GetData.Get<CollectionsData>().GetOpenCharacters() : null)
        {
        }

        public LevelPowerUp(PowerPoints powerPoints, Func<List<int>> openCharacters)
        {
            _powerPoints = powerPoints;
            _openCharacters = openCharacters;
            _charactersLevelUp = new bool[_characterNames.Length];
        }

        /// <summary>Flags every owned character that can level up with these coins; true when any flag is set.</summary>
        public bool CheckLevelUpForCharacters(int coins)
        {
            List<int> open = _openCharacters();
            if (open != null)
            {
                for (int i = 0; i < open.Count; i++)
                {
                    int index = open[i];
                    // An owned index outside the roster (a catalogue ahead of this build) has no flag to set.
                    if (index < 0 || index >= _charactersLevelUp.Length) continue;
                    CharacterNames character = _characterNames[index];
                    _charactersLevelUp[index] = _powerPoints.CheckLevel(_powerPoints.GetPoints(character), character, coins);
                }
            }
            return Array.IndexOf(_charactersLevelUp, true) >= 0;
        }

        public int GetNumberOfCharacterWhatCanLevelUp(int coins)
        {
            if (!CheckLevelUpForCharacters(coins)) return 0;
            int count = 0;
            for (int i = 0; i < _charactersLevelUp.Length; i++)
                if (_charactersLevelUp[i]) count++;
            return count;
        }

        public bool[] GetCharacterWithLevelPowerUp() => _charactersLevelUp;
    }
}
