using data.catalogue;
using daily.rewards;
using rewards;

namespace leagues.results
{
    /// <summary>
    /// The character the tournament's winner is given in place of his box: the daily tasks' character offer. The
    /// board shows it on first place and the reward window hands it over.
    /// </summary>
    public static class TournamentCharacterReward
    {
        /// <summary>The given offer, else the run's daily character reward; none when the data has none.</summary>
        public static DailyTaskRewardCharacter Offer(DailyTaskRewardCharacter own = null) =>
            own ?? DailyTaskRewardDataController.Current.GetRewardByDataType(daily.tasks.DailyTaskRewardDataType.Character) as DailyTaskRewardCharacter;

        /// <summary>
        /// First place's rewards with the first one turned into the offered character, drawn with the offer's own
        /// picture. A new list: the City league's table, which its own board shows, keeps its rewards. Without an
        /// offer, or with an empty list, the rewards come back as they are.
        /// </summary>
        public static LeagueRewardsModel FirstPlace(LeagueRewardsModel rewards, DailyTaskRewardCharacter offer)
        {
            if (rewards == null || rewards.Count == 0 || offer?._characterNames is not { Count: > 0 }) return rewards;
            CharacterNames character = offer.GetCharacterName();
            var shown = new LeagueRewardsModel();
            shown.LeagueRewardsList.AddRange(rewards.LeagueRewardsList);
            LeagueRewardModel first = shown.LeagueRewardsList[0];
            shown.LeagueRewardsList[0] = new LeagueRewardModel(first.VisualPriority,
                new Reward(RewardCollectionType.Character, (int)character, 1, icon: offer.RewardSprite));
            return shown;
        }
    }
}
