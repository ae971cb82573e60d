using platform.engine;

namespace platform.tween
{
    public enum LoopType
    {
        /// <summary>Each loop starts again from the start value.</summary>
        Restart,

        /// <summary>Loops go forth and back in turn.</summary>
        Yoyo,

        /// <summary>Each loop goes on from where the last one ended, adding the same change again.</summary>
        Incremental,
    }

    /// <summary>
    /// Something that plays over time: a delay, then <see cref="Duration"/> seconds per loop, eased. The timing,
    /// the loops, the callbacks and the link to a scene object live here; subclasses only say what a point of
    /// one loop looks like (<see cref="Render"/>).
    ///
    /// Time is held as raw seconds since play began, delay included. Every move in time, whether from the
    /// frame update, a parent sequence, <see cref="Complete"/> or <see cref="Rewind"/>, goes through
    /// <see cref="MoveTo"/>, which walks loop by loop so that a long frame still completes each loop in order.
    /// A callback may kill, complete or rewind the tween it came from: the walk notices and stops.
    /// </summary>
    public abstract class Tween
    {
        internal Action onStart, onUpdate, onStepComplete, onComplete, onKill;
        internal TweenManager Manager;
        internal Sequence Parent;
        internal bool UsesUnscaledTime;
        internal bool AutoKill = true;
        internal bool IsCustomEase;
        internal Ease EaseType;
        internal Func<float, float> CustomEase;
        internal float Overshoot = EaseCurves.DefaultOvershoot;
        internal float Amplitude = EaseCurves.DefaultAmplitude;
        internal float Period = EaseCurves.DefaultPeriod;

        private Component linkedComponent;
        private GameObject linkedObject;
        private TaskCompletionSource<bool> completion;
        private float duration;
        private float delay;
        private int loops = 1;
        private float raw;
        private int loopIndex;
        private float loopPosition;
        private bool started;
        private bool complete;
        private bool killed;
        private bool playing = true;
        private int version;

        protected Tween(float duration)
        {
            this.duration = duration > 0f && float.IsFinite(duration) ? duration : 0f;
        }

        /// <summary>Seconds of one loop.</summary>
        public virtual float Duration => duration;

        public float Delay => delay;
        public int Loops => loops;
        public LoopType LoopType { get; internal set; }
        public object Target { get; internal set; }
        public object Id { get; internal set; }

        /// <summary>Multiplies the time this tween receives from the frame update.</summary>
        public float TimeScale { get; set; } = 1f;

        /// <summary>False once killed (including by completing with auto kill on).</summary>
        public bool IsActive => !killed;

        public bool IsPlaying => !killed && playing && !complete;
        public bool IsComplete => complete;
        public bool HasStarted => started;
        public bool IsInSequence => Parent != null;

        /// <summary>Seconds played after the delay, over all loops.</summary>
        public float Elapsed => MathF.Max(0f, raw - delay);

        /// <summary>Loops finished so far.</summary>
        public int CompletedLoops => complete ? loops : loopIndex;

        /// <summary>Delay plus all loops; infinite when the loops are.</summary>
        public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

        /// <summary>Length this tween takes inside a sequence (infinite loops count once there).</summary>
        internal float SpanInSequence => delay + Duration * Math.Max(1, loops);

        internal float RawTime => raw;

        internal bool IsLinkDestroyed =>
            linkedComponent != null && linkedComponent.IsDestroyed || linkedObject != null && linkedObject.IsDestroyed;

        // ---- control ----

        public void Pause()
        {
            if (!killed) playing = false;
        }

        public void Play()
        {
            if (!killed) playing = true;
        }

        public void TogglePause()
        {
            if (!killed) playing = !playing;
        }

        /// <summary>Goes to the end at once (the end of the current loop for endless loops), firing what it passes.</summary>
        public void Complete()
        {
            if (killed || complete) return;
            if (Parent != null)
            {
                EngineLog.Warning("A tween inside a sequence is completed by its sequence.");
                return;
            }
            if (loops < 0)
            {
                if (!started) MoveTo(delay, true);
                if (killed) return;
                StopEndlessLoop();
            }
            MoveTo(FullDuration, true);
        }

        /// <summary>Stops the tween for good; with <paramref name="complete"/> it first goes to its end.</summary>
        public void Kill(bool complete = false)
        {
            if (killed) return;
            if (complete && Parent == null) Complete();
            if (killed) return;
            KillNow();
        }

        /// <summary>Back to the state before it started (start values shown, delay to wait again), paused.</summary>
        public void Rewind()
        {
            if (killed) return;
            version++;
            if (started) MoveTo(0f, false);
            if (killed) return;
            version++;
            raw = 0f;
            loopIndex = 0;
            loopPosition = 0f;
            started = false;
            complete = false;
            playing = false;
        }

        /// <summary>Rewinds and plays again from the start, delay included.</summary>
        public void Restart()
        {
            if (killed) return;
            Rewind();
            if (!killed) playing = true;
        }

        /// <summary>
        /// Back to before the start without showing the start values, and playing: the next start reads the
        /// values anew. Only for a tween kept alive after it ends and outside any sequence; false otherwise.
        /// </summary>
        internal bool ResetToReplay()
        {
            if (killed || Parent != null || AutoKill) return false;
            ResetForReplay();
            return true;
        }

        /// <summary>The reset of <see cref="ResetToReplay"/> without its checks; a sequence passes it to its children.</summary>
        internal virtual void ResetForReplay()
        {
            version++;
            raw = 0f;
            loopIndex = 0;
            loopPosition = 0f;
            started = false;
            complete = false;
            completion = null;
            playing = true;
        }

        /// <summary>Jumps to a time after the delay (seconds over all loops), without firing callbacks.</summary>
        public void Goto(float elapsed, bool andPlay = false)
        {
            if (killed) return;
            version++;
            MoveTo(delay + MathF.Max(0f, elapsed), false);
            if (!killed) playing = andPlay;
        }

        /// <summary>A routine waits on this until the tween completes or is killed.</summary>
        public CustomYieldInstruction WaitForCompletion() => completionWait ??= new TweenCompletionWait(this);

        // The wait only reads the tween, so one serves every routine that waits on it, also after a replay.
        private TweenCompletionWait completionWait;

        /// <summary>A task that finishes when the tween completes (true) or is killed first (false).</summary>
        public Task<bool> ToAwaitable()
        {
            if (completion == null)
            {
                // Awaiting code resumes later through the main-thread queue, never inside the tween update.
                completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
                if (complete) completion.TrySetResult(true);
                else if (killed) completion.TrySetResult(false);
            }
            return completion.Task;
        }

        // ---- settings used by the fluent extensions ----

        internal void SetDelayValue(float seconds)
        {
            if (started) EngineLog.Warning("A tween's delay was changed after it started; the change is ignored.");
            else delay = seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;
        }

        internal void SetLoopsValue(int count, LoopType type)
        {
            if (started)
            {
                EngineLog.Warning("A tween's loops were changed after it started; the change is ignored.");
                return;
            }
            loops = count < 0 ? -1 : Math.Max(1, count);
            LoopType = type;
        }

        internal void SetTargetValue(object target)
        {
            Target = target;
            if (target is Component c) linkedComponent = c;
            else if (target is GameObject go) linkedObject = go;
        }

        internal void SetLinkValue(GameObject go) => linkedObject = go;

        /// <summary>Sequences grow while they are built; plain tweens keep their duration.</summary>
        protected void SetDuration(float seconds) => duration = seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;

        /// <summary>Time waited in a delay before joining a sequence does not count: the sequence sets the time now.</summary>
        internal void ClearTimeForSequence() => raw = 0f;

        internal void ForceFiniteLoops()
        {
            if (loops < 0) loops = 1;
        }

        private void StopEndlessLoop()
        {
            // Ends the tween with the loop it is in.
            loops = loopIndex + 1;
        }

        // ---- what subclasses provide ----

        /// <summary>Called once, when the tween first leaves its delay: read start values here.</summary>
        protected virtual void Startup()
        {
        }

        /// <summary>
        /// Shows the tween moving within loop <paramref name="loop"/> from <paramref name="from"/> to
        /// <paramref name="to"/> (seconds of loop progress, 0..Duration; a yoyo loop plays its content backwards).
        /// </summary>
        protected abstract void Render(float from, float to, int loop, bool fireCallbacks);

        /// <summary>Called when a loop is entered, before it is rendered; going back in time enters loops backwards.</summary>
        protected virtual void BeginLoop(int loop, bool forward)
        {
        }

        protected virtual void OnKilled()
        {
        }

        /// <summary>Eased progress of a point of a loop, with the yoyo direction applied.</summary>
        protected float EasedProgress(float position, int loop)
        {
            float d = Duration;
            float p = d > 0f ? position / d : 1f;
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
            return ApplyEase(p);
        }

        protected float ApplyEase(float p)
        {
            if (!IsCustomEase) return EaseCurves.Evaluate(EaseType, p, Overshoot, Amplitude, Period);
            try
            {
                return CustomEase(p < 0f ? 0f : p > 1f ? 1f : p);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                IsCustomEase = false;
                return EaseCurves.Evaluate(EaseType, p);
            }
        }

        /// <summary>True while nothing has killed, completed or rewound this tween since <paramref name="since"/>.</summary>
        protected bool Unchanged(int since) => !killed && version == since;

        protected int Version => version;

        // ---- the walk through time ----

        /// <summary>Advances by the frame's time; called by the manager for tweens that are not in a sequence.</summary>
        internal void Advance(float dt)
        {
            if (dt <= 0f || !playing || complete || killed) return;
            MoveTo(raw + dt * TimeScale, true);
        }

        /// <summary>Moves to raw time <paramref name="target"/> (delay included), loop by loop.</summary>
        internal void MoveTo(float target, bool fireCallbacks)
        {
            if (killed) return;
            if (IsLinkDestroyed)
            {
                KillNow();
                return;
            }
            if (target < 0f || float.IsNaN(target)) target = 0f;
            int v = ++version;

            if (!started)
            {
                if (target < delay)
                {
                    raw = target;
                    return;
                }
                started = true;
                loopIndex = 0;
                loopPosition = 0f;
                Startup();
                BeginLoop(0, true);
                if (fireCallbacks) Fire(onStart);
                if (!Unchanged(v)) return;
            }

            raw = target;
            float d = Duration;
            float t = MathF.Max(0f, target - delay);
            // A loop of no length cannot repeat: it simply ends.
            bool reachesEnd = d <= 0f || loops >= 0 && t >= d * loops;
            int toLoop;
            float toPosition;
            if (reachesEnd)
            {
                toLoop = d <= 0f ? 0 : loops - 1;
                toPosition = d;
            }
            else
            {
                toLoop = (int)(t / d);
                toPosition = Math.Clamp(t - toLoop * d, 0f, d);
            }

            while (loopIndex < toLoop)
            {
                Render(loopPosition, d, loopIndex, fireCallbacks);
                if (!Unchanged(v)) return;
                if (fireCallbacks) Fire(onStepComplete);
                if (!Unchanged(v)) return;
                loopIndex++;
                loopPosition = 0f;
                BeginLoop(loopIndex, true);
            }
            while (loopIndex > toLoop)
            {
                Render(loopPosition, 0f, loopIndex, false);
                if (!Unchanged(v)) return;
                loopIndex--;
                loopPosition = d;
                BeginLoop(loopIndex, false);
            }

            float from = loopPosition;
            loopPosition = toPosition;
            Render(from, toPosition, loopIndex, fireCallbacks);
            if (!Unchanged(v)) return;
            if (fireCallbacks) Fire(onUpdate);
            if (!Unchanged(v)) return;

            if (!reachesEnd)
            {
                complete = false;
                return;
            }
            if (complete) return;
            complete = true;
            if (fireCallbacks)
            {
                Fire(onStepComplete);
                if (!Unchanged(v)) return;
                Fire(onComplete);
                if (!Unchanged(v)) return;
            }
            completion?.TrySetResult(true);
            if (AutoKill && Parent == null) KillNow();
        }

        /// <summary>True when this tween is aimed at the object or carries it as its id.</summary>
        internal bool Matches(object targetOrId) =>
            targetOrId != null && (ReferenceEquals(Target, targetOrId) || Id != null && Id.Equals(targetOrId));

        /// <summary>True when the tween is this one or, for a sequence, sits inside it.</summary>
        internal virtual bool Contains(Tween tween) => tween == this;

        internal void KillNow()
        {
            if (killed) return;
            killed = true;
            playing = false;
            version++;
            OnKilled();
            Fire(onKill);
            completion?.TrySetResult(complete);
        }

        private void Fire(Action callback)
        {
            if (callback == null) return;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, linkedComponent);
            }
        }
    }

    /// <summary>Keeps a routine waiting until its tween completes or is killed.</summary>
    internal sealed class TweenCompletionWait : CustomYieldInstruction
    {
        private readonly Tween tween;

        public TweenCompletionWait(Tween tween) => this.tween = tween;

        public override bool KeepWaiting => tween.IsActive && !tween.IsComplete;
    }
}
