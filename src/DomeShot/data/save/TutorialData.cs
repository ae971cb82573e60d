/*
 * Keeps two records that travel together to and from the save: a progress number for each lobby
 * tutorial, and a list of the tutorial steps already reported. The enum-keyed methods read and set
 * the progress numbers, which cannot be incremented. SetTutorialAnalytics works on the list alone
 * and tells its caller whether a step was already there. Both records are replaced together on a
 * new game or a load, so neither outlives the save it came from.
 */
using core.logging;

namespace data.save
{
    /// <summary>Progress of each lobby tutorial and the tutorial steps already reported to analytics.</summary>
    public sealed class TutorialData : Data
    {
        /// <summary>
        /// Comes from NewGame() and not a plain constructor, here and wherever progress starts
        /// over; keep to it so that every fresh start has the same values.
        /// </summary>
        private TutorialDataSave _tutorialDataSave = TutorialDataSave.NewGame();
        private TutorialAnalyticsSave _tutorialAnalyticsSave = new();

        public override void InitializeDefaultData(Save save)
        {
            _tutorialDataSave = TutorialDataSave.NewGame();
            _tutorialAnalyticsSave = new TutorialAnalyticsSave();
            // Without a save the new records still take effect in this object; they are just not
            // attached to anything.
            if (save == null) return;
            save.TutorialData = _tutorialDataSave;
            save.TutorialAnalytics = _tutorialAnalyticsSave;
        }

        public override void SaveData(Save save)
        {
            save.TutorialData = _tutorialDataSave;
            save.TutorialAnalytics = _tutorialAnalyticsSave;
        }

        public override void GetLoadedData(Save save)
        {
            // Each record falls back on its own, so a save with progress but no analytics keeps
            // its progress.
            _tutorialDataSave = save.TutorialData ?? TutorialDataSave.NewGame();
            _tutorialAnalyticsSave = save.TutorialAnalytics ?? new TutorialAnalyticsSave();
            _tutorialAnalyticsSave.Analytics ??= new List<TutorialKeyAndValue>();
            // SetTutorialAnalytics reads the Key of each entry without a null check, so a null
            // entry from a stored list would make it throw.
            _tutorialAnalyticsSave.Analytics.RemoveAll(static a => a == null);
        }

        /// <summary>The training progress read without boxing a key: the bot asks for it on every punch.</summary>
        public int TotalProgress => _tutorialDataSave.TotalProgress;

        public override int GetIntData(Enum dataType)
        {
            // A key of another enum reads as 0, the same as a tutorial whose stored number is 0.
            if (!TryKey(dataType, out TutorialType key)) return 0;
            return key switch
            {
                TutorialType.TotalProgress => _tutorialDataSave.TotalProgress,
                TutorialType.Character => _tutorialDataSave.Character,
                TutorialType.Booster => _tutorialDataSave.Booster,
                TutorialType.Weapon => _tutorialDataSave.Weapon,
                TutorialType.GloryRoad => _tutorialDataSave.GloryRoad,
                TutorialType.Store => _tutorialDataSave.Store,
                TutorialType.CharacterLevelUp => _tutorialDataSave.CharacterLevelUp,
                _ => 0,
            };
        }

        public override void SetIntData(Enum dataType, int value)
        {
            TryKey(dataType, out TutorialType key);
            // int.MinValue stands for a key of another enum: it matches no case, so the call is
            // logged and no progress changes.
            switch (dataType is TutorialType ? key : (TutorialType)int.MinValue)
            {
                case TutorialType.TotalProgress: _tutorialDataSave.TotalProgress = value; break;
                case TutorialType.Character: _tutorialDataSave.Character = value; break;
                case TutorialType.Booster: _tutorialDataSave.Booster = value; break;
                case TutorialType.Weapon: _tutorialDataSave.Weapon = value; break;
                case TutorialType.GloryRoad: _tutorialDataSave.GloryRoad = value; break;
                case TutorialType.Store: _tutorialDataSave.Store = value; break;
                case TutorialType.CharacterLevelUp: _tutorialDataSave.CharacterLevelUp = value; break;
                default: CustomLog.Send(string.Format("{0} is not allowed to be set as int", dataType)); break;
            }
        }

        /// <summary>
        /// Progress is set to a given number through SetIntData; this only logs and leaves the
        /// record as it was.
        /// </summary>
        public override void IncrementIntData(Enum dataType, int value) =>
            CustomLog.Send(string.Format("{0} unavailable to be incremented", dataType));

        /// <summary>Records a reported tutorial step once; true when it was recorded before.</summary>
        public bool SetTutorialAnalytics(int key, bool value)
        {
            List<TutorialKeyAndValue> list = _tutorialAnalyticsSave.Analytics;
            // A linear search, with the first match deciding. The value passed for a known key is
            // dropped: after (5, false), a call with (5, true) returns true and the entry keeps
            // false.
            for (int i = 0; i < list.Count; i++)
                if (list[i].Key == key) return true;
            list.Add(new TutorialKeyAndValue { Key = key, Value = value });
            // False means the step was new and has just been added, so the same key gives true
            // from the next call on.
            return false;
        }
    }
}
