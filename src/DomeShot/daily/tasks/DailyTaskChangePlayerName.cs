/*
 * Turns a changed player name into progress on a daily task and keeps a preference flag that tells
 * whether the task may still be offered. CheckAutoComplete sends a report of 1, CheckComplete
 * writes 0 to the flag when the reward is complete, and IsAvailable reads the flag back.
 */
using configs.Constants;
using data.prefs;
using ui.dialogs;
using N = data.save.DailyTaskName;
using P = daily.tasks.DailyTaskLocalizationType;

namespace daily.tasks
{
    /// <summary>A one-time task: change the player name. Once its goal is reached it is never drawn again.</summary>
    public sealed class DailyTaskChangePlayerName : DailyTask
    {
        public const string IS_CHANGE_PLAYER_TASK_AVAILABLE = PreferenceKeyCatalogue.DailyFeatures.IS_CHANGE_PLAYER_TASK_AVAILABLE;
        public const int AUTO_REPORT_AMOUNT = 1;

        public override N DailyTaskName => N.DailyTaskChangePlayerName;

        public static bool IsAvailable
        {
            get
            {
                // A missing key means the task has not been used up, so a fresh profile gets true;
                // after CheckComplete has stored 0 the result is false.
                if (!Prefs.HasKey(IS_CHANGE_PLAYER_TASK_AVAILABLE)) return true;
                Prefs.Read(IS_CHANGE_PLAYER_TASK_AVAILABLE, out int value);
                return value == 1;
            }
        }

        /// <summary>A name changed before the task existed counts at once.</summary>
        public static void CheckAutoComplete()
        {
            if (InputNameDialog.IsPlayerNameChanged) DailyTaskReport.Send(N.DailyTaskChangePlayerName, AUTO_REPORT_AMOUNT);
        }

        public override void CheckComplete()
        {
            base.CheckComplete();
            if (IsRewardComplete) Prefs.Write(IS_CHANGE_PLAYER_TASK_AVAILABLE, 0);
        }

        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.ChangeName);
    }
}
