/*
 * Runs the login-reward window while it is on screen. OnEnable has the controller show the current
 * state and then connects the buttons and events; OnDisable disconnects them. Claims are passed to
 * the getter, while closing depends on IsClaimed, read from the panel controller. shownSubs lasts
 * for one showing and infoSubs only while the info panel is open. Awake must come before OnEnable,
 * because it creates the delegates registered there.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.input;
using platform.localization;
using platform.ui;
using ui.dialogs;
using Vector2 = System.Numerics.Vector2;

namespace daily.loginRewards
{
    /// <summary>
    /// The login-reward dialog: made during loading and reused. It cannot be left while the day waits; once the day
    /// is claimed the close button shows and the back key closes it.
    /// </summary>
    public sealed class DailyRewardDialog : BaseDialog
    {
        public const string DIALOG_NAME = "DailyRewardDialog";

        public DailyRewardController _controller;
        public DailyRewardGetter _getter;
        public DailyRewardGetterButton _buttons;
        public Button _infoButton;
        public RectTransform _infoButtonRect;
        public GameObject _infoPanel;
        public Text _infoText;
        public string _infoLocalizationKey = "DailyReward/Info";
        public DailyRewardCheatPanel _cheatPanel;

        private readonly Subscriptions shownSubs = new();
        private readonly Subscriptions infoSubs = new();
        /// <summary>
        /// Kept in fields so that removal gets the same delegate instance that was added; a fresh
        /// lambda would not match.
        /// </summary>
        private Action take, takeAds, closeByBack, info, checkInfo, armBack;
        private DialogManager.DialogActivityHandler onShowComplete;

        public bool IsInfoOpen => _infoPanel != null && _infoPanel.ActiveSelf;

        protected internal override void Awake()
        {
            base.Awake();
            take = () => _getter?.GetReward();
            takeAds = () => _getter?.GetAdsReward();
            closeByBack = OnCloseButtonClick;
            info = OnInfoButton;
            checkInfo = CheckInfoClose;
            armBack = ArmBackKeyIfClaimed;
            // The manager's event passes the dialog that finished showing, so the comparison
            // filters out the others.
            onShowComplete = d => { if (d == this) ArmBackKeyIfClaimed(); };
        }

        protected internal override void OnEnable()
        {
            _controller?.ShowDailyReward();
            _cheatPanel?.Refresh();
            // Cleared before adding, so that a second enabling cannot register a listener twice
            // and make one tap claim twice.
            shownSubs.Clear();
            // The buttons are captured in locals, so removal reaches the objects that got the
            // listeners even if _buttons changes meanwhile.
            Button takeButton = _buttons?.GETReward, adsButton = _buttons?.GETRewardAds;
            if (takeButton != null) shownSubs.Add(() => takeButton.OnClick.AddListener(take), () => takeButton.OnClick.RemoveListener(take));
            if (adsButton != null) shownSubs.Add(() => adsButton.OnClick.AddListener(takeAds), () => adsButton.OnClick.RemoveListener(takeAds));
            if (_infoButton != null) shownSubs.Add(() => _infoButton.OnClick.AddListener(info), () => _infoButton.OnClick.RemoveListener(info));
            // Lets the back key be armed later in a showing; a day already claimed at opening is
            // handled by the show-complete event below.
            shownSubs.On(DailyRewardEvents.SUBSCRIBE_DIALOG_ON_SBB, armBack);
            DialogManager manager = DialogManager.Instance;
            if (manager != null) shownSubs.Add(() => manager.DialogShowCompleteEvent += onShowComplete, () => manager.DialogShowCompleteEvent -= onShowComplete);
            CloseInfo();
        }

        protected internal override void OnDisable()
        {
            shownSubs.Clear();
            CloseInfo();
        }

        protected internal override void OnDestroy()
        {
            shownSubs.Clear();
            infoSubs.Clear();
        }

        /// <summary>
        /// With no controller or panel controller the day counts as claimed, so a dialog without
        /// them can still be closed. Otherwise Current keeps it open and only Retrieved lets it go.
        /// </summary>
        private bool IsClaimed => _controller?._panelController == null
            || _controller._panelController.GetStatusCurrentReward() == DailyRewardStatus.Retrieved;

        private void ArmBackKeyIfClaimed()
        {
            if (IsClaimed) SystemBackButton.ListenSystemBackButtonClick(closeByBack);
        }

        public override void OnCloseButtonClick()
        {
            // The day must be claimed first; the close button is hidden until then and the back key is not ours.
            if (!IsClaimed) return;
            Close();
            EventManager.Invoke(DailyRewardEvents.CLOSED);
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        public override void OnHideComplete()
        {
            shownSubs.Clear();
            base.OnHideComplete();
            // A hide during preloading ends here, so the lobby's quit listener, dark panel and
            // closing event are left alone.
            if (Preload) return;
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        private void OnInfoButton()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            if (_infoPanel == null) return;
            _infoPanel.SetActive(true);
            // Disabled while the panel is open, so a second tap cannot run this method again;
            // CloseInfo enables it.
            if (_infoButton != null) _infoButton.Interactable = false;
            _infoText?.SetText(Localization.Translate(_infoLocalizationKey));
            // Drops an earlier watch before queueing another. The delayed callback checks
            // IsInfoOpen again because the dialog may be disabled before it runs.
            infoSubs.Clear();
            // Listening from the next frame, so the tap that opened the panel does not close it.
            core.coroutines.CoroutineHandler.CallActionWithDelay(0f, () => { if (IsInfoOpen) infoSubs.On(UpdateHubEvents.UPDATE, checkInfo); });
        }

        /// <summary>
        /// Cached because Enum.GetValues builds a new array at each call and CheckInfoClose runs on
        /// every update while the panel is open.
        /// </summary>
        private static readonly Key[] AllKeys = Enum.GetValues<Key>();

        // Any press outside the info button closes the panel; a press on the button itself leaves it open.
        private void CheckInfoClose()
        {
            if (!IsInfoOpen) return;
            bool keyPressed = false;
            foreach (Key key in AllKeys)
                if (Input.GetKeyDown(key)) { keyPressed = true; break; }
            bool touched = false;
            Vector2 at = default;
            for (int i = 0; i < Input.TouchCount; i++)
            {
                Touch touch = Input.GetTouch(i);
                if (touch.Phase != TouchPhase.Began) continue;
                touched = true;
                at = ScreenSpace.WindowToScreen(Input.GetTouch(0).Position);
                break;
            }
            if (!keyPressed && !touched) return;
            // Only a touch gets the exception for the info button: a key press closes the panel
            // regardless, and without a button rectangle so does any new touch.
            if (!keyPressed && _infoButtonRect != null && RectTransformUtility.RectangleContainsScreenPoint(_infoButtonRect, at)) return;
            CloseInfo();
        }

        /// <summary>
        /// Can be called when the panel is already closed; OnEnable relies on this to start each
        /// showing with the panel hidden and the button enabled.
        /// </summary>
        private void CloseInfo()
        {
            infoSubs.Clear();
            if (_infoPanel != null) _infoPanel.SetActive(false);
            if (_infoButton != null) _infoButton.Interactable = true;
        }
    }
}
