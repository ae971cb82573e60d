/*
 * Shows the win streak window in two modes, chosen by ApplyParams from the number of parameters.
 * OnEnable darkens the lobby, starts the tour if it is still due, prepares the back key and
 * updates the bar after a short delay; OnDisable undoes the per-opening state. In the loss mode
 * the player either declines, which clears the stored streak and empties the bar, or keeps the
 * streak through the buttons handler, which ends in CloseAfterKeep. Subscriptions come in two
 * sets, one for the object's life and one for each time it is enabled.
 */
using configs.Constants;
using System.Collections;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace results.win_streak
{
    public enum WinStreakWindowState
    {
        Active = 0,
        AfterLose = 1,
    }

    /// <summary>
    /// The win streak's window. Opened with no parameter it shows the streak and its rewards (from the lobby bar,
    /// in the tour, and as a short view after a won match); with one parameter it is the loss offer: keep the
    /// lost streak for coins or an ad, or decline and watch the bar empty before the window closes.
    /// </summary>
    public sealed class WinStreakDialog : BaseDialog
    {
        public const float BAR_UPDATE_DELAY = 0.55f;

        public WinStreakTutorial _winStreakTutorial;
        public Button _skipButton;
        public Button _extendButton;
        public WinStreakProgressBar _winStreakProgressBar;
        public WinStreakButtonsHandler _buttonsHandler;
        public WinStreakViewController _viewController;
        public GameObject _activeDescription;
        public GameObject _loseDescription;
        /// <summary>
        /// Lets a decline run once per opening; OnDisable clears it for the next one.
        /// </summary>
        public bool _wasSkipped;
        public bool _isLose;

        /// <summary>
        /// Filled in Awake and cleared in OnDestroy, so the bar also gets its updates while the
        /// window is disabled.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        /// <summary>
        /// Filled in OnEnable and cleared in OnDisable; moving these to Awake would let a hidden
        /// window take the back key.
        /// </summary>
        private readonly Subscriptions enabledSubs = new();
        private Action skipClick, closeDialog;
        /// <summary>
        /// The pending bar update, null once it has run, so OnDisable stops only one that is still
        /// waiting.
        /// </summary>
        private Coroutine barRoutine;
        private static readonly WaitForSeconds BarUpdateWait = new(BAR_UPDATE_DELAY);
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public WinStreakWindowState WinStreakWindowState { get; private set; }

        public bool TutorialEnabled => _winStreakTutorial != null && _winStreakTutorial.TutorialEnabled;

        protected internal override void Awake()
        {
            base.Awake();
            skipClick = OnSkipButtonClick;
            closeDialog = CloseDialog;
            Button skip = _skipButton;
            if (skip != null) lifeSubs.Add(() => skip.OnClick.AddListener(skipClick), () => skip.OnClick.RemoveListener(skipClick));
            lifeSubs.On<int>(WinStreakEvents.UPDATE_BAR_IN_WINDOW, points => _winStreakProgressBar?.UpdateProgress(points));
        }

        protected internal override void OnDestroy()
        {
            lifeSubs.Clear();
            enabledSubs.Clear();
        }

        public override void Init() => _winStreakProgressBar?.SetProgress(CurrentWinStreak());

        public override void ApplyParams(object[] parameters)
        {
            // Only the count matters, not the value: a single false also opens the loss mode,
            // while null, an empty array or two parameters give the normal view.
            _isLose = parameters is { Length: 1 };
            SetUpWindowForLoseStrike(_isLose);
        }

        private void SetUpWindowForLoseStrike(bool isLose)
        {
            WinStreakWindowState = isLose ? WinStreakWindowState.AfterLose : WinStreakWindowState.Active;
            // The loss mode hides the close button, which leaves the player the choice between the
            // skip and extend buttons.
            closeButton?.GameObject.SetActive(!isLose);
            _skipButton?.GameObject.SetActive(isLose);
            _extendButton?.GameObject.SetActive(isLose);
            _activeDescription?.SetActive(!isLose);
            _loseDescription?.SetActive(isLose);
        }

        protected internal override void OnEnable()
        {
            // Enabling for preload must not darken the lobby, start the tour or take the back key.
            if (Preload) return;
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
            if (!WinStreakController.WinStrikeTutorialComplete && _winStreakTutorial != null)
            {
                // A bubble still on screen is closed before the tour starts, so that it does not
                // stay up over the first step.
                CloseTutorialBubble();
                _winStreakTutorial.StartTutorial();
            }
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                // Kept in a local so that adding and removing use the same delegate on the same
                // manager.
                DialogManager.DialogActivityHandler shown = OnAnyDialogShown;
                enabledSubs.Add(() => manager.DialogShowCompleteEvent += shown, () => manager.DialogShowCompleteEvent -= shown);
            }
            enabledSubs.On(TutorialEvents.TUTORIAL_DIALOG_DISABLED, () => StartCoroutine(ArmBackKeyAtEndOfFrame()));
            barRoutine = StartCoroutine(UpdateBarLater());
        }

        protected internal override void OnDisable()
        {
            // Reverts what OnSkipButtonClick switched off; otherwise the next loss offer would
            // open with dead buttons.
            if (_skipButton != null) _skipButton.Interactable = true;
            if (_extendButton != null) _extendButton.Interactable = true;
            _wasSkipped = false;
            enabledSubs.Clear();
            if (barRoutine != null) StopCoroutine(barRoutine);
            barRoutine = null;
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
        }

        private void OnAnyDialogShown(BaseDialog _)
        {
            // Runs when any dialog finishes showing, not just this one. The loss offer does not
            // take the back key here, so the key cannot pass over the choice.
            if (!_isLose) SystemBackButton.ListenSystemBackButtonClick(closeDialog);
        }

        private IEnumerator ArmBackKeyAtEndOfFrame()
        {
            // Waiting for the end of the frame puts this after the event's other listeners, so
            // their changes to the back key in this frame do not override it.
            yield return EndOfFrame;
            SystemBackButton.ListenSystemBackButtonClick(closeDialog);
        }

        private IEnumerator UpdateBarLater()
        {
            yield return BarUpdateWait;
            barRoutine = null;
            // The streak is read after the wait, not before. If the player declines 0.2 seconds
            // after opening, this call at 0.55 seconds passes 0 and does not refill the bar.
            _winStreakProgressBar?.UpdateProgress(CurrentWinStreak());
        }

        public override void OnCloseButtonClick()
        {
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            base.OnCloseButtonClick();
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        public override void Close()
        {
            base.Close();
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        /// <summary>The back key: nothing while the tour runs; closing it after the tour marks the tour done.</summary>
        public void CloseDialog()
        {
            if (TutorialEnabled) return;
            // Stores the 1 that WinStrikeTutorialComplete tests for, so the next opening does not
            // start the tour again.
            if (Preferences.GetInt(WinStreakController.WINS_TRIKE_TUTOR) == 0) Preferences.SetInt(WinStreakController.WINS_TRIKE_TUTOR, 1);
            OnCloseButtonClick();
        }

        public void CloseWinstreakDialog() => OnCloseButtonClick();

        /// <summary>A keep: the window closes so that it does not come back and the lobby's queue goes on.</summary>
        public void CloseAfterKeep()
        {
            // Goes to Close directly instead of OnCloseButtonClick, so the back key and the dark
            // panel, which that method handles, have to be released here.
            SystemBackButton.StopListenSystemBackButtonClick();
            Close();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
        }

        /// <summary>
        /// Gives 0 until the data is initialized.
        /// </summary>
        public int CurrentWinStreak() => WinStreakController.DisplayedStreak;

        public void SystemButtonQuit() => SystemBackButton.ListenSystemBackButtonClick(closeDialog);

        public void SystemButtonQuitStop() => SystemBackButton.StopListenSystemBackButtonClick();

        private void OnSkipButtonClick()
        {
            if (_wasSkipped) return;
            _wasSkipped = true;
            if (_skipButton != null) _skipButton.Interactable = false;
            if (_extendButton != null) _extendButton.Interactable = false;
            // The stored streak is cleared before the bars are told, because the delayed bar
            // update and the end ball's number both read it.
            if (GetData.IsInitialized) GetData.SetInt<ViewData>(ViewDataType.WinStrike, 0);
            EventManager<int>.Invoke(WinStreakEvents.UPDATE_BAR_IN_LOBBY, 0);
            _winStreakProgressBar?._overFullBall?.ResetLayers();
            EventManager.Invoke(OtherSoundEvent.SKILL_DOWN);
            // A bar already at 0, or no bar, has nothing to empty, so the window closes now. With
            // 4 on the bar it is sent to 0 and this method leaves the window open meanwhile.
            if (_winStreakProgressBar == null || _winStreakProgressBar._currentWinStreak == 0) CloseWinstreakDialog();
            else _winStreakProgressBar.UpdateProgress(0);
        }

        private static void CloseTutorialBubble()
        {
            // Only a bubble that is showing or open is closed; a missing one, or one in another
            // state, is left alone.
            if (DialogManager.Instance?.GetDialog(nameof(tutorial.TutorialBubbleDialog)) is { State: DialogState.Showing or DialogState.Open } bubble)
                bubble.Close();
        }
    }
}
