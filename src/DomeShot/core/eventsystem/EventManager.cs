using platform.engine;

namespace core.eventsystem
{
    /// <summary>
    /// The game's publish and subscribe channel for events without a payload. Listeners are kept per event name in
    /// the order they were added; a raise walks the live list by index, so listeners may add and remove listeners
    /// while it runs (an added one is called later in the same raise). Listeners are told apart by target and
    /// method, so a freshly built delegate to the same method of the same object removes the one added earlier.
    /// The tables belong to the engine run, so a new run (a restart, a test) starts with nobody listening.
    /// </summary>
    public static class EventManager
    {
        /// <summary>Event name to its listeners; a name stays here only while its list is not empty.</summary>
        internal static Dictionary<string, List<Action>> EventDictionary => EventTables.Current.Plain;

        public static void AddListener(string eventName, Action listener)
        {
            if (eventName == null) return;
            EventTables tables = EventTables.Current;
            Dictionary<string, List<Action>> table = tables.Plain;
            if (!table.TryGetValue(eventName, out List<Action> list))
            {
                list = tables.TakeList<Action>();
                table.Add(eventName, list);
            }
            list.Add(listener);
        }

        public static void RemoveListener(string eventName, Action listener)
        {
            if (eventName == null) return;
            EventTables tables = EventTables.Current;
            Dictionary<string, List<Action>> table = tables.Plain;
            if (!table.TryGetValue(eventName, out List<Action> list)) return;
            // Delegate equality compares target and method, not the delegate instance.
            if (list.Remove(listener) && list.Count == 0)
            {
                table.Remove(eventName);
                tables.GiveBack(list);
            }
        }

        public static void Invoke(string eventName)
        {
            if (eventName == null) return;
            EventTables tables = EventTables.Current;
            if (!tables.Plain.TryGetValue(eventName, out List<Action> list)) return;
            tables.BeginRaise();
            try
            {
                // The count is read anew each step: the list may grow or shrink under the walk.
                for (int i = 0; i < list.Count; i++) list[i]?.Invoke();
            }
            finally
            {
                tables.EndRaise();
            }
        }
    }

    /// <summary>
    /// The typed face of the bus: one table per payload type, the type written at the raise site. A typed raise
    /// calls the listeners of its name in this table and then always the parameterless listeners of the name.
    /// </summary>
    public static class EventManager<T>
    {
        internal static Dictionary<string, List<Action<T>>> EventDictionary => EventTables.Current.Typed<T>();

        public static void AddListener(string eventName, Action<T> listener)
        {
            if (eventName == null) return;
            EventTables tables = EventTables.Current;
            tables.NotePayload(eventName, typeof(T));
            Dictionary<string, List<Action<T>>> table = tables.Typed<T>();
            if (!table.TryGetValue(eventName, out List<Action<T>> list))
            {
                list = tables.TakeList<Action<T>>();
                table.Add(eventName, list);
            }
            list.Add(listener);
        }

        public static void RemoveListener(string eventName, Action<T> listener)
        {
            if (eventName == null) return;
            EventTables tables = EventTables.Current;
            Dictionary<string, List<Action<T>>> table = tables.Typed<T>();
            if (!table.TryGetValue(eventName, out List<Action<T>> list)) return;
            if (list.Remove(listener) && list.Count == 0)
            {
                table.Remove(eventName);
                tables.GiveBack(list);
            }
        }

        public static void Invoke(string eventName, T payload)
        {
            if (eventName == null) return;
            EventTables tables = EventTables.Current;
            tables.NotePayload(eventName, typeof(T));
            // Raising an event nobody of this payload type listens to makes no table.
            if (tables.TryTyped(out Dictionary<string, List<Action<T>>> table) && table.TryGetValue(eventName, out List<Action<T>> list))
            {
                tables.BeginRaise();
                try
                {
                    for (int i = 0; i < list.Count; i++) list[i]?.Invoke(payload);
                }
                finally
                {
                    tables.EndRaise();
                }
            }
            EventManager.Invoke(eventName);
        }
    }

    /// <summary>The listener tables of one engine run.</summary>
    internal sealed class EventTables
    {
        public readonly Dictionary<string, List<Action>> Plain = new(StringComparer.Ordinal);
        private readonly Dictionary<Type, object> typed = new();
        // Lists of names nobody listens to any more, kept for the next name that gets a listener: a listener
        // that comes and goes with its object (a pooled effect, a state) then costs no new list.
        private readonly Dictionary<Type, Stack<object>> spareLists = new();
        private readonly List<object> emptiedInRaise = new();
        private int raising;
#if DEBUG
        private readonly Dictionary<string, Type> payloadByName = new(StringComparer.Ordinal);
        private readonly HashSet<string> warned = new(StringComparer.Ordinal);
#endif

        public static EventTables Current => EngineRuntime.Current.GetOrCreate(static () => new EventTables());

        public List<TListener> TakeList<TListener>() where TListener : Delegate
        {
            if (spareLists.TryGetValue(typeof(List<TListener>), out Stack<object> spare) && spare.Count > 0)
                return (List<TListener>)spare.Pop();
            return new List<TListener>();
        }

        /// <summary>
        /// Keeps an emptied list for reuse. A raise may still be walking it, so while any raise runs the list
        /// waits until the outermost one ends: the walk must never find another name's listeners in it.
        /// </summary>
        public void GiveBack<TListener>(List<TListener> list) where TListener : Delegate
        {
            if (raising > 0) emptiedInRaise.Add(list);
            else Spare(list);
        }

        public void BeginRaise() => raising++;

        public void EndRaise()
        {
            if (--raising > 0) return;
            raising = 0;
            for (int i = 0; i < emptiedInRaise.Count; i++) Spare(emptiedInRaise[i]);
            emptiedInRaise.Clear();
        }

        private void Spare(object list)
        {
            if (!spareLists.TryGetValue(list.GetType(), out Stack<object> spare))
            {
                spare = new Stack<object>();
                spareLists.Add(list.GetType(), spare);
            }
            spare.Push(list);
        }

        public bool TryTyped<T>(out Dictionary<string, List<Action<T>>> table)
        {
            table = typed.TryGetValue(typeof(T), out object made) ? (Dictionary<string, List<Action<T>>>)made : null;
            return table != null;
        }

        public Dictionary<string, List<Action<T>>> Typed<T>()
        {
            if (typed.TryGetValue(typeof(T), out object table)) return (Dictionary<string, List<Action<T>>>)table;
            var made = new Dictionary<string, List<Action<T>>>(StringComparer.Ordinal);
            typed[typeof(T)] = made;
            return made;
        }

        /// <summary>
        /// In a debug build, warns once per name when one event name is used with two payload types: the typed
        /// listeners of the other type would never hear it.
        /// </summary>
        [System.Diagnostics.Conditional("DEBUG")]
        public void NotePayload(string eventName, Type payload)
        {
#if DEBUG
            if (!payloadByName.TryGetValue(eventName, out Type first))
            {
                payloadByName[eventName] = payload;
                return;
            }
            if (first != payload && warned.Add(eventName))
                EngineLog.Warning($"Event '{eventName}' is used with payload {first.Name} and with {payload.Name}; listeners of one never hear the other.");
#endif
        }
    }
}
