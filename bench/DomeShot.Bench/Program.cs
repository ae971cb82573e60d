namespace DomeShot.Bench
{
    /// <summary>Runs the timing benchmarks; pass names to run only those ("frame", "art", "art-sound", "boot", "match", "fight", "superkicks", "played-match", "modifiers", "draw", "soak", "scroll", "ad-overlay", "lobby-ads", "hub", "flyin", "road", "boxopen", "carousel", "daily-window", "league-catchup", "training", "league-board", "boost-store", "shop", "wheel", "bot-ladder").</summary>
    public static class Program
    {
        private static readonly IBenchmark[] All =
        {
            new FrameBench(),
            new ArtPaintBenchmark(),
            new ArtSoundBenchmark(),
            new BootBench(),
            new MatchBench(),
            new FightBench(),
            new SuperKickBench(),
            new PlayedMatchBench(),
            new ModifierBench(),
            new DrawBench(),
            new SoakBench(),
            new ScrollBench(),
            new AdOverlayBench(),
            new LobbyAdsBench(),
            new HubBench(),
            new FlyInBench(),
            new RoadBench(),
            new CarouselBench(),
            new BoxOpenBench(),
            new DailyWindowBench(),
            new BoostStoreBench(),
            new ShopBench(),
            new LeagueCatchUpBench(),
            new TrainingBench(),
            new LeagueBoardBench(),
            new WheelBench(),
            new BotLadderBench(),
        };

        public static int Main(string[] args)
        {
            int failures = 0;
            foreach (var b in All)
            {
                if (args.Length > 0 && Array.IndexOf(args, b.Name) < 0) continue;
                var result = b.Run();
                Console.WriteLine($"{b.Name,-12} {result.Summary}");
                if (!result.WithinGoal) failures++;
            }

            return failures == 0 ? 0 : 1;
        }
    }

    public interface IBenchmark
    {
        string Name { get; }

        BenchResult Run();
    }

    public readonly record struct BenchResult(string Summary, bool WithinGoal);
}
