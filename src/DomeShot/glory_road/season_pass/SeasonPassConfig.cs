using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using rewards;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// The season's ladder: the points each level needs and the levels whose free reward is paid for by an ad.
    /// Made by the designers and read once a run; the reward rows come from the remote record.
    /// </summary>
    public sealed class SeasonPassConfig
    {
        public const string PATH = "dataFiles/SeasonPassConfig";

        public int[] _pointsLevel = Array.Empty<int>();
        public int[] _rewardsWithAds = Array.Empty<int>();

        [System.Text.Json.Serialization.JsonIgnore]
        public SeasonPassAwards _seasonPassAwards = new();

        private sealed class Holder { public SeasonPassConfig Value; }

        /// <summary>The run's ladder, read from the shipped file the first time it is asked for.</summary>
        public static SeasonPassConfig Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.LoadOrEmpty<SeasonPassConfig>(PATH);
            }
        }

        /// <summary>Replaces the run's ladder (tests and a reloaded file).</summary>
        public static void Use(SeasonPassConfig config) => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = config;

        public int LevelCount => _pointsLevel?.Length ?? 0;
        public int MaxLevel => LevelCount - 1;

        public int GetLevel(bool current) => LevelOf(Points(!current));
        public int GetCurrentLevel() => GetLevel(true);
        public int GetOldLevel() => GetLevel(false);

        /// <summary>The points inside the level reached; a ladder climbed to the top shows its last level full.</summary>
        public int GetPointsOnCurrentLevel(bool old)
        {
            int rest = Points(old);
            int level = Walk(ref rest);
            return level >= LevelCount ? GetMaxPointsOnCurrentLevel() : rest;
        }

        public int GetMaxPointsOnCurrentLevel() => GetMaxPointsOnLevel(GetCurrentLevel());

        public int GetMaxPointsOnLevel(int level) => LevelCount == 0 ? 0 : _pointsLevel[Math.Clamp(level, 0, LevelCount - 1)];

        public bool IsRewardWithAds(int levelNumber) => _rewardsWithAds != null && Array.IndexOf(_rewardsWithAds, levelNumber) >= 0;

        public Reward GetReward(int index, SeasonPassType passType)
        {
            IReadOnlyList<Reward> row = passType == SeasonPassType.Paid ? _seasonPassAwards.PaidRewards : _seasonPassAwards.FreeRewards;
            return index >= 0 && index < row.Count ? row[index] : null;
        }

        /// <summary>How many leading levels the points cover.</summary>
        public int LevelOf(int points) => Walk(ref points);

        private int Walk(ref int rest)
        {
            int level = 0;
            while (level < LevelCount && rest >= _pointsLevel[level])
            {
                rest -= _pointsLevel[level];
                level++;
            }
            return level;
        }

        private static int Points(bool old) => GetData.IsInitialized
            ? GetData.GetInt<SeasonPassData>(old ? SeasonPassDataType.OldPoints : SeasonPassDataType.RespectPoints)
            : 0;
    }
}
