using configs.Constants;
using core.eventsystem;
using daily.tasks;

namespace data.save
{
    /// <summary>Progress of daily tasks that the saved records report as the values change.</summary>
    internal static class DailyTaskReports
    {
        public static void Send(DailyTaskName task, int amount) =>
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(task, amount));
    }
}
