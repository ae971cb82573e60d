namespace core.eventsystem
{
    /// <summary>
    /// The game's publish and subscribe channel for events without a payload. Listeners are kept per event name in
    /// the order they were added; a raise walks the live list by index, so listeners may add and remove listeners
    /// while it runs (an added one is called later in the same raise). Listeners are told apart by target and
    /// method, so a freshly built delegate to the same method of the same object removes the one added earlier.
    /// </summary>
    public static class EventManager
    {
        /// <summary>Event name to its listeners; a name stays here only while its list is not empty.</summary>
        internal static readonly Dictionary<string, List<Action>> EventDictionary = new(StringComparer.Ordinal);

        private static readonly List<Action> TypedTableClearers = new();

        public static void AddListener(string eventName, Action listener)
        {
            if (eventName == null) return;
            if (EventDictionary.TryGetValue(eventName, out List<Action> list)) list.Add(listener);
            else EventDictionary.Add(eventName, new List<Action> { listener });
        }

        public static void RemoveListener(string eventName, Action listener)
        {
            if (eventName == null || !EventDictionary.TryGetValue(eventName, out List<Action> list)) return;
            // Delegate equality compares target and method, not the delegate instance.
            if (list.Remove(listener) && list.Count == 0) EventDictionary.Remove(eventName);
        }

        public static void Invoke(string eventName)
        {
            if (eventName == null || !EventDictionary.TryGetValue(eventName, out List<Action> list)) return;
            // The count is read anew each step: the list may grow or shrink under the walk.
            for (int i = 0; i < list.Count; i++) list[i]?.Invoke();
        }

        /// <summary>
        /// Forgets every listener of every table. The game never needs this within a run; a host that starts a
        /// fresh run in the same process (the tests) calls it so listeners of an earlier run do not hear the new one.
        /// </summary>
        internal static void RemoveAllListeners()
        {
            EventDictionary.Clear();
            lock (TypedTableClearers)
            {
                for (int i = 0; i < TypedTableClearers.Count; i++) TypedTableClearers[i]();
            }
        }

        internal static void RegisterTypedTable(Action clear)
        {
            lock (TypedTableClearers) TypedTableClearers.Add(clear);
        }
    }

    /// <summary>
    /// The typed face of the bus: one table per payload type, the type written at the raise site. A typed raise
    /// calls the listeners of its name in this table and then always the parameterless listeners of the name.
    /// </summary>
    public static class EventManager<T>
    {
        internal static readonly Dictionary<string, List<Action<T>>> EventDictionary = new(StringComparer.Ordinal);

        static EventManager()
        {
            EventManager.RegisterTypedTable(static () => EventDictionary.Clear());
        }

        public static void AddListener(string eventName, Action<T> listener)
        {
            if (eventName == null) return;
            if (EventDictionary.TryGetValue(eventName, out List<Action<T>> list)) list.Add(listener);
            else EventDictionary.Add(eventName, new List<Action<T>> { listener });
        }

        public static void RemoveListener(string eventName, Action<T> listener)
        {
            if (eventName == null || !EventDictionary.TryGetValue(eventName, out List<Action<T>> list)) return;
            if (list.Remove(listener) && list.Count == 0) EventDictionary.Remove(eventName);
        }

        public static void Invoke(string eventName, T payload)
        {
            if (eventName == null) return;
            if (EventDictionary.TryGetValue(eventName, out List<Action<T>> list))
            {
                for (int i = 0; i < list.Count; i++) list[i]?.Invoke(payload);
            }
            EventManager.Invoke(eventName);
        }
    }
}
