/*
 * Checks that settings reached through static members, the log sink and the sorting layers, last
 * no longer than the TestHost they were made under. Each test changes a setting in one host,
 * disposes it, opens a second host and looks for the starting state there.
 */
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Platform.Engine
{
    /// <summary>What one run sets up stays with it: the next run starts as the first did.</summary>
    public class RunStateTests
    {
        [Fact]
        public void A_log_sink_set_in_one_run_hears_nothing_of_the_next()
        {
            var first = new List<string>();
            using (var host = new TestHost())
            {
                EngineLog.Sink = (_, line) => first.Add(line);
                EngineLog.Warning("first run");
            }

            var second = new List<string>();
            using (var host = new TestHost())
            {
                // Logged before the second sink is set, so it must reach neither list: the first
                // sink is gone, and the new one is not handed earlier lines.
                EngineLog.Warning("second run, console");
                EngineLog.Sink = (_, line) => second.Add(line);
                EngineLog.Warning("second run");
            }

            Assert.Equal(new[] { "first run" }, first);
            Assert.Equal(new[] { "second run" }, second);
        }

        [Fact]
        public void Sorting_layers_defined_in_one_run_are_gone_in_the_next()
        {
            using (var host = new TestHost())
            {
                SortingLayers.Define("Back", "Default", "Front");
                Assert.Equal(2, SortingLayers.IndexOf("Front"));
            }

            using var next = new TestHost();
            Assert.Equal(new[] { SortingLayers.Default }, SortingLayers.Names);
            var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
            sprite.SortingLayerName = "Front";
            // A layer name unknown to this run falls back to index 0. The same name had index 2 in
            // the run above.
            Assert.Equal(0, sprite.SortingLayerIndex);
        }
    }
}
