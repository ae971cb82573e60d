/*
 * Holds the default values of the UI animations, one nested class per animation, and loads them
 * from a config asset. The first use of Current in an engine run calls Read, which loads the
 * asset, fills in missing sections through Complete and checks the declared ranges. The result is
 * kept in a Holder owned by that run, so later callers get the same object and a change made to it
 * reaches them all.
 */
using data.configs;
using gloryRoad;
using platform.engine;

namespace ui.animation
{
    /// <summary>
    /// The shipped settings of the small UI animations and the finishing moves' screen steps: each component
    /// starts from these and a screen may set its own after adding it.
    /// </summary>
    public sealed class UiAnimationsConfig
    {
        public const string PATH = "uiAnimationsConfig";

        public sealed class PulseValues
        {
            [ValueRange(ValueRangeAttribute.AboveZero)] public float MaxSize = 1.1f;
            public float Duration = 1f;
            public bool HasDelay = true;
        }

        public sealed class BadgeShakeValues
        {
            public ShakeData Shake = new() { Duration = 0.5f, Vibrato = 8, Elasticity = 1f };
            public float Pause = 3f;
        }

        public sealed class FocusValues
        {
            public float Duration = 1f;
        }

        public sealed class BoomValues
        {
            public float Duration = 1f;
            public float FocusDuration, FillWhiteDuration, OutZoomedDuration, ShakeDuration;
            [ValueRange(0, 1)] public float ZoomedAlpha = 0.5f;
            public float OutZoomedCameraSize = 5f;
        }

        public sealed class PrepareScreenValues
        {
            public float Duration = 1f;
            public float ZoomedSize = 5f;
        }

        public sealed class GrenadeValues
        {
            public float Duration = 1f;
            public float JumpPower = 1f;
            [ValueRange(0, 8)] public int NumberOfJumps = 1;
        }

        public sealed class FireValues
        {
            public float Duration = 1f;
            /// <summary>
            /// Part of Duration, not added to it: with 1 and 0.5, ThrowFireTween removes each piece
            /// between 0 and 0.5 seconds after landing.
            /// </summary>
            public float ThrowingDuration = 0.5f;
            public float Width = 1f, Height = 1f;
            /// <summary>
            /// ThrowFireTween leaves 30 degrees between sectors of its 292.5 degree arc, so two
            /// sectors get (292.5 - 30) / 2 = 131.25 degrees each.
            /// </summary>
            [ValueRange(1, 12)] public int NumberOfSectors = 1;
            /// <summary>
            /// Lower limit of a random number whose square root is the landing distance: 0.25 keeps
            /// pieces out of the inner half of the radius.
            /// </summary>
            [ValueRange(0, 1)] public float InnerBound;
        }

        public sealed class MoveYAndHideValues
        {
            public float Duration = 1f;
            public float VerticalOffset;
        }

        public PulseValues Pulse = new();
        public BadgeShakeValues BadgeShake = new();
        public FocusValues Focus = new();
        public BoomValues Boom = new();
        public PrepareScreenValues PrepareScreen = new();
        public GrenadeValues Grenade = new();
        public FireValues Fire = new();
        public MoveYAndHideValues MoveYAndHide = new();

        private sealed class Holder
        {
            public UiAnimationsConfig Config;
        }

        /// <summary>The shipped settings, read once per run; a missing or damaged file leaves the fallbacks above.</summary>
        public static UiAnimationsConfig Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Config ??= Read();
            }
        }

        private static UiAnimationsConfig Read()
        {
            // Sections are completed before the check, so the ranges are tested on the values that
            // would really be used.
            UiAnimationsConfig c = Complete(ConfigAssets.Load<UiAnimationsConfig>(PATH) ?? new UiAnimationsConfig());
            IReadOnlyList<string> problems = ConfigRangeCheck.Problems(c);
            // The file is taken whole or not at all: a ZoomedAlpha of 1.5 also discards a valid
            // Pulse section.
            if (problems.Count == 0) return c;
            EngineLog.Warning(PATH + " is out of range and is not used: " + string.Join("; ", problems));
            return Complete(new UiAnimationsConfig());
        }

        // A file that leaves a section out keeps that section's fallbacks instead of a null.
        private static UiAnimationsConfig Complete(UiAnimationsConfig c)
        {
            c.Pulse ??= new();
            c.BadgeShake ??= new();
            // Needs the section above to exist already. Copying from a fresh BadgeShakeValues
            // keeps the fallbacks declared there, which a plain new ShakeData would not set.
            c.BadgeShake.Shake ??= new BadgeShakeValues().Shake;
            c.Focus ??= new();
            c.Boom ??= new();
            c.PrepareScreen ??= new();
            c.Grenade ??= new();
            c.Fire ??= new();
            c.MoveYAndHide ??= new();
            return c;
        }
    }
}
