using System.Diagnostics;
using System.Globalization;

namespace DomeShot.Bench
{
    /// <summary>
    /// Runs the desktop build as a player would start it (under xvfb-run when there is no display) and reads the
    /// figures it writes with --stats.
    /// </summary>
    internal static class DesktopRun
    {
        /// <summary>The built desktop game (Release before Debug), or null when it is not built.</summary>
        public static string FindDll()
        {
            string root = FindRoot();
            if (root == null) return null;
            foreach (string configuration in new[] { "Release", "Debug" })
            {
                string dll = Path.Combine(root, "src", "DomeShot.Desktop", "bin", configuration, "net10.0", "DomeShot.Desktop.dll");
                if (File.Exists(dll)) return dll;
            }
            return null;
        }

        /// <summary>
        /// Publishes the desktop game as a player gets it (Release, compiled ahead of time for this machine) and
        /// returns its dll; null when that failed (the caller times the plain build then).
        /// </summary>
        public static string Publish()
        {
            string root = FindRoot();
            if (root == null) return null;
            string project = Path.Combine(root, "src", "DomeShot.Desktop");
            string output = Path.Combine(project, "bin", "Release", "net10.0", PublishRuntime, "publish");
            var info = new ProcessStartInfo("dotnet", $"publish \"{project}\" -c Release -r {PublishRuntime} -o \"{output}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            try
            {
                using Process p = Process.Start(info);
                p.StandardOutput.ReadToEnd();
                p.StandardError.ReadToEnd();
                p.WaitForExit();
                string dll = Path.Combine(output, "DomeShot.Desktop.dll");
                return p.ExitCode == 0 && File.Exists(dll) ? dll : null;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
        }

        private static string PublishRuntime => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;

        public static string FindRoot()
        {
            string dir = AppContext.BaseDirectory;
            while (dir != null && !File.Exists(Path.Combine(dir, "DomeShot.sln"))) dir = Path.GetDirectoryName(dir);
            return dir;
        }

        /// <summary>Milliseconds from process start to exit, or -1 when it could not start or failed.</summary>
        public static double Time(string dll, string args)
        {
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            var info = display
                ? new ProcessStartInfo("dotnet", $"\"{dll}\" {args}")
                : new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1280x720x24\" dotnet \"{dll}\" {args}");
            info.RedirectStandardOutput = true;
            info.RedirectStandardError = true;
            var watch = Stopwatch.StartNew();
            try
            {
                using Process p = Process.Start(info);
                p.StandardOutput.ReadToEnd();
                p.StandardError.ReadToEnd();
                p.WaitForExit();
                return p.ExitCode == 0 ? watch.Elapsed.TotalMilliseconds : -1;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return -1;
            }
        }

        /// <summary>Runs with --stats into a file and returns its "key value" lines; empty when the run failed.</summary>
        public static Dictionary<string, double> Stats(string dll, string args, string folder)
        {
            string path = Path.Combine(folder, "stats-" + Guid.NewGuid().ToString("N") + ".txt");
            var result = new Dictionary<string, double>(StringComparer.Ordinal);
            if (Time(dll, $"{args} --stats \"{path}\"") < 0 || !File.Exists(path)) return result;
            foreach (string line in File.ReadAllLines(path))
            {
                string[] parts = line.Split(' ');
                if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) result[parts[0]] = v;
            }
            return result;
        }
    }
}
