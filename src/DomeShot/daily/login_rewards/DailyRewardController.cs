using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using platform.engine;

namespace daily.loginRewards
{
    /// <summary>
    /// Drives the login-reward dialog: loads the state when the dialog is made, starts the week and the day timer at
    /// the first showing, and turns the day at each boundary.
    /// </summary>
    public sealed class DailyRewardController : Behaviour
    {
        /// <summary>The character collection's item shown beside the week.</summary>
        public const int SHOWN_CHARACTER = 8;

        public DailyRewardSetting _setting;
        public DailyRewardDataController _dataController;
        public DailyRewardPanelController _panelController;
        public DailyRewardGetter _getter;
        public DailyRewardTimer _timer;
        public DailyRewardWeekController _weekController;
        public DailyRewardDescription _description;
        public bots.find_opponent.AvatarGraphic _character;

        private bool isInit, isAwake, loadTried;

        public bool IsInit => isInit;

        // The dialog on the same object may show before this component's own awakening.
        protected internal override void Awake() => EnsureAwake();

        private void EnsureAwake()
        {
            if (isAwake) return;
            isAwake = true;
            _setting ??= DailyRewardSetting.LoadBuiltIn();
            _dataController ??= new DailyRewardDataController();
            _dataController._maxWeek = Math.Max(1, _setting._maxWeek);
            if (_panelController != null)
            {
                _panelController._dataController = _dataController;
                _panelController._weeks = _setting._weeks;
                _panelController._updateTexts = UpdateTexts;
            }
            if (!DailyRewardSetting.IsActive) return;
            _dataController.Load();
            loadTried = true;
        }

        protected internal override void OnDestroy()
        {
            if (DailyRewardSetting.IsActive && isInit) _panelController?.Save();
        }

        /// <summary>The week and the timer start once a run, at the first showing past the gate.</summary>
        public void Init()
        {
            // A gate that opens during the run must not start a fresh week over a week saved earlier.
            if (!loadTried)
            {
                _dataController.Load();
                loadTried = true;
            }
            isInit = true;
            _timer?.InitTimer(OnNewDay);
            _panelController.UpdatePanel();
            _getter?.UpdateGetButton();
        }

        public void CheckDailyReward()
        {
            if (!isInit && DailyRewardSetting.IsActive && ToggleForGameElements.IsDailyRewardEventActive) Init();
        }

        /// <summary>The dialog is shown: start if needed, then show the state.</summary>
        public void ShowDailyReward()
        {
            EnsureAwake();
            if (!DailyRewardSetting.IsActive) return;
            CheckDailyReward();
            UpdateTexts();
            _panelController?.BindPanels();
            _getter?.UpdateGetButton();
            if (DialogPreloading.AllAssetsLoaded) ShowCharacter();
        }

        private void ShowCharacter()
        {
            if (_character == null) return;
            SkinSet set = core.Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, SHOWN_CHARACTER);
            if (set != null) bots.find_opponent.AvatarsContainer.EnableSkin(_character, set, set.PlayerSkin);
        }

        public void UpdateTexts()
        {
            _description?.UpdateText(_dataController.CurrentWeek);
            _weekController?.UpdateDailyWeek(_dataController.CurrentWeek, _setting._weekOpenCharacter);
        }

        private void OnNewDay()
        {
            NewDayRewardUpdate(false);
        }

        /// <summary>A day boundary: the next day is due (or the next week starts), the timer aims at the next boundary and the lobby hears of it.</summary>
        public void NewDayRewardUpdate(bool isCompleteWeek)
        {
            _panelController.UpdateWeek(isCompleteWeek);
            _getter?.UpdateGetButton();
            _timer?.InitTimer(OnNewDay);
            RaiseNewDay();
        }

        /// <summary>The developer panel's next day or next week: the same turn without touching the day timer.</summary>
        public void GotoReward(bool isCompleteWeek)
        {
            _panelController.UpdateWeek(isCompleteWeek);
            _getter?.UpdateGetButton();
            RaiseNewDay();
        }

        public void CheatNextReward(bool isCompleteWeek) => GotoReward(isCompleteWeek);

        private static void RaiseNewDay()
        {
            EventManager.Invoke(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG_AFTER_NEW_DAY);
            EventManager.Invoke(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG);
        }
    }
}
