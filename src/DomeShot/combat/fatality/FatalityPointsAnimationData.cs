using platform.tween;

namespace combat.fatality
{
    /// <summary>The timing of one tween: how long and with which ease.</summary>
    public class StandardTweenAnimationData
    {
        public float AnimateTime = 0.3f;
        public Ease AnimationEase = Ease.Linear;
    }

    /// <summary>A tween towards one value.</summary>
    public class FloatTweenAnimationData : StandardTweenAnimationData
    {
        public float Value = 1f;
    }

    /// <summary>The bar's growth and the shake of the bar while it grows.</summary>
    public class ProgressBarAnimationData
    {
        public StandardTweenAnimationData ProgressBarTweenData = new();
        public float ProgressBarAnimDuration = 0.3f;
        public float ProgressBarAnimStrength = 0.1f;
        public float ProgressBarAnimRandomNess = 90f;
        public int ProgressBarAnimVibrato = 10;
    }

    /// <summary>The flight of a fatality coin into the bar, the icon's bump and the bar's growth.</summary>
    public sealed class FatalityPointsAnimationData
    {
        public const string ResourcePath = "dataFiles/fatalityPointsAnimation.json";

        public StandardTweenAnimationData MoveStartCoinX = new();
        public StandardTweenAnimationData MoveStartCoinY = new();
        public FloatTweenAnimationData ScaleIconToBigData = new() { Value = 1.3f };
        public FloatTweenAnimationData ScaleIconToNormalData = new();
        public ProgressBarAnimationData BaseProgressBarAnimationData = new();

        /// <summary>A fresh copy of the shipped values (eases by name); a missing or damaged file gives the defaults above (logged by the reader).</summary>
        public static FatalityPointsAnimationData Load() =>
            data.configs.ConfigAssets.Load<FatalityPointsAnimationData>(ResourcePath) ?? new FatalityPointsAnimationData();
    }
}
