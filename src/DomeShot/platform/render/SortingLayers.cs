using platform.engine;

namespace platform.render
{
    /// <summary>
    /// Named sorting layers, drawn in the order they are defined. "Default" always exists: when a definition
    /// leaves it out it is put first. An unknown name draws on "Default" and is reported once.
    /// </summary>
    public static class SortingLayers
    {
        public const string Default = "Default";

        private static readonly object Gate = new();
        private static string[] names = { Default };
        private static readonly HashSet<string> Reported = new();

        /// <summary>Changes whenever the layers are redefined, so renderers know to look their layer up again.</summary>
        public static int Version { get; private set; }

        public static IReadOnlyList<string> Names => names;

        public static void Define(params string[] layerNames)
        {
            var list = new List<string>();
            if (layerNames != null)
                foreach (string n in layerNames)
                    if (!string.IsNullOrEmpty(n) && !list.Contains(n)) list.Add(n);
            if (!list.Contains(Default)) list.Insert(0, Default);
            lock (Gate)
            {
                names = list.ToArray();
                Reported.Clear();
                Version++;
            }
        }

        /// <summary>The drawing rank of a layer; unknown names get the rank of "Default".</summary>
        public static int IndexOf(string name)
        {
            string[] current = names;
            if (string.IsNullOrEmpty(name)) name = Default;
            for (int i = 0; i < current.Length; i++)
                if (current[i] == name) return i;
            lock (Gate)
            {
                if (Reported.Add(name)) EngineLog.Warning($"Unknown sorting layer '{name}', drawn on '{Default}'.");
            }
            return Array.IndexOf(current, Default);
        }

        public static bool Exists(string name) => Array.IndexOf(names, name) >= 0;
    }
}
