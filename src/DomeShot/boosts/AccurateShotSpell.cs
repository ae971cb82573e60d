using data.catalogue;
using match;

namespace boosts
{
    /// <summary>A cast spell as its execution event carries it: which spell and whose.</summary>
    public class MagicSpell
    {
        public MagicSpell(SpellId id, BasicCharacter character)
        {
            Id = id;
            Character = character;
        }

        public SpellId Id { get; }
        public BasicCharacter Character { get; }
    }

    /// <summary>The super kick, the payload of its execution event; the match's registry answers it with a model for <see cref="Shot"/>.</summary>
    public sealed class AccurateShotSpell : MagicSpell
    {
        public AccurateShotSpell(BasicCharacter character) : base(SpellId.AccurateShot, character) { }

        public AccurateShotSpell(AccurateShot shot) : base(SpellId.AccurateShot, shot.Character) => Shot = shot;

        /// <summary>The spell that asks for its model; none when only announced.</summary>
        public AccurateShot Shot { get; }
    }
}
