/*
 * Shows the leagues window and guards the ways out of it. OnEnable subscribes to the timer, board
 * and dialog events and fills the texts; ApplyParams then brings the countdown text and, if asked,
 * the slot animation. The back key is listened to once the show is complete, is let go during
 * swaps and slot flights, and passes through SystemButtonQuitStart to be armed again. CloseDialog
 * has two outcomes: from the league list it returns to the board, from the board it really closes.
 * A tutorial hint may lie on top, and closing or pressing the list button dismisses it first.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using leagues.views;
using platform.engine;
using platform.localization;
using platform.ui;
using services.analytics;
using tutorial;
using ui.dialogs;

namespace leagues
{
    /// <summary>
    /// The leagues window: the current league's name, the season's countdown, the board, the list of all leagues
    /// behind its button, the information tabs and the first-time hint.
    /// </summary>
    public class LeaguesDialog : BaseDialog
    {
        public const string TUTORIAL_TERM = "Tutorial/GameTutorial.Coach.Leagues.LeaderBoard";

        public LeagueLeaderboard _leaderboard;
        public SwapLeagueWindowAnimation _swapLeagueWindowAnimation;
        public Button _leagueListButton;
        public Text _currentLeagueName, _timerText;
        public System.Numerics.Vector3 _tutorialCoachTransform;
        public LeagueTutorialSkip _leagueTutorialSkip;
        public GameObject _fakeBanners, _infoPanel, _exitFocus;
        public Transform _closeButtonParent;
        /// <summary>
        /// _isTutorial is true while the hint is up. _stopSubscribeBackButton is a one-time flag
        /// that makes the next SystemButtonQuitStart do nothing but clear it.
        /// </summary>
        public bool _isTutorial, _stopSubscribeBackButton;

        /// <summary>Set by the early-finish tutorial; the window itself does not read it.</summary>
        public bool BlockCutscene { get; set; }

        /// <summary>
        /// Three lifetimes: lifeSubs holds from Awake to OnDestroy, so a hidden window still
        /// follows language and season changes; enabledSubs holds while the window is enabled;
        /// listButtonSubs is renewed at each completed show.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private readonly Subscriptions listButtonSubs = new();
        private Action<string> languageChanged;
        private TutorialNoAdaptBubbleDialog bubble;

        public bool IsTutorial => _isTutorial;
        public string TimerText => _timerText?.Value ?? string.Empty;

        protected internal override void Awake()
        {
            base.Awake();
            // Kept in a field so that the delegate removed from the event is the one that was
            // added.
            languageChanged = _ => UpdateVisual();
            lifeSubs.Add(() => Localization.LanguageChanged += languageChanged, () => Localization.LanguageChanged -= languageChanged)
                .On(LeaguesEvents.ON_LEAGUE_START, UpdateVisual)
                .On(LeaguesEvents.ON_LEAGUE_CLOSE_FROM_TOWER, CloseDialogFromTower)
                .On(TowerEvent.CLOSE_TOWER_DIALOG, SystemButtonQuitStart)
                .On(TowerEvent.CLOSE_DIRTY_DOZEN_DIALOG, SystemButtonQuitStart);
        }

        protected internal override void Start()
        {
            base.Start();
            _leaderboard?.UpdateLeagueInfo();
            // Remembered because the close button can be moved under another parent;
            // OnCloseButtonClick puts it back here.
            _closeButtonParent = closeButton?.Transform.Parent;
        }

        protected internal override void OnDestroy()
        {
            lifeSubs.Clear();
            enabledSubs.Clear();
            listButtonSubs.Clear();
        }

        protected internal override void OnEnable()
        {
            _fakeBanners?.SetActive(true);
            enabledSubs.On<string>(LeaguesEvents.LEAGUE_SHORT_TIMER_UPDATE, SetTimer)
                .On(LeaguesEvents.ON_LEADERBOARD_UPDATE, UpdateSlots)
                .On(TutorialEvents.TUTORIAL_DIALOG_DISABLED, SystemBackButtonStartDelayed)
                .On<bool>(LeaguesEvents.CHANGE_CLOSE_WINDOW_POSSIBILITY, ChangeCloseWindowPossibility);
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                // The handler and the manager are held in locals, so the removal reaches the same
                // manager with the same delegate even if Instance has changed by then.
                DialogManager.DialogActivityHandler handler = OnDialogShowComplete;
                enabledSubs.Add(() => manager.DialogShowCompleteEvent += handler, () => manager.DialogShowCompleteEvent -= handler);
            }
            UpdateVisual();
            UpdateSlots();
            // A preloaded window gets its texts and slots but plays no animation and does not
            // darken the lobby.
            if (Preload) return;
            _swapLeagueWindowAnimation?.OnOpenDialog();
            StartCoroutine(DarkPanelAtEndOfFrame());
        }

        private System.Collections.IEnumerator DarkPanelAtEndOfFrame()
        {
            // The panel change goes out only after the current frame's wait, not from within
            // OnEnable.
            yield return new WaitForEndOfFrame();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            listButtonSubs.Clear();
            EventManager<bool>.Invoke(LeaguesEvents.CHANGE_LEAGUE_DIALOG_STATE, false);
            // A window disabled while a slot is flying no longer hears that closing is allowed
            // again, so the button is freed here; otherwise it would still be dead at the next
            // opening.
            if (closeButton != null) closeButton.Interactable = true;
        }

        public override void ApplyParams(object[] parameters)
        {
            // The first parameter is the short countdown text, the second is true when the
            // player's slot should fly to its new place. The lobby label passes only the first,
            // the lobby queue both. A missing or differently typed value is ignored.
            if (parameters == null || parameters.Length == 0) return;
            if (parameters[0] is string timer) SetTimer(timer);
            if (Preload) return;
            if (parameters.Length >= 2 && parameters[1] is true) _leaderboard?.PlayerChangePositionAnimation();
            EventManager<bool>.Invoke(LeaguesEvents.CHANGE_LEAGUE_DIALOG_STATE, true);
        }

        private void SetTimer(string text)
        {
            if (_timerText != null) _timerText.Value = text ?? string.Empty;
        }

        private void UpdateSlots() => _leaderboard?.UpdateSlotsInfo();

        private void UpdateVisual()
        {
            if (_currentLeagueName != null) _currentLeagueName.Value = LeaguesExtension.CurrentLeagueName;
        }

        private void OnDialogShowComplete(BaseDialog dialog)
        {
            // The manager reports other dialogs too; only one of exactly this type matters here.
            if (dialog == null || dialog.GetType() != GetType()) return;
            // Cleared before adding, so a repeated show does not leave the list button with two
            // listeners and open the list twice per press.
            listButtonSubs.Clear();
            if (_leagueListButton != null)
            {
                Action open = OpenLeagueListWindow;
                listButtonSubs.Add(() => _leagueListButton.OnClick.AddListener(open), () => _leagueListButton.OnClick.RemoveListener(open));
            }
            SystemButtonQuitStart();
        }

        public void SystemButtonQuitStart()
        {
            // The flag swallows a single call: the first one after it is raised clears it and
            // leaves the back key alone, the next one listens again.
            if (_stopSubscribeBackButton)
            {
                _stopSubscribeBackButton = false;
                return;
            }
            SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick);
        }

        /// <summary>While the player's slot flies the window stays open: its close button and the back key wait.</summary>
        public void ChangeCloseWindowPossibility(bool canClose)
        {
            if (closeButton != null) closeButton.Interactable = canClose;
            if (canClose)
            {
                SystemButtonQuitStart();
                return;
            }
            SystemBackButton.StopListenSystemBackButtonClick();
            _stopSubscribeBackButton = true;
        }

        public void OpenLeagueListWindow()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            // While the hint is up the press only dismisses it; the list stays closed until the
            // button is pressed again.
            if (_isTutorial)
            {
                TryCloseTutorialText();
                return;
            }
            if (_swapLeagueWindowAnimation == null) return;
            // Set before the swap starts, so the back key is armed again when the list has
            // finished showing.
            _swapLeagueWindowAnimation._onShowWindowComplete = SystemButtonQuitStart;
            _swapLeagueWindowAnimation.OpenLeaguesListWindow();
            _leagueListButton?.GameObject.SetActive(false);
        }

        public override void OnCloseButtonClick()
        {
            // Puts the button back if it was moved; false keeps its local placement under the old
            // parent.
            if (closeButton != null && _closeButtonParent != null && closeButton.Transform.Parent != _closeButtonParent)
                closeButton.Transform.SetParent(_closeButtonParent, false);
            _exitFocus?.SetActive(false);
            TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.FinishLeagueTutorial);
            TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.Finish);
            EventManager.Invoke(WinStreakEvents.CHECK_WINSTRIKE_AFTER_TUTORIAL);
            CloseDialog();
            // Let go in both outcomes of CloseDialog. After a return from the list to the board,
            // the swap's completion callback listens again.
            SystemBackButton.StopListenSystemBackButtonClick();
            _infoPanel?.SetActive(false);
        }

        public void CloseDialogFromOutsideTap() => OnCloseButtonClick();

        /// <summary>
        /// Closes without the tutorial steps, the win streak check or any change to the back key
        /// that the close button brings.
        /// </summary>
        public void CloseDialogFromTower()
        {
            CloseDialog();
            _infoPanel?.SetActive(false);
        }

        /// <summary>The tower's button opens its own screen over this one; this window stops re-arming the back key.</summary>
        public void UnSubscribeFromDialogEvent()
        {
            DialogManager manager = DialogManager.Instance;
            // A delegate made from the same method on the same object equals the one added in
            // OnEnable, so it is found here. The later removal by enabledSubs then has nothing
            // left to take off.
            if (manager != null) manager.DialogShowCompleteEvent -= OnDialogShowComplete;
        }

        private void CloseDialog()
        {
            TryCloseTutorialText();
            if (_swapLeagueWindowAnimation != null && _swapLeagueWindowAnimation.CurrentWindow == ActiveLeagueWindow.LeaguesListWindow)
            {
                // From the league list the close goes back to the board; the window stays.
                _swapLeagueWindowAnimation._onShowWindowComplete = SystemButtonQuitStart;
                _swapLeagueWindowAnimation.OpenLeaderBord();
                // OpenLeagueListWindow hid this button, so the way back must show it again.
                _leagueListButton?.GameObject.SetActive(true);
                return;
            }
            // Reached only from the board: the lobby gets its panel and banner back and hears of
            // the closing before the window itself goes.
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            _fakeBanners?.SetActive(false);
            EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            Close();
        }

        public void ShowTutorialHint()
        {
            if (_leagueTutorialSkip != null)
            {
                _leagueTutorialSkip.GameObject.SetActive(true);
                _leagueTutorialSkip.OnPointerDownAction = TryCloseTutorialText;
            }
            bubble = DialogManager.Instance?.ShowDialogImmediately<TutorialNoAdaptBubbleDialog>(false, TUTORIAL_TERM);
            bubble?.SetCoachPosition(_tutorialCoachTransform);
            // Hidden so that the hint is dealt with first. It returns with TryCloseTutorialText or
            // when the tutorial dialog reports that it is disabled.
            closeButton?.GameObject.SetActive(false);
            _isTutorial = true;
        }

        public void TryCloseTutorialText()
        {
            // Lets CloseDialog call this at each closing, hint or not, and makes a second call
            // harmless.
            if (!_isTutorial) return;
            if (_leagueTutorialSkip != null)
            {
                _leagueTutorialSkip.OnPointerDownAction = null;
                _leagueTutorialSkip.GameObject.SetActive(false);
            }
            // The bubble may already be gone by itself, so a destroyed one is not closed again.
            if (bubble != null && !bubble.IsDestroyed) bubble.CloseDialog();
            bubble = null;
            closeButton?.GameObject.SetActive(true);
            _isTutorial = false;
        }

        private void SystemBackButtonStartDelayed()
        {
            // Only records the tutorial step and brings the close button back; the back key is not
            // touched here.
            TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.LeagueTutorialInDialog);
            closeButton?.GameObject.SetActive(true);
        }
    }
}
