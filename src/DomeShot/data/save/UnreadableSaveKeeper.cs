using System.Globalization;
using core.logging;
using platform.engine;
using platform.storage;

namespace data.save
{
    /// <summary>
    /// Keeps a stored save that could not be read, whole or in part, so that what starts over loses nothing: a file
    /// of its own in the data folder, or, when no file can be written, a preference of its own. An earlier copy is
    /// never overwritten, and the player is told through the run's storage problems.
    /// </summary>
    public static class UnreadableSaveKeeper
    {
        public const string FILE_PREFIX = "Save.unreadable-";
        public const string FILE_EXTENSION = ".json";
        public const string PREFERENCE_KEY = "Save_unreadable";

        /// <summary>Where the copy of a save no part of which could be read went (a file name in the data folder or a preference key); null when nowhere.</summary>
        public static string Keep(string text, string reason) =>
            Keep(text, $"The saved game could not be read ({reason})", "a new game starts");

        /// <summary>
        /// Keeps the stored text whose <paramref name="damagedParts"/> could not be read, while the rest of it is
        /// played on; where the copy went, or null.
        /// </summary>
        public static string KeepDamagedParts(string text, IReadOnlyList<string> damagedParts) =>
            Keep(text, $"Part of the saved game could not be read ({string.Join("; ", damagedParts)})",
                "those parts start as in a new game and the rest is kept");

        private static string Keep(string text, string problem, string outcome)
        {
            text ??= string.Empty;
            string copy = TryKeepAsFile(text);
            if (copy != null)
            {
                CustomLog.SendError($"{problem}; it is kept as '{copy}' in the data folder and {outcome}.");
            }
            else
            {
                copy = TryKeepAsPreference(text);
                if (copy != null) CustomLog.SendError($"{problem}; it is kept under the preference '{copy}' and {outcome}.");
                else CustomLog.SendError($"{problem} and no copy of it could be kept; {outcome}.");
            }
            StorageProblems.ReportIfRunning(StorageProblemKind.SetAside, JsonToPrefsSerializer.SAVE, copy ?? string.Empty);
            return copy;
        }

        private static string TryKeepAsPreference(string text)
        {
            string key = FreePreferenceKey();
            Preferences.SetString(key, text);
            Preferences.Save();
            return Preferences.GetString(key) == text ? key : null;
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
