/*
 * Carries the result of one box roll from the calculation to the code that grants or shows it. The
 * fields are fixed at construction, but the dictionaries are stored and returned without copying,
 * so a caller that edits one changes this result too.
 */
using data.catalogue;

namespace rewards
{
    /// <summary>What one opened box holds: a new character, or coins and power points per character.</summary>
    public sealed class FinishedBoxRewards
    {
        private readonly Dictionary<CharacterNames, int> _powerPointsForCharacters;
        private readonly (CharacterNames, int) _additionalBoxRewardTuple;
        private readonly int _coins;
        private readonly CharacterNames _newCharacterToOpen;
        private readonly bool _newCharacterMustBeOpened;
        private readonly Dictionary<CharacterNames, int> _oldPowerPointsForCharacters;

        public FinishedBoxRewards(Dictionary<CharacterNames, int> powerPointsForCharacters, (CharacterNames, int) additionalBoxRewardTuple,
            int coins, CharacterNames newCharacterToOpen, bool newCharacterMustBeOpened, Dictionary<CharacterNames, int> oldPowerPointsForCharacters)
        {
            _powerPointsForCharacters = powerPointsForCharacters;
            _additionalBoxRewardTuple = additionalBoxRewardTuple;
            // A negative amount becomes 0, so granting a box cannot take coins away.
            _coins = Math.Max(0, coins);
            _newCharacterToOpen = newCharacterToOpen;
            _newCharacterMustBeOpened = newCharacterMustBeOpened;
            // Null becomes an empty dictionary here, while the power points keep their null, which
            // readers must check.
            _oldPowerPointsForCharacters = oldPowerPointsForCharacters ?? new Dictionary<CharacterNames, int>();
        }

        public bool NewCharacterMustBeOpened(out CharacterNames character)
        {
            // Set even when the result is false, when it may be mere filler such as Rookie; use it
            // only on true.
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
