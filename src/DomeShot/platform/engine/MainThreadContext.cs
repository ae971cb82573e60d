using System.Collections.Concurrent;

namespace platform.engine
{
    /// <summary>
    /// The main thread's synchronisation context: work posted from other threads (an awaited task finishing on
    /// a worker) is queued and run during the frame, so "await" returns to the main thread as game code expects.
    /// </summary>
    public sealed class MainThreadContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback callback, object state)> queue = new();

        public int MainThreadId { get; } = Environment.CurrentManagedThreadId;
        public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

        public override void Post(SendOrPostCallback d, object state) => queue.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object state)
        {
            if (IsMainThread)
            {
                d(state);
                return;
            }
            using var done = new ManualResetEventSlim();
            Exception error = null;
            queue.Enqueue((s =>
            {
                try { d(s); }
                catch (Exception e) { error = e; }
                finally { done.Set(); }
            }, state));
            done.Wait();
            if (error != null) throw error;
        }

        public override SynchronizationContext CreateCopy() => this;

        /// <summary>Runs what has been posted so far; work posted while running waits for the next frame.</summary>
        public void Pump()
        {
            int count = queue.Count;
            for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
            {
                try
                {
                    item.callback(item.state);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }

        /// <summary>
        /// Awaitable that continues on the main thread (at once when already there). The continuation itself is
        /// queued, so it runs during the next frame with this context current, wherever the await started.
        /// </summary>
        public MainThreadAwaitable SwitchTo() => new(this, false);

        /// <summary>Awaitable that continues on the main thread during the next frame, even from the main thread.</summary>
        public MainThreadAwaitable NextFrame() => new(this, true);

        public readonly struct MainThreadAwaitable : System.Runtime.CompilerServices.INotifyCompletion
        {
            private readonly MainThreadContext context;
            private readonly bool always;

            internal MainThreadAwaitable(MainThreadContext context, bool always)
            {
                this.context = context;
                this.always = always;
            }

            public MainThreadAwaitable GetAwaiter() => this;

            public bool IsCompleted => !always && context.IsMainThread;

            public void OnCompleted(Action continuation) => context.Post(static s => ((Action)s)(), continuation);

            public void GetResult()
            {
            }
        }
    }
}
