/*
 * Supplies the durations, amounts and aura looks that EffectController.Init and
 * CombatEffectsBuilder.Dress read. The first use of Current loads the config asset or falls back
 * to the fields' initial values, and Read then puts the result in order: win-streak bands are
 * filtered and sorted, auras checked. One object is kept and shared, so a change made to it would
 * be seen by every later reader.
 */
using data.configs;
using platform.engine;

namespace combat
{
    /// <summary>The times and amounts of the status effects every character's effect controller builds.</summary>
    public sealed class StatusEffectsConfig
    {
        public const string PATH = "statusEffectsConfig";

        public sealed class StreakBand
        {
            [ValueRange(0, 1000)] public int FromStreak;
            [ValueRange(1, 3)] public float Factor = 1f;
        }

        [ValueRange(0, 60)] public float ShockTime = 3f;
        [ValueRange(0, 60)] public float BlueShockTime = 3f;
        [ValueRange(0, 1000)] public float RocketDamage = 45f;
        [ValueRange(0, 60)] public float BurnTime = 4f;
        [ValueRange(0, 1000)] public float BurnTickDamage = 5f;
        [ValueRange(ValueRangeAttribute.AboveZero, 10)] public float BurnTick = 0.5f;
        [ValueRange(0, 120)] public float PotionTime = 8f;
        [ValueRange(0, 10)] public float PotionDrinkTime = 1.4f;
        [ValueRange(1, 5)] public float PotionHealthFactor = 1.35f;
        [ValueRange(0, 60)] public float FreezeTime = 5f;
        /// <summary>Win-streak factors by the streak they start at, lowest first.</summary>
        public StreakBand[] WinStreakBands =
        {
            new() { FromStreak = 2, Factor = 1.05f },
            new() { FromStreak = 4, Factor = 1.1f },
            new() { FromStreak = 6, Factor = 1.15f },
        };

        /// <summary>How one aura of the match modifiers looks around a character.</summary>
        public sealed class AuraLook
        {
            public string Sprite = "fx/sparkle/gold";
            public float[] Color = { 1f, 1f, 1f, 1f };
            [ValueRange(0, 100)] public float Rate = 8f;
            [ValueRange(0, 5)] public float Size = 0.4f;
            [ValueRange(0, 5)] public float Height = 1f;
        }

        public AuraLook IncreasedSpeedAura = new();
        public AuraLook StunsImmunityAura = new();
        public AuraLook ImmunityAura = new();
        public AuraLook InfectiveAura = new();
        public AuraLook InvulnerabilityAura = new();
        public AuraLook ImpregnabilityGlow = new();

        private sealed class Holder
        {
            public StatusEffectsConfig Config;
        }

        /// <summary>The shipped settings, read once per run; a missing or damaged file leaves the values above.</summary>
        public static StatusEffectsConfig Current
        {
            get
            {
                // The engine runtime keeps the holder, not a static field, so a new runtime starts
                // without a config and reads it again.
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Config ??= Read();
            }
        }

        private static StatusEffectsConfig Read()
        {
            StatusEffectsConfig c = ConfigAssets.Load<StatusEffectsConfig>(PATH) ?? new StatusEffectsConfig();
            c.WinStreakBands ??= Array.Empty<StreakBand>();
            // Null entries must go before the sort, whose comparison reads FromStreak on both
            // sides. The line above has already turned a null array into an empty one, which
            // passes through both steps.
            c.WinStreakBands = Array.FindAll(c.WinStreakBands, b => b != null);
            // The order in the file does not matter: bands from 6, 2 and 4 end up as 2, 4, 6.
            Array.Sort(c.WinStreakBands, static (a, b) => a.FromStreak.CompareTo(b.FromStreak));
            c.IncreasedSpeedAura = Valid(c.IncreasedSpeedAura);
            c.StunsImmunityAura = Valid(c.StunsImmunityAura);
            c.ImmunityAura = Valid(c.ImmunityAura);
            c.InfectiveAura = Valid(c.InfectiveAura);
            c.InvulnerabilityAura = Valid(c.InvulnerabilityAura);
            c.ImpregnabilityGlow = Valid(c.ImpregnabilityGlow);
            return c;
        }

        private static AuraLook Valid(AuraLook look)
        {
            // A bad colour costs the whole look: a sprite and rate given with only three channels
            // are dropped for the default sprite and a rate of 8. CombatEffectsBuilder reads
            // channels 0 to 3 by index and relies on this check.
            if (look != null && look.Color is { Length: 4 }) return look;
            EngineLog.Warning(PATH + ": an aura without a four-channel colour is drawn white.");
            return new AuraLook();
        }
    }
}
