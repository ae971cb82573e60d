/*
 * Runs the lobby's daily-task window and, beside it, the developer panel that raises cheat events.
 * Open and OnExitButtonClick are a pair: the first saves the back-key handler and adds the
 * subscriptions needed while open, the second drops them and restores the handler.
 * CloseWithAnimation comes before the second and may refuse. Refresh events lead to
 * UpdatePanelTaskVisual, which passes the current task list to the panels, icon, final box and
 * points bar. Some subscriptions last for the component's whole life, so the lobby icon is updated
 * while the window is closed too.
 */
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.timers;
using platform.engine;
using platform.tween;
using platform.ui;
using ui.dialogs;

namespace daily.tasks
{
    /// <summary>
    /// The daily-task window of the lobby: the ten panels, the points bar, the final box and the countdown to the
    /// renewal. It refreshes from the task model at most once a frame, whatever number of refresh events arrive;
    /// Escape closes it unless rewards are flying.
    /// </summary>
    public sealed class DailyTaskVisual : Behaviour
    {
        public const float SHOW_SECONDS = 0.3f;
        public const float HIDE_SECONDS = 0.2f;

        public GameObject _window;
        public RectTransform _windowRect;
        public DailyTaskPanelController _panelController;
        public DailyTaskStatusCheck _dailyTaskStatusCheck;
        public Button _exitButton;
        public Text _timeToUpdate;
        public GameObject _cheatPanel;
        public LocalizationTimer _timerLocalization;
        public DailyTaskController _dailyTaskController;
        public TaskFinalDataController _taskFinalDataController;
        public TaskFinalController _taskFinalController;
        public global::rewards.panels.ItemPanelsController _itemPanelsController;
        public RectTransform _buttonRectTransform;
        public TaskMainProgressBar _progressBar;
        public ClockAnimation _clockAnimation;
        public Text _renewsLabel;
        /// <summary>
        /// Frame of the last refresh made with the window active; -1 matches no frame, so the first
        /// refresh always runs.
        /// </summary>
        public int _refreshedFrame = -1;
        public int _refreshCount;

        /// <summary>
        /// Kept from Awake to OnDestroy, whereas openSubs is filled by Open and emptied on closing.
        /// </summary>
        private readonly Subscriptions alwaysSubs = new();
        private readonly Subscriptions openSubs = new();
        private Action closeAnimated, exitClick;
        private Action previousBack;
        /// <summary>
        /// isClosing covers the time of the shrinking tween, when isOpen is still true.
        /// </summary>
        private bool previousArmed, isOpen, isClosing;

        public bool IsOpen => isOpen;

        /// <summary>The refreshes that actually ran; a frame's extra refresh requests add nothing.</summary>
        public int RefreshCount => _refreshCount;

        protected internal override void Awake()
        {
            // The delegates are made once, so the listener removed later is the same object that
            // was added.
            closeAnimated = CloseWithAnimation;
            exitClick = CloseWithAnimation;
            alwaysSubs.On(TaskEvents.UPDATE_TASK_VISUAL, UpdatePanelTaskVisual)
                .On(TaskEvents.UPDATE_TASK_VISUAL_FOR_ACTIVE_TASK_WINDOW, UpdatePanelTaskForEnabledWindow)
                .On(TaskEvents.FINAL_REWARD_STAGE_CLEAR, OnDayRenewed);
        }

        protected internal override void OnDestroy()
        {
            alwaysSubs.Clear();
            openSubs.Clear();
        }

        private bool WindowActive => _window != null && _window.ActiveInHierarchy;

        /// <summary>Opens the window, flying in from the lobby's button.</summary>
        public void Open()
        {
            // Opening twice would save the window's own handler as the previous one and double the
            // subscriptions.
            if (!ToggleForGameElements.EnableDailyTask || isOpen || _window == null) return;
            _panelController?.InitPanels();
            isOpen = true;
            isClosing = false;
            // The key is the window's before the points bar takes it over while a milestone plays.
            previousBack = SystemBackButton.BackAction;
            // Saved along with the handler, as a handler may be set while the key is not listened
            // to.
            previousArmed = SystemBackButton.IsArmed;
            SystemButtonQuitStart();
            // Activated before the refresh, so that parts which are only updated while active and
            // enabled are reached.
            _window.SetActive(true);
            UpdatePanelTaskVisual();
            openSubs.On(TaskEvents.CLOSE_TASK_WINDOW, OnExitButtonClick)
                .On<TimeSpan>(TaskEvents.UPDATE_TASK_VISUAL_TIME, ShowTime)
                .On(TaskEvents.UPDATE_TASK_CHEAT_PANEL, ShowCheatPanel)
                .On<bool>(TaskEvents.BLOCK_EXIT_BUTTON, OnExitLock)
                .On(BoxInfoDialogEvents.ON_DISABLE, SystemButtonQuitStart);
            if (_exitButton != null) openSubs.Add(() => _exitButton.OnClick.AddListener(exitClick), () => _exitButton.OnClick.RemoveListener(exitClick));
            ShowCheatPanel();
            EventManager.Invoke(TaskEvents.UPDATE_TASK_TIME_RESUME);
            FlyIn();
            _timerLocalization?.LoadLocalization();
            PlaceClock();
            // Shows the time at once instead of leaving the old text until the next time event.
            if (_dailyTaskController?._dailyTimer != null) ShowTime(_dailyTaskController._dailyTimer.TimeToUpdate);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_COLD_BREATH, false);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_SNOW, true);
        }

        // The clock stands just before the right-aligned "renews in" text, whatever the language makes its length.
        private void PlaceClock()
        {
            if (_clockAnimation == null || _renewsLabel?.RectTransform == null) return;
            var clock = (RectTransform)_clockAnimation.Transform;
            RectTransform label = _renewsLabel.RectTransform;
            // Left edge of the text, taking the label's position as its middle. With X 100, width
            // 200 and text 120 wide, it is 100 + 100 - 120 = 80; a clock 40 wide then goes to 80 -
            // 20 - 10 = 50. Math.Min stops a text wider than the label from pushing the clock past
            // the label's left edge.
            float textLeft = label.AnchoredPosition.X + label.SizeDelta.X / 2f - Math.Min(_renewsLabel.PreferredWidth, label.SizeDelta.X);
            clock.AnchoredPosition = new Vector2(textLeft - clock.SizeDelta.X / 2f - 10f, clock.AnchoredPosition.Y);
        }

        /// <summary>
        /// Also run after an info dialog is disabled, after the exit lock is lifted and after a
        /// refused close, to make the key the window's again.
        /// </summary>
        public void SystemButtonQuitStart() => SystemBackButton.ListenSystemBackButtonClick(closeAnimated);

        public void SystemButtonQuitStop() => SystemBackButton.StopListenSystemBackButtonClick();

        private bool RewardsFly => _itemPanelsController != null && _itemPanelsController.IsAnimationPlay();

        /// <summary>The exit button and Escape: shrinks the window into its button, unless rewards are flying.</summary>
        public void CloseWithAnimation()
        {
            // A second press during the tween is ignored, so only one closing runs.
            if (!isOpen || isClosing) return;
            if (RewardsFly || (_progressBar != null && _progressBar.IsLocked))
            {
                // The close is refused, and the key is armed again so that a later press can still
                // close the window.
                SystemButtonQuitStart();
                return;
            }
            isClosing = true;
            SystemButtonQuitStop();
            // Blocked from here until OnExitButtonClick lifts it, so the lobby's task button stays
            // blocked during the shrinking.
            EventManager<bool>.Invoke(TaskEvents.BLOCK_TASK_BUTTON, true);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_SNOW, false);
            if (_windowRect == null)
            {
                // With no rectangle to shrink, the window is closed straight away.
                OnExitButtonClick();
                return;
            }
            _windowRect.TweenScale(new Vector3(0.2f, 0.2f, 1f), HIDE_SECONDS).SetEase(Ease.InBack).OnComplete(OnExitButtonClick);
        }

        /// <summary>Closes the window at once.</summary>
        public void OnExitButtonClick()
        {
            // May be reached by the end of the tween and by the CLOSE_TASK_WINDOW event; whichever
            // comes second finds isOpen false and does nothing.
            if (!isOpen) return;
            isOpen = false;
            isClosing = false;
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            openSubs.Clear();
            if (_cheatPanel != null) _cheatPanel.SetActive(false);
            // Runs while the window is still active, so it is skipped if this frame has had its
            // refresh.
            UpdatePanelTaskVisual();
            // Undoes the shrinking to 0.2, so the window is not left small for code that shows it
            // without the tween.
            if (_windowRect != null) _windowRect.LocalScale = Vector3.One;
            _window.SetActive(false);
            // The handler is put back first and the key is then disarmed if it was not armed at
            // opening; the reverse order would leave it armed.
            SystemBackButton.ListenSystemBackButtonClick(previousBack);
            if (!previousArmed) SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(TaskEvents.UPDATE_TASK_TIME_PAUSE);
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, true);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_COLD_BREATH, true);
            EventManager<bool>.Invoke(TaskEvents.BLOCK_TASK_BUTTON, false);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_SNOW, false);
        }

        private void FlyIn()
        {
            if (_windowRect == null) return;
            // The starting size is set at once, so the tween grows from 0.2 to 1 and the full
            // window is not seen first.
            _windowRect.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            _windowRect.TweenScale(Vector3.One, SHOW_SECONDS).SetEase(Ease.OutBack);
        }

        private void OnExitLock(bool locked)
        {
            // Key and button are locked together, so neither offers a way round the other.
            if (locked) SystemButtonQuitStop();
            else SystemButtonQuitStart();
            if (_exitButton != null) _exitButton.Interactable = !locked;
        }

        private void ShowCheatPanel()
        {
            if (_cheatPanel == null) return;
            // Shown only in a build that is not a release and when the saved counter is other than
            // 0.
            _cheatPanel.SetActive(!debug.ReleaseState.IsRelease && DailyTaskCounters.Read(DailyTaskCheatPanel.DAILY_TASK_CHEAT_PANEL) != 0);
        }

        public void ShowTime(TimeSpan left)
        {
            if (_timeToUpdate == null) return;
            _timeToUpdate.Value = FormatTime(left, _timerLocalization);
        }

        /// <summary>The time left until the tasks renew, as every countdown reads.</summary>
        public static string FormatTime(TimeSpan left, LocalizationTimer units) => CountdownText.Format(left, CountdownUnits.Of(units));

        public void UpdatePanelTaskForEnabledWindow()
        {
            // For events that matter only to a visible window; with it closed, no refresh runs at
            // all.
            if (WindowActive) UpdatePanelTaskVisual();
        }

        public void UpdatePanelTaskVisual()
        {
            if (!ToggleForGameElements.EnableDailyTask) return;
            bool active = WindowActive;
            // Only an active window is limited to one refresh a frame. Three events in one frame
            // give one refresh; with the window closed they give three. A change made later in the
            // same frame is not shown until another refresh is asked for.
            if (active && _refreshedFrame == Time.FrameCount) return;
            _refreshCount++;
            List<DailyTask> list = _dailyTaskController?.GetListTask();
            // Filled before they are updated, so the panels are given the tasks of this list
            // first.
            _panelController?.FillPanels(list);
            _panelController?.UpdatePanels(list);
            _dailyTaskStatusCheck?.SetupIconStatus(list);
            _taskFinalDataController?.UpdateStage();
            // Exactly one of the two checks the progress: the visible box if it is enabled,
            // otherwise the data behind it.
            if (_taskFinalController != null && _taskFinalController.IsActiveAndEnabled) _taskFinalController.CheckProgress();
            else _taskFinalDataController?.CheckProgress();
            if (_progressBar != null && _progressBar.IsActiveAndEnabled) _progressBar.UpdateVisual(true);
            // Read anew only from the earlier value of active, so a refresh begun with the window
            // closed does not block the first one after opening in the same frame.
            if (active) _refreshedFrame = Time.FrameCount;
        }

        // The renewal starts the final box over, whether or not the window is open.
        private void OnDayRenewed()
        {
            // Cleared before the check, so the box is drawn from the emptied stage.
            _taskFinalDataController?.ClearStage();
            if (_taskFinalController != null && _taskFinalController.IsActiveAndEnabled) _taskFinalController.CheckProgress();
            // Done directly here because the icon is seen in the lobby even when the window is
            // closed.
            _dailyTaskStatusCheck?.SetupIconStatus(_dailyTaskController?.GetListTask());
        }
    }

    /// <summary>The developer panel of the daily tasks: complete every task, or draw a new day's list at once.</summary>
    public sealed class DailyTaskCheatPanel : Behaviour
    {
        public const string DAILY_TASK_CHEAT_PANEL = "DailyTaskCheatPanel";

        public Button _buttonCompleteAllTask;
        public Button _buttonUpdateAllTask;
        private readonly Subscriptions enabledSubs = new();

        protected internal override void OnEnable()
        {
            // In a release build no listener is added, so the buttons raise no cheat events.
            if (debug.ReleaseState.IsRelease) return;
            // Kept in locals that both lambdas capture, so RemoveListener gets the delegate that
            // AddListener was given.
            Action complete = () => EventManager.Invoke(TaskEvents.COMPLETE_ALL_TASK_CHEAT);
            Action update = () => EventManager.Invoke(TaskEvents.UPDATE_ALL_TASK_CHEAT);
            if (_buttonCompleteAllTask != null) enabledSubs.Add(() => _buttonCompleteAllTask.OnClick.AddListener(complete), () => _buttonCompleteAllTask.OnClick.RemoveListener(complete));
            if (_buttonUpdateAllTask != null) enabledSubs.Add(() => _buttonUpdateAllTask.OnClick.AddListener(update), () => _buttonUpdateAllTask.OnClick.RemoveListener(update));
        }

        /// <summary>
        /// Drops the listeners on each disabling, so enabling the panel again does not make one
        /// press count twice.
        /// </summary>
        protected internal override void OnDisable() => enabledSubs.Clear();
    }
}
