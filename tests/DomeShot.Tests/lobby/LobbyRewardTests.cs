/*
 * Checks LobbyReward against a small glory road, mostly one with milestones at 10, 30 and 60
 * trophies. A test gives the player trophies with Win, calls CheckRewardIsCollected as an opening
 * of the lobby would, and reads the result from the saved data. The RewardKey count is how many
 * milestones have been taken, and so also the index of the next one. RoadScene holds the road and
 * the save sections, so each test builds its own and disposes it.
 */
using data.save;
using DomeShot.Tests.GloryRoad;
using lobby;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The glory-road reward that the lobby grants when it opens: which milestone counts, and what it pays.</summary>
    public sealed class LobbyRewardTests
    {
        /// <summary>
        /// With 45 trophies both 10 and 30 are reached, yet one call moves the key from 0 to 1 and
        /// pays 10 coins. At 60, exactly on the last milestone, the call already grants nothing,
        /// even though 10 and 30 are still untaken.
        /// </summary>
        [Theory]
        [InlineData(9, false, 0, 0)]    // below the first milestone
        [InlineData(10, true, 1, 10)]   // exactly on a milestone: due
        [InlineData(45, true, 1, 10)]   // two due: the next key in order, one per opening
        [InlineData(60, false, 0, 0)]   // past the last milestone the lobby grants nothing
        [InlineData(200, false, 0, 0)]
        public void A_reached_milestone_is_granted_once_when_the_lobby_opens(int trophies, bool due, int keysAfter, int coins)
        {
            using var road = new RoadScene(10, 30, 60);
            road.Win(trophies);
            int before = road.Bank.GetIntData(BankDataType.Coins);

            Assert.Equal(due, new LobbyReward().CheckRewardIsCollected());
            Assert.Equal(keysAfter, road.Collections.GetIntData(CollectionType.RewardKey));
            Assert.Equal(coins, road.Bank.GetIntData(BankDataType.Coins) - before);
        }

        [Fact]
        public void A_second_check_grants_the_next_key_and_then_nothing()
        {
            using var road = new RoadScene(10, 30, 60);
            // Marks the road's tutorial as done; while it is pending, a check can return true
            // without granting.
            road.Tutorial.SetIntData(TutorialType.GloryRoad, 1);
            road.Win(45);
            var reward = new LobbyReward();
            Assert.True(reward.CheckRewardIsCollected());
            Assert.True(reward.CheckRewardIsCollected());
            // The key is now 2, so the next milestone is 60, which 45 trophies do not reach.
            // Granting takes no trophies away, as the total below shows.
            Assert.False(reward.CheckRewardIsCollected());
            Assert.Equal(2, road.Collections.GetIntData(CollectionType.RewardKey));
            Assert.Equal(45, LobbyReward.TotalTrophiesAmount);
        }

        [Fact]
        public void A_pending_road_tutorial_takes_the_opening_without_granting()
        {
            using var road = new RoadScene(10, 30, 60);
            road.Win(35);
            // The first milestone is taken by hand before the coins are read, so its payment is
            // not mistaken for one made by the check.
            rewards.GloryRoadAwards.Current.ObtainReward(0);
            road.Tutorial.SetIntData(TutorialType.GloryRoad, 0);
            int coins = road.Bank.GetIntData(BankDataType.Coins);

            // True here means that the opening is used up, not that something was paid: 30 is due
            // at 35 trophies, but key and coins stay as they were.
            Assert.True(new LobbyReward().CheckRewardIsCollected());
            Assert.Equal((1, coins), (road.Collections.GetIntData(CollectionType.RewardKey), road.Bank.GetIntData(BankDataType.Coins)));
        }

        [Fact]
        public void An_unreadable_milestone_grants_nothing()
        {
            using var road = new RoadScene(10, 30, 60);
            road.Win(40);
            // The gap is at the second milestone, yet the first, readable and reached at 40
            // trophies, is not granted either. GetCostAmountSafe reports the gap as -1 and does
            // not throw.
            road.Road.GloryRoadRewards[1] = null;
            Assert.False(new LobbyReward().CheckRewardIsCollected());
            Assert.Equal(0, road.Collections.GetIntData(CollectionType.RewardKey));
            Assert.Equal(-1, LobbyReward.GetCostAmountSafe(1));
        }

        [Fact]
        public void A_granted_milestone_raises_the_player_rank_to_its_own()
        {
            using var road = new RoadScene(RoadScene.Coins(10, 5), RoadScene.Coins(30, 5));
            road.Road.GloryRoadRewards[0].Rank = 3;
            road.Win(12);
            Assert.True(new LobbyReward().CheckRewardIsCollected());
            Assert.Equal(3, road.Player.GetIntData(PlayerDataType.Rank));
        }
    }
}
