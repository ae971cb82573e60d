using System.Diagnostics;
using System.Numerics;
using configs.Constants;
using data.save;
using match;
using platform.engine;
using platform.storage;

namespace DomeShot.Bench
{
    /// <summary>
    /// Cost of one match frame (both characters, ball, goals, camera, match screen) and the bytes allocated per
    /// frame in steady play, then how many seconds of match one second of headless simulation covers.
    /// </summary>
    public sealed class MatchBench : IBenchmark
    {
        private const float Dt = 1f / 60f;

        public string Name => "match";

        public BenchResult Run()
        {
            // The first match in a process pays for compiling the match code, and the runtime recompiles the hot
            // paths over the next one. The goal is about the steady simulation: after that cold match and one to
            // warm up, a third whole match is measured; the cold one is shown apart.
            WholeMatch cold = PlayWholeMatch();
            PlayWholeMatch();
            WholeMatch warm = PlayWholeMatch();

            EngineRuntime runtime = NewMatchRun();
            MatchFlow.StartSoloMatch();
            // A kick during the countdown: the first key press of a process builds the UI's event table, once.
            for (int i = 0; i < 300; i++)
            {
                platform.input.Input.State.SetKey(platform.input.Key.K, i == 100);
                BenchHost.Frame(runtime, Dt);
            }
            var manager = BaseGameManager.Instance;
            var player = (Player)manager.Player;

            const int measured = 1800;
            var times = new double[measured];
            // A goal is not steady play: from the goal until play resumes, the crowd, the speech clouds and the
            // restart are counted apart.
            bool goalOn = false, goalThisFrame = false;
            int goals = 0, goalFrames = 0;
            var goalSubs = new core.eventsystem.Subscriptions()
                .On(GameEvents.ON_GOAL, () => { goalOn = true; goalThisFrame = true; goals++; })
                .On(GameEvents.RESUME_AFTER_GOAL, () => { goalOn = false; goalThisFrame = true; });
            long allocated = 0, library = 0, goalAllocated = 0;
            var sw = new Stopwatch();
            for (int i = 0; i < measured; i++)
            {
                // Keep play going: the player runs back and forth and kicks now and then.
                platform.input.Input.State.SetKey((i / 90) % 2 == 0 ? platform.input.Key.D : platform.input.Key.A, true);
                platform.input.Input.State.SetKey((i / 90) % 2 == 0 ? platform.input.Key.A : platform.input.Key.D, false);
                platform.input.Input.State.SetKey(platform.input.Key.K, i % 30 == 0);
                goalThisFrame = false;
                long before = GC.GetAllocatedBytesForCurrentThread();
                long libraryBefore = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated;
                sw.Restart();
                BenchHost.Frame(runtime, Dt);
                sw.Stop();
                long frameLibrary = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated - libraryBefore;
                long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before - frameLibrary;
                times[i] = sw.Elapsed.TotalMilliseconds;
                library += frameLibrary;
                if (goalOn || goalThisFrame)
                {
                    goalFrames++;
                    goalAllocated += frameBytes;
                }
                else allocated += frameBytes;
            }
            goalSubs.Clear();
            Array.Sort(times);
            double median = times[measured / 2];
            // The game and the engine must not allocate in play; the physics library's own copies are reported apart.
            int steadyFrames = measured - goalFrames;
            double bytesPerFrame = steadyFrames > 0 ? allocated / (double)steadyFrames : 0;
            double libraryPerFrame = library / (double)measured;
            double bytesPerGoal = goals > 0 ? goalAllocated / (double)goals : 0;

            double ratio = warm.MatchSeconds / warm.Elapsed.TotalSeconds;

            bool ok = median < 1.0 && bytesPerFrame < 64 && warm.Elapsed.TotalSeconds < 1.0 && cold.Ends == 1 && warm.Ends == 1;
            return new BenchResult(FormattableString.Invariant(
                $"median {median:0.000} ms/frame, {bytesPerFrame:0.0} B/frame in {steadyFrames} steady frames in game and engine, {goals} goals in {goalFrames} frames at {bytesPerGoal:0} B each, {libraryPerFrame:0} B/frame in the physics library (player {player.Transform.Position.X:0.0} m); whole match {warm.MatchSeconds:0.0} s of play in {warm.Elapsed.TotalSeconds:0.000} s warm ({warm.Library.TotalMilliseconds:0} ms in the physics library) = {ratio:0} s per second, {cold.Elapsed.TotalSeconds:0.000} s cold"), ok);
        }

        private readonly record struct WholeMatch(double MatchSeconds, TimeSpan Elapsed, TimeSpan Library, int Ends);

        /// <summary>A new match from kick-off to its end with nobody at the keys.</summary>
        private static WholeMatch PlayWholeMatch()
        {
            EngineRuntime whole = NewMatchRun();
            MatchFlow.StartSoloMatch();
            int ends = 0;
            var subs = new core.eventsystem.Subscriptions().On(BackButtonEvents.MATCH_END_EVENT, () => ends++);
            TimeSpan libraryBefore = platform.physics.PhysicsWorld.Current.LibraryTime;
            var total = Stopwatch.StartNew();
            int frames = 0;
            while (ends == 0 && frames < 20000)
            {
                BenchHost.Frame(whole, Dt);
                frames++;
            }
            total.Stop();
            subs.Clear();
            return new WholeMatch(frames * Dt, total.Elapsed, platform.physics.PhysicsWorld.Current.LibraryTime - libraryBefore, ends);
        }

        /// <summary>A fresh run holding the match scene with a new profile, one frame in.</summary>
        internal static EngineRuntime NewMatchRun(Action beforeScene = null)
        {
            var runtime = new EngineRuntime(seed: 7);
            runtime.MakeCurrent();
            platform.input.Input.Install(runtime);
            runtime.Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "domeshot-bench-match");
            Directory.CreateDirectory(runtime.Application.PersistentDataPath);
            Preferences.Use(runtime, new InMemoryPreferencesStore());
            platform.services.ServiceRegistry.Install(runtime, new platform.services.ServiceRegistry(runtime, platform.services.ServicesMode.Local));
            // The characters' and the crowd's skeletons, as the game and the test host have them: without them the
            // fans' rows stay empty and no clip changes are measured.
            DomeShot.Art.Characters.CharacterSkeletons.Register(platform.render.skeleton.SkeletonCatalog.For(runtime));
            new SavedData().Initialize();
            GetData.SetInt<TutorialData>(TutorialType.GloryRoad, 1);
            beforeScene?.Invoke();
            MatchScene.Register(runtime);
            SceneManager.LoadScene(MatchScene.Name);
            BenchHost.Frame(runtime, Dt);
            return runtime;
        }
    }
}
