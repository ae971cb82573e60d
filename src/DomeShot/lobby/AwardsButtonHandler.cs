/*
 * Opens the daily-reward dialog, either from its button or when a caller asks whether a reward is
 * waiting. Both paths end in TryOpen, which gives way to blocking objects, disarms the back key,
 * shows the dialog and raises the dark panel. The automatic path first checks that the event is
 * active and that IsNotReceivedReward agrees.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using daily;
using daily.loginRewards;
using data.save;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace lobby
{
    /// <summary>The daily-reward button, and the queue's check for a day's reward not taken yet.</summary>
    public sealed class AwardsButtonHandler : Behaviour
    {
        public const string DAILY_REWARD_DIALOG = "DailyRewardDialog";

        public Button _awardsButton;
        public DailyRewardData _dailyRewardData = new();
        /// <summary>While one of these is shown the daily reward waits.</summary>
        public List<GameObject> _gameObjectsStopShowReward = new();
        /// <summary>
        /// Set by the new-game event and spent by the next IsNotReceivedReward call.
        /// TryOpenNotReceivedReward tests the event switch first, so an inactive event does not use
        /// it up.
        /// </summary>
        public bool _isNewGame;

        private readonly Subscriptions subs = new();
        private Action onClick, setNewGame;

        protected internal override void OnEnable()
        {
            onClick ??= () => OpenRewardDialog(true);
            setNewGame ??= () => _isNewGame = true;
            // Empties the set before refilling it, so enabling again cannot double the listeners.
            subs.Clear();
            if (_awardsButton != null)
                subs.Add(() => _awardsButton.OnClick.AddListener(onClick), () => _awardsButton.OnClick.RemoveListener(onClick));
            subs.On(DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD, setNewGame);
        }

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>True when the day's reward was waiting and its dialog opened.</summary>
        public bool TryOpenNotReceivedReward() => ToggleForGameElements.IsDailyRewardEventActive && IsNotReceivedReward() && TryOpen();

        /// <summary>A new game sees the daily reward once; otherwise the stored week says whether today's is waiting.</summary>
        public bool IsNotReceivedReward()
        {
            if (_isNewGame)
            {
                _isNewGame = false;
                return true;
            }
            // Missing data, an empty week or no current reward all give false; only a current
            // reward whose status is STATUS_CURRENT counts as waiting.
            DailyRewardDataSave save = _dailyRewardData?.LoadData();
            return save is { dailyRewardPanelData.Count: > 0 } && save.currentReward?.DailyRewardStatus == DailyRewardData.STATUS_CURRENT;
        }

        public void OpenRewardDialog(bool isClick) => TryOpen();

        private bool TryOpen()
        {
            // One living, visible blocker is enough to refuse, for a button press as well; an
            // empty list blocks nothing.
            foreach (GameObject blocker in _gameObjectsStopShowReward)
                if (blocker.IsAlive() && blocker.ActiveInHierarchy) return false;
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return false;
            // Disarmed before the dialog is shown. If no dialog comes, the branch below raises
            // QUIT_BUTTON_ADD_LISTENER before reporting failure.
            SystemBackButton.StopListenSystemBackButtonClick();
            BaseDialog dialog = manager.ShowDialogImmediately(DAILY_REWARD_DIALOG);
            if (dialog == null)
            {
                CustomLog.SendWarning("AwardsButtonHandler: there is no daily-reward dialog yet.");
                EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
                return false;
            }
            ShowWindowAnimation.ShowDialog(dialog, null);
            // DarkPanelHandler listens for this and switches its panel on.
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
            return true;
        }
    }
}
