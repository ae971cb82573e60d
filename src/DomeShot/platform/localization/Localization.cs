/*
 * Loads translation tables from JSON resources and looks up texts by term. LocalizationTables does
 * the parsing, the choice of language and the lookup; Localization is the static front that finds
 * the instance belonging to the current engine run. That instance is made on first use, or taken
 * from a background load if LoadAhead was called earlier. Language names are matched without
 * regard to case, while terms must match exactly. Bad tables and unknown languages are logged and
 * leave the current language as it was.
 */
using System.Text.Json;
using platform.engine;
using platform.storage;

namespace platform.localization
{
    /// <summary>
    /// Translation tables of one run: per language, term ("Common/OK") to text. A missing translation falls back
    /// to English, then to the term itself, so a gap shows up as a readable key and never as an empty label.
    /// </summary>
    public sealed class LocalizationTables
    {
        public const string FallbackLanguage = "English";
        public const string ResourceFolder = "localization/";

        /// <summary>
        /// Keyed by language, then by term. TableFor is what adds a language, here and in languages
        /// together, so the two stay in step.
        /// </summary>
        private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Besides the order, this holds the spelling under which each language was first added,
        /// which CanonicalName returns.
        /// </summary>
        private readonly List<string> languages = new();
        /// <summary>
        /// Filled only by tables that carry a "code", so an available language may have none.
        /// </summary>
        private readonly Dictionary<string, string> codes = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Holds the spelling from languages once a language has been chosen, which is why the
        /// setter can compare it with a plain ==.
        /// </summary>
        private string current = FallbackLanguage;

        /// <summary>Raised with the new language after <see cref="CurrentLanguage"/> changes.</summary>
        public event Action<string> LanguageChanged;

        /// <summary>Languages in the order they were loaded.</summary>
        public IReadOnlyList<string> Languages => languages;

        public string CurrentLanguage
        {
            get => current;
            set
            {
                string name = CanonicalName(value);
                // Null and unknown names both end here, so a stale saved setting cannot leave the
                // game on a language without a table.
                if (name == null)
                {
                    EngineLog.Warning($"Language '{value}' is not available; staying with {current}.");
                    return;
                }
                // Compared after the name is made canonical: setting "russian" while "Russian" is
                // current raises no event.
                if (name == current) return;
                current = name;
                LanguageChanged?.Invoke(current);
            }
        }

        /// <summary>The short code of a language ("en"), or null.</summary>
        public string CodeOf(string language) => language != null && codes.TryGetValue(language, out string code) ? code : null;

        /// <summary>
        /// True as soon as a table exists, even one with no terms in it.
        /// </summary>
        public bool IsLanguageAvailable(string language) => language != null && tables.ContainsKey(language);

        /// <summary>The tables built into the game, with the system language chosen when there is a table for it.</summary>
        public static LocalizationTables LoadBuiltIn(string systemLanguage = null)
        {
            var made = new LocalizationTables();
            foreach (string path in ResourceFiles.List(ResourceFolder))
            {
                if (!path.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) continue;
                // The file name serves as the language only when the JSON names none.
                string fileLanguage = Path.GetFileNameWithoutExtension(path);
                made.AddTable(fileLanguage, ResourceFiles.ReadText(path), path);
            }
            if (!made.IsLanguageAvailable(FallbackLanguage)) EngineLog.Error("No English translation table is built in.");
            // Writes the field and not the property, so no event is raised and a missing system
            // language logs no warning. The order of choice is the system language, then English,
            // then the first table loaded. With German requested and only English and Russian
            // present, English stays.
            if (systemLanguage != null && made.IsLanguageAvailable(systemLanguage)) made.current = made.CanonicalName(systemLanguage);
            else if (!made.IsLanguageAvailable(FallbackLanguage) && made.languages.Count > 0) made.current = made.languages[0];
            return made;
        }

        /// <summary>
        /// Adds or extends a language from a table file: <c>{"language":"Russian","code":"ru","terms":{...}}</c>.
        /// A file without "language" uses <paramref name="language"/>. Returns false (logged) for a bad table.
        /// </summary>
        public bool AddTable(string language, string json, string source = null)
        {
            // Used only to name the table in log messages.
            source ??= language;
            if (string.IsNullOrWhiteSpace(json))
            {
                EngineLog.Warning($"Translation table '{source}' is empty.");
                return false;
            }
            try
            {
                using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                JsonElement root = doc.RootElement;
                // The root kind is tested first because TryGetProperty throws on an element that
                // is not an object.
                if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("terms", out JsonElement terms) || terms.ValueKind != JsonValueKind.Object)
                {
                    EngineLog.Warning($"Translation table '{source}' has no \"terms\" object.");
                    return false;
                }
                // A name inside the file wins over the argument, so a file can be called anything.
                if (root.TryGetProperty("language", out JsonElement named) && named.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(named.GetString()))
                    language = named.GetString();
                if (string.IsNullOrWhiteSpace(language))
                {
                    EngineLog.Warning($"Translation table '{source}' names no language.");
                    return false;
                }

                // Reached only after the checks above, so a rejected file does not leave an empty
                // language in the list. An existing language is extended.
                Dictionary<string, string> table = TableFor(language);
                foreach (JsonProperty term in terms.EnumerateObject())
                {
                    // A later value replaces an earlier one for the same term. An entry that is
                    // not text is skipped with a warning, and the rest of the table still loads.
                    // GetString returns ordinary strings, so they outlive the disposed document.
                    if (term.Value.ValueKind == JsonValueKind.String) table[term.Name] = term.Value.GetString();
                    else EngineLog.Warning($"Translation table '{source}': term '{term.Name}' is not text.");
                }
                if (root.TryGetProperty("code", out JsonElement code) && code.ValueKind == JsonValueKind.String)
                    codes[CanonicalName(language)] = code.GetString();
                return true;
            }
            catch (JsonException e)
            {
                // Malformed JSON fails in Parse, before any table is touched, so nothing is half
                // loaded.
                EngineLog.Warning($"Translation table '{source}' is not valid JSON: {e.Message}");
                return false;
            }
        }

        /// <summary>Adds one translation (the game's own tables, tests).</summary>
        public void SetTerm(string language, string term, string text) => TableFor(language)[term] = text;

        public string Translate(string term) => Translate(term, current);

        public string Translate(string term, string language)
        {
            // A null term cannot be shown as its own fallback, so it becomes an empty string.
            if (term == null) return string.Empty;
            return TryTranslate(term, language, out string text) ? text : term;
        }

        /// <summary>The text in the current language or, failing that, in English.</summary>
        public bool TryTranslate(string term, out string text) => TryTranslate(term, current, out text);

        public bool TryTranslate(string term, string language, out string text)
        {
            text = null;
            if (term == null) return false;
            // An unknown or null language is no error: the lookup simply moves on to English. If a
            // term exists in English but not in Russian, a Russian lookup returns the English text
            // and true.
            if (language != null && tables.TryGetValue(language, out Dictionary<string, string> table) && table.TryGetValue(term, out text))
                return true;
            return tables.TryGetValue(FallbackLanguage, out Dictionary<string, string> english) && english.TryGetValue(term, out text);
        }

        private Dictionary<string, string> TableFor(string language)
        {
            if (tables.TryGetValue(language, out Dictionary<string, string> table)) return table;
            // Ordinal comparison makes terms case-sensitive, unlike language names: "common/ok"
            // does not find "Common/OK".
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            tables[language] = table;
            languages.Add(language);
            return table;
        }

        /// <summary>
        /// Scans the list because a dictionary lookup would confirm the name but not give back its
        /// stored spelling.
        /// </summary>
        private string CanonicalName(string language)
        {
            if (language == null) return null;
            foreach (string name in languages)
                if (string.Equals(name, language, StringComparison.OrdinalIgnoreCase)) return name;
            return null;
        }
    }

    /// <summary>The current run's translations, the way game code reads them.</summary>
    public static class Localization
    {
        /// <summary>
        /// Resolved on each access, so callers follow a change of the current run. The result is
        /// stored in the run, and later reads return at the first check.
        /// </summary>
        public static LocalizationTables Tables
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                LocalizationTables tables = run.Get<LocalizationTables>();
                if (tables != null) return tables;
                // Waits for the background load if it is still going, so an early first text can
                // block for the remainder. GetResult rethrows a failed load's own exception and
                // not an AggregateException. With no load started, the tables are read right here.
                tables = run.Get<TablesAhead>()?.Tables.GetAwaiter().GetResult() ?? LocalizationTables.LoadBuiltIn(run.Application.SystemLanguage);
                run.Set(tables);
                return tables;
            }
        }

        /// <summary>
        /// A type of its own lets the run hold the pending load beside the finished tables; being
        /// private, it can be fetched only from within this class.
        /// </summary>
        private sealed record TablesAhead(Task<LocalizationTables> Tables);

        /// <summary>Reads the built-in tables on a worker from now on, so the first text shown takes them ready-made.</summary>
        public static void LoadAhead(EngineRuntime run)
        {
            // Does nothing once tables exist or a load is pending, so repeated calls start no
            // second load.
            if (run.Get<LocalizationTables>() != null || run.Get<TablesAhead>() != null) return;
            // Read before the task starts, so the worker receives a plain string and does not
            // touch the run.
            string systemLanguage = run.Application.SystemLanguage;
            run.Set(new TablesAhead(Task.Run(() => LocalizationTables.LoadBuiltIn(systemLanguage))));
        }

        /// <summary>
        /// Subscribing loads the tables if needed and attaches to those of the run current at that
        /// moment. Unsubscribe while the same run is current, or the handler stays on the earlier
        /// tables.
        /// </summary>
        public static event Action<string> LanguageChanged
        {
            add => Tables.LanguageChanged += value;
            remove => Tables.LanguageChanged -= value;
        }

        public static string CurrentLanguage { get => Tables.CurrentLanguage; set => Tables.CurrentLanguage = value; }
        public static IReadOnlyList<string> Languages => Tables.Languages;
        public static bool IsLanguageAvailable(string language) => Tables.IsLanguageAvailable(language);
        public static string Translate(string term) => Tables.Translate(term);
        public static string Translate(string term, string language) => Tables.Translate(term, language);
        public static bool TryTranslate(string term, out string text) => Tables.TryTranslate(term, out text);
    }
}
