/*
 * Adds the rows for the bot's revival and immunity modifiers; Titan and ImmunityModifier both read
 * a plain percent record.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddRevivalModifiers(Builder builder)
        {
            builder.Add<FenixData>(ModifierKind.Fenix, d => new Fenix(d))
                .Add<SimplePercentData>(ModifierKind.Titan, d => new Titan(d))
                .Add<SimplePercentData>(ModifierKind.ImmunityModifier, d => new ImmunityModifier(d));
        }
    }
}
