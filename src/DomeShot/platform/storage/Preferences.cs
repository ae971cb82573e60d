using platform.engine;

namespace platform.storage
{
    /// <summary>Small typed values kept between runs (settings, flags, counters). A key holds one value of one type.</summary>
    public interface IPreferencesStore
    {
        int GetInt(string key, int defaultValue = 0);
        void SetInt(string key, int value);
        float GetFloat(string key, float defaultValue = 0f);
        void SetFloat(string key, float value);
        string GetString(string key, string defaultValue = "");
        void SetString(string key, string value);
        bool HasKey(string key);
        void DeleteKey(string key);
        void DeleteAll();

        /// <summary>Writes pending changes now.</summary>
        void Save();
    }

    /// <summary>
    /// The typed tables behind a store: ints, floats and strings apart, so an int written is read back as an
    /// int. Setting a key of another type replaces the old value. Reading a key as the wrong type gives the default.
    /// </summary>
    public abstract class PreferencesTableStore : IPreferencesStore
    {
        protected readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
        protected readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
        protected readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);

        /// <summary>Called after every change that altered a value.</summary>
        protected abstract void OnChanged();

        public abstract void Save();

        public int GetInt(string key, int defaultValue = 0) =>
            key != null && Ints.TryGetValue(key, out int v) ? v : defaultValue;

        public float GetFloat(string key, float defaultValue = 0f) =>
            key != null && Floats.TryGetValue(key, out float v) ? v : defaultValue;

        public string GetString(string key, string defaultValue = "") =>
            key != null && Strings.TryGetValue(key, out string v) ? v : defaultValue;

        public bool HasKey(string key) =>
            key != null && (Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key));

        public void SetInt(string key, int value)
        {
            if (!ValidKey(key)) return;
            if (Ints.TryGetValue(key, out int old) && old == value) return;
            Floats.Remove(key);
            Strings.Remove(key);
            Ints[key] = value;
            OnChanged();
        }

        public void SetFloat(string key, float value)
        {
            if (!ValidKey(key)) return;
            if (Floats.TryGetValue(key, out float old) && old.Equals(value)) return;
            Ints.Remove(key);
            Strings.Remove(key);
            Floats[key] = value;
            OnChanged();
        }

        public void SetString(string key, string value)
        {
            if (!ValidKey(key)) return;
            value ??= string.Empty;
            if (!IsWellFormed(value))
            {
                EngineLog.Warning($"Preference '{key}' was given text with a broken character; ignored.");
                return;
            }
            if (Strings.TryGetValue(key, out string old) && old == value) return;
            Ints.Remove(key);
            Floats.Remove(key);
            Strings[key] = value;
            OnChanged();
        }

        public void DeleteKey(string key)
        {
            if (key == null) return;
            bool removed = Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);
            if (removed) OnChanged();
        }

        public void DeleteAll()
        {
            if (Ints.Count + Floats.Count + Strings.Count == 0) return;
            Ints.Clear();
            Floats.Clear();
            Strings.Clear();
            OnChanged();
        }

        private static bool ValidKey(string key)
        {
            if (key != null && IsWellFormed(key)) return true;
            EngineLog.Warning(key == null ? "A preference was set with a null key; ignored." : "A preference key with a broken character was ignored.");
            return false;
        }

        /// <summary>False for text with half of a surrogate pair, which no file encoding can hold.</summary>
        private static bool IsWellFormed(string text)
        {
            for (int i = 0; i < text.Length; i++)
            {
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
                else if (char.IsSurrogate(text[i])) return false;
            }
            return true;
        }
    }

    /// <summary>Preferences that live as long as the object (tests, runs without a data folder).</summary>
    public sealed class InMemoryPreferencesStore : PreferencesTableStore
    {
        public int SaveCount { get; private set; }

        protected override void OnChanged() { }

        public override void Save() => SaveCount++;
    }

    /// <summary>The current run's preferences, the way game code reads and writes them.</summary>
    public static class Preferences
    {
        public static IPreferencesStore Store
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                IPreferencesStore store = run.Get<IPreferencesStore>();
                if (store != null) return store;
                store = CreateDefault(run);
                run.Set(store);
                return store;
            }
        }

        /// <summary>Gives the run a store of the host's or the test's choosing.</summary>
        public static void Use(EngineRuntime runtime, IPreferencesStore store) => runtime.Set(store);

        public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
        public static void SetInt(string key, int value) => Store.SetInt(key, value);
        public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
        public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
        public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
        public static void SetString(string key, string value) => Store.SetString(key, value);
        public static bool HasKey(string key) => Store.HasKey(key);
        public static void DeleteKey(string key) => Store.DeleteKey(key);
        public static void DeleteAll() => Store.DeleteAll();

        /// <summary>Writes pending changes now, unless a <see cref="HoldSaves"/> scope is open.</summary>
        public static void Save()
        {
            if (SavesHeld(EngineRuntime.Current)) return;
            Store.Save();
        }

        private sealed class Hold
        {
            public int Depth;
        }

        /// <summary>
        /// Until the scope is disposed, <see cref="Save"/> writes nothing, so the changes made meanwhile reach the
        /// disk together with the next write after it. Scopes nest; the store still writes at the end of the frame.
        /// </summary>
        public static IDisposable HoldSaves()
        {
            EngineRuntime run = EngineRuntime.Current;
            run.GetOrCreate(static () => new Hold()).Depth++;
            return new HoldScope(run);
        }

        /// <summary>Whether a <see cref="HoldSaves"/> scope of <paramref name="run"/> is open.</summary>
        public static bool SavesHeld(EngineRuntime run) => run?.Get<Hold>()?.Depth > 0;

        private sealed class HoldScope : IDisposable
        {
            private EngineRuntime run;

            public HoldScope(EngineRuntime run) => this.run = run;

            public void Dispose()
            {
                Hold hold = run?.Get<Hold>();
                run = null;
                if (hold != null && hold.Depth > 0) hold.Depth--;
            }
        }

        private static IPreferencesStore CreateDefault(EngineRuntime run)
        {
            if (string.IsNullOrWhiteSpace(run.Application.PersistentDataPath))
            {
                EngineLog.Warning("No data folder is set; preferences are kept in memory for this run only.");
                return new InMemoryPreferencesStore();
            }
            return new JsonFilePreferencesStore(DataFolder.Current, runtime: run);
        }
    }
}
