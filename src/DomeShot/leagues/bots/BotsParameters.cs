namespace leagues.bots
{
    public enum BotsType
    {
        IdleBot = 0,
        KetchupRandomBot = 1,
        RandomBot = 2,
    }

    /// <summary>One bot of a league's board as configured: its levels, its random gain per hour and its kind.</summary>
    public sealed class BotsParameters
    {
        [data.configs.ValueRange(1, 100)] public int MaxLevel = 10;
        [data.configs.ValueRange(1, 100)] public int StartLevel = 1;
        [data.configs.AnyValue] public int UpperRandomLimit;
        [data.configs.AnyValue] public int LowerRandomLimit;
        public BotsType BotsType;

        public BotsParameters()
        {
        }

        public BotsParameters(int upper, int lower, BotsType type)
        {
            UpperRandomLimit = upper;
            LowerRandomLimit = lower;
            BotsType = type;
        }
    }
}
