using System.Diagnostics;
using configs.Constants;
using core;
using core.Dialogs;
using core.eventsystem;
using core.startup;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Bench
{
    /// <summary>
    /// Time from start to the lobby for a returning player with local services. Headless, through the engine
    /// runtime: the frames are stepped as fast as they run, so the waits the start-up prescribes (the logo, the
    /// dialog warm-up) cost only their frames' work and the wall time is the start-up's own cost. Beside it, when
    /// the desktop build is there and a display (or xvfb-run) is at hand, the executable is timed from process
    /// start to its first frame and to its lobby frame, from an empty cache and from a warm one, next to an empty
    /// window's first frame. Each start is timed twice: stepped (fixed frames as fast as they draw, the workers
    /// settled every frame, so the screens repeat exactly) and paced as a player's (60 frames a second on the real
    /// clock, the workers beside the frames). The lobby's figure is the paced one with the waits' seconds taken off:
    /// what a player waits beyond them. Goals: the first frame within 2 times the empty window's, the lobby within
    /// 1.5 times on a warm start and 3 times on a cold one.
    /// </summary>
    public sealed class BootBench : IBenchmark
    {
        public const double FirstFrameGoal = 2.0;
        public const double WarmGoal = 1.5;
        public const double ColdGoal = 3.0;
        public const int LobbySettleFrames = 120;

        public string Name => "boot";

        public BenchResult Run()
        {
            var preferences = new InMemoryPreferencesStore();
            preferences.SetInt("TermsOfUseDialog", 1);
            string folder = Path.Combine(Path.GetTempPath(), "domeshot-bench-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                // A first run makes the profile and passes the training; the timed runs are a returning player's.
                Boot(preferences, folder, out _, out _, passTraining: true);
                Boot(preferences, folder, out _, out _);
                var times = new List<double>();
                int frames = 0;
                float waits = 0f;
                for (int i = 0; i < 3; i++)
                {
                    times.Add(Boot(preferences, folder, out frames, out waits));
                }
                times.Sort();
                double headless = times[1];
                string summary = $"headless to the lobby: median {headless:0} ms over {frames} frames (prescribed waits {waits:0.00} s of game time: logo {IntroScene.LogoSeconds:0.0} s, dialog warm-up {waits - IntroScene.LogoSeconds:0.00} s)";
                DesktopBoot d = Desktop(frames * 4, waits);
                if (d == null) return new BenchResult(summary + "; desktop not measured (no build or no display)", true);
                double first = Math.Max(Math.Max(d.ColdFirst, d.WarmFirst), Math.Max(d.PacedColdFirst, d.PacedWarmFirst)) / d.EmptyFirst;
                double warm = d.PacedWarmLobby / d.EmptyFirst, cold = d.PacedColdLobby / d.EmptyFirst;
                double memory = d.EmptyMib > 0 ? d.LobbyMib / d.EmptyMib : double.NaN;
                bool ok = first <= FirstFrameGoal && warm <= WarmGoal && cold <= ColdGoal && memory <= DrawBench.MemoryGoal && d.WarmPainted == 0 && d.SameScreens;
                return new BenchResult(summary + $"\n  desktop, {(d.Published ? "published (compiled ahead of time)" : "plain build (publishing failed)")} (medians of 3, process start to the frame, the lobby taken at its first frame): empty window's first frame {d.EmptyFirst:0} ms"
                    + $"\n  first frame: cold {d.ColdFirst:0} ms ({d.ColdFirst / d.EmptyFirst:0.00}x the empty window), warm {d.WarmFirst:0} ms ({d.WarmFirst / d.EmptyFirst:0.00}x); paced cold {d.PacedColdFirst:0} ms ({d.PacedColdFirst / d.EmptyFirst:0.00}x), warm {d.PacedWarmFirst:0} ms ({d.PacedWarmFirst / d.EmptyFirst:0.00}x); goal <= {FirstFrameGoal}x"
                    + $"\n  lobby at a player's pace, the prescribed waits' {waits:0.00} s taken off: warm {d.PacedWarmLobby:0} ms ({warm:0.00}x, goal <= {WarmGoal}x), cold {d.PacedColdLobby:0} ms ({cold:0.00}x, goal <= {ColdGoal}x); reached at warm {d.PacedWarm:0} ms, cold {d.PacedCold:0} ms"
                    + $"\n  lobby stepped, the waits' {d.WaitFrames} frames taken off at the empty window's cost of a frame ({d.EmptyFrameMs:0.0} ms): warm {d.WarmLobby:0} ms ({d.WarmLobby / d.EmptyFirst:0.00}x), cold {d.ColdLobby:0} ms ({d.ColdLobby / d.EmptyFirst:0.00}x); reached at warm {d.WarmStepped:0} ms, cold {d.ColdStepped:0} ms at frame {d.LobbyFrames}, an empty window's frame {d.LobbyFrames} at {d.EmptyAtLobbyFrames:0} ms"
                    + $"\n  painted at start: cold {d.ColdPainted} sprites, warm {d.WarmPainted} (goal 0); lobby screens of a cold and a warm start {(d.SameScreens ? "equal" : "DIFFER")}"
                    + $"\n  code compiled at run time on the game's thread, paced: cold {d.PacedColdJitMain:0} ms of {d.PacedColdJit:0} ms on all threads, warm {d.PacedWarmJitMain:0} ms of {d.PacedWarmJit:0} ms (compiled ahead from the last start's record: {(d.WarmReplayed ? "yes" : "no")})"
                    + $"\n  resident {LobbySettleFrames} frames into the lobby {d.LobbyMib:0} MiB, an empty window {d.EmptyMib:0} MiB ({memory:0.00}x, goal <= {DrawBench.MemoryGoal}x)"
                    + $"\n  spread of 3 (min-max): empty first frame {d.Spread}"
                    + "\n  where a warm start's time goes at a player's pace (ms since process start, medians of 3):" + d.WarmStages,
                    ok);
            }
            finally
            {
                try { Directory.Delete(folder, true); } catch (IOException) { }
            }
        }

        private static double Boot(InMemoryPreferencesStore preferences, string folder, out int frames, out float waits, bool passTraining = false)
        {
            var watch = Stopwatch.StartNew();
            EngineRuntime runtime = HeadlessBoot.Start(preferences, folder);
            string target = passTraining ? SceneNameConstants.GameScenes.TUTORIAL_SCENE : SceneNameConstants.GameScenes.GAME_SCENE;
            frames = Math.Max(0, HeadlessBoot.StepTo(runtime, target));
            double ms = watch.Elapsed.TotalMilliseconds;
            waits = IntroScene.LogoSeconds + (core.loader.LoadDataSystem.GetLoaderInstance<DialogsLoader>()?.PrescribedWaitSeconds() ?? 0f);
            if (passTraining)
            {
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, (int)TutorialState.TutorialCompleted);
                InitialManager.SaveGame();
            }
            else runtime.Quit();
            return ms;
        }

        private sealed class DesktopBoot
        {
            public double EmptyFirst, ColdFirst, WarmFirst, ColdLobby, WarmLobby, EmptyMib, LobbyMib;
            public double ColdStepped, WarmStepped, EmptyFrameMs, EmptyAtLobbyFrames;
            public double PacedColdFirst, PacedWarmFirst, PacedCold, PacedWarm, PacedColdLobby, PacedWarmLobby;
            public double PacedColdJitMain, PacedWarmJitMain, PacedColdJit, PacedWarmJit;
            public bool WarmReplayed;
            public int ColdPainted, WarmPainted, LobbyFrames, WaitFrames;
            public string WarmStages;
            public bool Published;
            public string Spread;
            public bool SameScreens;
        }

        // The desktop build from process start: an empty window's first frame; the game's first frame and lobby frame
        // from an empty cache (cold) and from the cache the previous start left (warm), on a returning player's profile.
        private static DesktopBoot Desktop(int frames, float waits)
        {
            // The build a player gets; the plain build when it cannot be published here.
            string dll = DesktopRun.Publish() ?? DesktopRun.FindDll();
            if (dll == null) return null;
            string data = Path.Combine(Path.GetTempPath(), "domeshot-bench-desktop-" + Guid.NewGuid().ToString("N"));
            string shot = Path.Combine(data, "shot.png");
            Directory.CreateDirectory(data);
            try
            {
                var empty = new List<Dictionary<string, double>>();
                for (int i = 0; i < 3; i++) empty.Add(DesktopRun.Stats(dll, "--empty-window --frames 1", data));
                if (empty.TrueForAll(static e => e.Count == 0)) return null;
                // A returning player's profile (terms accepted, training passed): the scripted runs' trained fixture,
                // started once so the desktop's own save and cache are there.
                string profile = Path.Combine(data, "profile");
                string fixture = Path.Combine(DesktopRun.FindRoot(), ".ci", "fixtures", "trained");
                Directory.CreateDirectory(profile);
                foreach (string file in Directory.GetFiles(fixture)) File.Copy(file, Path.Combine(profile, Path.GetFileName(file)), true);
                if (DesktopRun.Time(dll, $"--screenshot \"{shot}\" --frames {frames} --stop-at-lobby --data-dir \"{profile}\"") <= 0) return null;
                string cacheFolder = Path.Combine(profile, "cache");
                string coldShot = Path.Combine(data, "cold.png"), warmShot = Path.Combine(data, "warm.png");
                var cold = new List<Dictionary<string, double>>();
                var warm = new List<Dictionary<string, double>>();
                var pacedCold = new List<Dictionary<string, double>>();
                var pacedWarm = new List<Dictionary<string, double>>();
                for (int i = 0; i < 3; i++)
                {
                    try { Directory.Delete(cacheFolder, true); } catch (DirectoryNotFoundException) { }
                    cold.Add(DesktopRun.Stats(dll, $"--screenshot \"{coldShot}\" --frames {frames} --stop-at-lobby --data-dir \"{profile}\"", data));
                    warm.Add(DesktopRun.Stats(dll, $"--screenshot \"{warmShot}\" --frames {frames} --stop-at-lobby --data-dir \"{profile}\"", data));
                    try { Directory.Delete(cacheFolder, true); } catch (DirectoryNotFoundException) { }
                    pacedCold.Add(DesktopRun.Stats(dll, $"--screenshot \"{shot}\" --frames {frames} --stop-at-lobby --paced --data-dir \"{profile}\"", data));
                    pacedWarm.Add(DesktopRun.Stats(dll, $"--screenshot \"{shot}\" --frames {frames} --stop-at-lobby --paced --data-dir \"{profile}\"", data));
                }
                // Two seconds into the lobby: the loading screen's pages have left the GPU by then.
                var lobbyMemory = DesktopRun.Stats(dll, $"--screenshot \"{shot}\" --frames {frames} --stop-at-lobby --after-lobby {LobbySettleFrames} --data-dir \"{profile}\"", data);
                int lobbyFrames = (int)MedianOf(warm, "frames");
                var emptyRuns = new List<Dictionary<string, double>>();
                for (int i = 0; i < 3; i++) emptyRuns.Add(DesktopRun.Stats(dll, $"--empty-window --frames {Math.Max(2, lobbyFrames)}", data));
                var emptyMemory = DesktopRun.Stats(dll, $"--empty-window --frames {Math.Max(2, lobbyFrames) + LobbySettleFrames}", data);
                double emptyAtLobby = MedianOf(emptyRuns, "end_ms");
                double emptyFirst = MedianOf(empty, "first_frame_ms");
                double frameMs = lobbyFrames > 1 ? (emptyAtLobby - MedianOf(emptyRuns, "first_frame_ms")) / (lobbyFrames - 1) : 0;
                int waitFrames = (int)Math.Round(waits * 60f);
                double coldStepped = MedianOf(cold, "at.lobby_ms"), warmStepped = MedianOf(warm, "at.lobby_ms");
                double coldPaced = MedianOf(pacedCold, "at.lobby_ms"), warmPaced = MedianOf(pacedWarm, "at.lobby_ms");
                return new DesktopBoot
                {
                    ColdStepped = coldStepped, WarmStepped = warmStepped, LobbyFrames = lobbyFrames, WaitFrames = waitFrames,
                    Spread = $"{Range(empty, "first_frame_ms")}; first frame cold {Range(cold, "first_frame_ms")}, warm {Range(warm, "first_frame_ms")}, paced cold {Range(pacedCold, "first_frame_ms")}, warm {Range(pacedWarm, "first_frame_ms")}; lobby paced cold {Range(pacedCold, "at.lobby_ms")}, warm {Range(pacedWarm, "at.lobby_ms")}, stepped cold {Range(cold, "at.lobby_ms")}, warm {Range(warm, "at.lobby_ms")} ms",
                    EmptyFrameMs = frameMs, EmptyAtLobbyFrames = emptyAtLobby, WarmStages = Stages(pacedWarm),
                    PacedColdFirst = MedianOf(pacedCold, "first_frame_ms"), PacedWarmFirst = MedianOf(pacedWarm, "first_frame_ms"),
                    PacedCold = coldPaced, PacedWarm = warmPaced,
                    PacedColdJitMain = MedianOf(pacedCold, "jit_main_thread_ms"), PacedWarmJitMain = MedianOf(pacedWarm, "jit_main_thread_ms"),
                    PacedColdJit = MedianOf(pacedCold, "jit_ms"), PacedWarmJit = MedianOf(pacedWarm, "jit_ms"),
                    WarmReplayed = MedianOf(pacedWarm, "jit_profile_replayed") == 1,
                    PacedColdLobby = coldPaced - waits * 1000.0, PacedWarmLobby = warmPaced - waits * 1000.0,
                    EmptyFirst = emptyFirst,
                    ColdFirst = MedianOf(cold, "first_frame_ms"), WarmFirst = MedianOf(warm, "first_frame_ms"),
                    ColdLobby = coldStepped - waitFrames * frameMs, WarmLobby = warmStepped - waitFrames * frameMs,
                    ColdPainted = (int)MedianOf(cold, "painted_sprites"), WarmPainted = (int)MedianOf(warm, "painted_sprites"),
                    SameScreens = File.Exists(coldShot) && File.Exists(warmShot) && File.ReadAllBytes(coldShot).AsSpan().SequenceEqual(File.ReadAllBytes(warmShot)),
                    LobbyMib = lobbyMemory.GetValueOrDefault("resident_mib"), EmptyMib = emptyMemory.GetValueOrDefault("resident_mib"), Published = dll.Contains(Path.DirectorySeparatorChar + "publish" + Path.DirectorySeparatorChar),
                };
            }
            finally
            {
                try { Directory.Delete(data, true); } catch (IOException) { }
            }
        }

        // The stages the desktop's timeline marked ("at.NAME_ms"), in the order they were reached, with the
        // step from the stage before; then how much of the frames' time went to updating and to drawing.
        private static string Stages(List<Dictionary<string, double>> runs)
        {
            var keys = new List<(string Key, double Ms)>();
            foreach (string key in runs.Count > 0 ? runs[0].Keys : Enumerable.Empty<string>())
                if (key.StartsWith("at.", StringComparison.Ordinal)) keys.Add((key, MedianOf(runs, key)));
            keys.Sort(static (a, b) => a.Ms.CompareTo(b.Ms));
            var text = new System.Text.StringBuilder();
            double before = 0;
            foreach ((string key, double ms) in keys)
            {
                text.Append($"\n    {key[3..^3],-40} {ms,7:0} (+{ms - before:0})");
                before = ms;
            }
            text.Append($"\n    frames: {MedianOf(runs, "frames_timed"):0}, updating {MedianOf(runs, "frames_update_ms"):0} ms, drawing {MedianOf(runs, "frames_draw_ms"):0} ms (the rest of their time is presenting them)");
            return text.ToString();
        }

        private static string Range(List<Dictionary<string, double>> runs, string key)
        {
            double min = double.MaxValue, max = double.MinValue;
            foreach (var run in runs)
                if (run.TryGetValue(key, out double v))
                {
                    min = Math.Min(min, v);
                    max = Math.Max(max, v);
                }
            return min <= max ? $"{min:0}-{max:0}" : "n/a";
        }

        private static double MedianOf(List<Dictionary<string, double>> runs, string key)
        {
            var values = new List<double>();
            foreach (var run in runs)
                if (run.TryGetValue(key, out double v)) values.Add(v);
            if (values.Count == 0) return double.NaN;
            values.Sort();
            return values[values.Count / 2];
        }
    }
}
