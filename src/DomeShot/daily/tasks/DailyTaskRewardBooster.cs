using core;
using data.catalogue;
using services.analytics;

namespace daily.tasks
{
    /// <summary>A daily-task reward of one booster: granting it adds to the booster's saved stock and lets it be used.</summary>
    public sealed class DailyTaskRewardBooster : DailyTaskReward
    {
        public SpellId _spellId;
        public bool _hasBooster = true;

        public DailyTaskRewardBooster() => DailyTaskRewardType = DailyTaskRewardType.Booster;

        public DailyTaskRewardBooster(SpellId spellId) : this() => _spellId = spellId;

        public BoosterItem GetBoosterItem() => _hasBooster ? Game.Rewards?.GetBoosterItem(_spellId) : null;

        // Two on the first day, whatever the halving would make of the remote amount.
        public override void SetupMinMaxReward() =>
            _countReward = DailyTask.IsFirstDay ? 2 : match.MatchConfig.Gameplay?.DailyTaskRewardConfig?.CountRewardBooster ?? _countReward;

        public override void GetReward(int amount)
        {
            BoosterItem item = GetBoosterItem();
            if (item == null) return;
            item.AddAmount(amount);
            item.ChangeBoostStatus(true);
        }

        public override void GetReward(int count, RewardSource rewardSource) => GetReward(count);
    }
}
