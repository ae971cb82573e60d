using data.configs;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>The tuning of the effect balls and the magnet: the rocket's range, the effect colliders and the magnet's clip.</summary>
    public sealed class EffectBallValues
    {
        public const string PATH = "dataFiles/effectBallsConfig";

        /// <summary>Distance a rocket covers in its whole flight time; a nearer target is reached sooner.</summary>
        public float RocketMaxDistance = 14f;
        /// <summary>How far beyond the ball's edge the effect trigger meets a body.</summary>
        public float EffectTriggerMargin = 0.1f;
        /// <summary>How far beyond the ball's edge the contact collider reports a solid.</summary>
        public float EffectContactMargin = 0.05f;
        public string MagnetAnimationName = SuperKickEffectRigNames.MagnetPull;

        private sealed class Loaded { public readonly EffectBallValues Values = ConfigAssets.Load<EffectBallValues>(PATH) ?? new EffectBallValues(); }

        public static EffectBallValues Current => EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Values;
    }
}
