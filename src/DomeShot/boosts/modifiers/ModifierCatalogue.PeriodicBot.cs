/*
 * Adds the rows for impregnability and the two explosion modifiers, whose records are separate
 * types: sending one kind with another's record builds nothing.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddPeriodicBotModifiers(Builder builder)
        {
            builder.Add<ImpregnabilityData>(ModifierKind.ImpregnabilityModifier, d => new ImpregnabilityModifier(d))
                .Add<ExplosionData>(ModifierKind.ExplosionModifier, d => new ExplosionModifier(d))
                .Add<ExplosionPlayerData>(ModifierKind.ExplosionPlayerModifier, d => new ExplosionPlayerModifier(d));
        }
    }
}
