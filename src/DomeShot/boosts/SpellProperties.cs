namespace boosts
{
    public enum PropertyId
    {
        CooldownProperty = 0,
        DurationPropery = 1,
        BlockablePropety = 2,
    }

    /// <summary>One setting of a spell; the model and the spell share the same instance.</summary>
    public class BasicSpellProperty
    {
        protected PropertyId _id;

        protected BasicSpellProperty(PropertyId id) => _id = id;

        public PropertyId Id => _id;
    }

    /// <summary>How long a spell cools down. Named in milliseconds, counted by the timers as seconds.</summary>
    public sealed class CoolDownSpellProperty : BasicSpellProperty
    {
        public CoolDownSpellProperty(int coolDownMilliseconds) : base(PropertyId.CooldownProperty) => CoolDownMilliseconds = coolDownMilliseconds;

        public int CoolDownMilliseconds { get; }
    }

    /// <summary>How long a spell's effect lasts. Named in milliseconds, counted by the timers as seconds.</summary>
    public sealed class DurationSpellProperty : BasicSpellProperty
    {
        public DurationSpellProperty(int durationMilliseconds) : base(PropertyId.DurationPropery) => DurationMilliseconds = durationMilliseconds;

        public int DurationMilliseconds { get; }
    }

    /// <summary>Marks a spell whose run blocks the other spells while it lasts.</summary>
    public sealed class BlockableSpellProperty : BasicSpellProperty
    {
        public BlockableSpellProperty() : base(PropertyId.BlockablePropety) { }
    }
}
