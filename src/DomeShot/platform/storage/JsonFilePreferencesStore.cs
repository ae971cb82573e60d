using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Unicode;
using platform.engine;

namespace platform.storage
{
    /// <summary>
    /// Preferences in one JSON file in the data folder, <c>{"i":{...},"f":{...},"s":{...}}</c>, read once when
    /// the store is made.
    ///
    /// When a change reaches the disk: with a run given, changes made during a frame are written together at
    /// the very end of that frame, and a change made between frames (start-up, focus and quit callbacks) is
    /// written at once (while <see cref="Preferences.HoldSaves"/> holds the run's saves, with the next write); without
    /// a run every change is written at once. <see cref="Save"/> writes pending changes immediately, unless a failed
    /// write is still waiting for its next try.
    ///
    /// A file that cannot be read, or is not a JSON object, is set aside under a time-stamped name and the store
    /// starts empty. A file with some damaged entries (a value of the wrong type, a section that is not an object)
    /// is set aside the same way, but every readable entry is kept and written back at once; each dropped key is
    /// logged by name. If the file cannot even be moved, the store keeps working in memory and never writes over it.
    /// Hand-edit slips cost nothing: trailing commas and comments are read past, and an entry nested however deep
    /// is one entry of the wrong type. Bytes that are not UTF-8 are damage too, but the text around them is kept:
    /// they are read as replacement characters, so a name with one broken letter does not cost the saved game.
    ///
    /// A write that fails (a read-only or full disk, a file where the folder should be) is reported once and
    /// tried again after a delay that doubles from <see cref="FirstRetryDelay"/> up to <see cref="MaxRetryDelay"/>
    /// of the device clock, not every frame; the values stay in memory meanwhile.
    /// </summary>
    public sealed class JsonFilePreferencesStore : PreferencesTableStore
    {
        public const string DefaultFileName = "prefs.json";

        public static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(1);
        public static readonly TimeSpan MaxRetryDelay = TimeSpan.FromSeconds(60);

        private readonly DataFolder folder;
        private readonly EngineRuntime runtime;
        private readonly bool writesBlocked;
        private bool dirty;
        private bool blockedReported;
        private TimeSpan retryDelay;
        private DateTime retryAtUtc;
        private DateTime failedAtUtc;

        public JsonFilePreferencesStore(DataFolder folder, string fileName = DefaultFileName, EngineRuntime runtime = null)
        {
            this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
            FileName = fileName ?? DefaultFileName;
            folder.PathOf(FileName);
            this.runtime = runtime;
            writesBlocked = !Load(out bool keptEntries);
            // The readable entries of a damaged file were moved aside with it; they go back under the usual name.
            if (keptEntries && !writesBlocked)
            {
                dirty = true;
                Save();
            }
            runtime?.AddSystem(FramePhase.EndOfFrame, int.MaxValue, FlushAtEndOfFrame);
        }

        private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

        public string FileName { get; }

        /// <summary>Where a damaged file was moved this run, or null.</summary>
        public string SetAsideName { get; private set; }

        public bool HasUnsavedChanges => dirty;

        protected override void OnChanged()
        {
            dirty = true;
            if ((runtime == null || runtime.Phase == FramePhase.Idle) && !Preferences.SavesHeld(runtime)) Save();
        }

        public override void Save()
        {
            if (!dirty) return;
            if (writesBlocked)
            {
                if (blockedReported) return;
                blockedReported = true;
                EngineLog.Error($"Preferences are not written: '{FileName}' could not be read or moved aside.");
                StorageProblems.ReportIfRunning(StorageProblemKind.CannotWrite, FileName, "the damaged file could not be moved aside");
                return;
            }
            DateTime now = Clock.UtcNow;
            // A clock set back by the player must not hold the next try off for longer than the delay itself.
            if (retryDelay > TimeSpan.Zero && now < retryAtUtc && now >= failedAtUtc) return;
            if (folder.WriteAllTextAtomic(FileName, Serialize(), out string failure))
            {
                dirty = false;
                retryDelay = TimeSpan.Zero;
                return;
            }
            if (retryDelay == TimeSpan.Zero) StorageProblems.ReportIfRunning(StorageProblemKind.CannotWrite, FileName, failure);
            retryDelay = retryDelay == TimeSpan.Zero ? FirstRetryDelay : TimeSpan.FromTicks(Math.Min(retryDelay.Ticks * 2, MaxRetryDelay.Ticks));
            failedAtUtc = now;
            retryAtUtc = now + retryDelay;
            EngineLog.Warning($"Preferences stay in memory; the next try to write '{FileName}' is in {retryDelay.TotalSeconds:0} s.");
        }

        private IDeviceClock Clock => runtime?.Clock ?? EngineRuntime.CurrentOrNull?.Clock ?? SystemClock;

        private static readonly IDeviceClock SystemClock = new SystemDeviceClock();

        private void FlushAtEndOfFrame()
        {
            if (dirty) Save();
        }

        /// <summary>False when a damaged file exists that could not be moved aside.</summary>
        private bool Load(out bool keptEntries)
        {
            keptEntries = false;
            if (!folder.Exists(FileName)) return true;
            byte[] bytes = folder.ReadAllBytes(FileName);
            var dropped = new List<string>();
            string problem = bytes == null ? "cannot be read" : Parse(bytes, dropped);
            if (problem == null && dropped.Count == 0) return true;

            if (problem != null)
            {
                Ints.Clear();
                Floats.Clear();
                Strings.Clear();
            }
            else
            {
                keptEntries = true;
                problem = dropped.Count == 1 ? "1 damaged entry" : $"{dropped.Count} damaged entries";
                foreach (string reason in dropped) EngineLog.Error($"Preferences: dropped {reason}.");
            }

            SetAsideName = folder.SetAside(FileName, problem);
            string kept = keptEntries ? "keeping the readable entries" : "starting with empty preferences";
            if (SetAsideName == null)
            {
                EngineLog.Error($"Preferences file unreadable ({problem}) and could not be moved aside; {kept} in memory.");
                return false;
            }
            EngineLog.Error($"Preferences file unreadable ({problem}), moved aside to {SetAsideName}; {kept}.");
            StorageProblems.ReportIfRunning(StorageProblemKind.SetAside, FileName, SetAsideName);
            return true;
        }

        private static readonly JsonDocumentOptions ReadOptions = new()
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
            // Nesting is no damage in itself: a value of the wrong shape costs its own entry, however deep it goes.
            MaxDepth = int.MaxValue,
        };

        /// <summary>
        /// Fills the tables from the file's bytes, entry by entry. Returns what makes the whole file unusable, or
        /// null; each entry that cannot be read is skipped and described in <paramref name="dropped"/>, and so is
        /// each entry whose text holds bytes that are no UTF-8, though it is kept with replacement characters.
        /// </summary>
        private string Parse(byte[] bytes, List<string> dropped)
        {
            ReadOnlyMemory<byte> json = bytes;
            if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
            bool brokenBytes = !Utf8.IsValid(json.Span);
            // Every broken sequence becomes one replacement character; the rest of the text stays byte for byte.
            if (brokenBytes) json = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(json.Span));
            try
            {
                using JsonDocument doc = JsonDocument.Parse(json, ReadOptions);
                if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the top level is not an object";
                foreach (JsonProperty section in doc.RootElement.EnumerateObject())
                {
                    if (section.Name is not ("i" or "f" or "s"))
                    {
                        EngineLog.Warning($"Preferences: unknown section '{section.Name}' ignored.");
                        continue;
                    }
                    if (section.Value.ValueKind != JsonValueKind.Object)
                    {
                        dropped.Add($"section '{section.Name}', which is not an object");
                        continue;
                    }
                    foreach (JsonProperty entry in section.Value.EnumerateObject())
                    {
                        string bad;
                        try
                        {
                            bad = section.Name switch
                            {
                                "i" => ReadInt(entry),
                                "f" => ReadFloat(entry),
                                _ => ReadString(entry),
                            };
                            if (bad == null && brokenBytes && HoldsReplacement(entry))
                                bad = $"the broken characters of '{entry.Name}' (kept as replacement characters)";
                        }
                        catch (InvalidOperationException)
                        {
                            // An escaped half of a surrogate pair in a name: valid JSON, but no text.
                            bad = $"an entry of section '{section.Name}' with a broken character{NameIfReadable(entry)}";
                        }
                        if (bad != null) dropped.Add(bad);
                    }
                }
                return null;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                return $"bad JSON: {e.Message}";
            }
        }

        private static bool HoldsReplacement(JsonProperty entry) =>
            entry.Name.Contains('\uFFFD') || (entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString().Contains('\uFFFD'));

        private static string NameIfReadable(JsonProperty entry)
        {
            try
            {
                return $" ('{entry.Name}')";
            }
            catch (InvalidOperationException)
            {
                return string.Empty;
            }
        }

        private string ReadInt(JsonProperty entry)
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int v)) return $"int '{entry.Name}', which is not an integer";
            Ints[entry.Name] = v;
            return null;
        }

        private string ReadFloat(JsonProperty entry)
        {
            if (!TryReadFloat(entry.Value, out float v)) return $"float '{entry.Name}', which is not a number";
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
            if (entry.Value.ValueKind != JsonValueKind.String) return $"string '{entry.Name}', which is not a string";
            if (TryGetText(entry.Value, out string text))
            {
                Strings[entry.Name] = text;
                return null;
            }
            // An escaped half of a surrogate pair: the text is kept with a replacement character in its place.
            string repaired = LoneSurrogateEscape.Replace(entry.Value.GetRawText(), "\\uFFFD");
            Strings[entry.Name] = TryGetText(repaired, out text) ? text : string.Empty;
            return $"the broken character of '{entry.Name}' (kept as a replacement character)";
        }

        private static bool TryGetText(JsonElement value, out string text)
        {
            try
            {
                text = value.GetString();
                return true;
            }
            catch (InvalidOperationException)
            {
                text = null;
                return false;
            }
        }

        private static bool TryGetText(string quoted, out string text)
        {
            using JsonDocument doc = JsonDocument.Parse(quoted);
            return TryGetText(doc.RootElement, out text);
        }

        private static readonly Regex LoneSurrogateEscape = new(
            @"\\u[dD][89abAB][0-9a-fA-F]{2}(?!\\u[dD][c-fC-F][0-9a-fA-F]{2})|(?<!\\u[dD][89abAB][0-9a-fA-F]{2})\\u[dD][c-fC-F][0-9a-fA-F]{2}");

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
