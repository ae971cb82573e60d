namespace daily.tasks
{
    /// <summary>The kinds a reward counter panel is chosen by.</summary>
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

    /// <summary>The data kinds of daily-feature rewards that screens treat apart.</summary>
    public enum DailyTaskRewardDataType
    {
        Other = 0,
        Character = 14,
        Location = 20,
    }

    /// <summary>A reward a daily feature hands out: its kind, its picture, how many, and how it is granted.</summary>
    public class DailyTaskReward
    {
        public DailyTaskRewardDataType DataType;
        public DailyTaskRewardType DailyTaskRewardType;
        public string RewardSprite;
        public int CountReward;

        /// <summary>Grants the reward <paramref name="count"/> times.</summary>
        public virtual void GetReward(int count) { }
    }
}
