using core.logging;
using platform.engine;

namespace core.loader
{
    /// <summary>What a piece of host work makes ready, so the loaders and scenes that need it know which to wait for.</summary>
    public enum BackgroundWorkKind
    {
        Pictures,
        Sounds,
    }

    /// <summary>
    /// Heavy start-up work the host began on worker threads before the first frame (painting, synthesising,
    /// packing), and its last step, which must run on the main thread (handing the result to the GPU or the
    /// audio device). <see cref="Poll"/> is asked once a frame on the main thread; it runs the last step once
    /// the work is done. A run that steps fixed frames (a screenshot, a script) waits for the work at the first
    /// poll instead, so the frame where it lands never depends on how fast the machine is.
    /// </summary>
    public sealed class BackgroundWork
    {
        private readonly Action<Task> finish;
        private readonly bool waitAtFirstPoll;

        /// <param name="finish">The main-thread step, given the completed work (which may have failed).</param>
        public BackgroundWork(string name, BackgroundWorkKind kind, Task work, Action<Task> finish, bool waitAtFirstPoll = false)
        {
            Name = name;
            Kind = kind;
            Work = work ?? Task.CompletedTask;
            this.finish = finish;
            this.waitAtFirstPoll = waitAtFirstPoll;
        }

        public string Name { get; }
        public BackgroundWorkKind Kind { get; }
        public Task Work { get; }

        /// <summary>True once the work is done and its main-thread step has run.</summary>
        public bool IsFinished { get; private set; }

        /// <summary>Why the work or its last step failed, or null.</summary>
        public string Failure { get; private set; }

        /// <summary>On the main thread: true once the work is finished (running its last step the first time it is).</summary>
        public bool Poll()
        {
            if (IsFinished) return true;
            if (!Work.IsCompleted)
            {
                if (!waitAtFirstPoll) return false;
                try
                {
                    Work.Wait();
                }
                catch (AggregateException)
                {
                    // reported below from the task itself
                }
            }
            IsFinished = true;
            if (Work.IsFaulted) Failure = Work.Exception?.GetBaseException().Message ?? "failed";
            try
            {
                finish?.Invoke(Work);
            }
            catch (Exception e)
            {
                Failure ??= e.Message;
                CustomLog.SendError(Name + ": " + e);
            }
            return true;
        }

        /// <summary>The works the host registered with <paramref name="runtime"/>, in order; empty when it registered none.</summary>
        public static IReadOnlyList<BackgroundWork> Of(EngineRuntime runtime) =>
            runtime?.Get<BackgroundWorks>()?.List ?? (IReadOnlyList<BackgroundWork>)Array.Empty<BackgroundWork>();

        public static void Register(EngineRuntime runtime, BackgroundWork work) =>
            runtime.GetOrCreate(static () => new BackgroundWorks()).List.Add(work);

        /// <summary>On the main thread: true once every work (of <paramref name="kind"/>, when given) is finished.</summary>
        public static bool AllFinished(EngineRuntime runtime, BackgroundWorkKind? kind = null)
        {
            bool all = true;
            foreach (BackgroundWork work in Of(runtime))
                if ((kind == null || work.Kind == kind) && !work.Poll()) all = false;
            return all;
        }

        private sealed class BackgroundWorks
        {
            public readonly List<BackgroundWork> List = new();
        }
    }

    /// <summary>
    /// The pipeline's wait for one piece of host work: checks it once a frame on the main thread, so the frames go
    /// on drawing meanwhile, and fails when the work failed.
    /// </summary>
    public class BackgroundWorkLoader : BaseLoader
    {
        public BackgroundWorkLoader(BackgroundWork work)
        {
            Work = work;
            Name = work.Name;
        }

        /// <summary>The wait for <paramref name="work"/>, of a class of its kind, so the pipeline finds each kind by its class.</summary>
        public static BackgroundWorkLoader For(BackgroundWork work, int priority, bool critical) =>
            work.Kind == BackgroundWorkKind.Pictures
                ? new PicturesLoader(work) { Priority = priority, IsCritical = critical }
                : new SoundsLoader(work) { Priority = priority, IsCritical = critical };

        public BackgroundWork Work { get; }

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            while (!Work.Poll()) await NextFrame();
            string failure = Work.Failure;
            await SwitchToWorker();
            if (failure != null) throw new InvalidOperationException(failure);
        }
    }

    /// <summary>The pipeline's wait for the host's pictures.</summary>
    public sealed class PicturesLoader : BackgroundWorkLoader
    {
        public PicturesLoader(BackgroundWork work) : base(work)
        {
        }
    }

    /// <summary>The pipeline's wait for the host's sounds.</summary>
    public sealed class SoundsLoader : BackgroundWorkLoader
    {
        public SoundsLoader(BackgroundWork work) : base(work)
        {
        }
    }
}
