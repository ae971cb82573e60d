/*
 * Replays a token reward that the saved records already hold, so the counter moves while the
 * balance does not. Enabling the panel draws the current state through CreateToken and InitVisual.
 * A TokenPanelData event then reaches OnTakeTokens, which starts the coroutine
 * UpdateVisualAnimation; it raises the shown number token by token and draws through SetNewInfo,
 * UpdateVisual and OpenNewBox. InitFields has to run before any drawing, since it measures the
 * full bar and copies the prices that the replay compares against.
 */
using System.Collections;
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.ui;

namespace rewards
{
    /// <summary>
    /// The task window's token counter: after a task paid tokens it replays them one by one, filling the bar, and
    /// whenever the bar completes a box it bumps the box count of its <see cref="TokensVisual"/> with the new-box hop.
    /// </summary>
    public sealed class TokenPanelVisual : Behaviour
    {
        public Text _tokensText;
        public Image _tokensProgressBar;
        public float _duration = 0.5f;
        public TokensVisual _tokensVisual;
        public Text _currentBoxNumber;
        /// <summary>
        /// Below 0 means not set, and InitFields then fills it in; 0 or more is kept.
        /// </summary>
        public float _animationDelay = -1f;
        public bool _unsubscribeOnDisable;

        /// <summary>
        /// Size of the full bar, measured in InitFields; each fill is a share of this width, so
        /// earlier fills do not add up.
        /// </summary>
        private System.Numerics.Vector2 _startProgressBarSizeDelta;
        private RectTransform _progressBarRect;
        private Tokens _tokens;
        private ITokensConfig _config;
        private readonly Subscriptions subs = new();
        private Coroutine countUp;

        public bool IsCounting => countUp != null;

        protected internal override void Awake()
        {
            InitFields();
            Subscription(true);
        }

        protected internal override void OnEnable()
        {
            CreateToken();
            InitVisual(_tokens);
        }

        protected internal override void OnDisable()
        {
            countUp = null;
            if (_unsubscribeOnDisable) Subscription(false);
        }

        protected internal override void OnDestroy() => Subscription(false);

        public void InitFields()
        {
            _progressBarRect = _tokensProgressBar != null ? (RectTransform)_tokensProgressBar.Transform : null;
            _startProgressBarSizeDelta = _progressBarRect?.SizeDelta ?? System.Numerics.Vector2.Zero;
            _config = CopyOf(match.MatchConfig.Gameplay?.TokensConfig);
            if (_animationDelay < 0f) _animationDelay = TokenViewValues.Current.CountUpDelay;
        }

        public void Subscription(bool isSubscribe)
        {
            if (!isSubscribe) subs.Clear();
            else if (!subs.IsListening) subs.On<TokenPanelData>(TaskEvents.UPDATE_TOKEN_PANEL_WITH_ANIMATION, OnTakeTokens);
        }

        public void CreateToken()
        {
            // Before the save data is ready the field keeps its value, null at first, and
            // InitVisual then draws nothing.
            if (GetData.IsInitialized) _tokens = Tokens.FromSavedData();
        }

        public void InitVisual(Tokens tokens)
        {
            if (tokens == null) return;
            int start = tokens.GetStartTokensInProgressBar();
            int price = tokens.GetCostOfCurrentBox();
            // A balance that exactly pays for a box leaves 0 toward the next one; at a price of
            // 10, a balance of 10 is drawn as 10/10 and not as 0/10.
            if (start == 0 && tokens.GetNumberOfBoxThatCanBeOpened() > 0) start = price;
            SetNewInfo(start, price);
            UpdateVisual(tokens.GetTypeBox(), tokens.GetNumberOfAllBoxes());
        }

        public void OnTakeTokens(TokenPanelData data)
        {
            if (data?.Tokens == null || !GameObject.ActiveInHierarchy) return;
            if (countUp != null) StopCoroutine(countUp);
            countUp = StartCoroutine(UpdateVisualAnimation(data));
        }

        public IEnumerator UpdateVisualAnimation(TokenPanelData data)
        {
            // shown, cost and number follow the picture on screen, while data.Tokens and the saved
            // boxes already stand at the end of the reward.
            int shown = data.TokenBeforeCount;
            int steps = data.AddedTokensCount;
            int opened = 0;
            int number = int.TryParse(_currentBoxNumber?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
            int cost = data.TokenPreviouslyBoxCost;
            bool newBox = false;
            int simple = _config.GetTokensForSimpleBox(), big = _config.GetTokensForBigBox();
            // Has to come before the tick, which divides by steps; a duration of 0.5 over 5 tokens
            // gives 0.1 seconds each.
            if (steps <= 0)
            {
                countUp = null;
                yield break;
            }
            var tick = new WaitForSeconds(_duration / steps);
            yield return tick;
            yield return new WaitForSeconds(_animationDelay);
            BoxData boxes = GetData.Get<BoxData>();
            while (steps > 0)
            {
                int currentPrice = data.Tokens.GetCostOfCurrentBox();
                shown++;
                if (shown == data.TokenPreviouslyBoxCost)
                {
                    // The last token completes a box and the model now fills a big one. With
                    // prices 10 and 30, 9 shown and 1 added, the bar goes straight to 0/30, the
                    // count comes from the model and the replay ends.
                    if (currentPrice == big && steps == 1)
                    {
                        SetNewInfo(cost == big ? shown : 0, big);
                        if (cost == simple) OpenNewBox();
                        UpdateVisual(BoxDataType.BigBox, data.Tokens.GetNumberOfAllBoxes());
                        countUp = null;
                        yield break;
                    }
                    shown = 0;
                    number++;
                    newBox = true;
                    OpenNewBox();
                }
                if (shown != 0)
                {
                    if (newBox) UpdateVisual(cost == simple ? BoxDataType.SimpleBox : BoxDataType.BigBox, number);
                    SetNewInfo(shown, cost);
                }
                else NextBoxToFill();
                if (steps == 1 && shown == cost)
                {
                    UpdateVisual(shown == simple ? BoxDataType.SimpleBox : BoxDataType.BigBox, number + 1);
                    SetNewInfo(0, cost);
                    OpenNewBox();
                }
                steps--;
                yield return tick;

                // The bar just completed a box: it shows full, then takes the price of the box filled next. A big box
                // comes after the simple ones of the sequence, unless the reward already passed it.
                void NextBoxToFill()
                {
                    SetNewInfo(cost, cost);
                    // On the last token the model's own type, count and price replace the full bar
                    // before the next yield, so the replay ends on the model's state.
                    if (steps == 1)
                    {
                        UpdateVisual(data.Tokens.GetTypeBox(), data.Tokens.GetNumberOfAllBoxes());
                        SetNewInfo(0, currentPrice);
                    }
                    int bigNow = boxes.GetNumberOfBox(BoxDataType.BigBox), simpleNow = boxes.GetNumberOfBox(BoxDataType.SimpleBox);
                    // The saved counts include the reward, so comparing them with the counts
                    // before it tells which boxes it paid for. The else branch needs a simple box
                    // completed first, a simple box next in the model and a big one gained: the
                    // big one is then filled in between.
                    if (currentPrice == big || data.TokenPreviouslyBoxCost == big || bigNow <= data.BixBoxCountBefore || opened > 0)
                    {
                        // Two or more simple boxes were gained and a big one is next. With two,
                        // the first completion keeps the simple price and the second, with opened
                        // at 1, switches to the big one.
                        if (currentPrice == big && bigNow == data.BixBoxCountBefore && simpleNow - data.SimpleBoxCountBefore >= 2)
                        {
                            if (opened > 0)
                            {
                                cost = big;
                                data.TokenPreviouslyBoxCost = big;
                                return;
                            }
                            cost = simple;
                        }
                        else cost = currentPrice;
                        // The loop completes the next box at this count. It is written into data,
                        // so a second replay of the same object would start from the changed
                        // price.
                        data.TokenPreviouslyBoxCost = simple;
                    }
                    else
                    {
                        cost = big;
                        data.TokenPreviouslyBoxCost = big;
                    }
                    opened++;
                }
            }
            countUp = null;
        }

        public void UpdateVisual(BoxDataType boxType, int allBoxesCount)
        {
            if (_tokensVisual == null) return;
            // The type has to be set before BoxIconChange, which picks the picture by it.
            _tokensVisual.SetTypeOfBox(boxType);
            _tokensVisual.BoxIconChange();
            _tokensVisual.UpdateNumberOfBoxes(allBoxesCount, false);
        }

        /// <summary>
        /// Shows and announces the box without adding one; the saved records got it with the
        /// reward.
        /// </summary>
        public void OpenNewBox()
        {
            _tokensVisual?.PlayAnimationForNewBox();
            EventManager.Invoke(TokenEvents.ON_OPEN_NEW_BOX);
        }

        public void SetNewInfo(int currentTokens, int boxTokens)
        {
            if (_tokensText != null) _tokensText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentTokens, boxTokens);
            FillProgressBar(currentTokens, boxTokens);
        }

        /// <summary>
        /// A price of 0 or less gives an empty bar instead of a division by zero; 5 of 20 gives
        /// 0.25.
        /// </summary>
        public void FillProgressBar(float startValue, float endValue) => NewSizeDelta(endValue <= 0f ? 0f : Math.Clamp(startValue / endValue, 0f, 1f));

        public void NewSizeDelta(float clampFillAmount)
        {
            if (_progressBarRect != null)
                _progressBarRect.SizeDelta = new System.Numerics.Vector2(_startProgressBarSizeDelta.X * clampFillAmount, _startProgressBarSizeDelta.Y);
        }

        /// <summary>
        /// Takes a snapshot in which a missing configuration gives prices of 0; the replay reads
        /// the two box prices from it.
        /// </summary>
        private static ITokensConfig CopyOf(ITokensConfig config) => new TokensConfig
        {
            TotalTokensLimit = config?.GetTotalTokensLimit() ?? 0,
            TokensForOneBox = config?.GetTokensForSimpleBox() ?? 0,
            TokensForBigBox = config?.GetTokensForBigBox() ?? 0,
            VictoryTokens = config?.GetVictoryTokens() ?? 0,
            DrawTokens = config?.GetDrawTokens() ?? 0,
            DefeatTokens = config?.GetDefeatTokens() ?? 0,
        };
    }
}
