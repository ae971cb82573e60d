/*
 * Checks the life of the stored save: its exact text, the events that trigger writing it, and what
 * a start does when the text is absent, unreadable or incomplete. Tests play through GetData, call
 * Save on the SavedData that Start returned, and call Start again to imitate a restart within the
 * same host. Preferences therefore carry state from one Start to the next, and the order of
 * storing, starting and asserting matters. Unreadable texts are followed to the place where they
 * are kept, in the data folder or, without one, in preferences.
 */
using System.Text.Json;
using configs.Constants;
using core.loader;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;
using SaveRecord = data.save.Save;

namespace DomeShot.Tests.Data.Save
{
    public class SaveStoreTests : SaveTestBase
    {
        [Fact]
        public void A_new_game_is_saved_with_its_defaults_and_reloads_to_the_same_text()
        {
            SavedData first = Start(out bool isNewGame);
            Assert.True(isNewGame);
            // A new game is also marked in preferences, apart from the save text itself.
            Assert.Equal(1, Preferences.GetInt("newGame"));
            Assert.Contains("clear properties", Reports);
            first.Save();
            string text = StoredText;

            using JsonDocument doc = JsonDocument.Parse(text);
            JsonElement root = doc.RootElement;
            Assert.Equal("Player", root.GetProperty("PlayerData").GetProperty("Name").GetString());
            JsonElement tutorial = root.GetProperty("TutorialData");
            int[] tutorialValues = tutorial.EnumerateObject().Select(p => p.Value.GetInt32()).ToArray();
            // Compared by position, so this pins the field order as well as the values: Character,
            // Booster, Weapon and CharacterLevelUp begin at -1, the other three at 0.
            Assert.Equal(new[] { 0, -1, -1, -1, 0, 0, -1 }, tutorialValues);
            Assert.Equal(10, root.GetProperty("FatalityDataSave").GetProperty("FatalityPoints").GetInt32());
            Assert.Equal(120, root.GetProperty("TokensDataSave").GetProperty("TotalTokens").GetInt32());
            JsonElement ranks = root.GetProperty("RankDataSave").GetProperty("RankTrophiesList");
            // The rank, power point and level lists each hold 24 entries in a new game, and index
            // 23 is the last one. A change to the set of characters has to be carried into these
            // numbers.
            Assert.Equal(24, ranks.GetArrayLength());
            Assert.Equal("MrFreeze", ranks[23].GetProperty("SkinName").GetString());
            Assert.Equal(24, root.GetProperty("PowerPointsData").GetProperty("CharacterPowerPointsList").GetArrayLength());
            Assert.Equal(24, root.GetProperty("LevelDataSave").GetProperty("CharactersLevel").GetArrayLength());
            // Taken from the catalogue instead of being written out, so the check follows the
            // configured boosters.
            int boosters = Settings.Catalogue.GetItemsCount(RewardCollectionType.Booster);
            Assert.Equal(boosters, root.GetProperty("BoostsData").GetProperty("BoostList").GetArrayLength());
            // Counts the top-level parts; they are the same 21 that the exact text in the next
            // test spells out.
            Assert.Equal(21, root.EnumerateObject().Count());

            SavedData second = Start(out bool secondIsNew);
            Assert.False(secondIsNew);
            Assert.Equal("Player", GetData.Get<PlayerData>().GetPlayerName());
            Assert.Equal(-1, GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp));
            Assert.Equal(10, GetData.Get<FatalityData>().GetPoints());
            second.Save();
            // Loading and saving without play in between must give the identical text, which
            // catches any load step that alters a value or drops a list entry.
            Assert.Equal(text, StoredText);
        }

        [Fact]
        public void The_stored_text_lists_every_field_in_order_with_enumerations_as_numbers_and_absent_values_filled()
        {
            // Built by hand to reach the awkward cases: null text and a null list, quotes and a
            // backslash, Cyrillic letters, and a negative trophy count. Parts not set here are
            // written with zeros and empty lists, which differs from a new game, where
            // FatalityPoints is 10 and TotalTokens is 120.
            var save = new SaveRecord
            {
                BoostsData = new BoostSave { BoostList = { new Boost(SpellId.BigBall, 3, true, false) } },
                PlayerData = new PlayerDataSave { Name = "Аня \"A\" \\", Country = null, Rank = 1, BoostersSetup = { 2, 10 } },
                MatchesData = new MatchesDataSave { PlayerWinMatches = 1, LastMatchesHistory = { MatchStatus.Win, MatchStatus.Empty }, PreviousMatchesHistory = null },
                TutorialData = TutorialDataSave.NewGame(),
                RankDataSave = new RankDataSave { RankTrophiesList = { new RankTrophiesData { SkinName = "Rookie", Rank = 1, Trophies = -2 } } },
                BoxDataSave = new BoxDataSave { BoxSequence = { BoxDataType.BigBox, BoxDataType.LegendaryPack } },
                CutsceneSave = new CutsceneSave { ShowedCutscenes = { new CutsceneKey(CutscenePlace.Study, 0) } },
            };
            // The whole text is compared, so renaming, adding or moving a field fails here. The
            // null Country becomes "", the null history becomes [], BigBall is written as 10, and
            // the two boxes as 1 and 5. The Cyrillic letters stay unescaped, and -2 is written as
            // it is, so the writer does not clamp.
            const string expected =
                "{\"BoostsData\":{\"BoostList\":[{\"Id\":10,\"Amount\":3,\"CanUse\":true,\"IsOpen\":false}]}," +
                "\"PlayerData\":{\"Name\":\"Аня \\\"A\\\" \\\\\",\"Country\":\"\",\"Rank\":1,\"PlayedMatches\":0,\"WinsStrike\":0,\"CharacterIndex\":0,\"WeaponIndex\":0,\"LocationIndex\":0,\"PreviousWinsStrike\":0,\"BoostersSetup\":[2,10],\"LoseStrike\":0,\"ShowedInterstitials\":0,\"ShowedRewardAds\":0}," +
                "\"MatchesData\":{\"PlayerWinMatches\":1,\"PlayerLoseMatches\":0,\"PlayerDrawMatches\":0,\"LastMatchesHistory\":[2,3],\"PreviousMatchesHistory\":[]}," +
                "\"BankData\":{\"InitialCoinsReceived\":false,\"Coins\":0,\"Gems\":0}," +
                "\"TrophiesData\":{\"TrophiesAmount\":0,\"OldTrophies\":0,\"NextRewardUnlockAmount\":0,\"PreviousRewardUnlockAmount\":0,\"RewardedTrophiesAmount\":0}," +
                "\"TempAwardsData\":{\"LastClaimTime\":\"\",\"IsRateUsGranted\":false,\"CurrentDailyAward\":0,\"Month\":0}," +
                "\"TutorialData\":{\"TotalProgress\":0,\"Character\":-1,\"Booster\":-1,\"Weapon\":-1,\"GloryRoad\":0,\"Store\":0,\"CharacterLevelUp\":-1}," +
                "\"TutorialAnalytics\":{\"Analytics\":[]}," +
                "\"CollectionsData\":{\"RewardKey\":[],\"CharacterIndex\":[],\"WeaponIndex\":[],\"LocationIndex\":[]}," +
                "\"FatalityDataSave\":{\"FatalityPoints\":0}," +
                "\"RankDataSave\":{\"RankTrophiesList\":[{\"SkinName\":\"Rookie\",\"Rank\":1,\"Trophies\":-2}]}," +
                "\"PowerPointsData\":{\"CharacterPowerPointsList\":[]}," +
                "\"LevelDataSave\":{\"CharactersLevel\":[]}," +
                "\"TokensDataSave\":{\"Tokens\":0,\"TotalTokens\":0}," +
                "\"BoxDataSave\":{\"NumberOfSimpleBox\":0,\"NumberOfBigBox\":0,\"CharactersThatOpenedFromBox\":[],\"BoxSequence\":[1,5]}," +
                "\"DailyRewardDataSave\":{\"dailyRewardPanelData\":[],\"currentReward\":{\"RewardType\":0,\"DailyRewardStatus\":0,\"CountReward\":0,\"Day\":0},\"currentWeek\":0,\"countNotReceived\":0}," +
                "\"GloryRoadDataSave\":{\"CurrentReceivedRewardCount\":0}," +
                "\"AnimationDataSave\":{\"WinsStrike\":0}," +
                "\"LeaguesDataSave\":{\"LeaguesPoints\":0,\"TotalProgress\":0,\"MatchInCurrentLeague\":0}," +
                "\"CutsceneSave\":{\"ShowedCutscenes\":[{\"Place\":1,\"CutsceneIndex\":0}]}," +
                "\"SeasonPassDataSave\":{\"RespectPoints\":0,\"OldPoints\":0,\"ReceivedFreeRewards\":[],\"ReceivedPaidRewards\":[],\"CoinsBoost\":0,\"RespectBoost\":0,\"GemsBoost\":0,\"PowerPointsBoost\":0,\"LastOpenedRewardAnimation\":0}}";

            Assert.Equal(expected, SaveJson.Write(save));
            // The same text must also be readable, with the escaped quotes and the numbered
            // enumerations coming back as they went in.
            Assert.True(SaveJson.TryRead(expected, out SaveRecord read, out _));
            Assert.Equal("Аня \"A\" \\", read.PlayerData.Name);
            Assert.Equal(new[] { BoxDataType.BigBox, BoxDataType.LegendaryPack }, read.BoxDataSave.BoxSequence);
        }

        [Fact]
        public void Saving_waits_for_everything_to_load_and_then_follows_pause_focus_loss_and_quit()
        {
            SavedData registry = Start();
            SaveOnApplicationEvents.Create(registry);
            Host.Step();
            GetData.IncrementInt<BankData>(BankDataType.Gems, 7);

            // Both events would normally save, but the assets are not loaded yet. Neither the save
            // nor the version may be written, or a half-loaded game could replace a stored one.
            Host.Runtime.SetPaused(true);
            Host.Runtime.SetFocus(false);
            Host.Step();
            Assert.False(Preferences.HasKey(JsonToPrefsSerializer.SAVE));
            Assert.False(Preferences.HasKey(PreferenceKeyConstants.Data.LAST_APP_VERSION));

            // Set while the game is still paused and out of focus, so the next two calls test
            // resuming and regaining focus, which must not save.
            LoadDataSystem.AllAssetsLoaded = true;
            Host.Runtime.SetPaused(false);
            Host.Runtime.SetFocus(true);
            Assert.False(Preferences.HasKey(JsonToPrefsSerializer.SAVE));

            // Each saving event from here on follows a change to the gems, so 7, 8 and 9 in the
            // text prove that this very event wrote it and not an earlier one.
            Host.Runtime.SetPaused(true);
            Assert.Contains("\"Gems\":7", StoredText);
            // The application version is stored along with the save.
            Assert.Equal(Application.Version, Preferences.GetString(PreferenceKeyConstants.Data.LAST_APP_VERSION));

            GetData.IncrementInt<BankData>(BankDataType.Gems, 1);
            // The game is still paused here; losing focus saves again all the same.
            Host.Runtime.SetFocus(false);
            Assert.Contains("\"Gems\":8", StoredText);

            GetData.IncrementInt<BankData>(BankDataType.Gems, 1);
            Host.Runtime.Quit();
            Assert.Contains("\"Gems\":9", StoredText);
        }

        [Fact]
        public void The_loaded_flag_belongs_to_its_run()
        {
            LoadDataSystem.AllAssetsLoaded = true;
            Assert.True(LoadDataSystem.AllAssetsLoaded);
            // Creating another host begins a new run, and the flag set in the earlier one must not
            // show there; otherwise the new run could save before its own assets are loaded.
            using var next = new TestHost();
            Assert.False(LoadDataSystem.AllAssetsLoaded);
        }

        /// <summary>
        /// One text breaks off in the middle, three are valid JSON but not an object, and one
        /// begins with a NUL character. All must be treated alike, so being parseable is not enough
        /// to count as a save.
        /// </summary>
        public static TheoryData<string> DamagedTexts => new()
        {
            "{\"PlayerData\":{\"Name\":\"Ann\",\"Rank\":",
            "\"just a text\"",
            "[1,2,3]",
            "null",
            "\u0000garbage",
        };

        [Theory]
        [MemberData(nameof(DamagedTexts))]
        public void A_save_that_cannot_be_read_is_kept_aside_and_the_game_starts_new(string damaged)
        {
            Preferences.SetString(JsonToPrefsSerializer.SAVE, damaged);
            Preferences.Save();

            SavedData registry = Start(out bool isNewGame);
            Assert.True(isNewGame);
            Assert.Equal("Player", GetData.Get<PlayerData>().GetPlayerName());
            string[] copies = Directory.GetFiles(Host.DataFolder, UnreadableSaveKeeper.FILE_PREFIX + "*");
            Assert.Single(copies);
            // The copy must match the text exactly, including the NUL character, so that nothing
            // of the player's data is lost.
            Assert.Equal(damaged, File.ReadAllText(copies[0]));
            Assert.Contains("could not be read", LogText);

            // The fresh game is written over "Save" later, the copy stays; a second damaged start keeps a second copy.
            LoadDataSystem.AllAssetsLoaded = true;
            registry.Save();
            Assert.NotEqual(damaged, StoredText);
            // Put in place after the fresh game was written, so the next start meets a second
            // unreadable text while the first copy is still in the folder.
            Preferences.SetString(JsonToPrefsSerializer.SAVE, "{broken again");
            Start();
            copies = Directory.GetFiles(Host.DataFolder, UnreadableSaveKeeper.FILE_PREFIX + "*");
            Assert.Equal(2, copies.Length);
            // Looks for each text in any of the copies, because the order in which the folder
            // lists its files is not fixed.
            Assert.Contains(copies, c => File.ReadAllText(c) == damaged);
            Assert.Contains(copies, c => File.ReadAllText(c) == "{broken again");
        }

        [Fact]
        public void Without_a_data_folder_the_unreadable_save_is_kept_in_preferences_that_are_never_overwritten()
        {
            // An empty path leaves no folder to write copies to. The preferences are then moved to
            // an in-memory store, which has to happen before the first text is set, or Start would
            // not find it.
            Host.Runtime.Application.PersistentDataPath = string.Empty;
            Host.Runtime.Set<DataFolder>(null); // forget the folder the test host already opened
            Preferences.Use(Host.Runtime, new InMemoryPreferencesStore());
            Preferences.SetString(JsonToPrefsSerializer.SAVE, "{first");
            Start();
            Preferences.SetString(JsonToPrefsSerializer.SAVE, "{second");
            Start();

            // The first text takes the plain key and the second gets the suffix "_2", so a later
            // failure does not replace what was kept earlier.
            Assert.Equal("{first", Preferences.GetString(UnreadableSaveKeeper.PREFERENCE_KEY));
            Assert.Equal("{second", Preferences.GetString(UnreadableSaveKeeper.PREFERENCE_KEY + "_2"));
        }

        [Fact]
        public void A_stored_text_missing_whole_parts_takes_them_from_a_new_game_and_keeps_the_rest()
        {
            // Coins are the sole known value in this text; the "Unknown" part must be passed over
            // without making the save count as unreadable.
            Preferences.SetString(JsonToPrefsSerializer.SAVE, "{\"BankData\":{\"Coins\":42},\"Unknown\":{\"x\":1}}");
            Start(out bool isNewGame);

            Assert.False(isNewGame);
            Assert.Equal(42, GetData.GetInt<BankData>(BankDataType.Coins));
            // The missing parts take new-game values and not the zeros of an empty record: 120
            // tokens as the limit, 10 fatality points, -1 for the booster tutorial and level 1 for
            // a character.
            Assert.Equal(120, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
            Assert.Equal(10, GetData.Get<FatalityData>().GetPoints());
            Assert.Equal(-1, GetData.GetInt<TutorialData>(TutorialType.Booster));
            Assert.Equal(1, GetData.Get<LevelPowerData>().GetLevelPower(CharacterNames.Leon));
        }

        [Fact]
        public void The_previous_history_is_written_but_not_read_back_and_the_shown_streak_starts_from_the_real_one()
        {
            SavedData registry = Start();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 10);
            GetData.Get<MatchData>().SetLastMatchHistory(MatchStatus.Win);
            GetData.Get<MatchData>().SetLastMatchHistory(MatchStatus.Win);
            GetData.SetInt<ViewData>(ViewDataType.WinStrike, 0);
            registry.Save();
            // After two wins the previous history is one match behind and holds a single win (2),
            // with the rest Empty (3).
            Assert.Contains("\"PreviousMatchesHistory\":[2,3,3,3,3]", StoredText);
            Assert.Contains("\"AnimationDataSave\":{\"WinsStrike\":0}", StoredText);

            SavedData second = Start();
            // The shown streak was set to 0 and stored as 0, yet it comes back as 2, the number of
            // wins in a row, so the stored figure does not decide it.
            Assert.Equal(2, GetData.GetInt<ViewData>(ViewDataType.WinStrike));
            GetData.Get<MatchData>().SetLastMatchHistory(MatchStatus.Lose);
            second.Save();

            // After a restart the undo of that loss takes out only the loss itself.
            Start();
            MatchData matches = GetData.Get<MatchData>();
            Assert.Equal(MatchStatus.Lose, matches.GetLastMatchHistory());
            matches.ReturnPreviousMatchHistory();
            // Undoing the loss must leave both earlier wins in place and bring the number of
            // losses back to 0; the two are checked separately because the history and the
            // counters are stored as separate fields.
            Assert.Equal(new[] { MatchStatus.Win, MatchStatus.Win, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty },
                matches.GetLastMatchesHistory());
            Assert.Equal(0, matches.GetIntData(MatchStatus.Lose));
        }

        [Fact]
        public void A_player_name_with_a_broken_character_still_gets_saved()
        {
            SavedData registry = Start();
            GetData.Get<PlayerData>().SetPlayerName("Zoë \uD800");
            registry.Save();
            Assert.Contains("Zoë", StoredText);
            Start(out bool isNewGame);
            Assert.False(isNewGame);
            // Just the beginning is compared, which leaves open what stands in place of the broken
            // half after loading.
            Assert.StartsWith("Zoë", GetData.Get<PlayerData>().GetPlayerName());
        }

        [Fact]
        public void A_new_game_made_before_the_configuration_is_in_place_gets_the_token_limit_once_it_is()
        {
            // Must come before Start: with the configuration in place, the limit is there from the
            // beginning, as the next test shows.
            Settings.RemoteConfigsLoaded = false;
            Start();
            Assert.Equal(0, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
            // Steps alone must not fill in the limit; it stays 0 as long as the configuration is
            // missing.
            Host.Step(3);
            Assert.Equal(0, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));

            Settings.RemoteConfigsLoaded = true;
            // The limit arrives while the game runs, within two steps and without another Start.
            Host.Step(2);
            Assert.Equal(120, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
        }

        [Fact]
        public void A_new_game_has_the_token_limit_from_the_start()
        {
            Start();
            // Read with no Host.Step in between, so the limit must be set during Start itself; the
            // tokens collected still begin at 0.
            Assert.Equal(120, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
            Assert.Equal(0, GetData.GetInt<TokensData>(TokensDataType.Tokens));
        }
    }
}
