/*
 * Advances layered state machines over time and reports to a target which clip to show, at what
 * time and with what blend. Each Animator keeps its own parameter values and layer positions,
 * while the states, transitions and clips are read from the AnimatorController. An update moves
 * each layer's time, fires the clip events passed, tries transitions, then in a second pass sends
 * one AnimationSample per layer with a state. Code that touches parameters or layers goes through
 * EnsureBuilt first, so the arrays match the controller's current version. State times are
 * normalized throughout (1 is one full clip length) and become seconds only in the samples.
 */
using platform.engine;

namespace platform.render.animation
{
    public enum AnimatorUpdateMode
    {
        /// <summary>Game time: slows and stops with the time scale.</summary>
        Normal,

        /// <summary>Real time, for screens that animate while the game is paused.</summary>
        UnscaledTime,
    }

    /// <summary>Where a layer of an animator is: the state, how far it has played, and its clip.</summary>
    public readonly struct AnimatorStateInfo
    {
        /// <summary>
        /// Kept as a reference, so name, length and loop are read live from the state, while
        /// NormalizedTime and Speed are frozen at the moment of the query. A default value has no
        /// state, and its members then fall back to null, 0 or false.
        /// </summary>
        private readonly AnimatorState state;

        internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
        {
            this.state = state;
            NormalizedTime = normalizedTime;
            Speed = speed;
        }

        public bool IsValid => state != null;
        public string Name => state?.Name;
        public int ShortNameHash => state?.ShortNameHash ?? 0;
        public int FullPathHash => state?.FullPathHash ?? 0;

        /// <summary>Whole loops plus the fraction of the current one.</summary>
        public float NormalizedTime { get; }

        /// <summary>Length of the state's clip in seconds.</summary>
        public float Length => state?.Length ?? 0f;

        /// <summary>
        /// The state's own speed as passed in, without the factor of its speed parameter or the
        /// animator's overall Speed.
        /// </summary>
        public float Speed { get; }
        public bool Loop => state?.Loop ?? false;
        public string ClipName => state?.Clip?.Name;

        /// <summary>True for the state's name, its short name or its full "Layer.State" path.</summary>
        public bool IsName(string name) => state != null && state.Matches(Animator.StringToHash(name));

        /// <summary>
        /// An untagged state matches a null tag, because the two strings are simply compared.
        /// </summary>
        public bool IsTag(string tag) => state != null && state.Tag == tag;
    }

    /// <summary>What an animator tells the object it animates, once per layer and update.</summary>
    public struct AnimationSample
    {
        /// <summary>
        /// Index into the controller's layer list, so a target can keep the layers apart.
        /// </summary>
        public int Layer;
        public string Clip;

        /// <summary>Seconds into the clip; may pass its length (a looping clip wraps, another holds its end).</summary>
        public float Time;
        /// <summary>
        /// Tells the target how to read a Time beyond the clip's length: wrap it when true, hold
        /// the end when false.
        /// </summary>
        public bool Loop;

        /// <summary>During a crossfade: the clip faded out, with its time; null otherwise.</summary>
        public string FromClip;
        public float FromTime;
        public bool FromLoop;

        /// <summary>Weight of <see cref="Clip"/> against <see cref="FromClip"/>, 0..1.</summary>
        public float Weight;
    }

    /// <summary>The picture an animator drives (a skeleton, for example).</summary>
    public interface IAnimationTarget
    {
        /// <summary>
        /// Called after all layers have advanced, in layer order; a layer without a state is left
        /// out, so a target may get fewer calls than there are layers.
        /// </summary>
        void ApplyAnimation(in AnimationSample sample);
    }

    /// <summary>
    /// Runs an <see cref="AnimatorController"/> for one object: parameters, the current state of each layer,
    /// transitions, crossfades, animation events and state behaviours. It updates in the animation phase and
    /// hands the clip and time of each layer to its <see cref="Target"/>.
    /// Entering a state by <see cref="Play"/>, <see cref="Rebind"/> or at the start calls the state's
    /// behaviours at the next update; a transition calls them as it starts.
    /// </summary>
    public class Animator : Behaviour, IAnimated
    {
        private AnimatorController controller;
        /// <summary>
        /// The controller version the arrays were last fitted to. Versions start at 0 and count up,
        /// so -1 forces a rebuild at the next EnsureBuilt.
        /// </summary>
        private int builtVersion = -1;
        /// <summary>
        /// The three value arrays run parallel to controller.Parameters: one index addresses the
        /// same parameter in each, and its declared type decides which one counts. Triggers live in
        /// bools.
        /// </summary>
        private float[] floats = Array.Empty<float>();
        private int[] ints = Array.Empty<int>();
        private bool[] bools = Array.Empty<bool>();
        private LayerState[] layers = Array.Empty<LayerState>();
        /// <summary>
        /// Names already warned about, so a bad name used every frame logs once. State names carry
        /// the prefix "state:" to keep them apart from parameter names.
        /// </summary>
        private readonly HashSet<string> reported = new();
        private readonly Dictionary<string, Action<AnimationEvent>> handlers = new();
        private IAnimationTarget target;
        private bool targetLooked;

        /// <summary>
        /// One layer's playback position. Next is non-null exactly while a crossfade runs; Current
        /// is then the state being faded out. Time and NextTime are normalized, Elapsed and
        /// Duration are seconds.
        /// </summary>
        private struct LayerState
        {
            public AnimatorState Current;
            public float Time;
            /// <summary>
            /// True while Current's enter callbacks are still owed; the next UpdateLayer pays them
            /// before it advances time.
            /// </summary>
            public bool PendingEnter;
            public AnimatorState Next;
            public float NextTime;
            public float Elapsed;
            public float Duration;
        }

        public float Speed = 1f;
        public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.Normal;

        /// <summary>Raised for every animation event, after the handler registered for its name.</summary>
        public event Action<AnimationEvent> EventFired;

        public AnimatorController Controller
        {
            get => controller;
            set
            {
                // Assigning the same controller again does nothing, so playback is not restarted
                // by a repeated assignment.
                if (controller == value) return;
                controller = value;
                // The version must be invalidated before Rebind, since two controllers can have
                // the same version number and EnsureBuilt would then keep arrays sized for the old
                // one.
                builtVersion = -1;
                Rebind();
            }
        }

        /// <summary>The object the clips are applied to; by default the first one on this object.</summary>
        public IAnimationTarget Target
        {
            get
            {
                // The search waits until there is a GameObject and then runs once. A null result
                // is remembered too, so a target that appears later has to be assigned through the
                // setter.
                if (!targetLooked && GameObject != null)
                {
                    target = GetComponent<IAnimationTarget>();
                    targetLooked = true;
                }
                return target;
            }
            set
            {
                target = value;
                // Marks an explicit choice as final, so that assigning null keeps the animator
                // without a target instead of starting the search again.
                targetLooked = true;
            }
        }

        public int LayerCount => controller?.Layers.Count ?? 0;

        /// <summary>A stable hash of a name (FNV-1a over its characters).</summary>
        public static int StringToHash(string name)
        {
            // Null hashes to 0 rather than throwing, so lookups with a null name go on to the
            // ordinary "not found" path.
            if (name == null) return 0;
            uint h = 2166136261u;
            for (int i = 0; i < name.Length; i++)
            {
                // Mixes in each UTF-16 character whole and relies on the product wrapping at 32
                // bits. The hash is case-sensitive, so "Run" and "run" are different names.
                h ^= name[i];
                h *= 16777619u;
            }
            return (int)h;
        }

        // ---- parameters ----

        public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
        /// <summary>
        /// The hash overloads pass no name on, which makes an unknown parameter silent; the string
        /// overloads log it once.
        /// </summary>
        public void SetFloat(int hash, float value) => SetFloat(hash, value, null);
        /// <summary>
        /// Index refits the arrays before the element is read, and an unknown parameter or a
        /// missing controller gives 0.
        /// </summary>
        public float GetFloat(string name) => Index(StringToHash(name), name) is int i and >= 0 ? floats[i] : 0f;
        public float GetFloat(int hash) => Index(hash, null) is int i and >= 0 ? floats[i] : 0f;

        public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
        public void SetInteger(int hash, int value) => SetInteger(hash, value, null);
        public int GetInteger(string name) => Index(StringToHash(name), name) is int i and >= 0 ? ints[i] : 0;
        public int GetInteger(int hash) => Index(hash, null) is int i and >= 0 ? ints[i] : 0;

        public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
        public void SetBool(int hash, bool value) => SetBool(hash, value, null);
        public bool GetBool(string name) => Index(StringToHash(name), name) is int i and >= 0 && bools[i];
        public bool GetBool(int hash) => Index(hash, null) is int i and >= 0 && bools[i];

        /// <summary>
        /// A trigger is a bool that stays true over any number of updates until a transition
        /// conditioned on it is taken, or until it is reset.
        /// </summary>
        public void SetTrigger(string name) => SetBool(StringToHash(name), true, name);
        public void SetTrigger(int hash) => SetBool(hash, true, null);
        public void ResetTrigger(string name) => SetBool(StringToHash(name), false, name);
        public void ResetTrigger(int hash) => SetBool(hash, false, null);

        /// <summary>
        /// Asks the controller directly instead of using Index, so probing for a parameter logs no
        /// warning.
        /// </summary>
        public bool HasParameter(string name) => controller != null && controller.ParameterIndex(StringToHash(name)) >= 0;

        private void SetFloat(int hash, float value, string name)
        {
            int i = Index(hash, name);
            if (i < 0) return;
            floats[i] = value;
            // Both number arrays are written so the value can be read as either kind. The cast
            // cuts toward zero: setting 2.7 on an Int parameter makes conditions compare against
            // 2.
            ints[i] = (int)value;
        }

        private void SetInteger(int hash, int value, string name)
        {
            int i = Index(hash, name);
            if (i < 0) return;
            ints[i] = value;
            // Mirrored as a float so that GetFloat and a state's speed parameter, which reads
            // floats, see integer values as well.
            floats[i] = value;
        }

        private void SetBool(int hash, bool value, string name)
        {
            int i = Index(hash, name);
            if (i >= 0) bools[i] = value;
        }

        private int Index(int hash, string name)
        {
            if (controller == null) return -1;
            // Has to come before the lookup: a parameter just added to the controller already has
            // an index there, but no slot here until the arrays are refitted.
            EnsureBuilt();
            int i = controller.ParameterIndex(hash);
            if (i < 0 && name != null && reported.Add(name))
                EngineLog.Warning($"Animator on '{GameObject?.Name}': no parameter '{name}' in '{controller.Name}'.");
            return i;
        }

        // ---- states ----

        public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
        {
            // The layer check also builds the layers when needed, so a query made before the first
            // update already sees the default state.
            if (!ValidLayer(layer)) return default;
            ref LayerState l = ref layers[layer];
            return new AnimatorStateInfo(l.Current, l.Time, l.Current?.Speed ?? 1f);
        }

        public AnimatorStateInfo GetNextStateInfo(int layer = 0)
        {
            if (!ValidLayer(layer)) return default;
            ref LayerState l = ref layers[layer];
            return l.Next == null ? default : new AnimatorStateInfo(l.Next, l.NextTime, l.Next.Speed);
        }

        public bool IsInTransition(int layer = 0) => ValidLayer(layer) && layers[layer].Next != null;

        /// <summary>Progress of the running crossfade, 0..1; 0 without one.</summary>
        public float TransitionProgress(int layer = 0)
        {
            if (!ValidLayer(layer)) return 0f;
            ref LayerState l = ref layers[layer];
            // The floor under the divisor guards against dividing by zero. With 0.1 s elapsed of a
            // 0.4 s crossfade the result is 0.25.
            return l.Next == null ? 0f : Mathf.Clamp01(l.Elapsed / MathF.Max(1e-5f, l.Duration));
        }

        public bool HasState(int layer, int stateHash) => ValidLayer(layer) && controller.Layers[layer].FindState(stateHash) != null;

        public int GetLayerIndex(string name) => controller?.LayerIndex(name) ?? -1;

        /// <summary>Jumps to a state at once (layer -1: the first layer that has it).</summary>
        public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime, stateName);

        public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) => Play(stateHash, layer, normalizedTime, null);

        /// <summary>Crossfades to a state over a fraction of the current state's length.</summary>
        public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedOffset = 0f)
        {
            if (!Find(StringToHash(stateName), layer, stateName, out int li, out AnimatorState s)) return;
            // Turns the fraction into seconds: 0.25 on a current clip of 2 s gives a 0.5 s
            // crossfade. A layer without a current state counts as 1 s long.
            StartTransition(li, s, normalizedDuration * CurrentLength(li), normalizedOffset);
        }

        public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedOffset = 0f)
        {
            if (!Find(StringToHash(stateName), layer, stateName, out int li, out AnimatorState s)) return;
            StartTransition(li, s, seconds, normalizedOffset);
        }

        /// <summary>Every layer back to its default state at time 0 and every parameter to its default.</summary>
        public void Rebind()
        {
            if (controller == null)
            {
                // Only the layers are emptied. The parameter arrays may keep old values, but they
                // can't be reached, since Index returns -1 without a controller.
                layers = Array.Empty<LayerState>();
                return;
            }
            EnsureBuilt();
            List<AnimatorParameter> ps = controller.Parameters;
            for (int i = 0; i < ps.Count; i++)
            {
                floats[i] = ps[i].DefaultFloat;
                ints[i] = ps[i].DefaultInt;
                // Triggers start cleared even if their default value is non-zero; only a true Bool
                // parameter takes its default.
                bools[i] = ps[i].Type is AnimatorParameterType.Bool && ps[i].DefaultBool;
            }
            // Replaces each slot whole, which also drops a running crossfade. No exit callbacks
            // are made, and the default state's enter callbacks wait for the next update.
            for (int i = 0; i < layers.Length; i++)
                layers[i] = new LayerState { Current = controller.Layers[i].DefaultState, PendingEnter = true };
        }

        /// <summary>Calls <paramref name="handler"/> for events of that function name (one handler per name).</summary>
        public void SetEventHandler(string functionName, Action<AnimationEvent> handler)
        {
            // Handlers belong to the animator and not to the controller, so they survive Rebind
            // and a change of controller.
            if (handler == null) handlers.Remove(functionName);
            else handlers[functionName] = handler;
        }

        // ---- update ----

        protected internal override void OnEnable() => RenderSystem.Current.RegisterAnimator(this);

        protected internal override void OnDisable() => RenderSystem.Current.UnregisterAnimator(this);

        void IAnimated.Animate(float deltaTime, float unscaledDeltaTime) =>
            Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime);

        /// <summary>Advances every layer by <paramref name="dt"/> seconds (times <see cref="Speed"/>).</summary>
        public void Update(float dt)
        {
            if (controller == null) return;
            EnsureBuilt();
            // Scaled once here, so Speed affects playback and crossfade time alike: at 0.5 a
            // crossfade of 1 s takes 2 s.
            dt *= Speed;
            // All layers advance before any is shown, so callbacks and events on a later layer can
            // still change an earlier one before the target sees it.
            for (int i = 0; i < layers.Length; i++) UpdateLayer(i, dt);
            IAnimationTarget t = Target;
            // Without a target the state machine has still run in full, with its transitions,
            // events and behaviours; only the output is skipped.
            if (t == null) return;
            for (int i = 0; i < layers.Length; i++)
            {
                ref LayerState l = ref layers[i];
                if (l.Current == null) continue;
                var sample = new AnimationSample { Layer = i, Weight = 1f };
                if (l.Next != null)
                {
                    // The incoming state is the main clip and the outgoing one the "from" clip, so
                    // the weight rises from 0 to 1 toward the new state.
                    Fill(ref sample, l.Next, l.NextTime, false);
                    Fill(ref sample, l.Current, l.Time, true);
                    sample.Weight = TransitionProgress(i);
                }
                else
                {
                    Fill(ref sample, l.Current, l.Time, false);
                }
                t.ApplyAnimation(sample);
            }
        }

        private static void Fill(ref AnimationSample s, AnimatorState state, float normalized, bool from)
        {
            string clip = state.Clip?.Name;
            // Normalized time 1.25 on a 2 s clip becomes 2.5 s, unwrapped; the target applies the
            // loop flag. A state without a clip has length 1 and sends a null clip name.
            float time = normalized * state.Length;
            if (from)
            {
                s.FromClip = clip;
                s.FromTime = time;
                s.FromLoop = state.Loop;
            }
            else
            {
                s.Clip = clip;
                s.Time = time;
                s.Loop = state.Loop;
            }
        }

        private void UpdateLayer(int index, float dt)
        {
            ref LayerState l = ref layers[index];
            if (l.Current == null) return;
            if (l.PendingEnter)
            {
                l.PendingEnter = false;
                CallEnter(l.Current, l.Time, index);
                // The enter callbacks get this animator and may change the layer, for example
                // through Rebind, so the state is checked again before use.
                if (l.Current == null) return;
            }

            // Remembered before anything advances, because FinishTransition below clears Next
            // within the same update.
            bool crossfading = l.Next != null;
            float previous = l.Time;
            // Seconds become a share of the clip: 0.5 s at speed 1 on a 2 s clip adds 0.25. Length
            // can't be zero, because a state without a usable clip length reports 1.
            l.Time += dt * StateSpeed(l.Current) / l.Current.Length;
            // During a crossfade the outgoing state keeps moving but fires no events; only those
            // of the incoming state are raised.
            if (!crossfading) FireEvents(l.Current, previous, l.Time);

            if (crossfading)
            {
                float nextBefore = l.NextTime;
                l.NextTime += dt * StateSpeed(l.Next) / l.Next.Length;
                FireEvents(l.Next, nextBefore, l.NextTime);
                // Uses the absolute step, so a crossfade still completes when the animator plays
                // backwards. The speeds of the states don't affect it.
                l.Elapsed += MathF.Abs(dt);
                if (l.Elapsed >= l.Duration) FinishTransition(index);
            }

            // When a transition is taken, the update callbacks are skipped for this update.
            if (TryTransitions(index, previous)) return;

            // Looked up again because handlers and callbacks have run since, and an edit to the
            // controller can replace the layers array. During a crossfade the state updated here
            // is the outgoing one.
            ref LayerState after = ref layers[index];
            if (after.Current != null && after.Current.Behaviours.Count > 0)
            {
                AnimatorStateInfo info = new(after.Current, after.Time, after.Current.Speed);
                List<AnimatorStateBehaviour> bs = after.Current.Behaviours;
                for (int i = 0; i < bs.Count; i++) bs[i].OnStateUpdate(this, info, index);
            }
        }

        private bool TryTransitions(int index, float previousTime)
        {
            ref LayerState l = ref layers[index];
            AnimatorLayer layer = controller.Layers[index];
            // While crossfading, the incoming state counts as the source, both for the
            // self-transition check and for exit times.
            AnimatorState from = l.Next ?? l.Current;
            List<AnimatorTransition> any = layer.AnyStateTransitions;
            // Any-state transitions come before the state's own and may also interrupt a
            // crossfade. List order is priority: the first one that qualifies is taken.
            for (int i = 0; i < any.Count; i++)
            {
                AnimatorTransition t = any[i];
                if (t.Destination == null || (!t.CanTransitionToSelf && t.Destination == from)) continue;
                // With neither an exit time nor a condition nothing would hold the transition
                // back, so it is treated as inactive.
                if (!t.HasExitTime && t.Conditions.Count == 0) continue;
                if (t.HasExitTime && !ExitReached(from, l.Next != null ? l.NextTime : l.Time, previousTime, t.ExitTime)) continue;
                if (!ConditionsHold(t)) continue;
                Take(index, t, from);
                return true;
            }
            // A state's own transitions wait until the crossfade is over. One that finished
            // earlier in this update has already cleared Next, so the new state's transitions can
            // be tried at once.
            if (l.Next != null) return false;
            List<AnimatorTransition> own = l.Current.Transitions;
            for (int i = 0; i < own.Count; i++)
            {
                AnimatorTransition t = own[i];
                if (t.Destination == null) continue;
                if (!t.HasExitTime && t.Conditions.Count == 0) continue;
                if (t.HasExitTime && !ExitReached(l.Current, l.Time, previousTime, t.ExitTime)) continue;
                if (!ConditionsHold(t)) continue;
                Take(index, t, l.Current);
                return true;
            }
            return false;
        }

        private static bool ExitReached(AnimatorState state, float time, float previous, float exitTime)
        {
            // An exit time of 1 or more counts total playback, so 1.5 on a looping state means
            // halfway through its second loop.
            if (exitTime >= 1f || !state.Loop) return time >= exitTime;
            float loopPart = time - MathF.Floor(time);
            // The second test catches a step that jumps over the exit point: with exit time 0.75,
            // going from 0.7 to 1.1 leaves a loop part of only 0.1, but the whole-loop count rose
            // from 0 to 1.
            return loopPart >= exitTime || MathF.Floor(time) > MathF.Floor(previous);
        }

        private bool ConditionsHold(AnimatorTransition t)
        {
            List<AnimatorCondition> cs = t.Conditions;
            for (int i = 0; i < cs.Count; i++)
            {
                AnimatorCondition c = cs[i];
                int p = controller.ParameterIndex(StringToHash(c.Parameter));
                // A condition on an unknown parameter fails, which blocks the transition without
                // logging anything.
                if (p < 0) return false;
                bool ok = c.Mode switch
                {
                    AnimatorConditionMode.If => bools[p],
                    AnimatorConditionMode.IfNot => !bools[p],
                    AnimatorConditionMode.Greater => Value(p) > c.Threshold,
                    AnimatorConditionMode.Less => Value(p) < c.Threshold,
                    AnimatorConditionMode.Equals => Value(p) == c.Threshold,
                    AnimatorConditionMode.NotEqual => Value(p) != c.Threshold,
                    _ => false,
                };
                if (!ok) return false;
            }
            // An empty list holds, which is what lets a transition with only an exit time fire.
            return true;
        }

        /// <summary>
        /// Integers are compared as floats, and equality is exact, with no tolerance.
        /// </summary>
        private float Value(int p) => controller.Parameters[p].Type == AnimatorParameterType.Int ? ints[p] : floats[p];

        private void Take(int index, AnimatorTransition t, AnimatorState from)
        {
            List<AnimatorCondition> cs = t.Conditions;
            for (int i = 0; i < cs.Count; i++)
            {
                int p = controller.ParameterIndex(StringToHash(cs[i].Parameter));
                // Only triggers named by the taken transition are used up, and before the state
                // changes, so a trigger set again by an enter or exit callback isn't wiped here.
                if (p >= 0 && controller.Parameters[p].Type == AnimatorParameterType.Trigger) bools[p] = false;
            }
            // Without a fixed duration the value is a share of the source's length: 0.25 of a 2 s
            // state is 0.5 s.
            float duration = t.HasFixedDuration ? t.Duration : t.Duration * from.Length;
            StartTransition(index, t.Destination, duration, t.Offset);
        }

        private void StartTransition(int index, AnimatorState to, float seconds, float offset)
        {
            ref LayerState l = ref layers[index];
            // A layer holds at most two states, so a running crossfade is completed at once and
            // its destination becomes the state to fade from.
            if (l.Next != null) FinishTransition(index);
            if (seconds <= 0f || l.Current == null)
            {
                AnimatorState old = l.Current;
                float oldTime = l.Time;
                l.Current = to;
                l.Time = offset;
                l.PendingEnter = false;
                // An instant switch calls exit before enter. A crossfade instead calls the new
                // state's enter at its start and the old state's exit when it finishes.
                if (old != null) CallExit(old, oldTime, index);
                CallEnter(to, offset, index);
                return;
            }
            l.Next = to;
            l.NextTime = offset;
            l.Elapsed = 0f;
            l.Duration = seconds;
            CallEnter(to, offset, index);
        }

        private void FinishTransition(int index)
        {
            ref LayerState l = ref layers[index];
            AnimatorState old = l.Current;
            float oldTime = l.Time;
            // The incoming state carries on from the time it reached during the fade. Its enter
            // callbacks already ran when the fade began, so only the exit is left to call, after
            // the slot holds the new state.
            l.Current = l.Next;
            l.Time = l.NextTime;
            l.Next = null;
            l.Elapsed = l.Duration = 0f;
            CallExit(old, oldTime, index);
        }

        private void Play(int hash, int layer, float normalizedTime, string name)
        {
            if (!Find(hash, layer, name, out int li, out AnimatorState s)) return;
            ref LayerState l = ref layers[li];
            AnimatorState old = l.Current;
            float oldTime = l.Time;
            bool wasPending = l.PendingEnter;
            // Overwriting the slot also drops a running crossfade. Negative infinity as the time
            // keeps the layer's present normalized time, so a state can be swapped without losing
            // its place.
            l = new LayerState { Current = s, Time = float.IsNegativeInfinity(normalizedTime) ? oldTime : normalizedTime, PendingEnter = true };
            // Exit is skipped when the old state was never entered, as when Play is called twice
            // between updates.
            if (old != null && !wasPending) CallExit(old, oldTime, li);
        }

        private bool Find(int hash, int layer, string name, out int layerIndex, out AnimatorState state)
        {
            layerIndex = -1;
            state = null;
            if (controller == null) return false;
            EnsureBuilt();
            for (int i = 0; i < layers.Length; i++)
            {
                // A negative layer searches them all in order and the first match wins; otherwise
                // only the given index is tried, and one out of range ends in the warning.
                if (layer >= 0 && i != layer) continue;
                state = controller.Layers[i].FindState(hash);
                if (state != null)
                {
                    layerIndex = i;
                    return true;
                }
            }
            string key = name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (reported.Add("state:" + key))
                EngineLog.Warning($"Animator on '{GameObject?.Name}': no state '{key}' in '{controller.Name}'.");
            return false;
        }

        private float CurrentLength(int layer) => ValidLayer(layer) && layers[layer].Current != null ? layers[layer].Current.Length : 1f;

        private float StateSpeed(AnimatorState s)
        {
            float speed = s.Speed;
            if (!string.IsNullOrEmpty(s.SpeedParameter))
            {
                int p = controller.ParameterIndex(StringToHash(s.SpeedParameter));
                // The parameter multiplies the state's speed: speed 2 with a value of 0.5 plays at
                // 1. An unknown parameter leaves the speed as it is.
                if (p >= 0) speed *= floats[p];
            }
            return speed;
        }

        /// <summary>Events whose time lies in (from, to]; the first advance of a state also takes time 0.</summary>
        private void FireEvents(AnimatorState state, float from, float to)
        {
            AnimationClip clip = state.Clip;
            // Standing still or playing backwards fires nothing.
            if (clip == null || clip.Events.Count == 0 || to <= from) return;
            IReadOnlyList<AnimationEvent> events = clip.Events;
            if (!state.Loop)
            {
                for (int i = 0; i < events.Count; i++)
                {
                    float e = events[i].NormalizedTime;
                    // The start is excluded and the end included, so an event on the border of two
                    // updates fires once. The extra test lets an event at 0 fire when playback
                    // leaves time 0.
                    if ((e > from || (from == 0f && e == 0f)) && e <= to) Fire(events[i]);
                }
                return;
            }
            float firstLoop = MathF.Floor(from), lastLoop = MathF.Floor(to);
            // Places each event in every loop the step touches. Going from 0.9 to 1.2, an event at
            // 0.1 is missed in loop 0 but lies at 1.1 in loop 1 and fires; a long step can fire it
            // several times.
            for (float loop = firstLoop; loop <= lastLoop; loop++)
            {
                for (int i = 0; i < events.Count; i++)
                {
                    float e = loop + events[i].NormalizedTime;
                    if ((e > from || (from == 0f && e == 0f)) && e <= to) Fire(events[i]);
                }
            }
        }

        private void Fire(AnimationEvent e)
        {
            if (e.FunctionName != null && handlers.TryGetValue(e.FunctionName, out Action<AnimationEvent> h)) h(e);
            EventFired?.Invoke(e);
        }

        private void CallEnter(AnimatorState s, float time, int layer)
        {
            if (s.Behaviours.Count == 0) return;
            var info = new AnimatorStateInfo(s, time, s.Speed);
            for (int i = 0; i < s.Behaviours.Count; i++) s.Behaviours[i].OnStateEnter(this, info, layer);
        }

        private void CallExit(AnimatorState s, float time, int layer)
        {
            if (s.Behaviours.Count == 0) return;
            var info = new AnimatorStateInfo(s, time, s.Speed);
            for (int i = 0; i < s.Behaviours.Count; i++) s.Behaviours[i].OnStateExit(this, info, layer);
        }

        private bool ValidLayer(int layer)
        {
            if (controller == null) return false;
            EnsureBuilt();
            return layer >= 0 && layer < layers.Length;
        }

        private void EnsureBuilt()
        {
            // Adding a layer, state or parameter raises the version. Transitions need no rebuild,
            // since they are read from the controller at each update.
            if (builtVersion == controller.Version) return;
            builtVersion = controller.Version;
            int n = controller.Parameters.Count;
            int old = floats.Length;
            Array.Resize(ref floats, n);
            Array.Resize(ref ints, n);
            Array.Resize(ref bools, n);
            // Resizing keeps existing values, so only the slots added by this rebuild take
            // defaults and a running animator doesn't lose its parameters.
            for (int i = old; i < n; i++)
            {
                AnimatorParameter p = controller.Parameters[i];
                floats[i] = p.DefaultFloat;
                ints[i] = p.DefaultInt;
                bools[i] = p.Type == AnimatorParameterType.Bool && p.DefaultBool;
            }
            int oldLayers = layers.Length;
            Array.Resize(ref layers, controller.Layers.Count);
            // Layers that already play are left alone. One without a state, such as a layer added
            // before its first state, picks up the default as soon as there is one.
            for (int i = 0; i < layers.Length; i++)
                if (i >= oldLayers || layers[i].Current == null)
                    layers[i] = new LayerState { Current = controller.Layers[i].DefaultState, PendingEnter = true };
        }
    }
}
