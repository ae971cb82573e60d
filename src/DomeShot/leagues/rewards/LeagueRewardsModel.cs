using data.catalogue;
using data.configs;
using data.save;
using rewards;

namespace leagues.rewards
{
    /// <summary>The rewards of one range of board places.</summary>
    public sealed class LeagueRewardsModel
    {
        private readonly List<RewardModel> list = new();

        public int Count => list.Count;
        public RewardModel this[int i] => list[i];
        public void Add(RewardModel model) => list.Add(model);
    }

    /// <summary>The league rewards as the board reads them.</summary>
    public static class LeagueRewardsController
    {
        /// <summary>One group per place range of the current league.</summary>
        public static List<LeagueRewardsModel> CurrentLeagueRewards => Build(CurrentLeagueInfo);

        public static LeagueInfo CurrentLeagueInfo =>
            SavedDataSettings.Current.Leagues?.LeagueRewardConfig?.GetLeagueInfo((LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0));

        public static List<LeagueRewardsModel> Build(LeagueInfo info)
        {
            var groups = new List<LeagueRewardsModel>();
            if (info?.LeagueRewards == null) return groups;
            foreach (LeagueRewards rewards in info.LeagueRewards)
            {
                var model = new LeagueRewardsModel();
                if (rewards?.LeagueReward != null)
                    foreach (LeagueReward r in rewards.LeagueReward)
                        if (Enum.TryParse(r?.CollectionType, false, out RewardCollectionType kind) && !int.TryParse(r.CollectionType, out _))
                        {
                            var m = new RewardModel { _collectionType = kind, _amount = r.Amount };
                            if (kind == RewardCollectionType.Box && Enum.TryParse(r.ItemType, out BoxDataType box)) m._boxes = box;
                            m.BuildReward(1);
                            model.Add(m);
                        }
                groups.Add(model);
            }
            return groups;
        }
    }
}
