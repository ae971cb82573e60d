using System.Globalization;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.localization;
using platform.ui;

namespace rewards
{
    /// <summary>
    /// The token counter: tokens toward the next box over its price, the owned boxes on a badge, the next token box's
    /// picture, the pool and its refill time; its info button opens the box info of the next token box.
    /// </summary>
    public sealed class TokensVisual : Behaviour
    {
        public const float DURATION_TEXT_ANIMATION = 0.2f;

        public Text _currentTotalTokens, _maxTotalTokens;
        public Image _tokensProgressBar;
        public GameObject _numberOfChestImage;
        public Text _numberOfBoxToCanOpen;
        public Text _tokensText;
        public Text _timeToRestoreTotalTokens, _totalTokensToRestore;
        public Image _boxIcon;
        public Button _boxButtonInfo;

        private RectTransform _progressBarRect;
        private System.Numerics.Vector2 _startProgressBarSizeDelta;
        private BoxDataType _typeBox;
        private bool _fieldsInit;
        private lobby.BoxInfoDialog _boxInfoDialog;
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private Action openBoxInfo, onBoxInfoClose;

        public BoxDataType TypeBox => _typeBox;

        protected internal override void Awake()
        {
            openBoxInfo = OpenBoxInfo;
            onBoxInfoClose = OnBoxInfoClose;
            InitFields();
            lifeSubs.On<TimeSpan>(DebriefingEvents.UPDATE_DEBRIEFING_TOKENS_TIMER, UpdateTokensValue)
                .On(DebriefingEvents.UPDATE_DEBRIEFING_TOKENS_VISUAL, UpdateVisual);
        }

        protected internal override void OnDestroy()
        {
            lifeSubs.Clear();
            enabledSubs.Clear();
        }

        protected internal override void OnEnable()
        {
            enabledSubs.Clear();
            enabledSubs.On(AnimationEvents.BOX_CHANGE, UpdateNumberWidthAnimation)
                .On(LobbyEvents.ANIMATION_END, UpdateFromSavedData)
                .On(RespectRewardEvents.ON_ADD_BOX_TO_SEQUENCE, UpdateFromSavedData)
                .On(RespectRewardEvents.UPDATE_VISUAL, UpdateFromSavedData);
            if (_boxButtonInfo != null)
            {
                EventManager.Invoke(DebriefingEvents.UPDATE_TOKEN_MEDIATOR_AFTER_PAUSE);
                _boxButtonInfo.OnClick.AddListener(openBoxInfo);
            }
            UpdateFromSavedData();
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            _boxButtonInfo?.OnClick.RemoveListener(openBoxInfo);
        }

        public void InitFields()
        {
            if (_fieldsInit) return;
            _fieldsInit = true;
            _progressBarRect = _tokensProgressBar != null ? (RectTransform)_tokensProgressBar.Transform : null;
            _startProgressBarSizeDelta = _progressBarRect?.SizeDelta ?? System.Numerics.Vector2.Zero;
        }

        private void UpdateFromSavedData()
        {
            if (data.save.GetData.IsInitialized) UpdateVisual(Tokens.FromSavedData());
        }

        /// <summary>The full refresh.</summary>
        public void UpdateVisual(Tokens tokens)
        {
            UpdateSimpleVisual(tokens);
            SetTokensTextForPlayMatchUI(tokens);
            SwitchTotalTokensToRestoreText(tokens);
        }

        /// <summary>The pool and the refill texts only.</summary>
        public void UpdateVisual()
        {
            if (!data.save.GetData.IsInitialized) return;
            Tokens tokens = Tokens.FromSavedData();
            SetTokensTextForPlayMatchUI(tokens);
            SwitchTotalTokensToRestoreText(tokens);
        }

        public void UpdateSimpleVisual(Tokens tokens)
        {
            _typeBox = tokens.GetTypeBox();
            int start = tokens.GetStartTokensInProgressBar();
            int price = tokens.GetCostOfCurrentBox();
            // A balance that just paid for a box shows a full bar until the box is added.
            if (start == 0 && tokens.GetNumberOfBoxThatCanBeOpened() > 0) start = price;
            if (_tokensText != null) _tokensText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", start, price);
            FillProgressBar(start, price);
            UpdateNumberOfBoxes(tokens.GetNumberOfAllBoxes(), false);
            BoxIconChange();
        }

        public void FillProgressBar(float startValue, float endValue)
        {
            if (_progressBarRect == null) return;
            float amount = endValue <= 0f ? 0f : Math.Clamp(startValue / endValue, 0f, 1f);
            _progressBarRect.SizeDelta = new System.Numerics.Vector2(_startProgressBarSizeDelta.X * amount, _startProgressBarSizeDelta.Y);
        }

        public void UpdateNumberOfBoxes(int numberOfAllBoxes, bool isAnimation)
        {
            if (_numberOfBoxToCanOpen != null) _numberOfBoxToCanOpen.Value = numberOfAllBoxes.ToString(CultureInfo.InvariantCulture);
            _numberOfChestImage?.SetActive(numberOfAllBoxes > 0);
        }

        public void UpdateNumberWidthAnimation()
        {
            if (data.save.GetData.IsInitialized) UpdateNumberOfBoxes(Tokens.FromSavedData().GetNumberOfAllBoxes(), false);
        }

        public void SetTypeOfBox(BoxDataType type) => _typeBox = type;

        public Reward GetActualBoxByReward() => new(RewardCollectionType.Box, (int)_typeBox, 0, lobby.BoxInfoDialog.BoxItemOf((int)_typeBox));

        public void BoxIconChange()
        {
            if (_boxIcon == null) return;
            _boxIcon.SpriteId = GetActualBoxByReward().Item?.GiftIcon ?? "box/" + (_typeBox == BoxDataType.BigBox ? "big_box" : "simple_box");
        }

        public void SetTokensTextForPlayMatchUI(Tokens tokens)
        {
            if (_currentTotalTokens == null) return;
            _currentTotalTokens.Value = tokens.GetTokens(data.save.TokensDataType.TotalTokens).ToString(CultureInfo.InvariantCulture);
            if (_maxTotalTokens != null) _maxTotalTokens.Value = "/" + tokens.GetTotalTokensLimit().ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>The refill texts show only while the pool is below its limit.</summary>
        public void SwitchTotalTokensToRestoreText(Tokens tokens)
        {
            if (_timeToRestoreTotalTokens == null) return;
            bool refilling = tokens.GetTokens(data.save.TokensDataType.TotalTokens) < tokens.GetTotalTokensLimit();
            _timeToRestoreTotalTokens.Enabled = refilling;
            if (_totalTokensToRestore != null) _totalTokensToRestore.Enabled = refilling;
        }

        public void UpdateLeftTimeText()
        {
            if (_timeToRestoreTotalTokens != null && _timeToRestoreTotalTokens.Enabled) _timeToRestoreTotalTokens.Value = string.Empty;
        }

        public void UpdateTokensValue(TimeSpan left) => UpdateLeftTimeText(left);

        public void UpdateLeftTimeText(TimeSpan left)
        {
            if (_timeToRestoreTotalTokens == null) return;
            _timeToRestoreTotalTokens.Value = LeftTimeText(left);
            if (_totalTokensToRestore != null)
                _totalTokensToRestore.Value = "+" + (match.MatchConfig.Gameplay?.TokensConfig?.GetNumberOfTotalTokensRestoredPerTime() ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>"Refill in 45m", or with hours "Refill in 1h.5m".</summary>
        public static string LeftTimeText(TimeSpan left)
        {
            string after = Localization.Translate("Other/Tokens.TokensAfter");
            string h = Localization.Translate("Other/Time.ShortHour"), m = Localization.Translate("Other/Time.ShortMinute");
            return left.Hours <= 0
                ? string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}", after, left.Minutes, m)
                : string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}.{3}{4}", after, left.Hours, h, left.Minutes, m);
        }

        public void OpenBoxInfo()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            EventManager<Button>.Invoke(InputInteractionsEvents.ON_BUTTON_DOWN, _boxButtonInfo);
            _boxInfoDialog = lobby.BoxInfoDialog.Show(GetActualBoxByReward(), _boxButtonInfo?.Transform, onBoxInfoClose);
        }

        private void OnBoxInfoClose()
        {
            EventManager.Invoke(ClassEvents.BOX_INFO_DIALOG_ON_DISABLE);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            if (_boxInfoDialog != null) _boxInfoDialog.OnClose -= onBoxInfoClose;
        }
    }
}
