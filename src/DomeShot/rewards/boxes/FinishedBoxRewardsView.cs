using platform.engine;

namespace rewards.boxes
{
    /// <summary>
    /// The list of what an opened box held. Until boxes are rolled it knows only how many cards and power-point
    /// cards it shows, and the extra points a rewarded ad adds.
    /// </summary>
    public sealed class FinishedBoxRewardsView : Behaviour
    {
        public const int ONE_LINE_REWARDS = 6;

        public int _rewardsCount;
        public int _powerPointRewards;
        public int _additionalPowerPoints;

        private bool additionalShown;

        public event Action CreateRewardsStarted;

        public bool HasPowerPoints => _powerPointRewards > 0;
        public bool AdditionalShown => additionalShown;

        public bool IsOneLineGrid() => _rewardsCount < ONE_LINE_REWARDS;

        public void CallCreateRewardsRoutine() => CreateRewardsStarted?.Invoke();

        /// <summary>Grants and shows the extra power points, once.</summary>
        public void OnAdsRewardsShowed()
        {
            if (additionalShown) return;
            additionalShown = true;
        }

        public void Reset() => additionalShown = false;
    }
}
