using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace lobby
{
    /// <summary>
    /// One lobby button at a time: pressing a lobby button locks the other lobby buttons, so only the pressed one
    /// completes its click, and its lift blocks ad touches. The screen it opens gives them back on its way back to the lobby; a press
    /// that opens nothing gives them back itself two frames after the finger is lifted, or the lobby would stay dead.
    /// </summary>
    public class LobbyButtonHandler : UiBehaviour, IPointerDownHandler, IPointerUpHandler
    {
        public const int RELEASE_AFTER_FRAMES = 2;

        public Button _button;
        public bool _isTaskWindowButton;

        private DialogManager.DialogActivityHandler onDialogShown;
        private DialogManager watched;
        private bool held, dialogShown;
        private Coroutine watch;

        /// <summary>A press locked the lobby and nothing has given it back yet.</summary>
        public bool IsHolding => watch != null;

        protected internal override void Awake()
        {
            _button ??= GameObject.GetComponent<Button>();
            onDialogShown = _ => dialogShown = true;
        }

        protected internal override void OnDisable() => StopWatch();

        // The daily-task panels are not in the game yet, so nothing animates on the task button.
        protected virtual bool IsTaskPanelAnimating => false;

        public virtual void OnPointerDown(PointerEventData eventData)
        {
            if (_button == null || !_button.Enabled || !_button.Interactable) return;
            if (_isTaskWindowButton && IsTaskPanelAnimating) return;
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, false);
            _button.Enabled = true;
            StartWatch();
        }

        // The touch blocker goes up as the finger lifts: the lift has already found its button, so the blocker cannot
        // swallow the click it completes, and ad touches are blocked from there on.
        public virtual void OnPointerUp(PointerEventData eventData)
        {
            if (!held) return;
            held = false;
            DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
        }

        private void StartWatch()
        {
            StopWatch();
            held = true;
            dialogShown = false;
            watched = DialogManager.Instance;
            if (watched != null) watched.DialogShowEvent += onDialogShown;
            watch = StartCoroutine(ReleaseWhenNothingOpens());
        }

        private void StopWatch()
        {
            if (watched != null) watched.DialogShowEvent -= onDialogShown;
            watched = null;
            if (watch != null) StopCoroutine(watch);
            watch = null;
        }

        private IEnumerator ReleaseWhenNothingOpens()
        {
            while (held && !dialogShown) yield return null;
            for (int i = 0; i < RELEASE_AFTER_FRAMES && !dialogShown; i++) yield return null;
            bool opened = dialogShown;
            watch = null;
            if (watched != null) watched.DialogShowEvent -= onDialogShown;
            watched = null;
            if (opened) yield break;
            DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, true);
        }
    }
}
