/*
 * Switches the win-streak window between its full look and a short look, and ends the short look
 * by closing the dialog. ChangeView, reached through the CHANGE_VIEW event or a direct call, sets
 * the look and, for the short one, arms a tap listener and a timer. Whichever comes first runs
 * OnTapCheckButton, which disarms both and asks the dialog to close. Disabling the component
 * brings back the full look and drops the subscriptions.
 */
using configs.Constants;
using System.Collections;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace results.win_streak
{
    /// <summary>
    /// The short view after a won match: only the bar over the lobby, for five seconds or until a tap. Reopened
    /// from the bar, the window is full again.
    /// </summary>
    public sealed class WinStreakViewController : Behaviour
    {
        public const float CLOSE_DIALOG_DELAY = 5f;

        public Image _mainPanel;
        public Image _background;
        public GameObject _header;
        public GameObject _description;
        public GameObject _mainCloseButton;
        public Button _tapCheckButton;
        public WinStreakDialog _winStreakDialog;
        public bool _isSimpleView;

        private readonly Subscriptions subs = new();
        private readonly Subscriptions tapSubs = new();
        private Coroutine _closeRoutine;
        /// <summary>
        /// Made once in Awake, so the delegate removed from the button is the same instance that
        /// was added.
        /// </summary>
        private Action tap;
        private static readonly WaitForSeconds CloseWait = new(CLOSE_DIALOG_DELAY);

        public bool IsSimpleView => _isSimpleView;

        protected internal override void Awake() => tap = OnTapCheckButton;

        protected internal override void OnEnable() => subs.On<bool>(WinStreakEvents.CHANGE_VIEW, ChangeView);

        protected internal override void OnDisable()
        {
            subs.Clear();
            // The flag outlives a disable, so the full look is restored here and the next opening
            // does not start short.
            if (_isSimpleView) ChangeView(false);
            StopClose();
            tapSubs.Clear();
        }

        public void ChangeView(bool isSimple)
        {
            _isSimpleView = isSimple;
            if (_mainPanel != null) _mainPanel.Enabled = !isSimple;
            if (_background != null) _background.Enabled = !isSimple;
            _header?.SetActive(!isSimple);
            _description?.SetActive(!isSimple);
            _mainCloseButton?.SetActive(!isSimple);
            if (!isSimple)
            {
                _tapCheckButton?.GameObject.SetActive(false);
                return;
            }
            Button button = _tapCheckButton;
            if (button != null)
            {
                button.GameObject.SetActive(true);
                tapSubs.Clear();
                tapSubs.Add(() => button.OnClick.AddListener(tap), () => button.OnClick.RemoveListener(tap));
            }
            // A repeated short view starts the delay over, so an earlier timer cannot close the
            // window too soon.
            StopClose();
            _closeRoutine = StartCoroutine(CloseLater());
        }

        public void OnTapCheckButton()
        {
            StopClose();
            tapSubs.Clear();
            _tapCheckButton?.GameObject.SetActive(false);
            _winStreakDialog?.CloseWinstreakDialog();
        }

        private IEnumerator CloseLater()
        {
            yield return CloseWait;
            // The handle is dropped first, so the StopClose inside OnTapCheckButton does not try
            // to stop the coroutine that is calling it.
            _closeRoutine = null;
            OnTapCheckButton();
        }

        private void StopClose()
        {
            if (_closeRoutine != null) StopCoroutine(_closeRoutine);
            _closeRoutine = null;
        }
    }
}
