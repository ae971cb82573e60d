/*
 * Boots a new game, gives it some progress, swaps the trophies part of the saved JSON for an
 * array, and checks that the next start loses that part and nothing else.
 */
using System.Text.Json.Nodes;
using core.startup;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.storage;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Data.Save
{
    public class DamagedSaveBootTests
    {
        [Fact]
        public void A_save_with_one_damaged_part_boots_to_the_lobby_with_the_rest_of_the_progress()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            GetData.IncrementInt<BankData>(BankDataType.Gems, 9);
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, 40);
            GetData.Get<PlayerData>().SetPlayerName("Ann");
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            // Losing focus writes the save, so the JSON read next already holds the gems, trophies
            // and name.
            boot.Host.Runtime.SetFocus(false);

            JsonObject save = JsonNode.Parse(boot.Preferences.GetString(JsonToPrefsSerializer.SAVE))!.AsObject();
            // The text stays valid JSON; just this part has the wrong shape, so the test covers a
            // bad part and not an unreadable save.
            save["TrophiesData"] = new JsonArray(40);
            boot.Preferences.SetString(JsonToPrefsSerializer.SAVE, save.ToJsonString());

            boot.Restart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>() != null);

            Assert.False(InitialManager.IsNewGame);
            Assert.Null(boot.Shown<TermsOfUseDialog>());
            Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));
            Assert.Equal(9, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.Equal("Ann", GetData.Get<PlayerData>().GetPlayerName());
            Assert.Equal(0, GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies));
            // The loss must also be recorded: trophies falling back to 0 without a SetAside
            // problem would fail here.
            Assert.Contains(StorageProblems.Current.All, p => p.Kind == StorageProblemKind.SetAside && p.What == "Save");
        }
    }
}
