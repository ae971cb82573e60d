/*
 * Draws the saved token state on a counter and keeps it current through events. OnEnable
 * subscribes and then redraws everything from Tokens.FromSavedData; later the refill events renew
 * the pool and time texts, and box events renew the badge. A replay such as TokenPanelVisual
 * instead pushes its own numbers through SetTypeOfBox, BoxIconChange and UpdateNumberOfBoxes, so
 * the picture can run behind the model. InitFields has to run before the bar is first drawn, since
 * it measures the full width. The info bubble is separate: OnInfoButton opens it, and OnUpdate
 * then watches for the input that closes it.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.input;
using platform.localization;
using platform.tween;
using platform.ui;

namespace rewards
{
    /// <summary>
    /// The token counter: tokens toward the next box over its price, the owned boxes on a badge, the next token box's
    /// picture, the pool and its refill time; its info button opens the box info of the next token box, and the token
    /// info button opens a bubble that says what tokens are for until the next touch elsewhere.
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
        public string _canOpenBox, _canNotOpenBox;
        public Image _boxBack;
        public string _canOpenBoxBack, _canNotOpenBoxBack;
        public Image _progressBarBack;
        public string _canOpenProgressBarBack, _canNotOpenProgressBarBack;
        public Button _infoButton, _infoButtonBack;
        public GameObject _infoBack;
        public Text _infoText;
        public Color _tokensInfoColor = Color.White;
        public Image _fakeBackLine;
        public Color _canOpenBoxBackLineColor = Color.White, _canNotOpenBoxBackLineColor = Color.White;
        public Image _boxIcon;
        public Button _boxButtonInfo;
        public BoxAnimationVisual _boxAnimationVisual;
        public platform.render.Camera _mainCamera;
        /// <summary>
        /// The lobby's box slot follows every change of the owned boxes at once; a counter whose numbers are replayed
        /// by an animation (the task panel's count-up, the debriefing) leaves this off, or it would count a box twice.
        /// </summary>
        public bool _followSavedBoxes;

        private RectTransform _progressBarRect;
        private RectTransform _infoButtonRect;
        private System.Numerics.Vector2 _startProgressBarSizeDelta;
        /// <summary>
        /// Type of the box shown, set by UpdateSimpleVisual from the model or by SetTypeOfBox
        /// during a replay; the icon and the info dialog both follow it.
        /// </summary>
        private BoxDataType _typeBox;
        /// <summary>
        /// Guards InitFields: a second run would take an already shortened bar for the full width.
        /// </summary>
        private bool _fieldsInit;
        private lobby.BoxInfoDialog _boxInfoDialog;
        /// <summary>
        /// Three sets for three lifetimes: from Awake to OnDestroy, while enabled, and while the
        /// info bubble is open.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private readonly Subscriptions infoOpenSubs = new();
        /// <summary>
        /// Each handler is stored once, so that the same delegate is added and removed.
        /// </summary>
        private Action openBoxInfo, onBoxInfoClose, onInfoButton, onUpdate;
        private Tween numberTween;
        /// <summary>
        /// Last number written to the badge, and the value a new count starts from.
        /// </summary>
        private int shownNumber;

        public BoxDataType TypeBox => _typeBox;

        protected internal override void Awake()
        {
            // The delegates have to exist before InitFields, which binds onInfoButton to the
            // buttons.
            openBoxInfo = OpenBoxInfo;
            onBoxInfoClose = OnBoxInfoClose;
            onInfoButton = OnInfoButton;
            onUpdate = OnUpdate;
            InitFields();
            // These stay on while the counter is disabled, so its refill texts keep following the
            // timer.
            lifeSubs.On<TimeSpan>(DebriefingEvents.UPDATE_DEBRIEFING_TOKENS_TIMER, UpdateTokensValue)
                .On(DebriefingEvents.UPDATE_DEBRIEFING_TOKENS_VISUAL, UpdateVisual);
        }

        protected internal override void OnDestroy()
        {
            lifeSubs.Clear();
            enabledSubs.Clear();
            infoOpenSubs.Clear();
            // Stops a running count, whose setter would otherwise go on writing to this view.
            numberTween?.Kill();
            _infoButton?.OnClick.RemoveListener(onInfoButton);
            _infoButtonBack?.OnClick.RemoveListener(onInfoButton);
        }

        protected internal override void OnEnable()
        {
            BindInfoButtons();
            // Clearing first keeps a second enable from adding the handlers twice.
            enabledSubs.Clear();
            enabledSubs.On(AnimationEvents.BOX_CHANGE, UpdateNumberWidthAnimation);
            if (_followSavedBoxes)
                enabledSubs.On(LobbyEvents.ANIMATION_END, UpdateFromSavedData)
                    .On(RespectRewardEvents.ON_ADD_BOX_TO_SEQUENCE, UpdateFromSavedData)
                    .On(RespectRewardEvents.UPDATE_VISUAL, UpdateFromSavedData);
            if (_boxButtonInfo != null)
            {
                // A running TokensMediator answers with RestoreTokens, which resumes the refill
                // timer and publishes the time left, or rests the timer when the pool is full.
                // Counters without a box button do not ask for it.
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
            _mainCamera ??= platform.render.Camera.Main;
            BindInfoButtons();
        }

        // A view made by code may get its info button after it woke; it is bound the first time it is enabled then.
        private void BindInfoButtons()
        {
            // _infoButtonRect doubles as the mark that the buttons are bound, so the calls from
            // InitFields and each OnEnable add the handler once.
            if (_infoButton == null || _infoButtonRect != null) return;
            _infoButtonRect = (RectTransform)_infoButton.Transform;
            _infoButtonBack?.OnClick.AddListener(onInfoButton);
            _infoButton.OnClick.AddListener(onInfoButton);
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
            if (_boxAnimationVisual != null && _boxAnimationVisual.Enabled) _boxAnimationVisual.OnUpdateVisual();
        }

        /// <summary>The pool and the refill texts only.</summary>
        public void UpdateVisual()
        {
            // Leaves the bar, badge and icon alone, so a refill arriving during a replay does not
            // overwrite its numbers.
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
            UpdateNumberOfBoxes(tokens);
            BoxIconChange();
        }

        /// <summary>
        /// Writes the number without a tween and switches the badge by it; with 0 boxes the badge
        /// is hidden.
        /// </summary>
        public void UpdateNumberOfBoxes(Tokens tokens)
        {
            int n = tokens.GetNumberOfAllBoxes();
            SetNumberText(n);
            if (n <= 0)
            {
                CanNotOpenBoxUI();
                return;
            }
            _boxAnimationVisual?.OnUpdateVisual();
            CanOpenBoxUI();
        }

        public void FillProgressBar(float startValue, float endValue)
        {
            if (_progressBarRect == null) return;
            // A price of 0 or less gives an empty bar; 5 of 20 gives a quarter of the measured
            // full width, whatever the bar shows now.
            float amount = endValue <= 0f ? 0f : Math.Clamp(startValue / endValue, 0f, 1f);
            _progressBarRect.SizeDelta = new System.Numerics.Vector2(_startProgressBarSizeDelta.X * amount, _startProgressBarSizeDelta.Y);
        }

        /// <summary>With animation the badge's number counts to n over <see cref="DURATION_TEXT_ANIMATION"/>.</summary>
        public void UpdateNumberOfBoxes(int numberOfAllBoxes, bool isAnimation)
        {
            // A count still running would keep writing its own numbers over the new one.
            numberTween?.Kill();
            numberTween = null;
            // Counts from the number shown, for example from 2 to 5; without a number text there
            // is nothing to count and the value is set at once.
            if (isAnimation && _numberOfBoxToCanOpen != null)
                numberTween = Tweens.To(() => shownNumber, SetNumberText, numberOfAllBoxes, DURATION_TEXT_ANIMATION).SetTarget(this);
            else SetNumberText(numberOfAllBoxes);
            // Goes by the target and not by the counting number, so the badge appears as soon as
            // the count starts.
            if (numberOfAllBoxes <= 0) CanNotOpenBoxUI();
            else CanOpenBoxUI();
        }

        private void SetNumberText(int n)
        {
            shownNumber = n;
            if (_numberOfBoxToCanOpen != null) _numberOfBoxToCanOpen.Value = n.ToString(CultureInfo.InvariantCulture);
        }

        public void CanOpenBoxUI() => SwitchBoxUI(true, _canOpenBox, _canOpenBoxBack, _canOpenProgressBarBack, _canOpenBoxBackLineColor);

        public void CanNotOpenBoxUI() => SwitchBoxUI(false, _canNotOpenBox, _canNotOpenBoxBack, _canNotOpenProgressBarBack, _canNotOpenBoxBackLineColor);

        // A sprite left unset keeps what the image shows.
        private void SwitchBoxUI(bool canOpen, string bar, string boxBack, string barBack, Color line)
        {
            _numberOfChestImage?.SetActive(canOpen);
            if (_tokensProgressBar != null && bar != null) _tokensProgressBar.SpriteId = bar;
            if (_boxBack != null && boxBack != null) _boxBack.SpriteId = boxBack;
            if (_progressBarBack != null && barBack != null) _progressBarBack.SpriteId = barBack;
            if (_fakeBackLine != null) _fakeBackLine.Color = line;
        }

        public void PlayAnimationForNewBox() => _boxAnimationVisual?.PlayAnimationForNewBox();

        /// <summary>
        /// Answers BOX_CHANGE by putting the saved count on the badge at once, with no tween.
        /// </summary>
        public void UpdateNumberWidthAnimation()
        {
            if (data.save.GetData.IsInitialized) UpdateNumberOfBoxes(Tokens.FromSavedData().GetNumberOfAllBoxes(), false);
        }

        /// <summary>
        /// Stores the type and draws nothing; BoxIconChange has to follow for the picture to
        /// change.
        /// </summary>
        public void SetTypeOfBox(BoxDataType type) => _typeBox = type;

        /// <summary>
        /// Describes the box of the type set last, so during a replay the dialog matches the
        /// picture rather than the model.
        /// </summary>
        public Reward GetActualBoxByReward() => new(RewardCollectionType.Box, (int)_typeBox, 0, lobby.BoxInfoDialog.BoxItemOf((int)_typeBox));

        public void BoxIconChange()
        {
            if (_boxIcon == null) return;
            // The catalogue names the pictures of the phone build; here a kind's box is painted under its own name.
            _boxIcon.SpriteId = _typeBox == BoxDataType.BigBox ? "box/big_box" : "box/simple_box";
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
            // At the limit or above it both texts are hidden; a pool of 19 with a limit of 20
            // shows them.
            bool refilling = tokens.GetTokens(data.save.TokensDataType.TotalTokens) < tokens.GetTotalTokensLimit();
            _timeToRestoreTotalTokens.Enabled = refilling;
            if (_totalTokensToRestore != null) _totalTokensToRestore.Enabled = refilling;
        }

        public void UpdateLeftTimeText()
        {
            // TokensMediator calls this when the pool is full, so that the last time does not stay
            // on a text that is still shown.
            if (_timeToRestoreTotalTokens != null && _timeToRestoreTotalTokens.Enabled) _timeToRestoreTotalTokens.Value = string.Empty;
        }

        public void UpdateTokensValue(TimeSpan left) => UpdateLeftTimeText(left);

        public void UpdateLeftTimeText(TimeSpan left)
        {
            if (_timeToRestoreTotalTokens == null) return;
            _timeToRestoreTotalTokens.Value = LeftTimeText(left);
            // The amount of one refill, read from the settings on each call; missing settings give
            // +0.
            if (_totalTokensToRestore != null)
                _totalTokensToRestore.Value = "+" + (match.MatchConfig.Gameplay?.TokensConfig?.GetNumberOfTotalTokensRestoredPerTime() ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>"Refill in 45m 00s", or with hours "Refill in 1h 05m".</summary>
        public static string LeftTimeText(TimeSpan left) =>
            Localization.Translate("Other/Tokens.TokensAfter") + " " + core.timers.CountdownText.Format(left, core.timers.CountdownUnits.Translated());

        public bool IsInfoOpen => _infoBack != null && _infoBack.ActiveSelf;

        public void OnInfoButton()
        {
            if (_infoBack == null) return;
            // The state before the click drives the rest: opening disables the info button and
            // starts OnUpdate, closing enables the button and ends the polling.
            bool was = _infoBack.ActiveSelf;
            _infoBack.SetActive(!was);
            if (_infoButton != null) _infoButton.Enabled = was;
            SetInfoText();
            if (was) infoOpenSubs.Clear();
            else if (!infoOpenSubs.IsListening) infoOpenSubs.On(UpdateHubEvents.UPDATE, onUpdate);
        }

        public void SetInfoText()
        {
            if (_infoText == null) return;
            // Rebuilt at each toggle, so a changed language or colour shows at the next opening.
            _infoText.Value = "<color=#" + HexRgba(_tokensInfoColor) + ">" + Localization.Translate("Lobby/LobbyDialog.Tokens")
                + ",</color> " + Localization.Translate("Lobby/LobbyDialog.TokensInfoFirstPart") + ".\n \n"
                + Localization.Translate("Lobby/LobbyDialog.TokensInfoSecondPart") + ".";
        }

        // A held key or pointer button closes the bubble where the pointer is; so do two fingers, at the first.
        public void OnUpdate()
        {
            // Any key counts, but the place tested is the pointer's, so a key held with the
            // pointer over the info button closes nothing.
            if (ui.widgets.HeldInput.AnyKeyHeld() || ui.widgets.HeldInput.PointerHeld()) CloseInfo(ScreenSpace.WindowToScreen(Input.MousePosition));
            // IsInfoOpen is read again because the line before may have closed the bubble.
            if (IsInfoOpen && Input.TouchCount >= 2) CloseInfo(ScreenSpace.WindowToScreen(Input.GetTouch(0).Position));
        }

        /// <summary>A touch on the info button itself leaves the bubble to the button's own click.</summary>
        public void CloseInfo(System.Numerics.Vector2 clickPosition)
        {
            // Closing here as well would let the button's click find the bubble closed and open it
            // again.
            if (_infoButtonRect != null && RectTransformUtility.RectangleContainsScreenPoint(_infoButtonRect, clickPosition)) return;
            if (_infoButton != null) _infoButton.Enabled = true;
            _infoBack?.SetActive(false);
            infoOpenSubs.Clear();
        }

        private static string HexRgba(Color c)
        {
            // Clamping first keeps each part at two hex digits: 1 gives FF, and 0.5 gives 127.5,
            // which rounds to 128 and is written as 80.
            static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
            return string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}", Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
        }

        public void OpenBoxInfo()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            EventManager<Button>.Invoke(InputInteractionsEvents.ON_BUTTON_DOWN, _boxButtonInfo);
            // Kept so that OnBoxInfoClose can take its handler off the dialog again.
            _boxInfoDialog = lobby.BoxInfoDialog.Show(GetActualBoxByReward(), _boxButtonInfo?.Transform, onBoxInfoClose);
        }

        private void OnBoxInfoClose()
        {
            EventManager.Invoke(ClassEvents.BOX_INFO_DIALOG_ON_DISABLE);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            // The handler comes off after the events have gone out; each opening passes it to Show
            // anew.
            if (_boxInfoDialog != null) _boxInfoDialog.OnClose -= onBoxInfoClose;
        }
    }
}
