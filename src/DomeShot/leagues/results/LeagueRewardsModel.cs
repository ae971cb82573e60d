using System.Collections;
using data.catalogue;
using rewards;

namespace leagues.results
{
    public enum LeagueResultType
    {
        Promotion = 0,
        Retention = 1,
        Downgrades = 2,
    }

    /// <summary>One reward of a place range with the order it is shown in.</summary>
    public sealed class LeagueRewardModel
    {
        public int VisualPriority;
        public Reward RewardModel;

        public LeagueRewardModel(int visualPriority, Reward reward)
        {
            VisualPriority = visualPriority;
            RewardModel = reward;
        }
    }

    /// <summary>The rewards of one place range.</summary>
    public sealed class LeagueRewardsModel : IEnumerable<Reward>
    {
        public readonly List<LeagueRewardModel> LeagueRewardsList = new();

        public int Count => LeagueRewardsList.Count;

        public Reward this[int index] => LeagueRewardsList[index].RewardModel;

        public void Add(LeagueRewardModel reward) => LeagueRewardsList.Add(reward);

        /// <summary>Lowest priority first; equal priorities keep their order.</summary>
        public void Sort()
        {
            LeagueRewardModel[] stable = LeagueRewardsList.OrderBy(r => r.VisualPriority).ToArray();
            LeagueRewardsList.Clear();
            LeagueRewardsList.AddRange(stable);
        }

        public void Reverse() => LeagueRewardsList.Reverse();

        public IEnumerator<Reward> GetEnumerator()
        {
            foreach (LeagueRewardModel r in LeagueRewardsList) yield return r.RewardModel;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>The rewards of one league: one list per place range.</summary>
    public sealed class LeaguesRewards
    {
        public readonly List<LeagueRewardsModel> LeaguesRewardsList = new();

        public int Count => LeaguesRewardsList.Count;

        public LeagueRewardsModel this[int index]
        {
            get => LeaguesRewardsList[index];
            set => LeaguesRewardsList[index] = value;
        }

        public void Add(LeagueRewardsModel rewards) => LeaguesRewardsList.Add(rewards);
    }

    /// <summary>One line of a league's prize fund: everything of one item that all rewarded places together win.</summary>
    public readonly record struct RewardInfo(string RewardSprite, RewardCollectionType RewardCollectionType, int VisualPriority, int RewardIndex, int Amount);
}
