using System.Globalization;

namespace DomeShot.Desktop
{
    public enum ServicesMode
    {
        Local,
        Online,
    }

    /// <summary>What the command line asked of this run. The game reads it in the boot hook.</summary>
    public sealed record HostOptions
    {
        public string DataDir { get; init; } = HostOptionsParser.DefaultDataDir();
        public int Seed { get; init; }
        public bool SeedGiven { get; init; }
        public ServicesMode Services { get; init; } = ServicesMode.Local;
        public string ScreenshotPath { get; init; }
        public int Frames { get; init; }
        public string ScriptPath { get; init; }
        public string GalleryPath { get; init; }
        public int WindowWidth { get; init; } = 1280;
        public int WindowHeight { get; init; } = 720;
        public string CheckPngPath { get; init; }
        public string CheckIrisPath { get; init; }
        public string CheckDimPath { get; init; }
        /// <summary>Test builds: the folder that receives the refreshed default configuration ("dataFiles/*.json").</summary>
        public string WriteDefaultConfigDir { get; init; }
        public bool TestCard { get; init; }
        public string StatsPath { get; init; }
        /// <summary>Where a run writes what was on the screen at each scripted shot and at its end (JSON lines).</summary>
        public string ReportPath { get; init; }
        public bool EmptyWindow { get; init; }
        /// <summary>A screenshot run ends at the lobby's first frame when that comes before its last frame.</summary>
        public bool StopAtLobby { get; init; }
        /// <summary>How many frames past the lobby's first the run goes on when it stops at the lobby.</summary>
        public int AfterLobbyFrames { get; init; }
        /// <summary>The <see cref="System.Diagnostics.Stopwatch"/> timestamp at which Main began, for the start-up timeline.</summary>
        public long MainEnteredAt { get; init; }
        /// <summary>Match modifiers a test build sends before its first match, in the order given.</summary>
        public IReadOnlyList<boosts.modifiers.ModifierKind> Modifiers { get; init; } = Array.Empty<boosts.modifiers.ModifierKind>();

        /// <summary>
        /// A screenshot run at a player's pace: 60 frames a second on the real clock with the background work
        /// left to run beside the frames, so its timings are a player's (its frames do not repeat exactly).
        /// </summary>
        public bool Paced { get; init; }

        /// <summary>Screenshot and scripted runs step with a fixed 1/60 s so they repeat exactly, unless paced.</summary>
        public bool Deterministic => (ScreenshotPath != null && !Paced) || ScriptPath != null;

        /// <summary>A run that plays by itself, stepped or paced: the window's focus and an idle window's sleep do not apply.</summary>
        public bool Unattended => Deterministic || Paced;
    }
}
