using System.Collections;

namespace platform.engine
{
    /// <summary>
    /// A routine made once and run again and again on the same handle, so a routine started on every kick or hit
    /// allocates nothing after its first run. Starting it while it runs begins it afresh, as stopping the old run
    /// and starting a new one would. Its owner keeps it and never hands its handle to anyone else.
    /// </summary>
    public abstract class ReusableRoutine : IEnumerator
    {
        // Made with the routine, so even its first run allocates nothing.
        private Coroutine handle = new() { Done = true };

        public bool IsRunning => handle != null && !handle.IsDone;

        public object Current { get; protected set; }

        /// <summary>Runs the routine from its first step on <paramref name="owner"/>, up to its first wait within this call.</summary>
        public void Start(Behaviour owner)
        {
            Current = null;
            Rewind();
            handle = EngineRuntime.Current.Routines.Restart(owner, handle, this);
        }

        public void Stop()
        {
            if (handle != null) EngineRuntime.Current.Routines.Stop(handle);
        }

        /// <summary>Goes back to the first step.</summary>
        protected abstract void Rewind();

        public abstract bool MoveNext();

        void IEnumerator.Reset() => Rewind();
    }

    /// <summary>
    /// Calls <c>begin</c>, yields <see cref="Wait"/> <see cref="Pauses"/> times, then calls <c>end</c>: the shape of
    /// a latch that holds for a few frames or a window that closes after some seconds.
    /// </summary>
    public sealed class WaitThen : ReusableRoutine
    {
        private readonly Action begin, end;
        private int step;
        // Made with the routine, so its first timed run allocates nothing either.
        private readonly WaitForSeconds seconds = new(0f);

        /// <summary>What each pause yields (null: the next frame).</summary>
        public object Wait;

        public int Pauses = 1;

        public WaitThen(Action begin, object wait, int pauses, Action end)
        {
            this.begin = begin;
            this.end = end;
            Wait = wait;
            Pauses = pauses;
        }

        /// <summary>One pause of that many scaled seconds; the wait object is made once and given each new length.</summary>
        public WaitThen ForSeconds(float length)
        {
            seconds.Reuse(length);
            Wait = seconds;
            Pauses = 1;
            return this;
        }

        protected override void Rewind() => step = 0;

        public override bool MoveNext()
        {
            if (step == 0) begin?.Invoke();
            if (step < Pauses)
            {
                step++;
                Current = Wait;
                return true;
            }
            if (step == Pauses)
            {
                step++;
                Current = null;
                end?.Invoke();
            }
            return false;
        }
    }
}

namespace platform.engine
{
    /// <summary>Routines of one kind for calls that may overlap: a finished one is taken again before a new one is made.</summary>
    public sealed class RoutinePool<T> where T : ReusableRoutine
    {
        private readonly List<T> made = new();

        /// <summary>Makes routines up front, so the first overlapping calls of a match find one ready.</summary>
        public RoutinePool<T> Prefill(int count, Func<T> make)
        {
            while (made.Count < count) made.Add(make());
            return this;
        }

        public T Take(Func<T> make)
        {
            for (int i = 0; i < made.Count; i++)
                if (!made[i].IsRunning) return made[i];
            T fresh = make();
            made.Add(fresh);
            return fresh;
        }
    }

    /// <summary>Waits a number of scaled seconds, then calls an action: <see cref="Behaviour.Invoke"/>.</summary>
    internal sealed class DelayedCall : ReusableRoutine
    {
        private Action action;
        private readonly WaitForSeconds wait = new(0f);
        private int step;

        public static DelayedCall Take() => Pool.Take(static () => new DelayedCall());

        private static RoutinePool<DelayedCall> Pool => EngineRuntime.Current.GetOrCreate(static () => new RoutinePool<DelayedCall>());

        /// <summary>Makes delayed calls up front for <see cref="Behaviour.Invoke"/>, so the first ones of a scene find one ready.</summary>
        public static void Prefill(int count) => Pool.Prefill(count, static () => new DelayedCall());

        public DelayedCall Set(Action call, float delay)
        {
            action = call;
            wait.Reuse(delay);
            return this;
        }

        protected override void Rewind() => step = 0;

        public override bool MoveNext()
        {
            if (step++ == 0)
            {
                Current = wait;
                return true;
            }
            Current = null;
            Action call = action;
            action = null;
            if (step == 2) call();
            return false;
        }
    }
}
