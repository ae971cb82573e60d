/*
 * Runs GloryRoadAwards against real saved data and checks what lands in the bank, collections,
 * boosters and preferences. A test builds a Rig from the rows it needs, obtains or removes rewards
 * by key, which is the row's position in the list, and reads the outcome through GetData. The
 * saved data, the config storage and the game's reward catalogue are static state, so the Rig must
 * exist before a test touches them. Obtaining a reward also records its key, and Rig.Keys shows
 * which keys are recorded.
 */
using configs.Constants;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.storage;
using rewards;
using Xunit;

namespace DomeShot.Tests.Rewards
{
    /// <summary>The glory road's reward list: how rows read, what each kind grants, what a fall in trophies takes back.</summary>
    public class GloryRoadAwardsTests
    {
        /// <summary>
        /// Rig writes this to both ends of the power-point range, so the amount paid for an owned
        /// character can only be 20.
        /// </summary>
        private const int PointsForOwned = 20;
        /// <summary>
        /// Differs from the row amount of 1 and from PointsForOwned, so a gem balance of 15 can
        /// only come from the location duplicate setting.
        /// </summary>
        private const int DuplicateGems = 15;

        /// <summary>
        /// Sets up the static game state and one road for a test. Build it first and dispose it
        /// last, since the static readers below work on the data it initialises.
        /// </summary>
        private sealed class Rig : IDisposable
        {
            public readonly TestHost Host = new();
            /// <summary>
            /// Kept open to the tests so that rows can be added after construction; the awards
            /// reach the same object through their delegate.
            /// </summary>
            public readonly GloryRoadRewardsConfig Road;
            public readonly GloryRoadAwards Awards;

            public Rig(params GloryRoadReward[] rows)
            {
                // The instance is not kept: later GetData calls work on what Initialize sets up,
                // so this comes before anything reads or writes saves.
                new SavedData().Initialize();
                core.Game.ConfigStorage = ConfigStorage.Create();
                // Loading finishes only as the host steps, and the box config read on the next
                // line has to be there by then.
                Host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
                BoxRewardsConfig boxes = core.Game.ConfigStorage.BoxRewardsConfig;
                boxes.MinPowerPointsForOpenCharacter = boxes.MaxPowerPointsForOpenCharacter = PointsForOwned;
                Road = new GloryRoadRewardsConfig { GloryRoadRewards = rows.ToList(), RewardForLocationDuplicate = DuplicateGems };
                Awards = new GloryRoadAwards(() => Road);
                GloryRoadAwards.Use(Awards);
            }

            public static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);
            public static int Gems => GetData.GetInt<BankData>(BankDataType.Gems);
            public static CollectionsData Collections => GetData.Get<CollectionsData>();
            /// <summary>
            /// Probes keys 0 to 19 in ascending order, so tests can compare with a sorted array. A
            /// road longer than 20 rows would need a wider range.
            /// </summary>
            public static int[] Keys => Enumerable.Range(0, 20).Where(k => Collections.ContainsIndex(CollectionType.RewardKey, k)).ToArray();

            public void Dispose() => Host.Dispose();
        }

        /// <summary>
        /// Kind and item are plain strings, as in the config, so a test can pass names that do not
        /// read. The default milestone of 1000 lies far above the trophies a test here earns, so
        /// building the road hands nothing over by itself.
        /// </summary>
        private static GloryRoadReward Row(string kind, string item, int amount = 1, int milestone = 1000) =>
            new() { CollectionType = kind, ItemType = item, Amount = amount, Milestone = milestone };

        private static GloryRoadReward Coins(int amount) => Row("Currency", "GoldCoins", amount);

        // Enumerations are read by member name only; an item naming no member reads as item 0.
        [Theory]
        [InlineData("Character", "Leon", RewardCollectionType.Character, 22)]
        [InlineData("Character", "Nobody", RewardCollectionType.Character, 0)]
        [InlineData("Character", "22", RewardCollectionType.Character, 0)]
        [InlineData("Booster", "BigGates", RewardCollectionType.Booster, 2)]
        [InlineData("Booster", "2", RewardCollectionType.Booster, 0)]
        [InlineData("Playground", "Iceberg", RewardCollectionType.Playground, 3)]
        [InlineData("Box", "MegaBox", RewardCollectionType.Box, 2)]
        [InlineData("Special", "AccurateShot", RewardCollectionType.Special, 1)]
        [InlineData("SeasonPassBoost", "Respect", RewardCollectionType.SeasonPassBoost, 3)]
        public void A_row_reads_its_kind_and_item_by_member_name(string kind, string item, RewardCollectionType type, int index)
        {
            using var rig = new Rig(Row(kind, item, 5));
            Reward reward = rig.Awards.GetRewardByKey(0);
            // Leon is item 22, yet the text "22" must give 0: a number is not taken as a member.
            // Amount 5 shows that the row's count survives even when its item does not read.
            Assert.Equal((type, index, 5), (reward.CollectionType, reward.GetIndexOfItem(), reward.Amount));
        }

        /// <summary>
        /// Covers a misspelt name, a number that would be a legal enum value, and null.
        /// </summary>
        [Theory]
        [InlineData("Coinz")]
        [InlineData("0")]
        [InlineData(null)]
        public void A_row_whose_kind_does_not_read_keeps_its_place_and_grants_nothing(string kind)
        {
            // The unreadable row sits between two good ones, so dropping it from the list would
            // shift key 2. Its amount of 20 must not show up in the balance, which goes 10, 10,
            // 40.
            using var rig = new Rig(Coins(10), Row(kind, "GoldCoins", 20), Coins(30));
            Assert.Equal(3, rig.Awards.Count());
            Assert.Null(rig.Awards.GetRewardByKey(1));

            rig.Awards.ObtainReward(0);
            // Pays nothing but still records key 1, as the last assertion shows; otherwise the
            // road would have a gap at that row.
            rig.Awards.ObtainReward(1);
            Assert.Equal(10, Rig.Coins);
            rig.Awards.ObtainReward(2);
            Assert.Equal(40, Rig.Coins);
            Assert.Equal(new[] { 0, 1, 2 }, Rig.Keys);
        }

        [Fact]
        public void An_owned_character_turns_into_power_points_and_an_owned_iceberg_into_gems()
        {
            using var rig = new Rig(Row("Character", "Leon"), Row("Playground", "Iceberg"), Row("Character", "Sofi"));
            Rig.Collections.SetIntData(CollectionType.CharacterIndex, (int)CharacterNames.Leon);
            Rig.Collections.SetIntData(CollectionType.LocationIndex, (int)Playground.Iceberg);
            // Both readings are taken after ownership is set, so a duplicate grant that added an
            // entry would change them.
            int owned = Rig.Collections.GetOpenCharacters().Count;
            int locations = Rig.Collections.GetIntData(CollectionType.LocationIndex);

            rig.Awards.ObtainReward(0);
            rig.Awards.ObtainReward(1);

            Assert.Equal(PointsForOwned, GetData.Get<PowerPointsData>().GetPoints(CharacterNames.Leon));
            // The same 20 points are also left in preferences, apart from the character's own
            // total.
            Assert.Equal(PointsForOwned, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER));
            Assert.Equal(owned, Rig.Collections.GetOpenCharacters().Count);
            Assert.Equal(DuplicateGems, Rig.Gems);
            Assert.Equal(locations, Rig.Collections.GetIntData(CollectionType.LocationIndex));

            // The contrast case: Sofi is not owned, so the row gives the character itself and no
            // points.
            rig.Awards.ObtainReward(2);
            Assert.True(Rig.Collections.OwnsCharacter((int)CharacterNames.Sofi));
            Assert.Equal(0, GetData.Get<PowerPointsData>().GetPoints(CharacterNames.Sofi));
        }

        // A road updated under a player who already passed its milestones still owes their characters and grounds.
        [Fact]
        public void Building_the_road_hands_over_characters_and_grounds_of_milestones_already_passed()
        {
            // Starts with an empty road and adds the rows once the trophies are there, so only the
            // BuildRewards call below can hand them over.
            using var rig = new Rig();
            // With 50 trophies the milestone at 10 is passed, the one at exactly 50 counts as
            // reached, and the one at 60 does not.
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, 50);
            rig.Road.GloryRoadRewards.AddRange(new[]
            {
                Row("Character", "Sofi", milestone: 10), Row("Playground", "Metro", milestone: 50), Row("Character", "Leon", milestone: 60),
            });

            rig.Awards.BuildRewards();

            Assert.True(Rig.Collections.OwnsCharacter((int)CharacterNames.Sofi));
            Assert.True(Rig.Collections.ContainsIndex(CollectionType.LocationIndex, (int)Playground.Metro));
            Assert.False(Rig.Collections.OwnsCharacter((int)CharacterNames.Leon));
            // The hand-over gives the items without recording their keys, so these rows do not
            // count as obtained.
            Assert.Empty(Rig.Keys);
        }

        [Fact]
        public void A_road_box_is_opened_on_the_spot_and_never_joins_the_owned_boxes()
        {
            using var rig = new Rig(Row("Box", "SimpleBox"));
            // The box is opened inside ObtainReward, so the catalogue has to be in place before
            // that call.
            core.Game.SetGameRewards(LoadedCatalogue());
            int opened = Preferences.GetInt(PreferenceKeyCatalogue.Rewards.OPENED_CHESTS_COUNT);
            // Starts from a value other than the expected 0, so the final assertion proves that
            // opening the box changed it.
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, -1);

            rig.Awards.ObtainReward(0);

            Assert.NotNull(rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards);
            Assert.True(Rig.Coins > 0);
            Assert.Equal(0, GetData.Get<BoxData>().GetNumberOfAllBoxes());
            Assert.Equal(opened + 1, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.OPENED_CHESTS_COUNT));
            // The points it brought may make a level: the level-up tutorial is due.
            Assert.Equal(0, GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp));
        }

        // Only what the reward gave goes: boosters won elsewhere stay; coins already spent leave a debt.
        [Fact]
        public void Taking_back_removes_only_what_the_reward_gave()
        {
            using var rig = new Rig(Row("Booster", "BigGates", 2), Coins(100), Row("Character", "Sofi"), Row("Playground", "Metro"));
            BoostData boosts = GetData.Get<BoostData>();
            // Four boosters come from elsewhere: 4 + 2 from the reward makes 6, and taking back 2
            // must leave 4.
            boosts.SetIntData(SpellId.BigGates, 4);
            for (int i = 0; i < 4; i++) rig.Awards.ObtainReward(i);
            Assert.Equal(6, boosts.GetIntData(SpellId.BigGates));
            // Spends 70 of the 100 coins. Taking back the full 100 from the remaining 30 gives
            // -70, because the bank is not held at zero.
            GetData.IncrementInt<BankData>(BankDataType.Coins, -70);

            // Walks the keys from the last to the first, the way a fall in trophies would cross
            // them.
            for (int i = 3; i >= 0; i--) rig.Awards.RemoveReward(i);

            Assert.Equal(4, boosts.GetIntData(SpellId.BigGates));
            Assert.Equal(-70, Rig.Coins);
            Assert.False(Rig.Collections.OwnsCharacter((int)CharacterNames.Sofi));
            Assert.False(Rig.Collections.ContainsIndex(CollectionType.LocationIndex, (int)Playground.Metro));
            Assert.Empty(Rig.Keys);

            boosts.SetIntData(SpellId.BigGates, 1);
            rig.Awards.ObtainReward(0);
            // Leaves fewer boosters than the reward gave: 1 - 2 stops at 0, so boosters leave no
            // debt, unlike coins.
            boosts.SetIntData(SpellId.BigGates, 1);
            rig.Awards.RemoveReward(0);
            Assert.Equal(0, boosts.GetIntData(SpellId.BigGates));
        }

        [Fact]
        public void Obtaining_all_grants_every_reward_from_the_number_already_obtained()
        {
            // Powers of two make each sum unique, so the total tells exactly which rows were paid.
            using var rig = new Rig(Coins(1), Coins(2), Coins(4), Coins(8), Coins(16), Coins(32));
            // Marks keys 0 to 2 as obtained without paying them, so the balance starts at 0 and
            // granting must begin at key 3.
            for (int key = 0; key < 3; key++) GetData.SetInt<CollectionsData>(CollectionType.RewardKey, key);

            rig.Awards.ObtainAllRewards();

            Assert.Equal(8 + 16 + 32, Rig.Coins);
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, Rig.Keys);
        }

        [Fact]
        public void Keys_past_the_end_read_the_last_reward_and_an_empty_list_reads_none()
        {
            using (var rig = new Rig(Enumerable.Range(1, 8).Select(Coins).ToArray()))
            {
                // Amounts run from 1 to 8, so key 10, past the last key 7, must read the row worth
                // 8.
                Assert.Equal(8, rig.Awards.GetRewardByKey(10).Amount);
                // No row here is a box, and the answer is still 0, so callers cannot tell "not
                // found" from "first row" by this number.
                Assert.Equal(0, rig.Awards.GetFirstRewardIndexWithType(RewardCollectionType.Box));
            }
            using (var empty = new Rig())
            {
                Assert.Null(empty.Awards.GetRewardByKey(0));
                // On an empty road this must neither throw, nor pay, nor record key 0.
                empty.Awards.ObtainReward(0);
                empty.Awards.ObtainAllRewards();
                Assert.Equal(0, Rig.Coins);
                Assert.Empty(Rig.Keys);
            }
        }

        internal static GameRewards LoadedCatalogue()
        {
            GameRewards catalogue = GameRewards.LoadBuiltIn();
            catalogue.Initialize();
            return catalogue;
        }
    }
}
