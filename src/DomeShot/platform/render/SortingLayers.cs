using platform.engine;

namespace platform.render
{
    /// <summary>
    /// Named sorting layers of the current run, drawn in the order they are defined. "Default" always exists: when
    /// a definition leaves it out it is put first. An unknown name draws on "Default" and is reported once.
    /// </summary>
    public static class SortingLayers
    {
        public const string Default = "Default";

        private sealed class Table
        {
            public string[] Names = { Default };
            public readonly HashSet<string> Reported = new();
            public int Version;
        }

        private static Table S => EngineRuntime.Current.GetOrCreate(static () => new Table());

        /// <summary>Changes whenever the layers are redefined, so renderers know to look their layer up again.</summary>
        public static int Version => S.Version;

        public static IReadOnlyList<string> Names => S.Names;

        public static void Define(params string[] layerNames)
        {
            var list = new List<string>();
            if (layerNames != null)
                foreach (string n in layerNames)
                    if (!string.IsNullOrEmpty(n) && !list.Contains(n)) list.Add(n);
            if (!list.Contains(Default)) list.Insert(0, Default);
            Table table = S;
            lock (table)
            {
                table.Names = list.ToArray();
                table.Reported.Clear();
                table.Version++;
            }
        }

        /// <summary>The drawing rank of a layer; unknown names get the rank of "Default".</summary>
        public static int IndexOf(string name)
        {
            Table table = S;
            string[] current = table.Names;
            if (string.IsNullOrEmpty(name)) name = Default;
            for (int i = 0; i < current.Length; i++)
                if (current[i] == name) return i;
            lock (table)
            {
                if (table.Reported.Add(name)) EngineLog.Warning($"Unknown sorting layer '{name}', drawn on '{Default}'.");
            }
            return Array.IndexOf(current, Default);
        }

        public static bool Exists(string name) => Array.IndexOf(S.Names, name) >= 0;
    }
}
