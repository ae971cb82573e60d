/*
 * Describes the after-match ad offers that multiply tokens, and limits how many are viewed in a
 * day. TokensAdsReward joins a data holder (multipliers, placement), a daily counter and the token
 * pool; its methods are independent checks and actions that the caller combines. Showing an ad
 * does not count it: the view is added by a separate call to
 * IncreaseNumberOfAdsRewardViewedPerDay. Counts live in the preferences, not in the counter
 * objects, so they outlast them.
 */
using System.Globalization;
using core.connectivity;
using core.timers;
using configs.Constants;
using data.save;
using platform.storage;

namespace core.sdk
{
    /// <summary>What one token-multiplier ad offer multiplies by and which rewarded placement it shows under.</summary>
    public abstract class AdsTokensDataHolder
    {
        public const string EXTRA_REWARD_PLACEMENT = "rv_extra_reward";

        public abstract int RewardMultiplier { get; }
        /// <summary>
        /// One less than RewardMultiplier in both offers: 1 for x2, 3 for x4.
        /// </summary>
        public abstract int MultiplierForCalculate { get; }
        public abstract string OfferName { get; }
        public string Placement => EXTRA_REWARD_PLACEMENT;
    }

    public sealed class AdsTokensOnWinDataHolder : AdsTokensDataHolder
    {
        public override int RewardMultiplier => 2;
        public override int MultiplierForCalculate => 1;
        public override string OfferName => "rv_win_x2";
    }

    public sealed class AdsTokensOnLoseDataHolder : AdsTokensDataHolder
    {
        public override int RewardMultiplier => 4;
        public override int MultiplierForCalculate => 3;
        public override string OfferName => "rv_lose_x4";
    }

    /// <summary>Rewarded-ad views of one kind today, kept in the preferences and started again each day.</summary>
    public class RewardAdsDailyCounter
    {
        public const string DATE_FORMAT = "yyyy-MM-dd";

        /// <summary>
        /// Picks the pair of preference keys, date and number, so counters given the same name
        /// share one count.
        /// </summary>
        private readonly string name;
        private readonly int max;

        public RewardAdsDailyCounter(string name, int max)
        {
            this.name = name;
            this.max = max;
        }

        /// <summary>
        /// A stored date other than today's makes the count 0 without writing anything; the old
        /// number stays until the next AddView. The day turns at local midnight by DeviceTime.
        /// </summary>
        public int ViewedToday
        {
            get
            {
                string today = DeviceTime.LocalNow.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);
                return Preferences.GetString(PreferenceKeyCatalogue.AdsRewardsDate(name)) == today
                    ? Preferences.GetInt(PreferenceKeyCatalogue.AdsRewardsNumber(name))
                    : 0;
            }
        }

        /// <summary>
        /// With a cap of 3 the third view locks the offer; a cap of 0 or less locks it from the
        /// start.
        /// </summary>
        public bool IsCapReached => ViewedToday >= max;

        public void AddView()
        {
            // Must be read before the date is stored. After 5 views yesterday this gives 0 + 1 =
            // 1; with today's date written first, the old 5 would count and give 6.
            int next = ViewedToday + 1;
            Preferences.SetString(PreferenceKeyCatalogue.AdsRewardsDate(name),
                DeviceTime.LocalNow.ToString(DATE_FORMAT, CultureInfo.InvariantCulture));
            Preferences.SetInt(PreferenceKeyCatalogue.AdsRewardsNumber(name), next);
        }
    }

    public sealed class TokensOnWinCounter : RewardAdsDailyCounter
    {
        public TokensOnWinCounter(int max) : base(PreferenceKeyCatalogue.AdsAnalyticsNotifications.TOKENS_ON_WIN, max) { }
    }

    public sealed class TokensOnLoseCounter : RewardAdsDailyCounter
    {
        public TokensOnLoseCounter(int max) : base(PreferenceKeyCatalogue.AdsAnalyticsNotifications.TOKENS_ON_LOSE, max) { }
    }

    /// <summary>One token-multiplier ad offer of the after-match screens.</summary>
    public sealed class TokensAdsReward
    {
        public const string MULTIPLIER_FORMAT = "x{0}";

        private readonly AdsTokensDataHolder dataHolder;
        private readonly RewardAdsDailyCounter counter;
        private readonly ITokens tokens;

        public TokensAdsReward(AdsTokensDataHolder dataHolder, RewardAdsDailyCounter counter, ITokens tokens)
        {
            this.dataHolder = dataHolder;
            this.counter = counter;
            this.tokens = tokens;
        }

        public int RewardMultiplier => dataHolder.RewardMultiplier;

        public int GetMultiplierForCalculate() => dataHolder.MultiplierForCalculate;

        public string GetTextOfMultiplier() => string.Format(CultureInfo.InvariantCulture, MULTIPLIER_FORMAT, RewardMultiplier);

        public bool PlacementLockedPerDay() => counter.IsCapReached;

        /// <summary>The pool holds tokens, at least <paramref name="n"/> of them.</summary>
        public bool IsTotalTokensEnough(int n)
        {
            int pool = tokens?.GetTokens(TokensDataType.TotalTokens) ?? 0;
            // An empty pool, or no token source, fails even when n is 0.
            return pool != 0 && pool >= n;
        }

        /// <summary>Offline nothing shows and false is returned; online the rewarded ad shows and true is returned.</summary>
        public bool ShowAdsReward(Action onShowReward)
        {
            // Neither the cap nor the pool is checked here; PlacementLockedPerDay and
            // IsTotalTokensEnough answer for those.
            if (!AppInternetConnection.Connected) return false;
            AdsHandler.Reward.ShowRewardAsync(dataHolder.Placement, onShowReward);
            return true;
        }

        public void IncreaseNumberOfAdsRewardViewedPerDay() => counter.AddView();
    }
}
