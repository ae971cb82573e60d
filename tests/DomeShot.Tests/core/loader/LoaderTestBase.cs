using core.loader;
using core.logging;
using DomeShot.Tests.Core;
using platform.engine;

namespace DomeShot.Tests.Core.Loader
{
    /// <summary>
    /// Frames for loaders: after each frame the loader worker runs until it has nothing left, so the worker's
    /// steps interleave with the frames the same way in every run.
    /// </summary>
    public abstract class LoaderTestBase : CoreTestBase
    {
        protected void Frames(int count = 1)
        {
            for (int i = 0; i < count; i++)
            {
                Settle();
                Host.Step();
                Settle();
            }
        }

        protected void FramesUntil(Func<bool> condition, int maxFrames = 300)
        {
            Settle();
            for (int i = 0; i < maxFrames && !condition(); i++) Frames();
            Assert.True(condition(), $"Condition not met within {maxFrames} frames.");
        }

        /// <summary>Calls <paramref name="call"/> the way game code on the main thread would, inside the frame loop's context.</summary>
        protected Task OnMain(Func<Task> call)
        {
            SynchronizationContext previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Host.Runtime.MainThread);
            try
            {
                return call();
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }

        protected static void Settle() => Assert.True(LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)), "The loader worker did not settle.");

        protected string LogText
        {
            get
            {
                string path = Path.Combine(Host.DataFolder, LogOutput.FileName);
                return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
            }
        }
    }

    /// <summary>
    /// A loader whose work is held until the test releases or fails it; it records the thread its steps ran on
    /// and the order in which loaders started.
    /// </summary>
    public sealed class ScriptedLoader : BaseLoader
    {
        private TaskCompletionSource gate = new();

        public ScriptedLoader(string name, int priority = 1, bool critical = false, List<string> journal = null, bool held = false)
        {
            Name = name;
            Priority = priority;
            IsCritical = critical;
            Journal = journal ?? new List<string>();
            if (!held) gate.TrySetResult();
        }

        public List<string> Journal { get; }
        public int Runs { get; private set; }
        public bool StartedOnWorker { get; private set; }
        public bool EngineWorkOnMainThread { get; private set; }
        public string FailWith { get; set; }
        public bool AllLoadedAtStart { get; private set; }

        public void Release() => gate.TrySetResult();

        public void Fail(string message) => gate.TrySetException(new InvalidOperationException(message));

        public void Hold() => gate = new TaskCompletionSource();

        protected override async Task LoadResourceAsync()
        {
            Runs++;
            StartedOnWorker = LoaderWorker.Shared.IsCurrentThread;
            AllLoadedAtStart = LoadDataSystem.AllAssetsLoaded;
            lock (Journal) Journal.Add("start " + Name);
            await MainTreadRun(() => EngineWorkOnMainThread = EngineRuntime.Current.MainThread.IsMainThread);
            while (!gate.Task.IsCompleted) await NextFrame();
            await SwitchToWorker();
            gate.Task.GetAwaiter().GetResult();
            if (FailWith != null) throw new InvalidOperationException(FailWith);
            lock (Journal) Journal.Add("end " + Name);
        }
    }
}
