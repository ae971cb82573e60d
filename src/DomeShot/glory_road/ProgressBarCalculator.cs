using System.Numerics;
using platform.ui;

namespace gloryRoad
{
    /// <summary>
    /// Where the road's trophy bar ends, in reward slots, and how wide its image is for a slot width. Slot k's
    /// centre (k + 0.5) is exactly milestone k; between centres the bar moves linearly.
    /// </summary>
    public readonly struct ProgressBarCalculator
    {
        private readonly IReadOnlyList<int> milestones;

        public ProgressBarCalculator(IReadOnlyList<int> milestones) => this.milestones = milestones ?? Array.Empty<int>();

        /// <summary>The milestones of the road in force.</summary>
        public static ProgressBarCalculator ForRoad() => new(GloryRoadProgress.Milestones());

        public float CalculateProgressBarPoint(int rewardsAmount, int trophiesCount, int rewardedTrophies)
        {
            int n = Math.Min(rewardsAmount, milestones.Count);
            int t = trophiesCount - rewardedTrophies;
            if (t <= 0 || n <= 0) return 0f;
            int k = n - 1;
            for (int i = 0; i < n; i++)
            {
                if (t >= milestones[i]) continue;
                k = i;
                break;
            }
            int previous = k == 0 ? 0 : milestones[k - 1];
            int span = milestones[k] - previous;
            // Two equal milestones would divide by zero; the bar then sits on the slot's centre.
            if (span <= 0) return k + 0.5f;
            return k - 0.5f + (t - previous) / (float)span;
        }

        /// <summary>The bar image's target size and the tween's length (1 when the width changes, else 0).</summary>
        public (Vector2 Size, int Duration) CalculateTweenForProgressBar(int rewardsAmount, float width, RectTransform rectTransform, int trophiesCount)
        {
            float anchored = rectTransform?.AnchoredPosition.X ?? 0f;
            float point = CalculateProgressBarPoint(rewardsAmount, trophiesCount, 0);
            float cap = Math.Max(0f, rewardsAmount * width - 0.5f * width - anchored);
            float target = Math.Clamp(point * width - anchored, 0f, cap);
            Vector2 current = rectTransform?.SizeDelta ?? Vector2.Zero;
            return (new Vector2(target, current.Y), target != current.X ? 1 : 0);
        }

        /// <summary>The frame behind the bar: it ends at the centre of the last slot.</summary>
        public static Vector2 ReturnBarWidth(int rewardAmount, float width, RectTransform rectTransform) =>
            new(rewardAmount * width - 0.5f * width, rectTransform?.SizeDelta.Y ?? 0f);
    }
}
