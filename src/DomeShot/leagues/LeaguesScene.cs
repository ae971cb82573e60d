using data.configs;
using leagues.bots;
using leagues.results;
using leagues.tournament;
using leagues.views;
using platform.engine;

namespace leagues
{
    /// <summary>
    /// Builds the leagues' and the tournament's scene parts on one object and wires them as the game needs them:
    /// the bot boards, the season clock, the rewards, both leaderboards, the league controller and the tournament's
    /// calendar, switch, end and time-away boosts. One per game scene; <see cref="Current"/> finds it.
    /// </summary>
    public sealed class LeaguesScene
    {
        public LeagueUnitController LeagueBots { get; private init; }
        public LeaguesTimeManager TimeManager { get; private init; }
        public LeagueRewardsController Rewards { get; private init; }
        public LeagueLeaderboardController Leaderboard { get; private init; }
        public LeaguesController Controller { get; private init; }
        public TournamentUnitController TournamentBots { get; private init; }
        public WeekendTournamentLeaderboardController TournamentLeaderboard { get; private init; }
        public TournamentEndTimer TournamentTimer { get; private init; }
        public WeekendTournamentSwitcher TournamentSwitcher { get; private init; }
        public WeekendTournamentController Tournament { get; private init; }
        public WeekendTournamentTimeManager TournamentTimeManager { get; private init; }

        private sealed class Slot { public LeaguesScene Scene; }

        public static LeaguesScene Current => EngineRuntime.CurrentOrNull?.Get<Slot>()?.Scene;

        /// <summary>Makes the parts under <paramref name="parent"/> (or on their own, kept over scene loads) and wakes them together.</summary>
        public static LeaguesScene Build(Transform parent = null, core.timers.LocalizationTimer timerTexts = null)
        {
            var go = new GameObject("Leagues");
            go.SetActive(false);
            // Without a parent the parts outlive scene loads, as the lobby that reads them does.
            if (parent != null) go.Transform.SetParent(parent, false);
            else GameObject.DontDestroyOnLoad(go);
            ItemsCountry countries = ItemsCountry.LoadBuiltIn();

            var leagueBots = go.AddComponent<LeagueUnitController>();
            leagueBots._itemsCountry = countries;
            var time = go.AddComponent<LeaguesTimeManager>();
            time._unitController = leagueBots;
            time._timerLocalization = timerTexts ?? go.AddComponent<core.timers.LocalizationTimer>();
            var rewards = go.AddComponent<LeagueRewardsController>();
            var leaderboard = go.AddComponent<LeagueLeaderboardController>();
            leaderboard._leagueUnitController = leagueBots;
            var controller = go.AddComponent<LeaguesController>();
            controller._leaguesTimeManager = time;
            controller._leagueRewardsController = rewards;

            var tournamentBots = go.AddComponent<TournamentUnitController>();
            tournamentBots._itemsCountry = countries;
            var tournamentBoard = go.AddComponent<WeekendTournamentLeaderboardController>();
            tournamentBoard._leagueUnitController = tournamentBots;
            var timer = go.AddComponent<TournamentEndTimer>();
            var switcher = go.AddComponent<WeekendTournamentSwitcher>();
            switcher._endTimer = timer;
            var tournament = go.AddComponent<WeekendTournamentController>();
            tournament._leaguesRewards = rewards;
            tournamentBots._weekendTournamentController = tournament;
            var away = go.AddComponent<WeekendTournamentTimeManager>();
            away._unitController = tournamentBots;

            var scene = new LeaguesScene
            {
                LeagueBots = leagueBots, TimeManager = time, Rewards = rewards, Leaderboard = leaderboard, Controller = controller,
                TournamentBots = tournamentBots, TournamentLeaderboard = tournamentBoard, TournamentTimer = timer,
                TournamentSwitcher = switcher, Tournament = tournament, TournamentTimeManager = away,
            };
            EngineRuntime.Current.GetOrCreate(static () => new Slot()).Scene = scene;
            go.SetActive(true);
            ConnectSwitch(switcher);
            return scene;
        }

        // The loader sets the tournament's switch once loading has ended; a scene built after that sets it at once.
        private static void ConnectSwitch(WeekendTournamentSwitcher switcher)
        {
            core.loader.LoadDataSystem loader = core.loader.LoadDataSystem.Instance;
            if (loader == null || loader.IsDestroyed) return;
            loader.TournamentSwitcher = switcher;
            if (core.loader.LoadDataSystem.AllAssetsLoaded) switcher.SetRemoteSwitch();
        }
    }
}
