/*
 * Covers what a start does with a stored save that parses as a JSON object but holds wrong types,
 * odd number forms or values out of range. Each test writes a text under the save preference,
 * calls Start so that the game loads it, and then reads the result back through GetData. Start
 * comes after Store because the stored text is taken up at load time. Two outcomes are kept apart:
 * a part that cannot be read falls back to new-game values and leaves one copy of the whole text
 * in the data folder, while converted or clamped values leave no copy.
 */
using System.Text.Json.Nodes;
using data.catalogue;
using data.save;
using platform.storage;
using SaveRecord = data.save.Save;

namespace DomeShot.Tests.Data.Save
{
    /// <summary>A stored save with damaged or odd values loses only what is damaged and loads in range.</summary>
    public class SaveRepairTests : SaveTestBase
    {
        /// <summary>
        /// Lists the folder afresh on each access, so a test sees the copies that exist at that
        /// moment; the conversion and clamp tests rely on it being empty after Start.
        /// </summary>
        private string[] Copies => Directory.GetFiles(Host.DataFolder, UnreadableSaveKeeper.FILE_PREFIX + "*");

        /// <summary>Progress in several parts of the save, stored; the text as it was written.</summary>
        private static string StoreProgress()
        {
            // Each part that Progress shows gets a value differing from a new game's, so a part
            // that was reset can be told from one that was kept.
            SavedData registry = Start();
            GetData.IncrementInt<BankData>(BankDataType.Coins, 500);
            GetData.IncrementInt<BankData>(BankDataType.Gems, 7);
            GetData.Get<PlayerData>().SetPlayerName("Ann");
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, 2);
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, 40);
            GetData.SetInt<TokensData>(TokensDataType.Tokens, 30);
            GetData.SetInt<MatchData>(MatchStatus.Win, 4);
            GetData.Get<MatchData>().SetLastMatchHistory(MatchStatus.Draw);
            GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Leon, 3);
            registry.Save();
            return StoredText;
        }

        /// <summary>What the player sees of each part, by the part's name in the stored text.</summary>
        private static Dictionary<string, string> Progress()
        {
            // Reads through GetData, not from the stored text, so it reflects the latest Start.
            // The keys must equal the property names in the stored text, because WithPart and the
            // comparisons use the same name; that is why tokens stand under "TokensDataSave".
            MatchData matches = GetData.Get<MatchData>();
            return new Dictionary<string, string>
            {
                ["BankData"] = $"{GetData.GetInt<BankData>(BankDataType.Coins)} coins {GetData.GetInt<BankData>(BankDataType.Gems)} gems",
                ["PlayerData"] = $"{GetData.Get<PlayerData>().GetPlayerName()} plays {GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex)}",
                ["TrophiesData"] = $"{GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies)} trophies",
                ["TokensDataSave"] = $"{GetData.GetInt<TokensData>(TokensDataType.Tokens)} of {GetData.GetInt<TokensData>(TokensDataType.TotalTokens)} tokens",
                ["MatchesData"] = $"{matches.GetIntData(MatchStatus.Win)} wins, last {string.Join(",", matches.GetLastMatchesHistory())}",
                ["LevelDataSave"] = $"Leon at {GetData.Get<LevelPowerData>().GetLevelPower(CharacterNames.Leon)}",
            };
        }

        /// <summary>
        /// Replaces the whole part, or adds it when the text lacks it; nothing is merged. Fields
        /// the old part had and the new JSON omits are therefore gone from the result.
        /// </summary>
        private static string WithPart(string text, string part, string json)
        {
            JsonObject root = JsonNode.Parse(text)!.AsObject();
            root[part] = JsonNode.Parse(json);
            return root.ToJsonString();
        }

        /// <summary>
        /// Changes the preference alone; the game already loaded keeps its values until the next
        /// Start.
        /// </summary>
        private static void Store(string text)
        {
            Preferences.SetString(JsonToPrefsSerializer.SAVE, text);
            Preferences.Save();
        }

        /// <summary>
        /// The four kinds of damage are an array where an object belongs, an object where a number
        /// belongs, a null number deep inside a list entry, and plain text in place of the whole
        /// part.
        /// </summary>
        [Theory]
        [InlineData("PlayerData", "[1,2]")]
        [InlineData("TrophiesData", "{\"TrophiesAmount\":{\"value\":40}}")]
        [InlineData("LevelDataSave", "{\"CharactersLevel\":[{\"CharacterName\":\"Rookie\",\"Level\":null}]}")]
        [InlineData("TokensDataSave", "\"30 tokens\"")]
        public void A_damaged_part_starts_as_in_a_new_game_and_the_other_parts_load_unchanged(string part, string damagedJson)
        {
            Start();
            // Taken before anything is stored, since this is the baseline that the damaged part
            // must fall back to.
            Dictionary<string, string> newGame = Progress();
            string stored = StoreProgress();
            Dictionary<string, string> saved = Progress();
            string damaged = WithPart(stored, part, damagedJson);
            Store(damaged);

            SavedData registry = Start(out bool isNewGame);

            Assert.False(isNewGame);
            Dictionary<string, string> loaded = Progress();
            // With "TokensDataSave" damaged, that entry must read as in the new game, with 0
            // tokens instead of the saved 30, while the coins, name, trophies and the rest must
            // equal what was saved.
            foreach (string name in saved.Keys)
                Assert.Equal(name == part ? newGame[name] : saved[name], loaded[name]);
            // The copy holds the full text, including the parts that loaded well, not just the
            // damaged part.
            string copy = Assert.Single(Copies);
            Assert.Equal(damaged, File.ReadAllText(copy));
            // Compares with a newly built problem, so this passes through value equality and needs
            // the exact kind, key and file name.
            Assert.Contains(new StorageProblem(StorageProblemKind.SetAside, "Save", Path.GetFileName(copy)), StorageProblems.Current.All);
            Assert.Contains($"Part of the saved game could not be read ({part}", LogText);

            // The repaired save is written over the damaged one; the next start finds nothing to set aside.
            registry.Save();
            // The copy from the damaged start is still there, so a count of one afterwards means
            // this start added none.
            Start();
            Assert.Equal(loaded, Progress());
            Assert.Single(Copies);
        }

        /// <summary>
        /// Expected texts are in the form Progress produces, so fields left out show their
        /// defaults. Fractions are cut, not rounded (12.9 gives 12), blanks around digits are
        /// ignored (" 3 " gives 3), and exponents count ("2.5e1" gives 25). In the history, "2" is
        /// Win, 1.0 is Draw and 3 is Empty.
        /// </summary>
        public static TheoryData<string, string, string> Conversions => new()
        {
            { "BankData", "{\"Coins\":\"120\"}", "120 coins 0 gems" },
            { "BankData", "{\"Coins\":12.9,\"Gems\":\" 3 \"}", "12 coins 3 gems" },
            { "TokensDataSave", "{\"Tokens\":\"2.5e1\",\"TotalTokens\":120.0}", "25 of 120 tokens" },
            { "MatchesData", "{\"PlayerWinMatches\":\"4\",\"LastMatchesHistory\":[\"2\",1.0,3,3,3]}", "4 wins, last Win,Draw,Empty,Empty,Empty" },
        };

        [Theory]
        [MemberData(nameof(Conversions))]
        public void Numbers_given_in_another_form_are_read_as_the_numbers_they_stand_for(string part, string json, string expected)
        {
            Store(WithPart("{}", part, json));
            Start(out bool isNewGame);

            Assert.False(isNewGame);
            Assert.Equal(expected, Progress()[part]);
            // A converted number does not count as damage, so neither a copy nor a reported
            // problem may appear.
            Assert.Empty(Copies);
            Assert.Empty(StorageProblems.Current.All);
        }

        /// <summary>
        /// The number 1 and the text "true" both give true. "maybe" stands for no flag, so the bank
        /// part is set aside: the flag reads false and one copy is kept.
        /// </summary>
        [Theory]
        [InlineData("{\"InitialCoinsReceived\":1}", true, false)]
        [InlineData("{\"InitialCoinsReceived\":0}", false, false)]
        [InlineData("{\"InitialCoinsReceived\":\"true\"}", true, false)]
        [InlineData("{\"InitialCoinsReceived\":\"maybe\"}", false, true)]
        public void A_flag_given_as_a_number_is_false_for_0_and_true_otherwise(string bank, bool received, bool setAside)
        {
            // The name is a witness: it must survive even when the bank part beside it cannot be
            // read.
            Store("{\"BankData\":" + bank + ",\"PlayerData\":{\"Name\":\"Ann\"}}");
            Start();

            Assert.Equal(received, GetData.Get<BankData>().IsInitialCoinsReceived);
            Assert.Equal("Ann", GetData.Get<PlayerData>().GetPlayerName());
            Assert.Equal(setAside ? 1 : 0, Copies.Length);
        }

        /// <summary>
        /// Each row gives the part, its JSON, the field as named in the log, a reader and the
        /// expected value. The reader is a delegate because the value exists only after the test's
        /// own Start. An index of 9999 goes back to 0, a name of 100,000 letters is cut to 10, and
        /// a history of 10,000 entries to 5.
        /// </summary>
        public static TheoryData<string, string, string, Func<int>, int> Clamps => new()
        {
            { "PlayerData", "{\"CharacterIndex\":9999}", "PlayerData.CharacterIndex", () => GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex), 0 },
            { "PlayerData", "{\"LocationIndex\":-3}", "PlayerData.LocationIndex", () => GetData.GetInt<PlayerData>(PlayerDataType.LocationIndex), 0 },
            { "PlayerData", "{\"Name\":\"" + new string('n', 100_000) + "\"}", "PlayerData.Name", () => GetData.Get<PlayerData>().GetPlayerName().Length, 10 },
            { "BankData", "{\"Coins\":-50,\"Gems\":4}", "BankData.Coins", () => GetData.GetInt<BankData>(BankDataType.Coins), 0 },
            { "LeaguesDataSave", "{\"TotalProgress\":9999}", "LeaguesDataSave.TotalProgress", () => GetData.Get<LeaguesData>().GetCurrentLeague(), 0 },
            { "MatchesData", "{\"LastMatchesHistory\":[" + string.Join(",", Enumerable.Repeat(2, 10_000)) + "]}", "MatchesData.LastMatchesHistory",
                () => GetData.Get<MatchData>().GetLastMatchesHistory().Count, 5 },
            { "RankDataSave", LongRankList(), "RankDataSave.RankTrophiesList", StoredRankEntries, CharacterNameTexts.Count },
        };

        [Theory]
        [MemberData(nameof(Clamps))]
        public void Saved_values_out_of_range_are_held_to_what_the_game_allows_and_each_is_logged(
            string part, string json, string field, Func<int> read, int expected)
        {
            // Gems of 4 show that the rest of the save is left alone. WithPart replaces the whole
            // bank part, so the "BankData" row has to carry its own Gems of 4.
            Store(WithPart("{\"BankData\":{\"Gems\":4}}", part, json));
            Start(out bool isNewGame);

            Assert.False(isNewGame);
            Assert.Equal(expected, read());
            Assert.Equal(4, GetData.GetInt<BankData>(BankDataType.Gems));
            // Exactly one line may name the field, even when thousands of list entries are
            // dropped. The space after the name keeps a longer field name from matching.
            Assert.Single(LogText.Split('\n'), line => line.Contains($"The saved {field} "));
            Assert.Empty(Copies);
        }

        /// <summary>
        /// Names are held to 10 UTF-16 units and each emoji takes two. "Ann Smith" has 9, so the
        /// first emoji would be split and is dropped whole; "Ann Smit" has 8, so one emoji fits
        /// exactly and the second is cut.
        /// </summary>
        [Theory]
        [InlineData("Ann Smith\uD83D\uDE00\uD83D\uDE00", "Ann Smith")]
        [InlineData("Ann Smit\uD83D\uDE00\uD83D\uDE00", "Ann Smit\uD83D\uDE00")]
        public void A_cut_name_never_ends_in_half_a_character(string stored, string shown)
        {
            Store("{\"PlayerData\":{\"Name\":\"" + stored + "\"}}");
            Start();
            Assert.Equal(shown, GetData.Get<PlayerData>().GetPlayerName());
        }

        // Every character once, in order, and then strays up to 10,000 entries.
        private static string LongRankList() => "{\"RankTrophiesList\":[" + string.Join(",", Enumerable.Range(0, 10_000).Select(i =>
            $"{{\"SkinName\":\"{(i < CharacterNameTexts.Count ? CharacterNameTexts.Of(i) : "Stray")}\",\"Rank\":2,\"Trophies\":0}}")) + "]}";

        /// <summary>
        /// Has RankData write itself into an empty record and counts the result, so the test sees
        /// how many entries the next save would hold.
        /// </summary>
        private static int StoredRankEntries()
        {
            var save = new SaveRecord();
            GetData.Get<RankData>().SaveData(save);
            return save.RankDataSave.RankTrophiesList.Count;
        }
    }
}
