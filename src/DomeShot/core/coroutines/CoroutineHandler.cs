using System.Collections;
using platform.engine;

namespace core.coroutines
{
    /// <summary>
    /// The global runner of timed routines. Routines started here live on a persistent object, so they survive
    /// scene loads and the end of whoever started them; owners stop their routines themselves.
    /// </summary>
    public sealed class CoroutineHandler : Behaviour
    {
        public const string ObjectName = "Coroutine Handler";

        private sealed class Slot
        {
            public CoroutineHandler Runner;
        }

        // Routines started by object, so they can be stopped by the object the caller kept.
        private readonly Dictionary<IEnumerator, Coroutine> byRoutine = new(ReferenceEqualityComparer.Instance);
        private readonly List<IEnumerator> finished = new();
        private const int PrefilledDelays = 16;
        private readonly RoutinePool<DelayedAction> delayedActions = new RoutinePool<DelayedAction>().Prefill(PrefilledDelays, NewDelayedAction);

        /// <summary>Starts the routine now (it runs up to its first wait within this call) and returns its handle.</summary>
        public static Coroutine StartRoutine(IEnumerator routine)
        {
            CoroutineHandler runner = Instance;
            if (runner == null)
            {
                EngineLog.Warning("CoroutineHandler: the application is quitting, the routine is not started.");
                return null;
            }
            if (routine == null)
            {
                EngineLog.Warning("CoroutineHandler: no routine to start.");
                return null;
            }
            Coroutine handle = runner.StartCoroutine(routine);
            if (handle != null && !handle.IsDone) runner.Track(routine, handle);
            return handle;
        }

        public static void StopRoutine(Coroutine handle)
        {
            CoroutineHandler runner = Instance;
            if (runner == null || handle == null) return;
            runner.StopCoroutine(handle);
        }

        /// <summary>Stops the routine started from this very object.</summary>
        public static void StopRoutine(IEnumerator routine)
        {
            CoroutineHandler runner = Instance;
            if (runner == null || routine == null) return;
            if (!runner.byRoutine.Remove(routine, out Coroutine handle)) return;
            runner.StopCoroutine(handle);
        }

        /// <summary>Runs the action once after <paramref name="delay"/> seconds of scaled time, never before the next frame.</summary>
        public static void CallActionWithDelay(float delay, Action action)
        {
            CoroutineHandler runner = Instance;
            if (runner == null)
            {
                EngineLog.Warning("CoroutineHandler: the application is quitting, the delayed action is dropped.");
                return;
            }
            runner.delayedActions.Take(NewDelayedAction).Set(delay, action).Start(runner);
        }

        /// <summary>The runner of the current run, made on first use; none once the application is quitting.</summary>
        private static CoroutineHandler Instance
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                if (run.Application.HasQuit) return null;
                Slot slot = run.GetOrCreate(static () => new Slot());
                if (slot.Runner.IsAlive()) return slot.Runner;
                var go = new GameObject(ObjectName);
                slot.Runner = go.AddComponent<CoroutineHandler>();
                GameObject.DontDestroyOnLoad(go);
                return slot.Runner;
            }
        }

        private static readonly Func<DelayedAction> NewDelayedAction = static () => new DelayedAction();

        /// <summary>
        /// Waits frame by frame until the delay has passed (and at least one frame), then calls the action. Made once
        /// and run again from a pool, so the delays the match asks for on every kick or super kick allocate nothing.
        /// </summary>
        private sealed class DelayedAction : ReusableRoutine
        {
            private Action action;
            private float delay;
            private TimeState time;
            private int startFrame;
            private double start;
            private bool started;

            public DelayedAction Set(float delay, Action action)
            {
                this.delay = delay;
                this.action = action;
                return this;
            }

            protected override void Rewind() => started = false;

            public override bool MoveNext()
            {
                if (!started)
                {
                    started = true;
                    time = EngineRuntime.Current.Time;
                    startFrame = time.FrameCount;
                    start = time.TimeAsDouble;
                }
                Current = null;
                if (time.FrameCount == startFrame || time.TimeAsDouble - start < delay) return true;
                Action call = action;
                action = null;
                call?.Invoke();
                return false;
            }
        }

        private void Track(IEnumerator routine, Coroutine handle)
        {
            // Forget routines that have ended since; the table only holds running ones.
            foreach (KeyValuePair<IEnumerator, Coroutine> pair in byRoutine)
                if (pair.Value.IsDone) finished.Add(pair.Key);
            for (int i = 0; i < finished.Count; i++) byRoutine.Remove(finished[i]);
            finished.Clear();
            byRoutine[routine] = handle;
        }

        protected internal override void OnApplicationQuit() => StopAllCoroutines();

        protected internal override void OnDestroy()
        {
            byRoutine.Clear();
            Slot slot = EngineRuntime.CurrentOrNull?.Get<Slot>();
            if (slot != null && slot.Runner == this) slot.Runner = null;
        }
    }
}
