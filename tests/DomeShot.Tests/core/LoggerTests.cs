using core.logging;
using debug;
using platform.engine;

namespace DomeShot.Tests.Core
{
    public class LoggerTests : CoreTestBase
    {
        private readonly StringWriter console = new();
        private readonly TextWriter originalOut = Console.Out;

        public LoggerTests()
        {
            Console.SetOut(console);
        }

        public override void Dispose()
        {
            Console.SetOut(originalOut);
            base.Dispose();
        }

        private string LogFile => Path.Combine(Host.DataFolder, LogOutput.FileName);

        private string FileText => File.Exists(LogFile) ? File.ReadAllText(LogFile) : string.Empty;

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
            Assert.EndsWith(fileLine + "\n", text);
            // Stamped with the device clock of the run.
            Assert.StartsWith("2026-03-02 09:00:00.000 ", text);
            string consoleLine = fileLine.StartsWith("[Info] ", StringComparison.Ordinal) ? fileLine["[Info] ".Length..] : fileLine;
            Assert.Equal(consoleLine + Environment.NewLine, console.ToString());
        }

        [Fact]
        public void A_release_run_writes_nothing_at_all_and_engine_lines_go_the_same_way()
        {
            CustomLog.Install(Host.Runtime);
            EngineLog.Warning("before the flag");
            Assert.Contains("[Warning] before the flag", FileText);

            ReleaseState.SetRelease();
            CustomLog.SendError("an error");
            CustomLog.Send("a line", LogColor.Red);
            EngineLog.Error("an engine error");

            Assert.DoesNotContain("error", FileText);
            Assert.DoesNotContain("a line", console.ToString());
        }

        [Fact]
        public void The_log_file_rolls_over_instead_of_growing_without_bound()
        {
            LogOutput.MaxFileBytes = 400;
            for (int i = 0; i < 40; i++) CustomLog.Send($"line {i:D2} of the match log");

            string oldFile = Path.Combine(Host.DataFolder, LogOutput.OldFileName);
            Assert.True(new FileInfo(LogFile).Length <= 400);
            Assert.True(new FileInfo(oldFile).Length <= 400);
            Assert.Contains("line 39 of the match log", FileText);
            Assert.Contains("of the match log", File.ReadAllText(oldFile));
        }

        [Fact]
        public void Lines_of_a_later_run_go_to_that_run_s_data_folder()
        {
            CustomLog.Send("first run");
            using var second = new TestHost();
            CustomLog.Send("second run");

            Assert.Contains("first run", FileText);
            Assert.DoesNotContain("second run", FileText);
            Assert.Contains("second run", File.ReadAllText(Path.Combine(second.DataFolder, LogOutput.FileName)));
            Host.Runtime.MakeCurrent();
        }
    }
}
