using core;
using data.catalogue;

namespace daily.tasks
{
    /// <summary>A daily-task reward of one booster: granting it adds to the booster's saved stock and lets it be used.</summary>
    public sealed class DailyTaskRewardBooster : DailyTaskReward
    {
        public SpellId _spellId;

        public DailyTaskRewardBooster(SpellId spellId)
        {
            _spellId = spellId;
            DailyTaskRewardType = DailyTaskRewardType.Booster;
        }

        public BoosterItem GetBoosterItem() => Game.Rewards?.GetBoosterItem(_spellId);

        public override void GetReward(int amount)
        {
            BoosterItem item = GetBoosterItem();
            if (item == null) return;
            item.AddAmount(amount);
            item.ChangeBoostStatus(true);
        }
    }
}
