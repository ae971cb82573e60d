using platform.storage;

namespace platform.engine
{
    /// <summary>The phases of one frame, in the order they run.</summary>
    public enum FramePhase
    {
        Idle,
        Input,
        FixedStep,
        Update,
        Routines,
        Animation,
        LateUpdate,
        Draw,
        EndOfFrame,
    }

    /// <summary>What the frame loop needs of the physics world.</summary>
    public interface IPhysicsStepper
    {
        /// <summary>Advances the world by one fixed step; contact events are only queued here.</summary>
        void Step(float dt);

        /// <summary>Calls the collision and trigger callbacks queued by the last step, and applies queued changes.</summary>
        void DispatchCallbacks();
    }

    /// <summary>
    /// One run of the engine: clock, scenes, components, routines, systems and the draw list. The desktop host
    /// and the test host each make one and call <see cref="Frame"/> once per frame.
    ///
    /// Frame order (the one place it is stated):
    ///  1. clock: scaled and unscaled delta, frame count;
    ///  2. input systems (pointer events reach the UI);
    ///  3. Start of behaviours enabled since the last frame;
    ///  4. fixed steps while the accumulator holds a fixed delta: physics step, FixedUpdate, physics callbacks,
    ///     routines waiting for the fixed step;
    ///  5. Update;
    ///  6. main-thread work posted by tasks, then routines (next frame, seconds, conditions);
    ///  7. animation systems (tweens, animators, skeletons, particles);
    ///  8. LateUpdate, then late systems (camera);
    ///  9. the draw list;
    /// 10. end of frame: routines waiting for it, destroys, scene loads.
    /// </summary>
    public sealed class EngineRuntime
    {
        /// <summary>The most fixed steps one frame runs; the rest of the time is dropped, as a frame is already clamped.</summary>
        public const int MaxFixedStepsPerFrame = 8;

        private static EngineRuntime current;

        private readonly List<(int order, Action run)>[] systems;

        public EngineRuntime(int seed = 0, IDeviceClock clock = null)
        {
            Time = new TimeState();
            Random = new RandomSource(seed);
            Clock = clock ?? new SystemDeviceClock();
            Lifecycle = new Lifecycle(this);
            Routines = new RoutineScheduler(this);
            Scenes = new SceneRegistry(this);
            MainThread = new MainThreadContext();
            systems = new List<(int, Action)>[Enum.GetValues<FramePhase>().Length];
            for (int i = 0; i < systems.Length; i++) systems[i] = new List<(int, Action)>();
            current = this;
        }

        /// <summary>The run that static facades (Time, SceneManager, ...) read.</summary>
        public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine runtime has been created.");
        internal static EngineRuntime CurrentOrNull => current;

        public TimeState Time { get; }
        public RandomSource Random { get; }
        public IDeviceClock Clock { get; set; }
        public SceneRegistry Scenes { get; }
        public MainThreadContext MainThread { get; }
        public IPhysicsStepper Physics { get; set; }
        public FramePhase Phase { get; private set; }
        public ApplicationState Application { get; } = new();
        internal Lifecycle Lifecycle { get; }
        internal RoutineScheduler Routines { get; }

        private readonly Dictionary<Type, object> services = new();

        /// <summary>Per-run singletons of the engine layer (physics world, draw list, audio mixer ...).</summary>
        public T GetOrCreate<T>(Func<T> create) where T : class
        {
            if (services.TryGetValue(typeof(T), out object s)) return (T)s;
            T made = create();
            services[typeof(T)] = made;
            return made;
        }

        public T Get<T>() where T : class => services.TryGetValue(typeof(T), out object s) ? (T)s : null;

        public void Set<T>(T service) where T : class => services[typeof(T)] = service;

        /// <summary>Adds a system that runs every frame in the given phase; lower order runs first.</summary>
        public void AddSystem(FramePhase phase, int order, Action run)
        {
            List<(int order, Action run)> list = systems[(int)phase];
            list.Add((order, run));
            list.Sort((a, b) => a.order.CompareTo(b.order));
        }

        public void RemoveSystem(FramePhase phase, Action run)
        {
            systems[(int)phase].RemoveAll(s => s.run == run);
        }

        /// <summary>Makes this run the current one (the test host switches between runs).</summary>
        public void MakeCurrent()
        {
            current = this;
        }

        /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of wall time.</summary>
        public void Frame(float realDelta)
        {
            current = this;
            SynchronizationContext previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(MainThread);
            try
            {
                Time.BeginFrame(realDelta);
                Scenes.ActivateFirstScene();

                Phase = FramePhase.Input;
                RunSystems(FramePhase.Input);
                Lifecycle.RunPendingStarts();

                Phase = FramePhase.FixedStep;
                RunFixedSteps();

                Phase = FramePhase.Update;
                Lifecycle.RunPendingStarts();
                Lifecycle.UpdateList.ForEach(static b => b.Update());

                Phase = FramePhase.Routines;
                MainThread.Pump();
                MainThread.AnswerWorkers();
                Routines.RunFrame();
                // What the routines handed to the workers comes back in this frame too, when it comes back quickly.
                MainThread.AnswerWorkers();

                Phase = FramePhase.Animation;
                RunSystems(FramePhase.Animation);

                Phase = FramePhase.LateUpdate;
                Lifecycle.LateList.ForEach(static b => b.LateUpdate());
                RunSystems(FramePhase.LateUpdate);

                Phase = FramePhase.Draw;
                RunSystems(FramePhase.Draw);

                Phase = FramePhase.EndOfFrame;
                Routines.RunEndOfFrame();
                Lifecycle.FlushDestroys();
                Scenes.ProcessRequests();
                RunSystems(FramePhase.EndOfFrame);
            }
            finally
            {
                Phase = FramePhase.Idle;
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }

        private void RunFixedSteps()
        {
            float dt = Time.FixedDeltaTime;
            int steps = 0;
            while (Time.FixedAccumulator >= dt - 1e-6f && steps < MaxFixedStepsPerFrame)
            {
                Time.FixedAccumulator -= dt;
                Time.InFixedTimeStep = true;
                Time.AdvanceFixed();
                try
                {
                    Physics?.Step(dt);
                    Lifecycle.FixedList.ForEach(static b => b.FixedUpdate());
                    Physics?.DispatchCallbacks();
                    Routines.RunFixed();
                }
                finally
                {
                    Time.InFixedTimeStep = false;
                }
                steps++;
            }
            if (steps == MaxFixedStepsPerFrame && Time.FixedAccumulator > dt) Time.FixedAccumulator = 0f;
        }

        private void RunSystems(FramePhase phase)
        {
            List<(int order, Action run)> list = systems[(int)phase];
            for (int i = 0; i < list.Count; i++)
            {
                try
                {
                    list[i].run();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }

        // ---- application events from the host ----

        public void SetFocus(bool focused)
        {
            Application.IsFocused = focused;
            Broadcast(b => b.OnApplicationFocus(focused));
        }

        public void SetPaused(bool paused)
        {
            Application.IsPaused = paused;
            Broadcast(b => b.OnApplicationPause(paused));
        }

        /// <summary>
        /// Closes the run as the window's close button does, once:
        ///  1. OnApplicationQuit on every active behaviour;
        ///  2. the objects of the loaded scenes, in load order, root by root, then the persistent objects
        ///     (DontDestroyOnLoad); each root gets OnDisable down its whole tree first, then OnDestroy with its
        ///     children before itself, so whatever saves on destroy still finds the objects it reads;
        ///  3. destroys requested on the way;
        ///  4. the preferences store writes what it holds.
        /// </summary>
        public void Quit()
        {
            if (Application.HasQuit) return;
            Application.HasQuit = true;
            current = this;
            Broadcast(static b => b.OnApplicationQuit());
            Scenes.DestroyAllObjects();
            Lifecycle.FlushDestroys();
            try
            {
                Get<IPreferencesStore>()?.Save();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        private void Broadcast(Action<Behaviour> call)
        {
            current = this;
            foreach (GameObject go in Scenes.AllObjects(false))
            {
                IReadOnlyList<Component> list = go.Components;
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is Behaviour b && b.IsActiveAndEnabled) Lifecycle.Guard(b, call);
            }
        }
    }
}
