using configs.Constants;
using core.eventsystem;
using results.debriefing;

namespace shop.counters
{
    /// <summary>
    /// The coin counter placed on screens. The debriefing's one shows the coins from before the match and counts the
    /// match's coins into them; the others follow the bank.
    /// </summary>
    public class CurrencyController : BaseCurrencyValueController
    {
        private readonly Subscriptions enabledSubs = new();

        protected internal override void OnEnable()
        {
            base.OnEnable();
            enabledSubs.On<CoinsRewardInfo>(ClassEvents.START_COINS_ANIMATION_IN_DEBRIEFING_AFTER_MATCH, OnCoinsAnimationAfterAdsReward);
            if (_isDebriefingDialog)
                enabledSubs.On(ClassEvents.ACCRUAL_COINS_BEFORE_MATCH, ShowCoinsBeforeMatch)
                    .On(GloryRoadEvents.ON_DISABLE, OnOpenBoxAnimationEnd);
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            base.OnDisable();
        }

        /// <summary>The coins from before the last match, for a lobby that opens after it.</summary>
        public void ShowOldValue() => SetText(match.BaseGameManager.Instance?.OldMatchData?.CoinsAmount ?? SavedCoins);

        public void SetText(int value) => UpdateTxt(value);

        public void UpdateTextForGold(int currentValue, int value, float duration) => UpdateTxt(currentValue, value, duration);

        public void OnCoinsAnimationAfterAdsReward(CoinsRewardInfo info) =>
            UpdateTxt(info.RewardBeforeMatch, info.RewardByMatch, _animationDuration);

        public void OnOpenBoxAnimationEnd() => UpdateTxt(SavedCoins);

        private void ShowCoinsBeforeMatch() => UpdateTxt(platform.storage.Preferences.GetInt(COIN_BEFORE_OPEN_END_WINDOW, 0));
    }
}
