using platform.engine;

namespace platform.ui
{
    /// <summary>
    /// A widget's event: listeners are called in the order they were added. Adding or removing copies the
    /// listener array, so invoking never allocates and a listener may remove itself while it runs; outside an
    /// invoke, the replaced array is reused by the next change of the same length.
    /// A failing listener is logged and the others still run.
    /// </summary>
    public class UiEvent
    {
        private Action[] listeners = Array.Empty<Action>();
        // The array last replaced, kept for the next change that needs one of its length: a listener taken off
        // and put back (pooled cards, screens shown again) then makes no new array. Never kept or reused while
        // an invoke walks the listeners, so a walk always sees the array it started with.
        private Action[] spare;
        private int invoking;

        public int ListenerCount => listeners.Length;

        public void AddListener(Action listener)
        {
            if (listener == null) return;
            Action[] next = Take(listeners.Length + 1);
            Array.Copy(listeners, next, listeners.Length);
            next[^1] = listener;
            Replace(next);
        }

        public void RemoveListener(Action listener)
        {
            int index = Array.LastIndexOf(listeners, listener);
            if (index < 0) return;
            Action[] next = Take(listeners.Length - 1);
            Array.Copy(listeners, 0, next, 0, index);
            Array.Copy(listeners, index + 1, next, index, listeners.Length - index - 1);
            Replace(next);
        }

        private Action[] Take(int length)
        {
            if (length == 0) return Array.Empty<Action>();
            if (invoking > 0 || spare == null || spare.Length != length) return new Action[length];
            Action[] reused = spare;
            spare = null;
            return reused;
        }

        private void Replace(Action[] next)
        {
            Action[] old = listeners;
            listeners = next;
            if (invoking > 0 || old.Length == 0) return;
            Array.Clear(old);
            spare = old;
        }

        public void RemoveAllListeners() => Replace(Array.Empty<Action>());

        public void Invoke()
        {
            Action[] current = listeners;
            invoking++;
            try
            {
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
            finally
            {
                invoking--;
            }
        }
    }

    /// <summary>A widget's event with one argument (a new value).</summary>
    public class UiEvent<T>
    {
        private Action<T>[] listeners = Array.Empty<Action<T>>();
        // The array last replaced, kept for the next change that needs one of its length: a listener taken off
        // and put back (pooled cards, screens shown again) then makes no new array. Never kept or reused while
        // an invoke walks the listeners, so a walk always sees the array it started with.
        private Action<T>[] spare;
        private int invoking;

        public int ListenerCount => listeners.Length;

        public void AddListener(Action<T> listener)
        {
            if (listener == null) return;
            Action<T>[] next = Take(listeners.Length + 1);
            Array.Copy(listeners, next, listeners.Length);
            next[^1] = listener;
            Replace(next);
        }

        public void RemoveListener(Action<T> listener)
        {
            int index = Array.LastIndexOf(listeners, listener);
            if (index < 0) return;
            Action<T>[] next = Take(listeners.Length - 1);
            Array.Copy(listeners, 0, next, 0, index);
            Array.Copy(listeners, index + 1, next, index, listeners.Length - index - 1);
            Replace(next);
        }

        private Action<T>[] Take(int length)
        {
            if (length == 0) return Array.Empty<Action<T>>();
            if (invoking > 0 || spare == null || spare.Length != length) return new Action<T>[length];
            Action<T>[] reused = spare;
            spare = null;
            return reused;
        }

        private void Replace(Action<T>[] next)
        {
            Action<T>[] old = listeners;
            listeners = next;
            if (invoking > 0 || old.Length == 0) return;
            Array.Clear(old);
            spare = old;
        }

        public void RemoveAllListeners() => Replace(Array.Empty<Action<T>>());

        public void Invoke(T value)
        {
            Action<T>[] current = listeners;
            invoking++;
            try
            {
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
            finally
            {
                invoking--;
            }
        }
    }
}
