/*
 * Drives the on-screen controls during training: drill events reach the handlers subscribed in
 * Awake, and each handler shows, hides, enables or disables controls. Start picks the control
 * scheme and puts everything away, so later events bring controls back as needed. Most handlers
 * pass through small primitives that keep two states apart, whether a control is visible and
 * whether it accepts input. With the button scheme the hand marks the movement button to press;
 * otherwise the animated finger plays over the joystick. Hand and finger are single instances,
 * created on first use, then moved between parents and switched off rather than released.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using core.pool;
using data.remote;
using match_ui.controls;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.widgets;

namespace tutorial.training
{
    /// <summary>
    /// Reveals the training's controls one at a time as the drills ask for them, and points at the one the coach
    /// talks about: the hand on a button, or the animated finger on the joystick.
    /// </summary>
    public sealed class TutorialUiHolder : Behaviour
    {
        // Our movement and jump buttons sit at the screen's bottom edge: the hand rests on their upper right, where
        // it stays in view, instead of under them.
        public static readonly Vector3 LeftHandPos = new(45f, -20f, 0f), LeftHandRot = new(0f, 180f, 0f);
        /// <summary>
        /// Same offset as the left button's hand; only the tilt differs, by -30 degrees about Z.
        /// The 180 degrees about Y turn the flat image over, so it points the other way.
        /// </summary>
        public static readonly Vector3 RightHandPos = new(45f, -20f, 0f), RightHandRot = new(0f, 180f, -30f);
        public static readonly Vector3 JumpHandPos = new(35f, 0f, 0f), JumpHandRot = new(0f, -180f, -30f);
        public static readonly Vector3 ShotHandPos = new(35f, 0f, 0f), ShotHandRot = new(0f, -180f, -50f);
        /// <summary>
        /// There is no matching rotation: the boost step borrows JumpHandRot.
        /// </summary>
        public static readonly Vector3 BoostHandPos = new(10f, 15f, 0f);
        public static readonly Vector3 JoystickFingerPos = new(375f, 35f, 0f);

        public static readonly Prefab HandTemplate = RectTransform.CreatePrefab("Tutorial hand", static go =>
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = new Vector2(130f, 130f);
            Image image = go.AddComponent<Image>();
            image.SpriteId = "icon/hand";
            // The hand lies over the button it points at, so it must not catch the tap meant for
            // that button.
            image.RaycastTarget = false;
            go.AddComponent<TutorialHandPool>()._rectTransform = rect;
        });

        public List<TutorialButton> _buttons = new();
        public GameObject _uniqueSuperKickController;
        public EventTrigger _boostButton;
        public CustomDynamicJoystick _joystick;
        public Prefab _fingerTemplate = TutorialFinger.Template;
        public TutorialFinger _fingerAnim;
        /// <summary>
        /// Start overwrites this value, so setting it earlier has no lasting effect.
        /// </summary>
        public int _controlsType;

        private readonly Subscriptions subs = new();
        /// <summary>
        /// A made-up pointer event, reused whenever code rather than the player's finger has to let
        /// go of the joystick.
        /// </summary>
        private readonly PointerEventData release = new(-1);

        public TutorialHandPool TutorialHand { get; private set; }
        /// <summary>
        /// Anything other than the button scheme counts as joystick, including a stored value that
        /// matches no known scheme.
        /// </summary>
        private bool Joystick => _controlsType != ControlButtonsController.SCHEME_BUTTONS;

        protected internal override void Awake()
        {
            // The receipts collect in subs so that OnDestroy can drop them together. MELEE_PREPARE
            // shares the move-right handler, so a change there affects both drills.
            subs.On(TutorialEvents.MOVE_RIGHT_STEP, OnMoveRight)
                .On(TutorialEvents.MELEE_PREPARE, OnMoveRight)
                .On(TutorialEvents.MOVE_LEFT_STEP, OnMoveLeft)
                .On(TutorialEvents.MOVE_COMPLETE, OnMoveComplete)
                .On(TutorialEvents.DISABLE_CONTROL_BUTTONS, OnDisableControlButtons)
                .On(TutorialEvents.ENABLE_CONTROL_BUTTONS, EnableMovement)
                .On(TutorialEvents.JUMP_STEP, () => ActivateOnlyOne(ButtonType.Jump))
                .On(TutorialEvents.JUMP_COMPLETE, OnJumpComplete)
                .On(TutorialEvents.SHOT_STEP, OnShotStep)
                .On(TutorialEvents.SHOT_COMPLETE, OnShotComplete)
                .On(TutorialEvents.BOOST_START, HideEverything)
                .On(TutorialEvents.GAME_PREPARE, HideEverything)
                .On(TutorialEvents.BOOST_USE, () => ToggleAll(true, true))
                .On(TutorialEvents.GAME_START, () => ToggleAll(true, true))
                .On(TutorialEvents.MELEE_START, OnMeleeStart)
                .On(TutorialEvents.MELEE_COMPLETE, OnMeleeComplete)
                .On(TutorialEvents.SUPER_KICK_STEP, () => ToggleAll(false, true))
                .On(TutorialEvents.BASE_BOOST_STEP, OnBaseBoostStep)
                .On(TutorialEvents.BASE_BOOST_COMPLETE, HideHand);
        }

        protected internal override void Start()
        {
            // The player's saved choice wins, then the remote default; if any link of the remote
            // config is null, the type is 0.
            _controlsType = Preferences.HasKey(ControlButtonsController.CONTROLS_TYPE_KEY)
                ? Preferences.GetInt(ControlButtonsController.CONTROLS_TYPE_KEY)
                : RemoteConfigsSettings.gameplayConfig?.PlayerSettings?.DefaultMovementController ?? 0;
            HideControls();
        }

        /// <summary>Every control put away: the drills bring them back one at a time.</summary>
        public void HideControls()
        {
            // Switches the objects off directly instead of through Toggle, so the buttons' enabled
            // state is left as it was. Null entries and unassigned controls are skipped.
            foreach (TutorialButton b in _buttons) b?.GameObject.SetActive(false);
            _joystick?.GameObject.SetActive(false);
            _boostButton?.GameObject.SetActive(false);
            _uniqueSuperKickController?.SetActive(false);
        }

        /// <summary>
        /// Without this, later events would still call handlers on a destroyed object.
        /// </summary>
        protected internal override void OnDestroy() => subs.Clear();

        // ---- reactions ----

        private void OnMoveRight()
        {
            if (Joystick)
            {
                ToggleJoystick(true, true);
                // Falls back to this object as parent when no joystick is assigned, so the finger
                // still appears.
                ShowFinger(JoystickFingerPos, _joystick?.Transform ?? Transform, false);
                ShowSwipeAnimation();
                return;
            }
            ActivateOnlyOne(ButtonType.Right);
        }

        private void OnMoveLeft()
        {
            if (Joystick)
            {
                // Does not switch the joystick on; it relies on an earlier step, such as move
                // right, having done so.
                ShowFinger(JoystickFingerPos, _joystick?.Transform ?? Transform, true);
                ShowSwipeAnimation();
                return;
            }
            // Order matters: this call disables the other buttons, Left included, and puts the
            // hand on Right. The next call re-enables Left and moves the single hand there,
            // leaving both directions usable.
            ActivateOnlyOne(ButtonType.Right);
            ActivateButton(ButtonType.Left, true);
        }

        private void OnMoveComplete()
        {
            if (Joystick)
            {
                HideFinger();
                // Leaves the joystick visible but dead until a later step enables it.
                ToggleJoystick(true, false);
                return;
            }
            DisableButton(ButtonType.Right, true);
            HideHand();
        }

        // The joystick stays usable: only the buttons of the scheme not in use are put away.
        private void OnDisableControlButtons()
        {
            DisableButton(ButtonType.Left, false);
            DisableButton(ButtonType.Right, false);
        }

        private void OnJumpComplete()
        {
            DisableButton(ButtonType.Jump, true);
            HideHand();
        }

        private void OnShotStep()
        {
            // Must come first, because it disables the other buttons. Jump and movement are then
            // re-enabled without the hand, which stays on Shot.
            ActivateOnlyOne(ButtonType.Shot);
            ActivateButton(ButtonType.Jump, false);
            EnableMovement();
        }

        private void OnShotComplete()
        {
            DisableButton(ButtonType.Shot, true);
            DisableButton(ButtonType.Jump, true);
            DisableMovement(true);
            HideHand();
        }

        private void HideEverything()
        {
            ToggleAll(false, false);
            // The boost button and super kick controller are separate fields that ToggleAll does
            // not reach, so they are hidden here.
            _boostButton?.GameObject.SetActive(false);
            _uniqueSuperKickController?.SetActive(false);
        }

        private void OnMeleeStart()
        {
            ActivateButton(ButtonType.Shot, true);
            DisableMovement(false);
        }

        private void OnMeleeComplete()
        {
            DisableButton(ButtonType.Shot, true);
            // Removes every handler attached to the boost button so far; one that is still needed
            // has to be attached after this point.
            _boostButton?.Triggers.Clear();
            HideHand();
        }

        private void OnBaseBoostStep()
        {
            // Clears the other controls away first, so the boost button and super kick controller
            // stand alone with the hand on boost.
            ToggleAll(false, true);
            _boostButton?.GameObject.SetActive(true);
            _uniqueSuperKickController?.SetActive(true);
            if (_boostButton != null) ShowHand(BoostHandPos, JumpHandRot, _boostButton.Transform);
        }

        // ---- button primitives ----

        private void ToggleAll(bool activate, bool enable)
        {
            foreach (TutorialButton b in _buttons)
            {
                if (b == null) continue;
                // The "or" belongs to the "is" pattern, so the joystick condition covers Left and
                // Right alike. Under the joystick scheme such an entry switches the joystick and
                // leaves its own button untouched.
                if (Joystick && b.Type is ButtonType.Left or ButtonType.Right)
                {
                    if (_joystick == null) continue;
                    _joystick.GameObject.SetActive(activate);
                    // The enable flag is ignored here: ToggleAll(false, true) hides buttons but
                    // passes enabled, while the joystick ends up both hidden and disabled.
                    _joystick.Enabled = activate;
                }
                else b.Toggle(activate, enable);
            }
        }

        private void ToggleJoystick(bool activate, bool enable)
        {
            if (_joystick == null) return;
            // Releases a stick the player may still be holding, and does so before disabling it,
            // so that a held direction does not outlast the drill.
            if (!enable) _joystick.OnPointerUp(release);
            _joystick.Enabled = enable;
            _joystick.GameObject.SetActive(activate);
        }

        private TutorialButton First(ButtonType type)
        {
            // Returns the first match, or null when the list has no such button; ActivateButton
            // and DisableButton then do nothing.
            foreach (TutorialButton b in _buttons)
                if (b != null && b.Type == type) return b;
            return null;
        }

        private void ActivateButton(ButtonType type, bool withHand)
        {
            TutorialButton b = First(type);
            if (b == null) return;
            b.Toggle(true, true);
            if (withHand) ShowHandOn(b);
        }

        private void ActivateOnlyOne(ButtonType type)
        {
            // Buttons of other types lose input but keep their visibility: a hidden Jump stays
            // hidden, a visible one stays visible but dead. The joystick is not touched.
            foreach (TutorialButton b in _buttons)
            {
                if (b == null) continue;
                if (b.Type == type)
                {
                    b.Toggle(true, true);
                    ShowHandOn(b);
                }
                else b.Toggle(b.GameObject.ActiveSelf, false);
            }
        }

        private void DisableButton(ButtonType type, bool activate) => First(type)?.Toggle(activate, false);

        /// <summary>
        /// With activate true the movement controls stay on screen without input; with false they
        /// disappear too.
        /// </summary>
        private void DisableMovement(bool activate)
        {
            if (Joystick) ToggleJoystick(activate, false);
            else
            {
                DisableButton(ButtonType.Left, activate);
                DisableButton(ButtonType.Right, activate);
            }
        }

        private void EnableMovement()
        {
            if (Joystick) ToggleJoystick(true, true);
            else
            {
                ActivateButton(ButtonType.Left, false);
                ActivateButton(ButtonType.Right, false);
            }
        }

        /// <summary>
        /// Types other than Left, Right and Jump take the Shot placement.
        /// </summary>
        private void ShowHandOn(TutorialButton b)
        {
            (Vector3 pos, Vector3 rot) = b.Type switch
            {
                ButtonType.Left => (LeftHandPos, LeftHandRot),
                ButtonType.Right => (RightHandPos, RightHandRot),
                ButtonType.Jump => (JumpHandPos, JumpHandRot),
                _ => (ShotHandPos, ShotHandRot),
            };
            ShowHand(pos, rot, b.Transform);
        }

        // ---- the hand and the finger ----

        public void ShowHand(Vector3 handPosition, Vector3 handRotation, Transform parent)
        {
            // The hand is a child of the button it points at and can be destroyed along with it,
            // hence the second test; a fresh one is then taken from the pool.
            if (TutorialHand == null || TutorialHand.IsDestroyed)
            {
                TutorialHand = PoolManager.Instance?.GetFromPool<TutorialHandPool>();
                // Without a pool or a pooled hand the drill simply goes on with no pointer.
                if (TutorialHand == null) return;
                TutorialHand.Transform.SetParent(parent, false);
                TutorialHand.Transform.LocalScale = Vector3.One;
            }
            else
            {
                TutorialHand.GameObject.SetActive(true);
                TutorialHand.Transform.SetParent(parent, false);
            }
            // Set after parenting, because position and rotation are relative to the new parent.
            TutorialHand.Transform.LocalPosition = handPosition;
            TutorialHand.Transform.LocalEulerAngles = handRotation;
        }

        public void HideHand()
        {
            if (TutorialHand != null && !TutorialHand.IsDestroyed) TutorialHand.GameObject.SetActive(false);
        }

        public void ShowFinger(Vector3 localPos, Transform parent, bool reverse)
        {
            // The template is instantiated only when no live finger exists; otherwise the hidden
            // one is woken and moved.
            if (_fingerAnim == null || _fingerAnim.IsDestroyed)
                _fingerAnim = GameObject.Instantiate(_fingerTemplate, parent).GetComponent<TutorialFinger>();
            else
            {
                _fingerAnim.GameObject.SetActive(true);
                _fingerAnim.Transform.SetParent(parent, false);
            }
            if (_fingerAnim == null) return;
            // Undoes the SetRendering(false) of HideFinger, which reactivating the object does not
            // do by itself here.
            _fingerAnim.SetRendering(true);
            _fingerAnim.Transform.LocalPosition = localPos;
            if (reverse) _fingerAnim.Mirror();
        }

        /// <summary>
        /// Call after ShowFinger; before the first finger exists this does nothing.
        /// </summary>
        public void ShowSwipeAnimation() => _fingerAnim?.Play(TutorialFinger.FINGER_SWIPE);
        public void ShowTapAnimation() => _fingerAnim?.Play(TutorialFinger.FINGER_TAP);

        public void HideFinger()
        {
            if (_fingerAnim == null || _fingerAnim.IsDestroyed) return;
            _fingerAnim.SetRendering(false);
            _fingerAnim.GameObject.SetActive(false);
        }
    }
}
