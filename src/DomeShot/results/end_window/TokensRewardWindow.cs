/*
 * Runs the rewarded-ad offer of the end window. Awake prepares one offer for wins and one for
 * draws and losses; OnEndMatchDataIsFilled picks between them and shows either the offer or the
 * plain amounts. A rewarded ad leads to RewardIncreased with the multiplied amounts, the back and
 * continue buttons to BackButtonClicked, and both ways end by deactivating the object.
 * Deactivation removes the button listeners and undoes the layout shift.
 */
using services.ads;
using System.Collections;
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.logging;
using core.sdk;
using core.startup;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.ui;
using results.debriefing;

namespace results.end_window
{
    /// <summary>
    /// The end window's offer to multiply the match's coins, and its tokens when the pool allows, by watching a
    /// rewarded ad: x2 after a win, x4 after a draw or a loss. With today's ads used up it shows the plain
    /// amounts and a continue button.
    /// </summary>
    public sealed class TokensRewardWindow : Behaviour
    {
        public const float COINS_CONTAINER_Y_OFFSET = 90f;
        public const float CONNECTION_LOST_SECONDS = 1.5f;
        public const string UNKNOWN_RESULT_LOG = "The result of the match does not exist";
        public const string PLAIN_FORMAT = "+{0}";

        public GameObject _tokensUIContainer, _coinsUIContainer, _standardRewardUIContainer;
        public Text _standardTokens, _standardCoins, _beforeTokens, _beforeCoins, _afterTokens, _afterCoins, _rewardText;
        public Button _backButton, _continueButton, _rewardButton;
        public ConnectionLostAnimation _connectionLostAnimation;

        /// <summary>
        /// The third field is no offer of its own: it points to one of the first two, or is null
        /// until a known result arrives.
        /// </summary>
        private TokensAdsReward _tokensOnWinReward, _tokensOnLoseReward, _tokensAdsReward;
        private EndMatchData _endMatchData;
        private bool _totalTokensEnough;
        /// <summary>
        /// True while the coins row stands shifted, so the shift is made once and undone once.
        /// </summary>
        private bool _coinsContainerMoved;
        private readonly Subscriptions buttonSubs = new();
        private Action back, watch;
        private static readonly WaitForSeconds ConnectionLostWait = new(CONNECTION_LOST_SECONDS);

        public event Action BackButtonClicked;
        public event Action<EndMatchData> RewardIncreased;

        /// <summary>The offer the window shows for its result; none before the first.</summary>
        public TokensAdsReward CurrentOffer => _tokensAdsReward;

        protected internal override void Awake()
        {
            back = OnBack;
            watch = OnRewardButton;
            // Without the remote config both daily caps become 0, and without initialized save
            // data the offers are built with null tokens.
            InterstitialRewards caps = RemoteConfigsSettings.AdvertisementConfig?.InterstitialRewards;
            ITokens tokens = GetData.IsInitialized ? GetData.Get<TokensData>() : null;
            _tokensOnWinReward = new TokensAdsReward(new AdsTokensOnWinDataHolder(),
                new TokensOnWinCounter(caps?.MaxTokensOnWinRewardsPerDay ?? 0), tokens);
            _tokensOnLoseReward = new TokensAdsReward(new AdsTokensOnLoseDataHolder(),
                new TokensOnLoseCounter(caps?.MaxTokensOnLoseRewardsPerDay ?? 0), tokens);
        }

        protected internal override void OnEnable()
        {
            // The locals tie each removal to the button that got the listener, even if the field
            // is reassigned in between.
            Button backButton = _backButton, continueButton = _continueButton, rewardButton = _rewardButton;
            if (backButton != null) buttonSubs.Add(() => backButton.OnClick.AddListener(back), () => backButton.OnClick.RemoveListener(back));
            if (continueButton != null)
                buttonSubs.Add(() => continueButton.OnClick.AddListener(back), () => continueButton.OnClick.RemoveListener(back));
            if (rewardButton != null)
                buttonSubs.Add(() => rewardButton.OnClick.AddListener(watch), () => rewardButton.OnClick.RemoveListener(watch));
        }

        protected internal override void OnDisable()
        {
            buttonSubs.Clear();
            StopAllCoroutines();
            // Moves the row back only if it was shifted; otherwise it would climb by 90 with every
            // closing.
            if (!_coinsContainerMoved || _coinsUIContainer == null) return;
            MoveCoinsRow(COINS_CONTAINER_Y_OFFSET);
            _coinsContainerMoved = false;
        }

        public void OnEndMatchDataIsFilled(EndMatchData data)
        {
            // An unknown result is logged and leaves the earlier choice in place; if there was
            // none, the panels are not touched.
            switch (data.GetMatchResult())
            {
                case MatchResult.Won: _tokensAdsReward = _tokensOnWinReward; break;
                case MatchResult.Draw:
                case MatchResult.Lose: _tokensAdsReward = _tokensOnLoseReward; break;
                default: CustomLog.Send(UNKNOWN_RESULT_LOG); break;
            }
            _endMatchData = data;
            if (_tokensAdsReward == null) return;
            if (_tokensAdsReward.PlacementLockedPerDay()) ShowStandardPanel();
            else ShowOfferPanel();
        }

        private void ShowOfferPanel()
        {
            int coins = _endMatchData.GetNumberOfCoins(), tokens = _endMatchData.GetNumberOfTokens();
            _coinsUIContainer?.SetActive(true);
            _standardRewardUIContainer?.SetActive(false);
            if (_rewardButton != null) _rewardButton.Interactable = true;
            // Decides whether the token row is part of the offer, and is kept because OnAdRewarded
            // passes it on with the reward.
            _totalTokensEnough = _tokensAdsReward.IsTotalTokensEnough(tokens);
            _tokensUIContainer?.SetActive(_totalTokensEnough);
            // With the token row hidden, the coins row moves down by 90. The flag keeps a repeated
            // call from moving it again.
            if (!_totalTokensEnough && !_coinsContainerMoved && _coinsUIContainer != null)
            {
                MoveCoinsRow(-COINS_CONTAINER_Y_OFFSET);
                _coinsContainerMoved = true;
            }
            _continueButton?.GameObject.SetActive(false);
            _rewardButton?.GameObject.SetActive(true);
            int multiplier = _tokensAdsReward.RewardMultiplier;
            Write(_rewardText, _tokensAdsReward.GetTextOfMultiplier());
            Write(_beforeCoins, Number(coins));
            // With a multiplier of 4, 50 coins show as 50 before and 200 after.
            Write(_afterCoins, Number(coins * multiplier));
            if (!_totalTokensEnough) return;
            Write(_beforeTokens, Number(tokens));
            Write(_afterTokens, Number(tokens * multiplier));
        }

        private void ShowStandardPanel()
        {
            _tokensUIContainer?.SetActive(false);
            _coinsUIContainer?.SetActive(false);
            _standardRewardUIContainer?.SetActive(true);
            Write(_standardCoins, string.Format(CultureInfo.InvariantCulture, PLAIN_FORMAT, _endMatchData.GetNumberOfCoins()));
            Write(_standardTokens, string.Format(CultureInfo.InvariantCulture, PLAIN_FORMAT, _endMatchData.GetNumberOfTokens()));
            _rewardButton?.GameObject.SetActive(false);
            _continueButton?.GameObject.SetActive(true);
        }

        private void OnRewardButton()
        {
            // OnAdRewarded uses both without a check of its own, so no ad is asked for until they
            // are set.
            if (_tokensAdsReward == null || _endMatchData == null) return;
            // Without a connection no ad is requested and the buttons keep their state, so the
            // player can tap again.
            if (!AppInternetConnection.Connected)
            {
                StartCoroutine(ShowConnectionLost());
                return;
            }
            _tokensAdsReward.ShowAdsReward(OnAdRewarded);
            EventManager<bool>.Invoke(DebriefingEvents.SET_DEBRIEFING_WINDOW_BUTTONS_STATUS, false);
        }

        private void OnAdRewarded()
        {
            // Counted in the reward callback and not at the tap, so an ad that brings no reward
            // does not use up one of the day's views.
            _tokensAdsReward.IncreaseNumberOfAdsRewardViewedPerDay();
            // Comes from a different call than the RewardMultiplier shown on the panel, so a
            // change to one must be checked against the other. Were it 3, 50 coins would go out as
            // 150.
            int multiplier = _tokensAdsReward.GetMultiplierForCalculate();
            // A new object carries the multiplied amounts, so the match's own data keeps its
            // numbers. Tokens are multiplied even when the pool is short; TotalTokensEnough tells
            // the receiver which case it is.
            var extra = new EndMatchData { TotalTokensEnough = _totalTokensEnough };
            extra.SetNumberOfTokens(_endMatchData.GetNumberOfTokens() * multiplier);
            extra.SetNumberOfCoins(_endMatchData.GetNumberOfCoins() * multiplier);
            extra.SetMatchResult(_endMatchData.GetMatchResult());
            // Listeners run before the window is deactivated, so they still find it open.
            RewardIncreased?.Invoke(extra);
            GameObject.SetActive(false);
        }

        private void OnBack()
        {
            BackButtonClicked?.Invoke();
            GameObject.SetActive(false);
        }

        private IEnumerator ShowConnectionLost()
        {
            // Looked up once when no animation is assigned, then reused for later taps.
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation.ActivateFakeAnimation();
            yield return ConnectionLostWait;
            _connectionLostAnimation.DeactivateFakeAnimation();
        }

        private void MoveCoinsRow(float dy)
        {
            // The cast needs a container laid out by a RectTransform; both callers check for a
            // missing container first.
            var rect = (RectTransform)_coinsUIContainer.Transform;
            // The shift is relative, so each -90 must be matched by one +90 for the row to return
            // to its place.
            rect.AnchoredPosition += new Vector2(0f, dy);
        }

        private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

        private static void Write(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
