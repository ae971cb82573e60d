/*
 * Holds the tuning values that the templates copy into the objects they build, with defaults in
 * the field initialisers. Current loads the file at PATH through Read on first use and keeps the
 * result in a Holder obtained from the running EngineRuntime. Vectors are stored as float arrays,
 * and V turns them into Vector3, also for the Shield kick.
 */
using System.Numerics;
using data.configs;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>The values of the rage ball, the spiny shell, the shield and the blasts; vectors as [x, y, z].</summary>
    public sealed class BallSuperKicksConfig
    {
        public const string PATH = "ballSuperKicksConfig";

        public sealed class RageBallValues
        {
            [ValueRange(0, 20)] public int CountMove = 4;
            [ValueRange(ValueRangeAttribute.AboveZero, 5)] public float AnimationDuration = 0.5f;
            public float[] BaseStartPointLow = { 1f, 1.2f, 0f };
            public float[] BaseStartPointTop = { 1f, 3.4f, 0f };
            public float[] PointFactory = { 4.4f, 0f, 0f };
            public float[] BallFactoryPointTop = { 0f, 0.6f, 0f };
            public float[] BallFactoryPointLow = { 0f, 0.3f, 0f };
            [ValueRange(ValueRangeAttribute.AboveZero, 5)] public float BallStartSize = 1f;
        }

        public sealed class SpinyBallValues
        {
            [ValueRange(0, 60)] public int WaitTime = 5;
            [ValueRange(0, 1000)] public int Damage = 7;
            [ValueRange(ValueRangeAttribute.AboveZero, 5)] public float Tick = 0.15f;
        }

        /// <summary>
        /// Separate from the Shield kick's own offset array: that one places the blocker at
        /// activation, while these two go to the blocker itself. Both use 1.1 by default, but
        /// changing one does not change the other.
        /// </summary>
        public sealed class ShieldValues
        {
            [ValueRange(0, 60)] public int WaitTime = 5;
            public float[] DistanceForPlayer = { 1.1f, 0f, 0f };
            public float[] DistanceForEnemy = { -1.1f, 0f, 0f };
        }

        public sealed class BlastValues
        {
            [ValueRange(ValueRangeAttribute.AboveZero, 20)] public float MaxDistance = 3f;
            [ValueRange(0, 5)] public float WaitTime = 0.1f;
            [ValueRange(0, 1000)] public float MinDamage = 5f;
            [ValueRange(0, 1000)] public float MaxDamage = 25f;
            /// <summary>
            /// By default the circles nest: a core of 0.9 inside the small zone of 1.6 inside the
            /// zone of 3, which equals MaxDistance.
            /// </summary>
            [ValueRange(ValueRangeAttribute.AboveZero, 10)] public float CoreRadius = 0.9f;
            [ValueRange(ValueRangeAttribute.AboveZero, 10)] public float ZoneRadius = 3f;
            [ValueRange(ValueRangeAttribute.AboveZero, 10)] public float ZoneSmallRadius = 1.6f;
            public float[] ScaleFactor = { 0f, 0f, 0f };
            public float[] BotPositionOffset = { 0f, 1f, 0f };
        }

        public RageBallValues RageBall = new();
        public SpinyBallValues SpinyBall = new();
        public ShieldValues Shield = new();
        public BlastValues Blast = new();

        private sealed class Holder
        {
            public BallSuperKicksConfig Config;
        }

        /// <summary>The shipped values, read once per run; a missing or damaged file leaves the values above.</summary>
        public static BallSuperKicksConfig Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                // Read does not return null, so the load runs once per Holder; callers share the
                // one object, and a change to it shows in later builds.
                return h.Config ??= Read();
            }
        }

        /// <summary>
        /// Absent entries count as zero and extra ones are ignored: { 1.1 } gives (1.1, 0, 0), and
        /// null gives the zero vector.
        /// </summary>
        public static Vector3 V(float[] v) =>
            v == null ? Vector3.Zero : new Vector3(v.Length > 0 ? v[0] : 0f, v.Length > 1 ? v[1] : 0f, v.Length > 2 ? v[2] : 0f);

        private static BallSuperKicksConfig Read()
        {
            BallSuperKicksConfig c = ConfigAssets.Load<BallSuperKicksConfig>(PATH) ?? new BallSuperKicksConfig();
            // A section that comes back null gets its defaults, so builders can read sections
            // without checks. An array inside a section may still be null, which V handles.
            c.RageBall ??= new RageBallValues();
            c.SpinyBall ??= new SpinyBallValues();
            c.Shield ??= new ShieldValues();
            c.Blast ??= new BlastValues();
            return c;
        }
    }
}
