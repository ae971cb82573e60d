namespace data.save
{
    /// <summary>
    /// Keeps a stored save that could not be read, whole or in part, through <see cref="StoredTextKeeper"/>: a file
    /// "Save.unreadable-TIME.json" of the data folder, or the preference "Save_unreadable".
    /// </summary>
    public static class UnreadableSaveKeeper
    {
        public const string FILE_PREFIX = JsonToPrefsSerializer.SAVE + StoredTextKeeper.FILE_INFIX;
        public const string FILE_EXTENSION = StoredTextKeeper.FILE_EXTENSION;
        public const string PREFERENCE_KEY = JsonToPrefsSerializer.SAVE + StoredTextKeeper.PREFERENCE_SUFFIX;

        /// <summary>Where the copy of a save no part of which could be read went (a file name in the data folder or a preference key); null when nowhere.</summary>
        public static string Keep(string text, string reason) =>
            StoredTextKeeper.Keep(JsonToPrefsSerializer.SAVE, text, $"The saved game could not be read ({reason})", "a new game starts");

        /// <summary>
        /// Keeps the stored text whose <paramref name="damagedParts"/> could not be read, while the rest of it is
        /// played on; where the copy went, or null.
        /// </summary>
        public static string KeepDamagedParts(string text, IReadOnlyList<string> damagedParts) =>
            StoredTextKeeper.Keep(JsonToPrefsSerializer.SAVE, text, $"Part of the saved game could not be read ({string.Join("; ", damagedParts)})",
                "those parts start as in a new game and the rest is kept");
    }
}
