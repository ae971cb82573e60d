using core.logging;
using platform.engine;
using N = data.save.DailyTaskName;

namespace daily.tasks
{
    /// <summary>
    /// A task list drawn from a set list of kinds instead of the task configuration: each draw takes one kind of
    /// the list at random. The upgrade task needs a character that can level up and the change-name task must
    /// still be available; otherwise the list is drawn again.
    /// </summary>
    public class DailyTaskList : Behaviour
    {
        public readonly List<N> _dailyTaskNames = new();
        /// <summary>How often one draw may be repeated before it settles for the goal task.</summary>
        public int _maxRedraws = DailyTaskDraw.DefaultRedraws;

        public virtual DailyTask GetRandomTask()
        {
            if (_dailyTaskNames.Count == 0)
            {
                CustomLog.SendWarning("DailyTaskList: the list of kinds is empty; the goal task is drawn.");
                return new DailyTaskGoal();
            }
            // A list of nothing but kinds that cannot be given now would draw for ever.
            for (int tries = 0; tries <= Math.Max(0, _maxRedraws); tries++)
            {
                DailyTask task = TaskOf(_dailyTaskNames[GameRandom.Range(0, _dailyTaskNames.Count)]);
                if (task != null) return task;
            }
            CustomLog.SendWarning("DailyTaskList: no kind of the list can be given now; the goal task is drawn.");
            return new DailyTaskGoal();
        }

        // Null asks for a new draw.
        private static DailyTask TaskOf(N kind) => kind switch
        {
            >= N.DailyTaskUseSuperHit and <= N.DailyTaskOpenBox => DailyTaskKinds.Make(kind),
            N.DailyTaskUpdateCharacter => GetTaskUpdateCharacter(),
            N.DailyTaskChangePlayerName => GetTaskChangePlayerName(),
            _ => new DailyTaskGoal(),
        };

        /// <summary>The upgrade task when a character can level up with the coins held; otherwise none.</summary>
        public static DailyTask GetTaskUpdateCharacter() => DailyTaskDraw.CanLevelUp() ? new DailyTaskUpdateCharacter() : null;

        /// <summary>The change-name task while the player can still take it; otherwise none.</summary>
        public static DailyTask GetTaskChangePlayerName() => DailyTaskChangePlayerName.IsAvailable ? new DailyTaskChangePlayerName() : null;
    }

    /// <summary>The task list that gives the change-name task first: on the first list ever made, while the task is available.</summary>
    public sealed class PriorityDailyTaskList : DailyTaskList
    {
        public override DailyTask GetRandomTask() =>
            DailyTaskController.IsFirstCreation ? GetTaskChangePlayerName() ?? base.GetRandomTask() : base.GetRandomTask();
    }

    /// <summary>A reward kind with the task list that draws its tasks.</summary>
    public sealed class DailyTaskItem
    {
        public DailyTaskRewardType DailyTaskRewardType;
        public DailyTaskList DailyTaskList;
    }
}
