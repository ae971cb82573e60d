using platform.engine;

namespace platform.render
{
    /// <summary>Something the animation phase advances once per frame (animators, skeletons, particles).</summary>
    internal interface IAnimated
    {
        void Animate(float deltaTime, float unscaledDeltaTime);
    }

    /// <summary>
    /// The rendering side of one run: it owns the frame's <see cref="DrawList"/>, keeps the enabled renderers,
    /// cameras and animated components, and runs them in the animation, late and draw phases of the frame.
    /// It installs itself the first time a renderer or camera appears, or when the host asks for it.
    /// </summary>
    public sealed class RenderSystem
    {
        /// <summary>Draw-phase order of the world pass: first, since it clears the list; screen layers add after it.</summary>
        public const int DrawOrder = -1000;

        /// <summary>Late-phase order of the camera rigs: after the game's own late work has moved their targets.</summary>
        public const int CameraOrder = 1000;

        private readonly EngineRuntime runtime;
        private readonly RegistrationList<Renderer> renderers = new();
        private readonly RegistrationList<Camera> cameras = new();
        private readonly RegistrationList<FollowCamera> rigs = new();
        private readonly RegistrationList<IAnimated> animators = new();
        private readonly RegistrationList<IAnimated> skeletons = new();
        private readonly RegistrationList<IAnimated> effects = new();

        private RenderSystem(EngineRuntime runtime)
        {
            this.runtime = runtime;
            DrawList = runtime.GetOrCreate(() => new DrawList());
            runtime.AddSystem(FramePhase.Animation, 0, Animate);
            runtime.AddSystem(FramePhase.LateUpdate, CameraOrder, StepCameras);
            runtime.AddSystem(FramePhase.Draw, DrawOrder, Draw);
        }

        /// <summary>The run's render system, made and installed on first use.</summary>
        public static RenderSystem For(EngineRuntime runtime) => runtime.Get<RenderSystem>() ?? Install(runtime);

        // Kept apart so the per-frame look-up above does not pay for the lambda's captured state.
        private static RenderSystem Install(EngineRuntime runtime) => runtime.GetOrCreate(() => new RenderSystem(runtime));

        internal static RenderSystem Current => For(EngineRuntime.Current);

        public DrawList DrawList { get; }

        /// <summary>Natural sizes of sprites; without one, sprites with no explicit size are one metre square.</summary>
        public ISpriteCatalog SpriteCatalog { get; set; }

        /// <summary>Pixels of a sprite's source image per metre of world, for natural sizes.</summary>
        public float PixelsPerUnit { get; set; } = 100f;

        /// <summary>What the world shows when no camera exists.</summary>
        public CameraView DefaultView = new() { OrthographicSize = 5f, Background = Color.Black };

        internal int RendererCount => renderers.Count;

        /// <summary>Natural size in metres of a sprite, from the catalog; false when unknown.</summary>
        public bool TryGetNaturalSize(string spriteId, out System.Numerics.Vector2 metres)
        {
            metres = System.Numerics.Vector2.One;
            if (!TryGetSpriteInfo(spriteId, out SpriteInfo info)) return false;
            float ppu = info.PixelsPerUnit > 0f ? info.PixelsPerUnit : PixelsPerUnit > 0f ? PixelsPerUnit : 100f;
            metres = info.Pixels / ppu;
            return true;
        }

        public bool TryGetSpriteInfo(string spriteId, out SpriteInfo info)
        {
            info = default;
            return SpriteCatalog != null && !string.IsNullOrEmpty(spriteId) && SpriteCatalog.TryGetInfo(spriteId, out info);
        }

        internal void Register(Renderer r) => renderers.Add(r);
        internal void Unregister(Renderer r) => renderers.Remove(r);
        internal void Register(Camera c) => cameras.Add(c);
        internal void Unregister(Camera c) => cameras.Remove(c);
        internal void Register(FollowCamera c) => rigs.Add(c);
        internal void Unregister(FollowCamera c) => rigs.Remove(c);
        internal void RegisterAnimator(IAnimated a) => animators.Add(a);
        internal void UnregisterAnimator(IAnimated a) => animators.Remove(a);
        internal void RegisterSkeleton(IAnimated a) => skeletons.Add(a);
        internal void UnregisterSkeleton(IAnimated a) => skeletons.Remove(a);
        internal void RegisterEffect(IAnimated a) => effects.Add(a);
        internal void UnregisterEffect(IAnimated a) => effects.Remove(a);

        /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
        public Camera MainCamera
        {
            get
            {
                Camera first = null;
                for (int i = 0; i < cameras.Count; i++)
                {
                    Camera c = cameras[i];
                    if (c == null) continue;
                    if (c.CompareTag(Tags.MainCamera)) return c;
                    first ??= c;
                }
                return first;
            }
        }

        private void Animate()
        {
            float dt = runtime.Time.DeltaTime;
            float unscaled = runtime.Time.UnscaledDeltaTime;
            // Animators first: they pose the skeletons they drive, which then update in the same frame.
            RunAll(animators, dt, unscaled);
            RunAll(skeletons, dt, unscaled);
            RunAll(effects, dt, unscaled);
        }

        private static void RunAll(RegistrationList<IAnimated> list, float dt, float unscaled)
        {
            int n = list.BeginWalk();
            for (int i = 0; i < n; i++)
            {
                IAnimated a = list[i];
                if (a == null) continue;
                try
                {
                    a.Animate(dt, unscaled);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, a as Component);
                }
            }
            list.EndWalk();
        }

        private void StepCameras()
        {
            int n = rigs.BeginWalk();
            for (int i = 0; i < n; i++)
            {
                FollowCamera rig = rigs[i];
                if (rig == null) continue;
                try
                {
                    rig.Step(runtime.Time.DeltaTime, runtime.Time.UnscaledDeltaTime);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, rig);
                }
            }
            rigs.EndWalk();
        }

        private void Draw() => RenderWorld(DrawList);

        /// <summary>Adds what the main camera shows (every enabled renderer, through its view) to <paramref name="into"/>.</summary>
        public void RenderWorld(DrawList into)
        {
            Camera main = MainCamera;
            into.Camera = main != null ? main.RenderedView : DefaultView;
            int n = renderers.BeginWalk();
            for (int i = 0; i < n; i++)
            {
                Renderer r = renderers[i];
                if (r == null) continue;
                try
                {
                    r.Render(into);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, r);
                }
            }
            renderers.EndWalk();
        }
    }

    /// <summary>
    /// Registered items in registration order. Removal during a walk leaves a hole closed after the walk,
    /// so enabling and disabling from callbacks is safe and nothing is allocated once the list has grown.
    /// </summary>
    internal sealed class RegistrationList<T> where T : class
    {
        // Room for a match's worth of effects and renderers, so switching one on in play never grows the list.
        private readonly List<T> items = new(512);
        private int walking;
        private bool hasHoles;

        public int Count => items.Count;
        public T this[int index] => items[index];

        public void Add(T item)
        {
            if (items.Contains(item)) return;
            items.Add(item);
        }

        public void Remove(T item)
        {
            int i = items.IndexOf(item);
            if (i < 0) return;
            if (walking > 0)
            {
                items[i] = null;
                hasHoles = true;
            }
            else
            {
                items.RemoveAt(i);
            }
        }

        /// <summary>Starts a walk; items added during it are not visited until the next one.</summary>
        public int BeginWalk()
        {
            walking++;
            return items.Count;
        }

        public void EndWalk()
        {
            walking--;
            if (walking == 0 && hasHoles)
            {
                items.RemoveAll(static x => x == null);
                hasHoles = false;
            }
        }
    }
}
