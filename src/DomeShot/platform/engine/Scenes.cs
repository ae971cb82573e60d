namespace platform.engine
{
    public enum LoadSceneMode
    {
        Single,
        Additive,
    }

    /// <summary>A loaded scene: its name and root objects.</summary>
    public sealed class Scene
    {
        private readonly List<GameObject> roots = new();

        internal Scene(string name, int handle)
        {
            Name = name;
            Handle = handle;
        }

        public string Name { get; }
        public int Handle { get; }
        public bool IsLoaded { get; internal set; } = true;
        public IReadOnlyList<GameObject> RootObjects => roots;

        internal void AddRoot(GameObject go)
        {
            if (!roots.Contains(go)) roots.Add(go);
        }

        internal void RemoveRoot(GameObject go) => roots.Remove(go);

        public override string ToString() => $"Scene({Name})";
    }

    /// <summary>Progress of an asynchronous scene load; activation can be held back at 0.9.</summary>
    public sealed class AsyncOperation : CustomYieldInstruction
    {
        internal int FramesLeft;
        internal int TotalFrames;

        public float Progress { get; internal set; }
        public bool IsDone { get; internal set; }

        /// <summary>While false the load stops at 0.9 and the scene is not switched.</summary>
        public bool AllowSceneActivation { get; set; } = true;

        public event Action<AsyncOperation> Completed;

        public override bool KeepWaiting => !IsDone;

        internal void Complete()
        {
            IsDone = true;
            Progress = 1f;
            Completed?.Invoke(this);
        }
    }

    /// <summary>
    /// Scenes by name. A scene is built by a registered builder that creates its objects. Loading happens at the
    /// end of the frame; objects marked as persistent live in their own scene and survive every load.
    /// </summary>
    public sealed class SceneRegistry
    {
        public const string PersistentSceneName = "DontDestroyOnLoad";

        /// <summary>Frames an asynchronous load takes before it reaches 0.9, so progress bars can be seen moving.</summary>
        public int AsyncLoadFrames = 3;

        private readonly EngineRuntime runtime;
        private readonly Dictionary<string, Action<Scene>> builders = new();
        private readonly List<Scene> loaded = new();
        private readonly List<(string name, LoadSceneMode mode, AsyncOperation op)> requests = new();
        private readonly List<GameObject> walk = new();
        private int nextHandle = 1;
        private Scene persistent;
        private string firstScene;

        internal SceneRegistry(EngineRuntime runtime)
        {
            this.runtime = runtime;
        }

        public Scene ActiveScene { get; private set; }
        public IReadOnlyList<Scene> LoadedScenes => loaded;

        public event Action<Scene, LoadSceneMode> SceneLoaded;
        public event Action<Scene> SceneUnloaded;

        public void Register(string name, Action<Scene> builder) => builders[name] = builder;
        public bool IsRegistered(string name) => builders.ContainsKey(name);

        internal Scene EnsureActiveScene()
        {
            if (ActiveScene != null) return ActiveScene;
            ActiveScene = new Scene("Untitled", nextHandle++);
            loaded.Add(ActiveScene);
            return ActiveScene;
        }

        internal void MarkPersistent(GameObject go)
        {
            Transform root = go.Transform.Root;
            if (persistent == null) persistent = new Scene(PersistentSceneName, nextHandle++);
            if (root.GameObject.Scene == persistent) return;
            root.GameObject.DetachFromScene();
            root.GameObject.AttachToScene(persistent);
        }

        public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
        {
            CheckKnown(name);
            requests.Add((name, mode, null));
        }

        /// <summary>
        /// Asks for the scene a start opens with. Unlike <see cref="LoadScene"/>, which takes effect at the end of
        /// a frame, it is built at the start of the next frame, so the first picture on the screen is already the
        /// scene's and not an empty one.
        /// </summary>
        public void LoadFirstScene(string name)
        {
            CheckKnown(name);
            firstScene = name;
        }

        internal void ActivateFirstScene()
        {
            if (firstScene == null) return;
            string name = firstScene;
            firstScene = null;
            Activate(name, LoadSceneMode.Single);
        }

        public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
        {
            CheckKnown(name);
            var op = new AsyncOperation { FramesLeft = AsyncLoadFrames * FrameFactor(runtime.Application.BackgroundLoadingPriority) };
            op.TotalFrames = op.FramesLeft;
            requests.Add((name, mode, op));
            return op;
        }

        // A lower priority leaves more of each frame to the game, so the same load takes more frames.
        private static int FrameFactor(BackgroundLoadingPriority priority) => priority switch
        {
            BackgroundLoadingPriority.Low => 4,
            BackgroundLoadingPriority.BelowNormal => 2,
            _ => 1,
        };

        private void CheckKnown(string name)
        {
            if (!builders.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }

        /// <summary>Moves pending loads on; called by the frame loop at the end of every frame.</summary>
        internal void ProcessRequests()
        {
            for (int i = 0; i < requests.Count; i++)
            {
                var (name, mode, op) = requests[i];
                if (op != null)
                {
                    if (op.FramesLeft > 0)
                    {
                        op.FramesLeft--;
                        op.Progress = 0.9f * (1f - op.FramesLeft / (float)Math.Max(1, op.TotalFrames));
                        continue;
                    }
                    op.Progress = 0.9f;
                    if (!op.AllowSceneActivation) continue;
                }
                requests.RemoveAt(i);
                i--;
                Activate(name, mode);
                op?.Complete();
                // One switch per frame, as objects of the new scene need a frame to start.
                if (mode == LoadSceneMode.Single) break;
            }
        }

        private void Activate(string name, LoadSceneMode mode)
        {
            if (mode == LoadSceneMode.Single)
            {
                foreach (Scene old in loaded.ToArray()) Unload(old);
            }
            var scene = new Scene(name, nextHandle++);
            loaded.Add(scene);
            if (mode == LoadSceneMode.Single || ActiveScene == null) ActiveScene = scene;
            builders[name](scene);
            SceneLoaded?.Invoke(scene, mode);
        }

        public void UnloadScene(string name)
        {
            Scene s = loaded.Find(x => x.Name == name);
            if (s != null) Unload(s);
        }

        private void Unload(Scene scene)
        {
            foreach (GameObject root in scene.RootObjects.ToArray()) runtime.Lifecycle.DestroyNow(root);
            scene.IsLoaded = false;
            loaded.Remove(scene);
            if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[^1] : null;
            SceneUnloaded?.Invoke(scene);
        }

        /// <summary>Destroys the objects of the loaded scenes (in load order), then the persistent ones; used on quit.</summary>
        internal void DestroyAllObjects()
        {
            foreach (Scene scene in loaded.ToArray()) DestroyRoots(scene);
            if (persistent != null) DestroyRoots(persistent);
        }

        private void DestroyRoots(Scene scene)
        {
            foreach (GameObject root in scene.RootObjects.ToArray()) runtime.Lifecycle.DestroyNow(root);
        }

        /// <summary>Every object of the loaded scenes and of the persistent scene, depth first.</summary>
        internal IEnumerable<GameObject> AllObjects(bool includeInactive)
        {
            walk.Clear();
            if (persistent != null) Collect(persistent, includeInactive);
            for (int i = 0; i < loaded.Count; i++) Collect(loaded[i], includeInactive);
            return walk.ToArray();
        }

        /// <summary>
        /// The first object, in the order of <see cref="AllObjects"/>, that <paramref name="match"/> accepts. It walks
        /// the trees in place and stops at the match, so a look-up made during play allocates nothing.
        /// </summary>
        internal GameObject FirstObject<TArg>(Func<GameObject, TArg, bool> match, TArg arg, bool includeInactive)
        {
            GameObject found = persistent != null ? FirstIn(persistent, match, arg, includeInactive) : null;
            for (int i = 0; found == null && i < loaded.Count; i++) found = FirstIn(loaded[i], match, arg, includeInactive);
            return found;
        }

        private static GameObject FirstIn<TArg>(Scene scene, Func<GameObject, TArg, bool> match, TArg arg, bool includeInactive)
        {
            IReadOnlyList<GameObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                GameObject found = FirstInTree(roots[i], match, arg, includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        private static GameObject FirstInTree<TArg>(GameObject go, Func<GameObject, TArg, bool> match, TArg arg, bool includeInactive)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) return null;
            if (match(go, arg)) return go;
            for (int i = 0; i < go.Transform.ChildCount; i++)
            {
                GameObject found = FirstInTree(go.Transform.GetChild(i).GameObject, match, arg, includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        private void Collect(Scene scene, bool includeInactive)
        {
            foreach (GameObject root in scene.RootObjects) CollectTree(root, includeInactive);
        }

        private void CollectTree(GameObject go, bool includeInactive)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) return;
            walk.Add(go);
            for (int i = 0; i < go.Transform.ChildCount; i++) CollectTree(go.Transform.GetChild(i).GameObject, includeInactive);
        }

        internal Scene PersistentScene => persistent;
    }

    /// <summary>Static view of the current run's scenes.</summary>
    public static class SceneManager
    {
        private static SceneRegistry S => EngineRuntime.Current.Scenes;

        public static Scene ActiveScene => S.ActiveScene;
        internal static Scene ActiveSceneOrNull => EngineRuntime.CurrentOrNull?.Scenes.ActiveScene;
        public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);
        public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadSceneAsync(name, mode);
        public static void UnloadScene(string name) => S.UnloadScene(name);
    }
}
