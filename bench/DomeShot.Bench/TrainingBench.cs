using System.Diagnostics;
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.input;
using platform.storage;
using tutorial.training;

namespace DomeShot.Bench
{
    /// <summary>
    /// Cost and bytes of a training frame with the controls overlay live: a drill frame (the move drill, the player
    /// running short of its marker and back, the hand on the lit button) and a training-match frame (the player
    /// running and kicking). Steady frames should allocate nothing.
    /// </summary>
    public sealed class TrainingBench : IBenchmark
    {
        private const float Dt = 1f / 60f;
        private const int Measured = 600;

        public string Name => "training";

        public BenchResult Run()
        {
            (double drillMedian, double drillBytes) = Drill();
            (double matchMedian, double matchBytes, int goalFrames) = TrainingMatch();
            bool ok = drillMedian < 1.0 && matchMedian < 1.0 && drillBytes < 1 && matchBytes < 1;
            return new BenchResult(FormattableString.Invariant(
                $"drill: median {drillMedian:0.000} ms/frame, {drillBytes:0.0} B/frame; training match: median {matchMedian:0.000} ms/frame, {matchBytes:0.0} B/frame in game and engine ({goalFrames} goal frames apart)"), ok);
        }

        private static (double median, double bytes) Drill()
        {
            EngineRuntime runtime = NewTrainingRun(null);
            EventManager.Invoke(GameModeEvents.SOLO_MODE);
            // Short of the right marker and back: the drill never completes while measured.
            bool Right(int i) => (i / 40) % 2 == 0;
            for (int i = 0; i < 300; i++) Run(runtime, Right(i), false);
            return Measure(runtime, i => Run(runtime, Right(i), false), out _);
        }

        private static (double median, double bytes, int goalFrames) TrainingMatch()
        {
            EngineRuntime runtime = NewTrainingRun(() => TrainingSettings.Current._baseSteps = new List<string> { TutorialSteps.Game });
            EventManager.Invoke(GameModeEvents.SOLO_MODE);
            bool Right(int i) => (i / 90) % 2 == 0;
            // The game step's wait, the kick-off and a first round of play.
            for (int i = 0; i < 900; i++) Run(runtime, Right(i), i % 30 == 0);
            (double median, double bytes) = Measure(runtime, i => Run(runtime, Right(i), i % 30 == 0), out int goalFrames);
            return (median, bytes, goalFrames);
        }

        private static void Run(EngineRuntime runtime, bool right, bool kick)
        {
            Input.State.SetKey(Key.D, right);
            Input.State.SetKey(Key.A, !right);
            Input.State.SetKey(Key.K, kick);
            BenchHost.Frame(runtime, Dt);
        }

        // A goal is not steady play: from the goal until play resumes its frames are left out.
        private static (double median, double bytes) Measure(EngineRuntime runtime, Action<int> frame, out int goalFrames)
        {
            bool goalOn = false, goalThisFrame = false;
            goalFrames = 0;
            var subs = new Subscriptions()
                .On(GameEvents.ON_GOAL, () => { goalOn = true; goalThisFrame = true; })
                .On(GameEvents.RESUME_AFTER_GOAL, () => { goalOn = false; goalThisFrame = true; });
            var times = new List<double>(Measured);
            long allocated = 0;
            int steady = 0;
            var sw = new Stopwatch();
            for (int i = 0; i < Measured; i++)
            {
                goalThisFrame = false;
                long before = GC.GetAllocatedBytesForCurrentThread();
                long libraryBefore = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated;
                sw.Restart();
                frame(i);
                sw.Stop();
                long library = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated - libraryBefore;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before - library;
                if (goalOn || goalThisFrame)
                {
                    goalFrames++;
                    continue;
                }
                times.Add(sw.Elapsed.TotalMilliseconds);
                allocated += bytes;
                steady++;
            }
            subs.Clear();
            times.Sort();
            return (times.Count > 0 ? times[times.Count / 2] : 0d, steady > 0 ? allocated / (double)steady : 0d);
        }

        /// <summary>A fresh run holding the training scene with a new profile, a few frames in.</summary>
        private static EngineRuntime NewTrainingRun(Action beforeScene)
        {
            var runtime = new EngineRuntime(seed: 7);
            runtime.MakeCurrent();
            Input.Install(runtime);
            runtime.Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "domeshot-bench-training");
            Directory.CreateDirectory(runtime.Application.PersistentDataPath);
            Preferences.Use(runtime, new InMemoryPreferencesStore());
            platform.services.ServiceRegistry.Install(runtime, new platform.services.ServiceRegistry(runtime, platform.services.ServicesMode.Local));
            DomeShot.Art.Characters.CharacterSkeletons.Register(platform.render.skeleton.SkeletonCatalog.For(runtime));
            core.timers.Timer.Init();
            new SavedData().Initialize();
            beforeScene?.Invoke();
            TrainingScene.Register(runtime);
            match.MatchScene.Register(runtime);
            SceneManager.LoadScene(TrainingScene.Name);
            for (int i = 0; i < 3; i++) BenchHost.Frame(runtime, Dt);
            return runtime;
        }
    }
}
