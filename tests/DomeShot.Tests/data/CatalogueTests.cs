/*
 * Checks the catalogue of rewards: how items are looked up by collection type and number, what
 * comes back when nothing fits, and how skins, voices, boosts and glory road rewards behave once
 * found. Most tests take the built-in catalogue, while those that need a special order or a gap
 * build a small one from JSON or by hand. A catalogue is initialized before it is used, which also
 * builds its reward holders. Events are the other path: tests add listeners or raise an event and
 * then look at the items.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using DomeShot.Tests.Platform.Storage;

namespace DomeShot.Tests.Data
{
    public class CatalogueTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        private static GameRewards BuiltIn()
        {
            GameRewards rewards = GameRewards.LoadBuiltIn();
            Assert.NotNull(rewards);
            rewards.Initialize();
            return rewards;
        }

        /// <summary>
        /// A small catalogue whose items and order are chosen by the test, so that an item's
        /// enumeration value and its position can be made to differ.
        /// </summary>
        private static GameRewards FromJson(string json)
        {
            GameRewards rewards = ConfigJson.Parse<GameRewardsAsset>(json).ToCatalogue(null);
            rewards.Initialize();
            return rewards;
        }

        [Fact]
        public void Characters_playgrounds_and_boxes_are_found_by_their_enumeration_value()
        {
            GameRewards rewards = BuiltIn();
            foreach (CharacterNames character in Enum.GetValues<CharacterNames>())
            {
                SkinSet set = rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)character);
                Assert.Equal(character, set.GetCharacterName());
                Assert.Equal((int)character, set.Index);
                // Power points share the characters' items: the same object comes back, not an
                // equal one, so both collections must also have the same count.
                Assert.Same(set, rewards.GetCollectionItem<SkinSet>(RewardCollectionType.PowerPoints, (int)character));
            }
            foreach (Playground ground in Enum.GetValues<Playground>())
                Assert.Equal(ground, rewards.GetCollectionItem<LocationItem>(RewardCollectionType.Playground, (int)ground).GetPlaygroundType());
            foreach (BoxDataType box in Enum.GetValues<BoxDataType>())
                Assert.Equal(box, rewards.GetCollectionItem<BoxItem>(RewardCollectionType.Box, (int)box).GetBoxType());
            Assert.Equal(rewards.GetItemsCount(RewardCollectionType.Character), rewards.GetItemsCount(RewardCollectionType.PowerPoints));
        }

        /// <summary>
        /// The number passed here is a position in a list. An item moved within its list would
        /// answer for another enumeration value, so these checks tie the order of the data to the
        /// order of the enumerations.
        /// </summary>
        [Fact]
        public void List_collections_are_addressed_by_position_and_positions_follow_their_item_names()
        {
            GameRewards rewards = BuiltIn();
            foreach (SpellId spell in Enum.GetValues<SpellId>())
            {
                BoosterItem booster = rewards.GetCollectionItem<BoosterItem>(RewardCollectionType.Booster, (int)spell);
                Assert.Equal(spell, booster.SpellId);
                Assert.Same(booster, rewards.GetBoosterItem(spell));
            }
            foreach (SeasonPassBoostType type in Enum.GetValues<SeasonPassBoostType>())
                Assert.Equal(type, rewards.GetCollectionItem<SeasonPassBoost>(RewardCollectionType.SeasonPassBoost, (int)type).BoostType);
            Assert.Equal("Currency/GoldCoins", rewards.GetCollectionItem<CurrencyItem>(RewardCollectionType.Currency, (int)CurrencyCollectionType.GoldCoins).ItemNameKey);
            // As many items as there are weapons, and each one's Index equals its position, so the
            // list has neither gaps nor extras.
            Assert.Equal(Enum.GetValues<Weapon>().Length, rewards.GetItemsCount(RewardCollectionType.MeleeWeapon));
            for (int i = 0; i < rewards.GetItemsCount(RewardCollectionType.MeleeWeapon); i++)
                Assert.Equal(i, rewards.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, i).Index);
            Assert.NotNull(rewards.GetCollectionItem<GemsItem>(RewardCollectionType.Gems, (int)GemsCollectionType.Gems));
            Assert.NotNull(rewards.GetCollectionItem<FatalityPointItem>(RewardCollectionType.FatalityPoints, (int)FatalityCollectionType.FatalityPoints));
            Assert.Equal(24, rewards.GetNumberOfAvailableCharacters());
        }

        [Fact]
        public void Typed_collections_find_the_item_by_value_in_any_order_and_fall_back_to_position()
        {
            // Leon has the value 22 but stands at position 0, and Rookie has the value 0 but
            // stands at position 1. A lookup by position alone would swap them or run past the
            // end.
            GameRewards rewards = FromJson("""
                {"_availableCharacters":["Leon","Rookie"],
                 "_charactersCollection":{"_items":[{"_characterName":"Leon","_isCompleteSkin":true,"CompleteSkin":"leon"},
                                                    {"_characterName":"Rookie","SkinParts":["body/rookie","head/rookie"]}]},
                 "_boostersCollection":{"_items":[{"_spellId":"BigBall"},{"_spellId":"SmallBall"}]},
                 "_specialWeaponCollection":{"_items":[{"RewardTitleTranslationKey":"first"},{"RewardTitleTranslationKey":"second"}]}}
                """);
            Assert.Equal(CharacterNames.Rookie, rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, 0).GetCharacterName());
            Assert.Equal(CharacterNames.Leon, rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, 22).GetCharacterName());
            // No Jolly (1): the item at position 1 answers.
            Assert.Equal(CharacterNames.Rookie, rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, 1).GetCharacterName());

            // BigGates is not in the list, so the fallback to position answers with BigBall, the
            // first item. SmallBall is found by its value.
            Assert.Equal(SpellId.BigBall, rewards.GetBoosterItem(SpellId.BigGates).SpellId);
            Assert.Equal(SpellId.SmallBall, rewards.GetBoosterItem(SpellId.SmallBall).SpellId);
            // This gives a position, with -1 for a character who is missing. Rookie stands second
            // in the JSON, hence 1.
            Assert.Equal(-1, rewards.GetCharIndexByName(CharacterNames.Bruno));
            Assert.Equal(1, rewards.GetCharIndexByName(CharacterNames.Rookie));
            // These are enumeration values, not positions, in the order of the list of available
            // characters.
            Assert.Equal(new List<int> { 22, 0 }, rewards.GetAvailableCharactersIndexes());
            Assert.Equal("second", rewards.GetCollectionTitle(RewardCollectionType.Special));
        }

        [Fact]
        public void Missing_items_collections_and_wrong_kinds_answer_null_with_a_log_line()
        {
            GameRewards rewards = BuiltIn();
            // Opened after the catalogue has loaded, so that the count of three covers the failed
            // lookups alone: a number too high, a negative one and an item of the wrong kind.
            using var log = new LogCapture();
            Assert.Null(rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, 99));
            Assert.Null(rewards.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, -1));
            Assert.Null(rewards.GetCollectionItem<BoosterItem>(RewardCollectionType.Character, 0));
            Assert.Equal(3, log.Lines.Count);

            // With no collections at all, initializing must still work and lookups must answer
            // null.
            var empty = new GameRewards(null, null);
            empty.Initialize();
            Assert.Null(empty.GetCollectionItem<BoxItem>(RewardCollectionType.Box, 0));
            Assert.Null(empty.GetBoosterItem(SpellId.BigBall));
            Assert.Equal(string.Empty, rewards.GetCollectionTitle(RewardCollectionType.Gems));
            Assert.True(log.Any("Title for collection GemsCollection is not implemented"));
        }

        [Fact]
        public void A_second_collection_of_one_type_is_refused()
        {
            using var log = new LogCapture();
            var first = ConfigJson.Parse<BoxCollection>("""{"_items":[{"_type":"BigBox"}]}""");
            var second = ConfigJson.Parse<BoxCollection>("""{"_items":[{"_type":"MegaBox"}]}""");
            var rewards = new GameRewards(null, new BaseCollection[] { first, second });
            rewards.Initialize();
            // The first collection has a single item, at position 0, so number 1 can be matched
            // just by the value of BigBox. MegaBox stands in the refused collection, so asking for
            // it gives null: the two are not merged.
            Assert.Equal(BoxDataType.BigBox, rewards.GetCollectionItem<BoxItem>(RewardCollectionType.Box, 1).GetBoxType());
            Assert.True(log.Any("second Box collection"));
            Assert.Null(rewards.GetCollectionItem<BoxItem>(RewardCollectionType.Box, (int)BoxDataType.MegaBox));
        }

        [Fact]
        public void A_character_built_from_parts_follows_weapon_changes_and_a_complete_one_does_not()
        {
            GameRewards rewards = BuiltIn();
            SkinSet parts = rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Rookie);
            SkinSet complete = rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Leon);
            // Taken before the event is raised, so that the last line can show it is still the
            // same object.
            CharacterSkin completeSkin = complete.PlayerSkin;
            Assert.Equal(new[] { "complete/leon" }, completeSkin.Parts);
            Assert.StartsWith("Precached Skin", parts.GetSkinName());
            Assert.Same(parts.GetVisual<CharacterSkin>(), parts.PlayerSkin);
            // The visual is asked for by type, and a skin has no string to offer, so the answer is
            // null.
            Assert.Null(parts.GetVisual<string>());

            // The provider builds the skin for a set and a weapon. Putting the weapon's number in
            // the name makes the rebuilt skin easy to tell: the event carries 3, so the name ends
            // in 3.
            SkinSet.WeaponSkinProvider = (set, weapon) => new CharacterSkin(set.GetSkinName() + weapon);
            EventManager<int>.Invoke(CustomizationEvents.ON_WEAPON_CHANGE, 3);
            Assert.Equal(parts.GetSkinName() + "3", parts.PlayerSkin.Name);
            Assert.Same(completeSkin, complete.PlayerSkin);
        }

        /// <summary>
        /// A null story means that no story sound is expected from that character.
        /// </summary>
        [Theory]
        [InlineData(CharacterNames.Bruno, PlayerControlEvents.BRUNO_HIT, StorySoundEvents.STORY_BRUNO_VOICE)]
        [InlineData(CharacterNames.Witcher, FemaleActionSound.GET_HIT, null)]
        [InlineData(CharacterNames.Rookie, CombatEvents.DEAL_DAMAGE_MALE_SOUND, StorySoundEvents.STORY_MAN_VOICE)]
        public void Characters_raise_their_own_voice_or_the_default_of_their_sex(CharacterNames character, string hit, string story)
        {
            SkinSet set = BuiltIn().GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)character);
            var heard = new List<string>();
            // The default sounds are listened to as well, so a default raised on top of a
            // character's own voice would show up as an extra entry. Distinct matters where the
            // two are the same name, as with Rookie's story: two listeners would record one sound
            // twice.
            foreach (string name in new[] { hit, story, StorySoundEvents.STORY_MAN_VOICE, FemaleActionSound.GET_HIT }.Distinct())
                if (name != null) EventManager.AddListener(name, () => heard.Add(name));
            set.PlayHitSound();
            set.PlayStorySound();
            Assert.Equal(story == null ? new[] { hit } : new[] { hit, story }, heard);
        }

        [Fact]
        public void Season_pass_boosts_map_to_their_saved_keys_and_keep_their_icon()
        {
            SeasonPassBoost gems = BuiltIn().GetCollectionItem<SeasonPassBoost>(RewardCollectionType.SeasonPassBoost, (int)SeasonPassBoostType.Gems);
            Assert.Equal(SeasonPassDataType.GemsBoost, gems.SeasonPassDataType);
            string icon = gems.LeagueGiftIconSmall;
            // The assignment must have no effect, so that a caller cannot change the icon of a
            // catalogue item others read too.
            gems.LeagueGiftIconSmall = "other";
            Assert.Equal(icon, gems.LeagueGiftIconSmall);
            Assert.Equal(icon, gems.GetVisual<string>());
        }

        [Fact]
        public void Every_character_has_a_default_weapon()
        {
            CharacterWeaponCollection weapons = CharacterWeaponCollection.LoadBuiltIn();
            Assert.Equal(Weapon.Key, weapons.GetWeaponIndex(CharacterNames.MrFreeze));
            // An empty collection has no entry for the character, so Club is the fallback, while
            // the built-in one names Key.
            Assert.Equal(Weapon.Club, new CharacterWeaponCollection().GetWeaponIndex(CharacterNames.MrFreeze));
            Assert.Equal(24, weapons._characterWeapons.Select(w => w.CharacterName).Distinct().Count());
        }

        /// <summary>
        /// Stands in for a real holder and writes down which indexes are given or taken, in order.
        /// Its count of 4 matches the four milestones of the road used below.
        /// </summary>
        private sealed class CountingHolder : BaseRewardsHolder
        {
            public readonly List<int> Obtained = new();
            public readonly List<int> Removed = new();
            public int Built;

            public override void BuildRewards() => Built++;
            public override void ObtainReward(int index) => Obtained.Add(index);
            public override void RemoveReward(int index) => Removed.Add(index);
            public override void ObtainAllRewards() { }
            public override int Count() => 4;
        }

        [Fact]
        public void Glory_road_moves_with_the_trophies_reached_including_past_the_last_milestone()
        {
            var holder = new CountingHolder();
            var rewards = new GameRewards(null, null, new BaseRewardsHolder[] { holder });
            rewards.Initialize();
            Assert.Same(holder, rewards.GetRewardsHolder<CountingHolder>());
            Assert.Equal(1, holder.Built);

            var road = ConfigJson.Parse<GloryRoadRewardsConfig>(
                """{"GloryRoadRewards":[{"Milestone":10},{"Milestone":30},{"Milestone":60},{"Milestone":90}]}""");
            // The result is the number of milestones reached. 9 is below the first, 30 reaches the
            // second exactly and counts, and 5000 is past the last and gives 4.
            Assert.Equal(0, RewardsCollectionHandler.GetCalculatedRewards(holder, road, 9));
            Assert.Equal(2, RewardsCollectionHandler.GetCalculatedRewards(holder, road, 30));
            Assert.Equal(4, RewardsCollectionHandler.GetCalculatedRewards(holder, road, 5000));

            // The last argument is the number of rewards held before. 65 trophies reach three
            // milestones (10, 30 and 60) and one was already held, so indexes 1 and 2 are given.
            RewardsCollectionHandler.ObtainRewardsAfterTrophiesIncreased(holder, road, 65, 1);
            Assert.Equal(new[] { 1, 2 }, holder.Obtained);

            bool decreased = false;
            EventManager.AddListener(ClassEvents.TROPHIES_IN_GLORY_ROAD_DECREASE, () => decreased = true);
            // 5000 trophies still reach all four milestones and four are held, so nothing is taken
            // and the event stays silent.
            RewardsCollectionHandler.RemoveRewardsAfterTrophiesDecreased(holder, road, 5000, 4);
            Assert.False(decreased);
            // 12 trophies reach one milestone. Of the three rewards held, index 0 stays, 1 and 2
            // are taken, and the event is raised.
            RewardsCollectionHandler.RemoveRewardsAfterTrophiesDecreased(holder, road, 12, 3);
            Assert.Equal(new[] { 1, 2 }, holder.Removed);
            Assert.True(decreased);
        }
    }
}
