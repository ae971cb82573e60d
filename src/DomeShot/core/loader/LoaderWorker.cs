using System.Runtime.CompilerServices;
using platform.engine;

namespace core.loader
{
    /// <summary>
    /// The background thread the loaders run on between their main-thread steps. One thread serves the whole
    /// process; work posted to it runs in order. Code resumed here carries no synchronisation context, so an
    /// awaited task continues wherever it completes, and <c>await runtime.MainThread.SwitchTo()</c> goes back to
    /// the frame loop as usual.
    /// </summary>
    public sealed class LoaderWorker
    {
        private static readonly Lazy<LoaderWorker> SharedWorker = new(() => new LoaderWorker("Loader worker"));

        private readonly Queue<Action> queue = new();
        private readonly object gate = new();
        private readonly Thread thread;

        // Posted items not yet finished, so a host can wait until the worker has nothing left to do.
        private int pending;

        // While held, the worker takes work only inside WaitIdle, so it never runs beside a frame.
        private int holds;
        private bool settling;

        private LoaderWorker(string name)
        {
            thread = new Thread(Run) { IsBackground = true, Name = name };
            thread.Start();
        }

        public static LoaderWorker Shared => SharedWorker.Value;

        public bool IsCurrentThread => Thread.CurrentThread == thread;

        public void Post(Action work)
        {
            if (work == null) return;
            lock (gate)
            {
                queue.Enqueue(work);
                pending++;
                Monitor.PulseAll(gate);
            }
        }

        /// <summary>Awaitable that continues on this worker (at once when already on it).</summary>
        public SwitchAwaitable SwitchTo() => new(this);

        /// <summary>
        /// Awaits <paramref name="task"/> and continues on this worker once it has completed (at once, on the
        /// calling thread, when it already has), whichever thread completes it.
        /// </summary>
        public TaskAwaitable Await(Task task) => new(this, task ?? Task.CompletedTask);

        /// <summary>Starts <paramref name="work"/> on the worker and completes with it.</summary>
        public Task Run(Func<Task> work)
        {
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Post(() =>
            {
                Task task;
                try
                {
                    task = work();
                }
                catch (Exception e)
                {
                    done.TrySetException(e);
                    return;
                }
                task.ContinueWith(static (t, state) =>
                {
                    var source = (TaskCompletionSource)state;
                    if (t.IsCanceled) source.TrySetCanceled();
                    else if (t.IsFaulted) source.TrySetException(t.Exception!.InnerExceptions);
                    else source.TrySetResult();
                }, done, TaskContinuationOptions.ExecuteSynchronously);
            });
            return done.Task;
        }

        /// <summary>
        /// Holds the worker until the returned handle is disposed: work posted meanwhile runs only inside
        /// <see cref="WaitIdle"/>. A host stepping fixed frames holds it, so a frame and the worker never run at the
        /// same time and work handed over during a frame is not raced against the rest of that frame (which of them
        /// reaches a shared state or the main thread's queue first would otherwise depend on the machine's speed).
        /// </summary>
        public IDisposable Hold()
        {
            lock (gate) holds++;
            return new HoldHandle(this);
        }

        /// <summary>
        /// Blocks until everything posted so far, and everything that work posts in turn, has run. Work waiting
        /// for the main thread does not count: it comes back only when a frame pumps it. Test hosts call this
        /// between frames so each frame sees the worker's progress in the same order every run; so does the desktop
        /// host in its fixed-step runs.
        /// </summary>
        public bool WaitIdle(TimeSpan timeout)
        {
            if (IsCurrentThread) return false;
            DateTime limit = DateTime.UtcNow + timeout;
            lock (gate)
            {
                settling = true;
                Monitor.PulseAll(gate);
                try
                {
                    while (pending > 0)
                    {
                        TimeSpan left = limit - DateTime.UtcNow;
                        if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return pending == 0;
                    }
                    return true;
                }
                finally
                {
                    settling = false;
                }
            }
        }

        private void Release()
        {
            lock (gate)
            {
                holds--;
                Monitor.PulseAll(gate);
            }
        }

        private void Run()
        {
            while (true)
            {
                Action work;
                lock (gate)
                {
                    while (queue.Count == 0 || (holds > 0 && !settling)) Monitor.Wait(gate);
                    work = queue.Dequeue();
                }
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
                finally
                {
                    lock (gate)
                    {
                        pending--;
                        Monitor.PulseAll(gate);
                    }
                }
            }
        }

        private sealed class HoldHandle : IDisposable
        {
            private LoaderWorker worker;

            public HoldHandle(LoaderWorker worker) => this.worker = worker;

            public void Dispose() => Interlocked.Exchange(ref worker, null)?.Release();
        }

        public readonly struct TaskAwaitable : INotifyCompletion
        {
            private readonly LoaderWorker worker;
            private readonly Task task;

            public TaskAwaitable(LoaderWorker worker, Task task)
            {
                this.worker = worker;
                this.task = task;
            }

            public TaskAwaitable GetAwaiter() => this;

            public bool IsCompleted => task.IsCompleted;

            public void OnCompleted(Action continuation)
            {
                LoaderWorker target = worker;
                // Run where the task completes, so the hand-over to the worker happens at that moment.
                task.ContinueWith(_ => target.Post(continuation), CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            }

            public void GetResult() => task.GetAwaiter().GetResult();
        }

        public readonly struct SwitchAwaitable : INotifyCompletion
        {
            private readonly LoaderWorker worker;

            public SwitchAwaitable(LoaderWorker worker) => this.worker = worker;

            public SwitchAwaitable GetAwaiter() => this;

            public bool IsCompleted => worker.IsCurrentThread;

            public void OnCompleted(Action continuation) => worker.Post(continuation);

            public void GetResult()
            {
            }
        }
    }
}
