using platform.ui;
using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.render;
using platform.services;

namespace core.utils
{
    /// <summary>Starts the haptics service at its first frame (or when asked), so the first vibration has no set-up delay.</summary>
    public sealed class VibrationManager : Behaviour
    {
        public IHaptics Haptics { get; private set; }

        public bool IsInitialized => Haptics != null;

        protected internal override void Start() => Init();

        public void Init() => Haptics = ServiceRegistry.Current.Haptics;
    }

    /// <summary>The one team-list holder of the run; a second one removes its own object.</summary>
    public sealed class UITeam : Behaviour
    {
        private sealed class Slot
        {
            public UITeam Team;
        }

        /// <summary>The run's team-list holder, if one is alive.</summary>
        public static UITeam instance
        {
            get
            {
                UITeam team = EngineRuntime.CurrentOrNull?.Get<Slot>()?.Team;
                return team.IsAlive() ? team : null;
            }
        }

        public List<string> FlagTeam = new();
        public List<string> TeamName = new();
        public List<string> Stars = new();

        protected internal override void Awake()
        {
            if (instance.IsAlive() && instance != this)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            EngineRuntime.Current.GetOrCreate(static () => new Slot()).Team = this;
            GameObject.DontDestroyOnLoad(GameObject);
        }

        protected internal override void OnDestroy()
        {
            Slot slot = EngineRuntime.CurrentOrNull?.Get<Slot>();
            if (slot != null && slot.Team == this) slot.Team = null;
        }
    }

    /// <summary>
    /// A frame-time overlay for test builds: the smoothed frame time and frame rate, and the memory in use,
    /// in white at the top centre of the window.
    /// </summary>
    public sealed class FPSDisplay : Behaviour
    {
        // The texts change a few times a second, not every frame, so the overlay itself does not allocate per frame.
        private const float TextRefreshSeconds = 0.25f;

        public float deltaTime;

        private float sinceRefresh = TextRefreshSeconds;
        private string frameLine = string.Empty;
        private string memoryLine = string.Empty;

        public string FrameLine => frameLine;
        public string MemoryLine => memoryLine;

        protected internal override void Update()
        {
            deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
            sinceRefresh += Time.UnscaledDeltaTime;
            if (sinceRefresh >= TextRefreshSeconds)
            {
                sinceRefresh = 0f;
                RefreshTexts();
            }
        }

        protected internal override void LateUpdate()
        {
            DrawList list = EngineRuntime.Current.Get<DrawList>();
            if (list == null) return;
            int w = Screen.Width;
            int h = Screen.Height;
            int fontSize = h * 2 / 50;
            float x = 10 + w / 2f;
            list.Text(DrawSpace.Screen, frameLine, null, fontSize, new Vector2(x, h / 3), Color.White, TextAlign.Center, short.MaxValue);
            list.Text(DrawSpace.Screen, memoryLine, null, fontSize, new Vector2(x, h / 3 + fontSize + 10), Color.White, TextAlign.Center, short.MaxValue);
        }

        /// <summary>Formats both lines now.</summary>
        public void RefreshTexts()
        {
            float dt = deltaTime > 0f ? deltaTime : 1e-6f;
            frameLine = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", dt * 1000f, 1f / dt);
            long allocated = GC.GetTotalMemory(false);
            long reserved = GC.GetGCMemoryInfo().TotalCommittedBytes;
            memoryLine = string.Format(CultureInfo.InvariantCulture, "Allocated: {0:0.} MB, Reserved: {1:0.} MB",
                allocated / 1048576f, reserved / 1048576f);
        }
    }

    /// <summary>Follows its object's world position for inspection in a debugger; it reports nothing.</summary>
    public sealed class TransformChangeLogger : Behaviour
    {
        private Vector3 lastPosition;

        public Vector3 LastPosition => lastPosition;

        protected internal override void Start() => lastPosition = Transform.Position;

        protected internal override void Update()
        {
            Vector3 position = Transform.Position;
            if (Vector3.DistanceSquared(position, lastPosition) >= 1e-10f) lastPosition = position;
        }
    }

    /// <summary>Holds the log view of a test build's state screen.</summary>
    public sealed class UIState : Behaviour
    {
        public GameObject LogView;
    }

    /// <summary>A marker left in scenes made for the touch input system.</summary>
    public sealed class InputSystemWarning : Behaviour
    {
    }

    /// <summary>Holds the label that shows the application's version.</summary>
    public sealed class GameVersionHandler : Behaviour
    {
        public ITextLabel VersionLabel;

        public static string Version => Application.Version;
    }

    /// <summary>The URL opener of the second mobile platform; nothing to do on the desktop.</summary>
    public sealed class OpenUrlPlugin : Behaviour
    {
    }
}
