using System.Diagnostics;
using combat.superkicks.kinds;
using combat.superkicks.objects;
using data.catalogue;
using data.save;
using match;
using platform.engine;

namespace DomeShot.Bench
{
    /// <summary>
    /// Cost and bytes of a match frame with three super-kick objects out at once: the player's rage ball, the bot's
    /// spiny shell and the player's rocket. They are fired together again and again and only
    /// the frames in which all three are out are measured; the game and the engine should allocate nothing in those frames.
    /// </summary>
    public sealed class SuperKickBench : IBenchmark
    {
        private const float Dt = 1f / 60f;
        private const int Measured = 600;

        public string Name => "superkicks";

        public BenchResult Run()
        {
            EngineRuntime runtime = MatchBench.NewMatchRun(() =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Frank);
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            });
            MatchFlow.StartSoloMatch();
            for (int i = 0; i < 300; i++) BenchHost.Frame(runtime, Dt);
            // The bot stands still, so the rocket and the shell keep flying instead of ending the match's play.
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);

            BaseGameManager manager = BaseGameManager.Instance;
            System.Numerics.Vector3 home = manager.Ball.Transform.Position;
            var rage = new Rage();
            var spiny = new SpikyBall();
            var rocket = new combat.superkicks.kinds.RocketBall();
            rage.AddListeners();
            spiny.AddListeners();
            rocket.AddListeners();
            BallEffectController effects = GameObject.FindObjectOfType<BallEffectController>();

            var times = new List<double>(Measured);
            long bytes = 0, library = 0;
            int rounds = 0, allocatingFrames = 0;
            var sw = new Stopwatch();
            // Round after round: all three fired, then the frames measured while all three are out. The first
            // round only warms up; the taking back and the firing happen between measured frames.
            while (times.Count < Measured && rounds < 200)
            {
                TakeAllBack(effects);
                // Back where it started, away from the bot the last round's rocket flew it into.
                manager.SetBallPosition(manager.Ball.GameObject, home);
                manager.Ball.Rigidbody.Velocity = System.Numerics.Vector2.Zero;
                BenchHost.Frame(runtime, Dt);
                // The rocket first: firing it ends a rage ball or a shell already out, as in play.
                rocket.Activate(true);
                rage.Activate(false);
                spiny.Activate(false);
                BenchHost.Frame(runtime, Dt);
                bool warmUp = rounds++ == 0;
                while (AllOut(spiny, effects) && times.Count < Measured)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long libraryBefore = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated;
                    sw.Restart();
                    BenchHost.Frame(runtime, Dt);
                    sw.Stop();
                    long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    long frameLibrary = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated - libraryBefore;
                    // A frame in which one of them ended is not one with all three out.
                    if (warmUp || !AllOut(spiny, effects)) continue;
                    times.Add(sw.Elapsed.TotalMilliseconds);
                    bytes += frameBytes - frameLibrary;
                    if (frameBytes - frameLibrary > 0) allocatingFrames++;
                    library += frameLibrary;
                }
            }
            rage.RemoveListeners();
            spiny.RemoveListeners();
            rocket.RemoveListeners();

            int measured = times.Count;
            times.Sort();
            double median = measured > 0 ? times[measured / 2] : double.NaN;
            double bytesPerFrame = measured > 0 ? bytes / (double)measured : double.NaN;
            double libraryPerFrame = measured > 0 ? library / (double)measured : double.NaN;
            bool ok = measured == Measured && median < 1.0 && bytesPerFrame < 64;
            return new BenchResult(FormattableString.Invariant(
                $"median {median:0.000} ms/frame, {bytesPerFrame:0.0} B/frame with a rage ball, a spiny ball and a rocket out in game and engine, {libraryPerFrame:0} B/frame in the physics library; {measured} frames measured over {rounds - 1} rounds, {allocatingFrames} of them allocating"), ok);
        }

        private static RageBall RageOut => GameObject.FindObjectOfType<RageBall>();

        private static bool RocketOut(BallEffectController effects)
        {
            if (effects == null) return false;
            foreach (BallEffect e in effects.PlayerEffects)
                if (e is combat.superkicks.objects.RocketBall && e.IsActive) return true;
            return false;
        }

        private static bool AllOut(SpikyBall spiny, BallEffectController effects) =>
            RageOut != null && spiny.IsActive && spiny.LastSpinyBall != null && spiny.LastSpinyBall.GameObject.ActiveSelf && RocketOut(effects);

        private static void TakeAllBack(BallEffectController effects)
        {
            core.eventsystem.EventManager.Invoke(configs.Constants.UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            core.eventsystem.EventManager.Invoke(configs.Constants.UniqueSuperKickEvents.DISABLE_SPINY_BALL);
            effects?.InActiveAll();
        }
    }
}
