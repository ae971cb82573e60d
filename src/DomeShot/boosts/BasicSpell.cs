using data.catalogue;

namespace boosts
{
    /// <summary>A boost as its start and end events name it: the spell's id tells the effects which one runs.</summary>
    public class BasicSpell
    {
        public BasicSpell(SpellId id) => Id = id;

        public SpellId Id { get; }
    }
}
