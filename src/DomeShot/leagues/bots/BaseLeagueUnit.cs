/*
 * Holds the rows of a league or tournament board: LeagueUnitData is the plain data, and
 * BaseLeagueUnit wraps it with behaviour and a boost level kept outside that data. IdleBot and
 * PlayerUnit fill UnitData in their constructors, as level 1 of 1.
 */
using data.save;
using platform.storage;

namespace leagues.bots
{
    /// <summary>One row of a league or tournament board, as it is saved.</summary>
    public sealed class LeagueUnitData
    {
        public int Rank;
        public int MaxLevel;
        public int Level;
        public float Points;
        public bool IsBot;
        public string Name;
        public string Country;

        public LeagueUnitData()
        {
        }

        public LeagueUnitData(int maxLevel, int level, string name, bool isBot, string country)
        {
            MaxLevel = maxLevel;
            Level = level;
            Name = name;
            IsBot = isBot;
            Country = country;
        }
    }

    /// <summary>A unit of a board: a bot or the player.</summary>
    public class BaseLeagueUnit
    {
        /// <summary>
        /// Null until a constructor or a caller sets it, as after the parameterless IdleBot
        /// constructor; VisiblePoints throws while it is null.
        /// </summary>
        public LeagueUnitData UnitData;
        protected int _boostLevel;

        public int BoostLevel => _boostLevel;
        /// <summary>
        /// Points gather as a float and the cast drops the fraction, so 12.9 shows as 12.
        /// </summary>
        public int VisiblePoints => (int)UnitData.Points;

        public void UpdateBoostLevel(int boostLevel) => _boostLevel = boostLevel;

        public virtual string GetUnitInfo() => GetType().Name;
    }

    public sealed class IdleBot : BaseLeagueUnit
    {
        public IdleBot()
        {
        }

        public IdleBot(string name, string country, float points)
        {
            UnitData = new LeagueUnitData(1, 1, name, true, country) { Points = points };
        }
    }

    /// <summary>The player's row, made from his league respect whenever a board is read.</summary>
    public sealed class PlayerUnit : BaseLeagueUnit
    {
        public PlayerUnit(int respect)
        {
            // Before the save data is ready the row gets an empty name, as GetData is then not
            // asked for the player.
            string name = GetData.IsInitialized ? GetData.Get<PlayerData>().GetPlayerName() : string.Empty;
            UnitData = new LeagueUnitData(1, 1, name, false, Preferences.GetString(configs.Constants.PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY))
            {
                Points = respect,
            };
        }
    }
}
