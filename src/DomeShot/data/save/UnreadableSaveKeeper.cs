using System.Globalization;
using core.logging;
using platform.engine;
using platform.storage;

namespace data.save
{
    /// <summary>
    /// Keeps a stored save that could not be read, so that starting over from a new game loses nothing: a file of
    /// its own in the data folder, or, when no file can be written, a preference of its own. An earlier copy is
    /// never overwritten.
    /// </summary>
    public static class UnreadableSaveKeeper
    {
        public const string FILE_PREFIX = "Save.unreadable-";
        public const string FILE_EXTENSION = ".json";
        public const string PREFERENCE_KEY = "Save_unreadable";

        /// <summary>Where the copy went (a file name in the data folder or a preference key); null when nowhere.</summary>
        public static string Keep(string text, string reason)
        {
            text ??= string.Empty;
            string file = TryKeepAsFile(text);
            if (file != null)
            {
                CustomLog.SendError($"The saved game could not be read ({reason}); it is kept as '{file}' in the data folder and a new game starts.");
                return file;
            }
            string key = FreePreferenceKey();
            Preferences.SetString(key, text);
            Preferences.Save();
            if (Preferences.GetString(key) == text)
            {
                CustomLog.SendError($"The saved game could not be read ({reason}); it is kept under the preference '{key}' and a new game starts.");
                return key;
            }
            CustomLog.SendError($"The saved game could not be read ({reason}) and no copy of it could be kept.");
            return null;
        }

        private static string TryKeepAsFile(string text)
        {
            try
            {
                DataFolder folder = DataFolder.Current;
                DateTime now = EngineRuntime.Current.Clock.Now;
                string baseName = FILE_PREFIX + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                string name = baseName + FILE_EXTENSION;
                for (int n = 2; folder.Exists(name); n++) name = baseName + "-" + n.ToString(CultureInfo.InvariantCulture) + FILE_EXTENSION;
                return folder.WriteAllTextAtomic(name, text) ? name : null;
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                CustomLog.SendWarning($"The unreadable save cannot be copied to the data folder: {e.Message}");
                return null;
            }
        }

        private static string FreePreferenceKey()
        {
            string key = PREFERENCE_KEY;
            for (int n = 2; Preferences.HasKey(key); n++) key = PREFERENCE_KEY + "_" + n.ToString(CultureInfo.InvariantCulture);
            return key;
        }
    }
}
