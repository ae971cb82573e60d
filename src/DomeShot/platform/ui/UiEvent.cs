using platform.engine;

namespace platform.ui
{
    /// <summary>
    /// A widget's event: listeners are called in the order they were added. Adding or removing copies the
    /// listener array, so invoking never allocates and a listener may remove itself while it runs.
    /// A failing listener is logged and the others still run.
    /// </summary>
    public class UiEvent
    {
        private Action[] listeners = Array.Empty<Action>();

        public int ListenerCount => listeners.Length;

        public void AddListener(Action listener)
        {
            if (listener == null) return;
            var next = new Action[listeners.Length + 1];
            Array.Copy(listeners, next, listeners.Length);
            next[^1] = listener;
            listeners = next;
        }

        public void RemoveListener(Action listener)
        {
            int index = Array.LastIndexOf(listeners, listener);
            if (index < 0) return;
            var next = new Action[listeners.Length - 1];
            Array.Copy(listeners, 0, next, 0, index);
            Array.Copy(listeners, index + 1, next, index, listeners.Length - index - 1);
            listeners = next;
        }

        public void RemoveAllListeners() => listeners = Array.Empty<Action>();

        public void Invoke()
        {
            Action[] current = listeners;
            for (int i = 0; i < current.Length; i++)
            {
                try
                {
                    current[i]();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }

    /// <summary>A widget's event with one argument (a new value).</summary>
    public class UiEvent<T>
    {
        private Action<T>[] listeners = Array.Empty<Action<T>>();

        public int ListenerCount => listeners.Length;

        public void AddListener(Action<T> listener)
        {
            if (listener == null) return;
            var next = new Action<T>[listeners.Length + 1];
            Array.Copy(listeners, next, listeners.Length);
            next[^1] = listener;
            listeners = next;
        }

        public void RemoveListener(Action<T> listener)
        {
            int index = Array.LastIndexOf(listeners, listener);
            if (index < 0) return;
            var next = new Action<T>[listeners.Length - 1];
            Array.Copy(listeners, 0, next, 0, index);
            Array.Copy(listeners, index + 1, next, index, listeners.Length - index - 1);
            listeners = next;
        }

        public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

        public void Invoke(T value)
        {
            Action<T>[] current = listeners;
            for (int i = 0; i < current.Length; i++)
            {
                try
                {
                    current[i](value);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }
}
