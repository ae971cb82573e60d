/*
 * Ties one button to the login-reward dialog and keeps the window's dark panel and back-button
 * listening in step with it. OnClick darkens the window and stops the back-button listening before
 * it shows the dialog; a CHANGE_DARK_PANEL_STATE event later sets the panel through OnDarkPanel.
 * When that event says hidden, Rearm gives the listening back to the window. OnEnable and
 * OnDisable open and close the subscriptions held in subs.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace daily.tasks
{
    /// <summary>The task window's login-reward button: opens the login-reward dialog over the window, flying in from the button.</summary>
    public sealed class DailyTaskWindowButton : Behaviour
    {
        public Button _buttonDailyReward;
        public GameObject _darkPanel;
        public DailyTaskVisual _dailyTaskVisual;
        public global::rewards.panels.ItemPanelsController _itemPanelsController;

        private readonly Subscriptions subs = new();
        private Action onClick;
        private Action<bool> onDarkPanel;

        protected internal override void OnEnable()
        {
            onClick ??= OnClick;
            onDarkPanel ??= OnDarkPanel;
            // Clearing first keeps a second enable, with no disable between, from registering the
            // same listeners twice.
            subs.Clear();
            if (_buttonDailyReward != null)
                subs.Add(() => _buttonDailyReward.OnClick.AddListener(onClick), () => _buttonDailyReward.OnClick.RemoveListener(onClick));
            subs.On(LobbyEvents.CHANGE_DARK_PANEL_STATE, onDarkPanel);
            if (_buttonDailyReward != null) _buttonDailyReward.GameObject.SetActive(daily.loginRewards.DailyRewardSetting.IsActive);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            if (_darkPanel != null) _darkPanel.SetActive(false);
        }

        /// <summary>
        /// Prefers this component's own controller, then the window's; with neither set the result
        /// is false and clicks go through.
        /// </summary>
        private bool RewardsFly => (_itemPanelsController ?? _dailyTaskVisual?._itemPanelsController)?.IsAnimationPlay() == true;

        public void OnClick()
        {
            if (RewardsFly) return;
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            if (_darkPanel != null) _darkPanel.SetActive(true);
            SystemBackButton.StopListenSystemBackButtonClick();
            manager.AdsRaycastBlocker?.BlockRaycast();
            BaseDialog dialog = manager.ShowDialogImmediately(daily.loginRewards.DailyRewardDialog.DIALOG_NAME);
            manager.AdsRaycastBlocker?.UnBlockRaycast();
            // With no dialog to close later, the panel is hidden and the back-button listening
            // restarted here.
            if (dialog == null)
            {
                if (_darkPanel != null) _darkPanel.SetActive(false);
                _dailyTaskVisual?.SystemButtonQuitStart();
                return;
            }
            ShowWindowAnimation.ShowDialog(dialog, _buttonDailyReward.Transform);
        }

        private void OnDarkPanel(bool shown)
        {
            if (_darkPanel != null) _darkPanel.SetActive(shown);
            // The login dialog lets go of the key as it closes, in whatever order its close runs: the window takes
            // the key back once that close is over, so it is not disarmed again under it.
            if (!shown) core.coroutines.CoroutineHandler.CallActionWithDelay(0f, rearm ??= Rearm);
        }

        private Action rearm;

        private void Rearm()
        {
            // The window can close before the delayed call runs, and a closed window must not take
            // the back button.
            if (_dailyTaskVisual != null && _dailyTaskVisual.IsOpen) _dailyTaskVisual.SystemButtonQuitStart();
        }
    }
}
