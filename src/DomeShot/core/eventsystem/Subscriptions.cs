namespace core.eventsystem
{
    /// <summary>
    /// The receipt of an object's subscriptions: each <c>On</c> adds a listener to the bus and remembers how to take
    /// it off again, and <see cref="Clear"/> takes every one off. The object that subscribes keeps the receipt and
    /// clears it when it stops listening (usually in <c>OnDisable</c> or <c>OnDestroy</c>).
    /// A receipt that is filled and cleared again and again (a held button) allocates nothing once its list has grown.
    /// </summary>
    public sealed class Subscriptions
    {
        /// <summary>Takes a typed listener off the bus; one per payload type.</summary>
        private abstract class Remover
        {
            public abstract void Remove(string eventName, Delegate listener);
        }

        private sealed class TypedRemover<T> : Remover
        {
            public static readonly TypedRemover<T> Instance = new();

            public override void Remove(string eventName, Delegate listener) => EventManager<T>.RemoveListener(eventName, (Action<T>)listener);
        }

        private readonly struct Entry
        {
            public readonly string EventName;
            public readonly Delegate Listener;
            // Null for a parameterless listener on the bus.
            public readonly Remover Typed;
            // Set for a subscription made elsewhere.
            public readonly Action Undo;

            public Entry(string eventName, Delegate listener, Remover typed, Action undo)
            {
                EventName = eventName;
                Listener = listener;
                Typed = typed;
                Undo = undo;
            }
        }

        private readonly List<Entry> undo;

        public Subscriptions() => undo = new List<Entry>();

        /// <summary>A receipt with room for that many subscriptions, so even its first filling allocates nothing.</summary>
        public Subscriptions(int capacity) => undo = new List<Entry>(capacity);

        /// <summary>True while at least one subscription is held.</summary>
        public bool IsListening => undo.Count > 0;

        public Subscriptions On(string eventName, Action listener)
        {
            EventManager.AddListener(eventName, listener);
            undo.Add(new Entry(eventName, listener, null, null));
            return this;
        }

        public Subscriptions On<T>(string eventName, Action<T> listener)
        {
            EventManager<T>.AddListener(eventName, listener);
            undo.Add(new Entry(eventName, listener, TypedRemover<T>.Instance, null));
            return this;
        }

        /// <summary>
        /// Records a subscription made elsewhere (a C# event, a UI event): <paramref name="subscribe"/> runs now and
        /// <paramref name="unsubscribe"/> runs on <see cref="Clear"/>.
        /// </summary>
        public Subscriptions Add(Action subscribe, Action unsubscribe)
        {
            subscribe();
            undo.Add(new Entry(null, null, null, unsubscribe));
            return this;
        }

        /// <summary>Takes off every subscription, newest first; the receipt can be filled again afterwards.</summary>
        public void Clear()
        {
            for (int i = undo.Count - 1; i >= 0; i--)
            {
                Entry e = undo[i];
                if (e.Undo != null) e.Undo();
                else if (e.Typed != null) e.Typed.Remove(e.EventName, e.Listener);
                else EventManager.RemoveListener(e.EventName, (Action)e.Listener);
            }
            undo.Clear();
        }
    }
}
