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

        /// <summary>Awaitable that continues on the main thread.</summary>
        public Task SwitchTo()
        {
            if (IsMainThread) return Task.CompletedTask;
            var tcs = new TaskCompletionSource();
            Post(_ => tcs.SetResult(), null);
            return tcs.Task;
        }
    }
}
