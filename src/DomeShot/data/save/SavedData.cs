using configs.Constants;
using core.logging;
using data.prefs;
using platform.engine;

namespace data.save
{
    /// <summary>
    /// The registry of the live saved records: builds them, gives them a new game's values, loads the stored save
    /// into them and gathers them into a fresh <see cref="Save"/> when the game is written.
    /// </summary>
    public sealed class SavedData
    {
        private readonly Dictionary<Type, Data> _data = new();
        private Data[] _records = Array.Empty<Data>();
        private IDataSaver _dataSaver;
        private readonly bool _isPrefsSerialization = true;

        public IDataSaver DataSaver => _dataSaver;

        /// <summary>The registry the current run initialised last, or null before one is.</summary>
        public static SavedData Current => EngineRuntime.CurrentOrNull?.Get<SavedData>();

        /// <summary>The nineteen records, in the order of every pass over them.</summary>
        public static Data[] CreateRecords() => new Data[]
        {
            new BoostData(),
            new PlayerData(),
            new MatchData(),
            new BankData(),
            new TrophiesData(),
            new TempAwardsData(),
            new TutorialData(),
            new CollectionsData(),
            new FatalityData(),
            new RankData(),
            new PowerPointsData(),
            new LevelPowerData(),
            new TokensData(),
            new BoxData(),
            new GloryRoadData(),
            new LeaguesData(),
            new ViewData(),
            new CutsceneData(),
            new SeasonPassData(),
        };

        /// <summary>
        /// Builds and loads the registry and publishes it through <see cref="GetData"/>; true for a new game. A stored
        /// save that cannot be read is kept aside and the game starts new; one with parts that cannot be read is kept
        /// aside too, and only those parts start new. Nothing here throws.
        /// </summary>
        public bool Initialize()
        {
            if (_isPrefsSerialization) _dataSaver = new JsonToPrefsSerializer();
            _data.Clear();
            Data[] records = _records = CreateRecords();
            for (int i = 0; i < records.Length; i++) _data[records[i].GetType()] = records[i];
            for (int i = 0; i < records.Length; i++) records[i].InitializeDefaultData(null);
            GetData.Initialize(_data);
            EngineRuntime.Current.Set(this);
            SavedDataLinks.Install(this);

            Save save = _dataSaver.Load(out bool isNewGame);
            var damaged = new List<string>(_dataSaver is JsonToPrefsSerializer prefs ? prefs.DamagedParts : Array.Empty<string>());
            TakeLoaded(records, save, damaged);
            // The text is kept aside once, whatever part of it was lost; the next save writes over it.
            if (damaged.Count > 0 && !isNewGame) UnreadableSaveKeeper.KeepDamagedParts(SavedText(), damaged);
            return isNewGame;
        }

        /// <summary>
        /// Writes every record into a fresh save, stores it, then records the application version. A record that
        /// fails leaves the stored save as it was.
        /// </summary>
        public void Save()
        {
            if (_dataSaver == null)
            {
                CustomLog.SendWarning("The saved data is not initialised; nothing is written.");
                return;
            }
            var save = new Save();
            try
            {
                for (int i = 0; i < _records.Length; i++) _records[i].SaveData(save);
            }
            catch (Exception e)
            {
                CustomLog.SendError($"The game could not be saved: {e.Message}");
                return;
            }
            _dataSaver.Save(save);
            Prefs.Write(PreferenceKeyConstants.Data.LAST_APP_VERSION, Application.Version);
        }

        public T Get<T>() where T : Data => (T)_data[typeof(T)];

        /// <summary>
        /// Gives each record its part, with the saved values held to their ranges. A record that cannot take its
        /// part starts as in a new game and is added to <paramref name="damaged"/>; the others keep theirs.
        /// </summary>
        private static void TakeLoaded(Data[] records, Save save, List<string> damaged)
        {
            Save defaults = null;
            FillMissingParts(save, ref defaults);
            SavedValueLimits.Apply(save);
            for (int i = 0; i < records.Length; i++)
            {
                try
                {
                    records[i].GetLoadedData(save);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    CustomLog.SendError($"The saved {records[i].GetType().Name} could not be loaded: {e.Message}");
                    records[i].InitializeDefaultData(null);
                    damaged.Add($"{records[i].GetType().Name}: {e.Message}");
                }
            }
        }

        // A part missing from a stored text (a save from before the part existed) starts as in a new game.
        private static void FillMissingParts(Save save, ref Save defaults)
        {
            if (save.BoostsData == null) save.BoostsData = (defaults ??= data.save.Save.LoadDefault()).BoostsData;
            if (save.PlayerData == null) save.PlayerData = (defaults ??= data.save.Save.LoadDefault()).PlayerData;
            if (save.MatchesData == null) save.MatchesData = (defaults ??= data.save.Save.LoadDefault()).MatchesData;
            if (save.BankData == null) save.BankData = (defaults ??= data.save.Save.LoadDefault()).BankData;
            if (save.TrophiesData == null) save.TrophiesData = (defaults ??= data.save.Save.LoadDefault()).TrophiesData;
            if (save.TempAwardsData == null) save.TempAwardsData = (defaults ??= data.save.Save.LoadDefault()).TempAwardsData;
            if (save.TutorialData == null) save.TutorialData = (defaults ??= data.save.Save.LoadDefault()).TutorialData;
            if (save.TutorialAnalytics == null) save.TutorialAnalytics = (defaults ??= data.save.Save.LoadDefault()).TutorialAnalytics;
            if (save.CollectionsData == null) save.CollectionsData = (defaults ??= data.save.Save.LoadDefault()).CollectionsData;
            if (save.FatalityDataSave == null) save.FatalityDataSave = (defaults ??= data.save.Save.LoadDefault()).FatalityDataSave;
            if (save.RankDataSave == null) save.RankDataSave = (defaults ??= data.save.Save.LoadDefault()).RankDataSave;
            if (save.PowerPointsData == null) save.PowerPointsData = (defaults ??= data.save.Save.LoadDefault()).PowerPointsData;
            if (save.LevelDataSave == null) save.LevelDataSave = (defaults ??= data.save.Save.LoadDefault()).LevelDataSave;
            if (save.TokensDataSave == null) save.TokensDataSave = (defaults ??= data.save.Save.LoadDefault()).TokensDataSave;
            if (save.BoxDataSave == null) save.BoxDataSave = (defaults ??= data.save.Save.LoadDefault()).BoxDataSave;
            if (save.GloryRoadDataSave == null) save.GloryRoadDataSave = (defaults ??= data.save.Save.LoadDefault()).GloryRoadDataSave;
            if (save.LeaguesDataSave == null) save.LeaguesDataSave = (defaults ??= data.save.Save.LoadDefault()).LeaguesDataSave;
            if (save.SeasonPassDataSave == null) save.SeasonPassDataSave = (defaults ??= data.save.Save.LoadDefault()).SeasonPassDataSave;
            SaveJson.FillAbsent(save);
        }

        private static string SavedText() => platform.storage.Preferences.GetString(JsonToPrefsSerializer.SAVE);
    }
}
