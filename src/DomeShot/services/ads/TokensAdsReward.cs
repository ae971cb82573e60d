using System.Globalization;
using core.connectivity;
using core.sdk;
using data.save;

namespace services.ads
{
    /// <summary>What one token-multiplier ad offer shows as its factor, adds on top, and which placement carries it.</summary>
    public interface IAdsRewardTokensDataHolder
    {
        int RewardMultiplier { get; }
        int RewardMultiplierForCalculate { get; }
        string PlacementId { get; }
    }

    public sealed class AdsTokensOnWinDataHolder : IAdsRewardTokensDataHolder
    {
        public int RewardMultiplier => 2;
        public int RewardMultiplierForCalculate => 1;
        public string PlacementId => AdsConstants.Placements.REWARDED_WIN_X2;
    }

    public sealed class AdsTokensOnLoseDataHolder : IAdsRewardTokensDataHolder
    {
        public int RewardMultiplier => 4;
        public int RewardMultiplierForCalculate => 3;
        public string PlacementId => AdsConstants.Placements.REWARDED_LOSE_X4;
    }

    /// <summary>One token-multiplier ad offer of the after-match screens; its daily cap rolls over on the calendar day.</summary>
    public sealed class TokensAdsReward
    {
        public const string MULTIPLIER_FORMAT = "x{0}";
        /// <summary>Both holders' ads show under the extra-reward placement.</summary>
        public const string EXTRA_REWARD_PLACEMENT = AdsConstants.Placements.REWARDED_EXTRA;

        private readonly IAdsRewardTokensDataHolder _adsRewardTokensDataHolder;
        private readonly AdsRewardsCounter _adsRewardsCounter;
        private readonly ITokens _tokens;

        public TokensAdsReward(IAdsRewardTokensDataHolder holder, AdsRewardsCounter counter, ITokens tokens)
        {
            _adsRewardTokensDataHolder = holder;
            _adsRewardsCounter = counter;
            _tokens = tokens;
        }

        public int RewardMultiplier => GetRewardMultiplier();

        public int GetRewardMultiplier() => _adsRewardTokensDataHolder.RewardMultiplier;

        public int GetMultiplierForCalculate() => _adsRewardTokensDataHolder.RewardMultiplierForCalculate;

        public string GetTextOfMultiplier() => string.Format(CultureInfo.InvariantCulture, MULTIPLIER_FORMAT, GetRewardMultiplier());

        public bool PlacementLockedPerDay() => _adsRewardsCounter.CanNotOpenNextAdsReward(out _, updateOnMidnight: true);

        /// <summary>The pool holds tokens, at least <paramref name="numberOfTokens"/> of them.</summary>
        public bool IsTotalTokensEnough(int numberOfTokens)
        {
            int pool = _tokens?.GetTokens(TokensDataType.TotalTokens) ?? 0;
            return pool != 0 && pool >= numberOfTokens;
        }

        /// <summary>Offline nothing shows and false is returned; online the guarded rewarded ad is asked for and true is returned.</summary>
        public bool ShowAdsReward(Action onShowReward)
        {
            if (!AppInternetConnection.Connected) return false;
            AdsHandler.Reward.SafeShowReward(EXTRA_REWARD_PLACEMENT, onShowReward);
            return true;
        }

        public void IncreaseNumberOfAdsRewardViewedPerDay() => _adsRewardsCounter.IncreaseNumberOfAdsRewardViewedPerDay();
    }
}
