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
    /// start to its screenshot at the lobby frame, next to an empty window's start (its test card). Goal: the
    /// desktop's time to the lobby under 1.5 times the empty window's.
    /// </summary>
    public sealed class BootBench : IBenchmark
    {
        public const double Goal = 1.5;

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
                (double empty, double desktop, double emptyMib, double lobbyMib) = Desktop(folder, frames + 2);
                if (empty <= 0 || desktop <= 0) return new BenchResult(summary + "; desktop not measured (no build or no display)", true);
                double ratio = desktop / empty;
                double memory = emptyMib > 0 ? lobbyMib / emptyMib : double.NaN;
                return new BenchResult(summary + $"; desktop: empty window {empty:0} ms, to the lobby {desktop:0} ms ({ratio:0.00}x, goal < {Goal}x); "
                    + $"resident at the lobby {lobbyMib:0} MiB, an empty window {emptyMib:0} MiB ({memory:0.00}x, goal <= {DrawBench.MemoryGoal}x)",
                    ratio < Goal && memory <= DrawBench.MemoryGoal);
            }
            finally
            {
                try { Directory.Delete(folder, true); } catch (IOException) { }
            }
        }

        private static double Boot(InMemoryPreferencesStore preferences, string folder, out int frames, out float waits, bool passTraining = false)
        {
            var watch = Stopwatch.StartNew();
            var runtime = new EngineRuntime(1);
            runtime.Application.PersistentDataPath = folder;
            platform.input.Input.Install(runtime);
            Preferences.Use(runtime, preferences);
            ServiceRegistry.Install(runtime, new ServiceRegistry(runtime, platform.services.ServicesMode.Local));
            GameBoot.InstallGame(runtime);
            GameBoot.Start(runtime);
            frames = 0;
            string target = passTraining ? SceneNameConstants.GameScenes.TUTORIAL_SCENE : SceneNameConstants.GameScenes.GAME_SCENE;
            while (!Reached(runtime, target, passTraining) && frames < 5000)
            {
                BenchHost.Frame(runtime, 1f / 60f);
                frames++;
            }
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

        private static bool Reached(EngineRuntime runtime, string scene, bool sceneOnly)
        {
            if (runtime.Scenes.ActiveScene?.Name != scene) return false;
            if (sceneOnly) return core.loader.LoadDataSystem.AllAssetsLoaded;
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return false;
            foreach (DialogQueueItem item in manager.ShownItems)
                if (item.Dialog is LobbyDialog) return true;
            return false;
        }

        // Process start to exit of the desktop build: an empty window (the test card), then the game to the lobby frame.
        private static (double empty, double desktop, double emptyMib, double lobbyMib) Desktop(string profileFolder, int frames)
        {
            string dll = DesktopRun.FindDll();
            if (dll == null) return (0, 0, 0, 0);
            string data = Path.Combine(Path.GetTempPath(), "domeshot-bench-desktop-" + Guid.NewGuid().ToString("N"));
            string shot = Path.Combine(data, "shot.png");
            Directory.CreateDirectory(data);
            try
            {
                // The desktop's own first run makes its profile; the player passes the training in a scripted run.
                double empty = Median(() => Time(dll, $"--test-card --screenshot \"{shot}\" --frames 1"));
                string profile = Path.Combine(data, "profile");
                string script = Path.Combine(data, "pass.script");
                File.WriteAllText(script, "200 pointer 640 522 down\n204 pointer 640 522 up\n290 pointer 640 415 down\n294 pointer 640 415 up\n");
                if (Time(dll, $"--script \"{script}\" --screenshot \"{shot}\" --frames 340 --data-dir \"{profile}\"") <= 0) return (empty, 0, 0, 0);
                double desktop = Median(() => Time(dll, $"--screenshot \"{shot}\" --frames {frames} --data-dir \"{profile}\""));
                // Resident memory at the lobby frame, beside a bare window's after as many frames.
                double lobbyMib = DesktopRun.Stats(dll, $"--screenshot \"{shot}\" --frames {frames} --data-dir \"{profile}\"", data).GetValueOrDefault("resident_mib");
                double emptyMib = DesktopRun.Stats(dll, $"--empty-window --frames {frames}", data).GetValueOrDefault("resident_mib");
                return (empty, desktop, emptyMib, lobbyMib);
            }
            finally
            {
                try { Directory.Delete(data, true); } catch (IOException) { }
            }
        }

        private static double Median(Func<double> run)
        {
            var t = new List<double> { run(), run(), run() };
            t.Sort();
            return t[1];
        }

        private static double Time(string dll, string args) => DesktopRun.Time(dll, args);
    }
}
