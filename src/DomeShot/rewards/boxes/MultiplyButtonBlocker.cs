/*
 * Pressing down disables the listed buttons that are usable at that moment, and releasing enables
 * them again. The list of disabled buttons carries the state between the two pointer events.
 */
using platform.engine;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>While the ad-multiply button it sits on is held, the other buttons cannot be pressed.</summary>
    public sealed class MultiplyButtonBlocker : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public Button[] _otherButtons = Array.Empty<Button>();
        private readonly List<Button> _disabledButtons = new();

        public void OnPointerDown(PointerEventData eventData)
        {
            _disabledButtons.Clear();
            foreach (Button button in _otherButtons)
            {
                // Buttons already disabled or hidden are left out, so the release does not enable
                // a button that something else had turned off.
                if (button == null || !button.Enabled || !button.Interactable || !button.GameObject.ActiveSelf || !button.GameObject.ActiveInHierarchy) continue;
                button.Enabled = false;
                _disabledButtons.Add(button);
            }
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            foreach (Button button in _disabledButtons) button.Enabled = true;
            _disabledButtons.Clear();
        }
    }
}
