namespace leagues.bots
{
    /// <summary>One row of a board as it is saved: its place there, levels, points, name and country.</summary>
    public sealed class LeagueUnitData
    {
        /// <summary>The place on the board (1 = first), set when the board is ranked; 0 when made. Not a character's rank.</summary>
        public int Rank;
        public int MaxLevel;
        /// <summary>The base level; never changed after the unit is made.</summary>
        public int Level;
        public float Points;
        public bool IsBot;
        public string Name;
        public string Country;

        public LeagueUnitData(int maxLevel, int level, string name, bool isBot, string country)
        {
            MaxLevel = maxLevel;
            Level = level;
            Name = name;
            IsBot = isBot;
            Country = country;
        }
    }
}
