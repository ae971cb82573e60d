/*
 * Checks file storage in the data folder, the preferences kept there as JSON, and the JSON helper.
 * The storage tests create a TestHost first, then a DataFolder on its path and, for preferences, a
 * JsonFilePreferencesStore on that folder. A restart is played by building another store on the
 * same folder, so what it returns must have come from disk. Damaged input is written straight to
 * prefs.json before the store is built, because loading happens in the constructor. Where a test
 * uses both, LogCapture comes after the host, so that it joins that run instead of starting one.
 */
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Platform.Storage
{
    /// <summary>
    /// Collects the engine log lines of the current run, or of a run of its own when the test has none.
    /// </summary>
    public sealed class LogCapture : IDisposable
    {
        /// <summary>
        /// Stays null when a run already exists, so Dispose ends only a host that this object
        /// started.
        /// </summary>
        private readonly TestHost ownHost;

        public LogCapture()
        {
            if (EngineRuntime.CurrentOrNull == null) ownHost = new TestHost();
            EngineLog.Sink = (level, message) => Lines.Add((level, message));
        }

        /// <summary>
        /// The initializer runs before the constructor body, so the list exists by the time the
        /// sink can be called.
        /// </summary>
        public List<(EngineLog.Level level, string message)> Lines { get; } = new();

        /// <summary>
        /// Finds a case-sensitive fragment in a message of any level; a test that cares about the
        /// level searches Lines itself.
        /// </summary>
        public bool Any(string fragment) => Lines.Exists(l => l.message.Contains(fragment, StringComparison.Ordinal));

        public void Dispose() => ownHost?.Dispose();
    }

    public class DataFolderTests
    {
        /// <summary>
        /// The names fail in different ways: a/../../x enters one folder and climbs two, ending one
        /// above the root, and ..\x must fail even where a backslash is an ordinary file name
        /// character. The empty name is refused as well. Both the write and the plain path lookup
        /// have to throw.
        /// </summary>
        [Theory]
        [InlineData("../x")]
        [InlineData("a/../../x")]
        [InlineData("..\\x")]
        [InlineData("/etc/passwd")]
        [InlineData("")]
        public void Names_that_leave_the_folder_are_rejected(string name)
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            Assert.Throws<ArgumentException>(() => folder.WriteAllTextAtomic(name, "x"));
            Assert.Throws<ArgumentException>(() => folder.PathOf(name));
        }

        /// <summary>
        /// The path leads to a place inside the data folder, so it is refused for being rooted and
        /// not for where it points. Path.Combine gives it the form of the machine that runs the
        /// test.
        /// </summary>
        [Fact]
        public void Rooted_name_of_this_machine_is_rejected()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            Assert.Throws<ArgumentException>(() => folder.ReadAllText(Path.Combine(host.DataFolder, "prefs.json")));
        }

        /// <summary>
        /// Two writes to one name cover creating and replacing. The listing must hold exactly
        /// slot.json, so a temporary file left beside it by either write fails the test.
        /// </summary>
        [Fact]
        public void Atomic_write_replaces_the_text_and_leaves_no_temporary_file()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            Assert.True(folder.WriteAllTextAtomic("saves/slot.json", "first"));
            Assert.True(folder.WriteAllTextAtomic("saves/slot.json", "второй"));
            Assert.Equal("второй", folder.ReadAllText("saves/slot.json"));
            Assert.Equal(new[] { "slot.json" }, Directory.GetFiles(Path.Combine(host.DataFolder, "saves")).Select(Path.GetFileName));
        }

        /// <summary>
        /// The host's clock reads 13:02:09, which becomes 130209 in the suffix. The second copy is
        /// made at the same clock reading, so the name is already taken and gets -2 appended.
        /// </summary>
        [Fact]
        public void Set_aside_uses_the_device_clock_and_never_overwrites_an_earlier_copy()
        {
            using var host = new TestHost(utcNow: new DateTime(2026, 5, 4, 13, 2, 9, DateTimeKind.Utc));
            var folder = new DataFolder(host.DataFolder);
            folder.WriteAllTextAtomic("a.json", "one");
            Assert.Equal("a.json.corrupt-20260504-130209", folder.SetAside("a.json", "test"));
            folder.WriteAllTextAtomic("a.json", "two");
            Assert.Equal("a.json.corrupt-20260504-130209-2", folder.SetAside("a.json", "test"));
            Assert.Equal("one", folder.ReadAllText("a.json.corrupt-20260504-130209"));
            Assert.False(folder.Exists("a.json"));
            // The previous SetAside moved the file away, so there is nothing left to move and the
            // result is null, not an exception.
            Assert.Null(folder.SetAside("a.json", "missing"));
        }
    }

    public class PreferencesTests
    {
        private const string CyrillicKey = "КлючИгрока_level";

        /// <summary>
        /// No frame is stepped between the two stores, so each change made without a runtime
        /// argument must be on disk before the next store is built.
        /// </summary>
        [Fact]
        public void Values_survive_a_restart_with_their_types()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            var first = new JsonFilePreferencesStore(folder);
            first.SetInt("coins", 42);
            first.SetFloat("volume", 0.25f);
            first.SetFloat("whole", 3f);
            first.SetString("name", "Игрок");
            first.SetInt(CyrillicKey, 7);
            // A key holds one type at a time: setting an int removes the earlier string, so after
            // the restart GetInt gives 5 and GetString gives its fallback.
            first.SetString("replaced", "text");
            first.SetInt("replaced", 5);

            var second = new JsonFilePreferencesStore(folder);
            Assert.Equal(42, second.GetInt("coins"));
            Assert.Equal(0.25f, second.GetFloat("volume"));
            Assert.Equal(3f, second.GetFloat("whole"));
            // 3f has no fraction, yet it must come back as a float. Had it been saved as an int,
            // this would return 3 instead of the default 0.
            Assert.Equal(0, second.GetInt("whole", 0));
            Assert.Equal("Игрок", second.GetString("name"));
            Assert.Equal(7, second.GetInt(CyrillicKey));
            Assert.Equal(5, second.GetInt("replaced"));
            Assert.Equal("fallback", second.GetString("replaced", "fallback"));
            Assert.False(second.HasKey("missing"));

            second.DeleteKey("coins");
            Assert.False(new JsonFilePreferencesStore(folder).HasKey("coins"));
        }

        /// <summary>
        /// A surrogate without its partner has no UTF-8 form; here one stands in a value and one in
        /// a key. The emoji is a proper pair and must be saved afterwards, which fails if a refused
        /// entry stays in the store and spoils each later write.
        /// </summary>
        [Fact]
        public void Text_no_file_can_hold_is_refused_without_blocking_later_saves()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            var store = new JsonFilePreferencesStore(folder);
            store.SetString("half", "a\ud800");
            store.SetInt("\udc00", 1);
            store.SetString("emoji", "⚽\ud83c\udfc6");
            var reread = new JsonFilePreferencesStore(folder);
            Assert.False(reread.HasKey("half"));
            Assert.Equal("⚽\ud83c\udfc6", reread.GetString("emoji"));
        }

        /// <summary>
        /// A store that is given the runtime holds its changes until the end of the frame. The
        /// system reads the disk through a fresh store right after setting the value and must not
        /// find it; after the step it must be there.
        /// </summary>
        [Fact]
        public void Changes_in_a_frame_are_on_disk_at_its_end()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            var store = new JsonFilePreferencesStore(folder, runtime: host.Runtime);
            // Starts as true so that the test fails if the system never reaches frame 2.
            bool onDiskDuringFrame = true;
            host.Runtime.AddSystem(FramePhase.LateUpdate, 0, () =>
            {
                if (Time.FrameCount != 2) return;
                store.SetInt("k", 1);
                onDiskDuringFrame = new JsonFilePreferencesStore(folder).HasKey("k");
            });
            host.Step(2);
            Assert.False(onDiskDuringFrame);
            Assert.Equal(1, new JsonFilePreferencesStore(folder).GetInt("k"));
        }

        /// <summary>
        /// The cases are JSON cut off in the middle, an empty file, and valid JSON whose root is an
        /// array. In none of them can single entries be rescued, so the whole file goes aside.
        /// </summary>
        [Theory]
        [InlineData("{\"i\":{\"coins\":4")]
        [InlineData("")]
        [InlineData("[1,2]")]
        public void A_file_that_is_no_json_object_is_set_aside_whole_reported_and_kept(string damaged)
        {
            using var host = new TestHost(utcNow: new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            using var log = new LogCapture();
            var folder = new DataFolder(host.DataFolder);
            // Kept as bytes so that the copy can be compared exactly, without a text decoder
            // hiding a difference.
            byte[] original = System.Text.Encoding.UTF8.GetBytes(damaged);
            File.WriteAllBytes(Path.Combine(host.DataFolder, "prefs.json"), original);

            var store = new JsonFilePreferencesStore(folder);
            const string aside = "prefs.json.corrupt-20260102-030405";
            Assert.Equal(aside, store.SetAsideName);
            Assert.True(log.Any("Preferences file unreadable"));
            Assert.True(log.Any(aside));
            Assert.False(store.HasKey("coins"));

            // This save creates a new prefs.json; the copy set aside must not change with it.
            store.SetInt("coins", 1);
            Assert.Equal(original, folder.ReadAllBytes(aside));
            Assert.Equal(1, new JsonFilePreferencesStore(folder).GetInt("coins"));
        }

        /// <summary>
        /// The damaged entries are text and a fraction in the int section, an object in the float
        /// section, and a number and an object in the string section. The last case has an unknown
        /// section and a null key, meaning that nothing counts as damaged.
        /// </summary>
        [Theory]
        [InlineData("{\"i\":{\"level\":3,\"coins\":\"lots\"},\"f\":{\"volume\":0.5},\"s\":{\"name\":\"Игрок\"}}", "coins")]
        [InlineData("{\"i\":{\"level\":3,\"coins\":2.5},\"f\":{\"volume\":0.5},\"s\":{\"name\":\"Игрок\"}}", "coins")]
        [InlineData("{\"i\":{\"level\":3},\"f\":{\"volume\":0.5,\"coins\":{\"a\":1}},\"s\":{\"name\":\"Игрок\"}}", "coins")]
        [InlineData("{\"i\":{\"level\":3},\"f\":{\"volume\":0.5},\"s\":{\"name\":\"Игрок\",\"coins\":7}}", "coins")]
        [InlineData("{\"i\":{\"level\":3},\"f\":{\"volume\":0.5},\"s\":{\"name\":\"Игрок\",\"Save\":{\"PlayerData\":1}}}", "Save")]
        [InlineData("{\"i\":{\"level\":3},\"f\":{\"volume\":0.5},\"s\":{\"name\":\"Игрок\"},\"x\":[1]}", null)]
        public void One_damaged_entry_costs_only_itself(string file, string damagedKey)
        {
            using var host = new TestHost(utcNow: new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            using var log = new LogCapture();
            var folder = new DataFolder(host.DataFolder);
            File.WriteAllText(Path.Combine(host.DataFolder, "prefs.json"), file);

            var store = new JsonFilePreferencesStore(folder);
            // Built after the first store has dealt with the damage, so it sees the file as that
            // store left it.
            var restarted = new JsonFilePreferencesStore(folder);

            foreach (JsonFilePreferencesStore s in new[] { store, restarted })
            {
                Assert.Equal(3, s.GetInt("level"));
                Assert.Equal(0.5f, s.GetFloat("volume"));
                Assert.Equal("Игрок", s.GetString("name"));
                if (damagedKey != null) Assert.False(s.HasKey(damagedKey));
            }
            // Null here proves that the first load already rewrote prefs.json without the bad
            // entry; otherwise each start would set another copy aside.
            Assert.Null(restarted.SetAsideName);
            if (damagedKey == null)
            {
                Assert.Null(store.SetAsideName); // an unknown section is only ignored
                return;
            }
            const string aside = "prefs.json.corrupt-20260102-030405";
            Assert.Equal(aside, store.SetAsideName);
            // The copy holds the full original text, healthy entries included, so the dropped
            // value can still be looked up.
            Assert.Equal(file, folder.ReadAllText(aside));
            Assert.Contains(log.Lines, l => l.level == EngineLog.Level.Error && l.message.Contains($"'{damagedKey}'", StringComparison.Ordinal));
            Assert.True(log.Any(aside));
        }

        /// <summary>
        /// The int section is an array, so it has no keys to judge one by one. It is dropped as a
        /// whole, the log names the section instead of a key, and the string section still loads.
        /// </summary>
        [Fact]
        public void A_section_that_is_no_object_is_dropped_and_named()
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            var folder = new DataFolder(host.DataFolder);
            File.WriteAllText(Path.Combine(host.DataFolder, "prefs.json"), "{\"i\":[1,2],\"s\":{\"name\":\"x\"}}");

            var store = new JsonFilePreferencesStore(folder);
            Assert.Equal("x", store.GetString("name"));
            Assert.NotNull(store.SetAsideName);
            Assert.True(log.Any("section 'i'"));
        }

        /// <summary>
        /// Both files are damaged at the same clock reading, so the time stamp alone cannot keep
        /// the copies apart. Text in the int section is the damage, and the words one and two tell
        /// which copy is which.
        /// </summary>
        [Fact]
        public void A_second_damaged_file_never_overwrites_the_first_copy()
        {
            using var host = new TestHost(utcNow: new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            var folder = new DataFolder(host.DataFolder);
            string prefs = Path.Combine(host.DataFolder, "prefs.json");
            File.WriteAllText(prefs, "{\"i\":{\"a\":\"one\"}}");
            Assert.Equal("prefs.json.corrupt-20260102-030405", new JsonFilePreferencesStore(folder).SetAsideName);
            File.WriteAllText(prefs, "{\"i\":{\"a\":\"two\"}}");
            Assert.Equal("prefs.json.corrupt-20260102-030405-2", new JsonFilePreferencesStore(folder).SetAsideName);
            Assert.Contains("one", folder.ReadAllText("prefs.json.corrupt-20260102-030405"));
        }

        /// <summary>
        /// With no store set on the runtime, Preferences must fall back to a file in the run's data
        /// folder. No frame is stepped before the file is read, so the write has to be there at
        /// once.
        /// </summary>
        [Fact]
        public void Facade_uses_the_runs_data_folder()
        {
            using var host = new TestHost();
            host.Runtime.Set<IPreferencesStore>(null); // the test host's in-memory store out of the way
            Preferences.SetString("lang", "Russian");
            Assert.Equal("Russian", new JsonFilePreferencesStore(new DataFolder(host.DataFolder)).GetString("lang"));
        }
    }

    public class JsonUtilTests
    {
        public enum Kind { A, B }

        /// <summary>
        /// Mixes public fields with a property, because the helper must carry both.
        /// </summary>
        public sealed class Record
        {
            public int Count;
            public float Ratio;
            public Kind Kind;
            public string Name { get; set; }
        }

        /// <summary>
        /// Kind.B is the second member and so is written as 1. Reading starts from a literal
        /// instead of the written text, which adds the unknown member Extra and shows that it is
        /// ignored.
        /// </summary>
        [Fact]
        public void Round_trip_keeps_fields_and_writes_enums_as_numbers()
        {
            string json = JsonUtil.ToJson(new Record { Count = 3, Ratio = 0.5f, Kind = Kind.B, Name = "Ё" });
            Assert.Contains("\"Kind\":1", json);
            var back = JsonUtil.FromJson<Record>("{\"Count\":3,\"Ratio\":0.5,\"Kind\":1,\"Name\":\"Ё\",\"Extra\":true}");
            Assert.Equal((3, 0.5f, Kind.B, "Ё"), (back.Count, back.Ratio, back.Kind, back.Name));
        }

        /// <summary>
        /// The text breaks off after the colon. The default of a class is null, and exactly one
        /// line may be logged. There is no host here, so LogCapture supplies the run.
        /// </summary>
        [Fact]
        public void Bad_input_gives_default_and_a_log_line()
        {
            using var log = new LogCapture();
            Assert.Null(JsonUtil.FromJson<Record>("{\"Count\":"));
            Assert.Single(log.Lines);
        }
    }
}
