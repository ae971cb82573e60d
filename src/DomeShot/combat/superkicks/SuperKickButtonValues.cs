using data.configs;
using platform.engine;

namespace combat.superkicks
{
    /// <summary>The charge of the player's super kick: its length, the seconds each landed punch takes off, and the training values.</summary>
    public sealed class SuperKickButtonValues
    {
        public const string PATH = "dataFiles/superKickButtonConfig";

        public float SpellCoolDown;
        public float CoolDownReduction;
        public float TrainingSpellCoolDown;
        public float TrainingCoolDownReduction;

        private sealed class Loaded { public readonly SuperKickButtonValues Values = ConfigAssets.LoadOrEmpty<SuperKickButtonValues>(PATH); }

        public static SuperKickButtonValues Current => EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Values;
    }
}
