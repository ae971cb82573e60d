/*
 * Draws one daily task row and the small views it is built from: the action button, its text, the
 * hold handler and the reward amount. A caller first fills the panel with the ad flag, the swap
 * right and the click actions, then calls SetupButtonStatusTask followed by SetButtonImage on a
 * refresh. That order matters: the status call stores whether a swap is allowed, and the image
 * call uses it to choose between the lone button and the pair with the swap button. Click bindings
 * are dropped on disable, so the panel has to be filled again after it is re-enabled.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;

namespace daily.tasks
{
    /// <summary>The state a task's action button shows.</summary>
    public sealed class ActionButtonData
    {
        public bool isDone;
        public bool isAds;
        public string textButton;
    }

    /// <summary>
    /// One task of the day in the task window: its description, stepped bar, reward amount, action button (in two
    /// views: alone, or beside the swap button) and the swap button.
    /// </summary>
    public sealed class DailyTaskPanel : Behaviour
    {
        /// <summary>
        /// A marker passed in place of a button text: SetupButtonStatusTask compares against it,
        /// turns on the ad icon and leaves the text empty, so the string itself is not displayed.
        /// </summary>
        public const string ADS_ICON = "ADS_ICON";

        public Text _taskDescription;
        public DailyTaskPanelProgressBar _dailyTaskPanelProgressBar;
        public DailyTaskPanelVisualReward _dailyTaskPanelVisualReward;
        public ActionButtonTask _actionButtonTaskMain;
        public ActionButtonTask _actionButtonTaskOnSwap;
        public Button _swapTask;
        public TaskPanelAnimation _taskPanelAnimation;
        public GameObject _maskForTutorial;
        public bool _isListener;
        /// <summary>
        /// Follows the task's kind, while SetupButtonStatusTask judges ads by the ADS_ICON text. A
        /// completed ad task gets an ordinary button text but keeps this flag.
        /// </summary>
        public bool _isAdsButton;

        private Action _action, _swapAction, _swap;
        /// <summary>
        /// Carries the verdict of SetupButtonStatusTask over to SetButtonImage, which shows the
        /// swap button only when its own test agrees.
        /// </summary>
        private bool _swapAllowed = true;
        private readonly Subscriptions enabledSubs = new();

        /// <summary>
        /// Set when the panel is filled and cleared by a swap press. A change becomes visible only
        /// when SetupButtonStatusTask and SetButtonImage run again.
        /// </summary>
        public bool CanSwapTask { get; set; }
        public Button SwapTask => _swapTask;
        public ActionButtonTask ActionButtonTaskMain => _actionButtonTaskMain;
        public ActionButtonTask ActionButtonTaskOnSwap => _actionButtonTaskOnSwap;
        public GameObject MaskForTutorial => _maskForTutorial;
        public TaskPanelAnimation TaskPanelAnimation => _taskPanelAnimation;
        public DailyTaskPanelVisualReward VisualReward => _dailyTaskPanelVisualReward;
        public DailyTaskPanelProgressBar ProgressBar => _dailyTaskPanelProgressBar;

        /// <summary>
        /// The event carries "locked" but BlockButtons takes "interactable", hence the negation: a
        /// sent true makes the buttons unpressable.
        /// </summary>
        protected internal override void OnEnable() =>
            enabledSubs.On<bool>(TaskEvents.BLOCK_TASK_PANEL_BUTTON, locked => BlockButtons(!locked));

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            // Also resets _isListener, so the next SetupButtonActionTask binds again even when it
            // gets the same delegates.
            RemoveBinding();
        }

        public void SetTaskDescription(string description)
        {
            if (_taskDescription != null) _taskDescription.Value = description ?? string.Empty;
        }

        public void SetButtonIcon(DailyTaskName taskName) => _isAdsButton = taskName == DailyTaskName.DailyTaskAds;

        /// <summary>
        /// Here isDone means the reward has been taken: the button is hidden, the done mark shown
        /// and the reward faded. A task that is complete but unclaimed comes in with false and the
        /// claim text.
        /// </summary>
        public void SetupButtonStatusTask(string buttonName, bool isDone)
        {
            bool isAds = buttonName == ADS_ICON;
            // Both views are written whether shown or not, so SetButtonImage can switch between
            // them without setting them up again.
            SetupView(_actionButtonTaskMain, buttonName, isDone, isAds);
            SetupView(_actionButtonTaskOnSwap, buttonName, isDone, isAds);
            // Only hidden here: the view choice that follows shows it, so a claimable task's swap button does not
            // flicker on and off at every refresh.
            _swapAllowed = !isDone && !isAds && CanSwapTask;
            if (!_swapAllowed) Show(_swapTask?.GameObject, false);
            _dailyTaskPanelVisualReward?.SetVisualReward(isDone);
        }

        /// <summary>
        /// Here isDone is also true for a complete but unclaimed task. In progress, with a swap
        /// right and no ad, onSwap is true: the second view and the swap button show and the main
        /// view hides. Once complete, onSwap is false and the main view stands alone.
        /// </summary>
        public void SetButtonImage(bool isDone)
        {
            bool onSwap = !isDone && !_isAdsButton && CanSwapTask;
            Show(_actionButtonTaskMain?.GameObject, !onSwap);
            Show(_actionButtonTaskOnSwap?.GameObject, onSwap);
            Show(_swapTask?.GameObject, onSwap && _swapAllowed);
            _actionButtonTaskMain?.SetButtonImage(isDone, _isAdsButton);
            _actionButtonTaskOnSwap?.SetButtonImage(isDone, _isAdsButton);
        }

        private static void SetupView(ActionButtonTask view, string buttonName, bool isDone, bool isAds)
        {
            if (view == null) return;
            view.SwitchImage(!isDone);
            view.SwitchCheck(isDone);
            view.SwitchAds(isAds && !isDone);
            view.SetButtonText(isAds ? string.Empty : buttonName);
        }

        /// <summary>Binds the task's action to both views and the swap to the swap button; a swap press uses the slot's right at once.</summary>
        public void SetupButtonActionTask(Action buttonTaskAction, Action swapAction)
        {
            // Returns early only when the caller passes the same delegate instances at each
            // refresh; a fresh lambda per call would rebind every time.
            if (_isListener && ReferenceEquals(_action, buttonTaskAction) && ReferenceEquals(_swapAction, swapAction)) return;
            // Has to run before the fields are overwritten, because it removes the delegates they
            // hold. Otherwise the old action would stay on the buttons and one press would run
            // both.
            RemoveBinding();
            _action = buttonTaskAction;
            _swapAction = swapAction;
            // Kept in a field so that RemoveBinding takes off the same delegate that was added,
            // and so that rebinding creates no new one.
            _swap ??= RunSwap;
            _actionButtonTaskMain?.Button?.OnClick.AddListener(_action);
            _actionButtonTaskOnSwap?.Button?.OnClick.AddListener(_action);
            _swapTask?.OnClick.AddListener(_swap);
            _isListener = true;
        }

        private void RunSwap()
        {
            // Runs while CanSwapTask is still unchanged; the right is cleared when this call
            // returns, not when the swap itself has finished.
            _swapAction?.Invoke();
            OnSwap();
        }

        public void OnSwap() => CanSwapTask = false;

        /// <summary>
        /// Changes only Interactable, so a blocked button stays on screen and its Enabled state is
        /// left alone.
        /// </summary>
        public void BlockButtons(bool interactable)
        {
            if (_actionButtonTaskMain?.Button != null) _actionButtonTaskMain.Button.Interactable = interactable;
            if (_actionButtonTaskOnSwap?.Button != null) _actionButtonTaskOnSwap.Button.Interactable = interactable;
            if (_swapTask != null) _swapTask.Interactable = interactable;
        }

        private void RemoveBinding()
        {
            if (!_isListener) return;
            _actionButtonTaskMain?.Button?.OnClick.RemoveListener(_action);
            _actionButtonTaskOnSwap?.Button?.OnClick.RemoveListener(_action);
            _swapTask?.OnClick.RemoveListener(_swap);
            _isListener = false;
        }

        private static void Show(GameObject go, bool shown)
        {
            // Writes only on a real change, so repeated refreshes do not toggle the object, and
            // skips one that is missing or already destroyed.
            if (go != null && go.IsAlive() && go.ActiveSelf != shown) go.SetActive(shown);
        }
    }

    /// <summary>One view of a task's action button: its picture, text, ad icon and done mark.</summary>
    public sealed class ActionButtonTask : Behaviour
    {
        public Button _button;
        public Image _imageAds;
        public Text _buttonText;
        public Image _taskButtonImage;
        public Image _checkImage;
        public string _taskButtonSpriteComplete = "ui/button/orange";
        public string _taskButtonSpriteInProgress = "ui/button/green";
        public string _adsButtonSprite = "ui/button/blue";

        public Button Button => _button;

        public void SetButtonImage(bool isDone, bool isAds)
        {
            // Done is tested before ads, so a completed ad task gets the complete sprite and not
            // the ad one.
            if (_taskButtonImage != null)
                _taskButtonImage.SpriteId = isDone ? _taskButtonSpriteComplete : isAds ? _adsButtonSprite : _taskButtonSpriteInProgress;
        }

        public void SwitchAds(bool on) => Show(_imageAds, on);

        public bool AdsActive() => _imageAds != null && _imageAds.GameObject.ActiveSelf;

        public void SwitchCheck(bool on) => Show(_checkImage, on);

        /// <summary>The button itself: shown and pressable while the task is not done.</summary>
        public void SwitchImage(bool on)
        {
            // Switches the picture and button components and leaves the object active; the done
            // mark is controlled separately by SwitchCheck.
            if (_taskButtonImage != null) _taskButtonImage.Enabled = on;
            if (_button != null) _button.Enabled = on;
        }

        public void SetButtonText(string text)
        {
            if (_buttonText != null) _buttonText.Value = text ?? string.Empty;
        }

        private static void Show(Graphic g, bool on)
        {
            if (g != null && g.GameObject.ActiveSelf != on) g.GameObject.SetActive(on);
        }
    }

    /// <summary>Holding a task button locks the window's exit; the window's closing disables the button.</summary>
    public class ActionButtonHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public Button _button;
        private readonly Subscriptions enabledSubs = new();

        protected internal override void OnEnable() => enabledSubs.On<bool>(TaskEvents.BLOCK_TASK_BUTTON, BlockButton);

        protected internal override void OnDisable() => enabledSubs.Clear();

        /// <summary>
        /// Pairs with OnPointerUp, which sends false. An override has to keep both halves, or the
        /// exit is left locked after a press.
        /// </summary>
        public virtual void OnPointerDown(PointerEventData eventData) => EventManager<bool>.Invoke(TaskEvents.BLOCK_EXIT_BUTTON, true);

        public virtual void OnPointerUp(PointerEventData eventData) => EventManager<bool>.Invoke(TaskEvents.BLOCK_EXIT_BUTTON, false);

        /// <summary>
        /// The flag is inverted: true disables the button component and a later false enables it
        /// again.
        /// </summary>
        public virtual void BlockButton(bool blocked)
        {
            if (_button != null) _button.Enabled = !blocked;
        }
    }

    /// <summary>
    /// The values index the panel controller's four-slot text cache, so a value outside 0 to 3
    /// needs a larger array there.
    /// </summary>
    public enum DailyTaskButtonType
    {
        Goto = 0,
        ShowAds = 1,
        Received = 2,
        Get = 3,
    }

    /// <summary>The translated texts of the task buttons.</summary>
    public sealed class DailyTaskLocalizationButton
    {
        public string _keyButtonDescriptionGoto = "DailyTask/Button.Go";
        public string _keyButtonDescriptionShowAds = "DailyTask/Button.Watch";
        public string _keyButtonDescriptionReceived = "DailyTask/Button.Done";
        public string _keyButtonDescriptionGet = "DailyTask/Button.Get";

        /// <summary>
        /// Translates anew at each call, so the result follows the current language; reuse is left
        /// to the caller. A value outside the enum gives an empty text.
        /// </summary>
        public string GetDescriptionGoto(DailyTaskButtonType type) => type switch
        {
            DailyTaskButtonType.Goto => platform.localization.Localization.Translate(_keyButtonDescriptionGoto),
            DailyTaskButtonType.ShowAds => platform.localization.Localization.Translate(_keyButtonDescriptionShowAds),
            DailyTaskButtonType.Received => platform.localization.Localization.Translate(_keyButtonDescriptionReceived),
            DailyTaskButtonType.Get => platform.localization.Localization.Translate(_keyButtonDescriptionGet),
            _ => string.Empty,
        };
    }

    /// <summary>A task's reward icon and amount; faded once the reward is taken.</summary>
    public sealed class DailyTaskPanelVisualReward : Behaviour
    {
        public Image _taskRewardImage;
        public Text _taskRewardText;
        public float _alphaRewardDefault = 1f;
        public float _alphaRewardTaskDone = 0.45f;

        private int _shownAmount;
        private string _shownText;

        public void SetAmount(int amount)
        {
            if (_taskRewardText == null) return;
            // Skips the write only if the label still holds the very string put there last and the
            // amount is the same. The reference test notices when something else has written over
            // the label.
            if (_shownText != null && ReferenceEquals(_taskRewardText.Value, _shownText) && amount == _shownAmount) return;
            _shownAmount = amount;
            _shownText = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _taskRewardText.Value = _shownText;
        }

        public void SetVisualReward(bool isDone)
        {
            float alpha = isDone ? _alphaRewardTaskDone : _alphaRewardDefault;
            // Replaces the whole colour, not just its alpha, so a tint set elsewhere on the icon
            // or text is lost at the next refresh.
            if (_taskRewardImage != null) _taskRewardImage.Color = Color.White.WithAlpha(alpha);
            if (_taskRewardText != null) _taskRewardText.Color = Color.White.WithAlpha(alpha);
        }
    }
}
