using core.logging;
using data.remote;
using platform.engine;

namespace core.startup
{
    /// <summary>
    /// The forced-update check: an update is required only when the configured application version is newer than
    /// the running one. Versions are compared number by number ("1.10.0" is newer than "1.9.3"); a configured
    /// version that is missing or unreadable asks for nothing.
    /// </summary>
    public sealed class UpdateVersionChecker : Behaviour
    {
        private string _currentVersion;

        public string CurrentVersion => _currentVersion;

        protected internal override void Awake() => _currentVersion = Application.Version;

        public void CheckForUpdate(out bool hasUpdate)
        {
            _currentVersion = Application.Version;
            string required = RemoteConfigsSettings.gameplayConfig?.AppSettings?.ApplicationVersion;
            hasUpdate = IsUpdateRequired(_currentVersion, required);
        }

        public static bool IsUpdateRequired(string running, string required)
        {
            if (!AppVersion.TryParse(required, out AppVersion wanted))
            {
                if (!string.IsNullOrWhiteSpace(required)) CustomLog.SendWarning("The configured application version '" + required + "' is not a version.");
                return false;
            }
            if (!AppVersion.TryParse(running, out AppVersion current))
            {
                CustomLog.SendWarning("The running application version '" + running + "' is not a version.");
                return false;
            }
            return wanted.CompareTo(current) > 0;
        }
    }

    /// <summary>
    /// A dotted application version ("1.2.10"), compared number by number with missing parts as zero. Anything
    /// after the numbers ("-beta", "+build") is ignored.
    /// </summary>
    public readonly struct AppVersion : IComparable<AppVersion>
    {
        private readonly int[] parts;

        private AppVersion(int[] parts) => this.parts = parts;

        public static bool TryParse(string text, out AppVersion version)
        {
            version = default;
            if (string.IsNullOrWhiteSpace(text)) return false;
            text = text.Trim();
            if (text.Length > 0 && (text[0] == 'v' || text[0] == 'V')) text = text.Substring(1);
            int end = 0;
            while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == '.')) end++;
            string[] pieces = text.Substring(0, end).Split('.');
            var numbers = new int[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
                if (!int.TryParse(pieces[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out numbers[i]))
                    return false;
            version = new AppVersion(numbers);
            return true;
        }

        public int CompareTo(AppVersion other)
        {
            int[] a = parts ?? Array.Empty<int>();
            int[] b = other.parts ?? Array.Empty<int>();
            int n = Math.Max(a.Length, b.Length);
            for (int i = 0; i < n; i++)
            {
                int x = i < a.Length ? a[i] : 0;
                int y = i < b.Length ? b[i] : 0;
                if (x != y) return x.CompareTo(y);
            }
            return 0;
        }
    }
}
