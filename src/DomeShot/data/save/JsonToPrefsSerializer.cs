using configs.Constants;
using core.logging;
using data.prefs;
using platform.storage;

namespace data.save
{
    /// <summary>Keeps the aggregate save as compact JSON under the preference "Save".</summary>
    public sealed class JsonToPrefsSerializer : IDataSaver
    {
        public const string SAVE = PreferenceKeyCatalogue.SavedData.SAVE;

        public bool IsSaveExists => Preferences.HasKey(SAVE);

        /// <summary>Whether the last <see cref="Load"/> found a stored save it could not read (and kept a copy of it).</summary>
        public bool LoadedUnreadableSave { get; private set; }

        /// <summary>The parts of the save the last <see cref="Load"/> could not read, each with its reason; they are absent from the loaded save.</summary>
        public IReadOnlyList<string> DamagedParts { get; private set; } = Array.Empty<string>();

        public void Save(Save save)
        {
            Preferences.SetString(SAVE, SaveJson.Write(save));
            Preferences.Save();
        }

        /// <summary>
        /// The stored save. A stored text that cannot be read at all is copied aside and the game starts as a new one,
        /// so neither start-up nor the old progress is lost to it; parts that cannot be read are left absent and
        /// named in <see cref="DamagedParts"/>, as are fields that cannot be read, which take their new-game values.
        /// </summary>
        public Save Load(out bool isNewGame)
        {
            LoadedUnreadableSave = false;
            DamagedParts = Array.Empty<string>();
            if (IsSaveExists)
            {
                string text = Preferences.GetString(SAVE);
                CustomLog.Send("Loading saved game parameters...");
                if (SaveJson.TryRead(text, out Save save, out string error, out IReadOnlyList<string> damaged, data.save.Save.LoadDefault))
                {
                    DamagedParts = damaged;
                    isNewGame = false;
                    return save;
                }
                LoadedUnreadableSave = true;
                UnreadableSaveKeeper.Keep(text, error);
            }
            isNewGame = true;
            return SetNewGameParameters();
        }

        public Save SetNewGameParameters()
        {
            CustomLog.Send("Creating new save...");
            Prefs.Write(PreferenceKeyCatalogue.SavedData.NEW_GAME, 1);
            SaveAnalytics.Current.ClearPlayerProperties();
            Save save = data.save.Save.LoadDefault();
            CustomLog.Send("New save file created");
            return save;
        }
    }
}
