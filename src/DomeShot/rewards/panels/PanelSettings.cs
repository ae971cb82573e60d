using System.Numerics;
using platform.engine;

namespace rewards.panels
{
    /// <summary>How a counter panel slides into view and how long it stays.</summary>
    public sealed class PanelAnimationInfo
    {
        public bool HasVerticalOffset = true;
        public float VerticalOffset = 160f;
        public bool HasHorizontalOffset;
        public float HorizontalOffset;
        public float MoveDuration = 0.25f;
        /// <summary>From the start of the slide down to the start of the slide back.</summary>
        public float WaitOnPositionTime = 2f;
    }

    /// <summary>How the reward's icons fly to a panel.</summary>
    public sealed class ItemFlyInfo
    {
        public Transform PositionToMove;
        public Transform Parent;
        public float ScaleMultiplier = 1f;
        /// <summary>The most icons that fly for one reward.</summary>
        public int ObjectAmountToSpawn = 10;
        public int OffsetOnCrossMin = -120, OffsetOnCrossMax = 120;
        public bool HasRandomDuration = true;
        public float FlyDuration = 0.6f;
        public float ObjectFlyDurationMin = 0.45f, ObjectFlyDurationMax = 0.7f;
        public bool IsEndPositionUpperStartPosition = true;
        public float TimeBetweenSpawn = 0.05f;
        public bool NeedScaleInFly;
        public Vector3 EndScaleValue = Vector3.One;
    }

    /// <summary>How a panel reacts as each icon lands.</summary>
    public sealed class PanelAnimationForReceivedItemInfo
    {
        public bool HasPanelAnimation = true;
        public readonly List<Transform> PanelsForAnimation = new();
        /// <summary>A punch instead of a grow and settle.</summary>
        public bool CanShake = true;
        public float ScaleStrength = 0.15f;
        public float ShakeDuration = 0.1f;
        public int ShakeVibrato = 10;
        public float ShakeElasticity = 1f;
        public float ScaleDuration = 0.2f;
    }
}
