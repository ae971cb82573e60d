/*
 * Brings up a test host with saved data, rewards, remote config and the game clock, so that a
 * daily-task controller can run without the rest of the game. The constructor does the set-up in
 * order; a test then sets its switches and calls StartController, whose first frame already uses
 * them. Events named through Record gather in one list, which Count searches.
 */
using configs.Constants;
using core;
using core.eventsystem;
using core.timers;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Daily
{
    /// <summary>A run with a saved game, the catalogue, the day-boundary hour and the store tutorial as a test needs them.</summary>
    public sealed class DailyTaskRig : IDisposable
    {
        public readonly TestHost Host;
        private readonly List<string> raised = new();
        private readonly Subscriptions subs = new();

        public DailyTaskRig(DateTime? utcNow = null, TimeSpan? zone = null, int updateHour = 0, int countUpdateInDay = 0, bool storeDone = true, int seed = 12345)
        {
            Host = new TestHost(seed, utcNow);
            // Only a given zone replaces the host's clock. The new one takes over the host's
            // current time and must be in place before GlobalTimer.InitTime runs below.
            if (zone is TimeSpan offset)
                Host.Runtime.Clock = new ManualDeviceClock(Host.Clock.UtcNow, TimeZoneInfo.CreateCustomTimeZone("Test", offset, "Test", "Test"));
            new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            new SavedData().Initialize();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            // Zero matches are needed to open the daily tasks, so they are open from the start.
            RemoteConfigsSettings.gameplayConfig = new GameplayConfig
            {
                DailyTaskConfig = new DailyTaskConfig { UpdateHour = updateHour, CountUpdateInDay = countUpdateInDay },
                LobbyDialogsConfig = new LobbyDialogsConfig { MatchCountToOpenDailyTask = 0 },
            };
            StoreTutorial = storeDone ? 1 : 0;
            GlobalTimer.InitTime();
            DailyTaskPhase.Install();
        }

        public int StoreTutorial { set => GetData.Get<TutorialData>().SetIntData(TutorialType.Store, value); }

        public bool LeaguesOpen { set => Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, value ? 1 : 0); }

        public bool NameTaskAvailable { set => Preferences.SetInt(DailyTaskChangePlayerName.IS_CHANGE_PLAYER_TASK_AVAILABLE, value ? 1 : 0); }

        /// <summary>
        /// Returns -1 for a missing entry, which keeps it apart from a stored zero.
        /// </summary>
        public int Counter(string key) => Preferences.HasKey(key) ? Preferences.GetInt(key) : -1;

        /// <summary>
        /// Counts only what is raised after this call, so record before the action under test.
        /// </summary>
        public void Record(string name) => subs.On(name, () => raised.Add(name));

        public int Count(string name) => raised.FindAll(r => r == name).Count;

        /// <summary>The controller on an active object, as the lobby holds it; the first frame enables it.</summary>
        public DailyTaskController StartController()
        {
            var controller = new GameObject("Daily Tasks").AddComponent<DailyTaskController>();
            Host.Step();
            return controller;
        }

        /// <summary>The player leaves the game, the device clock moves on, and the game comes back.</summary>
        public void AwayFor(TimeSpan span)
        {
            // The clock moves between the pause and the return, so the game meets the whole span
            // at once and not as frames played.
            EventManager.Invoke(UpdateHubEvents.APP_PAUSE);
            ((ManualDeviceClock)Host.Runtime.Clock).Advance(span);
            EventManager.Invoke(UpdateHubEvents.APP_AFTER_PAUSE);
        }

        public void Dispose()
        {
            subs.Clear();
            Host.Dispose();
        }
    }
}
