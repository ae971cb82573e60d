using System.Numerics;
using daily.tasks;
using platform.engine;

namespace ui.widgets
{
    /// <summary>A request to fly pooled reward icons to a point, carried by "AnimationEventsMOVE_TO_POINT_ANIMATION" and the icon type's name.</summary>
    public class MoveObjectData
    {
        public float TimeBetweenSpawn;
        public Vector2 ObjectFlyDuration;
        public int OffsetOnCrossMin, OffsetOnCrossMax;
        public Action Callback;
        /// <summary>Called as each icon arrives.</summary>
        public Action EndItemAnimationCallback;
        public bool HasRandomDuration;
        public float FlyDuration;
        public bool IsEndPositionUpperStartPosition;
        public bool UseRotation;
        public DailyTaskRewardType DailyTaskRewardType;
        public bool NeedScaleInFly;
        public Vector3 EndScaleValue;
    }

    public sealed class MoveObjectToPointData : MoveObjectData
    {
        public int ObjectAmountToSpawn;
        public Vector3 PositionToMove;
        public Transform Parent;
        public float ScaleMultiplier = 1f;
        public string Sprite;
    }
}
