/*
 * Tests SkinChangeDoll in two stages: loading, which arms the characters and caches their skin and
 * weapon pairs, and the draws that later choose the bot's character. The constructor puts saved
 * data and the reward catalogue in place, Profile sets the wins and the player's character, and
 * Load steps frames until the doll is ready. Profile comes before Load wherever both are used,
 * because loading also dresses the player. Draws leave their result in the OPPONENT_CHARACTER
 * preference, which several tests compare with the skin returned.
 */
using bots;
using configs.Constants;
using core;
using core.eventsystem;
using core.loader;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using debug;
using DomeShot.Tests.Core.Loader;
using platform.render.skeleton;
using platform.services;
using platform.storage;

namespace DomeShot.Tests.Bots
{
    /// <summary>The skin loader at start-up and the bot's character it picks afterwards, on the shipped catalogue.</summary>
    public sealed class SkinChangeDollTests : LoaderTestBase
    {
        /// <summary>
        /// Keeps the names with their repeats, so a stage reported twice would show.
        /// </summary>
        private sealed class RecordingAnalytics : IAnalyticsService
        {
            public readonly List<string> Events = new();

            public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null) => Events.Add(name);
            public void SetUserProperty(string name, string value) { }
            public void SetUserId(string userId) { }
        }

        /// <summary>
        /// The characters a standard draw may return. Buddy and NiceHair are not among them, and
        /// the fallback test depends on that.
        /// </summary>
        private static readonly CharacterNames[] Standard =
        {
            CharacterNames.Rookie, CharacterNames.Barber, CharacterNames.Beard, CharacterNames.Frank,
            CharacterNames.Jolly, CharacterNames.Nob, CharacterNames.Psycho, CharacterNames.Twilight,
        };

        private readonly RecordingAnalytics analytics = new();

        /// <summary>
        /// xUnit builds a new instance for each test, so this setup runs before every test and
        /// every theory row. The catalogue must be in Game.Rewards before a doll loads, since the
        /// skin sets are taken from there.
        /// </summary>
        public SkinChangeDollTests()
        {
            Host.Services.Analytics = analytics;
            new SavedData().Initialize();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
        }

        /// <summary>
        /// The number of wins decides which lists the bot is drawn from, and the character is the
        /// one the bot has to avoid.
        /// </summary>
        private static void Profile(int wins, CharacterNames player)
        {
            GetData.Get<MatchData>().SetIntData(MatchStatus.Win, wins);
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)player);
        }

        /// <summary>
        /// The enum value doubles as the item's index in the Character collection.
        /// </summary>
        private static SkinSet Set(CharacterNames name) => Game.Rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)name);

        /// <summary>
        /// Reads the shipped lists directly, so the expected characters do not come from the doll
        /// under test.
        /// </summary>
        private static List<CharacterNames> Rarity(RareDataConfig.RareType type) => RareDataConfig.LoadBuiltIn().GetCharactersNamesByRare(type);

        /// <summary>Loads the doll frame by frame; after each frame notes how many characters wear a weapon.</summary>
        private SkinChangeDoll Load(List<int> armedPerFrame = null, SkinChangeDoll doll = null)
        {
            // A test can pass a doll whose config is already set; otherwise a new one is made.
            doll ??= new SkinChangeDoll();
            Task load = OnMain(doll.LoadAsync);
            FramesUntil(() =>
            {
                // The count is taken before completion is checked, so the last entry includes the
                // work of the final frame.
                armedPerFrame?.Add(Armed());
                return load.IsCompleted;
            });
            Frames(2); // the stage report goes out on the main thread
            Assert.Equal(LoaderState.Loaded, doll.State);
            return doll;
        }

        /// <summary>
        /// A character counts as armed when the last of its skin parts is a weapon. The Count check
        /// comes first because [^1] throws on an empty list. Characters drawn as a whole carry no
        /// such part and are not counted.
        /// </summary>
        private static int Armed()
        {
            int armed = 0;
            foreach (CharacterNames name in Enum.GetValues<CharacterNames>())
                if (Set(name).PlayerSkin.Parts.Count > 0 && Set(name).PlayerSkin.Parts[^1].StartsWith("weapon/", StringComparison.Ordinal)) armed++;
            return armed;
        }

        [Fact]
        public void Start_up_arms_a_few_characters_a_frame_dresses_the_player_and_reports_once()
        {
            Profile(0, CharacterNames.Frank);
            // Stepped frames: a frame's share is a count, not the machine's speed.
            platform.engine.EngineRuntime.Current.Application.StepsFixedFrames = true;
            var armed = new List<int>();
            Load(armed);

            int characters = Game.Rewards.GetItemsCount(RewardCollectionType.Character);
            // Only skins put together from parts can take a weapon part, so their number, and not
            // that of all characters, is what the last count must reach.
            int drawnFromParts = 0;
            foreach (CharacterNames name in Enum.GetValues<CharacterNames>())
                if (!Set(name).IsCompleteSkin) drawnFromParts++;
            Assert.Equal(drawnFromParts, armed[^1]);
            // No more a frame than its share, and no frame left idle: as few frames as the work needs.
            for (int i = 1; i < armed.Count; i++) Assert.InRange(armed[i] - armed[i - 1], 0, SkinChangeDoll.FixedFramePerFrame);
            // The number of characters divided by the share, rounded up: 9 characters at 4 a frame
            // would need (9 + 3) / 4 = 3 frames.
            int fewest = (characters + SkinChangeDoll.FixedFramePerFrame - 1) / SkinChangeDoll.FixedFramePerFrame;
            Assert.InRange(armed.Count, fewest, fewest + 3);
            // The player must wear the catalogue's own set, not a copy, so this compares
            // references.
            Assert.Same(Set(CharacterNames.Frank), Game.CurrentSkinSet);
            Assert.Single(analytics.Events, SkinChangeDoll.STAGE);
        }

        [Fact]
        public void Every_character_wears_its_own_weapon_and_every_pair_is_cached_as_its_rig_draws_it()
        {
            SkinChangeDoll doll = Load();
            var weapons = CharacterWeaponCollection.LoadBuiltIn();
            int weaponCount = Game.Rewards.GetItemsCount(RewardCollectionType.MeleeWeapon);
            foreach (CharacterNames name in Enum.GetValues<CharacterNames>())
            {
                SkinSet set = Set(name);
                // The weapon the collection assigns to this character. Its cached look must be the
                // very object the set wears as PlayerSkin.
                int own = (int)weapons.GetWeaponIndex(name);
                Assert.Same(doll.GetSkinWithWeapon(set, own), set.PlayerSkin);
                Assert.True(SkeletonCatalog.Current.TryGet(name.ToString(), out SkeletonData rig));
                if (set.IsCompleteSkin)
                {
                    // Drawn as a whole: one look, whichever weapon is asked for.
                    for (int w = 0; w < weaponCount; w++) Assert.Same(set.PlayerSkin, doll.GetSkinWithWeapon(set, w));
                    Assert.NotNull(doll.GetRigSkin(set.PlayerSkin));
                    continue;
                }
                // Each weapon is tried on each character, not just its own, since a bot or player
                // may ask for any pair.
                for (int w = 0; w < weaponCount; w++)
                {
                    CharacterSkin look = doll.GetSkinWithWeapon(set, w);
                    WeaponItem weapon = Game.Rewards.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, w);
                    Assert.Equal(weapon.WeaponSkin.Parts[0], look.Parts[^1]);
                    // Asking again must return the same object, which shows the look is cached and
                    // not built per call.
                    Assert.Same(look, doll.GetSkinWithWeapon(set, w));
                    AttachmentData held = doll.GetRigSkin(look).GetAttachment("weapon", "weapon");
                    Assert.NotNull(held);
                    // The rig names its skins with '_' where the part has '/', so a part
                    // "weapon/x" is looked up as "weapon_x". Same attachment object means the
                    // weapon drawn is the one from this character's own rig.
                    Assert.Same(rig.FindSkin(weapon.WeaponSkin.Parts[0].Replace('/', '_')).GetAttachment("weapon", "weapon"), held);
                }
            }
        }

        [Fact]
        public void A_pair_missing_from_the_cache_is_logged_and_the_set_wears_its_own_skin()
        {
            SkinChangeDoll doll = Load();
            SkinSet set = Set(CharacterNames.Nob);
            // No pair is cached under 99. The doll must still return a usable look, here the set's
            // own skin without a weapon part, and leave a line in the log.
            CharacterSkin look = doll.GetSkinWithWeapon(set, 99);
            Assert.Equal(set.GetSkinName(), look.Name);
            Assert.DoesNotContain(look.Parts, p => p.StartsWith("weapon/", StringComparison.Ordinal));
            Assert.Contains("no cached skin of Nob with weapon 99", LogText);
        }

        [Fact]
        public void The_bot_skin_of_the_locator_is_drawn_by_the_doll_and_dressed_as_the_bot()
        {
            // With no wins the bot must come from the Simple list, which the rarity check below
            // relies on.
            Profile(0, CharacterNames.Rookie);
            SkinChangeDoll doll = Load();
            SkinSet bot = Game.AiSkin;
            Assert.NotNull(bot);
            Assert.Contains(bot.GetCharacterName(), Rarity(RareDataConfig.RareType.Simple));
            Assert.NotEqual(CharacterNames.Rookie, bot.GetCharacterName());
            // The bot's look is the cached pair of its character and its special weapon, held in
            // EnemySkin so that PlayerSkin is left as it is.
            Assert.Same(doll.GetSkinWithWeapon(bot, doll.GetSpecialWeaponIndex((int)bot.GetCharacterName())), bot.EnemySkin);
            // Reading AiSkin again must not draw a new bot, or the opponent could change between
            // two reads.
            Assert.Same(bot, Game.AiSkin);
            Assert.Equal((int)bot.GetCharacterName(), Preferences.GetInt(SkinChangeDoll.OPPONENT_CHARACTER));
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(1, false)]
        [InlineData(2, true)]
        [InlineData(4, true)]
        public void Below_five_wins_the_bot_comes_from_the_simple_list_and_from_two_wins_also_the_rare_one(int wins, bool rareToo)
        {
            // The player is MrFreeze because a draw never returns the player's own character. One
            // from the lists would go missing from the seen set and the comparison would fail.
            Profile(wins, CharacterNames.MrFreeze);
            SkinChangeDoll doll = Load();
            var allowed = new HashSet<CharacterNames>(Rarity(RareDataConfig.RareType.Simple));
            if (rareToo) allowed.UnionWith(Rarity(RareDataConfig.RareType.Rare));
            var seen = new HashSet<CharacterNames>();
            // The sets must match exactly, so there have to be enough draws for each allowed
            // character to turn up.
            for (int i = 0; i < 300; i++) seen.Add(doll.GetRandomSkinBasedOnRank().GetCharacterName());
            Assert.Equal(allowed, seen);
        }

        [Fact]
        public void From_five_wins_every_available_character_comes_once_before_any_repeats()
        {
            // Nothing may draw between Load and the loop. An extra draw would make a round
            // straddle two deals, and a character could then repeat within it.
            Profile(5, CharacterNames.Rookie);
            SkinChangeDoll doll = Load();
            int count = Game.Rewards.GetNumberOfAvailableCharacters();
            for (int round = 0; round < 3; round++)
            {
                var dealt = new HashSet<int>();
                // This draw covers the full available list, the player's character included;
                // GetRandomSkinBasedOnRank is where that one is avoided.
                for (int i = 0; i < count; i++) dealt.Add(doll.GetRandomCharNameByMatch());
                Assert.Equal(count, dealt.Count);
            }
        }

        // A draw of the player's own character steps one place along the available list: back from Jolly below three
        // wins, back from Barber from three to five, forward otherwise.
        [Theory]
        [InlineData(0, CharacterNames.Rookie, CharacterNames.Jolly)]
        [InlineData(0, CharacterNames.Jolly, CharacterNames.Rookie)]
        [InlineData(2, CharacterNames.Frank, CharacterNames.Buddy)]
        [InlineData(0, CharacterNames.Barber, CharacterNames.Tramp)]
        [InlineData(3, CharacterNames.Barber, CharacterNames.Bro)]
        [InlineData(5, CharacterNames.Jolly, CharacterNames.Frank)]
        [InlineData(5, CharacterNames.MrFreeze, CharacterNames.Rookie)]
        public void A_draw_of_the_players_character_moves_one_place_along_the_list(int wins, CharacterNames player, CharacterNames expected)
        {
            // The same character can go either way depending on the wins: Barber steps forward to
            // Tramp at 0 wins and back to Bro at 3.
            Profile(wins, player);
            SkinChangeDoll doll = Load();
            Assert.Equal((int)expected, doll.ChangeAiSkinIfEqualCharacter((int)player));
            // Nob is not the player in any row, so he must come back unchanged.
            Assert.Equal((int)CharacterNames.Nob, doll.ChangeAiSkinIfEqualCharacter((int)CharacterNames.Nob));
        }

        [Theory]
        [InlineData(0, CharacterNames.Rookie, 1)]
        [InlineData(0, CharacterNames.Jolly, 2)]
        [InlineData(3, CharacterNames.Nob, 3)]
        [InlineData(4, CharacterNames.Barber, 4)]
        [InlineData(7, CharacterNames.Leon, 5)]
        [InlineData(12, CharacterNames.Rookie, 6)]
        public void The_bot_never_plays_the_players_character_whatever_the_seed(int wins, CharacterNames player, int seed)
        {
            // Seeding comes before loading and drawing, so each row runs through a repeatable
            // sequence of draws.
            Host.Runtime.Random.Reseed(seed);
            Profile(wins, player);
            SkinChangeDoll doll = Load();
            for (int i = 0; i < 200; i++)
            {
                CharacterNames bot = doll.GetRandomSkinBasedOnRank().GetCharacterName();
                Assert.NotEqual(player, bot);
                // Checked on every draw: the preference must name the character finally chosen,
                // not a first pick that was replaced because it was the player's.
                Assert.Equal((int)bot, Preferences.GetInt(SkinChangeDoll.OPPONENT_CHARACTER));
            }
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_fixed_opponent_plays_exactly_even_as_the_players_own_character_in_every_build(bool release)
        {
            if (release) ReleaseState.SetRelease();
            // Nine wins would normally deal from the full list, and the player is Witcher himself,
            // so a fixed Witcher has to override both the random deal and the rule against the
            // player's character.
            Profile(9, CharacterNames.Witcher);
            ConfigStorage storage = ConfigStorage.Create();
            Game.SetControllers(storage);
            FramesUntil(() => storage.Loading.IsCompleted);
            SkinChangeDoll doll = Load();

            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, true);
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_FIND_CHAR_ID, (int)CharacterNames.Witcher);
            for (int i = 0; i < 30; i++) Assert.Equal(CharacterNames.Witcher, doll.GetRandomSkinBasedOnRank().GetCharacterName());
            Assert.Equal((int)CharacterNames.Witcher, Preferences.GetInt(SkinChangeDoll.OPPONENT_CHARACTER));
            // A modifier's clone is not the fixed opponent.
            Assert.NotEqual(CharacterNames.Witcher, doll.GetSkinForModificator(true).GetCharacterName());

            // With the switch off the ordinary rule returns, and Witcher is again excluded as the
            // player's character.
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, false);
            Assert.NotEqual(CharacterNames.Witcher, doll.GetRandomSkinBasedOnRank().GetCharacterName());
        }

        [Theory]
        [InlineData(0, CharacterNames.Rookie)]
        [InlineData(1, CharacterNames.Frank)]
        [InlineData(3, CharacterNames.Twilight)]
        [InlineData(4, CharacterNames.Buddy)]
        public void Before_five_matches_one_draw_gives_a_standard_character_other_than_the_players_with_one_write(int wins, CharacterNames player)
        {
            Profile(wins, player);
            SkinChangeDoll doll = Load();
            var seen = new HashSet<CharacterNames>();
            for (int i = 0; i < 100; i++)
            {
                // The save count is read before each draw because a draw may write once only.
                // Saving a rejected candidate on the way to the final one would make the
                // difference 2 or more.
                int saves = Host.Preferences.SaveCount;
                CharacterNames bot = doll.GetRandomStandardSkinBasedOnRank(Standard).GetCharacterName();
                Assert.Equal(saves + 1, Host.Preferences.SaveCount);
                Assert.Contains(bot, Standard);
                Assert.NotEqual(player, bot);
                Assert.Equal((int)bot, Preferences.GetInt(SkinChangeDoll.OPPONENT_CHARACTER));
                seen.Add(bot);
            }
            // Only the rank draw's own characters come up: no rare one below two wins.
            var rankDraw = new HashSet<CharacterNames>(Rarity(RareDataConfig.RareType.Simple));
            // The expected set is built step by step: the lists open at this number of wins, cut
            // down to the standard characters, less the player's. Buddy is not a standard
            // character, so in his row the last step removes nothing.
            if (wins >= SkinChangeDoll.MATCH_COUNT_SIMPLE) rankDraw.UnionWith(Rarity(RareDataConfig.RareType.Rare));
            rankDraw.IntersectWith(Standard);
            rankDraw.Remove(player);
            Assert.Equal(rankDraw, seen);
        }

        [Fact]
        public void A_rank_draw_without_standard_characters_gives_a_random_standard_one_and_says_so()
        {
            // With no wins only the Simple list is open, and the config below fills it with two
            // characters outside Standard. The rank draw then has nothing to offer, which forces
            // the fallback.
            Profile(0, CharacterNames.Rookie);
            var doll = new SkinChangeDoll
            {
                _rareDataConfig = JsonUtil.FromJson<RareDataConfig>("{\"_simpleCharacters\":[3,5]}"), // Buddy and NiceHair
            };
            Load(doll: doll);
            // Confirms that loading kept the config set above; with the shipped one the fallback
            // would not be reached.
            Assert.Equal(new[] { CharacterNames.Buddy, CharacterNames.NiceHair }, doll._rareDataConfig.GetCharactersNamesByRare(RareDataConfig.RareType.Simple));
            var seen = new HashSet<CharacterNames>();
            for (int i = 0; i < 200; i++) seen.Add(doll.GetRandomStandardSkinBasedOnRank(Standard).GetCharacterName());
            // The fallback draws from the whole standard list but still leaves out the player, so
            // seven of the eight characters remain.
            var expected = new HashSet<CharacterNames>(Standard);
            expected.Remove(CharacterNames.Rookie);
            Assert.Equal(expected, seen);
            Assert.Contains("the rank draw holds no standard character", LogText);
        }

        [Fact]
        public void The_training_opponent_is_never_rookie_and_a_clone_never_the_first_or_last_character()
        {
            SkinChangeDoll doll = Load();
            // The clone's limits are the two ends of the available list, not of the enum, so they
            // are read from the catalogue.
            List<int> available = Game.Rewards.GetAvailableCharactersIndexes();
            for (int i = 0; i < 200; i++)
            {
                SkinSet training = doll.GetRandomSkin();
                Assert.NotEqual(CharacterNames.Rookie, training.GetCharacterName());
                Assert.NotNull(training.EnemySkin);
                int clone = (int)doll.GetSkinForModificator(true).GetCharacterName();
                Assert.NotEqual(available[0], clone);
                Assert.NotEqual(available[^1], clone);
            }
        }
    }
}
