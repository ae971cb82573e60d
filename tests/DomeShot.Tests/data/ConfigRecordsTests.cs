/*
 * Checks the configuration records: how their JSON is read and written, and what their lookups
 * answer for present, missing and malformed data. Tests either parse a small inline JSON text
 * through ConfigJson or load a shipped table through ConfigAssets or LoadBuiltIn, then call the
 * record's methods and compare exact values. Where a bad input should leave a trace, a LogCapture
 * is opened before the call and searched afterwards. Debug settings arrive through the static
 * EventManager, so those tests pair AddListeners with RemoveListeners around the events they send.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using DomeShot.Tests.Platform.Storage;

namespace DomeShot.Tests.Data
{
    public class ConfigRecordsTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so each case gets its own
        /// host, and Dispose releases it when the case ends.
        /// </summary>
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        [Theory]
        [InlineData("\"Bogus\"")]
        [InlineData("\"3\"")]
        [InlineData("3")]
        [InlineData("\"bigball\"")]
        [InlineData("\"BigBall, SmallBall\"")]
        public void An_enumeration_text_that_names_no_member_is_rejected(string spell)
        {
            // The capture must exist before Parse runs, or the rejection message would be written
            // with nobody collecting it.
            using var log = new LogCapture();
            // The spell text carries its own quotes, so the cases cover both the JSON string "3"
            // and the bare number 3. One bad value inside a list item makes the whole collection
            // come back null, unlike the box kinds in the next test.
            Assert.Null(ConfigJson.Parse<BoostersCollection>($$"""{"_items":[{"_spellId":{{spell}}}]}"""));
            Assert.True(log.Any("Can't parse json"));
            // With the quotes trimmed, EnumText is asked directly. Enum.TryParse would accept
            // numeric text such as 3 and comma-separated names, so swapping it in would break
            // these cases.
            Assert.False(EnumText.TryParse(spell.Trim('"'), out SpellId _));
        }

        [Fact]
        public void A_box_kind_that_names_no_member_drops_only_its_own_entry()
        {
            // Here a bad dictionary key costs only its own entry. "1" and "GiantBox" are dropped
            // with one log line each, which makes the two lines counted below, while SimpleBox and
            // the sibling MaxSimpleBoxSequence survive.
            using var log = new LogCapture();
            var config = ConfigJson.Parse<BoxRewardsConfig>(
                """{"BoxRewards":{"SimpleBox":{"MinCoins":5},"1":{"MinCoins":6},"GiantBox":{"MinCoins":7}},"MaxSimpleBoxSequence":3}""");
            Assert.Equal(new[] { BoxDataType.SimpleBox }, config.BoxRewards.Keys);
            Assert.Equal(3, config.MaxSimpleBoxSequence);
            Assert.Equal(2, log.Lines.Count);
            // BigBox has no entry in this JSON, so the lookup must answer null instead of throwing
            // on the absent key.
            Assert.Null(config.GetBoxReward(BoxDataType.BigBox));
        }

        [Fact]
        public void Texts_of_rewards_are_parsed_by_member_name_only()
        {
            // The reward stores its kinds as plain text and resolves them on request, so a bad
            // text shows up only when it is asked for. The two getters then differ:
            // TryGetCollectionType returns false, while GetLeague falls back to League.None.
            // Numeric texts such as "4" and "6" count as bad.
            var reward = new GloryRoadReward { CollectionType = "Box", League = "Gold" };
            Assert.True(reward.TryGetCollectionType(out RewardCollectionType type));
            Assert.Equal(RewardCollectionType.Box, type);
            Assert.Equal(League.Gold, reward.GetLeague());
            Assert.Equal(League.None, new GloryRoadReward { League = "4" }.GetLeague());
            Assert.False(new GloryRoadReward { CollectionType = "6" }.TryGetCollectionType(out _));
        }

        [Fact]
        public void Unknown_keys_are_ignored_and_missing_keys_stay_at_zero()
        {
            // The key "gamelength" comes last and differs only in case. If keys were matched
            // without regard to case, the later 5 would overwrite the 90 expected below.
            var ratios = ConfigJson.Parse<EnvironmentRatios>("""{"GameLength":90,"Unheard":{"a":[1,2]},"gamelength":5}""");
            Assert.Equal(90f, ratios.GameLength);
            Assert.Equal(0f, ratios.GateScale);

            // An empty object shows which members start out as null. GameplayConfig leaves its two
            // sections null, so readers must check them, whereas CharacterRankConfig already holds
            // TutorialMilestone and CoinsReward but not RewardsOnRank.
            var gameplay = ConfigJson.Parse<GameplayConfig>("{}");
            Assert.Null(gameplay.TokensConfig);
            Assert.Null(gameplay.TournamentRewards);
            var rank = ConfigJson.Parse<CharacterRankConfig>("{}");
            Assert.NotNull(rank.TutorialMilestone);
            Assert.NotNull(rank.CoinsReward);
            Assert.Null(rank.RewardsOnRank);
        }

        [Fact]
        public void A_written_record_reads_back_the_same()
        {
            BoxRewardsConfig config = ConfigAssets.Load<BoxRewardsConfig>("boxRewardsConfig");
            // The round trip is judged by comparing written texts, so a value lost while reading
            // shows up as a difference in the second writing. The LegendaryPack check proves that
            // a member name, not its number, reaches the JSON.
            BoxRewardsConfig again = ConfigJson.Parse<BoxRewardsConfig>(ConfigJson.Write(config));
            Assert.Equal(ConfigJson.Write(config), ConfigJson.Write(again));
            Assert.Contains("\"LegendaryPack\"", ConfigJson.Write(config));
        }

        [Fact]
        public void A_character_entry_holds_its_name_health_melee_hits_and_sub_kicks_only()
        {
            var stats = ConfigAssets.Load<CharacterStats>("characterStatsConfig");
            var written = System.Text.Json.Nodes.JsonNode.Parse(ConfigJson.Write(stats))!["UniqueCharacterStats"]!.AsArray();
            Assert.Equal(Enum.GetValues<CharacterNames>().Length, written.Count);
            // The key sequences are compared in order, so adding, dropping or reordering a written
            // property of an entry fails here. Speed, jump and shot power are absent because they
            // are kept once on the enclosing record.
            foreach (var entry in written)
                Assert.Equal(new[] { "CharacterName", "Health", "MeleeCombatPower", "HitCountPerMatch", "SubSuperFirst", "SubSuperSecond" },
                    entry!.AsObject().Select(p => p.Key));
        }

        [Fact]
        public void Characters_stats_rise_with_rarity()
        {
            var stats = ConfigAssets.Load<CharacterStats>("characterStatsConfig");
            RareDataConfig rarity = RareDataConfig.LoadBuiltIn();
            // One inner list per rarity, in the order of Enum.GetValues, which sorts by value. The
            // comparisons below rely on index t - 1 being the next lower rarity.
            var tiers = new List<List<CharacterStats>>();
            var placed = new HashSet<CharacterNames>();
            foreach (RareDataConfig.RareType type in Enum.GetValues<RareDataConfig.RareType>())
            {
                var tier = new List<CharacterStats>();
                foreach (CharacterNames name in rarity.GetCharactersNamesByRare(type))
                {
                    // Add returns false for a name already placed, which catches a character
                    // listed under two rarities. Together with the count after the loop this
                    // proves that each character belongs to exactly one rarity.
                    Assert.True(placed.Add(name), $"{name} has two rarities");
                    // Checks the reverse lookup as well, from name to rarity, against the list the
                    // name came from.
                    Assert.Equal(type, rarity.GetCharacterRareType(name));
                    tier.Add(stats.ForCharacter(name));
                }
                tiers.Add(tier);
            }
            Assert.Equal(Enum.GetValues<CharacterNames>().Length, placed.Count);

            var measures = new (string name, Func<CharacterStats, float> of)[]
            {
                ("health", s => s.Health), ("melee", s => s.MeleeCombatPower),
            };
            // The weakest member of a tier must beat the strongest of the tier below, so equal
            // values fail too. Comparing averages would let single characters overlap.
            for (int t = 1; t < tiers.Count; t++)
                foreach (var (name, of) in measures)
                    Assert.True(tiers[t].Min(of) > tiers[t - 1].Max(of), $"{name} of rarity {t} does not rise above rarity {t - 1}");

            // Running, jumping and shooting are the shared values for every character.
            foreach (CharacterStats own in tiers.SelectMany(t => t))
                Assert.Equal((stats.MovementSpeed, stats.JumpHeight, stats.ShotPower), (own.MovementSpeed, own.JumpHeight, own.ShotPower));

            // The first character of a rarity stands for all of it when the level cap is read, so
            // each rarity needs at least one character. The casts also need the RareType values to
            // run from 0 without gaps.
            for (int t = 1; t < tiers.Count; t++)
                Assert.True(rarity.GetData(rarity.GetCharactersNamesByRare((RareDataConfig.RareType)t)[0]).MaxLevel >
                            rarity.GetData(rarity.GetCharactersNamesByRare((RareDataConfig.RareType)(t - 1))[0]).MaxLevel);
        }

        [Fact]
        public void Shared_stats_give_a_full_pitch_crossing_in_about_two_seconds_and_a_jump_above_the_head()
        {
            var stats = ConfigAssets.Load<CharacterStats>("characterStatsConfig");
            // Solving the range below for the stored value: 20 / 2.4 is about 8.33 and 20 / 1.6 is
            // 12.5, so after dividing by 0.02 MovementSpeed must lie between about 417 and 625.
            float metresPerSecond = stats.MovementSpeed * 0.02f;
            Assert.InRange(20f / metresPerSecond, 1.6f, 2.4f);
            Assert.InRange(stats.JumpHeight, 2.0f, 3.2f);
            Assert.Equal(90f, ConfigAssets.Load<EnvironmentRatios>("environmentRatiosConfig").GameLength);
        }

        [Fact]
        public void Stat_products_round_halves_to_the_even_neighbour_on_a_clone_only()
        {
            // Three of the four values are chosen to land exactly on a half when multiplied by
            // 1.5: 5 gives 7.5 and rounds to 8, 3 gives 4.5 and rounds to 4, 7 gives 10.5 and
            // rounds to 10. Rounding away from zero would give 5 and 11 for the last two.
            var stats = new CharacterStats { MovementSpeed = 5, Health = 3, ShotPower = 2, MeleeCombatPower = 7, UniqueCharacterStats = new() };
            CharacterStats clone = stats.Clone();
            clone.IncreasedBasicStat(1.5f);
            Assert.Equal((8f, 4f, 3f, 10f), (clone.MovementSpeed, clone.Health, clone.ShotPower, clone.MeleeCombatPower));
            // The source must keep its 5, since a boost applied to a clone may not leak into the
            // stats it was cloned from.
            Assert.Equal(5f, stats.MovementSpeed);
            // Clone is shallow: both objects share the per-character list, so changing an entry
            // through the clone changes the source as well.
            Assert.Same(stats.UniqueCharacterStats, clone.UniqueCharacterStats);
            // 9 is no defined StatType, and such a value must leave the stats as they are instead
            // of throwing.
            clone.ChangeOneStat((CharacterStats.StatType)9, 2f);
            Assert.Equal(8f, clone.MovementSpeed);
            // The even rule holds below zero too: -5 * 0.5 is -2.5, which goes to -2 and not to
            // -3.
            Assert.Equal(-2f, CharacterStats.RoundedProduct(-5f, 0.5f));
        }

        [Fact]
        public void Debug_size_and_gravity_events_change_the_stored_stats_only_with_a_number()
        {
            // Size and gravity start at different values so that a handler writing to the wrong
            // field would be noticed. "heavy" is no number, so gravity keeps its 2.
            var stats = new CharacterStats { SizeScale = 1f, GravityInfluence = 2f };
            stats.AddListeners();
            EventManager<string>.Invoke(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "1.25");
            EventManager<string>.Invoke(ParameterChangeEvents.CHANGE_PLAYER_GRAVITY_SCALE, "heavy");
            Assert.Equal((1.25f, 2f), (stats.SizeScale, stats.GravityInfluence));
            stats.RemoveListeners();
            // Sent after RemoveListeners: the earlier 1.25 must stay, which proves that the
            // subscription is really gone.
            EventManager<string>.Invoke(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "3");
            Assert.Equal(1.25f, stats.SizeScale);
        }

        [Theory]
        [InlineData(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "NaN")]
        [InlineData(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "Infinity")]
        [InlineData(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "1e39")]
        [InlineData(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "0")]
        [InlineData(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "-1")]
        [InlineData(ParameterChangeEvents.CHANGE_PLAYER_GRAVITY_SCALE, "NaN")]
        [InlineData(ParameterChangeEvents.CHANGE_PLAYER_GRAVITY_SCALE, "-Infinity")]
        public void Debug_size_and_gravity_events_take_no_number_that_would_make_the_body_vanish(string eventName, string text)
        {
            // NaN, the infinities and 1e39, which exceeds the float range of about 3.4e38, all
            // fail a finiteness test. 0 and -1 are ordinary numbers, so size also needs a check
            // for being positive. These two are tried for size only.
            var stats = new CharacterStats { SizeScale = 1f, GravityInfluence = 2f };
            stats.AddListeners();
            EventManager<string>.Invoke(eventName, text);
            // Listeners are removed before the assertion, so a failing case does not leave this
            // object subscribed to the static event manager for later tests.
            stats.RemoveListeners();
            Assert.Equal((1f, 2f), (stats.SizeScale, stats.GravityInfluence));
        }

        /// <summary>
        /// Each row pairs one way of damaging the table with the full list of messages expected. A
        /// wrong name yields two, one for the bad entry and one for the character it no longer
        /// covers. The last row adds 1000 entries to the 24 present, and the 1024 are reported by a
        /// single size message, without a message per entry.
        /// </summary>
        public static TheoryData<Action<List<CharacterWeapon>>, string[]> DamagedWeaponTables() => new()
        {
            { list => list.RemoveAt(list.Count - 1), new[] { "CharacterWeaponCollection.characterWeapons lacks MrFreeze (one entry per CharacterNames needed)" } },
            { list => list[1].CharacterName = CharacterNames.Rookie, new[] { "CharacterWeaponCollection.characterWeapons holds Rookie twice", "CharacterWeaponCollection.characterWeapons lacks Jolly (one entry per CharacterNames needed)" } },
            { list => list[2].CharacterName = (CharacterNames)99, new[] { "CharacterWeaponCollection.characterWeapons[2].CharacterName = '99' (must be a CharacterNames name)", "CharacterWeaponCollection.characterWeapons lacks Frank (one entry per CharacterNames needed)" } },
            { list => list[3] = null, new[] { "CharacterWeaponCollection.characterWeapons[3].CharacterName = 'null' (must be a CharacterNames name)", "CharacterWeaponCollection.characterWeapons lacks Buddy (one entry per CharacterNames needed)" } },
            { list => list.AddRange(Enumerable.Repeat(new CharacterWeapon(), 1000)), new[] { "CharacterWeaponCollection.characterWeapons holds 1024 entries (at most 1000)" } },
        };

        [Theory]
        [MemberData(nameof(DamagedWeaponTables))]
        public void A_per_character_table_needs_each_character_exactly_once(Action<List<CharacterWeapon>> damage, string[] problems)
        {
            CharacterWeaponCollection weapons = CharacterWeaponCollection.LoadBuiltIn();
            // The undamaged table must report nothing, otherwise the exact comparison after the
            // damage would mix in unrelated messages.
            Assert.Empty(ConfigRangeCheck.Problems(weapons));
            damage(weapons._characterWeapons);
            Assert.Equal(problems, ConfigRangeCheck.Problems(weapons));

            // A missing list is reported once as a whole, not as one missing entry per character.
            weapons._characterWeapons = null;
            Assert.Equal(new[] { "CharacterWeaponCollection.characterWeapons is missing (one entry per CharacterNames needed)" }, ConfigRangeCheck.Problems(weapons));
        }

        [Fact]
        public void A_per_character_name_is_matched_as_the_lookups_match_it()
        {
            var stats = ConfigAssets.Load<CharacterStats>("characterStatsConfig");
            // Entry 21 is Bruno's. Lower case is enough to make it unusable, so the checker
            // reports both a bad name and a missing Bruno, in step with the lookups, which do not
            // find "bruno" either.
            stats.UniqueCharacterStats[21].CharacterName = "bruno";
            Assert.Equal(new[]
            {
                "CharacterStats.UniqueCharacterStats[21].CharacterName = 'bruno' (must be a CharacterNames name)",
                "CharacterStats.UniqueCharacterStats lacks Bruno (one entry per CharacterNames needed)",
            }, ConfigRangeCheck.Problems(stats));
        }

        [Fact]
        public void Per_character_and_tower_lookups_match_names_exactly_and_give_zero_otherwise()
        {
            var stats = ConfigAssets.Load<CharacterStats>("characterStatsConfig");
            Assert.Equal(146f, stats.GetDefaultCharacterHealth(CharacterNames.Bruno));
            Assert.Equal("BigPlayer", stats.GetSubKickFirst(CharacterNames.Bruno));
            Assert.True(stats.GetHealthForTower(LeaguesType.Legendary) > stats.GetHealthForTower(LeaguesType.Study));
            // The entry differs from the enum name only in case and holds health 5, so an answer
            // of 0 proves that it was not matched. The tower table is left unset, which must also
            // give 0, and a text lookup without a match gives null.
            var partial = new CharacterStats { UniqueCharacterStats = new() { new UniqueCharacterStats { CharacterName = "bruno", Health = 5 } } };
            Assert.Equal(0f, partial.GetDefaultCharacterHealth(CharacterNames.Bruno));
            Assert.Equal(0, partial.GetHitCountForTower(LeaguesType.City));
            Assert.Null(partial.GetSubKickSecond(CharacterNames.Leon));
        }

        [Fact]
        public void Level_tables_give_neutral_values_for_missing_levels()
        {
            using var log = new LogCapture();
            var conditions = ConfigAssets.Load<LevelConditionsConfig>("levelPowerConditionsConfig");
            var powerUp = ConfigAssets.Load<LevelPowerUpConfig>("levelPowerUpConfig");
            // The shipped table has 11 levels, which makes 12 the first level past the end. Level
            // 1 costs nothing, so a 0 alone does not tell a free level from an unknown one; the
            // log line does.
            Assert.Equal(11, conditions.GetNumberOfLevels());
            Assert.Equal(0, conditions.GetPowerPointsBy(1));
            Assert.Equal(0, conditions.GetCoinsBy(12));
            Assert.True(log.Any("LevelConditions not contains 12"));
            // A missing modifier is 1 and not 0, because a factor of 1 leaves a stat unchanged
            // where 0 would wipe it out. The same holds for a config without a table, as the last
            // line checks.
            Assert.Equal(1f, powerUp.GetSpeedModifier(12));
            Assert.True(log.Any("Level not found!"));
            Assert.True(powerUp.GetShotPowerModifier(11) > powerUp.GetShotPowerModifier(2));
            Assert.Equal(0, new LevelConditionsConfig().GetNumberOfLevels());
            Assert.Equal(1f, new LevelPowerUpConfig().GetHealthModifier(3));
        }

        [Fact]
        public void Rarity_power_point_cap_is_summed_once_over_the_rarity_levels()
        {
            RareDataConfig rarity = RareDataConfig.LoadBuiltIn();
            var conditions = ConfigAssets.Load<LevelConditionsConfig>("levelPowerConditionsConfig");
            // The level table is supplied through a delegate, so the test keeps hold of the same
            // object and can change it later.
            rarity.LevelConditions = () => conditions;
            int simple = rarity.GetCharacterMaxPowerPoint(CharacterNames.Rookie);
            // The cap is the sum of the power points for levels 1 to 8, the levels that a
            // character of Rookie's rarity can reach.
            Assert.Equal(Enumerable.Range(1, 8).Sum(conditions.GetPowerPointsBy), simple);
            // Raising a cost after the first call exposes the cache: a fresh sum would come out
            // 1000 higher, but Jolly must get the figure already worked out for Rookie. Changing
            // level costs at run time therefore does not move a cap that was read before.
            conditions.LevelConditions[2].PowerPoints += 1000;
            Assert.Equal(simple, rarity.GetCharacterMaxPowerPoint(CharacterNames.Jolly));
            Assert.Equal(11, rarity.GetCharacterMaxLevel(CharacterNames.MrFreeze));

            using var log = new LogCapture();
            // This config names an Epic character but has no data for any rarity. Rarity still
            // resolves from the name list, Leon falls back to Simple because no list holds him,
            // and the cap is 0 with a log line.
            var noData = ConfigJson.Parse<RareDataConfig>("""{"_epicCharacters":["Bro"]}""");
            Assert.Equal(RareDataConfig.RareType.Epic, noData.GetCharacterRareType(CharacterNames.Bro));
            Assert.Equal(RareDataConfig.RareType.Simple, noData.GetCharacterRareType(CharacterNames.Leon));
            Assert.Equal(0, noData.GetCharacterMaxPowerPoint(CharacterNames.Bro));
            Assert.True(log.Any("Can`t find visual config for Epic type"));
        }

        [Fact]
        public void Rank_trophies_and_coins_follow_the_result_the_rank_and_the_tutorial()
        {
            var rank = ConfigAssets.Load<CharacterRankConfig>("characterRankConfig");
            int tutorialTrophies = rank.TutorialMilestone.TrophiesUntilEndLastTutorialMilestone;
            // This call and the next differ only in the third argument: false pays the tutorial
            // trophies even for a loss, true applies the negative figure for the rank.
            Assert.Equal(tutorialTrophies, rank.GetTrophiesByRank(3, MatchResult.Lose, false, -1));
            Assert.True(rank.GetTrophiesByRank(3, MatchResult.Lose, true, -1) < 0);
            Assert.True(rank.GetTrophiesByRank(3, MatchResult.Won, false, 5) > 0);
            // A rank outside the table and a result that is neither won, drawn nor lost both give
            // 0, so such a match leaves the trophies unchanged.
            Assert.Equal(0, rank.GetTrophiesByRank(99, MatchResult.Won, true, 5));
            Assert.Equal(0, rank.GetTrophiesByRank(3, MatchResult.Default, true, 5));
            Assert.Equal(0, rank.GetCoinsReward(MatchResult.Default));
            Assert.True(rank.GetCoinsReward(MatchResult.Won) > rank.GetCoinsReward(MatchResult.Draw));
            Assert.True(rank.GetCoinsReward(MatchResult.Draw) > rank.GetCoinsReward(MatchResult.Lose));
        }

        [Fact]
        public void Ads_rewards_of_an_unknown_result_are_zero_with_its_name_logged()
        {
            using var log = new LogCapture();
            var ads = ConfigAssets.Load<AdvertisementConfig>("advertisementConfig");
            // An unknown result yields a reward object filled with zeros, not null, so its fields
            // can be read without a check.
            DebriefingAdsRewards none = ads.InterstitialRewards.GetAdsRewards(MatchResult.Default);
            Assert.Equal((0, 0), (none.Coins, none.Tokens));
            Assert.True(log.Any("The result of the match does not exist: Default"));
            // The configured object itself is handed out, not a copy, so writing to the result
            // would change the config.
            Assert.Same(ads.InterstitialRewards.RewardsOnWon, ads.InterstitialRewards.GetAdsRewards(MatchResult.Won));
        }

        [Fact]
        public void Small_lookups_answer_as_configured()
        {
            MatchHolder holder = MatchHolder.LoadBuiltIn();
            Assert.Equal(1f, holder.GetMatch(1080, 2400));
            Assert.Equal(0.3f, holder.GetMatch(2048, 1536));
            // The capture is limited to this block, since only the empty holder is expected to
            // log. Without any entries the answer is 1.
            using (var log = new LogCapture())
            {
                Assert.Equal(1f, new MatchHolder().GetMatch(1, 1));
                Assert.True(log.Any("MatchInfos is null"));
            }

            ConfigurationsMinMaxSo ranges = ConfigurationsMinMaxSo.LoadBuiltIn();
            Assert.Equal(2f, ranges.GetConfigurations(NameConstantConfiguration.TIME_TILL_LEAVE, TypeConfigurations.Min));
            Assert.Equal(5f, ranges.GetConfigurations(NameConstantConfiguration.TIME_TILL_LEAVE, TypeConfigurations.Max));
            // Neither an undefined kind of bound nor a name in the wrong case throws; both read as
            // 0, which callers cannot tell from a configured 0.
            Assert.Equal(0f, ranges.GetConfigurations(NameConstantConfiguration.TIME_TILL_LEAVE, TypeConfigurations.Null));
            Assert.Equal(0f, ranges.GetConfigurations("time_till_leave", TypeConfigurations.Max));

            Assert.Equal("icon_boost_generic", SpriteData.LoadBuiltIn().GetSprite(SpriteItemName.BoostSprite));
        }

        [Fact]
        public void Tournament_end_date_is_read_day_first_only()
        {
            // 31 cannot be a month, so this text parses only when the day is read first. The
            // slashed form below must fail and log, whatever the culture of the machine.
            var tournament = new Tournament { EndData = "31.12.2025" };
            Assert.True(tournament.TryGetEndDate(out DateTime end));
            Assert.Equal(new DateTime(2025, 12, 31), end);
            using var log = new LogCapture();
            Assert.False(new Tournament { EndData = "12/31/2025" }.TryGetEndDate(out _));
            Assert.True(log.Any("Error parsing date: "));
            // The shipped end date must also follow the day-first form, or the tournament would
            // have no readable end.
            Assert.True(ConfigAssets.Load<WeekendTournamentConfig>("WeekendTournamentConfig").TournamentSetting.TryGetEndDate(out _));
        }

        [Fact]
        public void Bot_streak_tables_keep_the_first_of_a_repeated_streak()
        {
            // The JSON repeats streak 1 and also tries to fill the dictionary WinSteakParameters
            // directly. The direct key must be ignored: the dictionary is null until
            // Initialization builds it from the lists.
            var bots = ConfigJson.Parse<LeaguesBotParameter>(
                """{"BotWinSteakParameters":[{"Streak":1,"BoostLevel":2},{"Streak":1,"BoostLevel":5}],"BotLoseSteakParameters":[{"Streak":2,"BoostLevel":-1}],"WinSteakParameters":{"9":9}}""");
            Assert.Null(bots.WinSteakParameters);
            bots.Initialization();
            // The first entry for streak 1 wins, so the boost is 2 and the later 5 is dropped
            // without an exception.
            Assert.Equal(new Dictionary<int, int> { [1] = 2 }, bots.WinSteakParameters);
            Assert.Equal(new Dictionary<int, int> { [2] = -1 }, bots.LoseSteakParameters);

            LeaguesConfig leagues = ConfigAssets.Load<LeaguesConfig>("LeaguesConfig");
            Assert.Equal(Enum.GetValues<LeaguesType>().Length, leagues.LeagueRewardConfig.LeagueInfo.Count);
            List<AwardRange> ranges = leagues.LeagueRewardConfig.AwardRanges;
            // The index points into AwardRanges: place 1 is in the first range, place 10 in the
            // fourth, and 21 lies past the last one and gives -1, which callers must check before
            // indexing.
            Assert.Equal(0, LeagueRewardConfig.GetAwardRangeIndex(ranges, 1));
            Assert.Equal(3, LeagueRewardConfig.GetAwardRangeIndex(ranges, 10));
            Assert.Equal(-1, LeagueRewardConfig.GetAwardRangeIndex(ranges, 21));
            // Ranges and rewards are parallel lists, so an index found in AwardRanges needs a
            // matching entry in the rewards of each league.
            foreach (LeagueInfo info in leagues.LeagueRewardConfig.LeagueInfo) Assert.Equal(ranges.Count, info.LeagueRewards.Count);
        }

        [Fact]
        public void Removing_the_find_match_listeners_clears_a_fixed_opponent()
        {
            var findMatch = ConfigurationFindMatch.LoadBuiltIn();
            findMatch.AddListeners();
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, true);
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_FIND_CHAR_ID, 7);
            Assert.Equal((true, 7), (findMatch.StatusFixedFindChar, findMatch.CharacterNamesFind));
            // RemoveListeners does two things: it unsubscribes and it resets the flag and the id.
            // Without the reset, the opponent fixed as 7 would stay in force after the debug
            // panel's events are cut off.
            findMatch.RemoveListeners();
            Assert.Equal((false, 0), (findMatch.StatusFixedFindChar, findMatch.CharacterNamesFind));
            // An id sent after the removal must no longer arrive, so the value stays at the reset
            // 0.
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_FIND_CHAR_ID, 4);
            Assert.Equal(0, findMatch.CharacterNamesFind);
        }
    }
}
