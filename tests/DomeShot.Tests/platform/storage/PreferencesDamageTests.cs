/*
 * Tests the JSON preferences store and its DataFolder against damaged files, failing disks,
 * concurrent writers and leftovers of killed writes. The tests put real files into the TestHost's
 * folder, open stores on them, and compare the values, the bytes on disk and the entries in
 * StorageProblems. Several stores on one folder stand for restarts or for other writers. The retry
 * tests depend on host frames, which run at 60 a second, while the leftover test uses real file
 * times.
 */
using System.Text;
using System.Text.Json;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Platform.Storage
{
    public class PreferencesDamageTests
    {
        /// <summary>
        /// The suffix is the host clock's UTC time as date and time digits, so this name and the
        /// moment set in Host have to change together.
        /// </summary>
        private const string Aside = "prefs.json.corrupt-20260102-030405";

        private static TestHost Host() => new(utcNow: new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        /// <summary>
        /// The rows are written as Latin-1 text, where a character up to U+00FF stands for one
        /// byte. That puts bytes into the file that no UTF-8 encoder would write. A null text means
        /// that only the key is checked, since its value is a number.
        /// </summary>
        [Theory]
        // A string value with a byte that is no UTF-8 keeps the rest of its text.
        [InlineData("{\"i\":{\"level\":3},\"s\":{\"name\":\"Игрок\",\"motto\":\"a\u00FFb\"}}", "motto", "a\uFFFDb")]
        // So does a key with such a byte.
        [InlineData("{\"i\":{\"level\":3,\"co\u00C3ins\":4},\"s\":{\"name\":\"Игрок\"}}", "co\uFFFDins", null)]
        // And a text with an escaped half of a surrogate pair.
        [InlineData("{\"i\":{\"level\":3},\"s\":{\"name\":\"Игрок\",\"half\":\"a\\ud800\"}}", "half", "a\uFFFD")]
        public void Broken_characters_are_read_as_replacement_characters_and_the_file_is_set_aside(string latin1, string key, string text)
        {
            using TestHost host = Host();
            // The Cyrillic name has no Latin-1 form, so a marker character takes its place here
            // and the next step swaps in its proper UTF-8 bytes. The name is then the healthy text
            // that has to survive next to the damage.
            byte[] original = Encoding.Latin1.GetBytes(latin1.Replace("Игрок", "\u0001"));
            original = Replace(original, 0x01, Encoding.UTF8.GetBytes("Игрок"));
            File.WriteAllBytes(Path.Combine(host.DataFolder, "prefs.json"), original);
            var folder = new DataFolder(host.DataFolder);

            // The order matters: the first store finds the damage, sets the file aside and leaves
            // a repaired one. The second reads that repaired file, so it has the same values but
            // nothing to set aside.
            var store = new JsonFilePreferencesStore(folder);
            var restarted = new JsonFilePreferencesStore(folder);

            foreach (JsonFilePreferencesStore s in new[] { store, restarted })
            {
                Assert.Equal(3, s.GetInt("level"));
                Assert.Equal("Игрок", s.GetString("name"));
                Assert.True(s.HasKey(key));
                if (text != null) Assert.Equal(text, s.GetString(key));
            }
            Assert.Null(restarted.SetAsideName);
            Assert.Equal(Aside, store.SetAsideName);
            // The copy keeps the damaged bytes exactly as they were, so nothing is lost by the
            // replacement characters.
            Assert.Equal(original, folder.ReadAllBytes(Aside));
            Assert.Contains(new StorageProblem(StorageProblemKind.SetAside, "prefs.json", Aside), StorageProblems.Current.All);
        }

        [Fact]
        public void A_file_that_is_no_utf8_at_all_is_set_aside_whole()
        {
            using TestHost host = Host();
            // UTF-16 text with its byte order mark. Nearly every second byte is zero, so replacing
            // bad characters could not give readable JSON, and the store has to start empty and
            // keep the file aside.
            byte[] original = Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes("{\"i\":{\"level\":3}}")).ToArray();
            File.WriteAllBytes(Path.Combine(host.DataFolder, "prefs.json"), original);
            var folder = new DataFolder(host.DataFolder);

            var store = new JsonFilePreferencesStore(folder);
            Assert.Equal(Aside, store.SetAsideName);
            Assert.False(store.HasKey("level"));
            Assert.Equal(original, folder.ReadAllBytes(Aside));
            Assert.Contains(new StorageProblem(StorageProblemKind.SetAside, "prefs.json", Aside), StorageProblems.Current.All);
        }

        [Fact]
        public void A_file_with_a_byte_order_mark_is_read_as_it_is()
        {
            using TestHost host = Host();
            // The three mark bytes in front are legal in a UTF-8 file but not part of the JSON.
            // They must be skipped and not taken for damage.
            File.WriteAllBytes(Path.Combine(host.DataFolder, "prefs.json"),
                Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"s\":{\"name\":\"Игрок\"}}")).ToArray());
            var store = new JsonFilePreferencesStore(new DataFolder(host.DataFolder));
            Assert.Equal("Игрок", store.GetString("name"));
            Assert.Null(store.SetAsideName);
            Assert.Empty(StorageProblems.Current.All);
        }

        /// <summary>
        /// One marker byte grows into several, so the result is built as a list. The marker must
        /// not occur anywhere else in the input, or that place would be replaced too.
        /// </summary>
        private static byte[] Replace(byte[] bytes, byte marker, byte[] with)
        {
            var result = new List<byte>();
            foreach (byte b in bytes)
            {
                if (b == marker) result.AddRange(with);
                else result.Add(b);
            }
            return result.ToArray();
        }
    }

    public class PreferencesWriteFailureTests
    {
        [Fact]
        public void A_failed_write_is_reported_once_and_tried_again_with_a_growing_delay()
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            // A file where the data folder should be: every write fails until it is gone.
            string root = Path.Combine(host.DataFolder, "blocked");
            File.WriteAllText(root, "not a folder");
            var store = new JsonFilePreferencesStore(new DataFolder(root), runtime: host.Runtime);
            string prefs = Path.Combine(root, "prefs.json");

            store.SetInt("coins", 5); // between frames: written at once, and fails
            // Counts failed attempts by their log line. A try that succeeds adds nothing, so the
            // count stays at 2 when the third one gets through.
            int Tries() => log.Lines.Count(l => l.message.Contains("Cannot write 'prefs.json'", StringComparison.Ordinal));
            Assert.Equal(1, Tries());

            host.Advance(0.9f);
            Assert.Equal(1, Tries()); // not every frame
            host.Advance(0.2f);
            Assert.Equal(2, Tries()); // after 1 s
            host.Advance(1.5f);
            Assert.Equal(2, Tries()); // the next delay is 2 s

            // With the file gone the folder can be created. 2.6 s have passed, and the next try is
            // due 2 s after the one at 1 s, so nothing is written until just after 3 s.
            File.Delete(root);
            host.Advance(0.4f);
            Assert.False(File.Exists(prefs));
            host.Advance(0.2f);
            Assert.True(File.Exists(prefs));
            Assert.Equal(5, new JsonFilePreferencesStore(new DataFolder(root)).GetInt("coins"));
            Assert.Equal(2, Tries()); // the third try wrote the file

            // Two writes failed, but the problem is listed once, so a player would not be told the
            // same thing at every retry.
            Assert.Single(StorageProblems.Current.All, p => p.Kind == StorageProblemKind.CannotWrite && p.What == "prefs.json");
            Assert.Equal(5, store.GetInt("coins"));
        }

        [Fact]
        public void The_delay_stops_growing_at_a_minute()
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            string root = Path.Combine(host.DataFolder, "blocked");
            File.WriteAllText(root, "not a folder");
            var store = new JsonFilePreferencesStore(new DataFolder(root), runtime: host.Runtime);
            store.SetInt("coins", 5);
            int Tries() => log.Lines.Count(l => l.message.Contains("Cannot write 'prefs.json'", StringComparison.Ordinal));

            // 1 + 2 + 4 + 8 + 16 + 32 s of delays, then 60 s each.
            host.Step(60 * 64);
            Assert.Equal(7, Tries());
            host.Step(60 * 59);
            Assert.Equal(7, Tries());
            // This brings the total to 125 s. With the delay held at 60 s the eighth try falls at
            // about 123 s, but a delay doubled once more to 64 s would put it at 127 s.
            host.Step(60 * 2);
            Assert.Equal(8, Tries());
        }

        [Fact]
        public void A_data_folder_that_is_a_file_leaves_the_game_playing_in_memory_and_says_so()
        {
            using var host = new TestHost();
            string root = Path.Combine(host.DataFolder, "blocked");
            File.WriteAllText(root, "not a folder");
            host.Runtime.Application.PersistentDataPath = root;
            // The store and the folder are cleared after the path has changed, so that the
            // Preferences call below cannot use ones opened on the old path.
            host.Runtime.Set<IPreferencesStore>(null);
            host.Runtime.Set<DataFolder>(null);

            Preferences.SetInt("coins", 9);
            host.Step(3);

            Assert.Equal(9, Preferences.GetInt("coins"));
            Assert.Equal("not a folder", File.ReadAllText(root));
            Assert.Contains(StorageProblems.Current.All, p => p.Kind == StorageProblemKind.CannotWrite && p.What == "data folder");
            Assert.Contains(StorageProblems.Current.All, p => p.Kind == StorageProblemKind.CannotWrite && p.What == "prefs.json");
        }
    }

    public class ConcurrentWriteTests
    {
        [Fact]
        public void Two_writers_and_a_reader_never_see_an_empty_or_torn_file()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            string prefs = folder.PathOf("prefs.json");
            // Written before the threads start, so the reader finds a complete file from its very
            // first read.
            new JsonFilePreferencesStore(folder).SetInt("start", 1);

            const int Writes = 200;
            var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
            int writersDone = 0, reads = 0;

            void Write(string key)
            {
                // Every writer has its own store and folder object, so they share no memory and
                // meet only at the file, like two separate processes.
                var store = new JsonFilePreferencesStore(new DataFolder(host.DataFolder));
                // Long text, so a torn copy would be likely to show.
                for (int i = 0; i < Writes; i++)
                {
                    store.SetString(key, new string('x', 2000 + i));
                    // Outside a frame a change is written at once. Anything still unsaved here
                    // means that the write failed, for instance because the other writer or the
                    // reader had the file open.
                    if (store.HasUnsavedChanges) failures.Enqueue($"write {i} of '{key}' did not reach the disk");
                }
                // The reader watches this count from another thread, hence the interlocked
                // increment here and the volatile read there.
                Interlocked.Increment(ref writersDone);
            }

            var writers = new[] { new Thread(() => Write("a")), new Thread(() => Write("b")) };
            var reader = new Thread(() =>
            {
                // Reads until both writers are done, and at least once even if they finish before
                // the reader gets going.
                while (Volatile.Read(ref writersDone) < 2 || reads == 0)
                {
                    try
                    {
                        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(prefs));
                        if (!doc.RootElement.TryGetProperty("s", out _)) failures.Enqueue("no string section");
                    }
                    catch (Exception e) when (e is JsonException or IOException)
                    {
                        // Queued and not thrown, because an exception that escapes a plain thread
                        // would end the whole test process. An empty or half-written file arrives
                        // here as a parse error.
                        failures.Enqueue(e.Message);
                    }
                    reads++;
                }
            });
            reader.Start();
            foreach (Thread t in writers) t.Start();
            // The time limit turns a deadlock into a failed assert, where a plain Join would hang
            // the run.
            foreach (Thread t in writers) Assert.True(t.Join(TimeSpan.FromSeconds(60)));
            Assert.True(reader.Join(TimeSpan.FromSeconds(60)));

            Assert.Empty(failures);
            // No temporary file may remain after 400 writes from the two threads.
            Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(host.DataFolder).Select(Path.GetFileName));
        }
    }

    public class LeftoverTemporaryFileTests
    {
        /// <summary>
        /// A leftover is recognised by its name, 32 hex digits before ".tmp", together with its
        /// age. The four files cover both conditions: two old leftovers, one of them in a
        /// subfolder, one with a fitting name but only a second old, and one old file with an
        /// ordinary name.
        /// </summary>
        [Fact]
        public void Old_temporary_files_of_a_killed_write_are_removed_at_start_and_nothing_else()
        {
            using var host = new TestHost();
            string root = host.DataFolder;
            Directory.CreateDirectory(Path.Combine(root, "saves"));
            string Make(string name, TimeSpan age)
            {
                string path = Path.Combine(root, name);
                File.WriteAllText(path, "x");
                // The age is counted back from the real clock, as file times are, and not from the
                // host's clock.
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow - age);
                return path;
            }
            string oldPrefs = Make("prefs.json.0123456789abcdef0123456789abcdef.tmp", TimeSpan.FromHours(2));
            string oldSave = Make("saves/slot.json.fedcba9876543210fedcba9876543210.tmp", TimeSpan.FromDays(3));
            string writing = Make("prefs.json.00112233445566778899aabbccddeeff.tmp", TimeSpan.FromSeconds(1));
            string players = Make("notes.tmp", TimeSpan.FromDays(30));

            // The clean-up happens in the constructor, so creating the object is the whole action
            // under test.
            _ = new DataFolder(root);

            Assert.False(File.Exists(oldPrefs));
            Assert.False(File.Exists(oldSave));
            // A file this young may belong to a write still going on in another process, so
            // removing it could break that write.
            Assert.True(File.Exists(writing));
            Assert.True(File.Exists(players));
        }
    }
}
