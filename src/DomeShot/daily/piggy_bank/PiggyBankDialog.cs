/*
 * Raises the lobby's dark panel while the piggy bank is shown and decides whether the back key may
 * close it. Enabling hands over to the controller and then to the tutorial's dialog stage, which
 * sets the back-key flag. The back key is hooked up later, when the dialog manager reports a
 * completed show, and closing undoes the panel and the hook.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using ui.dialogs;

namespace daily
{
    /// <summary>
    /// The piggy bank's window. It takes no parameters; while the tutorial or the break animation runs the back key
    /// does not close it.
    /// </summary>
    public sealed class PiggyBankDialog : BaseDialog
    {
        public PiggyBankController _controller;
        public PiggyBankTutorialFinal _tutorial;
        private readonly Subscriptions enabledSubs = new();
        private Action closeByBack;

        /// <summary>
        /// False while the tutorial's dialog stage waits for its tap; that stage sets it on show
        /// and again after the tap.
        /// </summary>
        public bool IsListenerBackButton { get; set; }

        protected internal override void Awake()
        {
            base.Awake();
            closeByBack = OnCloseButtonClick;
        }

        protected internal override void OnEnable()
        {
            if (Preload) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                DialogManager.DialogActivityHandler shown = OnAnyDialogShown;
                enabledSubs.Add(() => manager.DialogShowCompleteEvent += shown, () => manager.DialogShowCompleteEvent -= shown);
            }
            if (ToggleForGameElements.IsPiggyBankActive) _controller?.OnShownWithGate();
            _tutorial?.OnDialogShown();
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        private void OnAnyDialogShown(BaseDialog _)
        {
            if (IsListenerBackButton) SystemBackButton.ListenSystemBackButtonClick(closeByBack);
        }

        /// <summary>
        /// Refused when the flag is off and the tutorial is active; with the flag off but no
        /// tutorial, it still closes.
        /// </summary>
        public override void OnCloseButtonClick()
        {
            if (!IsListenerBackButton && PiggyBankController.IsTutorialActive) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            base.OnCloseButtonClick();
        }

        public override void Close()
        {
            // Read before the base close can change the state, so the dark panel is lowered just
            // for a dialog that was showing or open.
            bool wasShown = State is DialogState.Showing or DialogState.Open;
            enabledSubs.Clear();
            SystemBackButton.StopListenSystemBackButtonClick();
            base.Close();
            if (!wasShown || Preload) return;
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }
    }
}
