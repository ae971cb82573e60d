/*
 * Turns pointer events on the touch areas into calls on one bound Player and into bus events.
 * Awake hooks pointer handlers that go through delegate fields; SetUpUIButtons fills these for a
 * player and ClearUIButtonsDelegates empties them again, so the handlers themselves stay in place
 * throughout. Movement is polled: a press subscribes a step to the update event, and the step
 * compares the wanted direction with the player's axis until something clears it. The stored
 * scheme decides between buttons and joystick. The final whistle slides the block out and unbinds
 * it; RestoreForNewMatch puts it back, and SetUpUIButtons must then bind again.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.remote;
using data.save;
using match;
using platform.engine;
using platform.storage;
using platform.tween;
using platform.ui;
using core.Dialogs;

namespace match_ui.controls
{
    /// <summary>
    /// The one control block of the match screen: every press (a finger, the mouse or a key) reaches the player's
    /// character through its touch areas. Presses become calls on the bound character and control events on the bus;
    /// a held movement area keeps moving, a release, focus loss or pause stops, the final whistle slides the block away.
    /// </summary>
    public sealed class ControlButtonsController : Behaviour
    {
        public delegate void ButtonClick();

        public const string CONTROLS_TYPE_KEY = "ControlsType";
        public const string DISABLE_BUTTONS_AFTER_FIRST_MATCH_KEY = "disableUIButtonsAfterFirstMatch";
        public const string START_NEW_MATCH_KEY = "StartNewMatch";
        /// <summary>
        /// SlideOnto accepts a finger only if the object it first pressed carries this tag;
        /// ControlButtonsScreen puts it on both movement areas.
        /// </summary>
        public const string MOVEMENT_BUTTON_TAG = "MovementButton";
        /// <summary>
        /// These are the values kept under CONTROLS_TYPE_KEY and carried by CHANGE_CONTROLS_TYPE;
        /// ApplyScheme ignores any other number.
        /// </summary>
        public const int SCHEME_BUTTONS = 0, SCHEME_JOYSTICK = 1;
        // The block spans the screen, so its centre just below the bottom edge takes the whole lower half off screen.
        public const float SLIDE_OUT_Y = -15f;
        public const float SLIDE_OUT_DURATION = 2f;
        /// <summary>
        /// Matched exactly against the dialog's Name; hiding any other dialog leaves the block as
        /// it is.
        /// </summary>
        private static readonly string[] RestoringDialogs = { "FindOpponentDialog", "TutorialDialog" };

        public EventTrigger _moveLeftEventTrigger, _moveRightEventTrigger, _joystickEventTrigger;
        public EventTrigger _shootEventTrigger, _jumpEventTrigger, _boostUseTrigger;
        public RectTransform _rectTransformBoostUseTrigger;
        public List<Button> _actionButtons = new();
        public ButtonsPressedController _buttonsPressedController;

        private CustomDynamicJoystick _joystick;
        private Button _moveLeftButton, _moveRightButton;
        private Player _player;
        /// <summary>
        /// Null while no player is bound, which is why the handlers call them with a null check: a
        /// press then does nothing to the character.
        /// </summary>
        private ButtonClick _playerMoveLeft, _playerMoveRight, _playerStopMove, _playerShoot, _playerLowShoot, _playerJump, _playerUseBoost;
        /// <summary>
        /// _isOnFocus is true only from regaining focus to the end of that frame, not for as long
        /// as the window has focus.
        /// </summary>
        private bool _isListenerButton, _isFinalWhistleSounded, _isOnFocus, _blockJumpButton, _reverseMove;
        /// <summary>
        /// World position the block returns to for a new match; Vector3.Zero means it has not been
        /// captured yet.
        /// </summary>
        private Vector3 _controlsPos;

        /// <summary>
        /// _permanent lasts from Awake to OnDestroy, so scheme, dialog and input events are heard
        /// even while the block is disabled; _whileEnabled is refilled at each enabling and emptied
        /// at each disabling.
        /// </summary>
        private readonly Subscriptions _permanent = new();
        private readonly Subscriptions _whileEnabled = new();
        // Filled at every press: room for the one step each is made with them.
        private readonly Subscriptions _leftStep = new(1), _rightStep = new(1), _joystickStep = new(1);
        private Action _moveLeftStep, _moveRightStep, _joystickPoll;
        private Action _heldLeft, _heldRight, _heldJoystick;
        private ButtonClick _useBoost;
        private ValueTween<float> _slide;
        private readonly WaitForEndOfFrame _endOfFrame = new();

        public Transform MoveLeftButton => _moveLeftEventTrigger?.Transform;
        public Transform MoveRightButton => _moveRightEventTrigger?.Transform;
        public RectTransform BoostButton => _rectTransformBoostUseTrigger;
        public bool IsBound => _isListenerButton;
        public bool IsFinalWhistleSounded => _isFinalWhistleSounded;

        /// <summary>Inverts the joystick and swaps the places of the two movement areas while set.</summary>
        public bool ReverseMove
        {
            get => _reverseMove;
            set
            {
                // Setting the same value twice must not reach the swap: a second swap would put
                // the areas back while the flag stays set.
                if (_reverseMove == value) return;
                _reverseMove = value;
                SwapMovementPlaces();
            }
        }

        protected internal override void Awake()
        {
            _moveLeftStep = MoveLeftStep;
            _moveRightStep = MoveRightStep;
            _joystickPoll = JoystickStep;
            // Kept in fields because removing a handler needs an equal delegate; a lambda written
            // again at the removal would not match the one that was added.
            _heldLeft = () => _player?.MoveLeft();
            _heldRight = () => _player?.MoveRight();
            _heldJoystick = ReapplyJoystick;
            _useBoost = UseBoost;

            _joystick = _joystickEventTrigger?.GameObject.GetComponent<CustomDynamicJoystick>();
            _moveLeftButton = _moveLeftEventTrigger?.GameObject.GetComponent<Button>();
            _moveRightButton = _moveRightEventTrigger?.GameObject.GetComponent<Button>();
            AddPointerEntries();

            // The first run stores the configured default, or 0 (the buttons) when any part of the
            // config is missing, so the later reads of this key find a value.
            if (!Preferences.HasKey(CONTROLS_TYPE_KEY))
                Preferences.SetInt(CONTROLS_TYPE_KEY, RemoteConfigsSettings.gameplayConfig?.PlayerSettings?.DefaultMovementController ?? 0);
            ApplyScheme(Preferences.GetInt(CONTROLS_TYPE_KEY));

            _permanent.On<int>(PlayerControlEvents.CHANGE_CONTROLS_TYPE, ApplyScheme)
                .On(GameEvents.GAME_START, EnableJoystick)
                .On(GameEvents.GAME_END_ANIMATION, DisableJoystick)
                .On(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK, DisableJoystick)
                .On(BackButtonEvents.ENABLE_GAME_CONTROL_BUTTONS, EnableActionButtons)
                .On(BackButtonEvents.CHECK_PRESS_CONTROL_BUTTONS, CheckPressedButtons)
                .On<bool>(GameEvents.CHANGE_STATE_INPUT_BUTTON, OnChangeInputState)
                .On<bool>(TutorialEvents.BLOCK_JUMP_BUTTON, OnBlockJump);
            DialogManager dialogs = DialogManager.Instance;
            if (dialogs != null)
            {
                _permanent.Add(() => dialogs.DialogHideEvent += OnDialogHide, () =>
                {
                    // At teardown the dialog manager may have gone first, so the handler is
                    // removed only from a living one.
                    if (dialogs.IsAlive()) dialogs.DialogHideEvent -= OnDialogHide;
                });
            }
        }

        protected internal override void OnEnable()
        {
            HideAreasForFirstMatch();
            // The match screen is hidden in its first frame, which ends a routine begun there: the resting place
            // is taken from the first enabling that lasts a frame.
            if (_controlsPos == Vector3.Zero) StartCoroutine(CaptureStartPosition());
            _whileEnabled.On(GoalControllerEvents.FINAL_WHISTLE_BEGINNING, OnFinalWhistle)
                .On(ClassEvents.OPPONENT_LEAVE_MATCH, SlideOut);
        }

        protected internal override void OnDisable() => _whileEnabled.Clear();

        protected internal override void OnDestroy()
        {
            DisableJoystick();
            _permanent.Clear();
            _leftStep.Clear();
            _rightStep.Clear();
            _joystickStep.Clear();
        }

        private IEnumerator CaptureStartPosition()
        {
            yield return null;
            // The scene is checked after the wait, so a block that finds itself outside the game
            // scene keeps zero and tries again at its next enabling.
            if (IsGameScene) _controlsPos = Transform.Position;
        }

        private static bool IsGameScene => SceneManager.ActiveScene?.Name == SceneNames.GAME;

        private void AddPointerEntries()
        {
            if (_moveLeftEventTrigger != null)
            {
                _moveLeftEventTrigger.AddListener(EventTriggerType.PointerDown, OnMoveLeftPress);
                _moveLeftEventTrigger.AddListener(EventTriggerType.PointerUp, OnMoveRelease);
                _moveLeftEventTrigger.AddListener(EventTriggerType.PointerEnter, OnEnterLeft);
                // Leaving the area ends only the polling. The character gets no stop call here, so
                // it keeps its movement until the finger lifts or slides onto the other area.
                _moveLeftEventTrigger.AddListener(EventTriggerType.PointerExit, _ => _leftStep.Clear());
            }
            if (_moveRightEventTrigger != null)
            {
                _moveRightEventTrigger.AddListener(EventTriggerType.PointerDown, OnMoveRightPress);
                _moveRightEventTrigger.AddListener(EventTriggerType.PointerUp, OnMoveRelease);
                _moveRightEventTrigger.AddListener(EventTriggerType.PointerEnter, OnEnterRight);
                _moveRightEventTrigger.AddListener(EventTriggerType.PointerExit, _ => _rightStep.Clear());
            }
            // The joystick has no exit handler: a drag beyond its area is still polled until the
            // pointer goes up.
            _joystickEventTrigger?.AddListener(EventTriggerType.PointerDown, _ => _joystickStep.On(UpdateHubEvents.UPDATE, _joystickPoll));
            _joystickEventTrigger?.AddListener(EventTriggerType.PointerUp, _ => OnJoystickRelease());
            _shootEventTrigger?.AddListener(EventTriggerType.PointerDown, _ => _playerShoot?.Invoke());
            _jumpEventTrigger?.AddListener(EventTriggerType.PointerDown, _ => OnJumpPress());
            _boostUseTrigger?.AddListener(EventTriggerType.PointerDown, _ => _playerUseBoost?.Invoke());
        }

        // ---- binding ----

        public void SetUpUIButtons(Player player)
        {
            // A second binding would add each method twice and make one press act twice. To change
            // players, call ClearUIButtonsDelegates with the old one first; otherwise this call is
            // ignored.
            if (_isListenerButton || player == null) return;
            _isFinalWhistleSounded = false;
            _player = player;
            _playerMoveLeft += player.MoveLeft;
            _playerMoveRight += player.MoveRight;
            _playerStopMove += player.StopMove;
            _playerShoot += player.Shoot;
            _playerLowShoot += player.LowShot;
            _playerJump += player.Jump;
            _playerUseBoost += _useBoost;
            EnableActionButtons();
            if (_buttonsPressedController != null)
            {
                _buttonsPressedController.JoystickButtonPressed += _heldJoystick;
                _buttonsPressedController.LeftButtonPressed += _heldLeft;
                _buttonsPressedController.RightButtonPressed += _heldRight;
            }
            _isListenerButton = true;
        }

        /// <summary>
        /// Pass the player that was bound: removing another instance's methods has no effect.
        /// _player itself is kept, so OnChangeInputState can bind the same character again.
        /// </summary>
        public void ClearUIButtonsDelegates(Player player)
        {
            if (player != null)
            {
                _playerMoveLeft -= player.MoveLeft;
                _playerMoveRight -= player.MoveRight;
                _playerStopMove -= player.StopMove;
                _playerShoot -= player.Shoot;
                _playerLowShoot -= player.LowShot;
                _playerJump -= player.Jump;
            }
            _playerUseBoost -= _useBoost;
            if (_buttonsPressedController != null)
            {
                _buttonsPressedController.JoystickButtonPressed -= _heldJoystick;
                _buttonsPressedController.LeftButtonPressed -= _heldLeft;
                _buttonsPressedController.RightButtonPressed -= _heldRight;
            }
            _isListenerButton = false;
        }

        private void OnChangeInputState(bool active)
        {
            if (active)
            {
                SetUpUIButtons(_player);
                return;
            }
            // The stop has to come before the unbinding, because afterwards _playerStopMove no
            // longer holds the player's method and the character would run on.
            StopAtOnce();
            ClearUIButtonsDelegates(_player);
        }

        /// <summary>
        /// Undoes what OnFinalWhistle did to the same list. The press handlers do not look at
        /// Interactable; what keeps a press from the character is the unbinding.
        /// </summary>
        public void EnableActionButtons()
        {
            for (int i = 0; i < _actionButtons.Count; i++)
                if (_actionButtons[i] != null) _actionButtons[i].Interactable = true;
        }

        /// <summary>The low shot has no area of its own; the desktop's low-shot key fires it.</summary>
        public void LowShot() => _playerLowShoot?.Invoke();

        public void UpdateStartPositionY(float offsetY)
        {
            if (!IsGameScene) return;
            // Shifts only the stored resting place; the block itself moves there at the next
            // RestoreForNewMatch.
            _controlsPos = new Vector3(_controlsPos.X, _controlsPos.Y + offsetY, _controlsPos.Z);
        }

        // ---- movement buttons ----

        private void OnMoveLeftPress(BaseEventData _)
        {
            // A press arriving in the frame in which focus returns is dropped, so the click that
            // brings the window back does not start a run.
            if (!_isOnFocus) _leftStep.On(UpdateHubEvents.UPDATE, _moveLeftStep);
        }

        private void OnMoveRightPress(BaseEventData _)
        {
            if (!_isOnFocus) _rightStep.On(UpdateHubEvents.UPDATE, _moveRightStep);
        }

        private void MoveLeftStep() => MoveStep(-1);
        private void MoveRightStep() => MoveStep(1);

        private void MoveStep(int direction)
        {
            // Fires only while the axis differs from the wanted direction. With direction -1 and
            // axis 0 the event and MoveLeft go out; once the axis reads -1 the following updates
            // do nothing. If something resets the axis while the area is held, the next update
            // fires again.
            if (_player == null || (int)_player.HorialAxis == direction) return;
            EventManager<int>.Invoke(PlayerControlEvents.MOVE_BUTTON_EVENT, direction);
            if (direction < 0) _playerMoveLeft?.Invoke();
            else _playerMoveRight?.Invoke();
        }

        /// <summary>
        /// Shared by both areas, so lifting a finger from either ends the polling of both. After
        /// the final whistle the stop call is left out, as OnFinalWhistle has already made it.
        /// </summary>
        private void OnMoveRelease(BaseEventData data)
        {
            if (!_isFinalWhistleSounded) _playerStopMove?.Invoke();
            _leftStep.Clear();
            _rightStep.Clear();
            ReleaseLooks(data as PointerEventData);
        }

        private void ReleaseLooks(PointerEventData data)
        {
            // Pause and focus loss come without pointer data, but the buttons still need an event
            // to return to their released look.
            data ??= new PointerEventData(-1);
            _moveLeftButton?.OnPointerUp(data);
            _moveRightButton?.OnPointerUp(data);
        }

        private void OnEnterLeft(BaseEventData data) => SlideOnto(data as PointerEventData, _rightStep, _moveRightButton, _moveLeftEventTrigger, _moveLeftButton);
        private void OnEnterRight(BaseEventData data) => SlideOnto(data as PointerEventData, _leftStep, _moveLeftButton, _moveRightEventTrigger, _moveRightButton);

        /// <summary>A finger pressed on one movement area and slid onto the other turns without lifting.</summary>
        private static void SlideOnto(PointerEventData data, Subscriptions oppositeStep, Button oppositeButton, EventTrigger entered, Button enteredButton)
        {
            // Hovering, or a press that began elsewhere such as on the shoot button, has no tagged
            // pressed object and is ignored.
            GameObject pressed = data?.PointerPress;
            if (pressed == null || !pressed.CompareTag(MOVEMENT_BUTTON_TAG)) return;
            oppositeStep.Clear();
            oppositeButton?.OnPointerUp(data);
            // Hands the press to the entered area's own trigger, whose PointerDown listener starts
            // the polling there; the button below gets it only for its look.
            entered.OnPointerDown(data);
            enteredButton?.OnPointerDown(data);
        }

        // ---- joystick ----

        private void JoystickStep()
        {
            if (_player == null || _joystick == null) return;
            int a = JoystickDirection;
            if (a == (int)_player.HorialAxis) return;
            // Unlike MoveStep, the joystick calls the character first and posts the event after
            // it, and it also passes 0 on as a stop.
            FireMove(a);
            EventManager<int>.Invoke(PlayerControlEvents.MOVE_BUTTON_EVENT, a);
        }

        private int JoystickDirection
        {
            get
            {
                // The cast cuts towards zero, so 0.9 counts as 0 and only a full deflection moves.
                // With ReverseMove set, 1 becomes -1.
                int a = (int)_joystick.Horizontal;
                return _reverseMove ? -a : a;
            }
        }

        /// <summary>
        /// Runs when ButtonsPressedController finds the joystick still held. It skips the axis
        /// comparison and posts no bus event, so the current direction is applied even if it has
        /// not changed.
        /// </summary>
        private void ReapplyJoystick()
        {
            if (_player != null && _joystick != null) FireMove(JoystickDirection);
        }

        private void FireMove(int a)
        {
            if (a == -1) _playerMoveLeft?.Invoke();
            else if (a == 0) _playerStopMove?.Invoke();
            else if (a == 1) _playerMoveRight?.Invoke();
        }

        private void OnJoystickRelease()
        {
            _joystickStep.Clear();
            if (!_isFinalWhistleSounded) _playerStopMove?.Invoke();
        }

        private void EnableJoystick()
        {
            if (_joystick != null && Preferences.GetInt(CONTROLS_TYPE_KEY) == SCHEME_JOYSTICK) _joystick.Enabled = true;
        }

        private void DisableJoystick()
        {
            // OnDestroy calls this too, when the joystick may already be destroyed. The saved
            // scheme decides, not which area is showing.
            if (_joystick == null || _joystick.IsDestroyed || Preferences.GetInt(CONTROLS_TYPE_KEY) != SCHEME_JOYSTICK) return;
            _joystick.Enabled = false;
            _joystick.Release();
        }

        // ---- actions ----

        private void OnJumpPress()
        {
            // A blocked jump must return before both lines, or listeners of the JUMP event would
            // hear of a jump that was not made.
            if (_blockJumpButton) return;
            _playerJump?.Invoke();
            EventManager.Invoke(PlayerControlEvents.JUMP);
        }

        /// <summary>
        /// The boost is no method of the player but an event; it is still bound and unbound with
        /// the player, so a press without one raises nothing.
        /// </summary>
        private void UseBoost() => EventManager.Invoke(PlayerControlEvents.BOOST_USED);

        private void OnBlockJump(bool block) => _blockJumpButton = block;

        private void CheckPressedButtons() => _buttonsPressedController?.CheckPressedButtons();

        // ---- scheme ----

        private void ApplyScheme(int scheme)
        {
            // Only shows and hides the areas. The preference is not written here, though the
            // joystick switches and RestoreForNewMatch read it again.
            if (scheme != SCHEME_BUTTONS && scheme != SCHEME_JOYSTICK) return;
            bool buttons = scheme == SCHEME_BUTTONS;
            _joystickEventTrigger?.GameObject.SetActive(!buttons);
            _moveLeftEventTrigger?.GameObject.SetActive(buttons);
            _moveRightEventTrigger?.GameObject.SetActive(buttons);
        }

        private void SwapMovementPlaces()
        {
            // Only world positions change hands; each trigger keeps its direction, so the
            // left-moving area ends up where the right-moving one was.
            Transform left = _moveLeftEventTrigger?.Transform, right = _moveRightEventTrigger?.Transform;
            if (left == null || right == null) return;
            Vector3 l = left.Position;
            left.Position = right.Position;
            right.Position = l;
        }

        // ---- pause and focus ----

        protected internal override void OnApplicationPause(bool paused)
        {
            if (!paused || !GameObject.ActiveInHierarchy) return;
            OnMoveRelease(null);
            // Direction 0 tells the bus that movement ended, which OnMoveRelease alone does not
            // post.
            EventManager<int>.Invoke(PlayerControlEvents.MOVE_BUTTON_EVENT, 0);
        }

        protected internal override void OnApplicationFocus(bool focused)
        {
            if (!focused)
            {
                StopAtOnce();
                return;
            }
            _isOnFocus = true;
            // The flag must outlive this frame's input, hence the wait for the end of the frame
            // rather than clearing it at once.
            StartCoroutine(ClearFocusFlag());
        }

        private IEnumerator ClearFocusFlag()
        {
            yield return _endOfFrame;
            _isOnFocus = false;
        }

        /// <summary>
        /// Stops regardless of the whistle flag, unlike OnMoveRelease. OnFinalWhistle relies on
        /// this, as it sets the flag before calling here.
        /// </summary>
        private void StopAtOnce()
        {
            _leftStep.Clear();
            _rightStep.Clear();
            _playerStopMove?.Invoke();
            ReleaseLooks(null);
        }

        // ---- end of the match and the next one ----

        private void OnFinalWhistle()
        {
            _isFinalWhistleSounded = true;
            for (int i = 0; i < _actionButtons.Count; i++)
                if (_actionButtons[i] != null) _actionButtons[i].Interactable = false;
            SlideOut();
            // Without a bound player there is nobody to stop; the buttons are already off and the
            // slide has started by then.
            if (_player == null || !_isListenerButton) return;
            StopAtOnce();
            ClearUIButtonsDelegates(_player);
        }

        private void SlideOut()
        {
            // Linked to the game object so the tween does not outlive it. The field keeps only the
            // latest slide, which is the one KeepForNewMatch rewinds.
            _slide = Transform.TweenPositionY(SLIDE_OUT_Y, SLIDE_OUT_DURATION).SetLink(GameObject);
            _slide.OnUpdate(KeepForNewMatch);
        }

        private void KeepForNewMatch()
        {
            // Checked on each update of the slide, so a new match requested while the block is
            // moving still sends it back to where it started.
            if (Preferences.GetInt(START_NEW_MATCH_KEY) != 0) _slide?.Rewind();
        }

        private void OnDialogHide(BaseDialog dialog)
        {
            if (dialog == null || Array.IndexOf(RestoringDialogs, dialog.Name) < 0) return;
            RestoreForNewMatch();
        }

        /// <summary>What the closing opponent search does for the next match: areas shown, the block back in place.</summary>
        public void RestoreForNewMatch()
        {
            // Undoes HideAreasForFirstMatch, which acts at the same progress value; at any other
            // value the areas are left alone.
            if (TutorialProgress == 1)
            {
                bool buttons = Preferences.GetInt(CONTROLS_TYPE_KEY) == SCHEME_BUTTONS;
                _moveLeftEventTrigger?.GameObject.SetActive(buttons);
                _moveRightEventTrigger?.GameObject.SetActive(buttons);
                _joystickEventTrigger?.GameObject.SetActive(!buttons);
                _shootEventTrigger?.GameObject.SetActive(true);
                _jumpEventTrigger?.GameObject.SetActive(true);
            }
            if (_controlsPos == Vector3.Zero) return;
            Transform.Position = _controlsPos;
            Vector3 local = Transform.LocalPosition;
            // Height and depth come from the captured world position, but local x is forced to 0
            // whatever was captured.
            Transform.LocalPosition = new Vector3(0f, local.Y, local.Z);
        }

        private void HideAreasForFirstMatch()
        {
            if (TutorialProgress != 1 || Preferences.GetInt(DISABLE_BUTTONS_AFTER_FIRST_MATCH_KEY) == 1) return;
            _moveLeftEventTrigger?.GameObject.SetActive(false);
            _moveRightEventTrigger?.GameObject.SetActive(false);
            _joystickEventTrigger?.GameObject.SetActive(false);
            _shootEventTrigger?.GameObject.SetActive(false);
            _jumpEventTrigger?.GameObject.SetActive(false);
            // Written after the hiding, so later enablings leave the areas visible while the
            // preference is kept.
            Preferences.SetInt(DISABLE_BUTTONS_AFTER_FIRST_MATCH_KEY, 1);
        }

        /// <summary>
        /// Reads as 0 until the saved data is initialised, so neither check for 1 passes before
        /// that.
        /// </summary>
        private static int TutorialProgress => GetData.IsInitialized ? GetData.GetInt<TutorialData>(TutorialType.TotalProgress) : 0;
    }
}
