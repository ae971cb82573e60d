using data.save;
using platform.engine;

namespace leagues.bots
{
    /// <summary>The league board's units: its bots and the player.</summary>
    public class LeagueUnitController : Behaviour
    {
        public const int BOTS_COUNT = 29;

        public List<BaseLeagueUnit> _bots;

        /// <summary>The bots in board order followed by the player's unit, as a new array.</summary>
        public virtual BaseLeagueUnit[] GetAllUnits()
        {
            _bots ??= MakeBots();
            var units = new BaseLeagueUnit[_bots.Count + 1];
            for (int i = 0; i < _bots.Count; i++) units[i] = _bots[i];
            int respect = GetData.IsInitialized ? GetData.GetInt<LeaguesData>(LeaguesDataType.Respect) : 0;
            units[_bots.Count] = new PlayerUnit(respect);
            return units;
        }

        private static List<BaseLeagueUnit> MakeBots()
        {
            var bots = new List<BaseLeagueUnit>(BOTS_COUNT);
            for (int i = 0; i < BOTS_COUNT; i++) bots.Add(new IdleBot("Bot " + (i + 1), null, (BOTS_COUNT - i) * 7));
            return bots;
        }
    }
}
