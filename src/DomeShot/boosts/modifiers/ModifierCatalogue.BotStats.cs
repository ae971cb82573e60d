/*
 * Adds the rows for modifiers that change the bot's stats, size or super kick. BuildTable calls it
 * once while the catalogue's static table is being filled, and the chained Add calls write into
 * that one builder.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddBotStatModifiers(Builder builder)
        {
            // These four kinds share one record type, so the kind alone decides which constructor
            // gets the percentage.
            builder.Add<SimplePercentData>(ModifierKind.IncreaseBotHealth, d => new IncreaseBotHealth(d))
                .Add<SimplePercentData>(ModifierKind.IncreaseBotMeleePower, d => new IncreaseBotMeleePower(d))
                .Add<SimplePercentData>(ModifierKind.IncreaseBotSpeed, d => new IncreaseBotSpeed(d))
                .Add<SimplePercentData>(ModifierKind.IncreaseSuperPower, d => new IncreaseSuperPower(d))
                .Add<BaseModifierData>(ModifierKind.UniqueSuperKickOnStart, d => new UniqueSuperKickOnStart(d))
                .Add<ChangeBotSizeData>(ModifierKind.BotSizeModificator, d => new BotSizeModificator(d))
                .Add<ChangeBotSizeData>(ModifierKind.ProgressiveBotSizeModificator, d => new ProgressiveBotSizeModificator(d));
        }
    }
}
