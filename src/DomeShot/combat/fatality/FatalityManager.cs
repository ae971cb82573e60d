/*
 * Runs the finishing-move phase as one coroutine that GameManager calls through a static hook, set
 * in Awake and released in OnDestroy. The coroutine prepares the scene, then either plays the
 * winning bot's move or shows the offer and polls two flags, _buttonClicked and _tapClicked.
 * Button, Enter key, tap, timeout and ad window act through callbacks that raise one of those
 * flags, and the coroutine then cleans up and plays the move or ends. _addFatalityPointsAnimEnable
 * marks a payment or ad step in progress, which holds off competing input. The same component also
 * starts the first-run training step and resets the scene on the back button.
 */
using configs.Constants;
using System.Collections;
using System.Numerics;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.catalogue;
using data.save;
using match;
using platform.engine;
using platform.input;
using platform.render;
using platform.services;
using platform.storage;
using platform.ui;
using progression;
using tween;

namespace combat.fatality
{
    /// <summary>Where the first-run training stands with its finishing move.</summary>
    public enum FatalityTutorialStep
    {
        /// <summary>
        /// The numbers are what Preferences stores under FATALITY_TUTORIAL_STEP and Awake casts
        /// back, so renumbering them changes the meaning of steps already saved on a device.
        /// </summary>
        TutorialMatch = 0,
        FatalityWindow = 1,
        TutorialCompleted = 2,
    }

    /// <summary>
    /// The phase after a won match: the scene dims and re-frames, both characters step onto their marks, and
    /// either the winning bot plays the bomb at once or the winning player is offered the finishing-move button,
    /// paid with a fatality point (or a rewarded ad for one). A press elsewhere skips; holding a point, the skip
    /// still spends it and shows the reward. An offer nobody answers ends by itself, as a skip that spends nothing.
    /// </summary>
    public sealed class FatalityManager : Behaviour
    {
        public const float CAMERA_OFFSET_Y = 1.3f;
        public const float WAIT_ANIMATION_TIME = 4.5f;
        /// <summary>
        /// The share of the dimming tween that passes before the match view is swapped for the
        /// finishing scene; PrepareScene waits out the rest afterwards.
        /// </summary>
        public const float DURATION_KOEF = 0.35f;
        public const float DELAY_FATALITY_POINT_END_SOUND = 0.8f;
        public const string EVENT_SOURCE = "Fatality";
        public const float SKIP_ENABLE_DELAY = 1f;
        public const float AD_OFFER_DELAY = 0.5f;
        /// <summary>
        /// Must stay above FatalityCamera.MATCH_CAMERA_PRIORITY (10), and IDLE_PRIORITY must not
        /// exceed it: crossing that limit is what makes the camera store the match view or give it
        /// back.
        /// </summary>
        public const int PHASE_PRIORITY = 11;
        public const int IDLE_PRIORITY = 1;
        public const int FATALITY_SORTING_ORDER = 100;
        public const string FATALITY_TUTORIAL_STEP = GameManager.FATALITY_TUTORIAL_STEP;
        public const string RUN_ON_START = "RUN_ON_START";
        public const string INCORRECT_STEP_LOG = "InCorrect tutorial step";
        public const string NO_TUTORIAL_DIALOG_LOG = "FatalityManager: the training intro could not open; its step is skipped.";
        public const string POINT_RECEIVED_EVENT = "Fatality_Point_Received";
        public const string POWER_POINTS_RECEIVED_EVENT = "Power_Points_Received";
        public const int TRAINING_MATCHES = 2;
        public static readonly Key SkipKey = Key.A;
        public static readonly Key OrderKey = Key.Enter;
        // The wait for the press runs every frame of the offer; one shared wait keeps those frames allocation-free.
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public GameManager _manager;
        public BombalityController _bombality;
        public FatalityCamera _virtualCamera;
        public GameObject _scorePanel;
        public RectTransform _dimmingPanel;
        public Button _fatalityButton;
        public AdsRewardFatalityPointsCore _adsRewardFatalityPointsCore;
        public GameObject _skipText;
        public FatalityPointsVisual _fatalityBar;
        public CanvasGroup _fatalityCanvasGroup;
        public MoveYAndHideTween _moreFatalitiesTween;
        public Transform _leftPosition;
        public Transform _rightPosition;
        public core.utils.IosGameCameraSideController _cameraSideController;
        public PrepareScreenTween _prepareTween;
        public FocusOnTween _focusOnTween;

        /// <summary>
        /// Raised while a payment, a reward or an ad step is under way. It blocks the Enter key,
        /// the tap skip and the timeout, and ShowFatalityUI lowers it for each new offer.
        /// </summary>
        private bool _addFatalityPointsAnimEnable;
        /// <summary>
        /// Together with _tapClicked this is the only thing the phase's waiting loop looks at. Set
        /// it last, once the payment is done, because the loop moves on as soon as it sees it.
        /// </summary>
        private bool _buttonClicked;
        private bool _tapClicked;
        /// <summary>
        /// True only if the booster column was showing when the phase hid it, so ResetScene does
        /// not reveal a column that was already off.
        /// </summary>
        private bool _boostPanelHidden;
        private RectTransform _fatalityBtnRect;
        /// <summary>
        /// The button's parent as found in Awake. The offer moves the button, ad window and skip
        /// hint under the dimming panel, and HideFatalityUI brings them back here.
        /// </summary>
        private Transform _fatalityContainer;
        private FatalityPoints _fatalityPoints;
        private PowerPoints _powerPoints;
        private FatalityTutorialStep _tutorialStep;
        private Coroutine _enableSkipRoutine;
        private Coroutine _unansweredRoutine;
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Kept apart from subs because these groups come and go within one offer: skipSubs polls
        /// for a skip, orderSubs for Enter, and adSubs listens to the ad window.
        /// </summary>
        private readonly Subscriptions skipSubs = new();
        private readonly Subscriptions orderSubs = new();
        private readonly Subscriptions adSubs = new();
        private readonly Action _onButtonClick, _onSkipFromAd, _onAdShowed, _onAdShowing, _checkSkip, _checkOrderKey;
        private readonly Func<BasicCharacter, BasicCharacter, IEnumerator> _routine;

        public FatalityManager()
        {
            // A field initializer cannot refer to instance methods, so the delegates are made
            // here. One object per handler then serves for adding, for removing and for the hook
            // comparison in OnDestroy, with no new allocation per subscription.
            _onButtonClick = OnFatalityButtonClick;
            _onSkipFromAd = SkipFromAd;
            _onAdShowed = OnAdsRewardShowed;
            _onAdShowing = OnAdsRewardShowing;
            _checkSkip = CheckSkip;
            _checkOrderKey = CheckOrderKey;
            _routine = PrepareFatalityRoutine;
        }

        public BasicCharacter Winner { get; private set; }
        public BasicCharacter Looser { get; private set; }
        public Vector3 InitialCameraPosition { get; private set; }
        public float InitialCameraSize { get; private set; }
        public int InitialOrder { get; private set; }
        public FatalityCamera VirtualCamera => _virtualCamera;
        public MoveYAndHideTween MoreFatalitiesTween => _moreFatalitiesTween;
        public FatalityPoints FatalityPoints => _fatalityPoints;
        public bool ButtonClicked => _buttonClicked;
        public bool TapClicked => _tapClicked;

        /// <summary>Set while the training plays its scripted finishing move: no skipping then.</summary>
        public bool UseInTutorial
        {
            get => GameManager.FatalityUseInTutorial;
            set => GameManager.FatalityUseInTutorial = value;
        }

        protected internal override void Awake()
        {
            // Read once per component: a step saved later is not seen until another manager wakes.
            // The cast accepts any stored number, and SetUpTutorial's default case catches those
            // outside 0 to 2.
            _tutorialStep = (FatalityTutorialStep)Preferences.GetInt(FATALITY_TUTORIAL_STEP);
            if (_fatalityButton != null)
            {
                _fatalityBtnRect = _fatalityButton.Transform as RectTransform;
                _fatalityContainer = _fatalityButton.Transform.Parent;
            }
            TakeInitialCamera();
            subs.On(BackButtonEvents.BACK_BUTTON_CLICK, ResetScene);
            _fatalityPoints = FatalityPoints.OverSave();
            // Without initialized save data the model stays null, and GrantPowerPoints then gives
            // nothing.
            if (GetData.IsInitialized) _powerPoints = PowerPoints.ForCharacter((CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            // The match manager's finishing hook is this phase.
            GameManager.PrepareFatalityRoutine = _routine;
        }

        protected internal override void Start()
        {
            _adsRewardFatalityPointsCore?.SetFatalityPoints(_fatalityPoints);
            SetUpTutorial();
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            skipSubs.Clear();
            orderSubs.Clear();
            adSubs.Clear();
            // The hook is static, so it is released only while it still points here; a manager
            // that has since registered its own routine keeps it.
            if (GameManager.PrepareFatalityRoutine == _routine) GameManager.PrepareFatalityRoutine = null;
        }

        /// <summary>The whole phase; the match manager waits for it.</summary>
        public IEnumerator PrepareFatalityRoutine(BasicCharacter winner, BasicCharacter looser)
        {
            _buttonClicked = _tapClicked = false;
            Winner = winner;
            Looser = looser;
            // Measured before the priority goes up, because raising it makes FatalityCamera store
            // the current position and lens size as the view to restore.
            TakeInitialCamera();
            if (_virtualCamera != null) _virtualCamera.Priority = PHASE_PRIORITY;
            yield return PrepareScene();

            // A winning bot gets no offer and pays nothing: the move plays at once with the bot's
            // skin, and the routine ends when RunFatality does.
            if (winner != null && winner.Type == BasicCharacter.CharacterType.AI)
            {
                SetSortingOrder(FATALITY_SORTING_ORDER);
                yield return FocusOnWinner();
                if (_bombality != null) yield return _bombality.RunFatality(this, core.Game.AiSkin, true);
                yield break;
            }

            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE);
            ShowFatalityUI();
            while (!_buttonClicked && !_tapClicked) yield return EndOfFrame;
            HideFatalityUI();
            // _buttonClicked decides: with it the move plays, without it the offer was skipped,
            // closed or timed out. In those cases FinishSkip or SkipFromAd has already lowered the
            // camera's priority.
            if (!_buttonClicked)
            {
                _buttonClicked = _tapClicked = false;
                yield break;
            }
            SetSortingOrder(FATALITY_SORTING_ORDER);
            yield return FocusOnWinner();
            if (_bombality != null) yield return _bombality.RunFatality(this, core.Game.CurrentSkinSet, false);
            _buttonClicked = _tapClicked = false;
        }

        /// <summary>Raises the finishing-move camera's initial height by the given offset (the in-match banner's room).</summary>
        public void UpdateCameraPosition(float cameraPosY)
        {
            // The offset is added to the stored position, so calls accumulate: two calls with 0.5
            // raise it by 1. TakeInitialCamera replaces the result when the next phase begins.
            Vector3 p = InitialCameraPosition;
            InitialCameraPosition = new Vector3(p.X, p.Y + cameraPosY, p.Z);
            // The camera is the match camera's own: outside the phase the match view places it, so it is only
            // moved while the finishing move holds it.
            if (_virtualCamera != null && _virtualCamera.IsLive) _virtualCamera.MoveTo(InitialCameraPosition);
        }

        /// <summary>Remembers the winner's order as <see cref="InitialOrder"/>, then gives both characters the new one.</summary>
        public void SetSortingOrder(int sortingOrder)
        {
            // Must come before SetOrder, which overwrites what it reads. A second call without
            // restoring the order would record the raised value, such as 100, as the initial one.
            InitialOrder = OrderOf(Winner);
            SetOrder(Winner, sortingOrder);
            SetOrder(Looser, sortingOrder);
        }

        private void TakeInitialCamera()
        {
            if (_virtualCamera == null) return;
            // Tablets use the fixed size from the side controller, other screens keep the current
            // lens. The size is also written back to the lens, so on a tablet it takes effect
            // immediately.
            InitialCameraSize = _cameraSideController != null && _cameraSideController.IsTablet()
                ? _cameraSideController.TabletSize()
                : _virtualCamera.LensSize;
            _virtualCamera.LensSize = InitialCameraSize;
            InitialCameraPosition = _virtualCamera.Position;
        }

        private IEnumerator PrepareScene()
        {
            _dimmingPanel?.GameObject.SetActive(true);
            float duration = _prepareTween != null ? _prepareTween.Duration : 0f;
            _prepareTween?.Animate();
            // For a tween of 1 second the swap below comes after 0.35 s and the remaining 0.65 s
            // is waited at the end, so the match UI, ball and characters change while the dimming
            // is under way. Without a tween both waits are zero.
            yield return new WaitForSeconds(duration * DURATION_KOEF);
            HideMatchUI();
            // CharacterCard fills itself on this event, so it has to go out before any reward is
            // granted; otherwise the card would start from the new points.
            EventManager.Invoke(GameEvents.FATALITY_START);
            PutOnMarks();
            HideAura(Winner);
            HideAura(Looser);
            EventManager.Invoke(ModificatorEvents.DISABLE_FAKE_BALL_AFTER_MATCH);
            Ball ball = _manager?.Ball;
            if (ball.IsAlive()) ball.GameObject.SetActive(false);
            yield return new WaitForSeconds(duration * (1f - DURATION_KOEF));
        }

        private void PutOnMarks()
        {
            bool playerOnRight = _manager != null && _manager.PlayerSide;
            bool botWins = Winner != null && Winner.Type == BasicCharacter.CharacterType.AI;
            // The player keeps their own side whoever wins. With the player on the right and a bot
            // winning, winnerRight is false: the bot goes to the left mark and the player, as
            // Looser, to the right one.
            bool winnerRight = botWins ? !playerOnRight : playerOnRight;
            Place(Winner, winnerRight ? _rightPosition : _leftPosition);
            Place(Looser, winnerRight ? _leftPosition : _rightPosition);
        }

        private static void Place(BasicCharacter character, Transform mark)
        {
            if (!character.IsAlive() || mark == null) return;
            Vector3 at = mark.Position;
            if (character.Rigidbody != null)
            {
                // Leftover speed would carry the character off its mark. The body and the
                // transform are both given the position so that they agree.
                character.Rigidbody.Velocity = Vector2.Zero;
                character.Rigidbody.Position = new Vector2(at.X, at.Y);
            }
            character.Transform.Position = at;
            character.RefreshFacing();
        }

        private static void HideAura(BasicCharacter character)
        {
            if (character.IsAlive()) character.GetComponentInChildren<match_ui.effects.SuperKickCooldownAura>(true)?.HideOrShowAura();
        }

        private void HideMatchUI()
        {
            match_ui.UIManager ui = _manager?.UIManager;
            ui?.ShowControls(false);
            ui?.ShowScorePanel(false);
            _scorePanel?.SetActive(false);
            GameObject boosts = ui?._boostControls?.GameObject;
            // Recorded before the column is switched off on the next line. ActiveSelf reads the
            // column's own switch, whatever state its parents are in.
            _boostPanelHidden = boosts != null && boosts.ActiveSelf;
            boosts?.SetActive(false);
        }

        private IEnumerator FocusOnWinner()
        {
            if (_focusOnTween == null || !Winner.IsAlive()) yield break;
            Vector3 w = Winner.Transform.Position;
            Vector3 camera = _virtualCamera != null ? _virtualCamera.Position : Vector3.Zero;
            // Aims above the winner's origin and keeps the camera's depth. With a winner at y = -2
            // and no banner, the camera goes to y = -0.7.
            _focusOnTween.Animate(new Vector3(w.X, w.Y + CAMERA_OFFSET_Y + BannerHeightUnits / 3f, camera.Z));
            yield return new WaitForSeconds(_focusOnTween.Duration);
        }

        /// <summary>The in-match ad banner's height in world units; the desktop build shows none.</summary>
        public static float BannerHeightUnits => 0f;

        // ---- the finishing-move screen ----

        private void ShowFatalityUI()
        {
            _addFatalityPointsAnimEnable = false;
            if (_fatalityButton != null)
            {
                // Passing false keeps the button's local placement, so it is laid out relative to
                // the dimming panel instead of holding its old world position.
                if (_dimmingPanel != null) _fatalityButton.Transform.SetParent(_dimmingPanel, false);
                _fatalityButton.OnClick.AddListener(_onButtonClick);
                _fatalityButton.GameObject.SetActive(true);
                _fatalityButton.Interactable = true;
            }
            if (_fatalityCanvasGroup != null) _fatalityCanvasGroup.Alpha = 1f;
            _fatalityBar?.GameObject.SetActive(true);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE);
            orderSubs.Clear();
            // Enter works from the first frame of the offer, while skipping starts only after
            // SKIP_ENABLE_DELAY. The Clear above prevents a second subscription, which would
            // handle one press twice.
            orderSubs.On(UpdateHubEvents.UPDATE, _checkOrderKey);
            _enableSkipRoutine = StartCoroutine(EnableSkipLater());
            WaitForAnswer();
        }

        // The training waits for its button: the coach and the hand are there to show which one.
        private void WaitForAnswer()
        {
            // Stopping the old timer first means the offer has at most one running, and a restart
            // after an ad gives the full time again.
            StopWaitingForAnswer();
            if (!UseInTutorial) _unansweredRoutine = StartCoroutine(EndUnansweredLater());
        }

        private void StopWaitingForAnswer()
        {
            if (_unansweredRoutine != null) StopCoroutine(_unansweredRoutine);
            _unansweredRoutine = null;
        }

        private IEnumerator EndUnansweredLater()
        {
            yield return new WaitForSeconds(FatalityValues.Current.UnansweredOfferSeconds);
            _unansweredRoutine = null;
            // A press or a tap already under way ends the phase its own way.
            if (_buttonClicked || _tapClicked || _addFatalityPointsAnimEnable || AdWindowActive) yield break;
            FinishSkip();
        }

        private IEnumerator EnableSkipLater()
        {
            yield return new WaitForSeconds(SKIP_ENABLE_DELAY);
            _enableSkipRoutine = null;
            // With the ad window open, skipping stays off; OnAdsRewardShowed starts this routine
            // again once the button is back.
            if (AdWindowActive) yield break;
            skipSubs.Clear();
            skipSubs.On(UpdateHubEvents.UPDATE, _checkSkip);
            // The training's move cannot be skipped: a hint offering a tap that does nothing would only mislead.
            ShowSkipText(!UseInTutorial);
        }

        private void HideFatalityUI()
        {
            // Runs twice when a point is spent, first from Spend and then from the phase routine.
            // Each step therefore has to tolerate being repeated, which the null checks and
            // cleared routine fields provide.
            Home(_fatalityButton);
            Home(_adsRewardFatalityPointsCore);
            if (_skipText != null && _fatalityContainer != null) _skipText.Transform.SetParent(_fatalityContainer, false);
            _skipText?.SetActive(false);
            _fatalityButton?.OnClick.RemoveListener(_onButtonClick);
            _adsRewardFatalityPointsCore?.RemoveListenerForCloseButton(_onSkipFromAd);
            if (_enableSkipRoutine != null) StopCoroutine(_enableSkipRoutine);
            _enableSkipRoutine = null;
            StopWaitingForAnswer();
            skipSubs.Clear();
            orderSubs.Clear();
        }

        private void Home(Component part)
        {
            if (part == null) return;
            // Without a known container the part stays under its current parent, but it is still
            // hidden.
            if (_fatalityContainer != null) part.Transform.SetParent(_fatalityContainer, false);
            part.GameObject.SetActive(false);
        }

        private void ShowSkipText(bool show)
        {
            if (_skipText == null) return;
            if (show && _dimmingPanel != null) _skipText.Transform.SetParent(_dimmingPanel, false);
            _skipText.SetActive(show);
        }

        private bool AdWindowActive => _adsRewardFatalityPointsCore != null && _adsRewardFatalityPointsCore.GameObject.ActiveInHierarchy;

        private bool PlayerWins => Winner != null && Winner.Type != BasicCharacter.CharacterType.AI;

        private bool WinnerAtMaxLevel
        {
            get
            {
                if (!Winner.IsAlive()) return false;
                // Either source is enough: the character's own flag or its saved level. A missing
                // winner counts as not at maximum, so the normal price applies.
                if (Winner.IsMaxLevel) return true;
                return GetData.IsInitialized && GetData.Get<LevelPowerData>().GetLevelPower(Winner.CharacterName) >= LevelPowerData.MAX_LEVEL;
            }
        }

        // Enter is the button's key: it orders the move whenever the button is offered.
        private void CheckOrderKey()
        {
            if (!Input.GetKeyDown(OrderKey) || _fatalityButton == null) return;
            // The key calls the click handler directly and bypasses the button, so the button's
            // own conditions are checked here. While the ad window is up the button is hidden, and
            // Enter does nothing.
            if (!_fatalityButton.GameObject.ActiveInHierarchy || !_fatalityButton.Interactable || _addFatalityPointsAnimEnable) return;
            OnFatalityButtonClick();
        }

        public void OnFatalityButtonClick()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            EventManager.Invoke(TutorialEvents.DISABLE_FATALITY_TUTORIAL);
            // The lesson's coach goes for good: a bubble left hidden on the stack would come back over the screens that follow.
            core.Dialogs.DialogManager.Instance?.HideDialog<tutorial.TutorialBubbleDialog>(true);

            // Only a winning player below the maximum level is sent to the ad offer. A winner at
            // maximum level with 0 points passes on and plays the move for free, as Spend takes no
            // point from them.
            if (_fatalityPoints.GetPoints() == 0 && PlayerWins && !WinnerAtMaxLevel)
            {
                EventManager.Invoke(OtherSoundEvent.MISSCLICK);
                _addFatalityPointsAnimEnable = true;
                EventManager.Invoke(FatalityEvents.FATALITY_PLAY_BAR_ANIMATION);
                StartCoroutine(OpenAdOfferLater());
                return;
            }

            EventManager.Invoke(BackButtonEvents.ON_ON_FATALITY_UI_BUTTON_CLICK);
            SendUseTask();
            _addFatalityPointsAnimEnable = true;
            Spend();
            if (_fatalityButton != null) _fatalityButton.Interactable = true;
            services.analytics.CharacterCustomEvents.OnFatalityUsed();
            _addFatalityPointsAnimEnable = false;
            // Raised after Spend, so the phase routine resumes with the point, the reward and the
            // hidden UI already settled.
            _buttonClicked = true;
            EventManager.Invoke(FatalityEvents.FATALITY_PLAYER_WIN);
            if (_fatalityButton != null) _fatalityButton.Interactable = false;
        }

        private IEnumerator OpenAdOfferLater()
        {
            yield return new WaitForSeconds(AD_OFFER_DELAY);
            _addFatalityPointsAnimEnable = false;
            AdsRewardFatalityPointsCore window = _adsRewardFatalityPointsCore;
            if (window != null)
            {
                adSubs.Clear();
                // Each handler is registered with its matching removal, so clearing adSubs
                // detaches both from the window.
                adSubs.Add(() => window.AdsRewardShowed += _onAdShowed, () => window.AdsRewardShowed -= _onAdShowed)
                    .Add(() => window.AdsRewardShowing += _onAdShowing, () => window.AdsRewardShowing -= _onAdShowing);
                if (_dimmingPanel != null) window.Transform.SetParent(_dimmingPanel, false);
                window.AddListenerForCloseButton(_onSkipFromAd);
                window.GameObject.SetActive(true);
            }
            _fatalityButton?.GameObject.SetActive(false);
            if (_fatalityCanvasGroup != null) _fatalityCanvasGroup.Alpha = 0f;
            ShowSkipText(false);
            // From here a tap no longer skips: the way on is the window's close button, through
            // SkipFromAd, or a watched ad, through OnAdsRewardShowed.
            skipSubs.Clear();
            // The ad window has its own close button; the wait starts again with the button, after a watched ad.
            StopWaitingForAnswer();
            EventManager.Invoke(FatalityEvents.FATALITY_STOP_BAR_ANIMATION);
        }

        // ---- skipping ----

        private void CheckSkip()
        {
            // The key ends the offer without spending anything, whatever the balance. Only a tap
            // goes on to the points check below.
            if (!UseInTutorial && !_buttonClicked && Input.GetKeyDown(SkipKey))
            {
                FinishSkip();
                return;
            }
            if (Input.TouchCount < 1 || UseInTutorial) return;
            Vector2 touch = Input.GetTouch(0).Position;
            // A touch on the visible button is a press, not a skip. A hidden button has no claim
            // on its area, so a touch there counts as elsewhere.
            bool onButton = _buttonClicked || (_fatalityBtnRect != null && _fatalityBtnRect.GameObject.ActiveInHierarchy && _fatalityBtnRect.WindowRect.Contains(touch));
            if (onButton || _addFatalityPointsAnimEnable || AdWindowActive) return;
            // Unsubscribing before the branch keeps a later touch from starting SkipWithReward
            // again and spending a second point during its 4.5-second wait.
            skipSubs.Clear();
            if (_fatalityPoints.GetPoints() < 1) FinishSkip();
            else StartCoroutine(SkipWithReward());
        }

        private IEnumerator SkipWithReward()
        {
            // Stays raised to the end of the skip; the next offer lowers it in ShowFatalityUI.
            _addFatalityPointsAnimEnable = true;
            Spend();
            SendUseTask();
            EventManager.Invoke(FatalityEvents.FATALITY_PLAYER_WIN);
            EventManager.Invoke(FatalityEvents.FATALITY_SHOW_REWARDS);
            yield return new WaitForSeconds(WAIT_ANIMATION_TIME);
            FinishSkip();
        }

        private void FinishSkip()
        {
            skipSubs.Clear();
            _fatalityBar?.GameObject.SetActive(false);
            // Dropping from 11 to 1 crosses the match camera's 10, so FatalityCamera puts back the
            // position and lens size it stored at the start.
            if (_virtualCamera != null) _virtualCamera.Priority = IDLE_PRIORITY;
            _tapClicked = true;
        }

        // ---- paying ----

        private void Spend()
        {
            HideFatalityUI();
            // The grant has to precede the deduction: with a balance of 1, checking afterwards
            // would find 0 and give no power points.
            if (_fatalityPoints.GetPoints() >= 1) GrantPowerPoints();
            bool taken = !WinnerAtMaxLevel;
            // Below the maximum level a balance of 2 becomes 1 and the event carries true. At the
            // maximum it stays 2 and the event carries false, though the power points were still
            // granted.
            if (taken) _fatalityPoints.IncrementPoints(-1);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE);
            EventManager<bool>.Invoke(FatalityEvents.FATALITY_POINTS_REMOVE, taken);
        }

        private void GrantPowerPoints()
        {
            int amount = PowerPointsReward;
            SkinSet skin = core.Game.CurrentSkinSet;
            if (amount <= 0 || skin == null || _powerPoints == null) return;
            CharacterNames character = skin.GetCharacterName();
            // The character is passed explicitly because _powerPoints was built in Awake from the
            // saved index, while the reward belongs to the skin in play now. The total logged
            // below is read after this and includes the reward.
            _powerPoints.IncrementPoints(amount, character);
            ServiceRegistry.Current?.Analytics?.LogEvent(POWER_POINTS_RECEIVED_EVENT, new Dictionary<string, object>
            {
                ["source"] = EVENT_SOURCE,
                ["amount"] = amount,
                ["character"] = character.ToString(),
                ["total"] = _powerPoints.GetPoints(character),
                ["matches"] = GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches),
            });
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskGetPowerPoints, amount));
        }

        /// <summary>The power points a finishing move (or a skip with a point) brings; the card fills by the same.</summary>
        public static int PowerPointsReward => SavedDataSettings.Gameplay.PlayerFatalityValues?.PowerPointsReceivedAfterFatality ?? 0;

        private static void SendUseTask() =>
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskUseFatality, 1));

        // ---- the ad offer ----

        private void OnAdsRewardShowing() => _addFatalityPointsAnimEnable = true;

        private void OnAdsRewardShowed()
        {
            // The ad only adds a point and brings the offer back. The player still has to press
            // the button, which now finds a balance of at least 1 and pays with it, or may skip.
            _fatalityPoints.IncrementPoints(1);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE);
            ServiceRegistry.Current?.Analytics?.LogEvent(POINT_RECEIVED_EVENT, new Dictionary<string, object>
            {
                ["source"] = "RewardVideo_Fatality",
                ["amount"] = 1,
            });
            ShowSkipText(true);
            _addFatalityPointsAnimEnable = false;
            _fatalityButton?.GameObject.SetActive(true);
            _fatalityBar?.GameObject.SetActive(true);
            adSubs.Clear();
            _adsRewardFatalityPointsCore?.RemoveListenerForCloseButton(_onSkipFromAd);
            _adsRewardFatalityPointsCore?.GameObject.SetActive(false);
            skipSubs.Clear();
            // A delay left from the first showing is stopped, so only one routine turns skipping
            // on, a full second after the button returns.
            if (_enableSkipRoutine != null) StopCoroutine(_enableSkipRoutine);
            _enableSkipRoutine = StartCoroutine(EnableSkipLater());
            WaitForAnswer();
            StartCoroutine(TrophiesSoundLater());
        }

        private static IEnumerator TrophiesSoundLater()
        {
            yield return new WaitForSeconds(DELAY_FATALITY_POINT_END_SOUND);
            EventManager.Invoke(GloryRoadEvents.RECEIVING_TROPHIES_SOUND);
        }

        private void SkipFromAd()
        {
            // Closing the ad window is a skip without cost or reward. The window itself is hidden
            // when the phase routine sees _tapClicked and calls HideFatalityUI.
            if (_virtualCamera != null) _virtualCamera.Priority = IDLE_PRIORITY;
            _tapClicked = true;
            _fatalityBar?.GameObject.SetActive(false);
            adSubs.Clear();
            _adsRewardFatalityPointsCore?.RemoveListenerForCloseButton(_onSkipFromAd);
        }

        // ---- the training ----

        private void SetUpTutorial()
        {
            // The training steps apply up to and including 2 played matches; from the third on
            // nothing here runs. Without initialized save data the count is not checked and the
            // saved step decides alone.
            if (GetData.IsInitialized && GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) > TRAINING_MATCHES) return;
            switch (_tutorialStep)
            {
                case FatalityTutorialStep.TutorialMatch:
                    if (!tutorial.TutorialDialog.OpenForTraining()) CustomLog.Send(NO_TUTORIAL_DIALOG_LOG);
                    break;
                case FatalityTutorialStep.FatalityWindow:
                    StartCoroutine(StartTutorialFatality());
                    Preferences.SetInt(RUN_ON_START, 1);
                    break;
                case FatalityTutorialStep.TutorialCompleted:
                    // The lobby is requested only from the training scene, so a finished training
                    // does not pull the player out of another match scene.
                    if (SceneManager.ActiveScene?.Name == bots.find_opponent.TutorialFindOpponentDialog.GAME_TUTORIAL_SCENE) MatchFlow.RequestLobby(false);
                    break;
                default:
                    CustomLog.Send(INCORRECT_STEP_LOG);
                    break;
            }
        }

        private IEnumerator StartTutorialFatality()
        {
            // Puts the events off to the end of the frame instead of sending them from inside
            // Start.
            yield return EndOfFrame;
            EventManager.Invoke(BackButtonEvents.SETUP_BANNER_ACTIVE);
            _manager?.GameObject.SetActive(true);
            EventManager.Invoke(TutorialEvents.START_FATALITY_TUTORIAL);
        }

        private void ResetScene()
        {
            _dimmingPanel?.GameObject.SetActive(false);
            // The controls and the score come back with the next match; the booster column is only ours to bring back.
            if (_boostPanelHidden) _manager?.UIManager?._boostControls?.GameObject.SetActive(true);
            // Cleared after use, so a further back click does not switch the column on again.
            _boostPanelHidden = false;
            _virtualCamera?.MoveTo(InitialCameraPosition);
            if (_virtualCamera == null) return;
            _virtualCamera.LensSize = _cameraSideController != null && _cameraSideController.IsTablet()
                ? _cameraSideController.TabletSize()
                : InitialCameraSize;
        }

        // ---- sorting ----

        private static int OrderOf(BasicCharacter character)
        {
            if (!character.IsAlive()) return 0;
            Renderer[] renderers = character._renderers;
            for (int i = 0; i < renderers.Length; i++)
                if (renderers[i] != null) return renderers[i].SortingOrder;
            return 0;
        }

        private static void SetOrder(BasicCharacter character, int order)
        {
            if (!character.IsAlive()) return;
            Renderer[] renderers = character._renderers;
            for (int i = 0; i < renderers.Length; i++)
                if (renderers[i] != null) renderers[i].SortingOrder = order;
        }
    }
}
