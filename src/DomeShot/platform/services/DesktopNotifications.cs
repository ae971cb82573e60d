using System.Diagnostics;
using platform.engine;

namespace platform.services
{
    /// <summary>Starts outside programs, always with an argument list and never through a shell.</summary>
    public interface IProcessRunner
    {
        /// <summary>Whether an executable of that name lies in a folder of the PATH.</summary>
        bool IsOnPath(string program);

        /// <summary>Starts the program without waiting for it; false (logged) when it cannot start.</summary>
        bool Start(string program, IReadOnlyList<string> arguments);
    }

    /// <summary>Finds and starts nothing: the default of a run, so tests never reach the desktop.</summary>
    public sealed class NoProcessRunner : IProcessRunner
    {
        public bool IsOnPath(string program) => false;
        public bool Start(string program, IReadOnlyList<string> arguments) => false;
    }

    public sealed class SystemProcessRunner : IProcessRunner
    {
        public bool IsOnPath(string program)
        {
            string path = Environment.GetEnvironmentVariable("PATH");
            if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(program)) return false;
            foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            {
                try
                {
                    if (File.Exists(Path.Combine(folder, program))) return true;
                }
                catch (ArgumentException)
                {
                    // a malformed PATH entry is passed over
                }
            }
            return false;
        }

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
            foreach (string argument in arguments) info.ArgumentList.Add(argument ?? string.Empty);
            try
            {
                using Process process = Process.Start(info);
                return process != null;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
            {
                EngineLog.Warning($"'{program}' could not be started: {e.Message}");
                return false;
            }
        }
    }

    /// <summary>
    /// Shows a notification on the desktop through "notify-send". The title and text go as separate arguments
    /// after "--", so a text that starts with a dash or holds quotes is shown as written.
    /// </summary>
    public sealed class NotifySendNotifier
    {
        public const string Program = "notify-send";

        private readonly IProcessRunner runner;
        private readonly string appName;
        private bool? available;

        public NotifySendNotifier(IProcessRunner runner, string appName = "DomeShot")
        {
            this.runner = runner ?? throw new ArgumentNullException(nameof(runner));
            this.appName = appName;
        }

        /// <summary>notify-send is on the PATH; looked up once.</summary>
        public bool IsAvailable => available ??= runner.IsOnPath(Program);

        public static IReadOnlyList<string> ArgumentsOf(LocalNotification notification, string appName) => new[]
        {
            "--app-name=" + appName,
            "--category=" + (string.IsNullOrEmpty(notification.Channel) ? "game" : notification.Channel),
            "--",
            notification.Title ?? string.Empty,
            notification.Text ?? string.Empty,
        };

        /// <summary>False when the program is missing or would not start: the caller shows it another way.</summary>
        public bool Show(LocalNotification notification)
        {
            if (notification == null || !IsAvailable) return false;
            if (runner.Start(Program, ArgumentsOf(notification, appName))) return true;
            available = false;
            return false;
        }
    }
}
