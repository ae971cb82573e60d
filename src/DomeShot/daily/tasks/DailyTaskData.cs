/*
 * Stores the daily task list, its swap flags and the milestones taken as JSON in the preferences,
 * and the task points as a plain number. SaveData compares the present state with snapshots of the
 * last write and skips the write when they match. LoadData fills the flags and milestones first
 * and then parses the list, where one bad entry rejects the whole list. The working lists and
 * snapshots belong to the current engine runtime, so callers change SwapData and
 * ReceivedMilestones in place and save afterwards.
 */
using configs.Constants;
using System.Text;
using System.Text.Json;
using core.logging;
using data.catalogue;
using data.prefs;
using data.save;
using platform.engine;

namespace daily.tasks
{
    /// <summary>
    /// The saved day's list, its swap flags, the milestones taken and the task points. A list that cannot be read
    /// back whole counts as no list, so the controller draws a new one.
    /// </summary>
    public static class DailyTaskData
    {
        public const string TASK_KEY_PREFS = PreferenceKeyCatalogue.DailyFeatures.TASK_KEY_PREFS;
        public const string SWAP_DATA_SAVE = PreferenceKeyCatalogue.DailyFeatures.SWAP_DATA_SAVE;
        public const string REWARD_DATA_SAVE = PreferenceKeyCatalogue.DailyFeatures.REWARD_DATA_SAVE;
        public const string TASK_POINTS = PreferenceKeyCatalogue.DailyFeatures.TASK_POINTS;
        public const int TASK_COUNT = 10;

        private sealed class Lists
        {
            public List<bool> SwapData = new();
            public List<int> ReceivedMilestones = new();
            // What the last save wrote, so the window's refreshes write only when something changed.
            public readonly List<SavedTask> WrittenTasks = new();
            /// <summary>
            /// Separate copies, not references to the live lists; a shared list would compare equal
            /// to itself and hide each change.
            /// </summary>
            public readonly List<bool> WrittenSwaps = new();
            public readonly List<int> WrittenMilestones = new();
            public bool Written;
        }

        /// <summary>
        /// Copies the saved fields out of a task that goes on changing. Record equality compares
        /// them one by one, so a phase that moves from 1 to 2 makes the snapshot differ and the
        /// next save write. A new saved field must be added here too, or a change in it alone would
        /// not be stored.
        /// </summary>
        private readonly record struct SavedTask(DailyTask Task, DailyTaskName Kind, DailyTaskStatus Status, string Description, int Reward,
            int Phase, int Final, string LastName, int CharIndex, string Skin, int Kick)
        {
            public static SavedTask Of(DailyTask t) => new(t, t._dailyTaskName, t._dailyTaskStatus, t._taskDescription, t._countReward,
                t._currentPhase, t._finalStage, t._lastName, t._charTaskIndex,
                t is DailyTaskPlayCharacter play ? play._skinItemNameKey : t is DailyTaskKnockoutByCharacter knockout ? knockout._skinItemNameKey : null,
                t is DailyTaskUseSpecificSuperHit kick ? (int)kick._superKickCharacterName : 0);
        }

        /// <summary>
        /// Looked up on each access rather than held in a static field, so the state follows the
        /// current runtime.
        /// </summary>
        private static Lists S => EngineRuntime.Current.GetOrCreate(static () => new Lists());

        public static List<bool> SwapData => S.SwapData;
        public static List<int> ReceivedMilestones => S.ReceivedMilestones;

        public static int TaskPoints
        {
            get => DailyTaskCounters.Read(TASK_POINTS);
            // Points go straight to the preferences and take no part in the comparison made by
            // SaveData; a missing key reads as 0.
            set => Prefs.Write(TASK_POINTS, value);
        }

        public static void IncrementPoints(int increment) => TaskPoints += increment;
        public static void ClearPoints() => TaskPoints = 0;

        public static void InitSwapData(int taskCount)
        {
            SwapData.Clear();
            // True means the slot may still be swapped; SwapTask sets it to false after a
            // replacement.
            for (int i = 0; i < taskCount; i++) SwapData.Add(true);
        }

        public static void InitRewardData() => ReceivedMilestones.Clear();
        /// <summary>
        /// Removes the task list alone. The swap flags, milestones and points stay until InitTask
        /// resets them while drawing the new list.
        /// </summary>
        public static void ClearData()
        {
            S.Written = false;
            Prefs.DeleteKey(TASK_KEY_PREFS);
        }

        /// <summary>Writes the list, its swaps and its milestones; a save that would write what is already stored writes nothing.</summary>
        public static void SaveData(List<DailyTask> dailyTasks)
        {
            Lists s = S;
            // The keys are checked as well as the snapshots, because a key deleted elsewhere must
            // be written again even when nothing in memory has changed. The cheap flag comparisons
            // come before the one that builds a record for each task.
            if (s.Written && Prefs.HasKey(TASK_KEY_PREFS) && Prefs.HasKey(SWAP_DATA_SAVE) && Prefs.HasKey(REWARD_DATA_SAVE)
                && Same(s.WrittenSwaps, s.SwapData) && Same(s.WrittenMilestones, s.ReceivedMilestones)
                && SameTasks(s.WrittenTasks, dailyTasks))
                return;
            SaveSwapData();
            SaveRewardData();
            Prefs.Write(TASK_KEY_PREFS, Write(dailyTasks));
            s.WrittenTasks.Clear();
            // The snapshots are taken right after the write, so they describe what was stored;
            // filled earlier, they could claim a save that had failed.
            foreach (DailyTask task in dailyTasks) s.WrittenTasks.Add(SavedTask.Of(task));
            s.Written = true;
        }

        public static void SaveSwapData()
        {
            Prefs.Write(SWAP_DATA_SAVE, JsonSerializer.Serialize(SwapData));
            // Updating the snapshot here lets this method be called by itself without the next
            // SaveData writing the same flags again.
            Copy(SwapData, S.WrittenSwaps);
        }

        public static void SaveRewardData()
        {
            Prefs.Write(REWARD_DATA_SAVE, JsonSerializer.Serialize(ReceivedMilestones));
            Copy(ReceivedMilestones, S.WrittenMilestones);
        }

        private static bool SameTasks(List<SavedTask> written, List<DailyTask> tasks)
        {
            // The count check also protects the loop, which indexes both lists by the length of
            // the present one.
            if (written.Count != tasks.Count) return false;
            for (int i = 0; i < tasks.Count; i++)
                if (written[i] != SavedTask.Of(tasks[i])) return false;
            return true;
        }

        private static bool Same<T>(List<T> written, List<T> now) where T : IEquatable<T>
        {
            if (written.Count != now.Count) return false;
            for (int i = 0; i < now.Count; i++)
                if (!written[i].Equals(now[i])) return false;
            return true;
        }

        private static void Copy<T>(List<T> from, List<T> into)
        {
            into.Clear();
            into.AddRange(from);
        }

        /// <summary>The saved list; null when there is none or it is unreadable (logged). Reading reports no progress.</summary>
        public static List<DailyTask> LoadData()
        {
            // The flags and milestones are loaded even when no task list follows; InitTask then
            // overwrites them as it draws a new list.
            LoadSwapData();
            LoadRewardData();
            if (!Prefs.HasKey(TASK_KEY_PREFS)) return null;
            Prefs.Read(TASK_KEY_PREFS, out string text);
            if (string.IsNullOrWhiteSpace(text)) return null;
            return Read(text);
        }

        public static void LoadSwapData() => Fill(SWAP_DATA_SAVE, SwapData);
        public static void LoadRewardData() => Fill(REWARD_DATA_SAVE, ReceivedMilestones);

        private static void Fill<T>(string key, List<T> into)
        {
            // Cleared first, so a missing key, a JSON null or unreadable text leaves the list
            // empty and not filled with older values. Empty swap flags leave the slots swappable,
            // since SwapTask treats missing flags as true.
            into.Clear();
            if (!Prefs.HasKey(key)) return;
            Prefs.Read(key, out string text);
            try
            {
                List<T> values = JsonSerializer.Deserialize<List<T>>(text);
                if (values != null) into.AddRange(values);
            }
            catch (JsonException e)
            {
                CustomLog.SendWarning($"DailyTaskData: {key} is unreadable and starts empty: {e.Message}");
            }
        }

        internal static string Write(List<DailyTask> tasks)
        {
            using var stream = new MemoryStream();
            // The inner block disposes the writer, which flushes its buffer into the stream;
            // reading the stream before that could return cut-off JSON.
            using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartArray();
                foreach (DailyTask task in tasks) WriteTask(w, task);
                w.WriteEndArray();
            }
            return Encoding.UTF8.GetString(stream.ToArray());
        }

        private static void WriteTask(Utf8JsonWriter w, DailyTask t)
        {
            w.WriteStartObject();
            // The type name is what Read uses to create the right class, so a renamed kind must
            // stay readable under the name already stored.
            w.WriteString("$type", DailyTaskKinds.TypeNameOf(t));
            // Enums are saved as numbers, so renumbering a member would change the meaning of
            // lists already stored.
            w.WriteNumber("_dailyTaskName", (int)t._dailyTaskName);
            w.WriteNumber("_dailyTaskStatus", (int)t._dailyTaskStatus);
            w.WriteString("_taskDescription", t._taskDescription);
            w.WriteNumber("_countReward", t._countReward);
            w.WriteNumber("_currentPhase", t._currentPhase);
            w.WriteNumber("_finalStage", t._finalStage);
            w.WriteString("_lastName", t._lastName);
            w.WriteNumber("_charTaskIndex", t._charTaskIndex);
            // The two classes that own this field are unrelated, so at most one of these checks
            // matches and the property is not written twice.
            if (t is DailyTaskPlayCharacter play) w.WriteString("_skinItemNameKey", play._skinItemNameKey);
            if (t is DailyTaskKnockoutByCharacter knockout) w.WriteString("_skinItemNameKey", knockout._skinItemNameKey);
            if (t is DailyTaskUseSpecificSuperHit kick) w.WriteNumber("_superKickCharacterName", (int)kick._superKickCharacterName);
            // The read-only face is written as well, for whoever reads the file; reading ignores it.
            w.WriteNumber("DailyTaskName", (int)t.DailyTaskName);
            w.WriteString("LastName", t.LastName);
            w.WriteNumber("FinalStage", t.FinalStage);
            w.WriteNumber("CurrentPhase", t.CurrentPhase);
            w.WriteNumber("CountReward", t.CountReward);
            w.WriteString("TaskDescription", t.TaskDescription);
            w.WriteEndObject();
        }

        internal static List<DailyTask> Read(string text)
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text);
                if (doc.RootElement.ValueKind != JsonValueKind.Array) return Unreadable("it is not a list");
                var tasks = new List<DailyTask>();
                // An element that is not an object makes TryGetProperty throw
                // InvalidOperationException, which the filter below catches, so it rejects the
                // list like a broken document does.
                foreach (JsonElement e in doc.RootElement.EnumerateArray())
                {
                    string type = e.TryGetProperty("$type", out JsonElement t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
                    DailyTask task = DailyTaskKinds.FromTypeName(type);
                    if (task == null) return Unreadable($"the type '{type}' is not a task kind");
                    ReadFields(e, task);
                    tasks.Add(task);
                }
                // An empty array gives an empty list, not null; the controller then finds fewer
                // than TASK_COUNT tasks and draws anew.
                return tasks;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                return Unreadable(e.Message);
            }
        }

        /// <summary>
        /// Fills the fields directly instead of calling CreateTask, which would draw another
        /// character and reset the phase. The names must match those in WriteTask, because a
        /// missing one silently gives 0 or null.
        /// </summary>
        private static void ReadFields(JsonElement e, DailyTask t)
        {
            t._dailyTaskName = (DailyTaskName)Int(e, "_dailyTaskName");
            t._dailyTaskStatus = (DailyTaskStatus)Int(e, "_dailyTaskStatus");
            t._taskDescription = Text(e, "_taskDescription");
            t._countReward = Int(e, "_countReward");
            t._currentPhase = Int(e, "_currentPhase");
            t._finalStage = Int(e, "_finalStage");
            t._lastName = Text(e, "_lastName");
            t._charTaskIndex = Int(e, "_charTaskIndex");
            if (t is DailyTaskPlayCharacter play) play._skinItemNameKey = Text(e, "_skinItemNameKey");
            if (t is DailyTaskKnockoutByCharacter knockout) knockout._skinItemNameKey = Text(e, "_skinItemNameKey");
            if (t is DailyTaskUseSpecificSuperHit kick) kick._superKickCharacterName = (CharacterNames)Int(e, "_superKickCharacterName");
        }

        /// <summary>
        /// A missing or non-numeric value gives 0, but a number such as 1.5 or 3000000000 makes
        /// GetInt32 throw FormatException, and Read then rejects the list.
        /// </summary>
        private static int Int(JsonElement e, string name) => e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;

        /// <summary>
        /// A JSON null is not a string, so a text saved as null comes back as null.
        /// </summary>
        private static string Text(JsonElement e, string name) => e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

        /// <summary>
        /// Returns null typed as the list, so Read can log the reason and leave in one statement.
        /// </summary>
        private static List<DailyTask> Unreadable(string why)
        {
            CustomLog.SendWarning($"DailyTaskData: the saved task list is unreadable ({why}); a new list is drawn.");
            return null;
        }
    }
}
