using System.Numerics;
using platform.storage;
using platform.ui;

namespace ui.widgets
{
    /// <summary>The hop of a box icon: the pose at its top, the squash on landing and the timing of the moves.</summary>
    public sealed class RewardAnimationData
    {
        public bool HasIcon;
        [System.Text.Json.Serialization.JsonIgnore] public Image Icons;
        public Vector2 BoxAnimationAppearanceScaleUp = Vector2.One;
        public Vector2 BoxAnimationAppearancePositionUp;

        /// <summary>x: every move and the squash; y: the return of the scale; z: the first stretch.</summary>
        public Vector3 AppearanceDuration;

        public Vector2 BoxAnimationAppearancePositionDown;
        public Vector2 BoxAnimationAppearanceScaleDown = Vector2.One;

        /// <summary>A copy of the built-in hop values, for the given icon.</summary>
        public static RewardAnimationData BuiltIn(Image icon)
        {
            RewardAnimationData data = BoxAndItemAnimationValues.Load().BoxHop ?? new RewardAnimationData();
            data.Icons = icon;
            data.HasIcon = data.HasIcon && icon != null;
            return data;
        }
    }

    /// <summary>The built-in values of the box hop and the item icons' breathing.</summary>
    public sealed class BoxAndItemAnimationValues
    {
        public const string ResourcePath = "dataFiles/boxAndItemAnimations.json";

        public sealed class Breathing
        {
            public float MaxScale = 1f;
            public float Duration = 1f;
        }

        [System.Text.Json.Serialization.JsonPropertyName("boxHop")] public RewardAnimationData BoxHop;
        [System.Text.Json.Serialization.JsonPropertyName("itemIconBreathing")] public Breathing ItemIconBreathing = new();

        /// <summary>A fresh copy each call; a missing or damaged file gives resting values (logged by the reader).</summary>
        public static BoxAndItemAnimationValues Load() =>
            JsonUtil.FromJson<BoxAndItemAnimationValues>(ResourceFiles.ReadText(ResourcePath)) ?? new BoxAndItemAnimationValues();
    }
}
