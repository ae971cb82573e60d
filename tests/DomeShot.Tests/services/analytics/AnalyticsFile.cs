/*
 * Turns the host's analytics.jsonl back into JSON elements for tests to inspect, and brings the
 * connection watch online. Lines parses the whole file anew on each call, and Events and Entries
 * filter its result, so a test sees what has been written up to that moment.
 */
using System.Text.Json;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>Reads back the analytics file the local service wrote, line by line.</summary>
    public static class AnalyticsFile
    {
        public static List<JsonElement> Lines(TestHost host)
        {
            string path = Path.Combine(host.DataFolder, "analytics.jsonl");
            var lines = new List<JsonElement>();
            // No file yet means nothing was logged, so callers get an empty list.
            if (!File.Exists(path)) return lines;
            // Clone frees the element from its JsonDocument, so it stays valid on its own.
            foreach (string line in File.ReadAllLines(path))
                if (line.Length > 0) lines.Add(JsonDocument.Parse(line).RootElement.Clone());
            return lines;
        }

        public static List<JsonElement> Events(TestHost host, string name) =>
            Lines(host).Where(l => l.TryGetProperty("event", out JsonElement e) && e.GetString() == name)
                .Select(l => l.GetProperty("params")).ToList();

        public static List<JsonElement> Entries(TestHost host, string kind) =>
            Lines(host).Where(l => l.TryGetProperty(kind, out _)).Select(l => l.GetProperty(kind)).ToList();

        /// <summary>
        /// GetString throws on a number, so numbers are returned as they are spelled in the file.
        /// </summary>
        public static string Text(JsonElement p, string name) => p.GetProperty(name).ValueKind == JsonValueKind.Number
            ? p.GetProperty(name).GetRawText()
            : p.GetProperty(name).GetString();

        /// <summary>Starts the connection watch and steps until it reports online, as the game is at start-up.</summary>
        public static void GoOnline(TestHost host)
        {
            var go = new platform.engine.GameObject("Internet");
            // Inactive while the component is added, so the watch starts only when the object is
            // switched on.
            go.SetActive(false);
            var watch = go.AddComponent<core.connectivity.AppInternetConnection>();
            go.SetActive(true);
            watch.CheckConnection(() => { });
            host.StepUntil(() => core.connectivity.AppInternetConnection.Connected);
        }
    }
}
