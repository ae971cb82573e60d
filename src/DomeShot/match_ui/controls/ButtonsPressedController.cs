using System.Collections;
using platform.engine;
using ui.widgets;

namespace match_ui.controls
{
    /// <summary>
    /// After an animation took the character's movement away (a melee hit, a header), tells which movement areas
    /// are still held, so the movement resumes without lifting the finger.
    /// </summary>
    public sealed class ButtonsPressedController : Behaviour
    {
        public const float CHECK_DELAY = 0.2f;

        public ControlButton _leftButton, _rightButton, _joystickButton;

        public event Action LeftButtonPressed;
        public event Action RightButtonPressed;
        public event Action JoystickButtonPressed;

        private readonly Action _check;

        public ButtonsPressedController() => _check = Check;

        // Checks may overlap (each press asks again); a delayed call is reused once its wait is over.
        public void CheckPressedButtons() => Invoke(_check, CHECK_DELAY);

        private void Check()
        {
            if (IsHeld(_leftButton)) LeftButtonPressed?.Invoke();
            if (IsHeld(_rightButton)) RightButtonPressed?.Invoke();
            if (IsHeld(_joystickButton)) JoystickButtonPressed?.Invoke();
        }

        private static bool IsHeld(ControlButton button) => button != null && !button.IsDestroyed && button.IsActiveAndEnabled && button.IsButtonPressed;
    }
}
