/*
 * Runs the win-streak tour as a chain of coroutines, each step starting the next one and storing
 * it in _tutorialRoutine. The skip button's listener is swapped at each hint, so a tap cancels the
 * pending wait and moves on to the same step the timer would have reached. Both ways end in
 * StartFinalStep, which enables the close button and lifts it onto a focus mask. Pressing that
 * button saves the tour as done, and ReleaseFocus undoes the mask then or when the window is
 * disabled.
 */
using configs.Constants;
using System.Collections;
using core.Dialogs;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using tutorial;

namespace results.win_streak
{
    /// <summary>
    /// The tour inside the win-streak window: three coach hints, each for a few seconds or until a tap, then the
    /// close button under a focus mask. Closing the window with that button marks the tour done.
    /// </summary>
    public sealed class WinStreakTutorial : Behaviour
    {
        public const float UNBLOCK_RAYCAST_DELAY = 0.5f;
        public const float START_DELAY = 0.55f;
        public const string FINISH_ANALYTICS_POINT = "FinishWinstreakTutorial";

        public int _tutorialDelay = WinStreakValues.Current.TutorialDelay;
        public string _cardStepHint = WinStreakValues.Current.CardStepHint;
        public string _barStepHint = WinStreakValues.Current.BarStepHint;
        public string _lastRewardHint = WinStreakValues.Current.LastRewardHint;
        public Button _skipStepButton;
        public Transform _skipButtonParent;
        public Button _closeButton;
        public Prefab _handTemplate;
        public Prefab _maskTemplate;

        private GameObject _simpleHandAnimation;
        private GameObject _focusMask;
        private Transform _closeButtonParent;
        private Coroutine _tutorialRoutine;
        /// <summary>
        /// Kept in fields so that RemoveListener gets the very delegate that AddListener was given.
        /// </summary>
        private Action skipClick, skipReward, finalStep, closeClick;
        private static readonly WaitForSeconds StartWait = new(START_DELAY);
        private static readonly WaitForSeconds UnblockWait = new(UNBLOCK_RAYCAST_DELAY);

        /// <summary>From the start of the tour to its final step; the back key does nothing meanwhile.</summary>
        public bool TutorialEnabled { get; private set; }

        /// <summary>The hint term the coach shows now, or null.</summary>
        public string CurrentHint { get; private set; }

        /// <summary>
        /// Follows the mask, not the step: without a mask template or close button it stays false
        /// in the final step too.
        /// </summary>
        public bool IsFinalStep => _focusMask != null;

        protected internal override void Awake()
        {
            skipClick = OnSkipButtonClick;
            skipReward = SkipRewardShow;
            finalStep = StartFinalStep;
            closeClick = OnCloseButtonClick;
            // Remembers the button's own parent when none is set, since later steps put the button
            // back under it.
            _skipButtonParent ??= _skipStepButton?.Transform.Parent;
            _skipStepButton?.OnClick.AddListener(skipClick);
            _skipStepButton?.GameObject.SetActive(false);
        }

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            _tutorialRoutine = null;
            HideBubble();
            ReleaseFocus();
        }

        public void StartTutorial()
        {
            StopAllCoroutines();
            _tutorialRoutine = StartCoroutine(TutorialStart());
        }

        private IEnumerator TutorialStart()
        {
            TutorialEnabled = true;
            yield return StartWait;
            _skipStepButton?.GameObject.SetActive(true);
            // Keeps the window from being closed by this button during the hints; StartFinalStep
            // enables it again.
            if (_closeButton != null) _closeButton.Interactable = false;
            ShowBubble(_cardStepHint);
            // Replaces the stored routine with the one now waiting, so that StopCurrent cancels
            // the right one on a tap.
            _tutorialRoutine = StartCoroutine(StartTutorialRoutine(_tutorialDelay));
        }

        /// <summary>
        /// The timer passes the full delay and a tap passes 0, which shows the second hint at once.
        /// With the default 5 seconds and no taps, the hints come at about 0.55, 5.55 and 10.55
        /// seconds and the final step at 15.55.
        /// </summary>
        public IEnumerator StartTutorialRoutine(float firstDelay)
        {
            if (firstDelay > 0f) yield return new WaitForSeconds(firstDelay);
            StartRewardTutorial();
            yield return new WaitForSeconds(_tutorialDelay);
            _tutorialRoutine = StartCoroutine(StartNextStepRoutine());
        }

        public void OnSkipButtonClick()
        {
            // Without this the pending wait would run out later and show the second hint again.
            StopCurrent();
            _tutorialRoutine = StartCoroutine(StartTutorialRoutine(0f));
        }

        public void StartRewardTutorial()
        {
            // Removing the old listener before adding the next keeps one tap from advancing two
            // steps.
            _skipStepButton?.OnClick.RemoveListener(skipClick);
            if (_skipStepButton != null)
            {
                _skipStepButton.Transform.SetParent(_skipButtonParent, false);
                _skipStepButton.GameObject.SetActive(true);
            }
            ShowBubble(_barStepHint);
            _skipStepButton?.OnClick.AddListener(skipReward);
        }

        public void SkipRewardShow()
        {
            StopCurrent();
            _tutorialRoutine = StartCoroutine(StartNextStepRoutine());
        }

        public IEnumerator StartNextStepRoutine()
        {
            StartNextStep();
            yield return new WaitForSeconds(_tutorialDelay);
            // Must stay the last statement, because StartFinalStep stops all coroutines, including
            // this one.
            StartFinalStep();
        }

        public void StartNextStep()
        {
            _skipStepButton?.OnClick.RemoveListener(skipReward);
            ShowBubble(_lastRewardHint);
            _skipStepButton?.OnClick.AddListener(finalStep);
        }

        public void StartFinalStep()
        {
            // Reached by timer or by tap, so the pending wait must go first, or it would run this
            // step again and add a second mask and listener. UnblockLater starts at the end
            // because this call would stop it too.
            StopAllCoroutines();
            _tutorialRoutine = null;
            _closeButton?.OnClick.AddListener(closeClick);
            _skipStepButton?.OnClick.RemoveListener(finalStep);
            HideBubble();
            if (_skipStepButton != null)
            {
                _skipStepButton.Transform.SetParent(_skipButtonParent, false);
                _skipStepButton.GameObject.SetActive(false);
            }
            if (_closeButton != null) _closeButton.Interactable = true;
            TutorialEnabled = false;
            ShowFocus();
            StartCoroutine(UnblockLater());
        }

        public void OnCloseButtonClick()
        {
            // Saved before the connection check, so a tour finished offline still counts and only
            // the analytics event is left out.
            Preferences.SetInt(WinStreakController.WINS_TRIKE_TUTOR, 1);
            _closeButton?.OnClick.RemoveListener(closeClick);
            ReleaseFocus();
            if (AppInternetConnectionConnected) ServiceRegistry.Current?.Analytics?.LogEvent(FINISH_ANALYTICS_POINT);
        }

        private static bool AppInternetConnectionConnected => core.connectivity.AppInternetConnection.Connected;

        private IEnumerator UnblockLater()
        {
            yield return UnblockWait;
            DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
        }

        private void StopCurrent()
        {
            if (_tutorialRoutine != null) StopCoroutine(_tutorialRoutine);
            _tutorialRoutine = null;
        }

        // A bubble still up takes the next hint as it is: shown anew it would hold taps off again.
        private void ShowBubble(string term)
        {
            CurrentHint = term;
            TutorialBubbleDialog.ShowOrRetarget(term);
        }

        private static BaseDialog OpenBubble() => TutorialBubbleDialog.Shown();

        private void HideBubble()
        {
            CurrentHint = null;
            OpenBubble()?.Close();
        }

        // The close button sits over the mask until it is pressed; the hand points at it.
        private void ShowFocus()
        {
            if (_closeButton == null) return;
            RectTransform target = (RectTransform)_closeButton.Transform;
            if (_maskTemplate != null)
            {
                _focusMask = GameObject.Instantiate(_maskTemplate, Transform);
                // The parent must be read before the move, as ReleaseFocus needs it to put the
                // button back.
                _closeButtonParent = target.Parent;
                target.SetParent(_focusMask.Transform, true);
            }
            if (_handTemplate != null)
            {
                // The hand is a child of the close button, so it moves with the button, and it
                // appears even without a mask.
                _simpleHandAnimation = GameObject.Instantiate(_handTemplate, target);
                if (_simpleHandAnimation.Transform is RectTransform hand) hand.AnchoredPosition = new System.Numerics.Vector2(50f, -60f);
            }
        }

        private void ReleaseFocus()
        {
            // The button leaves the mask before the mask is destroyed, or it would be destroyed
            // along with it. A null parent means the button was not moved, so a second call, such
            // as OnDisable after a close click, does nothing.
            if (_closeButton != null && _closeButtonParent != null) _closeButton.Transform.SetParent(_closeButtonParent, true);
            _closeButtonParent = null;
            if (_simpleHandAnimation != null) GameObject.Destroy(_simpleHandAnimation);
            if (_focusMask != null) GameObject.Destroy(_focusMask);
            _simpleHandAnimation = null;
            _focusMask = null;
        }
    }
}
