using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace lobby
{
    /// <summary>
    /// Lets one lobby button act at a time: pressing it switches the other lobby buttons off and blocks ad touches,
    /// so that only this one completes its click. A press that opens nothing gives everything back two frames after
    /// the finger is lifted.
    /// </summary>
    public class LobbyButtonHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>Frames a lifted button has to open something before the lobby is given back.</summary>
        public const int RELEASE_FRAMES = 2;

        public Button _button;
        public bool _isTaskWindowButton;
        /// <summary>Tells whether the task panels are still taking in their icons.</summary>
        public Func<bool> _itemPanelsAnimating = static () => false;

        private bool held;
        private int releaseFrame = -1;
        private string topAtPress;

        /// <summary>A press locked the lobby and nothing has given it back yet.</summary>
        public bool IsHolding => held || releaseFrame >= 0;

        protected internal override void Awake() => _button ??= GameObject.GetComponent<Button>();

        public virtual void OnPointerDown(PointerEventData eventData)
        {
            if (_button == null || !_button.Enabled || !_button.Interactable) return;
            if (_isTaskWindowButton && _itemPanelsAnimating()) return;
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, false);
            _button.Enabled = true;
            topAtPress = DialogManager.Instance?.LastShownItemName;
            held = true;
            releaseFrame = -1;
        }

        // The touch blocker goes up with the lift, not the press: the lift has already found its button, so the
        // blocker cannot swallow the click it completes.
        public virtual void OnPointerUp(PointerEventData eventData)
        {
            if (!held) return;
            held = false;
            DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
            releaseFrame = Time.FrameCount + RELEASE_FRAMES;
        }

        // The click opens its dialog on the same frame as the lift; a click that led nowhere (a guard said no,
        // the finger slid off) would leave the lobby without buttons or back key.
        protected internal override void Update()
        {
            if (releaseFrame < 0 || Time.FrameCount < releaseFrame) return;
            releaseFrame = -1;
            DialogManager manager = DialogManager.Instance;
            if (manager != null && manager.LastShownItemName != topAtPress) return;
            manager?.AdsRaycastBlocker?.UnBlockRaycast();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, true);
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
        }

        protected internal override void OnDisable()
        {
            held = false;
            releaseFrame = -1;
        }
    }
}
