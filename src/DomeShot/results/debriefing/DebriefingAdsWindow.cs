/*
 * Offers and pays a bonus for watching one ad after a match. When the match data arrives, the
 * result selects the reward and the daily counter, and the token pool decides which look is shown.
 * A tap that passes the checks requests the ad; its callback counts the view and marks the reward
 * as shown, and IncreaseReward pays after a short delay. These steps share State, chosen, reward
 * and tokens, so the match data has to come before a tap can do anything.
 */
using services.ads;
using System.Collections;
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.logging;
using core.sdk;
using core.startup;
using data.configs;
using data.remote;
using data.save;
using match;
using platform.engine;
using platform.localization;
using platform.ui;
using rewards;

namespace results.debriefing
{
    /// <summary>
    /// Empty is the resting state. Showing lasts from the ad request until the reward callback or
    /// an app pause, and Showed blocks another ad until new match data resets it.
    /// </summary>
    public enum RewardStates
    {
        Showed = 0,
        Showing = 1,
        Empty = 2,
    }

    /// <summary>
    /// A fixed coins-and-tokens reward for one more ad after the match, capped per day. Its look button is never
    /// armed by the debriefing, so the window shows the reward without starting an ad.
    /// </summary>
    public sealed class DebriefingAdsWindow : Behaviour
    {
        public const string DEBRIEFING_REWARD = "Debriefing_Reward";
        public const string LOOK_TERM = "Other/Debriefing.Ads.X";
        public const string RECEIVED_TERM = "Other/Debriefing.Ads.RewardReceived";
        public const string UNKNOWN_RESULT_LOG = "Match result does not exist";
        public const float CONNECTION_LOST_SECONDS = 1.5f;
        public const float INCREASE_DELAY = 1f;

        public Button _lookButton;
        public Image _lookButtonImage;
        public Text _adsButtonText;
        public EndMatchInfo _endMatchInfo;
        public AdsReminderWindow _reminderWindow = new();
        public DebriefingRewardItem _coinRewardItem, _tokenRewardItem;
        public ConnectionLostAnimation _connectionLostAnimation;
        /// <summary>
        /// OnEnable sets this to false, so arming the button only holds if it is done after the
        /// window has been enabled.
        /// </summary>
        public bool _enableAdsButton;

        public event Action<TokensRewardInfo> AdsRewardTokensIncreased;
        public event Action LookAds;

        private readonly Subscriptions subs = new();
        private DebriefingAdsRewards reward = new();
        private TokensAdsReward onWin, onLose, chosen;
        private Tokens tokens;
        private Action lookClick;
        private WaitForSeconds connectionLostWait;

        public RewardStates State { get; private set; } = RewardStates.Empty;
        public DebriefingAdsRewards Reward => reward;
        public bool IsAdsRewardsPlacementLocked { get; private set; }

        protected internal override void Awake()
        {
            connectionLostWait = new WaitForSeconds(CONNECTION_LOST_SECONDS);
            // Without save data tokens stays null; TotalTokensEnough then sees an empty pool and
            // the window falls back to coins only.
            if (GetData.IsInitialized)
                tokens = new Tokens(GetData.Get<TokensData>(), MatchConfig.Gameplay?.TokensConfig, GetData.Get<BoxData>(),
                    new BoxSequence(core.Game.ConfigStorage?.BoxRewardsConfig?.MaxSimpleBoxSequence ?? 0));
            SetVariantsOfAdsTokensRewards();
            if (_endMatchInfo != null)
            {
                // Held in a local so that the subscription and its removal use the same delegate.
                Action<EndMatchData> filled = OnEndMatchDataIsFilled;
                subs.Add(() => _endMatchInfo.EndMatchDataIsFilled += filled, () => _endMatchInfo.EndMatchDataIsFilled -= filled);
            }
            lookClick = OnLookButtonClicked;
            if (_lookButton != null) subs.Add(() => _lookButton.OnClick.AddListener(lookClick), () => _lookButton.OnClick.RemoveListener(lookClick));
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            // Undoes what OnShowReward did to the button: the grey image, the received text and
            // the lost interactivity.
            _enableAdsButton = false;
            if (_lookButtonImage != null) _lookButtonImage.Color = Color.White;
            if (_adsButtonText != null) _adsButtonText.Value = Localization.Translate(LOOK_TERM);
            if (_lookButton != null) _lookButton.Interactable = true;
        }

        protected internal override void OnApplicationPause(bool paused)
        {
            // Gets past this only when the app goes into a pause, not when it resumes, while an ad
            // is marked as showing and the window is visible. The buttons event is then sent and
            // State drops to Empty.
            if (!paused || State != RewardStates.Showing || !GameObject.ActiveInHierarchy) return;
            EventManager<bool>.Invoke(DebriefingEvents.SET_DEBRIEFING_WINDOW_BUTTONS_STATUS, true);
            State = RewardStates.Empty;
        }

        public void SetVariantsOfAdsTokensRewards()
        {
            InterstitialRewards caps = RemoteConfigsSettings.AdvertisementConfig?.InterstitialRewards;
            ITokens saved = GetData.IsInitialized ? GetData.Get<TokensData>() : null;
            // Wins and losses have separate holders and counters, so watching ads after wins does
            // not use up the allowance for losses. A missing remote config gives a cap of 0.
            onWin = new TokensAdsReward(new AdsTokensOnWinDataHolder(), new TokensOnWinCounter(caps?.MaxTokensOnWinRewardsPerDay ?? 0), saved);
            onLose = new TokensAdsReward(new AdsTokensOnLoseDataHolder(), new TokensOnLoseCounter(caps?.MaxTokensOnLoseRewardsPerDay ?? 0), saved);
        }

        public void OnEndMatchDataIsFilled(EndMatchData data)
        {
            State = RewardStates.Empty;
            MatchResult result = data.GetMatchResult();
            // A missing config or reward entry gives an empty reward object rather than null, so
            // the code below can read its amounts freely.
            reward = RemoteConfigsSettings.AdvertisementConfig?.InterstitialRewards?.GetAdsRewards(result) ?? new DebriefingAdsRewards();
            // Has to run before SetUIAdsReward, which asks the chosen variant whether it is locked
            // for the day.
            SetTokensAdsReward(result);
            SetUIAdsReward();
        }

        public void SetTokensAdsReward(MatchResult result)
        {
            // A draw counts as a loss. Any other result is only logged, and chosen stays as it
            // was.
            switch (result)
            {
                case MatchResult.Won: chosen = onWin; break;
                case MatchResult.Draw:
                case MatchResult.Lose: chosen = onLose; break;
                default: CustomLog.Send(UNKNOWN_RESULT_LOG); break;
            }
        }

        public void SetUIAdsReward()
        {
            // With no variant chosen the placement counts as locked.
            IsAdsRewardsPlacementLocked = chosen?.PlacementLockedPerDay() ?? true;
            if (TotalTokensEnough(reward.Tokens)) _reminderWindow.EnableFullReward(reward.Tokens, reward.Coins);
            else _reminderWindow.EnableOnlyCoinsReward(reward.Coins);
        }

        public bool TotalTokensEnough(int rewardTokens)
        {
            int pool = tokens?.GetTokens(TokensDataType.TotalTokens) ?? 0;
            // The bonus tokens are taken out of the pool, so it must cover them in full: a pool of
            // 30 covers 20, a pool of 10 does not. An empty pool fails even for a reward of 0,
            // which gives the coins-only look.
            return pool != 0 && pool >= rewardTokens;
        }

        // Acts only once armed; the debriefing never arms it, so a tap starts no ad.
        public void OnLookButtonClicked()
        {
            if (State == RewardStates.Showed || chosen == null || chosen.PlacementLockedPerDay() || !_enableAdsButton) return;
            if (!AppInternetConnection.Connected)
            {
                // Offline, the tap only plays the notice; State is untouched, so the player can
                // tap again later.
                StartCoroutine(ConnectionLost());
                return;
            }
            // The tap itself pays nothing. The payment hangs on OnShowReward, passed here as the
            // callback.
            AdsHandler.Reward.ShowRewardAsync(TokensAdsReward.EXTRA_REWARD_PLACEMENT, OnShowReward);
            State = RewardStates.Showing;
            EventManager<bool>.Invoke(DebriefingEvents.SET_DEBRIEFING_WINDOW_BUTTONS_STATUS, true);
        }

        public void OnShowReward()
        {
            State = RewardStates.Empty;
            // The view is counted at once, while the payment waits INCREASE_DELAY. State becomes
            // Showed without waiting, so a second tap within that second is refused.
            chosen?.IncreaseNumberOfAdsRewardViewedPerDay();
            StartCoroutine(CallActionWithDelay(INCREASE_DELAY, IncreaseReward));
            State = RewardStates.Showed;
            if (_lookButtonImage != null) _lookButtonImage.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
            EventManager<bool>.Invoke(DebriefingEvents.ENABLE_REWARD_BUTTON, true);
            if (_adsButtonText != null) _adsButtonText.Value = Localization.Translate(RECEIVED_TERM);
            if (_lookButton != null) _lookButton.Interactable = false;
        }

        public void IncreaseReward()
        {
            int c = reward.Coins, n = reward.Tokens;
            BankData bank = GetData.Get<BankData>();
            // Read before the coins are added, because the progress animation needs the old
            // balance: with 500 in the bank and a reward of 50 it receives 500 and 50.
            int before = bank.GetIntData(BankDataType.Coins);
            bank.IncreaseCoins(c);
            MathDataSaver.UpdateCoinsFromMatchTask(c);
            DebriefingProgressBarAnimation.SetCoinInfo(new CoinsRewardInfo(before, c));
            _coinRewardItem?.StartTextAnimation(c, 0, true);
            // Tested again at payment, since the pool may have changed since the window was drawn.
            // A true result also proves that tokens is not null.
            if (TotalTokensEnough(n))
            {
                tokens.IncreaseTokens(TokensDataType.Tokens, n);
                // Moves the amount rather than creating it: with 30 in the pool and a reward of
                // 20, Tokens gains 20 and the pool keeps 10.
                tokens.IncreaseTokens(TokensDataType.TotalTokens, -n);
                _tokenRewardItem?.StartTextAnimation(n, 0, true);
                // Raised after both changes, so the info built for the listeners describes the box
                // progress with the bonus included.
                AdsRewardTokensIncreased?.Invoke(BuildTokensRewardInfoAfterAdsReward());
            }
            LookAds?.Invoke();
        }

        /// <summary>
        /// A snapshot of the current box and its progress, or null when there was no save data to
        /// build tokens from.
        /// </summary>
        public TokensRewardInfo BuildTokensRewardInfoAfterAdsReward() => tokens == null ? null
            : new TokensRewardInfo(tokens.GetTypeBox(), tokens.GetStartTokensInProgressBar(), tokens.GetNumberOfBoxThatCanBeOpened(),
                tokens.GetCostOfCurrentBox(), tokens.GetNumberOfAllBoxes());

        public IEnumerator CallActionWithDelay(float delay, Action action)
        {
            yield return new WaitForSeconds(delay);
            action?.Invoke();
        }

        private IEnumerator ConnectionLost()
        {
            // Looked up on first need and kept for later taps. The lookup may give nothing, in
            // which case only the wait and the buttons event remain.
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation?.ActivateFakeAnimation();
            yield return connectionLostWait;
            EventManager<bool>.Invoke(DebriefingEvents.SET_DEBRIEFING_WINDOW_BUTTONS_STATUS, true);
            _connectionLostAnimation?.DeactivateFakeAnimation();
        }
    }
}
