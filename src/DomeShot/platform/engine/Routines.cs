using System.Collections;

namespace platform.engine
{
    /// <summary>Handle of a running routine; a routine may wait for another by yielding its handle.</summary>
    public sealed class Coroutine
    {
        // Most routines never nest, so the running enumerator sits in a field and only nested ones get a stack.
        internal IEnumerator Top;
        private Stack<IEnumerator> below;
        internal Behaviour Owner;
        internal object Waiting;
        internal double WaitUntil;
        internal int ResumeFrame;
        internal bool Done;
        // Counts the runs of a reused handle; a parked entry of an earlier run is dropped, not resumed.
        internal int Run;
        internal bool Advancing;

        public bool IsDone => Done;

        internal bool IsEmpty => Top == null;

        internal void Push(IEnumerator routine)
        {
            if (Top != null) (below ??= new Stack<IEnumerator>()).Push(Top);
            Top = routine;
        }

        internal void Pop() => Top = below != null && below.Count > 0 ? below.Pop() : null;

        internal void Clear()
        {
            Top = null;
            below?.Clear();
        }
    }

    /// <summary>Base of waits that decide each frame whether to go on waiting.</summary>
    public abstract class CustomYieldInstruction
    {
        public abstract bool KeepWaiting { get; }
    }

    /// <summary>Waits a number of scaled seconds; a time scale of 0 holds it.</summary>
    public sealed class WaitForSeconds
    {
        public WaitForSeconds(float seconds) => Seconds = seconds;

        public float Seconds { get; private set; }

        // The wait is read when it is yielded: a routine that keeps its own wait may give it a new length for its next yield.
        public void Reuse(float seconds) => Seconds = seconds;
    }

    /// <summary>Waits a number of real seconds, whatever the time scale.</summary>
    public sealed class WaitForSecondsRealtime
    {
        public readonly float Seconds;
        public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    }

    /// <summary>Resumes after the draw list of the frame is built.</summary>
    public sealed class WaitForEndOfFrame
    {
    }

    /// <summary>Resumes after the next fixed step.</summary>
    public sealed class WaitForFixedUpdate
    {
    }

    public sealed class WaitUntil : CustomYieldInstruction
    {
        private readonly Func<bool> condition;
        public WaitUntil(Func<bool> condition) => this.condition = condition;
        public override bool KeepWaiting => !condition();
    }

    public sealed class WaitWhile : CustomYieldInstruction
    {
        private readonly Func<bool> condition;
        public WaitWhile(Func<bool> condition) => this.condition = condition;
        public override bool KeepWaiting => condition();
    }

    /// <summary>Waits for a task; the routine resumes on the main thread once it has finished.</summary>
    public sealed class WaitForTask : CustomYieldInstruction
    {
        private readonly Task task;
        public WaitForTask(Task task) => this.task = task;
        public override bool KeepWaiting => !task.IsCompleted;
    }

    /// <summary>
    /// Runs routines: an IEnumerator resumed once per frame after Update, or on the wait it yields
    /// (null: next frame; seconds; real seconds; a condition; the end of the frame; the next fixed step;
    /// another routine's handle; a nested IEnumerator, which runs inline).
    /// </summary>
    internal sealed class RoutineScheduler
    {
        private readonly EngineRuntime runtime;
        private readonly struct Parked
        {
            public readonly Coroutine Co;
            public readonly int Run;
            public Parked(Coroutine co) { Co = co; Run = co.Run; }
            public bool IsStale => Co.Run != Run;
        }

        // Sized for a match, where a knock-down or a super kick parks many waits at once: growing in play allocates.
        private const int ParkedCapacity = 128;
        private readonly List<Parked> frameRoutines = new(ParkedCapacity);
        private readonly List<Parked> fixedRoutines = new(ParkedCapacity);
        private readonly List<Parked> endOfFrameRoutines = new(ParkedCapacity);
        private readonly List<Parked> swap = new(ParkedCapacity);

        public RoutineScheduler(EngineRuntime runtime)
        {
            this.runtime = runtime;
        }

        public int Count => frameRoutines.Count + fixedRoutines.Count + endOfFrameRoutines.Count;

        public Coroutine Start(Behaviour owner, IEnumerator routine)
        {
            if (routine == null) throw new ArgumentNullException(nameof(routine));
            if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            {
                EngineLog.Warning($"Routine not started: '{owner.Name}' is inactive.");
                return null;
            }
            var co = new Coroutine { Owner = owner };
            co.Push(routine);
            Advance(co);
            if (!co.Done) Park(co);
            return co;
        }

        /// <summary>
        /// Starts the routine on a handle of an earlier run instead of a new one: the earlier run stops, and the
        /// routine then runs exactly as if it had been started anew. Only for a handle nobody else keeps or waits on.
        /// </summary>
        public Coroutine Restart(Behaviour owner, Coroutine handle, IEnumerator routine)
        {
            if (routine == null) throw new ArgumentNullException(nameof(routine));
            // A run restarted from inside itself leaves its handle to the step under way.
            if (handle == null || handle.Advancing)
            {
                Stop(handle);
                return Start(owner, routine);
            }
            Stop(handle);
            handle.Run++;
            if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            {
                EngineLog.Warning($"Routine not started: '{owner.Name}' is inactive.");
                return handle;
            }
            handle.Owner = owner;
            handle.Waiting = null;
            handle.WaitUntil = 0;
            handle.ResumeFrame = 0;
            handle.Done = false;
            handle.Push(routine);
            Advance(handle);
            if (!handle.Done) Park(handle);
            return handle;
        }

        public void Stop(Coroutine co)
        {
            if (co == null) return;
            co.Done = true;
            co.Clear();
        }

        public void StopAll(Behaviour owner)
        {
            StopWhere(frameRoutines, owner, null);
            StopWhere(fixedRoutines, owner, null);
            StopWhere(endOfFrameRoutines, owner, null);
        }

        public void StopAllOn(GameObject go)
        {
            StopWhere(frameRoutines, null, go);
            StopWhere(fixedRoutines, null, go);
            StopWhere(endOfFrameRoutines, null, go);
        }

        private static void StopWhere(List<Parked> list, Behaviour owner, GameObject go)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].IsStale) continue;
                Coroutine co = list[i].Co;
                if (owner != null && co.Owner == owner || go != null && co.Owner.GameObject == go)
                {
                    co.Done = true;
                    co.Clear();
                }
            }
        }

        public void RunFrame() => Run(frameRoutines);
        public void RunFixed() => Run(fixedRoutines);
        public void RunEndOfFrame() => Run(endOfFrameRoutines);

        private void Run(List<Parked> list)
        {
            if (list.Count == 0) return;
            swap.Clear();
            swap.AddRange(list);
            list.Clear();
            for (int i = 0; i < swap.Count; i++)
            {
                if (swap[i].IsStale) continue;
                Coroutine co = swap[i].Co;
                if (co.Done) continue;
                if (co.ResumeFrame > runtime.Time.FrameCount || IsStillWaiting(co))
                {
                    Park(co);
                    continue;
                }
                co.Waiting = null;
                Advance(co);
                if (!co.Done) Park(co);
            }
            swap.Clear();
        }

        private bool IsStillWaiting(Coroutine co)
        {
            switch (co.Waiting)
            {
                case WaitForSeconds:
                    return runtime.Time.TimeAsDouble < co.WaitUntil;
                case WaitForSecondsRealtime:
                    return runtime.Time.RealtimeSinceStartup < co.WaitUntil;
                case CustomYieldInstruction custom:
                    return SafeKeepWaiting(custom, co);
                case Coroutine other:
                    return !other.Done;
                default:
                    return false;
            }
        }

        private static bool SafeKeepWaiting(CustomYieldInstruction custom, Coroutine co)
        {
            try
            {
                return custom.KeepWaiting;
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, co.Owner);
                co.Done = true;
                return false;
            }
        }

        private void Park(Coroutine co)
        {
            if (co.Done) return;
            int frame = runtime.Time.FrameCount;
            FramePhase phase = runtime.Phase;
            if (co.Waiting is WaitForEndOfFrame)
            {
                co.ResumeFrame = phase == FramePhase.EndOfFrame ? frame + 1 : frame;
                endOfFrameRoutines.Add(new Parked(co));
            }
            else if (co.Waiting is WaitForFixedUpdate)
            {
                co.ResumeFrame = 0;
                fixedRoutines.Add(new Parked(co));
            }
            else
            {
                // A wait that starts during or after this frame's Update resumes on a later frame.
                co.ResumeFrame = phase >= FramePhase.Update ? frame + 1 : frame;
                frameRoutines.Add(new Parked(co));
            }
        }

        /// <summary>Steps the routine until it yields a wait that is not already over.</summary>
        private void Advance(Coroutine co)
        {
            bool outer = !co.Advancing;
            co.Advancing = true;
            Step(co);
            if (outer) co.Advancing = false;
        }

        private void Step(Coroutine co)
        {
            while (!co.IsEmpty && !co.Done)
            {
                IEnumerator top = co.Top;
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, co.Owner);
                    co.Done = true;
                    co.Clear();
                    return;
                }
                if (co.Done) return;
                if (!moved)
                {
                    co.Pop();
                    continue;
                }
                object yielded = top.Current;
                switch (yielded)
                {
                    case IEnumerator nested:
                        co.Push(nested);
                        continue;
                    case WaitForSeconds w:
                        co.Waiting = w;
                        co.WaitUntil = runtime.Time.TimeAsDouble + w.Seconds;
                        return;
                    case WaitForSecondsRealtime r:
                        co.Waiting = r;
                        co.WaitUntil = runtime.Time.RealtimeSinceStartup + r.Seconds;
                        return;
                    case Task task:
                        co.Waiting = new WaitForTask(task);
                        return;
                    default:
                        co.Waiting = yielded;
                        return;
                }
            }
            co.Done = true;
        }
    }
}
