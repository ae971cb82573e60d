/*
 * Checks how the analytics log is kept within a size limit by rolling over to a single previous
 * file. Numbered events are logged through LocalAnalyticsService, then both files are read back
 * and the numbers compared, so a lost, repeated or cut line shows up as a gap or a parse error.
 */
using System.Text.Json;
using platform.services;
using platform.storage;

namespace DomeShot.Tests.Platform.Storage
{
    public class AnalyticsFileTests
    {
        [Fact]
        public void The_analytics_file_rolls_over_to_one_previous_file_of_whole_lines()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            const long Limit = 2000;
            var analytics = new LocalAnalyticsService(folder, host.Clock, maxFileBytes: Limit);

            // 300 events come to far more than 2000 bytes, so the file rolls over several times
            // and the oldest events are dropped.
            for (int i = 0; i < 300; i++) analytics.LogEvent("shot", new Dictionary<string, object> { ["n"] = i });

            string[] current = Lines(folder, "analytics.jsonl");
            string[] previous = Lines(folder, "analytics.old.jsonl");
            Assert.True(folder.SizeOf("analytics.jsonl") <= Limit);
            Assert.True(folder.SizeOf("analytics.old.jsonl") <= Limit);
            int[] numbers = previous.Concat(current).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params").GetProperty("n").GetInt32()).ToArray();
            // The two files hold the latest events, in order, without a gap between them.
            Assert.Equal(299, numbers[^1]);
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
            Assert.True(previous.Length > 0);

            // A new run continues the file it finds rather than counting from zero.
            var restarted = new LocalAnalyticsService(folder, host.Clock, maxFileBytes: Limit);
            for (int i = 300; i < 320; i++) restarted.LogEvent("shot", new Dictionary<string, object> { ["n"] = i });
            // The 20 new events would go past the limit if the restarted service ignored the bytes
            // already in the file.
            Assert.True(folder.SizeOf("analytics.jsonl") <= Limit);
            // Sorted, since Directory.GetFiles promises no order. Further rolls must replace the
            // old file and not add more of them.
            Assert.Equal(new[] { "analytics.jsonl", "analytics.old.jsonl" }, Directory.GetFiles(host.DataFolder).Select(Path.GetFileName).Order());
        }

        /// <summary>
        /// A missing file counts as no lines, so a test fails on its own assert and not on a null.
        /// </summary>
        private static string[] Lines(DataFolder folder, string name) =>
            (folder.ReadAllText(name) ?? string.Empty).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
