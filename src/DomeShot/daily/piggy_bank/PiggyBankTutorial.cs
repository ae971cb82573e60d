/*
 * Leads the player through a first opening of the piggy bank in two stages that share their state
 * through two saved keys, active and finished. A start event sets active to 1 and runs the lobby
 * stage, which ends with a tap on the lobby button. The dialog that opens then calls OnDialogShown
 * on the second stage, which runs if active is still 1 and whose final tap stores active 0 and
 * finished 1. The base class supplies the timed steps, the bubble, the focus and the handling of
 * pauses.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;
using tutorial;
using ui.dialogs;

namespace daily
{
    /// <summary>
    /// What both piggy-bank tutorial stages share: coach bubbles with timed steps a tap can skip, the pointing hand,
    /// the focus dim over the rest of the screen, and a pause that never leaves the tutorial half done on disk.
    /// </summary>
    public abstract class PiggyBankTutorialBase : Behaviour
    {
        public const string TUTORIAL_PIGGY_BANK = PiggyBankConst.TUTORIAL_PIGGY_BANK;
        public const string TUTORIAL_PIGGY_BANK_ACTIVE = PiggyBankConst.TUTORIAL_PIGGY_BANK_ACTIVE;
        public const string LOCK_KEY = "Tutorial/";
        public const string START_TEXT_KEY = "GameTutorial.Coach.PiggyBankStart";
        public const string SECOND_TEXT_KEY = "GameTutorial.Coach.PiggyBankWinMatch";
        public const string END_TEXT_KEY = "GameTutorial.Coach.PiggyBankClickGetBank";
        public const float FIRST_PHRASE_DURATION = 5f;
        public const float SECOND_PHRASE_DURATION = 4f;

        public Button _skipButton;
        public GameObject _inputBlocker;
        public Prefab _handTemplate;
        public Prefab _maskTemplate;

        protected float _stepStart;
        protected bool _skipRequested;
        /// <summary>
        /// The two saved keys as they stood when the pause began, written back when focus returns.
        /// </summary>
        private int pausedActive, pausedFinished;
        private bool restorePending;
        private GameObject hand, mask;
        /// <summary>
        /// Where the lifted target came from; null means that nothing is lifted.
        /// </summary>
        private Transform targetParent;
        private int targetSibling;
        private Action skipClick;
        private readonly Subscriptions baseSubs = new();

        public virtual Vector2 HandPos => new(35f, 0f);
        public virtual float HandRotation => -40f;

        public string CurrentHint { get; private set; }

        protected internal override void Awake()
        {
            skipClick = () => _skipRequested = true;
            // The local keeps adding and removing on the same button even if the field is changed
            // later.
            Button skip = _skipButton;
            if (skip != null) baseSubs.Add(() => skip.OnClick.AddListener(skipClick), () => skip.OnClick.RemoveListener(skipClick));
            baseSubs.On(UpdateHubEvents.APP_PAUSE, () => OnPaused());
        }

        protected internal override void OnDestroy() => baseSubs.Clear();

        protected internal override void OnApplicationPause(bool paused)
        {
            if (paused) OnPaused();
        }

        /// <summary>
        /// Restoring happens here and not on the end of a pause. If the tutorial was not active
        /// when the pause began, the saved keys are left alone.
        /// </summary>
        protected internal override void OnApplicationFocus(bool focused)
        {
            if (!focused) { OnPaused(); return; }
            if (!restorePending) return;
            restorePending = false;
            if (pausedActive != 1) return;
            Preferences.SetInt(TUTORIAL_PIGGY_BANK_ACTIVE, 1);
            Preferences.SetInt(TUTORIAL_PIGGY_BANK, pausedFinished);
        }

        // Killed while paused, the game finds the tutorial not started and runs it again later.
        private void OnPaused()
        {
            // One pause can be reported by the pause callback, the focus callback and the event.
            // The first saves active 1 and writes 0; without this guard the second would save that
            // 0 and the tutorial would not come back. When both stages are alive, the later one
            // reads 0 and so restores nothing.
            if (restorePending) return;
            pausedActive = Preferences.GetInt(TUTORIAL_PIGGY_BANK_ACTIVE);
            pausedFinished = Preferences.GetInt(TUTORIAL_PIGGY_BANK);
            if (pausedActive == 1)
            {
                Preferences.SetInt(TUTORIAL_PIGGY_BANK_ACTIVE, 0);
                Preferences.SetInt(TUTORIAL_PIGGY_BANK, 0);
            }
            restorePending = true;
        }

        /// <summary>A step ends on a skip (consumed) or when its time has passed.</summary>
        protected IEnumerator WaitStep(float duration)
        {
            _stepStart = Time.TimeSinceStart;
            while (!_skipRequested && Time.TimeSinceStart - _stepStart < duration) yield return null;
            // Cleared so that one tap ends one step; the dialog stage runs two steps in a row, and
            // a flag left set would end the second at once.
            _skipRequested = false;
        }

        /// <summary>
        /// The skip button appears together with the blocker, so a step can be skipped just while
        /// input is blocked.
        /// </summary>
        protected void Blocker(bool on)
        {
            _inputBlocker?.SetActive(on);
            _skipButton?.GameObject.SetActive(on);
        }

        protected void ShowBubble(string key)
        {
            // For the start text this gives "Tutorial/GameTutorial.Coach.PiggyBankStart".
            CurrentHint = LOCK_KEY + key;
            TutorialBubbleDialog.ShowOrRetarget(CurrentHint);
        }

        protected void HideBubble()
        {
            CurrentHint = null;
            OpenBubble()?.Close();
        }

        private static BaseDialog OpenBubble() => TutorialBubbleDialog.Shown();

        /// <summary>The target lifted over the focus dim, the hand on it.</summary>
        protected void Focus(RectTransform target)
        {
            if (target == null) return;
            // The home parent and sibling index are recorded once, before the move. Recording them
            // again while the mask exists would store the mask as the home.
            if (_maskTemplate != null && mask == null)
            {
                mask = GameObject.Instantiate(_maskTemplate, Transform);
                targetParent = target.Parent;
                targetSibling = target.GetSiblingIndex();
                target.SetParent(mask.Transform, true);
            }
            // The hand is made once and then reused: ReleaseFocus hides it, and a later call puts
            // it back under the target.
            if (hand == null && _handTemplate != null) hand = GameObject.Instantiate(_handTemplate, target);
            else if (hand != null)
            {
                hand.Transform.SetParent(target, false);
                hand.SetActive(true);
            }
            if (hand?.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = HandPos;
                rect.LocalEulerAngles = new Vector3(0f, 0f, HandRotation);
                rect.LocalScale = Vector3.One;
            }
        }

        /// <summary>
        /// Needs the same target that Focus was given. The target leaves the mask before the mask
        /// is destroyed, since it would be destroyed along with its parent. A second call finds no
        /// recorded parent and leaves the target where it is.
        /// </summary>
        protected void ReleaseFocus(RectTransform target)
        {
            if (target != null && targetParent != null)
            {
                target.SetParent(targetParent, true);
                target.SetSiblingIndex(targetSibling);
            }
            targetParent = null;
            hand?.SetActive(false);
            if (mask != null) GameObject.Destroy(mask);
            mask = null;
        }

        public bool IsHandShown => hand != null && hand.ActiveInHierarchy;
    }

    /// <summary>The lobby stage: the coach introduces the bank, then the hand points at the lobby's piggy button.</summary>
    public sealed class PiggyBankTutorialLobby : PiggyBankTutorialBase
    {
        public Button _piggyBankButton;
        public PiggyBankLobbyController _lobbyController;
        private readonly Subscriptions subs = new();
        private Action buttonClick;
        private bool waitingForTap;

        protected internal override void Awake()
        {
            base.Awake();
            buttonClick = OnButtonClick;
            subs.On(PiggyBankEvents.TUTORIAL_TASK_START, StartTutorial);
        }

        /// <summary>
        /// Clears the active key, so a lobby torn down midway does not leave the tutorial marked as
        /// running.
        /// </summary>
        protected internal override void OnDestroy()
        {
            subs.Clear();
            StopWaiting();
            Preferences.SetInt(TUTORIAL_PIGGY_BANK_ACTIVE, 0);
            base.OnDestroy();
        }

        public void StartTutorial()
        {
            // A coroutine cannot start on an inactive object, so the active key is not set either.
            if (!GameObject.ActiveInHierarchy) return;
            Preferences.SetInt(TUTORIAL_PIGGY_BANK_ACTIVE, 1);
            SystemBackButton.StopListenSystemBackButtonClick();
            // A repeated start event restarts the stage from its first bubble instead of running
            // two side by side.
            StopAllCoroutines();
            StartCoroutine(Run());
        }

        private IEnumerator Run()
        {
            Blocker(true);
            ShowBubble(START_TEXT_KEY);
            yield return WaitStep(FIRST_PHRASE_DURATION);
            Blocker(false);
            HideBubble();
            // The lobby button starts hidden, so its visibility and its own click handler are
            // brought up to date before the hand points at it.
            _lobbyController?.SwitchPiggyBankButton();
            Focus(_piggyBankButton != null ? (RectTransform)_piggyBankButton.Transform : null);
            // The flag keeps a restarted stage from adding the handler twice, which would run it
            // twice on one tap.
            if (_piggyBankButton != null && !waitingForTap)
            {
                _piggyBankButton.OnClick.AddListener(buttonClick);
                waitingForTap = true;
            }
        }

        /// <summary>
        /// The button goes back to its place in the lobby before this handler opens the dialog,
        /// which flies out of it.
        /// </summary>
        private void OnButtonClick()
        {
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TutorialOpenPiggyBank);
            StopWaiting();
            ReleaseFocus(_piggyBankButton != null ? (RectTransform)_piggyBankButton.Transform : null);
            // The lobby button's own handler opens the dialog once the gate is open; before that it is not wired.
            if (_lobbyController == null || !_lobbyController.IsClickWired) PiggyBankLobbyController.OpenPiggyBankDialog(_piggyBankButton?.Transform);
        }

        private void StopWaiting()
        {
            if (!waitingForTap) return;
            _piggyBankButton?.OnClick.RemoveListener(buttonClick);
            waitingForTap = false;
        }
    }

    /// <summary>The dialog stage: two coach hints, then the hand on the ad button, whose tap opens the bank for free.</summary>
    public sealed class PiggyBankTutorialFinal : PiggyBankTutorialBase
    {
        public PiggyBankDialog _dialog;
        public PiggyBankController _controller;
        public Button _button;
        private Vector3 buttonHome;
        private Action buttonClick;
        private bool waitingForTap;

        protected internal override void Awake()
        {
            base.Awake();
            buttonClick = OnButtonClick;
        }

        /// <summary>
        /// Undoes whatever step the stage had reached. The active key is left as it is, so a dialog
        /// closed before the final tap starts again from the first hint when reopened with the key
        /// still 1.
        /// </summary>
        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            // Closes the bubble just when this stage has a hint up, so that a bubble shown by
            // something else is left alone.
            if (CurrentHint != null) HideBubble();
            Blocker(false);
            StopWaiting();
            ReleaseFocus(ButtonRect);
        }

        private RectTransform ButtonRect => _button != null ? (RectTransform)_button.Transform : null;

        /// <summary>
        /// Called by the dialog when it is enabled. The button's position is noted before Focus can
        /// move it under the mask. Without an active tutorial the stage just allows the back key.
        /// </summary>
        public void OnDialogShown()
        {
            if (_button != null) buttonHome = _button.Transform.LocalPosition;
            if (Preferences.GetInt(TUTORIAL_PIGGY_BANK_ACTIVE) != 1)
            {
                if (_dialog != null) _dialog.IsListenerBackButton = true;
                return;
            }
            if (_dialog != null) _dialog.IsListenerBackButton = false;
            Preferences.SetInt(TUTORIAL_PIGGY_BANK_ACTIVE, 1);
            SystemBackButton.StopListenSystemBackButtonClick();
            StopAllCoroutines();
            StartCoroutine(Run());
        }

        /// <summary>
        /// Input is blocked for both hints, about 8 seconds if neither is skipped, and is freed
        /// before the hand appears so that the button can be tapped.
        /// </summary>
        private IEnumerator Run()
        {
            Blocker(true);
            ShowBubble(SECOND_TEXT_KEY);
            yield return WaitStep(SECOND_PHRASE_DURATION);
            HideBubble();
            ShowBubble(END_TEXT_KEY);
            yield return WaitStep(SECOND_PHRASE_DURATION);
            Blocker(false);
            HideBubble();
            Focus(ButtonRect);
            if (_button != null && !waitingForTap)
            {
                // Added after the controller's own handler, so the free opening has run when this one does.
                _button.OnClick.AddListener(buttonClick);
                waitingForTap = true;
            }
        }

        private void OnButtonClick()
        {
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TutorialBreakPiggyBank);
            // Both keys are stored before the controller refreshes, so the refresh runs with the
            // tutorial already finished.
            Preferences.SetInt(TUTORIAL_PIGGY_BANK_ACTIVE, 0);
            Preferences.SetInt(TUTORIAL_PIGGY_BANK, 1);
            _controller?.UpdateVisual(true);
            if (_dialog != null) _dialog.IsListenerBackButton = true;
            StopWaiting();
            ReleaseFocus(ButtonRect);
            // A local position depends on the parent, so it is restored after ReleaseFocus has put
            // the button back under its own.
            if (_button != null) _button.Transform.LocalPosition = buttonHome;
        }

        /// <summary>
        /// Shared by the tap and by disabling; whichever comes second finds the flag down and does
        /// nothing.
        /// </summary>
        private void StopWaiting()
        {
            if (!waitingForTap) return;
            _button?.OnClick.RemoveListener(buttonClick);
            waitingForTap = false;
        }
    }
}
