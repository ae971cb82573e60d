namespace core.eventsystem
{
    /// <summary>
    /// The receipt of an object's subscriptions: each <c>On</c> adds a listener to the bus and remembers how to take
    /// it off again, and <see cref="Clear"/> takes every one off. The object that subscribes keeps the receipt and
    /// clears it when it stops listening (usually in <c>OnDisable</c> or <c>OnDestroy</c>).
    /// </summary>
    public sealed class Subscriptions
    {
        private readonly List<Action> undo = new();

        /// <summary>True while at least one subscription is held.</summary>
        public bool IsListening => undo.Count > 0;

        public Subscriptions On(string eventName, Action listener)
        {
            EventManager.AddListener(eventName, listener);
            undo.Add(() => EventManager.RemoveListener(eventName, listener));
            return this;
        }

        public Subscriptions On<T>(string eventName, Action<T> listener)
        {
            EventManager<T>.AddListener(eventName, listener);
            undo.Add(() => EventManager<T>.RemoveListener(eventName, listener));
            return this;
        }

        /// <summary>
        /// Records a subscription made elsewhere (a C# event, a UI event): <paramref name="subscribe"/> runs now and
        /// <paramref name="unsubscribe"/> runs on <see cref="Clear"/>.
        /// </summary>
        public Subscriptions Add(Action subscribe, Action unsubscribe)
        {
            subscribe();
            undo.Add(unsubscribe);
            return this;
        }

        /// <summary>Takes off every subscription, newest first; the receipt can be filled again afterwards.</summary>
        public void Clear()
        {
            for (int i = undo.Count - 1; i >= 0; i--) undo[i]();
            undo.Clear();
        }
    }
}
