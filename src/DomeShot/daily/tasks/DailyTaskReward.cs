using services.analytics;

namespace daily.tasks
{
    /// <summary>What a reward is shown as, and how reward dialogs map it.</summary>
    public enum DailyTaskRewardType
    {
        Coin = 0,
        FatalityPoint = 1,
        Token = 2,
        Booster = 3,
        Box = 4,
        BigBox = 5,
        MegaBox = 6,
        Character = 7,
        Coins = 8,
        Gems = 9,
        Location = 10,
        PowerPoints = 11,
        SeasonPassBoost = 12,
    }

    /// <summary>The key a reward asset is found by; 3 to 13 name single boosters.</summary>
    public enum DailyTaskRewardDataType
    {
        Coin = 0,
        Token = 1,
        FatalityPoint = 2,
        AIGoal = 3,
        BigBall = 4,
        SmallBall = 5,
        BigGate = 6,
        SmallGate = 7,
        BigPlayer = 8,
        SmallPlayer = 9,
        MultBall = 10,
        InvisibleBall = 11,
        InvisiblePlayer = 12,
        SwapButton = 13,
        Character = 14,
        TokenReward = 15,
        Box = 16,
        BigBox = 17,
        Gems = 18,
        MegaBox = 19,
        Location = 20,
        PowerPoints = 21,
        SeasonPassBoost = 22,
    }

    /// <summary>
    /// A prize handed out outside a match: its data kind, display kind, picture and amount, and how it grants
    /// itself. The assets live for the run and are shared by every feature that hands prizes out.
    /// </summary>
    public class DailyTaskReward
    {
        public DailyTaskRewardDataType DataType;
        public DailyTaskRewardType DailyTaskRewardType;
        public string RewardSprite;
        public int _countReward;

        /// <summary>The amount; written on the player's first day, 2 or more is halved.</summary>
        public int CountReward
        {
            get => _countReward;
            set => _countReward = value >= 2 && IsFirstDay ? value >> 1 : value;
        }

        private static bool IsFirstDay => DailyTask.IsFirstDay;

        public void SetSprite(string sprite) => RewardSprite = sprite;

        /// <summary>
        /// A copy of this reward for <paramref name="amount"/> units, taken as it stands (no first-day halving): for
        /// an amount decided elsewhere, shown and granted without changing the shared reward.
        /// </summary>
        public DailyTaskReward WithAmount(int amount)
        {
            var copy = (DailyTaskReward)MemberwiseClone();
            copy._countReward = amount;
            return copy;
        }

        public virtual void SetupMinMaxReward() { }

        public virtual void UpdateReward() { }

        /// <summary>Grants <paramref name="count"/> units without reporting.</summary>
        public virtual void GetReward(int count) { }

        /// <summary>Grants <paramref name="count"/> units and reports the source where the kind reports.</summary>
        public virtual void GetReward(int count, RewardSource rewardSource) { }
    }
}
