/*
 * Runs the life of the daily task list, from the first opening of the feature to each renewal.
 * TryEnable is the way in, from OnEnable and from the store's disable event; once the feature is
 * active it builds the timer, then restores or draws the list, and then subscribes to the task
 * events. The timer's end calls ResetTask, which drops the stored list and goes through the same
 * initialisation again. Progress lives in the DailyTaskCounters preferences and is copied into the
 * tasks by UpdateTaskVisual, while DailyTaskData stores the list itself.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.logging;
using core.timers;
using data.prefs;
using platform.engine;
using platform.localization;

namespace daily.tasks
{
    /// <summary>
    /// Owns the day's ten tasks: restores them or draws new ones, renews them at the day boundary, swaps single
    /// tasks and saves the list. Nothing exists until the daily-task feature opens.
    /// </summary>
    public sealed class DailyTaskController : Behaviour
    {
        public const string TASK_PREFS_NAME_TIMER = PreferenceKeyCatalogue.CoreServices.TASK_PREFS_NAME_TIMER;
        public const string IS_FIRST_CREATION = PreferenceKeyCatalogue.DailyFeatures.IS_FIRST_CREATION;
        public const string NEED_TO_SEND_OPEN_TASKS_EVENT = PreferenceKeyCatalogue.AdsAnalyticsNotifications.NEED_TO_SEND_OPEN_TASKS_EVENT;

        private static readonly WaitForSeconds OneSecond = new(1f);

        public List<DailyTask> _listTask = new();
        public DailyTasksConfig _config;
        public DailyTaskLocalization _dailyTaskLocalization = new();
        public DailyTimer _dailyTimer;
        public bool _isInitTask;

        /// <summary>
        /// Kept apart from subs because TryEnable and OnDisable clear that one; the store
        /// subscription has to last until OnDestroy so that the feature can still open later.
        /// </summary>
        private readonly Subscriptions storeSubs = new();
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Held in a field so that OnDestroy removes the same delegate that Awake added; a new
        /// lambda would not match. The two timer callbacks below are kept for the same reason.
        /// </summary>
        private readonly Action<string> onLanguageChanged;
        private Action timerEnd, timerUpdate;

        public DailyTaskController() => onLanguageChanged = _ => UpdateLocalization();

        public static bool IsFirstCreation
        {
            // A missing key counts as the first creation, and the value turns false only when
            // CreateTasks has finished.
            get => !Prefs.HasKey(IS_FIRST_CREATION) || DailyTaskCounters.Read(IS_FIRST_CREATION) == 1;
            set => Prefs.Write(IS_FIRST_CREATION, value ? 1 : 0);
        }

        private static data.configs.DailyTaskConfig Remote => match.MatchConfig.Gameplay?.DailyTaskConfig;

        /// <summary>The local hour of the next renewal; 24 or more names that hour of the next day.</summary>
        public static int GetHourUpdate(int countUpdateInDay)
        {
            int h = Remote?.UpdateHour ?? 0;
            if (countUpdateInDay <= 0) return h;
            // With a base hour of 6 and two renewals the step is 12: at 3 o'clock the result is 6,
            // at 6 or 10 it is 18, and at 20 it is 6 again. With a base hour of 18, 3 o'clock
            // gives 6 and 20 o'clock gives 30, which is 6 on the next day.
            int step = 24 / countUpdateInDay;
            int c = GlobalTimer.TimeLocal.Hour;
            if (c == h) return h + step;
            for (int i = 0; i < countUpdateInDay; i++)
            {
                int next = h + i * step;
                if (c >= next) continue;
                if (i > 0) return next;
                return c < h - step ? h - step : h;
            }
            return h;
        }

        /// <summary>The renewal hour on the UTC clock. Only whole hours of the zone count: +5:30 is taken as +5.</summary>
        public static int GetLocalHourUpdate(int countUpdateInDay)
        {
            // Hour 2 in a zone of +3 gives -1 and wraps to 23; hour 30 in the same zone gives 27
            // and wraps to 3.
            int u = GetHourUpdate(countUpdateInDay) - (int)GlobalTimer.TimeLocal.Offset.TotalHours;
            return u < 0 ? u + 24 : u < 24 ? u : u - 24;
        }

        protected internal override void Awake()
        {
            // A configuration assigned before Awake is kept; the built-in one only fills a gap.
            _config ??= DailyTasksConfig.LoadBuiltIn();
            storeSubs.On(StoreEvents.ON_DISABLE, TryEnable);
            Localization.LanguageChanged += onLanguageChanged;
        }

        protected internal override void OnEnable() => TryEnable();

        protected internal override void OnDisable()
        {
            if (!ToggleForGameElements.IsDailyTaskEventActive) return;
            subs.Clear();
            if (_isInitTask) SaveDailyTask();
        }

        protected internal override void OnDestroy()
        {
            storeSubs.Clear();
            subs.Clear();
            Localization.LanguageChanged -= onLanguageChanged;
            // The timer is null when the feature never opened, and then there is nothing to detach
            // or stop.
            if (_dailyTimer == null) return;
            _dailyTimer.RemoveListener(timerEnd, timerUpdate);
            _dailyTimer.Stop();
        }

        public List<DailyTask> GetListTask() => _listTask;

        public void SaveDailyTask() => DailyTaskData.SaveData(_listTask);

        private void TryEnable()
        {
            if (!ToggleForGameElements.IsDailyTaskEventActive) return;
            if (!_isInitTask) InitTaskController();
            // TryEnable can run again while the object is already subscribed, for example when the
            // store closes, so the old handlers go first; otherwise one event would run each
            // handler twice.
            subs.Clear();
            subs.On(TaskEvents.SAVE_TASK, SaveDailyTask)
                .On(TaskEvents.UPDATE_TASK_TIME_RESUME, () => _dailyTimer?.Resume())
                .On(TaskEvents.UPDATE_TASK_TIME_PAUSE, () => _dailyTimer?.Pause())
                .On(UpdateHubEvents.APP_AFTER_PAUSE, OnAfterPause)
                .On(TaskEvents.UPDATE_TASK_VISUAL, UpdateTaskVisual)
                .On(TaskEvents.UPDATE_TASK_VISUAL_FOR_ACTIVE_TASK_WINDOW, UpdateTaskVisual);
            // Developer cheats exist only in test builds.
            if (!debug.ReleaseState.IsRelease)
                subs.On(TaskEvents.COMPLETE_ALL_TASK_CHEAT, CompleteDailyTasks)
                    .On(TaskEvents.UPDATE_ALL_TASK_CHEAT, ResetTask);
            UpdateLocalization();
        }

        private void InitTaskController()
        {
            // The timer has to exist before SendTime, and the list before UpdateTaskVisual. On the
            // first opening this object has not subscribed yet, so the event below does not reach
            // its own handler and the direct call is what reads the counters in.
            _isInitTask = true;
            InitTimer();
            InitTask();
            SendTime();
            UpdateTaskVisual();
            // The window's full refresh, which also recounts the lobby button's badge enabled before the list existed.
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
        }

        private void InitTimer()
        {
            // Without remote settings the count is 0, and GetHourUpdate then returns the base
            // hour, itself 0 by default.
            int hour = GetLocalHourUpdate(Remote?.CountUpdateInDay ?? 0);
            _dailyTimer = new DailyTimer(TASK_PREFS_NAME_TIMER, TimeSpan.FromHours(hour), false);
            timerEnd = ResetTask;
            timerUpdate = SendTime;
            _dailyTimer.AddListener(timerEnd, timerUpdate);
        }

        private void SendTime()
        {
            if (_dailyTimer != null) EventManager<TimeSpan>.Invoke(TaskEvents.UPDATE_TASK_VISUAL_TIME, _dailyTimer.TimeToUpdate);
        }

        private void InitTask()
        {
            List<DailyTask> saved = DailyTaskData.LoadData();
            if (saved != null && saved.Count >= DailyTaskData.TASK_COUNT)
            {
                _listTask = saved;
                // The stored descriptions are in the language of the last save, so they are
                // rebuilt here; the same call reads the counters in.
                UpdateLocalization();
                // A name changed while the list was stored still counts; reading the list itself reports nothing.
                foreach (DailyTask task in _listTask)
                    if (task is DailyTaskChangePlayerName && !task.IsRewardReceived) DailyTaskChangePlayerName.CheckAutoComplete();
                return;
            }
            if (saved != null) CustomLog.SendWarning($"DailyTaskController: the saved list holds {saved.Count} tasks; a new list is drawn.");
            // Old points and counters are cleared before the draw because CreateTasks may already
            // report a changed name; clearing afterwards could wipe that progress. The swap flags
            // follow the draw, as they need the number of tasks.
            DailyTaskData.ClearPoints();
            DailyTaskCounters.ClearForNewList();
            CreateTasks();
            DailyTaskData.InitSwapData(_listTask.Count);
            DailyTaskData.InitRewardData();
            SaveDailyTask();
        }

        private void CreateTasks()
        {
            _listTask = _config.GetNewTaskList();
            foreach (DailyTask task in _listTask)
            {
                task.CreateTask(_dailyTaskLocalization);
                if (task is DailyTaskChangePlayerName) DailyTaskChangePlayerName.CheckAutoComplete();
            }
            // Set after the loop, so code that runs during the very first draw still reads true.
            IsFirstCreation = false;
        }

        /// <summary>The day's renewal: new boundary, new list; points, swaps, milestones and the final stage start over.</summary>
        public void ResetTask()
        {
            DailyTaskCounters.ClearForNewList();
            // Deleting the stored list is what makes InitTask draw a new one; if it stayed,
            // InitTaskController would restore the old day's tasks.
            DailyTaskData.ClearData();
            if (_dailyTimer != null)
            {
                _dailyTimer.Stop();
                _dailyTimer.Reset();
                // The listeners are removed before the reference is dropped, so the old timer
                // cannot call ResetTask again beside the new one.
                _dailyTimer.RemoveListener(timerEnd, timerUpdate);
                _dailyTimer = null;
            }
            _listTask = new List<DailyTask>();
            Prefs.DeleteKey(TASK_PREFS_NAME_TIMER);
            Prefs.DeleteKey(NEED_TO_SEND_OPEN_TASKS_EVENT);
            InitTaskController();
            SendTime();
            EventManager.Invoke(TaskEvents.FINAL_REWARD_STAGE_CLEAR);
        }

        /// <summary>Replaces an unfinished task once per slot and day; false (the task stays) when that is not possible.</summary>
        public bool SwapTask(int index, DailyTask currentTask)
        {
            if (index < 0 || index >= _listTask.Count || currentTask == null) return false;
            // False marks a slot whose swap is spent. A slot beyond the end of the flags counts as
            // free, and the missing flags are filled in with true below.
            if (index < DailyTaskData.SwapData.Count && !DailyTaskData.SwapData[index]) return false;
            DailyTask replacement = _config.GetNewTask(currentTask, _listTask);
            if (replacement == null) return false;
            DailyTaskCounters.Delete(currentTask.DailyTaskName, currentTask.LastName);
            replacement.CreateTask(_dailyTaskLocalization);
            // CreateTask has just chosen the subject, so the full key is known only now. The play
            // kind does not clear its own counter on creation, and without this the new task could
            // start with progress made earlier in the day.
            DailyTaskCounters.Delete(replacement.DailyTaskName, replacement.LastName);
            _listTask[index] = replacement;
            while (DailyTaskData.SwapData.Count < _listTask.Count) DailyTaskData.SwapData.Add(true);
            DailyTaskData.SwapData[index] = false;
            SaveDailyTask();
            UpdateTaskVisual();
            return true;
        }

        public void CompleteDailyTasks()
        {
            foreach (DailyTask task in _listTask)
                if (!task.IsRewardReceived) task.SetCurrentPhase(task.FinalStage);
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
        }

        /// <summary>Reads every task's counter in; the window shows the result.</summary>
        public void UpdateTaskVisual()
        {
            foreach (DailyTask task in _listTask) task.UpdatePhaseTask();
        }

        public void UpdateLocalization()
        {
            UpdateTaskVisual();
            foreach (DailyTask task in _listTask) task.UpdateDescriptionTask(_dailyTaskLocalization);
        }

        private void OnAfterPause()
        {
            if (GameObject.ActiveInHierarchy) StartCoroutine(LocalizeAfterPause());
        }

        private IEnumerator LocalizeAfterPause()
        {
            // The texts are rebuilt one second after the return from pause, not in the same frame.
            yield return OneSecond;
            UpdateLocalization();
        }
    }
}
