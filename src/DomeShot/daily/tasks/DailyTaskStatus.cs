/*
 * Tells how far a task has come; the numbers are explicit, so reordering members keeps their
 * values.
 */
namespace daily.tasks
{
    public enum DailyTaskStatus
    {
        Completed = 0,
        Unfulfilled = 1,
        RewardReceived = 2,
    }
}
