/*
 * Hands box and gem rewards to the two givers, GloryRoadGrants and SeasonRewardGrant, and checks
 * what each grant leaves behind. The traces are the daily task counters, the count of opened
 * boxes, the bank balance, the lobby's box slot and the analytics events written by the host.
 * Every test starts from Rig, which prepares the configuration and the connection before anything
 * is granted.
 */
using System.Text.Json;
using data.catalogue;
using data.save;
using gloryRoad.seasonPass;
using rewards;
using services.analytics;
using static DomeShot.Tests.Services.Analytics.AnalyticsFile;

namespace DomeShot.Tests.Daily
{
    /// <summary>Boxes given by the road and the season pass are opened there and count for the day's box tasks.</summary>
    public sealed class BoxTaskCountTests
    {
        /// <summary>
        /// The configuration goes into the static Game and is stepped until loaded before the host
        /// goes online, so the tests start with settled values. The caller owns the rig and
        /// disposes it.
        /// </summary>
        private static DailyTaskRig Rig()
        {
            var rig = new DailyTaskRig();
            core.Game.ConfigStorage = data.remote.ConfigStorage.Create();
            rig.Host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            GoOnline(rig.Host);
            return rig;
        }

        /// <summary>
        /// A Reward carries the box kind as a plain integer item next to its collection, hence the
        /// cast. The amount is the number of boxes, not the size of one.
        /// </summary>
        private static Reward Box(BoxDataType kind, int amount = 1) => new(RewardCollectionType.Box, (int)kind, amount);

        public enum Giver { Road, Season }

        /// <summary>
        /// Puts both routes behind one call, so that the same expectations can be run against each.
        /// </summary>
        private static void Give(Giver giver, Reward box)
        {
            if (giver == Giver.Road) GloryRoadGrants.Grant(box, 0);
            else SeasonRewardGrant.PickReward(box);
        }

        /// <summary>
        /// The kind of box picks the counter, whoever gives it: SimpleBox counts as a small pack,
        /// BigBox as a rare one and MegaBox as a champion one.
        /// </summary>
        [Theory]
        [InlineData(Giver.Road, BoxDataType.SimpleBox, "DailyTaskNameOpenSmallPack")]
        [InlineData(Giver.Road, BoxDataType.MegaBox, "DailyTaskNameOpenChampionPack")]
        [InlineData(Giver.Season, BoxDataType.SimpleBox, "DailyTaskNameOpenSmallPack")]
        [InlineData(Giver.Season, BoxDataType.BigBox, "DailyTaskNameOpenRarePack")]
        public void A_given_box_counts_for_its_pack_task_and_is_reported_with_its_source(Giver giver, BoxDataType kind, string counter)
        {
            using DailyTaskRig rig = Rig();
            // Taken before the grants, because the roll is random and only a rise in the balance
            // can be checked.
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            Give(giver, Box(kind));
            Give(giver, Box(kind));

            Assert.Equal(2, rig.Counter(counter));
            Assert.Equal(2, rewards.boxes.BoxInLobby.GetOpenedBoxCount());
            // Opened on the spot: the roll is credited and nothing waits in the lobby's box slot.
            Assert.True(GetData.GetInt<BankData>(BankDataType.Coins) > coins);
            Assert.Equal(0, GetData.Get<BoxData>().GetNumberOfAllBoxes());
            List<JsonElement> sent = Events(rig.Host, ReceiveCurrencyEvents.CHEST_RECEIVE);
            Assert.Equal(2, sent.Count);
            Assert.Equal(giver == Giver.Road ? "Glory_Road" : "SeasonPass", Text(sent[0], "Chest_Source"));
            // The count is a running number of opened boxes: each grant holds one box, and the
            // second event still says 2.
            Assert.Equal(new[] { "1", "2" }, sent.Select(s => Text(s, "Chest_Count")));
        }

        [Fact]
        public void A_season_pack_counts_for_no_box_task()
        {
            using DailyTaskRig rig = Rig();
            SeasonRewardGrant.PickReward(Box(BoxDataType.EpicPack));

            // A counter that was never written reads -1, so this shows that the pack did not touch
            // it, not even with a zero. The pack is still opened, as the box count of 1 below
            // shows.
            Assert.Equal(-1, rig.Counter("DailyTaskNameOpenSmallPack"));
            Assert.Equal(-1, rig.Counter("DailyTaskNameOpenRarePack"));
            Assert.Equal(-1, rig.Counter("DailyTaskNameOpenChampionPack"));
            Assert.Equal(1, rewards.boxes.BoxInLobby.GetOpenedBoxCount());
        }

        [Fact]
        public void A_season_reward_of_three_boxes_opens_three_and_hands_back_each_roll()
        {
            using DailyTaskRig rig = Rig();
            // One reward with amount 3 is worked off as three separate openings: three rolls come
            // back, the task moves by 3 and three events are sent, not one event for three.
            IReadOnlyList<rewards.boxes.FinishedBoxRewards> rolls = SeasonRewardGrant.PickReward(Box(BoxDataType.SimpleBox, 3));

            Assert.Equal(3, rolls.Count);
            Assert.Equal(3, rig.Counter("DailyTaskNameOpenSmallPack"));
            Assert.Equal(3, Events(rig.Host, ReceiveCurrencyEvents.CHEST_RECEIVE).Count);
        }

        [Fact]
        public void Season_gems_are_reported_as_a_gem_source()
        {
            using DailyTaskRig rig = Rig();
            SeasonRewardGrant.PickReward(new Reward(RewardCollectionType.Gems, 0, 40));

            // Single fails on no event as well as on two, so a gem grant reported twice would be
            // caught.
            JsonElement sent = Assert.Single(Events(rig.Host, "Gems_Source"));
            Assert.Equal(("SeasonPass", "40"), (Text(sent, "Source"), Text(sent, "Amount")));
        }
    }
}
