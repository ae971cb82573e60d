/*
 * Adds the skin-swap and invisible-boss rows; without this body C# drops the call in BuildTable.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddDisguiseModifiers(Builder builder)
        {
            builder.Add<ShangZungData>(ModifierKind.ShangZung, d => new ShangZung(d))
                .Add<InvisibleBossData>(ModifierKind.InvisibleBoss, d => new InvisibleBoss(d));
        }
    }
}
