/*
 * Builds the tree of scene objects and answers questions about it: which components an object has,
 * whether it is active, and which scene it is in. Parent links live in Transform, so activity and
 * searches walk transforms and step back to their objects. Changes that may wake, disable or
 * destroy something are handed to the current run's Lifecycle, and searches over the whole run go
 * through its SceneRegistry. Prefab builds an object while ConstructionDepth holds it inactive,
 * then lets the Lifecycle finish it. Tags and LayerMask supply the names and bit masks used to
 * sort objects.
 */
using System.Numerics;

namespace platform.engine
{
    /// <summary>An object in a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
    public sealed class GameObject
    {
        /// <summary>
        /// Kept in the order of adding, with the Transform first because the constructor puts it
        /// there. Single lookups return the first match, so this order decides which of two
        /// matching components is found.
        /// </summary>
        private readonly List<Component> components = new();
        private bool activeSelf = true;
        /// <summary>
        /// While above zero, this object and everything below it count as inactive, so components
        /// added during a build are not reported to the Lifecycle one by one.
        /// </summary>
        internal int ConstructionDepth;
        /// <summary>
        /// Zero means no number has been given yet; the counter is raised before use, so the first
        /// number handed out is 1.
        /// </summary>
        private int instanceId;

        /// <summary>
        /// Held in the run's service table, so each run counts from its own start.
        /// </summary>
        private sealed class InstanceIds { public int Last; }

        public string Name { get; set; }
        public string Tag { get; set; } = Tags.Untagged;
        public int Layer { get; set; }
        public Transform Transform { get; }
        public Scene Scene { get; internal set; }
        public bool IsDestroyed { get; internal set; }
        internal bool DestroyPending { get; set; }

        public GameObject(string name = "GameObject") : this(name, null) { }

        public GameObject(string name, Transform parent) : this(name, parent, new Transform()) { }

        /// <summary>For layers whose objects carry a specialised transform (the UI's rect transform).</summary>
        internal GameObject(string name, Transform parent, Transform transform)
        {
            Name = name;
            Transform = transform;
            // The link back must exist before the object joins a parent or scene, because walks
            // over the tree go from a transform to its GameObject.
            transform.GameObject = this;
            components.Add(Transform);
            // Set by hand because the Transform does not come through AddComponent, where the
            // Lifecycle would be told of it.
            Transform.Awoken = true;
            if (parent != null)
            {
                // A child takes its parent's scene; only an object without a parent is registered
                // as a scene root, in the other branch.
                Scene = parent.GameObject.Scene;
                Transform.SetParent(parent, false);
            }
            else
            {
                // Uses the active scene if there is one, and otherwise asks the registry for one,
                // so an object can be created before any scene has been loaded.
                AttachToScene(SceneManager.ActiveSceneOrNull ?? EngineRuntime.Current.Scenes.EnsureActiveScene());
            }
        }

        public bool ActiveSelf => activeSelf;

        /// <summary>
        /// Worked out anew on each read by climbing to the root, so the cost grows with depth. One
        /// inactive, destroyed or still-building ancestor is enough to make it false, whatever this
        /// object's own flag says.
        /// </summary>
        public bool ActiveInHierarchy
        {
            get
            {
                for (Transform t = Transform; t != null; t = t.Parent)
                {
                    GameObject go = t.GameObject;
                    if (!go.activeSelf || go.ConstructionDepth > 0 || go.IsDestroyed) return false;
                }
                return true;
            }
        }

        internal IReadOnlyList<Component> Components => components;

        /// <summary>A number unique to this object within the run, given on first request.</summary>
        public int GetInstanceID() => instanceId != 0 ? instanceId : instanceId = ++EngineRuntime.Current.GetOrCreate(static () => new InstanceIds()).Last;

        public bool CompareTag(string tag) => Tag == tag;

        public void SetActive(bool value)
        {
            if (activeSelf == value) return;
            // Activity is measured before and after the change, and the Lifecycle hears only of a
            // real difference. For a child under an inactive parent both readings are false, so
            // only its own flag changes, and that flag counts once the parent is switched on.
            bool wasActive = ActiveInHierarchy;
            activeSelf = value;
            bool isActive = ActiveInHierarchy;
            if (wasActive != isActive) EngineRuntime.Current.Lifecycle.OnHierarchyActiveChanged(this, isActive);
        }

        public T AddComponent<T>() where T : Component, new()
        {
            if (typeof(T) == typeof(Transform)) throw new InvalidOperationException("An object has exactly one Transform.");
            // GameObject is set by the initialiser, after T's constructor has run, so a
            // component's constructor cannot use its object yet.
            var component = new T { GameObject = this };
            components.Add(component);
            // Learnt while the object is built, so the first switch-on of a pooled instance reflects on nothing.
            if (component is Behaviour b) Lifecycle.HooksOf(b);
            // On an inactive object nothing is reported here. For a prefab under construction this
            // is the normal case, and FinishConstruction takes over once the build is done.
            if (ActiveInHierarchy) EngineRuntime.Current.Lifecycle.OnComponentAdded(component);
            return component;
        }

        /// <summary>
        /// T may be an interface or a base class as well as the exact type. The object's activity
        /// is not checked, and null means no match.
        /// </summary>
        public T GetComponent<T>() where T : class
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].Destroyed) return t;
            return null;
        }

        public bool TryGetComponent<T>(out T component) where T : class
        {
            component = GetComponent<T>();
            return component != null;
        }

        public T[] GetComponents<T>() where T : class
        {
            var list = new List<T>();
            GetComponents(list);
            return list.ToArray();
        }

        public void GetComponents<T>(List<T> results) where T : class
        {
            results.Clear();
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].Destroyed) results.Add(t);
        }

        /// <summary>
        /// Searches this object first, then each child's whole branch before the next child.
        /// Without includeInactive an inactive object ends the search of its branch, this one
        /// included.
        /// </summary>
        public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
        {
            if (!includeInactive && !ActiveInHierarchy) return null;
            T own = GetComponent<T>();
            if (own != null) return own;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                T found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        {
            var list = new List<T>();
            CollectInChildren(list, includeInactive);
            return list.ToArray();
        }

        /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller keeps (cleared first).</summary>
        public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        {
            results.Clear();
            CollectInChildren(results, includeInactive);
        }

        /// <summary>
        /// Adds to the list without clearing it, since each recursive call shares it; the public
        /// callers start with an empty one. Order is parent before children, and an inactive object
        /// drops its whole branch unless includeInactive is set.
        /// </summary>
        private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
        {
            if (!includeInactive && !ActiveInHierarchy) return;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].Destroyed) list.Add(t);
            for (int i = 0; i < Transform.ChildCount; i++)
                Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
        }

        /// <summary>
        /// Starts at this object, not at its parent, and passes through inactive ancestors too.
        /// </summary>
        public T GetComponentInParent<T>() where T : class
        {
            for (Transform t = Transform; t != null; t = t.Parent)
            {
                T found = t.GameObject.GetComponent<T>();
                if (found != null) return found;
            }
            return null;
        }

        internal void RemoveComponent(Component component) => components.Remove(component);

        /// <summary>
        /// Does nothing for an object with a parent, as only roots are listed in a scene. The whole
        /// branch is then given the same scene; a null scene just clears the reference.
        /// </summary>
        internal void AttachToScene(Scene scene)
        {
            if (Transform.Parent != null) return;
            Scene = scene;
            scene?.AddRoot(this);
            SetSceneRecursive(scene);
        }

        /// <summary>
        /// Acts only while the object is still a root, so it has to be called before a parent is
        /// set; afterwards the root entry would stay in the scene.
        /// </summary>
        internal void DetachFromScene()
        {
            if (Transform.Parent == null) Scene?.RemoveRoot(this);
        }

        internal void OnParentChanged()
        {
            // An object that has just lost its parent keeps its old Scene value here;
            // AttachToScene is what registers it as a root.
            if (Transform.Parent != null) SetSceneRecursive(Transform.Parent.GameObject.Scene);
        }

        private void SetSceneRecursive(Scene scene)
        {
            Scene = scene;
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetSceneRecursive(scene);
        }

        public override string ToString() => $"GameObject({Name})";

        // ---- static helpers, as game code expects them ----

        /// <summary>Builds a copy of the template; its components wake only after the whole object is built.</summary>
        public static GameObject Instantiate(Prefab prefab, Transform parent = null) =>
            prefab.Instantiate(parent, null, null);

        /// <summary>
        /// The rotation is applied even when left at its default of 0, replacing one set by the
        /// template. The overload without a position passes null for both and keeps the template's
        /// values.
        /// </summary>
        public static GameObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f, Transform parent = null) =>
            prefab.Instantiate(parent, position, rotation);

        /// <summary>Destroys the object (with its children) at the end of this frame, or after a delay in scaled seconds.</summary>
        public static void Destroy(GameObject go, float delay = 0f)
        {
            if (go == null) return;
            EngineRuntime.Current.Lifecycle.ScheduleDestroy(go, delay);
        }

        public static void Destroy(Component component, float delay = 0f)
        {
            if (component == null) return;
            // Every object relies on its Transform for parent links and activity, so it can only
            // go together with the object.
            if (component is Transform) throw new InvalidOperationException("Destroy the object, not its Transform.");
            EngineRuntime.Current.Lifecycle.ScheduleDestroy(component, delay);
        }

        public static void DestroyImmediate(GameObject go)
        {
            if (go == null) return;
            EngineRuntime.Current.Lifecycle.DestroyNow(go);
        }

        public static void DontDestroyOnLoad(GameObject go) => EngineRuntime.Current.Scenes.MarkPersistent(go);

        /// <summary>
        /// Returns the first match in the registry's order, or null. Inactive objects are left out,
        /// so one that has been switched off cannot be found this way.
        /// </summary>
        public static GameObject Find(string name)
        {
            foreach (GameObject go in EngineRuntime.Current.Scenes.AllObjects(false))
                if (go.Name == name) return go;
            return null;
        }

        public static GameObject FindWithTag(string tag)
        {
            foreach (GameObject go in EngineRuntime.Current.Scenes.AllObjects(false))
                if (go.Tag == tag) return go;
            return null;
        }

        public static GameObject[] FindGameObjectsWithTag(string tag)
        {
            var list = new List<GameObject>();
            foreach (GameObject go in EngineRuntime.Current.Scenes.AllObjects(false))
                if (go.Tag == tag) list.Add(go);
            return list.ToArray();
        }

        public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
        {
            foreach (GameObject go in EngineRuntime.Current.Scenes.AllObjects(includeInactive))
            {
                T found = go.GetComponent<T>();
                if (found != null) return found;
            }
            return null;
        }

        /// <summary>
        /// Lists every matching component, so an object with two matches appears twice;
        /// FindObjectOfType stops at the first.
        /// </summary>
        public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        {
            var list = new List<T>();
            foreach (GameObject go in EngineRuntime.Current.Scenes.AllObjects(includeInactive))
                for (int i = 0; i < go.components.Count; i++)
                    if (go.components[i] is T t && !go.components[i].Destroyed) list.Add(t);
            return list.ToArray();
        }
    }

    /// <summary>A code-built template. The builder adds components and children to a fresh, not yet awake object.</summary>
    public sealed class Prefab
    {
        /// <summary>
        /// Runs once per instance, on a new object each time, so anything it captures from outside
        /// is shared by the instances.
        /// </summary>
        private readonly Action<GameObject> build;
        /// <summary>
        /// May be null, in which case the root gets a plain Transform. It has to return a new
        /// transform on each call, since the constructor binds it to one object.
        /// </summary>
        private readonly Func<Transform> createTransform;

        public string Name { get; }

        public Prefab(string name, Action<GameObject> build) : this(name, build, null) { }

        /// <summary>For templates whose root carries a specialised transform (a UI prefab's rect transform).</summary>
        public Prefab(string name, Action<GameObject> build, Func<Transform> createTransform)
        {
            Name = name;
            this.build = build ?? throw new ArgumentNullException(nameof(build));
            this.createTransform = createTransform;
        }

        internal GameObject Instantiate(Transform parent, Vector3? position, float? rotation)
        {
            // The root starts without a parent and is marked as under construction before any
            // component is added, so nothing wakes half-built.
            var go = new GameObject(Name, null, createTransform?.Invoke() ?? new Transform()) { ConstructionDepth = 1 };
            // Parented before the build, so the template's code can already reach its ancestors
            // and the final scene.
            if (parent != null) go.Transform.SetParent(parent, false);
            build(go);
            // Applied after the build so that the caller's placement wins over the template's own.
            if (position.HasValue) go.Transform.Position = position.Value;
            if (rotation.HasValue) go.Transform.Rotation = rotation.Value;
            // Has to come last: once construction is finished the components may wake, and they
            // should see their siblings, children and final placement.
            EngineRuntime.Current.Lifecycle.FinishConstruction(go);
            return go;
        }
    }

    /// <summary>The tag names the engine knows by itself; the game adds its own as plain strings.</summary>
    public static class Tags
    {
        public const string Untagged = "Untagged";
        public const string MainCamera = "MainCamera";
    }

    /// <summary>32 named layers; masks are bit sets of layer numbers.</summary>
    public static class LayerMask
    {
        /// <summary>
        /// The index is the layer number and null marks an unnamed layer. The table is static, so a
        /// renamed layer stays renamed for later runs in the same process.
        /// </summary>
        private static readonly string[] Names = CreateDefaults();

        private static string[] CreateDefaults()
        {
            var names = new string[32];
            names[0] = "Default";
            names[1] = "TransparentFX";
            names[2] = "Ignore Raycast";
            names[4] = "Water";
            names[5] = "UI";
            return names;
        }

        public static void SetLayerName(int layer, string name)
        {
            if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer));
            Names[layer] = name;
        }

        /// <summary>
        /// Gives an empty string both for an unnamed layer such as 3 and for a number out of range;
        /// only SetLayerName throws.
        /// </summary>
        public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? string.Empty : string.Empty;

        /// <summary>
        /// Compares exactly, including case. If two layers share a name the lower number wins, and
        /// -1 means not found.
        /// </summary>
        public static int NameToLayer(string name)
        {
            for (int i = 0; i < 32; i++)
                if (Names[i] == name) return i;
            return -1;
        }

        /// <summary>
        /// Unknown names are skipped, so a misspelt one just leaves its bit out. With the default
        /// names, "Default" and "UI" give 1 + 32 = 33.
        /// </summary>
        public static int GetMask(params string[] names)
        {
            int mask = 0;
            foreach (string n in names)
            {
                int layer = NameToLayer(n);
                if (layer >= 0) mask |= 1 << layer;
            }
            return mask;
        }

        /// <summary>
        /// Takes layer numbers instead of names: 1 and 2 give 2 + 4 = 6. Callers must keep to 0 to
        /// 31, because C# uses only the low five bits of the shift count.
        /// </summary>
        public static int Of(params int[] layers)
        {
            int mask = 0;
            foreach (int l in layers) mask |= 1 << l;
            return mask;
        }

        /// <summary>
        /// All 32 bits set, which as a signed int is -1, so a mask should be tested with a bitwise
        /// and, not with "greater than zero".
        /// </summary>
        public const int Everything = ~0;
    }
}
