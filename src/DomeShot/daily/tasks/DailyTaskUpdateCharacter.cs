/*
 * Offers a task for raising a character's level and picks the character it can point to when the
 * task is created.
 */
using data.catalogue;
using progression;
using N = data.save.DailyTaskName;
using P = daily.tasks.DailyTaskLocalizationType;

namespace daily.tasks
{
    /// <summary>Level-ups of any character; records the first open character that already has the points for its next level.</summary>
    public sealed class DailyTaskUpdateCharacter : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskUpdateCharacter;

        public override void CreateTask(DailyTaskLocalization dailyTaskLocalization)
        {
            // Stays -1 when no open character is ready, so a reused task does not keep an old
            // index.
            _charTaskIndex = -1;
            foreach (SkinSet item in DailyTaskCharacters.GetOpenCharacters())
            {
                PowerPoints points = PowerPoints.ForCharacter(item.GetCharacterName());
                // With 50 points needed, 49 is passed over and 50 is taken; characters at the top
                // level never qualify.
                if (points == null || points.IsMaxLevel() || points.GetPowerPointsInCurrentLevel() < points.GetPowerPointsToStartNextLevel()) continue;
                _charTaskIndex = item.Index;
                break;
            }
            // Called last, so the base creation already finds the chosen index.
            base.CreateTask(dailyTaskLocalization);
        }

        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.UpdateCharacter, P.Time, _finalStage, true);
    }
}
