/*
 * Moves one button under a focus parent, shows a hand beside it and locks the buttons it is given.
 * All of this is undone in OnDisable, so ending the focus only means switching this object off,
 * either directly or through the lobby event it listens to while enabled.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// The lobby tutorial's focus: one button lifted onto the layer above the dimmed screen, a pointing hand, and
    /// the other buttons locked until the focus ends.
    /// </summary>
    public sealed class ButtonFocusController : Behaviour
    {
        public GameObject _handPlayButton;
        public GameObject _handBox;
        public Transform _parent;
        public Transform _buttonParent;
        public GameObject _button;
        public List<Button> _otherButtons = new();

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable() => subs.On(LobbyEvents.DISABLE_BUTTON_FOCUS, Disable);

        protected internal override void OnDisable()
        {
            subs.Clear();
            // The button may have been destroyed with its screen during the focus, so it is
            // checked before it goes back.
            if (_button.IsAlive() && _buttonParent != null) _button.Transform.SetParent(_buttonParent, true);
            for (int i = 0; i < _otherButtons.Count; i++)
                if (_otherButtons[i].IsAlive()) _otherButtons[i].Interactable = true;
            // Emptied so that the next focus does not unlock buttons of this one.
            _otherButtons.Clear();
        }

        public void SetButtonParent(GameObject button)
        {
            if (button == null) return;
            // The old parent has to be read before the move, or the button could not be returned.
            _buttonParent = button.Transform.Parent;
            button.Transform.SetParent(_parent, true);
            _button = button;
        }

        public void FocusOnPlayButton() => _handPlayButton?.SetActive(true);

        public void FocusOnBox() => _handBox?.SetActive(true);

        public void DisableOtherButton(Button button)
        {
            if (button == null) return;
            _otherButtons.Add(button);
            button.Interactable = false;
        }

        public void Disable() => GameObject.SetActive(false);
    }
}
