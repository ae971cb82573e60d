using data.save;

namespace leagues.bots
{
    /// <summary>One row of a league or tournament board; its kind decides how hours turn into points.</summary>
    public class BaseLeagueUnit
    {
        public LeagueUnitData UnitData;

        /// <summary>Not saved: a read board has boost 0 until its next tick.</summary>
        private int boostLevel;

        public BaseLeagueUnit(LeagueUnitData unitData) => UnitData = unitData;

        public int BoostLevel => boostLevel;

        public int VisiblePoints => (int)UnitData.Points;

        /// <summary>The base level moved by the boost, kept within 1..<c>MaxLevel</c>.</summary>
        public int TotalLevel
        {
            get
            {
                int level = UnitData.Level + boostLevel;
                return level <= 0 ? 1 : Math.Min(level, UnitData.MaxLevel);
            }
        }

        /// <summary>The player's league respect, which a catching-up bot never reaches.</summary>
        protected static int PlayerPoints => GetData.IsInitialized ? GetData.GetInt<LeaguesData>(LeaguesDataType.Respect) : 0;

        public virtual void AddPoints(int boostLevel, int tickCount, int tournamentPoint)
        {
            this.boostLevel = boostLevel;
            AccruePoints(tournamentPoint != 0 ? tournamentPoint : CalculatePoints(tickCount));
        }

        public virtual string GetUnitInfo() => GetType().Name;

        public virtual void AccruePoints(float points) => UnitData.Points = Math.Max(UnitData.Points + points, 0f);

        public virtual float CalculatePoints(int tickCount)
        {
            float[] byTime = LeagueSettings.BotParameter?.BotsPointsByTime;
            if (byTime == null || byTime.Length == 0) return 0f;
            int index = Math.Clamp(TotalLevel - 1, 0, byTime.Length - 1);
            return byTime[index] * tickCount;
        }

        public void AddFixedPoint(int points) => UnitData.Points += points;

        public void UpdateBoostLevel(int level) => boostLevel = level;
    }

    /// <summary>A bot that stands still in the league and moves only by tournament points.</summary>
    public sealed class IdleBot : BaseLeagueUnit
    {
        public IdleBot(string name, string country) : base(new LeagueUnitData(1, 1, name, true, country)) { }

        internal IdleBot(LeagueUnitData data) : base(data) { }

        public override float CalculatePoints(int tickCount) => 0f;
    }

    /// <summary>A bot that gains its level's points per hour and a random amount on top of each hour.</summary>
    public class RandomBot : BaseLeagueUnit
    {
        public int _upperRandomLimit;
        public int _lowerRandomLimit;

        public RandomBot(BotsParameters parameters, string name, string country)
            : base(new LeagueUnitData(parameters.MaxLevel, parameters.StartLevel, name, true, country))
        {
            _upperRandomLimit = parameters.UpperRandomLimit;
            _lowerRandomLimit = parameters.LowerRandomLimit;
        }

        internal RandomBot(LeagueUnitData data, int upper, int lower) : base(data)
        {
            _upperRandomLimit = upper;
            _lowerRandomLimit = lower;
        }

        public override void AddPoints(int boostLevel, int tickCount, int tournamentPoint)
        {
            base.AddPoints(boostLevel, tickCount, tournamentPoint);
            for (int i = 0; i < tickCount; i++) AccruePoints(platform.engine.GameRandom.Range(_lowerRandomLimit, _upperRandomLimit));
        }

        public override string GetUnitInfo() =>
            string.Format("StartLevel :{0} CurrentLevel :{1} MaxLevel :{2} Random : ({3}/{4})", UnitData.Level, TotalLevel, UnitData.MaxLevel, _upperRandomLimit, _lowerRandomLimit)
            + string.Format(" BoostLevel :{0}", LeaguesExtension.GetBoostLevel());
    }

    /// <summary>A random bot that keeps up with the player but always stays at least one point behind him.</summary>
    public sealed class KetchupRandomBot : RandomBot
    {
        public KetchupRandomBot(BotsParameters parameters, string name, string country) : base(parameters, name, country) { }

        internal KetchupRandomBot(LeagueUnitData data, int upper, int lower) : base(data, upper, lower) { }

        public override void AccruePoints(float points)
        {
            int respect = PlayerPoints;
            UnitData.Points = respect <= 0 ? 0f : Math.Clamp(UnitData.Points + points, 0f, respect - 1);
        }

        /// <summary>The player's respect fell: the bot falls with it.</summary>
        public void CheckKetchup() => AccruePoints(0f);

        public override string GetUnitInfo() =>
            string.Format("StartLevel :{0} CurrentLevel :{1} MaxLevel :{2} Random :({3}/{4}) /Ketchup/  ", UnitData.Level, TotalLevel, UnitData.MaxLevel, _upperRandomLimit, _lowerRandomLimit)
            + string.Format("BoostLevel :{0}", LeaguesExtension.GetBoostLevel());
    }

    /// <summary>The player's own row, made on the fly from his points.</summary>
    public sealed class PlayerUnit : BaseLeagueUnit
    {
        public PlayerUnit(string name, string country, float points) : base(new LeagueUnitData(1, 1, name, false, country)) => UnitData.Points = points;

        public override void AccruePoints(float points)
        {
        }
    }
}
