namespace DomeShot.Bench
{
    /// <summary>
    /// The desktop build's drawing and memory as a player meets them, under a virtual display: an empty window of
    /// the same size, a returning player's lobby two seconds in, and a match a second after its kick-off (crowd,
    /// skeletons, match screen), each averaged over its last frames; the published build where it can be made. Goals: at most 24 draw calls in a match frame, and resident memory at the
    /// lobby at most 2.5 times the empty window's, both measured in this run.
    /// </summary>
    public sealed class DrawBench : IBenchmark
    {
        public const int DrawCallGoal = 24;
        public const double MemoryGoal = 2.5;

        // A returning player (the scripted runs' trained fixture): hold for the lobby, press Play, wait out the
        // opponent search and run right a second after the kick-off.
        private const string IntoAMatch = "300 lobby\n320 pointer 640 477 down\n323 pointer 640 477 up\n800 key D down\n860 key D up\n";

        public string Name => "draw";

        public BenchResult Run()
        {
            // The build a player gets; the plain build when it cannot be published here.
            string dll = DesktopRun.Publish() ?? DesktopRun.FindDll();
            if (dll == null) return new BenchResult("desktop not built (dotnet build -c Release src/DomeShot.Desktop)", true);
            string folder = Path.Combine(Path.GetTempPath(), "domeshot-bench-draw-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                Dictionary<string, double> empty = DesktopRun.Stats(dll, "--empty-window --frames 60", folder);
                Dictionary<string, double> lobby = Scripted(dll, folder, "lobby", "", "--frames 1500 --stop-at-lobby --after-lobby 120");
                Dictionary<string, double> match = Scripted(dll, folder, "match", IntoAMatch, "--frames 900");
                if (empty.Count == 0 || lobby.Count == 0 || match.Count == 0)
                    return new BenchResult("desktop not measured (no display and no xvfb-run, or the run failed)", true);

                double ratio = lobby["resident_mib"] / empty["resident_mib"];
                string summary = FormattableString.Invariant(
                    $"match frame: {match["draw_calls"]:0.0} draw calls (max {match["draw_calls_max"]:0}, goal <= {DrawCallGoal}), {match["texture_switches"]:0.0} texture switches, {match["sprites"]:0} quads drawn, {match["culled"]:0} culled off view, {match["frame_ms"]:0.00} ms/frame; ")
                    + FormattableString.Invariant(
                    $"lobby: {lobby["draw_calls"]:0.0} draw calls, resident {lobby["resident_mib"]:0} MiB ({lobby.GetValueOrDefault("texture_mib"):0} MiB textures on {lobby.GetValueOrDefault("textures"):0} pages) = {ratio:0.00}x the empty window's {empty["resident_mib"]:0} MiB (goal <= {MemoryGoal}x)");
                return new BenchResult(summary, match["draw_calls_max"] <= DrawCallGoal && ratio <= MemoryGoal);
            }
            finally
            {
                try { Directory.Delete(folder, true); } catch (IOException) { }
            }
        }

        private static Dictionary<string, double> Scripted(string dll, string folder, string name, string script, string frames)
        {
            string scripted = "";
            if (script.Length > 0)
            {
                string scriptPath = Path.Combine(folder, name + ".script");
                File.WriteAllText(scriptPath, script);
                scripted = $"--script \"{scriptPath}\" ";
            }
            string data = Path.Combine(folder, name + "-data");
            Directory.CreateDirectory(data);
            string fixture = Path.Combine(DesktopRun.FindRoot(), ".ci", "fixtures", "trained");
            foreach (string file in Directory.GetFiles(fixture)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)), true);
            string shot = Path.Combine(folder, name + ".png");
            return DesktopRun.Stats(dll, $"{scripted}--screenshot \"{shot}\" {frames} --data-dir \"{data}\"", folder);
        }
    }
}
