using System.Numerics;
using platform.engine;
using platform.input;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>
    /// The desktop's second input of the control block: keys press the block's own touch areas through the same
    /// pointer path a finger takes, so every rule of the areas (focus, whistle, blocked jump, held re-check) holds
    /// for keys too. The movement keys act as one finger that slides between the two movement areas.
    /// Keys are read in the input phase, right after the frame's pointer events: a key held down moves the character
    /// from the same frame a finger would, not one frame later behind the update hub.
    /// </summary>
    public sealed class ControlKeyboard : Behaviour
    {
        public const int KEY_POINTER_ID = 15;
        public const int INPUT_ORDER = UiSystem.InputOrder + 1;

        public static readonly Key[] MoveLeftKeys = { Key.A, Key.Left };
        public static readonly Key[] MoveRightKeys = { Key.D, Key.Right };
        public static readonly Key[] JumpKeys = { Key.W, Key.Up, Key.Space };
        public static readonly Key[] ShootKeys = { Key.K };
        public static readonly Key[] LowShotKeys = { Key.J };
        public static readonly Key[] BoostKeys = { Key.N };
        public static readonly Key[] TapKeys = { Key.L };
        /// <summary>The booster buttons by their place in the column.</summary>
        public static readonly Key[] BoosterKeys = { Key.Alpha1, Key.Alpha2, Key.Alpha3 };

        public ControlButtonsController _controls;
        public SwipeDetection _swipeDetection;
        public boosts.BoostPanelVertical _boostPanel;

        private readonly PointerEventData _moveFinger = new(KEY_POINTER_ID);
        private readonly PointerEventData _tapFinger = new(KEY_POINTER_ID + 1);
        private GameObject _movePressed, _moveOn;
        private int _lastDirection;
        private EngineRuntime _runtime;
        private Action _pressKeys;

        protected internal override void Awake()
        {
            _runtime = EngineRuntime.Current;
            _pressKeys = PressKeys;
            _runtime.AddSystem(FramePhase.Input, INPUT_ORDER, _pressKeys);
        }

        protected internal override void OnDestroy() => _runtime?.RemoveSystem(FramePhase.Input, _pressKeys);

        private void PressKeys()
        {
            if (_controls == null || !IsActiveAndEnabled) return;
            UpdateMovement();
            if (AnyDown(JumpKeys)) Tap(_controls._jumpEventTrigger);
            if (AnyDown(ShootKeys)) Tap(_controls._shootEventTrigger);
            if (AnyDown(BoostKeys)) Tap(_controls._boostUseTrigger);
            if (AnyDown(LowShotKeys)) _controls.LowShot();
            if (AnyDown(TapKeys)) _swipeDetection?.TapFromKey();
            PressBoosters();
        }

        /// <summary>A number key touches its booster button as a finger would, so the button's own rules decide.</summary>
        private void PressBoosters()
        {
            if (_boostPanel == null) return;
            for (int i = 0; i < BoosterKeys.Length; i++)
            {
                if (!Input.GetKeyDown(BoosterKeys[i])) continue;
                boosts.BoostButtonController button = _boostPanel.ButtonAt(i);
                if (button != null && button.GameObject.ActiveInHierarchy) Tap(button._eventTrigger);
            }
        }

        /// <summary>The held direction: the key pressed last wins while both are held.</summary>
        private int HeldDirection()
        {
            bool left = AnyHeld(MoveLeftKeys), right = AnyHeld(MoveRightKeys);
            if (AnyDown(MoveLeftKeys)) _lastDirection = -1;
            if (AnyDown(MoveRightKeys)) _lastDirection = 1;
            if (left && right) return _lastDirection;
            return left ? -1 : right ? 1 : 0;
        }

        private void UpdateMovement()
        {
            int direction = HeldDirection();
            GameObject joystick = _controls._joystickEventTrigger?.GameObject;
            if (joystick != null && joystick.ActiveInHierarchy) DriveJoystick(joystick, direction);
            else DriveMovementAreas(direction);
        }

        private void DriveMovementAreas(int direction)
        {
            GameObject target = direction == 0 ? null : AreaOnSide(direction);
            if (target == _moveOn) return;
            if (target == null)
            {
                Send(_moveOn, _moveFinger, ExecuteEvents.PointerUpHandler);
                _moveOn = _movePressed = null;
                return;
            }
            if (_moveOn == null)
            {
                _movePressed = target;
                _moveFinger.PointerPress = target;
                _moveOn = target;
                Send(target, _moveFinger, ExecuteEvents.PointerDownHandler);
                return;
            }
            Send(_moveOn, _moveFinger, ExecuteEvents.PointerExitHandler);
            _moveOn = target;
            _moveFinger.PointerPress = _movePressed;
            Send(target, _moveFinger, ExecuteEvents.PointerEnterHandler);
        }

        /// <summary>The movement area on that side of the screen: the two trade places while the movement is swapped.</summary>
        private GameObject AreaOnSide(int direction)
        {
            Transform left = _controls.MoveLeftButton, right = _controls.MoveRightButton;
            if (left == null || right == null) return null;
            bool leftIsLeftmost = left.Position.X <= right.Position.X;
            Transform chosen = (direction < 0) == leftIsLeftmost ? left : right;
            return chosen.GameObject;
        }

        private void DriveJoystick(GameObject joystick, int direction)
        {
            var stick = joystick.GetComponent<CustomDynamicJoystick>();
            if (stick?.Background == null) return;
            if (direction == 0)
            {
                if (_moveOn != joystick) return;
                Send(joystick, _moveFinger, ExecuteEvents.PointerUpHandler);
                _moveOn = null;
                return;
            }
            if (_moveOn != joystick)
            {
                _moveOn = joystick;
                _moveFinger.Position = RingCentre(stick);
                _moveFinger.PointerPress = joystick;
                Send(joystick, _moveFinger, ExecuteEvents.PointerDownHandler);
            }
            // A full radius out reads as a full push without moving the ring.
            float scale = stick.Canvas != null ? stick.Canvas.ScaleFactor : 1f;
            float reach = stick.Background.SizeDelta.X * 0.5f * scale;
            _moveFinger.Position = RingCentre(stick) + new Vector2(direction * reach, 0f);
            Send(joystick, _moveFinger, ExecuteEvents.DragHandler);
        }

        private static Vector2 RingCentre(CustomDynamicJoystick stick)
        {
            Vector3 p = stick.Background.Position;
            return new Vector2(p.X, p.Y);
        }

        private void Tap(EventTrigger area)
        {
            if (area == null) return;
            _tapFinger.PointerPress = area.GameObject;
            Send(area.GameObject, _tapFinger, ExecuteEvents.PointerDownHandler);
            Send(area.GameObject, _tapFinger, ExecuteEvents.PointerUpHandler);
        }

        private static void Send<T>(GameObject target, PointerEventData data, EventFunction<T> function) where T : class, IEventSystemHandler
        {
            if (target != null) ExecuteEvents.Execute(target, data, function);
        }

        private static bool AnyHeld(Key[] keys)
        {
            for (int i = 0; i < keys.Length; i++) if (Input.GetKey(keys[i])) return true;
            return false;
        }

        private static bool AnyDown(Key[] keys)
        {
            for (int i = 0; i < keys.Length; i++) if (Input.GetKeyDown(keys[i])) return true;
            return false;
        }
    }
}
