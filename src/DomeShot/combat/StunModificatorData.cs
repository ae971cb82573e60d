using match;

namespace combat
{
    /// <summary>A stun modifier's change of one character's melee power, by a percentage up or down.</summary>
    public sealed class StunModificatorData
    {
        public int PowerPercent;
        public bool Increment;
        public BasicCharacter.CharacterType CharacterType;
        public bool PowerWasChanged;
        public int TimeStun;
    }
}
