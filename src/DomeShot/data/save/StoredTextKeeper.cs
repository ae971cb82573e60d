using System.Globalization;
using core.logging;
using platform.engine;
using platform.storage;

namespace data.save
{
    /// <summary>
    /// Keeps a stored text that could not be read, so that what starts over loses nothing: a file of its own in the
    /// data folder, "NAME.unreadable-TIME.json", or, when no file can be written, a preference "NAME_unreadable". An
    /// earlier copy is never overwritten, and the player is told through the run's storage problems under NAME.
    /// </summary>
    public static class StoredTextKeeper
    {
        public const string FILE_INFIX = ".unreadable-";
        public const string FILE_EXTENSION = ".json";
        public const string PREFERENCE_SUFFIX = "_unreadable";

        /// <summary>
        /// Copies <paramref name="text"/> aside and reports it; <paramref name="problem"/> and <paramref name="outcome"/>
        /// make the log line. Where the copy went (a file name in the data folder or a preference key), or null.
        /// </summary>
        public static string Keep(string name, string text, string problem, string outcome)
        {
            text ??= string.Empty;
            string copy = TryKeepAsFile(name, text);
            if (copy != null)
            {
                CustomLog.SendError($"{problem}; it is kept as '{copy}' in the data folder and {outcome}.");
            }
            else
            {
                copy = TryKeepAsPreference(name, text);
                if (copy != null) CustomLog.SendError($"{problem}; it is kept under the preference '{copy}' and {outcome}.");
                else CustomLog.SendError($"{problem} and no copy of it could be kept; {outcome}.");
            }
            StorageProblems.ReportIfRunning(StorageProblemKind.SetAside, name, copy ?? string.Empty);
            return copy;
        }

        private static string TryKeepAsPreference(string name, string text)
        {
            string key = FreePreferenceKey(name + PREFERENCE_SUFFIX);
            Preferences.SetString(key, text);
            Preferences.Save();
            return Preferences.GetString(key) == text ? key : null;
        }

        private static string TryKeepAsFile(string name, string text)
        {
            try
            {
                DataFolder folder = DataFolder.Current;
                DateTime now = EngineRuntime.Current.Clock.Now;
                string baseName = name + FILE_INFIX + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                string file = baseName + FILE_EXTENSION;
                for (int n = 2; folder.Exists(file); n++) file = baseName + "-" + n.ToString(CultureInfo.InvariantCulture) + FILE_EXTENSION;
                return folder.WriteAllTextAtomic(file, text) ? file : null;
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                CustomLog.SendWarning($"The unreadable {name} cannot be copied to the data folder: {e.Message}");
                return null;
            }
        }

        private static string FreePreferenceKey(string key)
        {
            string free = key;
            for (int n = 2; Preferences.HasKey(free); n++) free = key + "_" + n.ToString(CultureInfo.InvariantCulture);
            return free;
        }
    }
}
