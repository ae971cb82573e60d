/*
 * Runs the guided tour as one coroutine, started by the TUTORIAL_TASK_START event. Run checks that
 * the tour applies, opens the window, locks the other buttons and shows the two phrases, polling
 * _skipRequested and the clock between them. PointAtTarget then lifts the first task's button onto
 * the mask and listens for its press, which may come after the coroutine has ended.
 * OnTargetPressed puts the button back and unlocks the window. The saved active flag is what
 * IsRunning in the base class reads.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.startup;
using platform.engine;
using platform.storage;
using platform.tween;
using platform.ui;
using tutorial;
using ui.dialogs;

namespace daily.tasks
{
    /// <summary>
    /// The tour's part in the daily-task window: it opens the window, explains it in two coach bubbles (each cut
    /// short by the skip button) and points the hand at the first task's button, lifted above the dimming mask.
    /// </summary>
    public sealed class DailyTaskTutorial : DailyTaskTutorialBase
    {
        public static readonly Vector3 HandPlace = new(35f, 0f, 0f);
        public static readonly Vector3 HandTurn = new(0f, 0f, -40f);

        public lobby.LobbyDialogController _lobbyDialogController;
        public DailyTaskPanelController _panelController;
        public DailyTaskController _taskController;
        public RectTransform _contentRect;
        public GameObject _blockOnTutorial;
        public lobby.MaskForTutorialHandler _forTutorialHandler;
        public float _duration = 0.3f;
        public Button _buttonSkip;
        public Button _buttonTask;
        public Transform _parentButtonTask;
        public bool _skipRequested;
        public float _startTime;
        public bool _onListener;

        /// <summary>
        /// Lives as long as the component, while stepSubs is emptied as soon as the phrases are
        /// over.
        /// </summary>
        private readonly Subscriptions subs = new();
        private readonly Subscriptions stepSubs = new();
        private Action start, skip, targetPressed;
        /// <summary>
        /// The button's place among its siblings before it was lifted, needed to put it back in the
        /// same order.
        /// </summary>
        private int targetSibling;
        private Transform _skipHome;
        /// <summary>
        /// Not null while the tour runs, which keeps a second start event from running it twice.
        /// </summary>
        private Coroutine routine;

        protected override Vector3 HandPos => HandPlace;
        protected override Vector3 HandRotation => HandTurn;

        public bool IsHandShown => _hand != null && !_hand.IsDestroyed && _hand.ActiveSelf;

        protected internal override void Awake()
        {
            // The base call sets up the pause guard for the saved state.
            base.Awake();
            start = StartTutorial;
            skip = () => _skipRequested = true;
            // Held in a field so that AddListener and RemoveListener get the same delegate.
            targetPressed = OnTargetPressed;
            subs.On(TaskEvents.TUTORIAL_TASK_START, start);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            stepSubs.Clear();
            // A tour cut off by the destruction of the window must not leave IsRunning true.
            Preferences.SetInt(TUTORIAL_TASK_ACTIVE, 0);
            base.OnDestroy();
        }

        private void StartTutorial()
        {
            // A coroutine needs an active object to run on, so a start event that comes while this
            // one is inactive is ignored.
            if (routine != null || !GameObject.ActiveInHierarchy) return;
            routine = StartCoroutine(Run());
        }

        /// <summary>
        /// Unscaled, so a phrase still times out when the game's time scale is zero.
        /// </summary>
        private float Now => Time.UnscaledTime;

        private IEnumerator Run()
        {
            if (InitialManager.IsNewVersion)
            {
                // Marks the tour as done without showing it.
                Complete();
                routine = null;
                yield break;
            }
            yield return new WaitForSeconds(WAIT_ON_OPEN);
            List<DailyTask> tasks = _taskController?.GetListTask();
            // The tour leads to the name field: without the change-name task waiting in the first slot it has nowhere to go.
            if (tasks == null || tasks.Count == 0 || tasks[0] is not DailyTaskChangePlayerName || tasks[0].GetStatus() != DailyTaskStatus.Unfulfilled)
            {
                Complete();
                routine = null;
                yield break;
            }
            Report(TutorialCompletedStep.TutorialTaskStart);
            // Set before the window opens, so code that asks IsRunning during the opening already
            // gets true.
            Preferences.SetInt(TUTORIAL_TASK_ACTIVE, 1);
            _lobbyDialogController?.OpenTaskDialog();
            // The window makes its panels when it first opens.
            yield return null;
            DailyTaskPanel first = _panelController != null && _panelController.DailyTaskPanels.Count > 0 ? _panelController.DailyTaskPanels[0] : null;
            // Found only now because the panels did not exist before the window was opened; with
            // no panel the button stays null and the hand is not shown.
            _buttonTask = first?.ActionButtonTaskOnSwap?.Button;
            _parentButtonTask = _buttonTask?.Transform.Parent;
            _blockOnTutorial?.SetActive(true);
            if (_buttonSkip != null)
            {
                _buttonSkip.GameObject.SetActive(true);
                stepSubs.Add(() => _buttonSkip.OnClick.AddListener(skip), () => _buttonSkip.OnClick.RemoveListener(skip));
            }
            SystemBackButton.StopListenSystemBackButtonClick();
            LockButtons(true);

            yield return new WaitForSeconds(SIMPLE_WAIT);
            Report(TutorialCompletedStep.TutorialTaskFirstCue);
            _startTime = Now;
            // Cleared before each phrase, so a tap that skipped one phrase does not skip the next
            // as well.
            _skipRequested = false;
            LockButtons(true);
            SystemBackButton.StopListenSystemBackButtonClick();
            ShowBubble(START_TEXT_KEY);
            // Must follow ShowBubble, since the skip button is attached to the bubble that is
            // open. The phrase then ends on a skip or after its time: begun at 20.0, it runs until
            // 25.0 at the latest.
            AttachSkip();
            while (!_skipRequested && Now - _startTime < FIRST_PHRASE_DURATION) yield return null;

            Report(TutorialCompletedStep.TutorialTaskSecondCue);
            _startTime = Now;
            _skipRequested = false;
            // Scrolls the list to its start first, so the hand is placed once the target has come
            // to rest. The scroll runs beside the second phrase, which does not wait for it.
            if (_contentRect != null) _contentRect.TweenAnchoredPosition(Vector2.Zero, _duration).OnComplete(PointAtTarget);
            else PointAtTarget();
            // The button goes home before the bubble closes, so it is not a child of the dialog
            // being closed.
            DetachSkip();
            HideBubble();
            ShowBubble(END_TEXT_KEY);
            AttachSkip();
            while (!_skipRequested && Now - _startTime < SECOND_PHRASE_DURATION) yield return null;
            _skipRequested = false;

            DetachSkip();
            HideBubble();
            if (_buttonSkip != null) _buttonSkip.GameObject.SetActive(false);
            stepSubs.Clear();
            routine = null;
        }

        private void PointAtTarget()
        {
            if (_buttonTask == null) return;
            ShowHand(_buttonTask.Transform);
            if (_forTutorialHandler != null)
            {
                // Read before SetParent, which changes the index.
                targetSibling = _buttonTask.Transform.GetSiblingIndex();
                // Over the window, whatever the window's opening did to the order of its parts.
                _forTutorialHandler.Transform.SetAsLastSibling();
                // The true argument keeps the button where it is on screen while its parent
                // changes.
                _buttonTask.Transform.SetParent(_forTutorialHandler.LiftParent, true);
                _forTutorialHandler.StartAnimation();
            }
            _onListener = true;
            _buttonTask.OnClick.AddListener(targetPressed);
        }

        private void OnTargetPressed()
        {
            if (_buttonTask == null) return;
            // One press is enough; without the removal a later press of the same button would run
            // the ending again.
            _buttonTask.OnClick.RemoveListener(targetPressed);
            _onListener = false;
            if (_parentButtonTask != null)
            {
                // Parent first, then index: the index only has meaning among the siblings of the
                // old parent.
                _buttonTask.Transform.SetParent(_parentButtonTask, true);
                _buttonTask.Transform.SetSiblingIndex(targetSibling);
            }
            Report(TutorialCompletedStep.TutorialTaskTapTaskButton);
            _blockOnTutorial?.SetActive(false);
            LockButtons(false);
            _forTutorialHandler?.Disable();
            HideHand();
        }

        // The coach's bubble is a dialog above the window and takes every tap there; the skip button rides on it
        // while it shows, so the player's tap where the button is reaches the button.
        private void AttachSkip()
        {
            if (_buttonSkip == null) return;
            // Remembered once, before the first move, so a later call cannot take the bubble for
            // the button's home.
            _skipHome ??= _buttonSkip.Transform.Parent;
            TutorialBubbleDialog bubble = OpenBubble();
            if (bubble == null) return;
            _buttonSkip.Transform.SetParent(bubble.Transform, true);
            // Last among its siblings, so it is drawn over the bubble and gets the tap.
            _buttonSkip.Transform.SetAsLastSibling();
        }

        private void DetachSkip()
        {
            // Does nothing when the button was never moved or is already home, so it can be called
            // repeatedly.
            if (_buttonSkip != null && _skipHome != null && _buttonSkip.Transform.Parent != _skipHome) _buttonSkip.Transform.SetParent(_skipHome, true);
        }

        /// <summary>While the tour runs only the first task's button can be pressed.</summary>
        public void LockButtons(bool locked)
        {
            if (_panelController == null) return;
            List<DailyTaskPanel> panels = _panelController.DailyTaskPanels;
            for (int i = 0; i < panels.Count; i++)
            {
                if (panels[i].SwapTask != null) panels[i].SwapTask.Interactable = !locked;
                // Index 0 is passed over to keep the target usable, yet its swap button above is
                // locked, since swapping would replace the task the tour leads to. With three
                // panels, the action buttons of 1 and 2 are locked.
                if (i > 0 && panels[i].ActionButtonTaskOnSwap?.Button != null) panels[i].ActionButtonTaskOnSwap.Button.Interactable = !locked;
            }
        }
    }
}
