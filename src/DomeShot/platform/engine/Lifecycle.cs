/*
 * Turns changes in a component's state into guarded life-cycle callbacks. Adding a component,
 * enabling it, activating its object or finishing construction all lead through Awaken and then
 * Enable, which joins the behaviour to the per-frame lists its type needs and queues its Start.
 * RunPendingStarts has to run before those lists are walked for Start to precede the first update,
 * and FlushDestroys carries out queued destroys. Awoken, Started and Destroyed are set before the
 * matching callback, so a re-entrant call does not run it twice.
 */
using System.Reflection;

namespace platform.engine
{
    /// <summary>
    /// Drives the life cycle of components: Awake, OnEnable, Start, OnDisable and OnDestroy, in the order a
    /// component-based engine gives them, and keeps the per-frame lists of behaviours that override a callback.
    /// </summary>
    internal sealed class Lifecycle
    {
        /// <summary>
        /// Static, so all Lifecycle instances share it; HooksOf reads and writes it under a lock.
        /// </summary>
        private static readonly Dictionary<Type, BehaviourHooks> HookCache = new();

        private readonly EngineRuntime runtime;
        private readonly List<Behaviour> pendingStart = new();
        /// <summary>
        /// Holds the starts being run, because a Start callback may add to pendingStart meanwhile.
        /// </summary>
        private readonly List<Behaviour> startBatch = new();
        private readonly List<DelayedDestroy> delayedDestroys = new();
        /// <summary>
        /// Holds GameObjects and Components; their DestroyPending flag keeps a target from being
        /// queued twice.
        /// </summary>
        private readonly List<object> destroyQueue = new();

        /// <summary>
        /// Each list keeps its index in a separate slot on the behaviour, so one behaviour can be
        /// in all three at once.
        /// </summary>
        internal readonly BehaviourList UpdateList = new(b => ref b.UpdateSlot);
        internal readonly BehaviourList FixedList = new(b => ref b.FixedSlot);
        internal readonly BehaviourList LateList = new(b => ref b.LateSlot);

        private struct DelayedDestroy
        {
            public object Target;
            public float At;
        }

        public Lifecycle(EngineRuntime runtime)
        {
            this.runtime = runtime;
        }

        /// <summary>
        /// Awake runs here whatever the active state of the object; only enabling depends on it.
        /// Enabled and IsDestroyed are read after Awaken because Awake itself may change them.
        /// </summary>
        public void OnComponentAdded(Component component)
        {
            Awaken(component);
            if (component is Behaviour b && b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy) Enable(b);
        }

        public void OnHierarchyActiveChanged(GameObject go, bool active)
        {
            if (active) ActivateTree(go);
            else DeactivateTree(go);
        }

        /// <summary>
        /// Under an inactive object nothing happens here; ActivateTree reads Enabled later, when
        /// the object becomes active.
        /// </summary>
        public void OnEnabledChanged(Behaviour b)
        {
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
            if (b.Enabled)
            {
                Awaken(b);
                if (!b.RuntimeEnabled) Enable(b);
            }
            else if (b.RuntimeEnabled)
            {
                Disable(b);
            }
        }

        /// <summary>
        /// ActivateTree turns back while ConstructionDepth is above zero, so the depth is cleared
        /// first and the held-back Awake and OnEnable calls run now.
        /// </summary>
        public void FinishConstruction(GameObject go)
        {
            go.ConstructionDepth = 0;
            if (go.ActiveInHierarchy) ActivateTree(go);
        }

        private void ActivateTree(GameObject go)
        {
            if (!go.ActiveSelf || go.IsDestroyed || go.ConstructionDepth > 0) return;
            IReadOnlyList<Component> list = go.Components;
            // Count is read again on each pass, since a callback may add components. The Awoken
            // and RuntimeEnabled checks skip work already done for them.
            for (int i = 0; i < list.Count; i++)
            {
                Component c = list[i];
                if (c.Destroyed) continue;
                Awaken(c);
                // Awake may have deactivated the object, in which case the remaining components
                // and the children must not be enabled.
                if (!go.ActiveInHierarchy) return;
                if (c is Behaviour b && b.Enabled && !b.RuntimeEnabled && !b.Destroyed) Enable(b);
            }
            for (int i = 0; i < go.Transform.ChildCount; i++) ActivateTree(go.Transform.GetChild(i).GameObject);
        }

        private void DeactivateTree(GameObject go)
        {
            IReadOnlyList<Component> list = go.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Behaviour b && b.RuntimeEnabled) Disable(b);
            // Routines stop when the object is deactivated; disabling a single behaviour through
            // OnEnabledChanged does not stop them.
            runtime.Routines.StopAllOn(go);
            for (int i = 0; i < go.Transform.ChildCount; i++)
            {
                GameObject child = go.Transform.GetChild(i).GameObject;
                // A child that is itself switched off was already inactive, so its subtree has
                // nothing to disable.
                if (child.ActiveSelf) DeactivateTree(child);
            }
        }

        private static void Awaken(Component c)
        {
            if (c.Awoken) return;
            // Set before the callbacks, so an Awake that throws is logged and not tried again.
            c.Awoken = true;
            c.InternalAwake();
            if (c is Behaviour b) Guard(b, static x => x.Awake());
        }

        private void Enable(Behaviour b)
        {
            b.RuntimeEnabled = true;
            Guard(b, static x => x.OnEnable());
            // OnEnable may have disabled or destroyed the behaviour; joining the lists now would
            // leave it updating while off.
            if (!b.RuntimeEnabled || b.Destroyed) return;
            BehaviourHooks hooks = HooksOf(b);
            if ((hooks & BehaviourHooks.Update) != 0) UpdateList.Add(b);
            if ((hooks & BehaviourHooks.FixedUpdate) != 0) FixedList.Add(b);
            if ((hooks & BehaviourHooks.LateUpdate) != 0) LateList.Add(b);
            // StartQueued prevents a second entry when a behaviour is switched off and on again
            // before its Start has run.
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                pendingStart.Add(b);
            }
        }

        private void Disable(Behaviour b)
        {
            b.RuntimeEnabled = false;
            // Leaves the lists before OnDisable runs, so a walk in progress skips it from here on.
            // Remove does nothing for a list it never joined.
            UpdateList.Remove(b);
            FixedList.Remove(b);
            LateList.Remove(b);
            Guard(b, static x => x.OnDisable());
        }

        /// <summary>Calls Start on every behaviour enabled since the last call, before its first update.</summary>
        public void RunPendingStarts()
        {
            // Repeats until the queue is empty: a behaviour enabled by another's Start gets its
            // own Start in this same call.
            while (pendingStart.Count > 0)
            {
                startBatch.Clear();
                startBatch.AddRange(pendingStart);
                pendingStart.Clear();
                for (int i = 0; i < startBatch.Count; i++)
                {
                    Behaviour b = startBatch[i];
                    // Cleared before the checks, so a behaviour skipped because it is disabled can
                    // be queued again by its next Enable.
                    b.StartQueued = false;
                    if (b.Started || b.Destroyed) continue;
                    if (!b.RuntimeEnabled) continue;
                    b.Started = true;
                    Guard(b, static x => x.Start());
                }
            }
            startBatch.Clear();
        }

        public void ScheduleDestroy(object target, float delay)
        {
            if (delay > 0f)
            {
                // Due time is on the runtime clock: a delay of 2 scheduled at 10 falls due at the
                // first flush where Time is 12 or more. DestroyPending stays unset until then.
                delayedDestroys.Add(new DelayedDestroy { Target = target, At = runtime.Time.Time + delay });
                return;
            }
            if (target is GameObject go)
            {
                if (go.DestroyPending || go.IsDestroyed) return;
                go.DestroyPending = true;
            }
            else if (target is Component c)
            {
                if (c.DestroyPending || c.Destroyed) return;
                c.DestroyPending = true;
            }
            destroyQueue.Add(target);
        }

        /// <summary>Carries out the destroys of this frame (and the delayed ones now due).</summary>
        public void FlushDestroys()
        {
            // Walks backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].At > runtime.Time.Time) continue;
                object t = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                ScheduleDestroy(t, 0f);
            }
            // Count is read live, so a destroy requested by an OnDestroy callback is carried out
            // in this same flush.
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                if (destroyQueue[i] is GameObject go) DestroyNow(go);
                else if (destroyQueue[i] is Component c) DestroyComponentNow(c);
            }
            destroyQueue.Clear();
        }

        public void DestroyNow(GameObject go)
        {
            if (go.IsDestroyed) return;
            // Disables the whole tree first, so OnDisable comes before OnDestroy.
            if (go.ActiveInHierarchy) DeactivateTree(go);
            DestroyTree(go);
            go.DetachFromScene();
            go.Transform.RemoveFromParent();
        }

        private void DestroyTree(GameObject go)
        {
            // Children go before their parent's components, last child first.
            for (int i = go.Transform.ChildCount - 1; i >= 0; i--) DestroyTree(go.Transform.GetChild(i).GameObject);
            IReadOnlyList<Component> list = go.Components;
            for (int i = 0; i < list.Count; i++)
            {
                Component c = list[i];
                if (c.Destroyed) continue;
                c.Destroyed = true;
                // A component that never awoke is only marked destroyed and gets no OnDestroy.
                if (c.Awoken)
                {
                    if (c is Behaviour b) Guard(b, static x => x.OnDestroy());
                    c.InternalDestroy();
                }
            }
            runtime.Routines.StopAllOn(go);
            go.IsDestroyed = true;
        }

        private void DestroyComponentNow(Component c)
        {
            if (c.Destroyed) return;
            if (c is Behaviour b && b.RuntimeEnabled) Disable(b);
            // Marked after Disable, so OnDisable still sees a live component, and before
            // OnDestroy, so a nested destroy returns early.
            c.Destroyed = true;
            if (c.Awoken)
            {
                if (c is Behaviour bb)
                {
                    runtime.Routines.StopAll(bb);
                    Guard(bb, static x => x.OnDestroy());
                }
                c.InternalDestroy();
            }
            c.GameObject.RemoveComponent(c);
        }

        internal static BehaviourHooks HooksOf(Behaviour b)
        {
            // The Resolved bit marks an answer already stored on the instance, which avoids the
            // lock and the reflection, even for a type that overrides nothing.
            if ((b.Hooks & BehaviourHooks.Resolved) != 0) return b.Hooks;
            Type type = b.GetType();
            BehaviourHooks hooks;
            lock (HookCache)
            {
                if (!HookCache.TryGetValue(type, out hooks))
                {
                    hooks = BehaviourHooks.Resolved;
                    if (Overrides(type, nameof(Behaviour.Update))) hooks |= BehaviourHooks.Update;
                    if (Overrides(type, nameof(Behaviour.FixedUpdate))) hooks |= BehaviourHooks.FixedUpdate;
                    if (Overrides(type, nameof(Behaviour.LateUpdate))) hooks |= BehaviourHooks.LateUpdate;
                    HookCache[type] = hooks;
                }
            }
            b.Hooks = hooks;
            return hooks;
        }

        private static bool Overrides(Type type, string method)
        {
            MethodInfo m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                null, Type.EmptyTypes, null);
            // DeclaringType is the most derived class that defines the method, so an override
            // inherited from an intermediate class counts too.
            return m != null && m.DeclaringType != typeof(Behaviour);
        }

        /// <summary>A failing callback is logged and the frame goes on, as in the engines the game was made for.</summary>
        internal static void Guard(Behaviour b, Action<Behaviour> call)
        {
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, b);
            }
        }
    }

    /// <summary>
    /// A list of behaviours walked by index every frame. Removal leaves a hole that is closed after the walk,
    /// so callbacks may enable and disable behaviours while the list is walked, without allocating.
    /// </summary>
    internal sealed class BehaviourList
    {
        /// <summary>
        /// Returns a reference to the index field, so the list can update the slot in place. A
        /// negative slot means not in the list, and a behaviour must start that way or Add ignores
        /// it.
        /// </summary>
        internal delegate ref int SlotAccessor(Behaviour b);

        private readonly List<Behaviour> items = new(256);
        private readonly SlotAccessor slot;
        /// <summary>
        /// Counts nested walks; indices must stay put until the outermost one ends.
        /// </summary>
        private int walking;
        private bool hasHoles;

        public BehaviourList(SlotAccessor slot)
        {
            this.slot = slot;
        }

        public int Count => items.Count;

        public void Add(Behaviour b)
        {
            ref int s = ref slot(b);
            if (s >= 0) return;
            s = items.Count;
            items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            ref int s = ref slot(b);
            if (s < 0) return;
            // With A, B, C at 0, 1, 2, removing B during a walk leaves A, null, C. Compact later
            // moves C to 1 and rewrites its slot.
            items[s] = null;
            s = -1;
            hasHoles = true;
            if (walking == 0) Compact();
        }

        public void ForEach(Action<Behaviour> call)
        {
            walking++;
            // The count is fixed up front, so behaviours added during the walk wait for the next
            // one.
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                Behaviour b = items[i];
                if (b == null) continue;
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, b);
                }
            }
            walking--;
            if (walking == 0 && hasHoles) Compact();
        }

        /// <summary>
        /// Shifts the survivors down in order, so the call order stays the same, and must not run
        /// during a walk, or behaviours would be skipped.
        /// </summary>
        private void Compact()
        {
            int w = 0;
            for (int r = 0; r < items.Count; r++)
            {
                Behaviour b = items[r];
                if (b == null) continue;
                items[w] = b;
                slot(b) = w;
                w++;
            }
            items.RemoveRange(w, items.Count - w);
            hasHoles = false;
        }
    }
}
