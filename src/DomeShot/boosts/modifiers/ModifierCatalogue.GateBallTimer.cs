/*
 * Adds the rows for gates, move buttons, goalkeeper, ball changes and the super-kick timer. Each
 * row ties a kind to the record type it accepts and a lambda that builds the modifier later, when
 * a request for that kind reaches Build.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddGateBallAndTimerModifiers(Builder builder)
        {
            // Both big-gates kinds read the same record type, so the type check cannot tell them
            // apart; ModifierType in the record picks the row.
            builder.Add<BigGatesModifierData>(ModifierKind.BigGatesModifier, d => new BigGatesModifier(d))
                .Add<BigGatesModifierData>(ModifierKind.DisposableBigGatesModifier, d => new DisposableBigGatesModifier(d))
                .Add<ElectroGatesModifierData>(ModifierKind.ElectroGatesModifier, d => new ElectroGatesModifier(d))
                .Add<ChangeMoveButtonModifierData>(ModifierKind.ChangeMoveButtonsModifiers, d => new ChangeMoveButtonsModifiers(d))
                .Add<GoalKeeperModifierData>(ModifierKind.GoalKeeperModifier, d => new GoalKeeperModifier(d))
                .Add<InvisibleBallData>(ModifierKind.InvisibleBallModifier, d => new InvisibleBallModifier(d))
                .Add<SmallBallModifierData>(ModifierKind.SmallBallModifier, d => new SmallBallModifier(d))
                .Add<LowGatesModifierData>(ModifierKind.LowGatesModifier, d => new LowGatesModifier(d))
                .Add<SimplePercentData>(ModifierKind.BigEnemyGatesModifier, d => new BigEnemyGatesModifier(d))
                .Add<BotSuperKickTimerModifierData>(ModifierKind.BotSuperKickTimerModifier, d => new BotSuperKickTimerModifier(d));
        }
    }
}
