using configs.Constants;
using core.logging;
using data.configs;
using data.prefs;
using platform.engine;
using platform.storage;

namespace data.remote
{
    /// <summary>
    /// Named JSON documents in the persistent data folder ("gameplayConfig" lives in "gameplayConfig.json"),
    /// filled from the defaults shipped under "dataFiles/" the first time and again after every application
    /// update. Documents are written indented, atomically, through <see cref="DataFolder"/>; enumerations are
    /// written and read by member name only.
    /// </summary>
    public static class JsonSaver
    {
        public const string REMOTE_CONFIGS_FILE = "RemoteConfig.json";
        public const string ANALYTICS_FILE = "anylytics.save";

        public static string DataPathFolder => Folder.Root;
        public static string ConfigsPath => Path.Combine(DataPathFolder, REMOTE_CONFIGS_FILE);
        public static string AnalyticsPath => Path.Combine(DataPathFolder, ANALYTICS_FILE);

        private static DataFolder Folder => DataFolder.Current;

        /// <summary>
        /// The running version differs from the one written with the last aggregate save (or none was ever
        /// written): every default is copied again before it is read.
        /// </summary>
        public static bool IsVersionUpdated
        {
            get
            {
                Prefs.Read(PreferenceKeyConstants.Data.LAST_APP_VERSION, out string lastVersion);
                return !string.Equals(lastVersion, Application.Version, StringComparison.Ordinal);
            }
        }

        public static string FileNameOf(string dataPath) => dataPath + ConfigAssets.EXTENSION;

        /// <summary>
        /// The named document. A missing file, or any file after an application update, is first replaced by
        /// the built-in default. The file is read over the built-in default, so what it leaves out keeps the
        /// default's value; a file that cannot be read falls back to the built-in default, which is written over
        /// it. Null only when neither the file nor the built-in default can be read (both logged); the file is
        /// never overwritten with nothing.
        /// </summary>
        public static async Task<T> LoadDefaultDataAsync<T>(string dataPath) where T : class
        {
            // Read ahead behind the logo: nothing is left to wait for.
            if (SavedConfigReadAhead.TryTake(dataPath, typeof(T), out SavedConfigRead ahead)) return ReadNamed(dataPath, (T)ahead.BuiltIn, ahead);
            T builtIn = await LoadResourceAsync<T>(ConfigAssets.FOLDER + dataPath);
            return ReadNamed(dataPath, builtIn, null);
        }

        /// <inheritdoc cref="LoadDefaultDataAsync{T}"/>
        public static T LoadDefaultData<T>(string dataPath) where T : class =>
            SavedConfigReadAhead.TryTake(dataPath, typeof(T), out SavedConfigRead ahead)
                ? ReadNamed(dataPath, (T)ahead.BuiltIn, ahead)
                : ReadNamed(dataPath, LoadResource<T>(ConfigAssets.FOLDER + dataPath), null);

        /// <summary>
        /// On a worker, what <see cref="LoadDefaultData{T}"/> of the named document works out from the folder as it
        /// stands: the built-in default (taken from <paramref name="preload"/>), the text a default copy would write,
        /// and the saved text (or, with no file yet, that copy's text) laid over the default and checked. Writes and
        /// reports nothing: the read that takes it does both, and lays the text over again if the file no longer
        /// holds the text read here.
        /// </summary>
        internal static SavedConfigRead PrepareNamed(DataFolder folder, ConfigPreload preload, string dataPath, Type type)
        {
            if (preload == null || !preload.TryTakeRecord(ConfigAssets.FOLDER + dataPath, type, out object builtIn)) return default;
            if (builtIn == null) return new SavedConfigRead(true, null, null, null, null, null, null);
            string defaultText = ConfigJson.Write(builtIn);
            string fileName = FileNameOf(dataPath);
            string text = FitsInMemory(folder, fileName) ? folder.ReadAllText(fileName) ?? defaultText : null;
            if (text == null) return new SavedConfigRead(true, builtIn, defaultText, null, null, null, null);
            object document = ConfigOverlay.Apply(type, builtIn, text, out string problem);
            string outOfRange = document == null ? null : ConfigRangeCheck.Describe(document);
            return new SavedConfigRead(true, builtIn, defaultText, text, document, problem, outOfRange);
        }

        /// <summary>
        /// On a worker, the file <paramref name="dataPath"/> of the data folder read and parsed as <see cref="LoadData{T}"/>
        /// reads it; nothing is written, set aside or reported (the read that takes it does that when it must).
        /// </summary>
        internal static SavedDocumentRead PrepareDocument(DataFolder folder, string dataPath, Type type, System.Text.Json.JsonSerializerOptions options)
        {
            string text = FitsInMemory(folder, dataPath) ? folder.ReadAllText(dataPath) : null;
            return new SavedDocumentRead(text, text == null ? null : ParseQuietly(type, text, options ?? ConfigJson.Options, out _));
        }

        /// <summary>Writes the named document, replacing the file; false (logged) when nothing was written.</summary>
        public static bool SaveDefaultData<T>(T document, string dataPath)
        {
            if (document == null)
            {
                CustomLog.SendError($"JsonSaver: no document to write to '{FileNameOf(dataPath)}'; the file is left as it is.");
                return false;
            }
            return WriteDocument(FileNameOf(dataPath), document);
        }

        /// <summary>The built-in text at <paramref name="dataPathResource"/> ("dataFiles/ballBoundsConfig") parsed; null when missing, empty or unreadable.</summary>
        public static T LoadResource<T>(string dataPathResource) where T : class
        {
            if (ConfigPreload.TryTake(dataPathResource, typeof(T), out object preloaded)) return (T)preloaded;
            string text = ConfigAssets.ReadText(dataPathResource);
            if (string.IsNullOrWhiteSpace(text))
            {
                CustomLog.SendWarning($"JsonSaver: no built-in default '{dataPathResource}'.");
                return null;
            }
            return ConvertFromJson<T>(text);
        }

        /// <summary>
        /// As <see cref="LoadResource{T}"/>, resuming on the next turn of the caller's loop, as a resource load does;
        /// at once when the record was prepared ahead, as there is nothing left to wait for.
        /// </summary>
        public static async Task<T> LoadResourceAsync<T>(string dataPathResource) where T : class
        {
            await Task.Yield();
            return LoadResource<T>(dataPathResource);
        }

        /// <summary>Copies the shipped default of the named document into its file.</summary>
        public static async Task CreateLocalDataAsync<T>(string dataPath) where T : class =>
            CopyDefault(await LoadResourceAsync<T>(ConfigAssets.FOLDER + dataPath), dataPath);

        public static void CreateLocalData<T>(string dataName) where T : class =>
            CopyDefault(LoadResource<T>(ConfigAssets.FOLDER + dataName), dataName);

        /// <summary>The record read from the text; null with "Can't parse json ..." when it cannot be read.</summary>
        public static T ConvertFromJson<T>(string json) where T : class => ConfigJson.Parse<T>(json);

        /// <summary>
        /// The document in the file <paramref name="dataPath"/> when a file exists at <paramref name="path"/>
        /// (the same file given as a full path, as <see cref="AnalyticsPath"/> and "anylytics.save"). A file
        /// that cannot be read is set aside and gives a new default document; no file gives null and an error line.
        /// <paramref name="options"/> (the configuration's by default) are for a document whose contracts are made ahead.
        /// </summary>
        public static T LoadData<T>(string path, string dataPath, System.Text.Json.JsonSerializerOptions options = null) where T : class, new()
        {
            if (!FileExists(path))
            {
                CustomLog.SendError("Save file not found in " + path);
                return null;
            }
            string text = ReadText(dataPath);
            string problem = "the file cannot be read";
            T document = text == null ? null
                : SavedConfigReadAhead.TryTakeDocument(dataPath, typeof(T), text, out object ahead) ? (T)ahead
                : ParseQuietly<T>(text, options ?? ConfigJson.Options, out problem);
            if (document != null) return document;
            CustomLog.Send("JsonSaver LoadData exception: <color=red>" + problem + "</color>");
            // The unreadable file is kept aside, so the fresh document written later does not replace it.
            string name = RelativeName(path);
            if (name != null) Folder.SetAside(name, problem);
            return new T();
        }

        /// <summary>Writes the document as indented JSON to <paramref name="path"/>, creating the folder and the file when missing.</summary>
        public static bool SaveData<T>(T document, string path, string dataPath)
        {
            if (!FileExists(path)) CreateLocalDataFile(dataPath);
            if (document == null)
            {
                CustomLog.SendError($"JsonSaver: no document to write to '{dataPath}'.");
                return false;
            }
            string name = RelativeName(path);
            return name != null && WriteDocument(name, document);
        }

        /// <summary>Creates (or empties) the file in the data folder.</summary>
        public static bool CreateLocalDataFile(string dataPathJson) => WriteText(dataPathJson, string.Empty);

        /// <summary>Whether the file exists; a full path must lie inside the data folder.</summary>
        public static bool FileExists(string path)
        {
            string name = RelativeName(path);
            try
            {
                return name != null && Folder.Exists(name);
            }
            catch (ArgumentException e)
            {
                CustomLog.SendError($"JsonSaver: '{path}' is not a data file name: {e.Message}");
                return false;
            }
        }

        public static bool RemoteConfigsExists() => FileExists(ConfigsPath);

        private static bool NeedsDefaultCopy(string dataPath) => IsVersionUpdated || !Folder.Exists(FileNameOf(dataPath));

        private static void CopyDefault<T>(T builtIn, string dataPath, string builtInText = null) where T : class
        {
            if (builtIn == null)
            {
                CustomLog.SendError($"JsonSaver: the built-in default of '{dataPath}' cannot be read; '{FileNameOf(dataPath)}' is not replaced.");
                return;
            }
            // The worker that read ahead has the default's text made already.
            WriteDocument(FileNameOf(dataPath), builtIn, builtInText);
        }

        private static T ReadNamed<T>(string dataPath, T builtIn, SavedConfigRead? ahead) where T : class
        {
            string fileName = FileNameOf(dataPath);
            if (NeedsDefaultCopy(dataPath)) CopyDefault(builtIn, dataPath, ahead?.DefaultText);

            string problem = "the file is missing or cannot be read";
            string text = FitsInMemory(Folder, fileName) ? ReadText(fileName) : null;
            if (text == null && Folder.Exists(fileName)) problem = $"'{fileName}' is too large to be a configuration";
            T document = null;
            // The read made ahead stands while the file holds the text it was made from.
            bool readAhead = text != null && ahead?.Text == text;
            if (text != null)
            {
                document = readAhead ? (T)ahead.Value.Document
                    : builtIn == null ? ParseQuietly<T>(text, ConfigJson.Options, out problem) : ConfigOverlay.Apply(builtIn, text, out problem);
                if (readAhead) problem = ahead.Value.Problem;
                if (document == null) problem = $"'{fileName}' cannot be read: {problem}";
            }
            string outOfRange = readAhead ? ahead.Value.OutOfRange : ConfigRangeCheck.Describe(document);
            if (outOfRange != null)
            {
                problem = $"'{fileName}' is out of range: {outOfRange}";
                document = null;
            }
            if (document != null) return document;

            CustomLog.SendWarning("JsonSaver LoadData exception: <color=red>" + problem + "</color>");
            if (builtIn == null)
            {
                CustomLog.SendError($"JsonSaver: neither '{fileName}' nor its built-in default can be read.");
                return null;
            }
            CustomLog.SendWarning($"JsonSaver: '{fileName}' is rebuilt from its built-in default.");
            SaveDefaultData(builtIn, dataPath);
            return builtIn;
        }

        /// <summary>Parses without the parser's own log line, so the caller reports the failure once, in its words.</summary>
        private static T ParseQuietly<T>(string text, System.Text.Json.JsonSerializerOptions options, out string problem) where T : class =>
            (T)ParseQuietly(typeof(T), text, options, out problem);

        private static object ParseQuietly(Type type, string text, System.Text.Json.JsonSerializerOptions options, out string problem)
        {
            problem = null;
            if (string.IsNullOrWhiteSpace(text))
            {
                problem = "the file is empty";
                return null;
            }
            problem = ConfigJson.LengthProblem(text);
            if (problem != null) return null;
            try
            {
                object value = System.Text.Json.JsonSerializer.Deserialize(text, type, options);
                if (value == null) problem = "the file holds null";
                return value;
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
            {
                problem = e.Message;
                return null;
            }
        }

        // A UTF-8 character takes at most four bytes: a file larger than that for the longest text is not read in.
        private static bool FitsInMemory(DataFolder folder, string fileName)
        {
            try
            {
                var file = new FileInfo(folder.PathOf(fileName));
                return !file.Exists || file.Length <= 4L * ConfigJson.MaxTextLength;
            }
            catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return true; // the read that follows reports it
            }
        }

        private static string ReadText(string fileName)
        {
            try
            {
                return Folder.ReadAllText(fileName);
            }
            catch (ArgumentException e)
            {
                CustomLog.SendError($"JsonSaver: '{fileName}' is not a data file name: {e.Message}");
                return null;
            }
        }

        private static bool WriteDocument(string fileName, object document, string json = null)
        {
            json ??= ConfigJson.Write(document);
            // The writer answers "null" when the document cannot be written; that must not replace a good file.
            return json != "null" && WriteText(fileName, json);
        }

        private static bool WriteText(string fileName, string text)
        {
            try
            {
                return Folder.WriteAllTextAtomic(fileName, text);
            }
            catch (ArgumentException e)
            {
                CustomLog.SendError($"JsonSaver: '{fileName}' is not a data file name: {e.Message}");
                return false;
            }
        }

        /// <summary>The name inside the data folder of a full path in it, or a relative name as it is; null (logged) otherwise.</summary>
        private static string RelativeName(string path)
        {
            if (string.IsNullOrWhiteSpace(path)) return null;
            if (!Path.IsPathRooted(path)) return path;
            string full = Path.GetFullPath(path);
            string root = DataPathFolder.EndsWith(Path.DirectorySeparatorChar) ? DataPathFolder : DataPathFolder + Path.DirectorySeparatorChar;
            if (full.StartsWith(root, StringComparison.Ordinal)) return full.Substring(root.Length);
            CustomLog.SendError($"JsonSaver: '{path}' is outside the data folder.");
            return null;
        }
    }
}
