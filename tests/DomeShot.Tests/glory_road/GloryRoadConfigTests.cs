/*
 * Feeds roads to the game through a scripted remote configuration or a saved file, then compares
 * the milestones in effect with those sent or built in. A refused road must leave the built-in one
 * in use and a warning in the log that gives the reason.
 */
using data.configs;
using data.remote;
using DomeShot.Tests.Data.Remote;
using platform.services;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>A road from the remote configuration or the saved cache is used only when its bars can be drawn.</summary>
    public sealed class GloryRoadConfigTests : IDisposable
    {
        /// <summary>
        /// A bare JSON member; the caller adds the braces.
        /// </summary>
        private const string Version = """ "AppSettings": { "ApplicationVersion": "0.1.0" } """;
        private readonly RemoteConfigScene scene = new();

        public void Dispose() => scene.Dispose();

        private static List<int> Milestones() => RemoteConfigsSettings.GloryRoadRewardsConfig.GloryRoadRewards.Select(r => r.Milestone).ToList();

        /// <summary>
        /// Read from the built-in data and not from the settings, so it stays a fixed value to
        /// compare with.
        /// </summary>
        private static List<int> BuiltInMilestones() =>
            RemoteConfigScene.BuiltIn<GloryRoadRewardsConfig>("gloryRoadRewardsConfig").GloryRoadRewards.Select(r => r.Milestone).ToList();

        /// <summary>
        /// Builds one reward for each milestone, all with the same rank: "10 20" gives two rewards.
        /// The gems text goes in as it stands, so "5, 10" is two amounts.
        /// </summary>
        private static string Road(string milestones, int rank, string gems) =>
            "{ \"GloryRoadRewards\": [" + string.Join(",", milestones.Split(' ').Select(m =>
                $$"""{ "CollectionType": "Currency", "ItemType": "GoldCoins", "Amount": 5, "Milestone": {{m}}, "Rank": {{rank}} }"""))
            + "], \"GloryRoadGemsRewards\": [" + gems + "] }";

        /// <summary>
        /// Equal milestones count as not growing, and the highest rank needs as many gem amounts; a
        /// null problem marks the road that is accepted.
        /// </summary>
        [Theory]
        [InlineData("10 30 30", 1, "5", "does not grow")]
        [InlineData("10 5", 1, "5", "does not grow")]
        [InlineData("10 20", 3, "5, 10", "2 gem amounts for 3 ranks")]
        [InlineData("10 20", 2, "5, 10", null)]
        public void A_fetched_road_with_milestones_out_of_order_or_ranks_without_gems_gives_way_to_the_built_in_road(
            string milestones, int rank, string gems, string problem)
        {
            scene.MarkVersionSaved();
            scene.StartUp();
            // Replaced after the start and before the fetch, so only the fetch sees these answers.
            ServiceRegistry.Current.RemoteConfig = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", "{" + Version + "}"), ("gloryRoadRewards", Road(milestones, rank, gems))));
            scene.Fetch();

            if (problem == null)
            {
                Assert.Equal(milestones.Split(' ').Select(int.Parse), Milestones());
                return;
            }
            Assert.Equal(BuiltInMilestones(), Milestones());
            Assert.Contains(scene.Log.Split('\n'), l => l.Contains(" [Warning] ") && l.Contains("glory road") && l.Contains(problem));
        }

        [Fact]
        public void The_shipped_road_holds() =>
            Assert.Null(data.configs.GloryRoadConfigCheck.Problem(RemoteConfigScene.BuiltIn<GloryRoadRewardsConfig>("gloryRoadRewardsConfig")));

        [Fact]
        public void A_saved_road_out_of_order_gives_way_to_the_built_in_road_at_start()
        {
            scene.MarkVersionSaved();
            // Written before StartUp, which has to read it; no fetch follows that could replace
            // the road.
            scene.WriteFile("gloryRoadRewardsConfig.json", Road("50 40", 1, "5"));
            scene.StartUp();

            Assert.Equal(BuiltInMilestones(), Milestones());
            Assert.Contains(scene.Log.Split('\n'), l => l.Contains(" [Warning] ") && l.Contains("glory road") && l.Contains("does not grow"));
        }
    }
}
