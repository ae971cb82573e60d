using data.catalogue;

namespace rewards.boxes
{
    /// <summary>What one rolled box holds: a new character, or coins and power points for some owned characters.</summary>
    public sealed class FinishedBoxRewards
    {
        private readonly Dictionary<CharacterNames, int> _powerPointsForCharacters;
        private readonly (CharacterNames, int) _additionalBoxRewardTuple;
        private readonly int _coins;
        private readonly CharacterNames _newCharacterToOpen;
        private readonly bool _newCharacterMustBeOpened;
        private readonly Dictionary<CharacterNames, int> _oldPowerPointsForCharacters = new();

        /// <param name="oldPointsOf">each chosen character's points within its current level, before the grant</param>
        public FinishedBoxRewards(int coins, Dictionary<CharacterNames, int> powerPointsForCharacters, (CharacterNames, int) additional,
            bool newCharacterMustBeOpened, CharacterNames newCharacterToOpen, Func<CharacterNames, int> oldPointsOf = null)
        {
            _coins = Math.Max(0, coins);
            _powerPointsForCharacters = powerPointsForCharacters;
            _additionalBoxRewardTuple = _powerPointsForCharacters is { Count: > 0 } ? additional : (CharacterNames.Rookie, 0);
            _newCharacterMustBeOpened = newCharacterMustBeOpened;
            _newCharacterToOpen = newCharacterToOpen;
            if (_powerPointsForCharacters == null) return;
            foreach (CharacterNames c in _powerPointsForCharacters.Keys)
                _oldPowerPointsForCharacters[c] = oldPointsOf?.Invoke(c) ?? 0;
        }

        public bool NewCharacterMustBeOpened(out CharacterNames character)
        {
            character = _newCharacterToOpen;
            return _newCharacterMustBeOpened;
        }

        public int CountPowerPointReward() => _powerPointsForCharacters?.Count ?? 0;
        public int GetCoins() => _coins;

        /// <summary>Points per chosen character in choice order; null when no character was chosen.</summary>
        public IReadOnlyDictionary<CharacterNames, int> GetPowerPointsForCharacters() => _powerPointsForCharacters;

        /// <summary>The table itself when it is one (a roll's always is), else a copy; null stays null.</summary>
        public static Dictionary<CharacterNames, int> AsTable(IReadOnlyDictionary<CharacterNames, int> points) =>
            points as Dictionary<CharacterNames, int> ?? (points == null ? null : new Dictionary<CharacterNames, int>(points));

        /// <summary>The character and points a rewarded ad adds; (Rookie, 0) when there is none.</summary>
        public (CharacterNames, int) GetAdditionalReward() => _additionalBoxRewardTuple;

        public IReadOnlyDictionary<CharacterNames, int> GetOldPowerPointCountList() => _oldPowerPointsForCharacters;
    }
}
