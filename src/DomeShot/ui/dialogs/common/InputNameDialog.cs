/*
 * Lets the player edit a nickname, checks its length and stores it through PlayerNameStore. Awake
 * reads the stored name and attaches the buttons; the field's focus events are attached in
 * OnEnable and detached in OnDisable. Selecting the field slides the window to the top anchor;
 * deselecting it, or the application regaining focus, puts the window back and copies the typed
 * text into currentPlayerName. Confirm alone stores a name: a bad length shows a hint and stops
 * there, otherwise it reports a change, writes the name, raises the completion events and closes.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.prefs;
using platform.engine;
using platform.services;
using platform.tween;
using platform.ui;

namespace ui.dialogs
{
    /// <summary>The player enters the nickname shown to opponents and on leaderboards: 3 to 10 letters or digits.</summary>
    public class InputNameDialog : BaseDialog
    {
        public const string DEFAULT_NAME = PlayerNameStore.DefaultName;
        public const int MINIMUM_NAME_LENGTH = 3;
        /// <summary>
        /// Taken from the saved-data limits, so the dialog and the saved data agree on the longest
        /// name.
        /// </summary>
        public const int MAXIMUM_NAME_LENGTH = data.save.SavedValueLimits.MAXIMUM_NAME_LENGTH;
        public const string IS_PLAYER_NAME_CHANGED = PreferenceKeyCatalogue.UiFramework.IS_PLAYER_NAME_CHANGED;
        public const string PLAYER_NAME_PROPERTY = "Player_Name";

        /// <summary>
        /// Raises the change-name progress of the daily tasks; the daily-task subsystem installs it with its own
        /// phase record as the payload of "TaskEventsPHASE_TASK".
        /// </summary>
        public static Action ReportChangeNameTaskPhase
        {
            // Null when no runtime exists or nothing was installed, which is why Confirm calls it
            // with a null check. The setter needs a running engine and creates the hook on first
            // use.
            get => EngineRuntime.CurrentOrNull?.Get<TaskPhaseHook>()?.Report;
            set => EngineRuntime.Current.GetOrCreate(static () => new TaskPhaseHook()).Report = value;
        }

        private sealed class TaskPhaseHook { public Action Report; }

        public NameInputField _inputField;
        public GameObject _shortNameHint;
        public GameObject _longNameWarning;
        public Button _playButton;
        public Button _backButton;
        public RectTransform _window;
        public RectTransform _topAnchor;
        public float _shiftDuration = 0.25f;
        public float _shiftDelay;

        /// <summary>
        /// Resting place of the window, taken in Awake before any slide; Restore returns to it.
        /// </summary>
        private Vector3 initialLocalPosition;
        private Tween moveTween;
        /// <summary>
        /// True from the start of the upward slide until Restore, so a second selection does not
        /// start another slide.
        /// </summary>
        private bool replaced;
        /// <summary>
        /// Goes false once a name is accepted; a later selection then kills the running slide
        /// before starting its own.
        /// </summary>
        private bool canCallKeyboard = true;
        /// <summary>
        /// Holds the stored name at first, then the text left in the field at the last Restore,
        /// then the confirmed name. It can be empty after the player clears the field.
        /// </summary>
        private string currentPlayerName = DEFAULT_NAME;
        // Play is let go on its own once the name is confirmed; back stays until the dialog goes.
        private readonly Subscriptions playSubs = new();
        private readonly Subscriptions backSubs = new();
        /// <summary>
        /// Follows enable and disable, unlike the button subscriptions, which last from Awake to
        /// OnDestroy.
        /// </summary>
        private readonly Subscriptions fieldSubs = new();

        public static bool IsPlayerNameChanged
        {
            get
            {
                Prefs.Read(IS_PLAYER_NAME_CHANGED, out int value);
                // Stored as an integer; a value other than 1 reads as not changed.
                return value == 1;
            }
            set => Prefs.Write(IS_PLAYER_NAME_CHANGED, value ? 1 : 0);
        }

        public string CurrentPlayerName => currentPlayerName;
        public bool IsMovedUp => replaced;

        protected internal override void Awake()
        {
            base.Awake();
            if (_window != null) initialLocalPosition = _window.LocalPosition;
            currentPlayerName = PlayerNameStore.GetPlayerName();
            if (_inputField != null)
            {
                _inputField.ContentType = InputContentType.Alphanumeric;
                _inputField.SetTextWithoutNotify(currentPlayerName);
            }
            if (_playButton != null) playSubs.Add(() => _playButton.OnClick.AddListener(Confirm), () => _playButton.OnClick.RemoveListener(Confirm));
            if (_backButton != null) backSubs.Add(() => _backButton.OnClick.AddListener(Close), () => _backButton.OnClick.RemoveListener(Close));
        }

        protected internal override void OnEnable()
        {
            if (_inputField != null)
            {
                // The local copy makes the removal act on the same field the listener was added
                // to, even if _inputField is reassigned in between.
                NameInputField field = _inputField;
                fieldSubs.Add(() => field.OnSelected.AddListener(OnFieldSelected), () => field.OnSelected.RemoveListener(OnFieldSelected))
                    .Add(() => field.OnDeselected.AddListener(Restore), () => field.OnDeselected.RemoveListener(Restore));
                // Only letters and digits of any script reach the field.
                _inputField.ContentType = InputContentType.Alphanumeric;
            }
            SystemBackButton.ListenSystemBackButtonClick(Close);
        }

        protected internal override void OnDisable()
        {
            // Raised on each disable, whether or not a name was confirmed.
            EventManager.Invoke(TaskEvents.TUTORIAL_TASK_CHECK_FINISH);
            fieldSubs.Clear();
        }

        protected internal override void OnDestroy()
        {
            playSubs.Clear();
            backSubs.Clear();
        }

        protected internal override void OnApplicationFocus(bool focused)
        {
            // Coming back to the application with the window still raised ends the edit as a
            // deselection would.
            if (focused && replaced) Restore();
        }

        // The window moves up out of the way of an on-screen keyboard.
        private void OnFieldSelected()
        {
            // Puts the last known name back with the caret behind its last character, at 6 for
            // "Player". An empty name is skipped, so the field stays as it is.
            if (!string.IsNullOrEmpty(currentPlayerName))
            {
                _inputField.SetTextWithoutNotify(currentPlayerName);
                _inputField.CaretPosition = currentPlayerName.Length;
            }
            if (replaced) return;
            if (!canCallKeyboard) StopMove();
            if (_window == null || _topAnchor == null) return;
            // Only the height changes. The anchor's local Y is used as it stands, so window and
            // anchor must be measured in the same parent space.
            Vector3 target = _window.LocalPosition;
            target.Y = _topAnchor.LocalPosition.Y;
            moveTween = _window.TweenLocalPosition(target, _shiftDuration).SetDelay(_shiftDelay);
            // Set as the slide starts rather than when it ends, so losing focus halfway still
            // counts as raised.
            replaced = true;
        }

        private void Restore()
        {
            if (_inputField != null)
            {
                // An empty text is taken over too, but then the field is not written again.
                currentPlayerName = _inputField.Text;
                if (!string.IsNullOrEmpty(currentPlayerName)) _inputField.SetTextWithoutNotify(currentPlayerName);
            }
            // The slide must be stopped before the position is set, or its next step would move
            // the window away again.
            StopMove();
            if (_window != null) _window.LocalPosition = initialLocalPosition;
            replaced = false;
        }

        private void StopMove()
        {
            moveTween?.Kill();
            moveTween = null;
        }

        /// <summary>Checks the typed name and, when it fits, stores it and closes.</summary>
        public void Confirm()
        {
            // A missing field counts as an empty name and so fails the minimum check. "Al" has 2
            // characters and shows the short-name hint; "Ann" has 3 and passes.
            string name = _inputField != null ? _inputField.Text : string.Empty;
            if (name.Length < MINIMUM_NAME_LENGTH)
            {
                // Each rejection shows its own message and hides the other, so the two do not
                // stand together. The dialog stays open for another try.
                _shortNameHint?.SetActive(true);
                _longNameWarning?.SetActive(false);
                return;
            }
            if (name.Length > MAXIMUM_NAME_LENGTH)
            {
                _longNameWarning?.SetActive(true);
                _shortNameHint?.SetActive(false);
                return;
            }
            canCallKeyboard = false;
            // Compared before SetPlayerName below, since afterwards the two would match.
            // Confirming an unchanged name skips the analytics, the changed flag and the task
            // progress, but still completes and closes the dialog.
            if (name != PlayerNameStore.GetPlayerName())
            {
                ServiceRegistry.Current.Analytics.SetUserProperty(PLAYER_NAME_PROPERTY, name);
                EventManager.Invoke(GameEvents.PLAYER_NAME_CHANGED);
                IsPlayerNameChanged = true;
                ReportChangeNameTaskPhase?.Invoke();
                EventManager.Invoke(TaskEvents.TUTORIAL_TASK_FINISH);
            }
            PlayerNameStore.SetPlayerName(name);
            currentPlayerName = name;
            // Play is detached before the events and the close, so another click on it cannot
            // confirm a second time.
            playSubs.Clear();
            // Raised after the name is stored, so a listener can also read it from
            // PlayerNameStore.
            EventManager<string>.Invoke(InputNameEvents.COMPLETED, name);
            EventManager.Invoke(TournamentEvents.ON_TOURNAMENT_POINTS_BOTS_UPDATE);
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            Close();
        }
    }
}
