/*
 * Drives the level-up tutorial as a small state machine held in Current. ON_ENABLE_DIALOG starts
 * it when the saved step is 1, then each press moves it on: OnParameterPressed to UpgradeStep,
 * OnUpgradePressed to CloseFocus, and OnClosePressed back to None. Elements in focus are moved
 * under the mask's LiftParent by Lift and put back by Drop, so each Lift needs its Drop with the
 * same index field before the step is left. The back key is switched off at the start and again
 * while the close button has the focus.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using data.save;
using platform.engine;
using platform.ui;
using services.analytics;
using tutorial;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace progression.card
{
    /// <summary>
    /// The level-up tutorial's steps on the card: a look at the parameters, then the upgrade button with a hand on
    /// it, then the close button alone, which takes the player back to the lobby.
    /// </summary>
    public sealed class TutorialInCharacterDialog : Behaviour
    {
        public const string PARAMETER_HINT = "Tutorial/LevelUp.TapParameter";
        public const string UPGRADE_HINT = "Tutorial/LevelUp.TapUpgrade";
        public static readonly Vector3 _playHandPosition = new(-220f, 65f, 0f);
        /// <summary>Turned half round about the vertical axis: the hand points from the other side.</summary>
        public static readonly Vector3 _playHandFlip = new(-1f, 1f, 1f);
        public const float CLOSE_HAND_ANGLE = -75f;

        public string _parameterHint = PARAMETER_HINT, _upgradeHint = UPGRADE_HINT;
        public Button _upgradeButton, _parameterButton, _closeButton;
        public Prefab _handTemplate = results.end_window.EndWindowViews.Hand;
        public CharacterDialog _characterDialog;
        public Transform _buttonParent;
        public lobby.MaskForTutorialHandler _maskForTutorial;
        public RectTransform _params, _paramsParent, _closeButtonTutorTransform, _playBtnRect;
        public CanvasGroup _paramsCanvasGroup, _upgradeCanvasGroup;
        public GameObject _focusController;
        /// <summary>
        /// _hand belongs to the upgrade step and _newHand to the close step; each is destroyed by
        /// the press that ends its step.
        /// </summary>
        public GameObject _hand, _newHand;
        public Transform _closeButtonParent;
        /// <summary>
        /// Parent and local position of the close button from before CloseFocus moved it;
        /// OnClosePressed restores both.
        /// </summary>
        public Vector3 _closeButtonPosition;

        public enum Step { None, Parameters, Upgrade, Close }

        public Step Current { get; private set; }

        /// <summary>
        /// Lives from Awake to OnDestroy, so setting Enabled to false in Tidy does not drop the
        /// subscription that starts the tutorial.
        /// </summary>
        private readonly Subscriptions always = new();
        private Action onParameter, onUpgrade, onClose;
        /// <summary>
        /// Sibling positions taken by Lift, which Drop needs to put the elements back in their old
        /// order.
        /// </summary>
        private int paramsIndex, upgradeIndex;

        protected internal override void Awake()
        {
            // One delegate per handler is kept so that the later RemoveListener calls match what
            // was added.
            onParameter = OnParameterPressed;
            onUpgrade = OnUpgradePressed;
            onClose = OnClosePressed;
            always.On(CharacterDialogEvents.ON_ENABLE_DIALOG, OnDialogEnabled);
            _parameterButton?.GameObject.SetActive(false);
            _focusController?.SetActive(false);
        }

        protected internal override void OnDestroy() => always.Clear();

        private void OnDialogEnabled()
        {
            // The Current check keeps a second ON_ENABLE_DIALOG from lifting the elements and
            // adding the listeners again while a step is running.
            if (!GetData.IsInitialized || GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp) != 1 || Current != Step.None) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            Enabled = true;
            ParameterStep();
        }

        private void ParameterStep()
        {
            Current = Step.Parameters;
            ShowBubble(_parameterHint);
            if (_parameterButton != null)
            {
                _parameterButton.GameObject.SetActive(true);
                // Last among its siblings, so that it is drawn over them and takes the tap.
                _parameterButton.Transform.SetAsLastSibling();
                _parameterButton.OnClick.AddListener(onParameter);
            }
            // Added already in this step; OnUpgradePressed ignores presses until Current is
            // Upgrade.
            _upgradeButton?.OnClick.AddListener(onUpgrade);
            _maskForTutorial?.StartAnimation();
            // The parameters are lifted before their button is, so the button lands above them
            // under the same parent.
            Lift(_params, ref paramsIndex);
            // Lets the group keep its own alpha and input settings whatever the groups above it
            // say; UpgradeStep and OnUpgradePressed turn this off again for their groups.
            if (_paramsCanvasGroup != null) _paramsCanvasGroup.IgnoreParentGroups = true;
            // The invisible button lies over the lifted parameters, above the mask.
            if (_parameterButton != null && _maskForTutorial != null) _parameterButton.Transform.SetParent(_maskForTutorial.LiftParent, true);
        }

        private void OnParameterPressed()
        {
            TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TutorialLevelUpTapParameter);
            UpgradeStep();
            _parameterButton?.OnClick.RemoveListener(onParameter);
        }

        private void UpgradeStep()
        {
            Current = Step.Upgrade;
            // The parameters go back first, so that only the upgrade button is above the mask in
            // this step.
            Drop(_params, _paramsParent, paramsIndex);
            if (_paramsCanvasGroup != null) _paramsCanvasGroup.IgnoreParentGroups = false;
            // Tidy stops the mask and disables this component, so both are started again below for
            // the new target.
            Tidy();
            Enabled = true;
            ShowBubble(_upgradeHint, raised: true);
            _maskForTutorial?.StartAnimation();
            Lift(_playBtnRect, ref upgradeIndex);
            ShowHand();
            if (_upgradeCanvasGroup != null) _upgradeCanvasGroup.IgnoreParentGroups = true;
        }

        // The button's own handler ran first: the level-up is paid, or the not-enough window is open.
        private void OnUpgradePressed()
        {
            // This listener has been on the button since the parameter step, so an earlier press
            // must not advance the tutorial.
            if (Current != Step.Upgrade) return;
            if (_hand != null && !_hand.IsDestroyed) GameObject.Destroy(_hand);
            // Cleared before Tidy, which would otherwise still handle the hand that was just
            // destroyed.
            _hand = null;
            Tidy();
            if (GetData.IsInitialized)
            {
                // Saved at the press and not at the close: with 2 stored, OnDialogEnabled no
                // longer starts the tutorial, even if the player leaves before the last step. The
                // press counts whether or not the level-up could be paid.
                GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 2);
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 2);
            }
            TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TutorialLevelUpTapUpgrade);
            HideBubble();
            Drop(_playBtnRect, _buttonParent, upgradeIndex);
            // The dialog gets the back key again here. CloseFocus takes it away once more, but
            // only when it has a close button and a focus object to work with.
            _characterDialog?.ListenSystemButton();
            if (_parameterButton != null)
            {
                // Taken out of the mask's LiftParent, with the button's parent as the fallback
                // when no parameter parent is set.
                _parameterButton.Transform.SetParent(_paramsParent ?? _buttonParent, true);
                _parameterButton.GameObject.SetActive(false);
            }
            _upgradeButton?.OnClick.RemoveListener(onUpgrade);
            if (_upgradeCanvasGroup != null) _upgradeCanvasGroup.IgnoreParentGroups = false;
            CloseFocus();
        }

        private void CloseFocus()
        {
            Current = Step.Close;
            CustomLog.SendWarning("Focus");
            if (_closeButton == null || _focusController == null) return;
            // Both are read before SetParent, since afterwards they would describe the place under
            // the focus object.
            _closeButtonParent = _closeButton.Transform.Parent;
            _closeButtonPosition = _closeButton.Transform.LocalPosition;
            _closeButton.Transform.SetParent(_focusController.Transform, false);
            // The same local numbers now count from the focus object, so the button looks unmoved
            // only if that object lines up with the old parent.
            _closeButton.Transform.LocalPosition = _closeButtonPosition;
            _focusController.SetActive(true);
            // Moved to the end so that the focus covers its siblings and the close button inside
            // it stays on top.
            _focusController.Transform.SetAsLastSibling();
            if (_handTemplate != null)
            {
                _newHand = GameObject.Instantiate(_handTemplate, _focusController.Transform);
                if (_closeButtonTutorTransform != null) _newHand.Transform.LocalPosition = _closeButtonTutorTransform.LocalPosition;
                _newHand.Transform.LocalRotation = CLOSE_HAND_ANGLE;
            }
            // Drops the listeners added in code until now, so that a press runs only the
            // tutorial's way back to the lobby.
            _closeButton.OnClick.RemoveAllListeners();
            _closeButton.OnClick.AddListener(onClose);
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        private void OnClosePressed()
        {
            EventManager.Invoke(CharacterDialogEvents.HIDE_CHARACTER_SELECTOR_DIALOG);
            if (_characterDialog != null)
            {
                // Set before Close, which is the call it is meant to affect.
                _characterDialog.CloseWithDefaultAnimation = true;
                _characterDialog.Close();
            }
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
            EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            if (_closeButton != null)
            {
                // Undoes the move made in CloseFocus, so the button is in its usual place the next
                // time the card is used.
                _closeButton.Transform.SetParent(_closeButtonParent, false);
                _closeButton.Transform.LocalPosition = _closeButtonPosition;
                _closeButton.OnClick.RemoveListener(onClose);
            }
            if (_newHand != null && !_newHand.IsDestroyed) GameObject.Destroy(_newHand);
            _newHand = null;
            _focusController?.SetActive(false);
            // Back to None, the state OnDialogEnabled requires; the saved step then decides
            // whether the tutorial may run again.
            Current = Step.None;
        }

        private void ShowHand()
        {
            if (_playBtnRect == null || _handTemplate == null) return;
            // A hand that Tidy only hid is used again; a missing or destroyed one is created from
            // the template.
            if (_hand == null || _hand.IsDestroyed) _hand = GameObject.Instantiate(_handTemplate, _playBtnRect);
            else
            {
                _hand.SetActive(true);
                _hand.Transform.SetParent(_playBtnRect, false);
            }
            // Place, turn and scale are set on both paths, because a reused hand may still carry
            // other values.
            _hand.Transform.LocalPosition = _playHandPosition;
            _hand.Transform.LocalRotation = 0f;
            _hand.Transform.LocalScale = _playHandFlip;
            _hand.Transform.SetAsLastSibling();
        }

        /// <summary>
        /// Ends the visuals of a step: the hand is hidden but kept, and the component is disabled.
        /// A caller that goes on to another step has to set Enabled again, as UpgradeStep does.
        /// </summary>
        private void Tidy()
        {
            if (_hand != null && !_hand.IsDestroyed) _hand.SetActive(false);
            _maskForTutorial?.DisableAnimation();
            Enabled = false;
        }

        private void Lift(RectTransform rect, ref int siblingIndex)
        {
            if (rect == null || _maskForTutorial == null) return;
            // Read before the move, since afterwards the index would be the one under LiftParent.
            // The move keeps the world position, so the element does not jump on screen.
            siblingIndex = rect.GetSiblingIndex();
            rect.SetParent(_maskForTutorial.LiftParent, true);
        }

        private static void Drop(RectTransform rect, Transform parent, int siblingIndex)
        {
            if (rect == null || parent == null) return;
            rect.SetParent(parent, true);
            // The index counts within the new parent, so it is set after SetParent: an element
            // lifted from index 3 returns to 3.
            rect.SetSiblingIndex(siblingIndex);
        }

        // A bubble still up takes the next hint in place: hiding it and showing it again in one frame would keep the old one.
        // Raised: the coach stands at his second anchor, clear of the card's bottom row and the pointing hand.
        private static void ShowBubble(string hint, bool raised = false)
        {
            object[] parameters = raised ? new object[] { hint, true } : new object[] { hint };
            // Only a bubble that is showing or open, and also active in the hierarchy, is updated
            // in place; in any other state a new show is requested.
            if (DialogManager.Instance?.GetDialog(nameof(TutorialBubbleDialog)) is { State: DialogState.Showing or DialogState.Open } bubble
                && bubble.GameObject.ActiveInHierarchy)
            {
                bubble.ApplyParams(parameters);
                return;
            }
            DialogManager.Instance?.ShowDialogImmediately<TutorialBubbleDialog>(false, parameters);
        }

        // Closed, not only hidden: the dialog stack would bring a hidden bubble back over the lobby.
        private static void HideBubble()
        {
            if (DialogManager.Instance?.GetDialog(nameof(TutorialBubbleDialog)) is { } bubble) DialogManager.Instance.HideDialog(bubble, true, false);
        }
    }
}
