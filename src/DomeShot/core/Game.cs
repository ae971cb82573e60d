using core.connectivity;
using core.eventsystem;
using core.loader;
using core.timers;
using data.catalogue;
using data.remote;
using platform.engine;

namespace core
{
    /// <summary>Holds the update hub for the game's views.</summary>
    public sealed class ViewManager
    {
        public GameUpdateHub Hub { get; private set; }

        /// <summary>Keeps the first hub it is given; a later one is refused.</summary>
        public bool SetGameUpdateHub(GameUpdateHub hub)
        {
            if (Hub != null) return false;
            Hub = hub;
            return true;
        }
    }

    /// <summary>
    /// The game's service locator, filled by start-up in the menu scene. Everything belongs to the current run,
    /// so a new run (a test, a restart) starts empty.
    /// </summary>
    public static partial class Game
    {
        private sealed class RunServices
        {
            public ViewManager View;
            public AppInternetConnection InternetConnection;
            public LoadDataSystem LoadDataSystem;
            public GameRewards Rewards;
            public CoolDownTimeInvoker CoolDownTimer;
            public SkinSet CurrentSkinSet;
            public SkinSet AiSkin;
            public Func<SkinSet> AiSkinDraw;
            public ConfigStorage ConfigStorage;
        }

        private static RunServices S => EngineRuntime.Current.GetOrCreate(static () => new RunServices());

        /// <summary>The configuration storage of the start-up scene; none with no run.</summary>
        public static ConfigStorage ConfigStorage
        {
            get => EngineRuntime.CurrentOrNull?.Get<RunServices>()?.ConfigStorage;
            set => S.ConfigStorage = value;
        }

        public static ViewManager View => S.View;
        public static AppInternetConnection InternetConnection => S.InternetConnection;
        public static LoadDataSystem LoadDataSystem => S.LoadDataSystem;
        public static GameRewards Rewards => S.Rewards;
        public static CoolDownTimeInvoker CoolDownTimer => S.CoolDownTimer;

        /// <summary>The skin set of the player's current character; start-up leaves it empty.</summary>
        public static SkinSet CurrentSkinSet
        {
            get => S.CurrentSkinSet;
            set => S.CurrentSkinSet = value;
        }

        /// <summary>
        /// The bot opponent's skin set. When none is held, the skin loader's draw (<see cref="SetAiSkinDraw"/>) picks
        /// one and it is kept until <see cref="SetAiSkin"/> replaces it; without a draw it stays empty.
        /// </summary>
        public static SkinSet AiSkin
        {
            get
            {
                RunServices s = S;
                if (s.AiSkin == null && s.AiSkinDraw != null) s.AiSkin = s.AiSkinDraw();
                return s.AiSkin;
            }
        }

        /// <summary>Starts the millisecond scheduler and makes the view manager.</summary>
        public static void Init()
        {
            timers.Timer.Init();
            S.View = new ViewManager();
        }

        public static void SetControllers(ConfigStorage configStorage) => ConfigStorage = configStorage;
        public static void SetAppConnection(AppInternetConnection connection) => S.InternetConnection = connection;
        public static void SetLoader(LoadDataSystem loader) => S.LoadDataSystem = loader;
        public static void SetGameRewards(GameRewards collection) => S.Rewards = collection;
        public static void SetCoolDownTimer(CoolDownTimeInvoker invoker) => S.CoolDownTimer = invoker;
        public static void SetAiSkin(SkinSet skinSet) => S.AiSkin = skinSet;

        /// <summary>How a missing opponent skin is drawn; the skin loader installs its rank-based choice.</summary>
        public static void SetAiSkinDraw(Func<SkinSet> draw) => S.AiSkinDraw = draw;
    }
}
