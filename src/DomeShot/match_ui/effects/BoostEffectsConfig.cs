/*
 * Holds the tunable look and placement of boost effects as plain fields whose initial values
 * double as fallbacks. Current keeps one instance in a Holder owned by the running EngineRuntime,
 * and the first access fills it through Read. Read repairs what it loaded before handing it out,
 * so readers get non-null members and four-channel colours.
 */
using data.configs;
using platform.engine;

namespace match_ui.effects
{
    /// <summary>Where the boost effects sit on a character and what each status effect's particles look like.</summary>
    public sealed class BoostEffectsConfig
    {
        public const string PATH = "boostEffectsConfig";

        public sealed class StatusEffect
        {
            public SfxName Name = SfxName.Null;
            public string Sprite = "fx/spark";
            public float[] Color = { 1f, 1f, 1f, 1f };
            public float Rate = 12f;
            public float Lifetime = 0.6f;
            public float Speed = 1f;
            public float Size = 0.3f;
            public float Radius = 0.3f;
            public float Height = 1f;
        }

        public float ReverseMarkHeight = 2.4f;
        public float InvisiblePuffHeight = 1f;
        public float GoalkeeperStartY = -4f;
        public float GoalkeeperRiseY = 1f;
        public List<StatusEffect> StatusEffects = new();
        public StatusEffect Sleep = new() { Sprite = "fx/sleep", Rate = 2f, Lifetime = 1.6f, Speed = 0.5f, Size = 0.35f, Height = 2f };

        private sealed class Holder
        {
            public BoostEffectsConfig Config;
        }

        /// <summary>The shipped settings, read once per run; a missing or damaged file leaves the fallbacks above.</summary>
        public static BoostEffectsConfig Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Config ??= Read();
            }
        }

        private static BoostEffectsConfig Read()
        {
            BoostEffectsConfig c = ConfigAssets.Load<BoostEffectsConfig>(PATH) ?? new BoostEffectsConfig();
            c.StatusEffects ??= new();
            // A null Sleep becomes a plain StatusEffect with the class defaults (fx/spark, rate
            // 12), not the values in the field's initialiser.
            c.Sleep ??= new();
            // Walks backwards because RemoveAt shifts later entries down; going forwards would
            // skip the one after each removal.
            for (int i = c.StatusEffects.Count - 1; i >= 0; i--)
            {
                StatusEffect e = c.StatusEffects[i];
                if (e != null && e.Color is { Length: 4 }) continue;
                EngineLog.Warning(PATH + ": a status effect without a four-channel colour is left out.");
                c.StatusEffects.RemoveAt(i);
            }
            // Sleep is a single effect that cannot be dropped from a list, so a bad colour, say
            // three channels, turns white instead.
            if (c.Sleep.Color is not { Length: 4 }) c.Sleep.Color = new[] { 1f, 1f, 1f, 1f };
            return c;
        }
    }
}
