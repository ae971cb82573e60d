using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using data.catalogue;
using data.configs;
using daily;
using tower;
using data.save;
using platform.storage;

namespace DomeShot.Tests.Data.Save
{
    /// <summary>
    /// The game starting on a prefs.json with one slip or one damaged value: what the player keeps, and what is
    /// set aside (the preferences file, a copy of the save) and told.
    /// </summary>
    public class StoredTextReadersTests : SaveTestBase
    {
        private const string Deep = "@DEEP@";
        private const string Broken = "#";

        private const string Game = "500 coins 7 gems 30 tokens, Ann, rank 3, phase 2, deposit 40";

        /// <summary>A game with 500 coins, 7 gems, 30 tokens, the name "Ann" and Rookie at rank 3, as its save would hold it.</summary>
        private static JsonObject SavedGame()
        {
            SavedData registry = Start();
            GetData.IncrementInt<BankData>(BankDataType.Coins, 500);
            GetData.IncrementInt<BankData>(BankDataType.Gems, 7);
            GetData.SetInt<TokensData>(TokensDataType.Tokens, 30);
            GetData.Get<PlayerData>().SetPlayerName("Ann");
            GetData.Get<RankData>().SetRankDataBy(CharacterNames.Rookie, RankDataType.Rank, 3);
            registry.Save();
            return JsonNode.Parse(StoredText)!.AsObject();
        }

        /// <summary>What the player sees: the bank, the tokens, the name, Rookie's rank, the first tower's phase and the piggy bank.</summary>
        private static string Seen() =>
            $"{GetData.GetInt<BankData>(BankDataType.Coins)} coins {GetData.GetInt<BankData>(BankDataType.Gems)} gems " +
            $"{GetData.GetInt<TokensData>(TokensDataType.Tokens)} tokens, {GetData.Get<PlayerData>().GetPlayerName()}, " +
            $"rank {GetData.Get<RankData>().GetRankDataBy(CharacterNames.Rookie, RankDataType.Rank)}, " +
            $"phase {TowerData.GetDataPhase(LeaguesType.Study)}, deposit {PiggyBankData.GetCurrentBank()}";

        private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

        public static TheoryData<string, Func<JsonObject, string>, string, bool, bool> Slips => new()
        {
            // A byte that is no UTF-8 inside the name: the name keeps the rest of its letters.
            { "invalid byte", save => Prefs(WithName(save, "An" + Broken + "n")), Game.Replace("Ann", "An\uFFFDn"), true, false },
            { "trailing comma", save => Prefs(save).Replace("\"keep\":1}", "\"keep\":1,}"), Game, false, false },
            { "comment", save => "// edited by hand\n" + Prefs(save).Replace("{\"i\":", "{ /* ints */ \"i\":"), Game, false, false },
            { "too deep entry", save => Prefs(save).Replace("\"keep\":1", "\"keep\":1,\"deep\":" + Deep), Game, true, false },
            { "too deep part", save => Prefs(With(save, "TrophiesData", Deep)), Game, false, true },
            { "bad field", save => Prefs(With(save, "BankData", "{\"Coins\":\"lots\",\"Gems\":7}")), Game.Replace("500 coins", "0 coins"), false, true },
            { "NaN field", save => Prefs(With(save, "BankData", "{\"Coins\":\"NaN\",\"Gems\":7}")), Game.Replace("500 coins", "0 coins"), false, true },
            { "number past an integer", save => Prefs(With(save, "BankData", "{\"Coins\":1e20,\"Gems\":7}")), Game.Replace("500 coins", "0 coins"), false, true },
            // Within an integer but past any the game can reach: put right with a warning, nothing set aside.
            { "coins past reach", save => Prefs(With(save, "BankData", "{\"Coins\":2000000000,\"Gems\":7}")), Game.Replace("500 coins", "0 coins"), false, false },
            { "tokens past reach", save => Prefs(With(save, "TokensDataSave", "{\"Tokens\":2147483647,\"TotalTokens\":120}")), Game.Replace("30 tokens", "0 tokens"), false, false },
            { "rank past the table", save => Prefs(WithRank(save, 999)), Game.Replace("rank 3", "rank 1"), false, false },
            { "tower phase below 0", save => Prefs(save).Replace("\"CURRENT_PHASEStudy\":2", "\"CURRENT_PHASEStudy\":-5"), Game.Replace("phase 2", "phase 0"), false, false },
            { "deposit past reach", save => Prefs(save).Replace("\"PIGGY_BANK_DEPOSIT\":40", "\"PIGGY_BANK_DEPOSIT\":2147483647"), Game.Replace("deposit 40", "deposit 0"), false, false },
        };

        [Theory]
        [MemberData(nameof(Slips))]
        public void One_slip_costs_at_most_what_it_touches(string slip, Func<JsonObject, string> edit, string kept, bool prefsSetAside, bool saveCopied)
        {
            string prefs = edit(SavedGame());
            byte[] bytes = Encoding.UTF8.GetBytes(prefs.Replace(Deep, Nested(10_000)));
            if (slip == "invalid byte") bytes = bytes.Select(b => b == (byte)Broken[0] ? (byte)0xFF : b).ToArray();
            File.WriteAllBytes(Path.Combine(Host.DataFolder, "prefs.json"), bytes);
            // The next start reads the file afresh.
            Host.Runtime.Set<IPreferencesStore>(null);

            Start(out bool isNewGame);

            Assert.False(isNewGame);
            Assert.Equal(kept, Seen());
            Assert.Equal(1, platform.storage.Preferences.GetInt("keep"));
            Assert.False(platform.storage.Preferences.HasKey("deep"));
            string[] asidePrefs = Directory.GetFiles(Host.DataFolder, "prefs.json.corrupt-*");
            string[] saveCopies = Directory.GetFiles(Host.DataFolder, UnreadableSaveKeeper.FILE_PREFIX + "*");
            Assert.Equal((prefsSetAside, saveCopied), (asidePrefs.Length == 1, saveCopies.Length == 1));
            if (prefsSetAside) Assert.Equal(bytes, File.ReadAllBytes(asidePrefs[0]));
            var told = new List<string>();
            foreach (StorageProblem p in StorageProblems.Current.All) told.Add(p.What);
            Assert.Equal(Told(prefsSetAside, saveCopied), told);
        }

        private static List<string> Told(bool prefs, bool save)
        {
            var told = new List<string>();
            if (prefs) told.Add("prefs.json");
            if (save) told.Add("Save");
            return told;
        }

        private static JsonObject With(JsonObject save, string part, string json)
        {
            save[part] = json == Deep ? JsonValue.Create(Deep) : JsonNode.Parse(json);
            return save;
        }

        private static JsonObject WithRank(JsonObject save, int rank)
        {
            save["RankDataSave"]!["RankTrophiesList"]![0]!["Rank"] = rank;
            return save;
        }

        private static JsonObject WithName(JsonObject save, string name)
        {
            save["PlayerData"]!["Name"] = name;
            return save;
        }

        // The file as the game writes it, with one entry of its own beside the save.
        private static string Prefs(JsonObject save)
        {
            string text = save.ToJsonString().Replace("\"" + Deep + "\"", Deep);
            return "{\"i\":{\"CURRENT_PHASEStudy\":2,\"PIGGY_BANK_DEPOSIT\":40,\"keep\":1},\"f\":{},\"s\":{\"Save\":" + JsonSerializer.Serialize(text, new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "}}";
        }
    }
}
