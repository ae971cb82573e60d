namespace platform.physics
{
    public enum RigidbodyType2D
    {
        Dynamic,
        Kinematic,
        Static,
    }

    public enum ForceMode2D
    {
        /// <summary>A force in newtons, applied over the next physics step.</summary>
        Force,

        /// <summary>An instant change of momentum (newton-seconds).</summary>
        Impulse,
    }

    [Flags]
    public enum RigidbodyConstraints2D
    {
        None = 0,
        FreezePositionX = 1,
        FreezePositionY = 2,
        FreezeRotation = 4,
        FreezePosition = FreezePositionX | FreezePositionY,
        FreezeAll = FreezePosition | FreezeRotation,
    }

    public enum CollisionDetectionMode2D
    {
        Discrete,

        /// <summary>Swept against every body, so a fast body cannot pass through a thin one.</summary>
        Continuous,
    }

    /// <summary>Kept for game code that sets it; the simulation writes the transform at every fixed step without smoothing.</summary>
    public enum RigidbodyInterpolation2D
    {
        None,
        Interpolate,
        Extrapolate,
    }

    public enum RigidbodySleepMode2D
    {
        NeverSleep,
        StartAwake,
        StartAsleep,
    }

    public enum CapsuleDirection2D
    {
        Vertical,
        Horizontal,
    }
}
