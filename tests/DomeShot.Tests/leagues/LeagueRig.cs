/*
 * Sets up a game for league tests: a test host whose clock is moved by hand, preferences, saved
 * data, a gameplay config and, unless scene is false, the league components on one object. The
 * constructor settles the clock and the preferences before the saved data, and the data before the
 * scene, because each later step runs on the earlier ones. Tests then change respect, league and
 * flags through the properties, record events by name and read back the finish counters. Restart
 * saves, signals the quit and returns a second rig over the same Store, which is how saved state
 * reaches the next run.
 */
using configs.Constants;
using core.eventsystem;
using core.timers;
using data.configs;
using data.remote;
using data.save;
using leagues;
using leagues.bots;
using leagues.results;
using leagues.views;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Leagues
{
    /// <summary>
    /// A run with a saved game and the league scene objects wired as the game builds them: the bot board, the season
    /// clock, the rewards, the leaderboard and the controller. <see cref="Restart"/> closes the game, moves the device
    /// clock on and starts a new run over the same preferences.
    /// </summary>
    public sealed class LeagueRig : IDisposable
    {
        public readonly TestHost Host;
        public readonly InMemoryPreferencesStore Store;
        public LeagueUnitController Board { get; private set; }
        public LeaguesTimeManager Clock { get; private set; }
        public LeagueRewardsController Rewards { get; private set; }
        public LeagueLeaderboardController Leaderboard { get; private set; }
        public LeaguesController Controller { get; private set; }
        public int FinishDialogs { get; private set; }
        public int LastFinishPlace { get; private set; }
        private readonly List<string> raised = new();
        private readonly Subscriptions subs = new();
        private readonly int updateHour;
        private readonly TimeSpan? zone;

        public LeagueRig(DateTime utcNow, int updateHour = 18, TimeSpan? zone = null, InMemoryPreferencesStore store = null, bool scene = true, int seed = 12345)
        {
            this.updateHour = updateHour;
            this.zone = zone;
            Host = new TestHost(seed, utcNow);
            // Without a zone the host's own clock stays. With one, a clock with a fixed offset and
            // no daylight saving takes its place, so an offset of three hours puts local 18:00 at
            // 15:00 UTC.
            if (zone is TimeSpan offset)
                Host.Runtime.Clock = new ManualDeviceClock(utcNow, TimeZoneInfo.CreateCustomTimeZone("Test", offset, "Test", "Test"));
            Store = store ?? Host.Preferences;
            // Needed only for a store handed in, as Restart does. It has to come before SavedData
            // is initialised below, or the new run would load from the host's own preferences
            // instead of the earlier run's.
            if (store != null) global::platform.storage.Preferences.Use(Host.Runtime, store);
            new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            new SavedData().Initialize();
            RemoteConfigsSettings.gameplayConfig = new GameplayConfig
            {
                DailyTaskConfig = new DailyTaskConfig { UpdateHour = updateHour },
                LobbyDialogsConfig = new LobbyDialogsConfig(),
            };
            GetData.Get<TutorialData>().SetIntData(TutorialType.Store, 1);
            if (scene) BuildScene();
        }

        public ManualDeviceClock DeviceClock => (ManualDeviceClock)Host.Runtime.Clock;
        public DateTime Now => DeviceClock.UtcNow;
        public LeaguesSetting Setting => LeagueSettings.Setting;
        public LeaguesData Leagues => GetData.Get<LeaguesData>();

        public int Respect
        {
            get => Leagues.GetIntData(LeaguesDataType.Respect);
            set => Leagues.SetIntData(LeaguesDataType.Respect, value);
        }

        public LeaguesType League
        {
            get => (LeaguesType)Leagues.GetCurrentLeague();
            set => Leagues.SetIntData(LeaguesDataType.CurrentLeague, (int)value);
        }

        public bool LeaguesOpen { set => Store.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, value ? 1 : 0); }

        public void BuildScene()
        {
            var root = new GameObject("Leagues");
            // The root stays inactive while components are added and their references set. It is
            // switched on last, so code that runs on activation finds its references and the
            // finish handler is already listening.
            root.SetActive(false);
            Board = root.AddComponent<LeagueUnitController>();
            Clock = root.AddComponent<LeaguesTimeManager>();
            Clock._unitController = Board;
            Rewards = root.AddComponent<LeagueRewardsController>();
            Leaderboard = root.AddComponent<LeagueLeaderboardController>();
            Leaderboard._leagueUnitController = Board;
            Controller = root.AddComponent<LeaguesController>();
            Controller._leaguesTimeManager = Clock;
            Controller._leagueRewardsController = Rewards;
            // Counts each request and keeps the latest place; the second argument is ignored. The
            // counters belong to this rig, so a restarted one counts from zero.
            Controller.FinishDialogRequested += (place, _) => { FinishDialogs++; LastFinishPlace = place; };
            root.SetActive(true);
            Host.Step();
        }

        public void Record(string name) => subs.On(name, () => raised.Add(name));

        /// <summary>
        /// Only names passed to Record reach the list, so an unrecorded name, or a raise before its
        /// Record call, counts as zero.
        /// </summary>
        public int Count(string name) => raised.FindAll(r => r == name).Count;

        /// <summary>The bots as saved under the league board's key.</summary>
        public List<BaseLeagueUnit> SavedBots(string key = PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE) => LeagueUnitJson.Read(Store.GetString(key));

        /// <summary>The game is closed, the device clock moves on, and a new run starts over the same preferences.</summary>
        public LeagueRig Restart(TimeSpan away, bool scene = true)
        {
            // The save and the quit event both come before the new rig, which loads from the same
            // Store. The next start time is taken from this rig's clock: noon and two hours away
            // give 14:00. The update hour and zone carry over, while the seed returns to its
            // default.
            SavedData.Current.Save();
            EventManager.Invoke(UpdateHubEvents.APP_QUIT_DESTROY);
            DateTime then = Now + away;
            subs.Clear();
            return new LeagueRig(then, updateHour, zone, Store, scene);
        }

        public void Dispose()
        {
            subs.Clear();
            Host.Dispose();
        }
    }
}
