using System.Text.Json.Serialization;
using daily.rewards;
using daily.tasks;
using data.configs;
using data.save;

namespace tower
{
    /// <summary>One reward slot of a tower: a reward asset by its id and the amount.</summary>
    public sealed class TowerRewardItem
    {
        public string _dailyTaskReward;
        public int _countReward;

        /// <summary>The reward asset; null (logged) when the id names none.</summary>
        [JsonIgnore] public DailyTaskReward DailyTaskReward => DailyTaskRewardDataController.Current.GetRewardById(_dailyTaskReward);
        [JsonIgnore] public int CountReward => _countReward;
    }

    public sealed class TowerGuardsData { public List<Opponent> _guards = new(); }

    public sealed class TowerBossData { public Boss _boss = new(); }

    public sealed class TowerRewardData
    {
        /// <summary>The tower reward, taken once the boss's last life is beaten.</summary>
        public List<TowerRewardItem> _reward = new();
        /// <summary>The reward of each guard win.</summary>
        public TowerRewardItem _minionsReward = new();
    }

    /// <summary>What keeping the phase after a loss costs.</summary>
    public sealed class TowerSaveProgressData
    {
        public BankDataType _paymentCurrency;
        public string _currencyIcon;
        public int _costSaveProgress;
    }

    /// <summary>A league's tower: its guards in fighting order, its boss, rewards, keep-phase price and bot difficulty.</summary>
    public sealed class Tower
    {
        public TowerGuardsData _towerGuardsData = new();
        public TowerBossData _towerBossData = new();
        public TowerRewardData _towerRewardData = new();
        public TowerSaveProgressData _towerSaveProgressData = new();
        public Difficulty _towerDifficulty;

        [JsonIgnore] public IReadOnlyList<Opponent> Guards => _towerGuardsData?._guards ?? (IReadOnlyList<Opponent>)Array.Empty<Opponent>();
        [JsonIgnore] public Boss Boss => _towerBossData?._boss ?? new Boss();
        [JsonIgnore] public int CountGuards => Guards.Count;
        [JsonIgnore] public IReadOnlyList<TowerRewardItem> RewardTower => _towerRewardData?._reward ?? (IReadOnlyList<TowerRewardItem>)Array.Empty<TowerRewardItem>();
        [JsonIgnore] public TowerRewardItem MinionsReward => _towerRewardData?._minionsReward;
        [JsonIgnore] public BankDataType PaymentCurrency => _towerSaveProgressData?._paymentCurrency ?? BankDataType.Coins;
        [JsonIgnore] public string CurrencyIcon => _towerSaveProgressData?._currencyIcon;
        [JsonIgnore] public int CostSaveProgress => _towerSaveProgressData?._costSaveProgress ?? 0;
        [JsonIgnore] public Difficulty TowerDifficulty => _towerDifficulty;
    }
}
