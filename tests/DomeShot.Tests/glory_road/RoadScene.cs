/*
 * Puts the shared game state that glory road code reads into a known start: empty save records
 * registered by type in GetData, one rewards config, and a GloryRoadAwards built over that config.
 * The dialog scene comes from a field initializer, so it already exists when the constructor body
 * fills the records. Tests then move the player along the road with Win and read the outcome back
 * from the trophy and bank records. Disposing the fixture disposes its dialog scene.
 */
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using rewards;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>A dialog scene with a fresh profile and a road of the given milestones (coin rewards unless told).</summary>
    internal sealed class RoadScene : IDisposable
    {
        public readonly DialogScene Scene = new();
        public readonly TrophiesData Trophies = new();
        public readonly CollectionsData Collections = new();
        public readonly BankData Bank = new();
        public readonly PowerPointsData Points = new();
        public readonly TutorialData Tutorial = new();
        public readonly PlayerData Player = new();
        public readonly LevelPowerData Levels = new();
        public readonly BoxData Boxes = new();
        public readonly GloryRoadRewardsConfig Road;

        /// <summary>
        /// Passing 10 and 30 builds two rewards of 10 coins each, one at milestone 10 and one at
        /// milestone 30.
        /// </summary>
        public RoadScene(params int[] milestones) : this(milestones.Select(m => Coins(m, 10)).ToArray()) { }

        public RoadScene(params GloryRoadReward[] road)
        {
            foreach (global::data.save.Data d in new global::data.save.Data[] { Trophies, Collections, Bank, Tutorial, Player, Levels, Boxes }) d.InitializeDefaultData(null);
            // Points is left out of the loop above and filled by loading an empty save instead.
            Points.GetLoadedData(new global::data.save.Save());
            GetData.Initialize(new Dictionary<Type, global::data.save.Data>
            {
                [typeof(TrophiesData)] = Trophies, [typeof(CollectionsData)] = Collections, [typeof(BankData)] = Bank,
                [typeof(PowerPointsData)] = Points, [typeof(TutorialData)] = Tutorial, [typeof(PlayerData)] = Player,
                [typeof(LevelPowerData)] = Levels, [typeof(BoxData)] = Boxes,
            });
            Road = new GloryRoadRewardsConfig { GloryRoadRewards = road.ToList(), GloryRoadGemsRewards = new List<int> { 5, 10 } };
            RemoteConfigsSettings.GloryRoadRewardsConfig = Road;
            // The awards get a callback that returns Road, the same object published to the remote
            // settings just above.
            GloryRoadAwards.Use(new GloryRoadAwards(() => Road));
        }

        public static GloryRoadReward Coins(int milestone, int amount) =>
            new() { Milestone = milestone, CollectionType = "Currency", ItemType = "GoldCoins", Amount = amount, Rank = 1 };

        public int Total => Trophies.GetIntData(TrophiesDataType.TotalTrophies);
        public int Coins_ => Bank.GetIntData(BankDataType.Coins);

        /// <summary>
        /// Adds to the total instead of setting it, so Win(20) followed by Win(8) leaves 28
        /// trophies.
        /// </summary>
        public void Win(int trophies) => Trophies.IncrementIntData(TrophiesDataType.TotalTrophies, trophies);

        public void Dispose() => Scene.Dispose();
    }
}
