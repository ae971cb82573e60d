using platform.ui;

namespace gloryRoad
{
    /// <summary>Where the road strip must stand to bring a slot to the view's reference point, kept inside the road's ends.</summary>
    public sealed class RewardTransformCalculator
    {
        private readonly RectTransform _contentRect;

        public RewardTransformCalculator(RectTransform contentRect) => _contentRect = contentRect;

        /// <summary>Slot count, half a slot and how far the strip may travel left: the last three slots fill the view.</summary>
        public (int Count, float Half, float Border) CalculateContentBorders()
        {
            int n = GloryRoadRewards.Current.Count;
            float w = GloryRoadRewards.Current[0]?.Rect.SizeDelta.X ?? 0f;
            return (n, 0.5f * w, w * (n - 3));
        }

        public float Clamp(float x)
        {
            (_, float half, float border) = CalculateContentBorders();
            return Math.Clamp(x, -border - half, half);
        }

        /// <summary>The strip's x that puts a point of the strip (its local x) on the view's reference x.</summary>
        public float CalculateContentPos(float viewReferenceX, float targetX) => Clamp(viewReferenceX - targetX);

        /// <summary>The slot to show: -1 is the next reward to collect; in an opening, the one just obtained.</summary>
        public float NearestRewardPosition(int rewardIndex, bool isRewardOpening, float viewReferenceX)
        {
            int n = GloryRoadRewards.Current.Count;
            if (n == 0) return _contentRect?.AnchoredPosition.X ?? 0f;
            int index = rewardIndex == -1 ? Math.Min(GloryRoadState.ObtainedCount, n - 1) : Math.Clamp(rewardIndex, 0, n - 1);
            if (isRewardOpening && index != 0) index--;
            return CalculateContentPos(viewReferenceX, GloryRoadRewards.Current[index].Rect.AnchoredPosition.X);
        }
    }
}
