using data.catalogue;

namespace rewards.boxes
{
    /// <summary>What one opened box holds: coins, power points per character (in the order they were chosen), the extra of a rewarded ad and a new character.</summary>
    public sealed class FinishedBoxRewards
    {
        private readonly Dictionary<CharacterNames, int> _powerPointsForCharacters;
        private readonly (CharacterNames, int) _additionalBoxRewardTuple;
        private readonly int _coins;
        private readonly CharacterNames _newCharacterToOpen;
        private readonly bool _newCharacterMustBeOpened;
        private readonly Dictionary<CharacterNames, int> _oldPowerPointsForCharacters;

        public FinishedBoxRewards(int coins, Dictionary<CharacterNames, int> powerPointsForCharacters, (CharacterNames, int) additionalReward,
            bool newCharacterMustBeOpened, CharacterNames newCharacterToOpen, Dictionary<CharacterNames, int> oldPowerPoints = null)
        {
            _coins = Math.Max(0, coins);
            _powerPointsForCharacters = powerPointsForCharacters;
            _additionalBoxRewardTuple = powerPointsForCharacters == null ? (CharacterNames.Rookie, 0) : additionalReward;
            _newCharacterMustBeOpened = newCharacterMustBeOpened;
            _newCharacterToOpen = newCharacterToOpen;
            _oldPowerPointsForCharacters = oldPowerPoints ?? new Dictionary<CharacterNames, int>();
        }

        public bool NewCharacterMustBeOpened(out CharacterNames character)
        {
            character = _newCharacterToOpen;
            return _newCharacterMustBeOpened;
        }

        public int CountPowerPointReward() => _powerPointsForCharacters?.Count ?? 0;
        public int GetCoins() => _coins;
        public Dictionary<CharacterNames, int> GetPowerPointsForCharacters() => _powerPointsForCharacters;
        public (CharacterNames, int) GetAdditionalReward() => _additionalBoxRewardTuple;
        public Dictionary<CharacterNames, int> GetOldPowerPointCountList() => _oldPowerPointsForCharacters;
    }
}
