using System.Numerics;
using daily.tasks;
using platform.engine;

namespace ui.widgets
{
    /// <summary>A request to fly pooled reward icons to a point, carried by "AnimationEventsMOVE_TO_POINT_ANIMATION" and the icon type's name.</summary>
    public class MoveObjectData
    {
        public float TimeBetweenSpawn = 0.05f;
        /// <summary>The range of random flight times; its second value is also the wait before the final callback.</summary>
        public Vector2 ObjectFlyDuration = new(0.8f, 1f);
        /// <summary>Each straight move draws one of these.</summary>
        public platform.tween.Ease[] Eases = shop.CoinEaseVariants.EaseStandard;
        public int OffsetOnCrossMin = 4, OffsetOnCrossMax = 8;
        public Action Callback;
        /// <summary>Called as each icon arrives.</summary>
        public Action EndItemAnimationCallback;
        public bool HasRandomDuration;
        public float FlyDuration = 0.8f;
        public bool IsEndPositionUpperStartPosition = true;
        public bool UseRotation;
        public DailyTaskRewardType DailyTaskRewardType;
        public bool NeedScaleInFly;
        public Vector3 EndScaleValue;
    }

    public sealed class MoveObjectToPointData : MoveObjectData
    {
        public int ObjectAmountToSpawn = 5;
        public Vector3 PositionToMove;
        public Transform Parent;
        public float ScaleMultiplier = 1f;
        public string Sprite;
    }
}
