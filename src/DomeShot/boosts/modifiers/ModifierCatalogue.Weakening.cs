/*
 * Adds the rows for modifiers that weaken the player. The lambdas capture nothing and create a new
 * modifier per request, so no instance is shared between builds.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddWeakeningModifiers(Builder builder)
        {
            builder.Add<SimplePercentData>(ModifierKind.DecreasePlayerHealth, d => new DecreasePlayerHealth(d))
                .Add<InfectiveData>(ModifierKind.InfectiveKick, d => new InfectiveKick(d))
                .Add<StunModificatorData>(ModifierKind.StunModificator, d => new StunModificator(d))
                .Add<SilenceData>(ModifierKind.SilenceModifier, d => new SilenceModifier(d));
        }
    }
}
