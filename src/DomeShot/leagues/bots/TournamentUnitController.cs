using configs.Constants;
using core.eventsystem;
using data.prefs;
using leagues.tournament;
using platform.engine;

namespace leagues.bots
{
    /// <summary>The weekend tournament's board: the league's kinds of bots under their own key, points from the tournament's own range.</summary>
    public sealed class TournamentUnitController : LeagueUnitController
    {
        public const int EXTRA_MULT = 3;

        // Checked in this order: the first place bound not below the bot's place decides.
        private readonly List<KeyValuePair<int, float>> _positionMultiplierMap = new()
        {
            new(3, 2.0f),
            new(6, 2.0f),
            new(10, 1.5f),
        };

        public WeekendTournamentController _weekendTournamentController;
        [data.configs.AnyValue] public int _minPoint = 2;
        public int _maxPoint = 9;
        [data.configs.AnyValue] public int _minBoostBot = 10;

        protected override void Subscribe() =>
            subs.On(TournamentEvent.START_TOURNAMENT, KillBots)
                .On(LeaguesEvents.ON_RESPECT_DECREASE, CheckKetchup);

        public override void SaverInit() => _unitSaver = new TournamentUnitSaver();

        public override void AddBotsPoint(int tickCount)
        {
            base.AddBotsPoint(tickCount);
            int boost = LeaguesExtension.GetBoostLevel();
            PrepareBots();
            int t2 = Math.Clamp(tickCount, 0, 2);
            foreach (BaseLeagueUnit bot in _bots) bot.AddPoints(boost, t2, GameRandom.Range(_minPoint, _maxPoint));
            EventManager.Invoke(LeaguesEvents.ON_BOTS_PROGRESS);
            SaverInit();
            _unitSaver.SaveData(_bots);
        }

        /// <summary>After time away: a random number of the leading bots jump ahead, more while the player is near the top.</summary>
        public void BoostTournamentBot()
        {
            PrepareBots();
            EventManager.Invoke(LeaguesEvents.ON_BOTS_PROGRESS);
            int playerPlace = WeekendTournamentController.PlayerPlace();
            for (int i = 0; i < _bots.Count && i < GameRandom.Range(_minBoostBot, _bots.Count); i++)
            {
                float m = GetMultiplier(_bots[i], playerPlace);
                int a = GameRandom.Range(_minPoint, _maxPoint);
                _bots[i].UnitData.Points += (int)(m * a);
            }
            SaverInit();
            _unitSaver.SaveData(_bots);
        }

        public float GetMultiplier(BaseLeagueUnit bot, int playerPosition)
        {
            int rank = bot.UnitData.Rank;
            foreach (KeyValuePair<int, float> entry in _positionMultiplierMap)
                if (entry.Key >= rank)
                    return rank is >= 1 and <= 3 && playerPosition is >= 1 and <= 3 ? EXTRA_MULT : entry.Value;
            return 1f;
        }

        /// <summary>As the league's, but the player's row carries his tournament points.</summary>
        public override BaseLeagueUnit[] GetUnits()
        {
            var units = new BaseLeagueUnit[_bots.Count + 1];
            for (int i = 0; i < _bots.Count; i++) units[i] = _bots[i];
            Prefs.Read(PreferenceKeyCatalogue.Leagues.DATA_POINT, out int points);
            units[^1] = MakePlayer(points);
            return units;
        }
    }
}
