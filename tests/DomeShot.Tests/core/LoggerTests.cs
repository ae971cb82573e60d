/*
 * Follows log lines from the game and engine loggers to their two outputs, the console and a log
 * file in the run's data folder. Console output is caught in a writer for the length of a test,
 * and the file is read back from the host's folder. CustomLog.Install connects the engine log and
 * the reports of storage problems to the game log, and what was said earlier is handed over at
 * that point. Other tests cover release runs, which keep fewer lines, and the file itself: a
 * folder that comes late, refuses the log or changes with the run, and the size limit.
 */
using core.logging;
using debug;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Core
{
    public class LoggerTests : CoreTestBase
    {
        private readonly StringWriter console = new();
        /// <summary>
        /// Captured by the field initializer, before the constructor body swaps the console, so
        /// Dispose can put the real one back.
        /// </summary>
        private readonly TextWriter originalOut = Console.Out;

        public LoggerTests()
        {
            Console.SetOut(console);
        }

        /// <summary>
        /// The console is process-wide, so it is restored before the base class tears down the
        /// host; otherwise later output would go to this test's writer.
        /// </summary>
        public override void Dispose()
        {
            Console.SetOut(originalOut);
            base.Dispose();
        }

        private string LogFile => Path.Combine(Host.DataFolder, LogOutput.FileName);

        /// <summary>
        /// A file not yet created reads as empty text, so a test can check that a line is absent
        /// before anything was written.
        /// </summary>
        private string FileText => File.Exists(LogFile) ? File.ReadAllText(LogFile) : string.Empty;

        /// <summary>
        /// A colour given as an empty string still produces the tag, as "&lt;color=&gt;", whereas
        /// leaving the argument out produces none. Names and hex codes go into the tag unchanged.
        /// </summary>
        public static TheoryData<Action, string> Lines => new()
        {
            { () => CustomLog.Send("kick", LogColor.Green), "[Info] <color=Green>kick</color>" },
            { () => CustomLog.SendWarning("kick", string.Empty), "[Warning] <color=>kick</color>" },
            { () => CustomLog.Send("kick", "#ff0000"), "[Info] <color=#ff0000>kick</color>" },
            { () => CustomLog.SendError("kick", LogColor.Yellow), "[Error] <color=Yellow>kick</color>" },
            { () => CustomLog.Send("kick"), "[Info] kick" },
            { () => CustomLog.SendError("kick"), "[Error] kick" },
            { () => CustomLog.Log(LogType.Warning, "kick"), "[Warning] kick" },
        };

        [Theory]
        [MemberData(nameof(Lines))]
        public void A_line_reaches_the_console_and_the_log_file_with_its_markup(Action send, string fileLine)
        {
            send();

            string text = FileText;
            // The file ends its lines with "\n" on any platform, while the console uses the
            // platform's own line end, as the last check shows.
            Assert.EndsWith(fileLine + "\n", text);
            // Stamped with the device clock of the run.
            Assert.StartsWith("2026-03-02 09:00:00.000 ", text);
            // The console drops the "[Info] " mark but keeps the marks of warnings and errors, and
            // it carries no time stamp.
            string consoleLine = fileLine.StartsWith("[Info] ", StringComparison.Ordinal) ? fileLine["[Info] ".Length..] : fileLine;
            Assert.Equal(consoleLine + Environment.NewLine, console.ToString());
        }

        /// <summary>
        /// The data loss row is logged as a warning and is still kept, so the level alone does not
        /// decide. Engine lines obey the same rule as game lines.
        /// </summary>
        public static TheoryData<Action, string, bool> ReleaseLines => new()
        {
            { () => CustomLog.SendError("a game error"), "[Error] a game error", true },
            { () => EngineLog.Error("an engine error"), "[Error] an engine error", true },
            { () => CustomLog.SendDataLossWarning("the save was set aside"), "[Warning] Data loss: the save was set aside", true },
            { () => CustomLog.SendWarning("a warning"), "a warning", false },
            { () => EngineLog.Warning("an engine warning"), "an engine warning", false },
            { () => CustomLog.Send("a line", LogColor.Red), "a line", false },
        };

        [Theory]
        [MemberData(nameof(ReleaseLines))]
        public void A_release_run_keeps_only_errors_and_data_loss_in_its_log(Action send, string fileLine, bool kept)
        {
            // Without this the engine rows would not reach the game log, and the kept engine error
            // would be missing from the file.
            CustomLog.Install(Host.Runtime);
            ReleaseState.SetRelease();

            send();

            Assert.Equal(kept, FileText.Contains(fileLine, StringComparison.Ordinal));
            Assert.Equal(kept, console.ToString().Contains(fileLine, StringComparison.Ordinal));
        }

        [Fact]
        public void Engine_lines_said_before_the_logger_is_installed_reach_the_file_once_it_is()
        {
            // The preferences store opens before the logger and reports a damaged file on the way.
            EngineLog.Warning("'prefs.json' set aside as 'prefs.json.bad'");
            EngineLog.Info("store opened");
            Assert.DoesNotContain("set aside", FileText);

            CustomLog.Install(Host.Runtime);
            EngineLog.Info("logger up");

            string text = FileText;
            int aside = text.IndexOf("[Warning] 'prefs.json' set aside as 'prefs.json.bad'\n", StringComparison.Ordinal);
            int opened = text.IndexOf("[Info] store opened\n", StringComparison.Ordinal);
            int up = text.IndexOf("[Info] logger up\n", StringComparison.Ordinal);
            // IndexOf gives -1 for a missing line, which would pass as "before" the others, so the
            // first index is checked for being found. The other two then follow from the order.
            Assert.True(aside >= 0 && aside < opened && opened < up, text);
            // Filed once: installing again hands nothing over twice.
            CustomLog.Install(Host.Runtime);
            Assert.Single(FileText.Split('\n'), l => l.Contains("store opened", StringComparison.Ordinal));
        }

        [Fact]
        public void A_damaged_preferences_file_found_before_the_logger_is_installed_is_in_the_log_file()
        {
            // The closing brace is missing, so the store cannot parse the file and sets it aside
            // under a new name.
            File.WriteAllText(Path.Combine(Host.DataFolder, JsonFilePreferencesStore.DefaultFileName), "{ \"coins\": 3");
            var store = new JsonFilePreferencesStore(DataFolder.Current, runtime: Host.Runtime);
            // Guards the last check: the store must really have set the file aside, and the name
            // it reports is the one looked for in the log.
            Assert.NotNull(store.SetAsideName);

            CustomLog.Install(Host.Runtime);

            Assert.Contains(store.SetAsideName, FileText);
        }

        [Fact]
        public void The_early_lines_kept_are_the_last_ones_when_too_many_come_before_the_logger()
        {
            // This makes 100 lines more than are kept, so numbers 000 to 099 drop out and 100 is
            // the oldest left. The line ends in the checks stop "100" from matching a longer
            // number such as 1000.
            for (int i = 0; i < EngineLog.EarlyLineLimit + 100; i++) EngineLog.Info($"early line {i:D3}");
            CustomLog.Install(Host.Runtime);

            string text = FileText;
            Assert.DoesNotContain("early line 099\n", text);
            Assert.Contains("early line 100\n", text);
            Assert.Contains($"early line {EngineLog.EarlyLineLimit + 99:D3}\n", text);
        }

        [Fact]
        public void Lines_written_before_the_run_has_a_data_folder_wait_for_it()
        {
            string folder = Host.Runtime.Application.PersistentDataPath;
            // An empty path means that there is no data folder yet. The line sent now is held
            // back, and the first line sent after the path is set brings it into the file ahead of
            // itself.
            Host.Runtime.Application.PersistentDataPath = string.Empty;
            CustomLog.SendError("said before the folder");
            Assert.False(File.Exists(LogFile));

            Host.Runtime.Application.PersistentDataPath = folder;
            CustomLog.Send("said after it");

            string text = FileText;
            Assert.Contains("[Error] said before the folder\n", text);
            Assert.True(text.IndexOf("said before the folder", StringComparison.Ordinal) < text.IndexOf("said after it", StringComparison.Ordinal));
        }

        [Fact]
        public void Stored_data_problems_are_logged_as_data_loss_in_a_release_run_whether_before_or_after_install()
        {
            ReleaseState.SetRelease();
            // Reported before the logger is installed, so this problem has to be kept and handed
            // over by Install. The two reports after it arrive directly.
            StorageProblems.Current.Report(StorageProblemKind.SetAside, "prefs.json", "prefs.json.20260302-090000.bad");
            CustomLog.Install(Host.Runtime);
            StorageProblems.Current.Report(StorageProblemKind.CannotWrite, "Save", "the disk is full");
            StorageProblems.Current.Report(StorageProblemKind.CannotWrite, "Save", "the disk is full");

            string[] lines = FileText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines, l => l.EndsWith("[Warning] Data loss: 'prefs.json' was damaged and set aside as 'prefs.json.20260302-090000.bad'.", StringComparison.Ordinal));
            // The same write problem was reported twice and must give one line, so a save that
            // keeps failing does not fill the log.
            Assert.Single(lines, l => l.EndsWith("[Warning] Data loss: 'Save' cannot be written: the disk is full.", StringComparison.Ordinal));
        }

        [Fact]
        public void The_log_file_rolls_over_instead_of_growing_without_bound()
        {
            // A line here takes 56 bytes with its stamp, so at most 7 fit into 400. The 40 lines
            // come to 2240 bytes and force several rollovers, not just one.
            LogOutput.MaxFileBytes = 400;
            for (int i = 0; i < 40; i++) CustomLog.Send($"line {i:D2} of the match log");

            string oldFile = Path.Combine(Host.DataFolder, LogOutput.OldFileName);
            Assert.True(new FileInfo(LogFile).Length <= 400);
            // The size is checked before a line is written, not after, so neither file may pass
            // the limit even by one line.
            Assert.True(new FileInfo(oldFile).Length <= 400);
            Assert.Contains("line 39 of the match log", FileText);
            Assert.Contains("of the match log", File.ReadAllText(oldFile));
        }

        [Fact]
        public void A_data_folder_that_refuses_the_log_is_tried_once_and_the_console_keeps_the_lines()
        {
            string blocked = Path.Combine(Host.DataFolder, "not-a-folder");
            // A path that names an existing file cannot serve as a folder, so appending to the log
            // below it fails on any platform.
            File.WriteAllText(blocked, "a file stands where the data folder should be");
            Host.Runtime.Application.PersistentDataPath = blocked;
            var engineErrors = new List<string>();
            // Catches the engine's own errors, which is where a failed append is reported. Other
            // levels are ignored, so the count below covers errors alone.
            EngineLog.Sink = (level, line) => { if (level == EngineLog.Level.Error) engineErrors.Add(line); };

            for (int i = 0; i < 20; i++) CustomLog.Send($"line {i:D2}");

            // Twenty lines are sent but one failure is reported, so the log gives up on this
            // folder after the first attempt instead of retrying per line.
            Assert.Single(engineErrors, e => e.Contains("Cannot append"));
            Assert.Contains("line 19", console.ToString());
        }

        [Fact]
        public void Lines_of_a_later_run_go_to_that_run_s_data_folder()
        {
            CustomLog.Send("first run");
            // Creating a second host makes it the current run, so the log has to look up the
            // folder again rather than keep the path of the first.
            using var second = new TestHost();
            CustomLog.Send("second run");

            Assert.Contains("first run", FileText);
            Assert.DoesNotContain("second run", FileText);
            Assert.Contains("second run", File.ReadAllText(Path.Combine(second.DataFolder, LogOutput.FileName)));
            // Puts the first host back as the current one before leaving the method disposes the
            // second.
            Host.Runtime.MakeCurrent();
        }
    }
}
