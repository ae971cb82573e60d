/*
 * Checks what a finished league season gives the player: the next league, the reward for his
 * place, the total prize fund and the step-by-step showing of rewards. A place is first turned
 * into a result or into the index of an award range, and that index then selects the reward list.
 * ObtainRewards pays the list into the bank and box data, which the tests compare before and
 * after. LeagueRewardPresentation only walks through a granted list, driven by presses and by the
 * host's frames. Reward settings are static, so each test writes the ranges or rewards it relies
 * on.
 */
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Platform.Storage;
using leagues;
using leagues.results;
using rewards;

namespace DomeShot.Tests.Leagues
{
    public class LeagueResultsTests
    {
        /// <summary>
        /// A fixed UTC start, so that season timing does not depend on the real clock.
        /// </summary>
        private static readonly DateTime Monday9 = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

        /// <summary>
        /// Both limits belong to the better zone: with 3 and 20, place 3 is still promoted and
        /// place 20 still kept, while 21 drops. At the ends of the ladder the league stays the
        /// same, so Study cannot fall further and Legendary cannot rise.
        /// </summary>
        [Theory]
        [InlineData(1, LeaguesType.City, LeagueResultType.Promotion, LeaguesType.Premier)]
        [InlineData(3, LeaguesType.City, LeagueResultType.Promotion, LeaguesType.Premier)]
        [InlineData(4, LeaguesType.City, LeagueResultType.Retention, LeaguesType.City)]
        [InlineData(20, LeaguesType.City, LeagueResultType.Retention, LeaguesType.City)]
        [InlineData(21, LeaguesType.City, LeagueResultType.Downgrades, LeaguesType.Amateur)]
        [InlineData(30, LeaguesType.Study, LeagueResultType.Downgrades, LeaguesType.Study)]
        [InlineData(1, LeaguesType.Legendary, LeagueResultType.Promotion, LeaguesType.Legendary)]
        public void The_place_decides_the_next_league(int place, LeaguesType league, LeagueResultType result, LeaguesType next)
        {
            using var rig = new LeagueRig(Monday9);
            rig.Setting.MinPromotionRank = 3;
            rig.Setting.MinRetentionRank = 20;
            rig.League = league;
            Assert.Equal(result, LeagueResult.CalculateLeagueResult(place));
            // This call changes the stored league. The calculation above it only reads the place
            // and the limits.
            rig.Controller.Result.IssueRewards(place);
            Assert.Equal(next, rig.League);
            // The flag follows the result and not an actual change of league, so a promotion in
            // Legendary sets it although the league stays the same.
            Assert.Equal(result == LeagueResultType.Promotion, rig.Controller.Result.NewLeagueWasOpened);
        }

        /// <summary>
        /// A range excludes its upper bound and includes its bottom bound, so (3, 10) covers places
        /// 4 to 10 and place 7 gets index 3. Place 21 lies past the last range: it earns nothing,
        /// yet the index still reads 4, so callers must ask CanPlayerGetReward first.
        /// </summary>
        [Theory]
        [InlineData(1, true, 0)]
        [InlineData(7, true, 3)]
        [InlineData(20, true, 4)]
        [InlineData(21, false, 4)]
        public void A_place_takes_the_first_range_that_covers_it(int place, bool rewarded, int index)
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            LeagueSettings.Rewards.AwardRanges = Ranges((0, 1), (1, 2), (2, 3), (3, 10), (10, 20));
            Assert.Equal(rewarded, LeaguesExtension.CanPlayerGetReward(place, false));
            Assert.Equal(index, LeaguesExtension.GetPlayerRewardIndex(place, false));
        }

        /// <summary>
        /// Place 3 is in neither range, but it is not past the final bound of 10, so it still
        /// counts as rewarded and falls through to the last index, 1.
        /// </summary>
        [Fact]
        public void A_place_in_a_gap_between_ranges_takes_the_last_range()
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            LeagueSettings.Rewards.AwardRanges = Ranges((0, 1), (5, 10));
            Assert.True(LeaguesExtension.CanPlayerGetReward(3, false));
            Assert.Equal(1, LeaguesExtension.GetPlayerRewardIndex(3, false));
        }

        /// <summary>
        /// Rewards and ranges are matched by position, and a range counts as many places as its
        /// bounds differ by. Gems come to 100 for one place plus 50 for one place, or 150; the
        /// third range holds 10 - 3 = 7 places with 2 boxes each, or 14.
        /// </summary>
        [Fact]
        public void The_prize_fund_counts_each_reward_once_per_place_of_its_range()
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            LeagueSettings.Rewards.AwardRanges = Ranges((0, 1), (1, 2), (3, 10));
            var rewards = new LeaguesRewards();
            rewards.Add(List(new Reward(RewardCollectionType.Gems, 0, 100)));
            rewards.Add(List(new Reward(RewardCollectionType.Gems, 0, 50)));
            rewards.Add(List(new Reward(RewardCollectionType.Box, (int)BoxDataType.BigBox, 2)));

            List<KeyValuePair<string, RewardInfo>> fund = LeaguesExtension.CalculatePrizeFund(rewards);
            Assert.Equal(150, fund.Single(l => l.Value.RewardCollectionType == RewardCollectionType.Gems).Value.Amount);
            Assert.Equal(14, fund.Single(l => l.Value.RewardCollectionType == RewardCollectionType.Box).Value.Amount);
        }

        [Fact]
        public void A_season_reward_pays_coins_and_gems_and_puts_each_box_in_the_owned_boxes()
        {
            using var rig = new LeagueRig(Monday9);
            LeagueInfo city = LeagueSettings.Rewards.GetLeagueInfo(LeaguesType.City);
            // Replaces the first reward entry, the one place 1 takes. Kinds and items are given as
            // text, as in the configuration, and are resolved when the reward is obtained.
            city.LeagueRewards[0].LeagueReward = new()
            {
                new() { CollectionType = "Currency", ItemType = "GoldCoins", Amount = 500 },
                new() { CollectionType = "Gems", ItemType = "Gems", Amount = 30 },
                new() { CollectionType = "Box", ItemType = "BigBox", Amount = 3 },
            };
            int coins = GetData.GetInt<BankData>(BankDataType.Coins), gems = GetData.GetInt<BankData>(BankDataType.Gems);
            int boxes = GetData.Get<BoxData>().GetNumberOfAllBoxes();

            LeagueRewardsModel granted = rig.Rewards.ObtainRewards(LeaguesType.City, 1, false);

            // Counts reward lines and not units: the three boxes are one entry here but raise the
            // number of owned boxes by 3.
            Assert.Equal(3, granted.Count);
            Assert.Equal(coins + 500, GetData.GetInt<BankData>(BankDataType.Coins));
            Assert.Equal(gems + 30, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.Equal(boxes + 3, GetData.Get<BoxData>().GetNumberOfAllBoxes());
            Assert.Equal(BoxDataType.BigBox, GetData.Get<BoxData>().CheckLastBoxInSequence());
        }

        // Kinds and items are member names only: a number, a name of another case or an unknown one is refused.
        [Theory]
        [InlineData("6", "BigBox", 0)]
        [InlineData("box", "BigBox", 0)]
        [InlineData("Box", "1", 1)]
        [InlineData("Box", "Huge", 1)]
        [InlineData("Box", "BigBox", 1)]
        public void Reward_kinds_and_items_are_read_by_member_name(string kind, string item, int boxesGranted)
        {
            // The two parts fail differently. An unknown kind drops the reward altogether, while
            // an unknown item of a known kind still grants a box, a SimpleBox. Both are logged.
            using var rig = new LeagueRig(Monday9);
            using var log = new LogCapture();
            LeagueSettings.Rewards.GetLeagueInfo(LeaguesType.City).LeagueRewards[0].LeagueReward = new() { new() { CollectionType = kind, ItemType = item, Amount = 1 } };
            int before = GetData.Get<BoxData>().GetNumberOfAllBoxes();
            rig.Rewards.ObtainRewards(LeaguesType.City, 1, false);
            Assert.Equal(before + boxesGranted, GetData.Get<BoxData>().GetNumberOfAllBoxes());
            // Only the fully valid row leaves here, since the checks below are about refused
            // names.
            if (item == "BigBox" && boxesGranted == 1) return;
            Assert.True(log.Lines.Count > 0);
            // Confirms that the granted box is the fallback kind and was not picked by reading "1"
            // as a number.
            if (boxesGranted == 1) Assert.Equal(BoxDataType.SimpleBox, GetData.Get<BoxData>().CheckLastBoxInSequence());
        }

        /// <summary>
        /// Null, and not an empty list, stands for no reward, so callers have to check for it
        /// before using the result.
        /// </summary>
        [Fact]
        public void A_place_beyond_the_last_range_gets_nothing()
        {
            using var rig = new LeagueRig(Monday9);
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            Assert.Null(rig.Rewards.ObtainRewards(LeaguesType.City, 25, false));
            Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));
        }

        /// <summary>
        /// Drives the presentation by hand: presses move it from entry to entry, and the opening
        /// flag plays the part of a box animation that is still running.
        /// </summary>
        [Fact]
        public void Boxes_of_a_reward_open_one_after_another_and_the_rest_is_shown_one_per_press()
        {
            using var rig = new LeagueRig(Monday9);
            bool opening = false;
            // The presentation asks this function whether a box is still opening. The lambda
            // captures the local variable, so changing that variable later changes the answer.
            var presentation = new LeagueRewardPresentation(null, () => opening);
            var list = new LeagueRewardsModel();
            list.Add(new LeagueRewardModel(3, new Reward(RewardCollectionType.Currency, 1, 100)));
            list.Add(new LeagueRewardModel(2, new Reward(RewardCollectionType.Gems, 0, 5)));
            list.Add(new LeagueRewardModel(0, new Reward(RewardCollectionType.Box, 1, 2)));

            presentation.Start(list, false);
            Assert.Equal(RewardCollectionType.Currency, presentation.Current.CollectionType);
            presentation.Next();
            Assert.Equal(RewardCollectionType.Gems, presentation.Current.CollectionType);
            // Set before the press that reaches the box entry, so the second box has to wait from
            // the start. The first one is counted all the same.
            opening = true;
            presentation.Next();
            Assert.True(presentation.HasBox);
            // Five frames pass with the flag up, and the count must stay at 1 although the reward
            // holds two boxes.
            rig.Host.Step(5);
            Assert.Equal(1, presentation.BoxesOpened);
            // With the flag down, the following frames open the second box without another press,
            // and that finishes the presentation.
            opening = false;
            rig.Host.Step(3);
            Assert.Equal(2, presentation.BoxesOpened);
            Assert.True(presentation.IsFinished);

            // A finished presentation can be started again and begins at the first entry, so no
            // position is carried over from the last run.
            presentation.Start(list, false);
            Assert.Equal(RewardCollectionType.Currency, presentation.Current.CollectionType);
        }

        /// <summary>
        /// The upper bound is the smaller place number and is excluded, so (0, 1) means first place
        /// only.
        /// </summary>
        private static List<AwardRange> Ranges(params (int upper, int bottom)[] ranges) =>
            ranges.Select(r => new AwardRange { UpperBound = r.upper, BottomBound = r.bottom }).ToList();

        /// <summary>
        /// Wraps one reward in a list of its own, because the prize fund expects one list for each
        /// award range.
        /// </summary>
        private static LeagueRewardsModel List(Reward reward)
        {
            var list = new LeagueRewardsModel();
            list.Add(new LeagueRewardModel(0, reward));
            return list;
        }
    }
}
