using data.catalogue;
using data.configs;
using data.save;

namespace rewards.respect
{
    public enum RespectRewardType
    {
        Small = 0,
        Big = 1,
    }

    /// <summary>One stage of the respect track: what it needs and the box it pays.</summary>
    public sealed class RespectRewardItem
    {
        public RespectRewardType Type;
        public daily.rewards.DailyTaskRewardBox Reward = new();
        public int PointsForOpenNewPlayer;
        public int PointsForOpen;
    }

    /// <summary>The respect track's stages in order; past the last stage the track starts again at the first.</summary>
    public sealed class RespectRewardConfig
    {
        public const string PATH = "dataFiles/respectRewardConfig";

        public List<RespectRewardItem> _rewards = new();
        /// <summary>A player with this many played matches or fewer is new and gets the smaller needs.</summary>
        public int _matchCountForNewPlayer;

        private sealed class Holder { public RespectRewardConfig Value; }

        /// <summary>The shipped stages, read once per run.</summary>
        public static RespectRewardConfig Current
        {
            get
            {
                Holder h = platform.engine.EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.Load<RespectRewardConfig>(PATH) ?? new RespectRewardConfig();
            }
            set => platform.engine.EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = value;
        }

        public int GetStageCount() => _rewards?.Count ?? 0;

        public int CheckCurrentStage(int currentStage) => currentStage < GetStageCount() ? currentStage : 0;

        public RespectRewardItem GetRewardData(int currentStage) =>
            GetStageCount() == 0 ? new RespectRewardItem() : _rewards[CheckCurrentStage(currentStage)] ?? new RespectRewardItem();

        public daily.rewards.DailyTaskRewardBox GetNextReward(int currentStage) => GetRewardData(currentStage).Reward;

        public string GetNextRewardSprite(int currentStage) => GetNextReward(currentStage)?.RewardSprite;

        public int GetPointsForOpen(int currentStage)
        {
            RespectRewardItem item = GetRewardData(currentStage);
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            return played > _matchCountForNewPlayer ? item.PointsForOpen : item.PointsForOpenNewPlayer;
        }
    }
}
