using System.Numerics;
using data.configs;
using data.remote;
using platform.ui;

namespace gloryRoad
{
    /// <summary>Where the road's trophy bar ends, in reward slots, and how wide its image and frame are.</summary>
    public readonly struct ProgressBarCalculator
    {
        /// <summary>The bar's end: the centre of slot k sits at k + 0.5 when the trophies equal its milestone.</summary>
        public float CalculateProgressBarPoint(int rewardsAmount, int trophiesCount, int rewardedTrophies)
        {
            int t = trophiesCount - rewardedTrophies;
            List<GloryRoadReward> road = RemoteConfigsSettings.GloryRoadRewardsConfig?.GloryRoadRewards;
            int n = Math.Min(rewardsAmount, road?.Count ?? 0);
            if (t <= 0 || n == 0) return 0f;
            int k = n - 1;
            for (int i = 0; i < n; i++)
            {
                if (t < road[i].Milestone)
                {
                    k = i;
                    break;
                }
            }
            float previous = k == 0 ? 0f : road[k - 1].Milestone;
            float span = road[k].Milestone - previous;
            return span <= 0f ? k + 0.5f : k - 0.5f + (t - previous) / span;
        }

        public (Vector2 Size, int Duration) CalculateTweenForProgressBar(int rewardsAmount, float width, RectTransform rectTransform, int trophiesCount)
        {
            float point = CalculateProgressBarPoint(rewardsAmount, trophiesCount, 0);
            float a = rectTransform.AnchoredPosition.X;
            float cap = Math.Max(0f, rewardsAmount * width - 0.5f * width - a);
            float target = Math.Clamp(point * width - a, 0f, cap);
            int duration = MathF.Abs(target - rectTransform.SizeDelta.X) > 0.001f ? 1 : 0;
            return (new Vector2(target, rectTransform.SizeDelta.Y), duration);
        }

        public Vector2 ReturnBarWidth(int rewardAmount, float width, RectTransform rectTransform) =>
            new(rewardAmount * width - 0.5f * width, rectTransform.SizeDelta.Y);
    }
}
