using platform.storage;

namespace data.prefs
{
    /// <summary>
    /// The small values kept straight in the preferences store (flags, counters, dates, small JSON records).
    /// Every write is flushed at once, so these survive a crash, unlike the aggregate save. A missing key, or
    /// a key of another kind, reads as 0, 0.0 or the empty text.
    /// </summary>
    public static class Prefs
    {
        /// <summary>Stores <paramref name="value"/>, or adds it to the stored integer when <paramref name="addValues"/>.</summary>
        public static void Write(string key, int value, bool addValues = false)
        {
            if (addValues) value += Preferences.GetInt(key);
            Preferences.SetInt(key, value);
            Preferences.Save();
        }

        /// <summary>Stores <paramref name="value"/>, or adds it to the stored float when <paramref name="addValues"/>.</summary>
        public static void Write(string key, float value, bool addValues = false)
        {
            if (addValues) value += Preferences.GetFloat(key);
            Preferences.SetFloat(key, value);
            Preferences.Save();
        }

        /// <summary>
        /// Stores <paramref name="value"/>, or appends it to the stored text when <paramref name="addValues"/>
        /// (after one space when <paramref name="withSpace"/>).
        /// </summary>
        public static void Write(string key, string value, bool addValues = false, bool withSpace = false)
        {
            value ??= string.Empty;
            if (addValues)
            {
                string stored = Preferences.GetString(key);
                value = withSpace ? string.Concat(stored, " ", value) : string.Concat(stored, value);
            }
            Preferences.SetString(key, value);
            Preferences.Save();
        }

        public static void Read(string key, out int value) => value = Preferences.GetInt(key);

        public static void Read(string key, out float value) => value = Preferences.GetFloat(key);

        public static void Read(string key, out string value) => value = Preferences.GetString(key) ?? string.Empty;

        /// <summary>Whether the key holds a value of any kind (to tell "missing" from zero).</summary>
        public static bool HasKey(string key) => Preferences.HasKey(key);

        /// <summary>Removes the key; the removal reaches the disk with the next write.</summary>
        public static void DeleteKey(string key) => Preferences.DeleteKey(key);
    }
}
