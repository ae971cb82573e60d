using System.Diagnostics;
using data.catalogue;
using data.save;
using match;
using platform.engine;
using platform.input;

namespace DomeShot.Bench
{
    /// <summary>
    /// Cost and bytes of a match frame in a fight: the player keeps walking into the bot and punching, the bot hits
    /// back, and both of the player's boosts run. The game and the engine should allocate nothing per frame.
    /// </summary>
    public sealed class FightBench : IBenchmark
    {
        private const float Dt = 1f / 60f;

        public string Name => "fight";

        public BenchResult Run()
        {
            EngineRuntime runtime = MatchBench.NewMatchRun(() =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Nob);
                GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Nob, 5);
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            });
            MatchFlow.StartSoloMatch();
            for (int i = 0; i < 300; i++) BenchHost.Frame(runtime, Dt);
            var player = (Player)BaseGameManager.Instance.Player;
            int punches = 0;
            var subs = new core.eventsystem.Subscriptions().On<int>(configs.Constants.CombatEvents.DEAL_DAMAGE, _ => punches++);

            // Both boosts fire before the measure, so the frames measured run them.
            Press(runtime, Key.Alpha1);
            Press(runtime, Key.Alpha2);
            // Long enough for both health bars to take hits and fall to half: their first animations are built then.
            for (int i = 0; i < 240; i++) Fight(runtime, player, i);

            const int measured = 600;
            var times = new double[measured];
            long before = GC.GetAllocatedBytesForCurrentThread();
            long libraryBefore = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated;
            var sw = new Stopwatch();
            for (int i = 0; i < measured; i++)
            {
                sw.Restart();
                Fight(runtime, player, i);
                sw.Stop();
                times[i] = sw.Elapsed.TotalMilliseconds;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            long library = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated - libraryBefore;
            subs.Clear();
            Array.Sort(times);
            double median = times[measured / 2];
            double bytesPerFrame = (allocated - library) / (double)measured;
            double libraryPerFrame = library / (double)measured;
            bool ok = median < 1.0 && bytesPerFrame < 64 && punches > 0;
            return new BenchResult(FormattableString.Invariant(
                $"median {median:0.000} ms/frame, {bytesPerFrame:0.0} B/frame in a fight in game and engine, {libraryPerFrame:0} B/frame in the physics library; {punches} hits dealt in {measured} frames"), ok);
        }

        // Walks the player at the bot and punches every third of a second; the frame input is set before the frame.
        private static void Fight(EngineRuntime runtime, Player player, int frame)
        {
            bool inReach = player.CombatController.InMeleeRange;
            Input.State.SetKey(Key.D, !inReach);
            Input.State.SetKey(Key.K, frame % 20 == 0);
            BenchHost.Frame(runtime, Dt);
        }

        private static void Press(EngineRuntime runtime, Key key)
        {
            Input.State.SetKey(key, true);
            BenchHost.Frame(runtime, Dt);
            Input.State.SetKey(key, false);
            BenchHost.Frame(runtime, Dt);
        }
    }
}
