namespace platform.engine
{
    /// <summary>
    /// The clock of one engine run: scaled and unscaled frame time, the fixed step and the frame count. Elapsed
    /// time is summed in double seconds: a float sum loses a frame's worth of time after a few days of play and
    /// then stops growing; the float faces are casts of the double sums.
    /// </summary>
    public sealed class TimeState
    {
        public const float DefaultFixedDelta = 0.02f;

        /// <summary>A frame longer than this (a debugger stop, a slow load) is cut so the simulation does not jump.</summary>
        public float MaximumDeltaTime = 0.1f;

        public float TimeScale = 1f;
        public float FixedDeltaTime = DefaultFixedDelta;
        public float DeltaTime { get; private set; }
        public float UnscaledDeltaTime { get; private set; }
        public double TimeAsDouble { get; private set; }
        public double UnscaledTimeAsDouble { get; private set; }
        public double FixedTimeAsDouble { get; private set; }
        public float Time => (float)TimeAsDouble;
        public float UnscaledTime => (float)UnscaledTimeAsDouble;
        public float FixedTime => (float)FixedTimeAsDouble;
        public double RealtimeSinceStartup { get; private set; }
        public int FrameCount { get; private set; }
        public bool InFixedTimeStep { get; internal set; }
        internal float FixedAccumulator;

        internal void BeginFrame(float realDelta)
        {
            if (realDelta < 0f) realDelta = 0f;
            RealtimeSinceStartup += realDelta;
            float clamped = MathF.Min(realDelta, MaximumDeltaTime);
            UnscaledDeltaTime = clamped;
            DeltaTime = clamped * MathF.Max(0f, TimeScale);
            UnscaledTimeAsDouble += clamped;
            TimeAsDouble += DeltaTime;
            FixedAccumulator += DeltaTime;
            FrameCount++;
        }

        internal void AdvanceFixed() => FixedTimeAsDouble += FixedDeltaTime;
    }

    /// <summary>Static view of the current run's clock, the way game code reads it.</summary>
    public static class Time
    {
        private static TimeState S => EngineRuntime.Current.Time;

        /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed delta.</summary>
        public static float DeltaTime => S.InFixedTimeStep ? S.FixedDeltaTime : S.DeltaTime;
        public static float UnscaledDeltaTime => S.InFixedTimeStep ? S.FixedDeltaTime : S.UnscaledDeltaTime;
        public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
        public static float TimeScale { get => S.TimeScale; set => S.TimeScale = MathF.Max(0f, value); }
        public static float TimeSinceStart => (float)TimeSinceStartAsDouble;
        public static double TimeSinceStartAsDouble => S.InFixedTimeStep ? S.FixedTimeAsDouble : S.TimeAsDouble;
        public static float UnscaledTime => S.UnscaledTime;
        public static double UnscaledTimeAsDouble => S.UnscaledTimeAsDouble;
        public static float FixedTime => S.FixedTime;
        public static double FixedTimeAsDouble => S.FixedTimeAsDouble;
        public static double RealtimeSinceStartup => S.RealtimeSinceStartup;
        public static int FrameCount => S.FrameCount;
        public static bool InFixedTimeStep => S.InFixedTimeStep;
    }
}
