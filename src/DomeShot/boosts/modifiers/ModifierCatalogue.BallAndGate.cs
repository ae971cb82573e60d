/*
 * Adds the table rows for the extra ball, hopping ball, gate teleport and rage ball modifiers.
 */
namespace boosts.modifiers
{
    public static partial class ModifierCatalogue
    {
        static partial void AddBallAndGateModifiers(Builder builder)
        {
            // Asking for BaseModifierData lets a record of any derived type pass the builder's
            // type check.
            builder.Add<BaseModifierData>(ModifierKind.TwoBalls, d => new TwoBalls(d))
                .Add<HopperBallData>(ModifierKind.HopperBallMod, d => new HopperBallMod(d))
                .Add<GateTeleportModData>(ModifierKind.GateTeleport, d => new GateTeleport(d))
                .Add<BaseModifierData>(ModifierKind.RageBallGatesBoost, d => new RageBallGatesBoost(d));
        }
    }
}
