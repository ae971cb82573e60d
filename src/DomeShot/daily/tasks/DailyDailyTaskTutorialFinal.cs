/*
 * Runs the tutorial step that points the player at the button for changing the name. StartTutorial
 * runs on enabling and on the check-finish event; it blocks the dialog, shows the hand, lifts the
 * name field into the mask's parent and listens to the button. Pressing the button reports that
 * step and undoes the setup, while the finish event reports the final step and completes the tour.
 * Because a start can come more than once, the lifted and bound flags record what has to be
 * undone.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.startup;
using platform.engine;
using platform.storage;
using platform.ui;
using tutorial;
using ui.dialogs;

namespace daily.tasks
{
    /// <summary>The tour's last part, in the settings dialog: the hand on the name's pencil, the name field lifted above the mask.</summary>
    public sealed class DailyDailyTaskTutorialFinal : DailyTaskTutorialBase
    {
        public static readonly Vector3 HandPlace = new(30f, -75f, 0f);
        public static readonly Vector3 HandTurn = new(0f, 0f, -15f);

        public lobby.settings.LobbySettingsDialog _lobbySettingsDialog;
        public GameObject _gameObjectBlock;
        public Button _buttonSetName;
        public lobby.MaskForTutorialHandler _forTutorialHandler;
        public Transform _inputNameField;
        public Transform _fieldParent;

        private readonly Subscriptions subs = new();
        private Action start, finish, setNamePressed;
        /// <summary>
        /// The field's place among its siblings before the lift; it has meaning only while lifted
        /// is true.
        /// </summary>
        private int fieldSibling;
        private bool lifted, bound;

        protected override Vector3 HandPos => HandPlace;
        protected override Vector3 HandRotation => HandTurn;

        public bool IsHandShown => _hand != null && !_hand.IsDestroyed && _hand.ActiveSelf;

        protected internal override void Awake()
        {
            base.Awake();
            start = StartTutorial;
            finish = OnFinish;
            setNamePressed = OnSetNamePressed;
            // Must be taken before the first lift, since afterwards Parent would be the mask's
            // parent and Reset would have no way back.
            _fieldParent ??= _inputNameField?.Parent;
            // These subscriptions last until OnDestroy, not OnDisable, so either event can still
            // run its handler while the component is disabled.
            subs.On(TaskEvents.TUTORIAL_TASK_FINISH, finish).On(TaskEvents.TUTORIAL_TASK_CHECK_FINISH, start);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            Unbind();
            base.OnDestroy();
        }

        protected internal override void OnEnable() => StartTutorial();

        protected internal override void OnDisable()
        {
            // Closing the dialog midway puts the field back too, so it is not left under the
            // mask's parent.
            Reset();
            HideHand();
            Unbind();
        }

        public void StartTutorial()
        {
            if (!IsRunning)
            {
                // In this class, this is where the dialog gets its back button again: a start that
                // finds the tour no longer running.
                if (_lobbySettingsDialog != null) _lobbySettingsDialog.IsListenerBackButton = true;
                return;
            }
            // On a new version the step is finished at once, before anything is blocked or lifted.
            if (InitialManager.IsNewVersion)
            {
                OnFinish();
                return;
            }
            // Undoes an earlier start first. Without this, a second start would save the field's
            // index under the mask's parent: a field that stood at 2 and now stands at 0 there
            // would later return to 0.
            Reset();
            if (_lobbySettingsDialog != null) _lobbySettingsDialog.IsListenerBackButton = false;
            SystemBackButton.StopListenSystemBackButtonClick();
            _gameObjectBlock?.SetActive(true);
            if (_buttonSetName != null) ShowHand(_buttonSetName.Transform);
            if (_inputNameField != null && _forTutorialHandler != null)
            {
                // Read before SetParent, which changes what the index refers to.
                fieldSibling = _inputNameField.GetSiblingIndex();
                _inputNameField.SetParent(_forTutorialHandler.LiftParent, true);
                lifted = true;
                _forTutorialHandler.StartAnimation();
            }
            // Guards against adding the listener twice on a repeated start, which would report a
            // single press twice.
            if (_buttonSetName != null && !bound)
            {
                _buttonSetName.OnClick.AddListener(setNamePressed);
                bound = true;
            }
        }

        private void OnSetNamePressed()
        {
            // Reports the press but does not complete the tour; that waits for the finish event or
            // a start on a new version.
            Report(TutorialCompletedStep.TutorialTaskTapToChangeName);
            Reset();
            HideHand();
            Unbind();
        }

        private void OnFinish()
        {
            Report(TutorialCompletedStep.TutorialTaskTutorialFinal);
            Complete();
        }

        private void Reset()
        {
            if (lifted && _inputNameField != null && _fieldParent != null)
            {
                _inputNameField.SetParent(_fieldParent, true);
                // Set after the parent, because the index counts places among the children of
                // _fieldParent.
                _inputNameField.SetSiblingIndex(fieldSibling);
            }
            // Cleared in any case, so a second Reset does not move the field again.
            lifted = false;
            _gameObjectBlock?.SetActive(false);
            _forTutorialHandler?.Disable();
        }

        private void Unbind()
        {
            // Can be called repeatedly: a press, a disable and a destroy may follow one another,
            // and the flag lets the first of them remove the listener.
            if (bound && _buttonSetName != null) _buttonSetName.OnClick.RemoveListener(setNamePressed);
            bound = false;
        }
    }
}
