using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using platform.engine;

namespace platform.storage
{
    /// <summary>
    /// Preferences in one JSON file in the data folder, <c>{"i":{...},"f":{...},"s":{...}}</c>, read once when
    /// the store is made.
    ///
    /// When a change reaches the disk: with a run given, changes made during a frame are written together at
    /// the very end of that frame, and a change made between frames (start-up, focus and quit callbacks) is
    /// written at once; without a run every change is written at once. <see cref="Save"/> always writes
    /// pending changes immediately.
    ///
    /// A file that cannot be read or parsed is set aside under a time-stamped name and the store starts empty;
    /// if it cannot even be moved, the store keeps working in memory and never writes over it.
    /// </summary>
    public sealed class JsonFilePreferencesStore : PreferencesTableStore
    {
        public const string DefaultFileName = "prefs.json";

        private readonly DataFolder folder;
        private readonly EngineRuntime runtime;
        private readonly bool writesBlocked;
        private bool dirty;

        public JsonFilePreferencesStore(DataFolder folder, string fileName = DefaultFileName, EngineRuntime runtime = null)
        {
            this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
            FileName = fileName ?? DefaultFileName;
            folder.PathOf(FileName);
            this.runtime = runtime;
            writesBlocked = !Load();
            runtime?.AddSystem(FramePhase.EndOfFrame, int.MaxValue, FlushAtEndOfFrame);
        }

        public string FileName { get; }

        /// <summary>Where a damaged file was moved this run, or null.</summary>
        public string SetAsideName { get; private set; }

        public bool HasUnsavedChanges => dirty;

        protected override void OnChanged()
        {
            dirty = true;
            if (runtime == null || runtime.Phase == FramePhase.Idle) Save();
        }

        public override void Save()
        {
            if (!dirty) return;
            if (writesBlocked)
            {
                EngineLog.Error($"Preferences are not written: '{FileName}' could not be read or moved aside.");
                return;
            }
            if (folder.WriteAllTextAtomic(FileName, Serialize())) dirty = false;
        }

        private void FlushAtEndOfFrame()
        {
            if (dirty) Save();
        }

        /// <summary>False when a file exists that could neither be read nor moved aside.</summary>
        private bool Load()
        {
            if (!folder.Exists(FileName)) return true;
            string text = folder.ReadAllText(FileName);
            string problem = text == null ? "cannot be read" : Parse(text);
            if (problem == null) return true;

            Ints.Clear();
            Floats.Clear();
            Strings.Clear();
            SetAsideName = folder.SetAside(FileName, problem);
            if (SetAsideName == null)
            {
                EngineLog.Error($"Preferences file unreadable ({problem}) and could not be moved aside; starting with empty preferences in memory.");
                return false;
            }
            EngineLog.Error($"Preferences file unreadable ({problem}), moved aside to {SetAsideName}; starting with empty preferences.");
            return true;
        }

        /// <summary>Fills the tables from the file's text; returns what is wrong with it, or null.</summary>
        private string Parse(string text)
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text);
                if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the top level is not an object";
                foreach (JsonProperty section in doc.RootElement.EnumerateObject())
                {
                    if (section.Value.ValueKind != JsonValueKind.Object) return $"section '{section.Name}' is not an object";
                    foreach (JsonProperty entry in section.Value.EnumerateObject())
                    {
                        string bad = section.Name switch
                        {
                            "i" => ReadInt(entry),
                            "f" => ReadFloat(entry),
                            "s" => ReadString(entry),
                            _ => null,
                        };
                        if (bad != null) return bad;
                    }
                    if (section.Name is not ("i" or "f" or "s")) EngineLog.Warning($"Preferences: unknown section '{section.Name}' ignored.");
                }
                return null;
            }
            catch (JsonException e)
            {
                return $"bad JSON: {e.Message}";
            }
        }

        private string ReadInt(JsonProperty entry)
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int v)) return $"int '{entry.Name}' is not an integer";
            Ints[entry.Name] = v;
            return null;
        }

        private string ReadFloat(JsonProperty entry)
        {
            if (!TryReadFloat(entry.Value, out float v)) return $"float '{entry.Name}' is not a number";
            Floats[entry.Name] = v;
            return null;
        }

        private static bool TryReadFloat(JsonElement value, out float v)
        {
            v = 0f;
            if (value.ValueKind == JsonValueKind.Number)
            {
                v = (float)value.GetDouble();
                return true;
            }
            // Only NaN and the infinities are written as strings.
            return value.ValueKind == JsonValueKind.String &&
                   float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out v) &&
                   !float.IsFinite(v);
        }

        private string ReadString(JsonProperty entry)
        {
            if (entry.Value.ValueKind != JsonValueKind.String) return $"string '{entry.Name}' is not a string";
            Strings[entry.Name] = entry.Value.GetString();
            return null;
        }

        private string Serialize()
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                w.WriteStartObject();
                w.WriteStartObject("i");
                foreach (KeyValuePair<string, int> kv in Ints) w.WriteNumber(kv.Key, kv.Value);
                w.WriteEndObject();
                w.WriteStartObject("f");
                foreach (KeyValuePair<string, float> kv in Floats)
                {
                    // JSON has no NaN or infinity; those few are kept as strings.
                    if (float.IsFinite(kv.Value)) w.WriteNumber(kv.Key, kv.Value);
                    else w.WriteString(kv.Key, kv.Value.ToString(CultureInfo.InvariantCulture));
                }
                w.WriteEndObject();
                w.WriteStartObject("s");
                foreach (KeyValuePair<string, string> kv in Strings) w.WriteString(kv.Key, kv.Value);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
    }
}
