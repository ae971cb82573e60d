/*
 * Checks what a reward box contains and how it is paid out: coins, power points shared among owned
 * characters, one extra reward, or a new character instead. The nested Rig builds a saved game
 * with known owned characters and a config whose ranges are mostly single values, so results can
 * be compared exactly. Tests adjust Rig.Settings, boosts or points first and then call Roll, which
 * computes a result without granting it. AccrualBoxRewards is the separate step that writes a
 * result to the saved game.
 */
using data.catalogue;
using data.configs;
using data.save;
using rewards.boxes;
using Xunit;

namespace DomeShot.Tests.Rewards
{
    /// <summary>Rolling and granting a box over a seeded source: the new-character draw and gate, the point shares, the boosts.</summary>
    public class BoxRollTests
    {
        /// <summary>
        /// Power-point maximum the rig gives to the calculation for every character; a character
        /// that reaches it is no longer a candidate.
        /// </summary>
        private const int Max = 100;

        private sealed class Rig : IDisposable
        {
            public readonly TestHost Host;
            /// <summary>
            /// Equal minimum and maximum values fix the roll at 50 coins, 30 points, 3 characters
            /// and an extra of 7. The config holds this same object, so a test can change it after
            /// the rig is built and before it rolls.
            /// </summary>
            public readonly BoxReward Settings = new()
            {
                ChanceToOpenCharacter = 0f, MinPowerPointsForOnePlayer = 5, MinCoins = 50, MaxCoins = 50, MinPowerPoints = 30, MaxPowerPoints = 30,
                MinAdditionalPoints = 7, MaxAdditionalPoints = 7, MinPlayerCountToReward = 3, MaxPlayerCountToReward = 3,
                CharactersCanBeOpened = new List<string> { "Leon" },
            };
            public readonly BoxRewardsConfig Config;
            public readonly BoxRewardsCalculation Calculation;

            public Rig(int seed = 12345, params CharacterNames[] owned)
            {
                Host = new TestHost(seed);
                new SavedData().Initialize();
                core.Game.SetGameRewards(GloryRoadAwardsTests.LoadedCatalogue());
                Config = new BoxRewardsConfig
                {
                    BoxRewards = new Dictionary<BoxDataType, BoxReward> { [BoxDataType.SimpleBox] = Settings },
                    RewardInGloryRoadToCanOpenCharacter = 2,
                };
                // The list is cleared and refilled in place, so the setup relies on
                // GetOpenCharacters returning the stored list itself.
                List<int> list = Collections.GetOpenCharacters();
                list.Clear();
                foreach (CharacterNames c in owned.Length > 0 ? owned : new[] { CharacterNames.Rookie, CharacterNames.Jolly, CharacterNames.Frank })
                    list.Add((int)c);
                // Every character but Leon is owned or not allowed: Leon is the one a box may open.
                ObtainedRoadRewards(3);
                // Built last, because it takes the saved-data objects that the lines above have
                // initialised and filled.
                Calculation = new BoxRewardsCalculation(Config, GetData.Get<LevelPowerData>(), Collections, GetData.Get<PowerPointsData>(), _ => Max);
            }

            public static CollectionsData Collections => GetData.Get<CollectionsData>();
            public static PowerPointsData Points => GetData.Get<PowerPointsData>();

            /// <summary>
            /// Road rewards are keyed from 0, so the last key plus one is the count. Keys are
            /// removed or added at the top until it matches: going from 3 to 2 removes key 2 and
            /// leaves 1 as the last.
            /// </summary>
            public void ObtainedRoadRewards(int count)
            {
                while (Collections.GetLastObtainedRewardKey() + 1 > count)
                    Collections.RemoveItemFromCollection(CollectionType.RewardKey, Collections.GetLastObtainedRewardKey());
                while (Collections.GetLastObtainedRewardKey() + 1 < count)
                    Collections.SetIntData(CollectionType.RewardKey, Collections.GetLastObtainedRewardKey() + 1);
            }

            public FinishedBoxRewards Roll() => Calculation.GetFinishedBoxRewards(BoxDataType.SimpleBox);

            /// <summary>
            /// Counts the rolls that would open Leon. Nothing is granted between them, so Leon
            /// stays unowned and can come up again in all 200.
            /// </summary>
            public int Opened(int rolls) => Enumerable.Range(0, rolls).Count(_ => Roll().NewCharacterMustBeOpened(out CharacterNames c) && c == CharacterNames.Leon);

            public void Dispose() => Host.Dispose();
        }

        // A chance of 0 means never, as everywhere else in the game; 1 means whenever a character is allowed.
        [Theory]
        [InlineData(0f, 3, 0)]
        [InlineData(1f, 3, 200)]
        [InlineData(1f, 2, 0)]   // the glory-road gate: more than 2 road rewards are needed
        public void The_new_character_follows_the_chance_and_the_glory_road_gate(float chance, int roadRewards, int opened)
        {
            using var rig = new Rig();
            rig.Settings.ChanceToOpenCharacter = chance;
            rig.ObtainedRoadRewards(roadRewards);
            // With a chance of 1, three road rewards pass the gate of 2 and all 200 rolls open
            // Leon; exactly two do not pass it, so none does.
            Assert.Equal(opened, rig.Opened(200));
        }

        /// <summary>
        /// Enum parsing in .NET accepts numbers and comma-separated names, and other letter case
        /// when told to ignore it. A config entry must match a member name exactly, so none of
        /// these forms may open a character.
        /// </summary>
        [Theory]
        [InlineData("22")]
        [InlineData("leon")]
        [InlineData("Leon, Sofi")]
        public void Only_a_character_member_name_lets_a_box_open_that_character(string text)
        {
            using var rig = new Rig();
            rig.Settings.ChanceToOpenCharacter = 1f;
            rig.Settings.CharactersCanBeOpened = new List<string> { text };
            Assert.Equal(0, rig.Opened(20));
        }

        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Shares_are_at_least_the_minimum_and_add_up_to_the_rolled_points(int seed)
        {
            using var rig = new Rig(seed);
            for (int roll = 0; roll < 30; roll++)
            {
                IReadOnlyDictionary<CharacterNames, int> shares = rig.Roll().GetPowerPointsForCharacters();
                Assert.Equal(3, shares.Count);
                // Three characters at a minimum of 5 use up 15 of the 30 points; the other 15 are
                // what the seeds distribute differently.
                Assert.All(shares.Values, v => Assert.True(v >= 5));
                Assert.Equal(30, shares.Values.Sum());
            }
        }

        [Fact]
        public void A_character_near_its_maximum_gets_no_more_than_its_room_and_the_rest_is_lost()
        {
            using var rig = new Rig(owned: new[] { CharacterNames.Jolly });
            // Leaves room for 4 points. Of the 50 rolled, 4 are given and 46 are dropped, because
            // there is no other character to take them, while the extra is still reported as its
            // full 7.
            Rig.Points.SetPoints(CharacterNames.Jolly, Max - 4);
            rig.Settings.MinPowerPoints = rig.Settings.MaxPowerPoints = 50;
            FinishedBoxRewards roll = rig.Roll();
            Assert.Equal(4, roll.GetPowerPointsForCharacters()[CharacterNames.Jolly]);
            Assert.Equal((CharacterNames.Jolly, 7), roll.GetAdditionalReward());
        }

        [Fact]
        public void Fewer_candidates_than_the_rolled_count_are_all_rewarded_and_a_full_character_is_none()
        {
            using var rig = new Rig();
            // Frank at the maximum drops out, so two candidates remain for a rolled count of 3 and
            // they share the full 30 points between them.
            Rig.Points.SetPoints(CharacterNames.Frank, Max);
            IReadOnlyDictionary<CharacterNames, int> shares = rig.Roll().GetPowerPointsForCharacters();
            Assert.Equal(new[] { CharacterNames.Rookie, CharacterNames.Jolly }, shares.Keys.OrderBy(c => c));
            Assert.Equal(30, shares.Values.Sum());
        }

        [Fact]
        public void No_candidate_leaves_no_points_and_no_extra()
        {
            using var rig = new Rig(owned: new[] { CharacterNames.Jolly });
            Rig.Points.SetPoints(CharacterNames.Jolly, Max);
            FinishedBoxRewards roll = rig.Roll();
            // No candidate gives null and not an empty dictionary, so code that reads the shares
            // directly must check for it; CountPowerPointReward already turns it into 0.
            Assert.Null(roll.GetPowerPointsForCharacters());
            Assert.Equal(0, roll.CountPowerPointReward());
            // The amount of 0 is what marks a missing extra. The name beside it means nothing
            // here, since Rookie is not even owned in this rig.
            Assert.Equal((CharacterNames.Rookie, 0), roll.GetAdditionalReward());
            Assert.Equal(50, roll.GetCoins());
        }

        [Theory]
        [InlineData(25, 7, 95, 0, 0, 25, 7, 95)]
        [InlineData(25, 7, 95, 50, 10, 37, 10, 104)]
        public void Season_pass_boosts_raise_points_the_extra_and_coins_truncating(int points, int extra, int coins, int pointsBoost, int coinsBoost,
            int boostedPoints, int boostedExtra, int boostedCoins)
        {
            // A single owned character receives the whole roll, so the boosted total can be read
            // from one share.
            using var rig = new Rig(owned: new[] { CharacterNames.Jolly });
            rig.Settings.MinPowerPoints = rig.Settings.MaxPowerPoints = points;
            rig.Settings.MinAdditionalPoints = rig.Settings.MaxAdditionalPoints = extra;
            rig.Settings.MinCoins = rig.Settings.MaxCoins = coins;
            // The boosts go in before the roll, because the rolled result already contains them.
            // With 50 and 10 percent, 25 becomes 37.5 and is cut to 37, 7 becomes 10.5 and is cut
            // to 10, and 95 becomes 104.5 and is cut to 104.
            GetData.SetInt<SeasonPassData>(SeasonPassDataType.PowerPontsBoost, pointsBoost);
            GetData.SetInt<SeasonPassData>(SeasonPassDataType.CoinsBoost, coinsBoost);
            FinishedBoxRewards roll = rig.Roll();
            Assert.Equal(boostedPoints, roll.GetPowerPointsForCharacters()[CharacterNames.Jolly]);
            Assert.Equal((CharacterNames.Jolly, boostedExtra), roll.GetAdditionalReward());
            Assert.Equal(boostedCoins, roll.GetCoins());
        }

        // Too few points for everyone's minimum: the minimum drops to total / count, the remainder to the last share.
        [Theory]
        [InlineData(7, 3, 5, 2)]
        [InlineData(2, 3, 5, 0)]
        [InlineData(0, 2, 5, 0)]
        [InlineData(30, 3, 5, 5)]
        public void A_small_total_is_still_split_without_an_empty_draw(int total, int count, int min, int leastShare)
        {
            using var host = new TestHost();
            for (int i = 0; i < 20; i++)
            {
                // For 7 points and 3 characters the minimum of 5 would need 15, so it drops to 7 /
                // 3 = 2. For 2 points it drops to 0. With 30 points the minimum of 5 fits and is
                // kept.
                List<int> shares = BoxRewardsConfig.GetPowerPointsForCharacter(total, count, min);
                Assert.Equal(count, shares.Count);
                Assert.All(shares, s => Assert.True(s >= leastShare));
                Assert.Equal(total, shares.Sum());
            }
        }

        [Fact]
        public void The_latest_roll_is_kept_for_the_opening_screens()
        {
            using var rig = new Rig();
            FinishedBoxRewards first = rig.Roll();
            // The result is held in a static property and replaced by the next roll, so a screen
            // must read it before another box is rolled.
            Assert.Same(first, BoxRewardsCalculation.FinishedBoxRewards);
            FinishedBoxRewards second = rig.Roll();
            Assert.Same(second, BoxRewardsCalculation.FinishedBoxRewards);
        }

        [Fact]
        public void Granting_gives_the_coins_and_points_or_else_the_new_character_alone()
        {
            using var rig = new Rig();
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            FinishedBoxRewards roll = rig.Roll();
            AccrualBoxRewards.Accrual(roll, BoxDataType.SimpleBox);
            Assert.Equal(coins + 50, GetData.GetInt<BankData>(BankDataType.Coins));
            // The points must equal the shares exactly, which holds because these characters start
            // the new game without power points.
            foreach (KeyValuePair<CharacterNames, int> pair in roll.GetPowerPointsForCharacters())
                Assert.Equal(pair.Value, Rig.Points.GetPoints(pair.Key));

            (CharacterNames extraFor, int extra) = roll.GetAdditionalReward();
            // Read after the first grant, since the same character may already have received a
            // share; the extra is granted by its own call and is not part of Accrual.
            int before = Rig.Points.GetPoints(extraFor);
            AccrualBoxRewards.AccrualAdditionalBoxReward(extraFor, extra);
            Assert.Equal(before + extra, Rig.Points.GetPoints(extraFor));

            // An owned box opening a character grants it alone and still counts the box as used.
            rig.Settings.ChanceToOpenCharacter = 1f;
            // Two boxes are added so that using one leaves 1, which tells a single decrease apart
            // from a reset to 0.
            GetData.Get<BoxData>().IncreaseNumberOfBox(BoxDataType.SimpleBox, 2);
            // Read again because the first grant has already added 50 coins; the character box
            // must leave this newer balance unchanged.
            coins = GetData.GetInt<BankData>(BankDataType.Coins);
            FinishedBoxRewards character = rig.Roll();
            AccrualBoxRewards.AccrualWithDecreaseNumberOfBox(character, BoxDataType.SimpleBox, null);
            Assert.True(Rig.Collections.OwnsCharacter((int)CharacterNames.Leon));
            // The character is recorded twice, as owned and in the list of those that came from a
            // box.
            Assert.Contains((int)CharacterNames.Leon, GetData.Get<BoxData>().GetCharactersWereThatOpenedFromBox());
            Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));
            Assert.Equal(1, GetData.Get<BoxData>().GetNumberOfBox(BoxDataType.SimpleBox));
        }
    }
}
