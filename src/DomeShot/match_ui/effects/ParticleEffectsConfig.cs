using data.configs;
using platform.engine;

namespace match_ui.effects
{
    /// <summary>
    /// The shipped numbers of the character effects: the charge aura, the step dust and the training's energy orb.
    /// </summary>
    public sealed class ParticleEffectsConfig
    {
        public const string PATH = "particleEffectsConfig";

        [ValueRange(1, 100)] public int AuraChargesAmount = 4;
        [ValueRange(0, 1)] public float DustAnimationChance = 0.5f;
        public float DustGroundY = 0.05f;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float OrbSpeed = 0.8f;
        public float OrbMiddlePointY = 2f;

        private sealed class Holder
        {
            public ParticleEffectsConfig Config;
        }

        /// <summary>The shipped numbers, read once per run; a missing, damaged or out-of-range file leaves the fallbacks above.</summary>
        public static ParticleEffectsConfig Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Config ??= Read();
            }
        }

        private static ParticleEffectsConfig Read()
        {
            ParticleEffectsConfig c = ConfigAssets.Load<ParticleEffectsConfig>(PATH) ?? new ParticleEffectsConfig();
            IReadOnlyList<string> problems = ConfigRangeCheck.Problems(c);
            if (problems.Count == 0) return c;
            EngineLog.Warning(PATH + " is out of range and is not used: " + string.Join("; ", problems));
            return new ParticleEffectsConfig();
        }
    }
}
