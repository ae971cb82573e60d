using data.prefs;
using data.save;

namespace daily.tasks
{
    /// <summary>The per-kind progress counters in the preferences: the kind's name followed by its subject.</summary>
    public static class DailyTaskCounters
    {
        public static string Key(DailyTaskName kind, string lastName = null) => lastName == null ? kind.ToString() : kind + lastName;

        public static int Read(string key)
        {
            if (!Prefs.HasKey(key)) return 0;
            Prefs.Read(key, out int value);
            return value;
        }

        /// <summary>Adds to a counter; nothing is counted before the store tutorial is done. Counters never shrink.</summary>
        public static void Add(string key, int count)
        {
            if (!IsCounting) return;
            Prefs.Write(key, Read(key) + Math.Abs(count));
        }

        public static bool IsCounting => GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Store) == 1;

        public static void Delete(DailyTaskName kind, string lastName = null) => Prefs.DeleteKey(Key(kind, lastName));

        /// <summary>The day's draw clears every unsuffixed counter and the play-with-character ones.</summary>
        public static void ClearForNewList()
        {
            foreach (DailyTaskName kind in Enum.GetValues<DailyTaskName>()) Delete(kind);
            foreach (data.catalogue.CharacterNames character in Enum.GetValues<data.catalogue.CharacterNames>())
                Delete(DailyTaskName.DailyTaskPlayCharacter, character.ToString());
        }
    }
}
