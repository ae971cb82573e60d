using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using rewards;

namespace lobby
{
    /// <summary>
    /// The lobby's full-screen box opening, in its least form: it shows which box was opened and closes on a tap,
    /// telling the lobby as the full opening does.
    /// </summary>
    public sealed class LobbyRewardBoxVisual : Behaviour
    {
        public const float DELAY_FOR_EXIT_BUTTON = 1.5f;

        public Text _rewardTitle;
        public Text _rewardDescription;
        public Button _tapButton;
        public bool _showOtherWindowOnClose = true;

        private bool nextStep, opened;
        private Action onTap;

        public Reward LastBoxReward { get; private set; }

        protected internal override void Awake() => onTap = ExitFromReward;

        public void SetupBoxRewards(Reward boxReward, string unlockTitleKey, int numberOfBoxes)
        {
            LastBoxReward = boxReward;
            opened = true;
            nextStep = false;
            LobbyDialogBusy(true);
            if (_rewardDescription != null) _rewardDescription.Value = platform.localization.Localization.Translate(unlockTitleKey ?? string.Empty);
            if (_tapButton == null) return;
            _tapButton.OnClick.RemoveListener(onTap);
            _tapButton.OnClick.AddListener(onTap);
        }

        public void SetNextStepOpenBox(bool value) => nextStep = value;
        public bool GetNextStepOpenBox() => nextStep;

        public void ExitFromReward()
        {
            _tapButton?.OnClick.RemoveListener(onTap);
            GameObject.SetActive(false);
        }

        protected internal override void OnDisable()
        {
            if (!opened) return;
            opened = false;
            LobbyDialogBusy(false);
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            EventManager.Invoke(LobbyEvents.ANIMATION_END);
            if (_showOtherWindowOnClose) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            EventManager.Invoke(CharacterDialogEvents.UPDATE_MEDIATORS);
            EventManager.Invoke(CharacterDialogEvents.ON_CLOSE_BOX_REWARD);
        }

        private static void LobbyDialogBusy(bool busy) => ui.dialogs.lobbyDialog.LobbyDialog.IsLobbyDialogBusy = busy;
    }
}
