/*
 * Gives everything attached to a game object its common base, and adds the switch, callbacks and
 * scheduling that scripted behaviours need. A component holds no tree or lookup logic of its own:
 * names, tags and searches are forwarded to its GameObject, so that link must be set before they
 * are used. A behaviour's callbacks are empty virtual methods which EngineRuntime and its
 * Lifecycle call at set points of the frame. Switching a behaviour on or off reports to the
 * Lifecycle, while coroutines go to the run's RoutineScheduler with the behaviour as their owner.
 */
using System.Numerics;

namespace platform.engine
{
    /// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
    public abstract class Component
    {
        internal bool Awoken;
        /// <summary>
        /// GameObject's searches skip a component once this is set; DestroyPending alone does not
        /// hide it from them.
        /// </summary>
        internal bool Destroyed;
        internal bool DestroyPending;

        public GameObject GameObject { get; internal set; }
        public Transform Transform => GameObject.Transform;
        public string Name => GameObject.Name;
        public string Tag => GameObject.Tag;
        /// <summary>
        /// Also true when the component has no object or its object is destroyed, so a component
        /// can read as destroyed while its own flag is still false.
        /// </summary>
        public bool IsDestroyed => Destroyed || GameObject == null || GameObject.IsDestroyed;

        public bool CompareTag(string tag) => GameObject.CompareTag(tag);
        public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();
        public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
        public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
        public T GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
        public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);
        public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

        /// <summary>Called once, when the component first becomes part of an active object.</summary>
        internal virtual void InternalAwake() { }

        /// <summary>Called once, when the component is destroyed after having been awoken.</summary>
        internal virtual void InternalDestroy() { }
    }

    /// <summary>A component with the frame, life-cycle, application and physics callbacks.</summary>
    public abstract class Behaviour : Component
    {
        private bool enabled = true;
        internal bool Started;
        internal bool StartQueued;
        internal bool RuntimeEnabled;
        internal BehaviourHooks Hooks;
        internal int UpdateSlot = -1;
        internal int FixedSlot = -1;
        internal int LateSlot = -1;

        /// <summary>
        /// The new value is stored before the Lifecycle is told, so whatever it reads back is
        /// already current. Setting the value it already has returns early and causes no second
        /// notice.
        /// </summary>
        public bool Enabled
        {
            get => enabled;
            set
            {
                if (enabled == value) return;
                enabled = value;
                EngineRuntime.Current.Lifecycle.OnEnabledChanged(this);
            }
        }

        /// <summary>
        /// Needs more than the switch: an object, an active chain up to the root, and
        /// RuntimeEnabled. A behaviour with Enabled true but RuntimeEnabled still false therefore
        /// reports false, and EngineRuntime leaves it out of focus, pause and quit broadcasts.
        /// </summary>
        public bool IsActiveAndEnabled => enabled && GameObject != null && GameObject.ActiveInHierarchy && RuntimeEnabled;

        protected internal virtual void Awake() { }
        protected internal virtual void OnEnable() { }
        protected internal virtual void Start() { }
        protected internal virtual void Update() { }
        protected internal virtual void FixedUpdate() { }
        protected internal virtual void LateUpdate() { }
        protected internal virtual void OnDisable() { }
        protected internal virtual void OnDestroy() { }
        protected internal virtual void OnApplicationPause(bool paused) { }
        protected internal virtual void OnApplicationFocus(bool focused) { }
        protected internal virtual void OnApplicationQuit() { }
        protected internal virtual void OnCollisionEnter2D(platform.physics.Collision2D collision) { }
        protected internal virtual void OnCollisionStay2D(platform.physics.Collision2D collision) { }
        protected internal virtual void OnCollisionExit2D(platform.physics.Collision2D collision) { }
        protected internal virtual void OnTriggerEnter2D(platform.physics.Collider2D other) { }
        protected internal virtual void OnTriggerStay2D(platform.physics.Collider2D other) { }
        protected internal virtual void OnTriggerExit2D(platform.physics.Collider2D other) { }

        /// <summary>Runs the routine now up to its first wait; it stops when this object is deactivated or destroyed.</summary>
        public Coroutine StartCoroutine(System.Collections.IEnumerator routine) =>
            EngineRuntime.Current.Routines.Start(this, routine);

        public void StopCoroutine(Coroutine routine) => EngineRuntime.Current.Routines.Stop(routine);
        public void StopAllCoroutines() => EngineRuntime.Current.Routines.StopAll(this);

        /// <summary>Calls a method of this behaviour after a delay in scaled seconds.</summary>
        public void Invoke(Action action, float delay) => DelayedCall.Take().Set(action, delay).Start(this);
    }

    /// <summary>Which of the per-frame callbacks a behaviour type overrides; found once per type.</summary>
    [Flags]
    internal enum BehaviourHooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
        /// <summary>
        /// Kept apart from the callback bits, so 128 (looked up, overrides none) differs from 0. A
        /// type overriding Update and LateUpdate has 1 + 4 = 5, or 133 with this bit.
        /// </summary>
        Resolved = 128,
    }

    /// <summary>
    /// Being extension methods, the IsAlive checks can be called on a null reference and answer
    /// false instead of throwing.
    /// </summary>
    public static class ObjectExtensions
    {
        /// <summary>True when the object exists and has not been destroyed.</summary>
        public static bool IsAlive(this GameObject go) => go != null && !go.IsDestroyed;
        public static bool IsAlive(this Component c) => c != null && !c.IsDestroyed;
        public static Vector2 Position2D(this Transform t) => t.Position.XY();
    }
}
