using configs.Constants;
using core.timers;
using daily;
using daily.loginRewards;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace DomeShot.Tests.Daily.LoginRewards
{
    /// <summary>The login-reward dialog on the dialog layer with a saved game past the gate; days pass on the device clock.</summary>
    internal sealed class LoginRewardRig : IDisposable
    {
        public readonly DialogScene Scene = new();

        public LoginRewardRig(bool gateOpen = true)
        {
            new SavedData().Initialize();
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            GetData.SetInt<TutorialData>(TutorialType.Store, gateOpen ? 1 : 0);
            RemoteConfigsSettings.gameplayConfig = new GameplayConfig
            {
                DailyTaskConfig = new DailyTaskConfig { UpdateHour = 0, CountUpdateInDay = 0 },
                LobbyDialogsConfig = new LobbyDialogsConfig { MatchCountToOpenDailyReward = 0 },
            };
            GlobalTimer.InitTime();
            ToggleForGameElements.EnableDailyReward = true;
            DailyRewardDialogViews.Register();
            SystemBackButton.EnableButton();
        }

        public DailyRewardDialog Dialog { get; private set; }
        public DailyRewardPanelController Panels => Dialog._controller._panelController;
        public DailyRewardDataController State => Dialog._controller._dataController;

        public DailyRewardDialog Open()
        {
            Dialog = (DailyRewardDialog)Scene.Manager.ShowDialogImmediately(DailyRewardDialog.DIALOG_NAME);
            Scene.Step(30);
            return Dialog;
        }

        public void CloseByButton()
        {
            Scene.Tap((RectTransform)Dialog._buttons._closeButton.Transform);
            Scene.Step(30);
        }

        /// <summary>The player leaves until just past the next day boundary and comes back; the day timer's next tick sees it.</summary>
        public void NextDay()
        {
            DateTimeOffset now = GlobalTimer.Time;
            var midnight = new DateTimeOffset(now.Year, now.Month, now.Day, 0, 0, 0, TimeSpan.Zero).AddDays(1);
            core.eventsystem.EventManager.Invoke(configs.Constants.UpdateHubEvents.APP_PAUSE);
            Scene.Host.Clock.Advance(midnight - now + TimeSpan.FromMinutes(5));
            core.eventsystem.EventManager.Invoke(configs.Constants.UpdateHubEvents.APP_AFTER_PAUSE);
            Scene.Seconds(1.2f);
        }

        public int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        public DailyRewardStatus[] Statuses => State.Records.Select(r => (DailyRewardStatus)r.DailyRewardStatus).ToArray();

        public static DailyRewardStatus[] Week(string letters) => letters.Select(c => c switch
        {
            'r' => DailyRewardStatus.Retrieved,
            'c' => DailyRewardStatus.Current,
            'n' => DailyRewardStatus.NotReceived,
            _ => DailyRewardStatus.Default,
        }).ToArray();

        /// <summary>A saved week of the built-in cycle in the statuses <paramref name="letters"/> (r, c, n, d), the claimable or last claimed day current.</summary>
        public static void SaveWeek(int week, string letters, int queued = 0)
        {
            DailyRewardSetting setting = DailyRewardSetting.LoadBuiltIn();
            List<DailyRewardDataPanel> records = setting._weeks.First(w => w._numberWeek == week).FreshRecords();
            DailyRewardStatus[] statuses = Week(letters);
            for (int i = 0; i < records.Count; i++) records[i].DailyRewardStatus = (int)statuses[i];
            DailyRewardDataPanel current = records.FirstOrDefault(r => r.DailyRewardStatus == (int)DailyRewardStatus.Current)
                ?? records.Last(r => r.DailyRewardStatus == (int)DailyRewardStatus.Retrieved);
            new DailyRewardData().SaveData(new DailyRewardDataSave { dailyRewardPanelData = records, currentReward = current, currentWeek = week, countNotReceived = queued });
        }

        public void Dispose() => Scene.Dispose();
    }
}

namespace DomeShot.Tests.Daily.LoginRewards
{
    /// <summary>For booted tests past the login gate: today's login reward is taken and the next boundary lies far ahead.</summary>
    public static class LoginRewardRecords
    {
        public static void ClaimToday()
        {
            LoginRewardRig.SaveWeek(1, "rdddddd");
            Preferences.SetString(DailyRewardTimer.TIMER_NAME, "2100-01-01T00:00:00.0000000+00:00");
        }

        /// <summary>Past the daily-task gate as well: the first-time tour of the task window is behind the player.</summary>
        public static void TaskTourDone() => Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK, 1);
    }
}
