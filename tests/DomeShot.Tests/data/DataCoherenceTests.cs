/*
 * Cross-checks the shipped configuration tables against the enums, constants, price list and art
 * they refer to by text or by position. The tests load the real data, mostly through the Load
 * shorthand, and walk whole tables, so an edit to a data file can fail here without any code
 * change. Reward texts go through AssertRewardResolves, which first resolves the collection and
 * then looks for the item in the enum belonging to it. Other tests compare neighbouring rows,
 * because several tables must rise from one level, rank or milestone to the next.
 */
using data.catalogue;
using data.configs;

namespace DomeShot.Tests.Data
{
    /// <summary>The shipped data agrees with itself: every name it writes as text names something that exists.</summary>
    public class DataCoherenceTests
    {
        private static T Load<T>(string name) where T : class => ConfigAssets.Load<T>(name);

        // An item text of a reward must name an item of its collection, as the reward lists resolve them.
        private static void AssertRewardResolves(string collection, string item, int amount, string where)
        {
            // The collection is resolved first because it decides which enum the item text is
            // looked up in. The where text goes into the messages, since one test runs this over
            // hundreds of rewards from several tables.
            Assert.True(EnumText.TryParse(collection, out RewardCollectionType type), $"{where}: '{collection}' is no collection");
            Assert.True(amount > 0, $"{where}: amount {amount}");
            // A collection without an arm counts as unknown, so a new RewardCollectionType used in
            // the data fails until it gets one here. Boosters must also lie above AccurateShot in
            // SpellId, so this check depends on the numeric order of that enum.
            bool known = type switch
            {
                RewardCollectionType.Currency => EnumText.TryParse(item, out CurrencyCollectionType _),
                RewardCollectionType.Gems => EnumText.TryParse(item, out GemsCollectionType _),
                RewardCollectionType.FatalityPoints => EnumText.TryParse(item, out FatalityCollectionType _),
                RewardCollectionType.Booster => EnumText.TryParse(item, out SpellId spell) && spell > SpellId.AccurateShot,
                RewardCollectionType.Character or RewardCollectionType.PowerPoints => EnumText.TryParse(item, out CharacterNames _),
                RewardCollectionType.Playground => EnumText.TryParse(item, out Playground _),
                RewardCollectionType.Box => EnumText.TryParse(item, out BoxDataType _),
                RewardCollectionType.SeasonPassBoost => EnumText.TryParse(item, out SeasonPassBoostType _),
                _ => false,
            };
            Assert.True(known, $"{where}: '{item}' is no item of {collection}");
        }

        [Fact]
        public void Every_reward_names_an_existing_item()
        {
            var road = Load<GloryRoadRewardsConfig>("gloryRoadRewardsConfig");
            for (int i = 0; i < road.GloryRoadRewards.Count; i++)
            {
                GloryRoadReward step = road.GloryRoadRewards[i];
                AssertRewardResolves(step.CollectionType, step.ItemType, step.Amount, $"glory road {i}");
                Assert.NotEqual(League.None, step.GetLeague());
                // Milestones must rise strictly, while ranks may repeat, because several steps can
                // belong to one rank.
                if (i > 0) Assert.True(step.Milestone > road.GloryRoadRewards[i - 1].Milestone, $"glory road {i} is out of order");
                if (i > 0) Assert.True(step.Rank >= road.GloryRoadRewards[i - 1].Rank);
            }
            // Distinct keeps the order of first appearance, so the ranks must run from 1 to
            // MAX_RANK without a gap. Ranks 1, 1, 2, 4 would reduce to 1, 2, 4 and fail at the
            // missing 3.
            Assert.Equal(Enumerable.Range(1, ConfigConstants.GameInfo.MAX_RANK), road.GloryRoadRewards.Select(r => r.Rank).Distinct());
            Assert.Equal(ConfigConstants.GameInfo.MAX_RANK, road.GloryRoadGemsRewards.Count);

            var pass = Load<SeasonPassRemoteConfig>("SeasonPassRemoteConfig");
            // The free and the paid track need the same number of steps.
            Assert.Equal(pass.FreeRewards.Count, pass.PaidRewards.Count);
            foreach (BaseReward r in pass.FreeRewards.Concat(pass.PaidRewards)) AssertRewardResolves(r.CollectionType, r.ItemType, r.Amount, "season pass");

            var leagues = Load<LeaguesConfig>("LeaguesConfig");
            foreach (LeagueInfo info in leagues.LeagueRewardConfig.LeagueInfo)
            {
                Assert.True(EnumText.TryParse(info.LeagueName, out LeaguesType _), info.LeagueName);
                foreach (LeagueReward r in info.LeagueRewards.SelectMany(l => l.LeagueReward)) AssertRewardResolves(r.CollectionType, r.ItemType, r.Amount, info.LeagueName);
            }
            // A display entry is checked for its collection only, as it is not resolved to an item
            // here.
            foreach (DisplayConfig display in leagues.LeagueRewardConfig.LeagueDisplayConfigs) Assert.True(EnumText.TryParse(display.CollectionType, out RewardCollectionType _));

            var gameplay = Load<GameplayConfig>("gameplayConfig");
            foreach (TournamentReward r in gameplay.TournamentRewards.SelectMany(t => t.Rewards)) AssertRewardResolves(r.CollectionType, r.ItemType, r.Amount, "tournament");
        }

        [Fact]
        public void Character_box_and_league_texts_name_defined_members()
        {
            var stats = Load<CharacterStats>("characterStatsConfig");
            // Compared in order, so the table must list the characters in the order of the enum
            // values, not merely contain them all.
            Assert.Equal(Enum.GetNames<CharacterNames>(), stats.UniqueCharacterStats.Select(u => u.CharacterName));
            foreach (UniqueCharacterStats u in stats.UniqueCharacterStats)
            {
                // The first sub kick is required. The second may be empty, but if it is given it
                // must name a spell.
                Assert.True(EnumText.TryParse(u.SubSuperFirst, out SpellId _), u.CharacterName);
                Assert.True(string.IsNullOrEmpty(u.SubSuperSecond) || EnumText.TryParse(u.SubSuperSecond, out SpellId _), u.CharacterName);
            }
            Assert.Equal(Enum.GetNames<LeaguesType>(), stats.UniqueCharacterStatsForTower.Select(t => t.LeagueName));

            var boxes = Load<BoxRewardsConfig>("boxRewardsConfig");
            // The keys are sorted first because a dictionary promises no order. Equality then
            // means that each box kind has an entry.
            Assert.Equal(Enum.GetValues<BoxDataType>(), boxes.BoxRewards.Keys.OrderBy(k => k));
            foreach (BoxReward box in boxes.BoxRewards.Values)
            {
                Assert.All(box.CharactersCanBeOpened, name => Assert.True(EnumText.TryParse(name, out CharacterNames _), name));
                Assert.InRange(box.ChanceToOpenCharacter, 0.01f, 1f);
                Assert.True(box.MinCoins <= box.MaxCoins && box.MinPowerPoints <= box.MaxPowerPoints && box.MinPlayerCountToReward <= box.MaxPlayerCountToReward);
                // Guards the tightest case, when the largest number of players each get their
                // minimum. With 5 points each for 4 players, for example, MaxPowerPoints must be
                // at least 20, or the box could not honour both limits.
                Assert.True(box.MinPowerPointsForOnePlayer * box.MaxPlayerCountToReward <= box.MaxPowerPoints);
            }
            Assert.All(Load<ShopConfig>("shopConfigs").BoxesConfig.BoxesDeals, deal => Assert.True(EnumText.TryParse(deal.BoxType, out BoxDataType _), deal.BoxType));
        }

        [Fact]
        public void Every_store_product_is_offered_once()
        {
            var shop = Load<ShopConfig>("shopConfigs");
            // Gathers the product ids from the gem deals, each with a normal and a sales id, the
            // tickets, the piggy bank and the season pass. The first piggy bank deal is left out
            // of the comparison.
            var ids = shop.GemsConfig.GemsDeals.SelectMany(d => new[] { d.ProductId, d.SalesProductId })
                .Concat(shop.TicketConfig.TicketDeals.Select(d => d.ProductId))
                .Concat(shop.PiggyBankConfig.PiggyBankDeals.Skip(1).Select(d => d.ProductId))
                .Append(Load<SeasonPassRemoteConfig>("SeasonPassRemoteConfig").InAppID).ToList();
            // Comparing the counts before and after Distinct finds an id used by two offers, even
            // when they come from different tables.
            Assert.Equal(ids.Count, ids.Distinct().Count());
            Assert.Contains("com.quorvane.game.domeshot.money_box_5", ids);
        }

        // The no-ads window shows the current product's price under the struck-through price of an older one: each
        // current product is its own, cheaper product.
        [Theory]
        [InlineData(false, shop.InAppLoader.OLD_NO_ADS_PRICE_ID)]
        [InlineData(true, shop.InAppLoader.OLD_NO_ADS_PRICE_TIR_ONE_ID)]
        public void The_current_no_ads_product_sells_below_the_old_price_it_is_shown_against(bool tierOne, string oldId)
        {
            var offer = Load<InAppPurchasesConfig>("inAppPurchasesConfig").NoAdsOffer;
            string current = tierOne ? offer.NoAdsIDTierOne : offer.NoAdsIDBasic;
            // PATH is kept without an extension, so it is added here for reading the raw file.
            string text = platform.storage.ResourceFiles.ReadText(platform.services.SandboxPriceList.PATH + ".json");
            Assert.True(platform.storage.JsonUtil.TryFromJson(text, out platform.services.SandboxPriceList list));
            // Single fails unless exactly one product has the id, so a missing or doubled price
            // stops the test instead of being compared as 0.
            decimal Price(string id) => Assert.Single(list.Products, p => p.Id == id).Price;

            Assert.NotEqual(oldId, current);
            // Looks at both old ids, not just the one of this case, so the basic offer cannot
            // reuse the old tier-one product or the other way round.
            Assert.DoesNotContain(current, new[] { shop.InAppLoader.OLD_NO_ADS_PRICE_ID, shop.InAppLoader.OLD_NO_ADS_PRICE_TIR_ONE_ID });
            Assert.True(Price(current) < Price(oldId), $"{current} {Price(current)} against {oldId} {Price(oldId)}");
            // The product must also be in the loader's list of no-ads ids, a separate table that
            // has to be kept in step with the offer.
            Assert.Contains(current, Load<shop.purchase.InAppLoaderLists>("inAppLoaderLists").NoAdsIdDeals);
        }

        // The tier-one rules and the flag list name countries alike, as the location service does, and each has a flag.
        [Fact]
        public void Every_tier_one_country_is_in_the_flag_list_with_a_painted_flag()
        {
            // The rules are kept per run: a run of its own, not whichever one an earlier test left behind.
            using var host = new TestHost();
            // InitTirList fills the static TirOneCountries, so it has to run before the list is
            // read, and after the new host is in place.
            services.country.CountriesController.InitTirList();
            ItemsCountry countries = ItemsCountry.LoadBuiltIn();
            Assert.Equal(23, services.country.CountriesController.TirOneCountries.Count);
            Assert.All(services.country.CountriesController.TirOneCountries, name =>
            {
                // Single demands exactly one entry with the same spelling, so a tier-one name that
                // is absent or listed twice fails.
                Country flag = Assert.Single(countries.Countries, c => c.Name == name);
                // The data and the art library name flags differently: an image called flag_xx in
                // the data is the sprite flag/xx in the library.
                Assert.True(DomeShot.Art.ArtLibrary.Default.HasSprite(flag.FlagImage.Replace("flag_", "flag/")), name);
            });
        }

        [Fact]
        public void Countries_are_unique_and_sit_in_the_continent_they_name()
        {
            ItemsCountry countries = ItemsCountry.LoadBuiltIn();
            Assert.InRange(countries.Countries.Count, 35, 60);
            Assert.Equal(countries.Countries.Count, countries.Countries.Select(c => c.Name).Distinct().Count());
            Assert.Equal(countries.Countries.Count, countries.Countries.Select(c => c.FlagImage).Distinct().Count());
            // Flattens the continents into one row per country, carrying the code of the continent
            // that holds it next to the one the country states. The first letter of Сontinents and
            // СontinentName is a Cyrillic С, so typing these names with a Latin C does not
            // compile.
            var nested = countries.Сontinents.SelectMany(k => k.Country.Select(c => (c.Name, c.СontinentName, k.NameCode))).ToList();
            Assert.All(nested, c => Assert.Equal(c.NameCode, c.СontinentName));
            // The flat list and the nested one must hold the same countries in the same order, so
            // a country added to one has to be added at the matching place in the other.
            Assert.Equal(countries.Countries.Select(c => (c.Name, c.СontinentName)), nested.Select(c => (c.Name, c.СontinentName)));
        }

        [Fact]
        public void Level_and_rank_tables_cover_every_level_and_rank()
        {
            var conditions = Load<LevelConditionsConfig>("levelPowerConditionsConfig");
            var powerUp = Load<LevelPowerUpConfig>("levelPowerUpConfig");
            var rank = Load<CharacterRankConfig>("characterRankConfig");
            // Starts at 2 because each level is compared with the one before it, and ends at 11,
            // the last level in the tables. A level missing from a table would read as 0 or as
            // factor 1 and break the rise.
            for (int level = 2; level <= 11; level++)
            {
                Assert.True(conditions.GetPowerPointsBy(level) > conditions.GetPowerPointsBy(level - 1));
                Assert.True(conditions.GetCoinsBy(level) > conditions.GetCoinsBy(level - 1));
                Assert.True(powerUp.GetHealthModifier(level) > powerUp.GetHealthModifier(level - 1));
            }
            // The first rank must be free, since a character starts without trophies; from there
            // each rank needs strictly more than the last.
            Assert.Equal(0, rank.TrophiesToGetRank[1]);
            for (int r = 2; r <= ConfigConstants.GameInfo.MAX_RANK; r++) Assert.True(rank.TrophiesToGetRank[r] > rank.TrophiesToGetRank[r - 1]);
            Assert.Equal(Enumerable.Range(1, ConfigConstants.GameInfo.MAX_RANK), rank.RewardsOnRank.Keys.OrderBy(k => k));
            // A win must pay more than a draw, and a loss must cost trophies, at each rank.
            Assert.All(rank.RewardsOnRank.Values, r => Assert.True(r.TrophiesForVictory > r.TrophiesForDraw && r.TrophiesForLose < 0));
            // The milestone is an index into the glory road, so it must stay below the number of
            // steps there.
            Assert.True(rank.TutorialMilestone.IndexOfLastTutorialMilestone < Load<GloryRoadRewardsConfig>("gloryRoadRewardsConfig").GloryRoadRewards.Count);

            var leagues = Load<LeaguesConfig>("LeaguesConfig").LeaguesSetting;
            Assert.True(leagues.LeaguesBotParameter.BotsPointsByTime.Length >= 10);
            // A smaller number is a better place, so the promotion limit must come before the
            // retention limit, and that one may not go past 30.
            Assert.True(leagues.MinPromotionRank < leagues.MinRetentionRank && leagues.MinRetentionRank <= 30);
        }
    }
}
