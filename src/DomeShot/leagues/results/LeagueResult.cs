using data.configs;
using data.save;

namespace leagues.results
{
    /// <summary>A season's result: the place decides promotion, retention or downgrade and the rewards.</summary>
    public sealed class LeagueResult
    {
        private readonly LeaguesTimeManager _leaguesTimeManager;
        private readonly LeagueRewardsController _leagueRewardsController;

        public LeagueResult(LeaguesTimeManager timeManager, LeagueRewardsController rewardsController)
        {
            _leaguesTimeManager = timeManager;
            _leagueRewardsController = rewardsController;
        }

        /// <summary>A promotion happened and the leagues window still has to show the new league.</summary>
        public bool NewLeagueWasOpened { get; set; }

        public static LeagueResultType CalculateLeagueResult(int playerPlace)
        {
            LeaguesSetting s = LeagueSettings.Setting;
            if (playerPlace <= s.MinPromotionRank) return LeagueResultType.Promotion;
            return playerPlace > s.MinRetentionRank ? LeagueResultType.Downgrades : LeagueResultType.Retention;
        }

        /// <summary>Grants the rewards of the league that ends, then moves the player's league.</summary>
        public void IssueRewards(int playerPlace)
        {
            LeagueResultType result = CalculateLeagueResult(playerPlace);
            LeaguesData leagues = GetData.Get<LeaguesData>();
            var league = (LeaguesType)leagues.GetCurrentLeague();
            _leagueRewardsController?.ObtainRewards(league, playerPlace, false);
            switch (result)
            {
                case LeagueResultType.Downgrades:
                    if (league != LeaguesType.Study) leagues.IncrementIntData(LeaguesDataType.CurrentLeague, -1);
                    break;
                case LeagueResultType.Promotion:
                    if (league == LeaguesType.Study) _leaguesTimeManager?.RecalculateDiscountTimeAfterTutorial();
                    leagues.IncrementIntData(LeaguesDataType.CurrentLeague, 1);
                    NewLeagueWasOpened = true;
                    break;
            }
        }
    }
}
