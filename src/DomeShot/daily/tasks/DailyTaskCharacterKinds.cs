/*
 * Builds the daily tasks that are tied to one character or to that character's super kick.
 * CreateTask resets status and phase, draws a subject from the open characters, stores it in
 * _lastName, clears the matching counter where the kind asks for it, and then builds the
 * description. The play kind is the base of the win and tower kinds, which change the draw, the
 * clearing or the text by overriding; the knockout and super hit kinds stand apart and repeat the
 * same order of steps.
 */
using data.catalogue;
using N = data.save.DailyTaskName;
using P = daily.tasks.DailyTaskLocalizationType;

// The kinds that name a character: the subject is drawn on creation and ends the counter key.
namespace daily.tasks
{
    public class DailyTaskPlayCharacter : DailyTask
    {
        public string _skinItemNameKey;
        /// <summary>
        /// DailyTaskData neither writes nor restores this reference, so it is null on a task read
        /// back from the preferences; _skinItemNameKey is what survives and feeds the description.
        /// </summary>
        [System.Text.Json.Serialization.JsonIgnore] public SkinSet _characterSkinSet;

        public override N DailyTaskName => N.DailyTaskPlayCharacter;

        public override void CreateTask(DailyTaskLocalization dailyTaskLocalization)
        {
            _dailyTaskStatus = DailyTaskStatus.Unfulfilled;
            _currentPhase = 0;
            // The draw must come before the delete and the description: it sets _lastName, which
            // ends the counter key, and _skinItemNameKey, which the text needs. Run later, the
            // delete would hit the key of the previous subject.
            GetOpenCharacterName();
            _dailyTaskName = DailyTaskName;
            if (ClearsCounterOnCreation) DailyTaskCounters.Delete(DailyTaskName, _lastName);
            UpdateDescriptionTask(dailyTaskLocalization);
        }

        /// <summary>The play kind's counter is cleared by the day's draw and the swap instead.</summary>
        protected virtual bool ClearsCounterOnCreation => false;

        /// <summary>
        /// Overriding this changes how the subject is chosen while CreateTask keeps its order; an
        /// override has to end in Record, or the subject fields stay unset.
        /// </summary>
        public virtual void GetOpenCharacterName() => Record(DailyTaskCharacters.PickUniform(DailyTaskCharacters.GetOpenCharacters()));

        protected void Record(SkinSet item)
        {
            _characterSkinSet = item;
            // With no open character the item is null, and the task falls back to index 0 and
            // Rookie with no item name key, so a counter key can still be formed.
            _charTaskIndex = item?.Index ?? 0;
            _lastName = item?.GetCharacterName().ToString() ?? CharacterNames.Rookie.ToString();
            _skinItemNameKey = item?.ItemNameKey;
        }

        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.PlayForCharacter, _skinItemNameKey);
    }

    public class DailyTaskWinCharacter : DailyTaskPlayCharacter
    {
        public override N DailyTaskName => N.DailyTaskWinCharacter;
        protected override bool ClearsCounterOnCreation => true;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.WinForCharacter, _skinItemNameKey);
    }

    public sealed class DailyTaskPlayCharacterInTower : DailyTaskPlayCharacter
    {
        public const int PERCENT_FOR_NEW_CHARACTER = 20;

        public override N DailyTaskName => N.DailyTaskNamePlayCharacterInTower;
        protected override bool ClearsCounterOnCreation => true;

        public override void GetOpenCharacterName()
        {
            List<SkinSet> open = DailyTaskCharacters.GetOpenCharacters();
            // With three open characters the share is 80 / 3 = 26 and the running sums are 26, 52
            // and 98. A roll of 40 picks index 1, 60 picks index 2, and 99 passes the last sum and
            // gives index 0. An empty list gives -1, which becomes null below.
            int index = DailyTaskCharacters.PickWeightedIndex(open.Count, platform.engine.GameRandom.Range(0, 100));
            Record(index < 0 ? null : open[index]);
        }

        public override void UpdateDescriptionTask(DailyTaskLocalization l) =>
            _taskDescription = l.GetDescriptionTask(P.PlayForCharacter, _skinItemNameKey, P.DailyTaskNamePlayCharacterInTower);
    }

    /// <summary>
    /// Takes the even draw from the play kind and the counter clearing from the win kind, so the 20
    /// extra points for the newest character do not apply here.
    /// </summary>
    public sealed class DailyTaskWinCharacterInTower : DailyTaskWinCharacter
    {
        public override N DailyTaskName => N.DailyTaskNameWinCharacterInTower;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) =>
            _taskDescription = l.GetDescriptionTask(P.WinForCharacter, _skinItemNameKey, P.DailyTaskNamePlayCharacterInTower);
    }

    public sealed class DailyTaskKnockoutByCharacter : DailyTask
    {
        /// <summary>
        /// This class does not derive from DailyTaskPlayCharacter, so DailyTaskData saves and
        /// restores this field through a separate type check.
        /// </summary>
        public string _skinItemNameKey;

        public override N DailyTaskName => N.DailyTaskKnockoutByCharacter;

        public override void CreateTask(DailyTaskLocalization dailyTaskLocalization)
        {
            _dailyTaskStatus = DailyTaskStatus.Unfulfilled;
            _currentPhase = 0;
            SkinSet item = DailyTaskCharacters.PickUniform(DailyTaskCharacters.GetOpenCharacters());
            _charTaskIndex = item?.Index ?? 0;
            _lastName = item?.GetCharacterName().ToString() ?? CharacterNames.Rookie.ToString();
            _skinItemNameKey = item?.ItemNameKey;
            _dailyTaskName = DailyTaskName;
            DailyTaskCounters.Delete(DailyTaskName, _lastName);
            UpdateDescriptionTask(dailyTaskLocalization);
        }

        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.KnockoutByCharacter, _skinItemNameKey);
    }

    public sealed class DailyTaskUseSpecificSuperHit : DailyTask
    {
        public CharacterNames _superKickCharacterName;

        public override N DailyTaskName => N.DailyTaskUseSpecificSuperHit;

        public override void CreateTask(DailyTaskLocalization dailyTaskLocalization)
        {
            _dailyTaskStatus = DailyTaskStatus.Unfulfilled;
            _currentPhase = 0;
            SkinSet item = DailyTaskCharacters.PickUniform(DailyTaskCharacters.GetOpenCharacters());
            _superKickCharacterName = item?.GetCharacterName() ?? CharacterNames.Rookie;
            // The counter key ends in the super kick here, not in the character's name, so
            // progress must be reported under the kick. The character is kept separately for the
            // description.
            _lastName = item?.UniqueSuperKick ?? string.Empty;
            _dailyTaskName = DailyTaskName;
            DailyTaskCounters.Delete(DailyTaskName, _lastName);
            UpdateDescriptionTask(dailyTaskLocalization);
        }

        public override void UpdateDescriptionTask(DailyTaskLocalization l) =>
            _taskDescription = l.GetDescriptionTask(P.UseSuperHitPart, P.Time, _finalStage, _superKickCharacterName);
    }
}
