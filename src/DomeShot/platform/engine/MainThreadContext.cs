using System.Collections.Concurrent;

namespace platform.engine
{
    /// <summary>
    /// The main thread's synchronisation context: work posted from other threads (an awaited task finishing on
    /// a worker) is queued and run during the frame, so "await" returns to the main thread as game code expects.
    /// </summary>
    public sealed class MainThreadContext : SynchronizationContext
    {
        // What other threads hand back and what this thread posts for itself (a wait for the next frame, which never
        // runs in the frame that posted it) are queued apart, each item numbered in the order it was posted: the
        // frame's pump runs both in that order, while answering the workers runs only theirs, so an item this thread
        // left for the next frame does not hold back the workers' returns behind it.
        private readonly ConcurrentQueue<(SendOrPostCallback callback, object state, long order)> fromWorkers = new();
        private readonly Queue<(SendOrPostCallback callback, object state, long order)> fromHere = new();
        private long posted;

        public int MainThreadId { get; } = Environment.CurrentManagedThreadId;
        public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

        public override void Post(SendOrPostCallback d, object state)
        {
            long order = Interlocked.Increment(ref posted);
            if (IsMainThread) fromHere.Enqueue((d, state, order));
            else fromWorkers.Enqueue((d, state, order));
        }

        public override void Send(SendOrPostCallback d, object state)
        {
            if (IsMainThread)
            {
                d(state);
                return;
            }
            using var done = new ManualResetEventSlim();
            Exception error = null;
            fromWorkers.Enqueue((s =>
            {
                try { d(s); }
                catch (Exception e) { error = e; }
                finally { done.Set(); }
            }, state, Interlocked.Increment(ref posted)));
            done.Wait();
            if (error != null) throw error;
        }

        public override SynchronizationContext CreateCopy() => this;

        /// <summary>
        /// Waits up to the given time for the threads that hand work back to this one to have nothing left to do;
        /// false when they are still busy. While it is set, <see cref="AnswerWorkers"/> answers a worker's quick
        /// return within the same frame. Unset (as in fixed-step runs, where the host settles the workers between
        /// frames), work posted during a pump waits for the next frame.
        /// </summary>
        public Func<TimeSpan, bool> SettleWorkers { get; set; }

        /// <summary>How long one frame may wait for workers to hand work back.</summary>
        public TimeSpan HopBudget { get; set; } = TimeSpan.FromMilliseconds(4);

        /// <summary>Rounds of hand-back one frame runs at most, so a ping-pong that never ends cannot hold a frame.</summary>
        public const int MaxHopRounds = 16;

        /// <summary>
        /// While the workers come back within the frame's budget, runs what they hand back, in turn: a load that
        /// steps between a worker and this thread takes one frame, not one per step. Nothing without
        /// <see cref="SettleWorkers"/>.
        /// </summary>
        public void AnswerWorkers()
        {
            Func<TimeSpan, bool> settle = SettleWorkers;
            if (settle == null) return;
            long deadline = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(HopBudget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
            for (int round = 0; round < MaxHopRounds; round++)
            {
                long left = deadline - System.Diagnostics.Stopwatch.GetTimestamp();
                if (left <= 0 || !settle(TimeSpan.FromSeconds(left / (double)System.Diagnostics.Stopwatch.Frequency))) return;
                if (!PumpHandedBack()) return;
            }
        }

        // Runs, in order, what other threads have handed back since; what this thread posted waits for the pump.
        private bool PumpHandedBack()
        {
            int count = fromWorkers.Count, ran = 0;
            while (ran < count && fromWorkers.TryDequeue(out var item))
            {
                ran++;
                Run(item.callback, item.state);
            }
            return ran > 0;
        }

        private static void Run(SendOrPostCallback callback, object state)
        {
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        /// <summary>Runs what has been posted so far, in the order it was posted; work posted while running waits for the next frame.</summary>
        public void Pump()
        {
            long until = Interlocked.Read(ref posted);
            int own = fromHere.Count;
            while (true)
            {
                bool worker = fromWorkers.TryPeek(out var w) && w.order <= until;
                bool here = own > 0;
                if (!worker && !here) return;
                if (worker && (!here || w.order < fromHere.Peek().order))
                {
                    if (!fromWorkers.TryDequeue(out var item)) continue;
                    Run(item.callback, item.state);
                }
                else
                {
                    var item = fromHere.Dequeue();
                    own--;
                    Run(item.callback, item.state);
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
