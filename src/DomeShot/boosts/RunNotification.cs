using platform.engine;

namespace boosts
{
    /// <summary>
    /// A parameterless notification shared by every boost of a kind, whoever owns it. Its listeners live in the
    /// run, so a new run starts with none.
    /// </summary>
    public sealed class RunNotification
    {
        private sealed class Listeners
        {
            public readonly Dictionary<RunNotification, List<Action>> Map = new();
        }

        private List<Action> List
        {
            get
            {
                Dictionary<RunNotification, List<Action>> map = EngineRuntime.Current.GetOrCreate(static () => new Listeners()).Map;
                if (!map.TryGetValue(this, out List<Action> list)) map[this] = list = new List<Action>();
                return list;
            }
        }

        public int Count => List.Count;

        /// <summary>Adds a listener once; a second add of the same one changes nothing.</summary>
        public void Add(Action listener)
        {
            List<Action> list = List;
            if (!list.Contains(listener)) list.Add(listener);
        }

        public void Remove(Action listener) => List.Remove(listener);

        /// <summary>Calls every listener; one may remove itself or another while it runs.</summary>
        public void Raise()
        {
            List<Action> list = List;
            if (list.Count == 0) return;
            Action[] snapshot = list.ToArray();
            for (int i = 0; i < snapshot.Length; i++)
                if (list.Contains(snapshot[i])) snapshot[i]();
        }
    }
}
