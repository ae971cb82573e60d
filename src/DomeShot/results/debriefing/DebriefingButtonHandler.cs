/*
 * Keeps debriefing buttons from being pressed together by passing events between the handlers.
 * OnPointerDown sends its own button with BLOCK_BUTTONS, and each enabled handler compares it with
 * its own in OnBlock. OnPointerUp sends UNBLOCK_BUTTONS, which sets the buttons of the listening
 * handlers interactable.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace results.debriefing
{
    /// <summary>One pressed debriefing button at a time: a press switches the other active buttons off until the finger lifts.</summary>
    public sealed class DebriefingButtonHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public Button _button;
        private readonly Subscriptions subs = new();

        /// <summary>
        /// A button already assigned is kept; otherwise it is looked up on the same object.
        /// </summary>
        protected internal override void Awake() => _button ??= GetComponent<Button>();

        protected internal override void OnEnable() =>
            subs.On<Button>(DebriefingEvents.BLOCK_BUTTONS, OnBlock).On(DebriefingEvents.UNBLOCK_BUTTONS, OnUnblock);

        protected internal override void OnDisable() => subs.Clear();

        private bool IsActiveButton => _button != null && _button.Enabled && _button.GameObject.ActiveSelf
            && _button.GameObject.ActiveInHierarchy && _button.Interactable;

        public void OnPointerDown(PointerEventData eventData)
        {
            if (IsActiveButton) EventManager<Button>.Invoke(DebriefingEvents.BLOCK_BUTTONS, _button);
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            // A blocked button is not interactable, so lifting a finger from it does not release
            // the others.
            if (IsActiveButton) EventManager.Invoke(DebriefingEvents.UNBLOCK_BUTTONS);
        }

        private void OnBlock(Button pressed)
        {
            // The sender hears its own event too; the comparison keeps the pressed button on, so
            // its release can still unblock.
            if (IsActiveButton && pressed != _button) _button.Interactable = false;
        }

        private void OnUnblock()
        {
            if (_button != null) _button.Interactable = true;
        }
    }
}
