/*
 * Keeps ten task panels in step with the day's task list and answers their presses. InitPanels
 * makes the panels, FillPanels ties each slot to its task and click actions, and UpdatePanels
 * refreshes phase, description, bar and button. FillPanels has to come first for a new list,
 * because presses act on the tasks it remembered. An action press either calls GoTo or grants the
 * reward, depending on the task's status at that moment, while a swap press asks for a rewarded ad
 * and replaces the task from its callback.
 */
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.logging;
using data.save;
using platform.engine;
using services.ads;

namespace daily.tasks
{
    /// <summary>The ten task panels of the window: made once, bound to the day's tasks at every refresh.</summary>
    public sealed class DailyTaskPanelController : Behaviour
    {
        public const int COUNT_TASK = 10;

        public Func<int, DailyTaskPanel> _panelTemplate;
        public DailyTaskGoto _dailyTaskGoto;
        public DailyTaskLocalizationButton _localizationButton = new();
        public DailyTaskController _dailyTaskController;
        public global::rewards.panels.ItemPanelsController _itemPanelsController;
        public bool _isInit;

        public readonly List<DailyTaskPanel> DailyTaskPanels = new();

        // What each panel shows, so a refresh that changes nothing builds no text and binds nothing again.
        private readonly DailyTask[] boundTasks = new DailyTask[COUNT_TASK];
        /// <summary>
        /// The language each description was built in; null marks the description as stale and
        /// makes UpdatePanel build it again.
        /// </summary>
        private readonly string[] describedLanguage = new string[COUNT_TASK];
        private readonly int[] describedGoal = new int[COUNT_TASK];
        /// <summary>
        /// Made once per slot and reused, which lets the panel's SetupButtonActionTask see that
        /// nothing changed and keep its bindings.
        /// </summary>
        private readonly Action[] taskActions = new Action[COUNT_TASK];
        private readonly Action[] swapActions = new Action[COUNT_TASK];
        /// <summary>
        /// Indexed by DailyTaskButtonType and filled on first use; a null entry means not yet
        /// translated in the current language.
        /// </summary>
        private readonly string[] buttonTexts = new string[4];
        private string buttonTextsLanguage;

        public bool IsInit => DailyTaskPanels.Count > 0;

        public void InitPanels()
        {
            // A missing template leaves _isInit false, so a later call can still make the panels.
            if (_isInit || _panelTemplate == null) return;
            _isInit = true;
            for (int i = 0; i < COUNT_TASK; i++)
            {
                // Each lambda needs its own copy: the loop variable is shared, so after the loop
                // all of them would read 10.
                int slot = i;
                taskActions[i] = () => OnTaskAction(slot);
                swapActions[i] = () => OnSwap(slot);
                DailyTaskPanels.Add(_panelTemplate(i));
            }
        }

        public void FillPanels(List<DailyTask> list)
        {
            // A list of fewer than ten tasks changes nothing at all; entries past the tenth are
            // ignored.
            if (!IsInit || list == null || list.Count < COUNT_TASK) return;
            for (int i = 0; i < COUNT_TASK; i++) FillPanel(i, DailyTaskPanels[i], list[i]);
        }

        public void UpdatePanels(List<DailyTask> list)
        {
            if (!IsInit || list == null || list.Count < COUNT_TASK) return;
            for (int i = 0; i < COUNT_TASK; i++) UpdatePanel(i, DailyTaskPanels[i], list[i]);
        }

        private void FillPanel(int index, DailyTaskPanel panel, DailyTask task)
        {
            if (!ReferenceEquals(boundTasks[index], task))
            {
                boundTasks[index] = task;
                // Forces a rebuild for the new task even if its language and goal match those of
                // the task before it.
                describedLanguage[index] = null;
            }
            panel.SetTaskDescription(task.TaskDescription);
            panel.SetButtonIcon(task.DailyTaskName);
            panel.VisualReward?.SetAmount(task.CountReward);
            // SwapData may hold fewer entries than there are panels; a slot past its end gets no
            // swap right.
            panel.CanSwapTask = index < DailyTaskData.SwapData.Count && DailyTaskData.SwapData[index];
            panel.SetupButtonActionTask(taskActions[index], swapActions[index]);
        }

        private void UpdatePanel(int index, DailyTaskPanel panel, DailyTask task)
        {
            // Comes first so that the description, bar and button below are drawn from the updated
            // task.
            task.UpdatePhaseTask();
            string language = platform.localization.Localization.CurrentLanguage;
            // The language is compared by reference, so an equal string in another instance costs
            // only one extra build. The goal is checked too, since a task object can stay the same
            // while its FinalStage differs.
            if (_dailyTaskController != null && (!ReferenceEquals(describedLanguage[index], language) || describedGoal[index] != task.FinalStage))
            {
                task.UpdateDescriptionTask(_dailyTaskController._dailyTaskLocalization);
                describedLanguage[index] = language;
                describedGoal[index] = task.FinalStage;
            }
            panel.SetTaskDescription(task.TaskDescription);
            panel.ProgressBar?.SetProgressTask(task.CurrentPhase, task.FinalStage);
            SetButton(panel, task);
            EventManager.Invoke(TaskEvents.SAVE_TASK);
        }

        /// <summary>
        /// Taken: no button, done mark, faded reward. Completed: false then true, so the button
        /// stays pressable, wears the complete sprite and has no swap beside it. Otherwise: the go
        /// or ad button, with a swap if the slot allows one.
        /// </summary>
        private void SetButton(DailyTaskPanel panel, DailyTask task)
        {
            switch (task.GetStatus())
            {
                case DailyTaskStatus.RewardReceived:
                    panel.SetupButtonStatusTask(Upper(DailyTaskButtonType.Received), true);
                    panel.SetButtonImage(true);
                    break;
                case DailyTaskStatus.Completed:
                    panel.SetupButtonStatusTask(Upper(DailyTaskButtonType.Get), false);
                    panel.SetButtonImage(true);
                    break;
                default:
                    panel.SetupButtonStatusTask(task.DailyTaskName == DailyTaskName.DailyTaskAds ? DailyTaskPanel.ADS_ICON : Upper(DailyTaskButtonType.Goto), false);
                    panel.SetButtonImage(false);
                    break;
            }
        }

        private string Upper(DailyTaskButtonType type)
        {
            string language = platform.localization.Localization.CurrentLanguage;
            if (!ReferenceEquals(buttonTextsLanguage, language))
            {
                // Drops the texts of the previous language, so each type is translated again when
                // next asked for.
                Array.Clear(buttonTexts);
                buttonTextsLanguage = language;
            }
            return buttonTexts[(int)type] ??= _localizationButton.GetDescriptionGoto(type).ToUpperInvariant();
        }

        private bool RewardsFly => _itemPanelsController != null && _itemPanelsController.IsAnimationPlay();

        /// <summary>
        /// Reads the status at the press, not as last drawn. A task whose reward was received
        /// matches no case, so pressing it does nothing.
        /// </summary>
        private void OnTaskAction(int slot)
        {
            DailyTaskPanel panel = DailyTaskPanels[slot];
            DailyTask task = boundTasks[slot];
            if (RewardsFly || task == null) return;
            switch (task.GetStatus())
            {
                case DailyTaskStatus.Unfulfilled:
                    EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
                    _dailyTaskGoto?.GoTo(task);
                    break;
                case DailyTaskStatus.Completed:
                    EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
                    EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK_GIFT);
                    // Granted before the visual update is raised and SetButton runs, so both work
                    // from the status this call leaves behind.
                    task.GetReward();
                    // Slots count from 0 but are reported from 1: the first panel is sent as 1,
                    // the last as 10.
                    services.analytics.DailyRewardCustomEvents.OnDailyTaskRewardTake(
                        DailyTaskCharacteristics.Of(task.GetName()).ToString(), slot + 1);
                    EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
                    SetButton(panel, task);
                    break;
            }
        }

        private void OnSwap(int index)
        {
            DailyTaskPanel panel = DailyTaskPanels[index];
            DailyTask task = boundTasks[index];
            if (task == null) return;
            if (!AppInternetConnection.Connected)
            {
                CustomLog.Send("No internet connection");
                _dailyTaskGoto?.LostAnimationRoutine();
                return;
            }
            // The index and task are captured at the press and used when the callback runs. If
            // SwapTask returns false, no visual update is raised.
            core.sdk.AdsHandler.Reward.SafeShowReward(AdsConstants.Placements.CHANGE_DAILY_TASK, () =>
            {
                void swap()
                {
                    if (_dailyTaskController != null && _dailyTaskController.SwapTask(index, task)) EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
                }
                // Hands the swap to the animation when the panel is on screen; otherwise it runs
                // directly, so the task is replaced even if the window was closed meanwhile.
                if (panel.TaskPanelAnimation != null && panel.GameObject.ActiveInHierarchy) panel.TaskPanelAnimation.Play(swap);
                else swap();
            });
        }
    }
}
