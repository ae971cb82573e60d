using System.Diagnostics;
using boosts.modifiers;
using data.catalogue;
using data.save;
using match;
using platform.engine;

namespace DomeShot.Bench
{
    /// <summary>
    /// Cost and bytes of a match frame with five modifiers that act during play. The kinds the catalogue does not
    /// know yet are skipped and said so; the steady frames should allocate nothing.
    /// </summary>
    public sealed class ModifierBench : IBenchmark
    {
        private const float Dt = 1f / 60f;

        private static readonly ModifierKind[] Kinds =
        {
            ModifierKind.BombermanModifier, ModifierKind.ElectroGatesModifier, ModifierKind.HopperBallMod,
            ModifierKind.InvisibleBoss, ModifierKind.ProgressiveBotSizeModificator,
        };

        public string Name => "modifiers";

        public BenchResult Run()
        {
            EngineRuntime runtime = MatchBench.NewMatchRun(() =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Nob);
                GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Nob, 5);
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            });
            var running = new List<string>();
            foreach (ModifierKind kind in Kinds)
            {
                if (!ModifierCatalogue.Knows(kind))
                {
                    Console.WriteLine($"{Name,-12} {kind} is not in the catalogue yet: skipped");
                    continue;
                }
                ModifierRequests.SendDefault(kind);
                running.Add(kind.ToString());
            }
            MatchFlow.StartSoloMatch();
            // Past the countdown and the modifiers' first waits, so the measured frames run their effects.
            for (int i = 0; i < 900; i++) BenchHost.Frame(runtime, Dt);

            const int measured = 900;
            var times = new double[measured];
            var bytes = new long[measured];
            long total = 0;
            var sw = new Stopwatch();
            for (int i = 0; i < measured; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long libraryBefore = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated;
                sw.Restart();
                BenchHost.Frame(runtime, Dt);
                sw.Stop();
                times[i] = sw.Elapsed.TotalMilliseconds;
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before - (platform.physics.PhysicsWorld.Current.LibraryBytesAllocated - libraryBefore);
                total += bytes[i];
            }
            int allocating = bytes.Count(b => b > 0);
            Array.Sort(times);
            Array.Sort(bytes);
            double median = times[measured / 2];
            long medianBytes = bytes[measured / 2];
            // The steady frames allocate nothing; the few that do are the modifiers' events (a period starting, a
            // step of the bot's size: the engine rebuilds a body's colliders when its scale or a trigger changes).
            bool ok = median < 1.0 && medianBytes == 0;
            return new BenchResult(FormattableString.Invariant(
                $"median {median:0.000} ms/frame, median {medianBytes} B/frame, {total / (double)measured:0.0} B/frame on average ({allocating} of {measured} frames allocated) in game and engine with {running.Count} modifiers running ({string.Join(", ", running)})"), ok);
        }
    }
}
