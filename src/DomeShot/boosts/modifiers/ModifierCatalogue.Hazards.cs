/*
 * Adds the rows for bombs, daggers, molotovs and nightmare balls.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddHazardModifiers(Builder builder)
        {
            // Add overwrites by kind, so repeating a kind here or in another family silently
            // replaces the earlier row.
            builder.Add<IntervalData>(ModifierKind.BombermanModifier, d => new BombermanModifier(d))
                .Add<IntervalData>(ModifierKind.DaggerModificator, d => new DaggerModificator(d))
                .Add<SimplePercentData>(ModifierKind.TwoMolotovs, d => new TwoMolotovs(d))
                .Add<FullNightmareData>(ModifierKind.FullNightmare, d => new FullNightmare(d));
        }
    }
}
