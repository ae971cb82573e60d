/*
 * Keeps a board's bots in memory and passes them to a LeagueUnitSaver for loading, creating and
 * saving. The season clock calls AddBotsPoint with the hours that passed, while the league events
 * replace the bots or pull the catching-up ones down. Bots are loaded lazily through PrepareBots,
 * and GetAllUnits is the read that makes sure of it. The virtual methods let a derived board use
 * other events, points or saver.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;

namespace leagues.bots
{
    /// <summary>The league board's 29 bots: made when a season starts, given their hourly points, saved after every change.</summary>
    public class LeagueUnitController : Behaviour
    {
        public ItemsCountry _itemsCountry;
        protected LeagueUnitSaver _unitSaver;
        protected internal List<BaseLeagueUnit> _bots = new();
        protected readonly Subscriptions subs = new();

        /// <summary>The most hourly ticks one catch-up gives.</summary>
        public int MaxTickCount => LeagueSettings.Setting.TimeToStopBots;

        protected internal override void Awake()
        {
            // A list assigned before the object wakes is kept; the built-in one is only the
            // fallback.
            _itemsCountry ??= ItemsCountry.LoadBuiltIn();
            Subscribe();
        }

        protected virtual void Subscribe() =>
            subs.On(LeaguesEvents.ON_LEAGUE_START, KillBots)
                .On(LeaguesEvents.ON_RESPECT_DECREASE, CheckKetchup);

        protected internal override void OnDestroy() => subs.Clear();

        public virtual void AddBotsPoint(int tickCount)
        {
            // The clock can pass negative or very large hours: with a limit of 24, -3 becomes 0
            // and 100 becomes 24. The inner Max keeps a negative limit from making Clamp throw.
            int t = Math.Clamp(tickCount, 0, Math.Max(0, MaxTickCount));
            int boost = LeaguesExtension.GetBoostLevel();
            PrepareBots();
            foreach (BaseLeagueUnit bot in _bots) bot.AddPoints(boost, t, 0);
            // Raised before the save, so listeners read the new points from memory. It is raised,
            // and the save made, even for 0 ticks.
            EventManager.Invoke(LeaguesEvents.ON_BOTS_PROGRESS);
            SaverInit();
            _unitSaver.SaveData(_bots);
        }

        /// <summary>The bots in board order and then the player's row.</summary>
        public virtual BaseLeagueUnit[] GetUnits()
        {
            // One slot more than the bots; the player always takes the last one, whatever his
            // points, since nothing is sorted here. Bots are not loaded here either, so an empty
            // list gives the player alone.
            var units = new BaseLeagueUnit[_bots.Count + 1];
            for (int i = 0; i < _bots.Count; i++) units[i] = _bots[i];
            units[^1] = MakePlayer(GetData.IsInitialized ? GetData.GetInt<LeaguesData>(LeaguesDataType.Respect) : 0);
            return units;
        }

        public BaseLeagueUnit[] GetAllUnits()
        {
            SaverInit();
            _unitSaver.SetItemsCountry(_itemsCountry);
            if (_bots.Count == 0) PrepareBots();
            return GetUnits();
        }

        /// <summary>A new season: the old bots go and the new league's bots are made and saved.</summary>
        public void KillBots()
        {
            _bots.Clear();
            SaverInit();
            _unitSaver.DeleteSave();
            _unitSaver.SetItemsCountry(_itemsCountry);
            // Created only after the old save is deleted and the countries are set. The list
            // object itself is replaced, so a reference taken earlier still points to the old,
            // emptied one.
            _bots = _unitSaver.CreateBots();
            EventManager.Invoke(LeaguesEvents.ON_BOTS_PROGRESS);
        }

        public virtual void SaverInit() => _unitSaver = new LeagueUnitSaver();

        public void PrepareBots()
        {
            // An existing saver is reused here, unlike in SaverInit, which makes a new one at each
            // call.
            _unitSaver ??= NewSaver();
            _unitSaver.SetItemsCountry(_itemsCountry);
            // Loads only into an empty list, so points already gathered in memory are not
            // overwritten by the saved ones.
            if (_bots.Count == 0) _bots = _unitSaver.GetBots();
        }

        private LeagueUnitSaver NewSaver()
        {
            SaverInit();
            return _unitSaver;
        }

        /// <summary>The player's respect fell: every catching-up bot falls to at most one point below it.</summary>
        protected void CheckKetchup()
        {
            bool changed = false;
            foreach (BaseLeagueUnit bot in _bots)
                if (bot is KetchupRandomBot ketchup)
                {
                    ketchup.CheckKetchup();
                    // Marks that a catching-up bot exists, not that its points moved; a board
                    // without one skips the save.
                    changed = true;
                }
            if (!changed) return;
            SaverInit();
            _unitSaver.SaveData(_bots);
        }

        protected static PlayerUnit MakePlayer(float points)
        {
            string name = GetData.IsInitialized ? GetData.Get<PlayerData>().GetPlayerName() : string.Empty;
            return new PlayerUnit(name, Preferences.GetString(ConfigConstants.PrefsKeys.PLAYER_COUNTRY), points);
        }
    }
}
