using data.configs;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>The values of the thrown super kicks: the grenade and its blast, the falling bomb, the molotov bottles.</summary>
    public sealed class ThrownSuperKickValues
    {
        public const string PATH = "dataFiles/thrownSuperKicksConfig";

        public sealed class GrenadeValues
        {
            public float TimerToExplosion = 0.8f;
            public float RadiusBlastWave = 2.6f;
            public float SpeedBlastWave = 0.3f;
            public float ThrowPower = 420f;
            public float TimingAdjustment = 0.25f;
            public float Mass = 1f;
            public float Bounciness = 0.35f;
            public float BigSizeGrenade = 1.35f;
            public float SmallSizeGrenade = 0.7f;
            public float StandardSizeGrenade = 1f;
            public float BigSizeTrail = 0.5f;
            public float SmallSizeTrail = 0.22f;
            public float StandardSizeTrail = 0.35f;
            public float StandardWaveRadius = 2.6f;
            public float SmallWaveRadius = 1.8f;
            public float BigWaveRadius = 3.6f;
            public float ExplosionForce = 2500f;
            public float ExplosionForceBall = 90f;
            public float UpliftBall = 1.5f;
            /// <summary>The body's round (metres): the painted grenade's own size, a little smaller than the ball.</summary>
            public float ColliderRadius = 0.3f;
            /// <summary>The ring that notices the characters, a little wider than the body.</summary>
            public float SensorRadius = 0.38f;
            public float ShadowWidth = 0.7f;
            public float ShadowHeight = 0.2f;
        }

        public sealed class BombValues
        {
            public float FallingDelay = 1f;
            public float DamageShare = 0.2f;
        }

        public sealed class MolotovValues
        {
            public float MultDisable = 1.5f;
            public float StrengthThrow = 240f;
            public float DurationRotate = 0.9f;
            public float StartRotatePos = -12f;
            public float EndRotatePos = 12f;
            public float DurationWaitThrowing = 0.35f;
            public float Mass = 0.6f;
            public float DoubleGravityScale = 1f;
            /// <summary>The bottle's box (metres): the painted glass from the base to the neck.</summary>
            public float ColliderWidth = 0.36f;
            public float ColliderHeight = 0.95f;
        }

        public GrenadeValues Grenade = new();
        public BombValues Bomb = new();
        public MolotovValues Molotov = new();

        private sealed class Loaded { public readonly ThrownSuperKickValues Values = ConfigAssets.LoadOrEmpty<ThrownSuperKickValues>(PATH); }

        public static ThrownSuperKickValues Current => EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Values;
    }
}
