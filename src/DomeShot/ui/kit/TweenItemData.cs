using System.Numerics;
using platform.engine;

namespace ui.kit
{
    public enum TweenItemType
    {
        Alpha = 0,
        Color = 1,
        Position = 2,
        Rotation = 3,
        Scale = 4,
        Size = 5,
        PositionX = 6,
        PositionY = 7,
    }

    /// <summary>One property tween of a transition: what is tweened, to or from which value, when and how long.</summary>
    public class TweenItemData
    {
        /// <summary>Step between the delays of successive children when the record applies to children.</summary>
        public float delayVariance;

        /// <summary>Value of the float kinds (alpha, position x, position y).</summary>
        public float floatValue = 1f;

        /// <summary>Value of position, rotation, scale and size.</summary>
        public Vector3 vector3Value = Vector3.One;

        public Color colorValue = Color.White;
        public TweenItemType type = TweenItemType.Alpha;

        /// <summary>Applies the record to each direct child of the target instead of the target.</summary>
        public bool applyToChildren;

        /// <summary>True: jump to the value and tween back to the current one; false: tween from the current value to it.</summary>
        public bool reverse = true;

        /// <summary>Puts the property back to its value from before the run when the run ends or is stopped.</summary>
        public bool restoreTarget = true;

        /// <summary>Maps normalised time to progress; none takes the tweening library's default ease.</summary>
        public Func<float, float> ease;

        public float delay;
        public float duration;
    }
}
