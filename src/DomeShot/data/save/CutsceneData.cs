using core.logging;

namespace data.save
{
    /// <summary>The story cutscenes the player has watched to the end, in the order they ended.</summary>
    public sealed class CutsceneData : Data
    {
        /// <summary>The index given to the last place before the current one when the developer tools rewrite the record.</summary>
        public const int OVERRIDE_INDEX = 10;

        private CutsceneSave _cutsceneSave = new();

        public override void InitializeDefaultData(Save save) => _cutsceneSave = new CutsceneSave();

        public override void SaveData(Save save) => save.CutsceneSave = _cutsceneSave;

        public override void GetLoadedData(Save save)
        {
            if (save.CutsceneSave != null) _cutsceneSave.ShowedCutscenes = save.CutsceneSave.ShowedCutscenes ?? new List<CutsceneKey>();
        }

        /// <summary>The number of cutscenes seen, whatever the key.</summary>
        public override int GetIntData(Enum dataType) => _cutsceneSave.ShowedCutscenes?.Count ?? 0;

        public override void SetIntData(Enum dataType, int value) =>
            CustomLog.Send(string.Format("Set int value for {0} is not allowed", dataType));

        public override void IncrementIntData(Enum dataType, int value) =>
            CustomLog.Send(string.Format("Increment int value for {0} is not allowed", dataType));

        public void AddShowedCutscene(CutsceneKey key)
        {
            _cutsceneSave.ShowedCutscenes ??= new List<CutsceneKey>();
            if (!_cutsceneSave.ShowedCutscenes.Contains(key)) _cutsceneSave.ShowedCutscenes.Add(key);
        }

        public bool IsCutsceneShowed(CutsceneKey key) => _cutsceneSave.ShowedCutscenes?.Contains(key) ?? false;

        /// <summary>The place of the last cutscene seen; <see cref="CutscenePlace.CutscenesDontShow"/> before the first.</summary>
        public CutscenePlace GetLastShowedPlace()
        {
            List<CutsceneKey> list = _cutsceneSave.ShowedCutscenes;
            return list == null || list.Count == 0 ? CutscenePlace.CutscenesDontShow : list[list.Count - 1].Place;
        }

        /// <summary>For the developer tools: keeps what comes before <paramref name="key"/> and marks the place before it as the last seen.</summary>
        public void OverrideShowedCutscenesToCurrent(CutsceneKey key)
        {
            var list = new List<CutsceneKey>();
            List<CutsceneKey> old = _cutsceneSave.ShowedCutscenes;
            if (old != null)
                for (int i = 0; i < old.Count; i++)
                    if (old[i].Place < key.Place || old[i].CutsceneIndex < key.CutsceneIndex) list.Add(old[i]);
            list.Add(new CutsceneKey(key.Place - 1, OVERRIDE_INDEX));
            _cutsceneSave.ShowedCutscenes = list;
        }
    }
}
