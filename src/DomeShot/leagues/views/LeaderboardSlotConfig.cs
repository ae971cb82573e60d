/*
 * Keeps the picture ids of the board's zones and slots and picks the zone picture for a season
 * result; Default is one shared, changeable instance.
 */
using leagues.results;

namespace leagues.views
{
    /// <summary>The board's slot and zone pictures.</summary>
    public sealed class LeaderboardSlotConfig
    {
        /// <summary>
        /// These three hold sprite ids, not colours.
        /// </summary>
        public string _promotionColor = "league/zone/promotion";
        public string _retentionColor = "league/zone/retention";
        public string _downgradesColor = "league/zone/downgrade";
        public string BaseBackSprite = "league/slot/bot";
        public string PlayerBackSprite = "league/slot/player";

        public static readonly LeaderboardSlotConfig Default = new();

        /// <summary>
        /// A result without an arm throws, so a new result type has to be added here.
        /// </summary>
        public string GetSpriteByResult(LeagueResultType result) => result switch
        {
            LeagueResultType.Promotion => _promotionColor,
            LeagueResultType.Retention => _retentionColor,
            LeagueResultType.Downgrades => _downgradesColor,
            _ => throw new ArgumentOutOfRangeException("leagueResultType", result, null),
        };
    }
}
