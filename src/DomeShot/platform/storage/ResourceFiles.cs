using System.Reflection;
using platform.engine;

namespace platform.storage
{
    /// <summary>
    /// Read-only files built into the game assembly from <c>Resources/</c>, named by their path under it with
    /// forward slashes ("localization/English.json", "dataFiles/shop.json").
    /// </summary>
    public static class ResourceFiles
    {
        private static readonly Assembly GameAssembly = typeof(ResourceFiles).Assembly;
        // The assembly's resources never change, so the name table is built once, by whichever thread asks first.
        private static readonly Lazy<Dictionary<string, string>> NameTable = new(BuildNames);

        /// <summary>The text of a built-in file, or null (logged) when there is none by that name.</summary>
        public static string ReadText(string relativePath)
        {
            string manifestName = Find(relativePath);
            if (manifestName == null)
            {
                EngineLog.Warning($"No built-in resource '{relativePath}'.");
                return null;
            }
            using Stream stream = GameAssembly.GetManifestResourceStream(manifestName);
            if (stream == null) return null;
            using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, true);
            return reader.ReadToEnd();
        }

        public static bool Exists(string relativePath) => Find(relativePath) != null;

        /// <summary>The built-in files under a folder ("dataFiles/"), sorted by name, as relative paths.</summary>
        public static IReadOnlyList<string> List(string folder)
        {
            string prefix = Normalize(folder ?? string.Empty);
            if (prefix.Length > 0 && !prefix.EndsWith('/')) prefix += "/";
            var found = new List<string>();
            foreach (string name in Names.Keys)
                if (name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(name);
            found.Sort(StringComparer.Ordinal);
            return found;
        }

        private static string Find(string relativePath) =>
            relativePath != null && Names.TryGetValue(Normalize(relativePath), out string manifestName) ? manifestName : null;

        // The build names resources with the separator of the machine it ran on.
        private static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');

        private static Dictionary<string, string> Names => NameTable.Value;

        private static Dictionary<string, string> BuildNames()
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (string manifestName in GameAssembly.GetManifestResourceNames()) map[Normalize(manifestName)] = manifestName;
            return map;
        }
    }
}
