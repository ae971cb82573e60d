using configs.Constants;
using core.logging;
using daily.rewards;
using daily.tasks;
using data.save;
using platform.engine;
using platform.storage;
using services.analytics;

namespace daily.loginRewards
{
    /// <summary>
    /// Runs the week's state over the dialog's day panels: which day is claimable, which are due behind it, the
    /// week's end and the cycle's. Record i belongs to panel i; the records are the state, the panels show it.
    /// </summary>
    public sealed class DailyRewardPanelController : Behaviour
    {
        public const string ANALYTIC_SENT_KEY = PreferenceKeyCatalogue.DailyFeatures.DAILY_REWARD_ANALYTIC_SENT;
        /// <summary>Queued days carried into a new week are made due at most this many at once.</summary>
        public const int MAX_CARRIED_DAYS = 6;

        public DailyRewardDataController _dataController = new();
        public List<DailyRewardWeek> _weeks = new();
        public List<DailyRewardPanel> _panels = new();
        /// <summary>Refreshes the texts around the panels (header, week strip); set by the dialog.</summary>
        public Action _updateTexts;

        private List<DailyRewardDataPanel> Records => _dataController.Records;

        public DailyRewardDataPanel CurrentReward => _dataController.CurrentReward;

        /// <summary>Fills the week, refreshes the texts and saves.</summary>
        public void UpdatePanel()
        {
            FillPanels();
            _updateTexts?.Invoke();
            Save();
        }

        public void FillPanels()
        {
            DailyRewardWeek week = GetCurrenWeekReward(_dataController.CurrentWeek);
            if (!_dataController.IsLoaded) _dataController._records = week?.FreshRecords() ?? new List<DailyRewardDataPanel>();
            BindPanels();
            if (_dataController.IsLoaded)
            {
                foreach (DailyRewardDataPanel record in Records)
                    if (record.DailyRewardStatus == (int)DailyRewardStatus.Current)
                    {
                        _dataController.CurrentReward = record;
                        return;
                    }
                return;
            }
            foreach (DailyRewardDataPanel record in Records)
                if (record.DailyRewardStatus == (int)DailyRewardStatus.Default)
                {
                    record.DailyRewardStatus = (int)DailyRewardStatus.Current;
                    _dataController.CurrentReward = record;
                    return;
                }
        }

        /// <summary>Binds record i to panel i; binding keeps every record's status.</summary>
        public void BindPanels()
        {
            for (int i = 0; i < _panels.Count; i++)
            {
                DailyRewardPanel panel = _panels[i];
                if (panel == null) continue;
                bool has = i < Records.Count;
                panel.GameObject.SetActive(has);
                if (has) panel.Fill(Records[i]);
            }
        }

        /// <summary>The asset of week <paramref name="week"/> (0 means week 1), else the first asset.</summary>
        public DailyRewardWeek GetCurrenWeekReward(int week)
        {
            if (week == 0)
            {
                _dataController.CurrentWeek = 1;
                week = 1;
            }
            foreach (DailyRewardWeek w in _weeks)
                if (w != null && w._numberWeek == week) return w;
            if (_weeks.Count == 0)
            {
                CustomLog.SendWarning("DailyRewardPanelController: there are no login-reward weeks.");
                return null;
            }
            return _weeks[0];
        }

        /// <summary>
        /// Walks the days in order: with <paramref name="isCheckCurrent"/> a claimable day met first counts one more
        /// queued day and ends the walk; otherwise the first day in <paramref name="statusCheck"/> takes <paramref name="statusSet"/>.
        /// </summary>
        public void UpdateCurrentReward(DailyRewardStatus statusCheck, DailyRewardStatus statusSet, bool isCheckCurrent)
        {
            foreach (DailyRewardDataPanel record in Records)
            {
                if (isCheckCurrent && record.DailyRewardStatus == (int)DailyRewardStatus.Current)
                {
                    _dataController.DayNotReceived++;
                    return;
                }
                if (record.DailyRewardStatus != (int)statusCheck) continue;
                record.DailyRewardStatus = (int)statusSet;
                if (statusSet == DailyRewardStatus.Current) _dataController.CurrentReward = record;
                return;
            }
        }

        public DailyRewardStatus GetStatusCurrentReward() => (DailyRewardStatus)CurrentReward.DailyRewardStatus;

        /// <summary>A day boundary: the next week when this one is done (or forced), else the next day becomes due.</summary>
        public void UpdateWeek(bool isCompleteWeek)
        {
            if (isCompleteWeek || DailyRewardWeekController.IsAllCompleteWeek(Records))
            {
                UpdateFinishedWeek();
                return;
            }
            UpdateNoFinishedWeek();
        }

        public void UpdateNoFinishedWeek()
        {
            UpdateCurrentReward(DailyRewardStatus.Default, DailyRewardStatus.NotReceived, false);
            UpdateCurrentReward(DailyRewardStatus.NotReceived, DailyRewardStatus.Current, true);
            BindPanels();
            Save();
        }

        public void UpdateFinishedWeek()
        {
            SetupNextWeek();
            Save();
        }

        public void SetupNextWeek()
        {
            _dataController.NextWeek();
            UpdatePanel();
            Save();
        }

        /// <summary>After a claim: a finished week with days queued starts the next one at once and carries the queue over.</summary>
        public void UpdateWeekInLastDay()
        {
            if (DailyRewardWeekController.IsAllCompleteWeek(Records) && _dataController.DayNotReceived > 0)
            {
                SetupNextWeek();
                if (_dataController.CurrentWeek == 1) _dataController.DayNotReceived = 0;
                else
                {
                    int carried = Math.Min(_dataController.DayNotReceived - 1, MAX_CARRIED_DAYS);
                    for (int i = 0; i < carried; i++) UpdateCurrentReward(DailyRewardStatus.Default, DailyRewardStatus.NotReceived, false);
                    BindPanels();
                }
            }
            if (_dataController.DayNotReceived > 0) _dataController.DayNotReceived--;
        }

        public void UpdatePanelInLastDay() => UpdateWeekInLastDay();

        /// <summary>Grants the claimable day (twice over for an ad claim) and makes the next queued day claimable.</summary>
        public bool GetCurrentReward(bool isAds)
        {
            DailyRewardDataPanel record = CurrentReward;
            // Only the claimable day pays: a second tap, or a stale button over a claimed day, grants nothing.
            if (record.DailyRewardStatus != (int)DailyRewardStatus.Current)
            {
                CustomLog.SendWarning("DailyRewardPanelController: no login reward is claimable now.");
                return false;
            }
            int multiplier = isAds ? 2 : 1;
            DailyTaskReward reward = DailyTaskRewardDataController.Current.GetRewardByDataType((DailyTaskRewardDataType)record.RewardType);
            DailyRewardCustomEvents.OnDailyRewardTake(record.Day, multiplier);
            if (reward == null) CustomLog.SendWarning("DailyRewardPanelController: no reward asset for kind " + record.RewardType + "; nothing granted.");
            else reward.GetReward(multiplier * record.CountReward, RewardSource.Daily_Reward);
            record.DailyRewardStatus = (int)DailyRewardStatus.Retrieved;
            UpdateCurrentReward(DailyRewardStatus.NotReceived, DailyRewardStatus.Current, false);
            BindPanels();
            Save();
            if (!Preferences.HasKey(ANALYTIC_SENT_KEY))
            {
                TutorialAnalytics.SetAnalyticPoint((int)tutorial.TutorialCompletedStep.PlayerTakenDailyReward);
                Preferences.SetInt(ANALYTIC_SENT_KEY, 1);
            }
            return true;
        }

        public void Save() => _dataController.SavePanel(Records);
    }
}
