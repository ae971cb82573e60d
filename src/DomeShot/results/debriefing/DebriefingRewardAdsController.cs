/*
 * Pays a match reward a second time and makes its row count up to the doubled amount. Enabling the
 * component resets the flags of the showing and binds the three buttons; each handler then walks
 * the reward rows and calls the Increase method that fits the row's type. Those methods share one
 * pattern: read the amount from the last match's records, stop if nothing was gained, animate the
 * row, then credit the same amount once more. Except for tokens, they also write the doubled
 * figure back, so later readers of the bundle agree with what was credited.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using match;
using platform.engine;
using platform.ui;
using rewards;
using core.sdk;

namespace results.debriefing
{
    /// <summary>
    /// The x2 offers: the left column (coins and trophies) and the right one (crystals and respect) each for a
    /// rewarded ad, and the middle one (tokens, trophies, coins) without an ad, once per showing.
    /// </summary>
    public sealed class DebriefingRewardAdsController : Behaviour
    {
        public const int ADS_MULTIPLIER = 2;
        public const string LEFT_PLACEMENT = "rv_debriefing_left";
        public const string RIGHT_PLACEMENT = "rv_debriefing";

        public Button _leftButton, _rightButton, _middleButton;
        public EndMatchInfo _endMatchInfo;
        /// <summary>
        /// Payment runs once per matching row, so two rows of the same type would credit that
        /// reward twice.
        /// </summary>
        public List<DebriefingRewardItem> _rewardItems = new();
        public GameObject[] _leftOfferTexts = Array.Empty<GameObject>(), _rightOfferTexts = Array.Empty<GameObject>();
        public GameObject _leftTakeText, _rightTakeText;

        private readonly Subscriptions subs = new();
        private readonly Action left, right, middle;
        private bool middlePaid;

        /// <summary>
        /// The delegates are built once and reused at every enable, so adding and removing a
        /// listener work with the same instance.
        /// </summary>
        public DebriefingRewardAdsController()
        {
            left = OnLeftButton;
            right = OnRightButton;
            middle = OnMiddleButton;
        }

        public bool MiddleDoublingPaid => middlePaid;

        /// <summary>A debriefing rewarded ad was watched in this showing.</summary>
        public bool RewardAdsWasShowed { get; private set; }

        protected internal override void OnEnable()
        {
            // The flags belong to one showing, so they are cleared before the buttons can be
            // pressed again.
            RewardAdsWasShowed = false;
            middlePaid = false;
            Bind(_leftButton, left);
            Bind(_rightButton, right);
            Bind(_middleButton, middle);
            AdsHandler.Prepare(LEFT_PLACEMENT, RIGHT_PLACEMENT);
        }

        protected internal override void OnDisable()
        {
            // Listeners are dropped on disable because OnEnable binds them anew; without this,
            // each reopening would add another handler and one press would pay several times.
            subs.Clear();
            ChangeText(true, false);
            ChangeText(false, false);
            if (_middleButton != null) _middleButton.Interactable = true;
        }

        private void Bind(Button button, Action action)
        {
            if (button != null) subs.Add(() => button.OnClick.AddListener(action), () => button.OnClick.RemoveListener(action));
        }

        /// <summary>
        /// The press itself changes nothing: the flag, the button and the payment all sit in the
        /// callback handed to the ad call, so no reward is given unless that callback runs.
        /// </summary>
        public void OnLeftButton() => AdsHandler.Reward.ShowRewardAsync(LEFT_PLACEMENT, () =>
        {
            RewardAdsWasShowed = true;
            if (_leftButton != null) _leftButton.Interactable = false;
            ChangeText(true, true);
            foreach (DebriefingRewardItem item in _rewardItems)
            {
                if (item.Type == RewardType.Coins) IncreaseCoins(item);
                else if (item.Type == RewardType.Trophies) IncreaseTrophies(item);
            }
        });

        /// <summary>
        /// Same flow as the left offer, but for the piggy bank crystals and the respect.
        /// </summary>
        public void OnRightButton() => AdsHandler.Reward.ShowRewardAsync(RIGHT_PLACEMENT, () =>
        {
            RewardAdsWasShowed = true;
            if (_rightButton != null) _rightButton.Interactable = false;
            ChangeText(false, true);
            foreach (DebriefingRewardItem item in _rewardItems)
            {
                if (item.Type == RewardType.PiggyCrystal) IncreaseCrystal(item);
                else if (item.Type == RewardType.Respect) IncreaseRespect(item);
            }
        });

        // The middle doubling pays once a showing: without the guard every press would pay again.
        public void OnMiddleButton()
        {
            if (middlePaid) return;
            // Set before the payment, so a press arriving while the rows are being handled is
            // already turned away.
            middlePaid = true;
            if (_middleButton != null) _middleButton.Interactable = false;
            foreach (DebriefingRewardItem item in _rewardItems)
            {
                if (item.Type == RewardType.Tokens) IncreaseTokens(item);
                else if (item.Type == RewardType.Trophies) IncreaseTrophies(item);
                else if (item.Type == RewardType.Coins) IncreaseCoins(item);
            }
        }

        /// <summary>
        /// Guards every doubling: a match that cost 5 trophies has -5 here, and crediting it again
        /// would take 5 more.
        /// </summary>
        public static bool IsNegativeOrZero(int rewardCount) => rewardCount <= 0;

        /// <summary>The match paid something that this offer's button doubles.</summary>
        public bool Doubles(Button button)
        {
            // A missing bundle or part counts as 0, so without a match none of the three offers
            // has anything to double. After a match with 0 coins and -3 trophies the left offer
            // gives false. A button that is none of the three gives true.
            MatchRewardInfo match = DebriefingProgressBarAnimation.MatchRewardInfo;
            int coins = DebriefingProgressBarAnimation.CoinsRewardInfo?.RewardByMatch ?? 0;
            int trophies = match?.TrophiesMatchInfo?.RewardByMatch ?? 0;
            if (button == _leftButton) return coins > 0 || trophies > 0;
            if (button == _rightButton) return (match?.PiggyBankMathInfo?.RewardByMatch ?? 0) > 0 || (match?.RespectMathInfo?.RewardByMatch ?? 0) > 0;
            if (button == _middleButton) return coins > 0 || trophies > 0 || (match?.TokensMatchInfo?.RewardByMatch ?? 0) > 0;
            return true;
        }

        /// <summary>
        /// With 10 coins won, the row counts from 10 to 20, the bank gets 10 more and the record
        /// becomes 20. A later doubling of the same record would therefore start from 20.
        /// </summary>
        public void IncreaseCoins(DebriefingRewardItem item)
        {
            CoinsRewardInfo coins = DebriefingProgressBarAnimation.CoinsRewardInfo;
            int v = coins?.RewardByMatch ?? 0;
            if (IsNegativeOrZero(v)) return;
            // Passing false leaves the text and icon as they are, so the row counts on from the
            // shown amount and does not blink back to its start state.
            item.StartTextAnimation(v * ADS_MULTIPLIER, v, false);
            GetData.Get<BankData>().IncreaseCoins(v);
            MathDataSaver.UpdateCoinsFromMatchTask(v);
            // The record cannot be null here, since a missing one gives 0 and has already
            // returned.
            coins.RewardByMatch = v * ADS_MULTIPLIER;
        }

        public void IncreaseTrophies(DebriefingRewardItem item)
        {
            int v = DebriefingProgressBarAnimation.MatchRewardInfo?.TrophiesMatchInfo.RewardByMatch ?? 0;
            if (IsNegativeOrZero(v)) return;
            item.StartTextAnimation(v * ADS_MULTIPLIER, v, false);
            // The gain goes to two places, the saved trophy total and the rank points kept through
            // _endMatchInfo; changing one without the other would let them drift apart.
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, v);
            _endMatchInfo?.AddRankPoints(v);
            // As with the coins: the lobby's trophy bar then brings the doubled trophies.
            DebriefingProgressBarAnimation.MatchRewardInfo.TrophiesMatchInfo.RewardByMatch = v * ADS_MULTIPLIER;
        }

        public void IncreaseCrystal(DebriefingRewardItem item)
        {
            int v = DebriefingProgressBarAnimation.MatchRewardInfo?.PiggyBankMathInfo?.RewardByMatch ?? 0;
            if (IsNegativeOrZero(v)) return;
            item.StartTextAnimation(v * ADS_MULTIPLIER, v, false);
            // The deposit is made by event with only the extra amount, because the first share was
            // already paid.
            EventManager<int>.Invoke(PiggyBankEvents.DEPOSIT_BANK, v);
            // The bank took the crystals twice: the lobby's piggy bar then brings the doubled amount, as the row shows.
            DebriefingProgressBarAnimation.MatchRewardInfo.PiggyBankMathInfo.RewardByMatch = v * ADS_MULTIPLIER;
        }

        public void IncreaseRespect(DebriefingRewardItem item)
        {
            int v = DebriefingProgressBarAnimation.MatchRewardInfo?.RespectMathInfo?.RewardByMatch ?? 0;
            if (IsNegativeOrZero(v)) return;
            item.StartTextAnimation(v * ADS_MULTIPLIER, v, false);
            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, v);
            // The label in the lobby counts the match's respect in: it then counts the doubled respect the league holds.
            DebriefingProgressBarAnimation.MatchRewardInfo.RespectMathInfo.RewardByMatch = v * ADS_MULTIPLIER;
            // Raised after both the saved respect and the bundle are updated, so listeners that
            // read either one get the doubled state.
            EventManager.Invoke(LeaguesEvents.UPDATE_UNITS);
            EventManager.Invoke(LeaguesEvents.CHECK_EARLY_NOTIFICATION);
        }

        /// <summary>The pool takes v more tokens, then the result's tokens are granted again from it, never more than it holds.</summary>
        public void IncreaseTokens(DebriefingRewardItem item)
        {
            int v = DebriefingProgressBarAnimation.MatchRewardInfo?.TokensMatchInfo.RewardByMatch ?? 0;
            if (IsNegativeOrZero(v)) return;
            item.StartTextAnimation(v * ADS_MULTIPLIER, v, false);
            var tokens = new Tokens(GetData.Get<TokensData>(), MatchConfig.Gameplay?.TokensConfig, GetData.Get<BoxData>(),
                new BoxSequence(core.Game.ConfigStorage?.BoxRewardsConfig?.MaxSimpleBoxSequence ?? 0));
            // The pool is filled before the grant, because the grant draws on it; the other way
            // round, an empty pool would leave nothing to hand out.
            tokens.IncreaseTokens(TokensDataType.TotalTokens, v);
            tokens.ChangeTokensAfterMatch(_endMatchInfo?.MatchResult ?? MatchResult.Default);
            EventManager.Invoke(DebriefingEvents.ADDED_TOKENS_FOR_REWARD_ADS);
        }

        /// <summary>
        /// Offer texts and the take text of one side are exclusive: isTake true hides the first and
        /// shows the second, false does the reverse. OnDisable uses false on both sides to restore
        /// the offers for the next showing.
        /// </summary>
        public void ChangeText(bool isLeft, bool isTake)
        {
            foreach (GameObject g in isLeft ? _leftOfferTexts : _rightOfferTexts) g?.SetActive(!isTake);
            (isLeft ? _leftTakeText : _rightTakeText)?.SetActive(isTake);
        }
    }
}
